using System.Globalization;
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Games.Shared;

namespace Casino.SliderBlackJack;

// The split into two hands side by side, and a hand rebuilt from an unfinished round.
public sealed partial class SBJHand
{
    /// <summary>How far each half of a split slides sideways, in local units.</summary>
    public const float SplitSlide = 220f;

    public const float SplitSlideSeconds = 0.5f;

    /// <summary>Seat numbers of split copies are the main hand's plus this.</summary>
    public const int SplitSeatOffset = 10;

    /// <summary>The sibling position of a live split's copy: after the dealer and the player.</summary>
    public const int SplitSiblingIndex = 2;

    /// <summary>
    /// The player's split: the bet goes on a copy of this hand beside it; this hand keeps the first
    /// card and the copy the second, and each shows its one card's value.
    /// </summary>
    public void SplitAction()
    {
        if (handCards.Count < 2 || handCards[0] is not { } first || !first || handCards[1] is not { } second || !second)
        {
            Log.Error("SBJHand " + seatNumber + ": a split needs two cards; the hand holds " + handCards.Count);
            return;
        }

        var table = Table;
        table?.UpdateBet(betAmount, false);
        var firstPosition = first.SiblingIndex;
        var secondPosition = second.SiblingIndex;
        var copy = CloneCopy(seatNumber + SplitSeatOffset, 1);
        copy.Owner.SiblingIndex = SplitSiblingIndex;
        isSplithand = true;
        copy.isSplithand = true;
        table?.AddSplitHandToActiveHands(copy);
        betButtonGO?.SetActive(false);
        copy.betButtonGO?.SetActive(false);

        // The cards divide: the copy's clone of the first card goes, as does this hand's second card.
        handCards.RemoveAt(1);
        SceneObject.Destroy(second);
        if (copy.cardLayout != null)
        {
            var copiedSecond = copy.cardLayout.GetChild(secondPosition);
            SceneObject.Destroy(copy.cardLayout.GetChild(firstPosition));
            copy.handCards.Add(copiedSecond);
            copiedSecond.Transform.MoveLocal(Vector3.Zero, SplitSlideSeconds).SetTarget(copiedSecond.Transform);
        }

        SlideApart(copy);
        if (table is not null)
        {
            table.splitHandObject = copy;
        }

        ShowFirstCardValue();
        copy.ShowFirstCardValue();
    }

    /// <summary>
    /// The split copy of an unfinished round, made from its server entry: last among the hands,
    /// seat <c>seatNo</c> + 10, its record's hand index; the halves slide apart, the cards come with <see cref="ResumeHand"/>.
    /// </summary>
    public ISBJHand? CreateSplitHand(GameData gameData)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        if (splithandInstance is { } existing && existing)
        {
            return existing;
        }

        var index = gameData.handInfo is { Count: > 0 } infos && infos[0] is { } info ? info.handIndex : 1;
        var copy = CloneCopy(gameData.seatNo + SplitSeatOffset, index);

        // The clone of a resumed hand brings its cards along; the copy shows only its own.
        if (copy.cardLayout != null)
        {
            DestroyChildren(copy.cardLayout);
        }

        SlideApart(copy);
        if (Table is { } table)
        {
            table.splitHandObject = copy;
        }

        return copy;
    }

    /// <summary>Rebuilds a hand of an unfinished round from its first record: cards, total, stacks and kept bets.</summary>
    public void ResumeHand(PlayerSideBetData? sideBetData)
    {
        if (FirstHandInfo() is not { } info)
        {
            Log.Error("SBJHand " + seatNumber + ": a resumed hand without a hand record; nothing drawn");
            return;
        }

        if (info.cards is not { Count: > 0 } cards)
        {
            Log.Error("SBJHand " + seatNumber + ": a resumed hand record without cards; none drawn");
        }
        else
        {
            foreach (var card in cards)
            {
                CreateHandCard(card);
            }
        }

        cardSum = info.cardSum;
        ShowTotalOrHide(info.cardSum);
        betAmount = Math.Max(0, info.betOnHand);
        HandleBetAmountText(betAmount);
        Restack(betAmount, coinLayout);

        // The side bet rides on the seat's first hand only: a split copy does not show it again.
        if (parentHandInstance is null && sideBetData is { playerSideBet: > 0 } side)
        {
            perfectBetAmount = side.playerSideBet;
            HandlePairBetAmountText(perfectBetAmount);
            Restack(perfectBetAmount, perfectBetReffPos);
        }

        if (info.handIndex == 0 && Table is { } table)
        {
            table.allBetAmountDict[seatNumber] = [betAmount, perfectBetAmount, 0];
        }
    }

    /// <summary>The dealer's cards of an unfinished round (−1 the hole card), the dealer's total and the dealer-pair bet.</summary>
    public void SetDealerCards(List<int>? cards, int cardsSum, DealerSideBetData? sideBetData)
    {
        if (cards is not { Count: > 0 })
        {
            Log.Error("SBJHand " + seatNumber + ": a resumed dealer without cards; none drawn");
        }
        else
        {
            foreach (var card in cards)
            {
                CreateHandCard(card);
            }
        }

        cardSum = cardsSum;
        ShowTotalOrHide(cardsSum);
        if (sideBetData is { dealerSideBet: > 0 } side)
        {
            perfectBetAmount = side.dealerSideBet;
            HandlePairBetAmountText(perfectBetAmount);
            Restack(perfectBetAmount, perfectBetReffPos);
            if (Table is { } table)
            {
                table.allBetAmountDict[seatNumber] = [0, perfectBetAmount, 0];
            }
        }
    }

    private SBJHand CloneCopy(int copySeat, int copyHandIndex)
    {
        var copyObject = SceneObject.Instantiate(Owner, Owner.Parent);
        copyObject.Name = Owner.Name + "Split";
        var copy = copyObject.GetComponent<SBJHand>()!;
        copy._gameData = _gameData is null ? null : new GameData { handInfo = _gameData.handInfo, playerName = _gameData.playerName, seatNo = _gameData.seatNo };
        copy.handIndex = copyHandIndex;
        copy.seatNumber = copySeat;
        copy.parentHandInstance = this;
        splithandInstance = copy;

        // The side bet stays with this hand.
        copy.perfectBetAmount = 0;
        DestroyChildren(copy.perfectBetReffPos);
        copy.HandlePairBetAmountText(0);
        return copy;
    }

    private void SlideApart(SBJHand copy)
    {
        if (splitObject != null)
        {
            splitObject.Transform.MoveLocalX(-SplitSlide, SplitSlideSeconds).SetTarget(splitObject.Transform);
        }

        if (copy.splitObject != null)
        {
            copy.splitObject.Transform.MoveLocalX(SplitSlide, SplitSlideSeconds).SetTarget(copy.splitObject.Transform);
        }
    }

    private void ShowFirstCardValue()
    {
        cardSum = handCards.Count > 0 && CardFaces.IsCard(CardIndexOf(handCards[0])) ? FirstCardValue(CardIndexOf(handCards[0])) : 0;
        SetSumText(cardSum.ToString(CultureInfo.InvariantCulture));
        SetSumTextEnable(true);
    }

    private void ShowTotalOrHide(int total)
    {
        if (total > 0)
        {
            SetSumText(total.ToString(CultureInfo.InvariantCulture));
            SetSumTextEnable(true);
        }
        else
        {
            SetSumTextEnable(false);
        }
    }
}
