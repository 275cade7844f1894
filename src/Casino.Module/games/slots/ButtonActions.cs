using Casino.Engine;

namespace Casino.Slots;

/// <summary>The actions of the screen's buttons: the spin here, the gambles and collects beside it.</summary>
public partial class ButtonActions : Component
{
    static ButtonActions()
    {
        Runtime.Resetting += static () => OnButtonClicked = null;
    }

    /// <summary>Raised with false when a gamble takes the screen over.</summary>
    public static event Action<bool>? OnButtonClicked;

    public static void RaiseButtonClicked(bool enable) => OnButtonClicked?.Invoke(enable);

    /// <summary>The spin button: the machine starts.</summary>
    public virtual void StartSpin()
    {
        SlotGameUI.Instance?.OnButtonClick();
        SlotMachineManagerUI.Instance?.StartSlotMachine();
    }
}
