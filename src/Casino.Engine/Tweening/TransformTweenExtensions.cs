using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// Tweens of a transform: moves (world, local, anchored), jumps, paths, rotations, scale, size,
/// punches and shakes. Each tween's target is the transform, so <see cref="Tweens.Kill"/> with the
/// transform ends them, and they end quietly when its object is destroyed.
/// </summary>
public static class TransformTweenExtensions
{
    private const byte X = 1;
    private const byte Y = 2;

    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tweener MoveTo(this RectTransform transform, Vector3 end, float duration) =>
        Make(transform, TweenProperty.Position, new Vector4(end, 0f), Tweener.AllAxes, duration);

    public static Tweener MoveX(this RectTransform transform, float x, float duration) =>
        Make(transform, TweenProperty.Position, new Vector4(x, 0f, 0f, 0f), X, duration);

    public static Tweener MoveY(this RectTransform transform, float y, float duration) =>
        Make(transform, TweenProperty.Position, new Vector4(0f, y, 0f, 0f), Y, duration);

    /// <summary>Moves the local position (relative to the parent) to <paramref name="end"/>.</summary>
    public static Tweener MoveLocal(this RectTransform transform, Vector3 end, float duration) =>
        Make(transform, TweenProperty.LocalPosition, new Vector4(end, 0f), Tweener.AllAxes, duration);

    public static Tweener MoveLocalX(this RectTransform transform, float x, float duration) =>
        Make(transform, TweenProperty.LocalPosition, new Vector4(x, 0f, 0f, 0f), X, duration);

    public static Tweener MoveLocalY(this RectTransform transform, float y, float duration) =>
        Make(transform, TweenProperty.LocalPosition, new Vector4(0f, y, 0f, 0f), Y, duration);

    /// <summary>Moves the anchored position to <paramref name="end"/>.</summary>
    public static Tweener MoveAnchored(this RectTransform transform, Vector2 end, float duration) =>
        Make(transform, TweenProperty.AnchoredPosition, new Vector4(end, 0f, 0f), Tweener.AllAxes, duration);

    public static Tweener MoveAnchoredX(this RectTransform transform, float x, float duration) =>
        Make(transform, TweenProperty.AnchoredPosition, new Vector4(x, 0f, 0f, 0f), X, duration);

    public static Tweener MoveAnchoredY(this RectTransform transform, float y, float duration) =>
        Make(transform, TweenProperty.AnchoredPosition, new Vector4(0f, y, 0f, 0f), Y, duration);

    /// <summary>
    /// Jumps to a world position in <paramref name="jumps"/> arcs, each rising
    /// <paramref name="power"/> above the straight line (a negative power arcs downwards).
    /// </summary>
    public static Tweener JumpTo(this RectTransform transform, Vector3 end, float power, int jumps, float duration) =>
        Jump(transform, TweenProperty.Position, new Vector4(end, 0f), power, jumps, duration);

    /// <summary>As <see cref="JumpTo"/>, to a local position.</summary>
    public static Tweener JumpLocal(this RectTransform transform, Vector3 end, float power, int jumps, float duration) =>
        Jump(transform, TweenProperty.LocalPosition, new Vector4(end, 0f), power, jumps, duration);

    /// <summary>As <see cref="JumpTo"/>, to an anchored position.</summary>
    public static Tweener JumpAnchored(this RectTransform transform, Vector2 end, float power, int jumps, float duration) =>
        Jump(transform, TweenProperty.AnchoredPosition, new Vector4(end, 0f, 0f), power, jumps, duration);

    /// <summary>
    /// Moves through world-space <paramref name="waypoints"/> from the current position at an even
    /// speed. <paramref name="resolution"/> is the number of samples per segment used to measure a
    /// curved path.
    /// </summary>
    public static Tweener PathTo(this RectTransform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType type = PathType.CatmullRom, int resolution = 10) =>
        Path(transform, TweenProperty.Position, waypoints, duration, type, resolution);

    /// <summary>As <see cref="PathTo"/>, through local-space waypoints.</summary>
    public static Tweener PathLocal(this RectTransform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType type = PathType.CatmullRom, int resolution = 10) =>
        Path(transform, TweenProperty.LocalPosition, waypoints, duration, type, resolution);

