using System.Collections;
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.SliderBlackJack;

/// <summary>The deal and hit requests, the deal's card timeline, the dealer's cards, card motion and the turn.</summary>
public sealed partial class SBJUIManager
{
    public const int DealWork = 0;
    public const int HitWork = 1;

    public const float CardRevealWait = 0.15f;
    public const float CardSettleWait = 0.1f;
    public const float DealRoundWait = 0.3f;
    public const float DealEndWait = 0.5f;
    public const float CardJumpSeconds = 0.25f;
    public const float CardFoldHalf = 0.1f;
    public const float HitRevealWait = 0.2f;

    /// <summary>The deal index of the dealer's last card: its total shows.</summary>
    public const int DealerLastCard = 33;

    /// <summary>
    /// Starts a deal (<paramref name="workIndex"/> 0) or a hit (1). A deal needs hands in play, each
    /// with a main bet at or above the minimum, and the whole bet within the balance (debited). With
    /// <paramref name="updateEvent"/> the buttons hide and the request goes out; without it the next
    /// card is only marked as a hit card (the double).
    /// </summary>
    public void DealCardStart(int workIndex, int handIndex, bool updateEvent, bool isSplitAction)
    {
        resultShown = false;
        tempWorkIndex = workIndex;
        tempSplitAction = isSplitAction;
        insuredHands.Clear();
        evenMoneyHands.Clear();
        PlayClip("SBJButClick");
        if (workIndex == DealWork)
        {
            if (activeHandsList.Count == 0)
            {
                tempWorkIndex = -1;
                return;
            }

            foreach (var hand in activeHandsList.Values)
            {
                if (!CanPlaceBet(DealCheck, hand.betAmount))
                {
                    tempWorkIndex = -1;
                    return;
                }
            }

            if (!CanPlaceBet(BalanceCheck, totalBetValue))
            {
                tempWorkIndex = -1;
                return;
            }
        }

        cardsPlaced = true;
        if (!updateEvent)
        {
            return;
        }

        DisableAllButtons(true);
        if (workIndex == DealWork)
        {
            QueueZoomUIPanel(true);
            Manager?.SendDealRequestToHub();
            return;
        }

        if (currentHand is not { } current)
        {
            Log.Error("SBJUIManager: a hit with no hand in turn; nothing sent");
            tempWorkIndex = -1;
            return;
        }

        Manager?.SendOptionResponseToHub(current.GetSeatNumber(), HitId, current.handIndex);
    }

    /// <summary>The server's cards: the hit card of the hand in turn, or the whole deal; nothing when neither is pending.</summary>
    public void PerformHitOrDealActionFromServer()
    {
        var work = tempWorkIndex;
        if (work == HitWork && currentHand is ISBJTableHand hand)
        {
            tempWorkIndex = -1;
            StartRoutine(HitWithDelay(hand, tempSplitAction, -1));
        }
        else if (work == DealWork && activeHandsList.Count > 0)
        {
            tempWorkIndex = -1;
            StartRoutine(DealCardWithDelay(2));
        }
        else
        {
            Log.Warning("SBJUIManager: cards from the server with no deal or hit pending; not shown");
        }
    }

    /// <summary>
    /// The deal: for each card round every hand in seat order gets a card (revealed 0.15 s after it
    /// starts, 0.1 s to settle), then the dealer's card starts and 0.3 s pass; 0.5 s after the last
    /// round the hand in turn is selected, offers are asked and the manager is told.
    /// </summary>
    public IEnumerator DealCardWithDelay(int numberOfCardPerHand)
    {
        allCardsOpened = false;
        gameDataList = Manager?.dealResponse?.gameData;
        UpdateSortedDictionary();
        for (var c = 0; c < numberOfCardPerHand; c++)
        {
            foreach (var hand in sortedDictionary.ToList())
            {
                SoundManager.StopSound("Card");
                if (gameDataList?.Find(g => g is not null && g.seatNo == hand.GetSeatNumber()) is { } entry)
                {
                    hand.AssignServerDataToHand(entry);
                }

                var card = CreateCard(hand.cardLayout, usercardSpawnReff);
                if (card != null)
                {
                    PlayCardAnimation(hand, card, false);
                    CardFoldAnimation(card);
                }

                yield return new WaitSeconds(CardRevealWait);
                if (card != null)
                {
                    hand.FoldCardsInDealAction(card, true, c);
                }

                yield return new WaitSeconds(CardSettleWait);
                if (currentHand is null)
                {
                    currentHand = hand;
                    currentHandIndex = hand.GetSeatNumber();
                }
            }

            StartRoutine(DealForDealerHand(c));
            yield return new WaitSeconds(DealRoundWait);
        }

        yield return new WaitSeconds(DealEndWait);
        if (currentHand is ISBJTableHand current)
        {
            current.SetSelectedHand(false);
            current.ResetSideBets(Manager?.dealResponse);
            cardsAnimating = false;
            if (insuredHands.Count > 0 || evenMoneyHands.Count > 0)
            {
                ShowInsuranceOrEvenMoney();
            }
        }

        // Face up in every case: the manager holds the round's end back until then.
        allCardsOpened = true;
        Manager?.CheckForGameFinish();
    }

