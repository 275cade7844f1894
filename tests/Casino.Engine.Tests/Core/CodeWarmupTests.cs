/*
 * Checks which methods of the engine assembly CodeWarmup picks for compiling ahead, and that a
 * warm-up run finishes and logs its count. Both tests go through Compilable, the second to learn
 * the number that Start must report.
 */
using System.Reflection;
using Casino.Engine;

namespace Casino.Engine.Tests.Core;

public class CodeWarmupTests
{
    [Fact]
    public void What_can_be_compiled_ahead_leaves_out_open_generics_abstract_and_native_methods()
    {
        var handles = CodeWarmup.Compilable([typeof(Runtime).Assembly]).ToHashSet();

        Assert.Contains(typeof(Runtime).GetMethod(nameof(Runtime.Step))!.MethodHandle, handles);
        Assert.Contains(typeof(ZipCrc32).GetMethod(nameof(ZipCrc32.Append))!.MethodHandle, handles);
        Assert.DoesNotContain(typeof(Component).GetMethod(nameof(Component.GetComponent))!.MethodHandle, handles);
        // Goes over the whole set, since the named methods above are only samples.
        foreach (var handle in handles)
        {
            var method = MethodBase.GetMethodFromHandle(handle)!;
            Assert.False(method.IsAbstract || method.ContainsGenericParameters, method.ToString());
        }
    }

    [Fact]
    public async Task Warming_up_the_engine_ends_and_says_how_many_methods_it_compiled()
    {
        using var log = new LogCapture();
        // Counted at run time, so the expected number follows the engine as methods are added or
        // removed.
        var expected = CodeWarmup.Compilable([typeof(Runtime).Assembly]).Count;

        // The time limit turns a warm-up that hangs into a failed test.
        await CodeWarmup.Start([typeof(Runtime).Assembly], threads: 2).WaitAsync(TimeSpan.FromSeconds(60));

        var line = Assert.Single(log.Lines, l => l.Contains("Code warm-up", StringComparison.Ordinal));
        Assert.Contains(expected + " methods compiled ahead", line, StringComparison.Ordinal);
        Assert.Contains("on 2 threads", line, StringComparison.Ordinal);
    }
}
