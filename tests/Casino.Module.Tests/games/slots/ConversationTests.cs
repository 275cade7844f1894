/*
 * Feeds server messages into an open slot table and checks what they leave behind in Information
 * and Globals. The journal records the calls made to the reels, screen, HUD and state, so a test
 * can compare their order as well as their number. Which calls follow depends on the blocks an
 * answer carries: a plain spin updates the state and then stops the reels, while one with
 * UnfSlotBetInfo takes the resume path. The journal builds up over a test, so entries from earlier
 * messages count unless it is cleared.
 */
using Casino.Module.Tests.Harness;
using Casino.Slots;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slots;

/// <summary>The slot answers through the message entry: what is kept, and what the reels, screen and HUD are told, in order.</summary>
public sealed class ConversationTests : SlotTable
{
    [Fact]
    public void The_reel_set_map_takes_base_and_free_sets_and_keeps_the_first_mapping_of_each_index()
    {
        Open();
        Deliver(SlotFixtures.ReelSet());
        Assert.Equal([(0, (1, "MG")), (2, (7, "FS"))], Information.reelSetIndexMap.Select(e => (e.Key, e.Value)));
        Assert.Equal(["reels.reelset", "screen.reelset"], Journal);
        Assert.Contains(Logged(), e => e.Text.EndsWith("Information: reel-set map 0 = MG 1, 2 = FS 7", StringComparison.Ordinal));

        // Reordered: indices 0 and 2 keep their first sets.
        Deliver(SlotFixtures.ReelSet(first: "FS", firstNo: 7, third: "MG", thirdNo: 1));
        Assert.Equal([(0, (1, "MG")), (2, (7, "FS"))], Information.reelSetIndexMap.Select(e => (e.Key, e.Value)));

        // The last two pairs are not in the map: 9 FS has an unknown number, and 7 MG has a known
        // number under the wrong identifier. After both the index is 0, not the 2 that 7 FS gives,
        // so number and identifier must match together.
        foreach (var (number, identifier, index) in new[] { (7, "FS", 2), (1, "MG", 0), (9, "FS", 0), (7, "MG", 0) })
        {
            Deliver(SlotFixtures.Spin(number, identifier));
            Assert.Equal(index, Globals.reelSetIndexId);
        }
    }

    [Fact]
    public void A_spin_answer_reports_progress_and_the_state_reads_it_before_the_reels_stop()
    {
        Open();
        Deliver(SlotFixtures.Spin(win: 2000, blocks: ",\"FeatureTrigger\":{\"isFeatureTriggered\":true,\"triggeringSymbols\":[2,7]}"));
        Assert.Equal(
            """{"type":"GameState","args":{"state":"GameInProgress","gameName":"nyrastormhorn"}}""",
            Assert.Single(Outbound.Texts));
        Assert.Equal(["globals.spin", "reels.stop"], Journal);

        // The bet is level 100 (index 2) and the total bet equals it: 2000 is exactly 20 times.
        Assert.True(Globals.IsBigWinAvailable);
        Assert.False(Globals.IsSuperBigWinAvailable);
        Assert.True(Globals.IsFreeSpinTriggered);
        Assert.Equal([2, 7], Information.FeatureTrigger!.triggeringSymbols);
        Assert.Equal([3, 8, 1, 0, 12], Information.SpinResponseInfo.ReelStopPositions!.reelStopPos);
    }

    /// <summary>
    /// The UnfSlotBetInfo block marks a game to be resumed. Its bet of 200 and balance of 123400
    /// replace the client's, and the reels get the unfinished call in place of a stop.
    /// </summary>
    [Fact]
    public void An_unfinished_game_answer_resumes_and_never_stops_the_reels_as_a_new_spin()
    {
        Open();
        Deliver(SlotFixtures.ReelSet());
        // Leaves out the entries of the reel-set answer, so the list below is the resume alone.
        Journal.Clear();
        Deliver(SlotFixtures.Spin(7, "FS", blocks: ",\"FeatureTrigger\":{\"isFeatureTriggered\":true,\"triggeringSymbols\":[]},\"UnfSlotBetInfo\":{\"betPerLine\":200,\"tableBalance\":123400,\"linesSelected\":20},\"PickResults\":{\"pickResults\":[],\"roundWin\":0,\"totalFeatureWin\":0}"));
        Assert.Equal(["reels.unfinished", "globals.unfinished", "screen.setui", "screen.unfinishedspin", "screen.pickunfinished"], Journal);
        Assert.Equal((200, 123400L, true, true), (Globals.betPerLineAmount, Globals.balanceAmount, Globals.IsDoingFreeSpin, Globals.IsFreeSpinTriggered));
    }

