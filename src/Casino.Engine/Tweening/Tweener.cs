/*
 * Blends one value from a captured start to a resolved end and writes it to a transform, a colour
 * or alpha target, or a setter delegate. A factory rents a pooled object from the engine and
 * stores the request; Startup must run before Seek, since it reads the live value and turns the
 * request into start, end and change. Seek converts a position within a pass into eased progress,
 * and Apply sends that down a scalar route held in doubles or a vector route held in a Vector4.
 * Path moves also rely on a length table built at startup.
 */
using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// A tween of one value: a transform's position, rotation, scale or size, a colour or alpha, or
/// any value reached through a getter and a setter. Moves run straight, as a jump, along a path,
/// as a punch or as a shake.
/// </summary>
public sealed class Tweener : Tween
{
    /// <summary>
    /// One bit per component: 1 for X, 2 for Y, 4 for Z and 8 for W.
    /// </summary>
    internal const byte AllAxes = 0xF;

    /// <summary>
    /// Also decides the exact delegate type that Getter and Setter are cast to, so the three must
    /// be set to match.
    /// </summary>
    internal TweenProperty Property;
    internal TweenMotion Motion;
    internal RectTransform? Transform;
    internal IColorTarget? ColorTarget;
    internal IAlphaTarget? AlphaTarget;
    internal Delegate? Getter;
    internal Delegate? Setter;

    internal Vector4 StartValue;
    internal Vector4 EndValue;
    /// <summary>
    /// EndValue minus StartValue, fixed at startup. An incremental loop adds it once per finished
    /// pass.
    /// </summary>
    internal Vector4 Change;
    /// <summary>
    /// The end as asked for: an absolute value, an offset when Relative is set, or the strength per
    /// axis of a punch or shake. Startup reads it without changing it.
    /// </summary>
    internal Vector4 EndRequest;
    /// <summary>
    /// Components whose bit is clear keep their start value, so their Change is zero.
    /// </summary>
    internal byte AxisMask = AllAxes;
    /// <summary>
    /// Scalars are held as doubles because a float cannot hold every int exactly above 2^24.
    /// </summary>
    internal double FromScalarValue;
    internal double ToScalarValue;
    internal double EndScalarRequest;
    /// <summary>
    /// Tells the scalar branch of Startup to keep FromScalarValue instead of reading the getter.
    /// </summary>
    internal bool HasFixedFrom;
    internal bool Relative;
    internal RotateMode Rotate;

    // Jump: power and count. Punch: count = vibrato, elasticity. Shake: count = vibrato,
    // elasticity = randomness in degrees, fade-out, snapping and a per-tween seed.
    internal float Power;
    internal int Count;
    internal float Elasticity;
    internal bool FadeOut;
    internal bool Snap;
    internal uint Seed;

    // Path: Points[0] is the start (filled when the tween starts), then the waypoints.
    internal Vector3[]? Points;
    /// <summary>
    /// The number of valid entries. Points may be longer, because a pooled tweener keeps its array,
    /// so loops must stop here and not at the array's length.
    /// </summary>
    internal int PointCount;
    /// <summary>
    /// Running distance from the start of the path to each sample. It never decreases, which the
    /// binary search in PathAt needs.
    /// </summary>
    internal float[]? Lengths;
    internal int LengthCount;
    internal PathType PathKind;
    internal int Resolution;

    internal Tweener()
    {
    }

    private bool IsScalar => Property is TweenProperty.Float or TweenProperty.Int or TweenProperty.Long;

    private bool IsRotation => Property is TweenProperty.Rotation or TweenProperty.LocalRotation;

    /// <summary>Takes the end value as an offset from the start value.</summary>
    public Tweener SetRelative(bool relative = true)
    {
        // Read only in Startup, so a change after that has no effect on the resolved end.
        Relative = relative;
        return this;
    }

