using Casino.Engine;

namespace Casino.Slots;

/// <summary>The screen's side of the card and ladder gambles.</summary>
public partial class SlotGameUI
{
    /// <summary>A gamble panel made from its template under the main canvas (the gamble hint gives way to it).</summary>
    public SceneObject? InstantiateGamble(SceneObject? template)
    {
        GambleInfoPanel?.SetActive(false);
        return InstantiateUnderCanvas(template, null);
    }

    /// <summary>The reels show (true) or give way to a gamble panel (false).</summary>
    public void SetReelsShown(bool shown) => Machine?.Owner.SetActive(shown);
}
