/*
 * Checks the messages that roulette exchanges with its host and server, without opening the table
 * screen. Make creates the Globals and Information components, lets them start and empties the
 * outbound list, so that each test sees only what it causes itself. Data stored in GameManager has
 * to be set before that start. Later messages go in through Send, and their effect is read from
 * Information's argument objects. The last test covers the shared Execution helper, which runs
 * delayed calls and pauses time.
 */
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.SliderGames.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slider_roulette;

/// <summary>The server side: the spin request's form, the identifiers, the error record, the delayed calls.</summary>
public sealed class SliderRouletteConversationTests : ModuleHarness
{
    private Information Make(string? loadGame = null)
    {
        // The load data must be in place before the components start, because the balance and the
        // wheel type are taken from it.
        if (loadGame is not null)
        {
            GameManager.gameLoadData = (OrderedDictionary<string, object?>)Json.Parse(loadGame)!;
        }

        var obj = new SceneObject("SliderRoulette");
        obj.AddComponent<Globals>();
        var information = new SceneObject("Information", obj).AddComponent<Information>();
        Host.Step();
        Outbound.Clear();
        return information;
    }

    [Fact]
    public void The_spin_request_keeps_the_keys_in_order_and_writes_each_amount_in_seven_significant_digits()
    {
        var information = Make();
        // Amounts of up to seven digits are written plainly, so 1234567 stays as it is. Eight
        // digits switch to an exponent: 12345678 is rounded to 1.234568E+07 and 10000000 becomes
        // 1E+07. The keys are sent in the order they were added, not sorted.
        information.SendNewRouletteSpinRequestToCore(new Dictionary<string, string> { ["45"] = "12345678", ["0"] = "1234567", ["17"] = "10000000", ["3"] = "50" });
        Assert.Equal(
            ["{\"type\":\"message\",\"args\":{\"messageType\":\"RouletteNewGameRequest\",\"data\":{\"betDetails\":{\"45\":\"1.234568E+07\",\"0\":\"1234567\",\"17\":\"1E+07\",\"3\":\"50\"}}}}"],
            Outbound.Texts);
    }

    /// <summary>
    /// An unknown identifier is treated like the mini game and gets isRoulette36 = false; the
    /// balance is taken over in each case.
    /// </summary>
    [Theory]
    [InlineData("nyraslidereuroroulette", true)]
    [InlineData("nyraminislidereuroroulette", false)]
    [InlineData("nyrasomethingelse", false)]
    public void Only_the_european_identifier_plays_the_37_pocket_wheel(string game, bool is36)
    {
        var information = Make("{\"type\":\"loadGame\",\"args\":{\"gameName\":\"" + game + "\",\"accountBalance\":1234}}");
        var globals = Globals.Instance!;
        Assert.Equal((is36, 1234L, 0), (globals.isRoulette36, globals.balanceAmount, globals.totalBetAmount));
        Assert.Equal(game, information.GameInfoArgs.gameName);
    }

    [Fact]
    public void Stored_limits_are_taken_three_seconds_after_start_and_a_live_list_replaces_them()
    {
        GameManager.betLimitData = (OrderedDictionary<string, object?>)Json.Parse("{\"messageType\":\"BetLimitResponse\",\"data\":{\"betLimits\":[{\"betId\":0,\"minBet\":10,\"maxBet\":500}]}}")!;
        var information = Make();
        // Until the delay has passed the list is empty but not null, so it can be read right after
        // the start.
        Assert.Empty(information.BetLimitArgs.data!.betLimits!);
        Advance(3.1);
        Assert.Equal(500, Assert.Single(information.BetLimitArgs.data!.betLimits!).maxBet);

        // The new list takes the place of the old one instead of being added to it: bet 0 is gone
        // and only 5 and 6 remain.
        Send(ServerMessage("BetLimitResponse", "{\"betLimits\":[{\"betId\":5,\"minBet\":1,\"maxBet\":9},{\"betId\":6,\"minBet\":1,\"maxBet\":8}]}"));
        Assert.Equal([5, 6], information.BetLimitArgs.data!.betLimits!.Select(l => l.betId));
    }

    [Fact]
    public void An_errors_actions_object_becomes_the_popups_buttons_in_its_order_and_a_bad_one_adds_none()
    {
        var information = Make();
        Send(ServerMessage("error", "{\"errorTitle\":\"T\",\"message\":\"dealer_bet_limits_error\",\"actions\":{\"OK\":2,\"Reload\":3},\"amountObj\":[100,500]}"));
        Assert.Equal([("OK", 2), ("Reload", 3)], information.ErrorData.actions!.Select(a => (a.buttonName!, a.buttonActionID)));
        // An array is not the expected object of names and ids. It yields an empty list, which
        // also clears the two buttons of the previous error.
        Send(ServerMessage("error", "{\"message\":\"x\",\"actions\":[1,2]}"));
        Assert.Empty(information.ErrorData.actions!);
    }

    [Fact]
    public void Delayed_calls_run_at_once_for_no_delay_are_dropped_by_a_scene_change_and_a_pause_keeps_the_time_scale()
    {
        var execution = Casino.SliderGames.Roulette.Execution.Instance;
        var calls = new List<string>();
        // With a delay of zero the call runs inside Wait itself, before the clock moves.
        execution.Wait(0f, () => calls.Add("now"), false);
        Assert.Equal(["now"], calls);

        // The two calls differ only in the last argument. The scene change drops the one on scaled
        // time, while the one on real time survives and still runs.
        execution.Wait(0.5f, () => calls.Add("scaled"), false);
        execution.Wait(0.5f, () => calls.Add("real"), true);
        SceneManager.Register("elsewhere", static _ => { });
        SceneManager.LoadScene("elsewhere");
        Advance(1);
        Assert.Equal(["now", "real"], calls);

        // A scale other than 1 shows that Resume brings back the value from before the pause and
        // not simply the normal speed.
        Time.TimeScale = 0.5f;
        execution.Pause();
        Assert.Equal((0f, true), (Time.TimeScale, execution.IsPaused));
        execution.Resume();
        Assert.Equal((0.5f, false), (Time.TimeScale, execution.IsPaused));
        // The time scale is static and would outlive this test, so it is set back to normal.
        Time.TimeScale = 1f;
    }
}
