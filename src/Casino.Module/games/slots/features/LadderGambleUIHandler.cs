using Casino.Engine;

namespace Casino.Slots;

/// <summary>The ladder gamble panel; its rounds come with the gamble's own work.</summary>
public class LadderGambleUIHandler : Component
{
}
