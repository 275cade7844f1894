/*
 * Feeds a stdio host ten thousand JSON lines from a memory stream and checks that the reader holds
 * back when the loop does not drain its queue. The loop is first left standing until the queue is
 * full, then advanced until the host reports the end of its input. The log and the output stream
 * are then compared with what was sent.
 */
using System.Text;
using Casino.Desktop.Hosts;
using Casino.Module.Tests.Harness;

namespace Casino.Module.Tests.hosts;

/// <summary>A host that writes faster than the loop handles: reading waits, nothing is lost, nothing piles up.</summary>
public sealed class StdioBackPressureTests : ModuleHarness
{
    private const int Lines = 10_000;

    [Fact]
    public void A_burst_of_lines_with_unloads_is_read_at_the_loop_pace_in_order_without_forced_collections()
    {
        // One line in five asks to unload or close, which used to force a full collection each time.
        var text = new StringBuilder();
        // In each group of ten, index 3 unloads, index 7 closes and the other eight carry their
        // own index as n, so a lost or reordered line shows up in the numbers.
        for (var i = 0; i < Lines; i++)
        {
            text.Append(i % 10 == 3 ? """{"type":"unloadGame","args":{}}""" : i % 10 == 7 ? """{"type":"unityClose","args":{}}"""
                : "{\"type\":\"message\",\"args\":{\"messageType\":\"x\",\"n\":" + i + "}}").Append('\n');
        }

        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        using var input = new MemoryStream(bytes);
        using var output = new MemoryStream();
        var fullCollections = GC.CollectionCount(2);
        using var stdio = StdioHost.Attach(Host.Runtime, input, output);

        Host.Step();
        Assert.True(SpinWait.SpinUntil(() => stdio.QueuedLines == StdioHost.MaxQueuedLines, TimeSpan.FromSeconds(30)), "the reader never filled its queue");
        // No frame is stepped during the wait, so a position under a quarter of the input shows
        // that the reader stopped at the queue limit.
        Assert.True(input.Position < bytes.Length / 4, "read ahead " + input.Position + " of " + bytes.Length + " bytes");

        var mostQueued = 0;
        AdvanceUntil(
            () =>
            {
                mostQueued = Math.Max(mostQueued, stdio.QueuedLines);
                return stdio.InputEnded;
            },
            OffLoopLimitSeconds,
            "the end of the input");

        Assert.InRange(mostQueued, 1, StdioHost.MaxQueuedLines);
        // The count covers the whole process, so a few full collections are tolerated against
        // 2,000 unload and close lines.
        Assert.InRange(GC.CollectionCount(2) - fullCollections, 0, 5);
        var handled = Logged().Where(e => e.Text.Contains("messageFromNative: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(Lines, handled.Count);
        // The slice starts four characters after the match, past "n": itself, and ends at the last
        // }}, so ..."n":12}} gives 12.
        var numbers = handled.Select(e => e.Text).Where(t => t.Contains("\"n\":", StringComparison.Ordinal))
            .Select(t => int.Parse(t[(t.IndexOf("\"n\":", StringComparison.Ordinal) + 4)..t.LastIndexOf("}}", StringComparison.Ordinal)], System.Globalization.CultureInfo.InvariantCulture))
            .ToList();
        Assert.Equal(Enumerable.Range(0, Lines).Where(i => i % 10 is not (3 or 7)), numbers);
        Assert.Equal(Lines / 10 * 2, Encoding.UTF8.GetString(output.ToArray()).Split('\n').Count(l => l.Contains("\"gameUnloaded\"", StringComparison.Ordinal) || l.Contains("\"unityClose\"", StringComparison.Ordinal)));
    }
}
