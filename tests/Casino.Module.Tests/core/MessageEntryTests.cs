/*
 * Feeds JSON text to messageFromNative and checks where it ends up: calls to the module's
 * services, server-message events, replies on the channel, state kept on the manager, or a logged
 * error. The fixture supplies Manager, Channel, Calls and the log, and the constructor empties the
 * channel and starts event recording before a test body runs. Calls holds service calls and events
 * in one list, so joining it with ";" also checks their order. The manager, its event, the scene
 * manager and the preferences are reached through static members, so a test that changes scene or
 * resets the runtime alters what later lines see.
 */
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

public sealed class MessageEntryTests : BridgeFixture
{
    /// <summary>
    /// Building the fixture already sends the "initialised" message, so the channel is cleared to
    /// let tests count only their own output. RecordEvents makes events show up in Calls as "event
    /// type|messageType|args".
    /// </summary>
    public MessageEntryTests()
    {
        Channel.Clear();
        RecordEvents();
    }

    [Fact]
    public void First_frame_reads_the_scene_list_and_announces_the_module()
    {
        // A second fixture is needed because the constructor has already cleared this one's
        // channel, and with it the announcement under test.
        using var fresh = new BridgeFixture();
        Assert.Equal(["{\"type\":\"initialised\"}"], fresh.Channel.Sent);
        Assert.Equal(SceneManager.SceneNames, fresh.Manager.availableSceneInBuild);
        Assert.Contains(StartScene.Name, fresh.Manager.availableSceneInBuild);
    }

    /// <summary>
    /// An expected text lists service calls and events in order, then a download as "fetch ...". An
    /// empty text means the message caused none of these. Orientation shows three outcomes: 1 to 3,
    /// also as the text "2", force the screen and raise the event; 7 raises only the event; "x",
    /// 2.5 or a missing value stops the message before the event.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"slidersWindowOpen","args":{}}""", "SetMusicMuteStatus(False);event slidersWindowOpen||{}")]
    [InlineData("""{"type":"slidersWindowClose","args":{"x":1}}""", """SetMusicMuteStatus(True);StopAllPausableSounds;event slidersWindowClose||{"x":1}""")]
    [InlineData("""{"type":"message","args":{"gameName":"nyrablackjack","messageType":"deal","data":{}}}""", """event message|deal|{"gameName":"nyrablackjack","messageType":"deal","data":{}}""")]
    [InlineData("""{"type":"message","args":{"messageType":7}}""", """event message|(none)|{"messageType":7}""")]
    [InlineData("""{"type":"Message","args":{"messageType":"deal"}}""", """event Message||{"messageType":"deal"}""")]
    [InlineData("""{"type":"somethingNew","args":{"a":[1]}}""", """event somethingNew||{"a":[1]}""")]
    [InlineData("""{"type":"localizationInfo","args":{"language":"DE"}}""", "ChangeLanguage(DE,True)")]
    [InlineData("""{"type":"localizationInfo","args":{}}""", "")]
    [InlineData("""{"type":"setAndroidOrientation","args":{"orientation":"2"}}""", """ForceChangeOrientation(2);event setAndroidOrientation||{"orientation":"2"}""")]
    [InlineData("""{"type":"setAndroidOrientation","args":{"orientation":1}}""", """ForceChangeOrientation(1);event setAndroidOrientation||{"orientation":1}""")]
    [InlineData("""{"type":"setAndroidOrientation","args":{"orientation":3}}""", """ForceChangeOrientation(3);event setAndroidOrientation||{"orientation":3}""")]
    [InlineData("""{"type":"setAndroidOrientation","args":{"orientation":7}}""", """event setAndroidOrientation||{"orientation":7}""")]
    [InlineData("""{"type":"setAndroidOrientation","args":{"orientation":"x"}}""", "")]
    [InlineData("""{"type":"setAndroidOrientation","args":{"orientation":2.5}}""", "")]
    [InlineData("""{"type":"setAndroidOrientation","args":{}}""", "")]
    [InlineData("""{"type":"cloudFrontDetails","args":{"cloudFrontJsonUrl":"https://cdn.test","cloudFrontJsonFileName":"m.json","cloudFrontJsonVersionId":"v1"}}""", "fetch https://cdn.test/m.json?versionId=v1")]
    [InlineData("""{"type":"cloudFrontDetails","args":{"cloudFrontJsonUrl":"","cloudFrontJsonFileName":"m.json","cloudFrontJsonVersionId":"v1"}}""", "")]
    [InlineData("""{"type":"cloudFrontDetails","args":{"cloudFrontJsonUrl":"https://cdn.test","cloudFrontJsonVersionId":""}}""", "")]
    [InlineData("""{"type":"cloudFrontDetails","args":{"cloudFrontJsonFileName":"m.json","cloudFrontJsonVersionId":"v1"}}""", "")]
    [InlineData("""{"type":"cloudFrontDetails","args":{"cloudFrontJsonUrl":null,"cloudFrontJsonFileName":"m.json"}}""", "fetch /m.json?versionId=")]
    public void Each_group_goes_where_it_belongs(string message, string expected)
    {
        // Only the "message" group fills the middle field of an event: a messageType of 7 is
        // reported as "(none)", while "Message" with a capital counts as another group and leaves
        // the field blank.
        Manager.messageFromNative(message);
        // Downloads are observed through the log rather than through Calls. The 25 skipped
        // characters are the length of "InitFetchCloudFrontJson: ", so changing that log text
        // means changing both the search and the number.
        var fetches = Logged().Where(e => e.Text.Contains("InitFetchCloudFrontJson: ", StringComparison.Ordinal))
            .Select(e => "fetch " + e.Text[(e.Text.IndexOf("InitFetchCloudFrontJson: ", StringComparison.Ordinal) + 25)..]);
        // Fetches are appended after the calls whatever their real timing, so this comparison says
        // nothing about the order between the two kinds.
        Assert.Equal(expected, string.Join(";", Calls.Concat(fetches)));
        // These groups send the host no reply, unlike the consumed groups in the next test.
        Assert.Empty(Channel.Sent);
    }

