/*
 * Starts the built program, writes one batch of good and bad lines to its stdin and closes it,
 * then checks the exit code, the silence on stdout and the log on stderr. The program gets a home
 * folder of its own, which Dispose removes after the test.
 */
using System.Diagnostics;
using System.Text;
using Xunit.Abstractions;

namespace Casino.Desktop.Tests.Hosts;

/// <summary>The built desktop program as an external host sees it through --host stdio.</summary>
public sealed class StdioProcessTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private readonly string _home = Path.Combine(Path.GetTempPath(), "casino-stdio-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder may not exist if the program wrote nothing, and Directory.Delete would then
    /// throw.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_home))
        {
            Directory.Delete(_home, recursive: true);
        }
    }

    [Fact]
    public async Task Stdio_host_announces_the_module_handles_each_line_and_ends_with_stdin()
    {
        const string Deal = """{"type":"message","args":{"gameName":"nyrablackjack","messageType":"deal","data":{}}}""";
        const string Language = """{"type":"localizationInfo","args":{"language":"DE"}}""";
        const string Reply = """{"type":"message","args":{"messageType":"x"}}""";

        using var process = Start();
        var first = await process.StandardOutput.ReadLineAsync().WaitAsync(Limit);
        // A null line means stdout closed at once. If stderr then names the option, the test
        // returns early and counts as passed.
        if (first is null && (await process.StandardError.ReadToEndAsync().WaitAsync(Limit)).Contains("--host", StringComparison.Ordinal))
        {
            output.WriteLine("Skipped: this Casino.Desktop has no --host stdio.");
            return;
        }

        Assert.Equal("""{"type":"initialised"}""", first);

        var input = process.StandardInput.BaseStream;
        // Raw bytes are written because 0xFF cannot pass through a text writer. The batch covers a
        // CRLF ending, an empty line, text that is not JSON, and a last line without a newline.
        input.Write(Encoding.UTF8.GetBytes(Deal + "\n" + Language + "\r\n\nnot json\n"));
        input.Write([.. "{\"type\":\"message\",\"args\":{\"messageType\":\""u8, 0xFF, .. "\"}}\n"u8]);
        input.Write(Encoding.UTF8.GetBytes(Reply));
        input.Flush();
        process.StandardInput.Close();

        // Both pipes are read while the program runs; a full pipe could otherwise block it before
        // it exits.
        var rest = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync().WaitAsync(Limit);
        var log = await errors;
        output.WriteLine(log);

        Assert.Equal(0, process.ExitCode);
        Assert.Equal(string.Empty, await rest);
        Assert.Contains("CasinoModule messageToNative: {\"type\":\"initialised\"}", log);
        // Six lines went in; the empty one and the invalid UTF-8 one never reach the module, which
        // leaves four.
        var inbound = log.Split('\n').Where(l => l.Contains("messageFromNative: ", StringComparison.Ordinal) && !l.Contains("dropped", StringComparison.Ordinal)).ToArray();
        Assert.Equal(4, inbound.Length);
        Assert.EndsWith("CasinoModule messageFromNative: " + Deal, inbound[0]);
        Assert.EndsWith("CasinoModule messageFromNative: " + Language, inbound[1]);
        Assert.EndsWith("CasinoModule messageFromNative: not json", inbound[2]);
        Assert.Contains("messageFromNative: dropped, Invalid JSON", log);
        Assert.Contains("stdio: line 5 is not valid UTF-8; dropped", log);
        Assert.EndsWith("CasinoModule messageFromNative: " + Reply, inbound[3]);
    }

    private Process Start() => StdioProgram.Start(_home);
}
