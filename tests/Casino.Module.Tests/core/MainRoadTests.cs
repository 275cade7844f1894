/*
 * Plays the host's side of the bridge: JSON messages go in through the manager, frames run on the
 * virtual clock, and the replies collected in Channel are compared with exact expectations. The
 * path has a fixed order: ReadManifest must come before AskFor for a lookup to succeed, and
 * SendLoadGame needs the scene and bundle that a successful AskFor leaves behind. Tests that
 * expect a failure change the published content or set Server.Fault before the step concerned.
 * Channel and Calls accumulate, so tests clear them between steps whenever an exact list is
 * compared afterwards.
 */
using Casino.Desktop;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>The road from "cloudFrontDetails" to "gameLoaded" against a loopback content server.</summary>
public sealed class MainRoadTests : MainRoadFixture
{
    [Fact]
    public void First_download_reports_rising_progress_then_the_bundle_and_the_game()
    {
        // Throttled, so that the transfer spans many frames and its progress is seen.
        Server.Fault = new ContentFault { PathContains = ".bundle", BytesPerSecond = 600_000 };
        // With 300,000 payload bytes at 600,000 bytes per second, the bundle transfer lasts about
        // half a second of real time. The fault matches ".bundle" paths, so the manifest itself
        // arrives unthrottled.
        ReadManifest();
        Assert.Equal(["requestForGameAvailability"], SentTypes);

        AskFor(Constants.AMERICAN_ROULETTE_PA);
        Assert.Equal("StopAllPausableSounds;StopMusic", string.Join(";", Calls));
        Assert.True(Until(() => SentTypes.Contains("gameAvailable")));
        Assert.Equal(GameScene, SceneManager.ActiveSceneName);

        // Channel was not cleared after the manifest was read, so the first message is still
        // "requestForGameAvailability" and is skipped.
        var sent = Channel.Sent.Skip(1).ToList();
        // TakeWhile collects just the leading run of progress messages. A progress report arriving
        // after the bundle message would stay in the remainder and break the exact comparison
        // below.
        var loading = sent.TakeWhile(m => TypeOf(m) == "UnityGameBundleLoading").Select(m => (long)ArgsOf(m)["percent"]!).ToList();
        Assert.True(loading.Count >= 3, "only " + loading.Count + " progress reports");
        Assert.Equal(100, loading[^1]);
        // Every report before the final 100 must stay at 98 or lower, so the host can't take a
        // nearly finished transfer for a finished one.
        Assert.All(loading.Take(loading.Count - 1), p => Assert.InRange(p, 0, 98));
        // Sorting and removing duplicates must change nothing, which proves that the percentages
        // rise strictly: 10, 10, 20 would fail as surely as 20, 10.
        Assert.Equal(loading.Order().Distinct(), loading);
        Assert.Equal(
            [
                """{"type":"UnityGameBundleDownloaded","args":{"gameName":"nyraamericanroulettepa"}}""",
                """{"type":"gameAvailable","args":{"gameName":"nyraamericanroulettepa","status":true}}""",
            ],
            sent.Skip(loading.Count));

        // The download carried the host's header and the manifest's size; the version is recorded.
        var request = Server.Requests.Single(r => r.Path == BundlePath);
        Assert.Equal("versionId=" + BundleVersion, request.Query);
        Assert.Equal(TrackingValue, request.Header(TrackingHeader));
        // The header repeats the size declared in the manifest, 304000, and not the real length of
        // the bundle.
        Assert.Equal((PayloadBytes + 4000).ToString(System.Globalization.CultureInfo.InvariantCulture), request.Header("fileSize"));
        Assert.Equal(TrackingValue, Server.Requests.Single(r => r.Path == ManifestPath).Header(TrackingHeader));
        // The tracking value has to reach the server on both requests and yet stay out of the log.
        Assert.DoesNotContain(Logged(), e => e.Text.Contains(TrackingValue, StringComparison.Ordinal));
        Assert.Equal(BundleVersion, Preferences.GetString("kotr_americanroulette"));
        Assert.True(BundleCache.Default.IsCached(Server.AddressOf(BundlePath)));

        var mapper = Mapper;
        Assert.Equal(["LoadAssetsFromBundle", "LoadAudioClipsFromBundle", "LoadTextAssetsFromBundle", "OnAssetBundleLoaded"], mapper.Steps);
        Assert.Equal(["click", "win"], mapper.dist_SoundFiles.Keys.Order());
        Assert.Equal("Test rules", mapper.GetTextAsset("rules"));
        Assert.Equal(string.Empty, mapper.GetTextAsset("missing"));
        // The mapper no longer holds the bundle once its assets are loaded, so a sprite asked for
        // afterwards comes back null.
        Assert.Null(mapper.assetBundle);
        mapper.AskForSpriteNow();
        Assert.Null(mapper.LateSprite);

        Channel.Clear();
        SendLoadGame(Constants.AMERICAN_ROULETTE_PA);
        Host.Step();
        Assert.Equal(["unityOpen", "gameLoading", "gameLoaded"], SentTypes);
        var game = Assert.Single(SceneObject.FindAll<TestGame>());
        Assert.Null(game.Owner.Parent);
        // The running game shares the payload object with the prefab's component; making the
        // instance does not duplicate the bytes.
        Assert.Same(((TestGame)mapper.gamePrefab!.Components[1]).payload, game.payload);
        Assert.Equal(123456, JsonRecord.FromDictionary<GameInfo>(Manager.gameLoadData).args!.accountBalance);
    }

