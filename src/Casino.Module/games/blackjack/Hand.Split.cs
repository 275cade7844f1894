using System.Globalization;
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.BlackJack;

// A split: the copy of the hand that becomes the second hand, the two cards shared out, the local totals and the two hands' places.
public sealed partial class Hand
{
    /// <summary>How far a fresh split copy rises above its hand (layout 1).</summary>
    public const float SplitCopyRise = 110f;

    /// <summary>How far a resumed split copy rises above its hand (layout 1).</summary>
    public const float ResumedCopyRise = 95f;

    /// <summary>How far layout 2 moves the two hands of a split apart from their place.</summary>
    public const float SplitShift = 95f;

    /// <summary>Seat number offset of a split copy.</summary>
    public const int SplitSeatOffset = 10;

    // What a split copy does not show: it has no side-bet spots.
    private static readonly string[] SideSpotParts = ["Bkg", "PerfectPairImage", "SideBetImage", "PerfectPair", "SideBet", "PerfectPairSpot", "SideBetSpot"];

    /// <summary>Splits the hand: a copy takes the pair's first card and a second main bet; both show a local total until the server's next card.</summary>
    public void SplitCards()
    {
        Screen?.UpdateBet(betAmount, true);
        var copy = MakeSplitCopy();
        if (SumBackground is { } background)
        {
            Tweens.Kill(background);
        }

        copy.handIndex = 1;
        copy.handId = handId;
        copy.SetbetAmountTextEnable(true);
        Round?.AddSplitHandToActiveHands(copy);
        HandleSplitCards();
        foreach (var hand in (ReadOnlySpan<Hand>)[this, copy])
        {
            hand.cardSum = hand.handCards.Count > 0 ? LocalValue(hand.handCards[0]) : 0;
            hand.SetSumText(hand.cardSum.ToString(CultureInfo.InvariantCulture));
        }

        _SplitCardOffSetValue = SplitOffset;
        copy.ResetHand();
        ResetHand();
        if (IsLayoutOne)
        {
            copy.Transform.MoveLocal(Transform.LocalPosition + new Vector3(0, SplitCopyRise, 0), 0.5f);
        }

        HideSideSpots(copy);
        if (IsLayoutOne)
        {
            MoveMainHandDown(showTotal: true);
            if (handCards.Count > 0 && handCards[0] != null)
            {
                handCards[0].Transform.MoveLocalX(-30f, 0.5f);
            }
        }
        else
        {
            MoveSplitObjects(copy, false);
            foreach (var hand in (ReadOnlySpan<Hand>)[copy, this])
            {
                if (hand.handCards.Count > 0 && hand.handCards[0] != null)
                {
                    hand.handCards[0].Transform.MoveLocalX(0f, 0.5f);
                }

                hand.SetSumTextEnable(false);
            }
        }

        PlayEffect("ButClick");
    }

    /// <summary>Shares out the pair: the hand keeps its second card, the copy the first.</summary>
    public void HandleSplitCards()
    {
        if (handCards.Count > 0)
        {
            var first = handCards[0];
            handCards.RemoveAt(0);
            if (first != null)
            {
                SceneObject.Destroy(first);
            }
        }

        if (splithandInstance is not { } copy)
        {
            return;
        }

        var copies = CardsIn(copy.cardLayout);
        copy.handCards = copies.Count > 0 ? [copies[0]] : [];
        if (copies.Count > 1)
        {
            SceneObject.Destroy(copies[1]);
        }
    }

    /// <summary>Layout 2: the hand's cards, chips and glow move one way and the copy's the other (sideways in landscape, up and down in portrait).</summary>
    public void MoveSplitObjects(Hand copy, bool noAnimation)
    {
        ArgumentNullException.ThrowIfNull(copy);
        var v = Screen?.IsLandscape ?? true ? new Vector3(SplitShift, 0, 0) : new Vector3(0, SplitShift, 0);
        var glowRise = new Vector3(0, 80, 0);
        void Place(RectTransform? part, Vector3 to)
        {
            if (part == null)
            {
                return;
            }

            if (noAnimation)
            {
                part.LocalPosition = to;
            }
            else
            {
                part.MoveLocal(to, 0.5f);
            }
        }

        Place(cardLayout, -v);
        Place(coinLayout, -v);
        Place(cardGlow?.Transform, -v + glowRise);
        Place(copy.cardLayout, v);
        Place(copy.coinLayout, v);
        Place(copy.cardGlow?.Transform, v + glowRise);
    }

