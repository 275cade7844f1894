using Casino.Engine;

namespace Casino.Slots;

/// <summary>The actions of the screen's main buttons: the spin and the quick-spin switch here, the gambles and collects beside it.</summary>
public partial class ButtonActions : Component
{
    static ButtonActions()
    {
        Runtime.Resetting += static () => OnButtonClicked = null;
    }

    /// <summary>Raised with false when a gamble takes the screen over.</summary>
    public static event Action<bool>? OnButtonClicked;

    public static ButtonActions? Instance => SceneSingleton<ButtonActions>.Instance;

    public static void RaiseButtonClicked(bool enable) => OnButtonClicked?.Invoke(enable);

    /// <summary>The spin button: the machine starts.</summary>
    public virtual void StartSpin()
    {
        SlotGameUI.Instance?.OnButtonClick();
        SlotMachineManagerUI.Instance?.StartSlotMachine();
    }

    /// <summary>The quick-spin switch: inverted and stored; the HUD's indicator and message line say which.</summary>
    public virtual void OnQuickSpinClick()
    {
        SlotGameUI.Instance?.OnButtonClick();
        if (SlotGlobals.Instance is { } globals)
        {
            globals.IsQuickSpinEnabled = !globals.IsQuickSpinEnabled;
        }

        SlotGameUI.Instance?.HudController?.SetQuickSpinOnOffUI(false);
    }
}
