using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Slots;

/// <summary>The menu bar of a settings page: each button runs its action on the settings manager.</summary>
public class SettingsUIHandler : Component
{
    public Button? paytableButton;
    public Button? backButton;
    public Button? betSettingsButton;
    public Button? autospinButton;
    public Button? settingsButton;
    public Button? helpButton;
    public Button? depositButton;

    /// <summary>The manager the buttons act on: the one set here, else the scene's.</summary>
    public SettingsUIManager? settingsManagerRef;

    private SettingsUIManager? Manager => settingsManagerRef != null ? settingsManagerRef : SettingsUIManager.Instance;

    protected override void Awake()
    {
        // The page is a fresh copy each time; its buttons are bound here rather than in the template.
        Bind(paytableButton, () => Manager?.PayTableAction());
        Bind(backButton, () => Manager?.BackButtonAction());
        Bind(betSettingsButton, () => Manager?.BetSettingsAction());
        Bind(autospinButton, () => Manager?.AutoSpinAction());
        Bind(settingsButton, () => Manager?.SettingsAction());
        Bind(helpButton, () => Manager?.HelpAction());
        Bind(depositButton, () => Manager?.DepositAction());
    }

    private static void Bind(Button? button, Action action)
    {
        if (button != null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }
}
