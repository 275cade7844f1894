/*
 * Runs the desktop program once as a child process on the fixture's X display, has it save a
 * screenshot, and judges the run by exit code, log text and pixel colours. The constructor makes a
 * folder unique to the instance, the test writes its picture there, and Dispose deletes it. Flat
 * areas are checked at single points with AssertNear, while text is checked by counting matching
 * pixels in a rectangle through Count.
 */
using Casino.Utilities;
using static Casino.Desktop.Tests.Window.ScreenshotColors;

namespace Casino.Desktop.Tests.Window;

/// <summary>The default run in a real window: it opens on the lobby, and --fps puts the frame-time line on top.</summary>
public sealed class LobbyWindowTests : IClassFixture<XvfbServer>, IDisposable
{
    private readonly XvfbServer _xvfb;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-lobby-" + Guid.NewGuid().ToString("N"));

    public LobbyWindowTests(XvfbServer xvfb)
    {
        _xvfb = xvfb;
        Directory.CreateDirectory(_folder);
    }

    [XvfbFact]
    public void The_default_run_shows_the_lobby_with_the_frame_time_overlay()
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, "lobby.png");

        var run = DesktopProcess.Run(["--fps", "--frames", "90", "--screenshot", path], new Dictionary<string, string> { ["DISPLAY"] = _xvfb.Display! });

        Assert.True(run.ExitCode == 0 && File.Exists(path), run.ToString());
        // The two streams are joined, so the check holds whichever of them carries the line.
        Assert.Contains("App host: the module asks for a game", run.StandardError + run.StandardOutput, StringComparison.Ordinal);
        var image = PngImage.Read(path);
        // The pixel positions below belong to this size, so it is pinned before they are read.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        AssertNear(LobbyScene.Background, image.Rgb(5, 715), "lobby background");
        AssertNear(LobbyScene.WindowColor, image.Rgb(60, 620), "the tab's window");
        Assert.True(Count(image, 40, 30, 400, 80, IsGold) > 200, "the lobby's gold title");

        // The first tab's first game, a slider blackjack, is built (gold), and so is its third, the demo game.
        AssertNear(LobbyScene.BuiltColor, image.Rgb(100, 200), "first game button");
        AssertNear(LobbyScene.BuiltColor, image.Rgb(700, 200), "the demo game's button");
        Assert.True(Count(image, 0, 0, 1280, 14, IsWhite) > 30, "white frame-time text in the top 14 pixels");
        // Rows 16 to 29 must hold no white at all, which proves the overlay stays inside its
        // strip.
        Assert.Equal(0, Count(image, 0, 16, 1280, 30, IsWhite));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The right and bottom bounds are exclusive: 0, 0, 1280, 14 covers rows 0 to 13.
    /// </summary>
    private static int Count(PngImage image, int x0, int y0, int x1, int y1, Func<int, bool> test)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                count += test(image.Rgb(x, y)) ? 1 : 0;
            }
        }

        return count;
    }

    private static bool IsWhite(int rgb) => (rgb >> 16) > 200 && ((rgb >> 8) & 0xFF) > 200 && (rgb & 0xFF) > 200;

    /// <summary>
    /// The upper limit on blue keeps white out: 0xFFFFFF passes on red and green but fails with
    /// blue at 255.
    /// </summary>
    private static bool IsGold(int rgb) => (rgb >> 16) > 180 && ((rgb >> 8) & 0xFF) > 140 && (rgb & 0xFF) < 130;
}
