using Casino.Content;
using Casino.DemoServer;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.SliderBlackJack;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slider_blackjack;

/// <summary>
/// The slider table as a host opens it: the real road from "loadGame" to the table built from its
/// bundle, on the virtual clock. Presses go through the pointer, at each object's place on screen.
/// </summary>
public class SliderScreen : ModuleHarness
{
    public const string Slider = "nyrasliderblackjack";
    public const string PerfectPro = "nyrasliderperfectblackjackpro";

    private static readonly Lazy<byte[]> Bundle = new(() => SliderBlackjackBundle.Build().ToBytes());

    public SliderScreen()
        : base(registerScenes: GameScenes.RegisterAll)
    {
        Content.PublishBundle("kotr", SliderBlackjackBundle.Name, Bundle.Value);
    }

    public SBJUIManager Table => SBJUIManager.Instance ?? throw new Xunit.Sdk.XunitException("No slider table.");

    public SBJBlackJackManager Manager => SBJBlackJackManager.Instance ?? throw new Xunit.Sdk.XunitException("No slider manager.");

    public SBJHand Player => (SBJHand)Table.mainHand!;

    public SBJHand Dealer => (SBJHand)Table.dealerHand!;

    /// <summary>Start data as the host sends them ("gameName" is put in front by the road).</summary>
    public static string StartArgs(
        long balance = 500_000,
        string chips = "[100,500,1000,2500,10000]",
        int min = 100,
        int max = 25_000,
        int sideMax = 2_500,
        int defaultIndex = 0,
        bool unfinished = false,
        string symbol = "\"$\"") =>
        "{\"defaultBetIndex\":" + defaultIndex + ",\"maxBetAmount\":" + max + ",\"maxSideBetAmount\":" + sideMax
        + ",\"minBetAmount\":" + min + ",\"minSideBetAmount\":0,\"positionalParamters\":" + chips
        + ",\"gameCurrencyDetails\":{\"code\":\"USD\",\"defaultFractionDigits\":2,\"symbol\":" + symbol + "},"
        + "\"accountBalance\":" + balance + ",\"hasUnfinishedGame\":" + (unfinished ? "true" : "false") + "}";

    /// <summary>The start data the stand-in dealer gives the identifier.</summary>
    public static string StartArgsOf(DealerRelay relay, string identifier)
    {
        var args = System.Text.Json.Nodes.JsonNode.Parse(relay.BuildLoadGame(identifier)!)!["args"]!.AsObject();
        args.Remove("gameName");
        return args.ToJsonString();
    }

    /// <summary>Opens the table and waits past the default chip's press.</summary>
    public void Open(string? args = null, string identifier = Slider)
    {
        OpenGame(identifier, "KOTR", args ?? StartArgs());
        Advance(SBJUIManager.DefaultChipDelay + 0.1);
    }

    /// <summary>Opens the table against the stand-in dealer dealing from a seed.</summary>
    public DealerRelay OpenWithDealer(int seed, string identifier = Slider, long balance = DemoWallet.DefaultStartBalance)
    {
        var relay = new DealerRelay(new DealerRelayOptions { Seed = seed, StartBalance = balance }, static line => Log.Info(line));
        UseRelay(relay);
        Open(StartArgsOf(relay, identifier), identifier);
        return relay;
    }

    public void Press(SceneObject? target) => Tap((target ?? throw new Xunit.Sdk.XunitException("Nothing to press.")).GetPath());

    public void PressChip(int rackPosition) => Press(Table.allChipList[rackPosition].buttonParent);

    public void BetMain(int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Press(Table.betButton!.Owner);
        }
    }

    public void BetPair() => Press(Table.PerfectPairBetButton!.Owner);

    public void BetDealerPair() => Press(Table.dealerPairBetButton!.Owner);

    /// <summary>Lets every chip in flight land.</summary>
    public void Land() => Advance(0.5);

    /// <summary>The stack's chips under a place, from the bottom, as units ("25" for a 25 chip).</summary>
    public static List<string> StackOf(SceneObject? place) =>
        [.. (place ?? throw new Xunit.Sdk.XunitException("No place.")).Children.Where(static c => !c.IsDestroyed).Select(static c => c.Name)];

    public string? AlertText => Table.Alert.Message?.Text;

    public bool AlertShown => Table.Alert.IsShown;

    public bool InsufficientShown => Table.Insufficient.IsShown;

    /// <summary>Puts recording hands on the seam in place of the table's own, for the table's side alone.</summary>
    public (FakeTableHand Dealer, FakeTableHand Player) UseFakeHands()
    {
        var table = Table;
        FakeTableHand Swap(SBJHand hand, int seat)
        {
            var owner = hand.Owner;
            var fake = owner.AddComponent<FakeTableHand>();
            fake.seatNumber = seat;
            fake.Clock = () => Now;
            fake.cardLayout = hand.cardLayout;
            fake.coinLayout = hand.coinLayout;
            fake.perfectBetReffPos = hand.perfectBetReffPos;
            SceneObject.DestroyImmediate(hand);
            return fake;
        }

        var dealer = Swap(Dealer, 0);
        var player = Swap(Player, 1);
        table.dealerHand = dealer;
        table.mainHand = player;
        return (dealer, player);
    }
}
