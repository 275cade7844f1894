/*
 * Plays the server's side of a roulette table and checks how the manager reacts. A test opens a
 * table through the fixture, passes JSON envelopes to Send, then reads the manager, its UI
 * manager, the popups in the scene, the logged errors and the outbound texts. Tests of spin
 * results send a request first, because a result is taken only while one is pending. Some tests
 * clear Outbound after opening so that they can compare the whole list of later messages.
 * AssertFailurePopup holds the checks shared by failed spins and malformed error messages.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette;

/// <summary>The manager's server conversation: limits by position, the spin request's texts, results, errors and bad input.</summary>
public sealed class RouletteConversationTests : RouletteTableFixture
{
    [Fact]
    public void Limits_apply_by_position_whatever_the_row_ids()
    {
        OpenTable(Constants.EUROPEAN_ROULETTE);
        var manager = Manager;

        // The ids run backwards, so row 0 carries betId 11 with maximum 10000. Type 0 must still
        // get 10000 and keep betId 0, which shows that the ids sent with the rows play no part.
        Send(ServerMessage(Constants.BetLimitRes, Limits(idOf: i => 11 - i)));
        Assert.Equal(Enumerable.Range(0, 12).Select(i => 10000L * (i + 1)), manager.betLimitsInfo.Select(r => r.maxBet));
        Assert.Equal(Enumerable.Range(0, 12), manager.betLimitsInfo.Select(r => r.betId));

        // Pointing bet types 0 and 1 at each other's rows swaps their limits; extra rows are not read.
        manager.ReferanceBetIds[0] = 1;
        // ReferanceBetIds maps a bet type to a row index. Type 0 now reads row 1 (minimum 101,
        // maximum 20000) and type 1 reads row 0 (100 and 10000), while type 2 keeps its own 30000.
        manager.ReferanceBetIds[1] = 0;
        Send(ServerMessage(Constants.BetLimitRes, Limits(rows: 14)));
        Assert.Equal([20000L, 10000L, 30000L], manager.betLimitsInfo.Take(3).Select(r => r.maxBet));
        Assert.Equal([101L, 100L], manager.betLimitsInfo.Take(2).Select(r => r.minBet));
        Assert.False(manager.uiManager!.IsBetLimitsBucketEmpty());

        // The rules page got the maxima of types 0 to 5 and 9.
        var rules = HTMLGameRule.Instance!;
        // Types 6, 7 and 8 have no placeholder, so index 6 of this list is type 9. Its 100000
        // hundredths read "1000 EUR", and type 0 shows "200 EUR" because it now takes row 1.
        Assert.Equal(["{maxBet_0}", "{maxBet_1}", "{maxBet_2}", "{maxBet_3}", "{maxBet_4}", "{maxBet_5}", "{maxBet_9}"], rules.TextToReplace.Select(static p => p.oldValue));
        Assert.Equal("200 EUR", rules.TextToReplace[0].newValue);
        Assert.Equal("1000 EUR", rules.TextToReplace[6].newValue);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The second argument is a part of the expected error text. When it is empty the log is not
    /// checked, so the empty-list case claims only that the limits and buttons stay as they were.
    /// </summary>
    [Theory]
    [InlineData("{\"betLimits\":[]}", "")]
    [InlineData("{\"betLimits\":[{\"betId\":0,\"maxBet\":5,\"minBet\":1}]}", "too few")]
    [InlineData("{}", "without a \\\"data.betLimits\\\" list")]
    [InlineData("{\"betLimits\":\"many\"}", "without a \\\"data.betLimits\\\" list")]
    [InlineData("{\"betLimits\":null}", "without a \\\"data.betLimits\\\" list")]
    [InlineData("7", "without a \\\"data.betLimits\\\" list")]
    public void Empty_short_or_broken_limit_lists_apply_nothing_and_leave_the_table_usable(string data, string logged)
    {
        OpenTable(Constants.AMERICAN_ROULETTE, Limits());
        // The scripted limits arrive 0.1 s after "gameLoaded", so 0.2 s puts good limits in force
        // before the bad message comes.
        Advance(0.2);
        var manager = Manager;
        Send(ServerMessage(Constants.BetLimitRes, data));

        // The lists are all or nothing: the one-row case offers a maximum of 5, yet type 0 still
        // has 10000 from the earlier limits.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => 10000L * (i + 1)), manager.betLimitsInfo.Select(r => r.maxBet));
        Assert.True(manager.uiManager!.IsBetLimitsBucketEmpty());
        Assert.True(manager.uiManager.spinButtonsInteractable);
        if (logged.Length > 0)
        {
            // The inline texts hold a backslash before each quote, which is removed here to match
            // the plain quotes in the log.
            Assert.Contains(Errors, e => e.Text.Contains(logged.Replace("\\\"", "\"", StringComparison.Ordinal), StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Limits_kept_at_the_splash_apply_when_the_table_is_made()
    {
        // The message goes out before any table exists, and OpenTable gets no limits of its own,
        // so the values checked below can only come from this one. Ids 40 to 51 match no bet type,
        // and position decides here too.
        Send(ServerMessage(Constants.BetLimitRes, Limits(idOf: static i => 40 + i)));
        OpenTable(Constants.EUROPEAN_ROULETTE);

        var manager = Manager;
        Assert.Equal(Enumerable.Range(0, 12).Select(i => 10000L * (i + 1)), manager.betLimitsInfo.Select(r => r.maxBet));
        Assert.True(manager.uiManager!.spinButtonsInteractable);
    }

    [Fact]
    public void Without_limits_the_spin_buttons_wait()
    {
        OpenTable(Constants.EUROPEAN_ROULETTE);
        Assert.False(Manager.uiManager!.spinButtonsInteractable);
        Assert.Null(Manager.BetLimitResponseServer);
        // The answer is false with no limits received, and also right after an update, so it can't
        // be used to tell whether limits have arrived.
        Assert.False(Manager.uiManager.IsBetLimitsBucketEmpty());
    }

    /// <summary>
    /// The amount sent is the stake times 100, written without point, separator or exponent:
    /// "12.25" becomes "1225" and "100000" becomes "10000000".
    /// </summary>
    [Theory]
    [InlineData("2.5", "250")]
    [InlineData("0.5", "50")]
    [InlineData("12.25", "1225")]
    [InlineData("0.1", "10")]
    [InlineData("123456.78", "12345678")]
    [InlineData("100000", "10000000")]
    public void Stakes_go_out_as_invariant_whole_hundredths(string stake, string sent)
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits());
        // The keys are spot names. The comparison below is on the exact text, so the request must
        // also keep the order in which the spots were added.
        Assert.True(Manager.SendNewRouletteSpinRequestToCore(new OrderedDictionary<string, string> { ["5"] = stake, ["39"] = "1" }));
        Assert.Equal(
            "{\"type\":\"message\",\"args\":{\"messageType\":\"RouletteNewGameRequest\",\"data\":{\"betDetails\":{\"5\":\"" + sent + "\",\"39\":\"100\"}}}}",
            Assert.Single(SpinRequests));
    }

    /// <summary>
    /// The cases are half a hundredth, a negative, zero, an exponent, a group separator, an empty
    /// text and a word.
    /// </summary>
    [Theory]
    [InlineData("0.005")]
    [InlineData("-1")]
    [InlineData("0")]
    [InlineData("1E+07")]
    [InlineData("1,000")]
    [InlineData("")]
    [InlineData("abc")]
    public void A_stake_that_is_not_whole_positive_hundredths_sends_nothing(string stake)
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits());
        // The good stake on 17 comes first, so a manager that skipped only the bad entry would
        // still send something. One bad stake must stop the whole request, with a single error.
        Assert.False(Manager.SendNewRouletteSpinRequestToCore(new OrderedDictionary<string, string> { ["17"] = "1", ["5"] = stake }));
        Assert.Empty(SpinRequests);
        Assert.False(Manager.IsSpinRequestPending);
        Assert.Single(Errors);
    }

    /// <summary>
    /// The American table takes both 38 and -1 as the double zero, which the client knows as pocket
    /// 555. Other pockets keep their number.
    /// </summary>
    [Theory]
    [InlineData(Constants.AMERICAN_ROULETTE, "38", 555)]
    [InlineData(Constants.AMERICAN_ROULETTE, "-1", 555)]
    [InlineData(Constants.AMERICAN_ROULETTE, "0", 0)]
    [InlineData(Constants.AMERICAN_ROULETTE, "36", 36)]
    [InlineData(Constants.EUROPEAN_ROULETTE, "17", 17)]
    public void A_result_for_the_waiting_spin_goes_to_the_wheel(string identifier, string spinResult, int pocket)
    {
        OpenTable(identifier, Limits());
        var manager = Manager;
        manager.SendNewRouletteSpinRequestToCore(new OrderedDictionary<string, string> { ["17"] = "1" });
        // Drops the opening messages and the spin request, so the list below holds only what the
        // result caused, in order.
        Outbound.Clear();

        Send(Result(spinResult, totalWin: 3600));
        Assert.Equal(pocket, manager.uiManager!.wheel2DManager!.SelectedNumber);
        Assert.Same(manager._winResponse, manager.uiManager._winResponse);
        Assert.Equal(3600, manager._winResponse!.data!.totalWin);
        Assert.Equal(
            [
                "{\"type\":\"gameActive\",\"args\":{\"gameName\":\"" + identifier + "\",\"status\":true}}",
                "{\"type\":\"GameState\",\"args\":{\"state\":\"GameInProgress\",\"gameName\":\"" + identifier + "\"}}",
            ],
            Outbound.Texts);
        // The animator still runs because turbo is not switched on; the turbo test expects it
        // stopped at this point.
        Assert.True(manager.uiManager.wheel2DManager.numberAnimator!.Enabled);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// European pockets are 0 to 36, so the two double zero codes fail there. On the American table
    /// 37 is a gap between 36 and 38, and a quoted "5" is refused because it is a string and not a
    /// number.
    /// </summary>
    [Theory]
    [InlineData(Constants.EUROPEAN_ROULETTE, "38")]
    [InlineData(Constants.EUROPEAN_ROULETTE, "-1")]
    [InlineData(Constants.EUROPEAN_ROULETTE, "37")]
    [InlineData(Constants.AMERICAN_ROULETTE, "37")]
    [InlineData(Constants.AMERICAN_ROULETTE, "99")]
    [InlineData(Constants.AMERICAN_ROULETTE, "\"5\"")]
    [InlineData(Constants.AMERICAN_ROULETTE, "null")]
    public void A_result_without_a_pocket_of_the_table_fails_the_spin_with_a_reload_popup(string identifier, string spinResult)
    {
        OpenTable(identifier, Limits());
        var manager = Manager;
        manager.SendNewRouletteSpinRequestToCore(new OrderedDictionary<string, string> { ["17"] = "1" });
        Outbound.Clear();

        Send(Result(spinResult));
        AssertFailurePopup(ErrorUIHandler.ErrorButtonId.RELOAD);
        // The wheel must not have been given a number: -1 is its value while no pocket is chosen.
        Assert.Equal(-1, manager.uiManager!.wheel2DManager!.SelectedNumber);
        Assert.Empty(SentOfType("gameActive"));
        Assert.False(manager.IsSpinRequestPending);
        Assert.Contains(Errors, e => e.Text.Contains("the spin failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_result_without_data_or_pocket_fails_the_spin_and_one_with_no_spin_waiting_is_dropped()
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits());
        var manager = Manager;

        // No request has gone out yet, so even a valid pocket is only logged and raises no popup.
        Send(Result("5"));
        Assert.Null(manager._winResponse);
        Assert.Contains(Errors, e => e.Text.Contains("with no spin waiting; dropped", StringComparison.Ordinal));
        Assert.Empty(SceneObject.FindAll<ErrorUIHandler>());

        manager.SendNewRouletteSpinRequestToCore(new OrderedDictionary<string, string> { ["17"] = "1" });
        Send("{\"type\":\"message\",\"args\":{\"messageType\":\"RouletteNewGameResponse\"}}");
        AssertFailurePopup(ErrorUIHandler.ErrorButtonId.RELOAD);

        // A second request can go out because the failure ended the first. The next answer has
        // data but no "spinResult", the other way a pocket can be missing.
        manager.SendNewRouletteSpinRequestToCore(new OrderedDictionary<string, string> { ["17"] = "1" });
        Send(ServerMessage(Constants.RouletteNewGameResponse, "{\"totalWin\":5}"));
        // The first popup was not dismissed, so it is still in the scene beside the second.
        Assert.Equal(2, SceneObject.FindAll<ErrorUIHandler>().Length);
        Assert.Empty(SentOfType("gameActive"));
    }

    [Theory]
    [InlineData(Constants.EUROPEAN_ROULETTE, "KOTR", true)]
    [InlineData(Constants.EUROPEAN_ROULETTE, "corvaneES", false)]
    public void Turbo_shows_the_result_at_once_only_where_it_is_offered(string identifier, string brand, bool atOnce)
    {
        // The preference is stored before the table opens, and IsTurboModeSpin is true for both
        // brands. What differs in the outcome is therefore whether the brand offers turbo.
        Preferences.SetInt(identifier + "_TurboMode", 1);
        OpenTable(identifier, Limits(), brand);
        var manager = Manager;
        Assert.True(manager.IsTurboModeSpin);
        manager.SendNewRouletteSpinRequestToCore(new OrderedDictionary<string, string> { ["17"] = "1" });
        Send(Result("3"));
        // At once: the ring stands still and the drawn ball lies in the pocket.
        var wheel = manager.uiManager!.wheel2DManager!;
        Assert.Equal(atOnce, !wheel.numberAnimator!.Enabled);
        // The children of positionsRect are named after pockets, so "3" marks where the ball must
        // lie. The tolerance absorbs float rounding.
        Assert.Equal(atOnce, Vector3.Distance(wheel.RouletteBall!.Transform.Position, wheel.positionsRect!.FindChild("3")!.Transform.Position) < 0.01f);
        // The player's stored choice stays, even where the brand does not offer turbo.
        Assert.Equal(1, Preferences.GetInt(identifier + "_TurboMode"));
    }

    [Fact]
    public void A_server_error_shows_its_popup_whose_dismiss_frees_the_table()
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits());
        var manager = Manager;
        manager.SendNewRouletteSpinRequestToCore(new OrderedDictionary<string, string> { ["17"] = "1" });
        // Locks the buttons by hand, so that the dismiss at the end has something to release.
        manager.uiManager!.InteractWithButtons(false);

        // The key in "actions" becomes the button's text. The amounts are in hundredths, so 100
        // shows as €1.00.
        Send(ServerMessage(Constants.ErrorMessage, "{\"message\":\"dealer_bet_limits_error\",\"actions\":{\"Fine\":2},\"amountObj\":[100,10000]}"));
        Assert.False(manager.IsSpinRequestPending);
        var popup = Assert.Single(SceneObject.FindAll<ErrorUIHandler>());
        Assert.Equal("Canvas", popup.Owner.Parent!.Name);
        Assert.Equal("Fine", popup.buttonsText[0].Text);
        Assert.Contains("€1.00", popup.messageText!.Text, StringComparison.Ordinal);
        popup.OnErrorButtonClick(0);
        Assert.True(manager.uiManager.buttonsInteractable);
    }

    /// <summary>
    /// The cases are no data, data that is an array, and an action whose id is a word. No spin is
    /// pending in any of them, and the popup must still come.
    /// </summary>
    [Theory]
    [InlineData("{\"type\":\"message\",\"args\":{\"messageType\":\"error\"}}")]
    [InlineData("{\"type\":\"message\",\"args\":{\"messageType\":\"error\",\"data\":[1]}}")]
    [InlineData("{\"type\":\"message\",\"args\":{\"messageType\":\"error\",\"data\":{\"message\":\"x\",\"actions\":{\"OK\":\"two\"}}}}")]
    public void An_error_without_data_or_with_broken_actions_shows_the_failure_text_with_one_dismiss(string text)
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits());
        Manager.uiManager!.InteractWithButtons(false);
        Send(text);
        var popup = AssertFailurePopup(ErrorUIHandler.ErrorButtonId.DISMISS);
        popup.OnErrorButtonClick(0);
        Assert.True(Manager.uiManager.buttonsInteractable);
    }

    [Fact]
    public void Other_groups_and_types_are_ignored_and_unload_goes_to_the_game_manager()
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits());
        Outbound.Clear();
        // The first message has a known name but the wrong outer type, the second an unknown
        // messageType, and the third a known one in lower case, so matching depends on case.
        Send("{\"type\":\"BetLimitResponse\",\"args\":{\"data\":{}}}");
        Send(ServerMessage("SomethingElse", "{}"));
        Send(ServerMessage(Constants.BetLimitRes.ToLowerInvariant(), "{}"));
        Assert.Empty(Outbound.Texts);
        Assert.Empty(Errors);
        // OpenTable's own limits are still to come, as no time has been advanced, so a value here
        // could only stem from one of the ignored messages.
        Assert.Null(Manager.BetLimitResponseServer);

        Send(ServerMessage(Constants.UnloadGame, "{}"));
        Assert.Equal(["{\"type\":\"gameUnloaded\",\"args\":{\"gameName\":\"nyraeuroroulettepro\",\"status\":true}}"], Outbound.Texts);
    }

    private static ErrorUIHandler AssertFailurePopup(ErrorUIHandler.ErrorButtonId action)
    {
        // Earlier popups may still be in the scene, so the last one found is taken as the newest.
        var popup = SceneObject.FindAll<ErrorUIHandler>().Last();
        Assert.Equal(RouletteManager.SomethingWentWrongKey, popup._errorResponseInfo.message);
        Assert.Equal((int)action, Assert.Single(popup._errorResponseInfo.actions!).buttonActionID);
        // The message field holds a key while the label holds a sentence, which shows that the key
        // was looked up before display.
        Assert.StartsWith("Oops! Something went wrong.", popup.messageText!.Text, StringComparison.Ordinal);
        Assert.Equal("OK", popup.buttonsText[0].Text);
        return popup;
    }
}
