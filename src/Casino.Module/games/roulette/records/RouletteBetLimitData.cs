namespace Casino.Roulette;

/// <summary>The server's limit rows; the table takes them by position, not by their ids.</summary>
public class RouletteBetLimitData
{
    public List<BetLimit>? betLimits = [];
}
