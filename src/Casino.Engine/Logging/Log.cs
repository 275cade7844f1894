using System.Buffers;
using System.Globalization;
using System.Text;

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

    /// <summary>Longest outside text <see cref="Quote"/> writes whole, in characters.</summary>
    public const int MaxQuotedChars = 8192;

    private static readonly object Gate = new();
    private static Action<LogEntry> _sink = WriteToStandardError;
    private static BufferedLogWriter? _buffered;
    private static BufferedLogWriter? _direct;

    // The characters IsEscaped names: the C0 and C1 controls, DEL, and the line and paragraph separators.
    private static readonly SearchValues<char> Escaped = SearchValues.Create(MakeEscaped());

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

            // A buffered writer installed as the sink takes the module's lines in parts.
            _direct = sink.Target is BufferedLogWriter writer && sink.Method.Name == nameof(BufferedLogWriter.Write) ? writer : null;
            return previous;
        }
    }

    /// <summary>Writes the tag followed by the message, as the module's own lines are written.</summary>
    public static void Write(LogLevel level, string message) => Write(level, string.Empty, message);

    private static void Deliver(LogEntry entry)
    {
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

    /// <summary>
    /// Writes the tag, <paramref name="lead"/> and <paramref name="text"/> as one line, joined in a
    /// single allocation (host messages are logged at the host's rate).
    /// </summary>
    public static void Write(LogLevel level, string lead, string text)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        var direct = Volatile.Read(ref _direct);
        if (direct is not null)
        {
            direct.WriteTagged(level, lead, text);
            return;
        }

        Deliver(new LogEntry(level, string.Concat(Tag, " ", lead, text)));
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(string context, Exception exception) =>
        Write(LogLevel.Error, context + ": " + exception);

    /// <summary>
    /// A text from outside (a host or server message, a downloaded file) in the form it may be
    /// logged in: control characters are escaped ("\\r", "\\n", "\\t", "\\u001B" …), so it can
    /// neither start a line that looks like the module's own nor drive a terminal, and past
    /// <paramref name="maxChars"/> it is cut and its whole length given.
    /// </summary>
    public static string Quote(string? text, int maxChars = MaxQuotedChars)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        var shown = text.Length > maxChars ? text.AsSpan(0, maxChars) : text.AsSpan();
        if (shown.Length == text.Length && !NeedsEscape(shown))
        {
            return text;
        }

        var builder = new StringBuilder(shown.Length + 32);
        foreach (var c in shown)
        {
            switch (c)
            {
                case '\r':
                    builder.Append("\\r");
                    break;
                case '\n':
                    builder.Append("\\n");
                    break;
                case '\t':
                    builder.Append("\\t");
                    break;
                default:
                    if (IsEscaped(c))
                    {
                        builder.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        builder.Append(c);
                    }

                    break;
            }
        }

        if (shown.Length < text.Length)
        {
            builder.Append("… (cut; ").Append(text.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters in all)");
        }

        return builder.ToString();
    }

    public static void WriteToStandardError(LogEntry entry) => Console.Error.WriteLine(LevelPrefix(entry.Level) + entry.Text);

    /// <summary>
    /// Sends the log to standard error through a <see cref="BufferedLogWriter"/>, so that writing
    /// costs the frame loop no system call. What is queued is written out by <see cref="Flush"/>,
    /// at process exit and after an unhandled exception is logged.
    /// </summary>
    public static void UseBufferedStandardError()
    {
        lock (Gate)
        {
            if (_buffered is not null)
            {
                return;
            }

            _buffered = BufferedLogWriter.ForStandardError();
        }

        SetSink(_buffered.Write);
        AppDomain.CurrentDomain.ProcessExit += static (_, _) => Flush();
    }

    /// <summary>Waits until every line logged so far has been written (nothing to do unless the log is buffered).</summary>
    public static void Flush()
    {
        BufferedLogWriter? buffered;
        lock (Gate)
        {
            buffered = _buffered;
        }

        buffered?.Flush();
    }

    internal static string LevelPrefix(LogLevel level) => level switch
    {
        LogLevel.Debug => "[debug] ",
        LogLevel.Info => "[info] ",
        LogLevel.Warning => "[warn] ",
        _ => "[error] ",
    };

    // Every host message passes here: one vectorised search instead of a test per character.
    private static bool NeedsEscape(ReadOnlySpan<char> text) => text.ContainsAny(Escaped);

    private static bool IsEscaped(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    private static string MakeEscaped()
    {
        var chars = new StringBuilder();
        for (var c = '\0'; c < '\u00A0'; c++)
        {
            if (IsEscaped(c))
            {
                chars.Append(c);
            }
        }

        return chars.Append('\u2028').Append('\u2029').ToString();
    }
}
