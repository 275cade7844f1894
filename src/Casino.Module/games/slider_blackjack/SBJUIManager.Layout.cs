using System.Numerics;
using Casino.Engine;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.SliderBlackJack;

/// <summary>
/// The table's slide and zoom, the rack's entrance, the alert and insufficient-balance popups,
/// the limit texts, the popups' scaling, the canvas match by screen width, help, home, the press
/// effect and the sound switch.
/// </summary>
public sealed partial class SBJUIManager
{
    /// <summary>An alert with only OK (limits, the unfinished round).</summary>
    public const int AlertOkOnly = 3;

    /// <summary>An alert whose Yes stands.</summary>
    public const int AlertStand = 1;

    /// <summary>An alert whose Yes sends the hit.</summary>
    public const int AlertHit = 2;

    public const float SlideSeconds = 0.25f;
    public const float ZoomScale = 1.46f;
    public const float ZoomSeconds = 0.5f;
    public const float RackStartY = -420f;
    public const float RackEntranceSeconds = 0.5f;
    public const float SplitSlide = 220f;
    public const float SoundOffDelay = 0.235f;
    public const float PopupHalfScale = 0.5f;
    public const float PopupOpenFirstSeconds = 0.01f;
    public const float PopupOpenSeconds = 0.2f;
    public const float PopupCloseSeconds = 0.15f;
    public const int NarrowScreenWidth = 960;
    public const int WideScreenWidth = 1108;
    public const float NarrowMatch = 0.45f;
    public const float NarrowHelpMatch = 0.3f;
    public const float WideMatch = 0f;
    public const float DefaultMatch = 0.4f;

    /// <summary>The scaler of the table's canvas; its match follows the screen's width.</summary>
    public Engine.UI.CanvasScaler? canvasScaler;

    /// <summary>The help page the help control opens.</summary>
    public SceneObject? helpPage;

    /// <summary>The help and home controls.</summary>
    public Engine.UI.Button? helpButton;
    public Engine.UI.Button? helpCloseButton;
    public Engine.UI.Button? homeButton;

    public static readonly AlertPaths AlertParts = new("Panel/Text", "Panel/Buttons/YesButton", "Panel/Buttons/NoButton", "Panel/Buttons/OkButton");

    public static readonly AlertPaths InsufficientParts = new("Panel/DescriptionText", Deposit: "Panel/ButtonsPanel/Deposit", NoDeposit: "Panel/ButtonsPanel/No");

    private AlertBinder? _alert;
    private AlertBinder? _insufficient;
    private ScheduledCall? _soundOff;

    /// <summary>The alert popup bound to its parts.</summary>
    public AlertBinder Alert => _alert ??= AlertBinder.Bind(alertPopUp, AlertParts);

    /// <summary>The insufficient-balance popup bound to its parts.</summary>
    public AlertBinder Insufficient => _insufficient ??= AlertBinder.Bind(insufficientPopUp, InsufficientParts);

    /// <summary>The table is zoomed in for a round.</summary>
    public bool IsZoomedIn => uiPanelTransform != null && uiPanelTransform.Transform.LocalScale.X > 1f;

    /// <summary>Slides the table so that the hand stands in the middle with its buttons under it; not while a result shows.</summary>
    public void TableMovement(ISBJHand hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        if (_bShowResult)
        {
            return;
        }

        var offset = hand.seatNumber == 0 ? 0f
            : hand.splithandInstance is not null ? -SplitSlide
            : hand.parentHandInstance is not null ? SplitSlide
            : 0f;
        if (ActionPanel is { } panel && panel.ActiveSelf)
        {
            panel.Transform.MoveLocalX(offset, SlideSeconds).SetTarget(panel);
        }

        if (rebetPanelTransform != null)
        {
            rebetPanelTransform.Transform.MoveLocalX(offset, SlideSeconds).SetTarget(rebetPanelTransform);
        }

        if (moveablePanel != null)
        {
            var table = moveablePanel;
            table.Transform.MoveLocalX(-offset, SlideSeconds).SetTarget(table).OnComplete(() =>
            {
                if (ActionPanel is { } actions)
                {
                    actions.Transform.LocalPosition = new Vector3(offset, 0, 0);
                }
            });
        }
    }

    /// <summary>Zooms the table in for a round (bets close at once) or out (bets open when it ends).</summary>
    public void QueueZoomUIPanel(bool isZoomIn)
    {
        if (uiPanelTransform == null)
        {
            canPlaceBet = !isZoomIn;
            return;
        }

        var panel = uiPanelTransform;
        if (isZoomIn)
        {
            canPlaceBet = false;
            panel.Transform.ScaleTo(ZoomScale, ZoomSeconds).SetTarget(panel);
            return;
        }

        panel.Transform.ScaleTo(1f, ZoomSeconds).SetTarget(panel).OnComplete(() => canPlaceBet = true);
    }

