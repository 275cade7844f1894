using Xunit.Abstractions;

namespace Casino.Desktop.Tests.Hosts;

/// <summary>
/// The slider roulette over --host stdio with --test-control, the test as the external host and
/// the stand-in server behind it: chips tapped onto the table, a spin, the result, a new game and
/// a rebet, each with its exact messages on stdout.
/// </summary>
public sealed class StdioSliderRouletteProcessTests(ITestOutputHelper output)
{
    public const string Root = "SliderRouletteGame/Canvas/";

    [Fact]
    public Task The_european_wheel_plays_a_round_and_a_rebet_against_the_stand_in_server() =>
        Play("nyraslidereuroroulette", seed: 12, display: null, output);

    // Seed 12's first European pocket is 17, seed 4's first mini pocket 7.

    [Fact]
    public Task The_mini_wheel_plays_a_round_and_a_rebet_against_the_stand_in_server() =>
        Play("nyraminislidereuroroulette", seed: 4, display: null, output);

    private static string State(string game, string state) => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + state + "\",\"gameName\":\"" + game + "\"}}";

    /// <summary>A round of five chips of $1 on the seed's first pocket and one on black, then New game and a straight on 0 spun again with Rebet.</summary>
    internal static async Task Play(string game, int seed, string? display, ITestOutputHelper? log = null, string size = "1280x720", string? screenshot = null)
    {
        var table = game == "nyraslidereuroroulette" ? "Table36" : "Table12";
        var wheel = game == "nyraslidereuroroulette" ? "Wheel36" : "Wheel12";
        var (straight, pays, black) = game == "nyraslidereuroroulette" ? ("17", 36, 200) : ("7", 12, 0);
        string[] extra = screenshot is null ? [] : ["--screenshot", screenshot];
        await using var host = await StdioGameHost.OpenAsync(game, seed: seed, size: size, display: display, extra);
        await host.WaitForAsync(static m => StdioGameHost.TypeOf(m) == "gameActive");
        await Task.Delay(800);
        for (var i = 0; i < 5; i++)
        {
            host.Tap(Root + "GameplayArea/" + table + "/Spots/" + straight);
        }

        host.Tap(Root + "GameplayArea/" + table + "/Spots/50");
        await Task.Delay(600);
        var from = host.Received.Count;
        host.Tap(Root + "BottomHUD/SpinButton");
        await host.WaitForAsync(static m => StdioGameHost.TypeOf(m) == "updateAppBalance", from);
        Assert.Equal(
            [State(game, "GameStart"), State(game, "SpinStart"), "{\"type\":\"message\",\"args\":{\"messageType\":\"RouletteNewGameRequest\",\"data\":{\"betDetails\":{\"" + straight + "\":\"500\",\"50\":\"100\"}}}}",
             State(game, "GameOver"), State(game, "SpinEnded"), "{\"type\":\"updateAppBalance\",\"args\":{\"gameName\":\"" + game + "\",\"status\":true}}"],
            host.Received.Skip(from).Take(6));

        // The straight wins (36 or 12 times its stake); black wins on 17 and loses on the mini wheel's red 7.
        Assert.Equal(500_000 - 600 + (500 * pays) + black, host.Relay.Wallet.Balance);

        await Task.Delay(1500);
        host.Tap(Root + "GameplayArea/" + wheel + "/FeaturesPanel/ButtonsPanel/NewGameButton");
        await Task.Delay(1200);
        host.Tap(Root + "GameplayArea/" + table + "/Spots/0");
        await Task.Delay(400);
        from = host.Received.Count;
        host.Tap(Root + "BottomHUD/SpinButton");
        await host.WaitForAsync(m => m == State(game, "SpinEnded"), from);
        await Task.Delay(1500);
        from = host.Received.Count;
        host.Tap(Root + "GameplayArea/" + wheel + "/FeaturesPanel/ButtonsPanel/RebetSpinButton");
        await host.WaitForAsync(m => m == State(game, "SpinEnded"), from);
        Assert.Equal(
            [State(game, "GameStart"), State(game, "SpinStart"), """{"type":"message","args":{"messageType":"RouletteNewGameRequest","data":{"betDetails":{"0":"100"}}}}"""],
            host.Received.Skip(from).Take(3));
        await Task.Delay(1500);
        var text = await host.StopAsync();
        log?.WriteLine(text);
        Assert.DoesNotContain("nothing tapped", text, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", text, StringComparison.Ordinal);
    }
}
