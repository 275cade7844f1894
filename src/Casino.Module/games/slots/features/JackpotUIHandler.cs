using Casino.Engine;

namespace Casino.Slots;

/// <summary>The jackpot panel; its wheel and celebration come with the jackpot's own work.</summary>
public class JackpotUIHandler : Component
{
}
