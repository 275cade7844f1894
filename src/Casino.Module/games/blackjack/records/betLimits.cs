using Casino.Games.Shared;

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

    /// <summary>
    /// The limits as the table keeps them, whole hundredths: fractions of a hundredth are rounded; a
    /// negative or out-of-range limit, or a minimum above the maximum, is refused (logged).
    /// </summary>
    public bool TryGetHundredths(out long min, out long max)
    {
        max = 0;
        if (!Hundredths.TryRounded(minBet, "Bet limits " + betId + ": minBet", out min)
            || !Hundredths.TryRounded(maxBet, "Bet limits " + betId + ": maxBet", out max))
        {
            return false;
        }

        if (min > max)
        {
            Casino.Engine.Log.Error("Bet limits " + betId + ": minBet " + min + " is above maxBet " + max + "; refused");
            return false;
        }

        return true;
    }
}
