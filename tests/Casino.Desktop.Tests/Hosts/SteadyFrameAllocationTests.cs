using Casino.Benchmarks;

namespace Casino.Desktop.Tests.Hosts;

/// <summary>
/// Steady frames of the real scenes allocate nothing: a regression shows as bytes, not time. The
/// first frames after the scene came to rest are let run first, so one-off work (first use of a
/// path, a label's first layout, pools filling) is not counted.
/// </summary>
public sealed class SteadyFrameAllocationTests : IClassFixture<SteadyFrameAllocationTests.ContentFolder>
{
    private readonly ContentFolder _content;

    public SteadyFrameAllocationTests(ContentFolder content) => _content = content;

    public static TheoryData<string> Scenes => [.. SteadyScene.Names];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_steady_frame_allocates_nothing(string name)
    {
        using var scene = SteadyScene.Start(name, _content.Path);
        scene.AllocatedOver(600);
        Assert.Equal(0, scene.AllocatedOver(600));
    }

    [Fact]
    public void A_steady_frame_of_the_portrait_roulette_table_allocates_nothing()
    {
        using var scene = SteadyScene.Start("roulette-table", _content.Path, 720, 1280);
        scene.AllocatedOver(600);
        Assert.Equal(0, scene.AllocatedOver(600));
    }

    [Fact]
    public void A_steady_frame_of_the_portrait_spinning_wheel_allocates_nothing_while_the_ball_circles()
    {
        using var scene = SteadyScene.Start("roulette-spin", _content.Path, 720, 1280);
        scene.AllocatedOver(600);
        Assert.Equal(0, scene.AllocatedOver(600));
        var screen = Casino.Roulette.RouletteManager.Instance!.uiManager!;
        Assert.True(screen.wheelPanel!.ActiveInHierarchy);
        Assert.True(screen.wheel2DManager!.bRotateBall);
        Assert.True(screen.wheel2DManager.numberAnimator!.IsPlaying);
    }

    /// <summary>One content build for the class (the builder reuses it while it is up to date).</summary>
    public sealed class ContentFolder : IDisposable
    {
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "casino-steady-content-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            if (Directory.Exists(Path))
            {
                Directory.Delete(Path, recursive: true);
            }
        }
    }
}
