/*
 * Checks the command-line parser of the desktop program without starting it. Accepted lines are
 * parsed and the resulting options flattened by Describe into one string, of which each case names
 * only the part it cares about. Rejected lines must fail with a message containing the given text.
 * Other tests cover the bonus spins, the screenshot path and the usage text.
 */
using Casino.Desktop;

using Casino.Engine;

namespace Casino.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    /// <summary>
    /// The empty line pins every default that Describe shows. The other rows cover both ways to
    /// give a value, "--frames 30" and "--frames=30", and an upper-case X in a size.
    /// </summary>
    [Theory]
    [InlineData("", "headless=False frames=0 size=1280x720 scene=- host=app seed=- game=- language=EN fps=False serve=False help=False")]
    [InlineData("--headless --frames 60", "headless=True frames=60 ")]
    [InlineData("--frames=30", "frames=30 ")]
    [InlineData("--size 720x1280", "size=720x1280 ")]
    [InlineData("--size=1920X1080", "size=1920x1080 ")]
    [InlineData("--scene ui-gallery", "scene=ui-gallery ")]
    [InlineData("--host stdio --seed -7", "host=stdio seed=-7 ")]
    [InlineData("--game nyrablackjack --language DE", "game=nyrablackjack language=DE ")]
    [InlineData("--fps --serve-content", "fps=True serve=True ")]
    [InlineData("--help", "help=True")]
    public void GoodCommandLinesSetTheirOptions(string line, string expected)
    {
        Assert.True(DesktopOptions.TryParse(Split(line), out var options, out var error), error);
        // The added space lets a fragment that ends in a space match at the very end too. That
        // trailing space matters: "frames=60 " does not match "frames=600".
        Assert.Contains(expected, Describe(options) + " ");
    }

    [Fact]
    public void BonusSpinsAreOffUnlessAsked()
    {
        Assert.True(DesktopOptions.TryParse([], out var none, out _));
        Assert.Null(none.BonusSpins);
        Assert.True(DesktopOptions.TryParse(["--bonus-spins", "5"], out var five, out _));
        Assert.Equal(5, five.BonusSpins);
        Assert.Contains("  --bonus-spins", DesktopOptions.Usage);
    }

    [Fact]
    public void ScreenshotPathIsMadeAbsolute()
    {
        Assert.True(DesktopOptions.TryParse(["--screenshot", "out/shot.png"], out var options, out _));
        // Both sides resolve against the current directory, so the test does not depend on where
        // it runs.
        Assert.Equal(Path.GetFullPath("out/shot.png"), options.ScreenshotPath);
    }

    /// <summary>
    /// A following option is not swallowed as a value, so "--frames --headless" lacks one, yet "-3"
    /// is read as a value and fails on its range. 99999999999 is too large for an int and is
    /// rejected as not a whole number.
    /// </summary>
    [Theory]
    [InlineData("--verbose", "unknown option '--verbose'")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--frames", "--frames needs a value (N)")]
    [InlineData("--frames --headless", "--frames needs a value (N)")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1")]
    [InlineData("--frames -3", "--frames needs a whole number of at least 1")]
    [InlineData("--frames 1.5", "--frames needs a whole number")]
    [InlineData("--frames 99999999999", "--frames needs a whole number")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--size 1280", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 1280x720x2", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 10x720", "--size sides must be between 64 and 8192")]
    [InlineData("--size 1280x9000", "--size sides must be between 64 and 8192")]
    [InlineData("--screenshot shot.jpg", "--screenshot needs a file path ending in .png")]
    [InlineData("--scene ../etc", "--scene needs a name of letters")]
    [InlineData("--game a/b", "--game needs a name of letters")]
    [InlineData("--host tcp", "--host must be one of app, stdio")]
    [InlineData("--seed seven", "--seed needs a whole number")]
    [InlineData("--bonus-spins 0", "--bonus-spins needs a whole number from 1 to 100")]
    [InlineData("--bonus-spins 101", "--bonus-spins needs a whole number from 1 to 100")]
    public void BadCommandLinesAreRejectedWithAReason(string line, string expected)
    {
        Assert.False(DesktopOptions.TryParse(Split(line), out _, out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void UsageListsEveryFlag()
    {
        foreach (var flag in new[] { "--headless", "--frames", "--screenshot", "--size", "--scene", "--host", "--seed", "--game", "--language", "--fps", "--serve-content", "--help" })
        {
            // The two leading spaces tie the flag to the start of its own entry, so a mention
            // inside another flag's description is less likely to count.
            Assert.Contains("  " + flag, DesktopOptions.Usage);
        }
    }

    /// <summary>
    /// Splits on spaces only and knows no quotes, so a case cannot hold an argument with a space in
    /// it. An empty line gives no arguments.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Field order is part of the contract with the cases above, because some fragments span two
    /// neighbours, such as "host=stdio seed=-7 ". A dash stands for null.
    /// </summary>
    private static string Describe(DesktopOptions o) =>
        $"headless={o.Headless} frames={o.Frames} size={o.Width}x{o.Height} scene={o.Scene ?? "-"} host={o.Host} " +
        $"seed={o.Seed?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"} game={o.Game ?? "-"} " +
        $"language={o.Language} fps={o.ShowFps} serve={o.ServeContent} help={o.ShowHelp}";
}
