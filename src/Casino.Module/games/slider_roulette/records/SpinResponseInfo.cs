/*
 * Pairs a fixed default type, "message", with the arguments holding the spin's result.
 */
namespace Casino.SliderGames.Roulette;

/// <summary>The "RouletteNewGameResponse" envelope.</summary>
public class SpinResponseInfo
{
    public string? type = "message";
    public SpinResponseInfoArgs? args = new();
}