    /// <summary>The zoom without animation.</summary>
    public void SetZoomUIPanel(bool isZoomIn)
    {
        canPlaceBet = !isZoomIn;
        if (uiPanelTransform != null)
        {
            uiPanelTransform.Transform.LocalScale = isZoomIn ? new Vector3(ZoomScale, ZoomScale, 1) : Vector3.One;
        }
    }

    /// <summary>The rack rises into place from below.</summary>
    public void ChipPanelMovement()
    {
        if (chipPanelTransform == null)
        {
            return;
        }

        var rack = chipPanelTransform.Transform;
        rack.LocalPosition = rack.LocalPosition with { Y = RackStartY };
        rack.MoveLocalY(0f, RackEntranceSeconds).SetTarget(chipPanelTransform);
    }

    /// <summary>
    /// The alert with a message: OK only (<see cref="AlertOkOnly"/>; OK reports
    /// "unfinishedOkayButtonAction"), or Yes and No, Yes standing (<see cref="AlertStand"/>) or
    /// hitting (<see cref="AlertHit"/>). Every button resets the popup record and hides the alert.
    /// </summary>
    public void ShowAlertPopUp(string popUpMessage, int standHitAlert)
    {
        if (standHitAlert == AlertOkOnly)
        {
            Alert.Show(popUpMessage, AlertButtons.Ok, () =>
            {
                InGamePopupInfo?.OnResetPopupInfo();
                GameManager.instance?.UnfinishedOkayButtonAction();
            });
            return;
        }

        Alert.Show(
            popUpMessage,
            AlertButtons.YesNo,
            () =>
            {
                if (standHitAlert == AlertStand)
                {
                    StandAction();
                }
                else if (standHitAlert == AlertHit)
                {
                    DealCardStart(1, 0, true, false);
                }

                InGamePopupInfo?.OnResetPopupInfo();
            },
            () => InGamePopupInfo?.OnResetPopupInfo());
    }

    /// <summary>The insufficient-balance popup: Deposit asks the host for its deposit page; No gives up a zoomed table.</summary>
    public void ShowInsufficientPopUp(string popUpMessage) =>
        Insufficient.Show(
            popUpMessage,
            AlertButtons.Deposit,
            () =>
            {
                InGamePopupInfo?.OnResetPopupInfo();
                PlayClip("allButtonsSound");
                GameManager.instance?.SendRequestForDepositeUrl();
            },
            () =>
            {
                InGamePopupInfo?.OnResetPopupInfo();
                ResetZoomUI();
                PlayClip("allButtonsSound");
            });

    /// <summary>The limit labels in the live language; an open popup is written again in it.</summary>
    public void UpdateMinMaxText()
    {
        if (minBetText != null)
        {
            minBetText.Text = GetValueFromJson("Content_min") + " : " + GetBetText(minBetAmount);
        }

        if (maxBetText != null)
        {
            maxBetText.Text = GetValueFromJson("content_max") + " : " + GetBetText(maxBetAmount);
        }

        if (InGamePopupInfo is { PopupType: not SBJInGamePopUpType.None })
        {
            UpdatePopupText();
        }
    }

    /// <summary>Writes the open popup's text again from its record.</summary>
    public void UpdatePopupText()
    {
        if (InGamePopupInfo is not { } record || record.JsonKey is not { } key)
        {
            return;
        }

        switch (record.PopupType)
        {
            case SBJInGamePopUpType.SideBetRule or SBJInGamePopUpType.MainBet:
                SetText(Alert.Message, GetValueFromJson(key, record.MinBetAmount ?? string.Empty, record.MaxBetAmount ?? string.Empty));
                break;
            case SBJInGamePopUpType.Insufficient:
                SetText(Insufficient.Message, GetValueFromJson(key));
                break;
            case SBJInGamePopUpType.None:
                break;
            default:
                SetText(Alert.Message, GetValueFromJson(key));
                break;
        }
    }

    /// <summary>The live language's text for a key; empty without a localisation.</summary>
    public string GetValueFromJson(string key) => LanguageSelectManager.Instance?.GetJsonFileText(key) ?? string.Empty;

    /// <summary>The text for a key with the minimum and maximum put in.</summary>
    public string GetValueFromJson(string key, string minValue, string maxValue) => RemoveHash(GetValueFromJson(key), minValue, maxValue);

