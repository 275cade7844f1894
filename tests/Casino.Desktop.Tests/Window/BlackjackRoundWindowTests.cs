namespace Casino.Desktop.Tests.Window;

/// <summary>
/// The premium table in a real window over stdio, in both shapes, at two moments of a round against
/// the stand-in dealer: the insurance panel after the deal, and the win panel at the round's end.
/// </summary>
public sealed class BlackjackRoundWindowTests : IClassFixture<XvfbServer>
{
    private const string Blackjack = "nyramhpremiumblackjack";
    private const string Canvas = "PremiumBlackJackGame/Canvas/";

    private readonly XvfbServer _xvfb;

    public BlackjackRoundWindowTests(XvfbServer xvfb) => _xvfb = xvfb;

    /// <summary>Where the screenshots go: CASINO_SHOTS when set, else a temporary folder.</summary>
    private static string Folder
    {
        get
        {
            var folder = Environment.GetEnvironmentVariable("CASINO_SHOTS") is { Length: > 0 } set ? set : Path.Combine(Path.GetTempPath(), "casino-blackjack-round");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    [XvfbTheory]
    [InlineData("1280x720")]
    [InlineData("720x1280")]
    public async Task The_insurance_panel_shows_after_a_deal_with_an_ace_up(string size)
    {
        var path = Path.Combine(Folder, "insurance-" + size + ".png");
        await using (var host = await Hosts.StdioGameHost.OpenAsync(Blackjack, 1, size, _xvfb.Display, "--screenshot", path))
        {
            await Task.Delay(1500);
            host.Tap(Canvas + "TableView/HandRoot/Seat1/MainBetSpot");
            await Task.Delay(400);
            host.Tap(Canvas + "ActionButtons/DealGroup/DealButton");
            await Task.Delay(5000);
            await host.StopAsync();
        }

        Assert.True(File.Exists(path));
    }

    [XvfbTheory]
    [InlineData("1280x720")]
    [InlineData("720x1280")]
    public async Task The_win_panel_shows_when_a_paid_insurance_ends_the_round(string size)
    {
        // Seed 2: an ace up and a dealer blackjack; the insurance pays 2 to 1.
        var path = Path.Combine(Folder, "win-" + size + ".png");
        await using (var host = await Hosts.StdioGameHost.OpenAsync(Blackjack, 2, size, _xvfb.Display, "--screenshot", path))
        {
            await Task.Delay(1500);
            host.Tap(Canvas + "TableView/HandRoot/Seat1/MainBetSpot");
            await Task.Delay(400);
            host.Tap(Canvas + "ActionButtons/DealGroup/DealButton");
            await Task.Delay(5000);
            var from = host.Received.Count;
            host.Tap(Canvas + "InsurancePanel/AcceptButton");
            await host.WaitForAsync(static m => m.Contains("\"GameOver\"", StringComparison.Ordinal), from);

            // The risen win panel applies the round's balance and stays 0.85 s more.
            var over = host.Received.Count;
            await host.WaitForAsync(static m => m.Contains("updateAppBalance", StringComparison.Ordinal), over);
            await host.StopAsync();
        }

        Assert.True(File.Exists(path));
    }
}
