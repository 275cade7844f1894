using Casino.Desktop.Tests.Hosts;

namespace Casino.Desktop.Tests.Window;

/// <summary>Stormhorn in a real window over --host stdio: a tapped spin against the stand-in server, the picture taken while the win shows.</summary>
public sealed class StormhornWindowTests : IClassFixture<XvfbServer>, IDisposable
{
    private readonly XvfbServer _xvfb;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-stormhorn-window-" + Guid.NewGuid().ToString("N"));

    public StormhornWindowTests(XvfbServer xvfb)
    {
        _xvfb = xvfb;
        Directory.CreateDirectory(_folder);
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public async Task The_winning_cells_of_a_tapped_spin_are_framed_in_gold(int width, int height)
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, $"stormhorn-{width}x{height}.png");

        // Seed 13: the first spin wins on six lines.
        await using (var host = await StdioGameHost.OpenAsync("nyrastormhorn", seed: 13, size: width + "x" + height, display: _xvfb.Display, "--screenshot", path))
        {
            await Task.Delay(1000);
            var before = host.Received.Count;
            host.Tap(StdioSlotProcessTests.SpinPath);
            await host.WaitForAsync(static m => m.Contains("\"GameOver\"", StringComparison.Ordinal), before);

            // The group win shows every winning cell for 1.5 s.
            await Task.Delay(600);
            await host.StopAsync();
        }

        // A person can keep the pictures to look at.
        var copy = Environment.GetEnvironmentVariable("CASINO_SCREENSHOT_DIR");
        if (!string.IsNullOrEmpty(copy))
        {
            File.Copy(path, Path.Combine(copy, Path.GetFileName(path)), overwrite: true);
        }

        var image = PngImage.Read(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        var glow = 0;
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                glow += IsGlow(image.Rgb(x, y)) ? 1 : 0;
            }
        }

        Assert.True(glow > 200, "only " + glow + " gold frame pixels");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The frame's gold (255, 214, 51), give or take the blending at its edges.
    private static bool IsGlow(int rgb) => Math.Abs((rgb >> 16) - 255) < 8 && Math.Abs(((rgb >> 8) & 0xFF) - 214) < 8 && Math.Abs((rgb & 0xFF) - 51) < 12;
}
