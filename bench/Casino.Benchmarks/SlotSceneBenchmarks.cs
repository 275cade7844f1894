using BenchmarkDotNet.Attributes;
using Casino.Engine.UI;

namespace Casino.Benchmarks;

/// <summary>
/// Frames of the Stormhorn machine built from its bundle at 1280 x 720: idle (buttons on, reels
/// still), spinning (every reel stepping and its cells tweening on the fixed step, no answer
/// coming) and the payline cycle of a three-line win (each line glowing in turn, without end).
/// After start-up none should allocate.
/// </summary>
[MemoryDiagnoser]
public class SlotSceneBenchmarks
{
    private SlotScene _scene = null!;
    private UiRenderSystem _ui = null!;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetupIdle() => Build(new SlotScene());

    [GlobalSetup(Target = nameof(SpinningFrame))]
    public void SetupSpinning() => Build(new SlotScene(spinning: true));

    [GlobalSetup(Target = nameof(PaylineCycleFrame))]
    public void SetupPaylineCycle() => Build(new SlotScene(paylineCycle: true));

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public int IdleFrame() => Frame();

    [Benchmark]
    public int SpinningFrame() => Frame();

    [Benchmark]
    public int PaylineCycleFrame() => Frame();

    private int Frame()
    {
        _scene.Host.Step();
        return _ui.DrawList.Count;
    }

    private void Build(SlotScene scene)
    {
        _scene = scene;
        _ui = UiRenderSystem.Current;
    }
}
