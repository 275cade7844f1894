/*
 * Plays scripted blackjack rounds against the demo dealer and checks the messages it answers with,
 * their order and the wallet they leave. Each test builds its own table from a string of cards
 * dealt from the left: one to each betting seat, one to the dealer, a second round the same way,
 * then the cards drawn in play. The client's messages must therefore follow the turn order, or a
 * card lands in a different hand. Answers are compared as full JSON or as short summaries. A round
 * starts from 100000, stakes come off when they are placed, and the win amounts include the
 * returned stake.
 */
using Casino.DemoServer.Blackjack;

namespace Casino.DemoServer.Tests;

/// <summary>
/// In the summaries "1: 8d 3c =11 / 8c 2d =10" is seat 1 with its main hand before its split hand,
/// and a total in brackets counts the ace as 1. "MPGameOption 1.1" means seat 1, hand 1. In a
/// result, "6/2000" is the result code and the total win. Result type 4 settles something while the
/// round runs, and type 2 closes the round.
/// </summary>
public class ConversationTests
{
    /// <summary>
    /// The full JSON is pinned here, so a change to a property's name, order or default value fails
    /// this test even where the summaries would not show it.
    /// </summary>
    [Fact]
    public void A_plain_round_is_answered_message_for_message()
    {
        // Seat 1: 9c 7d, hits 3c and stands on 19; the dealer's 6h Ts draws Kd and busts.
        var table = new TestTable("9c 6h 7d Ts 3c Kd");

        var deal = table.Send(Wire.Deal((1, 500)));
        var hit = table.Send(Wire.Option(1, 0, OptionIds.Hit));
        var stand = table.Send(Wire.Option(1, 0, OptionIds.Stand));

        // Cards travel as suit index times 13 plus rank index, with suits in the order c, d, h, s
        // and the ace as rank 0: 9c is 8, 7d is 13 + 6 = 19, and the dealer's 6h is 26 + 5 = 31.
        // Only the dealer's first card is sent at the deal. The message number runs on through the
        // whole round, and nested objects repeat the number of their message.
        Assert.Equal(
            [
                """{"type":"message","args":{"messageType":"NewGameResponse","data":{"gameSequenceId":"testtable-1","sideBetResult":[{"seatNo":1,"dealerPairWinAmount":0,"playerPairWinAmount":0,"plusThreeWinAmount":0,"pairSideBetResultIdentifier":-1,"plusThreeSideBetResultIdentifier":-1}],"dealerCardInfo":[31],"dealerCardSum":6,"gameData":[{"handInfo":[{"betOnHand":500,"cardSum":16,"cards":[8,19],"handIndex":0,"handResult":-1,"initialBetOnHand":500,"insuranceBet":0,"payoff":0,"cardSumAce1":0,"msgNumber":1}],"playerName":"Player","seatNo":1,"msgNumber":1}],"gameInit":true,"dealerCardSumA":6,"currentSeatNumber":1,"currentHandIndex":0}}}""",
                """{"type":"message","args":{"messageType":"CurrentSeatNumber","data":{"currentSeatNumber":1,"msgNumber":2}}}""",
                """{"type":"message","args":{"messageType":"MPGameOption","data":{"currentHandIndex":0,"displayedOptionsForSecs":0,"enabaledOptionIds":[3,4,5,6],"optionSelectedAt":-1,"optionSetId":0,"seatNo":1,"selectedOptionId":-1,"msgNumber":3}}}""",
            ],
            deal);
        // Once the hand holds a third card, options 5 and 6 are no longer offered; 3 and 4 remain.
        Assert.Equal(
            [
                """{"type":"message","args":{"messageType":"currentHandData","data":{"currentHandData":[{"handInfo":[{"betOnHand":500,"cardSum":19,"cards":[8,19,2],"handIndex":0,"handResult":-1,"initialBetOnHand":500,"insuranceBet":0,"payoff":0,"cardSumAce1":0,"msgNumber":4}],"playerName":"Player","seatNo":1,"msgNumber":4}],"currentSeatNumber":1,"currentHandIndex":0}}}""",
                """{"type":"message","args":{"messageType":"MPGameOption","data":{"currentHandIndex":0,"displayedOptionsForSecs":0,"enabaledOptionIds":[3,4],"optionSelectedAt":-1,"optionSetId":0,"seatNo":1,"selectedOptionId":-1,"msgNumber":5}}}""",
            ],
            hit);
        // Despite its name, "cardCount" carries the dealer's total: 6 + 10 + 10 = 26 over three
        // cards.
        Assert.Equal(
            [
                """{"type":"message","args":{"messageType":"BJSetCards","data":{"betOnHand":0,"cardCount":26,"cards":[31,48,25],"dealerOrPlayer":0,"handIndex":0,"msgNumber":6}}}""",
                """{"type":"message","args":{"messageType":"MPBJGameResult","data":{"dealerBust":true,"playerHandsPayoffData":[{"playerHandInfo":[{"betOnHand":500,"handIndex":0,"handResult":6,"totalWin":1000,"winOnHand":1000,"msgNumber":7}],"seatNumber":1,"msgNumber":7}],"resultType":2,"msgNumber":7}}}""",
                """{"type":"message","args":{"messageType":"SetBet","data":{"balance":100500}}}""",
                """{"type":"message","args":{"messageType":"GameOver","data":{}}}""",
            ],
            stand);
        // 100000 less the bet of 500 plus the total win of 1000.
        Assert.Equal(100_500, table.Wallet.Balance);
        Assert.False(table.Dealer.IsRoundOpen);
    }

