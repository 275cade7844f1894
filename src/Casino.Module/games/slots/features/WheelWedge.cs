using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Slots;

/// <summary>One wedge of the jackpot wheel.</summary>
public class WheelWedge : Component
{
    public Label? Label;
    public int Index;
    public JackpotType CurrentJackpotType;
}
