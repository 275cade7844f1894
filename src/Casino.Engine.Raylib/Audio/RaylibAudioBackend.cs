using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Casino.Engine;
using Raylib_cs;

namespace Casino.Engine.RaylibBackend;

/// <summary>
/// Real playback through the raylib audio device. Short clips are decoded once into a sound and
/// each voice plays an alias of it, so many voices of one clip mix freely; long clips (music) stream,
/// one stream per voice. A clip that cannot play is tried once. Decoded sounds are freed once their
/// clip has been collected (a closed bundle's sounds) and all together on dispose. Everything runs
/// on the loop's thread.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Clips longer than this stream instead of being decoded whole.</summary>
    public const float StreamAboveSeconds = 20f;

    private static bool _failureLogged;

    // Per clip: its decoded sound, or null when it could not be decoded or streamed.
    private readonly ConditionalWeakTable<AudioClip, ClipSound> _clips = [];
    private readonly List<(WeakReference<AudioClip> Clip, Sound Sound)> _loaded = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private int _nextVoice = 1;
    private bool _disposed;

    private RaylibAudioBackend()
    {
    }

    public string Name => "raylib";

    public int MaxVoices => 32;

    /// <summary>
    /// Starts the audio device. When it does not start (no sound card, no native library) this logs
    /// one line and returns null; the caller then keeps the null backend.
    /// </summary>
    public static RaylibAudioBackend? TryCreate()
    {
        if (NoSoundDeviceOnThisMachine())
        {
            // Probing anyway only fills stderr with the sound library's own complaints.
            LogFailureOnce("this machine has no sound card and no sound server");
            return null;
        }

        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                return new RaylibAudioBackend();
            }

            Raylib.CloseAudioDevice();
            LogFailureOnce("the audio device did not start");
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or TypeInitializationException)
        {
            LogFailureOnce(exception.Message);
        }

        return null;
    }

    /// <summary>
    /// On Linux: no card listed by the kernel and no sound-server socket or address. Anywhere else,
    /// or when in doubt, the device is tried.
    /// </summary>
    private static bool NoSoundDeviceOnThisMachine()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            const string cards = "/proc/asound/cards";
            if (File.Exists(cards) && !File.ReadAllText(cards).Contains("no soundcards", StringComparison.Ordinal))
            {
                return false;
            }

            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            {
                return false;
            }

            var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
            return string.IsNullOrEmpty(runtimeDir)
                || (!File.Exists(Path.Combine(runtimeDir, "pulse", "native")) && !File.Exists(Path.Combine(runtimeDir, "pipewire-0")));
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    public int Start(in AudioPlayRequest request, double now)
    {
        if (_disposed || request.Clip.Data.IsEmpty)
        {
            return 0;
        }

        if (_clips.TryGetValue(request.Clip, out var known) && known.Sound is null)
        {
            return 0;
        }

        var voice = request.Clip.Length > StreamAboveSeconds ? StartStream(request) : StartSound(request);
        if (voice is null)
        {
            if (known is null)
            {
                _clips.AddOrUpdate(request.Clip, new ClipSound(null));
            }

            return 0;
        }

        var id = _nextVoice++;
        _voices[id] = voice;
        return id;
    }

    public void Stop(int voice, double now)
    {
        if (_voices.Remove(voice, out var playing))
        {
            Release(playing);
        }
    }

    public void SetPaused(int voice, bool paused, double now)
    {
        if (!_voices.TryGetValue(voice, out var playing) || playing.Paused == paused)
        {
            return;
        }

        playing.Paused = paused;
        if (playing.Stream is { } music)
        {
            if (paused)
            {
                Raylib.PauseMusicStream(music);
            }
            else
            {
                Raylib.ResumeMusicStream(music);
            }
        }
        else if (playing.Alias is { } sound)
        {
            if (paused)
            {
                Raylib.PauseSound(sound);
            }
            else
            {
                Raylib.ResumeSound(sound);
            }
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var playing))
        {
            return;
        }

        if (playing.Stream is { } music)
        {
            Raylib.SetMusicVolume(music, volume);
        }
        else if (playing.Alias is { } sound)
        {
            Raylib.SetSoundVolume(sound, volume);
        }
    }

    public void SetLoop(int voice, bool loop)
    {
        if (!_voices.TryGetValue(voice, out var playing))
        {
            return;
        }

        playing.Loop = loop;
        if (playing.Stream is { } music)
        {
            music.Looping = loop;
            playing.Stream = music;
        }
    }

    public void Update(double now)
    {
        foreach (var playing in _voices.Values)
        {
            if (playing.Stream is { } music)
            {
                Raylib.UpdateMusicStream(music);
            }
            else if (playing.Alias is { } sound && playing.Loop && !playing.Paused && !Raylib.IsSoundPlaying(sound))
            {
                // A decoded sound has no loop of its own: start it again when it runs out.
                Raylib.PlaySound(sound);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var playing in _voices.Values)
        {
            Release(playing);
        }

        _voices.Clear();
        foreach (var (_, sound) in _loaded)
        {
            Raylib.UnloadSound(sound);
        }

        _loaded.Clear();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private static void LogFailureOnce(string reason)
    {
        if (_failureLogged)
        {
            return;
        }

        _failureLogged = true;
        Log.Warning("No audio device (" + reason + "); sounds are not heard");
    }

    private Voice? StartSound(in AudioPlayRequest request)
    {
        var clip = request.Clip;
        if (!_clips.TryGetValue(clip, out var known))
        {
            FreeCollectedSounds();
            known = new ClipSound(Decode(clip));
            _clips.AddOrUpdate(clip, known);
            if (known.Sound is { } decoded)
            {
                _loaded.Add((new WeakReference<AudioClip>(clip), decoded));
            }
        }

        if (known.Sound is not { } sound)
        {
            return null;
        }

        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, request.Volume);
        Raylib.PlaySound(alias);
        // The voice keeps its clip alive, so the sound under the alias is not freed while it plays.
        return new Voice { Clip = clip, Alias = alias, Loop = request.Loop };
    }

    private void FreeCollectedSounds()
    {
        for (var i = _loaded.Count - 1; i >= 0; i--)
        {
            if (!_loaded[i].Clip.TryGetTarget(out _))
            {
                Raylib.UnloadSound(_loaded[i].Sound);
                _loaded.RemoveAt(i);
            }
        }
    }

    private static Sound? Decode(AudioClip clip)
    {
        var wave = Raylib.LoadWaveFromMemory(clip.FileExtension, clip.Data.ToArray());
        if (!Raylib.IsWaveValid(wave))
        {
            Log.Warning("Audio clip " + clip.Name + " could not be decoded");
            return null;
        }

        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Warning("Audio clip " + clip.Name + " could not be loaded");
            return null;
        }

        return sound;
    }

    private static unsafe Voice? StartStream(in AudioPlayRequest request)
    {
        var clip = request.Clip;

        // The stream reads from this copy while it plays; it is freed with the voice.
        var size = clip.Data.Length;
        var data = (byte*)NativeMemory.Alloc((nuint)size);
        clip.Data.Span.CopyTo(new Span<byte>(data, size));
        Music music;
        fixed (byte* extension = System.Text.Encoding.ASCII.GetBytes(clip.FileExtension + "\0"))
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)extension, data, size);
        }

        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(data);
            Log.Warning("Audio clip " + clip.Name + " could not be streamed");
            return null;
        }

        music.Looping = request.Loop;
        Raylib.SetMusicVolume(music, request.Volume);
        Raylib.PlayMusicStream(music);
        if (request.StartAt > 0)
        {
            Raylib.SeekMusicStream(music, (float)request.StartAt);
        }

        return new Voice { Stream = music, StreamData = (nint)data, Loop = request.Loop };
    }

    private static unsafe void Release(Voice playing)
    {
        if (playing.Stream is { } music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            NativeMemory.Free((void*)playing.StreamData);
        }
        else if (playing.Alias is { } sound)
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
        }
    }

    private sealed record ClipSound(Sound? Sound);

    private sealed class Voice
    {
        public AudioClip? Clip;
        public Sound? Alias;
        public Music? Stream;
        public nint StreamData;
        public bool Loop;
        public bool Paused;
    }
}
