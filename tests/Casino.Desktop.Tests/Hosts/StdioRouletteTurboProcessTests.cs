using System.Diagnostics;
using Xunit.Abstractions;

namespace Casino.Desktop.Tests.Hosts;

/// <summary>
/// Turbo mode over --host stdio, with the test as the external host playing the game server:
/// turned on in the settings popup and confirmed, a person's spin and the host's answer give
/// "gameActive", "GameInProgress" and "updateAppBalance" at once, the result shown without the
/// ball's run.
/// </summary>
public sealed class StdioRouletteTurboProcessTests(ITestOutputHelper output)
{
    private const string Canvas = "EuropeanRouletteGame/Canvas/";

    private static string State(string state) => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + state + "\",\"gameName\":\"nyraeuroroulettepro\"}}";

    [Fact]
    public Task With_turbo_chosen_the_hosts_answer_shows_the_result_at_once() => Play(display: null, output);

    /// <summary>The same in a window: run by the window tests under Xvfb.</summary>
    internal static async Task Play(string? display, ITestOutputHelper? log = null)
    {
        await using var host = await StdioGameHost.OpenAsync("nyraeuroroulettepro", display: display);
        await host.WaitForAsync(static m => m.Contains("\"BetSelected\"", StringComparison.Ordinal));
        await Task.Delay(500);
        host.RelaysRequests = false;
        host.Tap(Canvas + "FeaturePopUp/Box/OkButton");
        var from = host.Received.Count;
        host.Tap(Canvas + "MenuButton");
        host.Tap(Canvas + "MenuPanel/Menu/SettingsButton");
        host.Tap(Canvas + "SettingsPopup/Box/TurboMode");
        await host.WaitForAsync(static m => m == State("TurboModeTapped"), from);
        host.Tap(Canvas + "SettingsPopup/Box/OkButton");

        // OK reports nothing; the popup is gone at the end of its frame.
        await Task.Delay(300);
        host.Tap(Canvas + "RouletteTablePanel/RouletteTable/NumbersGridPanel/17");
        await host.WaitForAsync(static m => m == State("Betplaced"), from);

        host.Tap(Canvas + "LandControlPanel/SpinButton");
        await host.WaitForAsync(static m => m.Contains("\"betDetails\":{\"17\":\"100\"}", StringComparison.Ordinal), from);
        await host.WaitForAsync(static m => m == State("WheelNavigate"), from);
        from = host.Received.Count;
        var clock = Stopwatch.StartNew();
        host.Say("""{"type":"message","args":{"messageType":"RouletteNewGameResponse","data":{"gameSequenceId":"t-5","actionId":1,"bet":100,"bonusBet":0,"spinResult":5,"tableBalance":499900,"totalWin":0}}}""");
        await host.WaitForAsync(static m => StdioGameHost.TypeOf(m) == "gameIdle", from);

        // Without turbo the ball runs three seconds and more before the result; here it comes in the answer's frame.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), "the result took " + clock.Elapsed);
        Assert.Equal(["gameActive", "GameState", "updateAppBalance", "gameIdle"], host.Received.Skip(from).Take(4).Select(StdioGameHost.TypeOf));
        Assert.Equal(State("GameInProgress"), host.Received[from + 1]);
        var text = await host.StopAsync();
        log?.WriteLine(text);
        Assert.DoesNotContain("nothing tapped", text, StringComparison.Ordinal);
    }
}
