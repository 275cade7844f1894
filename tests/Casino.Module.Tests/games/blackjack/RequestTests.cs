/*
 * Pins down the exact JSON that the manager sends for a deal, an option, an insurance answer and a
 * stake choice, and the state each request resets. The tests set amounts on the hands of the
 * prepared table, call the manager and compare the outgoing texts. Field order and number format
 * are part of the comparison, so a change in how requests are written shows up here.
 */
using Casino.BlackJack;
using Casino.Engine;

namespace Casino.Module.Tests.games.blackjack;

public sealed class RequestTests : BlackjackTable
{
    [Fact]
    public void The_one_seat_deal_of_five_goes_out_byte_for_byte()
    {
        // The table starts with seats 1 and 2 in play; this leaves seat 1 alone.
        Round.Hands.RemoveAt(1);
        Seat(1).betAmount = 500;

        Manager.SendDealRequestToHub();

        Assert.Equal(
            """{"type":"message","args":{"messageType":"deal","data":{"playersInfo":[{"seatNo":1,"bet":500,"playerSideBet":0,"plusThreeBet":0}],"dealerSideBet":0}}}""",
            Assert.Single(Outbound.Texts));
    }

    [Fact]
    public void The_deal_lists_hands_in_play_order_with_whole_hundredths_and_resets_the_round_state()
    {
        // Seat 2 was put in play before seat 1: the request keeps that order.
        Round.Hands.Reverse();
        Seat(2).betAmount = 1010;
        // The names cross over in the request: perfectBetAmount is sent as playerSideBet and
        // sideBetAmount as plusThreeBet, while the dealer's sideBetAmount becomes dealerSideBet.
        Seat(2).perfectBetAmount = 250;
        Seat(1).betAmount = 333;
        Seat(1).sideBetAmount = 1;
        Dealer.sideBetAmount = 75;
        // This option, the hand data and the balance below stand for the round before; the deal
        // request has to clear all three.
        Manager.CurrentClickOptionId = 8;
        Manager.curHandData = new();
        Server("SetBet", """{"balance":99000}""");

        Manager.SendDealRequestToHub();

        Assert.Equal(
            """{"type":"message","args":{"messageType":"deal","data":{"playersInfo":[{"seatNo":2,"bet":1010,"playerSideBet":250,"plusThreeBet":0},{"seatNo":1,"bet":333,"playerSideBet":0,"plusThreeBet":1}],"dealerSideBet":75}}}""",
            Assert.Single(Outbound.Texts));
        Assert.Equal(0, Manager.CurrentClickOptionId);
        Assert.Null(Manager.curHandData);
        Assert.Equal(2, Manager.activeHandsCount);

        // The balance of the round before is gone: a round end shows nothing until this round's "SetBet".
        Assert.Null(Manager.finalbet);
        Manager.PerformSetBetAction();
        Assert.DoesNotContain(Journal.Calls, c => c.StartsWith("UpdateLatestBalance", StringComparison.Ordinal));
    }

    [Fact]
    public void Option_insurance_and_stake_requests_have_their_exact_texts()
    {
        // Set to something first, so that the null check after the call shows that sending an
        // option clears it. The option id itself is kept.
        Manager.curHandData = new();
        Manager.SendOptionResponseToHub(3, 8, 1);
        Assert.Null(Manager.curHandData);
        Assert.Equal(8, Manager.CurrentClickOptionId);

        // The last argument goes out unchanged as optionSetId, -1 included.
        Manager.SendInsuranceResponseToHub(2, true, -1);
        Manager.SendInsuranceResponseToHub(4, false, 11);
        Manager.SendBetLimitRequest(2);

        Assert.Equal(
            [
                """{"type":"message","args":{"messageType":"MPGameOption","data":{"seatNo":3,"currentHandIndex":1,"selectedOptionId":8,"enabaledOptionIds":[]}}}""",
                """{"type":"message","args":{"messageType":"MPGameInsurance","data":{"seatNo":2,"insure":true,"displayedOptionsForSecs":"0","optionSelectedAt":"-1","optionSetId":-1}}}""",
                """{"type":"message","args":{"messageType":"MPGameInsurance","data":{"seatNo":4,"insure":false,"displayedOptionsForSecs":"0","optionSelectedAt":"-1","optionSetId":11}}}""",
                """{"type":"message","args":{"messageType":"ChooseYourLimits","data":{"requestName":"FeatureRequest","itemNo":2}}}""",
            ],
            Outbound.Texts);
    }

    [Fact]
    public void Requests_without_a_game_manager_are_dropped()
    {
        // The owner is destroyed at once, without a frame in between, so the calls below already
        // find no game manager. They must neither throw nor send a message.
        SceneObject.DestroyImmediate(GameManager.Owner);

        Manager.SendDealRequestToHub();
        Manager.SendOptionResponseToHub(1, 3, 0);
        Manager.SendInsuranceResponseToHub(1, true, -1);
        Manager.SendBetLimitRequest(0);

        Assert.Empty(Outbound.Messages);
    }
}
