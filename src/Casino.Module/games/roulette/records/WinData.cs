namespace Casino.Roulette;

/// <summary>A spin's result. Amounts are hundredths.</summary>
public class WinData
{
    public string? gameSequenceId;
    public int actionId;
    public int bet;
    public int bonusBet;

    /// <summary>Winning pocket 0 to 36; 38 and -1 mean the double zero.</summary>
    public int spinResult;

    /// <summary>The balance after the round; a wire value that may carry a fraction of a hundredth, divided by 100 only for display.</summary>
    public double tableBalance;

    /// <summary>The round's whole return; 0 or less is no win.</summary>
    public long totalWin;
}
