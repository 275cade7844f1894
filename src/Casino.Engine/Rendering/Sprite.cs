using System.Numerics;

namespace Casino.Engine.Rendering;

/// <summary>
/// A part of a texture drawn as one picture: its pixel rectangle (origin at the texture's top-left),
/// a pivot (fractions of its size) and a border in pixels (left, bottom, right, top) that stays
/// unstretched when the sprite is drawn sliced.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, Texture texture, Rect rect, Vector2 pivot, Vector4 border)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Border = border;
        UvMin = new Vector2(rect.X / texture.Width, rect.Y / texture.Height);
        UvMax = new Vector2(rect.XMax / texture.Width, rect.YMax / texture.Height);
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The pixel rectangle in the texture, from its top-left.</summary>
    public Rect Rect { get; }

    public Vector2 Pivot { get; }

    /// <summary>Unstretched border in pixels: left (X), bottom (Y), right (Z), top (W).</summary>
    public Vector4 Border { get; }

    /// <summary>Texture coordinates of the top-left corner (v grows downwards).</summary>
    public Vector2 UvMin { get; }

    /// <summary>Texture coordinates of the bottom-right corner.</summary>
    public Vector2 UvMax { get; }

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>A sprite over the whole texture, or over <paramref name="rect"/> of it.</summary>
    public static Sprite Create(Texture texture, Rect? rect = null, Vector2? pivot = null, Vector4 border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var area = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        if (area.Width <= 0 || area.Height <= 0 || area.X < 0 || area.Y < 0 || area.XMax > texture.Width || area.YMax > texture.Height)
        {
            throw new ArgumentException("Sprite rectangle " + area + " lies outside " + texture + ".", nameof(rect));
        }

        return new Sprite(name ?? texture.Name, texture, area, pivot ?? new Vector2(0.5f, 0.5f), border);
    }

    public override string ToString() => "Sprite " + Name;
}