    /// <summary>
    /// Guards the delays between the closing messages, which the client needs spread out in time
    /// rather than in one burst.
    /// </summary>
    [Fact]
    public void The_closing_messages_are_paced_after_the_dealer_draws()
    {
        // The dealer's 6h Ts makes 16, so Kd is drawn and busts at 26. That is one drawn card; 5s
        // stays undealt.
        var table = new TestTable("9c 6h 7d Ts Kd 5s");
        table.Send(Wire.Deal((1, 500)));
        var t = table.Now;

        // The message goes to the dealer directly, with the time given, so that the test itself
        // chooses the moment of each poll.
        table.Dealer.Receive(Wire.Option(1, 0, OptionIds.Stand), t);

        // Defaults: "BJSetCards" 0.8 s after the stand, the result 1.0 s + 0.15 s per drawn card later.
        Assert.Empty(table.Dealer.Poll(t + 0.79));
        // With one drawn card the result is due at 0.8 + 1.0 + 0.15 = 1.95 s after the stand,
        // hence the empty poll at 1.9 and the filled one at 1.96. A poll hands over what has come
        // due since the last one, so no message appears twice.
        Assert.Equal(["BJSetCards"], table.Dealer.Poll(t + 0.8).Select(Wire.TypeOf));
        Assert.Empty(table.Dealer.Poll(t + 1.9));
        Assert.Equal(["MPBJGameResult"], table.Dealer.Poll(t + 1.96).Select(Wire.TypeOf));
        Assert.Equal(["SetBet", "GameOver"], table.Dealer.Poll(t + 3).Select(Wire.TypeOf));
    }

    /// <summary>
    /// An offer ending in 11 marks even money for the seat with a blackjack; the other seats see
    /// -1.
    /// </summary>
    [Fact]
    public void Ace_up_offers_insurance_and_even_money_then_pays_them_on_a_dealer_blackjack()
    {
        // Seat 1: Tc 9d takes insurance; seat 2: Ah Kc takes even money; seat 3: 8c 8d declines. Dealer Ad Kh.
        var table = new TestTable("Tc Ah 8c Ad 9d Kc 8d Kh");

        var deal = table.SendSummaries(Wire.Deal((1, 500), (2, 500), (3, 500)));
        var first = table.Send(Wire.Insurance(1, true, OptionIds.InsuranceSet));
        var second = table.Send(Wire.Insurance(2, true, OptionIds.EvenMoneySet));
        var last = table.SendSummaries(Wire.Insurance(3, false, OptionIds.InsuranceSet));

        Assert.Equal(
            [
                "NewGameResponse up Ad | 1: Tc 9d =19 | 2: Ah Kc =21 | 3: 8c 8d =16",
                "MPBJInsuranceResponse 1 -1",
                "MPBJInsuranceResponse 2 11",
                "MPBJInsuranceResponse 3 -1",
            ],
            deal);
        // The dealer holds its answer until every seat with an offer has replied, so the first two
        // replies bring no message.
        Assert.Empty(first);
        Assert.Empty(second);
        Assert.Equal(
            [
                "MPBJGameResult 4 | 1: 10/750",
                "BJSetCards Ad Kh =21",
                "MPBJGameResult 2 | 1: 7/0 | 2: 2/1000 | 3: 7/0",
                "SetBet 100000",
                "GameOver",
            ],
            last);
        // Three bets and seat 1's insurance of 250 leave 98250. Insurance returns 750 and even
        // money 1000, which brings the wallet back to 100000, while seats 1 and 3 lose their main
        // bets.
        Assert.Equal(100_000, table.Wallet.Balance);
    }

