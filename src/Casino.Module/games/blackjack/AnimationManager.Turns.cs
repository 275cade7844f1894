using System.Collections;
using System.Globalization;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.BlackJack;

// The player's decisions during the turns, the cards they draw, the split hands' cards and the change of turn.
public sealed partial class AnimationManager
{
    public const string HitQuestion = "Are you Sure you want to HIT ?";
    public const string StandQuestion = "Are you Sure you want to STAND ?";

    /// <summary>From this total a hit asks first.</summary>
    public const int AskBeforeHitFrom = 17;

    /// <summary>Up to this total a stand asks first.</summary>
    public const int AskBeforeStandUpTo = 9;

    /// <summary>Hit, with its confirmation on a high total (the click is played by the button).</summary>
    public void HitButtonAction()
    {
        if (currentHand is { } hand && hand.cardSum >= AskBeforeHitFrom)
        {
            ShowAlertPopUp(HitQuestion, ButtonType.Hit, false);
            return;
        }

        DealCardStart(HitWork, true);
    }

    /// <summary>Stand, with its confirmation on a low total (the click is played by the button).</summary>
    public void StandButtonAction()
    {
        if (currentHand is { } hand && hand.cardSum <= AskBeforeStandUpTo)
        {
            ShowAlertPopUp(StandQuestion, ButtonType.Stand, false);
            GameManager.instance?.SendGameState(nameof(BlackJackGameStates.StandActionPopup));
            return;
        }

        StandAction();
    }

