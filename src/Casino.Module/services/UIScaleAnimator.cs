using System.Numerics;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// A looping pulse of the object's scale while the component is enabled: from the scale it had
/// when enabled to <see cref="scaleFactor"/> and (by default) back, endlessly. Disabling it ends
/// the pulse and puts that scale back exactly.
/// </summary>
public sealed class UIScaleAnimator : Component
{
    public Ease easeType;

    /// <summary>Seconds before the first pass.</summary>
    public float delay;

    /// <summary>Seconds of one pass.</summary>
    public float duration = 1f;

    /// <summary>The uniform scale the pulse reaches.</summary>
    public float scaleFactor = 1f;

    public LoopType Loop_Type = LoopType.Yoyo;

    /// <summary>Passes (-1: endless).</summary>
    public int TotalLoops = -1;

    /// <summary>The local scale recorded when the component was enabled.</summary>
    public Vector3 startScale = Vector3.One;

    protected override void OnEnable()
    {
        startScale = Transform.LocalScale;
        Transform.ScaleTo(scaleFactor, duration).SetEase(easeType).SetLoops(TotalLoops, Loop_Type).SetDelay(delay);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = startScale;
    }
}
