namespace Casino.Utilities;

/// <summary>States the premium blackjack reports in "GameState" messages; only the value names travel, letter for letter.</summary>
public enum BlackJackGameStates
{
    StakeLimitPage,
    StakeSelected,
    MainBet,
    PerfectBet,
    SideBet,
    DealersBet,
    Deal,
    Surrender,
    Split,
    Hit,
    Stand,
    StandActionPopup,
    DoubleBetAndDeal,
    RebetAndDeal,
    AlertPopup,
    LimitPopup,
    ClearedBets,
    Rebet,
    DoubleBet,
    MenuPage,
    SettingsPage,
    Sound,
    UndoBets,
    HelpPage,
}
