namespace Casino.Engine;

/// <summary>
/// A named animation of a skeleton: a duration, frames drawn from a sprite sheet (spread evenly
/// over the duration) and/or bone keys that blend linearly.
/// </summary>
public sealed class SkeletonClip
{
    private readonly List<object?> _frames = [];
    private readonly List<SkeletonBoneKey> _keys = [];

    public SkeletonClip(string name, float duration)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
    }

    public string Name { get; }

    public float Duration { get; }

    public IReadOnlyList<object?> Frames => _frames;

    public IReadOnlyList<SkeletonBoneKey> Keys => _keys;

    /// <summary>Adds sprite-sheet frames, in order.</summary>
    public SkeletonClip AddFrames(IEnumerable<object?> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        _frames.AddRange(sprites);
        return this;
    }

    public SkeletonClip AddKey(string bone, float time, BonePose pose)
    {
        ArgumentNullException.ThrowIfNull(bone);
        var key = new SkeletonBoneKey(bone, Math.Clamp(float.IsFinite(time) ? time : 0f, 0f, Duration), pose);
        var index = _keys.FindIndex(k => k.Time > key.Time);
        if (index < 0)
        {
            _keys.Add(key);
        }
        else
        {
            _keys.Insert(index, key);
        }

        return this;
    }

    /// <summary>The frame shown at <paramref name="time"/>, or -1 when the clip has no frames.</summary>
    public int FrameAt(float time)
    {
        if (_frames.Count == 0)
        {
            return -1;
        }

        if (Duration <= 0f)
        {
            return _frames.Count - 1;
        }

        return Math.Clamp((int)(time / Duration * _frames.Count), 0, _frames.Count - 1);
    }

    /// <summary>The pose of a bone at <paramref name="time"/>; false when the clip has no keys for it.</summary>
    public bool TrySamplePose(string bone, float time, out BonePose pose)
    {
        SkeletonBoneKey? before = null;
        SkeletonBoneKey? after = null;
        foreach (var key in _keys)
        {
            if (key.Bone != bone)
            {
                continue;
            }

            if (key.Time <= time)
            {
                before = key;
            }
            else
            {
                after = key;
                break;
            }
        }

        if (before is null && after is null)
        {
            pose = default;
            return false;
        }

        if (before is null || after is null)
        {
            pose = (before ?? after)!.Value.Pose;
            return true;
        }

        var span = after.Value.Time - before.Value.Time;
        pose = BonePose.Lerp(before.Value.Pose, after.Value.Pose, span > 0f ? (time - before.Value.Time) / span : 1f);
        return true;
    }
}
