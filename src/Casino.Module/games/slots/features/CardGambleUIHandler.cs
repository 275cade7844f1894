using Casino.Engine;

namespace Casino.Slots;

/// <summary>The card gamble panel; its rounds come with the gamble's own work.</summary>
public class CardGambleUIHandler : Component
{
}
