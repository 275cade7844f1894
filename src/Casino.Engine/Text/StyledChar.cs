namespace Casino.Engine.Text;

/// <summary>One character after rich-text parsing, with the style in force where it stands.</summary>
public struct StyledChar
{
    public int Codepoint;

    /// <summary>Font size in canvas units.</summary>
    public float Size;

    /// <summary>Colour from a colour tag; meaningful when <see cref="HasColor"/>.</summary>
    public Color Color;
    public bool HasColor;
    public bool Bold;

    /// <summary>Left indent in canvas units (from an indent tag in em or units).</summary>
    public float Indent;

    /// <summary>Left indent as a fraction of the width (from an indent tag in percent).</summary>
    public float IndentFraction;

    /// <summary>Alignment from an align tag, or null for the label's own.</summary>
    public HorizontalAlignment? Align;

    public readonly bool IsWhiteSpace => Codepoint is ' ' or '\t' or 0x00A0 or 0x200B;
}
