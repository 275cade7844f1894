namespace Casino.Engine;

/// <summary>
/// The tween engine of the current runtime: control by target and all at once, queries and the
/// full reset used when a game unloads. The engine is made on first use and resets with the runtime.
/// </summary>
public static class Tweens
{
    private static Runtime? _cachedRuntime;
    private static TweenEngine? _cachedEngine;

    /// <summary>The engine of <see cref="Runtime.Current"/>, added to its tween phase on first use.</summary>
    public static TweenEngine Engine
    {
        get
        {
            var runtime = Runtime.Current;
            if (_cachedEngine is not null && ReferenceEquals(_cachedRuntime, runtime))
            {
                return _cachedEngine;
            }

            var engine = runtime.GetSystem<TweenEngine>();
            if (engine is null)
            {
                engine = new TweenEngine();
                runtime.AddSystem(FramePhase.Tweens, engine);
                runtime.AddSystem(FramePhase.FixedUpdate, new TweenEngine.FixedStepDriver(engine));
            }

            _cachedRuntime = runtime;
            _cachedEngine = engine;
            return engine;
        }
    }

    /// <summary>The easing of tweens that set none (out-quad until changed; a reset restores it).</summary>
    public static Ease DefaultEase
    {
        get => Engine.DefaultEase;
        set => Engine.DefaultEase = value;
    }

    /// <summary>Running tweens, nested ones not counted.</summary>
    public static int ActiveCount => Engine.ActiveCount;

    /// <summary>Makes sure the engine exists, with room for this many tweens and sequences.</summary>
    public static void Initialize(int tweeners = 200, int sequences = 50) => Engine.SetCapacity(tweeners, sequences);

    /// <summary>True while a tween (not paused) runs on <paramref name="target"/>.</summary>
    public static bool IsTweening(object? target) => target is not null && Engine.IsTweening(target);

    /// <summary>Ends the tweens of <paramref name="target"/>, completing them first if asked; returns how many.</summary>
    public static int Kill(object? target, bool complete = false) => target is null ? 0 : Engine.Kill(target, complete);

    /// <summary>Completes and ends the tweens of <paramref name="target"/>; returns how many.</summary>
    public static int Complete(object? target) => Kill(target, true);

    /// <summary>Ends every tween, completing them first if asked; returns how many.</summary>
    public static int KillAll(bool complete = false) => Engine.KillAll(complete);

    /// <summary>Completes and ends every tween; returns how many.</summary>
    public static int CompleteAll() => Engine.KillAll(true);

    /// <summary>Drops every tween (no callbacks), the pools and every setting.</summary>
    public static void Reset() => Engine.Reset();
}
