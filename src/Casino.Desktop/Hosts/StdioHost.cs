using Casino.Engine;
using Casino.Utilities;

namespace Casino.Desktop.Hosts;

/// <summary>
/// The module driven by an external host over JSON lines: each stdin line is one message to the
/// game manager's entry, delivered on the loop's thread; each outbound message is one line on
/// stdout, flushed; logs go to stderr. The end of stdin ends the run once every message read has
/// been handled.
/// </summary>
/// <remarks>
/// Reading starts at the end of the first frame, after the game manager has announced the module
/// with "initialised", so the host's first message is never handled before that announcement.
/// </remarks>
public sealed class StdioHost : IDisposable
{
    /// <summary>
    /// Most lines read ahead of the loop. When the loop falls behind, reading waits (the pipe
    /// then holds the host back), so memory stays flat; nothing is dropped and the order is kept.
    /// </summary>
    public const int MaxQueuedLines = 256;

    private readonly SemaphoreSlim _queueRoom = new(MaxQueuedLines, MaxQueuedLines);
    private readonly Runtime _runtime;
    private readonly Stream _input;
    private readonly IHostChannel _channel;
    private readonly StdioTestControl? _control;
    private volatile bool _inputEnded;

    private StdioHost(Runtime runtime, Stream input, Stream output, bool testControl)
    {
        _runtime = runtime;
        _input = input;
        _channel = new StdioHostChannel(output);
        HostChannel.Current = _channel;
        _control = testControl ? StdioTestControl.Attach(runtime) : null;
        runtime.AddSystem(FramePhase.Draw, new ReaderStarter(this));
    }

    /// <summary>Lines read and not yet handled by the loop (at most <see cref="MaxQueuedLines"/>).</summary>
    public int QueuedLines => MaxQueuedLines - _queueRoom.CurrentCount;

    /// <summary>True once stdin has ended and every message and tap read before that has been handled.</summary>
    public bool InputEnded => _inputEnded && _control?.IsIdle != false;

    /// <summary>
    /// Makes the stdio channel the host channel and reads messages from the first frame's end on.
    /// With <paramref name="testControl"/> control lines tap objects (<see cref="StdioTestControl"/>);
    /// without it they are messages like any other line.
    /// </summary>
    public static StdioHost Attach(Runtime runtime, Stream input, Stream output, bool testControl = false)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(output);
        return new StdioHost(runtime, input, output, testControl);
    }

    /// <summary>
    /// The whole headless run on the process's stdin and stdout, for a runtime whose start scene is
    /// loaded: runs on the wall clock until stdin ends, <paramref name="maxFrames"/> frames have run
    /// (0: no limit) or <paramref name="cancel"/> fires. Returns the number of frames run.
    /// </summary>
    public static int RunHeadless(int maxFrames = 0, CancellationToken cancel = default, bool testControl = false)
    {
        var host = new HeadlessHost(resetRuntime: false);
        using var stdio = Attach(host.Runtime, Console.OpenStandardInput(), Console.OpenStandardOutput(), testControl);
        return host.RunRealTime(maxFrames, () => stdio.InputEnded, cancel);
    }

    /// <summary>Hands one inbound message to the game manager, or logs that there is none to take it.</summary>
    public static void Deliver(string message)
    {
        var manager = GameManager.instance;
        if (manager is null)
        {
            Log.Error("stdio: no game manager to take the message; dropped");
            return;
        }

        manager.messageFromNative(message);
    }

    public void Dispose()
    {
        if (ReferenceEquals(HostChannel.Current, _channel))
        {
            HostChannel.Current = null;
        }
    }

    private void StartReading()
    {
        var reader = new Thread(ReadInput)
        {
            IsBackground = true,
            Name = "stdin reader",
        };
        reader.Start();
    }

    private void ReadInput()
    {
        try
        {
            new HostLineReader(_input).ReadAll(line =>
            {
                if (_control?.TryTake(line) == true)
                {
                    return;
                }

                _queueRoom.Wait();
                _runtime.Post(() =>
                {
                    _queueRoom.Release();
                    Deliver(line);
                });
            });
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            Log.Error("stdio: reading stdin failed: " + exception.Message);
        }

        // Posted after the last message, so every message is handled before the run ends.
        _runtime.Post(() => _inputEnded = true);
    }

    private sealed class ReaderStarter(StdioHost owner) : IFrameSystem
    {
        private bool _started;

        public void Tick(Runtime runtime)
        {
            if (!_started)
            {
                _started = true;
                owner.StartReading();
            }
        }
    }
}
