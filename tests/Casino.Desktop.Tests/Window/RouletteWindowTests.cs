using Casino.Engine;
using static Casino.Desktop.Tests.Window.ScreenshotColors;

namespace Casino.Desktop.Tests.Window;

/// <summary>
/// The European table opened from the app host in a real window, in both shapes: the felt, the
/// number grid, the view buttons and the spin button where each layout puts them. The feature
/// pop-up stands over the middle of the table, so the samples keep to its sides.
/// </summary>
public sealed class RouletteWindowTests : IClassFixture<XvfbServer>, IDisposable
{
    private readonly XvfbServer _xvfb;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-roulette-" + Guid.NewGuid().ToString("N"));

    public RouletteWindowTests(XvfbServer xvfb)
    {
        _xvfb = xvfb;
        Directory.CreateDirectory(_folder);
    }

    // Felt; red numbers (36, 34 and 1, off their captions); the green zero; gold buttons (wheel, spin).
    [XvfbFact]
    public void The_landscape_table_shows_felt_grid_and_buttons_where_the_layout_puts_them() =>
        Open("1280x720", [(1000, 540), (640, 100)], [(1006, 190), (1006, 306), (250, 330)], [(206, 200)], [(40, 306), (1213, 630)]);

    [XvfbFact]
    public void The_portrait_table_shows_felt_grid_and_buttons_where_the_layout_puts_them() =>
        Open("720x1280", [(640, 250), (100, 900)], [(360, 960), (345, 390), (480, 390)], [(412, 310)], [(40, 640), (646, 1225)]);

    // Where "17" and the red spot lie in each layout, in window pixels.
    [XvfbFact]
    public Task Landscape_chips_on_17_and_red_show_the_first_chips_colour() =>
        PlaceAndLook("1280x720", (606, 240), (573, 440));

    [XvfbFact]
    public Task Portrait_chips_on_17_and_red_show_the_first_chips_colour() =>
        PlaceAndLook("720x1280", (412, 640), (253, 613));

    // Seed 12: the stand-in server's first European pocket is 17, so one chip on 17 wins 36.00.
    [XvfbFact]
    public Task Landscape_spin_on_17_shows_the_wheel_the_result_and_the_win_panel() =>
        SpinAndLook("1280x720", winText: (953, 470), result: (953, 340), wheel: (280, 353));

