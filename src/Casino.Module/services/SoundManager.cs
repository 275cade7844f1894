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
public sealed partial class SoundManager : Component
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
            SoundVolume = 1f;
        };
    }

    /// <summary>A volume (0 to 1) that the slot machines' settings write; nothing here reads it.</summary>
    public static float SoundVolume { get; set; } = 1f;

    /// <summary>The one sound manager of the loaded scenes (searched for once it is gone), or null. Never created here.</summary>
    public static SoundManager? Instance => SceneSingleton<SoundManager>.Instance;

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
        SceneSingleton<SoundManager>.Forget(this);
    }

    private static AudioClip? FallbackClipOf(SoundManagerSettings settings) => settings.PreloadedLoadedClips.FirstOrDefault(c => c is not null);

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
