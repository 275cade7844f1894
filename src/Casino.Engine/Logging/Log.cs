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

    private static bool NeedsEscape(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (IsEscaped(c))
            {
                return true;
            }
        }

        return false;
    }

    // C0 and C1 controls, DEL, and the Unicode line and paragraph separators.
    private static bool IsEscaped(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
