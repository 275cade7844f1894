/*
 * Carries a blackjack round from deal to game over by turning already stored server messages into
 * timed steps on the round controller, the hands and the screen. The Perform methods check whether
 * a step may run now and mostly start a routine that waits, checks the state again and then acts.
 * What cannot run yet stays in fields shared between them: _enableButtons for options,
 * isCurrentSeatChanged for a turn change, hasCardsInfo for the dealer's cards, and the queue for
 * hand data. The end of the deal must call CheckForGameFinish, and a landed card
 * CheckAndPerformNextCurrentHand, or held-back work stays where it is.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>
/// The steps of a round and the holding back: options wait for the cards and for a pending seat
/// change, seat changes wait for the cards, hand data is applied one message at a time, and the
/// dealer's cards, the result and game over wait for the deal to finish.
/// </summary>
public sealed partial class BlackJackManager
{
    /// <summary>
    /// The delays are in seconds. DealerPairDelay is waited with WaitRealSeconds, the others with
    /// WaitSeconds.
    /// </summary>
    private const float OptionsDelay = 1.0f;
    private const float SeatChangeDelay = 1.0f;
    private const float SeatChangeDelayAfterResult = 2.5f;
    private const float RevealDelay = 0.6f;
    private const float RevealDelayAfterBustOrPush = 0.7f;
    private const float HoleCardDelay = 0.6f;
    private const float AfterHoleCardDelay = 0.5f;
    private const float DealerBustDelay = 1.0f;
    private const float GameFinishStep = 1.0f;
    private const float DealerPairDelay = 0.5f;

    /// <summary>Clears what belonged to the previous round when a new deal arrives.</summary>
    public void ResetPreviousResponse()
    {
        DealerGamePopUp = null;
        // With no seat change pending, an options routine still looping on this flag can go on.
        isCurrentSeatChanged = true;
        // A payoff left from the last round would keep the option buttons off in OptionsRoutine,
        // and an old dealerBust would show the bust popup again.
        currentGameResult = null;
        CurrentPlayerHandQueue.Clear();
        UnFinishedInsuredHands?.Clear();
    }

    /// <summary>The deal: the round controller's deal animation, or the rebuild of a resumed round.</summary>
    public void PerformDealAction()
    {
        GameManager.instance?.SendActiveGameStatus();
        // The 10 is compared with the deal's dealerCardSum, so a 9 shows no overlay and a 10 does;
        // the 2.0 is passed on as the delay.
        ShowCheckingForBJPopUp(10, 2.0f);
        // A resumed round is rebuilt from its saved state, so it must return before the normal
        // deal animation is started.
        if (IsUnfinishedGame)
        {
            StartUnfinishedGame();
            return;
        }

        if (!TryGetRound(out var round))
        {
            return;
        }

        round.PerformHitOrDealActionFromServer();
        if (CurrentGameType == GameType.NyrablackJackPro)
        {
            Screen?.ShowMinMaxScrollText(false);
        }
    }

    /// <summary>Settles the dealer-pair bet on the dealer's hand half a second (real time, on the loop) later.</summary>
    public void PerformSidebetResultsAction(BJSideBetResult? result)
    {
        if (result is null)
        {
            Log.Error("BlackJackManager: \"BJSideBetResults\" whose first entry is not an object; dropped");
            return;
        }

        StartRoutine(DealerPairRoutine(result));
    }

    /// <summary>Records a valid insurance or even-money offer with the round controller.</summary>
    public void PerformInsuranceAction(MPBJInsuranceResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        // The validity test comes first, so an invalid offer is ignored without looking up the
        // round or logging.
        if (!response.insuranceValid || !TryGetRound(out var round))
        {
            return;
        }

        if (response.optionSetId == BJConstants.EVEN_MONEY_OPTION_SET_ID)
        {
            round.AddEvenMoneyHand(response);
        }
        else
        {
            round.AddInsuredHand(response);
        }

        (UnFinishedInsuredHands ??= []).Add(response.seatNumber);
    }

    /// <summary>
    /// Shows a waiting options message: nothing while cards are moving or nothing waits; otherwise,
    /// once no seat change is pending and no result is showing, 1 s later.
    /// </summary>
    public void PerFormGameOptionsAction(bool canPlayerSound)
    {
        // Returning while cards move leaves _enableButtons set, so the same message can still be
        // shown by a later call.
        if (!TryGetRound(out var round) || round.cardsAnimating || !_enableButtons)
        {
            return;
        }

        // Cleared before the checks below, so a message is taken once: a second call starts no
        // second routine, and a dropped message is not tried again.
        _enableButtons = false;
        var options = currentGameOptions;
        if (options is null)
        {
            return;
        }

        if (round.GetActiveHand(options.seatNo) is null)
        {
            Log.Error("BlackJackManager: \"MPGameOption\" for seat " + options.seatNo.ToString(CultureInfo.InvariantCulture) + ", which has no hand in play; dropped");
            return;
        }

        if (round.currentHand is null)
        {
            round.CheckAndAssignCurrentHand();
        }

        // The routine gets the message itself, so a newer currentGameOptions arriving during the
        // wait does not change what this one shows.
        StartRoutine(OptionsRoutine(round, options, canPlayerSound));
    }

    /// <summary>Moves the turn to the next seat once the cards have stopped (not during a split).</summary>
    public void PerformSeatNumber()
    {
        if (!TryGetRound(out var round))
        {
            // An abandoned seat change must still be marked as done, otherwise OptionsRoutine
            // would keep waiting for it.
            isCurrentSeatChanged = true;
            return;
        }

        if (round.isSplitAnimating || seatInfo is null)
        {
            isCurrentSeatChanged = true;
            return;
        }

        StartRoutine(SeatRoutine(round));
    }

    /// <summary>
    /// Applies one "currentHandData" message (the head of the queue) to the current hand and has it
    /// draw its card. A message that cannot be applied leaves the queue, and the next one runs.
    /// </summary>
    public void PerformCurrentHandDetails(MPBJCurrentPlayerHandData details)
    {
        // Loops until one message is applied or the queue runs out. With A and B queued and A
        // failing, A is removed and B is applied in the same call.
        var next = details;
        while (next is not null)
        {
            bool applied;
            try
            {
                applied = ApplyCurrentHandDetails(next);
            }
            catch (Exception exception)
            {
                Log.Exception("BlackJackManager: \"currentHandData\" failed", exception);
                // An exception counts as not applied. No card may land for such a message, so
                // leaving it at the head would block those behind it.
                applied = false;
            }

            if (applied)
            {
                // The applied message stays at the head until its card lands;
                // CheckAndPerformNextCurrentHand removes it then.
                return;
            }

            // Only the failed message itself may be removed. If the head is a different object,
            // dequeuing would lose a message that was never tried.
            if (CurrentPlayerHandQueue.Count == 0 || !ReferenceEquals(CurrentPlayerHandQueue.Peek(), next))
            {
                return;
            }

            CurrentPlayerHandQueue.Dequeue();
            next = CurrentPlayerHandQueue.Count > 0 ? CurrentPlayerHandQueue.Peek() : null;
        }
    }

    /// <summary>Called when the card drawn for the current hand has landed: the next queued hand data runs.</summary>
    public void CheckAndPerformNextCurrentHand(IBlackJackHand refHand)
    {
        ArgumentNullException.ThrowIfNull(refHand);
        // Removes the message whose card has just landed, so the counts below cover only messages
        // still to be applied.
        if (CurrentPlayerHandQueue.Count > 0)
        {
            CurrentPlayerHandQueue.Dequeue();
        }

        // The drawn card is settled here after a double, when more hand data waits, or on 21. A
        // plain hit to 15 with an empty queue keeps the option id and plays no sum sound; a double
        // ending on 24 clears the id but stays silent.
        if (CurrentClickOptionId == (int)BJConstants.BJPButtonIds.Double || CurrentPlayerHandQueue.Count > 0 || refHand.cardSum == 21)
        {
            // Once this is 0, the next queued message is not taken for a fresh split, which would
            // raise activeHandsCount again.
            CurrentClickOptionId = 0;
            if (refHand.cardSum <= 21)
            {
                refHand.PlaySelectedHandSound(refHand.cardSum);
            }
        }

        if (CurrentPlayerHandQueue.Count > 0)
        {
            PerformCurrentHandDetails(CurrentPlayerHandQueue.Peek());
        }
    }

    /// <summary>The dealer's cards: revealed now when the deal is over, else by <see cref="CheckForGameFinish"/>.</summary>
    public void PerformSetCardsAction()
    {
        // Set before the check, so that cards arriving during the deal are remembered for
        // CheckForGameFinish; RevealRoutine clears it.
        hasCardsInfo = true;
        if (TryGetRound(out var round) && round.allCardsOpened && cardsInfo is not null)
        {
            StartRoutine(RevealRoutine(round, cardsInfo));
        }
    }

    /// <summary>The result walk, now when the deal is over, else by <see cref="CheckForGameFinish"/>.</summary>
    public void PerformGameResultAction()
    {
        if (TryGetRound(out var round) && round.allCardsOpened && currentGameResult is not null)
        {
            StartRoutine(round.QueueShowResultFromServer(currentGameResult));
        }
    }

    /// <summary>The end of the round: clears the round's state and reports "GameOver" and "gameIdle".</summary>
    public void PerformGameOverAction()
    {
        // Before the deal is over nothing is cleared or reported; GameFinishRoutine calls this
        // method again later.
        if (!TryGetRound(out var round) || !round.allCardsOpened)
        {
            return;
        }

        _bAddDelay = false;
        IsUnfinishedGame = false;
        hasCardsInfo = false;
        allSeatData?.Clear();
        UnFinishedInsuredHands?.Clear();
        // A seat routine still waiting for the cards sees this null and gives up its turn change.
        seatInfo = null;
        dealerSideBetResponse = null;
        if (GameManager.instance is { } gameManager)
        {
            gameManager.SendGameState(nameof(SliderStates.GameOver));
            gameManager.SendIdleGameStatus();
        }
    }

    /// <summary>Called when the deal animation ends: plays held-back dealer cards, result and game over 1 s apart.</summary>
    public void CheckForGameFinish()
    {
        if (hasCardsInfo && TryGetRound(out var round) && round.allCardsOpened)
        {
            StartRoutine(GameFinishRoutine());
        }
    }

    /// <summary>
    /// Returns true once a draw has been started and false when the message must be dropped. The
    /// first record's handIndex picks the case: 0 and 1 are the two halves of a split, any other
    /// value is a hand that is not split.
    /// </summary>
    private bool ApplyCurrentHandDetails(MPBJCurrentPlayerHandData details)
    {
        if (details.currentHandData is not { Count: > 0 } || details.currentHandData[0]?.handInfo is not { Count: > 0 } entries || entries[0] is not { } first)
        {
            Log.Error("BlackJackManager: \"currentHandData\" without a current hand record; dropped");
            return false;
        }

        if (!TryGetRound(out var round))
        {
            return false;
        }

        var hand = round.currentHand;
        // An unsplit hand is drawn by the round controller, so this case comes before the check
        // for a current hand and works without one.
        if (first.handIndex != 0 && first.handIndex != 1)
        {
            round.PerformHitOrDealActionFromServer();
            return true;
        }

        if (hand is null)
        {
            Log.Error("BlackJackManager: \"currentHandData\" while no hand has the turn; dropped");
            return false;
        }

        if (first.handIndex == 1)
        {
            // The turn may be on the first half or already on the second. The record goes to the
            // split copy when that copy has index 1, else to the current hand itself.
            if (hand.splithandInstance is { handIndex: 1 } copy)
            {
                hand = copy;
            }

            hand.SetHandsInfo(first);
            hand.handIndex = 1;
            hand.DrawSplitCard(CardDrawType.OneCard);
            hand.IsSplitActive = false;
            return true;
        }

        if (CurrentClickOptionId == (int)BJConstants.BJPButtonIds.Split)
        {
            // Raised before the two forms of split message are told apart, so either form adds one
            // hand.
            activeHandsCount++;
            // Both halves are drawn together only when the second record already has two cards and
            // the split copy exists. With one card in it, only the first half is filled and drawn
            // here.
            if (entries.Count >= 2 && entries[1] is { cards.Count: >= 2 } second && hand.splithandInstance is { } splitCopy)
            {
                hand.SetHandsInfo(first);
                splitCopy.SetHandsInfo(second);
                hand.handIndex = 0;
                splitCopy.handIndex = 1;
                hand.DrawSplitCard(CardDrawType.TwoCard);
                return true;
            }

            hand.SetHandsInfo(first);
            hand.handIndex = 0;
        }
        else
        {
            hand.handIndex = 0;
            hand.SetHandsInfo(first);
        }

        hand.DrawSplitCard(CardDrawType.OneCard);
        return true;
    }

    private IEnumerator DealerPairRoutine(BJSideBetResult result)
    {
        yield return new WaitRealSeconds(DealerPairDelay);
        // The round is looked up after the wait, so the controller and dealer hand used are the
        // ones present at that moment.
        if (TryGetRound(out var round) && round.DealerHand is { } dealer)
        {
            dealer.HandleDealerSideBetWinning(result.dealerPairWinAmount, result.pairSideBetResultIdentifier);
        }
        else
        {
            Log.Error("BlackJackManager: no dealer hand to settle the dealer pair");
        }
    }

    private IEnumerator OptionsRoutine(IBlackJackRound round, MPGameOption options, bool canPlayerSound)
    {
        // Checked once per frame; both a pending seat change and a result on show hold the options
        // back.
        while (!isCurrentSeatChanged || IsMPGameResultShow)
        {
            yield return null;
        }

        yield return new WaitSeconds(OptionsDelay);
        round.currentHand?.ResetHand();
        // The next turn change is back to the 1 s delay instead of 2.5 s.
        _bAddDelay = false;

        // The seat had a hand when the routine started, but may have lost it during the wait, so
        // it is looked up again.
        var hand = round.GetActiveHand(options.seatNo);
        if (hand is null)
        {
            Log.Error("BlackJackManager: seat " + options.seatNo.ToString(CultureInfo.InvariantCulture) + " left play before its options were shown; dropped");
            yield break;
        }

        // After a split one seat has two hands. If the options name index 1 and the copy has index
        // 1, the copy gets the turn.
        if (hand.splithandInstance is { } copy && copy.handIndex == options.currentHandIndex)
        {
            hand = copy;
        }

        round.currentHand = hand;
        hand.ResetHand();
        hand.SetSelectedHand(canPlayerSound);
        hand.ResetSideBets(dealResponse);
        // With no result yet the pattern also matches, so buttons come on; only the final payoff
        // keeps them off.
        if (currentGameResult is not { resultType: BJConstants.GAME_PAYOFF_IDENTIFIER })
        {
            round.EnableButtonsWithIds(options.enabaledOptionIds);
        }
    }

    private IEnumerator SeatRoutine(IBlackJackRound round)
    {
        while (round.cardsAnimating)
        {
            yield return null;
        }

        if (seatInfo is null)
        {
            // The round ended while the cards were moving.
            isCurrentSeatChanged = true;
            yield break;
        }

        // Copied before the delay, because seatInfo may be replaced or set to null while waiting.
        var seat = seatInfo.currentSeatNumber;
        yield return new WaitSeconds(_bAddDelay ? SeatChangeDelayAfterResult : SeatChangeDelay);
        // When TotalInHand is 1, the seat in the latest hand data wins: with seat 3 announced and
        // hand data for seat 2, seat 2 gets the turn.
        var seatToPlay = curHandData is not null && round.TotalInHand == 1 ? curHandData.currentSeatNumber : seat;
        round.SwitchActiveHandTurn(seatToPlay, true);
    }

    private IEnumerator RevealRoutine(IBlackJackRound round, BJSetCards cards)
    {
        yield return new WaitSeconds(RevealDelay);
        // A busted or pushed hand adds 0.7 s, making 1.3 s before the dealer's part starts.
        if (round.currentHand is { } hand && (hand.IsBusted || hand.IsPushed))
        {
            yield return new WaitSeconds(RevealDelayAfterBustOrPush);
        }

        hasCardsInfo = false;
        StartRoutine(DealerRoutine(round, cards));
    }

    /// <summary>
    /// Needs a card list of at least two entries, since cards[1] is the one turned over; further
    /// entries are dealt one by one.
    /// </summary>
    private IEnumerator DealerRoutine(IBlackJackRound round, BJSetCards cardsRecord)
    {
        round.currentHand?.ResetHand();
        yield return new WaitSeconds(HoleCardDelay);

        var dealer = round.DealerHand;
        if (dealer is null)
        {
            Log.Error("BlackJackManager: no dealer hand for the dealer's cards");
            yield break;
        }

        var cards = cardsRecord.cards!;
        // This is the final total, set before the extra cards are dealt; the bust popup reads it
        // again below.
        dealer.cardSum = cardsRecord.cardCount;
        dealer.RevealCardForDealer(cards[1], cards.Count > 2);
        // With two cards the total is final and is written at once; with more, the later cards are
        // still to come.
        if (cards.Count == 2)
        {
            dealer.SetSumText(cardsRecord.cardCount.ToString(CultureInfo.InvariantCulture));
        }

        yield return new WaitSeconds(AfterHoleCardDelay);

        if (cards.Count > 2)
        {
            for (var i = 2; i < cards.Count; i++)
            {
                // Each card is waited for before the next, and the flag marks the last: with four
                // cards, index 2 passes false and index 3 true.
                yield return round.QueueAddCardForDealer(cards[i], i == cards.Count - 1);
            }
        }
        else if (dealResponse is { dealerCardSum: 1 } && cardsRecord.cardCount == 21)
        {
            round.handlePlayerSideBetAtResult = true;
        }

        // Read only after the cards are out, so the popup, such as "24 BUST", depends on the
        // result having arrived by then.
        if (currentGameResult is { dealerBust: true })
        {
            yield return new WaitSeconds(DealerBustDelay);
            dealer.SetSumTextEnable(false);
            SoundManager.PlaySound(AssetMapper.Instance?.GetAudioClip("Bust"));
            Screen?.ShowPopUp(PopUpType.kBusted, dealer.cardSum.ToString(CultureInfo.InvariantCulture) + " BUST", dealer.HandNode, true, false, false);
        }
    }

    /// <summary>
    /// Each step checks its own conditions, so a message that has not arrived is skipped. The steps
    /// are started, not awaited: the 1 s gaps run alongside the reveal.
    /// </summary>
    private IEnumerator GameFinishRoutine()
    {
        PerformSetCardsAction();
        yield return new WaitSeconds(GameFinishStep);
        PerformGameResultAction();
        yield return new WaitSeconds(GameFinishStep);
        PerformGameOverAction();
    }

    /// <summary>
    /// Logs the missing controller itself, so callers can simply return on false.
    /// </summary>
    private bool TryGetRound([NotNullWhen(true)] out IBlackJackRound? round)
    {
        round = RoundController;
        if (round is not null)
        {
            return true;
        }

        Log.Error("BlackJackManager: no round controller in the scene");
        return false;
    }
}
