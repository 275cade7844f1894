using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The money side of the screen: the chip selector from the start data, the chosen chip, chips on
/// spots with their amount labels, the bet record, the totals, the table check and the bet-limit
/// alert. Amounts are whole hundredths throughout.
/// </summary>
public sealed partial class RouletteUIManager
{
    /// <summary>The child of a spot that is its chip, and the chip's amount display.</summary>
    public const string PlacedChipName = "ChipPlaced";
    public const string AmountDisplayName = "BetAmountDisplay";

    public RouletteChip? _prevChip;
    public RouletteChip? _rouletteChipOfSelectedBetChip;
    public RouletteChip? _rouletteChipOfBetAmountChip;

    /// <summary>
    /// Builds the chip selector from the start data's chip values: one chip per value, its picture
    /// by position, its label ("10c", "1", "25", "1k", "2.5k"); the first is chosen without sound.
    /// Without values the alert asks for a reload.
    /// </summary>
    public void UpdateBetSelectionServerData()
    {
        var values = RouletteManager.Instance?.loadData?.args?.positionalParamters;
        var usable = new List<long>();
        foreach (var value in values ?? [])
        {
            if (value > 0)
            {
                usable.Add(value);
            }
            else
            {
                Log.Warning("RouletteUIManager: the chip value " + value + " is not positive; it is left out");
            }
        }

        if (usable.Count == 0 || betSelectionChip == null || content == null)
        {
            CreatBetLimitAlert(false, LocalText("somethingWentWrong"), true);
            return;
        }

        for (var i = 0; i < usable.Count; i++)
        {
            var value = usable[i];
            _currencyList.Add(value);
            var chip = SceneObject.Instantiate(betSelectionChip, content.Owner);
            chip.Name = i.ToString(CultureInfo.InvariantCulture);
            chip.SetActive(true);
            var picture = currencyImages.Length > 0 ? currencyImages[i % currencyImages.Length] : null;
            var label = ChipLabel(value);
            chip.GetComponent<RouletteChip>()?.UpdateChipDetails(label, picture);
            chip.GetComponent<TransformChangeHelper>()?.OnEvent(IsLandscape);
            _betSelectionChipList.Add(chip);

            // Repeated values share a label: the first one's picture is kept.
            if (picture is not null)
            {
                chipDetailsDict.TryAdd(label, picture);
            }
        }

        _betSelectionChipList[0].GetComponent<RouletteChip>()?.ChipButtonAction(false);
    }

    /// <summary>"10c" below one unit, "1k" / "2.5k" from a thousand, else the plain units ("25").</summary>
    public static string ChipLabel(long hundredths)
    {
        if (hundredths < 100)
        {
            return hundredths.ToString(CultureInfo.InvariantCulture) + "c";
        }

        if (hundredths >= 100_000)
        {
            var thousands = Math.Round(hundredths / 100_000m, 1, MidpointRounding.ToEven);
            return thousands.ToString("0.#", CultureInfo.InvariantCulture) + "k";
        }

        return RouletteMoney.Units(hundredths);
    }

    /// <summary>A selector chip was chosen: the previous one is shown unchosen, its value becomes current, "BetSelected".</summary>
    public void OnChipBetButtonAction(RouletteChip chip)
    {
        _prevChip?.UpdateChipView(false);
        _value = chipIndex >= 0 && chipIndex < _currencyList.Count ? _currencyList[chipIndex] : 0;
        _rouletteChipOfSelectedBetChip = selectedBetChip?.GetComponent<RouletteChip>();
        _prevChip = chip;
        ReportState(AmericanRouletteGameStates.BetSelected);
    }

    /// <summary>
    /// Places the chosen chip on a table spot after the spot's checks; <paramref name="bCornerBet"/>
    /// places two. The check is made with the amount actually added.
    /// </summary>
    public void OnBetPlaced(SceneObject clickedObject, bool bCornerBet, bool canAddToNeighbors)
    {
        _ = canAddToNeighbors;
        if (selectedBetChip == null)
        {
            return;
        }

        SetPlain(winText, "0.00");
        var name = clickedObject.Name;
        _value = chipIndex >= 0 && chipIndex < _currencyList.Count ? _currencyList[chipIndex] : 0;
        if (betPlacer is { } marker && marker.Owner.ActiveSelf || betPlacerForZero is { } zero && zero.Owner.ActiveSelf)
        {
            HideBetPlacer();
        }

        var spot = clickedObject.GetComponent<RouletteSelectedNumbers>();
        var added = bCornerBet ? 2 * _value : _value;
        betServerData.TryGetValue(name, out var heldText);
        RouletteMoney.TryParseStake(heldText, out var held);
        if (spot == null || !spot.CanIncreamentBet(added, held))
        {
            return;
        }

        _value = added;
        betServerData[name] = RouletteMoney.Units(held + added);
        SetAndUpdateChipData(clickedObject, name);
    }

