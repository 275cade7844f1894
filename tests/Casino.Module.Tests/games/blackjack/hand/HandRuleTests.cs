/*
 * Covers the rules a hand follows outside cards and settlement: seat numbers, clearing, the
 * bobbing total of a selected hand, taps on the bet spots, and doubling or surrendering a bet.
 * Most tests set amounts directly on the hand and then read them back beside the calls and flights
 * logged by the two fakes. Amounts are in hundredths, so 500 is shown as $5.00. The three-part
 * arrays in allBetAmountDict hold main, perfect pair and side bet, in that order, while the
 * flights number the spots 1 main, 2 side, 3 pair and 4 dealer.
 */
using System.Numerics;
using Casino.BlackJack;
using Casino.BlackJack.Records;
using Casino.Engine;

namespace Casino.Module.Tests.games.blackjack.hand;

/// <summary>Seats, clearing, the selected look, the bet spots' taps and the layout-2 placement.</summary>
public sealed class HandRuleTests : HandTable
{
    [Fact]
    public void A_split_copy_of_seat_3_reports_seat_3_and_clearing_destroys_it_but_keeps_the_insurance()
    {
        var seat = Hand(3);
        var copy = SceneObject.Instantiate(seat.Owner, seat.Owner.Parent).GetComponent<Hand>()!;
        // A split copy carries its seat's number plus 10, and GetSeatNumber takes that off again:
        // 13 reports 3. The dealer stays 0.
        copy.seatNumber = 13;
        copy.handIndex = 1;
        seat.splithandInstance = copy;
        seat.insuranceBetAmount = 250;
        seat.handIndex = 0;
        seat.betAmount = 1000;

        Assert.Equal((3, 0), (copy.GetSeatNumber(), Dealer.GetSeatNumber()));
        seat.ClearHand(true);
        // Destruction is checked after a step of the host, so it need not be complete when
        // ClearHand returns.
        Host.Step();

        Assert.True(copy.Owner.IsDestroyed);
        Assert.Null(seat.splithandInstance);
        // Clearing drops the main bet to 0 but leaves the insurance of 250, so code that clears a
        // hand can't count on the insurance being reset with it.
        Assert.Equal((250L, 0L), (seat.insuranceBetAmount, seat.betAmount));
        Assert.Equal(["RemoveActiveHand(3)", "SwitchActiveHandTurn(3)"], Round.Calls);
        Assert.Equal(new Vector3(0, 34, 0), seat.cardLayout!.LocalPosition);
    }

    [Fact]
    public void Server_data_is_shared_and_a_first_record_keeps_the_total()
    {
        var seat = Hand(2);
        var records = new List<HandInfo> { new() { cardSum = 12 } };
        seat.cardSum = 5;

        Hand(4).SetHandsInfo(new HandInfo { cardSum = 20 });
        seat.AssignServerDataToHand(new GameData { handInfo = records, seatNo = 2, playerName = "p" });

        // The hand keeps the very list it was given, so a later change to the list is seen by both
        // sides.
        Assert.Same(records, seat.handGameData!.handInfo);
        // A first record creates the hand's game data with its own seat number, yet the 20 in it
        // does not reach cardSum, which stays 0.
        Assert.Equal((4, 0), (Hand(4).handGameData!.seatNo, Hand(4).cardSum));
    }

    [Fact]
    public void A_selected_hand_bobs_in_layout_1_and_goes_back_on_reset()
    {
        var seat = Hand(1);
        DealCard(seat);
        var background = seat.SumBackground!;
        var rest = background.LocalPosition;

        seat.SetSelectedHand(false);
        // One swing takes about 0.7 s: close to 10 units up after the first 0.35 s and almost back
        // at rest after the next. The ranges leave room for the frame on which the clock stops.
        Advance(0.05 + 0.35);
        Assert.InRange(background.LocalPosition.Y - rest.Y, 9, 10);
        Advance(0.35);
        Assert.InRange(background.LocalPosition.Y - rest.Y, 0, 1);
        Assert.Contains("ScrollMoveForDeal(1)", Round.Calls);

        // With the bob still running, this puts the reset partway through a swing, so the exact
        // comparison at the end holds only if ResetHand brings the background back to where it
        // began.
        Advance(0.2);
        seat.ResetHand();
        Advance(0.3);
        Assert.Equal(rest, background.LocalPosition);
    }