    [Fact]
    public void The_host_hears_of_the_bundle_only_after_a_twentieth_of_a_second()
    {
        ReadManifest();
        Channel.Clear();
        AskFor(Constants.AMERICAN_ROULETTE);
        // Frames of 0.01 s are fine enough to bracket the 0.05 s pause: after 0.04 s the host must
        // have heard nothing of the bundle, and after 0.06 s both messages must be there.
        Assert.True(Host.AdvanceUntil(() => Mapper.Steps.Contains("OnAssetBundleLoaded"), limitSeconds: 2_000_000, frameSeconds: 0.01));

        Host.AdvanceSeconds(0.04, frameSeconds: 0.01);
        Assert.DoesNotContain("UnityGameBundleDownloaded", SentTypes);
        Host.AdvanceSeconds(0.02, frameSeconds: 0.01);
        Assert.Equal(["UnityGameBundleDownloaded", "gameAvailable"], SentTypes.Where(t => t != "UnityGameBundleLoading"));
    }

    [Fact]
    public void A_cached_bundle_answers_without_progress_and_a_second_request_replaces_the_scene()
    {
        ReadManifest();
        AskFor(Constants.AMERICAN_ROULETTE);
        Assert.True(Until(() => SentTypes.Contains("gameAvailable")));
        var firstMapper = Mapper;
        SendLoadGame(Constants.AMERICAN_ROULETTE);

        Channel.Clear();
        // The second request uses the other identifier, which maps to the same bundle and scene,
        // so the cached file has to serve both names.
        AskFor(Constants.AMERICAN_ROULETTE_PA);
        Assert.True(Until(() => SentTypes.Contains("gameAvailable")));

        Assert.Equal(
            [
                """{"type":"UnityGameBundleDownloaded","args":{"gameName":"nyraamericanroulettepa"}}""",
                """{"type":"gameAvailable","args":{"gameName":"nyraamericanroulettepa","status":true}}""",
            ],
            Channel.Sent);
        // The count covers both requests, so the second one sent nothing to the server for the
        // bundle.
        Assert.Equal(1, BundleRequests);
        Assert.True(Mapper.Download!.FromCache);
        // The scene is loaded afresh even though its name is unchanged: the old mapper and its
        // game are gone, and no new game exists until the next "loadGame". The manager outlives
        // the change.
        Assert.False(firstMapper.IsAlive());
        Assert.Empty(SceneObject.FindAll<TestGame>());
        Assert.Single(SceneObject.FindAll<GameManager>());
    }

    /// <summary>
    /// The served manifest has one roulette entry, under the brand KOTR. The cases miss it through
    /// the game, through the brand, or, in the last one, because the manifest has not been read
    /// yet.
    /// </summary>
    [Theory]
    [InlineData("nyraunknowngame", "KOTR", true)]
    [InlineData(Constants.STORMHORN, "KOTR", true)]
    [InlineData(GameManager.PremiumBlackjackScene, "KOTR", true)]
    [InlineData(Constants.AMERICAN_ROULETTE, "OTHERBRAND", true)]
    [InlineData(Constants.AMERICAN_ROULETTE, null, true)]
    [InlineData(Constants.AMERICAN_ROULETTE, "KOTR", false)]
    public void A_game_that_cannot_be_offered_answers_false_and_loads_nothing(string game, string? brand, bool manifestRead)
    {
        // Without the manifest step there is nothing to clear, because the fixture's constructor
        // already emptied Channel.
        if (manifestRead)
        {
            ReadManifest();
            Channel.Clear();
        }

        Calls.Clear();
        AskFor(game, brand);
        // A few frames give a wrongly started scene load or download time to show itself before
        // the checks. Sounds and music are stopped even for a refused request.
        Host.AdvanceFrames(3);

        Assert.Equal(["""{"type":"gameAvailable","args":{"gameName":"GAME","status":false}}""".Replace("GAME", game, StringComparison.Ordinal)], Channel.Sent);
        Assert.Equal("StopAllPausableSounds;StopMusic", string.Join(";", Calls));
        Assert.Equal(StartScene.Name, SceneManager.ActiveSceneName);
        Assert.Equal(0, BundleRequests);
    }

