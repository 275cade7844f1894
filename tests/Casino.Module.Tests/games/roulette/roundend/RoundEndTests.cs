/*
 * Drives an opened roulette table only by tapping its buttons, and reads the outcome from the sent
 * messages, the screen's bet dictionaries, the chips and the labels. A test calls Open first, lays
 * chips on the number grid, and uses PlayRound to lose a round on a 5 and reach the rebet panel.
 * It then empties Outbound and taps the button under test, so that just the messages of that tap
 * are compared. The scripted server answers with the balance held in _balanceAfter, which has to
 * be set before the spin it is meant for. Money is in hundredths inside the fields and in whole
 * units in the record strings.
 */
using System.Globalization;
using Casino.Engine;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette.roundend;

/// <summary>
/// Undo, clear, rebet, rebet-and-spin and double-and-spin through the table's buttons after real
/// rounds against a scripted server: the exact messages, the bet record, the chips and the totals.
/// </summary>
public sealed class RoundEndTests : RouletteTableFixture
{
    private const string Grid = "Canvas/RouletteTablePanel/RouletteTable/NumbersGridPanel/";

    /// <summary>
    /// Holds a value only once Open has run. The plain name is left to the Screen type, on which
    /// the portrait test sets the size.
    /// </summary>
    private RouletteUIManager Screen_ => Manager.uiManager!;

    /// <summary>
    /// Worked out anew at each use, so the button paths built from it follow the current
    /// orientation; in portrait it gives "Port" in spite of its name.
    /// </summary>
    private string Land => Screen_.IsLandscape ? "Land" : "Port";

    private string Undo => PathOf("Canvas/" + Land + "ControlPanel/UndoButton");

    private string Clear => PathOf("Canvas/" + Land + "ControlPanel/ClearButton");

    private string Rebet => PathOf("Canvas/" + Land + "RebetPanel/RebetButton");

    private string RebetSpin => PathOf("Canvas/" + Land + "RebetPanel/RebetSpinButton");

    private string Double => PathOf("Canvas/" + Land + "RebetPanel/DoubleButton");

    /// <summary>
    /// Compared as raw text with what was sent, so the key order and spacing here are part of the
    /// expectation.
    /// </summary>
    private static string State(string state) => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + state + "\",\"gameName\":\"nyraeuroroulettepro\"}}";

    /// <summary>
    /// The details are ready-made JSON pairs of spot and stake, the stake being a string in
    /// hundredths: a stake of 1 on 17 is "17":"100".
    /// </summary>
    private static string Request(string details) => "{\"type\":\"message\",\"args\":{\"messageType\":\"RouletteNewGameRequest\",\"data\":{\"betDetails\":{" + details + "}}}}";

    /// <summary>A result that leaves the wallet at <paramref name="balance"/> hundredths.</summary>
    private static string ResultWithBalance(string spinResult, long balance) =>
        ServerMessage(Constants.RouletteNewGameResponse,
            "{\"gameSequenceId\":\"s1\",\"actionId\":1,\"bet\":100,\"bonusBet\":0,\"spinResult\":" + spinResult
            + ",\"tableBalance\":" + balance.ToString(CultureInfo.InvariantCulture) + ",\"totalWin\":0}");

    /// <summary>
    /// Read by the answer at the moment it is built, not when Open registers it, so a test can
    /// change it between two rounds of the same table.
    /// </summary>
    private long _balanceAfter = 249900;

    private void Open(Action<OrderedDictionary<string, object?>>? startData = null, string? limits = null, string brand = "KOTR")
    {
        // Every spin loses on a 5 and leaves the wallet at the balance the test sets.
        AnswerRequest(Constants.RltNewGameRequest, 0.5, _ => ResultWithBalance("5", _balanceAfter));
        // The answer to a spin is registered before the table opens, so it is in place for the
        // first round whichever way that round is started.
        OpenTable(Constants.EUROPEAN_ROULETTE, limits ?? Limits(), brand, startData);
        Advance(0.2);
        // Closes the feature pop-up, after which the tests go on to tap the grid.
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
    }

