namespace Casino.DemoServer.Slots;

/// <summary>The slot server's pacing, in seconds on the host's clock.</summary>
public sealed record SlotSettings
{
    /// <summary>From "gameLoaded" to "reelset".</summary>
    public double ReelSetDelay { get; init; }

    /// <summary>From a request to its answer.</summary>
    public double AnswerDelay { get; init; } = 0.3;

    public static SlotSettings Default { get; } = new();
}
