namespace Casino.Engine;

/// <summary>
/// A timeline of tweens, intervals and callbacks, played as one tween. Tweens are placed one after
/// another (<see cref="Append"/>), together with the last one placed (<see cref="Join"/>) or at a
/// time (<see cref="Insert"/>); sequences nest. Build it before it starts: what is added later is
/// refused with a log line.
/// </summary>
public sealed class Sequence : Tween
{
    private Item[] _items = new Item[8];
    private int _count;
    private double _lastStart;
    private double _position;

    internal Sequence()
    {
    }

    /// <summary>Number of tweens and callbacks placed.</summary>
    public int ItemCount => _count;

    /// <summary>Places the tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Place(tween, DurationSeconds);

    /// <summary>Places the tween at the start of the item placed last, so they run together.</summary>
    public Sequence Join(Tween tween) => Place(tween, _lastStart);

    /// <summary>Places the tween at <paramref name="atSeconds"/> from the sequence's start.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(tween, SafeTime(atSeconds));

    /// <summary>Adds a pause at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (RefuseChanges())
        {
            return this;
        }

        DurationSeconds += (float)SafeTime(seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(callback, DurationSeconds);

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches <paramref name="atSeconds"/>.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback) => PlaceCallback(callback, SafeTime(atSeconds));

    internal override bool Startup()
    {
        if (TargetGone)
        {
            return false;
        }

        // Stable sort by start time: items that start together keep the order they were added in.
        for (var i = 1; i < _count; i++)
        {
            var item = _items[i];
            var j = i - 1;
            while (j >= 0 && _items[j].Start > item.Start)
            {
                _items[j + 1] = _items[j];
                j--;
            }

            _items[j + 1] = item;
        }

        _position = 0;
        return true;
    }

    internal override void Seek(int loop, double position, bool fireCallbacks)
    {
        if (EndIfTargetGone())
        {
            return;
        }

        SeekChildren(SequenceTime(loop, position), fireCallbacks);
    }

    internal override void EndPass(int loop, bool fireCallbacks)
    {
        var backwardPass = LoopMode == LoopType.Yoyo && (loop & 1) == 1;
        SeekChildren(backwardPass ? 0 : DurationSeconds, fireCallbacks);
        if (Killed)
        {
            return;
        }

        if (LoopMode != LoopType.Yoyo)
        {
            // Restart (incremental passes restart too): every child back to its start, latest first.
            for (var i = _count - 1; i >= 0; i--)
            {
                var child = _items[i].Tween;
                if (child is { Started: true, Killed: false })
                {
                    child.Goto(-1, false);
                }
            }

            _position = 0;
            ClearFired();
        }
        else if (backwardPass)
        {
            ClearFired();
        }
    }

    internal override void ResetForPool()
    {
        for (var i = 0; i < _count; i++)
        {
            if (_items[i].Tween is { } child)
            {
                Engine?.Recycle(child);
            }

            _items[i] = default;
        }

        _count = 0;
        _lastStart = 0;
        _position = 0;
        base.ResetForPool();
    }

    private static double SafeTime(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0.0;

    private double SequenceTime(int loop, double position)
    {
        var duration = (double)DurationSeconds;
        if (duration <= 0)
        {
            return 0;
        }

        var p = position;
        if (LoopMode == LoopType.Yoyo && (loop & 1) == 1)
        {
            p = duration - p;
        }

        if (EaseType is not Ease.Unset and not Ease.Linear)
        {
            p = Shape((float)(p / duration), Ease.Linear) * duration;
        }

        return p;
    }

    private void SeekChildren(double p, bool fireCallbacks)
    {
        if (p >= _position)
        {
            for (var i = 0; i < _count; i++)
            {
                ref var item = ref _items[i];
                var child = item.Tween;
                if (child is null)
                {
                    if (!item.Fired && p >= item.Start)
                    {
                        item.Fired = true;
                        if (fireCallbacks && !Invoke(item.Callback))
                        {
                            return;
                        }
                    }

                    continue;
                }

                var local = p - item.Start;
                if (child.Killed || (local < 0 && !child.Started) || (child.CompleteFired && local >= child.FullDuration))
                {
                    continue;
                }

                child.Goto(local, fireCallbacks);
                if (Killed)
                {
                    return;
                }
            }
        }
        else
        {
            // Backwards (a back-and-forth pass): later items first, so earlier ones win.
            for (var i = _count - 1; i >= 0; i--)
            {
                var child = _items[i].Tween;
                if (child is { Started: true, Killed: false })
                {
                    child.Goto(p - _items[i].Start, false);
                }
            }
        }

        _position = p;
    }

    private void ClearFired()
    {
        for (var i = 0; i < _count; i++)
        {
            _items[i].Fired = false;
        }
    }

    private Sequence Place(Tween tween, double start)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (RefuseChanges())
        {
            return this;
        }

        if (ReferenceEquals(tween, this) || tween.Parent is not null || tween.Started || !tween.IsActive)
        {
            Log.Warning("A tween that is running, ended or already in a sequence cannot be added to a sequence.");
            return this;
        }

        if (tween.LoopCount < 0)
        {
            Log.Warning("An endless tween cannot be nested; it plays once in the sequence.");
            tween.LoopCount = 1;
        }

        tween.Parent = this;
        Add(new Item { Tween = tween, Start = start });
        _lastStart = start;
        DurationSeconds = (float)Math.Max(DurationSeconds, start + tween.FullDuration);
        return this;
    }

    private Sequence PlaceCallback(Action callback, double at)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (RefuseChanges())
        {
            return this;
        }

        Add(new Item { Callback = callback, Start = at });
        DurationSeconds = (float)Math.Max(DurationSeconds, at);
        return this;
    }

    private bool RefuseChanges()
    {
        if (!Started && !Killed)
        {
            return false;
        }

        Log.Warning("A sequence cannot change once it has started.");
        return true;
    }

    private void Add(Item item)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
        }

        _items[_count++] = item;
    }

    private struct Item
    {
        public Tween? Tween;
        public Action? Callback;
        public double Start;
        public bool Fired;
    }
}
