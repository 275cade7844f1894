/*
 * Checks when, and in what order, the manager lets server messages through while a deal, split,
 * card or result is in progress. The fakes finish nothing by themselves except the round's fixed
 * waits, so a test sets or ends the phase by hand, advances the virtual clock and compares journal
 * times. Delays chain: an expected time is the end of the phase plus the waits that come before
 * the call.
 */
using Casino.BlackJack;
using Casino.Engine;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>The order and timing in which held-back server messages reach the table, on the virtual clock.</summary>
public sealed class HoldingBackTests : BlackjackTable
{
    /// <summary>
    /// Two frames at 60 per second, about 0.033 s. Waits end on a frame, so chained delays can
    /// drift a little from their exact sum.
    /// </summary>
    private const double Frame = 2.0 / 60.0;

    private static void At(double expected, double actual) =>
        Assert.True(Math.Abs(expected - actual) <= Frame, "expected at " + expected.ToString("0.000") + " s, was at " + actual.ToString("0.000") + " s");

    /// <summary>
    /// StartDeal is not called, so no animation holds messages back. The journal is not cleared, so
    /// tests that compare whole lists must clear it themselves.
    /// </summary>
    private void Dealt()
    {
        Server("NewGameResponse", Deal());
        Round.allCardsOpened = true;
        Round.currentHand = Seat(1);
    }

    [Fact]
    public void A_second_hand_record_waits_until_the_first_card_has_landed()
    {
        Dealt();
        Seat(1).Split = new FakeHand(11, Journal) { handIndex = 1 };
        Journal.Entries.Clear();

        Server("currentHandData", HandData(1, 0, 15, "1,9,2"));
        Server("currentHandData", HandData(1, 1, 14, "9,3"));
        Advance(3);

        Assert.Equal(["hand1.SetHandsInfo(1,9,2)", "hand1.DrawSplitCard(OneCard)"], Journal.Calls);
        // The first record has already run but stays at the head of the queue until its card
        // lands, which is what blocks the second. Time alone does not release it, hence the count
        // of 2 after three seconds.
        Assert.Equal(2, Manager.CurrentPlayerHandQueue.Count);

        Manager.CheckAndPerformNextCurrentHand(Seat(1));

        Assert.Equal(
            ["hand1.SetHandsInfo(1,9,2)", "hand1.DrawSplitCard(OneCard)", "hand1.PlaySelectedHandSound(15)", "hand11.SetHandsInfo(9,3)", "hand11.DrawSplitCard(OneCard)"],
            Journal.Calls);
        Assert.Equal(1, Seat(1).Split!.handIndex);
        Assert.False(Seat(1).Split!.IsSplitActive);
        Assert.Single(Manager.CurrentPlayerHandQueue);

        // The second landing just empties the queue; it adds no journal line, so the count stays
        // at the five entries listed above.
        Manager.CheckAndPerformNextCurrentHand(Seat(1).Split!);
        Assert.Empty(Manager.CurrentPlayerHandQueue);
        Assert.Equal(5, Journal.Entries.Count);
    }

    [Fact]
    public void The_split_answer_gives_each_hand_its_record_and_two_cards()
    {
        Dealt();
        // handIndex starts at 0 here, so the 1 asserted below must have been written by the
        // manager.
        Seat(1).Split = new FakeHand(11, Journal);
        Manager.SendOptionResponseToHub(1, 8, 0);
        Manager.activeHandsCount = 2;
        Journal.Entries.Clear();

        Server("currentHandData", """{"currentHandData":[{"handInfo":[{"cardSum":13,"cards":[7,4],"handIndex":0},{"cardSum":17,"cards":[20,8],"handIndex":1}],"seatNo":1}],"currentSeatNumber":1}""");

        // Both hands get their records before a single TwoCard draw on the first hand. One hand
        // has become two, so the active count goes from 2 to 3.
        Assert.Equal(["hand1.SetHandsInfo(7,4)", "hand11.SetHandsInfo(20,8)", "hand1.DrawSplitCard(TwoCard)"], Journal.Calls);
        Assert.Equal(3, Manager.activeHandsCount);
        Assert.Equal(0, Seat(1).handIndex);
        Assert.Equal(1, Seat(1).Split!.handIndex);
    }

