using Casino.Content;
using Casino.Engine;
using Casino.Slots;

namespace Casino.Benchmarks;

/// <summary>
/// The Stormhorn machine built from its bundle at 1280 x 720 with its reel strips in: idle,
/// spinning (no answer coming) or running the payline cycle of a three-line win. Shared by the
/// benchmarks and the allocation test.
/// </summary>
public sealed class SlotScene : IDisposable
{
    private readonly ContentBundle _bundle;

    public SlotScene(bool spinning = false, bool paylineCycle = false)
    {
        Host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        _bundle = ContentBundle.Open(new MemoryStream(StormhornBundle.Build().ToBytes()), StormhornBundle.Name);
        var root = new SceneObject("StormhornGame");
        SlotGameTemplates.BuildGame(root, _bundle, SlotTitleSettings.Stormhorn);
        Host.AdvanceFrames(2);

        var strips = Enumerable.Range(0, 5).Select(static k => new ReelSet { reelNo = k, reel = [.. Enumerable.Range(0, 30).Select(p => (k + p) % 13)] }).ToList();
        Information.Instance!.ReelSetInfo = new ReelSetInfoData { reelsData = [new ReelsData { reelSetNo = 1, reelSetIdentifier = SlotConstants.BASE_GAME, reelSet = strips }] };
        Response.Instance!.OnReelSetInfoAvailable();
        if (spinning)
        {
            SlotMachineManagerUI.Instance!.StartSlotMachine();
        }

        if (paylineCycle)
        {
            // A manual spin's answer with three lines: the group win, then the lines in turn until the next spin.
            Information.Instance.SpinResponseInfo = new SpinResponseInfoData
            {
                ReelStopPositions = new ReelStopPositions { reelSetNo = 1, reelSetIdentifier = SlotConstants.BASE_GAME, reelStopPos = [3, 8, 1, 0, 12] },
                SlotGameResult = new SlotGameResult
                {
                    totalSlotWinAmount = 450,
                    winningLines =
                    [
                        new WinningLine { lineNumber = 1, lineWinAmount = 150, winningCombination = [5, 6, 7] },
                        new WinningLine { lineNumber = 2, lineWinAmount = 100, winningCombination = [0, 1, 2, 3] },
                        new WinningLine { lineNumber = 4, lineWinAmount = 200, winningCombination = [0, 6, 12, 8, 4] },
                    ],
                },
            };
            // The reels show the answer's symbols, as after a landing.
            SlotMachineManagerUI.Instance!.SetUnfinishedSlotMachine();
            SlotGameUI.Instance!.OnSlotMachineStopped();
        }

        Host.AdvanceFrames(240);
    }

    public HeadlessHost Host { get; }

    /// <summary>Bytes the loop's thread allocates over <paramref name="frames"/> frames.</summary>
    public long AllocatedOver(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.AdvanceFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Dispose()
    {
        Runtime.Reset();
        _bundle.Dispose();
    }
}
