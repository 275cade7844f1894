using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// Plays named keyframe states on its object and the objects below it: transform values, colour,
/// alpha, sprite and active flag. A state is played from its start or cross-faded into; float
/// parameters (such as a speed multiplier) scale its playback. A looping state with a negative
/// speed runs backwards and wraps below its start; a state that does not loop holds at a negative
/// speed. Disabling the component pauses it.
/// </summary>
public sealed class KeyframeAnimator : Component
{
    private readonly List<AnimatorState> _states = [];
    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);

    // Playback state; cleared on Awake so clones start afresh.
    private AnimatorState? _current;
    private float _time;
    private int _passes;
    private bool _playing;
    private bool _endFired;
    private SceneObject?[] _targets = [];
    private Vector4[] _fadeFrom = [];
    private float _fadeDuration;
    private float _fadeElapsed;
    private Dictionary<(SceneObject, AnimatedProperty), (Vector4 Value, object? Sprite)>? _original;

    /// <summary>State played when the component starts; none when null.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on unscaled time (on while the time scale is 0).</summary>
    public bool UseUnscaledTime { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;

    public string? CurrentStateName => _current?.Name;

    /// <summary>Seconds into the current pass of the current state.</summary>
    public float StateTime => _time;

    /// <summary>Passes completed plus the share of the current one (above 1 for a looping state that has wrapped, either way).</summary>
    public float NormalizedTime
    {
        get
        {
            var length = _current?.Length ?? 0f;
            return length > 0f ? _passes + (_time / length) : _passes;
        }
    }

    public bool IsPlaying => _playing && _current is not null;

    /// <summary>True while a cross-fade is blending into the current state.</summary>
    public bool IsInTransition => _fadeDuration > 0f && _fadeElapsed < _fadeDuration;

    /// <summary>Raised with the state's name each time a pass of a state ends.</summary>
    public event Action<string>? StateEnded;

    public KeyframeAnimator AddState(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        _states.RemoveAll(s => s.Name == state.Name);
        _states.Add(state);
        return this;
    }

    public AnimatorState? GetState(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    public bool HasState(string name) => GetState(name) is not null;

    public void SetFloat(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _parameters[name] = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>The parameter's value; 0 when never set.</summary>
    public float GetFloat(string name) => _parameters.TryGetValue(name, out var value) ? value : 0f;

    /// <summary>Plays a state from <paramref name="normalizedTime"/> (0: its start). False, logged, for an unknown name.</summary>
    public bool Play(string name, float normalizedTime = 0f)
    {
        var state = Find(name);
        if (state is null)
        {
            return false;
        }

        Begin(state, normalizedTime);
        _fadeDuration = 0f;
        Apply();
        return true;
    }

    /// <summary>Blends from what is shown now into the state over <paramref name="duration"/> seconds.</summary>
    public bool CrossFade(string name, float duration)
    {
        var state = Find(name);
        if (state is null)
        {
            return false;
        }

        Begin(state, 0f);
        if (_fadeFrom.Length < _targets.Length)
        {
            _fadeFrom = new Vector4[_targets.Length];
        }

        for (var i = 0; i < _targets.Length; i++)
        {
            _fadeFrom[i] = _targets[i] is { } target && target.IsAlive() ? Read(target, state.Tracks[i].Property).Value : Vector4.Zero;
        }

        _fadeDuration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        _fadeElapsed = 0f;
        Apply();
        return true;
    }

    /// <summary>Stops playback where it is; what is shown stays.</summary>
    public void Stop() => _playing = false;

    /// <summary>Stops and puts every value any state has touched back as it was before the first play.</summary>
    public void ResetPose()
    {
        _playing = false;
        _current = null;
        _time = 0f;
        _passes = 0;
        if (_original is null)
        {
            return;
        }

        foreach (var ((target, property), value) in _original)
        {
            if (target.IsAlive())
            {
                Write(target, property, value.Value, value.Sprite);
            }
        }
    }

    /// <summary>Advances the current state by <paramref name="seconds"/> (before speed); the component's update does this each frame.</summary>
    public void Advance(float seconds)
    {
        var state = _current;
        if (!_playing || state is null || !(seconds > 0f))
        {
            return;
        }

        _time += seconds * EffectiveSpeed(state);
        _fadeElapsed += seconds;
        var length = state.Length;
        if (state.Loop && length > 0f)
        {
            if (_time >= length || _time < 0f)
            {
                // Forwards past the end or backwards past the start: a pass ended either way.
                var wraps = MathF.Floor(_time / length);
                _passes += (int)MathF.Abs(wraps);
                _time -= wraps * length;
                if (_time >= length || _time < 0f)
                {
                    _time = 0f;
                }

                Apply();
                StateEnded?.Invoke(state.Name);
                return;
            }
        }
        else if (_time >= length)
        {
            _time = length;
            Apply();
            if (!_endFired)
            {
                _endFired = true;
                _passes = 1;
                StateEnded?.Invoke(state.Name);
                if (ReferenceEquals(_current, state) && state.NextState is { } next)
                {
                    Play(next);
                }
            }

            return;
        }

        Apply();
    }

    protected internal override void Awake()
    {
        _current = null;
        _playing = false;
        _targets = [];
        _original = null;
    }

    protected internal override void Start()
    {
        if (_current is null && DefaultState is { } name)
        {
            Play(name);
        }
    }

    protected internal override void Update() =>
        Advance(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private float EffectiveSpeed(AnimatorState state)
    {
        var speed = Speed * state.Speed;
        if (state.SpeedParameter is { } parameter)
        {
            speed *= _parameters.TryGetValue(parameter, out var value) ? value : 1f;
        }

        return state.Loop ? speed : MathF.Max(speed, 0f);
    }

    private AnimatorState? Find(string name)
    {
        var state = GetState(name);
        if (state is null)
        {
            Log.Warning("Animator on " + Name + " has no state " + name);
        }

        return state;
    }

    private void Begin(AnimatorState state, float normalizedTime)
    {
        _current = state;
        var length = state.Length;
        var start = float.IsFinite(normalizedTime) ? Math.Clamp(normalizedTime, 0f, 1f) : 0f;
        _time = start * length;
        _passes = 0;
        _endFired = false;
        _playing = true;
        var tracks = state.Tracks;
        _targets = new SceneObject?[tracks.Count];
        _original ??= [];
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = tracks[i].Path.Length == 0 ? Owner : Owner.FindChild(tracks[i].Path);
            if (target is null)
            {
                Log.Debug("Animator on " + Name + ": no object at " + tracks[i].Path);
                continue;
            }

            _targets[i] = target;
            _original.TryAdd((target, tracks[i].Property), Read(target, tracks[i].Property));
        }
    }

    private void Apply()
    {
        var state = _current;
        if (state is null)
        {
            return;
        }

        var weight = _fadeDuration > 0f ? Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f) : 1f;
        var tracks = state.Tracks;
        for (var i = 0; i < tracks.Count && i < _targets.Length; i++)
        {
            var target = _targets[i];
            if (!target.IsAlive())
            {
                continue;
            }

            var track = tracks[i];
            var value = track.SampleValue(_time);
            if (weight < 1f && track.Blends && i < _fadeFrom.Length)
            {
                value = Vector4.Lerp(_fadeFrom[i], value, weight);
            }

            Write(target, track.Property, value, track.Property == AnimatedProperty.Sprite ? track.SampleSprite(_time) : null);
        }
    }

    private static (Vector4 Value, object? Sprite) Read(SceneObject target, AnimatedProperty property)
    {
        var t = target.Transform;
        return property switch
        {
            AnimatedProperty.LocalPosition => (new Vector4(t.LocalPosition, 0f), null),
            AnimatedProperty.AnchoredPosition => (new Vector4(t.AnchoredPosition, 0f, 0f), null),
            AnimatedProperty.LocalEulerAngles => (new Vector4(t.LocalEulerAngles, 0f), null),
            AnimatedProperty.LocalScale => (new Vector4(t.LocalScale, 0f), null),
            AnimatedProperty.SizeDelta => (new Vector4(t.SizeDelta, 0f, 0f), null),
            AnimatedProperty.Color => (target.GetComponent<IColorTarget>() is { } c ? new Vector4(c.Color.R, c.Color.G, c.Color.B, c.Color.A) : Vector4.One, null),
            AnimatedProperty.Alpha => (new Vector4(target.GetComponent<IAlphaTarget>()?.Alpha ?? target.GetComponent<IColorTarget>()?.Color.A ?? 1f, 0f, 0f, 0f), null),
            AnimatedProperty.Sprite => (Vector4.Zero, target.GetComponent<ISpriteTarget>()?.Sprite),
            AnimatedProperty.Active => (new Vector4(target.ActiveSelf ? 1f : 0f, 0f, 0f, 0f), null),
            _ => (Vector4.Zero, null),
        };
    }

    private static void Write(SceneObject target, AnimatedProperty property, Vector4 value, object? sprite)
    {
        var t = target.Transform;
        switch (property)
        {
            case AnimatedProperty.LocalPosition:
                t.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.AnchoredPosition:
                t.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case AnimatedProperty.LocalEulerAngles:
                t.LocalEulerAngles = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.LocalScale:
                t.LocalScale = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.SizeDelta:
                t.SizeDelta = new Vector2(value.X, value.Y);
                break;
            case AnimatedProperty.Color:
                if (target.GetComponent<IColorTarget>() is { } colored)
                {
                    colored.Color = new Color(value.X, value.Y, value.Z, value.W);
                }

                break;
            case AnimatedProperty.Alpha:
                if (target.GetComponent<IAlphaTarget>() is { } group)
                {
                    group.Alpha = value.X;
                }
                else if (target.GetComponent<IColorTarget>() is { } graphic)
                {
                    graphic.Color = graphic.Color with { A = value.X };
                }

                break;
            case AnimatedProperty.Sprite:
                if (target.GetComponent<ISpriteTarget>() is { } image)
                {
                    image.Sprite = sprite;
                }

                break;
            case AnimatedProperty.Active:
                var active = value.X > 0.5f;
                if (target.ActiveSelf != active)
                {
                    target.SetActive(active);
                }

                break;
        }
    }
}
