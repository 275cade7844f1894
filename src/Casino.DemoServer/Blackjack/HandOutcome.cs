namespace Casino.DemoServer.Blackjack;

/// <summary>A settled hand: its result code and the whole return, stake included, in hundredths.</summary>
public readonly record struct HandOutcome(int Code, long Win);
