namespace Casino.Engine;

/// <summary>
/// A backend without a device: nothing is heard, every voice is recorded with its clip, volume,
/// loop flag and start and stop times. Tests use it, and the program falls back to it when the
/// audio device does not start.
/// </summary>
public sealed class NullAudioBackend(int maxVoices = 32) : IAudioBackend
{
    private readonly List<AudioPlayRecord> _played = [];
    private readonly Dictionary<int, AudioPlayRecord> _live = [];
    private int _nextVoice = 1;

    public string Name => "null";

    public int MaxVoices { get; } = Math.Max(1, maxVoices);

    /// <summary>Every voice started so far, in order.</summary>
    public IReadOnlyList<AudioPlayRecord> Played => _played;

    /// <summary>Voices started and not yet stopped.</summary>
    public int LiveVoices => _live.Count;

    public int Start(in AudioPlayRequest request, double now)
    {
        var voice = _nextVoice++;
        var record = new AudioPlayRecord(voice, request, now);
        _played.Add(record);
        _live[voice] = record;
        return voice;
    }

    public void Stop(int voice, double now)
    {
        if (_live.Remove(voice, out var record))
        {
            record.StopTime = now;
        }
    }

    public void SetPaused(int voice, bool paused, double now)
    {
        if (_live.TryGetValue(voice, out var record))
        {
            record.IsPaused = paused;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_live.TryGetValue(voice, out var record))
        {
            record.LastVolume = volume;
        }
    }

    public void SetLoop(int voice, bool loop)
    {
        if (_live.TryGetValue(voice, out var record))
        {
            record.Loop = loop;
        }
    }

    public void Update(double now)
    {
    }

    /// <summary>Forgets the records of voices that have stopped.</summary>
    public void ClearFinished() => _played.RemoveAll(r => !r.IsPlaying);

    public void Dispose() => _live.Clear();
}
