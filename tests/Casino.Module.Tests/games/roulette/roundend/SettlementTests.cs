/*
 * Measures when each chip and panel moves during a settlement, in seconds from the moment
 * _winLooseAnimFlag falls. PlayUntilSettlement bets, spins to a chosen number and returns that
 * start time; Watch then steps the virtual clock and notes when each condition first holds, and At
 * compares the times. The expected schedule is 1 s for the losers together, 0.6 s for each win
 * copy, then 0.7 for each winner flying down. The remaining tests cover half payments on a zero,
 * chips that vanish or are placed midway, and the halving of labels.
 */
using System.Numerics;
using Casino.DemoServer.Roulette;
using Casino.Engine;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette.roundend;

/// <summary>
/// The chips settled on the return to the table, on the virtual clock after real rounds against a
/// scripted server: losers fly together, winners are paid one by one and fly down one by one,
/// then the rebet panel; la partage spots on a 0; chips gone meanwhile.
/// </summary>
public sealed class SettlementTests : RouletteTableFixture
{
    private const string Grid = "Canvas/RouletteTablePanel/RouletteTable/NumbersGridPanel/";
    /// <summary>
    /// One step of the clock in seconds, the unit in which the tolerances below are given.
    /// </summary>
    private const double Frame = 1.0 / 60;

    private RouletteUIManager Screen_ => Manager.uiManager!;

    private void Open(string identifier = Constants.EUROPEAN_ROULETTE, Action<OrderedDictionary<string, object?>>? startData = null)
    {
        OpenTable(identifier, Limits(), startData: startData);
        Advance(0.2);
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
    }

    private SceneObject Spot(string name) => Screen_.numbersGridPanel!.FindChild(name)!;

    /// <summary>
    /// Finds hidden chips as well, which Hidden depends on. A destroyed chip is no longer found, so
    /// Hidden must not be used on it.
    /// </summary>
    private SceneObject Chip(string name) => Spot(name).FindChild(RouletteUIManager.PlacedChipName)!;

    /// <summary>Bets a chip on each spot, spins to <paramref name="result"/> and waits until the settlement starts; returns its start time.</summary>
    private double PlayUntilSettlement(string result, params string[] spots)
    {
        // Registered for each round, since the winning number differs from test to test.
        AnswerRequest(Constants.RltNewGameRequest, 0.5, _ => Result(result));
        foreach (var spot in spots)
        {
            Tap(PathOf(Grid + spot));
        }

        Tap(PathOf("Canvas/" + (Screen_.IsLandscape ? "LandControlPanel" : "PortControlPanel") + "/SpinButton"));
        AdvanceUntil(() => Screen_._winLooseAnimFlag, 15, "the result");
        // The flag falling marks the return to the table, and the time of that frame is the zero
        // point for the timings.
        AdvanceUntil(() => !Screen_._winLooseAnimFlag, 10, "the settlement");
        return Now;
    }

    /// <summary>Steps frame by frame for <paramref name="seconds"/>, noting when each named condition first holds (seconds after <paramref name="from"/>).</summary>
    private Dictionary<string, double> Watch(double from, double seconds, params (string Name, Func<bool> Holds)[] events)
    {
        var seen = new Dictionary<string, double>();
        // The window runs from the current time, while the noted times count from the given start:
        // a watch of 1 s begun 0.5 s after the start covers 0.5 to 1.5.
        var end = Now + seconds;
        while (Now < end)
        {
            // Conditions are looked at before the clock moves, so something that already holds on
            // entry is noted too. Just the first time is kept, even if the condition later stops
            // holding.
            foreach (var (name, holds) in events)
            {
                if (!seen.ContainsKey(name) && holds())
                {
                    seen[name] = Now - from;
                }
            }

            Host.Step();
        }

        return seen;
    }

    /// <summary>
    /// Reads the landscape panel, so it suits tables opened in landscape.
    /// </summary>
    private bool RebetPanelShown => Screen_.orientationHelper!.landRebetPanel!.ActiveSelf;

    /// <summary>
    /// Returns a function so that the copy is looked up again on every frame; it exists only while
    /// it is on its way.
    /// </summary>
    private Func<bool> CopyOn(string spot) => () => Spot(spot).FindChild(RouletteUIManager.WinCopyName) is not null;

    private Func<bool> Hidden(string spot) => () => !Chip(spot).ActiveSelf;

    /// <summary>
    /// Allows 2.5 frames, about 0.04 s, either side, and names the event with the time it was seen,
    /// or "never", when it fails.
    /// </summary>
    private static void At(double expected, IReadOnlyDictionary<string, double> seen, string name) =>
        Assert.True(seen.TryGetValue(name, out var t) && Math.Abs(t - expected) <= 2.5 * Frame, name + " at " + expected + " s, seen at " + (seen.TryGetValue(name, out var s) ? s.ToString(System.Globalization.CultureInfo.InvariantCulture) : "never"));

