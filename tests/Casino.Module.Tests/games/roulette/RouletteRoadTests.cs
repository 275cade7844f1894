/*
 * Follows a table from its identifier to a playable state and back out, with as little as possible
 * set by hand. The first test opens each identifier with scripted limits and checks scene, mapper,
 * opening messages, saved settings and texts, then advances the clock to let the limits arrive.
 * The last one replaces the script with the demo server, so request, draw, settlement and wallet
 * have to agree from end to end. Time is virtual and moves only when a test advances it.
 */
using Casino.DemoServer.Roulette;
using Casino.Engine;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette;

/// <summary>Both tables through the real road: bundle, scene, template, start, limits, a spin with the real server, and the home button.</summary>
public sealed class RouletteRoadTests : RouletteTableFixture
{
    /// <summary>
    /// Four identifiers share two scenes. The identifier still appears in the messages and
    /// preference keys, so it must not be replaced by the scene's name.
    /// </summary>
    [Theory]
    [InlineData(Constants.EUROPEAN_ROULETTE, Constants.EUROPEAN_ROULETTE, typeof(EuropeanRouletteAssetMapper), 37)]
    [InlineData(Constants.EMBERLINE_EUROPEAN_ROULETTE, Constants.EUROPEAN_ROULETTE, typeof(EuropeanRouletteAssetMapper), 37)]
    [InlineData(Constants.AMERICAN_ROULETTE, Constants.AMERICAN_ROULETTE, typeof(AmericanRouletteAssetMapper), 38)]
    [InlineData(Constants.AMERICAN_ROULETTE_PA, Constants.AMERICAN_ROULETTE, typeof(AmericanRouletteAssetMapper), 38)]
    public void Each_identifier_reaches_its_table_with_the_scene_values(string identifier, string scene, Type mapperType, int numbers)
    {
        OpenTable(identifier, Limits());

        Assert.Equal(scene, SceneManager.ActiveSceneName);
        Assert.IsType(mapperType, AssetMapper.Instance);
        Assert.Equal(
            [
                "{\"type\":\"unityOpen\",\"args\":{\"gameName\":\"" + identifier + "\",\"status\":true}}",
                "{\"type\":\"gameLoading\",\"args\":{\"gameName\":\"" + identifier + "\",\"status\":true}}",
                "{\"type\":\"gameLoaded\",\"args\":{\"gameName\":\"" + identifier + "\",\"status\":true}}",
            ],
            Outbound.Texts.SkipWhile(t => !t.Contains("unityOpen", StringComparison.Ordinal)).Take(3));
        Assert.Empty(Errors);

        var manager = Manager;
        Assert.Same(AssetMapper.Instance!.instantiatedGamePrefab, manager.Owner);
        Assert.Equal(numbers, manager.totalNumbers);
        Assert.Equal(numbers == 38, manager.uiManager!.IsAmericanRoulette);
        Assert.Equal(numbers == 37, manager.uiManager.IsEuropeanRoulette);
        // By default each bet type reads the limit row of its own index.
        Assert.Equal(Enumerable.Range(0, 12), manager.ReferanceBetIds);
        Assert.Equal(
            ["bet_type_straight", "bet_type_split", "bet_type_street", "bet_type_corner", "bet_type_six_lines", "bet_type_column",
             "bet_type_dozen", "bet_type_red_black", "bet_type_odd_even", "bet_type_hi_lo", "bet_type_basket", "bet_type_zero"],
            manager.betLimitsInfo.Select(r => r.localizationKey));
        // A key without an entry yields an empty text, so this catches a bet type that the
        // language file lacks.
        Assert.All(manager.betLimitsInfo, r => Assert.NotEqual(string.Empty, LanguageSelectManager.Instance!.GetJsonFileText(r.localizationKey)));
        Assert.Equal("SIX LINES", manager.GetBetTypeText(4));
        // These names are set for the open table. Three start with the identifier, which keeps
        // each table's settings apart, while the sound key has no prefix and is shared.
        Assert.Equal(
            (identifier + "_TurboMode", identifier + "_Dragtobet", identifier + "_ProFeatureAR", "ROULETTE_SOUND"),
            (Constants.TurboMode, Constants.Dragtobet, Constants.featuresShow, Constants.soundKey));
        // The fallback passed is -1, so reading 0 proves that the defaults were stored and not
        // merely assumed.
        Assert.Equal((0, 0, "false"), (Preferences.GetInt(Constants.TurboMode, -1), Preferences.GetInt(Constants.Dragtobet, -1), Preferences.GetString(Constants.featuresShow)));
        // The manager set 0.64 for landscape; the screen matches the canvas for the aspect class on its first frame.
        Assert.Equal(0.5f, manager._canvasScaler!.MatchWidthOrHeight);
        // Both texts come from the start data, 100 and 100000 hundredths, as the limit rows have
        // not arrived yet.
        Assert.Equal("€1.00", manager.uiManager.overAllMinBetText!.Text);
        Assert.Equal("€1,000.00", manager.uiManager.overAllMaxBetText!.Text);

        // The limits came after "gameLoaded" and the spin buttons took taps again.
        Assert.False(manager.uiManager.spinButtonsInteractable);
        Advance(0.2);
        Assert.True(manager.uiManager.spinButtonsInteractable);
        // Index 1 of the pair is the maximum. Row 11 of the scripted limits gives 10000 × 12 =
        // 120000.
        Assert.Equal(120000, manager.GetMinAndMaxBetLimits(11)[1]);
        Assert.Equal(identifier == Constants.EMBERLINE_EUROPEAN_ROULETTE, manager.emberlineRoulette?.ActiveSelf ?? false);
    }

