/*
 * Opens Stormhorn against the demo server's relay instead of scripted answers, as a base for tests
 * that need real settlement and auto play. The constructor publishes the bundle, connects the
 * relay, opens the game with the relay's own start data and waits until the reel sets and bet
 * pills are there. Derived tests then tap the path constants, read the screen through the
 * properties, and compare Sent or Requests with the texts built by the static helpers. The outbox
 * starts empty, so those lists hold what the test itself caused.
 */
using Casino.Content;
using Casino.DemoServer;
using Casino.DemoServer.Slots;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Slots;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slots;

/// <summary>
/// Stormhorn opened the whole road against the stand-in slot server (its reel sets, its settlement,
/// its auto play), the pill panels built and what was sent so far forgotten.
/// </summary>
public class StormhornServerTable : ModuleHarness
{
    /// <summary>
    /// The other paths extend this root, so a renamed object in the template has to be followed
    /// here or taps will not find their target.
    /// </summary>
    public const string Game = "StormhornGame/Canvas/";
    public const string SpinPath = Game + "ButtonsPanel/SpinButton/Spin";
    public const string StopPath = Game + "ButtonsPanel/AutoSpinStopButton/Stop";
    public const string AutoSpinPath = Game + "ButtonsPanel/AutoSpin";
    public const string QuickSpinPath = Game + "ButtonsPanel/QuickSpin";
    public const string VolumePath = Game + "ButtonsPanel/Volume";
    public const string BetUpPath = Game + "HUD/Bet/BetUp";
    public const string BetDownPath = Game + "HUD/Bet/BetDown";
    public const string BetButtonPath = Game + "HUD/Bet/BetButton";
    public const string BetPanel = Game + "BetPanel/Panel/";
    public const string SpinPanel = Game + "AutoSpinPanel/Panel/";
    public const string Page = Game + "AutoSpinPage/";

    public const string UpdateAppBalance = """{"type":"updateAppBalance","args":{"gameName":"nyrastormhorn","status":true}}""";

    private static readonly Lazy<byte[]> Bundle = new(() => StormhornBundle.Build().ToBytes());

    /// <summary>
    /// The seed goes to the relay; the same seed and the same requests are meant to repeat a run,
    /// and a derived class can pass another one to get other results.
    /// </summary>
    public StormhornServerTable(int seed = 1)
        : base(registerScenes: GameScenes.RegisterAll)
    {
        Content.PublishBundle("kotr", StormhornBundle.Name, Bundle.Value);
        Relay = new DealerRelay(new DealerRelayOptions { Seed = seed }, static line => Log.Info(line));
        // The relay is connected before the game opens, because the wait below depends on its
        // replies.
        UseRelay(Relay);
        // The relay builds a whole load message, while OpenGame takes the identifier separately
        // and the remaining arguments as JSON; so args is lifted out and its gameName removed.
        var args = System.Text.Json.Nodes.JsonNode.Parse(Relay.BuildLoadGame(Constants.STORMHORN)!)!["args"]!.AsObject();
        args.Remove("gameName");
        OpenGame(Constants.STORMHORN, "KOTR", args.ToJsonString());
        Screen = SlotGameUI.Instance!;
        Globals = SlotGlobals.Instance!;
        Machine = SlotMachineManagerUI.Instance!;
        // The reels have a random source of their own besides the relay's, and it is fixed too.
        Machine.random = new Random(3);
        // The spin button and the seven bet pills become ready at different moments, and a test
        // may use either at once, so both are awaited. Clearing the outbox comes after this, or it
        // would miss requests sent while loading.
        AdvanceUntil(() => Screen.spinButton!.Interactable && BetUI.BetAmountButtons.Count == 7, 5, "the reel sets and the pills");
        Outbound.Clear();
    }

    public DealerRelay Relay { get; }

    /// <summary>
    /// Asks the relay at each access, so the session is the one it holds at that moment.
    /// </summary>
    public SlotMachineSession Session => Relay.SessionOf<SlotMachineSession>(Constants.STORMHORN)!;

    public SlotGameUI Screen { get; }

    public SlotGlobals Globals { get; }

    public SlotMachineManagerUI Machine { get; }

    public SlotHUDController Hud => Screen.HudController!;

    public SlotHUDBetUI BetUI => Hud.SlotBetUIPanel!;

    /// <summary>
    /// A copy taken at each access: a list kept by a test does not grow when more is sent.
    /// </summary>
    public IReadOnlyList<string> Sent => [.. Outbound.Texts];

    public string Message => Screen.displayTMPText!.Text;

    public string BetText => Hud.betAmount!.Text;

    public string Wallet => Hud.walletAmountText!.Text;

    public static string State(string state) => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + state + "\",\"gameName\":\"nyrastormhorn\"}}";

    /// <summary>
    /// The level goes in as a plain number and the flag as lower-case JSON; key order and spacing
    /// count, because tests compare whole texts.
    /// </summary>
    public static string SpinRequest(int level, bool auto) =>
        """{"type":"message","args":{"messageType":"NewSpinRequest","data":{"betPerLine":""" + level
        + ""","noOfLines":20,"extendedAttributes":{"GM":"True"},"isAutoSpin":""" + (auto ? "true" : "false") + "}}}";

    /// <summary>
    /// Targets without a parameter are fixed at -1 or false, and the lines at 20. For example, 10
    /// games, win target -1, no feature stop, loss limit 0 and level 100 give "noOfGames":10,
    /// "winTarget":-1, "LossLimit":0 and "betPerLine":100.
    /// </summary>
    public static string AutoPlayRequest(int games, int winTarget, bool tillFeature, int lossLimit, int level) =>
        """{"type":"message","args":{"messageType":"enableAutoPlay","data":{"enableAutoPlay":true,"noOfGames":""" + games
        + ",\"winTarget\":" + winTarget + ",\"playTillAnyWin\":false,\"playTillFeature\":" + (tillFeature ? "true" : "false")
        + ",\"maxBalanceTarget\":-1,\"minBalanceTarget\":-1,\"LossLimit\":" + lossLimit + ",\"playTillJackpot\":false,\"betPerLine\":" + level + ",\"noOfLines\":20}}}";

    /// <summary>Game-server requests only (no states, balance refreshes or logs).</summary>
    public IEnumerable<string> Requests => Outbound.Texts.Where(static t => IsOfType(t, Constants.Message));

    /// <summary>Steps until the round's "GameOver" and the buttons are back.</summary>
    public void AdvanceUntilIdle(double limit = 30) =>
        AdvanceUntil(() => !Globals.IsAutoSpinning && !Machine.bStopSlotMachine && Screen.spinButton!.Interactable && Screen.SpinButton!.ActiveSelf, limit, "the game to rest");
}
