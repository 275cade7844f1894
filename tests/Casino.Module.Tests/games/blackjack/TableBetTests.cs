/*
 * Checks the betting phase of the blackjack table by driving a running game and comparing its
 * state with the messages it sends. A test starts with Open, which loads the table, lets it settle
 * and empties the outbound list, so later comparisons see just what the test caused. Bets go in
 * through Bet, which taps a scene path and lets the chip land, or through direct calls where
 * timing or setup matters. Results are read from the seats, the round, the screen totals and the
 * stacked coins, which must all agree. Money is in cents, so 500 is $5.00.
 */
using Casino.BlackJack;
using Casino.BlackJack.Records;
using Casino.Content;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Utilities;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>Bets on the premium table through the real road: spots, the dealer pair, undo, the pre-deal double, rebet and clear.</summary>
public sealed class TableBetTests : PremiumTableHarness
{
    /// <summary>
    /// Sent as gameName in each state message, while Game below is the root of the scene paths; the
    /// two are not interchangeable.
    /// </summary>
    private const string G = "nyramhpremiumblackjack";
    private const string Game = "PremiumBlackJackGame";
    private const string Seats = Game + "/Canvas/TableView/HandRoot/";
    private const string Buttons = Game + "/Canvas/ActionButtons/";

    /// <summary>
    /// Start-up sends messages of its own, so the clear has to come after the wait or exact
    /// comparisons of Outbound would include them.
    /// </summary>
    private void Open(string? args = null)
    {
        OpenGame(G, "KOTR", args ?? StartArgs());
        Advance(1.5);
        Outbound.Clear();
    }

    /// <summary>
    /// The half second lets a chip finish its flight; without it the spot would still hold a flying
    /// chip instead of a stacked coin.
    /// </summary>
    private void Bet(string path)
    {
        Tap(path);
        Advance(0.5);
    }

    /// <summary>
    /// Compared as whole text, so key order and spacing are part of the expectation.
    /// </summary>
    private static string State(string state) => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + state + "\",\"gameName\":\"" + G + "\"}}";

    /// <summary>
    /// Reads the faces from the coin names, so "stack coin10" gives "10". Destroyed coins are
    /// skipped because they can still be listed as children, and a null spot throws.
    /// </summary>
    private static IEnumerable<string> Stack(RectTransform? spot) =>
        spot!.Owner.Children.Where(c => !c.IsDestroyed && c.Name.StartsWith("stack coin", StringComparison.Ordinal)).Select(c => c.Name["stack coin".Length..]);

