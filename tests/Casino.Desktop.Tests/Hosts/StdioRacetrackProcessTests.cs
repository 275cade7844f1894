using Casino.Roulette;
using Xunit.Abstractions;

namespace Casino.Desktop.Tests.Hosts;

/// <summary>
/// The racetrack over --host stdio, with the test as the external host playing the game server: a
/// person's Voisins bet and spin put the request with the group's nine chips on stdout, and the
/// host's answer settles them.
/// </summary>
public sealed class StdioRacetrackProcessTests(ITestOutputHelper output)
{
    private const string Canvas = "EuropeanRouletteGame/Canvas/";

    private static string State(string state) => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + state + "\",\"gameName\":\"nyraeuroroulettepro\"}}";

    [Fact]
    public Task A_voisins_bet_and_spin_send_the_groups_nine_chips_and_the_hosts_answer_settles_them() => Play(display: null, output);

    /// <summary>The same in a window: run by the window tests under Xvfb.</summary>
    internal static async Task Play(string? display, ITestOutputHelper? log = null)
    {
        // The European Voisins spots by the numbers they cover, the trio and the corner with two chips.
        var layout = RouletteLayouts.Load(american: false)!;
        string Spot(params int[] numbers) => layout.spots!.First(s => s.numbers!.Count == numbers.Length && numbers.All(s.numbers.Contains)).name!;
        var expected = "{\"type\":\"message\",\"args\":{\"messageType\":\"RouletteNewGameRequest\",\"data\":{\"betDetails\":{"
            + string.Join(",", new[] { (Spot(0, 2, 3), 200), (Spot(4, 7), 100), (Spot(12, 15), 100), (Spot(18, 21), 100), (Spot(19, 22), 100), (Spot(32, 35), 100), (Spot(25, 26, 28, 29), 200) }
                .Select(static p => "\"" + p.Item1 + "\":\"" + p.Item2 + "\""))
            + "}}}}";

        await using var host = await StdioGameHost.OpenAsync("nyraeuroroulettepro", display: display);
        await host.WaitForAsync(static m => m.Contains("\"BetSelected\"", StringComparison.Ordinal));
        await Task.Delay(500);
        host.RelaysRequests = false;
        host.Tap(Canvas + "FeaturePopUp/Box/OkButton");
        var from = host.Received.Count;
        host.Tap(Canvas + "NeighboursButton");
        await host.WaitForAsync(static m => m == State("NeighborsNavigate"), from);
        await Task.Delay(TimeSpan.FromSeconds(1.2));
        from = host.Received.Count;
        host.Tap(Canvas + "NeighboursPanel/SectorTexts/201");
        await host.WaitForAsync(static m => m == State("Betplaced"), from);
        from = host.Received.Count;
        host.Tap(Canvas + "LandControlPanel/SpinButton");
        await host.WaitForAsync(m => m == expected, from);

        // 26 pays the corner 25-26-28-29 (two chips of 1 at 8 to 1, and back) and the trio loses.
        host.Say("{\"type\":\"message\",\"args\":{\"messageType\":\"RouletteNewGameResponse\",\"data\":{\"gameSequenceId\":\"v-1\",\"actionId\":1,\"bet\":900,\"bonusBet\":0,\"spinResult\":26,\"tableBalance\":499100,\"totalWin\":1800}}}");
        await host.WaitForAsync(static m => m == State("SpinEnded"), from);
        var after = host.Received.Skip(from).ToList();
        Assert.Contains(State("GameOver"), after);
        var text = await host.StopAsync();
        log?.WriteLine(text);
        Assert.DoesNotContain("nothing tapped", text, StringComparison.Ordinal);
    }
}
