using System.Diagnostics;
using System.Text.Json;
using Casino.Content;
using Casino.DemoServer;
using Casino.Desktop.Hosts;
using Casino.Engine;

namespace Casino.Desktop.Tests.Hosts;

/// <summary>
/// An external host for process tests: it runs the built program over --host stdio with
/// --test-control, serves the program's own content on loopback, takes one game the whole road to
/// "gameLoaded" and then plays the game server's part through a <see cref="DealerRelay"/> (the
/// stand-in servers), as a real host relays the game server. Taps go in as control lines; every
/// line the program writes is kept, in order.
/// </summary>
public sealed class StdioGameHost : IAsyncDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private static readonly Lazy<ContentBuildResult> Content = new(BuildContent);

    private readonly string _home = Path.Combine(Path.GetTempPath(), "casino-stdio-game-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _received = [];
    private readonly Lock _gate = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly SemaphoreSlim _arrived = new(0);
    private readonly ContentServer _server;
    private readonly Process _process;
    private readonly System.Text.StringBuilder _log = new();
    private readonly Task _errors;
    private readonly Task _pump;
    private readonly CancellationTokenSource _stop = new();
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _asHost = new();

    private StdioGameHost(string gameName, int seed, string size, string? display, string[] extraArgs, int bonusSpins = 0)
    {
        GameName = gameName;
        Relay = new DealerRelay(new DealerRelayOptions { Seed = seed, BonusFreeSpins = bonusSpins });
        _server = new ContentServer(Content.Value.OutputFolder);
        _server.Start();
        _process = StdioProgram.Start(_home, display, ["--test-control", "--size", size, .. extraArgs]);
        _errors = Task.Run(async () =>
        {
            while (await _process.StandardError.ReadLineAsync() is { } line)
            {
                lock (_log)
                {
                    _log.Append(line).Append('\n');
                }
            }
        });
        _pump = Task.Run(PumpAsync);
    }

    public string GameName { get; }

    /// <summary>The stand-in game servers behind this host, with the demo wallet.</summary>
    public DealerRelay Relay { get; }

    /// <summary>
    /// Game-server requests go to the stand-in servers (the default); when cleared the test plays the
    /// server itself with <see cref="Say"/> (the relay still sees the game's loading and unloading).
    /// </summary>
    public bool RelaysRequests { get; set; } = true;

    /// <summary>Every line the program wrote so far, in order.</summary>
    public IReadOnlyList<string> Received
    {
        get
        {
            lock (_gate)
            {
                return [.. _received];
            }
        }
    }

    /// <summary>What the program has logged (stderr) so far.</summary>
    public string Log
    {
        get
        {
            lock (_log)
            {
                return _log.ToString();
            }
        }
    }

    /// <summary>Starts the program and takes <paramref name="gameName"/> the whole road to "gameLoaded".</summary>
    /// <param name="gameName">The game to open.</param>
    /// <param name="seed">The stand-in servers' seed.</param>
    /// <param name="size">The screen size.</param>
    /// <param name="display">An X display to open the window on; headless without one.</param>
    /// <param name="extraArgs">More flags for the program (a window run's --screenshot).</param>
    public static Task<StdioGameHost> OpenAsync(string gameName, int seed = 1, string size = "1280x720", string? display = null, params string[] extraArgs) =>
        OpenCoreAsync(gameName, seed, size, display, extraArgs, brand: null, prepare: null);

    /// <summary>As <see cref="OpenAsync(string, int, string, string?, string[])"/>, with one slot offer of <paramref name="bonusSpins"/> free spins granted, which the host hands over before "loadGame".</summary>
    public static Task<StdioGameHost> OpenWithBonusSpinsAsync(string gameName, int bonusSpins, int seed = 1, string size = "1280x720", string? display = null, params string[] extraArgs) =>
        OpenCoreAsync(gameName, seed, size, display, extraArgs, brand: null, prepare: null, bonusSpins);

    /// <summary>As <see cref="OpenAsync(string, int, string, string?, string[])"/>, with the stand-in servers prepared first (a round left open, say).</summary>
    public static Task<StdioGameHost> OpenAsync(string gameName, Action<DealerRelay>? prepare, int seed = 1, string size = "1280x720", string? display = null, params string[] extraArgs) =>
        OpenCoreAsync(gameName, seed, size, display, extraArgs, brand: null, prepare);

    /// <summary>As <see cref="OpenAsync(string, int, string, string?, string[])"/>, with <paramref name="brand"/> as the "loadGame" brand ("gameAvailable" keeps the content's).</summary>
    public static Task<StdioGameHost> OpenForBrandAsync(string gameName, string brand, string size = "1280x720", string? display = null, params string[] extraArgs) =>
        OpenCoreAsync(gameName, 1, size, display, extraArgs, brand, prepare: null);

    private static async Task<StdioGameHost> OpenCoreAsync(string gameName, int seed, string size, string? display, string[] extraArgs, string? brand, Action<DealerRelay>? prepare, int bonusSpins = 0)
    {
        var host = new StdioGameHost(gameName, seed, size, display, extraArgs, bonusSpins);
        try
        {
            prepare?.Invoke(host.Relay);
            await host.WaitForAsync(static m => m == """{"type":"initialised"}""");
            var content = Content.Value;
            host.Say(Json.Serialize(new OrderedDictionary<string, object?>
            {
                ["type"] = "cloudFrontDetails",
                ["args"] = new OrderedDictionary<string, object?>
                {
                    ["cloudFrontJsonUrl"] = host._server.BaseAddress,
                    ["cloudFrontJsonFileName"] = content.ManifestFileName,
                    ["cloudFrontJsonVersionId"] = content.ManifestVersionId,
                    ["trackingInformation"] = new OrderedDictionary<string, object?>(),
                },
            }));
            await host.WaitForAsync(static m => TypeOf(m) == "requestForGameAvailability");
            host.Say(Json.Serialize(new OrderedDictionary<string, object?>
            {
                ["type"] = "gameAvailable",
                ["args"] = new OrderedDictionary<string, object?>
                {
                    ["gameName"] = gameName,
                    ["cloudFrontBaseUrl"] = host._server.BaseAddress,
                    ["brandID"] = "KOTR",
                },
            }));
            var available = await host.WaitForAsync(static m => TypeOf(m) == "gameAvailable");
            if (!available.Contains("\"status\":true", StringComparison.Ordinal))
            {
                throw new InvalidOperationException(gameName + " is not available: " + available + "\n" + await host.StopAsync());
            }

            var loadGame = host.Relay.BuildLoadGame(gameName) ?? throw new InvalidOperationException("no stand-in server plays " + gameName);
            if (brand is not null)
            {
                var envelope = (OrderedDictionary<string, object?>)Json.Parse(loadGame)!;
                ((OrderedDictionary<string, object?>)envelope["args"]!)["brandID"] = brand;
                loadGame = Json.Serialize(envelope);
            }

            if (host.Relay.BuildBonusOffers(gameName) is { } offers)
            {
                // A host hands the game its granted free-spin offers before the start data.
                host.Say(offers);
            }

            host.Say(loadGame);
            await host.WaitForAsync(static m => TypeOf(m) == "gameLoaded");
            return host;
        }
        catch
        {
            await host.DisposeAsync();
            throw;
        }
    }

    /// <summary>The "type" of a message line, or "?".</summary>
    public static string TypeOf(string message)
    {
        try
        {
            using var document = JsonDocument.Parse(message);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("type", out var type)
                && type.ValueKind == JsonValueKind.String
                ? type.GetString()!
                : "?";
        }
        catch (JsonException)
        {
            return "?";
        }
    }

    /// <summary>Taps the active object at <paramref name="path"/> (the N-th of several with <paramref name="index"/>).</summary>
    public void Tap(string path, int? index = null) =>
        Say(Json.Serialize(new OrderedDictionary<string, object?> { ["control"] = "tap", ["path"] = path, ["index"] = index }).Replace(",\"index\":null", string.Empty, StringComparison.Ordinal));

    /// <summary>Writes one line to the program's stdin.</summary>
    public void Say(string line)
    {
        lock (_gate)
        {
            _process.StandardInput.Write(line + "\n");
            _process.StandardInput.Flush();
        }
    }

    /// <summary>
    /// Waits for the first line, from the <paramref name="from"/>-th on, that matches, and returns it;
    /// fails at once when a tap found nothing to press or the program has ended.
    /// </summary>
    public async Task<string> WaitForAsync(Func<string, bool> match, int from = 0)
    {
        var deadline = DateTime.UtcNow + Limit;
        var seen = from;
        while (true)
        {
            lock (_gate)
            {
                for (; seen < _received.Count; seen++)
                {
                    if (match(_received[seen]))
                    {
                        return _received[seen];
                    }
                }
            }

            if (Log.Contains("nothing tapped", StringComparison.Ordinal))
            {
                throw new InvalidOperationException("a tap found nothing to press:\n" + Log);
            }

            if (_pump.IsCompleted)
            {
                await _errors;
                throw new InvalidOperationException("the program ended before the awaited message:\n" + Log);
            }

            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !await _arrived.WaitAsync(left))
            {
                throw new TimeoutException("no awaited message within " + Limit + "; received:\n" + string.Join("\n", Received) + "\nlog:\n" + Log);
            }
        }
    }

    /// <summary>Closes stdin, waits for the program to end with code 0 and returns its log (stderr).</summary>
    public async Task<string> StopAsync()
    {
        try
        {
            _process.StandardInput.Close();
        }
        catch (IOException)
        {
        }

        await _process.WaitForExitAsync().WaitAsync(Limit);
        await _stop.CancelAsync();
        await _pump.WaitAsync(Limit);
        await _errors.WaitAsync(Limit);
        var log = Log;
        if (_process.ExitCode != 0)
        {
            throw new InvalidOperationException("the program ended with code " + _process.ExitCode + ":\n" + log);
        }

        return log;
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            await _process.WaitForExitAsync();
        }

        await _stop.CancelAsync();
        _process.Dispose();
        _server.Dispose();
        _stop.Dispose();
        if (Directory.Exists(_home))
        {
            Directory.Delete(_home, recursive: true);
        }
    }

    private static ContentBuildResult BuildContent() =>
        ContentBuilder.Build(new ContentBuildOptions { OutputFolder = Path.Combine(Path.GetTempPath(), "casino-stdio-game-content-" + Environment.ProcessId) });

    /// <summary>Hands a line to the stand-in servers as if the program had sent it (what a tap would make it send); their answers go to the program.</summary>
    public void RelayAsProgram(string line) => _asHost.Enqueue(line);

    // Reads the program's lines, relays each to the stand-in servers and sends their answers back;
    // between lines it delivers the servers' timed answers as they fall due.
    private async Task PumpAsync()
    {
        var reader = _process.StandardOutput;
        var pending = reader.ReadLineAsync();
        while (true)
        {
            var finished = await Task.WhenAny(pending, Task.Delay(20));
            if (finished == pending)
            {
                var line = await pending;
                if (line is null)
                {
                    _arrived.Release();
                    return;
                }

                // Relayed first, so a test that sees the line sees the servers past it too.
                var answers = RelaysRequests || TypeOf(line) != "message" ? Relay.OnModuleMessage(line, _clock.Elapsed.TotalSeconds) : [];
                lock (_gate)
                {
                    _received.Add(line);
                }

                _arrived.Release();
                Deliver(answers);
                pending = reader.ReadLineAsync();
            }

            while (_asHost.TryDequeue(out var line))
            {
                Deliver(Relay.OnModuleMessage(line, _clock.Elapsed.TotalSeconds));
            }

            Deliver(Relay.Poll(_clock.Elapsed.TotalSeconds));
        }
    }

    private void Deliver(IReadOnlyList<string> answers)
    {
        foreach (var answer in answers)
        {
            try
            {
                Say(answer);
            }
            catch (IOException)
            {
                // The program has closed its stdin (it is ending); nothing more reaches it.
                return;
            }
        }
    }
}
