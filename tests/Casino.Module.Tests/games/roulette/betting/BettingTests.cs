/*
 * Checks how a roulette table accepts, refuses and totals bets, by tapping a real table and
 * reading back its books. Apart from the chip label check, the tests open a table with limits and
 * start data, move the virtual clock, close the feature pop-up and then tap spots or call the
 * screen. Results are read from the screen, the manager and the outbound messages, which are
 * cleared before the step under test. Money is a whole number of hundredths in start data and
 * totals, but text in units in betServerData, so a chip of 100 is booked as "1".
 */
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette.betting;

/// <summary>Chips, placements, limits, totals, alerts and coverage on a real table, through taps on the virtual clock.</summary>
public sealed class BettingTests : RouletteTableFixture
{
    /// <summary>
    /// Ends in a slash because a spot's name is appended directly, and the placed chip's name after
    /// that when a test looks for the chip under its spot.
    /// </summary>
    private const string Grid = "Canvas/RouletteTablePanel/RouletteTable/NumbersGridPanel/";

    /// <summary>
    /// Read from the manager at every use, so it can only be used once a table has been opened.
    /// </summary>
    private RouletteUIManager Screen_ => Manager.uiManager!;

    /// <summary>
    /// Expected alert texts come from the same language file the screen uses, so a change of
    /// wording does not break the tests.
    /// </summary>
    private static string Text(string key) => LanguageSelectManager.Instance!.GetJsonFileText(key);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_built_layout_holds_every_spot_of_the_data_once_on_its_numbers(bool american)
    {
        // The layout is loaded here separately from the scene, so the built spots are compared
        // with the data and not with themselves.
        var layout = RouletteLayouts.Load(american)!;
        OpenAndDismissPopUp(american ? Constants.AMERICAN_ROULETTE : Constants.EUROPEAN_ROULETTE);
        var grid = Screen_.numbersGridPanel!;
        foreach (var entry in layout.spots!)
        {
            var spots = grid.Children.Where(c => c.Name == entry.name).ToList();
            // Assert.Single fails both when no child has the entry's name and when two share it,
            // and returns the one spot for the checks that follow.
            var spot = Assert.Single(spots).GetComponent<RouletteSelectedNumbers>()!;
            Assert.Equal(entry.numbers, spot.selectedNumbers);
            Assert.Equal(entry.betType, spot.betId);

            var rect = RouletteScreenBuilder.SpotRect(entry, american);
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.X + rect.Width <= 1400 && rect.Y + rect.Height <= 500, entry.name + " lies outside the grid");
            var centre = (X: rect.X + (rect.Width / 2f), Y: rect.Y + (rect.Height / 2f));
            // Leaves out zeros and anything above 36, so only splits and corners lying wholly
            // among the cells 1 to 36 have their centre compared with the average of their cells.
            var inner = entry.numbers!.All(static n => n is >= 1 and <= 36);
            if (inner && entry.betType is 1 or 3)
            {
                // A split between its two numbers, a corner where its four meet.
                var cells = entry.numbers!.Select(n => RouletteScreenBuilder.SpotRect(new RouletteSpotLayout { betType = 0, numbers = [n] }, american)).ToList();
                // Adding 50 to a cell's left edge gives the middle of a cell 100 wide. Two cells
                // starting at 100 and 200 have middles 150 and 250, so their split must be centred
                // on 200, the shared edge.
                Assert.Equal(cells.Average(static c => c.X + 50f), centre.X, 1);
                Assert.Equal(cells.Average(static c => c.Y + 50f), centre.Y, 1);
            }
        }

        // The loop proves that the entries of the data exist in the grid; the equal count proves
        // that the grid has no spot beyond them.
        Assert.Equal(layout.spots!.Count, grid.Children.Count(static c => c.GetComponent<RouletteSelectedNumbers>() is not null));