    /// <summary>
    /// Sets no target object, so ending by target needs a later SetTarget. Motion stays at the Lerp
    /// that a new or reset tweener has.
    /// </summary>
    internal static Tweener Generic(TweenProperty property, Delegate? getter, Delegate? setter, float duration)
    {
        var tweener = Tweens.Engine.RentTweener();
        tweener.Property = property;
        tweener.Getter = getter;
        tweener.Setter = setter;
        tweener.DurationSeconds = SafeDuration(duration);
        return tweener;
    }

    internal static Tweener ForTransform(RectTransform transform, TweenProperty property, TweenMotion motion, Vector4 end, byte mask, float duration)
    {
        // Checked before renting, because RentTweener puts the object in the engine's active list
        // at once and a later throw would leave a half-built tween there.
        ArgumentNullException.ThrowIfNull(transform);
        var tweener = Tweens.Engine.RentTweener();
        tweener.Property = property;
        tweener.Motion = motion;
        tweener.Transform = transform;
        // Makes the transform the key that the engine's Kill and IsTweening compare by reference.
        tweener.TargetObject = transform;
        tweener.EndRequest = end;
        tweener.AxisMask = mask;
        tweener.DurationSeconds = SafeDuration(duration);
        return tweener;
    }

    /// <summary>
    /// NaN, infinite, zero and negative durations all become 0, which Seek treats as already at the
    /// end of the pass.
    /// </summary>
    internal static float SafeDuration(float duration) => float.IsFinite(duration) && duration > 0f ? duration : 0f;

    internal static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    internal static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    internal Tweener EndScalar(double end)
    {
        EndScalarRequest = end;
        return this;
    }

    internal Tweener FromScalar(double from)
    {
        FromScalarValue = from;
        HasFixedFrom = true;
        return this;
    }

    internal Tweener EndVector(Vector4 end)
    {
        EndRequest = end;
        return this;
    }

    /// <summary>
    /// Copies the waypoints, so the caller's span need not outlive the call. Slot 0 is left for the
    /// start value that Startup reads; three waypoints therefore give a PointCount of 4.
    /// </summary>
    internal void SetPath(ReadOnlySpan<Vector3> waypoints, PathType type, int resolution)
    {
        var needed = waypoints.Length + 1;
        if (Points is null || Points.Length < needed)
        {
            Points = new Vector3[needed];
        }

        waypoints.CopyTo(Points.AsSpan(1));
        PointCount = needed;
        PathKind = type;
        // At least 1, because curved paths divide by it when sampling.
        Resolution = Math.Clamp(resolution, 1, 100);
    }

    /// <summary>
    /// Resolves the request against the live value. Returns false only when the target is gone,
    /// before anything is read from it.
    /// </summary>
    internal override bool Startup()
    {
        if (TargetGone)
        {
            return false;
        }

        // With no property there is nothing to read or write, so the tween only takes up time.
        if (Property == TweenProperty.None)
        {
            return true;
        }

        if (IsScalar)
        {
            if (!HasFixedFrom)
            {
                FromScalarValue = ReadScalar();
            }

            ToScalarValue = Relative ? FromScalarValue + EndScalarRequest : EndScalarRequest;
            return true;
        }

        var start = ReadVector();
        StartValue = start;
        var request = EndRequest;
        Vector4 end;
        switch (Motion)
        {
            case TweenMotion.Punch:
            case TweenMotion.Shake:
                // These motions return to where they began, so Change is zero and EndRequest is
                // used as strength instead.
                end = start;
                break;
            case TweenMotion.Path:
                Points![0] = new Vector3(start.X, start.Y, start.Z);
                if (Relative)
                {
                    // Turns offsets into absolute points in place, so this must run once per
                    // SetPath; a second run would add the start again.
                    for (var i = 1; i < PointCount; i++)
                    {
                        Points[i] += Points[0];
                    }
                }

                // Must follow the filling of slot 0 and the relative shift, as it measures the
                // final points.
                BuildLengths();
                var last = Points[PointCount - 1];
                end = new Vector4(last, start.W);
                break;
            default:
                if (Relative)
                {
                    // Masked against zero, so an axis that is left out gets an offset of 0 and
                    // stays at its start.
                    end = start + Masked(Vector4.Zero, request);
                }
                else if (IsRotation && Rotate == RotateMode.Shortest)
                {
                    // The end is the start plus the signed turn, so it may leave the 0 to 360
                    // range. With a turn of 20 from 350 it is 370, and the straight blend covers
                    // 20 degrees instead of running back through 340.
                    var shortest = new Vector4(
                        start.X + MathUtil.DeltaAngle(start.X, request.X),
                        start.Y + MathUtil.DeltaAngle(start.Y, request.Y),
                        start.Z + MathUtil.DeltaAngle(start.Z, request.Z),
                        0f);
                    end = Masked(start, shortest);
                }
                else
                {
                    end = Masked(start, request);
                }

                break;
        }

        EndValue = end;
        Change = end - start;
        return true;
    }

