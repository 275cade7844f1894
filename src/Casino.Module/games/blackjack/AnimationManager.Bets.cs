using System.Collections;
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.BlackJack;

// Bets before the deal: chips flying from the rack, the undo stack, the dealer pair, the pre-deal double, rebet and clear.
public sealed partial class AnimationManager
{
    /// <summary>Name prefix of a chip on its way to a spot; a spot's redraw leaves such chips flying.</summary>
    public const string FlyingChipPrefix = "NewChip__";

    /// <summary>Face name of an insurance chip.</summary>
    public const string InsuranceChipName = "ChipInsurance";

    private static readonly List<int> BettingButtons = [(int)BJConstants.BJPButtonIds.Deal, (int)BJConstants.BJPButtonIds.Clear, (int)BJConstants.BJPButtonIds.Double];

    private ChipPictures? _chipPictures;

    private static BJUIManager? Screen => BJUIManager.Instance;

    private ChipPictures Pictures => _chipPictures ??= new ChipPictures(BlackJackManager.Instance?.ChipPath is { Length: > 0 } path ? path : PremiumBlackJackScenes.ChipPath);

    /// <summary>
    /// Flies one chip to a spot and returns the amount it adds (hundredths). <paramref name="betAmount"/>
    /// <see cref="Hand.FromRack"/> takes the selected rack chip and pushes an undo record; any other
    /// amount flies as it is. The spot's stack is redrawn by its hand when the chip lands.
    /// </summary>
    public long BetAChipFromHolder(int index, Vector3 whereToMove, int betType, SceneObject? whichParent, BJConstants.HandBetType type, long betAmount)
    {
        var hand = whichParent?.Parent?.GetComponent<Hand>();
        var landing = whichParent != null ? whereToMove + new Vector3(4f * whichParent.ChildCount, 0, 0) : whereToMove;
        if (selectedChip == null)
        {
            return 0;
        }

        var parent = whichParent ?? Owner;
        long amount;
        if (betAmount == Hand.FromRack)
        {
            amount = selectedChipValue;
            AddToPlacedChips(index, amount, betType);
        }
        else
        {
            amount = betAmount;
        }

        var chip = GetChipFromHolder(amount, parent, false);
        if (chip != null)
        {
            chip.Transform.Position = selectedChip.Transform.Position;
            var rackFace = selectedChip.GetComponent<Chip>()?.CoinImage;
            if (chip.GetComponent<Chip>() is { } token)
            {
                if (rackFace != null && token.CoinImage != null && rackFace.Sprite is { } face)
                {
                    token.CoinImage.Sprite = face;
                }

                token.Enabled = false;
            }

            if (chip.GetComponent<Button>() is { } button)
            {
                button.Enabled = false;
            }
        }

        Screen?.UpdateBet(amount, false, true);
        if (chip != null)
        {
            chip.Transform.ScaleTo(0.4f, 0.01f);
            chip.Transform.JumpTo(landing, 15, 1, 0.25f).OnComplete(() =>
            {
                // A hand whose decisions are over (an in-turn double) keeps its stack: the landed chip joins it.
                if (hand is { IsTurnCompleted: true } && type == BJConstants.HandBetType.kMainBet)
                {
                    chip.Name = "stack coin" + Hundredths.ToUnits(amount);
                    chip.Transform.LocalScale = new Vector3(StackChipScale, StackChipScale, 1);
                    return;
                }

                if (hand != null)
                {
                    switch (type)
                    {
                        case BJConstants.HandBetType.kMainBet:
                            hand.UpdateChips(0);
                            break;
                        case BJConstants.HandBetType.kSideBet:
                            hand.UpdateSideBet(0);
                            break;
                        case BJConstants.HandBetType.kPerfectPair:
                            hand.UpdatePerfectPairBet(0);
                            break;
                    }
                }

                SceneObject.Destroy(chip);
            });
        }

        if (hand != null && hand.parentHandInstance == null && !hand.IsDealerHand && !activeHandsList.ContainsKey(index))
        {
            activeHandsList[index] = hand.Owner;
        }

        return amount;
    }

