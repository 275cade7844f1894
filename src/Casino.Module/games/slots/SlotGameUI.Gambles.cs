using Casino.Engine;

namespace Casino.Slots;

/// <summary>The screen's side of the card and ladder gambles.</summary>
public partial class SlotGameUI
{
    /// <summary>
    /// A gamble panel made from its template under the main canvas. The gamble hint and the message
    /// line (the last payline's text) give way to it; the end of the spin's presentation brings the line back.
    /// </summary>
    public SceneObject? InstantiateGamble(SceneObject? template)
    {
        GambleInfoPanel?.SetActive(false);
        if (displayTMPText is { } line)
        {
            line.Enabled = false;
            line.Text = string.Empty;
        }

        return InstantiateUnderCanvas(template, null);
    }

    /// <summary>The reels show (true) or give way to a gamble panel (false).</summary>
    public void SetReelsShown(bool shown) => Machine?.Owner.SetActive(shown);
}