    /// <summary>Asks the round controller for the card (or the split's two cards) that this hand's new record brought.</summary>
    public void DrawSplitCard(CardDrawType type)
    {
        if (Round is { } round)
        {
            round.DrawSplitCard(this, type);
        }
        else
        {
            Log.Error("Hand " + seatNumber + ": no round controller to draw the card");
        }
    }

    /// <summary>The copy of a split that a resumed round brings: its record is the seat's second hand record.</summary>
    public Hand? CreateUnfinishSplitHand(GameData gameData)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        if (gameData.handInfo is not { Count: > 1 } records || records[1] is not { } split)
        {
            Log.Error("Hand " + seatNumber + ": a resumed split without its second hand record; no split hand made");
            return null;
        }

        var copy = MakeSplitCopy();
        if (copy.cardLayout != null)
        {
            DestroyChildren(copy.cardLayout);
        }

        var bust = split.cardSum > 21;
        if (bust && copy.coinLayout != null)
        {
            DestroyChildren(copy.coinLayout);
        }

        copy.handCards = [];
        copy.handId = gameData.seatNo;
        copy.AssignServerDataToHand(gameData);
        copy.seatNumber = gameData.seatNo + SplitSeatOffset;
        copy.handIndex = split.handIndex;
        copy.cardSum = split.cardSum;
        copy.IsDoubleEnabled = false;
        _SplitCardOffSetValue = SplitOffset;
        Round?.AddSplitHandToActiveHands(copy);
        if (IsLayoutOne)
        {
            copy.Transform.MoveLocal(Transform.LocalPosition + new Vector3(0, ResumedCopyRise, 0), 0.5f);
        }

        HideSideSpots(copy);
        if (IsLayoutTwo)
        {
            MoveSplitObjects(copy, false);
            SetSumTextEnable(false);
            copy.SetSumTextEnable(false);
            return copy;
        }

        MoveMainHandDown(showTotal: false, afterwards: bust ? null : () => copy.SetSumTextEnable(true));
        return copy;
    }

    // The value a card counts for alone after a split: its rank + 1, at most 10 (an ace 1).
    private static int LocalValue(SceneObject card) =>
        int.TryParse(card.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && CardFaces.IsCard(index) ? Math.Min(CardFaces.Rank(index) + 1, 10) : 0;

    private static List<SceneObject> CardsIn(RectTransform? layout)
    {
        var cards = new List<SceneObject>();
        if (layout != null)
        {
            foreach (var child in layout.Owner.Children)
            {
                if (!child.IsDestroyed && child.GetComponent<Card>() != null)
                {
                    cards.Add(child);
                }
            }
        }

        return cards;
    }

    private static void HideSideSpots(Hand copy)
    {
        foreach (var part in SideSpotParts)
        {
            copy.Owner.FindChild(part)?.SetActive(false);
        }
    }

    // The copy, made beside the hand (its creation sets it up at once), linked both ways; both hands lose the double.
    private Hand MakeSplitCopy()
    {
        var copyObject = SceneObject.Instantiate(Owner, Owner.Parent);

        // The copy's place is the hand's, raised or shifted: the seat's orientation placement is not its own.
        if (copyObject.GetComponent<TransformChanger>() is { } placement)
        {
            placement.ignoreOrientation = true;
        }

        var copy = copyObject.GetComponent<Hand>()!;
        copy.InitVariables();
        copy.seatNumber = seatNumber + SplitSeatOffset;
        copy._bSideBetHandled = true;
        copy.parentHandInstance = this;
        copy.splithandInstance = null;
        if (handGameData is not null)
        {
            copy.AssignServerDataToHand(handGameData);
        }

        splithandInstance = copy;
        IsSplitActive = copy.IsSplitActive = true;
        IsDoubleEnabled = copy.IsDoubleEnabled = false;
        return copy;
    }

    // Layout 1: the hand's cards and chips go down by the split offset; its total follows (variant 2: shown at once).
    private void MoveMainHandDown(bool showTotal, Action? afterwards = null)
    {
        var cardsY = cardLayout != null ? cardLayout.LocalPosition.Y : 0f;
        cardLayout?.MoveLocalY(cardsY - SplitOffset, 0.5f);
        if (coinLayout != null)
        {
            coinLayout.MoveLocalY(coinLayout.LocalPosition.Y - SplitOffset, 0.5f);
        }

        var background = SumBackground;
        if (IsVariantTwo || background == null)
        {
            if (showTotal)
            {
                SetSumTextEnable(true);
            }

            afterwards?.Invoke();
            return;
        }

        background.MoveLocalY(cardsY - SplitOffset - 4f, 0.5f).OnComplete(() =>
        {
            if (showTotal)
            {
                SetSumTextEnable(true);
            }

            afterwards?.Invoke();
        });
    }
}
