using Casino.Engine.Text;

namespace Casino.Utilities;

/// <summary>A font a text listener uses for one language, with best-fit sizes (0: not set).</summary>
[Serializable]
public sealed class CustomFont
{
    /// <summary>The language code the font is for.</summary>
    public string? Language;

    public Font? TargetFont;

    public int FontSizeMin;

    public int FontSizeMax;
}