    [Fact]
    public void A_spot_tap_places_a_chip_reports_its_state_and_remembers_the_seats_bets()
    {
        var seat = Hand(2);
        Screen.totalBetValue = 0;

        seat.BetButtonAction();
        seat.SideBetButtonAction();
        seat.PerfectBetButtonAction();
        // From here the screen refuses, so the next main tap is asked about but flies no chip. The
        // last tap comes after betting has closed and is not even asked about.
        Screen.Allows = false;
        seat.BetButtonAction();
        Round.IsOpenToBet = false;
        seat.SideBetButtonAction();

        Assert.Equal(
            [
                """{"type":"GameState","args":{"state":"MainBet","gameName":"nyrapremiumblackjackprosp"}}""",
                """{"type":"GameState","args":{"state":"SideBet","gameName":"nyrapremiumblackjackprosp"}}""",
                """{"type":"GameState","args":{"state":"PerfectBet","gameName":"nyrapremiumblackjackprosp"}}""",
            ],
            Outbound.Texts);
        // The amount checked is the spot's new total, not the chip: the second main tap asks for
        // 500 + 500 = 1000. Side bet and perfect pair share kind 2.
        Assert.Equal(["CanPlaceBet(1,500)", "CanPlaceBet(2,500)", "CanPlaceBet(2,500)", "CanPlaceBet(1,1000)"], Screen.Calls);
        // The sound comes before the limit's answer counts, so the refused tap is heard as well:
        // four clips for five taps.
        Assert.Equal(4, PlayedClips.Count(c => c.Clip == "chips"));
        Assert.Equal([500L, 500, 500], Round.allBetAmountDict[2]);
        Assert.Equal("$5.00", seat.betAmountText!.Text);
        Assert.Equal(
            [(1, seat.coinLayout!.Owner, BJConstants.HandBetType.kMainBet), (2, seat.sideBetReffPos!.Owner, BJConstants.HandBetType.kSideBet), (3, seat.perfectBetReffPos!.Owner, BJConstants.HandBetType.kPerfectPair)],
            Round.Flights.Select(f => (f.BetType, f.Parent, f.Type)));
        Assert.Equal(seat.chipsPos!.Transform.Position + new Vector3(0, -5, 0), Round.Flights[0].Where);
        // The table total stays 0 here (the fake flies nothing), so every open tap clears the last win.
        Assert.Equal(4, Round.Calls.Count(c => c == "ClearPreviousWinningChips"));
    }

    /// <summary>
    /// Id 15 joins the list when two placements are on record; with one there is just 0, 1 and 6.
    /// </summary>
    [Theory]
    [InlineData(1, "EnableButtonsWithIds(0,1,6)")]
    [InlineData(2, "EnableButtonsWithIds(0,1,6,15)")]
    public void A_redraw_offers_undo_only_from_two_records(int records, string shown)
    {
        Round.PlacedChipCount = records;

        Hand(1).UpdateSideBet(0);
        // Once cards are placed a redraw must leave the buttons alone, so the second call adds
        // nothing to the single entry expected below.
        Round.cardsPlaced = true;
        Hand(1).UpdateSideBet(0);

        Assert.Equal([shown], Round.Calls);
    }

    [Fact]
    public void A_seat_whose_turn_is_over_keeps_its_stack_and_is_not_doubled()
    {
        var seat = Hand(5);
        seat.betAmount = 500;
        // Builds the one-chip stack while the turn is still open. The same redraw after the turn
        // must neither remove it nor add a second chip.
        seat.UpdateChips(0);
        Host.Step();
        seat.IsTurnCompleted = true;
        // Gives the doubling a bet to work on; without this entry the unchanged 500 would not show
        // that the finished turn is what stops it.
        Round.allBetAmountDict[5] = [500, 0, 0];

        seat.UpdateChips(0);
        seat.DoubleBetAction(false);
        Host.Step();

        Assert.Single(seat.coinLayout!.Owner.Children);
        Assert.Equal(500, seat.betAmount);
        Assert.Empty(Round.Flights);
    }

    /// <summary>
    /// The dictionary holds the bets before doubling, 250 and 250. Both modes end at 500, but
    /// during betting the 250 on the table stays and 250 is flown, while after a round the table is
    /// empty and the whole 500 is flown. The dealer's 100 becomes 200 in the same way.
    /// </summary>
    [Theory]
    [InlineData(false, 500, 250, 250)]
    [InlineData(true, 500, 500, 500)]
    public void Doubling_all_bets_flies_the_added_half_or_after_a_round_the_whole(bool afterRound, long main, long flown, long pairFlown)
    {
        var seat = Hand(1);
        Round.allBetAmountDict[1] = [main / 2, main / 2, 0];
        // The dealer's seat is entry 0 and has just the side bet, the last of the three amounts.
        Round.allBetAmountDict[0] = [0, 0, 100];

        seat.DoubleBetAction(afterRound);
        Dealer.DoubleBetAction(afterRound);

        Assert.Equal((main, main, 200L), (seat.betAmount, seat.perfectBetAmount, Dealer.sideBetAmount));
        Assert.Equal([flown, pairFlown, afterRound ? 200 : 100], Round.Flights.Select(f => f.Amount));
        Assert.Equal([1, 3, 4], Round.Flights.Select(f => f.BetType));
        Assert.Equal(2, Round.Calls.Count(c => c == "DisableButtons"));
    }

    [Fact]
    public void A_surrendered_odd_bet_shows_half_rounded_down()
    {
        var seat = Hand(2);
        seat.betAmount = 1005;

        seat.ResetSurrunderHand();

        // Integer halving in hundredths: 1005 / 2 = 502, and the odd unit is dropped from both the
        // amount and the label.
        Assert.Equal((502L, "$5.02"), (seat.betAmount, seat.betAmountText!.Text));
    }
}
