using Xunit.Abstractions;

namespace Casino.Desktop.Tests.Hosts;

/// <summary>External hosts open the games over --host stdio, relay the game server and tap the controls.</summary>
public sealed class StdioGamesProcessTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_blackjack_table_opens_from_the_stand_in_dealers_start_data_and_its_home_button_unloads_it()
    {
        await using var host = await StdioGameHost.OpenAsync("nyrablackjackpro");
        Assert.Equal("nyrablackjackpro", host.Relay.CurrentGame);

        var loaded = host.Received.Count;
        host.Tap("BlackJackProGame/Canvas/TopBar/HomeButton");
        await host.WaitForAsync(static m => StdioGameHost.TypeOf(m) == "gameUnloaded", loaded);

        var log = await host.StopAsync();
        output.WriteLine(log);
        Assert.DoesNotContain("nothing tapped", log, StringComparison.Ordinal);
    }
}
