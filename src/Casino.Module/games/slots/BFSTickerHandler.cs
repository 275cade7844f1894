using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Slots;

/// <summary>View holder of the host-granted free-spin ticker; the screen fills it.</summary>
public class BFSTickerHandler : Component
{
    public Image? CircleHole;
    public Label? RemainingText;
    public Label? NumberOfFreeSpin;
    public Label? BFSTotalWinAmount;
}
