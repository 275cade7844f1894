using Casino.Engine;

namespace Casino.SliderGames.Roulette;

/// <summary>
/// The round's money state (the chip last placed, the table's total and the balance shown) and the
/// relay of each server arrival to the screen.
/// </summary>
public sealed class Globals : Component
{
    public const string Roulette36GameName = "nyraslidereuroroulette";

    public string nameOfGame = string.Empty;

    /// <summary>The 37-pocket game (only its own identifier sets it; every other name plays the 13-pocket wheel).</summary>
    public bool isRoulette36;

    /// <summary>The value of the chip last placed, hundredths.</summary>
    public float betAmount;

    /// <summary>The bets on the table, hundredths.</summary>
    public int totalBetAmount;

    /// <summary>The balance shown, hundredths: lowered as chips go down, raised as they come back.</summary>
    public long balanceAmount;

    public static Globals? Instance => SceneSingleton<Globals>.Instance;

    public void OnGameInfoAvailable()
    {
        var args = Information.Instance?.gameInfo.args;
        betAmount = 0;
        totalBetAmount = 0;
        balanceAmount = args?.accountBalance ?? 0;
        isRoulette36 = string.Equals(args?.gameName, Roulette36GameName, StringComparison.Ordinal);
        GameUI.Instance?.OnGameInfoAvailable();
    }

    public void OnBetLimitResponseInfoAvailable() => GameUI.Instance?.OnBetLimitResponseInfoAvailable();

    public void OnSpinResponseInfoAvailable() => GameUI.Instance?.OnSpinResponseInfoAvailable();

    public void OnErrorResponseInfoAvailable() => GameUI.Instance?.OnErrorResponseInfoAvailable();
}
