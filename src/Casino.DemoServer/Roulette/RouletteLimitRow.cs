namespace Casino.DemoServer.Roulette;

/// <summary>The limits of one bet type, in hundredths: each spot's stake must lie between them.</summary>
public sealed record RouletteLimitRow(int BetId, long MinBet, long MaxBet);
