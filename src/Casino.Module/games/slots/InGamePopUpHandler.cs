using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Slots;

/// <summary>The in-game popup: holds what it announces; its texts and OK come with the popups' own work.</summary>
public class InGamePopUpHandler : Component
{
    public Label? trigger;
    public Label? tally;
    public InGamePopUpType popupType;

    /// <summary>Handed back on OK.</summary>
    public bool bDoingFreeGame;

    public string Text { get; private set; } = string.Empty;

    public virtual void UpdateTextInGamePopUp(string text, InGamePopUpType type, bool doingFreeGame)
    {
        Text = text ?? string.Empty;
        popupType = type;
        bDoingFreeGame = doingFreeGame;
        var label = type == InGamePopUpType.Tally ? tally : trigger;
        if (label != null && type <= InGamePopUpType.FreeSpinReTrigger)
        {
            label.Text = Text;
            label.Owner.SetActive(true);
        }
    }
}
