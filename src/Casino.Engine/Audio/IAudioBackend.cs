namespace Casino.Engine;

/// <summary>
/// The device side of audio. The engine keeps every source's playback time itself (on the loop's
/// unscaled clock) and tells the backend when a voice starts, stops, pauses or changes volume.
/// Times passed in are the loop's unscaled seconds.
/// </summary>
public interface IAudioBackend : IDisposable
{
    string Name { get; }

    /// <summary>How many voices can sound at once; sources beyond it play silently (virtual) by priority.</summary>
    int MaxVoices { get; }

    /// <summary>Starts a voice; returns its id (above 0), or 0 when it cannot play.</summary>
    int Start(in AudioPlayRequest request, double now);

    void Stop(int voice, double now);

    void SetPaused(int voice, bool paused, double now);

    void SetVolume(int voice, float volume);

    void SetLoop(int voice, bool loop);

    /// <summary>Once a frame, after the engine has updated its sources (streams refill here).</summary>
    void Update(double now);
}
