using BenchmarkDotNet.Attributes;

namespace Casino.Benchmarks;

/// <summary>
/// A steady frame of the idle European roulette table opened from the app host, in landscape and
/// in portrait: the table view with its grid, buttons, limits and totals, the feature pop-up
/// confirmed and the clock held still (see <see cref="SteadyScene"/>). Target: 0 B per frame.
/// </summary>
[MemoryDiagnoser]
public class RouletteTableFrameBenchmarks
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "casino-bench-steady-content");
    private SteadyScene? _scene;

    [Params("1280x720", "720x1280")]
    public string Size { get; set; } = "1280x720";

    [GlobalSetup]
    public void Setup()
    {
        var parts = Size.Split('x');
        _scene = SteadyScene.Start("roulette-table", _content, int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    [GlobalCleanup]
    public void Cleanup() => _scene?.Dispose();

    [Benchmark]
    public void IdleFrame() => _scene!.Host.Step();
}
