using System.Numerics;
using Casino.Engine;

namespace Casino.SliderBlackJack;

/// <summary>Placing chips within the limits, the local debit of stakes, undo and clear.</summary>
public sealed partial class SBJUIManager
{
    /// <summary>Check of <see cref="CanPlaceBet"/>: the stake against the balance, debited when it passes.</summary>
    public const int BalanceCheck = 0;

    /// <summary>Check of <see cref="CanPlaceBet"/>: a main bet against the table maximum.</summary>
    public const int MainMaximumCheck = 1;

    /// <summary>Check of <see cref="CanPlaceBet"/>: a side bet against the side maximum.</summary>
    public const int SideMaximumCheck = 2;

    /// <summary>Check of <see cref="CanPlaceBet"/>: a hand's main bet at the deal, present and at least the minimum.</summary>
    public const int DealCheck = 3;

    /// <summary>Counts the clears: a chip still in flight when the table was cleared lands on nothing.</summary>
    private int _clears;

    /// <summary>
    /// Puts the selected chip on a spot: the hand's main bet (<paramref name="betType"/> 0) or side bet
    /// (1, the perfect pair; the dealer pair on the dealer's hand). Refused above the spot's maximum;
    /// nothing while bets are closed or without a chip.
    /// </summary>
    public void BetButtonAction(ISBJTableHand? betHand, int betType)
    {
        if (selectedChip == null || cardsPlaced || !canPlaceBet || betHand is null)
        {
            return;
        }

        PlayClip("SBJchipselection");
        var value = selectedChipValue;
        var total = value + (betType == 0 ? betHand.betAmount : betHand.perfectBetAmount);
        if (!CanPlaceBet(betType == 0 ? MainMaximumCheck : SideMaximumCheck, total))
        {
            return;
        }

        if (betType == 0)
        {
            betHand.betAmount += value;
        }
        else
        {
            betHand.perfectBetAmount += value;
        }

        UpdateBet(value, false);
        AddToPlacedChips(betHand.seatNumber, value, betType);
        if (!betHand.isDealerHand && !activeHandsList.ContainsKey(betHand.seatNumber))
        {
            activeHandsList[betHand.seatNumber] = betHand;
        }

        allBetAmountDict[betHand.seatNumber] = [betHand.betAmount, betHand.perfectBetAmount];

        EnableButtonWithIndex(ClearId, false);
        var shown = placedChips.Count <= 1 ? new List<int> { ClearId } : [DealId, ClearId, UndoId];
        EnableButtons(shown, true, false);

        var parent = betType == 0 ? betHand.coinLayout : betHand.perfectBetReffPos;
        var clears = _clears;
        var chip = CreateNewChip(value, parent, true);
        if (chip == null)
        {
            Landed();
            return;
        }

        chip.Transform.JumpLocal(new Vector3(0, chipOffset, 0), ChipJumpPower, 1, PlacedChipSeconds).SetTarget(chip).OnComplete(() =>
        {
            SceneObject.Destroy(chip);
            Landed();
        });

        void Landed()
        {
            if (clears != _clears)
            {
                return;
            }

            if (!shown.Contains(DealId))
            {
                shown.Add(DealId);
            }

            EnableButtons(shown, true, false);
            if (betType == 0)
            {
                StackTheChips(betHand.betAmount, parent);
                betHand.HandleBetAmountText(betHand.betAmount);
            }
            else
            {
                StackTheChips(betHand.perfectBetAmount, parent);
                betHand.HandlePairBetAmountText(betHand.perfectBetAmount);
            }
        }
    }

    /// <summary>
    /// The table's four checks of a stake in whole hundredths, each refusal with its popup and popup
    /// record: 0 the balance (debited when it passes, the only check that changes anything), 1 the main
    /// maximum, 2 the side maximum (none in "nyrasliderblackjack"), 3 a hand's main bet at the deal
    /// (none, or below the minimum). Any other index passes.
    /// </summary>
    public bool CanPlaceBet(int index, long betAmount)
    {
        switch (index)
        {
            case BalanceCheck:
                if (betAmount > currentBalance || betAmount < 0)
                {
                    ShowInsufficientPopUp(GetValueFromJson(jsonKeyinsufficient_balance_to_play_game_40381));
                    InGamePopupInfo?.OnSetPopupInfo(SBJInGamePopUpType.Insufficient, jsonKeyinsufficient_balance_to_play_game_40381, null, null);
                    return false;
                }

                UpdateLatestBalance(currentBalance - betAmount);
                return true;
            case MainMaximumCheck:
                if (betAmount > maxBetAmount)
                {
                    RefuseMainBet();
                    return false;
                }

                return true;
            case SideMaximumCheck:
                if (SliderBlackJackScenes.HasSideBetMaximum(SceneManager.ActiveSceneName) && betAmount > maxSideBetAmount)
                {
                    var min = GetBetText(minSideBetAmount);
                    var max = GetBetText(maxSideBetAmount);
                    ShowAlertPopUp(GetValueFromJson(jsonKeysidebet_rule_popup, min, max), AlertOkOnly);
                    InGamePopupInfo?.OnSetPopupInfo(SBJInGamePopUpType.SideBetRule, jsonKeysidebet_rule_popup, min, max);
                    return false;
                }

                return true;
            case DealCheck:
                if (betAmount == 0)
                {
                    ShowAlertPopUp(GetValueFromJson(jsonKeysidebet_popup), AlertOkOnly);
                    InGamePopupInfo?.OnSetPopupInfo(SBJInGamePopUpType.SideBet, jsonKeysidebet_popup, null, null);
                    return false;
                }

                if (betAmount < minBetAmount)
                {
                    RefuseMainBet();
                    return false;
                }

                return true;
            default:
                return true;
        }
    }

