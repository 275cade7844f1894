using Casino.Engine;

namespace Casino.Slots;

/// <summary>The slot settings screens; the pages and the deposit popup come with the settings' own work.</summary>
public class SettingsUIManager : Component
{
    /// <summary>A page is sliding.</summary>
    public bool isTweening;

    public SceneObject? depositPopUp;
}