    [Fact]
    public void A_manifest_that_is_not_an_object_still_asks_for_a_game_and_every_lookup_fails()
    {
        PublishManifest("[\"kotr/demo\"]");
        ReadManifest();
        Assert.Equal(["requestForGameAvailability"], SentTypes);
        Assert.Contains(Errors, e => e.Text.Contains("the manifest is not a JSON object", StringComparison.Ordinal));

        Channel.Clear();
        AskFor(Constants.AMERICAN_ROULETTE);
        // No frame runs between the request and this check, so a failed lookup has to be answered
        // within the message call itself.
        Assert.Equal(["""{"type":"gameAvailable","args":{"gameName":"nyraamericanroulette","status":false}}"""], Channel.Sent.Where(m => TypeOf(m) == "gameAvailable"));
    }

    [Fact]
    public void A_manifest_that_cannot_be_fetched_is_logged_and_the_host_hears_nothing()
    {
        Server.Fault = new ContentFault { PathContains = ManifestPath, Status = 503 };
        // ReadManifest also returns once the fetch failure is logged; the availability request it
        // otherwise waits for never comes here.
        ReadManifest();

        Assert.Empty(Channel.Sent);
        Assert.Contains("HTTP 503", Assert.Single(Errors).Text);
    }

    [Theory]
    [InlineData("status", "uWebRequest Exception: HTTP 500 Internal Server Error")]
    [InlineData("stall", "uWebRequest Exception: Nothing received for 0.3 s (stalled)")]
    [InlineData("oversized", "uWebRequest Exception: The answer is larger than the 1428576 bytes allowed for this download")]
    [InlineData("no template", "TestGameMapper: bundle testgame cannot make this game (no game template); the game is not available")]
    public void A_download_that_fails_or_cannot_make_the_game_is_logged_and_answered_false(string fault, string error)
    {
        var stallTimeout = HttpRequest.DefaultStallTimeout;
        // The timeout is static and would leak into other tests, so the finally block restores it.
        // Its 300 ms is the "0.3 s" in the expected stall message.
        HttpRequest.DefaultStallTimeout = TimeSpan.FromMilliseconds(300);
        try
        {
            // These two faults lie in the content, so the body and a manifest carrying its version
            // are published before the manifest is read. The other two are transport faults, set
            // just before the download.
            if (fault is "oversized" or "no template")
            {
                var body = fault == "oversized" ? new byte[3_000_000]
                    : new Casino.Engine.BundleWriter("testgame").AddText("rules", "Test rules").ToBytes();
                PublishManifest(ManifestFor(Server.Publish(BundlePath, body)));
            }

            ReadManifest();
            Channel.Clear();
            Server.Fault = fault switch
            {
                "status" => new ContentFault { PathContains = ".bundle", Status = 500 },
                "stall" => new ContentFault { PathContains = ".bundle", StallAfter = 1000 },
                _ => null,
            };
            AskFor(Constants.AMERICAN_ROULETTE);
            Assert.True(Until(() => SentTypes.Contains("gameAvailable")));
            // The extra second shows that the refusal is final: the false answer stays the last
            // message and the server sees no second bundle request.
            Host.AdvanceSeconds(1);

            Assert.Equal("""{"type":"gameAvailable","args":{"gameName":"nyraamericanroulette","status":false}}""", Channel.Sent[^1]);
            Assert.DoesNotContain("UnityGameBundleDownloaded", SentTypes);
            Assert.Contains(Errors, e => e.Text.EndsWith(error, StringComparison.Ordinal));
            Assert.Equal(GameScene, SceneManager.ActiveSceneName);
            Assert.Equal(1, BundleRequests);
            // A bundle without a template is still a sound download and stays cached, while the
            // failed transfers leave neither a cache entry nor a temporary file.
            Assert.Equal(fault == "no template", BundleCache.Default.IsCached(Server.AddressOf(BundlePath)));
            Assert.Empty(Directory.GetFiles(Path.Combine(BundleCache.Default.Root, BundleCache.TemporaryFolderName)));
        }
        finally
        {
            HttpRequest.DefaultStallTimeout = stallTimeout;
        }
    }