    internal override void Seek(int loop, double position, bool fireCallbacks)
    {
        if (EndIfTargetGone())
        {
            return;
        }

        if (Property == TweenProperty.None)
        {
            return;
        }

        // A zero duration has no share to compute and would divide by zero, so it counts as a
        // finished pass.
        var u = DurationSeconds > 0f ? (float)(position / DurationSeconds) : 1f;
        // Odd passes run backwards: a quarter of the way through pass 1, u is 0.75. The flip comes
        // before easing, so the way back retraces the same curve.
        if (LoopMode == LoopType.Yoyo && (loop & 1) == 1)
        {
            u = 1f - u;
        }

        // Punch and shake already smooth the way between their turning points, so they fall back
        // to linear progress. Other motions read the engine's default on every seek, so changing
        // it also affects running tweens.
        var fallback = Motion is TweenMotion.Punch or TweenMotion.Shake ? Ease.Linear : Engine?.DefaultEase ?? Ease.OutQuad;
        var e = Shape(u, fallback);
        // Whole changes to add for the passes before this one; the other loop modes start each
        // pass from the same value.
        var k = LoopMode == LoopType.Incremental ? loop : 0;
        Apply(e, k);
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        Property = TweenProperty.None;
        Motion = TweenMotion.Lerp;
        Transform = null;
        ColorTarget = null;
        AlphaTarget = null;
        Getter = null;
        Setter = null;
        StartValue = EndValue = Change = EndRequest = Vector4.Zero;
        AxisMask = AllAxes;
        FromScalarValue = ToScalarValue = EndScalarRequest = 0;
        HasFixedFrom = false;
        Relative = false;
        Rotate = RotateMode.Shortest;
        Power = 0f;
        Count = 0;
        Elasticity = 0f;
        FadeOut = false;
        Snap = false;
        Seed = 0;
        // The Points and Lengths arrays are kept to save allocations. Zero counts put their old
        // contents out of use until SetPath and BuildLengths run again.
        PointCount = 0;
        LengthCount = 0;
        PathKind = PathType.Linear;
        Resolution = 0;
    }

    private void Apply(float e, int increment)
    {
        if (IsScalar)
        {
            // From 100 to 200 with increment 2 and e at 0.5 this gives 100 + 100 * 2.5 = 350.
            // Scalars return here, so Snap does not touch them.
            WriteScalar(FromScalarValue + ((ToScalarValue - FromScalarValue) * (increment + (double)e)));
            return;
        }

        Vector4 value;
        switch (Motion)
        {
            case TweenMotion.Jump:
                value = StartValue + (Change * (increment + e));
                // The arc is added on top of the straight move and depends on e alone, so it
                // repeats unchanged in each incremental pass.
                value.Y += Power * JumpArc(e);
                break;
            case TweenMotion.Path:
                // Shifts the whole path by its start-to-end distance per pass, so the next pass
                // begins where the last one ended.
                value = new Vector4(PathAt(e), StartValue.W) + (Change * increment);
                break;
            case TweenMotion.Punch:
                value = StartValue + new Vector4(OscillationOffset(e, shake: false), 0f);
                break;
            case TweenMotion.Shake:
                value = StartValue + new Vector4(OscillationOffset(e, shake: true), 0f);
                break;
            default:
                value = StartValue + (Change * (increment + e));
                break;
        }

        if (Snap)
        {
            // MathF.Round sends halves to the even neighbour, so 2.5 becomes 2. W is left alone.
            value = new Vector4(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z), value.W);
        }