    /// <summary>An undo record; a round's first chip forgets the last round's bets.</summary>
    public void AddToPlacedChips(int seatNumber, long amount, int type)
    {
        var record = new SBJChipType(seatNumber, amount, type);
        if (seatNumber != SBJChipType.WholeTableStep && placedChips.Count == 0)
        {
            allBetAmountDict.Clear();
        }

        placedChips.Add(record);
    }

    /// <summary>Takes the last chip back (or undoes a doubling of every bet), then refreshes deal, clear and undo.</summary>
    public void UndoAction()
    {
        if (placedChips.Count > 0)
        {
            var last = placedChips[^1];
            PlayClip("SBJButClick");
            if (activeHandsList.TryGetValue(last.seatNumber, out var hand) && hand is ISBJTableHand seatHand)
            {
                seatHand.UpdateChipsValue(last.amount, last.type);
            }
            else if (last.seatNumber == 0)
            {
                dealerHand?.UpdateChipsValue(last.amount, last.type);
            }
            else if (last.IsWholeTableStep)
            {
                foreach (var child in ChildHands())
                {
                    if (allBetAmountDict.ContainsKey(child.seatNumber))
                    {
                        child.UpdateDoubleBetUNDOChips();
                    }
                }
            }

            placedChips.RemoveAt(placedChips.Count - 1);
        }

        RefreshUndoButtons();
    }

    /// <summary>While bets are open: deal and clear show again, undo while more than one record remains.</summary>
    public void RefreshUndoButtons()
    {
        if (cardsPlaced)
        {
            return;
        }

        EnableButtons([DealId, ClearId, UndoId], false, false);
        EnableButtons(placedChips.Count > 1 ? [DealId, ClearId, UndoId] : [DealId, ClearId], true, false);
    }

    /// <summary>
    /// Takes every bet off the table: the buttons hide, every hand returns its chips and leaves play,
    /// the bet shows 0 and the undo stack empties. The bets of the round stay kept for a rebet unless
    /// the clear button emptied them first.
    /// </summary>
    public void ClearBetButtonAction(bool chipClearRequire)
    {
        _clears++;
        DisableAllButtons(true);
        PlayClip("SBJButClick");
        EnableButtons([DealId, ClearId, UndoId], false, false);
        foreach (var hand in ChildHands())
        {
            hand.ResetAllChips(chipClearRequire);
        }

        foreach (var hand in activeHandsList.Values.ToList())
        {
            (hand as ISBJTableHand)?.ClearHand(false);
        }

        dealerHand?.ClearHand(false);
        currentHand = null;
        activeHandsList.Clear();
        cardsPlaced = false;
        UpdateBet(0, true);
        if (hudWinText != null)
        {
            hudWinText.Text = currencyCode + " 0.00";
        }

        placedChips.Clear();
    }

    /// <summary>Puts out every rack chip's selection glow.</summary>
    public void ResetAllChips()
    {
        foreach (var chip in allChipList)
        {
            if (chip != null)
            {
                chip.ResetClick();
            }
        }
    }

    /// <summary>The hands under the hand root, in child order.</summary>
    private List<ISBJTableHand> ChildHands()
    {
        var hands = new List<ISBJTableHand>();
        if (handRoot == null)
        {
            return hands;
        }

        foreach (var child in handRoot.Children)
        {
            if (child.GetComponent<ISBJTableHand>() is { } hand)
            {
                hands.Add(hand);
            }
        }

        return hands;
    }

    private void RefuseMainBet()
    {
        var min = GetBetText(minBetAmount);
        var max = GetBetText(maxBetAmount);
        ShowAlertPopUp(GetValueFromJson(jsonKeysbj_popup_panel, min, max), AlertOkOnly);
        InGamePopupInfo?.OnSetPopupInfo(SBJInGamePopUpType.MainBet, jsonKeysbj_popup_panel, min, max);
    }
}
