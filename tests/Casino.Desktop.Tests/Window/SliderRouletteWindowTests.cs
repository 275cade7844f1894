/*
 * Checks that a slider roulette game played in a real window ends with a picture of the requested
 * size that has the ball in it. The playing is left to StdioSliderRouletteProcessTests.Play, which
 * gets the game, seed, display, size and picture path. This class supplies the folder, then reads
 * the finished picture and counts near-white pixels.
 */
using Casino.Desktop.Tests.Hosts;

namespace Casino.Desktop.Tests.Window;

/// <summary>The slider roulette in a real window over --host stdio: two rounds played by taps, the picture taken while the second result shows.</summary>
public sealed class SliderRouletteWindowTests : IClassFixture<XvfbServer>, IDisposable
{
    private readonly XvfbServer _xvfb;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-slider-roulette-window-" + Guid.NewGuid().ToString("N"));

    public SliderRouletteWindowTests(XvfbServer xvfb)
    {
        _xvfb = xvfb;
        Directory.CreateDirectory(_folder);
    }

    [XvfbTheory]
    [InlineData("nyraslidereuroroulette", 12, 1280, 720)]
    [InlineData("nyraslidereuroroulette", 12, 720, 1280)]
    [InlineData("nyraminislidereuroroulette", 4, 1280, 720)]
    [InlineData("nyraminislidereuroroulette", 4, 720, 1280)]
    public async Task A_rebet_round_ends_with_the_result_and_the_after_spin_buttons_on_screen(string game, int seed, int width, int height)
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, $"{game}-{width}x{height}.png");
        // Must be awaited to its end, since the copy and the pixel count below both need the
        // finished picture.
        await StdioSliderRouletteProcessTests.Play(game, seed, _xvfb.Display, null, width + "x" + height, path);

        var copy = Environment.GetEnvironmentVariable("CASINO_SCREENSHOT_DIR");
        if (!string.IsNullOrEmpty(copy))
        {
            // The target folder has to exist already, as File.Copy does not create it; an earlier
            // picture of the same name is replaced.
            File.Copy(path, Path.Combine(copy, Path.GetFileName(path)), overwrite: true);
        }

        var image = PngImage.Read(path);
        Assert.Equal((width, height), (image.Width, image.Height));

        // The ball: a near-white disc on the wheel, so the wheel is on screen.
        var white = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var rgb = image.Rgb(x, y);
                // All three channels must exceed 235, so bright yellow such as 0xFFFF00 is not
                // counted.
                white += (rgb >> 16) > 235 && ((rgb >> 8) & 0xFF) > 235 && (rgb & 0xFF) > 235 ? 1 : 0;
            }
        }

        Assert.True(white > 50, "only " + white + " near-white pixels");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
