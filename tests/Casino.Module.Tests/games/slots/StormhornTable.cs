using Casino.Content;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Module.Tests.Harness;
using Casino.Slots;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slots;

/// <summary>
/// Stormhorn opened the whole road (bundle, scene, template) with its reel sets in, optionally with
/// a title screen of the test's own in place of the base screen, and what it sent so far forgotten.
/// </summary>
public class StormhornTable<TScreen> : ModuleHarness
    where TScreen : SlotGameUI, new()
{
    private static readonly Lazy<byte[]> Bundle = new(() => StormhornBundle.Build().ToBytes());

    public StormhornTable(string startArgs = SlotFixtures.StartArgs)
        : base(registerScenes: GameScenes.RegisterAll)
    {
        if (typeof(TScreen) != typeof(SlotGameUI))
        {
            BundleTemplates.Register(StormhornScenes.GameTemplate, static (root, bundle) => SlotGameTemplates.BuildGame<TScreen>(root, bundle, SlotTitleSettings.Stormhorn));
        }

        Content.PublishBundle("kotr", StormhornBundle.Name, Bundle.Value);
        OpenGame(Constants.STORMHORN, "KOTR", startArgs);
        Screen = (TScreen)SlotGameUI.Instance!;
        Machine = SlotMachineManagerUI.Instance!;
        Globals = SlotGlobals.Instance!;
        Information = Information.Instance!;
        Machine.random = new Random(3);

        // The fixture's strips land a scatter on reel 1, whose lone animation would mix with the wins'.
        Globals.IsScatterAnimation = false;
        Send(SlotFixtures.ReelSet());
        Host.Step();
        Outbound.Clear();
    }

    public TScreen Screen { get; }

    public SlotMachineManagerUI Machine { get; }

    public SlotGlobals Globals { get; }

    public Information Information { get; }

    /// <summary>The spin button's path, for taps.</summary>
    public string SpinPath => Screen.spinButton!.Owner.GetPath();

    /// <summary>The texts sent since the last clear, in order.</summary>
    public IReadOnlyList<string> Sent => [.. Outbound.Texts];

    public static string State(string state) => "{\"type\":\"GameState\",\"args\":{\"state\":\"" + state + "\",\"gameName\":\"nyrastormhorn\"}}";

    public const string UpdateAppBalance = """{"type":"updateAppBalance","args":{"gameName":"nyrastormhorn","status":true}}""";

    public static string SpinRequest(bool auto) =>
        """{"type":"message","args":{"messageType":"NewSpinRequest","data":{"betPerLine":100,"noOfLines":20,"extendedAttributes":{"GM":"True"},"isAutoSpin":"""
        + (auto ? "true" : "false") + "}}}";

    public const string FreeSpinRequest = """{"type":"message","args":{"messageType":"FeatureRequest","data":{"itemNo":0}}}""";

    /// <summary>True while the cell of a tile shows its win animation.</summary>
    public bool Animates(int tile) =>
        Screen.TryGetTile(tile, out var cell) && cell.slotAnimation!.TileInformation.WinningAnimation!.Owner.ActiveSelf;

    /// <summary>The tiles whose cells show their win animation.</summary>
    public IEnumerable<int> AnimatedTiles => Enumerable.Range(0, 15).Where(Animates);

    public string Message => Screen.displayTMPText!.Text;

    public string Wallet => Screen.HudController!.walletAmountText!.Text;

    public bool SpinEnabled => Screen.spinButton!.Interactable;

    public override void Dispose()
    {
        // Builders outlive the runtime: the next test gets the real screen again.
        StormhornScenes.Register();
        base.Dispose();
    }

    /// <summary>Steps until the landed reels have handed over and the first round of the queue runs.</summary>
    public void AdvanceUntilRounds(double limit = 10) =>
        AdvanceUntil(() => Screen.iCurrentBonusId != SlotGameUI.DEFAULT_BONUS_ID, limit, "the reels to land and the rounds to start");
}
