/*
 * Numbers the bet types; a spot's id is matched against the limit rows' betId, so renumbering
 * breaks that lookup.
 */
namespace Casino.SliderGames.Roulette;

/// <summary>The bet-type ids, shared with the table roulette's limit rows.</summary>
public static class RouletteBetType
{
    public const int STRAIGHT = 0;
    public const int SPLIT = 1;
    public const int STREET = 2;
    public const int CORNER = 3;
    public const int SIX_LINES = 4;
    public const int COLUMN = 5;
    public const int DOZEN = 6;
    public const int RED_BLACK = 7;
    public const int ODD_EVEN = 8;
    public const int HI_LO = 9;
    public const int BASKET = 10;
    /// <summary>
    /// Names a spot covering just 0; its limits still come from its own betId.
    /// </summary>
    public const int ZERO = 11;
}