        // Each spot takes the touch at its centre: no other spot or picture lies over it.
        var hidden = layout.spots!.Where(e => UiRenderSystem.Current.Raycast(CentreOf(grid.FindChild(e.name!)!)) is not { } hit || hit.Name != e.name).Select(static e => e.name).ToList();
        // A spot is listed when the ray hits nothing as well as when it hits another object.
        // Collecting the names first makes a failure show all the blocked spots at once.
        Assert.Empty(hidden);
    }

    /// <summary>
    /// Amounts below 100 hundredths read as cents, from 100 as units, and 1,000 units as "1k". So
    /// 250000 hundredths is 2,500 units and reads "2.5k", while 150 keeps its fraction as "1.5".
    /// </summary>
    [Theory]
    [InlineData(10L, "10c")]
    [InlineData(100L, "1")]
    [InlineData(2500L, "25")]
    [InlineData(100000L, "1k")]
    [InlineData(250000L, "2.5k")]
    [InlineData(150L, "1.5")]
    public void Chip_labels_read_cents_units_and_thousands(long hundredths, string label) =>
        Assert.Equal(label, RouletteUIManager.ChipLabel(hundredths));

    [Fact]
    public void The_selector_builds_one_chip_per_value_with_pictures_by_position_and_chooses_the_first_silently()
    {
        // Seven values go in and six chips come out: the 0 is skipped with a warning, and 500
        // moves up to the sixth place.
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits(), startData: static a => a["positionalParamters"] = new List<object?> { 10L, 100L, 2500L, 100000L, 250000L, 0L, 500L });
        Advance(0.2);
        var screen = Screen_;
        var chips = screen._betSelectionChipList.Select(static c => c.GetComponent<RouletteChip>()!).ToList();
        Assert.Equal(["10c", "1", "25", "1k", "2.5k", "5"], chips.Select(static c => c.chipAmountText!.Text));
        Assert.Equal(6, screen.currencyImages.Length);
        // Pictures go by a chip's place among the chips built, not by its place in the incoming
        // list, so the skipped 0 uses up no picture.
        Assert.Equal(screen.currencyImages, chips.Select(static c => c.chipImage!.Sprite));
        Assert.Same(chips[0].Owner, screen.selectedBetChip);
        Assert.Equal(10, screen._value);
        // The first chip is selected while the table opens, without the click sound that a tap on
        // a chip plays further down.
        Assert.DoesNotContain(PlayedClips, static c => c.Clip == RouletteChip.SelectionClip);
        Assert.Single(Warnings, static w => w.Text.Contains("chip value 0", StringComparison.Ordinal));

        Outbound.Clear();
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
        // The chips in the selector are named from 0, so "2" is the third chip, worth 2500
        // hundredths.
        Tap(PathOf("Canvas/BetPanel/Viewport/Content/2"));
        Assert.Equal(2500, screen._value);
        Assert.True(chips[2].chipGlow!.ActiveSelf);
        Assert.False(chips[0].chipGlow!.ActiveSelf);
        Assert.Contains(PlayedClips, static c => c.Clip == RouletteChip.SelectionClip);
        Assert.Equal(["""{"type":"GameState","args":{"state":"BetSelected","gameName":"nyraeuroroulettepro"}}"""], Outbound.Texts);
    }

    /// <summary>
    /// A limit may be reached but not passed: 9500 + 500 = 10000 is accepted, 10000 + 100 is not.
    /// The balance is compared with the whole table stake plus the chip, as in 250 + 100 = 350
    /// against 300. That row would break the straight maximum too, so its alert shows that funds
    /// are checked first.
    /// </summary>
    public static TheoryData<string, long, long, long, string, long, long, string?> Placements => new()
    {
        // Case; balance, table maximum, straight maximum (hundredths); stake already on "17" (units text) and on the table; chip; the alert's state or none.
        { "a chip of 5 on 95 reaches a straight maximum of 100", 250000, 100000, 10000, "95", 9500, 500, null },
        { "a further 1 on 100 passes it", 250000, 100000, 10000, "100", 10000, 100, "MaxBetLimitReachedPopup" },
        { "out of funds before any spot maximum", 300, 100000, 10000, "100", 250, 100, "OutOfFundsPopup" },
        { "0.04 on 0.01 is 5 hundredths against a maximum of 4", 250000, 100000, 4, "0.01", 1, 4, "MaxBetLimitReachedPopup" },
        { "the table maximum", 250000, 100000, 10000, string.Empty, 99900, 500, "MaxBetLimitReachedPopup" },
        { "a table maximum of 0 refuses every chip", 250000, 0, 10000, string.Empty, 0, 100, "MaxBetLimitReachedPopup" },
        { "a balance of 0", 0, 100000, 10000, string.Empty, 0, 100, "OutOfFundsPopup" },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_placement_is_accepted_or_refused_with_its_alert(string why, long balance, long tableMax, long straightMax, string held, long onTable, long chip, string? alert)
    {
        // The straight maximum is changed by replacing text in the limits. The comma in the
        // pattern stops it from matching a longer number such as 100000. If the text of the limits
        // changes, the replacement silently does nothing and the rows with another maximum lose
        // their meaning.
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits().Replace("\"maxBet\":10000,", "\"maxBet\":" + straightMax + ",", StringComparison.Ordinal), startData: a =>
        {
            a["accountBalance"] = balance;
            a["maxBetAmount"] = tableMax;
            // With a single chip value, the chip under test is the one selected on opening and
            // needs no tap.
            a["positionalParamters"] = new List<object?> { chip };
        });
        Advance(0.2);
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
        var screen = Screen_;
        if (held.Length > 0)
        {
            // The stake is written straight into the books without a placement, so there is no
            // chip and no undo entry for it. That is why selectedNumbersList must still be empty
            // after a refusal.
            screen.betServerData["17"] = held;
        }

        // Set independently of the stake on the spot: one row holds 100 units on "17" with only
        // 250 hundredths on the table, to keep the funds check and the spot check apart.
        screen.totalBetValue = onTable;
        Outbound.Clear();

        Tap(PathOf(Grid + "17"));

        // Cuts out the text between "state":" (9 characters) and ","gameName. A message without
        // these two marks makes the slice throw, so the tap may send nothing but GameState
        // messages.
        var states = Outbound.Texts.Select(static t => t[(t.IndexOf("\"state\":\"", StringComparison.Ordinal) + 9)..t.IndexOf("\",\"gameName", StringComparison.Ordinal)]).ToList();
        if (alert is null)
        {
            Assert.True(screen.CanIncreamentBet, why);
            // The held text is turned into hundredths before adding: "95" becomes 9500, plus 500
            // gives 10000, and Units turns the sum back into text. An empty spot counts as 0.
            Assert.Equal(RouletteMoney.Units((held.Length > 0 ? (long)(decimal.Parse(held, System.Globalization.CultureInfo.InvariantCulture) * 100) : 0) + chip), screen.betServerData["17"]);
            Assert.Equal(onTable + chip, screen.totalBetValue);
            Assert.Equal(["Betplaced"], states);
            Assert.False(screen.betLimitPanel!.ActiveSelf);
            return;
        }

        Assert.False(screen.CanIncreamentBet, why);
        // A refused chip on an empty spot must leave no key at all, not an entry of zero.
        Assert.Equal(held.Length > 0 ? held : null, screen.betServerData.GetValueOrDefault("17"));
        Assert.Equal(onTable, screen.totalBetValue);
        Assert.Empty(Manager.selectedNumbersList);
        Assert.True(screen.betLimitPanel!.ActiveSelf, why);
        Assert.Equal(alert == "OutOfFundsPopup", screen.fundsOutTitleBG!.ActiveSelf);
        // The tap reports "Betplaced" even when the chip is refused; the alert's state follows it.
        Assert.Equal(["Betplaced", alert], states);
        // Where the table maximum is passed, its text is expected before the straight one: 99900 +
        // 500 = 100400 is above 100000. The remaining refusals name the straight maximum and the
        // bet type.
        var expected = alert switch
        {
            "OutOfFundsPopup" => Text("deposit_error_message"),
            _ when tableMax == 0 || onTable + chip > tableMax => Text("you_have_reached_maximum_allowed_bet_text") + "\n€" + RouletteMoney.Text(tableMax) + "." + Text("place_lower_bet_text"),
            _ => Text("you_have_reached_max_bet_text") + "\n€" + RouletteMoney.Text(straightMax) + " " + Text("for_text") + " " + Text("bet_type_straight") + ".",
        };
        Assert.Equal(RichTextEscaped(expected), screen.betLimitDescriptionText!.Text);
    }

    [Fact]
    public void A_tap_books_the_spot_and_the_totals_and_a_balance_of_half_a_unit_goes_out_of_funds_to_the_deposit()
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits(), startData: static a => a["accountBalance"] = 50L);
        // Opening the table selects a chip and reports it once. This has to be read before the
        // outbound list is cleared.
        Assert.Equal(
            [
                """{"type":"GameState","args":{"state":"BetSelected","gameName":"nyraeuroroulettepro"}}""",
            ],
            Outbound.Texts.Where(static t => t.Contains("GameState", StringComparison.Ordinal)));
        Advance(0.2);
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
        Outbound.Clear();

        // The selected chip is worth 100 hundredths against a balance of 50, so the first tap is
        // already refused.
        Tap(PathOf(Grid + "17"));
        Assert.Equal(
            [
                """{"type":"GameState","args":{"state":"Betplaced","gameName":"nyraeuroroulettepro"}}""",
                """{"type":"GameState","args":{"state":"OutOfFundsPopup","gameName":"nyraeuroroulettepro"}}""",
            ],
            Outbound.Texts);
        Outbound.Clear();
        Tap(PathOf("Canvas/BetLimitPanel/Box/DepositButton"));
        Assert.Equal(["""{"type":"openDepositeUrl","args":{"gameName":"nyraeuroroulettepro","status":true}}"""], Outbound.Texts);
        // Going to the deposit also closes the alert and lifts the block on further bets.
        Assert.False(Screen_.betLimitPanel!.ActiveSelf);
        Assert.True(Screen_.CanIncreamentBet);
    }

    [Fact]
    public void Placed_chips_sit_on_their_spots_and_the_books_totals_and_coverage_follow()
    {
        OpenAndDismissPopUp(Constants.EUROPEAN_ROULETTE);
        var screen = Screen_;
        Tap(PathOf(Grid + "18"));
        Tap(PathOf(Grid + "18"));
        Tap(PathOf(Grid + "49"));
        // Long enough for the amount display to fade in and out, which is checked at the end.
        Advance(1.5);

        var onEighteen = At(PathOf(Grid + "18/" + RouletteUIManager.PlacedChipName));
        Assert.Equal(System.Numerics.Vector2.Zero, onEighteen.Transform.AnchoredPosition);
        Assert.Equal(0.4f, onEighteen.Transform.LocalScale.X, 3);
        var onRed = At(PathOf(Grid + "49/" + RouletteUIManager.PlacedChipName));
        Assert.Equal(200f, onRed.Transform.SizeDelta.X);
        Assert.Equal("2", screen.betServerData["18"]);
        Assert.Equal("1", screen.betServerData["49"]);
        // The reference book keeps one entry in hundredths per chip, while betServerData holds
        // only the sum as text in units.
        Assert.Equal([100L, 100L], screen.betRefernceDict["18"]);
        Assert.Equal(300, screen.totalBetValue);
        Assert.Equal("€2,497.00", screen.balanceText!.Text);
        Assert.Equal("€3.00", screen.totalBet!.Text);
        Assert.Equal(3, Manager.selectedNumbersList.Count);
        // Red covers 18 numbers and 18 is one of them, so the straight chips add nothing. 18 of 37
        // is 48.6 percent, shown as 49.
        Assert.Equal(18, Manager.totalNumbersCovered.Count);
        Assert.Equal("49%", screen.progressText!.Text);
        Assert.True(screen.IsSpinWheelWithBets);
        Assert.True(Manager.orientationHelper!.landUndoObject!.GetComponent<Button>()!.Interactable);

        // The amount display has faded in and out again.
        Assert.False(onEighteen.FindChild(RouletteUIManager.AmountDisplayName)!.ActiveSelf);
        Assert.Equal("€2.00", onEighteen.GetComponent<RouletteChip>()!.currentAmountText!.Text);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Drag_to_bet_places_one_chip_per_spot_entered_and_press_and_release_elsewhere_places_on_the_second()
    {
        OpenAndDismissPopUp(Constants.EUROPEAN_ROULETTE);
        var screen = Screen_;
        Drag(PathOf(Grid + "16"), PathOf(Grid + "22"), moves: 12);
        // With drag to bet off, only the spot where the pointer is released gets a chip; the spot
        // pressed first gets none.
        Assert.Equal(["22"], screen.betServerData.Keys);

        Manager.IsDragToBetOn = true;
        Outbound.Clear();
        // Across the outside row: 1-18, even, red.
        Drag(PathOf(Grid + "45"), PathOf(Grid + "49"), moves: 12);
        Assert.Equal(["22", "45", "48", "49"], screen.betServerData.Keys.Order());
        // The drag places three chips but reports "Betplaced" once.
        Assert.Single(Outbound.Texts, static t => t.Contains("Betplaced", StringComparison.Ordinal));

        // A plain tap while drag to bet is on still adds exactly one chip, taking the spot from
        // "1" to "2".
        Tap(PathOf(Grid + "22"));
        Assert.Equal("2", screen.betServerData["22"]);
    }

    [Fact]
    public void The_maximum_labels_follow_every_limit_update_and_the_table_limits_show_their_cents()
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits(), startData: static a =>
        {
            a["minBetAmount"] = 150L;
            a["maxBetAmount"] = 25050L;
        });
        Advance(0.2);
        var labels = SceneObject.FindAll<BetIdHandler>();
        Assert.Equal(12, labels.Length);
        var dozen = labels.First(static l => l.betId == 6);
        Assert.Equal("700 EUR", dozen.maxBetText!.Text);
        Assert.Equal("€1.50", Screen_.overAllMinBetText!.Text);
        Assert.Equal("€250.50", Screen_.overAllMaxBetText!.Text);

        // A later limit message must reach labels already on screen. Whole amounts show no
        // decimals ("700 EUR"), others show their cents, as 12345 gives "123.45 EUR".
        Send(ServerMessage(Constants.BetLimitRes, Limits().Replace("\"maxBet\":70000,", "\"maxBet\":12345,", StringComparison.Ordinal)));
        Assert.Equal("123.45 EUR", dozen.maxBetText!.Text);
    }

    /// <summary>
    /// The text is the rounded percentage and the bar is scaled by the fraction, so 18 of 37 gives
    /// "49%" and 0.486. With 38 numbers on a wheel of 37 the text stays at "100%" and the bar's
    /// scale is 0.
    /// </summary>
    [Theory]
    [InlineData(18, 0, "49%", 18f / 37f)]
    [InlineData(37, 0, "100%", 1f)]
    [InlineData(38, 0, "100%", 0f)]
    public void The_coverage_bar_shows_the_share_of_numbers_covered(int covered, int before, string shown, float scale)
    {
        OpenAndDismissPopUp(Constants.EUROPEAN_ROULETTE);
        Manager.prevProgressCount = before;
        Manager.totalNumbersCovered = [.. Enumerable.Range(0, covered)];
        Manager.UpdateProgressBar(false, false);
        // The percentage counts up over time, so the clock must run before the final text can be
        // read.
        Advance(1);
        Assert.Equal(shown, Screen_.progressText!.Text);
        Assert.Equal(scale, Screen_.betProgressBar!.LocalScale.X, 3);
    }

    /// <summary>
    /// 21 of 37 rounds to 57, which is 27 above 30. Ten ticks of 2 leave a remainder of 7, added to
    /// the first tick: 30 + 7 + 2 = 39, then steps of 2 up to 57.
    /// </summary>
    [Fact]
    public void A_count_from_30_to_57_percent_shows_ten_ticks_with_the_remainder_first()
    {
        OpenAndDismissPopUp(Constants.EUROPEAN_ROULETTE);
        Manager.prevProgressCount = 30;
        Manager.totalNumbersCovered = [.. Enumerable.Range(0, 21)];
        Manager.UpdateProgressBar(false, false);
        var shown = new List<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            Advance(1 / 60.0);
            // Sampled at every frame but recorded only on a change, so the list holds the sequence
            // of texts whatever the length of a tick. The leading "0%" is the text from before the
            // first tick.
            if (shown.Count == 0 || shown[^1] != Screen_.progressText!.Text)
            {
                shown.Add(Screen_.progressText!.Text);
            }
        }

        Assert.Equal(57, Manager.prevProgressCount);
        Assert.Equal(["0%", "39%", "41%", "43%", "45%", "47%", "49%", "51%", "53%", "55%", "57%"], shown);
    }

    [Fact]
    public void With_empty_limits_the_maximum_alert_reads_something_went_wrong_and_its_ok_reloads()
    {
        // A table maximum of 50 hundredths refuses the first chip of 100. With no limits to quote,
        // the alert falls back to the general text and its OK button asks for a reload.
        OpenTable(Constants.EUROPEAN_ROULETTE, "{\"betLimits\":[]}", startData: static a => a["maxBetAmount"] = 50L);
        Advance(0.2);
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
        Outbound.Clear();
        Tap(PathOf(Grid + "17"));
        Assert.Equal(RichTextEscaped(Text("somethingWentWrong")), Screen_.betLimitDescriptionText!.Text);
        Tap(PathOf("Canvas/BetLimitPanel/Box/OkButton"));
        Assert.Equal("""{"type":"reloadGame","args":{"gameName":"nyraeuroroulettepro","status":true}}""", Outbound.Texts.Last());
        Assert.True(Screen_.CanIncreamentBet);
    }

    [Fact]
    public void Without_chip_values_the_alert_asks_for_a_reload()
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits(), startData: static a => a["positionalParamters"] = new List<object?>());
        Advance(0.2);
        Assert.Empty(Screen_._betSelectionChipList);
        Assert.True(Screen_.betLimitPanel!.ActiveSelf);
        Assert.Equal(RichTextEscaped(Text("somethingWentWrong")), Screen_.betLimitDescriptionText!.Text);
        Outbound.Clear();
        // The feature pop-up is still open in this test, so the button's handler is invoked
        // directly and not through a tap.
        Screen_.okButton!.OnClick.Invoke();
        Assert.Equal(["""{"type":"reloadGame","args":{"gameName":"nyraeuroroulettepro","status":true}}"""], Outbound.Texts);
    }

    [Fact]
    public void A_doubled_placement_on_a_held_spot_is_checked_with_both_chips()
    {
        OpenAndDismissPopUp(Constants.EUROPEAN_ROULETTE);
        var screen = Screen_;
        var spot = At(PathOf(Grid + "17"));

        // A straight maximum of 100.00 holding 98.50: two chips of 1 would make 100.50.
        screen.betServerData["17"] = "98.5";
        // The second argument makes the placement count two chips. One chip alone would give 99.5
        // and pass, so the refusal shows that both are checked together.
        screen.OnBetPlaced(spot, true, false);
        Assert.False(screen.CanIncreamentBet);
        Assert.Equal("98.5", screen.betServerData["17"]);

        // The refusal blocks betting until the alert is closed, so the second attempt needs this
        // call first.
        screen.CloseBetLimitAlert();
        screen.betServerData["17"] = "98";
        screen.OnBetPlaced(spot, true, false);
        Assert.Equal("100", screen.betServerData["17"]);
        // Only the two chips just placed are counted, because the 98 was written into the spot's
        // entry and never added to the total.
        Assert.Equal(200, screen.totalBetValue);
    }

    [Fact]
    public void The_hosts_currency_texts_are_escaped_in_the_amounts_and_maximum_labels()
    {
        // Both texts look like rich text tags, so they would change the display if they were
        // inserted unescaped. The symbol stands before an amount and the code after a maximum.
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits(), startData: static a => a["gameCurrencyDetails"] = new OrderedDictionary<string, object?> { ["code"] = "<i>", ["symbol"] = "<b>" });
        Advance(0.2);
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
        Tap(PathOf(Grid + "17"));
        var chip = At(PathOf(Grid + "17/" + RouletteUIManager.PlacedChipName)).GetComponent<RouletteChip>()!;
        Assert.Equal(RichTextEscaped("<b>1.00"), chip.currentAmountText!.Text);
        Assert.Equal(RichTextEscaped("700 <i>"), SceneObject.FindAll<BetIdHandler>().First(static l => l.betId == 6).maxBetText!.Text);
    }

    /// <summary>
    /// Opens a table with the default limits, ready for taps. Outbound is cleared last, so a test
    /// sees only the messages of its own steps.
    /// </summary>
    private void OpenAndDismissPopUp(string identifier)
    {
        OpenTable(identifier, Limits());
        Advance(0.2);
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
        Outbound.Clear();
    }

    private static string RichTextEscaped(string text) => Engine.Text.RichText.Escape(text);
}
