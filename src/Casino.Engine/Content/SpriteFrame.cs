using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// One named sub-rectangle of a sprite sheet. The rectangle is in image pixels with the origin at
/// the image's top-left corner (as image files store them). The pivot is normalised inside the
/// rectangle with (0, 0) at its bottom-left and (1, 1) at its top-right, like
/// <see cref="RectTransform.Pivot"/>. The border (left, bottom, right, top, in pixels) is for
/// sliced drawing; all zero when the sprite is not sliced.
/// </summary>
public sealed record SpriteFrame(string Name, int X, int Y, int Width, int Height, Vector2 Pivot, Vector4 Border)
{
    /// <summary>A frame with a centred pivot and no border.</summary>
    public SpriteFrame(string name, int x, int y, int width, int height)
        : this(name, x, y, width, height, new Vector2(0.5f, 0.5f), Vector4.Zero)
    {
    }
}
