/*
 * Pins the blackjack arithmetic with cards written as text, which Cards.Parse turns into hands for
 * BlackjackRules and SideBetPayTable. Hand totals and the dealer's drawing rule come first, then
 * the settling of main bets and insurance, then side bets from naming the combination to paying it
 * and reading the pay table. Returns include the stake, so 0 is a loss and the bet itself is a
 * push.
 */
using Casino.DemoServer.Blackjack;

namespace Casino.DemoServer.Tests;

public class RulesTests
{
    /// <summary>
    /// One ace counts 11 while the hand stays within 21, and further aces count 1: Ah Ad is 11 + 1
    /// = 12, soft, with 2 as its low total. The low total is 0 for a hard hand and also for a soft
    /// 21, as Ah Ad 9c shows.
    /// </summary>
    [Theory]
    [InlineData("5c 6d", 11, false, 0)]
    [InlineData("Ah 6c", 17, true, 7)]
    [InlineData("Ah 6c Kd", 17, false, 0)]
    [InlineData("Ah Ad", 12, true, 2)]
    [InlineData("Ah Ad 9c", 21, true, 0)]
    [InlineData("Ah Kc", 21, true, 0)]
    [InlineData("Ah Ad Ac Kd", 13, false, 0)]
    [InlineData("Ah Ad Ac Kd 9s", 22, false, 0)]
    [InlineData("Tc 9d 5h", 24, false, 0)]
    [InlineData("Jc Qd", 20, false, 0)]
    public void Totals_count_an_ace_as_eleven_when_it_does_not_bust(string cards, int total, bool soft, int softLow)
    {
        var result = BlackjackRules.Total(Cards.Parse(cards));

        Assert.Equal(total, result.Value);
        Assert.Equal(soft, result.IsSoft);
        Assert.Equal(softLow, result.SoftLowTotal);
    }

    /// <summary>
    /// The two rules part only on a soft 17, such as Ah 5c Ad with 11 + 5 + 1. Ah 6c Tc is a hard
    /// 17, its ace having dropped to 1, and stands under both.
    /// </summary>
    [Theory]
    [InlineData("Tc 6d", true, true)]
    [InlineData("Tc 7d", false, false)]
    [InlineData("Ah 6c", false, true)]
    [InlineData("Ah 5c Ad", false, true)]
    [InlineData("Ah 6c Tc", false, false)]
    [InlineData("Ah 7c", false, false)]
    [InlineData("2c 3d 4h 5s", true, true)]
    [InlineData("Tc 5d 9h", false, false)]
    public void The_dealer_draws_below_17_and_on_soft_17_only_when_told(string cards, bool drawsStandingOnSoft17, bool drawsHittingSoft17)
    {
        var hand = Cards.Parse(cards);

        Assert.Equal(drawsStandingOnSoft17, BlackjackRules.DealerDraws(hand, standOnSoft17: true));
        Assert.Equal(drawsHittingSoft17, BlackjackRules.DealerDraws(hand, standOnSoft17: false));
    }

    /// <summary>
    /// A natural pays 3 to 2 with the half unit dropped: 101 returns 101 + 151 = 252. After a
    /// split, two cards making 21 are an ordinary 21, so they return 2000 and only push against a
    /// three-card 21. The player's bust is judged before the dealer's, so two hands of 24 lose the
    /// bet.
    /// </summary>
    [Theory]
    [InlineData("Ah Kc", false, "Tc 9d", 1000, ResultCodes.Blackjack, 2500)]
    [InlineData("Ah Kc", false, "Tc 7d 5h", 101, ResultCodes.Blackjack, 252)]
    [InlineData("Ah Kc", false, "Ad Qh", 1000, ResultCodes.Push, 1000)]
    [InlineData("Tc Qd", false, "Ad Qh", 1000, ResultCodes.DealerBlackjack, 0)]
    [InlineData("Ah Kc", true, "Tc 9d", 1000, ResultCodes.HigherTotal, 2000)]
    [InlineData("Ah Kc", true, "7c 4d Tc", 1000, ResultCodes.Push, 1000)]
    [InlineData("Tc 6d 8h", false, "Tc 6d 8h", 1000, ResultCodes.Bust, 0)]
    [InlineData("Tc 6d", false, "Tc 6d 8h", 1000, ResultCodes.DealerBust, 2000)]
    [InlineData("Tc 9d", false, "Tc 8d", 1000, ResultCodes.HigherTotal, 2000)]
    [InlineData("Tc 8d", false, "9c 9d", 1000, ResultCodes.Push, 1000)]
    [InlineData("Tc 7d", false, "9c 9d", 1000, ResultCodes.LowerTotal, 0)]
    [InlineData("5c 5d Ac", false, "9c 8d", 2000, ResultCodes.HigherTotal, 4000)]
    public void A_played_hand_settles_against_the_dealer_with_the_whole_return(
        string player, bool fromSplit, string dealer, long bet, int code, long win)
    {
        var outcome = BlackjackRules.Settle(Cards.Parse(player), fromSplit, Cards.Parse(dealer), bet);

        Assert.Equal(new HandOutcome(code, win), outcome);
    }

    [Fact]
    public void Insurance_costs_half_rounded_down_and_returns_three_times_its_cost()
    {
        Assert.Equal(250, BlackjackRules.InsuranceCost(501));
        Assert.Equal(750, BlackjackRules.InsuranceReturn(250));
        Assert.Equal(1002, BlackjackRules.EvenMoneyReturn(501));
        Assert.Equal(250, BlackjackRules.SurrenderReturn(501));
    }

