namespace Casino.Engine;

/// <summary>
/// Runs the audio of one runtime, late in each frame: advances every playing source on the
/// unscaled clock, ends finished ones, applies pause, volume and loop changes, shares the device's
/// voices out by priority and lets the backend do its per-frame work. Without a device it uses a
/// <see cref="NullAudioBackend"/>.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private static Runtime? _cachedRuntime;
    private static AudioSystem? _cachedSystem;

    private readonly List<AudioSource> _sources = [];
    private readonly Dictionary<string, float> _groupVolumes = new(StringComparer.Ordinal);
    private readonly Runtime _runtime;
    private float _listenerVolume = 1f;

    private AudioSystem(Runtime runtime, IAudioBackend backend)
    {
        _runtime = runtime;
        Backend = backend;
    }

    /// <summary>
    /// The backend every new runtime's audio starts with; null means a fresh null backend. The
    /// program sets it once, to the device backend when the device started.
    /// </summary>
    public static IAudioBackend? DefaultBackend { get; set; }

    /// <summary>The audio system of <see cref="Runtime.Current"/>, added to its late phase on first use.</summary>
    public static AudioSystem Current
    {
        get
        {
            // Read every frame and by every playing source: the cached path must not allocate, so
            // the lambda that captures the runtime lives in a method of its own.
            var runtime = Runtime.Current;
            return _cachedSystem is not null && ReferenceEquals(_cachedRuntime, runtime) ? _cachedSystem : Attach(runtime);
        }
    }

    public IAudioBackend Backend { get; private set; }

    public bool ListenerPaused { get; set; }

    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _listenerVolume;
    }

    /// <summary>Sources that are playing or paused, in the order they started.</summary>
    public IReadOnlyList<AudioSource> ActiveSources => _sources;

    /// <summary>Moves every playing source to another backend, each from where it is.</summary>
    public void UseBackend(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        var now = _runtime.Clock.UnscaledTime;
        foreach (var source in _sources)
        {
            if (source.Voice != 0)
            {
                Backend.Stop(source.Voice, now);
                source.Voice = 0;
            }
        }

        Backend = backend;
        foreach (var source in _sources)
        {
            TryStartVoice(source, now);
        }
    }

    /// <summary>Volume of an output group (1 until set).</summary>
    public float GetGroupVolume(string? group) => group is not null && _groupVolumes.TryGetValue(group, out var volume) ? volume : 1f;

    public void SetGroupVolume(string group, float volume)
    {
        ArgumentNullException.ThrowIfNull(group);
        _groupVolumes[group] = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
    }

    public void Tick(Runtime runtime)
    {
        var clock = runtime.Clock;
        var now = clock.UnscaledTime;
        var delta = clock.UnscaledDeltaTime;
        for (var i = _sources.Count - 1; i >= 0; i--)
        {
            var source = _sources[i];
            var clip = source.Clip;
            if (source.IsDestroyed || clip is null || !source.PlayingState)
            {
                Release(source, now, i);
                continue;
            }

            var paused = source.EffectivelyPaused;
            if (source.Voice != 0 && paused != source.VoicePaused)
            {
                source.VoicePaused = paused;
                Backend.SetPaused(source.Voice, paused, now);
            }

            if (!paused && source.PlayFrame != clock.FrameCount)
            {
                source.PlaybackTime += delta;
                var length = (double)clip.Length;
                if (source.PlaybackTime >= length)
                {
                    if (source.Loop && length > 0)
                    {
                        source.PlaybackTime %= length;
                    }
                    else
                    {
                        // Ended during this frame: record the moment it ran out.
                        var end = now - (source.PlaybackTime - length);
                        source.PlaybackTime = length;
                        Release(source, end, i);
                        continue;
                    }
                }
            }

            if (source.Voice != 0)
            {
                var volume = EffectiveVolume(source);
                if (MathF.Abs(volume - source.AppliedVolume) > 1e-5f)
                {
                    source.AppliedVolume = volume;
                    Backend.SetVolume(source.Voice, volume);
                }

                if (source.Loop != source.AppliedLoop)
                {
                    source.AppliedLoop = source.Loop;
                    Backend.SetLoop(source.Voice, source.Loop);
                }
            }
        }

        PromoteVirtualSources(now);
        Backend.Update(now);
    }

    internal void Play(AudioSource source)
    {
        var now = _runtime.Clock.UnscaledTime;
        var index = _sources.IndexOf(source);
        if (index >= 0)
        {
            Release(source, now, index);
        }

        source.PlaybackTime = 0;
        source.PlayingState = true;
        source.UserPaused = false;
        source.PlayFrame = _runtime.InFrame ? _runtime.Clock.FrameCount : -1;
        _sources.Add(source);
        TryStartVoice(source, now);
    }

    internal void Stop(AudioSource source)
    {
        var index = _sources.IndexOf(source);
        if (index >= 0)
        {
            Release(source, _runtime.Clock.UnscaledTime, index);
        }
        else
        {
            source.PlayingState = false;
        }
    }

    internal void Seek(AudioSource source, double time)
    {
        source.PlaybackTime = time;
        var now = _runtime.Clock.UnscaledTime;
        if (source.Voice != 0)
        {
            Backend.Stop(source.Voice, now);
            source.Voice = 0;
            TryStartVoice(source, now);
        }
    }

    private static AudioSystem Attach(Runtime runtime)
    {
        var system = runtime.GetOrAddSystem(FramePhase.LateUpdate, () => new AudioSystem(runtime, DefaultBackend ?? new NullAudioBackend()));
        _cachedRuntime = runtime;
        _cachedSystem = system;
        return system;
    }

    private float EffectiveVolume(AudioSource source) =>
        (source.Mute ? 0f : source.Volume) * GetGroupVolume(source.OutputMixerGroup) * _listenerVolume;

    private void Release(AudioSource source, double now, int index)
    {
        if (source.Voice != 0)
        {
            Backend.Stop(source.Voice, now);
            source.Voice = 0;
        }

        source.PlayingState = false;
        source.UserPaused = false;
        _sources.RemoveAt(index);
    }

    private void TryStartVoice(AudioSource source, double now)
    {
        var clip = source.Clip;
        if (clip is null)
        {
            return;
        }

        var audible = 0;
        AudioSource? leastImportant = null;
        foreach (var other in _sources)
        {
            if (other.Voice == 0)
            {
                continue;
            }

            audible++;
            if (leastImportant is null || other.Priority > leastImportant.Priority)
            {
                leastImportant = other;
            }
        }

        if (audible >= Backend.MaxVoices)
        {
            if (leastImportant is null || leastImportant.Priority <= source.Priority)
            {
                // Plays on silently; it gets a voice when one frees up.
                return;
            }

            Backend.Stop(leastImportant.Voice, now);
            leastImportant.Voice = 0;
        }

        var volume = EffectiveVolume(source);
        var request = new AudioPlayRequest(clip, volume, source.Loop, source.PlaybackTime, source.Priority, source.OutputMixerGroup, source.Name);
        source.Voice = Backend.Start(request, now);
        source.AppliedVolume = volume;
        source.AppliedLoop = source.Loop;
        source.VoicePaused = false;
        if (source.Voice != 0 && source.EffectivelyPaused)
        {
            source.VoicePaused = true;
            Backend.SetPaused(source.Voice, true, now);
        }
    }

    private void PromoteVirtualSources(double now)
    {
        while (true)
        {
            var audible = 0;
            AudioSource? best = null;
            foreach (var source in _sources)
            {
                if (source.Voice != 0)
                {
                    audible++;
                }
                else if (best is null || source.Priority < best.Priority)
                {
                    best = source;
                }
            }

            if (best is null || audible >= Backend.MaxVoices)
            {
                return;
            }

            TryStartVoice(best, now);
            if (best.Voice == 0)
            {
                return;
            }
        }
    }
}
