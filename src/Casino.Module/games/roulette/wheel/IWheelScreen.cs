namespace Casino.Roulette;

/// <summary>
/// What the wheel reads from and hands back to the table's screen: the table kind, whether bets
/// lie on the table, the end of the spinning state in turbo mode and the settled number.
/// </summary>
public interface IWheelScreen
{
    /// <summary>European table (also the Emberline one): the ball starts at 300 degrees per second.</summary>
    bool IsEuropeanTable { get; }

    /// <summary>American table: there is no dome.</summary>
    bool IsAmericanTable { get; }

    /// <summary>At least one spot of the table holds a stake (the screen's server bet data is not empty).</summary>
    bool HasBetsOnTable { get; }

    /// <summary>The spin is no longer running (turbo mode, no bets).</summary>
    void ForceSpinningStop();

    /// <summary>The ball settled on <paramref name="number"/> (555 for the double zero), or turbo mode shows it at once.</summary>
    void SetSpinNumberSideView(int number);
}
