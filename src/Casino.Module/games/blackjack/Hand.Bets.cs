/*
 * Takes chips onto the bet spots of a hand and draws, rebuilds, doubles and removes their stacks.
 * A tap passes OpenForChip, then the round controller flies a chip in and returns its value, which
 * is added to the spot's amount and copied with the other two into allBetAmountDict. The amounts,
 * in hundredths, are what counts; the chips under a spot are a picture of them, rebuilt through
 * SetDenomination, AddExcessChips and MakeChip. Undo runs through UpdateChipsValue, which lowers
 * the amount before it rebuilds the stack, and a hand left without bets ends in ResetAllChips.
 */
using System.Collections;
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.BlackJack;

// The hand's three bet spots (the dealer's one): amounts, labels, stacks built from the chip values, undo, doubles and the chips leaving.
public sealed partial class Hand
{
    /// <summary>Undo record types of the spots.</summary>
    public const int MainSpot = 1;
    public const int SideSpot = 2;
    public const int PairSpot = 3;
    /// <summary>
    /// The dealer pair has its own number for the undo records, but its money and its chips live in
    /// sideBetAmount and sideBetReffPos, the same members a seat uses for 21+3.
    /// </summary>
    public const int DealerPairSpot = 4;

    private static readonly Vector3 LandingDrop = new(0, -5, 0);
    private static readonly List<int> BettingButtons = [(int)BJConstants.BJPButtonIds.Deal, (int)BJConstants.BJPButtonIds.Clear, (int)BJConstants.BJPButtonIds.Double];

    private ChipPictures? _chipPictures;
    /// <summary>
    /// Set after the first failed MakeChip, so a missing template is logged once for the hand and
    /// not once for each chip of each redraw.
    /// </summary>
    private bool _warnedNoChipTemplate;

