using BenchmarkDotNet.Attributes;

namespace Casino.Benchmarks;

/// <summary>
/// A steady frame of the European roulette table opened from the app host, in landscape and in
/// portrait, the feature pop-up confirmed and the clock held still (see <see cref="SteadyScene"/>):
/// the idle table view with its grid, buttons, limits and totals, and the wheel view with the
/// tilted wheel turning and the ball circling. Target: 0 B and under 1 ms per frame.
/// </summary>
[MemoryDiagnoser]
public class RouletteTableFrameBenchmarks
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "casino-bench-steady-content");
    private SteadyScene? _scene;

    [Params("1280x720", "720x1280")]
    public string Size { get; set; } = "1280x720";

    /// <summary>"roulette-table": the idle table; "roulette-spin": the spinning wheel.</summary>
    [Params("roulette-table", "roulette-spin")]
    public string View { get; set; } = "roulette-table";

    [GlobalSetup]
    public void Setup()
    {
        var parts = Size.Split('x');
        _scene = SteadyScene.Start(View, _content, int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    [GlobalCleanup]
    public void Cleanup() => _scene?.Dispose();

    [Benchmark]
    public void Frame() => _scene!.Host.Step();
}
