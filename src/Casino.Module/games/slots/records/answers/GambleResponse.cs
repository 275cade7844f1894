namespace Casino.Slots;

/// <summary>One gamble step's result.</summary>
public class GambleResponse
{
    public int winAmount;
    public int gambleAmount;

    /// <summary>Card gamble: 1 red, 2 black; 0 none.</summary>
    public int resultCard;

    /// <summary>Cards drawn before, oldest first.</summary>
    public List<int>? previousCards = [];
    public int currGambleRound;
    public int nextGambleRound;
    public int gambleStage;
    public bool isPLayedByClient;
    public GambleResponseInfoExtendedAttributes? extendedAttributes = new();
}
