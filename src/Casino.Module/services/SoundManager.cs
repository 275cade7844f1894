using System.Collections;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The module's one audio service: short effects (by clip or by resource name), each on an object
/// of its own under the manager, within caps of 17 live effects and 9 of one name; the one music
/// track with its fades on real time; and the player's volume and mute settings, kept in the
/// stored preferences. One manager lives on the start scene's persistent root for the whole run.
/// </summary>
/// <remarks>
/// Effects by clip are refused while the host's sliding window is closed
/// (<see cref="GameManager.IsSliderGameOpen"/>); effects by name are not. Clips named by resource
/// load one at a time through a single load slot. Each frame the oldest finished effect is removed,
/// the listener pause follows the time scale (below 0.1) when <see cref="SoundManagerSettings.AutoPause"/>
/// is set, and the music fades advance.
/// </remarks>
public sealed class SoundManager : Component
{
    /// <summary>Resource name of the settings asset.</summary>
    public const string SettingsResourceName = "SoundManagerSettings";

    /// <summary>Live effects at most (a request is refused once this many are live).</summary>
    public const int MaxLiveSounds = 17;

    /// <summary>Live effects of one name at most, for requests by name.</summary>
    public const int MaxSoundsPerName = 9;

    /// <summary>Time scale below which pausable effects pause.</summary>
    public const float AutoPauseTimeScale = 0.1f;

    private const int NormalPriority = AudioSource.DefaultPriority;

    private static SoundManager? _instance;

    private readonly List<SMSound> _sounds = [];
    private readonly Dictionary<string, PreloadedClip> _preloadedClips = new(16, StringComparer.Ordinal);
    private readonly List<SMMusicFadingOut> _musicFadingsOut = [];
    private SoundManagerSettings _settings = new();
    private SMMusic? _music;
    private string _currentMusicName = string.Empty;
    private bool _loadingInProgress;
    private AudioSource? _GameBackgroundMusic;

    static SoundManager()
    {
        Runtime.Resetting += static () =>
        {
            _instance = null;
            SoundVolume = 1f;
        };
    }

    /// <summary>A volume (0 to 1) that the slot machines' settings write; nothing here reads it.</summary>
    public static float SoundVolume { get; set; } = 1f;

