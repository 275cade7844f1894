namespace Casino.Utilities;

/// <summary>Round states every game reports in "GameState" messages; only the value names travel.</summary>
public enum SliderStates
{
    GameStart,
    GameInProgress,
    GameOver,
}
