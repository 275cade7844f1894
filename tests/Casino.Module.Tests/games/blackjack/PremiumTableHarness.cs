using Casino.BlackJack;
using Casino.Content;
using Casino.DemoServer;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Utilities;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>
/// The premium tables on the real road: the blackjack bundle published for brand KOTR, the scenes
/// registered, and the table's components, hands and start data at hand.
/// </summary>
public abstract class PremiumTableHarness : ModuleHarness
{
    /// <summary>The root of the premium table's canvas.</summary>
    protected const string Canvas = "PremiumBlackJackGame/Canvas/";

    /// <summary>The stake-profile table: it opens on the stake popup.</summary>
    protected const string StakeTable = "nyrapremiumblackjackprosp";

    private static readonly Lazy<byte[]> Bundle = new(() => BlackjackBundle.Build().ToBytes());

    protected PremiumTableHarness()
        : base(registerScenes: GameScenes.RegisterAll)
    {
        Content.PublishBundle("kotr", BlackjackBundle.Name, Bundle.Value);
    }

    protected static AnimationManager Round => AnimationManager.Instance!;

    protected static BJUIManager Screen => BJUIManager.Instance!;

    /// <summary>The hand at a position of the hand root: 0 the dealer, 1 to 5 the seats.</summary>
    protected static Hand Seat(int seat) => Round.handRoot!.GetChild(seat).GetComponent<Hand>()!;

    /// <summary>Start data in US dollars with the six rack values; amounts in hundredths.</summary>
    protected static string StartArgs(long balance = 500000, int maxBet = 50000, int maxSide = 10000) =>
        "{\"brandID\":\"default\",\"accountBalance\":" + balance + ",\"defaultBetIndex\":1,\"minBetAmount\":500,\"maxBetAmount\":" + maxBet
        + ",\"minSideBetAmount\":0,\"maxSideBetAmount\":" + maxSide
        + ",\"positionalParamters\":[100,500,1000,2500,10000,50000],\"gameCurrencyDetails\":{\"code\":\"USD\",\"symbol\":\"$\"}}";

    /// <summary>Opens a table against the stand-in dealer with <paramref name="seed"/>; the stake table takes its first stake.</summary>
    protected DealerRelay OpenWithDealer(int seed, string identifier = StakeTable)
    {
        var relay = new DealerRelay(new DealerRelayOptions { Seed = seed }, static line => Log.Info(line));
        UseRelay(relay);
        var args = System.Text.Json.Nodes.JsonNode.Parse(relay.BuildLoadGame(identifier)!)!["args"]!.AsObject();
        args.Remove("gameName");
        OpenGame(identifier, "KOTR", args.ToJsonString());
        Advance(2);
        if (identifier == StakeTable)
        {
            Tap(Canvas + "BetLimitPopUps/Box/Tile0");
            Advance(2.5);
        }

        return relay;
    }
}
