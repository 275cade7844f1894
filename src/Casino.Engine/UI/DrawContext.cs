using System.Numerics;
using Casino.Engine.Rendering;

namespace Casino.Engine.UI;

/// <summary>
/// What a graphic draws into: the frame's draw list, the graphic's world matrix, the clip rectangle
/// of the masks above it and the alpha of its canvas groups. Corners are given in the graphic's
/// local space (pivot at the origin, y up) and leave here in window pixels.
/// </summary>
public sealed class DrawContext
{
    private DrawQuad _discard;

    internal DrawList List { get; set; } = new();

    internal Matrix4x4 World;

    internal float ScreenWidth;

    internal float ScreenHeight;

    internal bool Clipped;

    internal Rect Clip;

    /// <summary>Moves the corners of the graphic being drawn, when its object has an enabled modifier.</summary>
    internal IVertexModifier? Modifier;

    internal Graphic? ModifiedGraphic;

    /// <summary>Product of the canvas groups' alphas above the graphic.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>The graphic's local-to-world matrix.</summary>
    public Matrix4x4 Matrix => World;

    /// <summary>A local point in window pixels (top-left origin).</summary>
    public Vector2 ToScreen(Vector2 local)
    {
        var world = Vector3.Transform(new Vector3(local, 0f), World);
        return new Vector2(world.X, ScreenHeight - world.Y);
    }

    /// <summary>
    /// Adds a quad from four local corners (lower-left, upper-left, upper-right, lower-right) and
    /// their texture coordinates. Returns the quad for extra settings; a quad that is invisible or
    /// clipped away returns a scratch quad that is not drawn.
    /// </summary>
    public ref DrawQuad AddQuad(
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3,
        Color color, Texture? texture, DrawKind kind)
    {
        color = color with { A = color.A * Alpha };
        if (color.A <= 0.001f)
        {
            return ref _discard;
        }

        if (Modifier is not null && ModifiedGraphic is not null)
        {
            p0 = Modifier.ModifyVertex(ModifiedGraphic, p0);
            p1 = Modifier.ModifyVertex(ModifiedGraphic, p1);
            p2 = Modifier.ModifyVertex(ModifiedGraphic, p2);
            p3 = Modifier.ModifyVertex(ModifiedGraphic, p3);
        }

        var s0 = ToScreen(p0);
        var s1 = ToScreen(p1);
        var s2 = ToScreen(p2);
        var s3 = ToScreen(p3);
        var minX = MathF.Min(MathF.Min(s0.X, s1.X), MathF.Min(s2.X, s3.X));
        var maxX = MathF.Max(MathF.Max(s0.X, s1.X), MathF.Max(s2.X, s3.X));
        var minY = MathF.Min(MathF.Min(s0.Y, s1.Y), MathF.Min(s2.Y, s3.Y));
        var maxY = MathF.Max(MathF.Max(s0.Y, s1.Y), MathF.Max(s2.Y, s3.Y));
        if (maxX < 0f || maxY < 0f || minX > ScreenWidth || minY > ScreenHeight)
        {
            return ref _discard;
        }

        if (Clipped && (maxX <= Clip.X || minX >= Clip.XMax || maxY <= Clip.Y || minY >= Clip.YMax))
        {
            return ref _discard;
        }

        ref var quad = ref List.Add();
        quad.Kind = texture is null && kind == DrawKind.Textured ? DrawKind.Solid : kind;
        quad.Texture = texture;
        quad.P0 = s0;
        quad.P1 = s1;
        quad.P2 = s2;
        quad.P3 = s3;
        quad.Uv0 = uv0;
        quad.Uv1 = uv1;
        quad.Uv2 = uv2;
        quad.Uv3 = uv3;
        quad.Color = color;
        quad.Clipped = Clipped;
        quad.Clip = Clip;
        return ref quad;
    }

    /// <summary>Adds an axis-aligned local rectangle with a texture region (uvMin top-left, uvMax bottom-right).</summary>
    public ref DrawQuad AddRect(Rect local, Vector2 uvMin, Vector2 uvMax, Color color, Texture? texture, DrawKind kind = DrawKind.Textured) =>
        ref AddQuad(
            new Vector2(local.XMin, local.YMin), new Vector2(local.XMin, local.YMax), new Vector2(local.XMax, local.YMax), new Vector2(local.XMax, local.YMin),
            new Vector2(uvMin.X, uvMax.Y), uvMin, new Vector2(uvMax.X, uvMin.Y), uvMax,
            color, texture, kind);
}
