using System.Collections;
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.BlackJack;

// The deal and hit requests, the deal animation, placing a card in a hand, the dealer's extra cards and the round-end deal buttons.
public sealed partial class AnimationManager
{
    /// <summary>Work index of a deal request.</summary>
    public const int DealWork = 0;

    /// <summary>Work index of a hit request (and of the in-turn double's card).</summary>
    public const int HitWork = 1;

    /// <summary>Horizontal step between two cards of a row.</summary>
    public const float CardStep = 30f;

    /// <summary>Drop of a hand's second row of cards.</summary>
    public const float SecondRowY = -50f;

    // A deal or hit request went out and its answer has not started an animation yet.
    private bool _answerPending;

    private static BlackJackManager? Manager => BlackJackManager.Instance;

    private static bool LayoutTwo => Manager is { CurrentGame: BJConstants.CurrentGame.PerfectBlackJack };

    private static bool VariantTwo => Manager is { CurrentGameType: GameType.NyrablackJackPro };

    /// <summary>
    /// The deal (<see cref="DealWork"/>) or hit (<see cref="HitWork"/>) request after the deal's checks; a
    /// refused deal leaves the table as it is. Without <paramref name="updateEvent"/> nothing is sent.
    /// </summary>
    public void DealCardStart(int workIndex, bool updateEvent, bool isSplitAction = false)
    {
        tempWorkIndex = workIndex;
        tempSplitAction = isSplitAction;
        insuredHands.Clear();
        evenMoneyHands.Clear();
        ClearPreviousWinningChips();
        var screen = Screen;
        if (workIndex == DealWork)
        {
            if (activeHandsList.Count == 0)
            {
                ShowAlertPopUp(BJUIManager.NoMainBet, ButtonType.Ok, false);
                return;
            }

            if (screen == null)
            {
                Log.Error("AnimationManager: no table screen to check the deal");
                return;
            }

            foreach (var (_, handObject) in activeHandsList)
            {
                if (handObject != null && handObject.GetComponent<Hand>() is { } hand && !screen.CanPlaceBet(3, hand.betAmount))
                {
                    return;
                }
            }

            if (!screen.CanPlaceBet(0, screen.totalBetValue))
            {
                return;
            }
        }

        cardsPlaced = true;
        screen?.EnableChipHolder(false);
        if (workIndex == DealWork && activeHandsList.Count > 0)
        {
            ClearAllHands();
            DisableButtons();
            IsOpenToBet = false;
        }

        if (!updateEvent)
        {
            return;
        }

        DisableButtons();
        var manager = Manager;
        switch (workIndex)
        {
            case DealWork:
                _answerPending = true;
                manager?.SendDealRequestToHub();
                GameManager.instance?.SendGameState(nameof(BlackJackGameStates.Deal));
                break;
            case HitWork:
                if (currentHand is not { } current)
                {
                    Log.Error("AnimationManager: a hit without a hand that has the turn; nothing sent");
                    return;
                }

                manager?.SendOptionResponseToHub(current.GetSeatNumber(), (int)BJConstants.BJPButtonIds.Hit, current.handIndex);
                GameManager.instance?.SendGameState(nameof(BlackJackGameStates.Hit));
                break;
        }
    }

    /// <summary>Starts the animation the server's answer asks for: the drawn card of a hit, or the deal.</summary>
    public void PerformHitOrDealActionFromServer()
    {
        if (tempWorkIndex == HitWork && currentHand is { } hand)
        {
            _answerPending = false;
            StartRoutine(QueueHitWithDelay(hand, tempSplitAction, -1));
        }
        else if (tempWorkIndex == DealWork && _answerPending && activeHandsList.Count > 0)
        {
            _answerPending = false;
            StartRoutine(QueueDealCardWithDelay(2));
        }
        else
        {
            Log.Error("AnimationManager: the server's deal came while no deal or hit of this table waits for it; nothing is dealt");
        }
    }

