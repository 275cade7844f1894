using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// The keys of one property of one object, found by its path below the animator's object ("" for
/// the object itself). Values blend linearly between keys; sprites and the active flag hold.
/// </summary>
public sealed class AnimatorTrack
{
    private readonly List<Keyframe> _keys = [];

    public AnimatorTrack(string path, AnimatedProperty property)
    {
        Path = path ?? string.Empty;
        Property = property;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Time of the last key.</summary>
    public float Length => _keys.Count == 0 ? 0f : _keys[^1].Time;

    /// <summary>True for properties that blend (everything except sprites and the active flag).</summary>
    public bool Blends => Property is not (AnimatedProperty.Sprite or AnimatedProperty.Active);

    /// <summary>Adds a key, keeping the keys in time order (a key at the same time replaces the old one).</summary>
    public AnimatorTrack Add(Keyframe key)
    {
        var time = float.IsFinite(key.Time) ? Math.Max(key.Time, 0f) : 0f;
        key = key with { Time = time };
        var index = _keys.FindIndex(k => k.Time >= time);
        if (index < 0)
        {
            _keys.Add(key);
        }
        else if (_keys[index].Time == time)
        {
            _keys[index] = key;
        }
        else
        {
            _keys.Insert(index, key);
        }

        return this;
    }

    /// <summary>The value at <paramref name="time"/>: the first key before it, the last after it.</summary>
    public Vector4 SampleValue(float time)
    {
        if (_keys.Count == 0)
        {
            return Vector4.Zero;
        }

        var index = KeyAtOrBefore(time);
        if (index < 0)
        {
            return _keys[0].Value;
        }

        if (!Blends || index == _keys.Count - 1)
        {
            return _keys[index].Value;
        }

        var a = _keys[index];
        var b = _keys[index + 1];
        var span = b.Time - a.Time;
        return span <= 0f ? b.Value : Vector4.Lerp(a.Value, b.Value, (time - a.Time) / span);
    }

    /// <summary>The sprite of the last key at or before <paramref name="time"/> (the first key's before it).</summary>
    public object? SampleSprite(float time)
    {
        if (_keys.Count == 0)
        {
            return null;
        }

        var index = KeyAtOrBefore(time);
        return _keys[Math.Max(index, 0)].Sprite;
    }

    private int KeyAtOrBefore(float time)
    {
        int lo = 0, hi = _keys.Count - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return found;
    }
}
