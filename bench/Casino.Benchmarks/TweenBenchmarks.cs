using System.Numerics;
using BenchmarkDotNet.Attributes;
using Casino.Engine;

namespace Casino.Benchmarks;

/// <summary>
/// One frame of the loop with 2,000 tweens running at once (moves, scales, rotations, jumps in
/// looping sequences, paths and colour fades). After start-up a frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(2000)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var root = new SceneObject("Root");
        Vector3[] path = [new(50f, 80f, 0f), new(120f, 0f, 0f), new(60f, -60f, 0f)];
        for (var i = 0; i < Tweens; i++)
        {
            var transform = new SceneObject("Item" + i, root).Transform;
            switch (i % 5)
            {
                case 0:
                    transform.MoveLocal(new Vector3(100f, 50f, 0f), 1f + (i % 7 * 0.1f)).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    transform.ScaleTo(1.5f, 0.8f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 2:
                    transform.RotateBy(new Vector3(0f, 0f, 360f), 2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
                    break;
                case 3:
                    Tween.Sequence()
                        .Append(transform.JumpLocal(new Vector3(40f, 0f, 0f), 30f, 2, 0.6f))
                        .Append(transform.PunchScale(new Vector3(0.2f, 0.2f, 0f), 0.3f))
                        .SetLoops(-1, LoopType.Yoyo);
                    break;
                default:
                    transform.PathLocal(path, 1.5f).SetLoops(-1, LoopType.Restart);
                    break;
            }
        }

        // Start-up: every tween captures its start values and the pools settle.
        _host.AdvanceFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>A whole frame of the loop, of which the tween phase is nearly all.</summary>
    [Benchmark]
    public void Frame() => _host.Step();
}
