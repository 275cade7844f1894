using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Casino.Content;
using Casino.Desktop;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Benchmarks;

/// <summary>
/// From the host's "gameAvailable" to the module's "gameAvailable" true with the bundle already in
/// the cache: the game's scene is loaded, its mapper opens the cached bundle, takes the template,
/// clips and texts, and answers after its 0.05 s pause. Frames run back to back on the real
/// clock, so the pause is real time and frame pacing adds nothing. Target: under 100 ms.
/// </summary>
[MemoryDiagnoser]
public class GameAvailabilityBenchmarks
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-bench-available-" + Guid.NewGuid().ToString("N"));
    private readonly Channel _channel = new();
    private ContentServer? _server;
    private HeadlessHost? _host;
    private string _request = string.Empty;
    private Action<LogEntry>? _previousSink;

    [GlobalSetup]
    public void Setup()
    {
        _previousSink = Log.SetSink(static _ => { });
        Preferences.FilePath = Path.Combine(_folder, "preferences.json");
        BundleCache.Default = new BundleCache(Path.Combine(_folder, "cache"));
        var build = ContentBuilder.Build(new ContentBuildOptions { OutputFolder = Path.Combine(_folder, "content") });
        _server = new ContentServer(build.OutputFolder);
        _server.Start();
        HostChannel.Current = _channel;

        _host = new HeadlessHost();
        DemoScenes.RegisterAll();
        StartScene.Load();
        _host.Step();
        var manager = GameManager.instance!;
        manager.messageFromNative(Json.Serialize(new OrderedDictionary<string, object?>
        {
            ["type"] = "cloudFrontDetails",
            ["args"] = new OrderedDictionary<string, object?>
            {
                ["cloudFrontJsonUrl"] = _server.BaseAddress,
                ["cloudFrontJsonFileName"] = build.ManifestFileName,
                ["cloudFrontJsonVersionId"] = build.ManifestVersionId,
            },
        }));
        RunUntil(() => _channel.Saw("requestForGameAvailability"));
        _request = "{\"type\":\"gameAvailable\",\"args\":{\"gameName\":\"" + Constants.SLIDER_EURO_ROULETTE + "\",\"cloudFrontBaseUrl\":\"" + _server.BaseAddress + "\",\"brandID\":\"KOTR\"}}";

        // The first request downloads the bundle into the cache; the measured ones open it from there.
        CachedBundleToGameAvailable();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        HostChannel.Current = null;
        _server?.Dispose();
        if (_previousSink is not null)
        {
            Log.SetSink(_previousSink);
        }

        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void CachedBundleToGameAvailable()
    {
        _channel.Reset();
        GameManager.instance!.messageFromNative(_request);
        RunUntil(() => _channel.Available);
    }

    private void RunUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30))
            {
                throw new TimeoutException("the module did not answer");
            }

            var now = clock.Elapsed.TotalSeconds;
            _host!.Step(now - last);
            last = now;
        }
    }

    private sealed class Channel : IHostChannel
    {
        private readonly List<string> _types = [];

        public bool Available { get; private set; }

        public bool Saw(string type) => _types.Contains(type);

        public void Reset()
        {
            Available = false;
            _types.Clear();
        }

        public void Send(string message)
        {
            var type = ((OrderedDictionary<string, object?>)Json.Parse(message)!)["type"] as string ?? string.Empty;
            _types.Add(type);
            Available |= type == Constants.GameAvailable && message.Contains("\"status\":true", StringComparison.Ordinal);
        }
    }
}
