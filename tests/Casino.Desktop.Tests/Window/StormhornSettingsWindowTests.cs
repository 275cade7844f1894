/*
 * Checks Stormhorn's full-window pages and its deposit and error popups by tapping through a
 * hosted game and sampling the screenshot. Each test opens a host on the fixture's X display,
 * brings the game to one screen, waits for it to settle and stops the host. Only then does Keep
 * copy the picture out if asked, check its size and hand it back for colour counts. The page test
 * takes the normal route through the menu, while the popup tests first prepare the server side:
 * one drains the wallet, the other withholds the answer to the spin.
 */
using Casino.Desktop.Tests.Hosts;

namespace Casino.Desktop.Tests.Window;

/// <summary>
/// Stormhorn's settings screens in a real window over --host stdio: each page opened through the
/// menu and its menu bar, pictured once it has slid in; the deposit popup of a spin the balance
/// cannot cover.
/// </summary>
public sealed class StormhornSettingsWindowTests : IClassFixture<XvfbServer>, IDisposable
{
    private readonly XvfbServer _xvfb;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-stormhorn-settings-" + Guid.NewGuid().ToString("N"));

    public StormhornSettingsWindowTests(XvfbServer xvfb)
    {
        _xvfb = xvfb;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A null button marks the page that the menu itself opens. The other pages need a second tap,
    /// on the menu bar of that first page.
    /// </summary>
    [XvfbTheory]
    [InlineData(1280, 720, "SettingsPage", null)]
    [InlineData(720, 1280, "SettingsPage", null)]
    [InlineData(1280, 720, "PayTablePage", "PaytableButton")]
    [InlineData(720, 1280, "PayTablePage", "PaytableButton")]
    [InlineData(1280, 720, "BetSettingsPage", "BetSettingsButton")]
    [InlineData(720, 1280, "BetSettingsPage", "BetSettingsButton")]
    [InlineData(1280, 720, "GameRulesPage", "HelpButton")]
    [InlineData(720, 1280, "GameRulesPage", "HelpButton")]
    public async Task Each_page_slides_in_over_the_game_and_fills_the_window(int width, int height, string page, string? button)
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, $"stormhorn-{page}-{width}x{height}.png");
        await using (var host = await StdioGameHost.OpenAsync("nyrastormhorn", 1, width + "x" + height, _xvfb.Display, "--screenshot", path))
        {
            await Task.Delay(800);
            // Counted before the tap and handed to the wait, so that a MenuPage message from
            // earlier cannot satisfy it.
            var before = host.Received.Count;
            host.Tap(StdioSlotProcessTests.MenuPath);
            await host.WaitForAsync(static m => m.Contains("\"MenuPage\"", StringComparison.Ordinal), before);
            if (button is not null)
            {
                // The menu bar belongs to the page that is still sliding in, so it gets time to
                // arrive before it is tapped.
                await Task.Delay(600);
                host.Tap(StdioSlotProcessTests.Canvas + "SettingsPage/Frame/MenuBar/" + button);
            }

            await Task.Delay(900);
            var log = await host.StopAsync();
            Assert.DoesNotContain("nothing tapped", log, StringComparison.Ordinal);
        }

        var image = Keep(path, width, height);

        // The page covers the game: its dark backing fills the window's middle band.
        var dark = 0;
        var samples = 0;
        // Samples the middle half of the height on an 8-pixel grid. Both window shapes give 7,200
        // samples (45 rows of 160, or 80 rows of 90), so more than 3,600 must be dark.
        for (var y = height / 4; y < height * 3 / 4; y += 8)
        {
            for (var x = 0; x < width; x += 8)
            {
                samples++;
                var rgb = image.Rgb(x, y);
                // The limits rise from red to blue, which lets a bluish dark backing through. The
                // rest of the samples leave room for text and controls.
                dark += (rgb >> 16) < 60 && ((rgb >> 8) & 0xFF) < 70 && (rgb & 0xFF) < 90 ? 1 : 0;
            }
        }

