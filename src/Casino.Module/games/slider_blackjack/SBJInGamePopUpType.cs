namespace Casino.SliderBlackJack;

/// <summary>Which in-game popup is open, kept so that its text can be localised again.</summary>
public enum SBJInGamePopUpType
{
    None = 0,
    Unfinished = 1,
    Insufficient = 2,
    SideBet = 3,
    SideBetRule = 4,
    MainBet = 5,
    Hit = 6,
    Stand = 7,
}
