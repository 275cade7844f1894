using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.SliderGames.Roulette;

/// <summary>Chips and the chip panel, the limit pulses and the alert panel, and the screen's buttons.</summary>
public sealed partial class GameUI
{
    public const float PanelSlideSeconds = 0.2f;
    public const float PulseSeconds = 0.2f;

    /// <summary>The chip panel counts as open at exactly this anchored y: taps on the table are then ignored.</summary>
    public bool IsChipPanelOpen => betPanelTransform != null && betPanelTransform.AnchoredPosition.Y == SliderRouletteTemplates.ChipPanelOpenY;

    /// <summary>A tap on a chip: the panel opens (or closes) and the chip becomes the selected one.</summary>
    public void OnChipTapped(SliderRouletteChipView chip)
    {
        ArgumentNullException.ThrowIfNull(chip);
        OnBetPanelAction();
        ChipButtonAction(chip);
        chip.selectionObject?.SetActive(isBetPanelSelected);
        if (!isBetPanelSelected)
        {
            chip.Owner.SetAsFirstSibling();
        }

        ArrangeChipPanel();
    }

    /// <summary>The chip becomes the selected one (its marker shows, the previous one's hides); nothing when it already is.</summary>
    public void ChipButtonAction(SliderRouletteChipView chip)
    {
        if (ReferenceEquals(chip, prevSelectedChipView))
        {
            return;
        }

        SelectChip(chip);
    }

    /// <summary>Opens or closes the chip panel; opening puts the selected chip back in its place among the others.</summary>
    public void OnBetPanelAction()
    {
        isBetPanelSelected = !isBetPanelSelected;
        if (betPanelTransform != null)
        {
            Tweens.Kill(betPanelTransform);
            var open = isBetPanelSelected;
            var y = open ? SliderRouletteTemplates.ChipPanelOpenY : SliderRouletteTemplates.ChipPanelClosedY;
            betPanelTransform.MoveAnchoredY(y, PanelSlideSeconds).SetTarget(betPanelTransform)
                .OnComplete(() => prevSelectedChipView?.selectionObject?.SetActive(isBetPanelSelected));
        }

        PlayClip("chipSelection");
        if (prevSelectedChipView != null)
        {
            if (isBetPanelSelected)
            {
                prevSelectedChipView.Owner.SiblingIndex = prevSelectedChipView.defaultIndex;
            }
            else
            {
                // Closed, the panel shows the selected chip alone.
                prevSelectedChipView.Owner.SetAsFirstSibling();
            }
        }

        ArrangeChipPanel();
    }

    /// <summary>Closed, the panel shows only its first chip (the selected one) in the bar; open, every chip on a backing.</summary>
    public void ArrangeChipPanel()
    {
        if (betPanelTransform == null)
        {
            return;
        }

        var panel = betPanelTransform.Owner;
        for (var i = 0; i < panel.ChildCount; i++)
        {
            panel.GetChild(i).SetActive(isBetPanelSelected || i == 0);
        }

        if (panel.GetComponent<Image>() is { } backing)
        {
            backing.Enabled = isBetPanelSelected;
        }
    }

    /// <summary>The table's (or, for <paramref name="max"/> false, the minimum) limit text grows and shrinks; betting opens again at the end.</summary>
    public void PlayBetLimitAnimation(bool max)
    {
        var label = max ? (IsRoulette36 ? maxBetLimit36Text : maxBetLimit12Text) : (IsRoulette36 ? minBetLimit36Text : minBetLimit12Text);
        if (label == null)
        {
            if (tableController != null)
            {
                tableController.canIncreamentBet = true;
            }

            return;
        }

        var t = label.Transform;
        Tweens.Kill(t);
        Tween.Sequence()
            .Append(t.ScaleTo(1.2f, PulseSeconds))
            .Append(t.ScaleTo(1f, PulseSeconds))
            .SetTarget(t)
            .OnComplete(() =>
            {
                if (tableController != null)
                {
                    tableController.canIncreamentBet = true;
                }
            });
    }

    /// <summary>The alert panel: out of funds (with Deposit and Cancel) or a limit message (with OK).</summary>
    public void CreatBetLimitAlert(bool outOfFunds, string message, int betId)
    {
        alertPanel?.SetActive(true);
        outOfFundsTitle?.SetActive(outOfFunds);
        okDepositButton?.Owner.SetActive(outOfFunds);
        okLimitButton?.Owner.SetActive(!outOfFunds);
        if (outOfFunds)
        {
            SetKeyed(alertDescriptionText, OutOfFundsTextKey);
            SetKeyed(alertDepositText, DepositButtonKey);
            okDepositButton?.OnClick.SetListener(OnDepositButtonClicked);
            cancelButton?.Owner.SetActive(true);
            cancelButton?.OnClick.SetListener(CloseButton);
        }
        else
        {
            if (alertDescriptionText != null)
            {
                // A limit message is made here, not looked up: it keeps no key.
                if (alertDescriptionText.Owner.GetComponent<LocalizationIdentifier>() is { } identifier)
                {
                    identifier.Enabled = false;
                }

                alertDescriptionText.Text = message;
            }

            SetKeyed(alertOkText, OkButtonKey);
            okLimitButton?.OnClick.SetListener(OnBetLimitAlertButtonAction);
            cancelButton?.Owner.SetActive(false);
        }
    }

