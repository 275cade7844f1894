using Casino.Engine;

namespace Casino.Slots;

/// <summary>The pick-a-tile panel; its podium comes with the feature's own work.</summary>
public class PickaTileFeature : Component
{
}
