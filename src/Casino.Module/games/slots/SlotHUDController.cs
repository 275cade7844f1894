using Casino.Engine;

namespace Casino.Slots;

/// <summary>The HUD of a slot game. For now it holds only the operation the server conversation calls.</summary>
public class SlotHUDController : Component
{
    /// <summary>Jackpot pools arrived: the jackpot strip shows them.</summary>
    public virtual void EnableJackpot() => Log.Debug("SlotHUDController: jackpot pools in");
}
