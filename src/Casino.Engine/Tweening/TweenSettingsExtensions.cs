namespace Casino.Engine;

/// <summary>
/// The chainable settings of every tween. Each returns the tween itself, so a chain keeps its
/// type: <c>Tween.Sequence().SetLoops(2).Append(...)</c>.
/// </summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.EaseType = ease;
        return tween;
    }

    /// <summary>An easing with an overshoot (back curves) or amplitude (elastic curves).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude)
        where T : Tween
    {
        tween.EaseType = ease;
        tween.Overshoot = overshootOrAmplitude;
        return tween;
    }

    /// <summary>An elastic easing with its amplitude and period.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period)
        where T : Tween
    {
        tween.EaseType = ease;
        tween.Overshoot = amplitude;
        tween.Period = period;
        return tween;
    }

    /// <summary>A custom curve: progress 0..1 in, shaped progress out (0 at 0 and 1 at 1 for a clean end).</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.EaseType = Ease.Custom;
        tween.CustomEase = curve;
        return tween;
    }

    /// <summary>Waits this many seconds before the first pass (not between passes).</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.DelaySeconds = Tweener.SafeDuration(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> passes (-1: endless; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart)
        where T : Tween
    {
        if (tween.Parent is not null && count < 0)
        {
            Log.Warning("An endless tween cannot be nested; it plays once in the sequence.");
            count = 1;
        }

        tween.LoopCount = count < 0 ? -1 : Math.Max(count, 1);
        tween.LoopMode = type;
        return tween;
    }

    /// <summary>With <paramref name="realTime"/> the tween runs on unscaled time (on while the time scale is 0).</summary>
    public static T SetUpdate<T>(this T tween, bool realTime)
        where T : Tween
    {
        tween.UpdateMode = realTime ? TweenUpdate.RealTime : TweenUpdate.Scaled;
        return tween;
    }

    public static T SetUpdate<T>(this T tween, TweenUpdate update)
        where T : Tween
    {
        tween.UpdateMode = update;
        return tween;
    }

    /// <summary>The object the tween belongs to (for kill and is-tweening by target; a destroyed one ends it).</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.TargetObject = target;
        return tween;
    }

    /// <summary>Called once, when the first pass begins (after the delay).</summary>
    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Called on every update, after the value was written.</summary>
    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Called at the end of every pass.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>Called when the last pass ends, or when the tween is completed early.</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Called when the tween ends for any reason (after completion, kill or a lost target).</summary>
    public static T OnKill<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }
}