    /// <summary>The deal: card rounds seat by seat in ascending seat order, the dealer last, then the first hand's turn.</summary>
    public IEnumerator QueueDealCardWithDelay(int numberOfCardPerHand)
    {
        GameManager.instance?.SendGameState(nameof(SliderStates.GameStart));
        var manager = Manager;
        gameData = manager?.dealResponse?.gameData is { } records ? [.. records] : [];
        cardsAnimating = true;
        allCardsOpened = false;
        UpdateSortedDictionary();
        var seats = new List<Hand>(sortedDictionary.Count);
        foreach (var (_, handObject) in sortedDictionary)
        {
            if (handObject != null && handObject.GetComponent<Hand>() is { } hand)
            {
                seats.Add(hand);
            }
        }

        for (var round = 0; round < numberOfCardPerHand; round++)
        {
            foreach (var hand in seats)
            {
                if (hand == null)
                {
                    continue;
                }

                SoundManager.StopSound("Card");
                GiveSeatRecord(hand);
                ScrollMoveForDeal(hand.handId);
                var card = CardAtDeck(hand);
                yield return new WaitSeconds(0.01f);
                if (card != null)
                {
                    DistributeCard(hand, card, false);
                    dealtCardList.Add(card);
                }

                PlayEffect("Card");
                yield return new WaitSeconds(0.3f);
                if (card != null && hand != null)
                {
                    hand.FoldCardsInDealAction(card, true, round);
                }

                yield return new WaitSeconds(0.05f);
                PlayEffect("Card");
                if (hand == null)
                {
                    continue;
                }

                currentHand ??= hand;
                if (LayoutTwo)
                {
                    hand.coinLayout?.Owner.SetActive(false);
                    hand.SetSumTextEnable(false);
                }
            }

            StartRoutine(QueueDealForDealerHand(round));
            yield return new WaitSeconds(0.3f);
        }

        yield return new WaitSeconds(0.5f);
        if (currentHand is { } first)
        {
            first.ResetHand();
            if (insuredHands.Count > 0 || evenMoneyHands.Count > 0)
            {
                first.SetSelectedHand(false);
                ShowInsuranceOrEvenMoney(false);
            }
            else
            {
                cardsAnimating = false;
                first.ResetSideBets(manager?.dealResponse);
                first.SetSelectedHand(true);
                manager?.PerFormGameOptionsAction(false);
            }

            allCardsOpened = true;
        }

        manager?.CheckForGameFinish();
    }

    /// <summary>The dealer's card of a card round: face up in the first round, the hole card face down in the second.</summary>
    public IEnumerator QueueDealForDealerHand(int index)
    {
        var dealer = DealerHandOnTable();
        if (dealer == null)
        {
            Log.Error("AnimationManager: no dealer hand to deal to");
            yield break;
        }

        var card = CardAtDeck(dealer);
        yield return new WaitSeconds(0.1f);
        if (card == null || dealer == null)
        {
            yield break;
        }

        DistributeCard(dealer, card, false);
        yield return new WaitSeconds(0.3f);
        dealtCardList.Add(card);
        if (card != null && dealer != null)
        {
            dealer.FoldCardsInDealAction(card, index is 0 or 3, index);
        }
    }

    /// <summary>
    /// Places a card in a hand: appended to its cards, turned straight and sent to its place in the
    /// hand's layout, along the hand's waypoints when it has any.
    /// </summary>
    public void DistributeCard(Hand hand, SceneObject card, bool noAnimation)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(card);
        hand.handCards.Add(card);
        var n = hand.handCards.Count;
        var (x, y) = CardPlace(n, hand.IsDealerHand);
        var t = card.Transform;
        var start = t.LocalPosition;
        if (LayoutTwo && !hand.IsDealerHand && n is 2 or 3)
        {
            // The earlier cards make room: each slides a step further left per later card.
            for (var i = 1; i < n; i++)
            {
                var earlier = hand.handCards[n - 1 - i];
                if (earlier != null)
                {
                    earlier.Transform.MoveAnchoredX(x - (CardStep * i), 0.45f);
                }
            }
        }