    [Fact]
    public void The_home_button_unloads_the_game()
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits());
        Outbound.Clear();
        // The tap goes through the object's path in the scene, so a renamed or covered button
        // fails here as well.
        Tap(PathOf("Canvas/HomeButton"));
        Assert.Equal(["{\"type\":\"gameUnloaded\",\"args\":{\"gameName\":\"nyraeuroroulettepro\",\"status\":true}}"], Outbound.Texts);
    }

    [Fact]
    public void The_american_table_against_the_real_server_sends_the_exact_request_and_takes_the_seeded_answer()
    {
        // The seed fixes the server's draws, which makes the pocket at the end predictable. The
        // call returns only once the server's limits are in.
        OpenWithRelay(Constants.AMERICAN_ROULETTE, seed: 7);
        var manager = Manager;
        Assert.Equal(
            ["unityOpen", "gameLoading", "gameLoaded"],
            Outbound.Texts.Select(t => ((OrderedDictionary<string, object?>)Json.Parse(t)!)["type"]).SkipWhile(t => !Equals(t, "unityOpen")).Take(3));
        Assert.Contains(Logged(), l => l.Text.Contains("applied 12 limit rows", StringComparison.Ordinal));
        Assert.Equal(10000, manager.GetMinAndMaxBetLimits(0)[1]);
        // Read before the request, because the stake is taken from this balance.
        var before = Relay!.Wallet.Balance;

        Assert.True(manager.SendNewRouletteSpinRequestToCore(new OrderedDictionary<string, string> { ["17"] = "2.5", ["0"] = "1" }));
        var sentAt = Now;
        Assert.Equal(
            ["{\"type\":\"message\",\"args\":{\"messageType\":\"RouletteNewGameRequest\",\"data\":{\"betDetails\":{\"17\":\"250\",\"0\":\"100\"}}}}"],
            SpinRequests);

        AdvanceUntil(() => manager._winResponse is not null, 2, "the spin's answer");
        // The server holds its answer back for at least half a second; the small margin allows for
        // rounding in the summed clock steps.
        Assert.True(Now - sentAt >= 0.5 - 1e-9);
        var session = Relay.SessionOf<RouletteTable>(Constants.AMERICAN_ROULETTE)!;
        var data = manager._winResponse!.data!;
        var layout = session.Layout;
        // The expected return is worked out with the server's own settlement, spot by spot, from
        // the stakes in hundredths that the request carried: 250 on 17 and 100 on 0.
        var expectedReturn = RouletteSettlement.Return(layout.Spots["17"], 250, data.spinResult, false)
            + RouletteSettlement.Return(layout.Spots["0"], 100, data.spinResult, false);
        // The total bet is 250 + 100 = 350, and the new balance is the old one less 350 plus the
        // return.
        Assert.Equal((350, expectedReturn, (double)(before - 350 + expectedReturn)), (data.bet, data.totalWin, data.tableBalance));
        // The server reports the double zero as 38, but the wheel selects it under the client's
        // own id.
        Assert.Equal(data.spinResult == 38 ? RouletteManager.BETID_555 : data.spinResult, manager.uiManager!.wheel2DManager!.SelectedNumber);
        Assert.Single(SentOfType("gameActive"));
        Assert.Empty(Errors);

        // Seven's first draw on the American wheel.
        Assert.Equal(5, data.spinResult);
    }
}
