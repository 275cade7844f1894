namespace Casino.DemoServer.Roulette;

/// <summary>The roulette server's pacing, in seconds on the host's clock.</summary>
public sealed record RouletteSettings
{
    /// <summary>From "gameLoaded" to "BetLimitResponse".</summary>
    public double LimitsDelay { get; init; }

    /// <summary>From a spin request to its "RouletteNewGameResponse".</summary>
    public double ResultDelay { get; init; } = 0.5;

    public static RouletteSettings Default { get; } = new();
}
