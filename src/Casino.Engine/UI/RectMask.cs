using System.Numerics;

namespace Casino.Engine.UI;

/// <summary>
/// Clips the object's children to its rectangle, shrunk by <see cref="Padding"/> (left, bottom,
/// right, top; negative values grow it). Clipped-away parts are neither drawn nor hit.
/// </summary>
public sealed class RectMask : Component
{
    public Vector4 Padding { get; set; }

    /// <summary>The clip rectangle in local space.</summary>
    public Rect LocalClipRect
    {
        get
        {
            var r = Transform.Rect;
            return Rect.MinMax(r.XMin + Padding.X, r.YMin + Padding.Y, r.XMax - Padding.Z, r.YMax - Padding.W);
        }
    }

    /// <summary>True when the world point (y up) lies inside the clip rectangle.</summary>
    public bool Contains(Vector2 worldPoint) =>
        Transform.TryScreenToLocal(worldPoint, out var local) && LocalClipRect.Contains(local);

    /// <summary>The clip rectangle in window pixels (top-left origin), bounding box of its corners.</summary>
    internal Rect ScreenRect(float screenHeight)
    {
        var r = LocalClipRect;
        var m = Transform.LocalToWorld;
        var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        var b = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        var c = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        var d = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return Rect.MinMax(minX, screenHeight - maxY, maxX, screenHeight - minY);
    }
}