    /// <summary>The one sound manager of the loaded scenes (searched for once it is gone), or null. Never created here.</summary>
    public static SoundManager? Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = SceneObject.FindFirst<SoundManager>();
            }

            return _instance;
        }
    }

    /// <summary>The settings in force (null without a manager).</summary>
    public static SoundManagerSettings? CurrentSettings => Instance?._settings;

    /// <summary>The first preloaded clip: what the asset mapper hands out for a sound its bundle lacks.</summary>
    public static AudioClip? FallbackClip => Instance is { } manager ? FallbackClipOf(manager._settings) : null;

    /// <summary>The name of the current music track; empty when none plays.</summary>
    public static string CurrentMusicName => Instance?._currentMusicName ?? string.Empty;

    /// <summary>This manager's settings.</summary>
    internal SoundManagerSettings Settings => _settings;

    /// <summary>The live effects, oldest first.</summary>
    internal IReadOnlyList<SMSound> LiveSounds => _sounds;

    internal bool LoadingInProgress => _loadingInProgress;

    internal IReadOnlyDictionary<string, PreloadedClip> PreloadedClips => _preloadedClips;

    /// <summary>The current track's source, or null.</summary>
    internal AudioSource? MusicSource => _GameBackgroundMusic;

    internal SMMusic? Music => _music;

    internal IReadOnlyList<SMMusicFadingOut> MusicFadingsOut => _musicFadingsOut;

    /// <summary>The stored effects volume times its correction.</summary>
    private float EffectsVolume => _settings._volumeSound * _settings.SoundVolumeCorrection;

    /// <summary>The stored music volume times its correction.</summary>
    private float MusicVolume => _settings._volumeMusic * _settings.MusicVolumeCorrection;

    private static bool IsWindowOpen => GameManager.instance is { IsSliderGameOpen: true };

    /// <summary>Resource path of a sound by name.</summary>
    public static string SoundPath(string name) => "SoundManager/" + "Sounds/" + name;

    /// <summary>Plays a pausable effect of the clip once, at the effects volume. Refused while the sliding window is closed.</summary>
    public static SMSound PlaySound(AudioClip? clip) => Instance is { } manager ? manager.PlayClip(clip) : new SMSound { Name = clip?.Name ?? string.Empty };

    /// <summary>Plays a pausable effect by resource name once, at the effects volume.</summary>
    public static SMSound PlaySound(string? name) => PlaySound(name, 1f);

    /// <summary>Plays a pausable effect by resource name once, at <paramref name="volume"/> times the effects volume.</summary>
    public static SMSound PlaySound(string? name, float volume) => PlayNamed(name, loop: false, volume);

    /// <summary>Plays a pausable effect by resource name, looping until it is stopped.</summary>
    public static SMSound PlayLoopableSound(string? name) => PlayNamed(name, loop: true, 1f);

    /// <summary>Stops every live effect whose name matches, ignoring case and surrounding white space.</summary>
    public static void StopSound(string? soundString) => Instance?.StopNamed(soundString);

    /// <summary>Stops every pausable effect; those still waiting for their clip never play.</summary>
    public static void StopAllPausableSounds() => Instance?.StopPausable();

    /// <summary>Starts the clip as the looping music with a fade-in; the current track fades out.</summary>
    public static void PlayMusic(AudioClip? clip) => Instance?.StartMusic(clip);

    /// <summary>Puts the clip into the current track's source and restarts it, without a fade.</summary>
    public static void PlayReplaceMusic(AudioClip? clip) => Instance?.ReplaceMusic(clip);

    /// <summary>Tweens the current track's volume; neither its fade-in target nor the stored volume changes.</summary>
    public static void QueueMusicVolume(float fromValue, float toValue, float duration) => Instance?.TweenMusicVolume(fromValue, toValue, duration);

    /// <summary>Fades the current track out and forgets it.</summary>
    public static void StopMusic() => Instance?.StopCurrentMusic();

    /// <summary>Mutes or unmutes the current track only; the stored setting stays.</summary>
    public static void SetMusicMuteStatus(bool bMute)
    {
        if (Instance?._GameBackgroundMusic is { } source && source.IsAlive())
        {
            source.Mute = bMute;
        }
    }

    /// <summary>Sets the music mute, saves the settings when asked and applies it to the current track.</summary>
    public static void SetMusicMuted(bool mute, bool bSaveSetting)
    {
        if (Instance is not { } manager)
        {
            return;
        }

        manager._settings._mutedMusic = mute;
        if (bSaveSetting)
        {
            manager._settings.SaveSettings();
        }

        manager.ApplyMusicMute();
    }

    /// <summary>Sets and saves the music volume and applies it to the current track, cutting a fade-in short.</summary>
    public static void SetMusicVolume(float volume)
    {
        if (Instance is not { } manager || !CheckVolume(volume, nameof(SetMusicVolume)))
        {
            return;
        }

        manager._settings._volumeMusic = volume;
        manager._settings.SaveSettings();
        manager.ApplyMusicVolume();
    }

    /// <summary>The stored music volume, without its correction.</summary>
    public static float GetMusicVolume() => Instance?._settings._volumeMusic ?? 1f;

    /// <summary>Sets and saves the effects volume and applies it to every live effect.</summary>
    public static void SetSoundVolume(float volume)
    {
        if (Instance is not { } manager || !CheckVolume(volume, nameof(SetSoundVolume)))
        {
            return;
        }

        manager._settings._volumeSound = volume;
        manager._settings.SaveSettings();
        manager.ApplySoundVolume();
    }

    /// <summary>Sets and saves the effects mute and applies it to every live effect.</summary>
    public static void SetSoundMuted(bool mute)
    {
        if (Instance is not { } manager)
        {
            return;
        }

        manager._settings._mutedSound = mute;
        manager._settings.SaveSettings();
        manager.ApplySoundMute();
    }

    /// <summary>The effects mute setting.</summary>
    public static bool GetSoundMuted() => Instance?._settings._mutedSound ?? false;

    protected override void Awake()
    {
        var settings = SoundManagerSettings.LoadAsset();
        if (settings is null)
        {
            Log.Warning("SoundManagerSettings not founded resources. Using default settings");
            settings = new SoundManagerSettings();
        }

        _settings = settings;
        _settings.LoadSettings();
        foreach (var clip in _settings.PreloadedLoadedClips)
        {
            if (clip is not null && !_preloadedClips.TryAdd(clip.Name, new PreloadedClip(clip, 1)))
            {
                Log.Error("SoundManager: preloaded clip " + clip.Name + " is listed twice; the first is kept");
            }
        }

        ApplySoundVolume();
        ApplyMusicVolume();
        ApplySoundMute();
        ApplyMusicMute();

        // The host bridge and the asset mapper reach the sound side through these hooks.
        ModuleServices.StopAllPausableSounds = StopAllPausableSounds;
        ModuleServices.SetMusicMuteStatus = SetMusicMuteStatus;
        ModuleServices.StopMusic = StopMusic;
        ModuleServices.GetFirstPreloadedClip = static () => FallbackClip;
    }

    protected override void Update()
    {
        RemoveOneFinishedSound();
        if (_settings.AutoPause)
        {
            var pause = Time.TimeScale < AutoPauseTimeScale;
            if (AudioListener.Pause != pause)
            {
                AudioListener.Pause = pause;
            }
        }

        UpdateMusicFades(Time.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    private static AudioClip? FallbackClipOf(SoundManagerSettings settings) => settings.PreloadedLoadedClips.FirstOrDefault(c => c is not null);

    private static SMSound PlayNamed(string? name, bool loop, float volume) =>
        Instance is { } manager ? manager.PlayByName(name, loop, volume) : new SMSound { Name = name ?? string.Empty, SelfVolume = volume };

    private static bool CheckVolume(float volume, string operation)
    {
        if (float.IsFinite(volume))
        {
            return true;
        }

        Log.Error("SoundManager." + operation + ": volume " + volume + " is not a number; ignored");
        return false;
    }

    private SMSound PlayClip(AudioClip? clip)
    {
        var sound = new SMSound();
        if (!IsWindowOpen || clip is null)
        {
            return sound;
        }

        sound.Name = clip.Name;
        sound.SelfVolume = 1f;
        if (_sounds.Count >= MaxLiveSounds)
        {
            return sound;
        }

        sound.Duration = clip.Length;
        var source = CreateSource("Sound: " + sound.Name);
        sound.Source = source;
        sound.IsValid = true;
        source.Clip = clip;
        source.OutputMixerGroup = _settings.SoundAudioMixerGroup;
        source.Priority = NormalPriority;
        source.Mute = _settings._mutedSound;
        source.Volume = EffectsVolume;
        source.IgnoreListenerPause = false;
        source.Play();
        _sounds.Add(sound);
        return sound;
    }

    private SMSound PlayByName(string? name, bool loop, float volume)
    {
        var sound = new SMSound { Name = name ?? string.Empty, SelfVolume = volume };
        if (string.IsNullOrEmpty(name))
        {
            return sound;
        }

        var sameName = 0;
        foreach (var live in _sounds)
        {
            if (string.Equals(live.Name, name, StringComparison.Ordinal))
            {
                sameName++;
            }
        }

        if (sameName >= MaxSoundsPerName || _sounds.Count >= MaxLiveSounds)
        {
            return sound;
        }

        // The length is known at once, so callers can time what follows; the clip itself may come later.
        var path = SoundPath(name);
        var preloaded = _preloadedClips.TryGetValue(name, out var entry) ? entry.clip : null;
        var clip = preloaded ?? (Resources.Exists(path) ? Resources.Load<AudioClip>(path) : null);
        if (clip is not null)
        {
            sound.Duration = clip.Length;
        }

        var source = CreateSource("Sound: " + name);
        sound.Source = source;
        sound.IsValid = true;
        source.Loop = loop;
        source.OutputMixerGroup = _settings.SoundAudioMixerGroup;
        source.Priority = NormalPriority;
        source.Mute = _settings._mutedSound;
        source.Volume = EffectsVolume * volume;
        source.IgnoreListenerPause = false;
        _sounds.Add(sound);

        if (preloaded is not null)
        {
            source.Clip = preloaded;
            source.Play();
        }
        else
        {
            sound.LoadRoutine = StartRoutine(LoadClip(sound, path));
        }

        return sound;
    }

    /// <summary>Waits for the single load slot, loads the clip off the loop's thread and starts the sound.</summary>
    private IEnumerator LoadClip(SMSound sound, string path)
    {
        sound.IsLoading = true;
        while (_loadingInProgress)
        {
            yield return null;
        }

        _loadingInProgress = true;
        sound.IsPossessedLoading = true;
        var request = Resources.LoadAsync<AudioClip>(path);
        sound.LoadRequest = request;
        while (!request.IsDone)
        {
            yield return null;
        }

        sound.IsPossessedLoading = false;
        _loadingInProgress = false;
        var clip = request.Asset;
        if (clip is null)
        {
            Log.Warning("Sound not loaded: " + sound.Name);
        }

        sound.IsLoading = false;
        sound.LoadRoutine = null;
        if (sound.Source is { } source && source.IsAlive())
        {
            source.Clip = clip;
            source.Play();
        }
    }

    private AudioSource CreateSource(string objectName)
    {
        var obj = new SceneObject(objectName, Owner);
        var source = obj.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }

    private void RemoveOneFinishedSound()
    {
        for (var i = 0; i < _sounds.Count; i++)
        {
            var sound = _sounds[i];
            if (!sound.IsFinished)
            {
                continue;
            }

            sound.IsValid = false;
            _sounds.RemoveAt(i);
            if (sound.Source is { } source && source.IsAlive())
            {
                SceneObject.Destroy(source.Owner);
            }

            return;
        }
    }

    private void StopNamed(string? soundString)
    {
        var wanted = (soundString ?? string.Empty).Trim().ToLowerInvariant();
        foreach (var sound in _sounds)
        {
            if (sound.Name.Trim().ToLowerInvariant() == wanted && sound.Source is { } source && source.IsAlive())
            {
                source.Stop();
            }
        }
    }

    private void StopPausable()
    {
        foreach (var sound in _sounds)
        {
            if (sound.Source is not { } source || !source.IsAlive() || source.IgnoreListenerPause)
            {
                continue;
            }

            if (!sound.IsLoading)
            {
                source.Stop();
                continue;
            }

            StopRoutine(sound.LoadRoutine);
            sound.LoadRoutine = null;
            if (sound.IsPossessedLoading)
            {
                sound.IsPossessedLoading = false;
                _loadingInProgress = false;
            }

            sound.IsLoading = false;
        }
    }

    private void StartMusic(AudioClip? clip)
    {
        if (!CheckMusicClip(clip, out var name))
        {
            return;
        }

        StopCurrentMusic();
        _currentMusicName = name;
        var source = CreateSource("Music: " + name);
        source.OutputMixerGroup = _settings.MusicAudioMixerGroup;
        source.Loop = true;
        source.Priority = NormalPriority;
        source.IgnoreListenerPause = true;
        source.Clip = clip;
        source.Mute = !IsWindowOpen || _settings._mutedMusic;
        _GameBackgroundMusic = source;
        _music = new SMMusic
        {
            Source = source,
            FadingIn = true,
            TargetVolume = MusicVolume,
            Timer = 0f,
            FadingTime = _settings.MusicFadeTime,
        };
        source.Volume = 0f;
        source.Play();
    }

    private void ReplaceMusic(AudioClip? clip)
    {
        if (!CheckMusicClip(clip, out var name))
        {
            return;
        }

        if (_GameBackgroundMusic is not { } source || !source.IsAlive())
        {
            Log.Warning("AudioSource is Null");
            return;
        }

        _currentMusicName = name;
        source.Owner.Name = "Music: " + name;
        source.Loop = true;
        source.Priority = 0;
        source.Mute = _settings._mutedMusic;
        source.IgnoreListenerPause = true;
        source.Clip = clip;
        source.Play();
    }

    private bool CheckMusicClip(AudioClip? clip, out string name)
    {
        name = clip?.Name ?? string.Empty;
        if (name.Length == 0)
        {
            Log.Warning("Music empty or null");
            return false;
        }

        if (name == _currentMusicName)
        {
            Log.Warning("Music already playing: " + name);
            return false;
        }

        return true;
    }

    private void StopCurrentMusic()
    {
        _currentMusicName = string.Empty;
        if (_music is null)
        {
            return;
        }

        var source = _music.Source;
        _musicFadingsOut.Add(new SMMusicFadingOut
        {
            Source = source,
            Timer = 0f,
            FadingTime = _settings.MusicFadeTime,
            StartVolume = source.IsAlive() ? source.Volume : 0f,
        });
        _music = null;
        _GameBackgroundMusic = null;
    }

    private void TweenMusicVolume(float fromValue, float toValue, float duration)
    {
        if (!float.IsFinite(fromValue) || !float.IsFinite(toValue) || !float.IsFinite(duration))
        {
            Log.Error("SoundManager.QueueMusicVolume: a value is not a number; ignored");
            return;
        }

        Tween.Value(fromValue, toValue, duration, SetCurrentMusicVolume)
            .SetTarget(this)
            .OnComplete(() => SetCurrentMusicVolume(toValue));
    }

    private void SetCurrentMusicVolume(float volume)
    {
        if (_GameBackgroundMusic is { } source && source.IsAlive())
        {
            source.Volume = volume;
        }
    }

    private void UpdateMusicFades(float deltaTime)
    {
        for (var i = 0; i < _musicFadingsOut.Count;)
        {
            var fading = _musicFadingsOut[i];
            if (!fading.Source.IsAlive())
            {
                _musicFadingsOut.RemoveAt(i);
                continue;
            }

            fading.Timer += deltaTime;
            if (fading.Timer >= fading.FadingTime)
            {
                SceneObject.Destroy(fading.Source.Owner);
                _musicFadingsOut.RemoveAt(i);
                continue;
            }

            fading.Source.Volume = fading.StartVolume * (1f - (fading.Timer / fading.FadingTime));
            i++;
        }

        if (_music is { FadingIn: true } music && music.Source.IsAlive())
        {
            music.Timer += deltaTime;
            if (music.Timer >= music.FadingTime)
            {
                music.Source.Volume = music.TargetVolume;
                music.FadingIn = false;
            }
            else
            {
                music.Source.Volume = music.TargetVolume * music.Timer / music.FadingTime;
            }
        }
    }

    private void ApplySoundVolume()
    {
        var volume = EffectsVolume;
        foreach (var sound in _sounds)
        {
            if (sound.Source is { } source && source.IsAlive())
            {
                source.Volume = sound.SelfVolume * volume;
            }
        }
    }

    private void ApplySoundMute()
    {
        foreach (var sound in _sounds)
        {
            if (sound.Source is { } source && source.IsAlive())
            {
                source.Mute = _settings._mutedSound;
            }
        }
    }

    private void ApplyMusicVolume()
    {
        if (_music is { } music && music.Source.IsAlive())
        {
            music.FadingIn = false;
            music.TargetVolume = MusicVolume;
            music.Source.Volume = music.TargetVolume;
        }
    }

    private void ApplyMusicMute()
    {
        if (_GameBackgroundMusic is { } source && source.IsAlive())
        {
            source.Mute = _settings._mutedMusic;
        }
    }

    /// <summary>A clip entered at creation, with its use level (1 for every clip entered then).</summary>
    internal readonly record struct PreloadedClip(AudioClip clip, int level);

    /// <summary>The current music track and its fade-in.</summary>
    internal sealed class SMMusic
    {
        public AudioSource Source = null!;
        public float Timer;
        public float FadingTime;
        public float TargetVolume;
        public bool FadingIn;
    }

    /// <summary>A track that is fading out.</summary>
    internal sealed class SMMusicFadingOut
    {
        public AudioSource Source = null!;
        public float Timer;
        public float FadingTime;
        public float StartVolume;
    }
}
