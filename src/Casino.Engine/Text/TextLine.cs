namespace Casino.Engine.Text;

/// <summary>One laid-out line: its glyphs, left offset after alignment, width and vertical metrics.</summary>
public struct TextLine
{
    public int FirstGlyph;
    public int GlyphCount;

    /// <summary>Offset of the line's start from the rectangle's left edge, after alignment.</summary>
    public float X;

    /// <summary>Width up to the end of the last visible character (trailing spaces not counted).</summary>
    public float Width;

    /// <summary>Baseline relative to the rectangle's top (negative: below it).</summary>
    public float Baseline;
    public float Ascent;
    public float Descent;
    public HorizontalAlignment Align;
}
