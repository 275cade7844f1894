using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// A named state of a <see cref="KeyframeAnimator"/>: keyframe tracks, whether it loops, its own
/// speed, an optional float parameter that multiplies the speed, and the state to go to when it ends.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTrack> _tracks = [];
    private float _length = -1f;

    public AnimatorState(string name, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Loop = loop;
    }

    public string Name { get; }

    public bool Loop { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Name of a float parameter of the animator that multiplies the speed (1 while unset).</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>State to play when this one ends (non-looping states only).</summary>
    public string? NextState { get; set; }

    /// <summary>Length in seconds: set, or the time of the last key of any track.</summary>
    public float Length
    {
        get
        {
            if (_length >= 0f)
            {
                return _length;
            }

            var length = 0f;
            foreach (var track in _tracks)
            {
                length = MathF.Max(length, track.Length);
            }

            return length;
        }
        set => _length = float.IsFinite(value) ? value : -1f;
    }

    public IReadOnlyList<AnimatorTrack> Tracks => _tracks;

    /// <summary>The track of a property of an object, made on first use.</summary>
    public AnimatorTrack Track(string path, AnimatedProperty property)
    {
        foreach (var track in _tracks)
        {
            if (track.Property == property && track.Path == path)
            {
                return track;
            }
        }

        var made = new AnimatorTrack(path, property);
        _tracks.Add(made);
        return made;
    }

    public AnimatorState Key(string path, AnimatedProperty property, float time, Vector4 value)
    {
        Track(path, property).Add(new Keyframe(time, value));
        return this;
    }

    public AnimatorState Position(string path, float time, Vector3 position) => Key(path, AnimatedProperty.LocalPosition, time, new Vector4(position, 0f));

    public AnimatorState Anchored(string path, float time, Vector2 position) => Key(path, AnimatedProperty.AnchoredPosition, time, new Vector4(position, 0f, 0f));

    public AnimatorState Rotation(string path, float time, Vector3 euler) => Key(path, AnimatedProperty.LocalEulerAngles, time, new Vector4(euler, 0f));

    public AnimatorState Scale(string path, float time, Vector3 scale) => Key(path, AnimatedProperty.LocalScale, time, new Vector4(scale, 0f));

    public AnimatorState Size(string path, float time, Vector2 size) => Key(path, AnimatedProperty.SizeDelta, time, new Vector4(size, 0f, 0f));

    public AnimatorState Tint(string path, float time, Color color) => Key(path, AnimatedProperty.Color, time, new Vector4(color.R, color.G, color.B, color.A));

    public AnimatorState Alpha(string path, float time, float alpha) => Key(path, AnimatedProperty.Alpha, time, new Vector4(alpha, 0f, 0f, 0f));

    public AnimatorState Active(string path, float time, bool active) => Key(path, AnimatedProperty.Active, time, new Vector4(active ? 1f : 0f, 0f, 0f, 0f));

    public AnimatorState Sprite(string path, float time, object? sprite)
    {
        Track(path, AnimatedProperty.Sprite).Add(new Keyframe(time, Vector4.Zero, sprite));
        return this;
    }

    /// <summary>Sprite keys for a flip-book: one frame every 1/<paramref name="framesPerSecond"/> s from time 0.</summary>
    public AnimatorState Frames(string path, IReadOnlyList<object?> sprites, float framesPerSecond)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var step = framesPerSecond > 0f ? 1f / framesPerSecond : 0f;
        for (var i = 0; i < sprites.Count; i++)
        {
            Sprite(path, i * step, sprites[i]);
        }

        if (_length < 0f)
        {
            Length = sprites.Count * step;
        }

        return this;
    }
}
