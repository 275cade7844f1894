namespace Casino.SliderGames.Roulette;

/// <summary>The "args" of a "RouletteNewGameResponse".</summary>
public class SpinResponseInfoArgs
{
    public string? messageType = "RouletteNewGameResponse";
    public RouletteGameResponse? data = new();
}
