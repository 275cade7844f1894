namespace Casino.Roulette;

/// <summary>One server limit row, in hundredths.</summary>
public class BetLimit
{
    /// <summary>The server's bet-type id; not read (rows are taken by position).</summary>
    public int betId;

    /// <summary>Largest total on one spot of the type.</summary>
    public long maxBet;

    /// <summary>Smallest stake of the type; stored, not enforced by the table.</summary>
    public long minBet;
}
