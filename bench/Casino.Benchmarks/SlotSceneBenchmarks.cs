using BenchmarkDotNet.Attributes;
using Casino.Content;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Slots;

namespace Casino.Benchmarks;

/// <summary>
/// Frames of the Stormhorn machine built from its bundle at 1280 x 720: idle (buttons on, reels
/// still) and spinning (every reel stepping and its cells tweening on the fixed step, no answer
/// coming). After start-up neither should allocate.
/// </summary>
[MemoryDiagnoser]
public class SlotSceneBenchmarks
{
    private HeadlessHost _host = null!;
    private UiRenderSystem _ui = null!;
    private ContentBundle _bundle = null!;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetupIdle() => Build(spinning: false);

    [GlobalSetup(Target = nameof(SpinningFrame))]
    public void SetupSpinning() => Build(spinning: true);

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        _bundle.Dispose();
    }

    [Benchmark]
    public int IdleFrame()
    {
        _host.Step();
        return _ui.DrawList.Count;
    }

    [Benchmark]
    public int SpinningFrame()
    {
        _host.Step();
        return _ui.DrawList.Count;
    }

    private void Build(bool spinning)
    {
        _host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        _bundle = ContentBundle.Open(new MemoryStream(StormhornBundle.Build().ToBytes()), StormhornBundle.Name);
        var root = new SceneObject("StormhornGame");
        SlotGameTemplates.BuildGame(root, _bundle, SlotTitleSettings.Stormhorn);
        _host.AdvanceFrames(2);

        var strips = Enumerable.Range(0, 5).Select(static k => new ReelSet { reelNo = k, reel = [.. Enumerable.Range(0, 30).Select(p => (k + p) % 13)] }).ToList();
        Information.Instance!.ReelSetInfo = new ReelSetInfoData { reelsData = [new ReelsData { reelSetNo = 1, reelSetIdentifier = SlotConstants.BASE_GAME, reelSet = strips }] };
        Response.Instance!.OnReelSetInfoAvailable();
        if (spinning)
        {
            SlotMachineManagerUI.Instance!.StartSlotMachine();
        }

        _ui = UiRenderSystem.Current;
        _host.AdvanceFrames(240);
    }
}
