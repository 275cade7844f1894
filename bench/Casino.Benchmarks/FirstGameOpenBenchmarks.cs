using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Casino.Content;
using Casino.Desktop;
using Casino.Desktop.Hosts;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Benchmarks;

/// <summary>
/// The first game open of a new process, as the desktop program makes it: the program's start-up
/// warm-up, the app host with its loopback content, the lobby up, and the game's bundle already
/// in the cache (a plain copy of the built file, so nothing of the open has run in this process).
/// Measured: from handing the module the host's "gameAvailable" at the start of a frame to the
/// host hearing "gameAvailable" true, on the program's 60 fps frame schedule; this includes the
/// asset mapper's own 0.05 s wait. Each launch is a fresh process with one measured open.
/// Target: under 100 ms.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1)]
public class FirstGameOpenBenchmarks
{
    private const double FrameSeconds = 1.0 / 60;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-bench-first-open");
    private HeadlessHost? _host;
    private AppHost? _app;
    private string _ask = string.Empty;
    private int _bundleRequestsBefore;
    private string _bundlePath = string.Empty;

    [Params(Constants.PREMIUM_BLACK_JACK_PRO_SP, Constants.EUROPEAN_ROULETTE, Constants.STORMHORN, Casino.SliderBlackJack.SliderBlackJackScenes.SliderSceneName)]
    public string Game { get; set; } = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        Log.SetSink(static _ => { });
        Preferences.FilePath = Path.Combine(_folder, "preferences-" + Guid.NewGuid().ToString("N") + ".json");
        BundleCache.Default = new BundleCache(Path.Combine(_folder, "cache"));
        Desktop.Program.WarmUp();
        AudioSystem.DefaultBackend = new NullAudioBackend(historyLimit: 0);
        _host = new HeadlessHost();
        DemoScenes.RegisterAll();
        Screen.SetSize(1280, 720);
        _app = AppHost.Attach(_host.Runtime, new AppHostOptions
        {
            Content = new ContentServerOptions { ContentFolder = Path.Combine(_folder, "content") },
        });
        CacheBundle(_app.Content);
        SceneManager.LoadScene(StartScene.Name);
        FPSDisplay.Create(false);
        var deadline = Stopwatch.StartNew();
        while (_app.Stage != AppHostStage.ChoosingGame)
        {
            if (deadline.Elapsed > TimeSpan.FromSeconds(60))
            {
                throw new TimeoutException("the lobby did not come up");
            }

            _host.Step(FrameSeconds);
            Thread.Sleep(1);
        }

        // A few frames of the lobby, as a person (or a host) takes a moment to pick.
        _host.AdvanceFrames(30);
        _ask = Json.Serialize(new OrderedDictionary<string, object?>
        {
            ["type"] = Constants.GameAvailable,
            ["args"] = new OrderedDictionary<string, object?>
            {
                ["gameName"] = Game,
                ["cloudFrontBaseUrl"] = _app.Content.ManifestFolderUrl,
                ["brandID"] = AppHostData.Default.BrandId,
            },
        });
        _bundleRequestsBefore = BundleRequests();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var requested = BundleRequests() - _bundleRequestsBefore;
        _app?.Dispose();
        Runtime.Reset();
        HostChannel.Current = null;
        File.Delete(Preferences.FilePath);
        if (requested > 0)
        {
            throw new InvalidOperationException("the open downloaded its bundle instead of taking it from the cache");
        }
    }

    [Benchmark]
    public void FirstCachedOpen()
    {
        var manager = GameManager.instance!;
        _host!.Runtime.Post(() => manager.messageFromNative(_ask));

        // Frames on the program's headless schedule (see HeadlessHost.RunRealTime): one every 1/60 s, the first at once.
        var watch = Stopwatch.StartNew();
        var last = -FrameSeconds;
        for (var frame = 0; _app!.Stage != AppHostStage.LoadingGame; frame++)
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(30))
            {
                throw new TimeoutException("the module did not answer");
            }

            var wait = (frame * FrameSeconds) - watch.Elapsed.TotalSeconds;
            if (wait > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            }

            var now = FramePacer.ScheduledTime(watch.Elapsed.TotalSeconds, frame * FrameSeconds, FrameSeconds);
            _host.Step(Math.Max(0, now - last));
            last = now;
        }
    }

    private int BundleRequests() =>
        _app is null ? 0 : _app.Content.Server.Requests.Count(r => r.Path.EndsWith(Path.GetFileName(_bundlePath), StringComparison.Ordinal));

    /// <summary>Puts the game's built bundle where the cache keeps the address the module will ask for.</summary>
    private void CacheBundle(LoopbackContent content)
    {
        var recipe = ContentCatalog.Bundles.First(r => r.GameNames.Contains(Game));
        var entry = content.Build.Entries.First(e => e.BundleName == recipe.Name && e.Brand == AppHostData.Default.BrandId.ToLowerInvariant());
        _bundlePath = entry.FilePath;
        var url = content.ManifestFolderUrl + "/" + entry.FilePath + "?versionId=" + entry.VersionId;
        var target = BundleCache.Default.GetFilePath(url)!;
        if (!File.Exists(target))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(content.Build.OutputFolder, entry.FilePath), target);
        }
    }
}
