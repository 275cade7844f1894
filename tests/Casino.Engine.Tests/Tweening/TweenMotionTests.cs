/*
 * Samples running tweens at chosen moments and compares them with values worked out by hand. Most
 * tests build a host and one transform with Setup, start a tween with linear easing so that
 * progress equals elapsed time over duration, advance the host and read the transform. Easing
 * curves are evaluated directly, without a host. Time moves only through the host, so a tween has
 * to be created before the advance that is meant to play it.
 */
using System.Numerics;

namespace Casino.Engine.Tests.Tweening;

/// <summary>Tween values at sampled times: jumps, paths, rotations, loops and curves.</summary>
public class TweenMotionTests
{
    /// <summary>
    /// Leaves room for float rounding and for time being added up in frames, on values that run
    /// into the hundreds.
    /// </summary>
    private const float Tolerance = 0.05f;

    private static (HeadlessHost Host, RectTransform Transform) Setup()
    {
        var host = new HeadlessHost();
        var transform = new SceneObject("Moving").Transform;
        return (host, transform);
    }

    /// <summary>
    /// Compares by distance, so the tolerance covers the three axes together and a failure prints
    /// both vectors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each jump is a parabola of height 4 * power * p * (1 - p), with p the progress within that
    /// jump. Power 50 at p = 0.25 gives 37.5. With two jumps, 0.25 and 0.75 are the peaks and 0.5
    /// is the landing between them. A negative power dips below the line.
    /// </summary>
    [Theory]
    [InlineData(50f, 1, 0.25, 25f, 37.5f)]
    [InlineData(50f, 1, 0.5, 50f, 50f)]
    [InlineData(50f, 1, 1.0, 100f, 0f)]
    [InlineData(-25f, 1, 0.5, 50f, -25f)]
    [InlineData(-25f, 1, 1.0, 100f, 0f)]
    [InlineData(40f, 2, 0.25, 25f, 40f)]
    [InlineData(40f, 2, 0.5, 50f, 0f)]
    [InlineData(40f, 2, 0.75, 75f, 40f)]
    public void Jump_rises_by_its_power_at_each_apex_and_lands_on_the_target(float power, int jumps, double at, float x, float y)
    {
        var (host, transform) = Setup();
        transform.JumpLocal(new Vector3(100f, 0f, 0f), power, jumps, 1f).SetEase(Ease.Linear);
        host.AdvanceSeconds(at);
        AssertNear(new Vector3(x, y, 0f), transform.LocalPosition);
    }