    /// <summary>The main spot: one selected chip on the main bet.</summary>
    public void BetButtonAction()
    {
        // A true result also proves that Round is not null, which the Round! below depends on. The
        // amount passed in is the one before this chip; OpenForChip adds the chip itself.
        if (!OpenForChip(MainSpot, betAmount))
        {
            return;
        }

        // A tap on the main spot marks the hand as existing; the two side spot taps leave the flag
        // as it was. CardsFoldAnimation takes it back at the end.
        handExist = true;
        // The returned value, not the selected chip, is what goes on the bet, so amount and label
        // follow what the controller really placed.
        var chip = Round!.BetAChipFromHolder(seatNumber, PointOf(chipsPos) + LandingDrop, MainSpot, coinLayout?.Owner, BJConstants.HandBetType.kMainBet, FromRack);
        betAmount += chip;
        ShowAmount(betAmountText, betAmount);
        RememberBets();
        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.MainBet));
    }

    /// <summary>The perfect-pair spot.</summary>
    public void PerfectBetButtonAction()
    {
        if (!OpenForChip(PairSpot, perfectBetAmount))
        {
            return;
        }

        var chip = Round!.BetAChipFromHolder(seatNumber, PointOf(pairsPos) + LandingDrop, PairSpot, perfectBetReffPos?.Owner, BJConstants.HandBetType.kPerfectPair, FromRack);
        perfectBetAmount += chip;
        ShowAmount(perfectPairBetAmtTxt, perfectBetAmount);
        RememberBets();
        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.PerfectBet));
    }

    /// <summary>The 21+3 spot.</summary>
    public void SideBetButtonAction()
    {
        if (!OpenForChip(SideSpot, sideBetAmount))
        {
            return;
        }

        var chip = Round!.BetAChipFromHolder(seatNumber, PointOf(sidebetPos), SideSpot, sideBetReffPos?.Owner, BJConstants.HandBetType.kSideBet, FromRack);
        sideBetAmount += chip;
        ShowAmount(sidebetAmtTxt, sideBetAmount);
        RememberBets();
        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.SideBet));
    }

    /// <summary>Redraws the main stack from the amount (a hand whose decisions are over keeps its stack).</summary>
    public void UpdateChips(long prevBetAmount)
    {
        if (IsTurnCompleted)
        {
            return;
        }

        // While an unfinished game is being restored the stack is redrawn but the betting buttons
        // are left alone.
        if (Manager is not { IsUnfinishedGame: true })
        {
            EnableBetButtons();
        }

        allChips.Clear();
        _YOffSet = 0;
        DestroyStack(coinLayout);
        // A positive argument replaces the hand's amount, while 0 means "redraw what the hand
        // already holds". It cannot be used to empty a spot; UpdateBetAmounts does that.
        if (prevBetAmount > 0)
        {
            betAmount = prevBetAmount;
        }

        ShowSpotLabel(betAmountText, betAmount);
        SetDenomination(betAmount, coinLayout?.Owner);
    }

    /// <summary>Redraws the perfect-pair stack.</summary>
    public void UpdatePerfectPairBet(long prevBetAmount)
    {
        EnableBetButtons();
        _PerfectPairBetOffset = 0;
        DestroyStack(perfectBetReffPos);
        if (prevBetAmount > 0)
        {
            perfectBetAmount = prevBetAmount;
        }

        ShowSpotLabel(perfectPairBetAmtTxt, perfectBetAmount);
        SetDenomination(perfectBetAmount, perfectBetReffPos?.Owner);
    }

    /// <summary>Redraws the 21+3 (dealer: dealer-pair) stack.</summary>
    public void UpdateSideBet(long prevBetAmount)
    {
        EnableBetButtons();
        _SidebetOffset = 0;
        DestroyStack(sideBetReffPos);
        if (prevBetAmount > 0)
        {
            sideBetAmount = prevBetAmount;
        }

        ShowSpotLabel(sidebetAmtTxt, sideBetAmount);
        SetDenomination(sideBetAmount, sideBetReffPos?.Owner);
    }

    /// <summary>Before a round: deal, clear and double, with undo once the stack holds two records.</summary>
    public void EnableBetButtons()
    {
        if (Round is not { } round || round.cardsPlaced)
        {
            return;
        }

        // Works on a copy, because BettingButtons is static and shared by all hands: adding Undo
        // to it directly would leave Undo in the list for good.
        var ids = new List<int>(BettingButtons);
        if (round.PlacedChipCount > 1)
        {
            ids.Add((int)BJConstants.BJPButtonIds.Undo);
        }

        round.EnableButtonsWithIds(ids);
    }

    /// <summary>Builds the stack for an amount under a spot: the largest chips first; a rest below the smallest chip gets none.</summary>
    public void SetDenomination(long amount, SceneObject? parent)
    {
        // All three running heights restart, so they hold only for the stack being built by this
        // call. Without the reset a rebuilt stack would start at the height where the previous one
        // ended.
        _YOffSet = _SidebetOffset = _PerfectPairBetOffset = 0;
        parent?.SetActive(true);
        // The spot is already switched on at this point, even if nothing is drawn, as after an
        // undo that brings the amount to 0.
        if (amount <= 0 || Screen?.PositionalParamters is not { Count: > 0 } values)
        {
            return;
        }

        foreach (var value in ChipStack.Chips(amount, values))
        {
            AddExcessChips(value, parent);
        }
    }

    /// <summary>One chip of a value on top of a spot's stack.</summary>
    public void AddExcessChips(long value, SceneObject? parent)
    {
        _ChipPosition = Transform.Position + new Vector3(15, -15, 0);
        Vector3 basePoint;
        int height;
        // The parent decides which running height grows and where the stack stands. The height is
        // raised before it is used, so with a step of s the chips sit at s, 2s and 3s above the
        // base point. A parent that is none of the three spots gets no stacking: its chips share
        // one point beside the hand.
        if (parent != null && parent == coinLayout?.Owner)
        {
            _YOffSet += _yPositionStack;
            height = _YOffSet;
            basePoint = PointOf(chipsPos);
        }
        else if (parent != null && parent == sideBetReffPos?.Owner)
        {
            _SidebetOffset += _yPositionStack;
            height = _SidebetOffset;
            basePoint = sideBetReffPos.Position;
        }
        else if (parent != null && parent == perfectBetReffPos?.Owner)
        {
            _PerfectPairBetOffset += _yPositionStack;
            height = _PerfectPairBetOffset;
            basePoint = PointOf(pairsPos);
        }
        else
        {
            height = 0;
            basePoint = _ChipPosition;
        }

        _ChipPosition = basePoint;
        if (MakeChip(parent ?? Owner, value, ChipLabel.Format(value)) is not { } chip)
        {
            return;
        }

        chip.Name = "stack coin" + Hundredths.ToUnits(value);
        chip.Transform.Position = basePoint + new Vector3(0, height, 0);
        if (chip.GetComponent<Chip>() is { } token)
        {
            // The value goes into the field of the spot the chip lies on, and the other two fields
            // are not touched. A chip outside the side spots counts as a main chip.
            if (parent != null && parent == perfectBetReffPos?.Owner)
            {
                token.perfectPairAmount = value;
            }
            else if (parent != null && parent == sideBetReffPos?.Owner)
            {
                token.sideBetAmount = value;
            }
            else
            {
                token.chipAmount = value;
            }
        }

        allChips.Add(chip);
        chip.Transform.ScaleTo(0.35f, 0.2f);
        if (IsVariantTwo && placeYourBetsText != null)
        {
            placeYourBetsText.Owner.SetActive(false);
        }
    }

    /// <summary>Undo: an amount leaves a spot (1 main, 2 21+3, 3 perfect pair, 4 dealer pair) as a chip flying home, and the spot is rebuilt.</summary>
    public void UpdateChipsValue(long amount, int type)
    {
        _YOffSet = _SidebetOffset = _PerfectPairBetOffset = 0;
        if (amount > 0)
        {
            Screen?.UpdateBet(-amount, true);
        }

        var spot = type switch
        {
            MainSpot => coinLayout,
            SideSpot or DealerPairSpot => sideBetReffPos,
            PairSpot => perfectBetReffPos,
            _ => null,
        };
        // The chip flying home hangs under the hand's own object and not under the spot, because
        // the spot's children are destroyed further down and the chip would vanish with them.
        if (MakeChip(Owner, amount, ChipLabel.Format(amount, ChipLabelStyle.Returning)) is { } chip)
        {
            if (spot != null)
            {
                chip.Transform.Position = spot.Position;
            }

            chip.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            if (chip.GetComponent<Chip>() is { } token)
            {
                token.chipAmount = amount;
            }
            if (Round?.refferencePointForInstantiate is { } home)
            {
                chip.Transform.JumpTo(home.Position, 15, 1, 0.5f).OnComplete(() => SceneObject.Destroy(chip));
            }
            else
            {
                SceneObject.Destroy(chip);
            }
        }

        // In each case the order matters: old chips go, the amount is lowered, and only then is
        // the stack built from the new amount. With 1500 on the main spot and 500 undone, the
        // stack is redrawn for 1000. Here all children of the spot go, including chips still
        // flying to it, unlike in DestroyStack.
        switch (type)
        {
            case MainSpot:
                DestroyChildren(coinLayout);
                UpdateBetAmounts(amount, 0, 0);
                SetDenomination(betAmount, coinLayout?.Owner);
                break;
            case SideSpot or DealerPairSpot:
                DestroyChildren(sideBetReffPos);
                UpdateBetAmounts(0, amount, 0);
                SetDenomination(sideBetAmount, sideBetReffPos?.Owner);
                break;
            case PairSpot:
                DestroyChildren(perfectBetReffPos);
                UpdateBetAmounts(0, 0, amount);
                SetDenomination(perfectBetAmount, perfectBetReffPos?.Owner);
                break;
        }
    }

    /// <summary>Lowers the bets by the amounts; with nothing left the hand's chips go and its remembered bets are forgotten.</summary>
    public void UpdateBetAmounts(long main, long side, long pair)
    {
        betAmount = Lowered(betAmount, main, "main");
        sideBetAmount = Lowered(sideBetAmount, side, "21+3");
        perfectBetAmount = Lowered(perfectBetAmount, pair, "perfect-pair");
        ShowAmount(betAmountText, betAmount);
        if (perfectPairBetAmtTxt != null)
        {
            ShowAmount(perfectPairBetAmtTxt, perfectBetAmount);
        }

        ShowAmount(sidebetAmtTxt, sideBetAmount);
        RememberBets();
        ShowLabel(betAmountText, betAmount != 0);
        ShowLabel(perfectPairBetAmtTxt, perfectBetAmount != 0);
        ShowLabel(sidebetAmtTxt, sideBetAmount != 0);
        if (betAmount == 0 && sideBetAmount == 0 && perfectBetAmount == 0)
        {
            ResetAllChips(true);
            // RememberBets has just stored three zeros for this seat, so the entry has to be
            // removed here for the seat to count as having no remembered bets.
            Round?.allBetAmountDict.Remove(seatNumber);
        }
    }

    /// <summary>Undo of a double of all bets: each spot gives back half.</summary>
    public void UpdateDoubleBetUNDOChips()
    {
        if (IsDealerHand)
        {
            if (sideBetAmount > 0)
            {
                UpdateChipsValue(sideBetAmount / 2, DealerPairSpot);
            }

            return;
        }

        // A spot doubled from 500 to 1000 sends 500 home and keeps 500. The spots are handled one
        // by one, so up to three chips fly, and an empty spot sends none.
        if (betAmount > 0)
        {
            UpdateChipsValue(betAmount / 2, MainSpot);
        }

        if (sideBetAmount > 0)
        {
            UpdateChipsValue(sideBetAmount / 2, SideSpot);
        }

        if (perfectBetAmount > 0)
        {
            UpdateChipsValue(perfectBetAmount / 2, PairSpot);
        }
    }

    /// <summary>Double during play: the main bet doubles and a chip of the added half flies in (no undo record).</summary>
    public void PlaceDoubleBet()
    {
        if (betAmount <= 0)
        {
            return;
        }

        IsDoubleEnabled = false;
        // Read before the doubling, since this is the part that flies in: a bet of 500 becomes
        // 1000 and a chip of 500 is sent. The remembered bets are not rewritten here, so
        // allBetAmountDict keeps the amount from before the double.
        var added = betAmount;
        betAmount *= 2;
        ShowAmount(betAmountText, betAmount);
        Round?.BetAChipFromHolder(seatNumber, PointOf(chipsPos) + LandingDrop, MainSpot, coinLayout?.Owner, BJConstants.HandBetType.kMainBet, added);
    }

    /// <summary>
    /// Doubles all the hand's remembered bets. A chip flies to each spot: the added half, or after a
    /// finished round (<paramref name="bAterMPBJGameResult"/>, stacks already gone) the whole amount.
    /// </summary>
    public void DoubleBetAction(bool bAterMPBJGameResult)
    {
        if ((IsDealerHand && Round is { cardsPlaced: true }) || IsTurnCompleted || Round is not { } round)
        {
            return;
        }

        // A hand without an entry has nothing to double and goes straight to disabling the
        // buttons. The length check guards the fixed indexes below: 0 main, 1 perfect pair, 2
        // side.
        if (round.allBetAmountDict.TryGetValue(seatNumber, out var bets) && bets.Length == 3)
        {
            // This is the array held by the dictionary, so doubling it in place also updates the
            // remembered bets, and no call to RememberBets is needed.
            for (var i = 0; i < 3; i++)
            {
                bets[i] *= 2;
            }

            // For a remembered 500, now 1000, the chip is worth 500 while the first 500 still lies
            // on the spot, but 1000 after a finished round, when the spot is empty.
            long Flown(long doubled) => bAterMPBJGameResult ? doubled : doubled / 2;
            if (bets[0] > 0)
            {
                betAmount = bets[0];
                ShowAmount(betAmountText, betAmount);
                round.BetAChipFromHolder(seatNumber, PointOf(chipsPos) + LandingDrop, MainSpot, coinLayout?.Owner, BJConstants.HandBetType.kMainBet, Flown(bets[0]));
            }

            if (bets[1] > 0)
            {
                perfectBetAmount = bets[1];
                ShowAmount(perfectPairBetAmtTxt, perfectBetAmount);
                round.BetAChipFromHolder(seatNumber, PointOf(pairsPos), PairSpot, perfectBetReffPos?.Owner, BJConstants.HandBetType.kPerfectPair, Flown(bets[1]));
            }

            if (bets[2] > 0)
            {
                sideBetAmount = bets[2];
                ShowAmount(sidebetAmtTxt, sideBetAmount);
                var target = IsDealerHand ? (sideBetReffPos?.Position ?? Transform.Position) : PointOf(sidebetPos);
                round.BetAChipFromHolder(seatNumber, target, IsDealerHand ? DealerPairSpot : SideSpot, sideBetReffPos?.Owner, BJConstants.HandBetType.kSideBet, Flown(bets[2]));
            }
        }

        round.DisableButtons();
    }

    /// <summary>
    /// Sends all chips away, then clears the hand at once: collected (<paramref name="bClearing"/>) to the
    /// screen's collection point, or returned to the rack by the Clear button.
    /// </summary>
    public void ResetAllChips(bool bClearing)
    {
        // Either point may be null; SendChips then destroys the chips on the spot instead of
        // moving them.
        var rack = Round?.refferencePointForInstantiate;
        var collect = Screen?.coinsCollectObj;
        if (bClearing)
        {
            IsSplitActive = false;
            coinLayout?.Owner.SetActive(true);
        }

        SendChips(coinLayout, betAmountText, bClearing ? collect : rack, bClearing ? 275 : 5, 0.5f, shrink: true);
        // The dealer's one stack goes to the rack in both modes, so bClearing makes no difference
        // to where its chips fly.
        if (IsDealerHand)
        {
            SendChips(sideBetReffPos, sidebetAmtTxt, rack, 15, 0.3f, shrink: false);
        }
        else
        {
            SendChips(sideBetReffPos, sidebetAmtTxt, bClearing ? collect : rack, 5, bClearing ? 0.5f : 0.9f, shrink: true);
            SendChips(perfectBetReffPos, perfectPairBetAmtTxt, bClearing ? collect : rack, 5, bClearing ? 0.5f : 0.7f, shrink: true);
        }

        // Runs while the chips are still in the air. Their removal is left to the callbacks set in
        // SendChips, which need nothing from the cleared amounts.
        ClearHand(false);
    }

    /// <summary>A lost hand: after 1 s its main stack jumps to the dealer, and 0.5 s later it is hidden.</summary>
    public IEnumerator MoveLostChipsToDealer()
    {
        if (IsLayoutOne)
        {
            SetSumSkin(Round?.LossHand);
            StopCardsHighLightAnimation();
        }

        yield return new WaitSeconds(1f);
        // The layout is checked again after each wait, because it can be destroyed while the
        // coroutine is suspended.
        if (coinLayout == null)
        {
            yield break;
        }

        if (Round?.dealerHandTrans is { } dealer)
        {
            foreach (var chip in coinLayout.Owner.Children)
            {
                chip.Transform.JumpTo(dealer.Position, 10, 1, 0.45f);
            }
        }

        // Slightly longer than the 0.45 s jump, so the chips have arrived before they are hidden.
        // Without a dealer point they stay in place and are still hidden here.
        yield return new WaitSeconds(0.5f);
        if (coinLayout == null)
        {
            yield break;
        }

        foreach (var chip in coinLayout.Owner.Children)
        {
            chip.SetActive(false);
        }

        ShowLabel(betAmountText, false);
    }

    /// <summary>The dealer hand keeps the table's insurance total: 0 resets it and hides the label.</summary>
    public void HandleInsuranceBet(long amount)
    {
        var label = Round?.insuranceAmountText;
        // Zero is the reset signal, not a bet of nothing. Other amounts add up over the seats: 500
        // and then 250 show 750.
        if (amount == 0)
        {
            insuranceBetAmount = 0;
            ShowLabel(label, false);
            return;
        }

        insuranceBetAmount += amount;
        ShowAmount(label, insuranceBetAmount);
    }

    /// <summary>
    /// A spot that is not set gives the origin, so a chip flies to the wrong place instead of the
    /// bet failing on a null.
    /// </summary>
    private static Vector3 PointOf(SceneObject? point) => point != null ? point.Transform.Position : Vector3.Zero;

    private static void DestroyChildren(RectTransform? parent)
    {
        if (parent == null)
        {
            return;
        }

        foreach (var child in parent.Owner.Children)
        {
            SceneObject.Destroy(child);
        }
    }

    // A redraw keeps the chips still flying to the spot: each landing redraws from the hand's amount.
    private static void DestroyStack(RectTransform? parent)
    {
        if (parent == null)
        {
            return;
        }

        foreach (var child in parent.Owner.Children)
        {
            // The name is the only thing that tells a flying chip from a lying one, so the names
            // given to stack chips must not begin with this prefix.
            if (!child.Name.StartsWith(AnimationManager.FlyingChipPrefix, StringComparison.Ordinal))
            {
                SceneObject.Destroy(child);
            }
        }
    }

    /// <summary>
    /// Keeps a bet from going negative: 500 less 300 gives 200, 500 less 500 gives 0, and 500 less
    /// 700 is logged and also gives 0.
    /// </summary>
    private long Lowered(long amount, long by, string spot)
    {
        if (by <= amount)
        {
            return amount - by;
        }

        Log.Error("Hand " + seatNumber + ": taking " + by + " hundredths from a " + spot + " bet of " + amount + "; the bet goes to 0");
        return 0;
    }

    // Steps 1 to 4 of a bet spot's tap; false when the chip is not placed.
    private bool OpenForChip(int spot, long current)
    {
        // A closed table refuses the tap without a sound. Past this point the chip sound plays,
        // even if the limit check below then refuses the chip.
        if (Round is not { IsOpenToBet: true } round)
        {
            return false;
        }

        PlayEffect("chips");
        if (Screen is not { } screen)
        {
            Log.Error("Hand " + seatNumber + ": no table screen to check the bet");
            return false;
        }

        // With no bet on the table yet, this tap starts a new round of betting, so the chips won
        // in the previous one are cleared first.
        if (screen.totalBetValue <= 0)
        {
            round.ClearPreviousWinningChips();
        }

        // The check gets the spot's total as it would be with the new chip: 500 lying and 100
        // selected ask for 600. The main spot is checked as kind 1, the side spots together as
        // kind 2.
        return screen.CanPlaceBet(spot == MainSpot ? 1 : 2, current + round.selectedChipValue);
    }

    private void RememberBets()
    {
        if (Round is { } round)
        {
            // The order is main, perfect pair, side, which differs from the spot numbers (2 is
            // 21+3, 3 is perfect pair). DoubleBetAction reads the same positions, so both must
            // change together. A new array is stored each time.
            round.allBetAmountDict[seatNumber] = [betAmount, perfectBetAmount, sideBetAmount];
        }
    }

    private void ShowSpotLabel(Label? label, long amount)
    {
        if (amount > 0)
        {
            ShowAmount(label, amount);
        }
        else
        {
            ShowLabel(label, false);
        }
    }

    // A chip from the round controller's template that cannot be tapped, with its label and its face.
    private SceneObject? MakeChip(SceneObject parent, long value, string label)
    {
        if (Round?.chipsPrefab is not { } template)
        {
            if (!_warnedNoChipTemplate)
            {
                Log.Error("Hand " + seatNumber + ": no chip template; stacks are not drawn");
                _warnedNoChipTemplate = true;
            }

            return null;
        }

        // The copy is switched on explicitly, so it shows even if the template itself is kept
        // inactive.
        var chip = SceneObject.Instantiate(template, parent);
        chip.SetActive(true);
        if (chip.GetComponent<Button>() is { } button)
        {
            button.Enabled = false;
        }

        // Stack chips lie on the spots: taps go through them to the spot.
        foreach (var graphic in chip.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = false;
        }

        if (chip.GetComponent<Chip>() is { } token)
        {
            token.Enabled = false;
            token.parentHandInstance = this;
        }

        if (chip.GetComponentInChildren<Label>(includeInactive: true) is { } text)
        {
            text.Text = label;
        }

        // Created with the first chip and then kept, so the chip path is the one the manager had
        // at that moment, or the default path without a manager.
        _chipPictures ??= new ChipPictures(Manager?.ChipPath ?? PremiumBlackJackScenes.ChipPath);
        _chipPictures.Apply(chip.FindChild("CoinImage")?.GetComponent<Image>(), value);
        return chip;
    }

    private void SendChips(RectTransform? spot, Label? label, RectTransform? target, float height, float seconds, bool shrink)
    {
        if (spot == null)
        {
            return;
        }

        foreach (var chip in spot.Owner.Children)
        {
            // With nowhere to fly, the chip is destroyed at once and no tween is started for it.
            if (target == null)
            {
                SceneObject.Destroy(chip);
                continue;
            }

            if (shrink)
            {
                chip.Transform.ScaleTo(0.5f, 0.01f);
            }

            // Runs once for each chip on landing, so the label stays visible during the flight and
            // goes with the first chip to arrive; the later calls change nothing.
            chip.Transform.JumpTo(target.Position, height, 1, seconds).OnComplete(() =>
            {
                ShowLabel(label, false);
                SceneObject.Destroy(chip);
            });
        }
    }
}
