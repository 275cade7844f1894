using System.Numerics;

namespace Casino.Engine.Rendering;

/// <summary>
/// One quad of the draw list, in window pixels (origin top-left, y down). The corners are in the
/// order lower-left, upper-left, upper-right, lower-right of the source rectangle, already through
/// the object's full 3D transform and flattened (orthographic), so a tilted object arrives as the
/// foreshortened shape it shows. Two equal corners make a triangle.
/// </summary>
public struct DrawQuad
{
    public DrawKind Kind;
    public Texture? Texture;
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public Vector2 Uv0;
    public Vector2 Uv1;
    public Vector2 Uv2;
    public Vector2 Uv3;
    public Color Color;

    /// <summary>True when <see cref="Clip"/> applies.</summary>
    public bool Clipped;

    /// <summary>Scissor rectangle in window pixels (top-left origin).</summary>
    public Rect Clip;

    /// <summary>Glyphs: the character drawn; 0 otherwise.</summary>
    public int Codepoint;

    /// <summary>Distance-field glyphs: outline width as a fraction of the field's spread (0: none).</summary>
    public float OutlineWidth;

    public Color OutlineColor;

    /// <summary>Distance-field glyphs: extra thickness for a bold look when the font has no bold face.</summary>
    public float Dilate;
}
