/*
 * Holds a rectangle as an immutable value and derives its corners, centre and overlaps from the
 * four stored numbers. It fixes no direction for y: the clip mask uses it both for y-up local
 * space and for window pixels counted from the top. Sizes are not checked, so a negative width or
 * height is kept as given.
 */
using System.Globalization;
using System.Numerics;

namespace Casino.Engine;

/// <summary>An axis-aligned rectangle: position of its minimum corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect Zero => default;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    /// <summary>
    /// Corners are not sorted; a max below min gives a negative size, and Contains is then false
    /// for every point.
    /// </summary>
    public static Rect MinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>
    /// Strict comparisons, unlike Contains: rectangles that only share an edge do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) =>
        other.X < X + Width && other.X + other.Width > X && other.Y < Y + Height && other.Y + other.Height > Y;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        var xMin = MathF.Max(X, other.X);
        var yMin = MathF.Max(Y, other.Y);
        var xMax = MathF.Min(X + Width, other.X + other.Width);
        var yMax = MathF.Min(Y + Height, other.Y + other.Height);
        // (0,0,10,10) with (6,4,10,10) gives (6,4,4,6). A miss on one axis zeroes both sizes, so
        // no negative size comes out of disjoint rectangles.
        return xMax <= xMin || yMax <= yMin ? new Rect(xMin, yMin, 0f, 0f) : MinMax(xMin, yMin, xMax, yMax);
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture, $"(x:{X:0.##}, y:{Y:0.##}, w:{Width:0.##}, h:{Height:0.##})");
}
