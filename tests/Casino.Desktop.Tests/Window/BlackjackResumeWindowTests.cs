/*
 * Runs the shared resumed-round scenario against an Xvfb display, once in landscape and once in
 * portrait, and has it save a screenshot into a folder unique to the test instance.
 */
using Xunit.Abstractions;

namespace Casino.Desktop.Tests.Window;

/// <summary>A blackjack round left open, resumed in a real window in both shapes and played to its end.</summary>
public sealed class BlackjackResumeWindowTests(XvfbServer xvfb, ITestOutputHelper output) : IClassFixture<XvfbServer>, IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-blackjack-resume-" + Guid.NewGuid().ToString("N"));

    [XvfbTheory]
    [InlineData("1280x720")]
    [InlineData("720x1280")]
    public async Task A_round_left_open_resumes_in_the_window_and_plays_to_its_end(string size)
    {
        // Reports why the display failed to start before any process is launched.
        Assert.True(xvfb.Display is not null, xvfb.StartFailure ?? "Xvfb did not start");
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, "resumed-" + size + ".png");
        await Hosts.StdioGamesProcessTests.PlayResumedRound(xvfb.Display, output, size, "--screenshot", path);
        // FileInfo.Length throws for a missing file, so both an absent and an empty picture fail
        // here.
        Assert.True(new FileInfo(path).Length > 0, "no picture of the resumed round");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