    [Fact]
    public void Options_during_the_deal_appear_one_second_after_the_pending_seat_change()
    {
        // The deal starts before its message arrives, so the seat change and the options find
        // cards still moving and are held.
        Round.StartDeal();
        Server("NewGameResponse", Deal());
        Server("CurrentSeatNumber", """{"currentSeatNumber":1}""");
        Server("MPGameOption", """{"seatNo":1,"currentHandIndex":0,"enabaledOptionIds":[3,4,6]}""");
        Advance(2);
        Assert.False(Journal.Has("SwitchActiveHandTurn"));
        Assert.False(Journal.Has("EnableButtonsWithIds"));

        var dealEnd = Now;
        Round.EndDeal();
        Advance(3);

        var turn = Journal.TimeOf("SwitchActiveHandTurn(1)");
        At(dealEnd + 1.0, turn);
        // Measured from the turn and not from the end of the deal: the seat changes at 1.0 s and
        // the options follow at 2.0 s. If both waited from the same moment, the buttons could
        // appear before the turn had moved.
        At(turn + 1.0, Journal.TimeOf("EnableButtonsWithIds(3,4,6)"));
        At(turn + 1.0, Journal.TimeOf("hand1.SetSelectedHand(False)"));
        Assert.True(Journal.Has("hand1.ResetSideBets"));
    }