    [Fact]
    public void Blocks_are_replaced_by_each_usable_answer_and_kept_when_data_is_empty_or_missing()
    {
        Open();
        Deliver(SlotFixtures.Spin(blocks: ",\"FeatureType\":{\"currentRound\":2,\"featureType\":4,\"totalRounds\":8},\"GambleDetails\":{\"isGambleEnabled\":true,\"slotWin\":40}"));
        Assert.Equal(2, Information.FeatureType!.currentRound);
        Assert.Equal(2, Globals.GetCurrentFreeSpinRound());

        // An empty object, an empty array and a bare number hold no fields to read, so the blocks
        // of the first answer must survive them.
        foreach (var data in new[] { "{}", "[]", "7" })
        {
            Deliver(ModuleHarness.ServerMessage("NewGameResponse", data));
            Assert.Equal(2, Information.FeatureType!.currentRound);
            Assert.True(Information.GambleDetails!.isGambleEnabled);
        }

        Deliver("""{"type":"message","args":{"messageType":"NewGameResponse"}}""");
        Assert.NotNull(Information.FeatureType);

        // An answer without the blocks sets none, and the state reads that as no trigger and no round.
        Deliver(SlotFixtures.Spin());
        Assert.Null(Information.FeatureType);
        Assert.Null(Information.FeatureTrigger);
        Assert.Null(Information.GambleDetails);
        Assert.Null(Information.AutoSpinResponseInfo);
        Assert.False(Globals.IsFreeSpinTriggered);
        // The round is the state's own copy: it keeps its last value, 2, although the block it
        // came from is now null.
        Assert.Equal(2, Globals.GetCurrentFreeSpinRound());
        Assert.Empty(Errors);
    }

    [Fact]
    public void In_free_spins_the_win_is_added_on_arrival_and_game_over_then_takes_the_servers_balance()
    {
        Open();
        Globals.IsDoingFreeSpin = true;
        Globals.balanceAmount = 10_000;
        // The win is credited at once: 10,000 + 600 = 10,600.
        Deliver(SlotFixtures.Spin(7, "FS", win: 600));
        Assert.Equal(10_600, Globals.balanceAmount);
        Assert.False(Globals.IsFreeSpinRoundFinished);

        // Adding 400 would give 11,000, but the 10,950 of the GameOver block is what remains. The
        // round is reported as finished with this answer, where the one before left it open.
        Deliver(SlotFixtures.Spin(7, "FS", win: 400, blocks: ",\"GameOver\":{\"tableBalance\":10950,\"totalWin\":1000}"));
        Assert.Equal(10_950, Globals.balanceAmount);
        Assert.True(Globals.IsFreeSpinRoundFinished);
        Assert.Equal(1000, Information.GameOver!.totalWin);
    }

    [Fact]
    public void A_sticky_wild_free_spin_with_positions_tells_the_screen_first()
    {
        Open(configure: g => g.IsStickyWildFeatureAvaliable = true);
        Globals.IsDoingFreeSpin = true;
        // The fixture's empty NumericArray is filled by text replacement, so the fixture must keep
        // writing it exactly this way. The second answer leaves it empty and gets no
        // screen.stickywild entry.
        var withWilds = SlotFixtures.Spin(7, "FS").Replace("\"NumericArray\":[]", "\"NumericArray\":[{\"arrayType\":1,\"data\":[4,9]}]", StringComparison.Ordinal);
        Deliver(withWilds);
        Deliver(SlotFixtures.Spin(7, "FS"));
        Assert.Equal(["screen.stickywild", "globals.spin", "reels.stop", "globals.spin", "reels.stop"], Journal);
    }

