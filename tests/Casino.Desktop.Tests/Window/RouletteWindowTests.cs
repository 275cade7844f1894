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

    public void Dispose() => Directory.Delete(_folder, recursive: true);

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
