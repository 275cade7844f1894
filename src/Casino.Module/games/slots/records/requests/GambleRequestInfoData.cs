namespace Casino.Slots;

/// <summary>The body of "GambleRequest"; codes as in <see cref="SlotGlobals"/>.</summary>
public class GambleRequestInfoData
{
    /// <summary>0 none, 1 red, 2 black.</summary>
    public int selectedCard;
    public int gambleAmount;

    /// <summary>1 card gamble, 3 ladder gamble.</summary>
    public int gambleType;

    /// <summary>0 gamble, 1 collect, 2 half collect.</summary>
    public int collectType;
    public int gambleRound;
    public bool isAutoSpin;
}
