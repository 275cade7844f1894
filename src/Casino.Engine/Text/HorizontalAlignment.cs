namespace Casino.Engine.Text;

/// <summary>Where a line sits between the left and right edges.</summary>
public enum HorizontalAlignment : sbyte
{
    Left,
    Center,
    Right,
}