        Assert.True(dark > samples / 2, dark + " dark of " + samples);
        // Darkness alone would also pass for an empty backing; the gold shows that the page's
        // content was drawn.
        Assert.True(GoldPixels(image) > 100, "no gold captions or switches");
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public async Task A_spin_the_balance_does_not_cover_shows_the_deposit_popup(int width, int height)
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, $"stormhorn-deposit-{width}x{height}.png");
        // The callback debits everything but 50 from the relay's wallet before the game is used,
        // so the spin tapped below costs more than is left.
        await using (var host = await StdioGameHost.OpenAsync("nyrastormhorn", static relay => relay.Wallet.TryDebit(relay.Wallet.Balance - 50), size: width + "x" + height, display: _xvfb.Display, extraArgs: ["--screenshot", path]))
        {
            await Task.Delay(800);
            host.Tap(StdioSlotProcessTests.SpinPath);
            await Task.Delay(700);
            await host.StopAsync();
        }

        var image = Keep(path, width, height);
        Assert.True(GoldPixels(image) > 200, "the popup's gold buttons are missing");
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public async Task A_server_error_in_place_of_a_spins_answer_shows_the_error_popup(int width, int height)
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, $"stormhorn-error-{width}x{height}.png");
        await using (var host = await StdioGameHost.OpenAsync("nyrastormhorn", 1, width + "x" + height, _xvfb.Display, "--screenshot", path))
        {
            // Switched off before the tap: otherwise the server's own answer to the spin could
            // arrive and the error would not stand in its place.
            host.RelaysRequests = false;
            await Task.Delay(800);
            var before = host.Received.Count;
            host.Tap(StdioSlotProcessTests.SpinPath);
            // The error is sent only after the game's GameStart message has come, so it arrives
            // while the spin is still waiting for an answer.
            await host.WaitForAsync(static m => m.Contains("\"GameStart\"", StringComparison.Ordinal), before);
            host.Say("""{"type":"message","args":{"messageType":"error","data":{"errorTitle":"Refused","message":"invalid_bet_request_2004","actions":{"OK":2},"amountObj":[]}}}""");
            await Task.Delay(900);
            await host.StopAsync();
        }

        // The popup's panel (34, 38, 52) in the middle of the window.
        var image = Keep(path, width, height);
        var panel = 0;
        // A block of 200 x 80 pixels around the centre, read every 4 pixels: 50 x 20 = 1,000
        // samples. More than half must match the panel colour, and the remainder may be text drawn
        // over it.
        for (var y = (height / 2) - 40; y < (height / 2) + 40; y += 4)
        {
            for (var x = (width / 2) - 100; x < (width / 2) + 100; x += 4)
            {
                var rgb = image.Rgb(x, y);
                panel += Math.Abs((rgb >> 16) - 34) < 6 && Math.Abs(((rgb >> 8) & 0xFF) - 38) < 6 && Math.Abs((rgb & 0xFF) - 52) < 6 ? 1 : 0;
            }
        }

        Assert.True(panel > 500, "only " + panel + " popup panel pixels in the middle");
    }

    /// <summary>
    /// Reads the picture back once the host has stopped. The optional copy comes before the size
    /// check, so a picture of the wrong size can still be looked at.
    /// </summary>
    private static PngImage Keep(string path, int width, int height)
    {
        // A person can keep the pictures to look at.
        var copy = Environment.GetEnvironmentVariable("CASINO_SCREENSHOT_DIR");
        if (!string.IsNullOrEmpty(copy))
        {
            File.Copy(path, Path.Combine(copy, Path.GetFileName(path)), overwrite: true);
        }

        var image = PngImage.Read(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        return image;
    }

    // The pages' gold (224, 176, 64), give or take blending.
    private static int GoldPixels(PngImage image)
    {
        // Counts on a grid of every second pixel both ways, so the result is about a quarter of
        // the real number; the callers' limits are set against that.
        var gold = 0;
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                var rgb = image.Rgb(x, y);
                // Accepts red 213 to 235, green 165 to 187 and blue 49 to 79.
                gold += Math.Abs((rgb >> 16) - 224) < 12 && Math.Abs(((rgb >> 8) & 0xFF) - 176) < 12 && Math.Abs((rgb & 0xFF) - 64) < 16 ? 1 : 0;
            }
        }

        return gold;
    }
}
