using Casino.Engine;

namespace Casino.Roulette;

/// <summary>The Emberline skin of the European table; it records the variant it was set up for.</summary>
public sealed class EmberlineRouletteUIManager : Component
{
    /// <summary>The game identifier the skin was set up for, or empty.</summary>
    public string gameVariant = string.Empty;

    /// <summary>Sets the skin up for a game identifier.</summary>
    public void SetUIBasedOnGameVariant(string gameName) => gameVariant = gameName ?? string.Empty;
}
