/*
 * Drives the slider blackjack screen through its betting phase, from the start data to an undone
 * or cleared table. A test opens the screen, places chips with the Bet helpers or BetButtonAction,
 * calls Land to let the chips finish their flight, and then reads bets, stacks, texts and enabled
 * buttons. Amounts are whole cents, so 100 shows as $1.00. Two stores matter throughout:
 * placedChips holds the steps that undo takes back, and allBetAmountDict holds the main and side
 * stake by seat. Where the calls on a hand matter more than its visuals, UseFakeHands swaps in
 * recording hands.
 */
using System.Globalization;
using Casino.Engine;
using Casino.SliderBlackJack;

namespace Casino.Module.Tests.games.slider_blackjack;

/// <summary>The rack, chips on the three spots, the limit checks with their popups, the money texts, undo and clear.</summary>
public sealed class SliderBetTests : SliderScreen
{
    /// <summary>
    /// The largest band that fits is taken again and again: 3750 gives 2500 and 1000, and the 250
    /// left gives 100, 100 and 50. A rest below 10 is dropped, so 25 shows two tens and 5 shows
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(3750, new long[] { 2500, 1000, 100, 100, 50 })]
    [InlineData(5, new long[0])]
    [InlineData(300000, new long[] { 250000, 50000 })]
    [InlineData(25, new long[] { 10, 10 })]
    [InlineData(60, new long[] { 50, 10 })]
    public void A_stack_takes_the_fixed_bands_from_the_largest_that_fits(long amount, long[] chips) =>
        Assert.Equal(chips, SBJUIManager.StackChips(amount));

    [Fact]
    public void Stacked_chips_are_named_by_value_seven_units_apart()
    {
        Open();
        var place = new SceneObject("Place", Table.Owner);
        Table.StackTheChips(3750, place);
        Host.Step();
        // The name carries the value in dollars, so 2500 becomes coin25 and 50 becomes coin0.5.
        Assert.Equal(["stack coin25", "stack coin10", "stack coin1", "stack coin1", "stack coin0.5"], StackOf(place));
        // Chip n sits at height 7 × n, counted from 0, which puts the smallest chips on top.
        Assert.Equal([0f, 7f, 14f, 21f, 28f], place.Children.Select(c => c.Transform.LocalPosition.Y));

        // A rebuild replaces the stack; below a tenth nothing shows.
        Table.StackTheChips(5, place);
        Host.Step();
        Assert.Empty(StackOf(place));
    }

    [Fact]
    public void The_rack_shows_the_start_data_chips_and_selects_the_default_one_a_second_later()
    {
        // OpenGame returns before the default chip is selected, which lets the test see the rack
        // without a selection; after Open the selection is already made.
        OpenGame(Slider, "KOTR", StartArgs(chips: "[25,500,1000,250000,10000]", defaultIndex: 1));
        Assert.Null(Table.selectedChip);
        // Labels are in dollars and shortened from thousands: 25 cents read 0.25, and 250000 cents
        // are 2,500 dollars, shown as 2.5k. The chips keep the order of the start data and are not
        // sorted by value.
        Assert.Equal(["0.25", "5", "10", "2.5k", "100"], Table.allChipList.Select(c => c.chipAmountText!.Text));
        Assert.Equal([25L, 500, 1000, 250000, 10000], Table.allChipList.Select(c => c.chipAmount));
        Assert.All(Table.allChipList, c => Assert.True(c.Owner.ActiveSelf));

        // Just past the one-second delay of the default selection.
        Advance(1.05);
        Assert.Same(Table.allChipList[1].Owner, Table.selectedChip);
        Assert.Equal((500L, 1), (Table.selectedChipValue, Table.selectedChipId));
        Assert.True(Table.allChipList[1].glowObject!.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The rack has room for five chips, so a sixth isn't shown. A default index of 7 or -1 points
    /// at no chip: the first one is selected and one error is logged.
    /// </summary>
    [Theory]
    [InlineData("[100,500]", 0, 2, 0)]
    [InlineData("[100,500,1000,2500,10000]", 7, 5, 1)]
    [InlineData("[100,500,1000,2500,10000,50000]", -1, 5, 1)]
    public void A_short_rack_shows_only_its_chips_and_a_bad_default_selects_the_first(string chips, int defaultIndex, int shown, int errors)
    {
        Open(StartArgs(chips: chips, defaultIndex: defaultIndex));
        // Counts active objects because unused chips stay in the list, switched off.
        Assert.Equal(shown, Table.allChipList.Count(c => c.Owner.ActiveSelf));
        Assert.Same(Table.allChipList[0].Owner, Table.selectedChip);
        Assert.Equal(errors, Errors.Count());
    }

    [Fact]
    public void Start_data_without_chips_leave_an_empty_rack_and_take_no_bet()
    {
        Open(StartArgs(chips: "[]"));
        Assert.DoesNotContain(Table.allChipList, c => c.Owner.ActiveSelf);
        Assert.Null(Table.selectedChip);
        Assert.Single(Errors);

        // With no chip selected there is no value to bet, so neither the stake nor the undo steps
        // change.
        Table.BetButtonAction(Table.mainHand, 0);
        Assert.Equal(0, Table.mainHand!.betAmount);
        Assert.Empty(Table.placedChips);
    }

    [Fact]
    public void Money_texts_are_en_us_whatever_the_machine_culture_and_host_text_is_escaped()
    {
        var culture = CultureInfo.CurrentCulture;
        // The German way: a decimal comma and dots between thousands.
        var german = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        german.NumberFormat.NumberDecimalSeparator = ",";
        german.NumberFormat.NumberGroupSeparator = ".";
        german.NumberFormat.CurrencyDecimalSeparator = ",";
        german.NumberFormat.CurrencyGroupSeparator = ".";
        // Set before the screen opens, so the texts built from the start data are put to the test
        // as well.
        CultureInfo.CurrentCulture = german;
        try
        {
            Open(StartArgs(balance: 123_456_789));
            Assert.Equal("$1,234,567.89", Table.hudBalanceText!.Text);
            Assert.Equal("$0.00", Table.hudBetText!.Text);
            Assert.Equal("$ 0.00", Table.hudWinText!.Text);
            Assert.Equal("$1.25", Table.GetBetText(125));
            Assert.Equal("$0.25", Table.GetBetText(25));
            Assert.Equal("Min : $1.00", Table.minBetText!.Text);
            Assert.Equal("Max : $250.00", Table.maxBetText!.Text);
            Table.UpdateWinAmt("$7.50");
            Assert.Equal("Win: $7.50", Table.hudWinText.Text);
        }
        finally
        {
            // Restored even when an assertion fails, as later tests on this thread would otherwise
            // inherit the swapped separators.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// A null symbol leaves the bare number. In "&lt;b&gt;" the opening bracket is wrapped in
    /// noparse, so the label shows it as text instead of reading a tag, and the asterisks before a
    /// dollar sign are dropped.
    /// </summary>
    [Theory]
    [InlineData("null", "0.25")]
    [InlineData("\"<b>\"", "<noparse><</noparse>b>0.25")]
    [InlineData("\"***$\"", "$0.25")]
    public void The_currency_symbol_shows_as_given_or_empty(string symbol, string text)
    {
        Open(StartArgs(symbol: symbol));
        Assert.Equal(text, Table.GetBetText(25));
    }

    /// <summary>
    /// Run with a main maximum of 500 and a side maximum of 250. Index 1 checks the main bet's
    /// limits. Index 2 checks the side bet, which PerfectPro refuses above 250 while Slider lets
    /// 1,000,000 pass. Index 3 takes the main bet as its amount and asks whether a side bet may
    /// join it: 0 and 99 are refused with different alerts, 100 passes. Index 7 has no check and
    /// passes.
    /// </summary>
    public static TheoryData<string, int, long, bool, string?, SBJInGamePopUpType> Checks => new()
    {
        { Slider, 1, 500, true, null, SBJInGamePopUpType.None },
        { Slider, 1, 510, false, "Your bet should be between minimum $1.00 and maximum $5.00.", SBJInGamePopUpType.MainBet },
        { Slider, 2, 1_000_000, true, null, SBJInGamePopUpType.None },
        { PerfectPro, 2, 250, true, null, SBJInGamePopUpType.None },
        { PerfectPro, 2, 260, false, "Your side bet should be between minimum $0.00 and maximum $2.50.", SBJInGamePopUpType.SideBetRule },
        { Slider, 3, 0, false, "You cannot place a side bet without placing main bet.", SBJInGamePopUpType.SideBet },
        { Slider, 3, 99, false, "Your bet should be between minimum $1.00 and maximum $5.00.", SBJInGamePopUpType.MainBet },
        { Slider, 3, 100, true, null, SBJInGamePopUpType.None },
        { Slider, 7, 1_000_000, true, null, SBJInGamePopUpType.None },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_limit_checks_refuse_with_their_alert_and_record(string identifier, int index, long amount, bool passes, string? text, SBJInGamePopUpType record)
    {
        Open(StartArgs(max: 500, sideMax: 250), identifier);
        // Drops what was sent while opening, so the empty check at the end speaks for CanPlaceBet
        // alone.
        Outbound.Clear();

        Assert.Equal(passes, Table.CanPlaceBet(index, amount));
        Assert.Equal(record, Table.InGamePopupInfo!.PopupType);
        Assert.Equal(!passes, AlertShown);
        if (text is not null)
        {
            Assert.Equal(text, AlertText);
            Assert.True(Table.Alert.Ok!.Owner.ActiveSelf);
            Assert.False(Table.Alert.Yes!.Owner.ActiveSelf);
        }

        // None of these indexes touches the balance; index 0 is the one that debits.
        Assert.Equal(500_000, Table.currentBalance);
        Assert.Empty(Outbound.Texts);
    }

    [Fact]
    public void A_limit_alert_keeps_its_amounts_and_its_ok_reports_to_the_host()
    {
        Open(StartArgs(max: 500));
        Table.CanPlaceBet(1, 510);
        // The record keeps the limits as formatted texts, not as numbers.
        Assert.Equal(("sbj_popup_panel", "$1.00", "$5.00"), (Table.InGamePopupInfo!.JsonKey, Table.InGamePopupInfo.MinBetAmount, Table.InGamePopupInfo.MaxBetAmount));
        Outbound.Clear();

        // OK closes the alert, sets the record back to None and sends the host one message.
        Press(Table.Alert.Ok!.Owner);
        Assert.False(AlertShown);
        Assert.Equal(SBJInGamePopUpType.None, Table.InGamePopupInfo.PopupType);
        Assert.Equal(["""{"type":"unfinishedOkayButtonAction","args":{"gameName":"nyrasliderblackjack","status":true}}"""], Outbound.Texts);
    }

    /// <summary>
    /// The stake is 1250. A balance of 1200 is refused and stays whole, 1250 is enough and leaves
    /// 0, and 1251 leaves 1.
    /// </summary>
    [Theory]
    [InlineData(1200, false, 1200)]
    [InlineData(1250, true, 0)]
    [InlineData(1251, true, 1)]
    public void The_balance_check_debits_exactly_or_refuses_with_the_insufficient_popup(long balance, bool passes, long after)
    {
        Open(StartArgs(balance: balance));
        Outbound.Clear();

        Assert.Equal(passes, Table.CanPlaceBet(0, 1250));
        Assert.Equal(after, Table.currentBalance);
        Assert.Equal(!passes, InsufficientShown);
        if (passes)
        {
            Assert.Equal(Table.GetBetText(after), Table.hudBalanceText!.Text);
            Assert.Equal(["""{"type":"updateAppBalance","args":{"gameName":"nyrasliderblackjack","status":true}}"""], Outbound.Texts);
            // What follows holds for a refusal, where the insufficient popup is open.
            return;
        }

        // A refused stake leaves the balance as it was, so the host gets no refresh request.
        Assert.Empty(Outbound.Texts);
        Assert.Equal(SBJInGamePopUpType.Insufficient, Table.InGamePopupInfo!.PopupType);
        Assert.Equal("You do not have enough balance to place this bet. Please make a deposit to continue playing.", Table.Insufficient.Message!.Text);

        // Deposit asks the host for its page.
        Press(Table.Insufficient.Deposit!.Owner);
        Assert.False(InsufficientShown);
        Assert.Equal(["""{"type":"openDepositeUrl","args":{"gameName":"nyrasliderblackjack","status":true}}"""], Outbound.Texts);
    }

    [Fact]
    public void Every_balance_update_asks_the_host_to_refresh_its_own()
    {
        Open();
        Outbound.Clear();
        Table.CanPlaceBet(0, 100);
        Table.CanPlaceBet(0, 25);
        // Sets the balance instead of adding to it, hence $100.00 whatever the two debits left.
        Table.UpdateLatestBalance(10_000);
        Assert.Equal(3, SentOfType("updateAppBalance").Count());
        Assert.Equal("$100.00", Table.hudBalanceText!.Text);
    }

    [Fact]
    public void The_first_chip_shows_clear_at_once_and_deal_on_landing_undo_comes_with_the_second()
    {
        Open();
        BetMain();
        // Deal is held back while the first chip is in flight, and undo is missing because there
        // is just one step.
        Assert.Equal([SBJUIManager.ClearId], Table.EnabledButtons);
        Assert.Equal(100, Table.mainHand!.betAmount);
        Assert.Equal("$1.00", Table.hudBetText!.Text);
        Assert.Contains(PlayedClips, c => c.Clip == "SBJchipselection");

        Land();
        Assert.Equal([SBJUIManager.DealId, SBJUIManager.ClearId], Table.EnabledButtons);
        Assert.Equal(["stack coin1"], StackOf(Table.mainHand.coinLayout));

        BetMain();
        // The second step brings undo at once, and deal stays enabled from the first landing.
        Assert.Equal([SBJUIManager.DealId, SBJUIManager.ClearId, SBJUIManager.UndoId], Table.EnabledButtons);
        Land();
        Assert.Equal(["stack coin1", "stack coin1"], StackOf(Table.mainHand.coinLayout));
        Assert.Equal("$2.00", Player._betAmountText!.Text);
        Assert.Same(Table.mainHand, Table.activeHandsList[1]);
        // The entry for seat 1 holds the main stake first and the side stake second.
        Assert.Equal([200L, 0], Table.allBetAmountDict[1]);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Chips_on_all_three_spots_show_stacks_labels_and_the_bet()
    {
        Open();
        // Chip 1 is worth 500 and chip 0 is worth 100, which gives the three stakes below.
        PressChip(1);
        BetMain();
        PressChip(0);
        BetPair();
        BetDealerPair();
        BetDealerPair();
        Land();

        Assert.Equal((500L, 100L, 200L), (Player.betAmount, Player.perfectBetAmount, Dealer.perfectBetAmount));
        Assert.Equal(["stack coin5"], StackOf(Player.coinLayout));
        Assert.Equal(["stack coin1"], StackOf(Player.perfectBetReffPos));
        Assert.Equal(["stack coin1", "stack coin1"], StackOf(Dealer.perfectBetReffPos));
        Assert.Equal(("$5.00", "$1.00", "$2.00"), (Player._betAmountText!.Text, Player.perfectPairBetAmtTxt!.Text, Dealer.perfectPairBetAmtTxt!.Text));
        // 500 on the main spot, 100 on the pair and 200 on the dealer's pair.
        Assert.Equal("$8.00", Table.hudBetText!.Text);
        // A bet on the dealer's pair doesn't make the dealer an active hand, yet its stake is kept
        // under seat 0.
        Assert.Equal([1], Table.activeHandsList.Keys);
        Assert.Equal([0L, 200], Table.allBetAmountDict[0]);
        Assert.Equal(4, Table.placedChips.Count);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_chip_above_the_spot_maximum_is_refused_and_changes_nothing()
    {
        // PerfectPro is needed here because Slider doesn't refuse a side bet by its maximum.
        Open(StartArgs(max: 500, chips: "[100,500,1000,2500,10000]"), PerfectPro);
        PressChip(1);
        BetMain();
        // A second 500 would bring the spot to 1000, above the maximum of 500, so the first stays
        // and no step is added.
        BetMain();
        Assert.Equal(500, Player.betAmount);
        Assert.Equal(SBJInGamePopUpType.MainBet, Table.InGamePopupInfo!.PopupType);
        Assert.Single(Table.placedChips);

        // Closing the alert resets the record, so the type read at the end must come from the
        // second refusal.
        Press(Table.Alert.Ok!.Owner);
        PressChip(4);
        BetPair();
        Assert.Equal(0, Player.perfectBetAmount);
        Assert.Equal(SBJInGamePopUpType.SideBetRule, Table.InGamePopupInfo.PopupType);
    }

    [Fact]
    public void Bets_are_closed_while_cards_are_placed_or_the_table_is_zoomed()
    {
        Open();
        Table.cardsPlaced = true;
        BetMain();
        // Reopened before zooming, so each of the two locks is tested on its own.
        Table.cardsPlaced = false;
        Table.SetZoomUIPanel(true);
        Table.BetButtonAction(Table.mainHand, 0);
        Assert.Equal(0, Player.betAmount);
        Assert.Empty(Table.placedChips);
    }

    [Fact]
    public void Undo_takes_back_by_seat_the_dealer_and_a_doubling_of_every_bet()
    {
        Open();
        var (dealer, player) = UseFakeHands();
        Table.BetButtonAction(player, 0);
        Table.BetButtonAction(player, 1);
        Table.BetButtonAction(dealer, 1);
        // A step for the whole table carries no amount; its undo is handed to both hands, which
        // work out their own share.
        Table.AddToPlacedChips(SBJChipType.WholeTableStep, 0, 0);
        Assert.Equal(4, Table.placedChips.Count);

        // Steps come back last first: the doubling, the dealer's pair, the player's pair, then the
        // main chip.
        Table.UndoAction();
        Assert.Contains("UpdateDoubleBetUNDOChips", player.Calls);
        Assert.Contains("UpdateDoubleBetUNDOChips", dealer.Calls);
        Table.UndoAction();
        // The second argument is the kind of bet: 1 for the side bet, 0 for the main bet.
        Assert.Equal("UpdateChipsValue(100,1)", dealer.Calls[^1]);
        Assert.Equal([SBJUIManager.DealId, SBJUIManager.ClearId, SBJUIManager.UndoId], Table.EnabledButtons);
        Table.UndoAction();
        Assert.Equal("UpdateChipsValue(100,1)", player.Calls[^1]);
        // With one step left undo is gone, just as after a round's first chip.
        Assert.Equal([SBJUIManager.DealId, SBJUIManager.ClearId], Table.EnabledButtons);
        Table.UndoAction();
        Assert.Equal("UpdateChipsValue(100,0)", player.Calls[^1]);
        Assert.Empty(Table.placedChips);
        Assert.Equal(4, PlayedClips.Count(c => c.Clip == "SBJButClick"));

        // With nothing left to undo only the buttons refresh.
        Table.UndoAction();
        // The count stays at 4 because an undo without a step plays no click.
        Assert.Equal(4, PlayedClips.Count(c => c.Clip == "SBJButClick"));
    }

    [Fact]
    public void A_rounds_first_chip_forgets_the_last_rounds_bets_a_double_all_step_does_not()
    {
        Open();
        // Stakes left from an earlier round, 500 on the main bet and 100 on the pair.
        Table.allBetAmountDict[1] = [500, 100];
        Table.AddToPlacedChips(SBJChipType.WholeTableStep, 0, 0);
        Assert.True(Table.allBetAmountDict.ContainsKey(1));
        // An empty step list is what makes the next chip count as the round's first; without this
        // line the whole-table step would come before it.
        Table.placedChips.Clear();
        Table.AddToPlacedChips(1, 100, 0);
        Assert.Empty(Table.allBetAmountDict);
    }

    [Fact]
    public void Clear_takes_every_bet_off_and_the_clear_button_also_forgets_them()
    {
        Open();
        var (dealer, player) = UseFakeHands();
        Table.BetButtonAction(player, 0);
        Table.BetButtonAction(dealer, 1);

        // Called directly, this clears the table but keeps the remembered stakes, so both seats
        // are still in the dictionary below.
        Table.ClearBetButtonAction(true);
        Assert.Contains("ResetAllChips(True)", player.Calls);
        Assert.Contains("ResetAllChips(True)", dealer.Calls);
        Assert.Contains("ClearHand(False)", player.Calls);
        Assert.Contains("ClearHand(False)", dealer.Calls);
        Assert.Empty(Table.activeHandsList);
        Assert.Empty(Table.placedChips);
        Assert.Null(Table.currentHand);
        Assert.False(Table.cardsPlaced);
        Assert.Equal(("$0.00", "$ 0.00"), (Table.hudBetText!.Text, Table.hudWinText!.Text));
        Assert.Equal(2, Table.allBetAmountDict.Count);

        Table.BetButtonAction(player, 0);
        Land();
        // Pressing the button goes further and empties the remembered stakes as well.
        Press(Table.clearButton!.Owner);
        Assert.Empty(Table.allBetAmountDict);
        Assert.Empty(Table.EnabledButtons);
    }

    [Fact]
    public void Real_hands_undo_and_clear_the_chips_on_the_table()
    {
        Open();
        BetMain(3);
        BetPair();
        Land();
        // The pair was the last chip placed, so it comes off and the three main chips stay.
        Press(Table.undoButton!.Owner);
        Land();
        Assert.Equal((300L, 0L), (Player.betAmount, Player.perfectBetAmount));
        Assert.Empty(StackOf(Player.perfectBetReffPos));
        Assert.Equal("$3.00", Table.hudBetText!.Text);

        Press(Table.clearButton!.Owner);
        Land();
        Assert.Equal(0, Player.betAmount);
        Assert.Empty(StackOf(Player.coinLayout));
        Assert.Equal("$0.00", Table.hudBetText.Text);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_chip_still_in_flight_when_the_table_clears_shows_nothing_on_landing()
    {
        Open();
        BetMain();
        BetMain();
        // Pressed before Land, while both chips are still on their way.
        Press(Table.clearButton!.Owner);
        Land();
        // A landing chip would normally enable deal, so an empty list shows that the cleared chips
        // no longer act.
        Assert.Empty(Table.EnabledButtons);
        Assert.Equal(0, Player.betAmount);
        Assert.Equal("$0.00", Table.hudBetText!.Text);
        Assert.DoesNotContain(Player.coinLayout!.Children, static c => !c.IsDestroyed && c.Name.StartsWith("stack coin", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stake_placed_for_a_hand_flies_in_and_the_hand_rebuilds_its_stack()
    {
        Open();
        var (_, player) = UseFakeHands();
        // Returns the stake it placed. The third argument picks the spot, 0 for main and 1 for the
        // pair, and the last one is the amount.
        Assert.Equal(250, Table.BetAChipFromHolder(1, player, 0, 1, 250));
        Assert.Equal("$2.50", Table.hudBetText!.Text);
        Assert.Single(player.coinLayout!.Children, c => c.Name == "chipStack");
        // Enough for the flight; the hand is told to rebuild its stack on landing and gets the bet
        // before this stake, 0.
        Advance(0.3);
        Assert.Equal("UpdateChips(0)", player.Calls[^1]);

        // The selected chip's value, with an undo record.
        Assert.Equal(100, Table.BetAChipFromHolder(1, player, 1, 3, -1));
        Advance(0.3);
        Assert.Equal("UpdatePerfectPairBet(0)", player.Calls[^1]);
        // One step from two stakes: the call with 250 left no undo record.
        Assert.Single(Table.placedChips);

        Table.selectedChip = null;
        // Without a selected chip nothing is placed, even though the amount is given.
        Assert.Equal(0, Table.BetAChipFromHolder(1, player, 0, 1, 250));
    }
}
