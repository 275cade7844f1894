/*
 * Opens the Stormhorn game in a window on a virtual X display, taps its way to one popup or page
 * by object path, and judges the result by counting gold pixels in the screenshot. The case name
 * decides which taps are sent, with fixed pauses between them for the panels to appear. The host
 * is stopped before the picture is read, so the checks work on a finished PNG. Each case writes
 * into the instance's own temporary folder, while the X server is shared through the class
 * fixture.
 */
using Casino.Desktop.Tests.Hosts;

namespace Casino.Desktop.Tests.Window;

/// <summary>Stormhorn's bet pills and auto-spin page in a real window over --host stdio, pictured while they show.</summary>
public sealed class StormhornHudWindowTests : IClassFixture<XvfbServer>, IDisposable
{
    private const string Game = StdioSlotProcessTests.Game;

    private readonly XvfbServer _xvfb;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-stormhorn-hud-window-" + Guid.NewGuid().ToString("N"));

    public StormhornHudWindowTests(XvfbServer xvfb)
    {
        _xvfb = xvfb;
        Directory.CreateDirectory(_folder);
    }

    [XvfbTheory]
    [InlineData(1280, 720, "bet-pills")]
    [InlineData(720, 1280, "bet-pills")]
    [InlineData(1280, 720, "auto-spin-keypad")]
    [InlineData(720, 1280, "auto-spin-keypad")]
    [InlineData(1280, 720, "auto-spin-page")]
    [InlineData(720, 1280, "auto-spin-page")]
    [InlineData(1280, 720, "auto-spin-pills")]
    [InlineData(1280, 720, "auto-play")]
    [InlineData(720, 1280, "auto-play")]
    public async Task The_popup_shows_its_choices_in_gold_over_the_game(int width, int height, string what)
    {
        // XvfbTheory already skips where Xvfb is missing, so this fails only when Xvfb is
        // installed but gave no display.
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, $"stormhorn-{what}-{width}x{height}.png");
        await using (var host = await StdioGameHost.OpenAsync("nyrastormhorn", seed: 1, size: width + "x" + height, display: _xvfb.Display, "--screenshot", path))
        {
            await Task.Delay(1000);
            if (what == "bet-pills")
            {
                host.Tap(Game + "HUD/Bet/BetButton");
                await Task.Delay(800);
                host.Tap(Game + "BetPanel/Panel/Content/Row1/Bet5");
            }
            else if (what is "auto-spin-pills" or "auto-play")
            {
                host.Tap(Game + "ButtonsPanel/AutoSpin");
                await Task.Delay(800);
                host.Tap(Game + "AutoSpinPanel/Panel/Content/Row0/Spins1");
                if (what == "auto-play")
                {
                    // The red Stop stands in for Spin while the reels run.
                    host.Tap(Game + "AutoSpinPanel/Panel/Start");
                    await host.WaitForAsync(static m => m.Contains("\"SpinStart\"", StringComparison.Ordinal));
                }
            }
            else
            {
                // Both auto-spin-page and auto-spin-keypad come through here, because the keypad
                // is opened from a field on the page.
                host.Tap(Game + "ButtonsPanel/AutoSpin");
                await Task.Delay(800);
                host.Tap(Game + "AutoSpinPanel/Panel/Limits");
                await Task.Delay(800);
                host.Tap(Game + "AutoSpinPage/ViewPort/Content/Body/Feature/Toggle");
            }

            if (what == "auto-spin-keypad")
            {
                host.Tap(Game + "AutoSpinPage/ViewPort/Content/Body/WinLimit/Value");
                await Task.Delay(800);
                host.Tap(Game + "AutoSpinPage/Keypad/Keys/Key2");
                host.Tap(Game + "AutoSpinPage/Keypad/Keys/Key5");
            }

            await Task.Delay(800);
            var log = await host.StopAsync();
            // Checked before the pixels, so a tap that found no target is reported as such and not
            // as a low gold count.
            Assert.DoesNotContain("nothing tapped", log, StringComparison.Ordinal);
        }

        var copy = Environment.GetEnvironmentVariable("CASINO_SCREENSHOT_DIR");
        if (!string.IsNullOrEmpty(copy))
        {
            // The copy is made before the picture is checked, so a failing picture is kept too.
            // File.Copy creates no directories: the target folder must exist.
            File.Copy(path, Path.Combine(copy, Path.GetFileName(path)), overwrite: true);
        }

        var image = PngImage.Read(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        // Every second pixel of every second row is read, a quarter of the picture: 640 x 360 =
        // 230,400 samples at 1280x720. More than 400 hits therefore stand for roughly 1,600 gold
        // pixels.
        var gold = 0;
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                gold += IsGold(image.Rgb(x, y)) ? 1 : 0;
            }
        }

        // The chosen pill or the keypad's OK key, the panel's gold title and the switch marks.
        Assert.True(gold > 400, "only " + gold + " gold pixels");
    }

    /// <summary>
    /// xUnit makes a new instance for each case, so this removes just that case's folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The HUD's gold (224, 176, 64).
    private static bool IsGold(int rgb) => Math.Abs((rgb >> 16) - 224) < 10 && Math.Abs(((rgb >> 8) & 0xFF) - 176) < 10 && Math.Abs((rgb & 0xFF) - 64) < 14;
}
