using BenchmarkDotNet.Attributes;

namespace Casino.Benchmarks;

/// <summary>
/// One steady frame of each real scene as the program runs it (see <see cref="SteadyScene"/>).
/// Target: 0 B allocated per frame in every scene.
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameBenchmarks
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "casino-bench-steady-content");
    private SteadyScene? _scene;

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = string.Empty;

    public static IEnumerable<string> Scenes => SteadyScene.Names;

    [GlobalSetup]
    public void Setup() => _scene = SteadyScene.Start(Scene, _content);

    [GlobalCleanup]
    public void Cleanup() => _scene?.Dispose();

    [Benchmark]
    public void SteadyFrame() => _scene!.Host.Step();
}
