using Casino.BlackJack;
using Casino.Desktop;
using Casino.Desktop.Hosts;
using Casino.Engine;
using Casino.Games.Shared;
using Casino.Roulette;
using Casino.SliderBlackJack;
using Casino.Utilities;

namespace Casino.Benchmarks;

/// <summary>
/// One of the program's real scenes set up as the desktop program runs it (scene list, frame-time
/// overlay, the app host where the program starts one, music where the scene plays it), brought to
/// rest on a virtual clock so that each further frame is a steady one. Shared by the frame
/// allocation benchmark and the headless test that guards it.
/// </summary>
public sealed class SteadyScene : IDisposable
{
    /// <summary>The scenes measured: the lobby, the galleries, and each game scene idle and in play.</summary>
    public static readonly string[] Names =
    [
        "lobby", "services-demo", "motion-gallery", "premium-blackjack", "premium-blackjack-dealt", "premium-blackjack-settled", "roulette-table", "roulette-spin", "emberline-table", "slots", "slider-blackjack", "slider-roulette",
    ];

    private readonly string _folder;
    private readonly string _previousPreferences;
    private readonly BundleCache _previousCache;
    private readonly Action<LogEntry> _previousSink;
    private AppHost? _app;

    private SteadyScene(string name, string contentFolder, int width, int height)
    {
        Name = name;
        _folder = Path.Combine(Path.GetTempPath(), "casino-steady-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _previousSink = Log.SetSink(static _ => { });
        _previousPreferences = Preferences.FilePath;
        Preferences.FilePath = Path.Combine(_folder, "preferences.json");
        _previousCache = BundleCache.Default;
        BundleCache.Default = new BundleCache(Path.Combine(_folder, "cache"));
        // As in the program: without a sound device nothing is kept of what played.
        AudioSystem.DefaultBackend = new NullAudioBackend(historyLimit: 0);
        Host = new HeadlessHost();
        DemoScenes.RegisterAll();
        Screen.SetSize(width, height);
        switch (name)
        {
            case "lobby":
                StartApp(contentFolder, null);
                Until(() => SceneManager.ActiveSceneName == LobbyScene.Name && _app!.Stage == AppHostStage.ChoosingGame);
                break;
            case "premium-blackjack":
                StartApp(contentFolder, Constants.PREMIUM_BLACK_JACK_PRO_SP);
                Until(() => _app!.Stage == AppHostStage.Playing);
                break;
            case "premium-blackjack-dealt":
                // Five seats bet and dealt by the stand-in dealer; the first seat has the turn, its options shown.
                StartApp(contentFolder, Constants.MHPREMIUM_BLACK_JACK_PRO, seed: 7);
                Until(() => _app!.Stage == AppHostStage.Playing);
                Host.AdvanceSeconds(2);
                var round = AnimationManager.Instance!;
                for (var seat = 1; seat <= 5; seat++)
                {
                    round.handRoot!.GetChild(seat).GetComponent<Hand>()!.BetButtonAction();
                }

                Host.AdvanceSeconds(1);
                round.DealCardStart(AnimationManager.DealWork, true);
                Until(() => round.allCardsOpened);
                break;
            case "premium-blackjack-settled":
                // Two seats play a round to its end against the stand-in dealer (the dealer busts):
                // every hand stands, the result walk runs, and the table rests on the win and the round-end buttons.
                StartApp(contentFolder, Constants.MHPREMIUM_BLACK_JACK_PRO, seed: 12);
                Until(() => _app!.Stage == AppHostStage.Playing);
                Host.AdvanceSeconds(2);
                var table = AnimationManager.Instance!;
                for (var seat = 1; seat <= 2; seat++)
                {
                    table.handRoot!.GetChild(seat).GetComponent<Hand>()!.BetButtonAction();
                }

                Host.AdvanceSeconds(1);
                table.DealCardStart(AnimationManager.DealWork, true);
                Until(() =>
                {
                    if (table.standButton!.Owner.ActiveInHierarchy)
                    {
                        table.StandAction();
                    }

                    return table.IsOpenToBet && table.rebetButton!.Owner.ActiveInHierarchy;
                });
                break;
            case "roulette-table":
            case "emberline-table":
                StartApp(contentFolder, name == "roulette-table" ? Constants.EUROPEAN_ROULETTE : Constants.EMBERLINE_EUROPEAN_ROULETTE);
                Until(() => _app!.Stage == AppHostStage.Playing && RouletteManager.Instance?.uiManager is not null);
                IdleTable(RouletteManager.Instance!.uiManager!);
                break;
            case "roulette-spin":
                StartApp(contentFolder, Constants.EUROPEAN_ROULETTE);
                Until(() => _app!.Stage == AppHostStage.Playing && RouletteManager.Instance?.uiManager is not null);
                IdleTable(RouletteManager.Instance!.uiManager!);
                SpinningWheel(RouletteManager.Instance!.uiManager!);
                break;
            case "slots":
                StartApp(contentFolder, Constants.STORMHORN);
                Until(() => _app!.Stage == AppHostStage.Playing);
                break;
            case "slider-blackjack":
                StartApp(contentFolder, SliderBlackJackScenes.SliderSceneName);
                Until(() => _app!.Stage == AppHostStage.Playing);
                break;
            case "slider-roulette":
                StartApp(contentFolder, Constants.SLIDER_EURO_ROULETTE);
                Until(() => _app!.Stage == AppHostStage.Playing);
                break;
            case "services-demo":
            case "motion-gallery":
                SceneManager.LoadScene(name);
                FPSDisplay.Create(false);
                break;
            default:
                throw new ArgumentException("unknown scene " + name, nameof(name));
        }

        // Long enough for every start-up animation, fade and first sound to have run its course.
        Host.AdvanceSeconds(5);

        // The wall clocks on the tables are held still: a minute turning over is a change, not a
        // steady frame, and would make the count depend on when the run began.
        foreach (var root in SceneManager.ActiveScene.RootObjects)
        {
            foreach (var clock in root.GetComponentsInChildren<ClockLabel>(includeInactive: true))
            {
                clock.TimeSource = new StillClock();
            }
        }

        Host.AdvanceFrames(2);
    }

    public string Name { get; }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Sets up <paramref name="name"/> on a screen of <paramref name="width"/> x <paramref name="height"/>;
    /// <paramref name="contentFolder"/> holds the built content (built there when missing).
    /// </summary>
    public static SteadyScene Start(string name, string contentFolder, int width = 1280, int height = 720) => new(name, contentFolder, width, height);

    /// <summary>Bytes the loop's thread allocates over <paramref name="frames"/> frames at 60 fps.</summary>
    public long AllocatedOver(int frames)
    {
        // The tables' clocks show the machine's time: held still, so a minute (or second) that
        // turns during the measurement is not counted as the frame's work.
        foreach (var clock in SceneObject.FindAll<ClockLabel>(includeInactive: true))
        {
            if (clock.TimeSource != StillClock.Instance)
            {
                clock.TimeSource = StillClock.Instance;
            }
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.AdvanceFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Dispose()
    {
        _app?.Dispose();
        Runtime.Reset();
        AudioSystem.DefaultBackend = null;
        HostChannel.Current = null;
        BundleCache.Default = _previousCache;
        Preferences.FilePath = _previousPreferences;
        Log.SetSink(_previousSink);
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A worker may still hold a file for a moment; the temporary folder is left behind.
        }
    }

    private void StartApp(string contentFolder, string? game, long seed = 0)
    {
        _app = AppHost.Attach(Host.Runtime, new AppHostOptions
        {
            Game = game,
            Seed = seed,
            Content = new ContentServerOptions { ContentFolder = contentFolder },
            BundleBytesPerSecond = 0,
        });
        SceneManager.LoadScene(StartScene.Name);
        FPSDisplay.Create(false);
    }

    /// <summary>The table view at rest: the feature pop-up confirmed and the clock held still.</summary>
    private static void IdleTable(RouletteUIManager screen)
    {
        screen.TimeSource = new StillClock();
        screen.UpdateTime();
        screen.OnOkayButtonAction(null);
    }

    /// <summary>The wheel view with the ball circling for good: the wheel turns and no number ever comes.</summary>
    private void SpinningWheel(RouletteUIManager screen)
    {
        screen.OnClickWheelButton();
        Host.AdvanceSeconds(1);
        var wheel = screen.wheel2DManager!;
        wheel.SelectedNumber = -1;
        wheel.SpinTheBall();
    }

    private void Until(Func<bool> condition)
    {
        // The loopback server and the bundle reads run on other threads; give them real time too.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException(Name + " did not come to rest");
            }

            Host.Step();
            Thread.Sleep(1);
        }
    }

    private sealed class StillClock : TimeProvider
    {
        public static readonly StillClock Instance = new();

        private static readonly DateTimeOffset Now = new(2024, 5, 6, 12, 30, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
