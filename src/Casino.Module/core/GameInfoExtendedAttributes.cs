namespace Casino.Utilities;

/// <summary>Operator attributes of the start data.</summary>
public class GameInfoExtendedAttributes
{
    public string? DEFAULT_BUYIN;
    public bool ISPLAYFORFUNENABLED;
    public string? GAME_RULES_URL;
    public string? JACKPOT_GAME;

    /// <summary>Shown by the slider roulette after "ID: " as the player's identifier.</summary>
    public string? MAX_BUY_IN_AMOUNT;
    public bool isQDAvailable;
    public string? REGULATED_MARKET_ID;
    public string? BUYIN_TYPE;
    public string? BALANCETYPE;
    public string? isWinSpin;
    public string? RESPONSETYPE;
}
