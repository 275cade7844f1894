/*
 * Checks bets made on the racetrack: a number with its neighbours on the wheel, or a whole sector.
 * OpenRacetrack opens the table and shows the panel; a tap there books chips on the matching spots
 * of the table, and the tests compare those books with the chips mirrored on the racetrack. Such a
 * bet is accepted or refused as a whole and undone in one step, which is why several tests check
 * that nothing at all is left behind. Racetrack chips follow the tap with a delay, so the clock is
 * advanced before they are read.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Input;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette.racetrack;

/// <summary>Racetrack bets on a real table through taps on the virtual clock: neighbour bets, sector bets, their checks, the mirror on the table, the racetrack chips and the undo of whole bets.</summary>
public sealed class RacetrackTests : RouletteTableFixture
{
    /// <summary>
    /// Spots under this path are named by the number shown on the wheel, with "00" for the double
    /// zero, whereas the table's grid calls that spot "37".
    /// </summary>
    private const string Track = "Canvas/NeighboursPanel/Racetrack/";
    private const string Sectors = "Canvas/NeighboursPanel/SectorTexts/";
    private const string Voisins = Sectors + "201";
    private const string Tiers = Sectors + "203";

    private RouletteUIManager Screen_ => Manager.uiManager!;

    /// <summary>
    /// Holds the numbers in wheel order and the count of neighbours taken on either side, which
    /// some tests set directly.
    /// </summary>
    private NeighboursSelectedNumbers Wheel => Screen_.allNumbersIndexWise!;

    /// <summary>
    /// Leaves the table ready for racetrack taps. The pop-up is closed before the racetrack button
    /// is tapped, the clock then runs on before the panel is used, and Outbound is cleared last so
    /// that only the test's own messages remain.
    /// </summary>
    private void OpenRacetrack(string identifier = Constants.EUROPEAN_ROULETTE, string? limits = null, Action<OrderedDictionary<string, object?>>? startData = null)
    {
        OpenTable(identifier, limits ?? Limits(), startData: startData);
        Advance(0.2);
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
        Tap(PathOf("Canvas/NeighboursButton"));
        Advance(1.1);
        Outbound.Clear();
    }

    /// <summary>
    /// Without chip values only the balance changes. With them, the table maximum is raised to
    /// 1,000,000 units as well, so that large chips are not refused by it.
    /// </summary>
    private static Action<OrderedDictionary<string, object?>> Balance(long hundredths, params long[] chips) => a =>
    {
        a["accountBalance"] = hundredths;
        if (chips.Length > 0)
        {
            a["positionalParamters"] = chips.Select(static c => (object?)c).ToList();
            a["maxBetAmount"] = 100_000_000L;
        }
    };

    /// <summary>The alert states reported since the last clear.</summary>
    private List<string> Alerts() =>
        [.. Outbound.Texts.Where(static t => t.Contains("Popup", StringComparison.Ordinal)).Select(static t => t.Contains("OutOfFunds", StringComparison.Ordinal) ? "OutOfFundsPopup" : "MaxBetLimitReachedPopup")];

    /// <summary>
    /// Finds a table spot by the exact set of its numbers, in whatever order they are given. The
    /// count must match too, or a split 2-3 would also find the trio 0-2-3. First throws if the
    /// layout has no such spot.
    /// </summary>
    private string LayoutName(params int[] numbers) =>
        Screen_.numbersGridPanel!.Children.First(c => c.GetComponent<RouletteSelectedNumbers>() is { } s && s.selectedNumbers.Count == numbers.Length && numbers.All(s.selectedNumbers.Contains)).Name;

    /// <summary>Taps the undo button; true when it reported "UndoBets".</summary>
    private bool UndoLast()
    {
        // Cleared first, so an "UndoBets" left from an earlier tap cannot make the result true.
        Outbound.Clear();
        Tap(PathOf("Canvas/LandControlPanel/UndoButton"));
        return Outbound.Texts.Contains("""{"type":"GameState","args":{"state":"UndoBets","gameName":"nyraeuroroulettepro"}}""");
    }

    /// <summary>
    /// A refused or undone bet must leave the stake books, the chip lists, the covered numbers and
    /// the total empty together. Stakes written in by a test count as well, so they have to be
    /// removed before this is called.
    /// </summary>
    private void AssertNothingPlaced(int undoEntries)
    {
        Assert.Empty(Screen_.betServerData);
        Assert.Empty(Screen_.stackOfPlacedChips);
        Assert.Empty(Screen_.chipObjectsOfNeighbors);
        Assert.Empty(Screen_.neighborChipObjects);
        Assert.Empty(Manager.selectedNumbers);
        Assert.Equal(undoEntries, Manager.selectedNumbersList.Count);
        Assert.Equal(0, Screen_.totalBetValue);
    }

    /// <summary>
    /// The position and the expected values are indexes into the wheel order, not roulette numbers.
    /// From index 36 with two neighbours, 37 and 38 wrap round to 0 and 1, which gives 34, 35, 36,
    /// 0, 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 2, new[] { 35, 36, 0, 1, 2 })]
    [InlineData(false, 36, 2, new[] { 34, 35, 36, 0, 1 })]
    [InlineData(false, 8, 0, new[] { 8 })]
    [InlineData(false, 1, 4, new[] { 34, 35, 36, 0, 1, 2, 3, 4, 5 })]
    [InlineData(true, 37, 1, new[] { 36, 37, 0 })]
    public void Neighbours_wrap_around_the_wheel_order(bool american, int position, int sideNo, int[] positions)
    {
        OpenRacetrack(american ? Constants.AMERICAN_ROULETTE : Constants.EUROPEAN_ROULETTE);
        var wheel = Wheel;
        Assert.Equal((american ? 38 : 37, american ? 37 : 36), (wheel.totalCount, wheel.totalIndex));
        // Read before the next line overwrites it: two neighbours on either side is the default
        // the other tests rely on.
        Assert.Equal(2, wheel._sideNo);
        wheel._sideNo = sideNo;
        Assert.Equal(positions.Select(p => wheel.allNumbers[p]), wheel.NeighbourNumbers(position));
    }

    [Fact]
    public void The_racetrack_holds_one_spot_per_pocket_in_wheel_order_and_the_count_buttons_set_the_neighbours()
    {
        OpenRacetrack(Constants.AMERICAN_ROULETTE);
        var spots = Wheel.neighborsNumbers;
        Assert.Equal(Wheel.allNumbers, spots.Select(static s => Assert.Single(s.selectedNumbers)));
        // The number 555 stands for the double zero in the wheel data, and its racetrack spot is
        // named "00".
        Assert.Equal(Wheel.allNumbers.Select(static n => n == 555 ? "00" : n.ToString(System.Globalization.CultureInfo.InvariantCulture)), spots.Select(static s => s.Owner.Name));
        Assert.All(spots, static s => Assert.True(s.showNeighbourButtonTapHighlight));
        Assert.Equal([201, 202, 203], Manager.neighbourBetNumberIds);

        Tap(PathOf("Canvas/NeighboursPanel/NeighboursCount/4"));
        Assert.Equal(4, Wheel._sideNo);
        Assert.Contains(PlayedClips, static c => c.Clip == RouletteUIManager.ButtonSound);
        Tap(PathOf(Track + "17"));
        // Four neighbours on either side and the number itself make 2 x 4 + 1 = 9 spots.
        Assert.Equal(9, Screen_.betServerData.Count);
    }

    [Fact]
    public void Hovering_a_racetrack_number_highlights_exactly_the_numbers_a_tap_bets()
    {
        OpenRacetrack();
        var target = At(PathOf(Track + "17"));
        // Moves the pointer without pressing. The step and the 0.6 seconds let the highlight fade
        // in before its opacity is read.
        EventSystem.Current.PointerMove(CentreOf(target));
        Host.Step();
        Advance(0.6);
        // A number has one button on the table and one on the racetrack, so Distinct folds the
        // pair into a single entry. An opacity above 0.4 counts as lit.
        var lit = Manager.Owner.GetComponentsInChildren<OnBetPlaced>(true).Where(static c => c.highlightImage!.Color.A > 0.4f).Select(static c => c.buttonNumber).Distinct().Order().ToList();
        Assert.Equal(new[] { 2, 6, 17, 25, 34 }, lit);

        // Both the table's cells and the racetrack's rings of those numbers are lit.
        Assert.Equal(10, Manager.Owner.GetComponentsInChildren<OnBetPlaced>(true).Count(static c => c.highlightImage!.Color.A > 0.4f));

        Tap(PathOf(Track + "17"));
        // What is highlighted and what is booked must stay the same set, otherwise the player
        // would bet on numbers that were not shown.
        Assert.Equal(lit, Screen_.betServerData.Keys.Select(int.Parse).Order());
    }

    // With the default two neighbours and a chip of 1, the table check sees 5.
    [Theory]
    [InlineData(500L, true)]
    [InlineData(499L, false)]
    public void A_neighbour_bet_is_checked_against_the_balance_as_a_whole(long balance, bool accepted)
    {
        OpenRacetrack(startData: Balance(balance));
        Tap(PathOf(Track + "17"));
        Advance(0.1);
        if (accepted)
        {
            // The order matters: chips are booked in wheel order from the left neighbour to the
            // right, with the tapped number in the middle.
            Assert.Equal(["2", "25", "17", "34", "6"], Screen_.betServerData.Keys);
            Assert.All(Screen_.betServerData.Values, static v => Assert.Equal("1", v));
            Assert.Equal(500, Screen_.totalBetValue);
            Assert.Empty(Alerts());
            return;
        }

        // One hundredth short refuses all five chips with a single alert; the four that could be
        // paid for are not placed.
        Assert.Equal(["OutOfFundsPopup"], Alerts());
        AssertNothingPlaced(undoEntries: 0);
    }

    [Fact]
    public void One_number_over_its_racetrack_spots_maximum_refuses_the_whole_neighbour_bet()
    {
        OpenRacetrack();
        // The spot is filled to its straight maximum of 100, so the bet's 1 would make 101. Only
        // this one of the five numbers is over its limit.
        Screen_.betServerData["25"] = "100";
        Tap(PathOf(Track + "17"));
        Advance(0.1);
        Assert.Equal(["MaxBetLimitReachedPopup"], Alerts());
        Assert.Equal(new Dictionary<string, string> { ["25"] = "100" }, Screen_.betServerData);
        // The written-in stake is removed, because the next check expects the books to be
        // completely empty.
        Screen_.betServerData.Clear();
        AssertNothingPlaced(undoEntries: 0);
    }

    [Fact]
    public void A_refused_bet_around_the_zero_is_named_as_a_zero_bet()
    {
        OpenRacetrack();
        // The zero already holds its maximum, so a bet around it is refused. The alert must then
        // name the zero bet and not a straight bet.
        Screen_.betServerData["0"] = "100";
        Tap(PathOf(Track + "0"));
        var message = Screen_.betLimitDescriptionText!.Text;
        Assert.Contains(LanguageSelectManager.Instance!.GetJsonFileText(RouletteBetTypes.LocalizationKey(RouletteSelectedNumbers.ZERO_BET_ID)), message, StringComparison.Ordinal);
        Assert.Empty(Manager.selectedNumbersList);
    }

    /// <summary>
    /// The last column holds the names of spots on the table, where the double zero is "37". The
    /// American row for "1" has it as a neighbour and not as the number tapped.
    /// </summary>
    [Theory]
    [InlineData(false, "0", new[] { "3", "26", "32", "15", "0" })]
    [InlineData(true, "0", new[] { "14", "2", "28", "9", "0" })]
    [InlineData(true, "00", new[] { "13", "1", "27", "10", "37" })]
    [InlineData(true, "1", new[] { "36", "13", "1", "27", "37" })]
    public void A_bet_around_the_zeros_places_on_the_zero_spots(bool american, string tapped, string[] layoutSpots)
    {
        OpenRacetrack(american ? Constants.AMERICAN_ROULETTE : Constants.EUROPEAN_ROULETTE);
        Tap(PathOf(Track + tapped));
        Advance(0.1);
        Assert.Equal(layoutSpots.Order(), Screen_.betServerData.Keys.Order());
        // The stack also ends in a marker for the whole bet, which has no numbers of its own, so
        // only entries that carry numbers are counted.
        Assert.Equal(5, Screen_.stackOfPlacedChips.Count(static o => o.GetComponent<RouletteSelectedNumbers>() is not null));
        Assert.All(layoutSpots, n => Assert.NotNull(Screen_.numbersGridPanel!.FindChild(n)!.FindChild(RouletteUIManager.PlacedChipName)));
        Assert.Equal(5, Manager.totalNumbersCovered.Count);
    }

    [Fact]
    public void An_individual_bet_shows_racetrack_chips_a_frame_later_and_undoes_in_one_step()
    {
        OpenRacetrack();
        Tap(PathOf(Track + "17"));
        // The table's chips are booked by the tap itself, but those on the racetrack appear a
        // frame later, so reading them without this wait would find none.
        Advance(0.1);
        var screen = Screen_;
        Assert.Equal(5, screen.chipObjectsOfNeighbors.Count);
        var marker = screen.stackOfPlacedChips[^1];
        // The marker on top of the stack closes the bet, so that one undo can take all five chips.
        // N marks a neighbour bet and R a sector bet.
        Assert.Equal("N_0", marker.Name);
        Assert.Equal(["2", "25", "17", "34", "6"], Assert.Single(screen.neighborChipObjects).Select(static o => o.Name));
        var chip = At(PathOf(Track + "17/" + RouletteUIManager.PlacedChipName));
        Assert.Equal(new Vector3(0.25f), chip.Transform.LocalScale);
        Assert.Equal(90f, chip.GetComponent<TransformChangeHelper>()!.rotation.Z);
        Assert.Equal(5, screen.stackOfNeighborsChips.Count);

        Assert.True(UndoLast());
        // Removed chips are gone only after the clock has moved, so the checks that they are no
        // longer alive must come after this.
        Advance(0.1);
        Assert.Empty(screen.betServerData);
        Assert.Empty(screen.betRefernceDictForNeighbors);
        Assert.Empty(screen.betNeighborsData);
        Assert.Empty(screen.stackOfNeighborsChips);
        Assert.Empty(screen.neighborChipObjects);
        AssertNothingPlaced(undoEntries: 0);
        Assert.False(chip.IsAlive());
        Assert.False(marker.IsAlive());
        Assert.DoesNotContain(At(PathOf(Track + "17")).Children, static c => c.Name == RouletteUIManager.PlacedChipName);
    }

    /// <summary>
    /// The bets around 17 (2, 25, 17, 34, 6) and around 25 (21, 2, 25, 17, 34) share four numbers.
    /// Shared numbers keep one racetrack chip with a larger amount, so ten chips show as six.
    /// </summary>
    [Fact]
    public void A_second_bet_on_the_same_numbers_adds_to_their_racetrack_chips_and_its_undo_takes_only_its_share()
    {
        OpenRacetrack();
        Tap(PathOf(Track + "17"));
        Tap(PathOf(Track + "25"));
        Advance(0.1);
        var screen = Screen_;
        Assert.Equal("2", screen.betServerData["25"]);
        Assert.Equal("2", screen.betNeighborsData["17"]);
        Assert.Equal(6, screen.chipObjectsOfNeighbors.Count);
        Assert.Equal("€2.00", At(PathOf(Track + "17/" + RouletteUIManager.PlacedChipName)).GetComponent<RouletteChip>()!.currentAmountText!.Text);

        Assert.True(UndoLast());
        Advance(0.1);
        Assert.Equal(new Dictionary<string, string> { ["2"] = "1", ["25"] = "1", ["17"] = "1", ["34"] = "1", ["6"] = "1" }, screen.betServerData);
        // Undo removes the chip on 21, which belonged to the second bet alone, and lowers the
        // shared ones from 2 to 1 without destroying them.
        Assert.Equal(5, screen.chipObjectsOfNeighbors.Count);
        Assert.All(screen.chipObjectsOfNeighbors, static c => Assert.True(c.IsAlive()));
        Assert.Equal("€1.00", At(PathOf(Track + "17/" + RouletteUIManager.PlacedChipName)).GetComponent<RouletteChip>()!.currentAmountText!.Text);
        Assert.Equal(500, screen.totalBetValue);
    }

    [Fact]
    public void Voisins_puts_nine_chips_on_its_spots_and_the_groups_stake_on_its_text()
    {
        OpenRacetrack();
        Tap(PathOf(Voisins));
        Advance(0.1);
        var screen = Screen_;
        // The trio and the corner take two chips each and the five splits one each: 2 x 2 + 5 = 9
        // chips on seven spots.
        var expected = new Dictionary<string, string>
        {
            [LayoutName(0, 2, 3)] = "2",
            [LayoutName(4, 7)] = "1",
            [LayoutName(12, 15)] = "1",
            [LayoutName(18, 21)] = "1",
            [LayoutName(19, 22)] = "1",
            [LayoutName(32, 35)] = "1",
            [LayoutName(25, 26, 28, 29)] = "2",
        };
        Assert.Equal(expected, screen.betServerData);
        Assert.Equal(900, screen.totalBetValue);
        Assert.Equal("R_0", screen.stackOfPlacedChips[^1].Name);
        var chip = At(PathOf(Voisins + "/" + RouletteUIManager.PlacedChipName));
        // The chip on the sector's text shows the stake of the whole group. Unlike the chips on
        // racetrack numbers, it is neither shrunk nor rotated.
        Assert.Equal("€9.00", chip.GetComponent<RouletteChip>()!.currentAmountText!.Text);
        Assert.Equal(Vector3.One, chip.Transform.LocalScale);
        Assert.Equal(0f, chip.GetComponent<TransformChangeHelper>()!.rotation.Z);
        // The trio covers 3 numbers, the five splits 10 and the corner 4, none of them twice,
        // which makes 17. They form a single undo entry.
        Assert.Equal(17, Manager.totalNumbersCovered.Count);
        Assert.Equal(17, Assert.Single(Manager.selectedNumbersList).Count);
        Assert.Equal(0, screen.updateBetValueOfNeighbors);

        // One undo takes the group's chips and its text chip.
        Assert.True(UndoLast());
        Host.Step();
        Assert.Empty(screen.betServerData);
        Assert.Empty(screen.stackOfPlacedChips);
        Assert.Empty(screen.chipObjectsOfNeighbors);
        Assert.Empty(screen.stackOfNeighborsChips);
        Assert.False(chip.IsAlive());
        Assert.Equal(0, screen.totalBetValue);
        Assert.Empty(Manager.totalNumbersCovered);
    }

    [Fact]
    public void The_american_voisins_uses_the_splits_0_2_and_2_3_for_the_trio()
    {
        OpenRacetrack(Constants.AMERICAN_ROULETTE);
        Tap(PathOf(Voisins));
        // In place of two chips on the trio, the two splits take one each. The stake stays at 9
        // chips, but on eight spots: 1 + 1 + 5 + 2.
        Assert.Equal("1", Screen_.betServerData[LayoutName(0, 2)]);
        Assert.Equal("1", Screen_.betServerData[LayoutName(2, 3)]);
        Assert.Equal(8, Screen_.betServerData.Count);
        Assert.Equal(900, Screen_.totalBetValue);
    }

    // Voisins at chip 1 is seven spots, two of them taking two chips: 9.
    [Theory]
    [InlineData(900L, null)]
    [InlineData(899L, "OutOfFundsPopup")]
    public void A_sector_is_checked_as_its_whole_stake_before_anything_is_placed(long balance, string? alert)
    {
        // Every split's maximum is below one chip: a spot check would refuse.
        OpenRacetrack(limits: alert is null ? null : Limits().Replace("\"maxBet\":20000,", "\"maxBet\":50,", StringComparison.Ordinal), startData: Balance(balance));
        Tap(PathOf(Voisins));
        Advance(0.1);
        if (alert is null)
        {
            Assert.Equal(900, Screen_.totalBetValue);
            return;
        }

        // One hundredth short gives only the funds alert, although a chip of 100 is also above the
        // lowered split maximum of 50. The check of the whole stake therefore runs before any
        // check of a spot.
        Assert.Equal([alert], Alerts());
        AssertNothingPlaced(undoEntries: 0);
        Assert.Empty(Screen_.betNeighborsData);
    }

    [Fact]
    public void Four_one_chip_and_two_two_chip_spots_are_checked_as_8_and_a_refusal_at_the_third_places_nothing()
    {
        // Exactly the stake of the changed group, 4 x 1 + 2 x 2 = 8 units, so the check of the
        // whole stake just passes and the spot checks decide.
        OpenRacetrack(startData: Balance(800));
        var grid = Screen_.numbersGridPanel!;
        RouletteSelectedNumbers Spot(params int[] n) => grid.FindChild(LayoutName(n))!.GetComponent<RouletteSelectedNumbers>()!;
        var tiers = Screen_.allBetIds!.selectedNumbersForTier;
        tiers.Clear();
        // The order is part of the test, because spots are checked in list order. The corner and
        // the row 7-8-9 take two chips, the four splits one.
        tiers.AddRange([Spot(5, 8), Spot(10, 11), Spot(13, 16), Spot(1, 2, 4, 5), Spot(23, 24), Spot(7, 8, 9)]);
        // 199.5 + 1 = 200.5 passes the split's maximum of 200. The corner would fail as well with
        // 399.5 + 2 against 400, so the bet type named in the alert tells which spot stopped the
        // bet.
        Screen_.betServerData[LayoutName(13, 16)] = "199.5";
        Screen_.betServerData[LayoutName(1, 2, 4, 5)] = "399.5";
        Tap(PathOf(Tiers));
        Advance(0.1);

        // The table check passed with 8; the third spot refused as a split, the fourth (a corner) was never checked.
        Assert.Equal(["MaxBetLimitReachedPopup"], Alerts());
        Assert.Contains(RouletteBetTypes.Text(1), Screen_.betLimitDescriptionText!.Text, StringComparison.Ordinal);
        // Only the two written-in stakes remain. The first two spots had room for their chips, yet
        // they were not booked before the third refused.
        Assert.Equal(2, Screen_.betServerData.Count);
        Assert.Empty(Screen_.stackOfPlacedChips);
        Assert.Empty(Screen_.chipObjectsOfNeighbors);
        Assert.Empty(Manager.selectedNumbersList);

        // Dismissed, the stake being placed starts from 0 again.
        Tap(PathOf("Canvas/BetLimitPanel/Box/OkButton"));
        Assert.Equal(0, Screen_.updateBetValueOfNeighbors);
    }

    [Fact]
    public void A_wide_spot_already_holding_a_stake_is_checked_with_both_chips_a_sector_adds()
    {
        // The corner 25-26-28-29 may hold 400; it holds 398.5, and Voisins adds 2 there.
        OpenRacetrack();
        // 398.5 + 2 = 400.5 is above 400, while a check with one chip would see 399.5 and accept
        // it.
        Screen_.betServerData[LayoutName(25, 26, 28, 29)] = "398.5";
        Tap(PathOf(Voisins));
        Assert.Equal(["MaxBetLimitReachedPopup"], Alerts());
        Assert.Single(Screen_.betServerData);
    }

    [Fact]
    public void Racetrack_and_table_labels_read_the_same_stake_in_their_own_formats()
    {
        OpenRacetrack(limits: Limits().Replace("\"maxBet\":10000,", "\"maxBet\":1000000,", StringComparison.Ordinal), startData: Balance(100_000_000, 123_450));
        // With no neighbours the bet is one number, which keeps a single chip of 1,234.50 to
        // compare in both places. The straight maximum was raised above to 10,000 units to let it
        // through.
        Wheel._sideNo = 0;
        Tap(PathOf(Track + "17"));
        Advance(0.1);
        // The racetrack label has no thousands separator, whereas the table's label for the same
        // stake has one.
        Assert.Equal("€1234.50", At(PathOf(Track + "17/" + RouletteUIManager.PlacedChipName)).GetComponent<RouletteChip>()!.currentAmountText!.Text);
        Assert.Equal("€1,234.50", Screen_.numbersGridPanel!.FindChild("17")!.FindChild(RouletteUIManager.PlacedChipName)!.GetComponent<RouletteChip>()!.currentAmountText!.Text);
        Assert.Equal("1234.50", RouletteUIManager.RacetrackAmount(123_450));
        // The sign of the angle follows the sign of the X scale, so a mirrored parent turns the
        // chip the other way.
        Assert.Equal(-90f, RouletteUIManager.PortraitChipAngle(new Vector3(-1f, 1f, 1f)));
        Assert.Equal(90f, RouletteUIManager.PortraitChipAngle(Vector3.One));
    }

    [Fact]
    public void A_neighbour_bet_around_17_spins_as_its_five_layout_spots()
    {
        OpenRacetrack();
        // The answer has to be registered before the spin button is tapped, because the tap sends
        // the request.
        AnswerRequest(Constants.RltNewGameRequest, 0.5, _ => Result("17", totalWin: 3600));
        Tap(PathOf(Track + "17"));
        Tap(PathOf("Canvas/LandControlPanel/SpinButton"));
        // The request carries the stakes in hundredths, so a booked "1" is sent as "100". The
        // spots keep the order in which they were booked, and the racetrack adds no entries of its
        // own.
        Assert.Equal(["{\"type\":\"message\",\"args\":{\"messageType\":\"RouletteNewGameRequest\",\"data\":{\"betDetails\":{\"2\":\"100\",\"25\":\"100\",\"17\":\"100\",\"34\":\"100\",\"6\":\"100\"}}}}"], SpinRequests);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Pressing_one_racetrack_number_and_releasing_on_another_bets_around_the_second()
    {
        OpenRacetrack();
        Drag(PathOf(Track + "17"), PathOf(Track + "25"));
        Advance(0.1);
        // The spot released on decides the bet, in wheel order around 25. The number pressed first
        // is included only because it is a neighbour of 25.
        Assert.Equal(["21", "2", "25", "17", "34"], Screen_.betServerData.Keys);
        Assert.Single(Manager.selectedNumbersList);
        Assert.Single(Outbound.Texts, static t => t.Contains("\"Betplaced\"", StringComparison.Ordinal));

        // The amount display shows at once and is gone 0.6 s after its fade-in starts, plus the 0.5 s fade-out.
        var display = At(PathOf(Track + "25/" + RouletteUIManager.PlacedChipName + "/" + RouletteUIManager.AmountDisplayName));
        Assert.True(display.ActiveSelf);
        // The two times add up to 1.1 seconds, so 1.2 is just past the end of the fade.
        Advance(1.2);
        Assert.False(display.ActiveSelf);
    }

    [Fact]
    public void A_neighbour_bet_undone_before_the_spin_goes_in_one_step()
    {
        OpenRacetrack();
        Tap(PathOf(Track + "17"));
        Advance(0.1);
        Outbound.Clear();
        Tap(PathOf("Canvas/LandControlPanel/UndoButton"));
        // Five chips come off with a single report, not one for each chip.
        Assert.Equal(["""{"type":"GameState","args":{"state":"UndoBets","gameName":"nyraeuroroulettepro"}}"""], Outbound.Texts);
        Advance(0.1);
        AssertNothingPlaced(undoEntries: 0);
        Assert.Empty(Manager.totalNumbersCovered);
    }

    [Fact]
    public void Clear_takes_the_racetrack_chips_and_markers_with_the_table_chips()
    {
        OpenRacetrack();
        Tap(PathOf(Track + "17"));
        Tap(PathOf(Voisins));
        Advance(0.1);
        // Copied before the clear empties the screen's lists, so the objects themselves can still
        // be checked afterwards.
        var chips = Screen_.chipObjectsOfNeighbors.ToList();
        var markers = Screen_.stackOfPlacedChips.Where(static o => o.Name.Contains('_', StringComparison.Ordinal)).ToList();
        Assert.Equal(6, chips.Count);
        // Neighbour and sector bets share one running number, so the second bet is R_1 and not
        // R_0. Table spots have no underscore in their names, which is how the markers are picked
        // out.
        Assert.Equal(["N_0", "R_1"], markers.Select(static m => m.Name));
        Tap(PathOf("Canvas/LandControlPanel/ClearButton"));
        Advance(0.1);
        Assert.All(chips, static c => Assert.False(c.IsAlive()));
        Assert.All(markers, static m => Assert.False(m.IsAlive()));
        AssertNothingPlaced(undoEntries: 0);
        Assert.Empty(Screen_.betNeighborsData);

        // The next racetrack bet starts afresh.
        Tap(PathOf(Track + "17"));
        Advance(0.1);
        // Clearing also resets the running number, so the next bet is N_0 again.
        Assert.Equal("N_0", Screen_.stackOfPlacedChips[^1].Name);
        Assert.Equal(5, Screen_.chipObjectsOfNeighbors.Count);
    }
}
