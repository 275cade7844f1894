namespace Casino.DemoServer.Blackjack;

/// <summary>
/// A side bet's outcome on the wire: identifier -1 when no bet was placed, 0 when it lost,
/// otherwise the winning kind; <see cref="Win"/> is the whole return in hundredths.
/// </summary>
public readonly record struct SideBetOutcome(int Identifier, long Win)
{
    public static SideBetOutcome NoBet => new(-1, 0);

    public static SideBetOutcome Lost => new(0, 0);
}
