/*
 * Starts the desktop program as a separate process through DesktopProcess.Run and judges each run
 * by the exit code and text in the returned DesktopRun. Code 0 stands for a run or help request
 * that completed, 2 for a refused command line. The tests share no state, so they can run in any
 * order.
 */
using Casino.Engine;

namespace Casino.Desktop.Tests;

/// <summary>The desktop executable as a process: exit codes and what it says.</summary>
public sealed class DesktopProgramTests
{
    [Fact]
    public void HeadlessRunStopsAfterTheFramesAndExitsZero()
    {
        var run = DesktopProcess.Run(["--headless", "--frames", "60"]);

        // Assert.True is used so that a failure shows run.ToString(), with the exit code and both
        // output streams.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Headless run ended after 60 frames.", run.StandardError);
    }

    [Fact]
    public void RunsKeepTheirFilesOutOfTheUsersFolders()
    {
        var run = DesktopProcess.Run(["--headless", "--frames", "2"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The defaults are read in the test process. The added separator stops a sibling folder
        // with the same prefix from passing.
        Assert.StartsWith(TestHome.Folder + Path.DirectorySeparatorChar, Casino.Engine.Preferences.DefaultFilePath, StringComparison.Ordinal);
        Assert.StartsWith(TestHome.Folder + Path.DirectorySeparatorChar, BundleCache.DefaultRoot, StringComparison.Ordinal);
        Assert.StartsWith(TestHome.Folder + Path.DirectorySeparatorChar, Casino.Content.ContentBuilder.DefaultOutputFolder, StringComparison.Ordinal);
        Assert.True(Directory.Exists(Path.GetDirectoryName(Casino.Content.ContentBuilder.DefaultOutputFolder)), "the run wrote nothing under the test home");
    }

    [Fact]
    public void HeadlessScreenshotIsExplainedAndNotWritten()
    {
        // The fresh GUID rules out a leftover file, so the file's absence shows that this run
        // wrote none.
        var path = Path.Combine(Path.GetTempPath(), "casino-headless-" + Guid.NewGuid().ToString("N") + ".png");

        var run = DesktopProcess.Run(["--headless", "--frames", "2", "--screenshot", path]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("no picture exists", run.StandardError);
        Assert.False(File.Exists(path));
    }

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--size 5x5", "--size sides must be between")]
    [InlineData("--headless --scene nowhere", "unknown scene 'nowhere'. Known scenes: 0SplashScreen, Lobby, nyrapremiumblackjack, nyrablackjackpro, nyrablackjack, nyrablackjackluckmoor, nyrasliderblackjack, nyrasliderperfectblackjackpro, nyraeuroroulettepro, nyraamericanroulette, nyrastormhorn, nyraslidereuroroulette, nyraminislidereuroroulette, start")]
    public void BadCommandLinesExitWithTwo(string line, string message)
    {
        // Splitting at spaces turns "--size 5x5" into two arguments, so a test value cannot itself
        // contain a space.
        var run = DesktopProcess.Run(line.Split(' '));

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(message, run.StandardError);
    }

    [Fact]
    public void HelpPrintsUsageAndExitsZero()
    {
        var run = DesktopProcess.Run(["--help"]);

        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("Usage: Casino.Desktop", run.StandardOutput);
    }
}