    [Fact]
    public void World_jump_lands_on_the_world_point_under_a_moved_parent()
    {
        var (host, transform) = Setup();
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10f, 20f, 0f);
        // Without keeping the world pose, the child stays at local zero and so starts at the
        // parent's position.
        transform.Owner.SetParent(parent, keepWorldPose: false);
        transform.JumpTo(new Vector3(-50f, 60f, 0f), 30f, 1, 0.5f);
        host.AdvanceSeconds(0.6);
        AssertNear(new Vector3(-50f, 60f, 0f), transform.Position);
        // The local landing point is the world target less the parent's offset: -50 - 10 = -60 and
        // 60 - 20 = 40.
        AssertNear(new Vector3(-60f, 40f, 0f), transform.LocalPosition);
    }

    [Fact]
    public void Catmull_rom_path_passes_through_every_point_and_bends_between_them()
    {
        var (host, transform) = Setup();
        Vector3[] points = [new(100f, 100f, 0f), new(200f, 0f, 0f), new(300f, 80f, 0f), new(250f, 200f, 0f)];
        transform.PathLocal(points, 2f, PathType.CatmullRom, 20).SetEase(Ease.Linear);
        var closest = new float[points.Length];
        // Starts at the largest float so that the first sample replaces it.
        Array.Fill(closest, float.MaxValue);
        var offLine = 0f;
        while (host.Elapsed < 2.01)
        {
            // The path is some 540 units long and takes 2 s, so each small step covers about half
            // a unit. Some sample is then sure to fall within the 1.5 allowed around each point;
            // coarser steps could jump past one.
            host.Step(1.0 / 600.0);
            var p = transform.LocalPosition;
            for (var i = 0; i < points.Length; i++)
            {
                closest[i] = MathF.Min(closest[i], Vector3.Distance(p, points[i]));
            }

            // Distance from the straight line of the first segment while on it.
            if (p.X is > 20f and < 80f)
            {
                // The first segment runs from the origin to (100, 100), where Y equals X on the
                // straight line, so any difference measures the bend.
                offLine = MathF.Max(offLine, MathF.Abs(p.Y - p.X));
            }
        }

        Assert.All(closest, d => Assert.True(d < 1.5f, $"path missed a point by {d}"));
        Assert.True(offLine > 2f, "a curved path should leave the straight line between points");
        AssertNear(points[^1], transform.LocalPosition, 0.001f);
    }

    /// <summary>
    /// Both halves of the path are equally long, so even speed puts the middle point at half time
    /// for either type. On the straight path a quarter of the time is half of the first segment,
    /// (50, 50).
    /// </summary>
    [Theory]
    [InlineData(PathType.CatmullRom, 0.5, 100f, 100f)]
    [InlineData(PathType.Linear, 0.25, 50f, 50f)]
    [InlineData(PathType.Linear, 0.5, 100f, 100f)]
    [InlineData(PathType.CatmullRom, 1.0, 200f, 0f)]
    public void Path_moves_at_even_speed_so_a_symmetric_path_is_at_its_middle_point_halfway(PathType type, double at, float x, float y)
    {
        var (host, transform) = Setup();
        transform.PathLocal([new(100f, 100f, 0f), new(200f, 0f, 0f)], 1f, type, 30).SetEase(Ease.Linear);
        host.AdvanceSeconds(at);
        AssertNear(new Vector3(x, y, 0f), transform.LocalPosition, 0.5f);
    }

    /// <summary>
    /// Shortest from 350 to 10 turns +20 degrees through 360, so it is at 355 after a quarter and 0
    /// at half. From 10 to 350 it turns back 20. Beyond keeps the full amount: 720 * 0.375 = 270,
    /// and -390 * 0.5 = -195, which is the same angle as 165.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, RotateMode.Shortest, 0.25, 355f)]
    [InlineData(350f, 10f, RotateMode.Shortest, 0.5, 0f)]
    [InlineData(350f, 10f, RotateMode.Shortest, 1.0, 10f)]
    [InlineData(10f, 350f, RotateMode.Shortest, 0.5, 0f)]
    [InlineData(0f, 720f, RotateMode.Beyond, 0.25, 180f)]
    [InlineData(0f, 720f, RotateMode.Beyond, 0.375, 270f)]
    [InlineData(0f, -390f, RotateMode.Beyond, 0.5, 165f)]
    public void Rotation_takes_the_shortest_way_or_goes_beyond_a_full_turn(float from, float to, RotateMode mode, double at, float expected)
    {
        var (host, transform) = Setup();
        transform.LocalEulerAngles = new Vector3(0f, 0f, from);
        transform.RotateLocal(new Vector3(0f, 0f, to), 1f, mode).SetEase(Ease.Linear);
        host.AdvanceSeconds(at);
        // DeltaAngle compares around the circle, so 359.99 counts as close to 0, where plain
        // subtraction would fail.
        Assert.True(MathF.Abs(MathUtil.DeltaAngle(expected, transform.LocalEulerAngles.Z)) < 0.1f, $"expected {expected}, got {transform.LocalEulerAngles.Z}");
    }

    [Fact]
    public void Rotate_by_adds_to_the_current_angle()
    {
        var (host, transform) = Setup();
        transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var quarterTurns = 0;
        // Each pass adds 90 to where the last one ended: 30 + 45 = 75 halfway through the first,
        // and 30 + 3 * 90 = 300 at the end.
        transform.RotateBy(new Vector3(0f, 0f, 90f), 0.5f).SetLoops(3, LoopType.Incremental).SetEase(Ease.Linear)
            .OnStepComplete(() => quarterTurns++);
        host.AdvanceSeconds(0.25);
        Assert.Equal(75f, transform.LocalEulerAngles.Z, 0.1f);
        host.AdvanceSeconds(1.5);
        Assert.Equal(300f, transform.LocalEulerAngles.Z, 0.1f);
        Assert.Equal(3, quarterTurns);
    }

    /// <summary>
    /// Odd passes grow from 1 to 2 and even ones shrink back. 1.25 s is a quarter into the second
    /// pass, so 2 - 0.25 = 1.75, and 2.25 s is a quarter into the third, so 1.25. The late samples
    /// show that the pattern does not drift.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1.5f)]
    [InlineData(1.25, 1.75f)]
    [InlineData(1.75, 1.25f)]
    [InlineData(2.25, 1.25f)]
    [InlineData(10.5, 1.5f)]
    [InlineData(11.5, 1.5f)]
    public void Endless_back_and_forth_loop_goes_there_and_back_for_ever(double at, float expected)
    {
        var (host, transform) = Setup();
        var tween = transform.ScaleX(2f, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
        host.AdvanceSeconds(at);
        Assert.Equal(expected, transform.LocalScale.X, 0.01f);
        Assert.Equal(1f, transform.LocalScale.Y);
        // An endless loop must stay active however long it has run.
        Assert.True(tween.IsActive);
    }

    /// <summary>
    /// The whole passes already done add 10 each: at 2.5 s that is 20 plus half of the third pass,
    /// 25. After three passes the tween ends and holds 30.
    /// </summary>
    [Theory]
    [InlineData(0.5, 5f, true)]
    [InlineData(1.5, 15f, true)]
    [InlineData(2.5, 25f, true)]
    [InlineData(3.5, 30f, false)]
    public void Incremental_loop_starts_each_pass_where_the_last_ended(double at, float expected, bool active)
    {
        var (host, transform) = Setup();
        var tween = transform.MoveLocalX(10f, 1f).SetLoops(3, LoopType.Incremental).SetEase(Ease.Linear);
        host.AdvanceSeconds(at);
        Assert.Equal(expected, transform.LocalPosition.X, 0.01f);
        Assert.Equal(active, tween.IsActive);
    }

    /// <summary>
    /// At 1.75 s the second pass is three quarters done: Restart gives 7.5, while Yoyo runs
    /// backwards and gives 2.5. At 3.0 s both stand at 10, because an odd number of Yoyo passes
    /// ends forwards and Restart does not jump back to 0 after its last pass.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5, 5f)]
    [InlineData(LoopType.Yoyo, 1.5, 5f)]
    [InlineData(LoopType.Yoyo, 1.75, 2.5f)]
    [InlineData(LoopType.Restart, 1.75, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.5, 5f)]
    [InlineData(LoopType.Yoyo, 3.0, 10f)]
    [InlineData(LoopType.Restart, 3.0, 10f)]
    public void Looped_sequence_restarts_or_plays_backwards(LoopType type, double at, float expected)
    {
        var (host, transform) = Setup();
        Tween.Sequence()
            .Append(transform.MoveLocalX(10f, 1f).SetEase(Ease.Linear))
            .SetLoops(3, type);
        host.AdvanceSeconds(at);
        Assert.Equal(expected, transform.LocalPosition.X, 0.02f);
    }

    /// <summary>
    /// Each In curve and its Out partner mirror each other, so their middles add up to 1, as 0.25
    /// and 0.75 do for Quad, and each InOut passes through 0.5. Back and Elastic leave the range
    /// from 0 to 1 on the way, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InCirc, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.86603f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.OutBack, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void Ease_curves_start_at_0_end_at_1_and_pass_their_midpoint(Ease ease, float middle)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(middle, Easing.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void Default_and_custom_easing_shape_a_running_tween()
    {
        var (host, transform) = Setup();
        var other = new SceneObject("Other").Transform;
        // No ease is set here, so this relies on the default being OutQuad, which gives 0.75 at
        // half time. The custom cube gives 0.125.
        transform.MoveLocalX(100f, 1f);
        other.MoveLocalX(100f, 1f).SetEase(t => t * t * t);
        host.AdvanceSeconds(0.5);
        Assert.Equal(75f, transform.LocalPosition.X, 0.1f);
        Assert.Equal(12.5f, other.LocalPosition.X, 0.1f);
    }

    [Fact]
    public void Punch_and_shake_move_away_and_come_back_to_where_they_started()
    {
        var (host, transform) = Setup();
        var shaken = new SceneObject("Shaken").Transform;
        shaken.LocalPosition = new Vector3(5f, 5f, 0f);
        transform.PunchScale(new Vector3(0.2f, 0.2f, 0.2f), 1f, vibrato: 4, elasticity: 1f);
        shaken.ShakePosition(1f, 10f, vibrato: 8);
        var largest = 0f;
        // Starts at the resting scale of 1, so it only falls if the punch swings below it.
        var smallest = 1f;
        var farthest = 0f;
        // The peaks lie between frames that cannot be named beforehand, so every frame is sampled
        // and the extremes are kept.
        for (var i = 0; i < 59; i++)
        {
            host.Step();
            largest = MathF.Max(largest, transform.LocalScale.X);
            smallest = MathF.Min(smallest, transform.LocalScale.X);
            farthest = MathF.Max(farthest, Vector3.Distance(shaken.LocalPosition, new Vector3(5f, 5f, 0f)));
        }

        // The first swing reaches the full punch, 1 + 0.2.
        Assert.Equal(1.2f, largest, 0.01f);
        Assert.True(smallest < 0.9f, "elasticity 1 swings back past the start");
        // The shake is held to a range: it must travel at least half its strength of 10 and not
        // exceed it beyond rounding.
        Assert.InRange(farthest, 5f, 10.01f);
        host.AdvanceSeconds(0.1);
        // The tight tolerance shows that the end restores the starting values and does not merely
        // fade close to them.
        AssertNear(Vector3.One, transform.LocalScale, 0.0001f);
        AssertNear(new Vector3(5f, 5f, 0f), shaken.LocalPosition, 0.0001f);
    }

    [Fact]
    public void Integer_count_up_rounds_and_ends_exactly_on_its_value()
    {
        var host = new HeadlessHost();
        var shown = new List<int>();
        long money = 0;
        Tween.Value(0, 100, 1f, shown.Add).SetEase(Ease.Linear);
        // The target is too large for an int and has more digits than a float can hold, so ending
        // on it exactly rules out either as the path for the final value.
        Tween.To(() => money, v => money = v, 123456789012L, 2f).SetEase(Ease.Linear);
        host.AdvanceSeconds(0.5);
        Assert.Equal(50, shown[^1]);
        host.AdvanceSeconds(2);
        Assert.Equal(100, shown[^1]);
        Assert.Equal(123456789012L, money);
        // Sorting leaves the list unchanged only if the count never stepped backwards.
        Assert.Equal(shown.OrderBy(v => v), shown);
    }

    [Fact]
    public void Anchored_size_colour_and_alpha_tweens_reach_their_ends()
    {
        var (host, transform) = Setup();
        var graphic = new SceneObject("Graphic").AddComponent<TestGraphic>();
        transform.MoveAnchoredY(40f, 0.5f);
        transform.SizeTo(new Vector2(10f, 20f), 0.5f);
        graphic.ColorTo(Color.Red, 0.5f);
        // The delay keeps the two tweens from writing the same colour at once. The fade starts as
        // the change to red ends and alters only alpha, which gives (1, 0, 0, 0.25).
        graphic.FadeTo(0.25f, 0.5f).SetDelay(0.5f);
        graphic.Group.FadeTo(0f, 0.5f);
        // The delayed fade needs 0.5 + 0.5 = 1 s, and the rest are done after 0.5 s.
        host.AdvanceSeconds(1.1);
        Assert.Equal(new Vector2(0f, 40f), transform.AnchoredPosition);
        Assert.Equal(new Vector2(10f, 20f), transform.SizeDelta);
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), graphic.Color);
        Assert.Equal(0f, graphic.Group.Alpha);
    }

    /// <summary>
    /// The least that the colour tweens need as a target. Its group is a separate object, so fading
    /// the group leaves the graphic's own alpha alone.
    /// </summary>
    internal sealed class TestGraphic : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;

        public AlphaGroup Group { get; } = new();
    }

    internal sealed class AlphaGroup : IAlphaTarget
    {
        /// <summary>
        /// Starts opaque, so a fade to 0 is a visible change.
        /// </summary>
        public float Alpha { get; set; } = 1f;
    }
}