        t.RotateLocal(Vector3.Zero, 0.2f, RotateMode.Shortest);
        var end = new Vector3(x, y, 0);
        var waypoints = hand.pathPositions;
        if (noAnimation)
        {
            if (LayoutTwo)
            {
                hand.UpdateHandUI(x, y);
            }

            t.LocalPosition = end;
        }
        else if (waypoints is not { Count: > 0 })
        {
            t.JumpLocal(end, -25f, 1, 0.25f).OnComplete(() =>
            {
                if (LayoutTwo && hand != null)
                {
                    hand.UpdateHandUI(x, y);
                }
            });
        }
        else
        {
            var layout = hand.cardLayout;
            var path = new Vector3[waypoints.Count + 2];
            path[0] = start;
            for (var i = 0; i < waypoints.Count; i++)
            {
                var point = waypoints[i];
                path[i + 1] = point == null ? start : layout != null ? layout.InverseTransformPoint(point.Position) : point.LocalPosition;
            }

            path[^1] = end;
            controlPath = path;
            t.PathLocal(path.AsSpan(1), 0.45f, PathType.CatmullRom, 10).OnComplete(() =>
            {
                if (LayoutTwo && hand != null)
                {
                    hand.UpdateHandUI(x, y);
                }
            });
        }

        if (VariantTwo)
        {
            hand.UpdateHandSumBgPosition();
        }
    }

    /// <summary>Where the n-th card (counting from 1) of a hand lies in its card layout.</summary>
    public static (float X, float Y) CardPlace(int n, bool isDealerHand, bool layoutTwo, bool variantTwo, int cardsInRow = 5)
    {
        var k = n - 1;
        if (layoutTwo && !isDealerHand)
        {
            return n <= 3 ? (15f * k, 0f) : (CardStep * ((k % 3) - 1), SecondRowY * (k / 3));
        }

        if (n <= cardsInRow)
        {
            return ((CardStep * k) - CardStep, 0f);
        }

        return ((CardStep * (n - (variantTwo ? 6 : 5))) - CardStep, SecondRowY);
    }

    /// <summary>A card of a resumed round, placed at once; face up unless its index is -1.</summary>
    public SceneObject? CreateUnfinishedCard(Hand hand, int cardIndex)
    {
        ArgumentNullException.ThrowIfNull(hand);
        if (cardPrefab == null || hand.cardLayout == null)
        {
            Log.Error("AnimationManager: no card template or card layout for a resumed card");
            return null;
        }

        var card = SceneObject.Instantiate(cardPrefab, hand.cardLayout.Owner);
        card.SetActive(true);
        card.Name = cardIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        card.Transform.LocalPosition = Vector3.Zero;
        DistributeCard(hand, card, true);
        if (cardIndex != -1 && card.FindChild(CardFaces.FaceChild) is { } face)
        {
            face.SetActive(true);
            if (CardFace(cardIndex) is { } sprite && face.GetComponent<Image>() is { } image)
            {
                image.Sprite = sprite;
            }
        }

        return card;
    }

    /// <summary>One extra dealer card; with <paramref name="canPlaySum"/> it is the last and the dealer's total is told.</summary>
    public IEnumerator QueueAddCardForDealer(int index, bool canPlaySum)
    {
        var dealer = DealerHandOnTable();
        if (dealer == null)
        {
            Log.Error("AnimationManager: no dealer hand for an extra card");
            yield break;
        }

        var card = CardAtDeck(dealer);
        yield return new WaitSeconds(0.1f);
        if (card == null || dealer == null)
        {
            yield break;
        }

        DistributeCard(dealer, card, false);
        PlayEffect("Card");
        dealtCardList.Add(card);
        yield return new WaitSeconds(0.1f);
        if (card != null && dealer != null)
        {
            dealer.FoldRandomCardForDealer(card, index);
        }

        yield return new WaitSeconds(0.1f);
        if (canPlaySum && dealer != null)
        {
            dealer.CalculateCardsSum(index, Hand._iDealDealerIndex);
        }
    }

    /// <summary>Removes the cards left on every hand.</summary>
    public void ClearAllHands()
    {
        foreach (var hand in HandsOnTable())
        {
            if (hand.cardLayout == null)
            {
                continue;
            }

            foreach (var child in hand.cardLayout.Owner.Children)
            {
                if (child.GetComponent<Card>() != null)
                {
                    SceneObject.Destroy(child);
                }
            }
        }
    }

    /// <summary>Scrolls the portrait table to a position 1 to 5 (landscape and a table without a scroll view do not scroll).</summary>
    public void ScrollMoveForDeal(int index)
    {
        if (Screen is not { IsLandscape: false, tableScrollView: { } scroll } || index < 1 || index > ContentXPosition.Length)
        {
            return;
        }

        var target = ContentXPosition[index - 1];
        Tweens.Kill(scroll);
        Tween.To(() => scroll.HorizontalNormalizedPosition, v => scroll.HorizontalNormalizedPosition = v, target, 0.5f).SetTarget(scroll);
    }

    /// <summary>Rebet and deal at once, from the bets remembered from the last round.</summary>
    public void RebetAndDealButtonAction()
    {
        ClearPreviousWinningChips();
        PutBackRememberedBets();
        UpdateSortedDictionary();
        CheckAndAssignCurrentHand();
        DealCardStart(DealWork, true);
        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.RebetAndDeal));
    }

    /// <summary>Double and deal: every remembered bet doubled and flown whole, the balance checked for the lot, then the deal (which debits it once).</summary>
    public void DoubleAndDealAction()
    {
        ClearPreviousWinningChips();
        if (!IsValidBetPlaced())
        {
            return;
        }

        DisableButtons();
        var screen = Screen;
        screen?.UpdateBet(0, true, true);
        long total = 0;
        foreach (var (_, bets) in allBetAmountDict)
        {
            foreach (var amount in bets)
            {
                total += amount;
            }
        }

        if (screen != null && screen.currentBalance < 2 * total)
        {
            ShowAlertPopUp(BJUIManager.NotEnoughFunds, ButtonType.Deposit, false);
            return;
        }

        foreach (var hand in HandsOnTable())
        {
            hand.DoubleBetAction(true);
        }

        if (currentHand == null)
        {
            UpdateSortedDictionary();
            CheckAndAssignCurrentHand();
        }

        DealCardStart(DealWork, true);
        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.DoubleBetAndDeal));
    }

    private static (float X, float Y) CardPlace(int n, bool isDealerHand) => CardPlace(n, isDealerHand, LayoutTwo, VariantTwo);

    // The seat's record of the deal, or none (its face-up cards then stay face down, logged).
    private void GiveSeatRecord(Hand hand)
    {
        var seat = hand.GetSeatNumber();
        foreach (var record in gameData)
        {
            if (record != null && record.seatNo == seat)
            {
                hand.AssignServerDataToHand(record);
                return;
            }
        }

        Log.Error("AnimationManager: the deal has no record for seat " + seat + "; its cards are dealt without one");
        hand.handGameData = null;
    }

    // A card from the template at the deck, under the hand's card layout (keeping its place at the deck).
    private SceneObject? CardAtDeck(Hand hand)
    {
        if (cardPrefab == null || hand.cardLayout == null)
        {
            Log.Error("AnimationManager: no card template or card layout to deal to seat " + hand.seatNumber);
            return null;
        }

        var card = SceneObject.Instantiate(cardPrefab, hand.Owner);
        card.SetActive(true);
        if (rightDeck != null)
        {
            card.Transform.Position = rightDeck.Transform.Position;
            card.Transform.Rotation = rightDeck.Transform.LocalRotation;
        }

        card.Transform.SetParent(hand.cardLayout, true);
        return card;
    }
}
