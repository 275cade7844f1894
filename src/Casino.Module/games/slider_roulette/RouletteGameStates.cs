namespace Casino.SliderGames.Roulette;

/// <summary>The slider roulette's own game states; their names go to the host in "GameState".</summary>
public enum RouletteGameStates
{
    SpinStart = 0,
    SpinEnded = 1,
}
