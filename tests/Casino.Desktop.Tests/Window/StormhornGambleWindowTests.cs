using Casino.Desktop.Tests.Hosts;

namespace Casino.Desktop.Tests.Window;

/// <summary>Stormhorn's gambles in a real window over --host stdio: the offer, the card panel after a won red card and the ladder after it opens, in both shapes.</summary>
public sealed class StormhornGambleWindowTests : IClassFixture<XvfbServer>, IDisposable
{
    private readonly XvfbServer _xvfb;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-stormhorn-gamble-" + Guid.NewGuid().ToString("N"));

    public StormhornGambleWindowTests(XvfbServer xvfb)
    {
        _xvfb = xvfb;
        Directory.CreateDirectory(_folder);
    }

    [XvfbTheory]
    [InlineData(1280, 720, "offer")]
    [InlineData(720, 1280, "offer")]
    [InlineData(1280, 720, "card")]
    [InlineData(720, 1280, "card")]
    [InlineData(1280, 720, "ladder")]
    [InlineData(720, 1280, "ladder")]
    public async Task The_gamble_panel_stands_in_the_reels_place_with_its_own_colours(int width, int height, string gamble)
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, $"stormhorn-{gamble}-{width}x{height}.png");

        // Seed 13: the first spin wins $4.20, the first card drawn is red and the ladder's first step climbs.
        await using (var host = await StdioGameHost.OpenAsync("nyrastormhorn", seed: 13, size: width + "x" + height, display: _xvfb.Display, "--screenshot", path))
        {
            await Task.Delay(1000);
            var before = host.Received.Count;
            host.Tap(StdioSlotProcessTests.SpinPath);
            await host.WaitForAsync(static m => m.Contains("\"GameOver\"", StringComparison.Ordinal), before);
            await Task.Delay(3600);
            if (gamble != "offer")
            {
                await Take(host, gamble);
            }

            var log = await host.StopAsync();
            Assert.DoesNotContain("nothing tapped", log, StringComparison.Ordinal);
        }

        var copy = Environment.GetEnvironmentVariable("CASINO_SCREENSHOT_DIR");
        if (!string.IsNullOrEmpty(copy))
        {
            File.Copy(path, Path.Combine(copy, Path.GetFileName(path)), overwrite: true);
        }

        var image = PngImage.Read(path);
        Assert.Equal((width, height), (image.Width, image.Height));

        // The card faces' red, the ladder rungs' blue, or the offer buttons' gold.
        Func<int, bool> own = gamble switch
        {
            "card" => static rgb => Near(rgb, 0xC4, 0x1E, 0x2A),
            "ladder" => static rgb => Near(rgb, 0x24, 0x33, 0x5C),
            _ => static rgb => Near(rgb, 0xE0, 0xB0, 0x40),
        };
        var count = 0;
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                count += own(image.Rgb(x, y)) ? 1 : 0;
            }
        }

        Assert.True(count > 300, "only " + count + " pixels of the " + gamble + " panel's colour");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Takes the offered gamble; the card gamble then guesses red.</summary>
    private static async Task Take(StdioGameHost host, string gamble)
    {
        var offered = host.Received.Count;
        host.Tap(gamble == "card" ? StdioSlotProcessTests.CardGamblePath : "StormhornGame/Canvas/GamblePanel/LadderGamble");
        await host.WaitForAsync(static m => m.Contains("\"GambleRequest\"", StringComparison.Ordinal), offered);
        await Task.Delay(2500);
        if (gamble == "card")
        {
            var guessed = host.Received.Count;
            host.Tap(StdioSlotProcessTests.RedCardPath);
            await host.WaitForAsync(static m => m.Contains("\"selectedCard\":1", StringComparison.Ordinal), guessed);

            // The card has flown into the strip and the amounts count up.
            await Task.Delay(1200);
        }
    }

    private static bool Near(int rgb, int r, int g, int b) =>
        Math.Abs((rgb >> 16) - r) < 12 && Math.Abs(((rgb >> 8) & 0xFF) - g) < 12 && Math.Abs((rgb & 0xFF) - b) < 12;
}
