using Casino.BlackJack;
using Casino.Content;
using Casino.DemoServer;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Utilities;
using Xunit.Abstractions;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>Rounds on the premium table against the stand-in dealer: bets, the deal, decisions and the dealer's reveal.</summary>
public sealed class TableRoundTests : ModuleHarness
{
    private const string G = "nyrapremiumblackjackprosp";
    private const string Game = "PremiumBlackJackGame/Canvas/";

    private static readonly Lazy<byte[]> Bundle = new(() => BlackjackBundle.Build().ToBytes());
    private readonly ITestOutputHelper _output;

    public TableRoundTests(ITestOutputHelper output)
        : base(registerScenes: GameScenes.RegisterAll)
    {
        _output = output;
        Content.PublishBundle("kotr", BlackjackBundle.Name, Bundle.Value);
    }

    private static AnimationManager Round => AnimationManager.Instance!;

    private static Hand Seat(int seat) => Round.handRoot!.GetChild(seat).GetComponent<Hand>()!;

    private DealerRelay OpenWithDealer(int seed, string identifier = G)
    {
        var relay = new DealerRelay(new DealerRelayOptions { Seed = seed }, static line => Log.Info(line));
        UseRelay(relay);
        var args = System.Text.Json.Nodes.JsonNode.Parse(relay.BuildLoadGame(identifier)!)!["args"]!.AsObject();
        args.Remove("gameName");
        OpenGame(identifier, "KOTR", args.ToJsonString());
        Advance(2);
        if (identifier == G)
        {
            Tap(Game + "BetLimitPopUps/Box/Tile0");
            Advance(2.5);
        }

        return relay;
    }

    [Fact]
    public void A_seat_is_dealt_stands_and_sees_the_dealers_cards()
    {
        var relay = OpenWithDealer(seed: 5);
        Tap(Game + "HandRoot/Seat2/MainBetSpot");
        Advance(0.5);
        Tap(Game + "ActionButtons/DealGroup/DealButton");
        AdvanceUntil(() => Round.standButton!.Owner.ActiveInHierarchy, 10, "the options");
        _output.WriteLine(string.Join("\n", Outbound.Texts));
        Assert.Equal(2, Seat(2).handCards.Count);
        Tap(Game + "ActionButtons/StandButton");
        Advance(8);
        _output.WriteLine(string.Join("\n", Outbound.Texts));
        _output.WriteLine(string.Join("\n", Errors.Select(e => e.Text)));
        Assert.True(Round.DealerHand!.handCards.Count >= 2);
        Assert.Empty(Errors);
    }
}
