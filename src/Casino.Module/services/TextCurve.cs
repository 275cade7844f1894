namespace Casino.Utilities;

/// <summary>
/// A curve through keys in time order, cubic (Hermite) between neighbouring keys from their
/// values and tangents, and held flat before the first key and after the last.
/// </summary>
[Serializable]
public sealed class TextCurve
{
    private readonly List<CurveKey> _keys = [];

    public TextCurve(params CurveKey[] keys)
    {
        foreach (var key in keys)
        {
            AddKey(key);
        }
    }

    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>The straight line from (0, 0) to (1, 10), both keys sloped 10.</summary>
    public static TextCurve DefaultArc() => new(new CurveKey(0f, 0f, 10f, 10f), new CurveKey(1f, 10f, 10f, 10f));

    /// <summary>Adds a key in time order (after keys of the same time); a key with a time or value that is not a number is ignored.</summary>
    public void AddKey(CurveKey key)
    {
        if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value))
        {
            return;
        }

        var index = _keys.FindLastIndex(k => k.Time <= key.Time) + 1;
        _keys.Insert(index, key);
    }

    /// <summary>Replaces the key at <paramref name="index"/> and keeps the keys in time order; returns its new index.</summary>
    public int MoveKey(int index, CurveKey key)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _keys.Count);
        _keys.RemoveAt(index);
        AddKey(key);
        return _keys.IndexOf(key);
    }

    public float Evaluate(float time)
    {
        if (_keys.Count == 0)
        {
            return 0f;
        }

        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        var last = _keys[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }

        var i = 1;
        while (_keys[i].Time < time)
        {
            i++;
        }

        var a = _keys[i - 1];
        var b = _keys[i];
        var span = b.Time - a.Time;
        if (span <= 0f)
        {
            return b.Value;
        }

        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = (2f * s3) - (3f * s2) + 1f;
        var h10 = s3 - (2f * s2) + s;
        var h01 = (-2f * s3) + (3f * s2);
        var h11 = s3 - s2;
        return (h00 * a.Value) + (h10 * span * a.OutTangent) + (h01 * b.Value) + (h11 * span * b.InTangent);
    }
}
