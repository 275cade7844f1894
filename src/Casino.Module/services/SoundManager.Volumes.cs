using Casino.Engine;

namespace Casino.Utilities;

/// <summary>The player's volume and mute settings and their application to the live sources.</summary>
public sealed partial class SoundManager
{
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

    private static bool CheckVolume(float volume, string operation)
    {
        if (float.IsFinite(volume))
        {
            return true;
        }

        Log.Error("SoundManager." + operation + ": volume " + volume + " is not a number; ignored");
        return false;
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
}
