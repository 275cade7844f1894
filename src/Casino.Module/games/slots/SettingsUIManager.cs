using Casino.Engine;

namespace Casino.Slots;

/// <summary>The slot settings screens; the pages and the deposit popup come with the settings' own work.</summary>
public class SettingsUIManager : Component
{
    /// <summary>A page is sliding.</summary>
    public bool isTweening;

    public SceneObject? depositPopUp;

    /// <summary>The balance does not cover a spin: the deposit popup (until the settings pages exist, only logged).</summary>
    public virtual void ShowDepositPopUp() => Log.Info("SettingsUIManager: the deposit popup is asked for");
}