    [Fact]
    public void Ace_up_without_a_dealer_blackjack_loses_the_insurance_and_plays_on()
    {
        // Seat 1: Tc 9d insures; seat 2: Ah Kc declines even money. Dealer Ad 7h, soft 18, stands.
        var table = new TestTable("Tc Ah Ad 9d Kc 7h");
        table.Send(Wire.Deal((1, 500), (2, 500)));
        table.Send(Wire.Insurance(1, true, OptionIds.InsuranceSet));

        var peek = table.SendSummaries(Wire.Insurance(2, false, OptionIds.EvenMoneySet));
        var stand = table.SendSummaries(Wire.Option(1, 0, OptionIds.Stand));

        // Seat 2 is dealt 21 and is never asked to play, so the turn goes to seat 1 and its stand
        // ends the round.
        Assert.Equal(["CurrentSeatNumber 1", "MPGameOption 1.0 [3,4,5,6]"], peek);
        // No message reports the lost insurance; it shows only in the balance. 100000 - 1000 - 250
        // leaves 98750, then seat 1's 1000 and the blackjack's 1250 (500 plus three to two) make
        // 101000.
        Assert.Equal(
            [
                "BJSetCards Ad 7h =18",
                "MPBJGameResult 2 | 1: 3/1000 | 2: 2/1250",
                "SetBet 101000",
                "GameOver",
            ],
            stand);
    }

    /// <summary>
    /// Hand index 0 is the main hand and plays before index 1. The two draws after the split go to
    /// the main hand first, so swapping 3c and 2d in the shoe would change both totals.
    /// </summary>
    [Fact]
    public void A_split_plays_the_main_hand_first_with_the_pairs_second_card()
    {
        // 8c 8d split: the main hand keeps 8d and draws 3c, the split hand keeps 8c and draws 2d.
        // The main hand doubles on Kh (21); the split hand hits 9s (19). Dealer 6h Ts draws Qs.
        var table = new TestTable("8c 6h 8d Ts 3c 2d Kh 9s Qs");

        var deal = table.SendSummaries(Wire.Deal((1, 500)));
        var split = table.SendSummaries(Wire.Option(1, 0, OptionIds.Split));
        var doubled = table.SendSummaries(Wire.Option(1, 0, OptionIds.Double));
        var hit = table.SendSummaries(Wire.Option(1, 1, OptionIds.Hit));
        var stand = table.SendSummaries(Wire.Option(1, 1, OptionIds.Stand));

        Assert.Equal(["NewGameResponse up 6h | 1: 8c 8d =16", "CurrentSeatNumber 1", "MPGameOption 1.0 [3,4,5,6,8]"], deal);
        Assert.Equal(["currentHandData 1: 8d 3c =11 / 8c 2d =10 next 1", "MPGameOption 1.0 [3,4,6]"], split);
        // The double takes a single card and ends that hand, so the next options name hand 1.
        Assert.Equal(["currentHandData 1: 8d 3c Kh =21 next 1", "MPGameOption 1.1 [3,4,6]"], doubled);
        Assert.Equal(["currentHandData 1: 8c 2d 9s =19 next 1", "MPGameOption 1.1 [3,4]"], hit);
        // Bet, split and double take 500 each, leaving 98500. The doubled hand returns 2000 and
        // the split hand 1000, giving 101500.
        Assert.Equal(
            ["BJSetCards 6h Ts Qs =26", "MPBJGameResult 2 dealer bust | 1: 6/2000 6/1000", "SetBet 101500", "GameOver"],
            stand);
    }

    /// <summary>
    /// Neither ace hand gets an option: the answer to the split already names seat 2 as next,
    /// although 18 and 20 could still be hit.
    /// </summary>
    [Fact]
    public void Split_aces_take_one_card_each_and_pass_the_turn()
    {
        // Seat 1: Ac Ad, seat 2: 5c 9h, dealer Kh 7c. The split aces draw 7h (main) and 9d.
        var table = new TestTable("Ac 5c Kh Ad 9h 7c 7h 9d");
        table.Send(Wire.Deal((1, 500), (2, 500)));

        var split = table.SendSummaries(Wire.Option(1, 0, OptionIds.Split));

        Assert.Equal(
            ["currentHandData 1: Ad 7h =18 (8) / Ac 9d =20 (10) next 2", "CurrentSeatNumber 2", "MPGameOption 2.0 [3,4,5,6]"],
            split);
    }

