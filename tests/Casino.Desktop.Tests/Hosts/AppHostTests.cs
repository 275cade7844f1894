/*
 * Drives AppHost inside the test process on a HeadlessHost and checks the message traffic between
 * host and game module. The constructor redirects the process-wide log sink, preferences file and
 * bundle cache to a folder of the test's own, and Dispose puts them back. A test calls Start,
 * which attaches the app and loads the start scene, then advances frames with Until until a stage
 * or scene is reached. Outbound and Inbound are not recorded separately: both are cut from
 * captured log lines by their marker, so the assertions depend on the wording of the log.
 */
using Casino.Desktop;
using Casino.Desktop.Hosts;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Desktop.Tests.Hosts;

/// <summary>The in-process app host with the desktop's scene list and its loopback content.</summary>
public sealed class AppHostTests : IClassFixture<AppHostTests.ContentFolder>, IDisposable
{
    private readonly ContentFolder _content;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-apphost-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Locked on itself in the sink, Start and Lines, so an entry logged from another thread cannot
    /// disturb a reader.
    /// </summary>
    private readonly List<LogEntry> _log = [];
    private readonly Action<LogEntry> _previousSink;
    private readonly string _previousPreferences;
    private readonly BundleCache _previousCache;
    private HeadlessHost? _host;
    private AppHost? _app;

    public AppHostTests(ContentFolder content)
    {
        _content = content;
        Directory.CreateDirectory(_folder);
        // SetSink returns the sink it replaces, which Dispose needs to restore the earlier
        // logging.
        _previousSink = Log.SetSink(entry =>
        {
            lock (_log)
            {
                _log.Add(entry);
            }
        });
        _previousPreferences = Preferences.FilePath;
        Preferences.FilePath = Path.Combine(_folder, "preferences.json");
        _previousCache = BundleCache.Default;
        // An empty cache for each test makes the first start download its bundle, while a second
        // start in the same test still finds it.
        BundleCache.Default = new BundleCache(Path.Combine(_folder, "cache"));
    }

    private GameManager Manager => GameManager.instance!;

    /// <summary>The module's outbound messages, in order.</summary>
    private IEnumerable<string> Outbound => Lines("messageToNative: ");

    private IEnumerable<string> Inbound => Lines("messageFromNative: ");