    /// <summary>The dealer's card of a deal round: card 0 turns face up, card 1 (the hole card) stays face down.</summary>
    public IEnumerator DealForDealerHand(int index)
    {
        if (dealerHand is not { } dealer)
        {
            yield break;
        }

        var card = CreateCard(dealer.cardLayout, dealerCardSpawnReff);
        if (card != null)
        {
            PlayCardAnimation(dealer, card, false);
            if (index == 0)
            {
                CardFoldAnimation(card);
            }
        }

        yield return new WaitSeconds(CardRevealWait);
        if (card != null)
        {
            dealer.FoldCardsInDealAction(card, index == 0, index);
        }

        yield return new WaitSeconds(CardSettleWait);
    }

    /// <summary>One more dealer card of the reveal; with <paramref name="canPlaySum"/> the dealer's total shows.</summary>
    public IEnumerator AddCardForDealer(int index, bool canPlaySum)
    {
        if (dealerHand is not { } dealer)
        {
            yield break;
        }

        var card = CreateCard(dealer.cardLayout, dealerCardSpawnReff);
        if (card != null)
        {
            PlayCardAnimation(dealer, card, false);
            CardFoldAnimation(card);
        }

        yield return new WaitSeconds(CardRevealWait);
        if (card != null)
        {
            dealer.FoldRandomCardForDealer(card, index);
        }

        yield return new WaitSeconds(CardSettleWait);
        if (canPlaySum)
        {
            dealer.CalculateCardsSum(index, DealerLastCard);
        }
    }

    /// <summary>A card from the card template under the parent, at the spawn point (the shoe), with the card sound.</summary>
    public SceneObject? CreateCard(SceneObject? cardParent, SceneObject? spawnReff)
    {
        PlayClip("SBJCard");
        if (cardPrefab == null || cardParent == null)
        {
            Log.Error("SBJUIManager: no card template or no place for the card; not dealt");
            return null;
        }

        var card = SceneObject.Instantiate(cardPrefab, cardParent);
        if (spawnReff != null)
        {
            card.Transform.Position = spawnReff.Transform.Position;
        }

        card.SetActive(true);
        return card;
    }

    /// <summary>The card joins the hand and moves to its place, 40 right and 15 up from the card before it.</summary>
    public void PlayCardAnimation(ISBJTableHand hand, SceneObject card, bool noAnimation)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(card);
        hand.handCards.Add(card);
        var place = handCardOffset * (hand.handCards.Count - 1);
        if (noAnimation)
        {
            card.Transform.LocalPosition = place;
            return;
        }

        card.Transform.JumpLocal(place, ChipJumpPower, 1, CardJumpSeconds).SetTarget(card).OnComplete(() => card.Transform.LocalPosition = place);
    }

    /// <summary>The card turns edge-on and back.</summary>
    public void CardFoldAnimation(SceneObject trans)
    {
        ArgumentNullException.ThrowIfNull(trans);
        var fold = Tween.Sequence().SetTarget(trans);
        fold.Append(trans.Transform.RotateLocal(new Vector3(0, 90, 0), CardFoldHalf));
        fold.Append(trans.Transform.RotateLocal(Vector3.Zero, CardFoldHalf));
    }

    /// <summary>The hands in play by ascending seat.</summary>
    public void UpdateSortedDictionary() =>
        sortedDictionary = [.. activeHandsList.OrderBy(static pair => pair.Key).Select(static pair => pair.Value).OfType<ISBJTableHand>()];

    /// <summary>The first hand by seat takes the turn.</summary>
    public void CheckAndAssignCurrentHand()
    {
        UpdateSortedDictionary();
        currentHand = sortedDictionary.FirstOrDefault();
        currentHandIndex = currentHand?.GetSeatNumber() ?? 0;
    }

    /// <summary>The turn passes on: the hand in turn is selected again; with no hand in play the table clears.</summary>
    public void SwitchActiveHandTurn(int seatToAssign, bool needButtonEnabling)
    {
        if (activeHandsList.Count > 0)
        {
            currentHand?.SetSelectedHand(false);
            return;
        }

        DisableAllButtons(true);
        ClearBetButtonAction(true);
        currentHand = null;
    }

    /// <summary>A split copy comes into play under its seat (11).</summary>
    public void AddSplitHandToActiveHands(ISBJTableHand splitHand)
    {
        ArgumentNullException.ThrowIfNull(splitHand);
        activeHandsList.TryAdd(splitHand.seatNumber, splitHand);
    }
}
