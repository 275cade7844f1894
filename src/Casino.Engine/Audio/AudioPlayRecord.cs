namespace Casino.Engine;

/// <summary>One voice the null backend was asked to play, with its times on the loop's unscaled clock.</summary>
public sealed class AudioPlayRecord
{
    internal AudioPlayRecord(int voice, in AudioPlayRequest request, double startTime) => Reset(voice, request, startTime);

    public int Voice { get; private set; }

    public string ClipName { get; private set; } = string.Empty;

    public float ClipLength { get; private set; }

    /// <summary>Volume when it started.</summary>
    public float Volume { get; private set; }

    /// <summary>Volume after the latest change.</summary>
    public float LastVolume { get; internal set; }

    public bool Loop { get; internal set; }

    public int Priority { get; private set; }

    public string? MixerGroup { get; private set; }

    public string SourceName { get; private set; } = string.Empty;

    public double StartTime { get; private set; }

    /// <summary>When it stopped (ended, was stopped or lost its voice); null while it plays.</summary>
    public double? StopTime { get; internal set; }

    public bool IsPaused { get; internal set; }

    public bool IsPlaying => StopTime is null;

    public override string ToString() => ClipName + " @" + StartTime.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)
        + (StopTime is { } stop ? "-" + stop.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) : "…");

    /// <summary>Makes a forgotten record stand for a new voice (the backend reuses them).</summary>
    internal void Reset(int voice, in AudioPlayRequest request, double startTime)
    {
        Voice = voice;
        ClipName = request.Clip.Name;
        ClipLength = request.Clip.Length;
        Volume = request.Volume;
        LastVolume = request.Volume;
        Loop = request.Loop;
        Priority = request.Priority;
        MixerGroup = request.MixerGroup;
        SourceName = request.SourceName;
        StartTime = startTime;
        StopTime = null;
        IsPaused = false;
    }
}
