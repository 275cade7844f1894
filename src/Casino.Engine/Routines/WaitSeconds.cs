namespace Casino.Engine;

/// <summary>Waits a number of scaled seconds; stands still while the time scale is 0.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