    [Fact]
    public void Dealer_cards_result_and_game_over_during_the_deal_play_one_second_apart()
    {
        Round.StartDeal();
        Server("NewGameResponse", Deal(dealerUpCard: 22, dealerCardSum: 10));
        Server("BJSetCards", """{"cardCount":20,"cards":[22,4,3]}""");
        Server("MPBJGameResult", """{"dealerBust":false,"resultType":2}""");
        Server("GameOver");
        Advance(1);
        Assert.False(Journal.Has("QueueShowResultFromServer"));
        Assert.False(Journal.Has("hand0"));
        Assert.DoesNotContain(SentOfType("GameState"), m => m.Text.Contains("GameOver", StringComparison.Ordinal));

        var dealEnd = Now;
        Round.EndDeal();
        Advance(4);

        // Not listed in time order. After the deal the result starts at 1.0 s, the hidden card
        // turns at 1.2 s, the third card follows at 1.7 s and GameOver goes out at 2.0 s, one
        // second after the result started.
        At(dealEnd + 1.2, Journal.TimeOf("hand0.RevealCardForDealer(4,True)"));
        At(dealEnd + 1.7, Journal.TimeOf("QueueAddCardForDealer(3,True)"));
        At(dealEnd + 1.0, Journal.TimeOf("QueueShowResultFromServer(2)"));
        var over = SentOfType("GameState").Single(m => m.Text.Contains("GameOver", StringComparison.Ordinal));
        At(dealEnd + 2.0, over.Time);
        Assert.Equal("""{"type":"GameState","args":{"state":"GameOver","gameName":"nyrapremiumblackjackprosp"}}""", over.Text);
        Assert.Equal(
            """{"type":"gameIdle","args":{"gameName":"nyrapremiumblackjackprosp","status":true}}""",
            Assert.Single(SentOfType("gameIdle")).Text);
        // The sum is the message's cardCount, written by the manager, since the fake sets it only
        // from a hand record.
        Assert.Equal(20, Dealer.cardSum);
        Assert.False(Manager.hasCardsInfo);

        // The deal's own reports and the peek overlay for a ten up.
        Assert.Equal(
            [
                """{"type":"GameState","args":{"state":"GameInProgress","gameName":"nyrapremiumblackjackprosp"}}""",
                """{"type":"gameActive","args":{"gameName":"nyrapremiumblackjackprosp","status":true}}""",
            ],
            Outbound.Texts.Take(2));
        Assert.Equal("ShowCheckingForBJPopUp(2)", Journal.Calls.First(c => c.StartsWith("ShowChecking", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_seat_change_during_a_split_moves_no_turn_but_lets_the_options_appear()
    {
        Dealt();
        Round.isSplitAnimating = true;
        Server("CurrentSeatNumber", """{"currentSeatNumber":2}""");
        // The flag is true although no turn has moved, so the options below are not left waiting
        // for a switch that does not come.
        Assert.True(Manager.isCurrentSeatChanged);

        var sent = Now;
        Server("MPGameOption", """{"seatNo":1,"enabaledOptionIds":[3,4]}""");
        Advance(3);

        Assert.False(Journal.Has("SwitchActiveHandTurn"));
        At(sent + 1.0, Journal.TimeOf("EnableButtonsWithIds(3,4)"));
    }

    [Fact]
    public void After_a_result_that_is_not_final_the_turn_waits_longer_and_options_wait_for_the_result()
    {
        Dealt();
        var start = Now;
        // Result type 4 is not the final payoff, so play goes on. The turn moves 2.5 s after the
        // result and the options come 1.0 s later, at 3.5 s in all.
        Server("MPBJGameResult", """{"resultType":4,"playerHandsPayoffData":[]}""");
        Server("CurrentSeatNumber", """{"currentSeatNumber":2}""");
        Server("MPGameOption", """{"seatNo":2,"enabaledOptionIds":[3,4,5]}""");
        Advance(5);

        At(start, Journal.TimeOf("QueueShowResultFromServer(4)"));
        var turn = Journal.TimeOf("SwitchActiveHandTurn(2)");
        At(start + 2.5, turn);
        At(turn + 1.0, Journal.TimeOf("EnableButtonsWithIds(3,4,5)"));
        // The extra delay is used up by this one turn.
        Assert.False(Manager._bAddDelay);
    }

    [Fact]
    public void Options_after_the_final_payoff_select_the_hand_without_buttons()
    {
        Dealt();
        // Result type 2 is the final payoff, so the later options still move currentHand to seat 2
        // and select it, but no buttons are enabled.
        Server("MPBJGameResult", """{"resultType":2}""");
        Server("MPGameOption", """{"seatNo":2,"enabaledOptionIds":[3]}""");
        Advance(3);

        Assert.True(Journal.Has("hand2.SetSelectedHand(True)"));
        Assert.False(Journal.Has("EnableButtonsWithIds"));
        Assert.Same(Seat(2), Round.currentHand);
    }

    [Fact]
    public void A_lone_hand_plays_on_at_the_seat_its_last_card_named()
    {
        Dealt();
        Round.TotalInHand = 1;
        // With one hand in play, the seat named by this record wins: the turn goes to 2 although
        // the next message says 1.
        Server("currentHandData", HandData(1, 0, 19, "1,9,6", nextSeat: 2));
        Server("CurrentSeatNumber", """{"currentSeatNumber":1}""");
        Advance(2);
        Assert.True(Journal.Has("SwitchActiveHandTurn(2)"));
    }

    [Fact]
    public void The_dealer_bust_shows_after_the_reveal_and_waits_longer_behind_a_busted_hand()
    {
        // Provides a silent clip under the name the manager plays, so that the sound can show up
        // in PlayedClips.
        ClipMapper.Add("Bust");
        Dealt();
        Seat(1).IsBusted = true;
        Server("MPBJGameResult", """{"dealerBust":true,"resultType":2}""");
        Journal.Entries.Clear();
        var start = Now;
        Server("BJSetCards", """{"cardCount":26,"cards":[5,9,10]}""");
        Advance(5);

        At(start + 1.3, Journal.TimeOf("hand1.ResetHand"));
        At(start + 1.9, Journal.TimeOf("hand0.RevealCardForDealer(9,True)"));
        var bust = Journal.TimeOf("ShowPopUp(kBusted,26 BUST,True,False)");
        // The reveal at 1.9 s, 0.5 s to the next card, 0.3 s for the fake's card animation and a
        // last 1.0 s put the popup at 3.7 s.
        At(start + 1.9 + 0.5 + FakeRound.DealerCardSeconds + 1.0, bust);
        // Compared without tolerance: the sum is hidden, the popup shown and the clip played at
        // the same clock time.
        Assert.Equal(bust, Journal.TimeOf("hand0.SetSumTextEnable(False)"));
        Assert.Equal([(bust, "Bust")], PlayedClips);
    }

    [Fact]
    public void A_dealer_blackjack_under_an_ace_shows_its_total_and_settles_side_bets_with_the_result()
    {
        Server("NewGameResponse", Deal(dealerUpCard: 0, dealerCardSum: 1));
        Round.allCardsOpened = true;
        Server("BJSetCards", """{"cardCount":21,"cards":[0,12]}""");
        Advance(2);

        Assert.True(Journal.Has("hand0.SetSumText(21)"));
        // False because no card follows the hidden one; the hands of three cards above give True.
        Assert.True(Journal.Has("hand0.RevealCardForDealer(12,False)"));
        Assert.True(Round.handlePlayerSideBetAtResult);
        Assert.False(Journal.Has("ShowPopUp"));
    }

    [Fact]
    public void The_dealer_pair_settles_half_a_second_later_on_the_loop_even_with_time_stopped()
    {
        Server("BJSideBetResults", """{"sideBetResult":[]}""");
        Advance(1);
        Assert.Empty(Journal.Entries);

        // Stops scaled time, so a wait that follows the game clock would never end. The checks at
        // 0.4 s and 0.6 s enclose the expected 0.5 s.
        Host.Runtime.Clock.TimeScale = 0;
        var sent = Now;
        Server("BJSideBetResults", """{"sideBetResult":[{"seatNo":0,"dealerPairWinAmount":2500,"pairSideBetResultIdentifier":4},{"seatNo":1,"dealerPairWinAmount":9}]}""");
        Advance(0.4);
        Assert.Empty(Journal.Entries);
        Advance(0.2);

        At(sent + 0.5, Journal.TimeOf("hand0.HandleDealerSideBetWinning(2500,4)"));
        // The entry for seat 1 settles nothing here; the dealer's pair is taken from seat 0 alone.
        Assert.Single(Journal.Entries);
    }

    [Fact]
    public void Insurance_offers_are_recorded_by_kind_and_invalid_ones_ignored()
    {
        Server("MPBJInsuranceResponse", """{"insuranceValid":true,"optionSetId":-1,"seatNumber":2}""");
        Server("MPBJInsuranceResponse", """{"insuranceValid":true,"optionSetId":11,"seatNumber":1}""");
        // Uses the same option set as the valid offer before it, so the missing call can only be
        // due to insuranceValid.
        Server("MPBJInsuranceResponse", """{"insuranceValid":false,"optionSetId":11,"seatNumber":3}""");

        Assert.Equal(["AddInsuredHand(2)", "AddEvenMoneyHand(1)"], Journal.Calls);
        // Both kinds share one list, in order of arrival.
        Assert.Equal([2, 1], Manager.UnFinishedInsuredHands!);
    }

    [Fact]
    public void A_new_deal_resets_the_round_and_game_over_clears_what_is_left()
    {
        Server("PlayerBetNotify", """{"playerSideBet":100,"seatNo":1}""");
        Server("DealerBetNotify", """{"dealerSideBet":50}""");
        Server("SetBet", """{"balance":123456}""");
        // Plants leftovers of an earlier round, a result, a lowered flag and a queued record, for
        // the new deal to clear.
        Manager.currentGameResult = new();
        Manager.isCurrentSeatChanged = false;
        Manager.CurrentPlayerHandQueue.Enqueue(new());

        Server("NewGameResponse", Deal());
        Assert.Null(Manager.currentGameResult);
        Assert.True(Manager.isCurrentSeatChanged);
        Assert.Empty(Manager.CurrentPlayerHandQueue);
        // Side bets arrive before the deal they belong to, so the deal must keep them; GameOver is
        // what clears them.
        Assert.NotNull(Manager.dealerSideBetResponse);

        // Without this GameOver would be held back and the checks below would still see the old
        // round.
        Round.allCardsOpened = true;
        Server("GameOver");
        Assert.Empty(Manager.allSeatData!);
        Assert.Null(Manager.dealerSideBetResponse);
        Assert.Null(Manager.seatInfo);

        // The balance survives the round for the round end to show.
        Manager.PerformSetBetAction();
        Assert.Equal("UpdateLatestBalance(123456)", Journal.Calls.Last());
    }
}
