namespace Casino.Engine;

/// <summary>
/// A backend without a device: nothing is heard, every voice is recorded with its clip, volume,
/// loop flag and start and stop times. Tests use it, and the program falls back to it when the
/// audio device does not start. The record is bounded: once it holds more than
/// <paramref name="historyLimit"/> voices the oldest finished ones are forgotten (voices still
/// playing are always kept), so a long run without a sound device does not grow.
/// </summary>
public sealed class NullAudioBackend(int maxVoices = 32, int historyLimit = NullAudioBackend.DefaultHistoryLimit) : IAudioBackend
{
    /// <summary>Far more voices than any test plays, little enough to be no cost in a long run.</summary>
    public const int DefaultHistoryLimit = 512;

    private readonly List<AudioPlayRecord> _played = [];
    private readonly Stack<AudioPlayRecord> _spare = new();
    private readonly int _historyLimit = Math.Max(0, historyLimit);
    private readonly Dictionary<int, AudioPlayRecord> _live = [];
    private int _nextVoice = 1;

    public string Name => "null";

    public int MaxVoices { get; } = Math.Max(1, maxVoices);

    /// <summary>The voices started so far, in order: every one still playing and the latest finished ones.</summary>
    public IReadOnlyList<AudioPlayRecord> Played => _played;

    /// <summary>Voices started and not yet stopped.</summary>
    public int LiveVoices => _live.Count;

    public int Start(in AudioPlayRequest request, double now)
    {
        var voice = _nextVoice++;
        AudioPlayRecord record;
        if (_spare.TryPop(out var reused))
        {
            reused.Reset(voice, request, now);
            record = reused;
        }
        else
        {
            record = new AudioPlayRecord(voice, request, now);
        }

        _played.Add(record);
        _live[voice] = record;
        if (_played.Count > _historyLimit)
        {
            Trim();
        }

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

    // Drops the oldest finished records down to three quarters of the limit, so trimming runs
    // once every quarter-limit of voices rather than on every start; the dropped records are
    // reused for later voices, so a long run stops allocating for its sounds.
    private void Trim()
    {
        var excess = _played.Count - (_historyLimit * 3 / 4);
        var kept = 0;
        for (var i = 0; i < _played.Count; i++)
        {
            var record = _played[i];
            if (excess > 0 && !record.IsPlaying)
            {
                excess--;
                _spare.Push(record);
                continue;
            }

            _played[kept++] = record;
        }

        _played.RemoveRange(kept, _played.Count - kept);
    }
}
