/*
 * Turns a list of points into one solid quad per segment and tests points against the same
 * segments. Drawing walks the segments in order and gets each joint's sideways offset from the
 * unit normals of the segments meeting there. Neighbouring quads share that offset, so their edges
 * meet without gap or overlap. Hit testing ignores the joints and measures the distance to each
 * segment's centre line.
 */
using System.Numerics;
using Casino.Engine.Rendering;

namespace Casino.Engine.UI;

/// <summary>
/// A polyline through <see cref="Points"/> (local space: pivot at the origin, y up) drawn
/// <see cref="Width"/> canvas units wide with mitred joints; optionally closed.
/// </summary>
public sealed class Line : Graphic
{
    /// <summary>
    /// Longest joint offset, in half-widths; without a cap, the offset would grow without limit as
    /// a turn nears a full reversal.
    /// </summary>
    private const float MaxMiter = 3f;

    public Line()
    {
        RaycastTarget = false;
    }

    public List<Vector2> Points { get; set; } = [];

    public float Width { get; set; } = 4f;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        // Refills the current list in place, so a list that a caller assigned to Points is itself
        // changed.
        Points.Clear();
        foreach (var point in points)
        {
            Points.Add(point);
        }
    }

    protected internal override void Populate(DrawContext context)
    {
        var points = Points;
        var count = points.Count;
        if (count < 2 || Width <= 0f)
        {
            return;
        }

        var color = DrawColor;
        var half = Width * 0.5f;
        var segments = Loop ? count : count - 1;
        // With Loop on, this already takes the closing segment into account, so it equals the
        // offset the last quad ends with.
        var previousOffset = JointOffset(points, 0, half);
        for (var s = 0; s < segments; s++)
        {
            var a = points[s];
            var b = points[(s + 1) % count];
            var nextOffset = JointOffset(points, (s + 1) % count, half);
            context.AddQuad(
                a - previousOffset, a + previousOffset, b + nextOffset, b - nextOffset,
                Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero,
                color, null, DrawKind.Solid);
            previousOffset = nextOffset;
        }
    }

    public override bool HitTest(Vector2 worldPoint)
    {
        if (!Transform.TryScreenToLocal(worldPoint, out var local))
        {
            return false;
        }

        var points = Points;
        var segments = Loop ? points.Count : points.Count - 1;
        for (var s = 0; s < segments; s++)
        {
            var a = points[s];
            var b = points[(s + 1) % points.Count];
            var ab = b - a;
            // Position of the nearest point along the segment, clamped to its ends; a zero-length
            // segment uses its start, avoiding a division by zero. From (0,0) to (10,0), the point
            // (5,1.5) gives t = 0.5 and distance 1.5, a hit at width 4.
            var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(local - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            if (Vector2.Distance(local, a + (ab * t)) <= Width * 0.5f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Half-width offset at a point, along the mitre of its two segments.</summary>
    private Vector2 JointOffset(List<Vector2> points, int index, float half)
    {
        var count = points.Count;
        var hasPrevious = Loop || index > 0;
        var hasNext = Loop || index < count - 1;
        var previous = hasPrevious ? Normal(points[(index - 1 + count) % count], points[index]) : Vector2.Zero;
        var next = hasNext ? Normal(points[index], points[(index + 1) % count]) : Vector2.Zero;
        if (!hasPrevious)
        {
            return next * half;
        }

        if (!hasNext)
        {
            return previous * half;
        }

        var miter = previous + next;
        // The normals cancel when the line doubles back on itself, leaving no direction to
        // normalize, so the next segment's normal is used.
        if (miter.LengthSquared() < 1e-6f)
        {
            return next * half;
        }

        miter = Vector2.Normalize(miter);
        var cos = Vector2.Dot(miter, next);
        // Dividing by the cosine of half the turn keeps the stroke's width constant through the
        // joint. A 90 degree turn at width 4 gives 2 / 0.707, about 2.83; at a cosine of 1/3 or
        // less the length stays at 6.
        var length = cos > 1f / MaxMiter ? half / cos : half * MaxMiter;
        return miter * length;
    }

    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var direction = to - from;
        // Normalizing a near-zero vector would give NaN or noise, so points closer than 1e-6 yield
        // no normal.
        if (direction.LengthSquared() < 1e-12f)
        {
            return Vector2.Zero;
        }

        direction = Vector2.Normalize(direction);
        // A quarter turn anticlockwise with y up: direction (1,0) gives (0,1).
        return new Vector2(-direction.Y, direction.X);
    }
}
