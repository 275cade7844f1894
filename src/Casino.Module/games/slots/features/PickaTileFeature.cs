using Casino.Engine;

namespace Casino.Slots;

/// <summary>The pick-a-tile panel; its podium comes with the feature's own work.</summary>
public class PickaTileFeature : Component
{
    /// <summary>The running totals from the server: free spins and the win multiplier.</summary>
    public int TotalSpins;
    public int TotalMultiplier;

    /// <summary>The scene's panel, found on first use.</summary>
    public static PickaTileFeature? Instance => SceneSingleton<PickaTileFeature>.Instance;
}
