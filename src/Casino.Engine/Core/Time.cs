namespace Casino.Engine;

/// <summary>The current runtime's clock, for code that reads time the short way.</summary>
public static class Time
{
    private static FrameClock Clock => Runtime.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public static float Now => (float)Clock.Time;

    /// <summary>Unscaled seconds since start.</summary>
    public static float UnscaledNow => (float)Clock.UnscaledTime;

    /// <summary>Unscaled seconds since start, at full precision.</summary>
    public static double RealtimeSinceStartup => Clock.UnscaledTime;

    public static int FrameCount => Clock.FrameCount;
}