    /// <summary>A chip of a value under a parent, labelled ("1k" from 1000 up) and with its face (the insurance face when asked).</summary>
    public SceneObject? GetChipFromHolder(long amount, SceneObject? parent, bool bInsuranceRequest)
    {
        if (chipPrefab == null)
        {
            Log.Error("AnimationManager: no chip template; no chip is made");
            return null;
        }

        var chip = SceneObject.Instantiate(chipPrefab, parent ?? Owner);
        chip.SetActive(true);
        chip.Name = FlyingChipPrefix + Hundredths.ToUnits(amount);
        foreach (var graphic in chip.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = false;
        }

        var token = chip.GetComponent<Chip>();
        if (token != null)
        {
            token.chipAmount = amount;
            token.UpdateText(ChipLabel.Format(amount));
        }
        else if (chip.GetComponentInChildren<Label>(includeInactive: true) is { } label)
        {
            label.Text = ChipLabel.Format(amount);
        }

        var face = token?.CoinImage ?? chip.FindChild("CoinImage")?.GetComponent<Image>();
        if (bInsuranceRequest)
        {
            Pictures.ApplyName(face, InsuranceChipName);
        }
        else
        {
            Pictures.Apply(face, amount);
        }

        return chip;
    }

    /// <summary>Pushes an undo record; the first chip of a round forgets the bets remembered from the last.</summary>
    public void AddToPlacedChips(int seatNumber, long amount, int type)
    {
        if (seatNumber != ChipType.MarkerSeat && placedChips.Count == 0)
        {
            allBetAmountDict.Clear();
        }

        placedChips.Add(new ChipType(seatNumber, type, amount));
    }

