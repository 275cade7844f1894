namespace Casino.DemoServer.Blackjack;

/// <summary>Card values, totals, the dealer's drawing rule and the settlement of a main bet.</summary>
public static class BlackjackRules
{
    public static int Rank(int card) => card % 13;

    public static int Suit(int card) => card / 13;

    /// <summary>Blackjack value with an ace as 1.</summary>
    public static int Value(int card)
    {
        var rank = Rank(card);
        return rank switch
        {
            0 => 1,
            >= 9 => 10,
            _ => rank + 1,
        };
    }

    public static bool IsAce(int card) => Rank(card) == 0;

    public static bool IsTenValue(int card) => Rank(card) >= 9;

    public static HandTotal Total(IEnumerable<int> cards)
    {
        var hard = 0;
        var hasAce = false;
        foreach (var card in cards)
        {
            hard += Value(card);
            hasAce |= IsAce(card);
        }

        var best = hasAce && hard + 10 <= 21 ? hard + 10 : hard;
        return new HandTotal(best, hard);
    }

    /// <summary>Two cards making 21; a hand made by a split never counts as blackjack.</summary>
    public static bool IsBlackjack(IReadOnlyList<int> cards, bool fromSplit = false) =>
        !fromSplit && cards.Count == 2 && Total(cards).Value == 21;

    /// <summary>The dealer draws below 17, and on a soft 17 unless the table stands on it.</summary>
    public static bool DealerDraws(IEnumerable<int> cards, bool standOnSoft17)
    {
        var total = Total(cards);
        return total.Value < 17 || (total.Value == 17 && total.IsSoft && !standOnSoft17);
    }

    /// <summary>
    /// A hand that was played out against the dealer's final hand. Blackjack pays 3:2, rounded
    /// down to the hundredth; every other win 1:1; a push returns the stake.
    /// </summary>
    public static HandOutcome Settle(IReadOnlyList<int> player, bool playerFromSplit, IReadOnlyList<int> dealer, long bet)
    {
        var playerTotal = Total(player);
        var dealerTotal = Total(dealer);
        var playerBlackjack = IsBlackjack(player, playerFromSplit);
        var dealerBlackjack = IsBlackjack(dealer);

        if (playerTotal.IsBust)
        {
            return new HandOutcome(ResultCodes.Bust, 0);
        }

        if (playerBlackjack)
        {
            return dealerBlackjack
                ? new HandOutcome(ResultCodes.Push, bet)
                : new HandOutcome(ResultCodes.Blackjack, bet + (bet * 3 / 2));
        }

        if (dealerBlackjack)
        {
            return new HandOutcome(ResultCodes.DealerBlackjack, 0);
        }

        if (dealerTotal.IsBust)
        {
            return new HandOutcome(ResultCodes.DealerBust, bet * 2);
        }

        if (playerTotal.Value > dealerTotal.Value)
        {
            return new HandOutcome(ResultCodes.HigherTotal, bet * 2);
        }

        return playerTotal.Value == dealerTotal.Value
            ? new HandOutcome(ResultCodes.Push, bet)
            : new HandOutcome(ResultCodes.LowerTotal, 0);
    }

    /// <summary>Insurance costs half the main bet, rounded down to the hundredth.</summary>
    public static long InsuranceCost(long bet) => bet / 2;

    /// <summary>Insurance pays 2:1; the return includes the insurance stake.</summary>
    public static long InsuranceReturn(long insurance) => insurance * 3;

    /// <summary>Even money pays the blackjack hand 1:1 at once, whatever the dealer holds.</summary>
    public static long EvenMoneyReturn(long bet) => bet * 2;

    /// <summary>A late surrender gives half the bet back, rounded down to the hundredth.</summary>
    public static long SurrenderReturn(long bet) => bet / 2;
}