    /// <summary>The chip object of a placement, the spot's chip list, the totals and the amount label.</summary>
    public void SetAndUpdateChipData(SceneObject clickedObject, string betName)
    {
        stackOfPlacedChips.Add(clickedObject);
        if (betOnNumObjects.Contains(clickedObject))
        {
            _betAmountChip = clickedObject.FindChild(PlacedChipName);
            if (betRefernceDict.TryGetValue(betName, out var list))
            {
                list.Add(_value);
            }
        }
        else if (chipPrefab != null)
        {
            if (!betRefernceDict.ContainsKey(betName))
            {
                betRefernceDict[betName] = [_value];
            }

            betOnNumObjects.Add(clickedObject);
            var chip = SceneObject.Instantiate(chipPrefab, clickedObject);
            chip.SetActive(true);
            chip.Name = PlacedChipName;
            // Centred on its spot; on any spot but "1" to "36" the chip takes the spot's size, though
            // never less than its own, so that a chip on a line or a corner stays in sight.
            var number = int.TryParse(betName, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
            chip.Transform.AnchorMin = chip.Transform.AnchorMax = chip.Transform.Pivot = new Vector2(0.5f, 0.5f);
            chip.Transform.AnchoredPosition = Vector2.Zero;
            if (number is not (>= 1 and <= 36))
            {
                chip.Transform.SizeDelta = Vector2.Max(clickedObject.Transform.Rect.Size, chipPrefab.Transform.SizeDelta);
            }

            _betAmountChip = chip;
            RouletteManager.Instance?.chipObjectsStack.Push(chip);
        }

        if (_betAmountChip == null)
        {
            return;
        }

        _rouletteChipOfBetAmountChip = _betAmountChip.GetComponent<RouletteChip>();
        if (_rouletteChipOfBetAmountChip != null && _rouletteChipOfSelectedBetChip != null)
        {
            _rouletteChipOfBetAmountChip.UpdateChipDetails(_rouletteChipOfSelectedBetChip.chipAmountText?.Text ?? string.Empty, _rouletteChipOfSelectedBetChip.chipImage?.Sprite);
        }

        _betAmountChip.Transform.LocalScale = Vector3.One;
        _betAmountChip.Transform.ScaleTo(new Vector3(0.4f, 0.4f, 1f), 0.05f);
        if (_rouletteChipOfBetAmountChip != null)
        {
            selectedButtonText = _rouletteChipOfBetAmountChip.currentAmountText;
            _rouletteChipOfBetAmountChip.Enabled = false;
            if (_rouletteChipOfBetAmountChip.chipImage != null)
            {
                _rouletteChipOfBetAmountChip.chipImage.RaycastTarget = false;
            }
        }

        betServerData.TryGetValue(betName, out var stakeText);
        RouletteMoney.TryParseStake(stakeText, out var stake);
        TotalBetDisplay(_value, false);
        StartRoutine(OnNumberButtonAction(stake, _betAmountChip));
    }

    /// <summary>Shows a spot's amount on its chip: the display fades in over 0.5 s and, 0.5 s later, out again.</summary>
    public IEnumerator OnNumberButtonAction(long increamentedBetPrice, SceneObject? betAmountChip)
    {
        if (selectedButtonText != null)
        {
            selectedButtonText.Text = RichText.Escape(currencySymbol + RouletteMoney.Text(increamentedBetPrice));
        }

        var display = betAmountChip.IsAlive() ? betAmountChip.FindChild(AmountDisplayName) : null;
        var image = display?.GetComponent<Image>();
        if (display != null)
        {
            display.SetActive(true);
            if (image != null)
            {
                Tweens.Kill(image);
                image.FadeTo(1f, 0.5f);
            }
        }

        yield return new WaitSeconds(0.5f);
        if (betAmountChip.IsAlive() && display.IsAlive() && image != null)
        {
            image.FadeTo(0f, 0.5f).OnComplete(() =>
            {
                if (display.IsAlive())
                {
                    display.SetActive(false);
                }
            });
        }
    }

    /// <summary>Adds <paramref name="value"/> to the total bet (takes it off, not below 0, for an undo) and redraws the total and the balance.</summary>
    public void TotalBetDisplay(long value, bool fromUndo)
    {
        totalBetValue = fromUndo ? Math.Max(0, totalBetValue - value) : totalBetValue + value;
        SetMoney(balanceText, totalTableBalance - totalBetValue);
        SetMoney(totalBet, totalBetValue);
    }

    /// <summary>
    /// The table check for adding <paramref name="updateBetValue"/> hundredths: beyond the balance
    /// the out-of-funds alert, beyond the table maximum the maximum alert; either clears
    /// <see cref="CanIncreamentBet"/>. A pass changes nothing.
    /// </summary>
    public void CheckMaximumBetLimit(long updateBetValue)
    {
        if (totalBetValue + updateBetValue > totalTableBalance)
        {
            CreatBetLimitAlert(true, string.Empty, false);
            CanIncreamentBet = false;
            return;
        }

        var maximum = gameData?.maxBetAmount ?? 0;
        if (updateBetValue + totalBetValue > maximum)
        {
            var message = LocalText("you_have_reached_maximum_allowed_bet_text") + "\n" + currencySymbol + RouletteMoney.Text(maximum) + "." + LocalText("place_lower_bet_text");
            CreatBetLimitAlert(false, message, false);
            CanIncreamentBet = false;
        }
    }

    /// <summary>
    /// Shows the bet-limit alert: out of funds with its no and deposit buttons, or a message with
    /// OK (which reloads the game when asked, or when the server's limit list is empty).
    /// </summary>
    public void CreatBetLimitAlert(bool isOutOfFunds, string maxReachBetMessage, bool isReloadGame)
    {
        SetActive(betLimitPanel, true);
        SetActive(fundsOutTitleBG, isOutOfFunds);
        if (isOutOfFunds)
        {
            SetPlain(betLimitDescriptionText, RichText.Escape(LocalText("deposit_error_message")));
            ReportState(AmericanRouletteGameStates.OutOfFundsPopup);
            SetActive(noButton?.Owner, true);
            SetActive(depositeButton?.Owner, true);
            SetActive(okButton?.Owner, false);
            noButton?.OnClick.SetListener(CloseBetLimitAlert);
            depositeButton?.OnClick.SetListener(() =>
            {
                PlayButtonSound();
                CloseBetLimitAlert();
                GameManager.instance?.SendRequestForDepositeUrl();
            });
            return;
        }

        var text = IsBetLimitsBucketEmpty() ? LocalText("somethingWentWrong") : maxReachBetMessage;
        SetPlain(betLimitDescriptionText, RichText.Escape(text));
        ReportState(AmericanRouletteGameStates.MaxBetLimitReachedPopup);
        SetActive(okButton?.Owner, true);
        SetActive(noButton?.Owner, false);
        SetActive(depositeButton?.Owner, false);
        okButton?.OnClick.SetListener(() =>
        {
            CloseBetLimitAlert();
            if (IsBetLimitsBucketEmpty() || isReloadGame)
            {
                GameManager.instance?.SendReloadGame();
            }
        });
    }

    /// <summary>Closes the alert; placements are allowed again.</summary>
    public void CloseBetLimitAlert()
    {
        SetActive(betLimitPanel, false);
        updateBetValueOfNeighbors = 0;
        CanIncreamentBet = true;
    }

    /// <summary>
    /// The first placement after a result starts from an empty table: the kept chips of the last
    /// round go and the table is cleared without the clear sound, unless rebet put them there.
    /// </summary>
    public void ClearPreviousRoundChips()
    {
        if (chipObjectsList.Count == 0 || RouletteManager.Instance is not { } manager || manager.IsPlacedRebet)
        {
            return;
        }

        manager.OnClearSelectedNumbers(false);
    }

    private static string LocalText(string key) => LanguageSelectManager.Instance?.GetJsonFileText(key) ?? string.Empty;
}
