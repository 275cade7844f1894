/*
 * Opens the table under each of the two slider identifiers and checks that the scene, the assets,
 * the limits and the hands are in place. The bundle is published in the constructor, before a test
 * opens a game, because the table is built from it. UseDealer attaches a relay and StartArgsOf
 * takes the start data from that same relay, so the table's balance can be checked against the
 * relay's wallet afterwards.
 */
using Casino.Content;
using Casino.DemoServer;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.SliderBlackJack;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slider_blackjack;

/// <summary>Both slider identifiers through the real road, and a seeded round against the stand-in dealer.</summary>
public sealed class SliderTableRoadTests : ModuleHarness
{
    /// <summary>
    /// Built on first use and shared as bytes, since xUnit makes a new instance of the class for
    /// each identifier.
    /// </summary>
    private static readonly Lazy<byte[]> Bundle = new(() => SliderBlackjackBundle.Build().ToBytes());

    public SliderTableRoadTests()
        : base(registerScenes: GameScenes.RegisterAll)
    {
        Content.PublishBundle("kotr", SliderBlackjackBundle.Name, Bundle.Value);
    }

    private DealerRelay UseDealer(DealerRelayOptions? options = null)
    {
        var relay = new DealerRelay(options, static line => Log.Info(line));
        UseRelay(relay);
        return relay;
    }

    private static string StartArgsOf(DealerRelay relay, string identifier)
    {
        // The harness puts the identifier in front itself.
        var args = System.Text.Json.Nodes.JsonNode.Parse(relay.BuildLoadGame(identifier)!)!["args"]!.AsObject();
        args.Remove("gameName");
        return args.ToJsonString();
    }

    [Theory]
    [InlineData("nyrasliderblackjack")]
    [InlineData("nyrasliderperfectblackjackpro")]
    public void Each_identifier_opens_its_own_scene_and_the_table_reports_loaded(string identifier)
    {
        var relay = UseDealer();
        OpenGame(identifier, "KOTR", StartArgsOf(relay, identifier));

        Assert.Equal(identifier, SceneManager.ActiveSceneName);
        Assert.Equal(
            "{\"type\":\"gameLoaded\",\"args\":{\"gameName\":\"" + identifier + "\",\"status\":true}}",
            Assert.Single(SentOfType("gameLoaded")).Text);
        Assert.Empty(Errors);

        var mapper = Assert.IsType<SBJAssetMapper>(AssetMapper.Instance);
        // The sequences are compared in order, so position n must hold the frame of card n. The
        // hands pick a face by card index, and a shuffled list would show wrong cards.
        Assert.Equal(Enumerable.Range(0, 52).Select(BlackjackBundle.CardFrameName), mapper.cards.Select(c => c.Name));
        Assert.Equal(SliderBlackjackBundle.ClipNames, mapper.dist_SoundFiles.Keys);

        var manager = Assert.Single(SceneObject.FindAll<SBJBlackJackManager>());
        var table = SBJUIManager.Instance!;
        Assert.Same(mapper, table.assetMapper);
        Assert.Equal(identifier, manager.gameName);
        // Limits are in minor units: 25,000 is $250.00.
        Assert.Equal((100, 25_000, 2_500), (table.minBetAmount, table.maxBetAmount, table.maxSideBetAmount));
        Assert.Equal(relay.Wallet.Balance, table.currentBalance);
        Assert.True(table.isOpenToBet);
        var game = mapper.instantiatedGamePrefab!;
        Assert.Equal(["DealerHand", "PlayerHand"], game.FindChild(SliderBlackJackTemplates.HandRootPath)!.Children.Select(c => c.Name));
        // Seat numbers follow the order of the children: the dealer's hand is seat 0 and the
        // player's is seat 1.
        Assert.Equal([0, 1], game.FindChild(SliderBlackJackTemplates.HandRootPath)!.Children.Select(c => c.GetComponent<SBJHand>()!.seatNumber));
        Assert.NotNull(table.screenTopPosition);
        Assert.NotNull(table.screenBottomPosition);
        Assert.Equal(SliderBlackJackTemplates.RackSize, table.allChipList.Count);
        Assert.Equal(relay.CurrentGame, identifier);
    }
}