    [Fact]
    public void A_bust_is_settled_at_once_and_the_next_seat_plays()
    {
        // Seat 1: Tc 6d hits Kh; seat 2: 9c Td stands; dealer 7h Ts stands on 17.
        var table = new TestTable("Tc 9c 7h 6d Td Ts Kh");
        table.Send(Wire.Deal((1, 500), (2, 1000)));

        var bust = table.SendSummaries(Wire.Option(1, 0, OptionIds.Hit));
        var stand = table.SendSummaries(Wire.Option(2, 0, OptionIds.Stand));

        Assert.Equal(
            [
                "currentHandData 1: Tc 6d Kh =26 next 2",
                "MPBJGameResult 4 | 1: 4/0",
                "CurrentSeatNumber 2",
                "MPGameOption 2.0 [3,4,5,6]",
            ],
            bust);
        // The closing result lists the busted hand again with a win of 0. Only seat 2's 2000 is
        // paid: 100000 - 1500 + 2000 = 100500.
        Assert.Equal(
            ["BJSetCards 7h Ts =17", "MPBJGameResult 2 | 1: 4/0 | 2: 3/2000", "SetBet 100500", "GameOver"],
            stand);
    }

    /// <summary>
    /// The dealer stays on 15, a total it would otherwise draw to, and 5d is left in the shoe.
    /// "next 0" means that no seat is left to play.
    /// </summary>
    [Fact]
    public void When_every_hand_busts_the_dealer_draws_nothing_and_still_closes_the_round()
    {
        var table = new TestTable("Tc 6h 6d 9s 8c 5d");
        table.Send(Wire.Deal((1, 500)));

        var bust = table.SendSummaries(Wire.Option(1, 0, OptionIds.Hit));

        Assert.Equal(
            [
                "currentHandData 1: Tc 6d 8c =24 next 0",
                "MPBJGameResult 4 | 1: 4/0",
                "BJSetCards 6h 9s =15",
                "MPBJGameResult 2 | 1: 4/0",
                "SetBet 99500",
                "GameOver",
            ],
            bust);
    }

    /// <summary>
    /// The odd bet pins the rounding: half of 501 is 250, rounded down. The amount appears in both
    /// results but is paid once, as 100000 - 501 + 250 = 99749 shows.
    /// </summary>
    [Fact]
    public void A_surrender_returns_half_the_bet_at_once()
    {
        var table = new TestTable("Tc 9h 6d 8s");
        table.Send(Wire.Deal((1, 501)));

        var surrender = table.SendSummaries(Wire.Option(1, 0, OptionIds.Surrender));

        Assert.Equal(
            ["MPBJGameResult 4 | 1: 9/250", "BJSetCards 9h 8s =17", "MPBJGameResult 2 | 1: 9/250", "SetBet 99749", "GameOver"],
            surrender);
    }

    /// <summary>
    /// With a ten up there is no insurance offer and no turn: the dealer's blackjack closes the
    /// round within the answer to the deal. Seat 1's push returns its 500, so only seat 2's bet is
    /// lost.
    /// </summary>
    [Fact]
    public void A_ten_up_dealer_blackjack_ends_the_round_at_the_deal()
    {
        // Seat 1 has a blackjack (push), seat 2 loses to the dealer's Kd Ah.
        var table = new TestTable("Ac 9c Kd Qh 9d Ah");

        var deal = table.SendSummaries(Wire.Deal((1, 500), (2, 500)));

        Assert.Equal(
            [
                "NewGameResponse up Kd | 1: Ac Qh =21 | 2: 9c 9d =18",
                "BJSetCards Kd Ah =21",
                "MPBJGameResult 2 | 1: 1/500 | 2: 7/0",
                "SetBet 99500",
                "GameOver",
            ],
            deal);
        Assert.False(table.Dealer.IsRoundOpen);
    }