    /// <summary>Every "#.#" becomes the minimum, then every "###" the maximum.</summary>
    public string RemoveHash(string text, string minValue, string maxValue) =>
        (text ?? string.Empty).Replace("#.#", minValue, StringComparison.Ordinal).Replace("###", maxValue, StringComparison.Ordinal);

    /// <summary>
    /// Opens a popup (insurance, even money, round end): to half size in 0.01 s, shown when that ends,
    /// while it also grows to full size in 0.2 s; or closes it: to half size in 0.15 s, hidden at once.
    /// </summary>
    public void ButtonScalingEffect(SceneObject? buttonParent, bool enable)
    {
        if (buttonParent == null)
        {
            return;
        }

        var popup = buttonParent;
        var transform = popup.Transform;
        Tweens.Kill(transform, complete: false);
        if (enable)
        {
            transform.ScaleTo(PopupHalfScale, PopupOpenFirstSeconds).SetTarget(transform).OnComplete(() =>
            {
                if (popup)
                {
                    popup.SetActive(true);
                }
            });
            transform.ScaleTo(1f, PopupOpenSeconds).SetTarget(transform);
            return;
        }

        transform.ScaleTo(PopupHalfScale, PopupCloseSeconds).SetTarget(transform);
        popup.SetActive(false);
    }

    /// <summary>Each frame: the canvas match follows a change of the screen's width.</summary>
    protected override void Update()
    {
        if (Screen.Width != iCurrentScreenWidth)
        {
            SetCanvasScalerMatch();
        }
    }

    /// <summary>The match of the canvas for the screen's width: 960 pixels 0.45 (0.3 with help open), 1108 pixels 0, else 0.4.</summary>
    public void SetCanvasScalerMatch()
    {
        iCurrentScreenWidth = Screen.Width;
        if (canvasScaler != null)
        {
            canvasScaler.MatchWidthOrHeight = CanvasMatchFor(iCurrentScreenWidth, isHelpPageEnabled);
        }
    }

    /// <summary>The canvas match for a screen width in pixels and the help page's state.</summary>
    public static float CanvasMatchFor(int screenWidth, bool helpOpen) => screenWidth switch
    {
        NarrowScreenWidth => helpOpen ? NarrowHelpMatch : NarrowMatch,
        WideScreenWidth => WideMatch,
        _ => DefaultMatch,
    };

    /// <summary>The help page opened or closed: the match is set again.</summary>
    public void OnHelpButtonAction(bool openHelpPage)
    {
        isHelpPageEnabled = openHelpPage;
        helpPage?.SetActive(openHelpPage);
        SetCanvasScalerMatch();
    }

    /// <summary>The info control's sound.</summary>
    public void infoButtonPressedAction() => PlayClip("allButtonsSound");

    /// <summary>The home control: the game unloads.</summary>
    public void HomeButtonAction() => GameManager.instance?.UnloadGame();

    /// <summary>Reports the unfinished round's notice as read.</summary>
    public void unfinishedOkayButtonPressed() => GameManager.instance?.UnfinishedOkayButtonAction();

    /// <summary>The press effect: a punch of the scale.</summary>
    public void ButtonClickEffect(SceneObject? trans)
    {
        if (trans != null)
        {
            trans.Transform.PunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.1f, 10, 1f).SetTarget(trans);
        }
    }

    /// <summary>Turns effects off (silenced at once, muted 0.235 s later) or on again.</summary>
    public void SoundButtonAction()
    {
        if (isSoundEnabled)
        {
            isSoundEnabled = false;
            if (GameManager.instance is { } muting)
            {
                muting.IsSoundEffectsEnabled = false;
            }

            PlayClip("SBJButClick");
            SetSoundSprite(soundDisabledSprite);
            SoundManager.SetSoundVolume(0f);
            _soundOff = Schedule(
                () =>
                {
                    SoundManager.SetSoundVolume(0f);
                    SoundManager.SetSoundMuted(true);
                },
                SoundOffDelay);
            return;
        }

        isSoundEnabled = true;
        if (GameManager.instance is { } effects)
        {
            effects.IsSoundEffectsEnabled = true;
        }

        _soundOff?.Cancel();
        _soundOff = null;
        SetSoundSprite(soundEnabledSprite);
        SoundManager.SetSoundMuted(false);
        SoundManager.SetSoundVolume(1f);
    }

    private static void SetText(Engine.UI.Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private void SetSoundSprite(Engine.Rendering.Sprite? sprite)
    {
        if (soundImage != null)
        {
            soundImage.Sprite = sprite;
        }
    }
}
