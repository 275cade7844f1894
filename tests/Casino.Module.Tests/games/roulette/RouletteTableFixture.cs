using System.Globalization;
using Casino.Content;
using Casino.DemoServer;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette;

/// <summary>
/// The table roulette through the real road on the virtual clock: both tables' bundles published
/// in memory, the module's scenes in the build, and either scripted limits after "gameLoaded" or
/// the real stand-in server answering every message.
/// </summary>
public class RouletteTableFixture : ModuleHarness
{
    private static readonly Lazy<byte[]> European = new(() => RouletteBundle.BuildEuropean().ToBytes());
    private static readonly Lazy<byte[]> American = new(() => RouletteBundle.BuildAmerican().ToBytes());

    public RouletteTableFixture()
        : base(registerScenes: GameScenes.RegisterAll)
    {
        Content.PublishBundle("kotr", RouletteBundle.EuropeanName, European.Value);
        Content.PublishBundle("kotr", RouletteBundle.AmericanName, American.Value);
    }

    /// <summary>Start data of the tests' tables.</summary>
    public const string StartArgs =
        """{"brandID":"KOTR","accountBalance":250000,"minBetAmount":100,"maxBetAmount":100000,"positionalParamters":[100,500,2500],"gameCurrencyDetails":{"code":"EUR","symbol":"€"}}""";

    public DealerRelay? Relay { get; private set; }

    public RouletteManager Manager => RouletteManager.Instance ?? throw new InvalidOperationException("No roulette manager.");

    /// <summary>Twelve limit rows, row i with betId i, minimum 100 + i and maximum 10000 × (i + 1).</summary>
    public static string Limits(int rows = 12, Func<int, int>? idOf = null) =>
        "{\"betLimits\":[" + string.Join(",", Enumerable.Range(0, rows).Select(i =>
            "{\"betId\":" + (idOf?.Invoke(i) ?? i).ToString(CultureInfo.InvariantCulture) + ",\"maxBet\":" + (10000 * (i + 1)).ToString(CultureInfo.InvariantCulture)
            + ",\"minBet\":" + (100 + i).ToString(CultureInfo.InvariantCulture) + "}")) + "]}";

    /// <summary>
    /// Opens a table from the "kotr" content with <paramref name="brand"/> as the start data's brand
    /// (and whatever <paramref name="startData"/> changes in it); the scripted server sends
    /// <paramref name="limitsData"/> 0.1 s after "gameLoaded" (none when null).
    /// </summary>
    public void OpenTable(string identifier, string? limitsData = null, string brand = "KOTR", Action<OrderedDictionary<string, object?>>? startData = null)
    {
        if (limitsData is not null)
        {
            Answer("gameLoaded", 0.1, ServerMessage(Constants.BetLimitRes, limitsData));
        }

        var args = (OrderedDictionary<string, object?>)Json.Parse(StartArgs)!;
        args["brandID"] = brand;
        startData?.Invoke(args);
        OpenGame(identifier, "KOTR", Json.Serialize(args));
        Host.Step();
    }

    /// <summary>The path of an object of the table made from the game template.</summary>
    public string PathOf(string path) => Manager.Owner.Name + "/" + path;

    /// <summary>The full path of <paramref name="obj"/>, root first.</summary>
    public static string PathTo(SceneObject obj)
    {
        var names = new List<string>();
        for (var o = obj; o is not null; o = o.Parent)
        {
            names.Insert(0, o.Name);
        }

        return string.Join("/", names);
    }

    /// <summary>Opens a table with the real stand-in server answering, from its own start data.</summary>
    public void OpenWithRelay(string identifier, long seed)
    {
        Relay = new DealerRelay(new DealerRelayOptions { Seed = seed }, line => Log.Info(line));
        UseRelay(Relay);
        var loadGame = (OrderedDictionary<string, object?>)Json.Parse(Relay.BuildLoadGame(identifier)!)!;
        var args = (OrderedDictionary<string, object?>)loadGame["args"]!;
        args.Remove("gameName");
        OpenGame(identifier, "KOTR", Json.Serialize(args));
        AdvanceUntil(() => Manager.BetLimitResponseServer is not null, 5, "the server's limits");
    }

    /// <summary>A spin result envelope for the pocket <paramref name="spinResult"/> (raw JSON of the value).</summary>
    public static string Result(string spinResult = "17", long totalWin = 0) =>
        ServerMessage(Constants.RouletteNewGameResponse,
            "{\"gameSequenceId\":\"s1\",\"actionId\":1,\"bet\":100,\"bonusBet\":0,\"spinResult\":" + spinResult
            + ",\"tableBalance\":249900,\"totalWin\":" + totalWin.ToString(CultureInfo.InvariantCulture) + "}");

    /// <summary>The spin requests sent so far.</summary>
    public IEnumerable<string> SpinRequests => SentOfType(Constants.RltNewGameRequest).Select(static m => m.Text);
}
