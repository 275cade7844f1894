using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The settings popup: drag-to-bet and turbo mode. Its switches change only its own copies of the
/// manager's flags; OK hands them to the manager, stores them (1 or 0) and closes the popup. A
/// popup closed any other way changes nothing.
/// </summary>
public sealed class SettingsHandler : Component
{
    /// <summary>The name an open popup has under the canvas.</summary>
    public const string PopupName = "SettingsPopup";

    /// <summary>The caption of a switch the table does not offer.</summary>
    public static readonly Color Unavailable = new(0.5f, 0.5f, 0.5f, 1f);

    public SceneObject? dragtobetTickMark;
    public SceneObject? turboModeTickMark;
    public Button? turboModeButton;
    public Label? turboModeText;

    /// <summary>The drag-to-bet switch and the OK button the popup wires.</summary>
    public Button? dragToBetButton;
    public Button? okButton;

    /// <summary>The choices in the open popup.</summary>
    public bool IsTurbomodeOn;
    public bool IsDragToBetOn;

    private bool _turboOffered = true;

    /// <summary>The drag-to-bet switch: the choice flips, its tick follows, "DragtoBetTapped".</summary>
    public void OnSelectDragToBet()
    {
        MenuHandler.PlayButtonSound();
        IsDragToBetOn = !IsDragToBetOn;
        SetActive(dragtobetTickMark, IsDragToBetOn);
        MenuHandler.ReportState(AmericanRouletteGameStates.DragtoBetTapped);
    }

    /// <summary>The turbo switch: the choice flips, its tick follows, "TurboModeTapped"; nothing where turbo is not offered.</summary>
    public void OnSelectTurbomode()
    {
        if (!_turboOffered)
        {
            return;
        }

        MenuHandler.PlayButtonSound();
        IsTurbomodeOn = !IsTurbomodeOn;
        SetActive(turboModeTickMark, IsTurbomodeOn);
        MenuHandler.ReportState(AmericanRouletteGameStates.TurboModeTapped);
    }

    /// <summary>OK: the manager takes both choices, they are stored as 1 or 0 and saved, and the popup goes.</summary>
    public void OnClickOkButton()
    {
        MenuHandler.PlayButtonSound();
        if (RouletteManager.Instance is { } manager)
        {
            manager.IsTurboModeSpin = IsTurbomodeOn;
            manager.IsDragToBetOn = IsDragToBetOn;
        }
        else
        {
            Log.Warning("SettingsHandler: no roulette manager; the choices are stored only");
        }

        Preferences.SetInt(Constants.TurboMode, IsTurbomodeOn ? 1 : 0);
        Preferences.SetInt(Constants.Dragtobet, IsDragToBetOn ? 1 : 0);
        Preferences.Save();
        SceneObject.Destroy(Owner);
    }

    /// <summary>When the popup is made: the clip, the manager's flags copied, the ticks to match, turbo greyed where not offered.</summary>
    protected override void Awake()
    {
        dragToBetButton?.OnClick.SetListener(OnSelectDragToBet);
        turboModeButton?.OnClick.SetListener(OnSelectTurbomode);
        okButton?.OnClick.SetListener(OnClickOkButton);

        MenuHandler.PlayButtonSound();
        var manager = RouletteManager.Instance;
        IsDragToBetOn = manager?.IsDragToBetOn ?? false;
        IsTurbomodeOn = manager?.IsTurboModeSpin ?? false;
        SetActive(dragtobetTickMark, IsDragToBetOn);
        SetActive(turboModeTickMark, IsTurbomodeOn);

        _turboOffered = manager?.enableTurboMode ?? true;
        if (!_turboOffered)
        {
            if (turboModeButton != null)
            {
                turboModeButton.Interactable = false;
            }

            if (turboModeText != null)
            {
                turboModeText.Color = Unavailable;
            }

            SetActive(turboModeTickMark, false);
        }
    }

    private static void SetActive(SceneObject? target, bool active)
    {
        if (target != null)
        {
            target.SetActive(active);
        }
    }
}