    /// <summary>
    /// An empty reels value means that the reels get no call. The rows cover a refusal, a counter
    /// in mid-run, a first game that starts the reels, and a counter of 6 that is taken over and
    /// still ends auto play although the server allows it.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 5, false, 3, "reels.stopauto")]
    [InlineData(true, 3, 2, true, 3, "")]
    [InlineData(true, 1, 0, true, 1, "reels.startauto")]
    [InlineData(true, 6, 5, false, 6, "reels.stopauto")]
    public void Auto_play_answers_go_on_below_the_chosen_count(bool allowed, int next, int countBefore, bool spinning, int countAfter, string reels)
    {
        Open();
        Globals.autoSpinCount = countBefore;
        Deliver(SlotFixtures.AutoPlay(allowed, next));
        // After a refusal the count must be unchanged, so the first row is compared with its
        // countBefore of 5, and its countAfter of 3 plays no part.
        Assert.Equal((spinning, allowed ? countAfter : countBefore), (Globals.IsAutoSpinning, Globals.autoSpinCount));
        Assert.Equal(reels == string.Empty ? ["globals.autoplay"] : ["globals.autoplay", reels], Journal);
    }

    /// <summary>
    /// The answer still allows auto play with counter 2, yet the trigger it carries wins. The
    /// screen is told to stop auto play after the state has taken the spin and before the reels
    /// stop.
    /// </summary>
    [Fact]
    public void Auto_play_until_a_feature_stops_when_one_is_triggered_outside_free_spins()
    {
        Open();
        Globals.IsAutoSpinTillFeatureTrigger = true;
        Deliver(SlotFixtures.Spin(blocks: ",\"FeatureTrigger\":{\"isFeatureTriggered\":true,\"triggeringSymbols\":[1]},\"AutoPlayAllowed\":{\"isAutoPlayAllowed\":true,\"nextGameCounter\":2}"));
        Assert.Equal(["globals.autoplay", "globals.spin", "screen.stopauto", "reels.stop"], Journal);
    }

    [Fact]
    public void Jackpot_pushes_feature_answers_and_other_groups()
    {
        Open();
        Deliver(SlotFixtures.Jackpot());
        Deliver(SlotFixtures.WheelFeature());
        // Neither this message, whose outer type is reelset, nor the next one, whose data is
        // empty, adds a journal entry.
        Deliver("""{"type":"reelset","args":{"messageType":"reelset","data":{}}}""");
        Deliver(ModuleHarness.ServerMessage("Reelset", "{}"));
        Assert.Equal(["hud.jackpot", "screen.feature"], Journal);
        Assert.Equal(5_000_000, Information.JackpotInfo.jpPoolInfos![0].poolAmount);
        Assert.Equal(SlotConstants.COLOSSAL, Information.JackpotInfo.jpPoolInfos[0].jackpotName);
    }

    [Fact]
    public void An_error_mapping_one_caption_to_two_shows_one_dismiss_button_and_bad_ids_lose_only_their_button()
    {
        Open();
        Deliver(ModuleHarness.ServerMessage("error", """{"errorTitle":"t","message":"ERR_X","actions":{"OK":2}}"""));
        var action = Assert.Single(Information.ErrorResponseInfo.args!.data!.actions!);
        Assert.Equal(("OK", 2), (action.buttonName, action.buttonActionID));
        var panel = At("SlotGame/Canvas/" + SlotGameUI.ErrorPanelName);
        Assert.True(panel.GetComponent<ErrorUIHandler>()!.buttons[0].Owner.ActiveSelf);
        Assert.False(panel.GetComponent<ErrorUIHandler>()!.buttons[1].Owner.ActiveSelf);

        // The values x and 2.5 are not whole numbers, so Close and Later are dropped with one
        // logged error apiece. The text 1 is accepted as a number, which keeps Home beside Reload.
        Deliver(ModuleHarness.ServerMessage("error", """{"message":"ERR_Y","actions":{"Close":"x","Reload":3,"Later":2.5,"Home":"1"}}"""));
        Assert.Equal([("Reload", 3), ("Home", 1)], Information.ErrorResponseInfo.args!.data!.actions!.Select(a => (a.buttonName!, a.buttonActionID)));
        Assert.Equal(2, Errors.Count(e => e.Text.Contains("that button is left out", StringComparison.Ordinal)));
        // The second error still reaches the screen after losing two of its buttons.
        Assert.Equal(["screen.error", "screen.error"], Journal);
    }
}
