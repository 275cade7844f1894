/*
 * Shows one announcement chosen by type and routes its OK to the matching step of the base screen.
 * UpdateTextInGamePopUp stores the type and the free-game flag, then fills and switches on what
 * that type displays. OkButtonAction later reads the stored type to pick the SlotGameUI call, so
 * the update has to come before the player can press OK. The two switches must be kept in step: a
 * type missing from the second closes the popup without telling the screen.
 */
using System.Globalization;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The in-game popup: free spins won, more free spins, the free-spin tally, the end of host-granted
/// bonus spins and the pick-a-tile welcome and won popups. OK hands on to the base screen by the
/// popup's type, then the popup goes.
/// </summary>
public class InGamePopUpHandler : Component
{
    public const string ContinueCaption = "Continue";

    public Label? trigger;
    public Label? tally;
    public Label? winText;
    public Label? winAmountText;
    public Label? PickaFeatureFreeSpinsText;
    public Label? PickaFeatureMultiplierText;

    /// <summary>The OK button's caption.</summary>
    public Label? ButtonText;
    public SceneObject? pickaFeatureTrigger;
    public SceneObject? pickaFeatureFreeSpins;

    /// <summary>The OK button (bound when the popup wakes).</summary>
    public Button? okButton;

    /// <summary>
    /// Decides where OK leads; its default value, 0, is FreeSpinTrigger.
    /// </summary>
    public InGamePopUpType popupType;

    /// <summary>Handed back on OK.</summary>
    public bool bDoingFreeGame;

    /// <summary>The text the popup was given.</summary>
    public string Text { get; private set; } = string.Empty;

    /// <summary>
    /// Objects are only switched on here, never off, so the branches count on the other types'
    /// labels starting hidden. The pick-a-tile types keep the text in Text but do not display it.
    /// </summary>
    public virtual void UpdateTextInGamePopUp(string text, InGamePopUpType type, bool doingFreeGame)
    {
        Text = text ?? string.Empty;
        popupType = type;
        bDoingFreeGame = doingFreeGame;
        switch (type)
        {
            case InGamePopUpType.FreeSpinTrigger or InGamePopUpType.FreeSpinReTrigger:
                Show(trigger, Text);
                break;
            case InGamePopUpType.Tally:
                Show(tally, Text);
                break;
            case InGamePopUpType.BonusFreeSpins:
                // Null keeps the caption the label already has and only makes it visible; the
                // given text goes to the amount label.
                Show(winText, null);
                Show(winAmountText, Text);
                break;
            case InGamePopUpType.PickaFeatureTrigger:
                SetText(ButtonText, ContinueCaption);
                pickaFeatureTrigger?.SetActive(true);
                break;
            case InGamePopUpType.PickaFeatureFreeSpins:
                SetText(ButtonText, ContinueCaption);
                pickaFeatureFreeSpins?.SetActive(true);
                var feature = PickaTileFeature.Instance;
                // The figures come from the running feature, not from the text argument: 10 spins
                // and multiplier 3 read "10 FREESPINS" and "X3 MULTIPLIER". Without a feature both
                // show 0.
                SetText(PickaFeatureFreeSpinsText, (feature?.TotalSpins ?? 0).ToString(CultureInfo.InvariantCulture) + " FREESPINS");
                SetText(PickaFeatureMultiplierText, "X" + (feature?.TotalMultiplier ?? 0).ToString(CultureInfo.InvariantCulture) + " MULTIPLIER");
                break;
            default:
                break;
        }
    }

    /// <summary>Bound to OK.</summary>
    public void OkButtonAction()
    {
        var screen = SlotGameUI.Instance;
        switch (popupType)
        {
            case InGamePopUpType.FreeSpinTrigger or InGamePopUpType.Tally:
                screen?.OkClick(bDoingFreeGame);
                break;
            case InGamePopUpType.FreeSpinReTrigger:
                screen?.OkClickOnReTrigger();
                break;
            case InGamePopUpType.BonusFreeSpins:
                screen?.ContinueToClick();
                break;
            case InGamePopUpType.PickaFeatureTrigger:
                screen?.ContinueToPickaFeature();
                break;
            case InGamePopUpType.PickaFeatureFreeSpins:
                screen?.DestroyPickaFeature();
                break;
            default:
                break;
        }

        // Runs for each type, and with no base screen too, so OK always closes the popup.
        SceneObject.Destroy(Owner);
    }

    protected override void Awake() => okButton?.OnClick.SetListener(OkButtonAction);

    /// <summary>
    /// Sent each time the popup is enabled, whatever its type. The state's name is the enum
    /// member's, so renaming that member changes what is sent.
    /// </summary>
    protected override void OnEnable() => GameManager.instance?.SendGameState(nameof(SlotGameStates.FreeSpinsPopup));

    private static void Show(Label? label, string? text)
    {
        if (label == null)
        {
            return;
        }

        if (text is not null)
        {
            label.Text = text;
        }

        // The label's owner is activated, so a label hidden in the scene appears with its text
        // already set.
        label.Owner.SetActive(true);
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
