using Casino.Content;
using Casino.DemoServer;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.SliderGames.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slider_roulette;

/// <summary>
/// The slider roulette as a host opens it: the real road from "loadGame" to the screen built from
/// its bundle, against the stand-in server, on the virtual clock. Presses go through the pointer,
/// at each object's place on screen.
/// </summary>
public class SliderRouletteScreen : ModuleHarness
{
    public const string European = "nyraslidereuroroulette";
    public const string Mini = "nyraminislidereuroroulette";

    public string SpotsPath36 => Screen.Owner.Name + "/Canvas/GameplayArea/Table36/Spots/";

    public string SpotsPath12 => Screen.Owner.Name + "/Canvas/GameplayArea/Table12/Spots/";

    public string SpinPath => Screen.Owner.Name + "/Canvas/BottomHUD/SpinButton";

    public string PathOf(string path) => Screen.Owner.Name + "/" + path;

    private static readonly Lazy<byte[]> Bundle = new(() => SliderRouletteBundle.Build().ToBytes());

    public SliderRouletteScreen()
        : base(registerScenes: GameScenes.RegisterAll)
    {
        Content.PublishBundle("kotr", SliderRouletteBundle.Name, Bundle.Value);
    }

    public DealerRelay? Server { get; private set; }

    public GameUI Screen => GameUI.Instance ?? throw new Xunit.Sdk.XunitException("No slider roulette screen.");

    public RouletteTableController Table => Screen.tableController!;

    public RouletteWheel Wheel => Screen.CurrentWheel!;

    public string Game { get; private set; } = European;

    public string SpotsPath => Game == European ? SpotsPath36 : SpotsPath12;

    /// <summary>The features panel's buttons, wherever the panel is now.</summary>
    public string ButtonPath(string name) => Screen.sliderWheelPanelView!.buttonaPanelTrans!.Owner.GetPath() + "/" + name;

    /// <summary>Opens the game against the stand-in server drawing from <paramref name="seed"/>, past the chip labels and the limits.</summary>
    public DealerRelay Open(string identifier = European, long seed = 12, long balance = DemoWallet.DefaultStartBalance)
    {
        Game = identifier;
        Server = new DealerRelay(new DealerRelayOptions { Seed = seed, StartBalance = balance }, static line => Log.Info(line));
        UseRelay(Server);
        Send("{\"type\":\"slidersWindowOpen\",\"args\":{}}");
        var args = System.Text.Json.Nodes.JsonNode.Parse(Server.BuildLoadGame(identifier)!)!["args"]!.AsObject();
        args.Remove("gameName");
        OpenGame(identifier, "KOTR", args.ToJsonString());
        AdvanceUntil(() => SentOfType("gameActive").Any(), 5, "the limits");
        Advance(GameUI.ChipLabelDelay + 0.1);
        return Server;
    }

    public void Bet(string spot, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Tap(SpotsPath + spot);
            Advance(0.15);
        }
    }

    /// <summary>Presses Spin and waits until the wheel has come to rest and the after-spin buttons show.</summary>
    public void SpinToRest()
    {
        Tap(SpinPath);
        WaitForRest();
    }

    public void WaitForRest()
    {
        AdvanceUntil(() => SentOfType("GameState").Any(m => m.Text.Contains("SpinEnded", StringComparison.Ordinal)) && !Wheel.spinWheel, 60, "the wheel at rest");
        Advance(0.6);
    }

    /// <summary>The "GameState" names sent, in order.</summary>
    public List<string> States() =>
        [.. SentOfType("GameState").Select(m => ((OrderedDictionary<string, object?>)((OrderedDictionary<string, object?>)Json.Parse(m.Text)!)["args"]!)["state"]!.ToString()!)];

    public IEnumerable<string> SpinRequests => SentOfType("RouletteNewGameRequest").Select(m => m.Text);

    public static string Request(string betDetails) =>
        "{\"type\":\"message\",\"args\":{\"messageType\":\"RouletteNewGameRequest\",\"data\":{\"betDetails\":" + betDetails + "}}}";
}
