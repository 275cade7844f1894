/*
 * Times how fast JSON texts from the host are taken in, with three benchmarks that walk the same
 * eight messages: a bare JsonDocument parse as the baseline, the engine's ordered parse alone, and
 * the full entry through GameManager.messageFromNative. Setup sends the log to a temporary file
 * and brings up a headless host with the start scene, since the full entry needs a live
 * GameManager. Cleanup takes the runtime down before it closes and deletes that log.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Benchmarks;

/// <summary>
/// The host message entry (parse, log line, checks, dispatch to a subscriber) against a bare
/// System.Text.Json parse of the same texts, with the program's own logging: every line goes
/// through the buffered log writer, here into a temporary file. Targets: at least 400,000
/// typical messages a second, and at least half the bare parse's rate.
/// </summary>
[MemoryDiagnoser]
public class HostEntryBenchmarks
{
    // Typical traffic: mostly game-server messages, a few host groups.
    private static readonly string[] Messages =
    [
        """{"type":"message","args":{"gameName":"nyrablackjack","messageType":"deal","data":{}}}""",
        """{"type":"message","args":{"gameName":"nyrablackjack","messageType":"BJSetCards","data":{"seatNumber":1,"handIndex":0,"cards":[12,25,38],"handTotal":"21","isDealer":false}}}""",
        """{"type":"message","args":{"gameName":"nyrablackjack","messageType":"MPBJGameResult","data":{"results":[{"seat":1,"handResult":3,"winAmount":1000,"resultType":2},{"seat":2,"handResult":5,"winAmount":0,"resultType":2}],"balance":123456}}}""",
        """{"type":"message","args":{"gameName":"nyraeuroroulettepro","messageType":"RouletteNewGameResponse","data":{"winningNumber":17,"totalWin":3600,"balance":98765,"bets":[{"type":0,"numbers":[17],"amount":100}]}}}""",
        """{"type":"message","args":{"gameName":"nyrastormhorn","messageType":"NewGameResponse","data":{"reelStops":[3,14,22,7,9],"wins":[{"line":4,"symbol":"A","count":3,"amount":250}],"freeSpins":0}}}""",
        """{"type":"slidersWindowOpen","args":{}}""",
        """{"type":"localizationInfo","args":{"language":"EN"}}""",
        """{"type":"message","args":{"gameName":"nyrablackjack","messageType":"MPGameOption","data":{"seatNumber":1,"options":[3,4,6]}}}""",
    ];

    private readonly string _logFile = Path.Combine(Path.GetTempPath(), "casino-bench-entry-" + Guid.NewGuid().ToString("N") + ".log");
    private GameManager _manager = null!;
    private BufferedLogWriter? _log;
    private Action<LogEntry>? _previousSink;
    /// <summary>
    /// Raised by the subscriber added in Setup and not reset between invocations, so MessageEntry
    /// returns a running total rather than a count per call.
    /// </summary>
    private long _received;

    [GlobalSetup]
    public void Setup()
    {
        // 1 << 16 gives a buffer of 65,536 characters, and UTF8Encoding(false) leaves out the byte
        // order mark.
        _log = new BufferedLogWriter(new StreamWriter(_logFile, append: false, new System.Text.UTF8Encoding(false), 1 << 16));
        _previousSink = Log.SetSink(_log.Write);
        HostChannel.Current = new NullChannel();
        var host = new HeadlessHost();
        StartScene.Load();
        host.Step();
        // Read only after the scene is loaded and one frame has run; the field then spares
        // MessageEntry the static lookup.
        _manager = GameManager.instance!;
        GameManager.OnServerMessageReceived += (_, _, _, _) => _received++;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        HostChannel.Current = null;
        if (_previousSink is not null)
        {
            Log.SetSink(_previousSink);
        }

        // The writer must let go of the file before the delete, which Windows would otherwise
        // refuse.
        _log?.Dispose();
        File.Delete(_logFile);
    }

    /// <summary>
    /// OperationsPerInvoke must equal the length of Messages, since the measured time is divided by
    /// it; a ninth text without a change here would inflate the time per message. Each text has two
    /// top-level properties, so the total is 16.
    /// </summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = 8)]
    public int BareSystemTextJsonParse()
    {
        var total = 0;
        foreach (var text in Messages)
        {
            using var document = JsonDocument.Parse(text);
            total += document.RootElement.GetPropertyCount();
        }

        return total;
    }

    [Benchmark(OperationsPerInvoke = 8)]
    public int OrderedParse()
    {
        var total = 0;
        foreach (var text in Messages)
        {
            total += ((OrderedDictionary<string, object?>)Json.Parse(text)!).Count;
        }

        return total;
    }

    [Benchmark(OperationsPerInvoke = 8)]
    public long MessageEntry()
    {
        foreach (var text in Messages)
        {
            _manager.messageFromNative(text);
        }

        return _received;
    }

    /// <summary>
    /// Swallows whatever the module sends back, so replies add next to nothing to the measured
    /// time.
    /// </summary>
    private sealed class NullChannel : IHostChannel
    {
        public void Send(string message)
        {
        }
    }
}
