/*
 * Plays rounds in virtual time: a test opens the game, taps bets, scripts the reply to the deal,
 * then sends offers, results and balances as server messages. DealWithOffers stops once the
 * insurance phase has begun and Deal stops at the first seat's options. Both clear the outbound
 * log before returning, so later assertions see just what followed. Amounts are in hundredths, so
 * 500 is a 5.00 bet. Times are measured from the moment a message is sent or a button is tapped,
 * with a few frames of slack.
 */
using Casino.BlackJack;
using Casino.Content;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Utilities;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>The result walk and the round end on the premium table through the real road, against a scripted server.</summary>
public sealed class TableResultTests : PremiumTableHarness
{
    private const string G = "nyramhpremiumblackjack";
    private const string Game = "PremiumBlackJackGame/Canvas/";
    private const string Buttons = Game + "ActionButtons/";
    /// <summary>
    /// Expected outbound when the shown balance is updated, as by accepted insurance or the round
    /// end; declining insurance must not send it.
    /// </summary>
    private const string AppBalance = "{\"type\":\"updateAppBalance\",\"args\":{\"gameName\":\"" + G + "\",\"status\":true}}";

    private static string State(string state) => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + state + "\",\"gameName\":\"" + G + "\"}}";

    /// <summary>
    /// Builds one hand per seat, so a split seat cannot be expressed. The tests pass type 0 for an
    /// interim result and type 2 for the final one.
    /// </summary>
    private static string Result(int resultType, params (int Seat, int Code, int Win)[] hands) =>
        ServerMessage("MPBJGameResult", "{\"dealerBust\":false,\"resultType\":" + resultType + ",\"playerHandsPayoffData\":["
            + string.Join(",", hands.Select(h => "{\"seatNumber\":" + h.Seat + ",\"playerHandInfo\":[{\"handResult\":" + h.Code + ",\"winOnHand\":" + h.Win + "}]}")) + "]}");

    /// <summary>
    /// Insurance and even money share one message; the option set tells them apart, -1 here and 11
    /// for even money.
    /// </summary>
    private static string Offer(int seat) => ServerMessage("MPBJInsuranceResponse", "{\"insuranceValid\":true,\"optionSetId\":-1,\"seatNumber\":" + seat + "}");

    private static string EvenMoneyOffer(int seat) => ServerMessage("MPBJInsuranceResponse", "{\"insuranceValid\":true,\"optionSetId\":11,\"seatNumber\":" + seat + "}");

    /// <summary>
    /// Outbound texts are compared as whole strings, so the order of the fields and the quoted
    /// numbers must match exactly what the game writes.
    /// </summary>
    private static string Insurance(int seat, bool insure) =>
        "{\"type\":\"message\",\"args\":{\"messageType\":\"MPGameInsurance\",\"data\":{\"seatNo\":" + seat + ",\"insure\":" + (insure ? "true" : "false")
        + ",\"displayedOptionsForSecs\":\"0\",\"optionSelectedAt\":\"-1\",\"optionSetId\":-1}}}";