    /// <summary>
    /// The expected calls contain no "event" entry, which shows that these groups are not passed on
    /// to subscribers. The replies are compared as one text, so for loadGame "unityOpen" has to go
    /// out before "gameLoading".
    /// </summary>
    [Theory]
    [InlineData("""{"type":"unloadGame","args":{"gameName":"g"}}""", "StopMusic;CompleteAndResetTweens", """{"type":"gameUnloaded","args":{"gameName":"g","status":true}}""")]
    [InlineData("""{"type":"unityClose","args":{}}""", "StopMusic;CompleteAndResetTweens", """{"type":"unityClose","args":{"gameName":"","status":true}}""")]
    [InlineData(
        """{"type":"loadGame","args":{"brandID":"KOTR","state_name":"nj"}}""",
        "",
        """{"type":"unityOpen","args":{"gameName":"","status":true}};{"type":"gameLoading","args":{"gameName":"","status":true}}""")]
    [InlineData(
        """{"type":"gameAvailable","args":{"gameName":"nyraemberlineroulette","cloudFrontBaseUrl":"https://cdn.test/b","brandID":"KOTR"}}""",
        "StopAllPausableSounds;StopMusic",
        """{"type":"gameAvailable","args":{"gameName":"nyraemberlineroulette","status":false}}""")]
    public void Consumed_groups_answer_the_host_themselves(string message, string calls, string sent)
    {
        Manager.messageFromNative(message);
        Assert.Equal(calls, string.Join(";", Calls));
        Assert.Equal(sent, string.Join(";", Channel.Sent));
        // With no asset mapper for the brand, loadGame and gameAvailable must leave the start
        // scene in place instead of opening a game.
        Assert.Equal(StartScene.Name, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Start_data_is_kept_where_the_games_read_it()
    {
        Manager.messageFromNative("""{"type":"loadGame","args":{"brandID":"KOTR","state_name":"nj","accountBalance":500000}}""");
        Assert.Equal("KOTR", Manager.GameBrandId);
        Assert.Equal("nj", Manager.GameState);
        // The manager keeps the start data as a dictionary, and converting it to a record here
        // proves that the balance survives as a number under the field name GameInfo expects.
        Assert.Equal(500000, JsonRecord.FromDictionary<GameInfo>(Manager.gameLoadData).args!.accountBalance);
        Assert.Contains(Logged(), e => e.Text.Contains("has no asset mapper; no game is shown", StringComparison.Ordinal));
    }

    [Fact]
    public void A_forced_orientation_holds_until_automatic_is_asked_for_again()
    {
        // Starts from an empty list so that "policy" can only come from the hook installed below.
        Calls.Clear();
        Manager.messageFromNative("""{"type":"setAndroidOrientation","args":{"orientation":2}}""");
        Assert.True(Manager.IsForceOrientation);
        // The hook is replaced after the orientation was forced, so any call in the next three
        // frames would come from the per-frame policy ignoring the force flag.
        ModuleServices.InitLandscapeSupport = _ => Calls.Add("policy");
        Host.AdvanceFrames(3);
        Assert.DoesNotContain("policy", Calls);

        // Id 3 asks for automatic rotation and so releases the force flag. The policy has to run
        // again on the very next frame.
        Manager.messageFromNative("""{"type":"setAndroidOrientation","args":{"orientation":3}}""");
        Assert.False(Manager.IsForceOrientation);
        Host.AdvanceFrames(1);
        Assert.Contains("policy", Calls);
    }

    /// <summary>
    /// The cases cover text that does not parse (empty, cut short, trailing characters, or 1e999,
    /// which is beyond the range of a double), a root that is not an object, a missing or
    /// non-string "type", and a missing or non-object "args".
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("{}")]
    [InlineData("""{"args":{"gameName":"g"}}""")]
    [InlineData("""{"type":"message"}""")]
    [InlineData("""{"type":5,"args":{"gameName":"g"}}""")]
    [InlineData("""{"type":null,"args":{}}""")]
    [InlineData("""{"type":"message","args":[]}""")]
    [InlineData("""{"type":"message","args":"x"}""")]
    [InlineData("""{"type":"message","args":{"messageType":"deal"}""")]
    [InlineData("""{"type":"message","args":{"messageType":"deal"}} trailing""")]
    [InlineData("""{"type":"message","args":{"n":1e999}}""")]
    public void Bad_messages_are_dropped_with_one_logged_error(string message)
    {
        Manager.messageFromNative(message);
        Assert.Empty(Calls);
        // Two of the rows carry the game name "g". The name staying empty shows that the envelope
        // is checked before anything is taken from "args".
        Assert.Equal(string.Empty, Manager.gameName);
        var error = Assert.Single(Errors);
        Assert.Contains("messageFromNative: dropped", error.Text);
    }

    [Fact]
    public void A_message_without_message_type_is_dropped_after_its_game_name_is_taken()
    {
        // The envelope is valid here, so the name is stored first and only then does the missing
        // "messageType" stop the message. Moving the name step behind that check would break this
        // test.
        Manager.messageFromNative("""{"type":"message","args":{"gameName":"nyrastormhorn","data":{}}}""");
        Assert.Empty(Calls);
        Assert.Equal("nyrastormhorn", Manager.gameName);
        Assert.Contains("without \"messageType\"", Assert.Single(Errors).Text);
    }

    [Fact]
    public void Game_name_is_taken_from_every_group_and_a_non_string_clears_it()
    {
        Manager.messageFromNative("""{"type":"unloadGame","args":{"gameName":"nyradunesgold"}}""");
        Assert.Equal("nyradunesgold", Manager.gameName);
        // "args" without a "gameName" key leaves the stored name alone. A key holding 5 replaces
        // it with null, which a later status message writes as a JSON null rather than as an empty
        // text.
        Manager.messageFromNative("""{"type":"slidersWindowOpen","args":{"other":1}}""");
        Assert.Equal("nyradunesgold", Manager.gameName);
        Manager.messageFromNative("""{"type":"slidersWindowOpen","args":{"gameName":5}}""");
        Assert.Null(Manager.gameName);
        Manager.SendActiveGameStatus();
        Assert.Equal("""{"type":"gameActive","args":{"gameName":null,"status":true}}""", Channel.Last);
    }

    [Fact]
    public void Sliding_window_flag_follows_the_host_and_the_stored_music_mute()
    {
        Manager.messageFromNative("""{"type":"slidersWindowClose","args":{}}""");
        Assert.False(Manager.IsSliderGameOpen);
        // The stored mute setting decides the argument on opening: 1 gives
        // SetMusicMuteStatus(True), whereas the theory above, with nothing stored, expects False.
        Preferences.SetInt(GameManager.MusicMuteKey, 1);
        Manager.messageFromNative("""{"type":"slidersWindowOpen","args":{}}""");
        Assert.True(Manager.IsSliderGameOpen);
        // The last entry is the event, so the music call is the one before it.
        Assert.Equal("SetMusicMuteStatus(True)", Calls[^2]);
    }

    [Fact]
    public void Localisation_stores_the_code_and_only_text_like_values_count()
    {
        Manager.messageFromNative("""{"type":"localizationInfo","args":{"language":"FR"}}""");
        Assert.Equal("FR", GameManager.sLocale);
        // An object is not accepted as a language: the earlier code stays and a single error is
        // logged.
        Manager.messageFromNative("""{"type":"localizationInfo","args":{"language":{}}}""");
        Assert.Equal("FR", GameManager.sLocale);
        Assert.Contains("not a text", Assert.Single(Errors).Text);
    }

    [Fact]
    public void Two_bonus_responses_keep_the_second_and_empty_the_first()
    {
        const string First = """{"type":"message","args":{"messageType":"bonusFreespinResponse","data":{"n":1}}}""";
        const string Second = """{"type":"message","args":{"messageType":"bonusFreespinResponse","data":{"n":2}}}""";
        Manager.messageFromNative(First);
        // Holds on to the manager's own dictionary, not a copy, so that the later check can see
        // what happens to that instance.
        var first = Manager.bonusFreeSpinsData;
        Assert.Equal(First, Json.Serialize(first));
        Manager.messageFromNative(Second);
        Assert.Equal(Second, Json.Serialize(Manager.bonusFreeSpinsData));
        // The second response empties the old dictionary, so code still holding a reference to it
        // loses the data. Anyone who needs the data past the next response has to copy it.
        Assert.Empty(first);

        // Resetting with true switches the feature on and discards the stored response as well.
        Manager.ResetBonusSpinFeature(true);
        Assert.True(Manager.IsBonusSpinFeatureActive);
        Assert.Empty(Manager.bonusFreeSpinsData);
    }

    [Fact]
    public void Bet_limits_are_captured_only_while_the_start_scene_is_active()
    {
        Manager.messageFromNative("""{"type":"message","args":{"messageType":"BetLimitResponse","limits":[1,2]}}""");
        // What is stored is the "args" part alone, unlike the bonus response, which is kept with
        // its "type" envelope.
        Assert.Equal("""{"messageType":"BetLimitResponse","limits":[1,2]}""", Json.Serialize(Manager.betLimitData));

        LoadGameScene();
        Manager.messageFromNative("""{"type":"message","args":{"messageType":"BetLimitResponse","limits":[3]}}""");
        Assert.Equal("""{"messageType":"BetLimitResponse","limits":[1,2]}""", Json.Serialize(Manager.betLimitData));
        // The scene decides only whether the limits are stored. The event is raised in both
        // scenes, hence two entries.
        Assert.Equal(2, Calls.Count(c => c.StartsWith("event message|BetLimitResponse", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The host sends actions as an object of name and id, and the popup receives them as an array
    /// of name and id pairs, with the text "3" turned into the number 3. Missing data becomes null
    /// texts and empty lists. One unusable id, such as "x", suppresses both the popup and the
    /// event.
    /// </summary>
    [Theory]
    [InlineData(
        """{"type":"message","args":{"messageType":"error","data":{"errorTitle":"T","message":"ERR_KEY","actions":{"Close":1,"Retry":"3"},"amountObj":[150]}}}""",
        """ShowLobbyError({"type":"message","args":{"messageType":"error","data":{"errorTitle":"T","message":"ERR_KEY","actions":[{"buttonName":"Close","buttonActionID":1},{"buttonName":"Retry","buttonActionID":3}],"amountObj":[150]}}});event message|error""")]
    [InlineData(
        """{"type":"message","args":{"messageType":"error"}}""",
        """ShowLobbyError({"type":"message","args":{"messageType":"error","data":{"errorTitle":null,"message":null,"actions":[],"amountObj":[]}}});event message|error""")]
    [InlineData(
        """{"type":"message","args":{"messageType":"error","data":{"message":"K"}}}""",
        """ShowLobbyError({"type":"message","args":{"messageType":"error","data":{"errorTitle":null,"message":"K","actions":[],"amountObj":[]}}});event message|error""")]
    [InlineData("""{"type":"message","args":{"messageType":"error","data":{"actions":{"Close":1,"Oops":"x","Retry":3}}}}""", "")]
    public void Start_scene_errors_go_to_the_lobby_popup_before_the_event(string message, string expected)
    {
        Manager.messageFromNative(message);
        // Cuts an event at its first "|{" so that only type and message type are compared. The
        // popup call keeps its full text.
        Assert.Equal(expected, string.Join(";", Calls.Select(c => c.StartsWith("event", StringComparison.Ordinal) ? c[..c.IndexOf("|{", StringComparison.Ordinal)] : c)));
    }

    [Fact]
    public void A_bad_action_value_is_logged_and_the_actions_before_it_stay()
    {
        var record = new ErrorResponseInfo();
        var args = (OrderedDictionary<string, object?>)Json.Parse("""{"data":{"actions":{"Close":1,"Half":2.5,"Oops":true,"Retry":3}}}""")!;
        Assert.False(GameManager.SetAdditionalErrorResponseInfos(record, args));
        // Entries are handled in order and the first bad one ends the loop: 1 is taken, 2.5
        // becomes 2, true fails, and "Retry" is not reached. The record keeps what was added
        // before the failure, so a false result does not mean that it is unchanged.
        Assert.Equal([("Close", 1), ("Half", 2)], record.args!.data!.actions!.Select(a => (a.buttonName!, a.buttonActionID)));
        Assert.Contains("\"Oops\" has no numeric action id", Assert.Single(Errors).Text);
    }

    [Fact]
    public void Game_scene_errors_only_reach_the_event()
    {
        LoadGameScene();
        // The same kind of bad action that silences a message in the start scene does no harm
        // here, because the error record is not built once a game scene is active.
        Manager.messageFromNative("""{"type":"message","args":{"messageType":"error","data":{"actions":{"Oops":"x"}}}}""");
        // "event message|error" is 19 characters long, so the slice leaves out the arguments.
        Assert.Equal("event message|error", Assert.Single(Calls)[..19]);
    }

    [Fact]
    public void Download_headers_are_kept_until_the_next_message_that_names_them()
    {
        Manager.messageFromNative("""{"type":"cloudFrontDetails","args":{"cloudFrontJsonUrl":"u","cloudFrontJsonVersionId":"v","trackingInformation":{"Cookie":"secret"}}}""");
        Assert.Equal("""{"Cookie":"secret"}""", Json.Serialize(Manager.CloudFrontHeader));
        Assert.Equal("u", Manager._cloudFrontJsonResponseInfo.args!.cloudFrontJsonUrl);

        Manager.messageFromNative("""{"type":"cloudFrontDetails","args":{"cloudFrontJsonUrl":"u2","cloudFrontJsonVersionId":"v"}}""");
        // The second message has no "trackingInformation", so the earlier headers stay in use
        // although the address changed. Naming the key with something other than an object, as the
        // third message does, empties them.
        Assert.Equal("""{"Cookie":"secret"}""", Json.Serialize(Manager.CloudFrontHeader));

        Manager.messageFromNative("""{"type":"cloudFrontDetails","args":{"cloudFrontJsonUrl":"u3","cloudFrontJsonVersionId":"v","trackingInformation":"none"}}""");
        Assert.Empty(Manager.CloudFrontHeader);
    }

    [Fact]
    public void Availability_request_is_kept_as_a_record()
    {
        Manager.messageFromNative("""{"type":"gameAvailable","args":{"gameName":"nyrablackjack","brandID":5}}""");
        Assert.Equal("nyrablackjack", Manager._gameAvailableResponseInfo.args!.gameName);
        // A number is not converted to text for a string field: the brand is left null, and the
        // host still gets its negative answer.
        Assert.Null(Manager._gameAvailableResponseInfo.args.brandID);
        Assert.Equal("""{"type":"gameAvailable","args":{"gameName":"nyrablackjack","status":false}}""", Assert.Single(Channel.Sent));
    }

    [Fact]
    public void Subscribers_run_in_order_and_one_that_throws_does_not_stop_the_rest()
    {
        // The first handler fails on purpose. The second one replies to the host, so its message
        // on the channel proves that it still ran.
        GameManager.OnServerMessageReceived += (_, _, _, _) => throw new InvalidOperationException("boom");
        GameManager.OnServerMessageReceived += (_, _, type, _) => GameManager.instance!.SendGameState(type + "Seen");

        Manager.messageFromNative("""{"type":"message","args":{"messageType":"deal"}}""");

        // The one entry is the fixture's recorded event. The exception appears only as a logged
        // error and does not reach the caller of messageFromNative.
        Assert.Single(Calls);
        Assert.Equal("""{"type":"GameState","args":{"state":"dealSeen","gameName":""}}""", Channel.Last);
        Assert.Contains("boom", Assert.Single(Errors).Text);
    }

    [Fact]
    public void Inbound_messages_are_logged_with_download_headers_masked()
    {
        const string Plain = """{"type":"message","args":{"messageType":"deal","data":{}}}""";
        Manager.messageFromNative(Plain);
        // Two shapes of header value are used, a text and a nested object. Both must be replaced
        // whole by "***" while the header names stay readable. The empty address keeps a download
        // from starting.
        Manager.messageFromNative("""{"type":"cloudFrontDetails","args":{"cloudFrontJsonUrl":"","trackingInformation":{"Cookie":"k=v; s=t","X-Auth":{"deep":1}}}}""");

        var lines = LogLines.Where(e => e.Text.Contains("messageFromNative: ", StringComparison.Ordinal)).Select(e => e.Text).ToArray();
        Assert.Equal(
            [
                "CasinoModule messageFromNative: " + Plain,
                """CasinoModule messageFromNative: {"type":"cloudFrontDetails","args":{"cloudFrontJsonUrl":"","trackingInformation":{"Cookie":"***","X-Auth":"***"}}}""",
            ],
            lines);
        // Searches the whole log, not just the inbound lines, so a header value printed by another
        // step would fail the test too.
        Assert.DoesNotContain(LogLines, e => e.Text.Contains("k=v", StringComparison.Ordinal));
    }

    [Fact]
    public void The_singleton_is_found_again_after_its_object_is_destroyed_and_a_reset_clears_subscribers()
    {
        Assert.Same(Manager, GameManager.instance);
        SceneObject.DestroyImmediate(Manager.Owner);
        // Once the owner is destroyed the lookup must give null instead of the dead manager, and
        // building the scene again must give a new instance.
        Assert.Null(GameManager.instance);

        StartScene.Build(SceneManager.ActiveScene);
        var second = GameManager.instance;
        Assert.NotNull(second);
        Assert.NotSame(Manager, second);

        // The reset drops the event's subscribers, including the recorder, so the message sent
        // afterwards leaves Calls empty. A test that resets the runtime has to subscribe again if
        // it wants events.
        Runtime.Reset();
        Calls.Clear();
        StartScene.Load();
        GameManager.instance!.messageFromNative("""{"type":"message","args":{"messageType":"deal"}}""");
        Assert.Empty(Calls);
    }

    /// <summary>
    /// Registers an empty scene and makes it active, which is enough to leave the start scene
    /// without real game content. Callers go on using the same Manager afterwards.
    /// </summary>
    private static void LoadGameScene()
    {
        SceneManager.Register("nyrablackjack", _ => { });
        SceneManager.LoadScene("nyrablackjack");
        Assert.Equal("nyrablackjack", SceneManager.ActiveSceneName);
    }
}
