namespace Casino.Utilities;

/// <summary>States the slot machines report in "GameState" messages; only the value names travel, letter for letter.</summary>
public enum SlotGameStates
{
    MenuPage,
    GameStarted,
    MaxBet,
    GameRulePage,
    PayoutsPage,
    AutoSpinPage,
    BetSettingsPage,
    SoundEffects,
    AmbientSound,
    QuickSpin,
    AutoSpin,
    FreeSpinsPopup,
    FreeSpinCompletedPopup,
    FreeSpinMode,
    ReSpinMode,
    SpinStart,
    Sound,
    SettingsPage,
    HelpPage,
}
