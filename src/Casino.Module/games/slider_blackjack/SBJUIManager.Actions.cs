using System.Collections;
using System.Globalization;
using Casino.BlackJack.Records;
using Casino.Engine;

namespace Casino.SliderBlackJack;

/// <summary>The player's decisions: hit, stand, double and split, and the cards they bring.</summary>
public sealed partial class SBJUIManager
{
    /// <summary>From this total a hit asks first.</summary>
    public const int HitAskFrom = 17;

    /// <summary>Up to this total a stand asks first.</summary>
    public const int StandAskUpTo = 9;

    public const float SplitRequestDelay = 0.4f;
    public const float SplitCopyCardDelay = 0.25f;
    public const float SplitSettleWait = 0.6f;
    public const float SplitEndWait = 0.2f;

    /// <summary>Hit: at once up to 16, from 17 after the player confirms.</summary>
    public void HitButtonAction()
    {
        ButtonClickEffect(hitButton?.Owner);
        if (currentHand is null || currentHand.cardSum < HitAskFrom)
        {
            DealCardStart(HitWork, 0, true, false);
            return;
        }

        ShowAlertPopUp(GetValueFromJson(jsonKeypopup_want_to_hit), AlertHit);
        InGamePopupInfo?.OnSetPopupInfo(SBJInGamePopUpType.Hit, jsonKeypopup_want_to_hit, null, null);
    }

    /// <summary>Stand: at once above 9, up to 9 after the player confirms.</summary>
    public void StandButtonAction()
    {
        ButtonClickEffect(standButton?.Owner);
        if (currentHand is null || currentHand.cardSum > StandAskUpTo)
        {
            StandAction();
            return;
        }

        ShowAlertPopUp(GetValueFromJson(jsonKeyalert_popup_Panel), AlertStand);
        InGamePopupInfo?.OnSetPopupInfo(SBJInGamePopUpType.Stand, jsonKeyalert_popup_Panel, null, null);
    }

    /// <summary>The hand in turn stands.</summary>
    public void StandAction()
    {
        DisableAllButtons(true);
        if (currentHand is not ISBJTableHand hand)
        {
            Log.Error("SBJUIManager: stand with no hand in turn; nothing sent");
            return;
        }

        hand.standCompleted = true;
        PlayClip("SBJButClick");
        Manager?.SendOptionResponseToHub(hand.GetSeatNumber(), StandId, hand.handIndex);
    }

    /// <summary>Double: the extra stake is debited, the bet doubles and the next card is the hand's last.</summary>
    public void DoubleButtonAction()
    {
        ButtonClickEffect(doubleButton?.Owner);
        PlayClip("SBJButClick");
        if (!cardsPlaced || currentHand is not ISBJTableHand hand || !CanPlaceBet(BalanceCheck, hand.betAmount))
        {
            return;
        }

        hand.PlaceDoubleBet();
        Manager?.SendOptionResponseToHub(hand.GetSeatNumber(), DoubleId, hand.handIndex);
        ResetResultTextUI();
        DealCardStart(HitWork, 0, false, false);
        DisableAllButtons(true);
        hand.standCompleted = true;
    }

    /// <summary>Split: the second stake is debited, the pair splits on the table and the request follows 0.4 s later.</summary>
    public void SplitButtonAction()
    {
        ButtonClickEffect(splitButton?.Owner);
        if (currentHand is not ISBJTableHand hand || !CanPlaceBet(BalanceCheck, hand.betAmount))
        {
            return;
        }

        isSplitAnimating = true;
        PlayClip("SBJButClick");
        DisableAllButtons(true);
        hand.SplitAction();
        Schedule(() => Manager?.SendOptionResponseToHub(SBJBlackJackManager.PlayerSeat, SplitId, 0), SplitRequestDelay);
    }

    /// <summary>
    /// A hit card for the hand (its split copy with <paramref name="isSplit"/>): from the manager's
    /// current-hand data, shown as <paramref name="cardIndex"/> or, for -1, as the last card with the
    /// server's total.
    /// </summary>
    public IEnumerator HitWithDelay(ISBJTableHand hand, bool isSplit, int cardIndex)
    {
        ArgumentNullException.ThrowIfNull(hand);
        cardsAnimating = true;
        hand.isDoubleEnabled = false;
        var infos = Manager?.curHandData?.currentHandData is { Count: > 0 } entries ? entries[0]?.handInfo : null;
        var info = infos is null ? null : isSplit ? (infos.Count > 1 ? infos[1] : null) : (infos.Count > 0 ? infos[0] : null);
        var target = isSplit ? hand.splithandInstance : hand;
        if (target is null || (cardIndex == -1 && info?.cards is not { Count: > 0 }))
        {
            Log.Error("SBJUIManager: a hit card with no hand or no card to show; not dealt");
            cardsAnimating = false;
            yield break;
        }

        var card = CreateCard(target.cardLayout, usercardSpawnReff);
        if (card != null)
        {
            PlayCardAnimation(target, card, false);
            CardFoldAnimation(card);
        }

        yield return new WaitSeconds(HitRevealWait);
        if (card != null)
        {
            target.FoldCardsInHitAction(card, cardIndex == -1 ? info!.cards![^1] : cardIndex);
        }

        if (cardIndex == -1)
        {
            target.cardSum = info!.cardSum;
            target.SetSumText(TotalText(info));
        }

        yield return new WaitSeconds(CardSettleWait);
        cardsAnimating = false;
    }

    /// <summary>
    /// The split answer: the main hand's second card, 0.25 s later the copy's, 0.6 s later the copy
    /// takes the turn and the options that came meanwhile show. A hand without its second card gets
    /// none (logged); the split still ends.
    /// </summary>
    public IEnumerator DrawCardsForSplitActions(ISBJTableHand? splithand, ISBJTableHand? hand)
    {
        if (Manager is { } manager)
        {
            manager.activeHandsCount++;
        }

        var copy = hand?.splithandInstance ?? splithand;
        if (hand is not null)
        {
            var mainCard = hand.GetSplitCardIndex();
            if (mainCard >= 0)
            {
                StartRoutine(HitWithDelay(hand, false, mainCard));
            }
            else
            {
                Log.Error("SBJUIManager: the split answer has no second card for the main hand; none drawn");
            }
        }

        yield return new WaitSeconds(SplitCopyCardDelay);
        if (hand is not null && copy is not null)
        {
            var copyCard = copy.GetSplitCardIndex();
            if (copyCard >= 0)
            {
                StartRoutine(HitWithDelay(hand, true, copyCard));
            }
            else
            {
                Log.Error("SBJUIManager: the split answer has no second card for the split hand; none drawn");
            }
        }

        yield return new WaitSeconds(SplitSettleWait);
        isSplitAnimating = false;
        if (copy is not null)
        {
            currentHand = copy;
            copy.SetSelectedHand(false);
        }

        Manager?.PerFormGameOptionsAction(null, false);
        yield return new WaitSeconds(SplitEndWait);
    }

    /// <summary>A hand's total as the server gives it: "soft/hard" when there is a soft total.</summary>
    private static string TotalText(HandInfo info) =>
        info.cardSumAce1 > 0
            ? info.cardSumAce1.ToString(CultureInfo.InvariantCulture) + "/" + info.cardSum.ToString(CultureInfo.InvariantCulture)
            : info.cardSum.ToString(CultureInfo.InvariantCulture);
}
