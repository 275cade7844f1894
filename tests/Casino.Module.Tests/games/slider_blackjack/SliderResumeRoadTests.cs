/*
 * Drives a resumed split round through the full module instead of a bare table: the bundle is
 * published, the game is opened with start arguments that flag an unfinished round, and server
 * messages are fed in as text. The test reads the scene tree for cards, positions, totals and
 * bets, then lets the server reveal the hole card and end the round. Its last check is the exact
 * list of texts sent to the host. Time moves only through the harness's advance calls, so the
 * scene is read after each wait.
 */
using System.Numerics;
using Casino.Content;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Module.Tests.Harness;
using Casino.SliderBlackJack;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slider_blackjack;

/// <summary>An unfinished split round resumed through the real road, then finished by the server.</summary>
public sealed class SliderResumeRoadTests : ModuleHarness
{
    /// <summary>
    /// Amounts are in hundredths, so a bet of 500 is later shown as $5.00. The hasUnfinishedGame
    /// flag is what makes this start a resumed one.
    /// </summary>
    public const string StartArgs =
        """{"minBetAmount":100,"maxBetAmount":25000,"minSideBetAmount":100,"maxSideBetAmount":2500,"positionalParamters":[50,100,500,2500,10000],"defaultBetIndex":0,"accountBalance":100000,"hasUnfinishedGame":true,"gameCurrencyDetails":{"code":"USD","symbol":"$","defaultFractionDigits":2}}""";

    /// <summary>A split pair of eights (8c 3c and 8d 4c), the dealer's six up and the hole card unknown.</summary>
    public const string SplitPair =
        """{"sideBetResult":[],"dealerCardInfo":[5,-1],"dealerCardSum":6,"gameData":[{"handInfo":[{"betOnHand":500,"cardSum":11,"cards":[7,2],"handIndex":0,"handResult":-1},{"betOnHand":500,"cardSum":12,"cards":[20,3],"handIndex":1,"handResult":-1}],"playerName":"Player","seatNo":1}],"currentSeatNumber":1,"currentHandIndex":0}""";

    /// <summary>
    /// Built on first use and held statically, so further instances of the class would publish the
    /// same bytes without building them again.
    /// </summary>
    private static readonly Lazy<byte[]> Bundle = new(() => SliderBlackjackBundle.Build().ToBytes());

    public SliderResumeRoadTests()
        : base(registerScenes: GameScenes.RegisterAll)
    {
        // Publishing happens in the constructor because the bundle has to be in place before the
        // test opens the game.
        Content.PublishBundle("kotr", SliderBlackjackBundle.Name, Bundle.Value);
    }

    private const string Hands = SliderBlackJackTemplates.HandRootPath + "/";

    private static string CardsOf(string hand) => Hands + hand + "/SplitObject/CardsLayout";

