namespace Casino.Engine;

/// <summary>One voice the null backend was asked to play, with its times on the loop's unscaled clock.</summary>
public sealed class AudioPlayRecord
{
    internal AudioPlayRecord(int voice, in AudioPlayRequest request, double startTime)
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
    }

    public int Voice { get; }

    public string ClipName { get; }

    public float ClipLength { get; }

    /// <summary>Volume when it started.</summary>
    public float Volume { get; }

    /// <summary>Volume after the latest change.</summary>
    public float LastVolume { get; internal set; }

    public bool Loop { get; internal set; }

    public int Priority { get; }

    public string? MixerGroup { get; }

    public string SourceName { get; }

    public double StartTime { get; }

    /// <summary>When it stopped (ended, was stopped or lost its voice); null while it plays.</summary>
    public double? StopTime { get; internal set; }

    public bool IsPaused { get; internal set; }

    public bool IsPlaying => StopTime is null;

    public override string ToString() => ClipName + " @" + StartTime.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)
        + (StopTime is { } stop ? "-" + stop.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) : "…");
}
