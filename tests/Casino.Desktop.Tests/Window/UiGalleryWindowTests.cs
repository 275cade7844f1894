using Casino.Desktop.Demos;
using static Casino.Desktop.Tests.Window.ScreenshotColors;

namespace Casino.Desktop.Tests.Window;

/// <summary>The UI gallery drawn in a real window: colours at places the scene puts them.</summary>
public sealed class UiGalleryWindowTests : IClassFixture<XvfbServer>, IDisposable
{
    private const int WheelX = 810;
    private const int WheelY = 260;
    private readonly XvfbServer _xvfb;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-gallery-" + Guid.NewGuid().ToString("N"));

    public UiGalleryWindowTests(XvfbServer xvfb)
    {
        _xvfb = xvfb;
        Directory.CreateDirectory(_folder);
    }

    [XvfbFact]
    public void Gallery_shows_a_foreshortened_wheel_a_masked_list_and_rich_text()
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, "gallery.png");
        var run = DesktopProcess.Run(["--scene", UiGallery.SceneName, "--frames", "30", "--screenshot", path], new Dictionary<string, string> { ["DISPLAY"] = _xvfb.Display! });
        Assert.True(run.ExitCode == 0 && File.Exists(path), run.ToString());
        var image = PngImage.Read(path);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        AssertNear(UiGallery.Background, image.Rgb(5, 715), "background");

        // The wheel is 260 across; tilted 50 degrees it is only about 167 high. Its gold rim reaches
        // 118 to each side of the centre but only about 75 up; 110 up is the panel behind it.
        Assert.True(IsGold(image.Rgb(WheelX + 118, WheelY)), "rim right: " + Hex(image.Rgb(WheelX + 118, WheelY)));
        Assert.True(IsGold(image.Rgb(WheelX - 118, WheelY)), "rim left: " + Hex(image.Rgb(WheelX - 118, WheelY)));
        Assert.True(IsGold(image.Rgb(WheelX, WheelY - 75)), "rim top: " + Hex(image.Rgb(WheelX, WheelY - 75)));
        AssertNear(UiGallery.PanelColor, image.Rgb(WheelX, WheelY - 110), "above the tilted wheel");

        // The first row shows at the top of the viewport; the rows below it are cut off at its bottom edge.
        AssertNear(UiGallery.RowColor, image.Rgb(1200, 125), "first row");
        AssertNear(UiGallery.PanelColor, image.Rgb(1200, 446), "below the list's viewport");

        var red = 0;
        var white = 0;
        for (var y = 480; y < 690; y++)
        {
            for (var x = 30; x < 950; x++)
            {
                var rgb = image.Rgb(x, y);
                var (r, g, b) = (rgb >> 16, (rgb >> 8) & 0xFF, rgb & 0xFF);
                red += r > 200 && g < 130 && b < 130 ? 1 : 0;
                white += r > 220 && g > 220 && b > 220 ? 1 : 0;
            }
        }

        Assert.True(red > 50, "red rich text pixels: " + red);
        Assert.True(white > 2000, "white text pixels: " + white);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static bool IsGold(int rgb) => (rgb >> 16) > 140 && ((rgb >> 8) & 0xFF) > 100 && (rgb & 0xFF) < 110 && (rgb >> 16) > (rgb & 0xFF) + 60;
}
