namespace Casino.DemoServer.Blackjack;

/// <summary>
/// A hand's blackjack total: <see cref="Value"/> is the best total (an ace as 11 when that
/// does not bust), <see cref="Hard"/> counts every ace as 1.
/// </summary>
public readonly record struct HandTotal(int Value, int Hard)
{
    /// <summary>An ace is counted as 11 in <see cref="Value"/>.</summary>
    public bool IsSoft => Value != Hard;

    public bool IsBust => Value > 21;

    /// <summary>The low total the table shows beside a soft total below 21 (7 of 7/17), else 0.</summary>
    public int SoftLowTotal => IsSoft && Value < 21 ? Hard : 0;
}
