using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The sound manager's settings: the resource "SoundManagerSettings" (a JSON object with the
/// fields below; clip names under "SoundManager/Sounds/" for the preloaded clips), plus the
/// player's four stored settings, which <see cref="LoadSettings"/> and <see cref="SaveSettings"/>
/// move to and from the stored preferences.
/// </summary>
public sealed class SoundManagerSettings
{
    /// <summary>Preference key of the music volume (float, default 1).</summary>
    public const string MusicVolumeKey = "SM_MusicVolume";

    /// <summary>Preference key of the effects volume (float, default 1).</summary>
    public const string SoundVolumeKey = "SM_SoundVolume";

    /// <summary>Preference key of the music mute (integer, muted exactly when 1).</summary>
    public const string MusicMuteKey = "SM_MusicMute";

    /// <summary>Preference key of the effects mute (integer, muted exactly when 1).</summary>
    public const string SoundMuteKey = "SM_SoundMute";

    /// <summary>Pause pausable effects while the time scale is below 0.1.</summary>
    public bool AutoPause = true;

    public float MusicVolumeCorrection = 1f;

    public float SoundVolumeCorrection = 1f;

    /// <summary>Seconds of each music fade.</summary>
    public float MusicFadeTime = 0.5f;

    /// <summary>Output group of the music; none by default.</summary>
    public string? MusicAudioMixerGroup;

    /// <summary>Output group of the effects; none by default.</summary>
    public string? SoundAudioMixerGroup;

    /// <summary>Clips ready before any request; the first is the asset mapper's fallback clip.</summary>
    public AudioClip[] PreloadedLoadedClips = [];

    public float _volumeMusic = 1f;

    public float _volumeSound = 1f;

    public bool _mutedMusic;

    public bool _mutedSound;

    /// <summary>
    /// Reads the settings resource. Null (nothing logged) when there is none; a field of the wrong
    /// kind, a clip that is missing or a repeated clip name is logged and skipped.
    /// </summary>
    public static SoundManagerSettings? LoadAsset(string resourceName = SoundManager.SettingsResourceName)
    {
        if (!Resources.Exists(resourceName))
        {
            return null;
        }

        var text = Resources.LoadText(resourceName);
        if (text is null || !Json.TryParse(text, out var parsed, out _) || parsed is not OrderedDictionary<string, object?> data)
        {
            Log.Error("SoundManagerSettings: the resource is not a JSON object; defaults used");
            return null;
        }

        var settings = new SoundManagerSettings();
        foreach (var (key, value) in data)
        {
            switch (key)
            {
                case nameof(AutoPause) when value is bool flag:
                    settings.AutoPause = flag;
                    break;
                case nameof(MusicVolumeCorrection) when TryReadFactor(value, out var factor):
                    settings.MusicVolumeCorrection = factor;
                    break;
                case nameof(SoundVolumeCorrection) when TryReadFactor(value, out var factor):
                    settings.SoundVolumeCorrection = factor;
                    break;
                case nameof(MusicFadeTime) when TryReadFactor(value, out var seconds):
                    settings.MusicFadeTime = seconds;
                    break;
                case nameof(MusicAudioMixerGroup) when value is string or null:
                    settings.MusicAudioMixerGroup = value as string;
                    break;
                case nameof(SoundAudioMixerGroup) when value is string or null:
                    settings.SoundAudioMixerGroup = value as string;
                    break;
                case nameof(PreloadedLoadedClips) when value is List<object?> names:
                    settings.PreloadedLoadedClips = LoadClips(names);
                    break;
                default:
                    Log.Error("SoundManagerSettings: \"" + key + "\" is unknown or has a value of the wrong kind (" + Json.Serialize(value) + "); skipped");
                    break;
            }
        }

        return settings;
    }

    /// <summary>Reads the player's four settings from the stored preferences (defaults: volumes 1, not muted).</summary>
    public void LoadSettings()
    {
        _volumeMusic = Preferences.GetFloat(MusicVolumeKey, 1f);
        _volumeSound = Preferences.GetFloat(SoundVolumeKey, 1f);
        _mutedMusic = Preferences.GetInt(MusicMuteKey, 0) == 1;
        _mutedSound = Preferences.GetInt(SoundMuteKey, 0) == 1;
    }

    /// <summary>Writes all four settings to the preference store; the store writes its file at its own time.</summary>
    public void SaveSettings()
    {
        Preferences.SetFloat(MusicVolumeKey, _volumeMusic);
        Preferences.SetFloat(SoundVolumeKey, _volumeSound);
        Preferences.SetInt(MusicMuteKey, _mutedMusic ? 1 : 0);
        Preferences.SetInt(SoundMuteKey, _mutedSound ? 1 : 0);
    }

    private static bool TryReadFactor(object? value, out float result)
    {
        result = value switch
        {
            long integer => integer,
            double number => (float)number,
            _ => float.NaN,
        };
        return float.IsFinite(result) && result >= 0f;
    }

    private static AudioClip[] LoadClips(List<object?> names)
    {
        var clips = new List<AudioClip>(names.Count);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in names)
        {
            if (entry is not string name || name.Length == 0)
            {
                Log.Error("SoundManagerSettings: a preloaded clip name is not a text (" + Json.Serialize(entry) + "); skipped");
                continue;
            }

            if (!seen.Add(name))
            {
                Log.Error("SoundManagerSettings: preloaded clip \"" + name + "\" is listed twice; skipped");
                continue;
            }

            var clip = Resources.Load<AudioClip>(SoundManager.SoundPath(name));
            if (clip is null)
            {
                Log.Error("SoundManagerSettings: preloaded clip \"" + name + "\" could not be loaded; skipped");
                continue;
            }

            clips.Add(clip);
        }

        return [.. clips];
    }
}
