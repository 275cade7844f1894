namespace Casino.Engine;

/// <summary>
/// Runs the loop without a window. With a virtual clock (tests) time moves only when the test
/// advances it; with a real clock (the desktop's --headless) frames follow the wall clock.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>The frame length used when none is given: 60 frames per second.</summary>
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    /// <summary>Starts a fresh runtime driven by this host.</summary>
    public HeadlessHost(bool resetRuntime = true)
    {
        Runtime = resetRuntime ? Runtime.Reset() : Runtime.Current;
    }

    public Runtime Runtime { get; }

    /// <summary>Virtual seconds advanced so far.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Runs one frame of the given length.</summary>
    public void Step(double seconds = DefaultFrameSeconds)
    {
        Runtime.Step(seconds);
        Elapsed += seconds;
    }

    public void AdvanceFrames(int frames, double frameSeconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(frameSeconds);
        }
    }

    /// <summary>
    /// Advances virtual time by whole frames until at least <paramref name="seconds"/> have passed
    /// (the last frame is shortened so the total lands exactly on the target).
    /// </summary>
    public void AdvanceSeconds(double seconds, double frameSeconds = DefaultFrameSeconds)
    {
        var target = Elapsed + seconds;
        while (Elapsed < target - 1e-12)
        {
            Step(Math.Min(frameSeconds, target - Elapsed));
        }
    }

    /// <summary>Steps frames until the condition holds or the time limit (virtual seconds) runs out.</summary>
    public bool AdvanceUntil(Func<bool> condition, double limitSeconds = 30, double frameSeconds = DefaultFrameSeconds)
    {
        var limit = Elapsed + limitSeconds;
        while (!condition())
        {
            if (Elapsed >= limit)
            {
                return false;
            }

            Step(frameSeconds);
        }

        return true;
    }

    /// <summary>
    /// Runs on the wall clock at 60 frames a second until <paramref name="shouldStop"/> says so
    /// or <paramref name="maxFrames"/> frames have run (0: no limit). Frames keep to a fixed
    /// schedule (one behind catches up); see <see cref="FramePacer.ScheduledTime"/> for their clock.
    /// </summary>
    public int RunRealTime(int maxFrames, Func<bool>? shouldStop = null, CancellationToken cancel = default)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var last = 0.0;
        var frames = 0;
        while (!cancel.IsCancellationRequested && (maxFrames <= 0 || frames < maxFrames) && shouldStop?.Invoke() != true)
        {
            var next = (frames + 1) * DefaultFrameSeconds;
            var wait = next - watch.Elapsed.TotalSeconds;
            if (wait > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            }

            var now = FramePacer.ScheduledTime(watch.Elapsed.TotalSeconds, next, DefaultFrameSeconds);
            Step(Math.Max(0, now - last));
            last = now;
            frames++;
        }

        return frames;
    }
}
