using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Casino.Content;
using Casino.Desktop;
using Casino.Engine;

namespace Casino.Benchmarks;

/// <summary>
/// A 20 MB bundle from the loopback content server: curl writing it to a file against the engine's
/// bundle download (temporary file, zip check, move into the cache, open) and its plain file
/// download. Target: the engine at no less than half of curl's speed, that is at most twice its time.
/// Curl's time includes starting its process.
/// </summary>
[MemoryDiagnoser]
public class BundleDownloadBenchmarks
{
    private const int PayloadBytes = 20 * 1024 * 1024;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-bench-" + Guid.NewGuid().ToString("N"));
    private ContentServer? _server;
    private BundleCache? _cache;
    private string _url = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        Log.MinimumLevel = LogLevel.Warning;
        var payload = new byte[PayloadBytes];
        new Random(20).NextBytes(payload);
        var bundle = new BundleWriter("big").AddBinary("payload", payload).AddTemplate("Big").ToBytes();
        _server = new ContentServer();
        _server.Start();
        _server.Publish("kotr/big.bundle", bundle);
        _url = _server.AddressOf("kotr/big.bundle");
        _cache = new BundleCache(Path.Combine(_folder, "cache"));
        Directory.CreateDirectory(_folder);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _server?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [IterationSetup]
    public void ClearCache() => _cache!.Remove(_url);

    [Benchmark(Baseline = true)]
    public void Curl()
    {
        using var curl = Process.Start(new ProcessStartInfo("curl", ["-s", "-f", "-o", Path.Combine(_folder, "curl.bundle"), _url])
        {
            UseShellExecute = false,
        })!;
        curl.WaitForExit();
        if (curl.ExitCode != 0)
        {
            throw new InvalidOperationException("curl failed with " + curl.ExitCode);
        }
    }

    [Benchmark]
    public void EngineBundleDownload()
    {
        var download = BundleDownload.Start(_url, cache: _cache);
        download.Completion.Wait();
        if (!download.IsSuccess || download.FromCache)
        {
            throw new InvalidOperationException("download failed: " + download.Error);
        }

        download.Bundle!.Close();
    }

    [Benchmark]
    public void EngineFileDownload()
    {
        var request = HttpRequest.Get(_url);
        request.DownloadPath = Path.Combine(_folder, "engine.bundle");
        request.Send().Completion.Wait();
        if (!request.IsSuccess)
        {
            throw new InvalidOperationException("download failed: " + request.Error);
        }
    }
}
