namespace Casino.Utilities;

/// <summary>States the table roulette (all three tables) reports in "GameState" messages; only the value names travel, letter for letter.</summary>
public enum AmericanRouletteGameStates
{
    SpinStart,
    SpinEnded,
    UndoBets,
    ClearedBets,
    BetSelected,
    Betplaced,
    WheelNavigate,
    NeighborsNavigate,
    Rebet,
    RebetandSpin,
    DoubleBet,
    MaxBetLimitReachedPopup,
    OutOfFundsPopup,
    Sound,
    MenuPage,
    SettingsPage,
    DragtoBetTapped,
    TurboModeTapped,
    HelpPage,
}
