using Casino.Engine;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The buttons' interactability, the menu, help and fixed rules pages, the feature pop-up, the
/// clock, and the sound and game-state reports the controls share.
/// </summary>
public sealed partial class RouletteUIManager
{
    /// <summary>The clip every screen button plays.</summary>
    public const string ButtonSound = "allButtonsSound";

    /// <summary>The menu's help button.</summary>
    public Button? helpButton;

    /// <summary>Closes the menu when tapped beside it.</summary>
    public Button? menuCloseButton;

    /// <summary>The feature pop-up's OK button and its "don't show again" toggle.</summary>
    public Button? featureOkButton;
    public Toggle? featureToggle;

    /// <summary>The clock's label component, found on <see cref="localTimeText"/>.</summary>
    public ClockLabel? clock;

    private TimeProvider _time = TimeProvider.System;

    /// <summary>Where the clock's local time comes from; the machine's clock unless replaced.</summary>
    public TimeProvider TimeSource
    {
        get => _time;
        set
        {
            _time = value ?? TimeProvider.System;
            UpdateTime();
        }
    }

    /// <summary>The portrait spin, clear and undo buttons, the menu and racetrack buttons take taps (true) or not; no spin runs.</summary>
    public void InteractWithButtons(bool canEnable)
    {
        buttonsInteractable = canEnable;
        if (orientationHelper != null)
        {
            SetInteractable(orientationHelper.portSpinObject, canEnable);
            SetInteractable(orientationHelper.portClearObject, canEnable);
            SetInteractable(orientationHelper.portUndoObject, canEnable);
        }

        SetInteractable(menuButton, canEnable);
        SetInteractable(neighboursButton, canEnable);
        _isSpinning = false;
        OnDeviceOrietation(IsLandscape);
    }

    /// <summary>The landscape and portrait spin buttons take taps (true) or not.</summary>
    public void InteractWithSpinButton(bool hide)
    {
        spinButtonsInteractable = hide;
        if (orientationHelper != null)
        {
            SetInteractable(orientationHelper.landSpinObject, hide);
            SetInteractable(orientationHelper.portSpinObject, hide);
        }
    }

    /// <summary>After a chip is placed: all control buttons off, then the orientation's set on.</summary>
    public void ControlButtonsUpdateAfterSpin()
    {
        if (orientationHelper != null)
        {
            orientationHelper.OnSetUI(RouletteButtonOption.DisableAllControlButtons, false, false);
            orientationHelper.OnSetUI(IsLandscape ? RouletteButtonOption.EnableLandControlButtons : RouletteButtonOption.EnablePortControlButtons, false, false);
        }

        if (!IsSpinCompleted)
        {
            _isBetPlacedAfterSpin = true;
        }
    }

    /// <summary>Hides the last result's markers.</summary>
    public void HideBetPlacer()
    {
        SetActive(betPlacer?.Owner, false);
        SetActive(betPlacerForZero?.Owner, false);
    }

    /// <summary>The wheel has its number: the spin is no longer running.</summary>
    public void ForceSpinningStop() => _isSpinning = false;

    /// <summary>Shows the menu.</summary>
    public void OnClickMenuButton()
    {
        PlayButtonSound();
        SetActive(menuPanel, true);
    }

    /// <summary>Hides the menu.</summary>
    public void DisableMenu() => SetActive(menuPanel, false);

    /// <summary>
    /// Shows the rules: the rules page when it is in use for this game, else the fixed page of the
    /// game's rules variant; the menu closes and "HelpPage" is reported.
    /// </summary>
    public void OnHelpButtonAction()
    {
        PlayButtonSound();
        if (HTMLGameRule.Instance is { doUseHtmlRules: true } rules && rules.ShowGameRule())
        {
            rules.OnCloseAction(PlayButtonSound);
        }
        else
        {
            SetActive(FixedRulesPage(), true);
        }

        SetActive(menuPanel, false);
        ReportState(AmericanRouletteGameStates.HelpPage);
    }

    /// <summary>Closes the fixed rules page.</summary>
    public void OnRulesBackButtonAction()
    {
        PlayButtonSound();
        SetActive(FixedRulesPage(), false);
    }

    /// <summary>
    /// The feature pop-up's OK: with the toggle on it is not shown again for this game; the
    /// preferences are written either way and the pop-up closes.
    /// </summary>
    public void OnOkayButtonAction(Toggle? toggle)
    {
        if (toggle != null && toggle.IsOn)
        {
            Preferences.SetString(Constants.featuresShow, "true");
        }

        Preferences.Save();
        SetActive(featureePopUpObject, false);
    }

    /// <summary>Shows the feature pop-up until it has been confirmed with its toggle on, with the description that fits turbo mode.</summary>
    public void ShowFeaturePopUpIfDue()
    {
        if (Preferences.GetString(Constants.featuresShow) != "false")
        {
            return;
        }

        var turbo = RouletteManager.Instance?.enableTurboMode ?? true;
        SetActive(profeaturesDescriptionText?.Owner, turbo);
        SetActive(descriptionTextWithoutTurboMode?.Owner, !turbo);
        SetActive(featureePopUpObject, true);
    }

    /// <summary>Writes the local time in <see cref="dateFormat"/>; the clock keeps it current each second.</summary>
    public void UpdateTime()
    {
        if (clock == null && localTimeText != null)
        {
            clock = localTimeText.Owner.GetComponent<ClockLabel>() ?? localTimeText.Owner.AddComponent<ClockLabel>();
            clock.label = localTimeText;
        }

        if (clock == null)
        {
            return;
        }

        if (dateFormat.Length > 0)
        {
            clock.format = dateFormat;
        }

        clock.TimeSource = _time;
    }

    /// <summary>Plays the button clip of the table's content.</summary>
    public void PlayButtonSound() => SoundManager.PlaySound(AssetMapper.Instance?.GetAudioClip(ButtonSound));

    private static void ReportState(AmericanRouletteGameStates state) => GameManager.instance?.SendGameState(state.ToString());

    private SceneObject? FixedRulesPage()
    {
        var index = RouletteManager.Instance?.GetGamesRulesIndex() ?? 0;
        if (index < 0 || index >= gameRules.Length)
        {
            Log.Error("RouletteUIManager: no fixed rules page " + index + " (" + gameRules.Length + " pages)");
            return null;
        }

        return gameRules[index];
    }

    private static void SetInteractable(SceneObject? target, bool interactable)
    {
        if (target is { } live && live.IsAlive() && live.GetComponent<Button>() is { } button)
        {
            button.Interactable = interactable;
        }
    }

    private static void SetInteractable(Selectable? selectable, bool interactable)
    {
        if (selectable is { } live && live.IsAlive())
        {
            live.Interactable = interactable;
        }
    }

    /// <summary>The template's buttons call the screen; a copy of the template has none of its listeners.</summary>
    private void WireControls()
    {
        menuButton?.OnClick.SetListener(OnClickMenuButton);
        helpButton?.OnClick.SetListener(OnHelpButtonAction);
        menuCloseButton?.OnClick.SetListener(DisableMenu);
        featureOkButton?.OnClick.SetListener(() => OnOkayButtonAction(featureToggle));
        foreach (var page in gameRules)
        {
            if (page?.FindChild("CloseButton")?.GetComponent<Button>() is { } close)
            {
                close.OnClick.SetListener(OnRulesBackButtonAction);
            }
        }
    }
}
