using Casino.Engine;

namespace Casino.Slots;

/// <summary>The slot help page's root: the jackpot rules shown or hidden, and the page's close control.</summary>
public class GameRulesUIHandler : Component
{
    /// <summary>The object holding the jackpot rules.</summary>
    public SceneObject? jackPotRule;

    public void SetJackpotGameRuleTo(bool bEnable)
    {
        if (jackPotRule.IsAlive())
        {
            jackPotRule.SetActive(bEnable);
        }
    }

    /// <summary>Bound to the page's close control: a click, and the page goes.</summary>
    public void CloseAction()
    {
        SlotSoundHandler.Play(SlotSoundHandler.Instance?.ButtonClick);

        // Closed past the settings manager: it must not think the help page is still up, or Help would not open it again.
        if (SettingsUIManager.Instance is { } manager && ReferenceEquals(manager.prefabObj, Owner))
        {
            manager.selectedScreen = SettingsUIManager.SETTINGS_SCREEN.BACK;
            manager.previousScreen = SettingsUIManager.SETTINGS_SCREEN.BACK;
        }

        SceneObject.Destroy(Owner);
    }
}
