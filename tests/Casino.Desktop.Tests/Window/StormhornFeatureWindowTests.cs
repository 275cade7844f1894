/*
 * Brings up three Stormhorn panels in a real window and saves a picture of each in landscape and
 * portrait. Fixed seeds make the first spin produce the big win or the jackpot, while the offers
 * dialog comes from opening the host with bonus spins. Each test gets its path from Picture,
 * drives the host, stops it while the panel is up and hands the path to Check. Check compares the
 * picture's size with the requested one and does not examine pixels.
 */
using Casino.Desktop.Tests.Hosts;

namespace Casino.Desktop.Tests.Window;

/// <summary>Stormhorn's feature panels in a real window over --host stdio, each picture taken while the panel shows: the celebration, the jackpot wheel, the offers dialog.</summary>
public sealed class StormhornFeatureWindowTests : IClassFixture<XvfbServer>, IDisposable
{
    public const string JackpotSpinPath = "StormhornGame/Canvas/JackPotPanel/WheelArea/SpinButton/Spin";

    private readonly XvfbServer _xvfb;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-stormhorn-features-" + Guid.NewGuid().ToString("N"));

    public StormhornFeatureWindowTests(XvfbServer xvfb)
    {
        _xvfb = xvfb;
        Directory.CreateDirectory(_folder);
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public async Task A_big_win_shows_its_celebration(int width, int height)
    {
        // Seed 469: the first spin wins $22.00 on a $1.00 bet, a big win.
        var path = Picture("celebration", width, height);
        await using (var host = await StdioGameHost.OpenAsync("nyrastormhorn", seed: 469, size: width + "x" + height, display: _xvfb.Display, "--screenshot", path))
        {
            await Task.Delay(1000);
            // Taken before the tap, so the wait sees the answer to this spin however quickly it
            // arrives, and no earlier message.
            var before = host.Received.Count;
            host.Tap(StdioSlotProcessTests.SpinPath);
            await host.WaitForAsync(static m => m.Contains("\"GameOver\"", StringComparison.Ordinal), before);
            await Task.Delay(3500);
            await host.StopAsync();
        }

        Check(path, width, height);
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public async Task A_jackpot_shows_its_wheel(int width, int height)
    {
        // Seed 534: the first spin loses and wins the Super Cash.
        var path = Picture("jackpot", width, height);
        await using (var host = await StdioGameHost.OpenAsync("nyrastormhorn", seed: 534, size: width + "x" + height, display: _xvfb.Display, "--screenshot", path))
        {
            await Task.Delay(1000);
            var before = host.Received.Count;
            host.Tap(StdioSlotProcessTests.SpinPath);
            await host.WaitForAsync(static m => m.Contains("\"GameOver\"", StringComparison.Ordinal), before);
            await Task.Delay(2500);
            // The wheel has a spin button of its own, tapped by time because no message is awaited
            // for it. The second delay lets the wheel run before the picture.
            host.Tap(JackpotSpinPath);
            await Task.Delay(9500);
            await host.StopAsync();
        }

        Check(path, width, height);
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public async Task A_granted_offer_shows_its_dialog(int width, int height)
    {
        var path = Picture("offers", width, height);
        await using (var host = await StdioGameHost.OpenWithBonusSpinsAsync("nyrastormhorn", 3, seed: 13, size: width + "x" + height, display: _xvfb.Display, "--screenshot", path))
        {
            // Nothing is tapped here: the dialog has to open by itself from the granted spins.
            await Task.Delay(1500);
            await host.StopAsync();
        }

        Check(path, width, height);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Call this before opening a host, as it also asserts that the X server is running. Panel and
    /// size are both in the name, so the pictures stay apart when copied into one folder.
    /// </summary>
    private string Picture(string what, int width, int height)
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        return Path.Combine(_folder, $"stormhorn-{what}-{width}x{height}.png");
    }

    private static void Check(string path, int width, int height)
    {
        var copy = Environment.GetEnvironmentVariable("CASINO_SCREENSHOT_DIR");
        if (!string.IsNullOrEmpty(copy))
        {
            // Copied before the size check, so a picture of the wrong size is still kept for
            // inspection.
            File.Copy(path, Path.Combine(copy, Path.GetFileName(path)), overwrite: true);
        }

        var image = PngImage.Read(path);
        Assert.Equal((width, height), (image.Width, image.Height));
    }
}
