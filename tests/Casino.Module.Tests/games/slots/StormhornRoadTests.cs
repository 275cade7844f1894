/*
 * Opens Stormhorn from a published bundle, as a player's client would, and checks what is loaded
 * and what is sent. The constructor publishes the bundle, and OpenGame then leads through scene,
 * asset mapper and template until Information and SlotGlobals hold the start data. The scripted
 * round calls the request methods of Information one after another; each Advance gives the
 * 0.2-second reply time to arrive, and later requests depend on state left by earlier ones. The
 * lobby test opens no game and compares button colours.
 */
using Casino.Content;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Slots;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slots;

/// <summary>Stormhorn through the real road (manifest, bundle, scene, asset mapper, template) and a scripted round with its five requests.</summary>
public sealed class StormhornRoadTests : ModuleHarness
{
    /// <summary>
    /// Static and lazy, so the bundle is built once, at first use, and the same bytes serve every
    /// test of the class.
    /// </summary>
    private static readonly Lazy<byte[]> Bundle = new(() => StormhornBundle.Build().ToBytes());

    public StormhornRoadTests()
        : base(registerScenes: GameScenes.RegisterAll)
    {
        // The bundle has to be published before a test opens the game, which loads it from there.
        Content.PublishBundle("kotr", StormhornBundle.Name, Bundle.Value);
    }

    /// <summary>
    /// Both identifiers lead to the same scene and template; the rules id, 1 or 0, and the reported
    /// name tell them apart.
    /// </summary>
    [Theory]
    [InlineData(Constants.STORMHORN, 1)]
    [InlineData(Constants.STORMHORN_PA, 0)]
    public void Both_identifiers_open_the_game_to_loaded_with_its_data_file_and_no_bundle_texts(string identifier, int rulesId)
    {
        OpenGame(identifier, "KOTR", SlotFixtures.StartArgs);

        Assert.Equal(StormhornScenes.SceneName, SceneManager.ActiveSceneName);
        Assert.Equal(
            "{\"type\":\"gameLoaded\",\"args\":{\"gameName\":\"" + identifier + "\",\"status\":true}}",
            Assert.Single(SentOfType("gameLoaded")).Text);
        var mapper = Assert.IsType<SlotAssetMapper>(AssetMapper.Instance);
        Assert.Empty(mapper.dist_TextAssets);
        // The comparison includes order: the mapper must hold the clips in the sequence in which
        // the bundle lists them.
        Assert.Equal(StormhornBundle.Clips().Select(static c => c.Name), mapper.dist_SoundFiles.Keys);
        Assert.Equal(StormhornBundle.GameTemplate, mapper.instantiatedGamePrefab!.Name);

        var information = Information.Instance!;
        var globals = SlotGlobals.Instance!;
        // Information has to sit on the very object the mapper instantiated, not on a second copy
        // of the template.
        Assert.Same(mapper.instantiatedGamePrefab, information.Owner);
        Assert.Equal([5, 10, 25, 50, 100], information.SlotGameDataParams.autoSpinParamters);
        Assert.Equal(identifier, information.SlotGameDataParams.gameName);
        Assert.Equal(rulesId, information.CurrentGameId);
        // Five reels of three rows give the 15 tiles.
        Assert.Equal((5, 3, 20, true, 15), (globals.NumberOfReels, globals.NumberOfRows, globals.noOfLines, globals.IsGambleFeatureAvaliable, globals.TotalNumberOfTiles));
        // The total bet is 100, equal to betPerLineAmount, and is not multiplied by the 20 lines.
        Assert.Equal((100, 500_000L, 100), (globals.betPerLineAmount, globals.balanceAmount, globals.GetTotalBetAmount()));
        Assert.Empty(Errors);
    }

    [Fact]
    public void In_the_lobby_both_Stormhorn_buttons_are_gold_and_the_other_slots_slate()
    {
        SceneManager.LoadScene(LobbyScene.Name);
        Host.Step();
        var lobby = SceneObject.FindFirst<Lobby>()!;
        // The buttons of all lobby options are gathered by name; ToDictionary throws if two share
        // one, so names must be unique across the options.
        var buttons = lobby.options.SelectMany(o => o.OptionWindow!.Children).ToDictionary(b => b.Name, b => b.GetComponent<Casino.Engine.UI.Image>()!.Color);
        Assert.Equal(LobbyScene.BuiltColor, buttons[Constants.STORMHORN]);
        Assert.Equal(LobbyScene.BuiltColor, buttons[Constants.STORMHORN_PA]);
        foreach (var other in new[] { Constants.VORN_HIGHCREST, Constants.VORN_HIGHCREST_PA, Constants.CASTELMAR_GILDRUN, Constants.CASTELMAR_GILDRUN_PA })
        {
            Assert.NotEqual(LobbyScene.BuiltColor, buttons[other]);
        }
    }

