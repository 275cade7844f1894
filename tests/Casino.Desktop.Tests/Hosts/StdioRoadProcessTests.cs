/*
 * Builds real content, serves it from a local ContentServer and plays the host's side of the
 * conversation up to "gameLoaded". Road performs one run, answering each message the module sends,
 * and returns what it received. Both runs share the home folder and the server, so the second can
 * find the first one's bundle, and the server's request list shows whether it was fetched again.
 */
using System.Diagnostics;
using Casino.Content;
using Casino.Desktop;
using Casino.Desktop.Hosts;
using Casino.Engine;
using Casino.Utilities;
using Xunit.Abstractions;

namespace Casino.Desktop.Tests.Hosts;

/// <summary>
/// An external host drives the built program over --host stdio through the whole road, twice:
/// the first run downloads the bundle with progress, the second opens it from the cache.
/// </summary>
public sealed class StdioRoadProcessTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private readonly string _home = Path.Combine(Path.GetTempPath(), "casino-stdio-road-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_home))
        {
            Directory.Delete(_home, recursive: true);
        }
    }

    [Fact]
    public async Task An_external_host_receives_the_whole_road_and_a_second_run_uses_the_cache()
    {
        var build = ContentBuilder.Build(new ContentBuildOptions { OutputFolder = Path.Combine(_home, "content") });
        using var server = new ContentServer(build.OutputFolder);
        server.Start();

        // A loopback transfer is instant; throttled, the progress spans several frames.
        server.Fault = new ContentFault { PathContains = ContentBuilder.BundleExtension, BytesPerSecond = 1_500_000 };
        // Tells the module where the manifest lies. The tracking entry is expected back as a
        // request header on the bundle download.
        var details = Json.Serialize(new OrderedDictionary<string, object?>
        {
            ["type"] = "cloudFrontDetails",
            ["args"] = new OrderedDictionary<string, object?>
            {
                ["cloudFrontJsonUrl"] = server.BaseAddress,
                ["cloudFrontJsonFileName"] = build.ManifestFileName,
                ["cloudFrontJsonVersionId"] = build.ManifestVersionId,
                ["trackingInformation"] = new OrderedDictionary<string, object?> { ["X-Tracking"] = "secret-token" },
            },
        });

        var first = await Road(details, server.BaseAddress);
        Assert.Equal(["requestForGameAvailability"], first.Take(1).Select(TypeOf));
        // The progress reports vary in number from run to run, so they are taken as a block and
        // later positions are counted from its length.
        var loading = first.Skip(1).TakeWhile(m => TypeOf(m) == "UnityGameBundleLoading").Select(m => (long)ArgsOf(m)["percent"]!).ToList();
        Assert.True(loading.Count >= 2, "only " + loading.Count + " progress reports");
        // Sorting and removing repeats must change nothing, so each value is higher than the last:
        // 10, 10, 40 would shrink to 10, 40 and fail.
        Assert.Equal(loading.Order().Distinct(), loading);
        Assert.Equal(100, loading[^1]);
        Assert.Equal(
            ["UnityGameBundleDownloaded", "gameAvailable", "unityOpen", "gameLoading", "gameLoaded"],
            first.Skip(1 + loading.Count).Select(TypeOf));
        // With three progress reports, index 0 is the request, 1 to 3 the progress, 4 the download
        // and 5 this "gameAvailable".
        Assert.Equal(true, ArgsOf(first[2 + loading.Count])["status"]);
        Assert.Equal("secret-token", server.Requests.Single(r => r.Path.EndsWith(".bundle", StringComparison.Ordinal)).Header("X-Tracking"));

        var second = await Road(details, server.BaseAddress);
        Assert.Equal(
            ["requestForGameAvailability", "UnityGameBundleDownloaded", "gameAvailable", "unityOpen", "gameLoading", "gameLoaded"],
            second.Select(TypeOf));
        // The list spans both runs, so a single bundle request means the second run downloaded
        // none.
        Assert.Single(server.Requests, r => r.Path.EndsWith(".bundle", StringComparison.Ordinal));
    }

    private static string TypeOf(string message) =>
        ((OrderedDictionary<string, object?>)Json.Parse(message)!)["type"] as string ?? "?";

    private static OrderedDictionary<string, object?> ArgsOf(string message) =>
        (OrderedDictionary<string, object?>)((OrderedDictionary<string, object?>)Json.Parse(message)!)["args"]!;

    /// <summary>One run as the host: answers each step as it comes and returns what the module sent after "initialised".</summary>
    private async Task<List<string>> Road(string details, string baseAddress)
    {
        using var process = Start();
        // Reading starts at once, so a full stderr pipe cannot stall the program, and the text is
        // at hand if it ends early.
        var errors = process.StandardError.ReadToEndAsync();
        var received = new List<string>();
        async Task<string> Next()
        {
            // Each line has its own two minutes; a null line means the program closed stdout, and
            // the error then carries its log.
            var line = await process.StandardOutput.ReadLineAsync().WaitAsync(Limit)
                ?? throw new InvalidOperationException("the program ended early:\n" + await errors);
            received.Add(line);
            return line;
        }

        // Lines that do not match are still recorded by Next, which is how the progress reports
        // reach the returned list.
        async Task Await(Func<string, bool> match)
        {
            while (!match(await Next()))
            {
            }
        }

        void Say(string message)
        {
            process.StandardInput.Write(message + "\n");
            process.StandardInput.Flush();
        }

        Assert.Equal("""{"type":"initialised"}""", await Next());
        // Drops "initialised", so both runs' lists start with the module's first request.
        received.Clear();
        Say(details);
        await Await(m => TypeOf(m) == "requestForGameAvailability");
        Say("{\"type\":\"gameAvailable\",\"args\":{\"gameName\":\"" + Constants.SLIDER_EURO_ROULETTE + "\",\"cloudFrontBaseUrl\":\"" + baseAddress + "\",\"brandID\":\"KOTR\"}}");
        await Await(m => TypeOf(m) == "gameAvailable");
        Say(AppHostData.Default.BuildLoadGame(Constants.SLIDER_EURO_ROULETTE, 500_000));
        await Await(m => TypeOf(m) == "gameLoaded");
        // End of input is what makes the program finish; without it the wait for exit would run
        // into the limit.
        process.StandardInput.Close();

        await process.WaitForExitAsync().WaitAsync(Limit);
        var log = await errors;
        output.WriteLine(log);
        Assert.Equal(0, process.ExitCode);
        // The tracking value belongs in the request header only and must not be written to the
        // log.
        Assert.DoesNotContain("secret-token", log);
        return received;
    }

    private Process Start() => StdioProgram.Start(_home);
}
