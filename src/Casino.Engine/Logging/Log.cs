namespace Casino.Engine;

/// <summary>
/// The module's log. Every line starts with the fixed debug tag, so a host's log filter can pick
/// the module's lines out of a shared stream. Sinks are swappable: the desktop writes to stderr,
/// tests record.
/// </summary>
public static class Log
{
    /// <summary>The fixed debug tag that starts every line.</summary>
    public const string Tag = "CasinoModule";

    private static readonly object Gate = new();
    private static Action<LogEntry> _sink = WriteToStandardError;

    /// <summary>Lines below this level are not written.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Replaces where lines go; returns the sink that was there before.</summary>
    public static Action<LogEntry> SetSink(Action<LogEntry> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (Gate)
        {
            var previous = _sink;
            _sink = sink;
            return previous;
        }
    }

    /// <summary>Writes the tag followed by the message, as the module's own lines are written.</summary>
    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        var entry = new LogEntry(level, Tag + " " + message);
        Action<LogEntry> sink;
        lock (Gate)
        {
            sink = _sink;
        }

        try
        {
            sink(entry);
        }
        catch (Exception)
        {
            // A failing sink must never take the frame loop down with it.
        }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(string context, Exception exception) =>
        Write(LogLevel.Error, context + ": " + exception);

    public static void WriteToStandardError(LogEntry entry)
    {
        var prefix = entry.Level switch
        {
            LogLevel.Debug => "[debug] ",
            LogLevel.Info => "[info] ",
            LogLevel.Warning => "[warn] ",
            _ => "[error] ",
        };
        Console.Error.WriteLine(prefix + entry.Text);
    }
}
