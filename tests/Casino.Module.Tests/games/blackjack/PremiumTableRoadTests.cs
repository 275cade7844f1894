using Casino.BlackJack;
using Casino.BlackJack.Records;
using Casino.Content;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Utilities;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>The premium table's identifiers through the real road: manifest, bundle, scene, asset mapper, game template, and the first requests.</summary>
public sealed class PremiumTableRoadTests : ModuleHarness
{
    private static readonly Lazy<byte[]> Bundle = new(() => BlackjackBundle.Build().ToBytes());

    public PremiumTableRoadTests()
        : base(registerScenes: GameScenes.RegisterAll)
    {
        Content.PublishBundle("kotr", BlackjackBundle.Name, Bundle.Value);
    }

    private const string StartArgs =
        """{"brandID":"PLAYVORN","state_name":"nj","accountBalance":250000,"minBetAmount":500,"maxBetAmount":50000,"positionalParamters":[100,500,2500],"gameCurrencyDetails":{"code":"EUR","symbol":"€"}}""";

    [Theory]
    [InlineData("nyrapremiumblackjackprosp", "nyrapremiumblackjack", GameType.Nyrapremiumblackjackprosp_694, 0, "PremiumBlackJackGame")]
    [InlineData("nyramhpremiumblackjack", "nyrapremiumblackjack", GameType.Nyramhpremiumblackjack_421, 2, "PremiumBlackJackGame")]
    [InlineData("nyrablackjackpro", "nyrablackjackpro", GameType.NyrablackJackPro, 0, "BlackJackProGame")]
    public void Each_identifier_reaches_its_table_and_reports_loaded_after_loading(string identifier, string scene, GameType type, int gamesId, string template)
    {
        OpenGame(identifier, "KOTR", StartArgs);

        Assert.Equal(scene, SceneManager.ActiveSceneName);
        Assert.Equal(
            [
                "{\"type\":\"UnityGameBundleDownloaded\",\"args\":{\"gameName\":\"" + identifier + "\"}}",
                "{\"type\":\"gameAvailable\",\"args\":{\"gameName\":\"" + identifier + "\",\"status\":true}}",
                "{\"type\":\"unityOpen\",\"args\":{\"gameName\":\"" + identifier + "\",\"status\":true}}",
                "{\"type\":\"gameLoading\",\"args\":{\"gameName\":\"" + identifier + "\",\"status\":true}}",
                "{\"type\":\"gameLoaded\",\"args\":{\"gameName\":\"" + identifier + "\",\"status\":true}}",
            ],
            Outbound.Texts.SkipWhile(t => !t.Contains("UnityGameBundleDownloaded", StringComparison.Ordinal)).Take(5));
        Assert.Empty(Errors);

        // The mapper took the faces in card-index order and the two small templates.
        var mapper = Assert.IsType<PBJAssetMapper>(AssetMapper.Instance);
        Assert.Equal(Enumerable.Range(0, 52).Select(BlackjackBundle.CardFrameName), mapper.cards.Select(c => c.Name));
        Assert.Equal((120f, 168f), (mapper.cards[51].Rect.Width, mapper.cards[51].Rect.Height));
        Assert.Equal((12 * 120f, 3 * 168f), (mapper.cards[51].Rect.X, mapper.cards[51].Rect.Y));
        Assert.Equal(BlackjackBundle.CardBackTemplate, mapper.AM_Card!.Name);
        Assert.NotNull(mapper.AM_Card.GetComponent<Card>());
        Assert.Equal(BlackjackBundle.OverlayTemplate, mapper.CheckingForBJ!.Name);
        Assert.Equal(["Bust", "Card", "ButClick", "chipselection", "blackjack"], mapper.dist_SoundFiles.Keys);

        // One game, made from the scene's template: manager, round controller, screen and "Canvas".
        var game = mapper.instantiatedGamePrefab!;
        Assert.Equal(template, game.Name);
        Assert.Null(game.Parent);
        var manager = Assert.Single(SceneObject.FindAll<BlackJackManager>());
        Assert.Same(game, manager.Owner);
        Assert.Equal(type, manager.CurrentGameType);
        Assert.Equal(gamesId, manager.GetGamesId());
        Assert.Equal(BJConstants.CurrentGame.PremiumBlackJackPro, manager.CurrentGame);
        Assert.Equal(PremiumBlackJackScenes.ChipPath, manager.ChipPath);
        Assert.Same(mapper, manager.uiManager!.assetMapper);
        Assert.Equal("€", manager.loadData!.args!.gameCurrencyDetails!.symbol);
        Assert.NotNull(game.FindChild("Canvas"));
        var hands = game.FindChild("Canvas/HandRoot")!.Children.Select(c => c.GetComponent<Hand>()!.seatNumber);
        Assert.Equal([0, 1, 2, 3, 4, 5], hands);
        Assert.Same(game.FindChild("Canvas/HandRoot/DealerHand")!.GetComponent<Hand>(), AnimationManager.Instance!.DealerHand);
    }

    [Fact]
    public void A_deal_answered_by_the_scripted_server_reports_the_round_at_the_answer_time()
    {
        OpenGame(Constants.PREMIUM_BLACK_JACK_PRO_SP, "KOTR", StartArgs);
        var manager = BlackJackManager.Instance!;
        var round = AnimationManager.Instance!;
        var seat = round.handRoot!.GetChild(1);
        seat.GetComponent<Hand>()!.betAmount = 500;
        round.activeHandsList[1] = seat;
        Answer("deal", 0.25, ServerMessage("NewGameResponse", BlackjackTable.Deal(dealerUpCard: 12, dealerCardSum: 10)));
        Answer("deal", 0.5, ServerMessage("SetBet", """{"balance":249500}"""));
        Outbound.Clear();

        var sentAt = Now;
        manager.SendDealRequestToHub();
        Advance(1);

        Assert.Equal(
            [
                (sentAt, """{"type":"message","args":{"messageType":"deal","data":{"playersInfo":[{"seatNo":1,"bet":500,"playerSideBet":0,"plusThreeBet":0}],"dealerSideBet":0}}}"""),
            ],
            Outbound.Messages.Take(1));
        var progress = SentOfType("GameState").Single();
        Assert.InRange(progress.Time - (sentAt + 0.25), -1e-9, 1.0 / 60);
        Assert.Equal("""{"type":"GameState","args":{"state":"GameInProgress","gameName":"nyrapremiumblackjackprosp"}}""", progress.Text);
        Assert.Equal(progress.Time, SentOfType("gameActive").Single().Time);
        Assert.Equal(10, manager.dealResponse!.dealerCardSum);
        Assert.Equal(249500, manager.finalbet!.balance);
    }
}