    [Fact]
    public void A_resumed_split_round_shows_both_hands_apart_and_the_hole_card_down_then_the_server_finishes_it()
    {
        OpenGame(SliderTable.Identifier, "KOTR", StartArgs);
        var game = Assert.IsType<SBJAssetMapper>(AssetMapper.Instance).instantiatedGamePrefab!;
        var faces = Assert.IsType<SBJAssetMapper>(AssetMapper.Instance).cards;
        // Marks where the final comparison starts, so texts sent while loading are ignored.
        // FindIndex gives -1 when nothing matches, hence the check that follows.
        var loadedAt = Outbound.Texts.ToList().FindIndex(t => t.Contains("\"gameLoaded\"", StringComparison.Ordinal));
        Assert.True(loadedAt >= 0);

        // The bet notice goes in ahead of the round data, the same order the table-level resume
        // tests use.
        Send(ServerMessage("PlayerBetNotify", """{"seatNo":1,"playerSideBet":0,"bet":500}"""));
        Send(ServerMessage("NewGameResponse", SplitPair));
        Advance(0.6);

        // Card objects are named after their index, and the unknown hole card keeps its -1 in the
        // name.
        Assert.Equal(["card5", "card-1"], Names(game.FindChild(CardsOf("DealerHand"))));
        Assert.Equal(["card7", "card2"], Names(game.FindChild(CardsOf("PlayerHand"))));
        Assert.Equal(["card20", "card3"], Names(game.FindChild(CardsOf("PlayerHandSplit"))));
        // The object is kept in a variable because its name changes from card-1 to 12 on reveal,
        // after which this path would no longer find it.
        var hole = game.FindChild(CardsOf("DealerHand") + "/card-1")!;
        Assert.False(hole.FindChild("CardFace")!.ActiveSelf);
        // The hands sit at equal distances either side of the centre, compared to three decimals.
        Assert.Equal(-220, game.FindChild(Hands + "PlayerHand/SplitObject")!.Transform.LocalPosition.X, 3);
        Assert.Equal(220, game.FindChild(Hands + "PlayerHandSplit/SplitObject")!.Transform.LocalPosition.X, 3);
        // The totals match the indices: 7 and 2 are an eight and a three, 11; 20 and 3 are an
        // eight and a four, 12. The dealer shows 6 for the open card alone.
        foreach (var (hand, total) in new[] { ("PlayerHand", "11"), ("PlayerHandSplit", "12"), ("DealerHand", "6") })
        {
            Assert.Equal(total, ShownText(game, Hands + hand + "/SplitObject/SumText"));
        }

        Assert.Equal("$5.00", ShownText(game, Hands + "PlayerHand/SplitObject/BetAmount"));
        Assert.Equal("$5.00", ShownText(game, Hands + "PlayerHandSplit/SplitObject/BetAmount"));
        Assert.NotEmpty(game.FindChild(Hands + "PlayerHandSplit/SplitObject/CoinLayout")!.Children);

        // Index 12 is a king, so the dealer's six becomes 16.
        Send(ServerMessage("BJSetCards", """{"cards":[5,12],"cardCount":16}"""));
        Send(ServerMessage("MPBJGameResult", """{"resultType":0,"dealerBust":false,"playerHandsPayoffData":[{"seatNumber":1,"playerHandInfo":[{"handResult":5,"winOnHand":0},{"handResult":5,"winOnHand":0}]}]}"""));
        Send(ServerMessage("GameOver", "{}"));
        Advance(1.5);

        Assert.Same(faces[12], hole.FindChild("CardFace")!.GetComponent<Image>()!.Sprite);
        Assert.True(hole.FindChild("CardFace")!.ActiveSelf);
        Assert.Equal("12", hole.Name);
        Assert.Equal("16", ShownText(game, Hands + "DealerHand/SplitObject/SumText"));
        // The list is exact, which also proves that a resumed round sends no deal request of its
        // own.
        Assert.Equal(
            [
                """{"type":"gameLoaded","args":{"gameName":"nyrasliderblackjack","status":true}}""",
                """{"type":"unFinishedGameStart"}""",
                """{"type":"GameState","args":{"state":"GameStart","gameName":"nyrasliderblackjack"}}""",
                """{"type":"GameState","args":{"state":"GameOver","gameName":"nyrasliderblackjack"}}""",
            ],
            Outbound.Texts.Skip(loadedAt));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Destroyed objects can still be listed among the children, so they are filtered out before
    /// names are compared.
    /// </summary>
    private static IEnumerable<string> Names(SceneObject? parent) => parent!.Children.Where(c => !c.IsDestroyed).Select(c => c.Name);

    /// <summary>
    /// Gives null when the holder is hidden, so an expected text fails the comparison even if the
    /// label still carries it.
    /// </summary>
    private static string? ShownText(SceneObject game, string holderPath)
    {
        var holder = game.FindChild(holderPath)!;
        return holder.ActiveInHierarchy ? holder.GetComponentInChildren<Label>(includeInactive: true)!.Text : null;
    }
}
