using static Casino.Desktop.Tests.Window.ScreenshotColors;

namespace Casino.Desktop.Tests.Window;

/// <summary>
/// The European and the Emberline tables in a real window, in both shapes: the same places show
/// the felt and gold buttons on the one and the skin's charcoal and ember on the other.
/// </summary>
public sealed class RouletteSkinWindowTests : IClassFixture<XvfbServer>, IDisposable
{
    private readonly XvfbServer _xvfb;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-roulette-skin-" + Guid.NewGuid().ToString("N"));

    public RouletteSkinWindowTests(XvfbServer xvfb)
    {
        _xvfb = xvfb;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Table background beside the grid and the feature pop-up; the menu button beside its caption.
    [XvfbTheory]
    [InlineData("1280x720", new[] { 1000, 540, 640, 100, 1100, 560 }, 180, 60)]
    [InlineData("720x1280", new[] { 640, 250, 100, 900, 60, 1160 }, 180, 60)]
    public void The_emberline_table_differs_from_the_european_one_in_the_skins_colours(string size, int[] background, int menuX, int menuY)
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var european = Shot("nyraeuroroulettepro", size);
        var emberline = Shot("nyraemberlineroulette", size);

        for (var i = 0; i < background.Length; i += 2)
        {
            var (x, y) = (background[i], background[i + 1]);
            var felt = european.Rgb(x, y);
            var skin = emberline.Rgb(x, y);
            Assert.True(IsFelt(felt), "European felt at (" + x + ", " + y + "): found " + Hex(felt));
            Assert.True(IsCharcoalOrEmber(skin), "Emberline background at (" + x + ", " + y + "): found " + Hex(skin));
        }

        var gold = european.Rgb(menuX, menuY);
        var ember = emberline.Rgb(menuX, menuY);
        Assert.True(IsGold(gold), "European menu button: found " + Hex(gold));
        Assert.True(IsEmber(ember), "Emberline menu button: found " + Hex(ember));
    }

    private PngImage Shot(string game, string size)
    {
        var path = Path.Combine(_folder, game + "-" + size + ".png");

        // Content, cache and preferences of the test's own, the content built once for both tables.
        var home = Path.Combine(_folder, "home");
        var environment = new Dictionary<string, string> { ["DISPLAY"] = _xvfb.Display!, ["HOME"] = home, ["XDG_DATA_HOME"] = Path.Combine(home, "data"), ["XDG_CONFIG_HOME"] = Path.Combine(home, "config") };
        var run = DesktopProcess.Run(["--game", game, "--size", size, "--frames", "480", "--screenshot", path], environment);
        Assert.True(run.ExitCode == 0 && File.Exists(path), run.ToString());

        var copy = Environment.GetEnvironmentVariable("CASINO_SCREENSHOT_DIR");
        if (!string.IsNullOrEmpty(copy))
        {
            File.Copy(path, Path.Combine(copy, Path.GetFileName(path)), overwrite: true);
        }

        return PngImage.Read(path);
    }

    // The feature pop-up dims the whole table, so colours are told apart by their proportions.
    private static bool IsFelt(int rgb)
    {
        var (r, g, b) = Split(rgb);
        return g > 2 * r && g > b + 10;
    }

    private static bool IsCharcoalOrEmber(int rgb)
    {
        var (r, g, b) = Split(rgb);
        return r >= g && r + 2 >= b && g < 60;
    }

    private static bool IsGold(int rgb)
    {
        var (r, g, b) = Split(rgb);
        return r > 60 && 10 * r > 18 * b && 10 * g > 15 * b && r >= g && 10 * r < 20 * g;
    }

    private static bool IsEmber(int rgb)
    {
        var (r, g, b) = Split(rgb);
        return r > 50 && r > 2 * g && r > 3 * b;
    }
}