    /// <summary>
    /// The chips are named by their index in positionalParamters: with 50, 100 and 100000 there,
    /// Chip(0) picks 0.5, Chip(1) picks 1 and Chip(2) picks 1k.
    /// </summary>
    private void Chip(int position) => Tap(PathOf("Canvas/BetPanel/Viewport/Content/" + position.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Spins the bets on the table to a losing 5 and waits until the settlement has brought the rebet panel back.</summary>
    private void PlayRound(long balanceAfter = 249900)
    {
        // Must come before the tap on spin, because the server's answer to that spin reads it.
        _balanceAfter = balanceAfter;
        Tap(PathOf("Canvas/" + Land + "ControlPanel/SpinButton"));
        // The flag is awaited up before it is awaited down. It is also down before the result
        // comes, so waiting just for "down" could not tell a finished round from one still
        // spinning.
        AdvanceUntil(() => Screen_._winLooseAnimFlag, 15, "the result");
        // Asks for the rebet panel of the current orientation and for the other one to be hidden:
        // in landscape the left panel flag must be true and the portrait one false, in portrait
        // the reverse.
        AdvanceUntil(() => !Screen_._winLooseAnimFlag && Screen_.orientationHelper!.landRebetPanel!.ActiveSelf == Screen_.IsLandscape
            && Screen_.orientationHelper.portRebetPanel!.ActiveSelf != Screen_.IsLandscape, 10, "the settlement");
        Advance(0.1);
    }

    /// <summary>
    /// Joins the state names in sending order, such as "UndoBets UndoBets" for two undos. A message
    /// without a state, such as a spin request, shows as "?" and so cannot slip by unnoticed.
    /// </summary>
    private string States() => string.Join(" ", Outbound.Texts.Select(static t => Json.Parse(t) is OrderedDictionary<string, object?> m && m["args"] is OrderedDictionary<string, object?> a && a.GetValueOrDefault("state") is string s ? s : "?"));

    /// <summary>Each spot's chip values add up to its stake, the stakes to the total bet, and a chip lies on each spot with a stake.</summary>
    private void AssertRecordAgrees()
    {
        var screen = Screen_;
        long total = 0;
        foreach (var (spot, text) in screen.betServerData)
        {
            // The stake is kept as text in units and the chip values as numbers in hundredths, so
            // "0.5" has to match chips that sum to 50.
            Assert.True(RouletteMoney.TryParseStake(text, out var stake), spot + " holds " + text);
            Assert.Equal(stake, screen.betRefernceDict[spot].Sum());
            Assert.NotEqual("none", Label(spot));
            total += stake;
        }

        // The loop walks the stakes alone, where a spot without chip values makes the lookup
        // throw. Equal counts rule out the other case, chip values left on a spot that has no
        // stake.
        Assert.Equal(screen.betServerData.Count, screen.betRefernceDict.Count);
        Assert.Equal(total, screen.totalBetValue);
    }

    /// <summary>
    /// Gives "none" as soon as one link is missing, be it the spot, its chip or the label. It does
    /// not look at ActiveSelf, so a hidden chip still yields its label.
    /// </summary>
    private string Label(string spot) =>
        Screen_.numbersGridPanel!.FindChild(spot)?.FindChild(RouletteUIManager.PlacedChipName)?.GetComponent<RouletteChip>()?.chipAmountText?.Text ?? "none";

    /// <summary>The bet record as "spot=stake[chip values]" in spot order, and the total bet.</summary>
    private string Record()
    {
        var screen = Screen_;
        // Takes the spots of both dictionaries, so one that is missing from either side shows up:
        // "17=-[1]" has chips but no stake, "17=1[]" a stake but no chips. With no spots the text
        // is " total 0", leading space included.
        var spots = screen.betServerData.Keys.Union(screen.betRefernceDict.Keys).Order(StringComparer.Ordinal)
            .Select(k => k + "=" + screen.betServerData.GetValueOrDefault(k, "-") + "[" + string.Join(",", screen.betRefernceDict.GetValueOrDefault(k, []).Select(RouletteMoney.Units)) + "]");
        return string.Join(" ", spots) + " total " + RouletteMoney.Units(screen.totalBetValue);
    }

    /// <summary>
    /// The first column also steers the test, whose switch compares it word for word. A case
    /// renamed here alone would match nothing and place no chips, which is what "nothing placed,
    /// undo" relies on.
    /// </summary>
    public static TheoryData<string, string, string, string> Undos => new()
    {
        // Case; what the record holds after one undo; the states reported by that undo; "spot:label" after it.
        { "rebet, then undo", " total 0", "ClearedBets", "17:none" },
        { "rebet, one more chip, undo", "17=1[1] total 1", "UndoBets", "17:1" },
        { "1 and 0.5 on a spot, undo", "17=1[1] total 1", "UndoBets", "17:1" },
        { "1 and 0.5 on a spot, undo twice", " total 0", "UndoBets UndoBets", "17:none" },
        { "1k and 0.5 on a spot, undo", "17=1000[1000] total 1000", "UndoBets", "17:1k" },
        { "nothing placed, undo", " total 0", "UndoBets", "17:none" },
    };

    [Theory]
    [MemberData(nameof(Undos))]
    public void Undo_takes_back_the_last_placement_or_a_whole_untouched_rebet(string why, string record, string states, string label)
    {
        // The third chip is worth 1,000 units, above the usual maxBet of 10000 hundredths, so the
        // limits are raised for it. Replace leaves the text as it is when the pattern is not
        // found, so it has to match what Limits() writes.
        Open(
            static a =>
            {
                a["positionalParamters"] = new List<object?> { 50L, 100L, 100000L };
                a["maxBetAmount"] = 10_000_000L;
            },
            Limits().Replace("\"maxBet\":10000,", "\"maxBet\":1000000,", StringComparison.Ordinal));
        var undos = 1;
        switch (why)
        {
            case "rebet, then undo":
            case "rebet, one more chip, undo":
                Chip(1);
                Tap(PathOf(Grid + "17"));
                PlayRound();
                Tap(Rebet);
                // The extra chip goes to 18, so an undo that wrongly took the whole rebet would
                // also empty 17 and show in the record.
                if (why.Contains("one more", StringComparison.Ordinal))
                {
                    Tap(PathOf(Grid + "18"));
                }

                break;
            case "1 and 0.5 on a spot, undo":
            case "1 and 0.5 on a spot, undo twice":
                Chip(1);
                Tap(PathOf(Grid + "17"));
                Chip(0);
                Tap(PathOf(Grid + "17"));
                undos = why.EndsWith("twice", StringComparison.Ordinal) ? 2 : 1;
                break;
            case "1k and 0.5 on a spot, undo":
                Chip(2);
                Tap(PathOf(Grid + "17"));
                Chip(0);
                Tap(PathOf(Grid + "17"));
                break;
        }

        Advance(1);
        // From here on just the undos count: earlier messages are dropped, and the number of clips
        // played so far is kept to skip them below.
        Outbound.Clear();
        var clips = PlayedClips.Count();
        for (var i = 0; i < undos; i++)
        {
            Tap(Undo);
        }

        Host.Step();
        Assert.Equal(states, States());
        Assert.Equal(record, Record());
        Assert.Equal(label, "17:" + Label("17"));
        // Checked both ways: the clear sound must play when the undo takes the whole rebet, and
        // must not play when it takes one chip or finds nothing.
        Assert.Equal(states == "ClearedBets", PlayedClips.Skip(clips).Any(static c => c.Clip == RouletteManager.ClearClip));
        // The table balance is not lowered by chips that are merely placed; the label shows it
        // less the total bet.
        Assert.Equal("€" + RouletteMoney.Text(Screen_.totalTableBalance - Screen_.totalBetValue), Screen_.balanceText!.Text);
        AssertRecordAgrees();
        // Going back from 1k plus 0.5 has to restore the chip's picture along with its label.
        if (label == "17:1k")
        {
            Assert.Same(Screen_.chipDetailsDict["1k"], Screen_.numbersGridPanel!.FindChild("17")!.FindChild(RouletteUIManager.PlacedChipName)!.GetComponent<RouletteChip>()!.chipImage!.Sprite);
        }

        // The rebet mark outlives the undo of a chip laid on top of it, and is gone once the rebet
        // itself has been taken back.
        Assert.Equal(why == "rebet, one more chip, undo", Manager.IsPlacedRebet);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Each_round_end_button_reports_its_state_and_double_and_spin_sends_the_doubled_request()
    {
        Open();
        // No chip is picked first, so the one selected on opening is laid; the records below show
        // it is worth 1.
        Tap(PathOf(Grid + "17"));
        PlayRound();

        Outbound.Clear();
        Tap(Rebet);
        Assert.Equal([State("Rebet")], Outbound.Texts);
        Assert.Equal("17=1[1] total 1", Record());
        Assert.True(Screen_.chipObjectsList.All(static c => c.ActiveSelf));

        Outbound.Clear();
        Tap(Undo);
        Assert.Equal([State("ClearedBets")], Outbound.Texts);

        Tap(PathOf(Grid + "17"));
        Outbound.Clear();
        Tap(Clear);
        Assert.Equal([State("ClearedBets")], Outbound.Texts);
        Assert.Contains(PlayedClips, static c => c.Clip == RouletteManager.ClearClip);

        // Undoing a chip laid by hand reports UndoBets even though the table ends up empty;
        // ClearedBets above came from undoing a whole rebet.
        Tap(PathOf(Grid + "17"));
        Outbound.Clear();
        Tap(Undo);
        Assert.Equal([State("UndoBets")], Outbound.Texts);
        Assert.Equal(" total 0", Record());

        Tap(PathOf(Grid + "17"));
        PlayRound();
        Outbound.Clear();
        Tap(RebetSpin);
        // The button's own state comes last, after the start of the spin and its request.
        Assert.Equal([State("GameStart"), State("SpinStart"), Request("\"17\":\"100\""), State("WheelNavigate"), State("RebetandSpin")], Outbound.Texts);
        AdvanceUntil(() => Screen_._winLooseAnimFlag, 15, "the result");
        AdvanceUntil(() => Screen_.orientationHelper!.landRebetPanel!.ActiveSelf && !Screen_._winLooseAnimFlag, 10, "the settlement");

        Outbound.Clear();
        // The bet of the round just settled is doubled from 1 to 2, so the request carries 200
        // hundredths.
        Tap(Double);
        Assert.Equal([State("GameStart"), State("SpinStart"), Request("\"17\":\"200\""), State("WheelNavigate"), State("DoubleBet")], Outbound.Texts);
        Assert.Equal("17=2[1,1] total 2", Record());
        // Read while the wheel still spins: the 2,499.00 left by the last result less the 2.00 now
        // staked.
        Assert.Equal(("€2,497.00", "€2.00"), (Screen_.balanceText!.Text, Screen_.totalBet!.Text));
        // Doubling adds a second chip of 1, and the label keeps showing one chip's value, not the
        // stake of 2.
        Assert.Equal("1", Label("17"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void After_double_rebet_and_undo_the_totals_and_the_chips_agree()
    {
        Open();
        Tap(PathOf(Grid + "17"));
        Tap(PathOf(Grid + "18"));
        PlayRound();
        // The double tapped next spins at once, so its balance is set first: 2,499.00 less the
        // 4.00 staked on two spots.
        _balanceAfter = 249500;
        Tap(Double);
        Assert.Equal("17=2[1,1] 18=2[1,1] total 4", Record());
        AdvanceUntil(() => Screen_._winLooseAnimFlag, 15, "the result");
        AdvanceUntil(() => Screen_.orientationHelper!.landRebetPanel!.ActiveSelf && !Screen_._winLooseAnimFlag, 10, "the settlement");

        // Brings back the doubled bet, 2 on each spot, as that was the last one played.
        Tap(Rebet);
        Tap(PathOf(Grid + "18"));
        var seen = new List<string> { Record() };
        AssertRecordAgrees();
        for (var i = 0; i < 2; i++)
        {
            Tap(Undo);
            seen.Add(Record());
            AssertRecordAgrees();
        }

        // Back to the rebet as it was, the second undo takes the whole rebet.
        Assert.Equal(["17=2[1,1] 18=3[1,1,1] total 5", "17=2[1,1] 18=2[1,1] total 4", " total 0"], seen);
        // With nothing left on the table the label is back at the full balance of the last result.
        Assert.Equal("€2,495.00", Screen_.balanceText!.Text);
    }

    [Fact]
    public void Double_and_spin_beyond_the_balance_is_refused_and_the_table_stays_as_it_was()
    {
        Open(static a =>
        {
            // A balance of 80.00 and a single chip of 30: one bet leaves 50.00, which covers a
            // repeat of 30 but not a double of 60.
            a["accountBalance"] = 8000L;
            a["positionalParamters"] = new List<object?> { 3000L };
        });
        Tap(PathOf(Grid + "17"));
        PlayRound(balanceAfter: 5000);
        Outbound.Clear();

        Tap(Double);
        Assert.Equal([State("OutOfFundsPopup")], Outbound.Texts);
        Assert.True(Screen_.betLimitPanel!.ActiveSelf);
        // The spot keeps the stake of the finished round while the total bet is 0, so
        // AssertRecordAgrees would not hold in this state.
        Assert.Equal("17=30[30] total 0", Record());
        Assert.Equal(("€50.00", "€0.00"), (Screen_.balanceText!.Text, Screen_.totalBet!.Text));
        Assert.Empty(SpinRequests);
        Assert.False(Screen_._isSpinning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rebet_beyond_the_balance_is_refused_and_changes_nothing(bool andSpin)
    {
        Open(static a =>
        {
            a["accountBalance"] = 8000L;
            a["positionalParamters"] = new List<object?> { 3000L };
        });
        Tap(PathOf(Grid + "17"));
        // Leaves 20.00, less than the 30 that either rebet button has to put down again.
        PlayRound(balanceAfter: 2000);
        Outbound.Clear();

        Tap(andSpin ? RebetSpin : Rebet);
        Assert.Equal([State("OutOfFundsPopup")], Outbound.Texts);
        Assert.False(Manager.IsPlacedRebet);
        Assert.Equal("17=30[30] total 0", Record());
        Assert.Equal("€20.00", Screen_.balanceText!.Text);
        // The chips were hidden by the settlement and a refused rebet must not bring them back.
        Assert.All(Screen_.chipObjectsList, static c => Assert.False(c.ActiveSelf));
        Assert.Empty(SpinRequests);
    }

    [Fact]
    public void In_portrait_the_round_end_buttons_work_and_the_double_follows_the_brand_rule()
    {
        // The size is set before opening, so the table comes up in portrait and the shared helpers
        // pick the portrait buttons.
        Screen.SetSize(720, 1280);
        Open(static a => a["state_name"] = "NJ", brand: "PLAYVORN");
        Assert.False(Screen_.IsLandscape);
        Tap(PathOf(Grid + "17"));
        PlayRound();
        var helper = Screen_.orientationHelper!;
        Assert.True(helper.portRebetPanel!.ActiveSelf);
        // With this brand and state the double button is hidden, while the two rebet buttons stay.
        Assert.False(helper.portDoubleObject!.ActiveSelf);
        Assert.True(helper.portRebetButtonObject!.ActiveSelf && helper.portRebetSpinObject!.ActiveSelf);

        Outbound.Clear();
        Tap(Rebet);
        Assert.Equal([State("Rebet")], Outbound.Texts);
        // A rebet swaps the rebet panel for the control panel of the same orientation, with undo
        // and spin ready to use.
        Assert.True(helper.portControlPanel!.ActiveSelf && helper.portUndoObject!.ActiveSelf && helper.portSpinObject!.ActiveSelf);
        Assert.False(helper.landControlPanel!.ActiveSelf);
        Outbound.Clear();
        Tap(Undo);
        Assert.Equal([State("ClearedBets")], Outbound.Texts);
        Assert.Equal(" total 0", Record());
    }
}