    /// <summary>
    /// Placing, undoing, doubling and clearing bets moves the table total but not the balance: 4 x
    /// 500 = 2000, undo gives 1500, the double gives 3000 and clear gives 0.
    /// </summary>
    [Fact]
    public void Taps_on_spots_and_buttons_report_only_their_states_and_leave_the_balance_until_the_deal()
    {
        Open();
        Bet(Seats + "Seat1/MainBetSpot");
        Bet(Seats + "Seat1/PerfectPairSpot");
        Bet(Seats + "Seat1/SideBetSpot");
        Bet(Game + "/Canvas/DealerPair");

        // Four chips of 5.00: the seat's three spots and the dealer pair, each a stack of one.
        Assert.Equal((500L, 500L, 500L), (Seat(1).betAmount, Seat(1).perfectBetAmount, Seat(1).sideBetAmount));
        Assert.Equal(500, Round.DealerHand!.sideBetAmount);
        Assert.Equal(["5"], Stack(Seat(1).coinLayout));
        Assert.Equal(["5"], Stack(Round.DealerHand.sideBetReffPos));
        Assert.Equal(2000, Screen.totalBetValue);
        Assert.Equal("$20.00", Screen.betText!.Text);
        Assert.True(Round.undoButton!.Owner.ActiveSelf);

        // Undo takes back the latest chip, here the dealer pair, and leaves the three spots of
        // seat 1 alone.
        Bet(Buttons + "UndoButton");
        Assert.Equal(0, Round.DealerHand.sideBetAmount);
        Assert.Equal(1500, Screen.totalBetValue);

        Bet(Buttons + "DealGroup/DoubleButton");
        Assert.Equal((1000L, 1000L, 1000L), (Seat(1).betAmount, Seat(1).perfectBetAmount, Seat(1).sideBetAmount));
        Assert.Equal(["10"], Stack(Seat(1).coinLayout));
        // The remembered bets are three amounts per seat in the order main, perfect pair, side,
        // and they must follow the double.
        Assert.Equal([1000L, 1000L, 1000L], Round.allBetAmountDict[1]);
        Assert.Equal(3000, Screen.totalBetValue);

        Bet(Buttons + "ClearButton");
        Advance(1);

        // The full list in order also proves that no balance or deal message slipped in between.
        Assert.Equal(
            [State("MainBet"), State("PerfectBet"), State("SideBet"), State("DealersBet"), State("UndoBets"), State("DoubleBet"), State("ClearedBets")],
            Outbound.Texts);
        Assert.Equal(500000, Screen.currentBalance);
        Assert.Equal(0, Screen.totalBetValue);
        Assert.Empty(Round.activeHandsList);
        Assert.Empty(Round.allBetAmountDict);
        Assert.Empty(Seat(1).coinLayout!.Owner.Children);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Bets remembered from a finished round must go when a new one begins, or a later rebet would
    /// bring back seat 3 beside seat 2.
    /// </summary>
    [Fact]
    public void The_first_chip_of_a_round_forgets_the_last_rounds_bets_and_one_record_hides_undo()
    {
        Open();
        // Stands for a bet left over from the round before.
        Round.allBetAmountDict[3] = [2500, 0, 0];

        Bet(Seats + "Seat2/MainBetSpot");

        Assert.Equal([2], Round.allBetAmountDict.Keys);
        Assert.Single(Round.placedChips);
        Assert.False(Round.undoButton!.Owner.ActiveSelf);
        Assert.True(Round.clearButton!.Owner.ActiveSelf);
        Assert.Equal([2], Round.activeHandsList.Keys);
    }

    /// <summary>
    /// A whole rebet is recorded as one marker, so undo can take off chips added after it but not
    /// the rebet itself.
    /// </summary>
    [Fact]
    public void After_a_rebet_one_chip_shows_undo_and_undoing_it_hides_undo_again()
    {
        Open();
        // Key 0 is the dealer, whose pair bet sits in the third slot. The total is 1000 + 2500 +
        // 500 = 4000, and the dealer does not become an active hand.
        Round.allBetAmountDict[0] = [0, 0, 1000];
        Round.allBetAmountDict[4] = [2500, 500, 0];

        // No round has been played, so the rebet button has to be switched on before it can be
        // tapped.
        Round.EnableButtonsWithIds([(int)BJConstants.BJPButtonIds.Rebet]);
        Bet(Buttons + "RebetGroup/RebetButton");

        Assert.Equal(4000, Screen.totalBetValue);
        Assert.Equal([4], Round.activeHandsList.Keys);
        Assert.Equal((2500L, 500L), (Seat(4).betAmount, Seat(4).perfectBetAmount));
        Assert.Equal(1000, Round.DealerHand!.sideBetAmount);
        Assert.Equal(["10"], Stack(Round.DealerHand.sideBetReffPos));
        Assert.Equal([ChipType.Marker], Round.placedChips);
        Assert.False(Round.undoButton!.Owner.ActiveSelf);

        Bet(Seats + "Seat4/MainBetSpot");
        Assert.True(Round.undoButton.Owner.ActiveSelf);
        Assert.Equal(3000, Seat(4).betAmount);

        Bet(Buttons + "UndoButton");
        Assert.False(Round.undoButton.Owner.ActiveSelf);
        Assert.Equal(2500, Seat(4).betAmount);
        Assert.Equal([ChipType.Marker], Round.placedChips);
        Assert.Equal([State("Rebet"), State("MainBet"), State("UndoBets")], Outbound.Texts);
    }

    /// <summary>
    /// One undo reverses the double across the table, 4000 back to 2000, and keeps the four chip
    /// records, so the chips before it can still be undone.
    /// </summary>
    [Fact]
    public void Undo_after_a_pre_deal_double_halves_every_bet_the_dealer_pair_too()
    {
        Open();
        Bet(Seats + "Seat1/MainBetSpot");
        Bet(Seats + "Seat3/SideBetSpot");
        Bet(Seats + "Seat3/MainBetSpot");
        Bet(Game + "/Canvas/DealerPair");
        Bet(Buttons + "DealGroup/DoubleButton");
        Assert.Equal((1000L, 1000L, 1000L, 1000L), (Seat(1).betAmount, Seat(3).betAmount, Seat(3).sideBetAmount, Round.DealerHand!.sideBetAmount));
        Assert.Equal(4000, Screen.totalBetValue);

        Bet(Buttons + "UndoButton");

        Assert.Equal((500L, 500L, 500L, 500L), (Seat(1).betAmount, Seat(3).betAmount, Seat(3).sideBetAmount, Round.DealerHand.sideBetAmount));
        Assert.Equal([500L, 0, 0], Round.allBetAmountDict[1]);
        Assert.Equal([0L, 0, 500], Round.allBetAmountDict[0]);
        Assert.Equal(2000, Screen.totalBetValue);
        Assert.Equal(4, Round.placedChips.Count);
        Assert.Equal(["5"], Stack(Seat(3).sideBetReffPos));
    }

    /// <summary>
    /// A seat whose main bet falls to 0 leaves both the active hands and the remembered bets, while
    /// seat 5 keeps its 500.
    /// </summary>
    [Fact]
    public void Undoing_a_seats_last_main_chip_clears_the_seat_and_its_remembered_bets()
    {
        Open();
        Bet(Seats + "Seat5/MainBetSpot");
        Bet(Seats + "Seat2/MainBetSpot");

        Bet(Buttons + "UndoButton");
        Advance(1);

        Assert.False(Round.activeHandsList.ContainsKey(2));
        Assert.False(Round.allBetAmountDict.ContainsKey(2));
        Assert.Equal(0, Seat(2).betAmount);
        Assert.Empty(Seat(2).coinLayout!.Owner.Children);
        Assert.False(Seat(2).betAmountText!.Owner.Parent!.ActiveSelf);
        Assert.Equal([5], Round.activeHandsList.Keys);
        Assert.Equal(500, Screen.totalBetValue);
    }

    /// <summary>
    /// Both presses happen with no time between them, so the chips are in flight together. The
    /// amount is counted at the press, 2500 + 500 = 3000, and the stack keeps the order of the
    /// presses.
    /// </summary>
    [Fact]
    public void Two_quick_chips_on_one_spot_are_both_counted_and_stacked_whatever_lands_first()
    {
        Open();
        Round.selectedChipValue = 2500;
        Seat(1).BetButtonAction();
        Round.selectedChipValue = 500;
        Seat(1).BetButtonAction();
        Assert.Equal(3000, Seat(1).betAmount);
        Assert.Equal(3000, Screen.totalBetValue);

        Advance(0.5);

        Assert.Equal(["25", "5"], Stack(Seat(1).coinLayout));
        Assert.DoesNotContain(Seat(1).coinLayout!.Owner.Children, c => !c.IsDestroyed && c.Name.StartsWith(AnimationManager.FlyingChipPrefix, StringComparison.Ordinal));
        Assert.Equal([new ChipType(1, 1, 2500), new ChipType(1, 1, 500)], Round.placedChips);
    }

    /// <summary>
    /// The first chip equals the maximum and is accepted, so the limit is inclusive; the second
    /// would make twice that and is refused whole.
    /// </summary>
    [Theory]
    [InlineData("Seat1/MainBetSpot", 50000, "Your bet should be between minimum $5.00 and maximum $500.00 bet.")]
    [InlineData("Seat1/SideBetSpot", 10000, "Your side bet should be between minimum $0.00 and maximum $100.00 bet.")]
    public void A_chip_over_the_limit_shows_the_alert_and_changes_nothing(string spot, long chip, string alert)
    {
        Open();
        Round.selectedChipValue = chip;
        Bet(Seats + spot);
        // Drops the accepted chip's message so that the refused one is seen alone.
        Outbound.Clear();

        Bet(Seats + spot);

        Assert.Single(Round.placedChips);
        Assert.Equal(chip, Screen.totalBetValue);
        Assert.Equal(alert, Round.Alert.Message!.Text);
        Assert.Equal([State("LimitPopup")], Outbound.Texts);
    }

    /// <summary>
    /// Doubling 50000 would give 100000, above the 50000 maximum, so the bet and its single record
    /// stay as they were.
    /// </summary>
    [Fact]
    public void A_pre_deal_double_over_the_limit_shows_the_alert_and_doubles_nothing()
    {
        Open();
        Round.selectedChipValue = 50000;
        Bet(Seats + "Seat1/MainBetSpot");

        Bet(Buttons + "DealGroup/DoubleButton");

        Assert.Equal(50000, Seat(1).betAmount);
        Assert.Single(Round.placedChips);
        Assert.True(Round.alertPopUp!.ActiveSelf);
    }

    /// <summary>
    /// Stops right after the tap to catch the chip in flight, then again after landing, when a
    /// single coin that knows its value and its seat has replaced it.
    /// </summary>
    [Fact]
    public void A_chip_flies_from_the_rack_and_takes_the_selected_chips_face_and_value()
    {
        Open();
        Tap(Seats + "Seat2/MainBetSpot");

        var flying = Seat(2).coinLayout!.Owner.Children.Single(c => c.Name.StartsWith(AnimationManager.FlyingChipPrefix, StringComparison.Ordinal));
        Assert.Equal("NewChip__5", flying.Name);
        Assert.Equal("5", flying.GetComponent<Chip>()!.ChipAmt!.Text);
        // Chips on the table are disabled, in flight and when stacked, unlike a rack chip that is
        // there to be picked.
        Assert.False(flying.GetComponent<Chip>()!.Enabled);
        Assert.Same(Round.allChips[1].GetComponent<Chip>()!.CoinImage!.Sprite, flying.GetComponent<Chip>()!.CoinImage!.Sprite);

        Advance(0.5);
        var stack = Seat(2).coinLayout!.Owner.Children.Single(c => !c.IsDestroyed);
        var token = stack.GetComponent<Chip>()!;
        Assert.Equal((500L, false), (token.chipAmount, token.Enabled));
        Assert.Same(Seat(2), token.parentHandInstance);
    }
}
