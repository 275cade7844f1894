using Casino.Engine;
using Xunit.Abstractions;
using static Casino.Desktop.Tests.Window.ScreenshotColors;

namespace Casino.Desktop.Tests.Window;

/// <summary>
/// The table roulette's round end in a real window, in both shapes, over stdio with the test
/// playing the game server: the settlement caught mid-flight (a lost chip between its spot and
/// the losing target), and a person's double-and-spin after a round.
/// </summary>
public sealed class RouletteSettlementWindowTests(XvfbServer xvfb, ITestOutputHelper output) : IClassFixture<XvfbServer>, IDisposable
{
    private const string Canvas = "EuropeanRouletteGame/Canvas/";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-roulette-settle-" + Guid.NewGuid().ToString("N"));

    // Window pixels of spot "17" and of the losing target (the top edge in landscape, the right edge in portrait).
    [XvfbTheory]
    [InlineData("1280x720", 606, 240, 440, 27)]
    [InlineData("720x1280", 412, 640, 693, 773)]
    public async Task A_lost_chip_is_caught_between_its_spot_and_the_losing_target(string size, int spotX, int spotY, int targetX, int targetY)
    {
        Assert.True(xvfb.Display is not null, xvfb.StartFailure ?? "Xvfb did not start");
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, "settlement-" + size + ".png");
        await using (var host = await Hosts.StdioGameHost.OpenAsync("nyraeuroroulettepro", 1, size, xvfb.Display, "--screenshot", path))
        {
            await host.WaitForAsync(static m => m.Contains("\"BetSelected\"", StringComparison.Ordinal));
            await Task.Delay(500);
            host.RelaysRequests = false;
            host.Tap(Canvas + "FeaturePopUp/Box/OkButton");
            host.Tap(Canvas + "RouletteTablePanel/RouletteTable/NumbersGridPanel/17");
            var from = host.Received.Count;
            host.Tap(Canvas + (size == "1280x720" ? "LandControlPanel" : "PortControlPanel") + "/SpinButton");
            await host.WaitForAsync(static m => m.Contains("RouletteNewGameRequest", StringComparison.Ordinal), from);
            host.Say("""{"type":"message","args":{"messageType":"RouletteNewGameResponse","data":{"gameSequenceId":"w-1","actionId":1,"bet":100,"bonusBet":0,"spinResult":5,"tableBalance":499900,"totalWin":0}}}""");

            // "SpinEnded" goes out a second after the return to the table begins, half-way through the lost chip's flight.
            await host.WaitForAsync(static m => m.Contains("\"SpinEnded\"", StringComparison.Ordinal), from);
            output.WriteLine(await host.StopAsync());
        }

        var image = PngImage.Read(path);
        var chip = Casino.Content.ChipFaceArt.ColourOf(Casino.Content.RouletteBundle.ChipPictureValues[0]);
        var colour = Color.FromBytes(chip.Red, chip.Green, chip.Blue);
        var between = 0;
        for (var f = 0.2; f <= 0.96; f += 0.05)
        {
            between += CountNear(image, ((int)(spotX + (f * (targetX - spotX))), (int)(spotY + (f * (targetY - spotY)))), colour, 10);
        }

        Assert.True(CountNear(image, (spotX, spotY), colour, 10) < 20, "the lost chip is still on its spot");
        Assert.True(between > 40, "no chip between the spot and the losing target (" + between + " pixels)");
    }

    [XvfbFact]
    public Task In_a_window_double_and_spin_after_a_round_sends_the_doubled_request() =>
        Hosts.StdioRouletteRoundEndProcessTests.Play(xvfb.Display, output, "720x1280");

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private static int CountNear(PngImage image, (int X, int Y) centre, Color colour, int radius)
    {
        var count = 0;
        for (var y = Math.Max(0, centre.Y - radius); y <= Math.Min(image.Height - 1, centre.Y + radius); y++)
        {
            for (var x = Math.Max(0, centre.X - radius); x <= Math.Min(image.Width - 1, centre.X + radius); x++)
            {
                count += Near(image.Rgb(x, y), colour) ? 1 : 0;
            }
        }

        return count;
    }
}
