using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.BlackJack;

// A card that has arrived at the hand: its name, its face, the total label and the total's sound; and the fold at the end.
public sealed partial class Hand
{
    /// <summary>A card of the deal: face down only its face child is shown; face up its index is looked up and the card revealed.</summary>
    public void FoldCardsInDealAction(SceneObject card, bool isShowingFaceValue, int dealIndex)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (!isShowingFaceValue)
        {
            ShowFaceDown(card);
            return;
        }

        var cards = IsDealerHand ? Manager?.dealResponse?.dealerCardInfo : FirstRecord()?.cards;
        if (cards is null || dealIndex < 0 || dealIndex >= cards.Count)
        {
            Log.Error("Hand " + seatNumber + ": no card " + dealIndex + " in the server's record; the card stays face down");
            ShowFaceDown(card);
            return;
        }

        RevealingTheCard(card, cards[dealIndex], dealIndex);
    }

    /// <summary>A drawn card of a seat.</summary>
    public void FoldCardsInHitAction(SceneObject card, int cardIndex) => RevealingTheCard(card, cardIndex, 3);

    /// <summary>An extra card of the dealer.</summary>
    public void FoldRandomCardForDealer(SceneObject card, int cardIndex) => RevealingTheCard(card, cardIndex, 3);

    /// <summary>Names the card by its index, shows its face and updates the total; on the dealer's hole card the flip cover plays.</summary>
    public void RevealingTheCard(SceneObject card, int cardIndex, int dealIndex)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (!CardFaces.IsCard(cardIndex))
        {
            Log.Error("Hand " + seatNumber + ": card index " + cardIndex + " is not a card; the card stays face down");
            ShowFaceDown(card);
            return;
        }

        card.Name = cardIndex.ToString(CultureInfo.InvariantCulture);
        if (IsDealerHand && cardLayout != null)
        {
            if (cardLayout.ChildCount == 2)
            {
                LayFlipCover();
            }

            // The cover counts: from the hole card on, the label follows the dealer's cards shown so far.
            SetSumText(cardLayout.ChildCount >= 3
                ? (Manager?.GetDealerCardSum(handCards.Count) ?? cardSum).ToString(CultureInfo.InvariantCulture)
                : cardSum.ToString(CultureInfo.InvariantCulture));
        }

        if (card.FindChild(CardFaces.FaceChild) is { } face)
        {
            face.SetActive(true);
            if (Round?.CardFace(cardIndex) is { } sprite && face.GetComponent<Image>() is { } image)
            {
                image.Sprite = sprite;
            }
        }

        CalculateCardsSum(cardIndex, dealIndex);
    }

    /// <summary>
    /// The total after a card: the first card's own value ("1/11" for an ace); later a seat's total
    /// comes from its server record ("7/17" when soft) and the dealer's is already set by the manager.
    /// </summary>
    public void CalculateCardsSum(int cardIndex, int dealIndex)
    {
        if (dealIndex <= 0)
        {
            var rank = CardFaces.Rank(cardIndex);
            cardSum = rank >= 9 ? 10 : rank + 1;
            SetSumText(cardSum.ToString(CultureInfo.InvariantCulture));
            if (rank == 0)
            {
                cardSum = 11;
                SetSumText("1/11");
            }
        }
        else if (!IsDealerHand)
        {
            if (FirstRecord() is not { } record)
            {
                Log.Error("Hand " + seatNumber + ": a later card without a server record; the total stays " + cardSum);
            }
            else
            {
                cardSum = record.cardSum;
                SetSumText(record.cardSumAce1 >= 1
                    ? record.cardSumAce1.ToString(CultureInfo.InvariantCulture) + "/" + record.cardSum.ToString(CultureInfo.InvariantCulture)
                    : record.cardSum.ToString(CultureInfo.InvariantCulture));
            }
        }
        else if (dealIndex == _iDealDealerIndex)
        {
            QueuePlaySound(cardSum, 0.5f);
        }

        SetSumTextEnable(true);
    }

    /// <summary>Turns the dealer's hole card over once the manager has set the dealer's total; the total's sound follows.</summary>
    public void RevealCardForDealer(int newCardIndex, bool extraCards)
    {
        if (cardLayout == null || cardLayout.ChildCount == 0)
        {
            Log.Error("Hand " + seatNumber + ": no hole card to reveal");
            return;
        }

        RevealingTheCard(cardLayout.GetChild(cardLayout.ChildCount - 1).Owner, newCardIndex, 3);
        _DealerCardSum = cardSum;
        if (extraCards)
        {
            CalculateCardsSum(newCardIndex, 3);
            QueuePlaySound(Manager?.GetDealerCardSum(2) ?? cardSum, 0.3f);
        }
        else
        {
            CalculateCardsSum(newCardIndex, _iDealDealerIndex);
        }

        _dealerDrewCards = extraCards;
        PerformInsuranceResult(true);
    }

    /// <summary>Plays the sound of a total after a delay ("04" for 4, "21" for 21).</summary>
    public void QueuePlaySound(int total, float delay)
    {
        var name = SoundNameOf(total);
        if (delay <= 0f)
        {
            PlayEffect(name);
            return;
        }

        Schedule(() => PlayEffect(name), delay);
    }

    /// <summary>The sound name of a total: "0" in front below 10.</summary>
    public static string SoundNameOf(int total) =>
        (total < _iSingleDigitCardSum ? _prefixSoundFileName : string.Empty) + total.ToString(CultureInfo.InvariantCulture);

    /// <summary>Plays a total's sound at once.</summary>
    public void PlaySelectedHandSound(int total) => QueuePlaySound(total, 0f);

    /// <summary>The fold at the end: the cards slide together, turn into one card back and fly to the discard point.</summary>
    public IEnumerator CardsFoldAnimation()
    {
        // A seat's layout also holds its glow: a hand without cards has nothing to fold.
        if (cardLayout == null || !cardLayout.Owner.Children.Any(static c => c.GetComponent<Card>() != null))
        {
            yield break;
        }

        var children = new List<SceneObject>(cardLayout.Owner.Children);
        if (IsLayoutTwo)
        {
            foreach (var child in children)
            {
                if (child.GetComponent<Card>() == null)
                {
                    child.SetActive(false);
                }
            }
        }

        var firstX = children[0].Transform.LocalPosition.X;
        foreach (var child in children)
        {
            child.Transform.MoveLocalX(firstX, 0.35f);
        }

        handExist = false;
        yield return new WaitSeconds(0.35f);

        if (cardLayout == null)
        {
            yield break;
        }

        foreach (var child in new List<SceneObject>(cardLayout.Owner.Children))
        {
            if (child.GetComponent<Card>() != null)
            {
                SceneObject.Destroy(child);
            }
        }

        FlyCardBackToDeck();
        if (IsDealerHand)
        {
            ShowLabel(betAmountText, false);
            if (Manager?.DealerGamePopUp is { } popup && popup != null)
            {
                popup.ClosePopUp();
            }
        }

        SetSumTextEnable(false);
        cardGlow?.SetActive(false);
        yield return new WaitSeconds(0.35f);
    }

    /// <summary>The last card index of the hand's own server record; -1 (logged) without one.</summary>
    public int GetSplitCardIndex()
    {
        if (FirstRecord()?.cards is { Count: > 0 } cards)
        {
            return cards[^1];
        }

        Log.Error("Hand " + seatNumber + ": no card in the server's record for the split");
        return -1;
    }

    private static void ShowFaceDown(SceneObject card) => card.FindChild(CardFaces.FaceChild)?.SetActive(true);

    private static void PlayEffect(string name) => SoundManager.PlaySound(AssetMapper.Instance?.GetAudioClip(name));

    private Records.HandInfo? FirstRecord() => handGameData?.handInfo is { Count: > 0 } records ? records[0] : null;

    private void LayFlipCover()
    {
        if (Screen?.CardBackTemplate is not { } template || cardLayout == null)
        {
            return;
        }

        var cover = SceneObject.Instantiate(template, cardLayout.Owner);
        cover.SetActive(true);
        cover.Transform.LocalPosition = new Vector3(-16, 0, 0);
        cover.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0);
        cover.Transform.ScaleX(0, 0.15f).OnComplete(() => SceneObject.Destroy(cover));
    }

    private void FlyCardBackToDeck()
    {
        if (Screen?.CardBackTemplate is not { } template || cardLayout == null)
        {
            return;
        }

        var back = SceneObject.Instantiate(template, cardLayout.Owner);
        back.SetActive(true);
        var t = back.Transform;
        t.LocalPosition = new Vector3(-75, 0, 0);
        var deck = Round?.leftDeck;
        t.ScaleTo(0.6f, 0.25f).OnComplete(() =>
        {
            if (!back || deck == null)
            {
                SceneObject.Destroy(back);
                return;
            }

            t.RotateTo(deck.EulerAngles, 0.3f);
            t.ScaleTo(0.8f, 0.3f);
            t.JumpTo(deck.Position, -5f, 1, 0.3f).OnComplete(() => SceneObject.Destroy(back));
        });
    }
}