    [Fact]
    public void Side_bets_settle_at_the_deal_and_a_dealer_pair_gets_its_own_message()
    {
        // Seat 1: 7h 7h with perfect pair 100 and 21+3 100 (7h 7h + up 7h: suited trips); dealer 7h 7c pair, bet 100.
        var table = new TestTable("7h 7h 7h 7c");

        var deal = table.Send(Wire.Deal(100, (1, 500, 100, 100)));

        // The player's side bets are reported inside the deal response, the dealer pair in the
        // message after it. Each amount includes the stake of 100: 2600 is 25 times the stake plus
        // the stake, 10100 is 100 times plus the stake, and 1200 is 11 times plus the stake.
        var response = Wire.Data(deal[0]).GetProperty("sideBetResult")[0];
        Assert.Equal(2600, response.GetProperty("playerPairWinAmount").GetInt64());
        Assert.Equal(3, response.GetProperty("pairSideBetResultIdentifier").GetInt32());
        Assert.Equal(10_100, response.GetProperty("plusThreeWinAmount").GetInt64());
        Assert.Equal(5, response.GetProperty("plusThreeSideBetResultIdentifier").GetInt32());
        Assert.Equal("BJSideBetResults 4 1200", Wire.Summary(deal[1]));
        // The 800 is the main bet of 500 and three side bets of 100. The main hand is still in
        // play, so the wallet holds only the side bet wins.
        Assert.Equal(TestTable.StartBalance - 800 + 2600 + 10_100 + 1200, table.Wallet.Balance);
    }

    [Fact]
    public void A_soft_hand_shows_its_low_total_and_a_hand_reaching_21_stands()
    {
        var table = new TestTable("Ah 9c 5d Ts 5c");
        var deal = table.SendSummaries(Wire.Deal((1, 500)));

        var hit = table.SendSummaries(Wire.Option(1, 0, OptionIds.Hit));

        Assert.Equal("NewGameResponse up 9c | 1: Ah 5d =16 (6)", deal[0]);
        // The ace counts 11 here (11 + 5 + 5), and at 21 the low total is no longer shown. The
        // dealer plays on without a stand from the client.
        Assert.Equal("currentHandData 1: Ah 5d 5c =21 next 0", hit[0]);
        Assert.Equal("BJSetCards 9c Ts =19", hit[1]);
    }

    [Fact]
    public void One_split_per_seat_and_a_split_hands_bust_leaves_the_main_hand_in_play()
    {
        // 8c 8d split; the main hand draws 8h (a pair again, no second split) and stands;
        // the split hand 8c 5c hits Kd and busts. The dealer's 6h Ts draws 9s.
        var table = new TestTable("8c 6h 8d Ts 8h 5c Kd 9s");
        table.Send(Wire.Deal((1, 500)));

        var split = table.SendSummaries(Wire.Option(1, 0, OptionIds.Split));
        var stand = table.SendSummaries(Wire.Option(1, 0, OptionIds.Stand));
        var bust = table.SendSummaries(Wire.Option(1, 1, OptionIds.Hit));

        // Option 8 is offered for the pair at the deal, yet missing here although 8d 8h is a pair
        // again.
        Assert.Equal("MPGameOption 1.0 [3,4,6]", split[1]);
        Assert.Equal(["MPGameOption 1.1 [3,4,6]"], stand);
        // In the early result -2 marks the main hand, which stood on 16 and is not settled yet.
        // The dealer still plays for it and busts, and its 1000 covers both bets of 500.
        Assert.Equal(
            [
                "currentHandData 1: 8c 5c Kd =23 next 0",
                "MPBJGameResult 4 | 1: -2/0 4/0",
                "BJSetCards 6h Ts 9s =25",
                "MPBJGameResult 2 dealer bust | 1: 6/1000 4/0",
                "SetBet 100000",
                "GameOver",
            ],
            bust);
    }

    /// <summary>
    /// The dealer's 6h Ah is a soft 17. With the setting off, 4c is drawn and makes 21.
    /// </summary>
    [Theory]
    [InlineData(true, "BJSetCards 6h Ah =17")]
    [InlineData(false, "BJSetCards 6h Ah 4c =21")]
    public void The_soft_17_setting_decides_whether_the_dealer_draws(bool standOnSoft17, string dealerCards)
    {
        var table = new TestTable("Tc 6h 8d Ah 4c", settings: new DealerSettings { StandOnSoft17 = standOnSoft17 });
        table.Send(Wire.Deal((1, 500)));

        var stand = table.SendSummaries(Wire.Option(1, 0, OptionIds.Stand));

        Assert.Equal(dealerCards, stand[0]);
    }
}
