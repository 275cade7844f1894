using Casino.Engine.Rendering;

namespace Casino.Roulette;

/// <summary>The rules pages of one game and brand: its logo and its HTML per language (scene data).</summary>
public sealed class GameHtmlInfo
{
    /// <summary>The game identifier the entry serves, compared exactly with the game manager's.</summary>
    public string gameName = string.Empty;

    /// <summary>The brand code, compared exactly with the start data's "brandID".</summary>
    public string brandLabel = string.Empty;

    /// <summary>Logo shown at the top of the page.</summary>
    public Sprite? gameLogoSprite;

    /// <summary>The HTML per language, in the order searched.</summary>
    public HTMLLanguageData[] htmlLanguageData = [];
}
