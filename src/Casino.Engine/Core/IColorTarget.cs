namespace Casino.Engine;

/// <summary>Something drawn in a colour (images, labels, lines); fades and colour tweens act on it.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
