/*
 * Keeps one looping music track current and cross-fades between tracks. The static methods forward
 * to the live manager and do nothing without one. Starting a track moves the current one to the
 * fading-out list and gives the new clip its own source at volume 0; the per-frame update then
 * raises the new volume and lowers the old ones. The current source is held both in _music, for
 * the fades, and in _GameBackgroundMusic, for direct volume and mute changes, and the two are set
 * and cleared together.
 */
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>The one music track and its fades.</summary>
public sealed partial class SoundManager
{
    /// <summary>Starts the clip as the looping music with a fade-in; the current track fades out.</summary>
    public static void PlayMusic(AudioClip? clip) => Instance?.StartMusic(clip);

    /// <summary>Puts the clip into the current track's source and restarts it, without a fade.</summary>
    public static void PlayReplaceMusic(AudioClip? clip) => Instance?.ReplaceMusic(clip);

    /// <summary>Tweens the current track's volume; neither its fade-in target nor the stored volume changes.</summary>
    public static void QueueMusicVolume(float fromValue, float toValue, float duration) => Instance?.TweenMusicVolume(fromValue, toValue, duration);

    /// <summary>Fades the current track out and forgets it.</summary>
    public static void StopMusic() => Instance?.StopCurrentMusic();

    private void StartMusic(AudioClip? clip)
    {
        if (!CheckMusicClip(clip, out var name))
        {
            return;
        }

        // Comes after the check, so a refused clip leaves the current track playing, and before
        // the name is set, because it clears the name.
        StopCurrentMusic();
        _currentMusicName = name;
        var source = CreateSource("Music: " + name);
        source.OutputMixerGroup = _settings.MusicAudioMixerGroup;
        source.Loop = true;
        source.Priority = NormalPriority;
        source.IgnoreListenerPause = true;
        source.Clip = clip;
        // A track started while the window is closed begins muted whatever the stored setting
        // says.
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

    /// <summary>
    /// Reuses the current source and leaves _music alone, so a fade-in under way continues with the
    /// new clip.
    /// </summary>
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

    /// <summary>
    /// Compares names only, so a different clip with the current name is refused. Stopping clears
    /// the name, so the same clip can start again while its old source still fades out.
    /// </summary>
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
        // Fades from the volume the source has now, so a track stopped during its fade-in does not
        // jump: from 0.4 with a 0.5 s fade, it reaches 0.2 after 0.25 s.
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
        // RemoveAt shifts the next entry into slot i, so i advances only when an entry is kept.
        for (var i = 0; i < _musicFadingsOut.Count;)
        {
            var fading = _musicFadingsOut[i];
            if (!fading.Source.IsAlive())
            {
                _musicFadingsOut.RemoveAt(i);
                continue;
            }

            fading.Timer += deltaTime;
            // Tested before the division below, so a fade time of 0 ends here instead of dividing
            // by zero.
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
                // Sets the exact target, since the timer may overshoot the fade time.
                music.Source.Volume = music.TargetVolume;
                music.FadingIn = false;
            }
            else
            {
                music.Source.Volume = music.TargetVolume * music.Timer / music.FadingTime;
            }
        }
    }
}
