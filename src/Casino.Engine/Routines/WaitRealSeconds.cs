namespace Casino.Engine;

/// <summary>Waits a number of unscaled (real) seconds, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
