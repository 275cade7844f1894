/*
 * Plays the European table in a real window by tapping objects by path, then looks for the chip's
 * colour in the saved screenshot. The landscape and portrait tests differ only in window size and
 * pixel positions and share BetAndLook, which places both bets, stops the host and counts matching
 * pixels with CountNear. The spin test hands its whole scenario to
 * StdioRacetrackProcessTests.Play, giving it this fixture's display. Pictures go to a folder of
 * the test instance, deleted by Dispose.
 */
using Casino.Engine;

namespace Casino.Desktop.Tests.Window;

/// <summary>
/// The European racetrack over stdio in a real window, in both shapes: a neighbour bet around 17
/// and a Voisins bet put the first chip's picture on the racetrack's spots.
/// </summary>
public sealed class RacetrackWindowTests : IClassFixture<XvfbServer>, IDisposable
{
    private const string Game = "EuropeanRouletteGame/Canvas/";
    private const string Track = Game + "NeighboursPanel/Racetrack/";

    private readonly XvfbServer _xvfb;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-racetrack-" + Guid.NewGuid().ToString("N"));

    public RacetrackWindowTests(XvfbServer xvfb)
    {
        _xvfb = xvfb;
        Directory.CreateDirectory(_folder);
    }

    // Where the racetrack's 17 and the Voisins text lie in each layout, in window pixels.
    [XvfbFact]
    public Task Landscape_racetrack_chips_show_on_17_and_voisins() => BetAndLook("1280x720", (570, 172), (377, 320));

    [XvfbFact]
    public Task Portrait_racetrack_chips_show_on_17_and_voisins() => BetAndLook("720x1280", (486, 594), (360, 372));

    [XvfbFact]
    public Task A_voisins_bet_and_spin_in_a_window_send_the_groups_nine_chips()
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        return Hosts.StdioRacetrackProcessTests.Play(_xvfb.Display);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The two points are window pixels for the given size, so a change of layout or size needs new
    /// ones.
    /// </summary>
    private async Task BetAndLook(string size, (int X, int Y) seventeen, (int X, int Y) voisins)
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var path = Path.Combine(_folder, "racetrack-" + size + ".png");
        await using (var host = await Hosts.StdioGameHost.OpenAsync("nyraeuroroulettepro", 1, size, _xvfb.Display, "--screenshot", path))
        {
            // The mark is taken before the taps, so an answer that comes quickly still lies after
            // it.
            var from = host.Received.Count;
            host.Tap(Game + "FeaturePopUp/Box/OkButton");
            host.Tap(Game + "NeighboursButton");
            await host.WaitForAsync(static m => m.Contains("\"NeighborsNavigate\"", StringComparison.Ordinal), from);
            await Task.Delay(TimeSpan.FromSeconds(1.2));
            from = host.Received.Count;
            host.Tap(Track + "17");
            await host.WaitForAsync(static m => m.Contains("\"Betplaced\"", StringComparison.Ordinal), from);
            // Moving the mark on keeps the first bet's "Betplaced" from satisfying the second
            // wait.
            from = host.Received.Count;
            host.Tap(Game + "NeighboursPanel/SectorTexts/201");
            await host.WaitForAsync(static m => m.Contains("\"Betplaced\"", StringComparison.Ordinal), from);

            // The amount labels fade out within about a second.
            await Task.Delay(TimeSpan.FromSeconds(1.8));
            await host.StopAsync();
        }

        // The copy outlives Dispose, and it is made before the pixel checks so that a failing
        // picture is kept too.
        var copy = Environment.GetEnvironmentVariable("CASINO_SCREENSHOT_DIR");
        if (!string.IsNullOrEmpty(copy))
        {
            File.Copy(path, Path.Combine(copy, Path.GetFileName(path)), overwrite: true);
        }

        var image = PngImage.Read(path);
        // The expected colour comes from the content's own first chip value, so the test follows a
        // change of chip art.
        var chip = Casino.Content.ChipFaceArt.ColourOf(Casino.Content.RouletteBundle.ChipPictureValues[0]);
        var colour = Color.FromBytes(chip.Red, chip.Green, chip.Blue);
        // A reach of 12 searches 25 x 25 = 625 pixels, and 30 searches 61 x 61 = 3721, hence the
        // higher threshold for Voisins.
        Assert.True(CountNear(image, seventeen, colour, 12) > 20, "no chip on the racetrack's 17");
        Assert.True(CountNear(image, voisins, colour, 30) > 60, "no chip on Voisins");
    }

    /// <summary>
    /// Both ends are inclusive and nothing is clipped, so the centre must lie at least reach pixels
    /// inside the image.
    /// </summary>
    private static int CountNear(PngImage image, (int X, int Y) centre, Color colour, int reach)
    {
        var count = 0;
        for (var y = centre.Y - reach; y <= centre.Y + reach; y++)
        {
            for (var x = centre.X - reach; x <= centre.X + reach; x++)
            {
                count += ScreenshotColors.Near(image.Rgb(x, y), colour) ? 1 : 0;
            }
        }

        return count;
    }
}