    /// <summary>Seats dealt with an insurance offer for each of <paramref name="offered"/>; returns when the phase has begun.</summary>
    private void DealWithOffers(int[] seats, int[] offered, long[]? bets = null, int[]? evenMoney = null)
    {
        OpenGame(G, "KOTR", StartArgs());
        Advance(1.5);
        for (var i = 0; i < seats.Length; i++)
        {
            // One tap adds 500, so a bet of 1000 takes two taps; without bets each seat gets one.
            var taps = bets is null ? 1 : bets[i] / 500;
            for (var t = 0; t < taps; t++)
            {
                Tap(Game + "TableView/HandRoot/Seat" + seats[i] + "/MainBetSpot");
                Advance(0.4);
            }
        }

        // Card numbers are one below the rank: 9 and 6 are a ten and a seven, 17 in all, and the
        // dealer's 0 is an ace counted as 11. The offers follow the deal in the same answer, so
        // they arrive while the cards are still to be shown.
        Answer(
            "deal",
            0.25,
            [ServerMessage("NewGameResponse", "{\"sideBetResult\":[],\"dealerCardInfo\":[0],\"dealerCardSum\":11,\"gameData\":["
                + string.Join(",", seats.Select(s => "{\"handInfo\":[{\"betOnHand\":500,\"cardSum\":17,\"cards\":[9,6],\"handIndex\":0,\"handResult\":-1}],\"seatNo\":" + s + "}"))
                + "],\"currentSeatNumber\":" + seats[0] + "}"),
                .. offered.Select(Offer), .. (evenMoney ?? []).Select(EvenMoneyOffer)]);
        Tap(Buttons + "DealGroup/DealButton");
        // The second condition covers a phase that ends without a panel; waiting for an offer
        // alone would then run into the limit.
        AdvanceUntil(() => Round.IsOfferShowing || (Round.allCardsOpened && !Round.cardsAnimating), 15, "the insurance phase");
        // Drops what betting and dealing sent, so the tests can compare the whole list of answers.
        Outbound.Clear();
    }

    private static bool ToggleShown => Round.applyToAll!.Owner.ActiveSelf;

    [Fact]
    public void Insurance_for_all_sends_an_answer_per_hand_and_stacks_each_hands_half_bet_0_1_s_apart()
    {
        DealWithOffers([1, 2], [1, 2], [500, 1000]);
        Assert.True(ToggleShown);
        var balance = Screen.currentBalance;
        // With the toggle on, one press of accept answers for both hands.
        At(Game + "InsurancePanel/ApplyToAllRed").GetComponent<Casino.Engine.UI.Toggle>()!.IsOn = true;
        Tap(Game + "InsurancePanel/AcceptButton");
        Assert.Equal([AppBalance, Insurance(1, true), Insurance(2, true)], Outbound.Texts);
        // Half of 500 and half of 1000 are taken at once, although the second chip stack appears
        // only 0.1 s later.
        Assert.Equal(balance - 250 - 500, Screen.currentBalance);
        Assert.Single(Round.insuranceCoinPoint!.Owner.Children);
        Advance(0.1);
        Assert.Equal(2, Round.insuranceCoinPoint!.Owner.Children.Count());
        Assert.Equal(750, Round.DealerHand!.insuranceBetAmount);
        Assert.Equal(1500 + 750, Screen.totalBetValue);
        Advance(1);
        Assert.False(Round.insurancePopUp!.Owner.ActiveInHierarchy);
        Assert.False(Round.cardsAnimating);
    }

    [Fact]
    public void Answering_the_first_hand_alone_brings_the_second_panel_without_the_toggle_and_declining_keeps_the_balance()
    {
        DealWithOffers([1, 2], [1, 2]);
        var balance = Screen.currentBalance;
        Tap(Game + "InsurancePanel/DeclineButton");
        // Declining costs nothing, so the answer stands alone without a balance message.
        Assert.Equal([Insurance(1, false)], Outbound.Texts);
        Advance(0.35);
        Assert.True(Round.insurancePopUp!.Owner.ActiveInHierarchy);
        // With the last hand there is nothing left to apply the answer to, so the toggle is
        // hidden.
        Assert.False(ToggleShown);
        Assert.Same(Seat(2), Round._insuranceHand);
        Tap(Game + "InsurancePanel/DeclineButton");
        Assert.Equal([Insurance(1, false), Insurance(2, false)], Outbound.Texts);
        Assert.Equal(balance, Screen.currentBalance);
        Assert.False(Round.cardsAnimating);
    }

    [Fact]
    public void With_seats_1_and_3_and_only_3_offered_the_phase_ends_at_once()
    {
        // Seat 1 has no offer, so no panel opens for seat 3 either. The helper returns because the
        // cards are open and nothing is moving.
        DealWithOffers([1, 3], [3]);
        Assert.False(Round.insurancePopUp!.Owner.ActiveInHierarchy);
        Assert.False(Round.cardsAnimating);
        Assert.DoesNotContain(Outbound.Texts, t => t.Contains("MPGameInsurance", StringComparison.Ordinal));
    }

