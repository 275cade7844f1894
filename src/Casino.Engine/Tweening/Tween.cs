using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// One running animation of a value (a <see cref="Tweener"/>) or a timeline of them (a
/// <see cref="Sequence"/>). Tweens are made by the extension methods on transforms and colour
/// targets, or by <see cref="To(Func{float}, Action{float}, float, float)"/> and
/// <see cref="Sequence()"/>; they start on the next tween update and end by themselves.
/// </summary>
/// <remarks>
/// Tween objects are pooled: once a tween has ended (completed or killed) the engine reuses it
/// for a later tween, so do not keep a reference past its <see cref="TweenSettingsExtensions.OnKill{T}"/>.
/// </remarks>
public abstract class Tween
{
    internal TweenEngine? Engine;
    internal Sequence? Parent;

    /// <summary>Bumped each time the object is recycled, so stale waits can tell.</summary>
    internal int Generation;
    internal bool Killed;
    internal bool Started;
    internal bool CompleteFired;
    internal double Elapsed;
    internal int LastLoop;

    internal float DelaySeconds;
    internal float DurationSeconds;
    internal int LoopCount = 1;
    internal LoopType LoopMode;
    internal Ease EaseType;
    internal Func<float, float>? CustomEase;
    internal float Overshoot = float.NaN;
    internal float Period = float.NaN;
    internal TweenUpdate UpdateMode;
    internal bool Paused;
    internal object? TargetObject;
    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    private protected Tween()
    {
    }

    /// <summary>The object the tween belongs to, for killing and querying by target.</summary>
    public object? Target => TargetObject;

    /// <summary>Length of one pass, in seconds.</summary>
    public float Duration => DurationSeconds;

    public float Delay => DelaySeconds;

    /// <summary>Number of passes; -1 for endless.</summary>
    public int Loops => LoopCount;

    public LoopType LoopType => LoopMode;

    public TweenUpdate UpdateType => UpdateMode;

    /// <summary>True until the tween has ended (completed, killed or dropped by a reset).</summary>
    public bool IsActive => !Killed && Engine is not null;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => IsActive && !Paused;

    /// <summary>True once the last pass has reached its end.</summary>
    public bool IsComplete => CompleteFired;

    /// <summary>True when the tween is part of a sequence (the sequence drives and ends it).</summary>
    public bool IsNested => Parent is not null;

    /// <summary>Seconds played so far, the delay included.</summary>
    public float ElapsedSeconds => (float)Elapsed;

    /// <summary>Passes completed so far.</summary>
    public int CompletedLoops => CompleteFired ? Math.Max(LoopCount, 1) : LastLoop;

    /// <summary>Delay plus every pass; infinity for endless loops.</summary>
    public float FullDuration => LoopCount < 0 ? float.PositiveInfinity : DelaySeconds + (DurationSeconds * LoopCount);

    /// <summary>
    /// Ends the tween. With <paramref name="complete"/> it first jumps to its end (see
    /// <see cref="Complete"/>). A nested tween only stops applying; its sequence goes on.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Killed || Engine is null)
        {
            return;
        }

        if (complete && Parent is null)
        {
            Complete();
            return;
        }

