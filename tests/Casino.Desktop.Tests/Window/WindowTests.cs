/*
 * Runs the desktop program as a child process on the virtual display and checks the screenshot it
 * leaves behind. Both tests go through RunAndRead, which adds the screenshot argument, passes the
 * fixture's display in DISPLAY and returns the decoded picture. The colour checks then look at
 * fixed places of the start scene, so moving things in that scene can break them.
 */
namespace Casino.Desktop.Tests.Window;

/// <summary>Real frames in a real window on a virtual X display, on the placeholder start screen (the scene without the module).</summary>
public sealed class WindowTests : IClassFixture<XvfbServer>, IDisposable
{
    /// <summary>
    /// Packed as 0xRRGGBB, so red 18, green 92, blue 52. It is compared exactly, which needs sample
    /// points clear of text and blended edges.
    /// </summary>
    private const int Felt = 0x125C34;
    private readonly XvfbServer _xvfb;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-window-" + Guid.NewGuid().ToString("N"));

    public WindowTests(XvfbServer xvfb)
    {
        _xvfb = xvfb;
        Directory.CreateDirectory(_folder);
    }

    [XvfbFact]
    public void ScreenshotOfTheStartScreenIsTheWindowSizeAndNotBlank()
    {
        var image = RunAndRead(["--scene", "start", "--frames", "30"]);

        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 4)
        {
            for (var x = 0; x < image.Width; x += 4)
            {
                colours.Add(image.Rgb(x, y));
            }
        }

        Assert.True(colours.Count > 1, "the picture is a single colour");
        Assert.Equal(Felt, image.Rgb(100, 600));
        // Searches the whole of row 330, so the gold may sit anywhere across the window but must
        // cross that height.
        Assert.Contains(Enumerable.Range(0, image.Width), x => IsGold(image.Rgb(x, 330)));
    }

    [XvfbFact]
    public void SizeFlagSetsTheWindowAndPictureSize()
    {
        var image = RunAndRead(["--scene", "start", "--frames", "3", "--size", "480x800"]);

        Assert.Equal((480, 800), (image.Width, image.Height));
        Assert.Equal(Felt, image.Rgb(240, 700));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private PngImage RunAndRead(string[] args)
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, "shot.png");

        var run = DesktopProcess.Run([.. args, "--screenshot", path], new Dictionary<string, string> { ["DISPLAY"] = _xvfb.Display! });

        // The exit code is checked first, so a crash shows the process output and not just a
        // missing file.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(path), "no screenshot written\n" + run);
        return PngImage.Read(path);
    }

    private static bool IsGold(int rgb) => (rgb >> 16) > 200 && ((rgb >> 8) & 0xFF) > 170 && (rgb & 0xFF) < 130;
}