    [Fact]
    public void Even_money_for_all_takes_a_second_a_hand_sends_option_set_11_and_asks_for_no_options()
    {
        DealWithOffers([1, 2], [], evenMoney: [1, 2]);
        Assert.True(Round.evenMoneyPopUp!.Owner.ActiveInHierarchy);
        Assert.True(ToggleShown);
        Round.applyToAll!.IsOn = true;
        var start = Now;
        Tap(Game + "EvenMoneyPanel/AcceptButton");
        Assert.False(Round.evenMoneyPopUp!.Owner.ActiveInHierarchy);
        AdvanceUntil(() => !Round.cardsAnimating, 5, "the even-money answers");
        // Two hands at one second each make 2.0 s; the upper bound allows five frames at 60 a
        // second.
        Assert.InRange(Now - start, 2.0 - 1e-9, 2.0 + (5.0 / 60));
        // The helper writes the insurance option set, so the expected text swaps in 11, and the
        // next line swaps the seat for the second hand.
        var evenMoney = Insurance(1, true).Replace("\"optionSetId\":-1", "\"optionSetId\":11", StringComparison.Ordinal);
        Assert.Equal([evenMoney, evenMoney.Replace("\"seatNo\":1", "\"seatNo\":2", StringComparison.Ordinal)], Outbound.Texts.Where(t => t.Contains("MPGameInsurance", StringComparison.Ordinal)));
        Assert.Equal(0, Round.currentInsuredhandIndex);
    }

    [Fact]
    public void A_second_offer_for_a_seat_is_logged_and_ignored()
    {
        DealWithOffers([1], [1]);
        // The first offer came with the deal; this repeat must leave one insured hand and an error
        // in the log.
        Send(Offer(1));
        Assert.Single(Round.insuredHands);
        Assert.Contains(Errors, e => e.Text.Contains("second insurance", StringComparison.Ordinal));
    }

    /// <summary>Seats with 5.00 each dealt 10 and 7, the dealer a six; returns when seat 1's options show.</summary>
    private void Deal(params int[] seats)
    {
        OpenGame(G, "KOTR", StartArgs());
        Advance(1.5);
        foreach (var seat in seats)
        {
            Tap(Game + "TableView/HandRoot/Seat" + seat + "/MainBetSpot");
            Advance(0.4);
        }

        // The reply deals the hands, then names the first seat as current and gives it its
        // options. Without the last two messages the stand button awaited below would have no
        // cause to show.
        Answer(
            "deal",
            0.25,
            ServerMessage("NewGameResponse", "{\"sideBetResult\":[],\"dealerCardInfo\":[5],\"dealerCardSum\":6,\"gameData\":["
                + string.Join(",", seats.Select(s => "{\"handInfo\":[{\"betOnHand\":500,\"cardSum\":17,\"cards\":[9,6],\"handIndex\":0,\"handResult\":-1}],\"seatNo\":" + s + "}"))
                + "],\"currentSeatNumber\":" + seats[0] + "}"),
            ServerMessage("CurrentSeatNumber", "{\"currentSeatNumber\":" + seats[0] + "}"),
            ServerMessage("MPGameOption", "{\"seatNo\":" + seats[0] + ",\"currentHandIndex\":0,\"enabaledOptionIds\":[3,4]}"));
        Tap(Buttons + "DealGroup/DealButton");
        AdvanceUntil(() => Round.standButton!.Owner.ActiveInHierarchy, 10, "the options");
        Outbound.Clear();
    }

