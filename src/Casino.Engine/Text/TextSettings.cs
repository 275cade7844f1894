using System.Numerics;

namespace Casino.Engine.Text;

/// <summary>What a block of text is laid out with.</summary>
public record struct TextSettings(
    Font Font,
    float FontSize,
    TextAnchor Alignment,
    bool Wrap,
    bool RichText,
    Vector2 Extents,
    float LineSpacing = 1f,
    bool BestFit = false,
    int MinSize = 10,
    int MaxSize = 40);