    /// <summary>Turns the world rotation to Euler angles <paramref name="euler"/> (degrees).</summary>
    public static Tweener RotateTo(this RectTransform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotate(transform, TweenProperty.Rotation, euler, duration, mode);

    /// <summary>Turns the local rotation to Euler angles <paramref name="euler"/> (degrees).</summary>
    public static Tweener RotateLocal(this RectTransform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotate(transform, TweenProperty.LocalRotation, euler, duration, mode);

    /// <summary>Turns the local rotation by <paramref name="delta"/> degrees, any amount (720 is two turns).</summary>
    public static Tweener RotateBy(this RectTransform transform, Vector3 delta, float duration) =>
        Rotate(transform, TweenProperty.LocalRotation, delta, duration, RotateMode.Beyond).SetRelative();

    public static Tweener ScaleTo(this RectTransform transform, Vector3 end, float duration) =>
        Make(transform, TweenProperty.LocalScale, new Vector4(end, 0f), Tweener.AllAxes, duration);

    /// <summary>Scales every axis to <paramref name="uniform"/>.</summary>
    public static Tweener ScaleTo(this RectTransform transform, float uniform, float duration) =>
        Make(transform, TweenProperty.LocalScale, new Vector4(uniform, uniform, uniform, 0f), Tweener.AllAxes, duration);

    public static Tweener ScaleX(this RectTransform transform, float x, float duration) =>
        Make(transform, TweenProperty.LocalScale, new Vector4(x, 0f, 0f, 0f), X, duration);

    public static Tweener ScaleY(this RectTransform transform, float y, float duration) =>
        Make(transform, TweenProperty.LocalScale, new Vector4(0f, y, 0f, 0f), Y, duration);

    /// <summary>Tweens the rectangle's size delta.</summary>
    public static Tweener SizeTo(this RectTransform transform, Vector2 end, float duration) =>
        Make(transform, TweenProperty.SizeDelta, new Vector4(end, 0f, 0f), Tweener.AllAxes, duration);

    /// <summary>
    /// Punches the scale out by <paramref name="punch"/> and lets it spring back to where it was:
    /// <paramref name="vibrato"/> swings, each smaller; <paramref name="elasticity"/> (0 to 1) is how
    /// far a swing goes back past the start.
    /// </summary>
    public static Tweener PunchScale(this RectTransform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TweenProperty.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>As <see cref="PunchScale"/>, for the local position.</summary>
    public static Tweener PunchPosition(this RectTransform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TweenProperty.LocalPosition, punch, duration, vibrato, elasticity);

    /// <summary>As <see cref="PunchScale"/>, for the local Euler angles.</summary>
    public static Tweener PunchRotation(this RectTransform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TweenProperty.LocalRotation, punch, duration, vibrato, elasticity);

    /// <summary>
    /// Shakes the local position by up to <paramref name="strength"/> per axis and returns to it:
    /// <paramref name="vibrato"/> shakes, each turned by up to <paramref name="randomness"/> degrees
    /// from the opposite of the last, smaller towards the end with <paramref name="fadeOut"/>.
    /// </summary>
    public static Tweener ShakePosition(this RectTransform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalPosition, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>As <see cref="ShakePosition(RectTransform, float, Vector3, int, float, bool, bool)"/> with the same strength on x and y.</summary>
    public static Tweener ShakePosition(this RectTransform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalPosition, duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local Euler angles (degrees per axis).</summary>
    public static Tweener ShakeRotation(this RectTransform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalRotation, duration, strength, vibrato, randomness, false, fadeOut);

    public static Tweener ShakeScale(this RectTransform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalScale, duration, strength, vibrato, randomness, false, fadeOut);

    private static Tweener Make(RectTransform transform, TweenProperty property, Vector4 end, byte mask, float duration) =>
        Tweener.ForTransform(transform, property, TweenMotion.Lerp, end, mask, duration);

    private static Tweener Jump(RectTransform transform, TweenProperty property, Vector4 end, float power, int jumps, float duration)
    {
        var tweener = Tweener.ForTransform(transform, property, TweenMotion.Jump, end, Tweener.AllAxes, duration);
        tweener.Power = float.IsFinite(power) ? power : 0f;
        tweener.Count = Math.Max(jumps, 1);
        return tweener;
    }

    private static Tweener Path(RectTransform transform, TweenProperty property, ReadOnlySpan<Vector3> waypoints, float duration, PathType type, int resolution)
    {
        var tweener = Tweener.ForTransform(transform, property, TweenMotion.Path, Vector4.Zero, Tweener.AllAxes, duration);
        tweener.SetPath(waypoints, type, resolution);
        return tweener;
    }

    private static Tweener Rotate(RectTransform transform, TweenProperty property, Vector3 euler, float duration, RotateMode mode)
    {
        var tweener = Tweener.ForTransform(transform, property, TweenMotion.Lerp, new Vector4(euler, 0f), Tweener.AllAxes, duration);
        tweener.Rotate = mode;
        return tweener;
    }

    private static Tweener Punch(RectTransform transform, TweenProperty property, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var tweener = Tweener.ForTransform(transform, property, TweenMotion.Punch, new Vector4(punch, 0f), Tweener.AllAxes, duration);
        tweener.Count = Math.Max(vibrato, 0);
        tweener.Elasticity = Math.Clamp(float.IsFinite(elasticity) ? elasticity : 1f, 0f, 1f);
        return tweener;
    }

    private static Tweener Shake(RectTransform transform, TweenProperty property, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        var tweener = Tweener.ForTransform(transform, property, TweenMotion.Shake, new Vector4(strength, 0f), Tweener.AllAxes, duration);
        tweener.Count = Math.Max(vibrato, 1);
        tweener.Elasticity = Math.Clamp(float.IsFinite(randomness) ? randomness : 90f, 0f, 180f);
        tweener.Snap = snapping;
        tweener.FadeOut = fadeOut;
        return tweener;
    }
}