    [XvfbFact]
    public Task Portrait_spin_on_17_shows_the_wheel_the_result_and_the_win_panel() =>
        SpinAndLook("720x1280", winText: (460, 990), result: (180, 1013), wheel: (90, 505));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Over stdio in a window: one chip on "17", a spin, and the screen once the result has faded in:
    /// the wheel's wooden frame, the black result number and the win panel's yellow "YOU WON".
    /// </summary>
    private async Task SpinAndLook(string size, (int X, int Y) winText, (int X, int Y) result, (int X, int Y) wheel)
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, "spin-" + size + ".png");
        await using (var host = await Hosts.StdioGameHost.OpenAsync("nyraeuroroulettepro", 12, size, _xvfb.Display, "--screenshot", path))
        {
            const string Canvas = "EuropeanRouletteGame/Canvas/";
            await host.WaitForAsync(static m => m.Contains("\"BetSelected\"", StringComparison.Ordinal));
            var from = host.Received.Count;
            host.Tap(Canvas + "FeaturePopUp/Box/OkButton");
            host.Tap(Canvas + "RouletteTablePanel/RouletteTable/NumbersGridPanel/17");
            await host.WaitForAsync(static m => m.Contains("\"Betplaced\"", StringComparison.Ordinal), from);
            host.Tap(Canvas + (size == "1280x720" ? "LandControlPanel" : "PortControlPanel") + "/SpinButton");
            await host.WaitForAsync(static m => m.Contains("\"gameIdle\"", StringComparison.Ordinal), from);

            // The result fades in over 1.5 s and stays 4 s.
            await Task.Delay(TimeSpan.FromSeconds(2.5));
            await host.StopAsync();
        }

        var image = PngImage.Read(path);
        Assert.True(Count(image, winText, 120, 30, static rgb => Split(rgb) is var (r, g, b) && r > 200 && g > 200 && b < 120) > 150, "no yellow \"YOU WON\"");
        Assert.True(Count(image, result, 30, 30, static rgb => Split(rgb) is var (r, g, b) && r < 70 && g < 70 && b < 70) > 400, "no black result number background");
        Assert.True(Count(image, wheel, 20, 20, static rgb => Split(rgb) is var (r, g, b) && r > g && g > b && r > 60 && r < 200) > 200, "no wooden wheel frame");
    }

    private static int Count(PngImage image, (int X, int Y) centre, int halfWidth, int halfHeight, Func<int, bool> test)
    {
        var count = 0;
        for (var y = centre.Y - halfHeight; y <= centre.Y + halfHeight; y++)
        {
            for (var x = centre.X - halfWidth; x <= centre.X + halfWidth; x++)
            {
                count += test(image.Rgb(x, y)) ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>Over stdio in a window: a chip of the first value on "17" and one on red; both spots then show that chip's picture.</summary>
    private async Task PlaceAndLook(string size, (int X, int Y) seventeen, (int X, int Y) red)
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, "chips-" + size + ".png");
        await using (var host = await Hosts.StdioGameHost.OpenAsync("nyraeuroroulettepro", 1, size, _xvfb.Display, "--screenshot", path))
        {
            const string Grid = "EuropeanRouletteGame/Canvas/RouletteTablePanel/RouletteTable/NumbersGridPanel/";
            var from = host.Received.Count;
            host.Tap("EuropeanRouletteGame/Canvas/FeaturePopUp/Box/OkButton");
            host.Tap(Grid + "17");
            host.Tap(Grid + "49");
            await host.WaitForAsync(static m => m.Contains("\"Betplaced\"", StringComparison.Ordinal), from);
            var second = host.Received.Count;
            await host.WaitForAsync(static m => m.Contains("\"Betplaced\"", StringComparison.Ordinal), second);

            // The amount labels fade out within a second.
            await Task.Delay(TimeSpan.FromSeconds(1.5));
            await host.StopAsync();
        }

        var image = PngImage.Read(path);
        var chip = Casino.Content.ChipFaceArt.ColourOf(Casino.Content.RouletteBundle.ChipPictureValues[0]);
        var colour = Color.FromBytes(chip.Red, chip.Green, chip.Blue);
        Assert.True(CountNear(image, seventeen, colour) > 60, "no chip on 17");
        Assert.True(CountNear(image, red, colour) > 60, "no chip on red");
    }

    private static int CountNear(PngImage image, (int X, int Y) centre, Color colour)
    {
        var count = 0;
        for (var y = centre.Y - 30; y <= centre.Y + 30; y++)
        {
            for (var x = centre.X - 30; x <= centre.X + 30; x++)
            {
                count += Near(image.Rgb(x, y), colour) ? 1 : 0;
            }
        }

        return count;
    }

    private void Open(string size, (int X, int Y)[] felt, (int X, int Y)[] red, (int X, int Y)[] green, (int X, int Y)[] gold)
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, "roulette-" + size + ".png");

        var run = DesktopProcess.Run(["--game", "nyraeuroroulettepro", "--size", size, "--frames", "480", "--screenshot", path], new Dictionary<string, string> { ["DISPLAY"] = _xvfb.Display! });

        Assert.True(run.ExitCode == 0 && File.Exists(path), run.ToString());
        var image = PngImage.Read(path);
        var (width, height) = size == "1280x720" ? (1280, 720) : (720, 1280);
        Assert.Equal((width, height), (image.Width, image.Height));
        Check(image, felt, IsFelt, "felt");
        Check(image, red, IsRed, "red number");
        Check(image, green, IsZeroGreen, "zero");
        Check(image, gold, IsGold, "gold button");
    }

    private static void Check(PngImage image, (int X, int Y)[] points, Func<int, bool> test, string what)
    {
        foreach (var (x, y) in points)
        {
            var rgb = image.Rgb(x, y);
            Assert.True(test(rgb), what + " at (" + x + ", " + y + "): found " + Hex(rgb));
        }
    }

    // The feature pop-up dims the whole table, so colours are told apart by their proportions.
    private static bool IsFelt(int rgb)
    {
        var (r, g, b) = Split(rgb);
        return g > 2 * r && g > b + 10 && g < 110;
    }

    private static bool IsRed(int rgb)
    {
        var (r, g, b) = Split(rgb);
        return r > 50 && r > 3 * g && r > 3 * b;
    }

    private static bool IsZeroGreen(int rgb)
    {
        var (r, g, b) = Split(rgb);
        return g > 2 * r && g > b + 20 && g > 40;
    }

    private static bool IsGold(int rgb)
    {
        var (r, g, b) = Split(rgb);
        return r > 60 && 10 * r > 18 * b && 10 * g > 15 * b && r >= g;
    }
}