    [Fact]
    public void Only_losers_fly_away_together_in_a_second_then_the_rebet_panel_shows()
    {
        Open();
        var start = PlayUntilSettlement("5", "17", "18");
        Assert.False(RebetPanelShown);
        var target = Screen_.looseAnimTargetPosition!.Position;
        var home = Spot("17").Transform.Position;

        Advance(0.5);
        // The share of the way still to go, 1 at the spot and 0 at the target. The wide range
        // proves the chip is moving without fixing its easing.
        var halfway = Vector3.Distance(Chip("17").Transform.Position, target) / Vector3.Distance(home, target);
        Assert.InRange(halfway, 0.05, 0.95);
        var seen = Watch(start, 1, ("17 gone", Hidden("17")), ("18 gone", Hidden("18")), ("panel", () => RebetPanelShown));
        At(1, seen, "17 gone");
        At(1, seen, "18 gone");
        At(1, seen, "panel");
        // A hidden chip is put back on its spot, so that a rebet can show it again in place.
        Assert.Equal(Vector2.Zero, Chip("17").Transform.AnchoredPosition);
        Assert.Empty(Screen_._objects);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Only_winners_take_their_copies_one_by_one_then_fly_down_one_by_one_then_the_rebet_panel_shows()
    {
        Open();
        var start = PlayUntilSettlement("17", "17", "47");
        // Copies take 0 to 0.6 and 0.6 to 1.2, then the chips land at 1.2 + 0.7 = 1.9 and 1.2 +
        // 1.4 = 2.6, all within the 3 s watched.
        var seen = Watch(start - Frame, 3,
            ("copy 17", CopyOn("17")),
            ("copy 47", CopyOn("47")),
            ("copy 17 landed", () => Now - start > 0.1 && !CopyOn("17")()),
            ("17 down", Hidden("17")),
            ("47 down", Hidden("47")),
            ("panel", () => RebetPanelShown));
        At(0, seen, "copy 17");
        At(0.6, seen, "copy 17 landed");
        At(0.6, seen, "copy 47");
        At(1.2 + 0.7, seen, "17 down");
        At(1.2 + 1.4, seen, "47 down");
        At(1.2 + 1.4, seen, "panel");
        Assert.False(CopyOn("17")() || CopyOn("47")());
        Assert.Empty(Screen_._objects);
    }

    [Fact]
    public void With_three_losers_the_first_win_copy_starts_when_the_third_lands()
    {
        Open();
        var start = PlayUntilSettlement("17", "18", "20", "22", "17", "47");
        var seen = Watch(start - Frame, 4, ("22 gone", Hidden("22")), ("copy 17", CopyOn("17")), ("copy 47", CopyOn("47")), ("47 down", Hidden("47")), ("panel", () => RebetPanelShown));
        At(1, seen, "22 gone");
        // The losers fly side by side, so three of them delay the winners by 1 s, not 3.
        At(1, seen, "copy 17");
        At(1.6, seen, "copy 47");
        // 1 s for the losers, two copies of 0.6 and two flights of 0.7 make 3.6 s.
        At(1 + 1.2 + 1.4, seen, "47 down");
        At(1 + 1.2 + 1.4, seen, "panel");
    }

    /// <summary>
    /// The spot 47 gets half its stake back on a 0 at the European table and is paid in full on 17;
    /// the American table pays it nothing on a 0.
    /// </summary>
    public static TheoryData<string, string, string, bool, string> Specials => new()
    {
        // Table, result, spot with a chip of 50c; the spot is paid; the label its copy and chip show.
        { Constants.EUROPEAN_ROULETTE, "0", "47", true, "25c" },
        { Constants.EUROPEAN_ROULETTE, "17", "47", true, "50c" },
        { Constants.EUROPEAN_ROULETTE, "17", "48", false, "50c" },
        { Constants.AMERICAN_ROULETTE, "0", "47", false, "50c" },
    };

    [Theory]
    [MemberData(nameof(Specials))]
    public void On_a_zero_the_la_partage_spots_are_paid_with_half_labels_on_the_copy_and_then_the_chip(string identifier, string result, string spot, bool paid, string label)
    {
        Open(identifier, static a => a["positionalParamters"] = new List<object?> { 50L, 25L, 100L });
        PlayUntilSettlement(result, spot);
        var chip = Chip(spot).GetComponent<RouletteChip>()!;
        // One frame lets the settlement create the copy, if there is to be one.
        Host.Step();
        var copy = Spot(spot).FindChild(RouletteUIManager.WinCopyName)?.GetComponent<RouletteChip>();
        Assert.Equal(paid, copy is not null);
        if (copy is null)
        {
            // A little more than the 1 s flight, so an unpaid chip must be gone by now, with its
            // label never halved.
            Advance(1.1);
            Assert.False(chip.Owner.ActiveSelf);
            Assert.Equal("50c", chip.chipAmountText!.Text);
            return;
        }

        Assert.Equal(label, copy.chipAmountText!.Text);
        Assert.Same(Screen_.chipDetailsDict[label], copy.chipImage!.Sprite);
        // The copy is halved from the start, while the chip below still shows the full stake; it
        // changes within the next 0.5 s.
        Assert.Equal("50c", chip.chipAmountText!.Text);
        Advance(0.5);
        Assert.Equal(label, chip.chipAmountText.Text);
        Assert.Same(Screen_.chipDetailsDict[label], chip.chipImage!.Sprite);

        // A rebet puts the chip back as it was placed: the stake is whole again.
        AdvanceUntil(() => RebetPanelShown, 5, "the rebet panel");
        Tap(PathOf("Canvas/LandRebetPanel/RebetButton"));
        Assert.True(chip.Owner.ActiveSelf);
        // The halving touched just the chip's look: the recorded stake is still 0.5 and the rebet
        // restores the label and picture to match.
        Assert.Equal(("50c", "0.5"), (chip.chipAmountText.Text, Screen_.betServerData[spot]));
        Assert.Same(Screen_.chipDetailsDict["50c"], chip.chipImage.Sprite);
    }

    [Theory]
    [InlineData(Constants.EUROPEAN_ROULETTE, RouletteTables.European)]
    [InlineData(Constants.AMERICAN_ROULETTE, RouletteTables.American)]
    public void The_scenes_la_partage_spots_are_the_ones_the_stand_in_server_pays_half_on_a_zero(string identifier, string kind)
    {
        Open(identifier);
        // Works the list out from the payout: a stake of 100 returns exactly 50 on a 0. Spots that
        // contain 0 are left out, as they win on it. If this and the scene's list drifted apart,
        // labels would be halved on the wrong spots.
        var halfOnZero = RouletteData.Default.Layouts[kind].Spots
            .Where(s => !s.Value.Numbers.Contains(0) && RouletteSettlement.Return(s.Value, 100, 0, RouletteTables.HasLaPartage(identifier)) == 50)
            .Select(static s => s.Key).Order().ToList();
        Assert.Equal(halfOnZero.Count > 0, Screen_.IsSpecialNonZeroBetIdsExist);
        Assert.Equal(halfOnZero, Screen_.specialNonZeroBetIds.Order());
        Assert.Equal(identifier == Constants.EUROPEAN_ROULETTE ? 6 : 0, halfOnZero.Count);
    }

    [Fact]
    public void A_chip_destroyed_mid_flight_is_passed_over_and_the_chain_goes_on()
    {
        Open();
        var start = PlayUntilSettlement("17", "18", "17", "47");
        // Well inside the 1 s flight, so the chip disappears while its animation still runs.
        Advance(0.3);
        SceneObject.Destroy(Chip("18"));
        // Nothing is watched on 18, since its chip can no longer be found.
        var seen = Watch(start, 3.5, ("copy 17", CopyOn("17")), ("panel", () => RebetPanelShown));
        // An upper bound only: the winners may start earlier than the usual 1 s, but not later.
        Assert.True(seen["copy 17"] <= 1 + (2 * Frame), "the winners are paid once the lost chip is gone");
        Assert.True(seen.ContainsKey("panel"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_chip_placed_during_the_fly_down_clears_the_old_chips_and_ends_the_settlement()
    {
        Open();
        var start = PlayUntilSettlement("17", "17", "47");
        // Both copies are done at 1.2 s, so this falls 0.3 s into the first chip's flight down.
        AdvanceTo(start + 1.5);
        Outbound.Clear();
        Tap(PathOf(Grid + "5"));
        // The new bet is reported before the clearing of the old ones.
        Assert.Equal(["Betplaced", "ClearedBets"], Outbound.Texts.Select(static t => (string)((OrderedDictionary<string, object?>)((OrderedDictionary<string, object?>)Json.Parse(t)!)["args"]!)["state"]!));
        // The old chain had about 1.1 s to run, so after 3 s any leftover of it would have shown
        // the rebet panel or moved the new chip.
        Advance(3);
        Assert.Equal(["5"], Screen_.betServerData.Keys);
        Assert.True(Chip("5").ActiveSelf);
        Assert.Equal(Vector2.Zero, Chip("5").Transform.AnchoredPosition);
        // The old chip is removed from the spot altogether, not merely hidden as after a normal
        // settlement.
        Assert.Null(Spot("17").FindChild(RouletteUIManager.PlacedChipName));
        Assert.False(RebetPanelShown);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The unit stays even where a smaller one would fit: 1k gives 0.5k, not 500, and 1 gives 0.5,
    /// not 50c.
    /// </summary>
    [Theory]
    [InlineData("50c", "25c")]
    [InlineData("2.5k", "1.25k")]
    [InlineData("5", "2.5")]
    [InlineData("1k", "0.5k")]
    [InlineData("1", "0.5")]
    public void A_label_halves_in_its_own_unit(string label, string half) => Assert.Equal(half, RouletteUIManager.HalfChipLabel(label));
}