    /// <summary>The stand itself: the hand's decisions end and the server is told.</summary>
    public void StandAction()
    {
        DisableButtons();
        if (currentHand is not { } hand)
        {
            Log.Error("AnimationManager: a stand without a hand that has the turn; nothing sent");
            return;
        }

        hand.IsTurnCompleted = true;
        hand.ResetHand();
        SendOption(hand, BJConstants.BJPButtonIds.Stand);
        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.Stand));
    }

    /// <summary>The in-turn double: the main bet paid again and doubled, the server told, the hand waits for its one card.</summary>
    public void DoubleBetAndStandAction()
    {
        ClearPreviousWinningChips();
        if (!cardsPlaced || currentHand is not { } hand)
        {
            return;
        }

        if (Screen is not { } screen || !screen.CanPlaceBet(0, hand.betAmount))
        {
            return;
        }

        PlayEffect("double");
        DisableButtons();
        hand.PlaceDoubleBet();
        SendOption(hand, BJConstants.BJPButtonIds.Double);
        DealCardStart(HitWork, false);
        hand.IsTurnCompleted = true;
        hand.ResetHand();
        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.DoubleBet));
    }

    /// <summary>The split: the second bet paid, the hand split in two, the request half a second later.</summary>
    public void SplitAction()
    {
        if (currentHand is not { } hand)
        {
            Log.Error("AnimationManager: a split without a hand that has the turn");
            return;
        }

        if (Screen is not { } screen || !screen.CanPlaceBet(0, hand.betAmount))
        {
            return;
        }

        DisableButtons();
        isSplitAnimating = true;
        hand.SplitCards();
        Invoke(nameof(SendSplitRequestOnDelay), 0.5f);
        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.Split));
    }

    /// <summary>The split request for the hand that has the turn.</summary>
    public void SendSplitRequestOnDelay()
    {
        if (currentHand is { } hand)
        {
            SendOption(hand, BJConstants.BJPButtonIds.Split);
        }
        else
        {
            Log.Error("AnimationManager: no hand has the turn for the split request");
        }
    }

    /// <summary>Puts a split copy into play under its own seat (the seat + 10).</summary>
    public void AddSplitHandToActiveHands(Hand splitHand)
    {
        ArgumentNullException.ThrowIfNull(splitHand);
        if (!activeHandsList.ContainsValue(splitHand.Owner))
        {
            activeHandsList[splitHand.seatNumber] = splitHand.Owner;
        }
    }

    /// <summary>Draws the card (or, after a split, the two cards) that the latest hand data brought.</summary>
    public void DrawSplitCard(Hand hand, CardDrawType type)
    {
        ArgumentNullException.ThrowIfNull(hand);
        StartRoutine(QueueDrawSplitCard(hand, type));
    }

    /// <summary>The drawn cards: one on the hand, or one on the hand and 0.3 s later one on its split copy.</summary>
    public IEnumerator QueueDrawSplitCard(Hand hand, CardDrawType type)
    {
        ArgumentNullException.ThrowIfNull(hand);
        switch (type)
        {
            case CardDrawType.OneCard:
                StartRoutine(QueueHitWithDelay(hand, false, hand.GetSplitCardIndex()));
                yield return new WaitSeconds(0.3f);
                if (hand != null)
                {
                    Manager?.CheckAndPerformNextCurrentHand(hand);
                }

                yield return new WaitSeconds(0.6f);
                isSplitAnimating = false;
                break;
            case CardDrawType.TwoCard:
                var first = hand.GetSplitCardIndex();
                var second = hand.splithandInstance != null ? hand.splithandInstance.GetSplitCardIndex() : -1;
                StartRoutine(QueueHitWithDelay(hand, false, first));
                yield return new WaitSeconds(0.3f);
                if (hand == null)
                {
                    yield break;
                }

                StartRoutine(QueueHitWithDelay(hand, true, second));
                Manager?.CheckAndPerformNextCurrentHand(hand);
                yield return new WaitSeconds(0.6f);
                isSplitAnimating = false;
                break;
        }
    }

    /// <summary>
    /// The drawn-card routine: a card from the deck to the hand (or, with <paramref name="bSplit"/>, its
    /// split copy), turned face up with <paramref name="iCardIdx"/> or the record's last card, which also
    /// sets the total from the record.
    /// </summary>
    public IEnumerator QueueHitWithDelay(Hand activeHand, bool bSplit, int iCardIdx)
    {
        ArgumentNullException.ThrowIfNull(activeHand);
        activeHand.IsDoubleEnabled = false;
        var record = LatestHandRecord(bSplit ? 1 : 0);
        var cards = record?.cards ?? [];
        var hand = activeHand;
        if (bSplit)
        {
            if (activeHand.splithandInstance is not { } copy)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Exception: {0}", "seat " + activeHand.seatNumber + " has no split hand for its card"));
                yield break;
            }

            hand = copy;
        }

        ScrollMoveForDeal(hand.handId);
        var card = CardAtDeck(hand);
        hand.cardGlow?.SetActive(false);
        yield return new WaitSeconds(0.1f);
        if (card == null || hand == null)
        {
            yield break;
        }

        DistributeCard(hand, card, false);
        PlayEffect("Card");
        dealtCardList.Add(card);
        yield return new WaitSeconds(0.3f);
        if (card == null || hand == null)
        {
            yield break;
        }

        var index = iCardIdx;
        if (index == -1)
        {
            if (cards.Count > 0)
            {
                index = cards[^1];
            }
            else
            {
                // The card is unknown: it stays face down and the round waits for the server's next message.
                Log.Error("AnimationManager: the server's hand data has no card for seat " + hand.seatNumber + "; the card stays face down");
            }
        }

        hand.FoldCardsInHitAction(card, index);
        if (iCardIdx == -1 && record != null)
        {
            hand.cardSum = record.cardSum;
            hand.SetSumText(record.cardSum.ToString(CultureInfo.InvariantCulture));
            hand.cardGlow?.SetActive(true);
        }

        yield return new WaitSeconds(0.1f);
    }

    /// <summary>Surrender: the main stack goes to the dealer, the hand shows its surrender and the server is told (no state).</summary>
    public void SurrunderCoin()
    {
        if (currentHand is not { } hand)
        {
            Log.Error("AnimationManager: a surrender without a hand that has the turn; nothing sent");
            return;
        }

        if (hand.coinLayout != null && dealerHandTrans != null)
        {
            var dealer = dealerHandTrans.Position;
            foreach (var chip in hand.coinLayout.Owner.Children)
            {
                chip.Transform.JumpTo(dealer, -45f, 1, 0.95f).OnComplete(() => SceneObject.Destroy(chip));
            }
        }

        hand.IsTurnCompleted = true;
        hand.ResetSurrunderHand();
        if (Screen is { } screen)
        {
            var rest = screen.totalBetValue - hand.betAmount;
            if (rest > 0)
            {
                screen.UpdateBet(rest, true, true);
            }
        }

        hand.surrenderPopup?.SetActive(true);
        SendOption(hand, BJConstants.BJPButtonIds.Surrender);
    }

    /// <summary>Surrender without the click.</summary>
    public void SurrunderAction()
    {
        DisableButtons();
        SurrunderCoin();
    }

    /// <summary>
    /// Gives the turn to a seat (a split copy's seat + 10 included); with no hand left in play the
    /// table is cleared. A seat not in play is logged and the turn stays where it is.
    /// </summary>
    public void SwitchActiveHandTurn(int seatToAssign, bool needButtonEnabling)
    {
        if (activeHandsList.Count == 0)
        {
            DisableButtons();
            ClearBetButtonAction(true);
            currentHand = null;
            return;
        }

        currentHand?.ResetHand();
        foreach (var (_, handObject) in activeHandsList)
        {
            if (handObject != null && handObject.GetComponent<Hand>() is { } hand)
            {
                hand.ResetHand();
            }
        }

        if (activeHandsList.TryGetValue(seatToAssign, out var next) && next != null && next.GetComponent<Hand>() is { } nextHand)
        {
            currentHand = nextHand;
            nextHand.SetSelectedHand(false);
            nextHand.ResetSideBets(Manager?.dealResponse);
        }
        else
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Exception: {0}", "seat " + seatToAssign + " is not in play; the turn stays with seat " + (currentHand?.seatNumber.ToString(CultureInfo.InvariantCulture) ?? "none")));
        }

        if (Manager is { } manager)
        {
            manager.isCurrentSeatChanged = true;
        }
    }

    private static void SendOption(Hand hand, BJConstants.BJPButtonIds option) =>
        Manager?.SendOptionResponseToHub(hand.GetSeatNumber(), (int)option, hand.handIndex);

    // The main (0) or split (1) record of the latest hand data, or none (logged).
    private static HandInfo? LatestHandRecord(int position)
    {
        var records = Manager?.curHandData?.currentHandData is { Count: > 0 } data ? data[0]?.handInfo : null;
        if (records is not null && position < records.Count && records[position] is { } record)
        {
            return record;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, "Exception: {0}", "the latest hand data has no hand record " + position));
        return null;
    }
}
