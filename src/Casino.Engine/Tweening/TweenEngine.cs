namespace Casino.Engine;

/// <summary>
/// Runs every tween of one runtime, in the tween phase of each frame (fixed-step tweens in the
/// fixed phase). Ended tweens go back to a pool, so a steady load of tweens allocates nothing per
/// frame. Reach it through <see cref="Tweens"/>.
/// </summary>
public sealed class TweenEngine : IFrameSystem
{
    private const int DefaultCapacity = 200;

    private readonly List<Tween> _active = new(DefaultCapacity);
    private readonly Stack<Tweener> _tweenerPool = new();
    private readonly Stack<Sequence> _sequencePool = new();
    private int _ticking;
    private uint _seed = 0x2545F491u;

    public TweenEngine()
    {
    }

    /// <summary>The easing of tweens that set none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Whether ended tweens are reused; off, every tween is a fresh object.</summary>
    public bool RecycleTweens { get; set; } = true;

    /// <summary>Tweens not yet ended, nested ones not counted.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _active)
            {
                if (!tween.Killed && tween.Parent is null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Objects waiting in the pools.</summary>
    public int PooledCount => _tweenerPool.Count + _sequencePool.Count;

    public void Tick(Runtime runtime) => Run(false, runtime.Clock.DeltaTime, runtime.Clock.UnscaledDeltaTime);

    /// <summary>Makes room for this many tweens and sequences without growing later.</summary>
    public void SetCapacity(int tweeners, int sequences)
    {
        _active.Capacity = Math.Max(_active.Capacity, Math.Max(0, tweeners) + Math.Max(0, sequences));
        _tweenerPool.EnsureCapacity(Math.Max(0, tweeners));
        _sequencePool.EnsureCapacity(Math.Max(0, sequences));
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in _active)
        {
            if (!tween.Killed && !tween.Paused && tween.Parent is null && ReferenceEquals(tween.TargetObject, target) && !tween.TargetGone)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Ends the tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var count = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (!tween.Killed && tween.Parent is null && ReferenceEquals(tween.TargetObject, target))
            {
                tween.Kill(complete);
                count++;
            }
        }

        return count;
    }

    /// <summary>Ends every tween; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var count = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (!tween.Killed && tween.Parent is null)
            {
                tween.Kill(complete);
                count++;
            }
        }

        return count;
    }

    /// <summary>Drops every tween without callbacks, empties the pools and restores the defaults.</summary>
    public void Reset()
    {
        foreach (var tween in _active)
        {
            tween.Killed = true;
            tween.Generation++;
            tween.Engine = null;
        }

        _active.Clear();
        _active.Capacity = DefaultCapacity;
        _tweenerPool.Clear();
        _tweenerPool.TrimExcess();
        _sequencePool.Clear();
        _sequencePool.TrimExcess();
        DefaultEase = Ease.OutQuad;
        RecycleTweens = true;
    }

    internal void TickFixed(Runtime runtime) => Run(true, runtime.Clock.DeltaTime, runtime.Clock.DeltaTime);

    internal Tweener RentTweener()
    {
        var tweener = _tweenerPool.Count > 0 ? _tweenerPool.Pop() : new Tweener();
        tweener.Engine = this;
        tweener.Seed = NextSeed();
        _active.Add(tweener);
        return tweener;
    }

    internal Sequence RentSequence()
    {
        var sequence = _sequencePool.Count > 0 ? _sequencePool.Pop() : new Sequence();
        sequence.Engine = this;
        _active.Add(sequence);
        return sequence;
    }

    /// <summary>Returns an ended tween (and a sequence's children) to the pool.</summary>
    internal void Recycle(Tween tween)
    {
        if (tween.Engine != this)
        {
            return;
        }

        tween.ResetForPool();
        if (!RecycleTweens)
        {
            return;
        }

        switch (tween)
        {
            case Tweener tweener:
                _tweenerPool.Push(tweener);
                break;
            case Sequence sequence:
                _sequencePool.Push(sequence);
                break;
        }
    }

    /// <summary>Runs a step of a tween, ending it (with a log line) if it throws.</summary>
    internal void Guarded(Tween tween, Action<Tween> step)
    {
        try
        {
            step(tween);
        }
        catch (Exception exception)
        {
            Log.Exception("Tween failed and was killed", exception);
            tween.KillNow();
        }
    }

    private void Run(bool fixedPass, float scaledDelta, float unscaledDelta)
    {
        _ticking++;
        try
        {
            // Tweens made during this pass start on the next one.
            var count = _active.Count;
            for (var i = 0; i < count && i < _active.Count; i++)
            {
                var tween = _active[i];
                if (tween.Killed || tween.Parent is not null || fixedPass != (tween.UpdateMode == TweenUpdate.Fixed))
                {
                    continue;
                }

                var delta = tween.UpdateMode == TweenUpdate.RealTime ? unscaledDelta : scaledDelta;
                try
                {
                    tween.AdvanceTopLevel(delta);
                }
                catch (Exception exception)
                {
                    Log.Exception("Tween failed and was killed", exception);
                    tween.KillNow();
                }
            }
        }
        finally
        {
            _ticking--;
        }

        if (_ticking == 0)
        {
            Compact();
        }
    }

    /// <summary>Drops ended tweens and those taken into sequences, keeping the order of the rest.</summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var tween = _active[read];
            // Owned by a sequence now, or already recycled along with its sequence.
            if (tween.Engine != this || tween.Parent is not null)
            {
                continue;
            }

            if (tween.Killed)
            {
                Recycle(tween);
                continue;
            }

            _active[write++] = tween;
        }

        if (write < _active.Count)
        {
            _active.RemoveRange(write, _active.Count - write);
        }
    }

    private uint NextSeed()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return _seed;
    }

    /// <summary>Drives the fixed-step tweens from the fixed-update phase.</summary>
    internal sealed class FixedStepDriver(TweenEngine engine) : IFrameSystem
    {
        public void Tick(Runtime runtime) => engine.TickFixed(runtime);
    }
}
