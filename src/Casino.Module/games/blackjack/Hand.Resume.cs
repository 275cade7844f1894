using System.Globalization;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>A hand's part of a resumed round: its bets, cards, total and stacks taken from the server's records, at once.</summary>
public sealed partial class Hand
{
    /// <summary>
    /// Takes the record's bet; for the main hand also the side bets, and remembers the bets as first
    /// placed (before doubles), so that a rebet after the resumed round repeats them.
    /// </summary>
    public void SetUnfinshPreviousBets(HandInfo info, PlayerSideBetData? sideBets)
    {
        ArgumentNullException.ThrowIfNull(info);
        betAmount = info.betOnHand;
        if (info.handIndex != 0)
        {
            return;
        }

        if (sideBets is not null)
        {
            perfectBetAmount = sideBets.playerSideBet;
            sideBetAmount = sideBets.plusThreeBet;
        }

        if (Round is { } round)
        {
            round.allBetAmountDict[seatNumber] = [info.initialBetOnHand, perfectBetAmount, sideBetAmount];
        }
    }

    /// <summary>
    /// Lays out a resumed hand record in <paramref name="receiver"/>: its cards (none for a bust or a
    /// surrender), its plain total and its main stack; for the main hand the side-bet stacks whose
    /// results exist.
    /// </summary>
    public void DrawUnfinshCards(HandInfo info, Hand receiver, PlayerSideBetData? sideBets, BJSideBetResult? outcome)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(receiver);
        if (info.cardSum > 21)
        {
            // A bust hand has shown its result: nothing of it stays on the table but its side bets.
            IsResultShow = true;
        }
        else if (info.handResult != BJConstants.RESULT_SURRENDER)
        {
            foreach (var cardIndex in info.cards ?? [])
            {
                DrawResumedCard(receiver, cardIndex);
            }

            if (info.cardSum > 0)
            {
                receiver.cardSum = info.cardSum;
                receiver.SetSumText(info.cardSum.ToString(CultureInfo.InvariantCulture));
                receiver.SetSumTextEnable(true);
            }
            else
            {
                receiver.SetSumTextEnable(false);
            }

            receiver.UpdateChips(info.betOnHand);
        }

        if (info.handIndex != 0 || sideBets is null || outcome is null)
        {
            return;
        }

        if (outcome.pairSideBetResultIdentifier != -1 && sideBets.playerSideBet > 0)
        {
            UpdatePerfectPairBet(sideBets.playerSideBet);
        }

        if (outcome.plusThreeSideBetResultIdentifier != -1 && sideBets.plusThreeBet > 0)
        {
            UpdateSideBet(sideBets.plusThreeBet);
        }
    }

    /// <summary>Lays out the dealer's resumed cards (-1 stays face down), total and dealer-pair stack.</summary>
    public void DrawUnfinshDealerCards(List<int> cards, int total, DealerSideBetData? dealerBets)
    {
        ArgumentNullException.ThrowIfNull(cards);
        foreach (var cardIndex in cards)
        {
            DrawResumedCard(this, cardIndex);
        }

        if (total > 0)
        {
            cardSum = total;
            SetSumText(total.ToString(CultureInfo.InvariantCulture));
            SetSumTextEnable(true);
        }
        else
        {
            SetSumTextEnable(false);
        }

        if (dealerBets is { dealerSideBet: > 0 })
        {
            UpdateSideBet(dealerBets.dealerSideBet);
            if (Round is { } round)
            {
                round.allBetAmountDict[0] = [0, 0, sideBetAmount];
            }
        }
    }

    private static void DrawResumedCard(Hand receiver, int cardIndex)
    {
        if (cardIndex < -1 || cardIndex >= BJConstants.CARDS_IN_DECK)
        {
            Log.Error("Hand " + receiver.seatNumber + ": a resumed card index " + cardIndex + " is not a card; left out");
            return;
        }

        if (AnimationManager.Instance is { } round && round.CreateUnfinishedCard(receiver, cardIndex) is { } card)
        {
            round.dealtCardList.Add(card);
        }
    }
}