    /// <summary>Takes back the last record: a chip from its spot, or half of every bet after a double.</summary>
    public void UndoAction()
    {
        if (placedChips.Count > 0)
        {
            var record = placedChips[^1];
            if (record.SeatNumber == ChipType.MarkerSeat)
            {
                foreach (var hand in HandsOnTable())
                {
                    if (allBetAmountDict.ContainsKey(hand.seatNumber))
                    {
                        hand.UpdateDoubleBetUNDOChips();
                    }
                }
            }
            else if (record.SeatNumber == 0)
            {
                DealerHandOnTable()?.UpdateChipsValue(record.Amount, record.Type);
            }
            else if (activeHandsList.TryGetValue(record.SeatNumber, out var handObject) && handObject != null && handObject.GetComponent<Hand>() is { } hand)
            {
                hand.UpdateChipsValue(record.Amount, record.Type);
            }

            placedChips.RemoveAt(placedChips.Count - 1);
        }

        RefreshUndoButtons();
        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.UndoBets));
    }

    /// <summary>Before a round: deal, clear and double, and undo once the stack holds two records.</summary>
    public void RefreshUndoButtons()
    {
        if (cardsPlaced)
        {
            return;
        }

        var ids = new List<int>(BettingButtons);
        if (placedChips.Count >= 2)
        {
            ids.Add((int)BJConstants.BJPButtonIds.Undo);
        }

        EnableButtonsWithIds(ids);
    }

    /// <summary>Empties the undo stack.</summary>
    public void CleanPlacedChips() => placedChips.Clear();

    /// <summary>A chip on the dealer-pair spot: checked against the side limit, flown, stacked on the dealer's spot.</summary>
    public void DealerPairButtonAction()
    {
        if (cardsPlaced || selectedChip == null || DealerHandOnTable() is not { } dealer)
        {
            return;
        }

        var screen = Screen;
        if (screen == null)
        {
            Log.Error("AnimationManager: no table screen to check the dealer-pair bet");
            return;
        }

        if (screen.totalBetValue <= 0)
        {
            ClearPreviousWinningChips();
        }

        var value = selectedChipValue;
        if (!screen.CanPlaceBet(2, value + dealer.sideBetAmount))
        {
            return;
        }

        screen.UpdateBet(value, false, true);
        var chip = GetChipFromHolder(value, refferencePointForInstantiate?.Owner, false);
        AddToPlacedChips(0, value, Hand.DealerPairSpot);
        RefreshUndoButtons();
        dealer.sideBetAmount += value;
        allBetAmountDict[0] = [0, 0, dealer.sideBetAmount];
        if (chip != null)
        {
            if (chip.GetComponent<Chip>() is { } token)
            {
                token.Enabled = false;
            }

            var spot = dealer.sideBetReffPos;
            chip.Transform.ScaleTo(0.7f, 0.01f);
            chip.Transform.JumpTo(spot != null ? spot.Position : dealer.Transform.Position, 30, 1, 0.4f).OnComplete(() =>
            {
                chipOffset = 0;
                SceneObject.Destroy(chip);
                if (dealer == null)
                {
                    return;
                }

                if (dealer.sideBetReffPos is { } stack)
                {
                    foreach (var child in stack.Owner.Children)
                    {
                        if (!child.Name.StartsWith(FlyingChipPrefix, StringComparison.Ordinal))
                        {
                            SceneObject.Destroy(child);
                        }
                    }
                }

                if (dealer.sidebetAmtTxt is { } label)
                {
                    label.Text = Screen?.GetBetText(dealer.sideBetAmount) ?? MoneyText.Plain(dealer.sideBetAmount);
                    label.Owner.Parent?.SetActive(true);
                }

                SetDenomination(dealer.sideBetAmount, dealer.sideBetReffPos?.Owner);
            });
        }

        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.DealersBet));
    }

    /// <summary>Doubles every bet before the deal, when the doubled bets keep to the limits (the deal checks the balance).</summary>
    public void DoubleAction()
    {
        ClearPreviousWinningChips();
        if (!IsValidBetPlaced())
        {
            return;
        }

        PlayEffect("double");
        foreach (var hand in HandsOnTable())
        {
            hand.DoubleBetAction(false);
        }

        if (placedChips.Count > 0 && !cardsPlaced)
        {
            AddToPlacedChips(ChipType.MarkerSeat, 0, 0);
        }

        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.DoubleBet));
    }

    /// <summary>Whether every remembered bet doubled keeps to its limit (each refusal shows its alert); always true during a round.</summary>
    public bool IsValidBetPlaced()
    {
        if (cardsPlaced)
        {
            return true;
        }

        var screen = Screen;
        foreach (var hand in HandsOnTable())
        {
            hand.cardGlow?.SetActive(false);
            if (screen == null || !allBetAmountDict.TryGetValue(hand.seatNumber, out var bets) || bets.Length < 3)
            {
                continue;
            }

            if (!screen.CanPlaceBet(1, 2 * bets[0]) || !screen.CanPlaceBet(2, 2 * bets[1]) || !screen.CanPlaceBet(2, 2 * bets[2]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Puts the last round's bets back on their spots (the balance is checked at the deal).</summary>
    public void RebetButtonAction()
    {
        ClearPreviousWinningChips();
        AddToPlacedChips(ChipType.MarkerSeat, 0, 0);
        PutBackRememberedBets();
        EnableButtonsWithIds([.. BettingButtons]);
        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.Rebet));
    }

    /// <summary>The clear button: every bet forgotten and its chips back to the rack.</summary>
    public void ClearButtonAction()
    {
        allBetAmountDict.Clear();
        Screen?.UpdateBet(0, true, true);
        ClearBetButtonAction(false);
        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.ClearedBets));
    }

    /// <summary>Hides the buttons and sends every chip away: collected at a round's end (<paramref name="chipClearRequire"/>), else back to the rack.</summary>
    public void ClearBetButtonAction(bool chipClearRequire)
    {
        DisableButtons();
        StartRoutine(QueueClearAction(chipClearRequire));
    }

    /// <summary>The clear, a frame after the dealt cards are forgotten: each hand sends its chips and is cleared.</summary>
    public IEnumerator QueueClearAction(bool chipClearRequire)
    {
        if (dealtCardList.Count > 0)
        {
            dealtCardList.Clear();
        }

        yield return null;
        foreach (var hand in HandsOnTable())
        {
            hand.ResetAllChips(chipClearRequire);
        }

        DealerHandOnTable()?.ClearHand(false);
        currentHand = null;
        activeHandsList.Clear();
        TotalInHand = 0;
        foreach (var glowParent in SceneObject.FindAllWithTag(BJUIManager.GlowParentTag))
        {
            if (glowParent.ChildCount > 0)
            {
                glowParent.GetChild(0).SetActive(true);
            }
        }

        cardsPlaced = false;
        if (Screen is { } screen)
        {
            screen.totalBetValue = 0;
        }

        placedChips.Clear();
        if (BlackJackManager.Instance is { CurrentGameType: GameType.NyrablackJackPro })
        {
            Screen?.ShowMinMaxScrollText(true);
        }
    }

    /// <summary>Removes the last round's win display.</summary>
    public void ClearPreviousWinningChips()
    {
        if (Screen?.coinsCollectObj is { } collected)
        {
            foreach (var child in collected.Children)
            {
                SceneObject.Destroy(child);
            }
        }

        if (prevWinChipsObject != null)
        {
            prevWinChipsObject.SetActive(false);
        }
    }

    /// <summary>Builds a stack for an amount under a parent from the table's chip values, the largest first.</summary>
    public void SetDenomination(long amount, SceneObject? parent)
    {
        chipOffset = 0;
        if (amount <= 0 || Screen is not { } screen)
        {
            return;
        }

        foreach (var value in ChipStack.Chips(amount, ((IHandScreen)screen).PositionalParamters))
        {
            AddExcessChips(value, parent);
        }
    }

    /// <summary>One chip of a value on a stack, <see cref="chipOffset"/> above the parent's position.</summary>
    public void AddExcessChips(long amount, SceneObject? parent)
    {
        if (GetChipFromHolder(amount, parent, false) is not { } chip)
        {
            return;
        }

        var units = Hundredths.ToUnits(amount);
        chip.Name = "stack coin" + units;
        chip.Transform.Position = (parent ?? Owner).Transform.Position + new Vector3(0, chipOffset, 0);
        chipOffset += Hand._yPositionStack;
        if (chip.GetComponent<Button>() is { } button)
        {
            button.Enabled = false;
        }

        if (chip.GetComponent<Chip>() is { } token)
        {
            token.Enabled = false;
            token.perfectPairAmount = amount;
            token.parentHandInstance = null;
            token.UpdateText(units);
        }

        chip.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1);
    }

    // Each remembered seat in ascending order gets its stacks back and its unselected look; the table total grows by its bets.
    private void PutBackRememberedBets()
    {
        var seats = new List<int>(allBetAmountDict.Keys);
        seats.Sort();
        foreach (var seat in seats)
        {
            var bets = allBetAmountDict[seat];
            if (handRoot == null || seat < 0 || seat >= handRoot.ChildCount || handRoot.GetChild(seat).GetComponent<Hand>() is not { } hand || bets.Length < 3)
            {
                Log.Error("AnimationManager: no hand for the remembered seat " + seat);
                continue;
            }

            if (seat != 0)
            {
                if (!activeHandsList.ContainsKey(seat))
                {
                    activeHandsList[seat] = hand.Owner;
                }

                hand.UpdateChips(bets[0]);
                hand.UpdatePerfectPairBet(bets[1]);
            }

            hand.UpdateSideBet(bets[2]);
            hand.ResetHand();
            var sum = bets[0] + bets[1] + bets[2];
            if (sum > 0)
            {
                Screen?.UpdateBet(sum, false, true);
            }
        }

        TotalInHand = activeHandsList.Count;
    }

    // The hands under the hand root in child order: the dealer, then the seats.
    private List<Hand> HandsOnTable()
    {
        var hands = new List<Hand>();
        if (handRoot == null)
        {
            return hands;
        }

        foreach (var child in handRoot.Children)
        {
            if (child.GetComponent<Hand>() is { } hand)
            {
                hands.Add(hand);
            }
        }

        return hands;
    }
}
