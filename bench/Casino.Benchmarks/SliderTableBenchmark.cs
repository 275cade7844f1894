using BenchmarkDotNet.Attributes;
using Casino.Content;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.SliderBlackJack;
using Casino.Utilities;

namespace Casino.Benchmarks;

/// <summary>
/// Steady frames of the slider blackjack table at 1280 x 720, built from its bundle: idle with a main
/// bet and a perfect-pair bet placed, and while a dealt card is in flight to the hand. Neither
/// should allocate.
/// </summary>
[MemoryDiagnoser]
public class SliderTableBenchmark
{
    /// <summary>Frames measured per card flight: fewer than the flight lasts at 60 frames a second.</summary>
    public const int FlightFrames = 12;

    private HeadlessHost _host = null!;
    private UiRenderSystem _ui = null!;
    private ContentBundle _bundle = null!;
    private SBJUIManager _table = null!;
    private SceneObject? _card;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        _bundle = ContentBundle.Open(new MemoryStream(SliderBlackjackBundle.Build().ToBytes()), SliderBlackjackBundle.Name);
        var root = new SceneObject("SliderBlackJackGame");
        SliderBlackJackTemplates.BuildGame(root, _bundle);
        _table = root.GetComponent<SBJUIManager>()!;
        _host.AdvanceFrames(2);
        _table.SetGameData(new GameInfoArgs
        {
            defaultBetIndex = 1,
            minBetAmount = 100,
            maxBetAmount = 25000,
            maxSideBetAmount = 2500,
            accountBalance = 500000,
            positionalParamters = [100, 500, 1000, 2500, 10000],
        });
        _host.AdvanceFrames(120);
        _table.BetButtonAction(_table.mainHand, 0);
        _table.BetButtonAction(_table.mainHand, 1);
        _host.AdvanceFrames(120);
        _ui = UiRenderSystem.Current;
        _host.AdvanceFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        _bundle.Dispose();
    }

    [Benchmark]
    public int IdleFrameWithBets()
    {
        _host.Step();
        return _ui.DrawList.Count;
    }

    /// <summary>A card leaves the shoe for the player's hand; the measured frames fall inside its flight.</summary>
    [IterationSetup(Target = nameof(DealFrame))]
    public void DealCard()
    {
        if (_card != null)
        {
            SceneObject.DestroyImmediate(_card);
            _table.mainHand!.handCards.Clear();
        }

        var hand = _table.mainHand!;
        _card = _table.CreateCard(hand.cardLayout, _table.usercardSpawnReff);
        _table.PlayCardAnimation(hand, _card!, false);
        _table.CardFoldAnimation(_card!);
        _host.Step();
    }

    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(FlightFrames)]
    public int DealFrame()
    {
        _host.Step();
        return _ui.DrawList.Count;
    }
}