    [Fact]
    public void A_final_result_after_the_dealers_cards_reports_game_over_and_idle_then_the_last_balance_after_the_walk()
    {
        Deal(1);
        var start = Now;
        // All four messages are sent for the same moment, in the order cards, result, balance,
        // game over, so the game itself has to space out what it shows.
        SendAt(start, ServerMessage("BJSetCards", "{\"cardCount\":20,\"cards\":[5,8]}"));
        SendAt(start, Result(2, (1, 5, 0)));
        SendAt(start, ServerMessage("SetBet", "{\"balance\":499500}"));
        SendAt(start, ServerMessage("GameOver", "{}"));
        Advance(1);
        // After one second the walk has not started, so the new balance must not have been
        // reported yet.
        Assert.Equal([State("GameOver"), "{\"type\":\"gameIdle\",\"args\":{\"gameName\":\"" + G + "\",\"status\":true}}"], Outbound.Texts);

        // 2.0 s, the hand (0.5 + 0.6 + 0.2), its fold and the round end; no return applies the last balance.
        AdvanceUntil(() => Round.IsOpenToBet, 15, "the round end");
        Assert.Equal([State("GameOver"), "{\"type\":\"gameIdle\",\"args\":{\"gameName\":\"" + G + "\",\"status\":true}}", AppBalance], Outbound.Texts);
        Assert.Equal(499500, Screen.currentBalance);
        Assert.False(Screen.winAmtText!.Owner.Parent!.ActiveSelf);
        // Each button is paired with its number, and only the numbers of visible buttons are
        // compared.
        Assert.Equal(
            [12, 13, 14],
            new[] { (Round.doubleAndDeal, 12), (Round.rebetAndDeal, 13), (Round.rebetButton, 14) }.Where(b => b.Item1!.Owner.ActiveInHierarchy).Select(b => b.Item2));
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_final_walk_waits_2_s_a_win_moves_after_1_5_s_and_the_round_shows_the_win()
    {
        Deal(1);
        var start = Now;
        // Clips from the deal are already in the list; skipping this many leaves those played
        // after the result.
        var clips = PlayedClips.Count();
        SendAt(start, Result(2, (1, 3, 1000)));
        Advance(1.9);
        Assert.DoesNotContain(PlayedClips.Skip(clips), c => c.Clip == "chips");

        // 2.0 s, the scroll's 0.5 s and the win's 1.5 s: the chips sound as the win moves.
        AdvanceUntil(() => PlayedClips.Skip(clips).Any(c => c.Clip == "chips"), 5, "the win move");
        // 2.0 + 0.5 + 1.5 gives 4.0 s, with two frames of slack.
        Assert.InRange(Now - start, 4.0, 4.0 + (2.0 / 60));
        Assert.Equal(1000, Round.WinAmount);
        AdvanceUntil(() => Screen.winAmtText!.Owner.Parent!.ActiveSelf, 10, "the win panel");
        Assert.Equal("$10.00", Screen.winAmtText!.Text);
        AdvanceUntil(() => Round.IsOpenToBet, 5, "the round end");
        // The amount is cleared at the round end, so it cannot carry over into the next round.
        Assert.Equal(0, Round.WinAmount);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Interim_results_add_only_blackjacks_and_insurance_and_a_settled_hand_is_not_shown_again()
    {
        Deal(1, 2, 3);
        Round.WinAmount = 0;
        // Of the three amounts only 1250 and 750 count now, 2000 in all; seat 1's ordinary win of
        // 1000 is left out. Seat 3 has just its insurance settled, so its hand stays for the final
        // result.
        Send(Result(0, (1, 3, 1000), (2, 14, 1250), (3, 10, 750)));
        Advance(6);
        Assert.Equal(1250 + 750, Round.WinAmount);
        Assert.False(Seat(1).handExist);
        Assert.False(Seat(2).handExist);
        Assert.True(Seat(3).handExist);
        Assert.Equal(500, Seat(3).insuranceBetAmount);

        // The final result passes over seats 1 and 2 and settles seat 3.
        var clips = PlayedClips.Count();
        Send(Result(2, (1, 3, 1000), (2, 14, 1250), (3, 6, 1000)));
        // The 2.0 s wait and the 0.5 s scroll come first, which leaves 0.6 s for seat 3.
        Advance(2.0 + 0.5 + 0.6);
        Assert.Equal(1250 + 750 + 1000, Round.WinAmount);
        // A single chip sound shows that one hand was walked; replaying seats 1 and 2 would add
        // more.
        Assert.Equal(["chips"], PlayedClips.Skip(clips).Select(c => c.Clip));
        Assert.False(Seat(3).handExist);
    }

    [Fact]
    public void A_bust_plays_the_total_then_Bust_0_3_s_later_and_shows_its_banner()
    {
        Deal(1);
        // The dealt hand is 17. Setting 24 by hand makes it a bust and gives the total's clip its
        // name.
        Seat(1).cardSum = 24;
        var clips = PlayedClips.Count();
        Send(Result(0, (1, 4, 0)));
        Advance(1.5);
        // Single also fails when the clip is missing or played twice.
        var total = PlayedClips.Skip(clips).Single(c => c.Clip == "24").Time;
        var bust = PlayedClips.Skip(clips).Single(c => c.Clip == "Bust").Time;
        Assert.InRange(bust - total, 0.3 - 1e-9, 0.3 + (2.0 / 60));
        Assert.True(Seat(1).IsBusted);
        Assert.Contains(Seat(1).Owner.Children, c => c.GetComponent<GamePopUp>() is { } p && p.Owner.ActiveSelf);
    }

    [Fact]
    public void An_in_turn_doubles_chip_stays_on_the_stack_and_the_win_flies_a_copy_of_the_first_chip()
    {
        Deal(1);
        Round.DoubleBetAndStandAction();
        Advance(0.5);
        // Both chips bear the same name, the first bet's and the double's; destroyed ones are
        // filtered out because they may still be listed.
        Assert.Equal(["stack coin5", "stack coin5"], Seat(1).coinLayout!.Owner.Children.Where(c => !c.IsDestroyed).Select(c => c.Name));

        Send(Result(0, (1, 6, 2000)));
        // Just after the 0.5 s scroll the copy is in flight under the dealer's hand. Its label
        // reads 10, the doubled bet, not the 5 of the chip it copies.
        Advance(0.5 + 0.1);
        var copy = Round.dealerHandTrans!.Owner.Children.Single(c => c.Name == "stack coin5");
        Assert.Equal("10", copy.GetComponentInChildren<Casino.Engine.UI.Label>()!.Text);
        Advance(0.8);
        // The copy is gone once it has landed, and the seat then shows the full 20.00 of the win.
        Assert.True(copy.IsDestroyed);
        Assert.Equal("$20.00", Seat(1).betAmountText!.Text);
    }

    [Fact]
    public void A_balance_between_rounds_shows_at_once_and_one_during_a_round_waits_for_its_end()
    {
        OpenGame(G, "KOTR", StartArgs());
        Advance(1.5);
        Outbound.Clear();
        Send(ServerMessage("SetBet", "{\"balance\":600000}"));
        // Assert.Single also proves that nothing else was sent.
        Assert.Equal((600000L, AppBalance), (Screen.currentBalance, Assert.Single(Outbound.Texts)));

        Deal(1);
        var shown = Screen.currentBalance;
        // During a round the balance is held back; the final result below ends the round and lets
        // 123400 through.
        Send(ServerMessage("SetBet", "{\"balance\":123400}"));
        Assert.Equal(shown, Screen.currentBalance);
        Send(Result(2, (1, 5, 0)));
        AdvanceUntil(() => Round.IsOpenToBet, 15, "the round end");
        Assert.Equal(123400, Screen.currentBalance);
    }

    /// <summary>
    /// The double-and-deal button, number 12, is dropped only when brand and state both match. One
    /// match alone keeps it, and so do null values.
    /// </summary>
    [Theory]
    [InlineData("PLAYVORN", "nj", false)]
    [InlineData("playvorn", "NJ", false)]
    [InlineData("PlayVorn", "Nj", false)]
    [InlineData("PLAYVORN", "pa", true)]
    [InlineData("KOTR", "nj", true)]
    [InlineData(null, null, true)]
    public void Double_and_deal_is_left_out_for_one_brand_in_one_state_in_any_letter_case(string? brand, string? state, bool offered) =>
        Assert.Equal(offered ? [12, 13, 14] : [13, 14], AnimationManager.RoundEndButtons(brand, state));
}