    [Fact]
    public void A_manifest_past_its_limit_is_refused_unread()
    {
        // The padding alone is 9 × 1,048,576 = 9,437,184 characters, which is over the limit of
        // 8,388,608 bytes.
        PublishManifest("{\"pad\":\"" + new string('a', 9 << 20) + "\"}");
        ReadManifest();

        Assert.Empty(Channel.Sent);
        Assert.Contains("the manifest could not be fetched: The answer is larger than the 8388608 bytes kept in memory", Assert.Single(Errors).Text);
        Assert.DoesNotContain(Logged(), e => e.Text.Contains("OnJsonDataFetched", StringComparison.Ordinal));
    }

    [Fact]
    public void LoadGamePrefab_twice_leaves_one_game_and_a_bonus_offer_keeps_the_game_in_place()
    {
        ReadManifest();
        AskFor(Constants.AMERICAN_ROULETTE);
        Assert.True(Until(() => SentTypes.Contains("gameAvailable")));

        // Both load messages arrive before a frame runs, and the check after the step must still
        // find a single game.
        SendLoadGame(Constants.AMERICAN_ROULETTE);
        SendLoadGame(Constants.AMERICAN_ROULETTE);
        Host.Step();
        var game = Assert.Single(SceneObject.FindAll<TestGame>());
        Assert.Same(game.Owner, Mapper.instantiatedGamePrefab);

        // With the bonus feature set, a further "loadGame" keeps the very same game object, and
        // the mapper's LoadGamePrefab count stays at two.
        Manager.ResetBonusSpinFeature(true);
        SendLoadGame(Constants.AMERICAN_ROULETTE);
        Host.Step();
        Assert.Same(game, Assert.Single(SceneObject.FindAll<TestGame>()));
        Assert.Equal(["LoadGamePrefab", "LoadGamePrefab"], Mapper.Steps.Where(s => s == "LoadGamePrefab"));
    }

    [Fact]
    public void Unloading_cleans_up_answers_and_keeps_the_game_scene_until_the_next_request()
    {
        ReadManifest();
        AskFor(Constants.AMERICAN_ROULETTE);
        Assert.True(Until(() => SentTypes.Contains("gameAvailable")));
        SendLoadGame(Constants.AMERICAN_ROULETTE);
        Calls.Clear();
        Channel.Clear();

        Manager.messageFromNative("""{"type":"unloadGame","args":{}}""");
        Manager.messageFromNative("""{"type":"unityClose","args":{}}""");

        // Each of the two messages does the full clean-up by itself, hence the repeated pair. No
        // frame runs in between, so the clean-up and the answers happen inside the calls.
        Assert.Equal("StopMusic;CompleteAndResetTweens;StopMusic;CompleteAndResetTweens", string.Join(";", Calls));
        Assert.Equal(["gameUnloaded", "unityClose"], SentTypes);
        Assert.Equal(GameScene, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void A_success_that_yields_no_bundle_restarts_three_times_with_growing_pauses_then_stops()
    {
        // The server always answers 200, with a body that is not a zip.
        var version = Server.Publish(BundlePath, "<html>not a bundle</html>"u8.ToArray());
        PublishManifest(ManifestFor(version));
        ReadManifest();
        Channel.Clear();
        AskFor(Constants.AMERICAN_ROULETTE);
        var start = Host.Elapsed;
        Assert.True(Until(() => Errors.Any(e => e.Text.Contains("giving up", StringComparison.Ordinal))));
        // Running on after the last attempt proves that no fourth restart follows.
        Host.AdvanceSeconds(5);

        var restarts = Logged().Where(e => e.Text.Contains("gave no bundle; restart", StringComparison.Ordinal)).Select(e => e.Text[(e.Text.IndexOf("restart", StringComparison.Ordinal))..]).ToList();
        Assert.Equal(["restart 1 of 3 in 0.5 s", "restart 2 of 3 in 1.0 s", "restart 3 of 3 in 2.0 s"], restarts);
        Assert.Equal(4, Logged().Count(e => e.Text.Contains("Downloaded file is not a usable bundle", StringComparison.Ordinal)));
        // The pauses add up to 0.5 + 1.0 + 2.0 = 3.5 s on the virtual clock, plus the 5 s just
        // run.
        Assert.True(Host.Elapsed - start >= 3.5 + 5);
        Assert.Equal(1 + 3, BundleRequests);
        Assert.Equal(["""{"type":"gameAvailable","args":{"gameName":"nyraamericanroulette","status":false}}"""], Channel.Sent.Where(m => TypeOf(m) == "gameAvailable"));
        // An unusable body takes a different route from a failed transfer: it is retried, and it
        // is not logged as a request exception.
        Assert.DoesNotContain(Logged(), e => e.Text.Contains("uWebRequest Exception", StringComparison.Ordinal));
        Assert.False(BundleCache.Default.IsCached(Server.AddressOf(BundlePath)));
    }
}