        WriteVector(value);
    }

    private Vector4 Masked(Vector4 baseValue, Vector4 request) => new(
        (AxisMask & 1) != 0 ? request.X : baseValue.X,
        (AxisMask & 2) != 0 ? request.Y : baseValue.Y,
        (AxisMask & 4) != 0 ? request.Z : baseValue.Z,
        (AxisMask & 8) != 0 ? request.W : baseValue.W);

    /// <summary>Height of the arc at progress <paramref name="e"/>: 0 at each take-off and landing, 1 at each apex.</summary>
    private float JumpArc(float e)
    {
        // Easings that overshoot can leave 0 to 1; the arc is held flat there instead of starting
        // another hop.
        if (e <= 0f || e >= 1f)
        {
            return 0f;
        }

        // With a Count of 2, e at 0.25 gives phase 0.5 and height 1, while e at 0.5 gives phase 1,
        // which wraps to 0 for the landing between hops.
        var phase = e * Math.Max(Count, 1);
        phase -= MathF.Floor(phase);
        return 4f * phase * (1f - phase);
    }

    /// <summary>A punch or shake at eased progress <paramref name="e"/>: smoothly from one turning point to the next.</summary>
    private Vector3 OscillationOffset(float e, bool shake)
    {
        // At least 2, so there is a turning point between the two zero ends and the later division
        // by segments - 1 is never by zero.
        var segments = Math.Max(2, Count + 1);
        var x = e * segments;
        // The cap keeps e at 1 inside the last segment, with f at 1, so the offset ends on the
        // zero end point. With a Count of 3 there are 4 segments, and e at 0.3 gives x = 1.2, s =
        // 1 and f = 0.2.
        var s = Math.Min((int)x, segments - 1);
        var f = x - s;
        // Smoothstep: its slope is zero at both ends, so the motion eases to a halt at each
        // turning point. An f of 0.2 becomes 0.104.
        f = f * f * (3f - (2f * f));
        return shake
            ? Vector3.Lerp(ShakePoint(s, segments), ShakePoint(s + 1, segments), f)
            : Vector3.Lerp(PunchPoint(s, segments), PunchPoint(s + 1, segments), f);
    }

    /// <summary>Turning points of a punch: out to the full punch, then back and forth, smaller each time.</summary>
    private Vector3 PunchPoint(int i, int segments)
    {
        if (i <= 0 || i >= segments)
        {
            return Vector3.Zero;
        }

        // With 4 segments and an Elasticity of 1 the factors are 1, -2/3 and 1/3. An Elasticity of
        // 0 removes the backswing, as even points become zero.
        var amplitude = (segments - i) / (float)(segments - 1);
        var sign = (i & 1) == 1 ? 1f : -Elasticity;
        return new Vector3(EndRequest.X, EndRequest.Y, EndRequest.Z) * (amplitude * sign);
    }

    /// <summary>Turning points of a shake: each on the far side of the last, turned by up to the randomness.</summary>
    private Vector3 ShakePoint(int i, int segments)
    {
        if (i <= 0 || i >= segments)
        {
            return Vector3.Zero;
        }

        var magnitude = FadeOut ? (segments - i) / (float)(segments - 1) : 1f;
        // A heading fixed per seed, plus half a turn per point, plus a random turn of up to
        // Elasticity degrees either way. It depends only on seed and index, so neighbouring
        // segments agree on their shared point and any seek gives the same result.
        var angle = (Hash(Seed, 0) * 2f * MathF.PI) + (i * MathF.PI) + (((Hash(Seed, i) * 2f) - 1f) * Elasticity * MathUtil.Deg2Rad);
        var strength = new Vector3(EndRequest.X, EndRequest.Y, EndRequest.Z);
        return new Vector3(MathF.Cos(angle) * strength.X, MathF.Sin(angle) * strength.Y, MathF.Cos(angle * 1.3f) * strength.Z) * magnitude;
    }

    private static float Hash(uint seed, int index)
    {
        var h = seed ^ ((uint)index * 0x9E3779B9u);
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        // Keeps 24 bits and divides by 2^24, giving a value from 0 up to but not including 1 that
        // a float holds exactly.
        return (h & 0xFFFFFF) / 16777216f;
    }

    private void BuildLengths()
    {
        var segments = PointCount - 1;
        // A straight segment needs one sample, as its length is exact; a curve is measured as a
        // chain of short chords.
        var samples = PathKind == PathType.Linear ? 1 : Resolution;
        var needed = (segments * samples) + 1;
        if (Lengths is null || Lengths.Length < needed)
        {
            Lengths = new float[needed];
        }

        LengthCount = needed;
        Lengths[0] = 0f;
        var previous = Points![0];
        var total = 0f;
        for (var i = 1; i < needed; i++)
        {
            // Entry i closes sample i - 1. With 10 samples, i = 10 is segment 0 at f = 1, and i =
            // 11 is segment 1 at f = 0.1.
            var segment = (i - 1) / samples;
            var f = (((i - 1) % samples) + 1) / (float)samples;
            var point = PathPoint(segment, f);
            total += Vector3.Distance(previous, point);
            Lengths[i] = total;
            previous = point;
        }
    }

    /// <summary>The point at a share <paramref name="e"/> of the path's length (constant speed).</summary>
    private Vector3 PathAt(float e)
    {
        var points = Points!;
        // A path without waypoints has only its start point and no segment to search.
        if (PointCount < 2 || LengthCount < 2)
        {
            return points[0];
        }

        var lengths = Lengths!;
        var total = lengths[LengthCount - 1];
        // Covers a path whose points all coincide, and holds overshooting easings at the last
        // point; negative progress is held at the first one below.
        if (total <= 0f || e >= 1f)
        {
            return points[PointCount - 1];
        }

        var target = MathF.Max(e, 0f) * total;
        int lo = 0, hi = LengthCount - 1;
        // Narrows to neighbouring entries with lengths[lo] at or below the target. For lengths 0,
        // 3 and 10 with e at 0.5, the target is 5, lo is 1 and frac is 2/7.
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (lengths[mid] <= target)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var span = lengths[hi] - lengths[lo];
        var frac = span > 0f ? (target - lengths[lo]) / span : 0f;
        var samples = PathKind == PathType.Linear ? 1 : Resolution;
        var segment = lo / samples;
        var f = ((lo % samples) + frac) / samples;
        return PathPoint(segment, f);
    }

    /// <summary>
    /// Needs a segment from 0 to PointCount - 2. The curved case is a Catmull-Rom spline, which
    /// passes through p1 at f = 0 and p2 at f = 1.
    /// </summary>
    private Vector3 PathPoint(int segment, float f)
    {
        var points = Points!;
        var p1 = points[segment];
        var p2 = points[segment + 1];
        if (PathKind == PathType.Linear)
        {
            return Vector3.Lerp(p1, p2, f);
        }

        // The ends are extended by mirroring, so the curve starts and ends on its end points.
        var p0 = segment > 0 ? points[segment - 1] : (2f * p1) - p2;
        var p3 = segment + 2 < PointCount ? points[segment + 2] : (2f * p2) - p1;
        var f2 = f * f;
        var f3 = f2 * f;
        return 0.5f * ((2f * p1) + ((p2 - p0) * f) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * f2) + (((3f * p1) - p0 - (3f * p2) + p3) * f3));
    }

    /// <summary>
    /// A missing getter reads as 0.
    /// </summary>
    private double ReadScalar() => Property switch
    {
        TweenProperty.Float => ((Func<float>?)Getter)?.Invoke() ?? 0f,
        TweenProperty.Int => ((Func<int>?)Getter)?.Invoke() ?? 0,
        TweenProperty.Long => ((Func<long>?)Getter)?.Invoke() ?? 0L,
        _ => 0,
    };

    private void WriteScalar(double value)
    {
        switch (Property)
        {
            case TweenProperty.Float:
                ((Action<float>?)Setter)?.Invoke((float)value);
                break;
            // Rounds before clamping, with halves away from zero, so 2.5 becomes 3 and -2.5
            // becomes -3. The clamp keeps an overshoot within int before the cast.
            case TweenProperty.Int:
                ((Action<int>?)Setter)?.Invoke((int)Math.Clamp(Math.Round(value, MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue));
                break;
            case TweenProperty.Long:
                ((Action<long>?)Setter)?.Invoke((long)Math.Round(value, MidpointRounding.AwayFromZero));
                break;
        }
    }

    private Vector4 ReadVector()
    {
        var t = Transform;
        switch (Property)
        {
            case TweenProperty.Position:
                return new Vector4(t!.Position, 0f);
            case TweenProperty.LocalPosition:
                return new Vector4(t!.LocalPosition, 0f);
            case TweenProperty.AnchoredPosition:
                return new Vector4(t!.AnchoredPosition, 0f, 0f);
            case TweenProperty.LocalScale:
                return new Vector4(t!.LocalScale, 0f);
            case TweenProperty.SizeDelta:
                return new Vector4(t!.SizeDelta, 0f, 0f);
            case TweenProperty.Rotation:
                return new Vector4(MathUtil.ToEulerDegrees(t!.Rotation), 0f);
            case TweenProperty.LocalRotation:
                return new Vector4(t!.LocalEulerAngles, 0f);
            case TweenProperty.Color:
                return ToVector(ColorTarget!.Color);
            case TweenProperty.ColorAlpha:
                // Single alphas travel in X, so the end request and axis mask must use X too, not
                // W.
                return new Vector4(ColorTarget!.Color.A, 0f, 0f, 0f);
            case TweenProperty.GroupAlpha:
                return new Vector4(AlphaTarget!.Alpha, 0f, 0f, 0f);
            case TweenProperty.Vector2:
                // Without a getter the start is taken as the requested end, so an absolute tween
                // writes that value throughout.
                return HasGetter ? new Vector4(((Func<Vector2>)Getter!)(), 0f, 0f) : EndRequest;
            case TweenProperty.Vector3:
                return HasGetter ? new Vector4(((Func<Vector3>)Getter!)(), 0f) : EndRequest;
            case TweenProperty.ColorValue:
                return HasGetter ? ToVector(((Func<Color>)Getter!)()) : EndRequest;
            default:
                return Vector4.Zero;
        }
    }

    private bool HasGetter => Getter is not null;

    private void WriteVector(Vector4 v)
    {
        var t = Transform;
        switch (Property)
        {
            case TweenProperty.Position:
                t!.Position = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.LocalPosition:
                t!.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.AnchoredPosition:
                t!.AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case TweenProperty.LocalScale:
                t!.LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.SizeDelta:
                t!.SizeDelta = new Vector2(v.X, v.Y);
                break;
            case TweenProperty.Rotation:
                t!.Rotation = MathUtil.FromEulerDegrees(new Vector3(v.X, v.Y, v.Z));
                break;
            case TweenProperty.LocalRotation:
                t!.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(v.X, v.Y, v.Z));
                break;
            case TweenProperty.Color:
                ColorTarget!.Color = ToColor(v);
                break;
            case TweenProperty.ColorAlpha:
                // Rereads the current colour on each write, so red, green and blue can be changed
                // elsewhere while the alpha fades.
                ColorTarget!.Color = ColorTarget.Color with { A = v.X };
                break;
            case TweenProperty.GroupAlpha:
                AlphaTarget!.Alpha = v.X;
                break;
            case TweenProperty.Vector2:
                ((Action<Vector2>?)Setter)?.Invoke(new Vector2(v.X, v.Y));
                break;
            case TweenProperty.Vector3:
                ((Action<Vector3>?)Setter)?.Invoke(new Vector3(v.X, v.Y, v.Z));
                break;
            case TweenProperty.ColorValue:
                ((Action<Color>?)Setter)?.Invoke(ToColor(v));
                break;
        }
    }
}