        KillNow();
    }

    /// <summary>
    /// Jumps to the end of the last pass (for endless loops, of the current pass), runs the
    /// completion callbacks and ends the tween. Nested tweens are completed by their sequence.
    /// </summary>
    public void Complete()
    {
        if (Killed || Engine is null || Parent is not null)
        {
            return;
        }

        if (LoopCount < 0)
        {
            LoopCount = DurationSeconds > 0f ? CurrentLoopIndex(Elapsed) + 1 : 1;
        }

        Elapsed = FullDuration;
        Engine.Guarded(this, static t => t.Goto(double.MaxValue, true));
        KillNow();
    }

    public void Pause() => Paused = true;

    public void Play() => Paused = false;

    /// <summary>A wait for routines: resumes once the tween has ended.</summary>
    public IYieldInstruction WaitForCompletion() => new TweenWait(this);

    /// <summary>Tweens a float through a getter and a setter.</summary>
    public static Tweener To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Tweener.Generic(TweenProperty.Float, getter, setter, duration).EndScalar(end);

    /// <summary>Tweens an integer (count-ups); the setter gets the nearest whole value.</summary>
    public static Tweener To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Tweener.Generic(TweenProperty.Int, getter, setter, duration).EndScalar(end);

    /// <summary>Tweens a long (money in hundredths); the setter gets the nearest whole value.</summary>
    public static Tweener To(Func<long> getter, Action<long> setter, long end, float duration) =>
        Tweener.Generic(TweenProperty.Long, getter, setter, duration).EndScalar(end);

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Tweener.Generic(TweenProperty.Vector2, getter, setter, duration).EndVector(new Vector4(end, 0f, 0f));

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Tweener.Generic(TweenProperty.Vector3, getter, setter, duration).EndVector(new Vector4(end, 0f));

    public static Tweener To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Tweener.Generic(TweenProperty.ColorValue, getter, setter, duration).EndVector(Tweener.ToVector(end));

    /// <summary>Tweens a float from one value to another, handing each step to the setter.</summary>
    public static Tweener Value(float from, float to, float duration, Action<float> setter) =>
        Tweener.Generic(TweenProperty.Float, null, setter, duration).FromScalar(from).EndScalar(to);

    /// <summary>Counts an integer from one value to another over the duration.</summary>
    public static Tweener Value(int from, int to, float duration, Action<int> setter) =>
        Tweener.Generic(TweenProperty.Int, null, setter, duration).FromScalar(from).EndScalar(to);

    /// <summary>Counts a long from one value to another over the duration.</summary>
    public static Tweener Value(long from, long to, float duration, Action<long> setter) =>
        Tweener.Generic(TweenProperty.Long, null, setter, duration).FromScalar(from).EndScalar(to);

    /// <summary>An empty sequence; add tweens, intervals and callbacks to it before it starts.</summary>
    public static Sequence Sequence() => Tweens.Engine.RentSequence();

    /// <summary>A tween that does nothing for a while (for a delayed callback with OnComplete).</summary>
    public static Tweener Interval(float seconds) => Tweener.Generic(TweenProperty.None, null, null, seconds);

    /// <summary>Captures start values; false when the target has gone.</summary>
    internal abstract bool Startup();

    /// <summary>Shows the state at <paramref name="position"/> seconds into pass <paramref name="loop"/>.</summary>
    internal abstract void Seek(int loop, double position, bool fireCallbacks);

    /// <summary>Called as pass <paramref name="loop"/> ends, before its step callback.</summary>
    internal virtual void EndPass(int loop, bool fireCallbacks)
    {
    }

    /// <summary>Clears per-use state before the object goes back to the pool.</summary>
    internal virtual void ResetForPool()
    {
        Generation++;
        Engine = null;
        Parent = null;
        Killed = false;
        Started = false;
        CompleteFired = false;
        Elapsed = 0;
        LastLoop = 0;
        DelaySeconds = 0f;
        DurationSeconds = 0f;
        LoopCount = 1;
        LoopMode = LoopType.Restart;
        EaseType = Ease.Unset;
        CustomEase = null;
        Overshoot = float.NaN;
        Period = float.NaN;
        UpdateMode = TweenUpdate.Scaled;
        Paused = false;
        TargetObject = null;
        StartCallback = null;
        UpdateCallback = null;
        StepCompleteCallback = null;
        CompleteCallback = null;
        KillCallback = null;
    }

    internal bool TargetGone => TargetObject is EngineObject { IsDestroyed: true };

    /// <summary>
    /// True when the target was destroyed. A top-level tween then ends quietly on the spot; one
    /// inside a sequence is left for the sequence to end.
    /// </summary>
    private protected bool EndIfTargetGone()
    {
        if (!TargetGone)
        {
            return false;
        }

        if (Parent is null)
        {
            KillNow();
        }

        return true;
    }

    /// <summary>One frame of a tween that is not inside a sequence.</summary>
    internal void AdvanceTopLevel(float deltaSeconds)
    {
        if (Paused || Killed)
        {
            return;
        }

        if (TargetGone)
        {
            // The target was destroyed: end quietly, without completion callbacks.
            KillNow();
            return;
        }

        Elapsed += deltaSeconds;
        Goto(Elapsed, true);
        if (!Killed && CompleteFired)
        {
            KillNow();
        }
    }

    /// <summary>Shows the state at <paramref name="time"/> seconds on this tween's own timeline (delay included).</summary>
    internal void Goto(double time, bool fireCallbacks)
    {
        if (Killed)
        {
            return;
        }

        if (time < DelaySeconds)
        {
            if (Started)
            {
                Seek(0, 0, false);
            }

            LastLoop = 0;
            CompleteFired = false;
            return;
        }

        if (!Started)
        {
            if (!Startup())
            {
                KillNow();
                return;
            }

            Started = true;
            if (fireCallbacks && !Invoke(StartCallback))
            {
                return;
            }
        }

        var t = time - DelaySeconds;
        int loop;
        double position;
        bool finished;
        var duration = (double)DurationSeconds;
        if (duration <= 0)
        {
            loop = Math.Max(LoopCount, 1) - 1;
            position = 0;
            finished = true;
        }
        else if (LoopCount > 0 && t >= duration * LoopCount)
        {
            loop = LoopCount - 1;
            position = duration;
            finished = true;
        }
        else
        {
            loop = (int)Math.Min(Math.Floor(t / duration), int.MaxValue - 1);
            position = t - (loop * duration);
            finished = false;
        }

        while (LastLoop < loop)
        {
            EndPass(LastLoop, fireCallbacks);
            if (Killed)
            {
                return;
            }

            LastLoop++;
            if (fireCallbacks && !Invoke(StepCompleteCallback))
            {
                return;
            }
        }

        if (loop < LastLoop)
        {
            LastLoop = loop;
        }

        Seek(loop, position, fireCallbacks);
        if (Killed)
        {
            return;
        }

        if (fireCallbacks && !Invoke(UpdateCallback))
        {
            return;
        }

        if (!finished)
        {
            CompleteFired = false;
            return;
        }

        if (CompleteFired)
        {
            return;
        }

        CompleteFired = true;
        if (fireCallbacks && Invoke(StepCompleteCallback))
        {
            Invoke(CompleteCallback);
        }
    }

    /// <summary>Marks the tween ended and runs its kill callback; the engine recycles it later.</summary>
    internal void KillNow()
    {
        if (Killed)
        {
            return;
        }

        Killed = true;
        Invoke(KillCallback);
    }

    /// <summary>Runs a callback, logging what it throws; false when the tween was killed by it.</summary>
    internal bool Invoke(Action? callback)
    {
        if (callback is not null)
        {
            try
            {
                callback();
            }
            catch (Exception exception)
            {
                Log.Exception("Tween callback failed", exception);
            }
        }

        return !Killed;
    }

    internal float Shape(float t, Ease fallback)
    {
        var ease = EaseType == Ease.Unset ? fallback : EaseType;
        if (ease == Ease.Custom && CustomEase is not null)
        {
            try
            {
                return CustomEase(t);
            }
            catch (Exception exception)
            {
                Log.Exception("Custom ease failed", exception);
                CustomEase = null;
                return t;
            }
        }

        return Easing.Evaluate(ease, t, Overshoot, Period);
    }

    private int CurrentLoopIndex(double elapsed)
    {
        var t = elapsed - DelaySeconds;
        return t <= 0 ? 0 : (int)Math.Min(Math.Floor(t / DurationSeconds), int.MaxValue - 2);
    }
}