    public void OnDepositButtonClicked()
    {
        PlayClip("allButtonsSound");
        Information.Instance?.gameManager?.SendRequestForDepositeUrl();
        alertPanel?.SetActive(false);
        okDepositButton?.OnClick.RemoveAllListeners();
        if (tableController != null)
        {
            tableController.canIncreamentBet = true;
        }
    }

    public void OnBetLimitAlertButtonAction()
    {
        PlayClip("allButtonsSound");
        alertPanel?.SetActive(false);
        if (tableController != null)
        {
            tableController.canIncreamentBet = true;
        }

        okLimitButton?.OnClick.RemoveAllListeners();
    }

    public void CloseButton()
    {
        PlayClip("allButtonsSound");
        alertPanel?.SetActive(false);
        if (tableController != null)
        {
            tableController.canIncreamentBet = true;
        }

        cancelButton?.OnClick.RemoveAllListeners();
    }

    public void OnUndoButtonAction()
    {
        PlayClip("allButtonsSound");
        tableController?.OnUndoAction();
    }

    /// <summary>The Clear button while betting: every chip flies back and is refunded.</summary>
    public void OnClearAllButtonAction()
    {
        PlayClip("allButtonsSound");
        tableController?.OnClearAllAction(prevSelectedChipView?.Owner, true);
        ClearedTable();
    }

    /// <summary>Clearing after a round: no refunds, the balance is the server's.</summary>
    public void OnClearButtonAction()
    {
        PlayClip("allButtonsSound");
        tableController?.OnClearAction(prevSelectedChipView?.Owner, true);
        ClearedTable();
    }

    public void OnSoundButtonAction()
    {
        if (Information.Instance?.gameManager is { } manager)
        {
            manager.IsSoundEffectsEnabled = !manager.IsSoundEffectsEnabled;
        }

        setSoundState(true);
    }

    /// <summary>Shows the sound switch's state and applies it to the sound manager.</summary>
    public void setSoundState(bool play)
    {
        var on = Information.Instance?.gameManager?.IsSoundEffectsEnabled ?? GameManager.instance?.IsSoundEffectsEnabled ?? true;
        if (soundImage != null)
        {
            soundImage.Sprite = on ? soundOnSprite : soundOffSprite;
        }

        SoundManager.SetSoundMuted(!on);
        SoundManager.SetSoundVolume(on ? 1f : 0f);
        if (play)
        {
            PlayClip("allButtonsSound");
        }
    }

    public void OnHelpButtonAction()
    {
        PlayClip("allButtonsSound");
        europeanRulesPage?.SetActive(IsRoulette36);
        miniRulesPage?.SetActive(!IsRoulette36);
    }

    public void OnHelpCloseAction()
    {
        PlayClip("allButtonsSound");
        europeanRulesPage?.SetActive(false);
        miniRulesPage?.SetActive(false);
    }

    public void OnArrowButtonAction() => PlayClip("allButtonsSound");

    public void OnHomeButtonAction()
    {
        PlayClip("tapSound");
        Information.Instance?.SendUnloadGameRequest();
    }

    private void SelectChip(SliderRouletteChipView chip)
    {
        prevSelectedChipView?.selectionObject?.SetActive(false);
        chip.selectionObject?.SetActive(true);
        prevSelectedChipView = chip;
        if (tableController != null)
        {
            tableController.chipIndex = chip.defaultIndex;
            tableController._selectedChipCache = chip.Owner;
        }
    }

    private void ClearedTable()
    {
        tableController?.SetUndoClearShown(false);
        if (Globals.Instance is { } globals)
        {
            globals.totalBetAmount = 0;
            SetHeaderTexts(globals.balanceAmount, 0);
        }
    }

    private static void SetKeyed(Label? label, string key)
    {
        if (label == null)
        {
            return;
        }

        var identifier = label.Owner.GetOrAddComponent<LocalizationIdentifier>();
        identifier.Enabled = true;
        identifier.mTextMesh = label;
        identifier.keyId = key;
        label.Text = ExtensionMethods.GetLocalizedValue(key);
    }
}
