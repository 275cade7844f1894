using Casino.Desktop.Tests.Hosts;
using static Casino.Desktop.Tests.Window.ScreenshotColors;

namespace Casino.Desktop.Tests.Window;

/// <summary>
/// The settings popup over --host stdio in a window: on the European table for the brand
/// "CORVANEES" (which has no turbo mode) the turbo switch does not respond and its caption is grey,
/// while the drag-to-bet switch answers and its caption stays white; the clock shows seconds for
/// the brand "kotr" only.
/// </summary>
public sealed class RouletteSettingsWindowTests : IClassFixture<XvfbServer>, IDisposable
{
    private const string Canvas = "EuropeanRouletteGame/Canvas/";
    private readonly XvfbServer _xvfb;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-roulette-settings-" + Guid.NewGuid().ToString("N"));

    public RouletteSettingsWindowTests(XvfbServer xvfb)
    {
        _xvfb = xvfb;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [XvfbFact]
    public async Task Without_turbo_for_the_brand_the_turbo_switch_is_grey_and_silent()
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, "roulette-settings-1280x720.png");
        List<string> states;
        await using (var host = await StdioGameHost.OpenForBrandAsync("nyraeuroroulettepro", "CORVANEES", display: _xvfb.Display, extraArgs: ["--screenshot", path]))
        {
            // The start's first chip choice may come a moment after "gameLoaded".
            await host.WaitForAsync(static m => m.Contains("\"BetSelected\"", StringComparison.Ordinal));
            host.Tap(Canvas + "FeaturePopUp/Box/OkButton");
            var from = host.Received.Count;
            host.Tap(Canvas + "MenuButton");
            host.Tap(Canvas + "MenuPanel/Menu/SettingsButton");
            await host.WaitForAsync(static m => m.Contains("\"SettingsPage\"", StringComparison.Ordinal), from);
            host.Tap(Canvas + "SettingsPopup/Box/TurboMode");
            host.Tap(Canvas + "SettingsPopup/Box/DragToBet");
            await host.WaitForAsync(static m => m.Contains("\"DragtoBetTapped\"", StringComparison.Ordinal), from);
            await Task.Delay(500);
            states = [.. host.Received.Skip(from).Where(static m => StdioGameHost.TypeOf(m) == "GameState")];
            await host.StopAsync();
        }

        Assert.Equal(
            ((string[])["MenuPage", "SettingsPage", "DragtoBetTapped"]).Select(static s => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + s + "\",\"gameName\":\"nyraeuroroulettepro\"}}"),
            states);

        var copy = Environment.GetEnvironmentVariable("CASINO_SCREENSHOT_DIR");
        if (!string.IsNullOrEmpty(copy))
        {
            File.Copy(path, Path.Combine(copy, Path.GetFileName(path)), overwrite: true);
        }

        // The popup's box is 820 x 560 reference pixels in the middle; the captions start 180 from its left.
        var image = PngImage.Read(path);
        const float Scale = 1280f / 1920f;
        var left = 640 - (410 * Scale) + (180 * Scale);
        var top = 360 - (280 * Scale);
        var (dragWhite, dragGrey) = Count(image, (int)left, (int)(top + (140 * Scale)), (int)(400 * Scale), (int)(90 * Scale));
        var (turboWhite, turboGrey) = Count(image, (int)left, (int)(top + (260 * Scale)), (int)(400 * Scale), (int)(90 * Scale));
        Assert.True(dragWhite > 20, "white drag-to-bet caption: " + dragWhite + " white pixels");
        Assert.True(turboWhite == 0 && turboGrey > 20, "grey turbo caption: " + turboWhite + " white and " + turboGrey + " grey pixels");
    }

    [XvfbFact]
    public Task With_turbo_chosen_in_a_window_the_hosts_answer_shows_the_result_at_once() => StdioRouletteTurboProcessTests.Play(_xvfb.Display);

    [XvfbFact]
    public async Task The_clock_shows_seconds_for_the_brand_kotr_in_any_case_only()
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var kotr = await ClockPixels("kotr");
        var other = await ClockPixels("OTHER");

        // "HH:mm:ss" against "HH:mm": three more characters of the same size.
        Assert.True(other > 50 && kotr > other * 13 / 10, "clock pixels: " + kotr + " for kotr, " + other + " for OTHER");
    }

    /// <summary>The clock's light pixels at the top right of a landscape table opened for <paramref name="brand"/>.</summary>
    private async Task<int> ClockPixels(string brand)
    {
        var path = Path.Combine(_folder, "roulette-clock-" + brand + ".png");
        await using (var host = await StdioGameHost.OpenForBrandAsync("nyraeuroroulettepro", brand, display: _xvfb.Display, extraArgs: ["--screenshot", path]))
        {
            await host.WaitForAsync(static m => m.Contains("\"BetSelected\"", StringComparison.Ordinal));
            await Task.Delay(500);
            await host.StopAsync();
        }

        var copy = Environment.GetEnvironmentVariable("CASINO_SCREENSHOT_DIR");
        if (!string.IsNullOrEmpty(copy))
        {
            File.Copy(path, Path.Combine(copy, Path.GetFileName(path)), overwrite: true);
        }

        var image = PngImage.Read(path);
        var light = 0;
        for (var y = 10; y < 70; y++)
        {
            for (var x = 1000; x < 1275; x++)
            {
                var (r, g, b) = Split(image.Rgb(x, y));
                // The clock's cream, dimmed or not, on the green felt.
                if (r > 45 && r >= b && g < r + 10)
                {
                    light++;
                }
            }
        }

        return light;
    }

    private static (int White, int Grey) Count(PngImage image, int x0, int y0, int width, int height)
    {
        var (white, grey) = (0, 0);
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var (r, g, b) = Split(image.Rgb(x, y));
                var even = Math.Abs(r - g) < 10 && Math.Abs(g - b) < 10;
                if (even && r > 225)
                {
                    white++;
                }
                else if (even && r is > 105 and < 150)
                {
                    grey++;
                }
            }
        }

        return (white, grey);
    }
}
