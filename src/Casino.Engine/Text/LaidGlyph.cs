namespace Casino.Engine.Text;

/// <summary>
/// A placed character: pen position relative to the rectangle's top-left corner (x right, y up,
/// so baselines are negative), its face, size and colour.
/// </summary>
public struct LaidGlyph
{
    public int Codepoint;
    public Font Face;
    public float X;
    public float Baseline;
    public float Size;
    public Color Color;
    public bool HasColor;

    /// <summary>Bold asked for but the font has no bold face: drawn thicker.</summary>
    public bool SyntheticBold;
    public int Line;
}