    /// <summary>
    /// The app goes first, while the statics it was started with are still in place. The folder
    /// goes last, after the cache and preferences have stopped pointing into it.
    /// </summary>
    public void Dispose()
    {
        _app?.Dispose();
        Runtime.Reset();
        HostChannel.Current = null;
        BundleCache.Default = _previousCache;
        Preferences.FilePath = _previousPreferences;
        Log.SetSink(_previousSink);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void With_a_game_the_host_goes_the_whole_road_and_logs_every_step()
    {
        Start(new AppHostOptions { Game = Constants.SLIDER_EURO_ROULETTE, Language = "DE" });
        Assert.True(Until(() => _app!.Stage == AppHostStage.Playing), string.Join("\n", Lines(string.Empty)));

        // Progress messages are filtered out, so their number does not matter; the order of the
        // other messages must match exactly.
        Assert.Equal(
            ["initialised", "requestForGameAvailability", "UnityGameBundleDownloaded", "gameAvailable", "unityOpen", "gameLoading", "gameLoaded"],
            Outbound.Select(TypeOf).Where(t => t != "UnityGameBundleLoading"));
        Assert.Equal(["localizationInfo", "cloudFrontDetails", "gameAvailable", "loadGame"], Inbound.Select(TypeOf));
        Assert.Equal("""{"type":"localizationInfo","args":{"language":"DE"}}""", Inbound.First());
        // The tracking value is masked in the log. The real one is checked below on the download
        // request, where it starts with "desktop-".
        Assert.Contains("\"trackingInformation\":{\"X-Casino-Tracking\":\"***\"}", Inbound.ElementAt(1));
        Assert.Equal(
            """{"type":"gameAvailable","args":{"gameName":"nyraslidereuroroulette","cloudFrontBaseUrl":"BASE","brandID":"KOTR"}}""".Replace("BASE", _app!.Content.ManifestFolderUrl, StringComparison.Ordinal),
            Inbound.ElementAt(2));

        // The start data comes from the data file, the balance from the dealer's demo wallet.
        var start = JsonRecord.FromDictionary<GameInfo>(Manager.gameLoadData).args!;
        // Amounts are in hundredths: a balance of 500,000 appears in the header as $5,000.00.
        Assert.Equal((500_000L, 100, 50_000, "KOTR", "nj"), (start.accountBalance, start.minBetAmount, start.maxBetAmount, start.brandID, start.state_name));
        Assert.Equal([50, 100, 500, 1000, 2500, 10000], start.positionalParamters);
        Assert.Equal("$5,000.00", Casino.SliderGames.Roulette.GameUI.Instance!.headerBalanceText!.Text);
        // Single also requires that exactly one bundle request was made.
        var download = _app.Content.Server.Requests.Single(r => r.Path.EndsWith(".bundle", StringComparison.Ordinal));
        Assert.StartsWith("desktop-", download.Header("X-Casino-Tracking"));
        Assert.Contains(Lines("App host: "), l => l.Contains("nyraslidereuroroulette is loaded; balance $5,000.00", StringComparison.Ordinal));

        // The game's home button, then the error popup's close: each time back at the game choice.
        Manager.UnloadGame();
        // No frame is advanced before this check, so UnloadGame itself must have changed the
        // stage.
        Assert.Equal(AppHostStage.ChoosingGame, _app.Stage);
        Manager.SendUnityCloseStatus();
        _host!.AdvanceFrames(2);
        Assert.Equal(["gameUnloaded", "unityClose", "unityClose"], Outbound.Select(TypeOf).TakeLast(3));
        Assert.Equal("unityClose", TypeOf(Inbound.Last()));
        Assert.Equal(AppHostStage.ChoosingGame, _app.Stage);
    }

    [Fact]
    public void A_second_run_opens_the_cached_bundle_without_a_download()
    {
        Start(new AppHostOptions { Game = Constants.SLIDER_EURO_ROULETTE });
        Assert.True(Until(() => _app!.Stage == AppHostStage.Playing));
        // Only the app is disposed, and the field is cleared so that Dispose does not do it again.
        // BundleCache.Default stays as it was, which lets the next start find the stored bundle.
        _app!.Dispose();
        _app = null;

        Start(new AppHostOptions { Game = Constants.MINI_SLIDER_EURO_ROULETTE });
        Assert.True(Until(() => _app!.Stage == AppHostStage.Playing));
        // The request list belongs to the second app's server, so the first download is not in it.
        // The second game differs from the first, so the two must share a bundle for this to hold.
        Assert.DoesNotContain(_app!.Content.Server.Requests, r => r.Path.EndsWith(".bundle", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, "on offer: nyrasliderperfectblackjackpro, nyrasliderblackjack")]
    [InlineData(Constants.VORN_HIGHCREST, "nyravornhighcrests is not available")]
    public void Without_a_playable_game_the_host_shows_the_lobby(string? game, string logged)
    {
        Start(new AppHostOptions { Game = game });
        // The stage alone is not enough: the wait also needs a first outbound message, which shows
        // that the module has begun to talk.
        Assert.True(Until(() => _app!.Stage == AppHostStage.ChoosingGame && Outbound.Any()));
        // Ten more frames give an unwanted "loadGame" time to appear before its absence is
        // checked.
        _host!.AdvanceFrames(10);

        Assert.Equal(AppHostStage.ChoosingGame, _app!.Stage);
        Assert.Equal(LobbyScene.Name, SceneManager.ActiveSceneName);
        Assert.Contains(Lines("App host: "), l => l.Contains(logged, StringComparison.Ordinal));
        Assert.DoesNotContain("loadGame", Inbound.Select(TypeOf));
    }

    [Fact]
    public void A_lobby_button_takes_its_game_the_whole_road_and_an_unbuilt_game_says_so()
    {
        Start(new AppHostOptions());
        Assert.True(Until(() => SceneManager.ActiveSceneName == LobbyScene.Name));
        var lobby = SceneObject.FindFirst<Lobby>()!;
        Assert.Equal(LobbyScene.Greeting, lobby.statusText!.Text);

        // An identifier whose scene is not built: the module answers false and the lobby stays, saying so.
        LobbyButton("Slots", Constants.VORN_HIGHCREST).Press();
        _host!.AdvanceFrames(3);
        Assert.Equal(LobbyScene.Name, SceneManager.ActiveSceneName);
        Assert.Contains("nyravornhighcrests is not available in this build", lobby.statusText.Text, StringComparison.Ordinal);
        // The brand is in lower case when the request comes from the lobby, unlike the "KOTR" of a
        // game named in the options, and the comparison is exact.
        Assert.Equal(
            """{"type":"gameAvailable","args":{"gameName":"nyravornhighcrests","cloudFrontBaseUrl":"BASE","brandID":"kotr"}}""".Replace("BASE", _app!.Content.ManifestFolderUrl, StringComparison.Ordinal),
            Inbound.Last());

        // The slider roulette: the same road as --game, ending with the game loaded and the host playing.
        LobbyButton("Sliders", Constants.SLIDER_EURO_ROULETTE).Press();
        Assert.True(Until(() => _app.Stage == AppHostStage.Playing), string.Join("\n", Lines(string.Empty)));
        Assert.Equal(Constants.SLIDER_EURO_ROULETTE, _app.CurrentGame);
        // SkipWhile starts at the first "gameAvailable", the answer for the unbuilt game. The
        // second one, after the download, answers for the roulette.
        Assert.Equal(
            ["gameAvailable", "UnityGameBundleDownloaded", "gameAvailable", "unityOpen", "gameLoading", "gameLoaded"],
            Outbound.Select(TypeOf).SkipWhile(t => t != "gameAvailable").Where(t => t != "UnityGameBundleLoading"));

        // Its home button brings the lobby back.
        Manager.UnloadGame();
        _host.AdvanceFrames(2);
        Assert.Equal(LobbyScene.Name, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void The_roulette_tab_lists_the_four_tables_and_each_opens_from_its_button()
    {
        Start(new AppHostOptions());
        Assert.True(Until(() => SceneManager.ActiveSceneName == LobbyScene.Name));
        string[] tables = [Constants.AMERICAN_ROULETTE, Constants.AMERICAN_ROULETTE_PA, Constants.EUROPEAN_ROULETTE, Constants.EMBERLINE_EUROPEAN_ROULETTE];
        // Called only to open the tab; the returned button is not used.
        LobbyButton("Roulette", tables[0]);
        Assert.Equal(tables, SceneObject.Find("Canvas/Windows/Roulette")!.Children.Select(static b => b.Name));

        foreach (var table in tables)
        {
            LobbyButton("Roulette", table).Press();
            Assert.True(Until(() => _app!.Stage == AppHostStage.Playing && Roulette.RouletteManager.Instance is not null), string.Join("\n", Lines(string.Empty)));
            var manager = Roulette.RouletteManager.Instance!;
            Assert.Equal(table, manager.gameName);
            // A manager without this object counts as inactive, so the check passes for the other
            // three tables whether it is missing or hidden.
            Assert.Equal(table == Constants.EMBERLINE_EUROPEAN_ROULETTE, manager.emberlineRoulette?.ActiveSelf ?? false);
            // Adjacent bets belong to AMERICAN_ROULETTE alone; AMERICAN_ROULETTE_PA must hide them
            // too.
            Assert.All(manager.uiManager!.AdjacentBetObject, o => Assert.Equal(table == Constants.AMERICAN_ROULETTE, o.ActiveSelf));
            // The bet limits may arrive after the stage has become Playing, so they get a wait of
            // their own.
            Assert.True(Until(() => manager.BetLimitResponseServer is not null));

            Manager.UnloadGame();
            // The next pass presses a lobby button, so the lobby has to be the active scene again
            // first.
            Assert.True(Until(() => SceneManager.ActiveSceneName == LobbyScene.Name));
        }
    }

    [Fact]
    public void Dealer_answers_reach_the_module_on_the_loop_and_never_inside_its_send()
    {
        Start(new AppHostOptions { Seed = 14 });
        Assert.True(Until(() => _app!.Stage == AppHostStage.ChoosingGame));
        var events = new List<string>();
        // Each event becomes "group|type|data" in one string, so a single comparison covers all
        // three parts.
        GameManager.OnServerMessageReceived += (group, _, type, data) => events.Add(group + "|" + type + "|" + Json.Serialize(data.GetValueOrDefault("data")));

        // A blackjack game reports itself loaded: the dealer opens its session with the seed.
        Manager.gameName = "nyrablackjackpro";
        Manager.SendGameLoadingStatus("gameLoaded");
        // The session must exist as soon as the send returns, since no step lies between the two.
        Assert.NotNull(_app!.Relay.SessionOf("nyrablackjackpro"));
        Assert.Contains(Lines("Demo server: "), l => l.Contains("opened a session for nyrablackjackpro (seed 14)", StringComparison.Ordinal));

        Manager.SendRequestForDepositeUrl();
        // The wallet already holds 600,000 here, yet the module has heard nothing. The answer
        // waits for the next Step, so a handler never runs inside the send that caused it.
        Assert.Empty(events);
        Assert.Equal(600_000, _app.Balance);
        _host!.Step();
        Assert.Equal(["message|SetBet|{\"balance\":600000}"], events);

        // A reload gets fresh start data from the dealer, with the wallet's balance.
        Manager.SendReloadGame();
        _host.Step();
        var start = JsonRecord.FromDictionary<GameInfo>(Manager.gameLoadData).args!;
        Assert.Equal(("nyrablackjackpro", 600_000L), (start.gameName, start.accountBalance));
    }

    [Fact]
    public void Granted_free_spins_reach_a_slot_game_before_its_start_data_and_open_its_offers()
    {
        Start(new AppHostOptions { Game = Constants.STORMHORN, BonusSpins = 4 });
        Assert.True(Until(() => _app!.Stage == AppHostStage.Playing), string.Join("\n", Lines(string.Empty)));
        var inbound = Inbound.ToList();
        var offers = inbound.FindIndex(static m => m.Contains("\"messageType\":\"bonusFreespinResponse\"", StringComparison.Ordinal));
        // FindIndex gives -1 when no offer was sent; testing that first keeps inbound[0] from
        // being taken for its successor. The offers must come directly before "loadGame".
        Assert.True(offers >= 0 && TypeOf(inbound[offers + 1]) == "loadGame", string.Join("\n", inbound.Select(TypeOf)));
        Assert.Contains("\"totalSpins\":4", inbound[offers], StringComparison.Ordinal);
        Assert.True(Until(() => SceneObject.FindFirst<Casino.Slots.BonusFreeSpinManager>() is not null));
        Assert.Contains(Lines("App host: "), static l => l.Contains("granting nyrastormhorn its free-spin offers", StringComparison.Ordinal));
    }

    /// <summary>
    /// Gives "?" when "type" is not a string; a message without that key throws.
    /// </summary>
    private static string TypeOf(string message) =>
        ((OrderedDictionary<string, object?>)Json.Parse(message)!)["type"] as string ?? "?";

    /// <summary>
    /// Replaces any Content in the options with the shared folder and turns an unset bundle rate
    /// into 0. The log is cleared after attaching but before the scene loads, so Lines holds only
    /// what this start logs from then on.
    /// </summary>
    private void Start(AppHostOptions options)
    {
        _host = new HeadlessHost();
        DemoScenes.RegisterAll();
        _app = AppHost.Attach(_host.Runtime, options with
        {
            Content = new ContentServerOptions { ContentFolder = _content.Path },
            BundleBytesPerSecond = options.BundleBytesPerSecond ?? 0,
        });
        lock (_log)
        {
            _log.Clear();
        }

        SceneManager.LoadScene(StartScene.Name);
    }

    /// <summary>Opens the tab (as its button does) and returns the game's button in it.</summary>
    private static Engine.UI.Button LobbyButton(string tab, string game)
    {
        // Tab "Roulette" is pressed at "Canvas/Tabs/RouletteTab", and its games are looked up
        // under "Canvas/Windows/Roulette".
        SceneObject.Find("Canvas/Tabs/" + tab + "Tab")!.GetComponent<Engine.UI.Button>()!.Press();
        return SceneObject.Find("Canvas/Windows/" + tab + "/" + LobbyScene.ButtonName(game))!.GetComponent<Engine.UI.Button>()!;
    }

    /// <summary>
    /// False means the limit passed before the condition held, so callers assert the result.
    /// </summary>
    private bool Until(Func<bool> condition) => _host!.AdvanceUntil(condition, limitSeconds: 2_000_000);

    /// <summary>
    /// Returns the text after the marker, so "messageToNative: {...}" gives "{...}"; string.Empty
    /// gives whole lines. The list is built under the lock and does not change as logging
    /// continues.
    /// </summary>
    private List<string> Lines(string marker)
    {
        lock (_log)
        {
            return _log.Select(e => e.Text)
                .Where(t => t.Contains(marker, StringComparison.Ordinal))
                .Select(t => t[(t.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..])
                .ToList();
        }
    }

    /// <summary>One content build for the class (the builder reuses it while it is up to date).</summary>
    public sealed class ContentFolder : IDisposable
    {
        /// <summary>
        /// The property hides System.IO.Path inside this class, hence the full names.
        /// </summary>
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "casino-apphost-content-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            // The folder is not created here, so it may be missing if no test got as far as a
            // build.
            if (Directory.Exists(Path))
            {
                Directory.Delete(Path, recursive: true);
            }
        }
    }
}
