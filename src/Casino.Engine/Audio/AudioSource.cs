namespace Casino.Engine;

/// <summary>
/// Plays a clip from a scene object: volume, loop, mute, pause, priority, play-on-create, the
/// listener-pause exemption and an output group. Playback time runs on the loop's unscaled clock
/// (the time scale does not slow sounds); the <see cref="AudioSystem"/> hands voices to the device.
/// </summary>
public sealed class AudioSource : Component
{
    public const int DefaultPriority = 128;
    public const int LowestPriority = 256;

    private AudioClip? _clip;
    private float _volume = 1f;
    private int _priority = DefaultPriority;

    // Playback state, kept by the audio system; cleared on Awake so clones start silent.
    internal bool PlayingState;
    internal bool UserPaused;
    internal int Voice;
    internal bool VoicePaused;
    internal float AppliedVolume;
    internal bool AppliedLoop;
    internal double PlaybackTime;
    internal int PlayFrame = -1;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            if (PlayingState)
            {
                Stop();
            }

            _clip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    public bool Loop { get; set; }

    /// <summary>Silences the source; it goes on playing.</summary>
    public bool Mute { get; set; }

    /// <summary>0 (most important) to 256 (least); 128 is normal. When voices run out, the least important go silent.</summary>
    public int Priority
    {
        get => _priority;
        set => _priority = Math.Clamp(value, 0, LowestPriority);
    }

    /// <summary>Starts playing when the component is enabled with a clip set (on by default).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Keeps playing while <see cref="AudioListener.Pause"/> is set.</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>Name of the output group whose volume applies (see <see cref="AudioSystem.SetGroupVolume"/>).</summary>
    public string? OutputMixerGroup { get; set; }

    /// <summary>Playing and not paused (by <see cref="Pause"/> or the listener pause).</summary>
    public bool IsPlaying => PlayingState && !EffectivelyPaused;

    /// <summary>Started and held by <see cref="Pause"/> or the listener pause.</summary>
    public bool IsPaused => PlayingState && EffectivelyPaused;

    /// <summary>Playing without a device voice, because more important sources hold them all.</summary>
    public bool IsVirtual => PlayingState && Voice == 0;

    /// <summary>Seconds into the clip. Setting it moves playback there.</summary>
    public float Time
    {
        get => (float)PlaybackTime;
        set
        {
            var length = _clip?.Length ?? 0f;
            var target = float.IsFinite(value) ? Math.Clamp(value, 0f, length) : 0f;
            if (PlayingState)
            {
                AudioSystem.Current.Seek(this, target);
            }
            else
            {
                PlaybackTime = target;
            }
        }
    }

    internal bool EffectivelyPaused => UserPaused || (AudioSystem.Current.ListenerPaused && !IgnoreListenerPause);

    /// <summary>Plays the clip from the start (again, if it was playing). Needs an active, enabled source.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            return;
        }

        if (!IsActiveAndEnabled)
        {
            Log.Debug("Audio source " + Name + " is inactive and cannot play");
            return;
        }

        AudioSystem.Current.Play(this);
    }

    public void Stop()
    {
        if (PlayingState)
        {
            AudioSystem.Current.Stop(this);
        }
    }

    public void Pause()
    {
        if (PlayingState)
        {
            UserPaused = true;
        }
    }

    public void UnPause() => UserPaused = false;

    protected internal override void Awake()
    {
        PlayingState = false;
        UserPaused = false;
        Voice = 0;
        PlaybackTime = 0;
        PlayFrame = -1;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && _clip is not null && !PlayingState)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
