using System.Collections;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>Short effects: playing by clip or by name, the load slot, the caps, stopping.</summary>
public sealed partial class SoundManager
{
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

    private static SMSound PlayNamed(string? name, bool loop, float volume) =>
        Instance is { } manager ? manager.PlayByName(name, loop, volume) : new SMSound { Name = name ?? string.Empty, SelfVolume = volume };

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
}
