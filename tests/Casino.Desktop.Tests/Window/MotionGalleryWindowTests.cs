using Casino.Desktop.Demos;
using static Casino.Desktop.Tests.Window.ScreenshotColors;

namespace Casino.Desktop.Tests.Window;

/// <summary>
/// The motion gallery drawn in a real window after 90 frames. The frames run on wall time, so the
/// moving sprites are looked for anywhere in their panels rather than at one place.
/// </summary>
public sealed class MotionGalleryWindowTests : IClassFixture<XvfbServer>, IDisposable
{
    private readonly XvfbServer _xvfb;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-motion-" + Guid.NewGuid().ToString("N"));

    public MotionGalleryWindowTests(XvfbServer xvfb)
    {
        _xvfb = xvfb;
        Directory.CreateDirectory(_folder);
    }

    [XvfbFact]
    public void Gallery_shows_its_sprites_the_skeleton_and_the_coins()
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, "motion.png");
        var run = DesktopProcess.Run(["--scene", MotionGallery.SceneName, "--frames", "90", "--screenshot", path], new Dictionary<string, string> { ["DISPLAY"] = _xvfb.Display! });
        Assert.True(run.ExitCode == 0 && File.Exists(path), run.ToString());
        var image = PngImage.Read(path);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        AssertNear(MotionGallery.Background, image.Rgb(5, 715), "background");
        AssertNear(MotionGallery.Background, image.Rgb(1270, 390), "between the rows");
        AssertNear(MotionGallery.PanelColor, image.Rgb(40, 360), "move panel");

        // Row 1: the slider on its track, the chip, the path follower and its marked points, punch and spin.
        Assert.InRange(Count(image, 0, 0, c => Near(c, MotionGallery.SliderColor)), 2500, 4000);
        Assert.True(Count(image, 0, 0, c => Near(c, MotionGallery.TrackColor)) > 3000, "track");
        Assert.True(Count(image, 1, 0, c => Near(c, MotionGallery.ChipColor)) > 1200, "chip");
        Assert.InRange(Count(image, 2, 0, c => Near(c, MotionGallery.FollowerColor)), 900, 1700);
        var centre = CellCentre(2, 0);
        var marked = MotionGallery.PathPoints.Count(p => Near(image.Rgb((int)(centre.X + p.X), (int)(centre.Y - p.Y)), MotionGallery.WaypointColor));
        Assert.True(marked >= 3, "waypoints seen: " + marked);
        Assert.True(Count(image, 3, 0, c => Near(c, MotionGallery.PuncherColor)) > 1500, "puncher");
        Assert.True(Count(image, 3, 0, c => Near(c, MotionGallery.SpinnerColor)) > 2500, "spinner");

        // Row 2: the fading tile is never fully gone; the glow is yellow at its middle.
        var (pr, pg, pb) = Split(Bytes(MotionGallery.PanelColor));
        var fade = CellCentre(0, 1);
        var (fr, fg, fb) = Split(image.Rgb((int)fade.X, (int)fade.Y + 20));
        Assert.True(fr > pr + 25 && fg > pg + 25 && fb > pb + 25, "fader: " + Hex(image.Rgb((int)fade.X, (int)fade.Y + 20)));
        var glow = CellCentre(1, 1);
        var (gr, gg, gb) = Split(image.Rgb((int)glow.X, (int)glow.Y + 20));
        Assert.True(gr > 120 && gg > 110 && gr > gb + 20, "glow: " + Hex(image.Rgb((int)glow.X, (int)glow.Y + 20)));

        // The skeleton shows its rocket or its burst; the coins of the last burst are in the air.
        var firework = Count(image, 2, 1, c =>
        {
            var (r, g, b) = Split(c);
            return (r > 200 && g < 100 && b < 100) || (b > 200 && g > 170 && r < 190) || (r > 200 && b > 170 && g < 170);
        });
        Assert.True(firework > 150, "firework pixels: " + firework);
        var coins = Count(image, 3, 1, c =>
        {
            var (r, g, b) = Split(c);
            return r > 140 && g > 100 && b < 100 && r > b + 60;
        });
        Assert.True(coins > 200, "coin pixels: " + coins);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static (float X, float Y) CellCentre(int column, int row)
    {
        var corner = MotionGallery.CellCorner(column, row);
        return (corner.X + (MotionGallery.CellWidth / 2f), corner.Y + (MotionGallery.CellHeight / 2f));
    }

    /// <summary>Pixels of a panel (its caption strip left out) that pass the test.</summary>
    private static int Count(PngImage image, int column, int row, Func<int, bool> test)
    {
        var corner = MotionGallery.CellCorner(column, row);
        var count = 0;
        for (var y = (int)corner.Y + 45; y < (int)(corner.Y + MotionGallery.CellHeight); y++)
        {
            for (var x = (int)corner.X; x < (int)(corner.X + MotionGallery.CellWidth); x++)
            {
                count += test(image.Rgb(x, y)) ? 1 : 0;
            }
        }

        return count;
    }
}
