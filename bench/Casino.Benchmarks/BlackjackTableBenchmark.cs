using BenchmarkDotNet.Attributes;
using Casino.BlackJack;
using Casino.BlackJack.Records;
using Casino.Content;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Benchmarks;

/// <summary>
/// A steady frame of the idle premium blackjack table at 1280 x 720, built from its bundle: the
/// rack with its selected chip, the pulsing glow, the scrolling limits line and the clock held
/// still. After start-up a frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BlackjackTableBenchmark
{
    private HeadlessHost _host = null!;
    private UiRenderSystem _ui = null!;
    private ContentBundle _bundle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        _bundle = ContentBundle.Open(new MemoryStream(BlackjackBundle.Build().ToBytes()), BlackjackBundle.Name);
        var root = new SceneObject("BlackJackProGame");
        PremiumBlackJackTemplates.BuildGame(root, _bundle, BJConstants.CurrentGame.PremiumBlackJackPro, proTable: true);
        var manager = root.GetComponent<BlackJackManager>()!;
        manager.CurrentGameType = GameType.NyrablackJackPro;
        var screen = root.GetComponent<BJUIManager>()!;
        screen.SetGameData(new GameInfoArgs
        {
            defaultBetIndex = 1,
            minBetAmount = 500,
            maxBetAmount = 50000,
            maxSideBetAmount = 10000,
            accountBalance = 500000,
            positionalParamters = [100, 500, 1000, 2500, 10000, 50000],
        });
        _host.AdvanceFrames(2);
        screen.TimeSource = new StillClock();
        _ui = UiRenderSystem.Current;
        _host.AdvanceFrames(240);
    }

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

    private sealed class StillClock : TimeProvider
    {
        private static readonly DateTimeOffset Now = new(2024, 5, 6, 12, 30, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
