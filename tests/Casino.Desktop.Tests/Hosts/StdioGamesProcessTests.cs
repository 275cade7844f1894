/*
 * Drives the desktop program as an external host would: a test opens one game by its id through
 * StdioGameHost, taps controls by their scene paths and reads the JSON lines the game sends,
 * collected in host.Received. The usual step is to note Received.Count, tap, then wait for a line
 * from that index on, so the count has to be taken before the action it measures. Steps that send
 * no line to wait for are bridged by fixed delays. StopAsync ends the run and returns its log, and
 * the exact lines, their order and sometimes the relay's wallet are then compared.
 */
using Xunit.Abstractions;

namespace Casino.Desktop.Tests.Hosts;

/// <summary>External hosts open the games over --host stdio, relay the game server and tap the controls.</summary>
public sealed class StdioGamesProcessTests(ITestOutputHelper output)
{
    /// <summary>
    /// Pause between taps that move the roulette views; a tap made while a view is still sliding
    /// may not count, and no line announces the end of a slide.
    /// </summary>
    private static readonly TimeSpan Slide = TimeSpan.FromSeconds(1.5);

    [Fact]
    public async Task The_blackjack_table_opens_from_the_stand_in_dealers_start_data_and_its_home_button_unloads_it()
    {
        // Held with await using, so the host is disposed even when an assertion below throws
        // before StopAsync is reached.
        await using var host = await StdioGameHost.OpenAsync("nyrablackjackpro");
        Assert.Equal("nyrablackjackpro", host.Relay.CurrentGame);

        // Taken before the tap, so the wait looks for "gameUnloaded" only among the lines that
        // follow loading.
        var loaded = host.Received.Count;
        host.Tap("BlackJackProGame/Canvas/TopBar/HomeButton");
        await host.WaitForAsync(static m => StdioGameHost.TypeOf(m) == "gameUnloaded", loaded);

        // A mistyped or hidden control path raises no error at the tap, so the log is searched for
        // "nothing tapped".
        var log = await host.StopAsync();
        output.WriteLine(log);
        Assert.DoesNotContain("nothing tapped", log, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_slider_table_plays_a_round_of_hit_and_stand_with_the_host_as_the_server_and_takes_its_balance()
    {
        const string Table = "SliderBlackJackGame/Canvas/UIPanel/";
        // The seed fixes the cards. The expected lines hold a hit followed by a stand, so the hand
        // must still be open after the hit; a seed that ends the round on that card would leave
        // the wait for the stand's result without its line.
        await using var host = await StdioGameHost.OpenAsync("nyrasliderblackjack", seed: 13);
        var loaded = host.Received.Count;

        // The default chip (1.00) is selected a second after the start; five of them on the main bet.
        await Task.Delay(1500);
        // Amounts on the wire are in hundredths: five chips of 1.00 make the "bet":500 expected in
        // the deal line.
        for (var i = 0; i < 5; i++)
        {
            host.Tap(Table + "MoveablePanel/HandRoot/PlayerHand/SplitObject/BetButton");
        }

        await Task.Delay(800);
        host.Tap(Table + "BetButtons/DealButton");
        await host.WaitForAsync(static m => m.Contains("\"GameStart\"", StringComparison.Ordinal), loaded);
        // The deal's cards and the hit card land on the program's real clock before the next press.
        await Task.Delay(4000);
        host.Tap(Table + "MoveablePanel/ActionHolder/ActionPanel/HitButton");
        await Task.Delay(3000);
        host.Tap(Table + "MoveablePanel/ActionHolder/ActionPanel/StandButton");
        // "GameOver" closes the expected list, so once it has arrived the lines before it are
        // complete and can be compared.
        await host.WaitForAsync(static m => m.Contains("\"GameOver\"", StringComparison.Ordinal), loaded);

        // Compares the whole run since loading, so an extra, missing or reordered line fails. The
        // chip taps add no line for each chip, the balance update comes before the deal request,
        // and the hit and the stand go out as options 3 and 4. The key "enabaledOptionIds" has to
        // be spelled as the game sends it, and on this table it holds an empty string, not an
        // array.
        Assert.Equal(
            [
                """{"type":"updateAppBalance","args":{"gameName":"nyrasliderblackjack","status":true}}""",
                """{"type":"message","args":{"messageType":"deal","data":{"playersInfo":[{"seatNo":1,"bet":500,"playerSideBet":0,"plusThreeBet":0}],"dealerSideBet":0}}}""",
                """{"type":"GameState","args":{"state":"GameStart","gameName":"nyrasliderblackjack"}}""",
                """{"type":"message","args":{"messageType":"MPGameOption","data":{"seatNo":1,"currentHandIndex":0,"selectedOptionId":3,"enabaledOptionIds":""}}}""",
                """{"type":"message","args":{"messageType":"MPGameOption","data":{"seatNo":1,"currentHandIndex":0,"selectedOptionId":4,"enabaledOptionIds":""}}}""",
                """{"type":"updateAppBalance","args":{"gameName":"nyrasliderblackjack","status":true}}""",
                """{"type":"GameState","args":{"state":"GameOver","gameName":"nyrasliderblackjack"}}""",
            ],
            host.Received.Skip(loaded));

        // A balance from the host is shown and passed on.
        var before = host.Received.Count;
        // In hundredths, 123400 is 1234.00. The proof that the game took it is a new
        // "updateAppBalance", which is why the count is taken again just before: the round above
        // already sent two of them.
        host.Say("""{"type":"message","args":{"messageType":"SetBet","data":{"balance":123400}}}""");
        await host.WaitForAsync(static m => StdioGameHost.TypeOf(m) == "updateAppBalance", before);

        var log = await host.StopAsync();
        output.WriteLine(log);
        Assert.DoesNotContain("nothing tapped", log, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_slider_table_shows_a_rounds_result_and_its_rebet_and_deal_debits_once_and_deals_again()
    {
        const string Table = "SliderBlackJackGame/Canvas/UIPanel/";
        // This seed has to give a round that stays open for the stand and whose result brings the
        // wallet to the exact figure checked at the end, so changing it means working out that
        // balance again.
        await using var host = await StdioGameHost.OpenAsync("nyrasliderblackjack", seed: 58);
        var loaded = host.Received.Count;

        await Task.Delay(1500);
        for (var i = 0; i < 5; i++)
        {
            host.Tap(Table + "MoveablePanel/HandRoot/PlayerHand/SplitObject/BetButton");
        }

        await Task.Delay(800);
        host.Tap(Table + "BetButtons/DealButton");
        await host.WaitForAsync(static m => m.Contains("\"GameStart\"", StringComparison.Ordinal), loaded);
        await Task.Delay(4000);
        host.Tap(Table + "MoveablePanel/ActionHolder/ActionPanel/StandButton");
        await host.WaitForAsync(static m => m.Contains("\"GameOver\"", StringComparison.Ordinal), loaded);

        // The dealer's reveal, the result and the round-end panel, then the rebet.
        await Task.Delay(5000);
        // The first round's deal line is already in the list; counting from here makes the wait
        // need the rebet's own deal.
        var rebet = host.Received.Count;
        host.Tap(Table + "MoveablePanel/RoundEndHolder/RoundEndPanel/RebetAndDealButton");
        await host.WaitForAsync(static m => m.Contains("\"deal\"", StringComparison.Ordinal), rebet);

        const string Deal = """{"type":"message","args":{"messageType":"deal","data":{"playersInfo":[{"seatNo":1,"bet":500,"playerSideBet":0,"plusThreeBet":0}],"dealerSideBet":0}}}""";
        const string Balance = """{"type":"updateAppBalance","args":{"gameName":"nyrasliderblackjack","status":true}}""";
        // Only the first three lines are compared, because the newly dealt round goes on sending.
        // Both balance updates must come before the deal request.
        Assert.Equal([Balance, Balance, Deal], host.Received.Skip(rebet).Take(3));
        // The rebet's 500 is already taken at this point. A second debit for the same bet would
        // leave 499,500 and fail here.
        Assert.Equal(500_000, host.Relay.Wallet.Balance);

        var log = await host.StopAsync();
        output.WriteLine(log);
        Assert.DoesNotContain("nothing tapped", log, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_roulette_table_reports_its_views_and_help_and_takes_a_language_change_on_the_way()
    {
        const string Canvas = "EuropeanRouletteGame/Canvas/";
        await using var host = await StdioGameHost.OpenAsync("nyraeuroroulettepro");

        // The start chooses the first chip right after "gameLoaded".
        await host.WaitForAsync(static m => m.Contains("\"BetSelected\"", StringComparison.Ordinal));
        // The feature pop-up opens over the table and is closed before the controls beneath it are
        // used.
        host.Tap(Canvas + "FeaturePopUp/Box/OkButton");

        // Counted after the chip choice, so its "BetSelected" stays out of the list of states
        // compared at the end.
        var from = host.Received.Count;
        host.Tap(Canvas + "WheelButton");
        await host.WaitForAsync(static m => m.Contains("\"WheelNavigate\"", StringComparison.Ordinal), from);

        // The views slide on the program's real clock; the back button works once a slide is over.
        await Task.Delay(Slide);
        // The four taps on the wheel and neighbours buttons give only two states in the list
        // below; the other two taps add no GameState line, so a pause is the only way to space
        // them.
        host.Tap(Canvas + "NeighboursButton");
        await Task.Delay(Slide);
        host.Tap(Canvas + "NeighboursButton");
        await host.WaitForAsync(static m => m.Contains("\"NeighborsNavigate\"", StringComparison.Ordinal), from);
        await Task.Delay(Slide);
        host.Tap(Canvas + "WheelButton");
        await Task.Delay(Slide);
        // The language arrives between two taps without a wait: the menu and help taps that follow
        // must still be reported as usual.
        host.Say("""{"type":"localizationInfo","args":{"language":"DE"}}""");
        host.Tap(Canvas + "MenuButton");
        host.Tap(Canvas + "MenuPanel/Menu/HelpButton");
        await host.WaitForAsync(static m => m.Contains("\"HelpPage\"", StringComparison.Ordinal), from);

        // Other kinds of line are filtered out first, so this checks the order of the states and
        // that none is repeated, not the full output.
        Assert.Equal(
            [
                """{"type":"GameState","args":{"state":"WheelNavigate","gameName":"nyraeuroroulettepro"}}""",
                """{"type":"GameState","args":{"state":"NeighborsNavigate","gameName":"nyraeuroroulettepro"}}""",
                """{"type":"GameState","args":{"state":"MenuPage","gameName":"nyraeuroroulettepro"}}""",
                """{"type":"GameState","args":{"state":"HelpPage","gameName":"nyraeuroroulettepro"}}""",
            ],
            host.Received.Skip(from).Where(static m => StdioGameHost.TypeOf(m) == "GameState"));
        var log = await host.StopAsync();
        output.WriteLine(log);
        Assert.DoesNotContain("nothing tapped", log, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_roulette_spin_with_one_on_17_sends_its_round_and_the_answer_plays_out_to_the_next_round()
    {
        const string Canvas = "EuropeanRouletteGame/Canvas/";
        const string Game = "nyraeuroroulettepro";

        // Seed 12: the stand-in server's first European pocket is 17.
        await using var host = await StdioGameHost.OpenAsync(Game, seed: 12);
        // Read before the chip is placed, so the final sum covers the stake as well as the win.
        var balance = host.Relay.Wallet.Balance;
        await host.WaitForAsync(static m => m.Contains("\"BetSelected\"", StringComparison.Ordinal));
        host.Tap(Canvas + "FeaturePopUp/Box/OkButton");
        host.Tap(Canvas + "RouletteTablePanel/RouletteTable/NumbersGridPanel/17");
        await host.WaitForAsync(static m => m.Contains("\"Betplaced\"", StringComparison.Ordinal));

        // Counted after "Betplaced", so the list below starts with the spin itself.
        var from = host.Received.Count;
        host.Tap(Canvas + "LandControlPanel/SpinButton");
        await host.WaitForAsync(static m => m.Contains("\"SpinEnded\"", StringComparison.Ordinal), from);

        // Hides the class's own State, which writes the blackjack table's name. A static local
        // function can still read Game because it is a constant.
        static string State(string name) => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + name + "\",\"gameName\":\"" + Game + "\"}}";
        static string Status(string type) => "{\"type\":\"" + type + "\",\"args\":{\"gameName\":\"" + Game + "\",\"status\":true}}";
        // The full order of one spin. The request goes out before the wheel view opens,
        // "gameActive" and "gameIdle" enclose the play, and the balance is updated before the
        // round is reported over. In betDetails the spot's name is the key and the amount a string
        // in hundredths, so "17":"100" is one chip of 1.00.
        Assert.Equal(
            [
                State("GameStart"),
                State("SpinStart"),
                """{"type":"message","args":{"messageType":"RouletteNewGameRequest","data":{"betDetails":{"17":"100"}}}}""",
                State("WheelNavigate"),
                Status("gameActive"),
                State("GameInProgress"),
                Status("updateAppBalance"),
                Status("gameIdle"),
                State("GameOver"),
                State("SpinEnded"),
            ],
            host.Received.Skip(from));
        // A straight bet pays 35 to 1 and returns the stake: 100 goes out and 36 x 100 = 3600
        // comes back, a net gain of 3500.
        Assert.Equal(balance - 100 + 3600, host.Relay.Wallet.Balance);

        // The next round starts from an empty table: only its own chip goes out.
        from = host.Received.Count;
        await Task.Delay(Slide);
        host.Tap(Canvas + "RouletteTablePanel/RouletteTable/NumbersGridPanel/17");
        host.Tap(Canvas + "LandControlPanel/SpinButton");
        // WaitForAsync hands back the line that matched, so its full text can be checked. The same
        // number is used on purpose: had the first round's chip stayed on 17, the amount would
        // read "200".
        Assert.Equal(
            """{"type":"message","args":{"messageType":"RouletteNewGameRequest","data":{"betDetails":{"17":"100"}}}}""",
            await host.WaitForAsync(static m => m.Contains("RouletteNewGameRequest", StringComparison.Ordinal), from));

        var log = await host.StopAsync();
        output.WriteLine(log);
        Assert.DoesNotContain("nothing tapped", log, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Roulette_taps_place_chips_within_the_stand_in_servers_limits_and_report_the_maximum_alert()
    {
        const string Canvas = "EuropeanRouletteGame/Canvas/";
        const string Seventeen = Canvas + "RouletteTablePanel/RouletteTable/NumbersGridPanel/17";
        // Run in a portrait size, unlike the other roulette tests here, so the same control paths
        // must also be reachable in that layout.
        await using var host = await StdioGameHost.OpenAsync("nyraeuroroulettepro", size: "720x1280");
        await host.WaitForAsync(static m => m.Contains("\"BetSelected\"", StringComparison.Ordinal));
        host.Tap(Canvas + "FeaturePopUp/Box/OkButton");

        // The stand-in server's straight maximum is 100.00: one chip of 100 fits, a second does not.
        var from = host.Received.Count;
        host.Tap(Canvas + "BetPanel/Viewport/Content/4");
        host.Tap(Seventeen);
        host.Tap(Seventeen);
        await host.WaitForAsync(static m => m.Contains("\"MaxBetLimitReachedPopup\"", StringComparison.Ordinal), from);
        // The first alert is already in the list, so the second wait starts after it and needs a
        // fresh one.
        var afterAlert = host.Received.Count;
        host.Tap(Canvas + "BetLimitPanel/Box/OkButton");
        host.Tap(Seventeen);
        await host.WaitForAsync(static m => m.Contains("\"MaxBetLimitReachedPopup\"", StringComparison.Ordinal), afterAlert);

        // Choosing the chip gives "BetSelected" and the first tap "Betplaced". Each of the two
        // refused taps still reports "Betplaced" and then the alert, so that state alone does not
        // prove a chip was accepted. The slice cuts out the state's name: it starts 9 characters
        // on, the length of the "state":" prefix with its quotes, and stops before the gameName
        // key.
        Assert.Equal(
            ["BetSelected", "Betplaced", "Betplaced", "MaxBetLimitReachedPopup", "Betplaced", "MaxBetLimitReachedPopup"],
            host.Received.Skip(from).Where(static m => StdioGameHost.TypeOf(m) == "GameState").Select(static m => m[(m.IndexOf("\"state\":\"", StringComparison.Ordinal) + 9)..m.IndexOf("\",\"gameName", StringComparison.Ordinal)]));
        var log = await host.StopAsync();
        output.WriteLine(log);
    }

    [Fact]
    public async Task Bets_on_the_blackjack_table_put_only_their_game_states_on_stdout()
    {
        await using var host = await StdioGameHost.OpenAsync(Blackjack);

        // The default chip is chosen a second after the start data.
        await Task.Delay(1500);
        // Counted once the default chip is chosen, so the list compared at the end starts with the
        // first bet.
        var from = host.Received.Count;
        // The order matters: undo and double need bets on the table to act on, and clear comes
        // last because its state ends the wait below. Each path matches one state in the expected
        // list, position by position.
        string[] taps = ["TableView/HandRoot/Seat1/MainBetSpot", "TableView/HandRoot/Seat1/PerfectPairSpot", "TableView/HandRoot/Seat1/SideBetSpot", "DealerPair", "ActionButtons/UndoButton", "ActionButtons/DealGroup/DoubleButton", "ActionButtons/ClearButton"];
        foreach (var path in taps)
        {
            host.Tap(BlackjackCanvas + path);

            // Each chip lands before the next tap, as a person's taps follow one another.
            await Task.Delay(400);
        }

        await host.WaitForAsync(static m => m.Contains("ClearedBets", StringComparison.Ordinal), from);
        var log = await host.StopAsync();
        output.WriteLine(log);
        // No filter is applied, so a balance update or a request sent to the server by any of
        // these taps would fail the test: bets stay local until the deal.
        Assert.Equal(
            new[] { "MainBet", "PerfectBet", "SideBet", "DealersBet", "UndoBets", "DoubleBet", "ClearedBets" }.Select(State),
            host.Received.Skip(from));
    }

    [Fact]
    public async Task A_blackjack_deal_and_a_stand_put_the_deal_lines_and_option_4_on_stdout()
    {
        // The seed has to deal seat 2 a hand that waits for a decision; a round settled by the
        // deal would never offer the stand.
        await using var host = await StdioGameHost.OpenAsync(Blackjack, seed: 5);
        await Task.Delay(1500);
        host.Tap(BlackjackCanvas + "TableView/HandRoot/Seat2/MainBetSpot");
        await Task.Delay(400);
        // Leaves out the chip's own "MainBet" line, so the first line compared is the balance
        // update of the deal.
        var from = host.Received.Count;
        host.Tap(BlackjackCanvas + "ActionButtons/DealGroup/DealButton");
        await host.WaitForAsync(static m => m.Contains("\"GameStart\"", StringComparison.Ordinal), from);

        // The deal takes about 2.5 s on the program's clock, and the options show a second later.
        await Task.Delay(4500);
        var stand = host.Received.Count;
        host.Tap(BlackjackCanvas + "ActionButtons/StandButton");
        await host.WaitForAsync(static m => m.Contains("\"Stand\"", StringComparison.Ordinal), stand);
        var log = await host.StopAsync();
        output.WriteLine(log);

        // One tap on the spot already makes a bet of 500 here, where the slider table needs five.
        // Only the six opening lines are compared, as later ones depend on how the round goes on.
        Assert.Equal(
            [
                "{\"type\":\"updateAppBalance\",\"args\":{\"gameName\":\"" + Blackjack + "\",\"status\":true}}",
                "{\"type\":\"message\",\"args\":{\"messageType\":\"deal\",\"data\":{\"playersInfo\":[{\"seatNo\":2,\"bet\":500,\"playerSideBet\":0,\"plusThreeBet\":0}],\"dealerSideBet\":0}}}",
                State("Deal"), State("GameInProgress"), "{\"type\":\"gameActive\",\"args\":{\"gameName\":\"" + Blackjack + "\",\"status\":true}}", State("GameStart"),
            ],
            host.Received.Skip(from).Take(6));
        // Option 4 is the stand, as on the slider table, but "enabaledOptionIds" is an empty array
        // here rather than an empty string. The request comes before the state that reports it.
        Assert.Equal(
            ["{\"type\":\"message\",\"args\":{\"messageType\":\"MPGameOption\",\"data\":{\"seatNo\":2,\"currentHandIndex\":0,\"selectedOptionId\":4,\"enabaledOptionIds\":[]}}}", State("Stand")],
            host.Received.Skip(stand).Take(2));
    }

    [Fact]
    public Task A_round_left_open_resumes_after_the_notice_and_plays_to_its_end_without_a_tap() => PlayResumedRound(null, output);

    /// <summary>The resumed round, headless or in a window (the window tests run it under Xvfb, with a picture of the end).</summary>
    internal static async Task PlayResumedRound(string? display, ITestOutputHelper output, string size = "1280x720", params string[] extraArgs)
    {
        const string game = "nyrapremiumblackjackprosp";
        // The data argument is inserted as raw JSON, so a caller must pass a complete, valid
        // value; the resulting text also has to match the game's key order, since lines are
        // compared as strings.
        static string Request(string type, string data) => "{\"type\":\"message\",\"args\":{\"messageType\":\"" + type + "\",\"data\":" + data + "}}";
        static string Status(string type) => "{\"type\":\"" + type + "\",\"args\":{\"gameName\":\"" + game + "\",\"status\":true}}";
        static string GameState(string state) => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + state + "\",\"gameName\":\"" + game + "\"}}";

        // An earlier visit bet on seat 1, was dealt and left during the turn.
        await using var host = await StdioGameHost.OpenAsync(game, static relay =>
        {
            // These lines go straight to the relay, as if a game had sent them, so no program is
            // driven for the earlier visit. Unloading right after the deal, with no option chosen
            // in between, is what leaves the round open.
            relay.OnModuleMessage(Status("gameLoaded"), 0);
            relay.OnModuleMessage(Request("ChooseYourLimits", "{\"requestName\":\"FeatureRequest\",\"itemNo\":2}"), 1);
            relay.OnModuleMessage(Request("deal", "{\"playersInfo\":[{\"seatNo\":1,\"bet\":500,\"playerSideBet\":100,\"plusThreeBet\":0}],\"dealerSideBet\":0}"), 1);
            relay.OnModuleMessage(Status("gameUnloaded"), 2);
        }, 8, size, display, extraArgs);

        await host.WaitForAsync(static m => m.Contains("LimitPopup", StringComparison.Ordinal));
        // Lines before "gameLoaded" are skipped. The unfinished round must be announced before the
        // limits pop-up, and the wait above guarantees that the fourth line has arrived.
        List<string> start = [.. host.Received.SkipWhile(static m => StdioGameHost.TypeOf(m) != "gameLoaded").Take(4)];
        Assert.Equal([Status("gameLoaded"), Status("updateAppBalance"), "{\"type\":\"unFinishedGameStart\"}", GameState("LimitPopup")], start);

        // The player has read the notice: the stand-in dealer replays the round.
        var from = host.Received.Count;
        // The notice is answered by handing the relay the line the program would send, not by a
        // tap, so this route does not depend on where a button lies.
        host.RelayAsProgram(Status("unfinishedOkayButtonAction"));
        await host.WaitForAsync(static m => m.Contains("\"gameActive\"", StringComparison.Ordinal), from);

        // The turn's options are shown a moment after the rebuild; the player stands.
        await Task.Delay(2500);
        // Separates the lines of the rebuild from those of the stand, which are checked on their
        // own below.
        var stand = host.Received.Count;
        host.RelayAsProgram(Request("MPGameOption", "{\"seatNo\":1,\"currentHandIndex\":0,\"selectedOptionId\":4,\"enabaledOptionIds\":[]}"));
        await host.WaitForAsync(static m => StdioGameHost.TypeOf(m) == "gameIdle", stand);
        var log = await host.StopAsync();
        output.WriteLine(log);

        // Read after the program has stopped. The wait above ends at the first "gameActive" while
        // two are expected, so reading earlier could miss the second.
        var resumed = host.Received.Skip(from).ToList();
        // The game repeats the limits request with itemNo 2, the choice of the earlier visit,
        // before it reports the round in progress.
        Assert.Equal(
            [
                GameState("StakeSelected"),
                Request("ChooseYourLimits", "{\"requestName\":\"FeatureRequest\",\"itemNo\":2}"),
                Status("BalanceDetailReq"),
                GameState("GameInProgress"),
                Status("gameActive"),
                Status("gameActive"),
            ],
            resumed.Take(6));
        // What the dealer's play sends in between is left out; only these three kinds are kept, so
        // the balance request must come before "GameOver" and "gameIdle" must be last.
        var end = host.Received.Skip(stand).Where(static m => StdioGameHost.TypeOf(m) is "BalanceDetailReq" or "gameIdle" || m.Contains("\"GameOver\"", StringComparison.Ordinal)).ToList();
        Assert.Equal([Status("BalanceDetailReq"), GameState("GameOver"), Status("gameIdle")], end);
    }

    [Theory]
    [InlineData("nyrablackjack")]
    [InlineData("nyrablackjackluckmoor")]
    public async Task The_perfect_blackjack_tables_take_a_stake_and_deal_against_the_stand_in_dealer(string game)
    {
        await using var host = await StdioGameHost.OpenAsync(game, seed: 5);
        // These tables open on the stake page, and a stake has to be taken there before the seats
        // can be bet on.
        await host.WaitForAsync(static m => m.Contains("\"StakeLimitPage\"", StringComparison.Ordinal));
        host.Tap("PerfectBlackJackGame/Canvas/BetLimitPopUps/Box/Tile0");
        await Task.Delay(1500);
        host.Tap("PerfectBlackJackGame/Canvas/TableView/HandRoot/Seat3/MainBetSpot");
        await Task.Delay(400);
        var from = host.Received.Count;
        host.Tap("PerfectBlackJackGame/Canvas/ActionButtons/DealGroup/DealButton");
        await host.WaitForAsync(static m => m.Contains("\"GameStart\"", StringComparison.Ordinal), from);
        var log = await host.StopAsync();
        output.WriteLine(log);

        // One deal line anywhere after the tap is enough. The comma after "seatNo":3 keeps the
        // match from accepting a longer number that merely starts with 3.
        Assert.Contains(host.Received.Skip(from), static m => m.Contains("\"messageType\":\"deal\"", StringComparison.Ordinal) && m.Contains("\"seatNo\":3,", StringComparison.Ordinal));
        Assert.DoesNotContain("nothing tapped", log, StringComparison.Ordinal);
    }

    /// <summary>
    /// Shared by the two premium table tests and State; tests on other tables bring their own id
    /// and canvas path.
    /// </summary>
    private const string Blackjack = "nyramhpremiumblackjack";
    private const string BlackjackCanvas = "PremiumBlackJackGame/Canvas/";

    /// <summary>
    /// Builds the complete line, because the expected lists compare whole strings: key order and
    /// spacing must be the game's own.
    /// </summary>
    private static string State(string state) => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + state + "\",\"gameName\":\"" + Blackjack + "\"}}";
}
