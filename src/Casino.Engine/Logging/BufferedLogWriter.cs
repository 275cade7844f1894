namespace Casino.Engine;

/// <summary>
/// A log sink that writes on a thread of its own: the frame loop only hands the line over, and the
/// writer thread puts it into a buffered text writer, flushed whenever it has caught up. A line
/// written to a console costs a system call; a busy host sends thousands of messages a second, and
/// each is logged. Lines keep their order. When the writer falls <see cref="MaxPendingLines"/>
/// lines behind (nobody reads the stream), callers wait rather than lines being dropped.
/// </summary>
public sealed class BufferedLogWriter : IDisposable
{
    /// <summary>How far the writer thread may fall behind before callers wait for it.</summary>
    public const int MaxPendingLines = 65_536;

    // While lines keep coming the writer looks for them every few milliseconds instead of being
    // woken for each one (a wake-up is a system call, dearer than the line); it is woken at once
    // when it has gone to sleep after a quiet spell, or when this many lines are waiting.
    private const int NapMilliseconds = 5;
    private const int WakeAtLines = 4096;

    private readonly object _gate = new();
    private readonly TextWriter _output;
    private readonly Thread _thread;
    private List<Line> _pending = [];
    private List<Line> _writing = [];
    private long _queued;
    private long _written;
    private long _flushed;
    private bool _flushWanted;
    private bool _writerAsleep;
    private bool _stopping;

    /// <summary>Starts the writer thread over <paramref name="output"/> (which it owns from now on).</summary>
    public BufferedLogWriter(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        _output = output;
        _thread = new Thread(Run) { IsBackground = true, Name = "Log writer" };
        _thread.Start();
    }

    /// <summary>A writer over the process's standard error, with a 64 KiB buffer.</summary>
    public static BufferedLogWriter ForStandardError() =>
        new(new StreamWriter(Console.OpenStandardError(), new System.Text.UTF8Encoding(false), 1 << 16) { AutoFlush = false });

    /// <summary>The sink: queues the line for the writer thread.</summary>
    public void Write(LogEntry entry)
    {
        Queue(new Line(entry.Level, null, entry.Text));
    }

    /// <summary>
    /// Queues the module's line "tag lead text" without joining it first: the writer thread writes
    /// the parts one after the other, so a logged host message costs the loop no copy of itself.
    /// </summary>
    internal void WriteTagged(LogLevel level, string lead, string text) => Queue(new Line(level, lead, text));

    private void Queue(Line line)
    {
        lock (_gate)
        {
            if (_stopping)
            {
                WriteLine(_output, line);
                return;
            }

            while (_pending.Count >= MaxPendingLines && !_stopping)
            {
                Monitor.Wait(_gate);
            }

            _pending.Add(line);
            _queued++;
            if (_writerAsleep || _pending.Count == WakeAtLines)
            {
                _writerAsleep = false;
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>Returns once every line queued so far is written and the output flushed.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            var target = _queued;
            while (_flushed < target && _thread.IsAlive && !_stopping)
            {
                _flushWanted = true;
                Monitor.PulseAll(_gate);
                Monitor.Wait(_gate, 100);
            }
        }
    }

    /// <summary>Writes what is left and stops the thread; later lines are written directly.</summary>
    public void Dispose()
    {
        Flush();
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }

        _thread.Join(TimeSpan.FromSeconds(5));
        lock (_gate)
        {
            // Anything the thread did not get to (it was stopped mid-way) is written here, in order.
            foreach (var line in _pending)
            {
                WriteLine(_output, line);
            }

            _pending.Clear();
            TryFlush(_output);
        }
    }

    private static void WriteLine(TextWriter output, Line line)
    {
        try
        {
            output.Write(Log.LevelPrefix(line.Level));
            if (line.Lead is not null)
            {
                output.Write(Log.Tag);
                output.Write(' ');
                output.Write(line.Lead);
            }

            output.WriteLine(line.Text);
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // A closed stream loses the line; it must never stop the program.
        }
    }

    private static void TryFlush(TextWriter output)
    {
        try
        {
            output.Flush();
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
        }
    }

    private void Run()
    {
        var quiet = 0;
        while (true)
        {
            lock (_gate)
            {
                while (_pending.Count == 0 && !_stopping)
                {
                    if (quiet < 20)
                    {
                        quiet++;
                        Monitor.Wait(_gate, NapMilliseconds);
                    }
                    else
                    {
                        _writerAsleep = true;
                        Monitor.Wait(_gate);
                        _writerAsleep = false;
                    }
                }

                quiet = 0;

                if (_pending.Count == 0)
                {
                    return;
                }

                (_pending, _writing) = (_writing, _pending);

                // Callers held back by a full queue may go on.
                Monitor.PulseAll(_gate);
            }

            foreach (var line in _writing)
            {
                WriteLine(_output, line);
            }

            var count = _writing.Count;
            _writing.Clear();
            bool flush;
            lock (_gate)
            {
                // Caught up (or asked to): the lines go out now rather than when the buffer fills.
                flush = _pending.Count == 0 || _flushWanted;
                _flushWanted = false;
            }

            if (flush)
            {
                TryFlush(_output);
            }

            lock (_gate)
            {
                _written += count;
                if (flush)
                {
                    _flushed = _written;
                }

                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>A queued line: a whole entry's text, or the module's tag, a lead and a text.</summary>
    private readonly record struct Line(LogLevel Level, string? Lead, string Text);
}
