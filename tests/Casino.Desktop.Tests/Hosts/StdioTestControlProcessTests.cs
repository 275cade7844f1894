/*
 * Starts the built program as a child process, writes lines to its stdin, closes it and compares
 * what came out on stdout and stderr. The same tap line is sent with and without --test-control,
 * to show that the flag alone decides whether it is a command or a plain message. Both tests go
 * through RunAsync, which also demands exit code 0.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Casino.Desktop.Tests.Hosts;

/// <summary>The built program's --test-control: control lines tap the lobby headless, at the asked-for size, and are messages without the flag.</summary>
public sealed class StdioTestControlProcessTests(ITestOutputHelper output) : IDisposable
{
    private const string TapGame = """{"control":"tap","path":"Canvas/Windows/Sliders/nyrasliderperfectblackjackpro"}""";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>
    /// xUnit builds a new instance for each test, so each run gets a home folder of its own.
    /// </summary>
    private readonly string _home = Path.Combine(Path.GetTempPath(), "casino-control-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a folder that does not exist throws, and the program may not have created it.
        if (Directory.Exists(_home))
        {
            Directory.Delete(_home, recursive: true);
        }
    }

    [Fact]
    public async Task With_the_flag_a_tap_reaches_the_lobby_button_and_refusals_go_to_stderr_only()
    {
        var (stdout, stderr) = await RunAsync(
            ["--test-control", "--scene", "Lobby", "--size", "720x1280"],
            TapGame, """{"control":"tap","path":"Canvas/Missing"}""");

        // Neither the tap nor the refused one may write to stdout, which the external host reads
        // as messages.
        Assert.Equal(string.Empty, stdout);
        Assert.Contains("Headless screen: 720x1280 (portrait).", stderr, StringComparison.Ordinal);
        // This line comes from the lobby's own handling of the button, so it proves that the tap
        // arrived and was not just accepted.
        Assert.Contains("Lobby: no game manager; nyrasliderperfectblackjackpro is not asked for", stderr, StringComparison.Ordinal);
        Assert.Contains("stdio: test control: no active object at \"Canvas/Missing\"; nothing tapped", stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("messageFromNative", stderr, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Without_the_flag_a_control_line_is_an_ordinary_message()
    {
        var (stdout, stderr) = await RunAsync([], TapGame);

        // The line ending differs by platform and is evened out before comparing.
        Assert.Equal("{\"type\":\"initialised\"}\n", stdout.ReplaceLineEndings("\n"));
        Assert.Contains("messageFromNative: " + TapGame, stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("test control", stderr, StringComparison.Ordinal);
    }

    private async Task<(string Stdout, string Stderr)> RunAsync(string[] args, params string[] lines)
    {
        using var process = StdioProgram.Start(_home, args);
        // Both reads start before anything is written; otherwise a full output pipe could block
        // the program while the test waits for it.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        foreach (var line in lines)
        {
            await process.StandardInput.WriteLineAsync(line);
        }

        // End of input is what lets the program finish by itself.
        process.StandardInput.Close();
        try
        {
            await process.WaitForExitAsync().WaitAsync(Limit);
        }
        catch (TimeoutException)
        {
            // Disposing a Process object does not end the process, so a hung program is killed
            // along with its children.
            process.Kill(entireProcessTree: true);
            throw;
        }

        var log = await stderr;
        output.WriteLine(log);
        Assert.True(process.ExitCode == 0, "exit " + process.ExitCode + "\n" + log);
        return (await stdout, log);
    }
}
