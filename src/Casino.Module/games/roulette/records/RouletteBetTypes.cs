namespace Casino.Roulette;

/// <summary>The bet types' names and language keys, by id.</summary>
public static class RouletteBetTypes
{
    /// <summary>Number of bet types (ids 0 to 11).</summary>
    public const int Count = 12;

    private static readonly string[] Texts =
        ["STRAIGHT", "SPLIT", "STREET", "CORNER", "SIX LINES", "COLUMN", "DOZEN", "RED/BLACK", "ODD/EVEN", "HI/LO", "BASKET", "ZERO"];

    private static readonly string[] Keys =
    [
        "bet_type_straight", "bet_type_split", "bet_type_street", "bet_type_corner", "bet_type_six_lines", "bet_type_column",
        "bet_type_dozen", "bet_type_red_black", "bet_type_odd_even", "bet_type_hi_lo", "bet_type_basket", "bet_type_zero",
    ];

    /// <summary>The type's name ("SIX LINES"); empty for an id outside 0 to 11.</summary>
    public static string Text(int betId) => betId is >= 0 and < Count ? Texts[betId] : string.Empty;

    /// <summary>The language key of the type's name; empty for an id outside 0 to 11.</summary>
    public static string LocalizationKey(int betId) => betId is >= 0 and < Count ? Keys[betId] : string.Empty;
}
