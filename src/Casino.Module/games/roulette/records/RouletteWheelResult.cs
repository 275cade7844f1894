using Casino.Engine.Rendering;

namespace Casino.Roulette;

/// <summary>The wheel view's result pictures and which numbers take the black or the red one.</summary>
public class RouletteWheelResult
{
    public List<Sprite?> ResultSprites = [];
    public List<int> BlackBGNumbers = [];
    public List<int> RedBGNumbers = [];
}
