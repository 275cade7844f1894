namespace Casino.Engine.Text;

/// <summary>A stretch of parsed rich text that shares one style (for inspection and tests).</summary>
public sealed record TextRun(string Text, float Size, Color? Color, bool Bold, float Indent, HorizontalAlignment? Align);
