/*
 * Swaps in a log sink that stores each entry's text, and puts the previous sink back on disposal.
 */
using Casino.Engine;

namespace Casino.Tests;

/// <summary>Records log lines (from any thread) while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<string> _lines = [];
    private readonly Action<LogEntry> _previous;

    public LogCapture()
    {
        _previous = Log.SetSink(entry =>
        {
            lock (_lines)
            {
                _lines.Add(entry.Text);
            }
        });
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                // A copy, so callers can enumerate it while other threads still log.
                return _lines.ToArray();
            }
        }
    }

    public string All => string.Join("\n", Lines);

    /// <summary>
    /// Dispose nested captures innermost first, or an already disposed one's sink is put back.
    /// </summary>
    public void Dispose() => Log.SetSink(_previous);
}
