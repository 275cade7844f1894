namespace Casino.BlackJack.Records;

/// <summary>One set of bet limits, in hundredths (sent as numbers that may carry fractions).</summary>
public class betLimits
{
    public string? betType;
    public int betId;
    public double minBet;
    public double maxBet;
    public List<int>? betsArray;
    public int msgNumber;
}