    /// <summary>
    /// The ranks must match first; then the same suit makes a perfect pair, the same colour a
    /// coloured one, and different colours a mixed one.
    /// </summary>
    [Theory]
    [InlineData("Ah Ah", SideBetPayTable.PerfectPair)]
    [InlineData("Ah Ad", SideBetPayTable.ColouredPair)]
    [InlineData("Ac As", SideBetPayTable.ColouredPair)]
    [InlineData("Ah Ac", SideBetPayTable.MixedPair)]
    [InlineData("Kh Kd", SideBetPayTable.ColouredPair)]
    [InlineData("Kh Qh", 0)]
    public void Pair_kinds_follow_suit_and_colour(string cards, int kind)
    {
        var c = Cards.Parse(cards);

        Assert.Equal(kind, SideBetPayTable.PairKind(c[0], c[1]));
    }

    /// <summary>
    /// The strongest kind wins when several fit: 5h 6h 7h is also a straight and a flush. Card
    /// order does not count, and an ace may stand below 2 or above the king, but Kh Ad 2c does not
    /// wrap round.
    /// </summary>
    [Theory]
    [InlineData("7h 7h 7h", SideBetPayTable.SuitedThreeOfAKind)]
    [InlineData("7h 7d 7c", SideBetPayTable.ThreeOfAKind)]
    [InlineData("5h 6h 7h", SideBetPayTable.StraightFlush)]
    [InlineData("7h 5d 6h", SideBetPayTable.Straight)]
    [InlineData("Ah 2d 3c", SideBetPayTable.Straight)]
    [InlineData("Qh Kd Ac", SideBetPayTable.Straight)]
    [InlineData("Kh Ad 2c", 0)]
    [InlineData("2h 9h Kh", SideBetPayTable.Flush)]
    [InlineData("2h 2d 9c", 0)]
    public void Twenty_one_plus_three_kinds(string cards, int kind)
    {
        var c = Cards.Parse(cards);

        Assert.Equal(kind, SideBetPayTable.PlusThreeKind(c[0], c[1], c[2]));
    }

    [Fact]
    public void Side_bets_pay_from_the_data_file_and_report_no_bet_or_a_loss()
    {
        var table = SideBetPayTable.Default;

        // The multiplier includes the stake, so 500 * 26 is 25 to 1 plus the 500 put down.
        Assert.Equal(new SideBetOutcome(3, 500 * 26), table.SettlePair(500, Cards.Of("Qs"), Cards.Of("Qs")));
        Assert.Equal(new SideBetOutcome(2, 500 * 13), table.SettlePair(500, Cards.Of("Qs"), Cards.Of("Qc")));
        Assert.Equal(new SideBetOutcome(1, 500 * 7), table.SettlePair(500, Cards.Of("Qs"), Cards.Of("Qd")));
        Assert.Equal(new SideBetOutcome(5, 100 * 101), table.SettlePlusThree(100, Cards.Of("7h"), Cards.Of("7h"), Cards.Of("7h")));
        Assert.Equal(new SideBetOutcome(4, 100 * 41), table.SettlePlusThree(100, Cards.Of("5h"), Cards.Of("6h"), Cards.Of("7h")));
        Assert.Equal(new SideBetOutcome(3, 100 * 31), table.SettlePlusThree(100, Cards.Of("7h"), Cards.Of("7d"), Cards.Of("7c")));
        Assert.Equal(new SideBetOutcome(2, 100 * 11), table.SettlePlusThree(100, Cards.Of("5h"), Cards.Of("6d"), Cards.Of("7h")));
        Assert.Equal(new SideBetOutcome(1, 100 * 6), table.SettlePlusThree(100, Cards.Of("2h"), Cards.Of("9h"), Cards.Of("Kh")));
        Assert.Equal(new SideBetOutcome(4, 100 * 12), table.SettleDealerPair(100, Cards.Of("9c"), Cards.Of("9d")));
        Assert.Equal(SideBetOutcome.Lost, table.SettleDealerPair(100, Cards.Of("9c"), Cards.Of("8d")));
        // A stake of 0 gives NoBet even for a perfect pair, which keeps it apart from a lost bet.
        Assert.Equal(SideBetOutcome.NoBet, table.SettlePair(0, Cards.Of("Qs"), Cards.Of("Qs")));
    }

    /// <summary>
    /// Assert.Throws accepts exactly FormatException, so a JsonException raised by bad text must
    /// not escape. Missing sections, an unknown identifier, a negative payout and a payout written
    /// as a string must end the same way.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("not json")]
    [InlineData("""{"perfectPair":[{"identifier":9,"pays":5}],"twentyOnePlusThree":[],"dealerPair":[]}""")]
    [InlineData("""{"perfectPair":[{"identifier":1,"pays":-1}],"twentyOnePlusThree":[],"dealerPair":[]}""")]
    [InlineData("""{"perfectPair":[{"identifier":1,"pays":"6"}],"twentyOnePlusThree":[],"dealerPair":[]}""")]
    public void A_malformed_pay_table_is_refused(string json)
    {
        Assert.Throws<FormatException>(() => SideBetPayTable.Parse(json));
    }
}
