using Xunit.Abstractions;

namespace Casino.Desktop.Tests.Hosts;

/// <summary>
/// The table roulette's round end over --host stdio, with the test as the external host playing
/// the game server: after a round, a person's double-and-spin puts the doubled request and
/// "DoubleBet" on stdout, and the host's answer plays the next round out.
/// </summary>
public sealed class StdioRouletteRoundEndProcessTests(ITestOutputHelper output)
{
    private const string Canvas = "EuropeanRouletteGame/Canvas/";

    private static string State(string state) => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + state + "\",\"gameName\":\"nyraeuroroulettepro\"}}";

    private static string Result(int pocket, long balance, long win) =>
        "{\"type\":\"message\",\"args\":{\"messageType\":\"RouletteNewGameResponse\",\"data\":{\"gameSequenceId\":\"r-" + pocket + "\",\"actionId\":1,\"bet\":100,\"bonusBet\":0,\"spinResult\":"
        + pocket + ",\"tableBalance\":" + balance + ",\"totalWin\":" + win + "}}}";

    [Fact]
    public Task Double_and_spin_after_a_round_sends_the_doubled_request_and_the_hosts_answer_plays_the_next_round() => Play(display: null, output);

    /// <summary>The same in a window: run by the window tests under Xvfb.</summary>
    internal static async Task Play(string? display, ITestOutputHelper? log = null, string size = "1280x720")
    {
        await using var host = await StdioGameHost.OpenAsync("nyraeuroroulettepro", size: size, display: display);
        var land = size == "1280x720";
        await host.WaitForAsync(static m => m.Contains("\"BetSelected\"", StringComparison.Ordinal));
        await Task.Delay(500);
        host.RelaysRequests = false;
        host.Tap(Canvas + "FeaturePopUp/Box/OkButton");
        host.Tap(Canvas + "RouletteTablePanel/RouletteTable/NumbersGridPanel/17");
        var from = host.Received.Count;
        host.Tap(Canvas + (land ? "LandControlPanel" : "PortControlPanel") + "/SpinButton");
        await host.WaitForAsync(static m => m.Contains("\"betDetails\":{\"17\":\"100\"}", StringComparison.Ordinal), from);
        host.Say(Result(5, 499900, 0));
        await host.WaitForAsync(static m => m == State("SpinEnded"), from);

        // The lost chip flies off in the second after the return; then the rebet panel is back.
        await Task.Delay(TimeSpan.FromSeconds(1.5));
        from = host.Received.Count;
        host.Tap(Canvas + (land ? "LandRebetPanel" : "PortRebetPanel") + "/DoubleButton");
        await host.WaitForAsync(static m => m == State("DoubleBet"), from);
        Assert.Equal(
            [State("GameStart"), State("SpinStart"), """{"type":"message","args":{"messageType":"RouletteNewGameRequest","data":{"betDetails":{"17":"200"}}}}""", State("WheelNavigate"), State("DoubleBet")],
            host.Received.Skip(from).Take(5));

        from = host.Received.Count;
        host.Say(Result(17, 506900, 7200));
        await host.WaitForAsync(static m => m == State("SpinEnded"), from);
        var next = host.Received.Skip(from).ToList();
        Assert.Contains(State("GameInProgress"), next);
        Assert.Contains(next, static m => m.StartsWith("{\"type\":\"gameIdle\"", StringComparison.Ordinal));
        Assert.Equal(State("GameOver"), next[^2]);
        var text = await host.StopAsync();
        log?.WriteLine(text);
        Assert.DoesNotContain("nothing tapped", text, StringComparison.Ordinal);
    }
}
