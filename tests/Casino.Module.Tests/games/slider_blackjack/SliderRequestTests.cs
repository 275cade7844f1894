/*
 * Pins down what the table manager posts to the host and a few plain lookups beside it. Each
 * theory row pairs an action on the table with the single JSON text it must produce, compared as a
 * whole string, so field order and spelling count as much as values. The facts then check the hand
 * count, the silence once the game manager is gone, the card index layout and the per-scene
 * settings. The inherited fixture supplies the table, its hands and the outbox that the assertions
 * read.
 */
using Casino.SliderBlackJack;

namespace Casino.Module.Tests.games.slider_blackjack;

public sealed class SliderRequestTests : SliderTable
{
    /// <summary>
    /// The rows are static and exist apart from a test instance, so each action takes the table as
    /// a parameter and the theory passes itself in.
    /// </summary>
    public static TheoryData<string, Action<SliderTable>, string> Requests => new()
    {
        {
            "the one-seat deal",
            static t => t.Manager.SendDealRequestToHub(),
            """{"type":"message","args":{"messageType":"deal","data":{"playersInfo":[{"seatNo":1,"bet":500,"playerSideBet":0,"plusThreeBet":0}],"dealerSideBet":0}}}"""
        },
        {
            "a deal with side bets and a split copy",
            static t =>
            {
                // Three different amounts show which hand fills which field: 1250 and 250 come
                // from the player, 75 from the dealer. The split copy goes out with its own bet
                // but a side bet of 0.
                t.Player.betAmount = 1250;
                t.Player.perfectBetAmount = 250;
                t.Dealer.perfectBetAmount = 75;
                // Key 11 holds the split copy of seat 1, yet the message still gives it seatNo 1.
                t.Table.activeHandsList[11] = t.Player.MakeSplit();
                t.Player.Split!.betAmount = 1250;
                t.Manager.SendDealRequestToHub();
            },
            """{"type":"message","args":{"messageType":"deal","data":{"playersInfo":[{"seatNo":1,"bet":1250,"playerSideBet":250,"plusThreeBet":0},{"seatNo":1,"bet":1250,"playerSideBet":0,"plusThreeBet":0}],"dealerSideBet":75}}}"""
        },
        {
            "a stand",
            static t => t.Manager.SendOptionResponseToHub(1, 4, 0),
            """{"type":"message","args":{"messageType":"MPGameOption","data":{"seatNo":1,"currentHandIndex":0,"selectedOptionId":4,"enabaledOptionIds":""}}}"""
        },
        {
            "a split hand's hit",
            static t => t.Manager.SendOptionResponseToHub(1, 3, 1),
            """{"type":"message","args":{"messageType":"MPGameOption","data":{"seatNo":1,"currentHandIndex":1,"selectedOptionId":3,"enabaledOptionIds":""}}}"""
        },
        {
            "insurance taken",
            static t => t.Manager.SendInsuranceResponseToHub(1, true, -1),
            """{"type":"message","args":{"messageType":"MPGameInsurance","data":{"seatNo":1,"insure":true,"displayedOptionsForSecs":"0","optionSelectedAt":"-1","optionSetId":-1}}}"""
        },
        {
            "even money declined",
            static t => t.Manager.SendInsuranceResponseToHub(1, false, 11),
            """{"type":"message","args":{"messageType":"MPGameInsurance","data":{"seatNo":1,"insure":false,"displayedOptionsForSecs":"0","optionSelectedAt":"-1","optionSetId":11}}}"""
        },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Requests_go_out_byte_for_byte(string what, Action<SliderTable> send, string expected)
    {
        send(this);
        // Comparing the whole sequence also fails on a second, unexpected text, and the message
        // prints what was really sent.
        Assert.True(Outbound.Texts.SequenceEqual([expected]), what + ": " + string.Join(" | ", Outbound.Texts));
    }

    [Fact]
    public void The_deal_counts_the_hands_and_nothing_is_sent_without_a_game_manager()
    {
        Table.activeHandsList[11] = Player.MakeSplit();
        Manager.SendDealRequestToHub();
        Assert.Equal(2, Manager.activeHandsCount);

        Casino.Engine.SceneObject.Destroy(GameManager.Owner);
        Host.Step();
        // The first deal's text is dropped here, so the empty check covers just the three calls
        // made after the manager was destroyed.
        Outbound.Clear();
        Manager.SendDealRequestToHub();
        Manager.SendOptionResponseToHub(1, 4, 0);
        Manager.SendInsuranceResponseToHub(1, true, -1);
        Assert.Empty(Outbound.Texts);
    }

    [Fact]
    public void Cards_are_read_by_rank_and_suit_and_an_index_outside_the_deck_has_none()
    {
        // Thirteen indices make a suit, ace first: 51 is 3 * 13 + 12, a king in the fourth suit,
        // and 13 is 1 * 13 + 0, an ace.
        var king = Manager.GetCardForValue(51)!;
        Assert.Equal((Casino.BlackJack.Records.BJConstants.BJCardTypes.Spade, Casino.BlackJack.Records.BJConstants.BJCardValues.Card_K), (king.cardType, king.cardValue));
        Assert.Equal(Casino.BlackJack.Records.BJConstants.BJCardValues.Card_A, Manager.GetCardForValue(13)!.cardValue);
        Assert.Null(Manager.GetCardForValue(52));
        Assert.Null(Manager.GetCardForValue(-1));
    }

    [Fact]
    public void The_two_scenes_differ_only_in_the_side_maximum_and_the_rack_target_of_a_hundred()
    {
        Assert.False(SliderBlackJackScenes.HasSideBetMaximum("nyrasliderblackjack"));
        Assert.True(SliderBlackJackScenes.HasSideBetMaximum("nyrasliderperfectblackjackpro"));
        Assert.Equal(4, SliderBlackJackScenes.RackTargetOfHundred("nyrasliderblackjack"));
        Assert.Equal(3, SliderBlackJackScenes.RackTargetOfHundred("nyrasliderperfectblackjackpro"));
    }
}
