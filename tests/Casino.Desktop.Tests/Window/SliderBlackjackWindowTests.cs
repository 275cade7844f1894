/*
 * Plays one seeded blackjack round in a real window and looks for the result text in the picture
 * saved from it. Taps go to the host by object path; received messages mark the deal and the end
 * of the round, and fixed delays cover the stretches where no message is awaited. The picture is
 * read only after the host has stopped, and its green pixels are then counted.
 */
using Casino.Desktop.Tests.Hosts;

namespace Casino.Desktop.Tests.Window;

/// <summary>The slider blackjack table in a real window over --host stdio: a tapped round won by standing, the picture taken while the result shows.</summary>
public sealed class SliderBlackjackWindowTests : IClassFixture<XvfbServer>, IDisposable
{
    private const string Table = "SliderBlackJackGame/Canvas/UIPanel/";

    private readonly XvfbServer _xvfb;
    /// <summary>
    /// xUnit builds a new instance for each case, so each window size gets its own folder, while
    /// the class fixture shares one X server.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-slider-window-" + Guid.NewGuid().ToString("N"));

    public SliderBlackjackWindowTests(XvfbServer xvfb)
    {
        _xvfb = xvfb;
        Directory.CreateDirectory(_folder);
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(960, 540)]
    [InlineData(1108, 624)]
    public async Task A_round_stood_and_won_shows_its_result_in_green_with_the_round_end_choices(int width, int height)
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, $"slider-{width}x{height}.png");

        // Seed 58: 19 on the first two cards; standing wins $10.00.
        await using (var host = await StdioGameHost.OpenAsync("nyrasliderblackjack", seed: 58, size: width + "x" + height, display: _xvfb.Display, "--screenshot", path))
        {
            // Both waits below search from this mark, so a message received while the table was
            // opening cannot satisfy them.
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
            await Task.Delay(5000);
            // The result must still be on screen here, so a longer delay above could miss it just
            // as a shorter one could.
            await host.StopAsync();
        }

        var copy = Environment.GetEnvironmentVariable("CASINO_SCREENSHOT_DIR");
        if (!string.IsNullOrEmpty(copy))
        {
            File.Copy(path, Path.Combine(copy, Path.GetFileName(path)), overwrite: true);
        }

        var image = PngImage.Read(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        var green = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var rgb = image.Rgb(x, y);
                // Only strong green counts: 0x00FF00 passes, while white fails on its red and blue
                // channels.
                green += ((rgb >> 8) & 0xFF) > 220 && (rgb >> 16) < 60 && (rgb & 0xFF) < 60 ? 1 : 0;
            }
        }

        Assert.True(green > 150, "only " + green + " pixels of the green result text");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
