namespace Casino.DemoServer.Blackjack;

/// <summary>
/// Limits in hundredths: the main bet of each hand lies within [<see cref="MinBet"/>,
/// <see cref="MaxBet"/>]; each side bet is at most <see cref="MaxSideBet"/>, with no minimum.
/// </summary>
public readonly record struct BetLimits(long MinBet, long MaxBet, long MaxSideBet);