    [Fact]
    public void A_scripted_round_sends_the_five_requests_and_reports_progress()
    {
        OpenGame(Constants.STORMHORN, "KOTR", SlotFixtures.StartArgs);
        Strict = true;
        var start = Now;
        // Both messages are due 0.1 seconds from now, so the Advance(0.2) below has them in before
        // the first request.
        SendAt(start + 0.1, SlotFixtures.ReelSet());
        SendAt(start + 0.1, SlotFixtures.Jackpot());
        // Replies are matched by request type, so this one also answers the spin that auto play
        // starts, and the gamble reply serves both the ladder and the card request.
        AnswerRequest("NewSpinRequest", 0.2, _ => SlotFixtures.Spin(win: 400, blocks: ",\"GambleDetails\":{\"isGambleEnabled\":true,\"slotWin\":400,\"gambledWin\":0}"));
        AnswerRequest("enableAutoPlay", 0.2, _ => SlotFixtures.AutoPlay(true, 1));
        AnswerRequest("GambleRequest", 0.2, _ => SlotFixtures.Gamble("""{"GambleIdentifier":3,"Ladder_Values":"100,200,400"}"""));
        AnswerRequest("FeatureRequest", 0.2, _ => SlotFixtures.Spin(7, "FS", win: 50));
        Advance(0.2);
        var information = Information.Instance!;
        var globals = SlotGlobals.Instance!;
        Assert.Equal([0, 2], information.reelSetIndexMap.Keys);
        // Drops what opening the game has sent, so that the list at the end starts with the first
        // spin.
        Outbound.Clear();

        information.SendSpinRequest();
        Advance(0.5);
        Assert.Equal(
            """{"type":"GameState","args":{"state":"GameInProgress","gameName":"nyrastormhorn"}}""",
            Assert.Single(SentOfType("GameState")).Text);
        Assert.Equal(400, information.GambleDetails!.slotWin);

        globals.maxAutoSpinCount = 10;
        // The server's consent sets IsAutoSpinning and starts a spin without a further call here;
        // maxAutoSpinCount becomes noOfGames, 10.
        information.SendAutoSpinRequest(true);
        Advance(0.5);
        Assert.True(globals.IsAutoSpinning);

        // The gamble requests take their amount from winAmount, which is why both carry a
        // gambleAmount of 400.
        globals.winAmount = 400;
        information.SendLadderGambleRequest();
        Advance(0.5);
        // The ladder arrives as the single text "100,200,400" and has to be split into numbers.
        Assert.Equal([100, 200, 400], information.GambleResponseInfo.GambleResponse!.extendedAttributes!.Ladder_Values);

        information.SendCardGambleRequest();
        Advance(0.5);

        // Marks the free-spin state before the feature request; the answer names reel set 2, one
        // of the two indices received at the start.
        globals.IsDoingFreeSpin = true;
        information.SendFreeSpinOrFeatureRequest(0, FeatureRequest.FreeSpin);
        Advance(0.5);
        Assert.Equal(2, globals.reelSetIndexId);

        // Five calls give six messages, as the third, with isAutoSpin true, is the spin auto play
        // started. The ladder gamble has type 3 and the card gamble type 1.
        Assert.Equal(
            [
                """{"type":"message","args":{"messageType":"NewSpinRequest","data":{"betPerLine":100,"noOfLines":20,"extendedAttributes":{"GM":"True"},"isAutoSpin":false}}}""",
                """{"type":"message","args":{"messageType":"enableAutoPlay","data":{"enableAutoPlay":true,"noOfGames":10,"winTarget":-1,"playTillAnyWin":false,"playTillFeature":false,"maxBalanceTarget":-1,"minBalanceTarget":-1,"LossLimit":0,"playTillJackpot":false,"betPerLine":100,"noOfLines":20}}}""",
                """{"type":"message","args":{"messageType":"NewSpinRequest","data":{"betPerLine":100,"noOfLines":20,"extendedAttributes":{"GM":"True"},"isAutoSpin":true}}}""",
                """{"type":"message","args":{"messageType":"GambleRequest","data":{"selectedCard":0,"gambleAmount":400,"gambleType":3,"collectType":0,"gambleRound":0,"isAutoSpin":false}}}""",
                """{"type":"message","args":{"messageType":"GambleRequest","data":{"selectedCard":0,"gambleAmount":400,"gambleType":1,"collectType":0,"gambleRound":0,"isAutoSpin":true}}}""",
                """{"type":"message","args":{"messageType":"FeatureRequest","data":{"itemNo":0}}}""",
            ],
            Outbound.Texts.Where(t => IsOfType(t, Constants.Message)));
        Assert.Empty(Errors);
    }
}
