/*
 * Feeds BufferedLogWriter through its two entries, Write for a finished LogEntry and WriteTagged
 * for a line in parts, and compares the text that reaches a StringWriter. Output is read only
 * after Flush or Dispose, since lines may still be waiting before that. One test goes through the
 * static Log instead and restores its sink at the end.
 */
namespace Casino.Engine.Tests.Diagnostics;

/// <summary>The log written off the loop: every line, in order, out by the time a flush returns.</summary>
public class BufferedLogWriterTests
{
    [Fact]
    public void Lines_from_both_entries_come_out_whole_and_in_order_by_the_time_flush_returns()
    {
        var output = new StringWriter();
        using var writer = new BufferedLogWriter(output);
        // Alternates the two entries, so a separate queue for either would show as lines out of
        // order.
        for (var i = 0; i < 20_000; i++)
        {
            if (i % 2 == 0)
            {
                writer.Write(new LogEntry(LogLevel.Warning, "plain " + i));
            }
            else
            {
                writer.WriteTagged(LogLevel.Info, "messageFromNative: ", "{\"n\":" + i + "}");
            }
        }

        writer.Flush();
        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(20_000, lines.Length);
        Assert.Equal("[warn] plain 0", lines[0]);
        Assert.Equal("[info] " + Log.Tag + " messageFromNative: {\"n\":19999}", lines[^1]);
        // The index of each line is the number that was written into it, so a lost, doubled or
        // swapped line breaks the match from there on.
        Assert.All(lines.Select((line, i) => (line, i)), pair => Assert.EndsWith(pair.i % 2 == 0 ? "plain " + pair.i : ":" + pair.i + "}", pair.line));
    }

    [Fact]
    public void The_log_in_parts_reaches_an_ordinary_sink_as_one_line_and_a_buffered_one_after_flush()
    {
        var seen = new List<LogEntry>();
        var previous = Log.SetSink(seen.Add);
        try
        {
            Log.Write(LogLevel.Info, "lead: ", "text");
            // An ordinary sink gets the parts already joined, with the tag in front.
            Assert.Equal(new LogEntry(LogLevel.Info, Log.Tag + " lead: text"), Assert.Single(seen));

            var output = new StringWriter();
            using var writer = new BufferedLogWriter(output);
            // The writer is disposed on leaving the try block, before the finally block puts the
            // old sink back.
            Log.SetSink(writer.Write);
            Log.Write(LogLevel.Error, "lead: ", "text");
            Log.Error("whole");
            writer.Flush();
            Assert.Equal(
                "[error] " + Log.Tag + " lead: text" + Environment.NewLine + "[error] " + Log.Tag + " whole" + Environment.NewLine,
                output.ToString());
        }
        finally
        {
            Log.SetSink(previous);
        }
    }

    [Fact]
    public void Lines_after_dispose_are_written_at_once()
    {
        var output = new StringWriter();
        var writer = new BufferedLogWriter(output);
        writer.Write(new LogEntry(LogLevel.Info, "before"));
        // Puts out what is still waiting. The line after it must appear without any Flush, and
        // behind the earlier one.
        writer.Dispose();
        writer.Write(new LogEntry(LogLevel.Info, "after"));
        Assert.Equal("[info] before" + Environment.NewLine + "[info] after" + Environment.NewLine, output.ToString());
    }
}
