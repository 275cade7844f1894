/*
 * Opens blackjack games from a published bundle and follows them from loading to the first rounds.
 * The constructor registers the scenes and publishes the bundle, OpenGame then loads the table,
 * and the tests read the messages sent, the scene tree and the clips played. Server messages are
 * scripted at set times on the harness clock, which moves when a test advances it, so the timing
 * checks hold to within a frame or two.
 */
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
    /// <summary>
    /// The bundle bytes are built on first use and shared, as xUnit makes a new instance of the
    /// class for each test case.
    /// </summary>
    private static readonly Lazy<byte[]> Bundle = new(() => BlackjackBundle.Build().ToBytes());

    /// <summary>
    /// Publishing has to come before OpenGame, which looks for the bundle while it loads the game.
    /// </summary>
    public PremiumTableRoadTests()
        : base(registerScenes: GameScenes.RegisterAll)
    {
        Content.PublishBundle("kotr", BlackjackBundle.Name, Bundle.Value);
    }

    /// <summary>
    /// Amounts are in hundredths. The brand here differs from the "KOTR" passed to OpenGame, and
    /// this one picks the games id: PLAYVORN in nj gives 2 for the "mh" identifier, where KOTR
    /// would give 3.
    /// </summary>
    private const string StartArgs =
        """{"brandID":"PLAYVORN","state_name":"nj","accountBalance":250000,"minBetAmount":500,"maxBetAmount":50000,"positionalParamters":[100,500,2500],"gameCurrencyDetails":{"code":"EUR","symbol":"€"}}""";

    /// <summary>
    /// The first two identifiers share a scene and a template and differ in game type and games id;
    /// the third has its own of both.
    /// </summary>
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
        // The sheet has 13 faces of 120 by 168 in a row, so card 51 sits in column 12 of row 3, at
        // x 1440 and y 504.
        Assert.Equal((120f, 168f), (mapper.cards[51].Rect.Width, mapper.cards[51].Rect.Height));
        Assert.Equal((12 * 120f, 3 * 168f), (mapper.cards[51].Rect.X, mapper.cards[51].Rect.Y));
        Assert.Equal(BlackjackBundle.CardBackTemplate, mapper.AM_Card!.Name);
        Assert.NotNull(mapper.AM_Card.GetComponent<Card>());
        Assert.Equal(BlackjackBundle.OverlayTemplate, mapper.CheckingForBJ!.Name);
        Assert.Equal(
            ["Bust", "Card", "ButClick", "chipselection", "blackjack", "placeYourBets", "Bonus_win", "chips", "double", "split", "insurance", "push", "youwin", .. Enumerable.Range(1, 30).Select(t => t.ToString("00", System.Globalization.CultureInfo.InvariantCulture))],
            mapper.dist_SoundFiles.Keys);

        // One game, made from the scene's template: manager, round controller, screen and "Canvas".
        var game = mapper.instantiatedGamePrefab!;
        Assert.Equal(template, game.Name);
        // The game stands at the top of the scene tree, which is why the paths used to find its
        // parts start with the template's name.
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
        var hands = game.FindChild("Canvas/TableView/HandRoot")!.Children.Select(c => c.GetComponent<Hand>()!.seatNumber);
        // Seat numbers match child positions under HandRoot, 0 being the dealer. Code that fetches
        // a seat with GetChild relies on this order.
        Assert.Equal([0, 1, 2, 3, 4, 5], hands);
        Assert.Same(game.FindChild("Canvas/TableView/HandRoot/DealerHand")!.GetComponent<Hand>(), AnimationManager.Instance!.DealerHand);
    }

    [Fact]
    public void A_deal_answered_by_the_scripted_server_reports_the_round_at_the_answer_time()
    {
        OpenGame(Constants.PREMIUM_BLACK_JACK_PRO_SP, "KOTR", StartArgs);
        var manager = BlackJackManager.Instance!;
        var round = AnimationManager.Instance!;
        var seat = round.handRoot!.GetChild(1);
        // The bet and the active seat are set directly instead of through taps on the table; the
        // deal request is built from these two.
        seat.GetComponent<Hand>()!.betAmount = 500;
        round.activeHandsList[1] = seat;
        // Both answers are registered before the request goes out, and their delays run from the
        // moment it is sent.
        Answer("deal", 0.25, ServerMessage("NewGameResponse", BlackjackTable.Deal(dealerUpCard: 12, dealerCardSum: 10)));
        Answer("deal", 0.5, ServerMessage("SetBet", """{"balance":249500}"""));
        // Drops the messages of the loading, so that the deal request is the first one in the
        // list.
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
        // The answer is handled on the first frame at or after 0.25 s, so the report may be up to
        // 1/60 s late. The tiny negative bound absorbs floating-point rounding.
        Assert.InRange(progress.Time - (sentAt + 0.25), -1e-9, 1.0 / 60);
        Assert.Equal("""{"type":"GameState","args":{"state":"GameInProgress","gameName":"nyrapremiumblackjackprosp"}}""", progress.Text);
        Assert.Equal(progress.Time, SentOfType("gameActive").Single().Time);
        Assert.Equal(10, manager.dealResponse!.dealerCardSum);
        Assert.Equal(249500, manager.finalbet!.balance);
    }

    [Fact]
    public void A_scripted_round_end_plays_the_bundle_bust_and_an_error_popup_button_asks_for_a_reload()
    {
        OpenGame(Constants.BLACK_JACK_PRO, "KOTR", StartArgs);
        var round = AnimationManager.Instance!;
        // No deal has run in this test, so the flag is raised by hand before the dealer's part of
        // the round arrives.
        round.allCardsOpened = true;
        var start = Now;
        // The result comes half a second before the dealer's cards, yet the bust is played after
        // the last card is shown.
        SendAt(start + 0.5, ServerMessage("MPBJGameResult", """{"dealerBust":true,"resultType":2,"playerHandsPayoffData":[]}"""));
        SendAt(start + 1.0, ServerMessage("BJSetCards", """{"cardCount":24,"cards":[9,5,21]}"""));
        SendAt(start + 4.0, ServerMessage("error", """{"message":"ERR_SESSION","actions":{"Reload":3}}"""));
        Advance(4.1);
        // The total is the server's cardCount: indices 9, 5 and 21 are a ten, a six and a nine,
        // which would add up to 25. It has to be read now, before the round end clears the hand.
        Assert.Equal(24, round.DealerHand!.cardSum);

        // With no hand left the final result also ends the round, which clears the dealer's hand.
        Advance(0.9);
        Assert.Equal(0, round.DealerHand!.cardSum);

        // Reveal 0.6 s, hole card 0.6 s and 0.5 s later, the third card in 0.3 s (its total's sound 0.5 s
        // after its face), then the bust 1 s on: the bundle's clip.
        Assert.Equal(["Card", "24", "Bust"], PlayedClips.Select(c => c.Clip));
        var time = PlayedClips.Last().Time;
        // The steps add up to 4.0 s after start. Two frames of slack are allowed because the waits
        // follow one another and can each end on a frame boundary.
        Assert.InRange(time - (start + 1.0 + 0.6 + 0.6 + 0.5 + 0.3 + 1.0), -1e-9, 2.0 / 60);

        var popup = "BlackJackProGame/Canvas/ErrorPopup";
        Assert.Single(At("BlackJackProGame/Canvas").Children, c => c.Name == "ErrorPopup");
        // Button0 is the single entry of the error's "actions" object, "Reload".
        Tap(popup + "/Panel/Buttons/Button0");
        Assert.Equal(
            """{"type":"reloadGame","args":{"gameName":"nyrablackjackpro","status":true}}""",
            Assert.Single(SentOfType("reloadGame")).Text);
        // The popup is looked for again after one more frame has run, not straight after the tap.
        Host.Step();
        Assert.DoesNotContain(At("BlackJackProGame/Canvas").Children, c => c.Name == "ErrorPopup");
    }
}
