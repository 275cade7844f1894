namespace Casino.Roulette;

/// <summary>One scene row per bet type (row position = bet-type id), with the limits last applied, in hundredths.</summary>
public class BetLimitInfo
{
    /// <summary>Display name used when the localised one is empty.</summary>
    public string? betName;

    /// <summary>The row's own position, set each time limits arrive.</summary>
    public int betId;
    public long maxBet;
    public long minBet;

    /// <summary>Key of the bet type's display name in the language sheets.</summary>
    public string? localizationKey;
}
