namespace Casino.Module.Tests.Harness;

/// <summary>Small slot answers and pushes as a game server sends them, for scripted slot rounds.</summary>
public static class SlotFixtures
{
    /// <summary>A "reelset" with a base-game set (number 1), a set of another kind and a free-spin set (number 7).</summary>
    public static string ReelSet(string first = "MG", int firstNo = 1, string third = "FS", int thirdNo = 7) =>
        ModuleHarness.ServerMessage("reelset", "{\"reelsData\":["
            + ReelsData(firstNo, first) + "," + ReelsData(3, "XX") + "," + ReelsData(thirdNo, third)
            + "],\"extendedReelAttributes\":{}}");

    /// <summary>A "NewGameResponse" on a reel set, with its win and balance and any optional blocks (JSON members, comma first).</summary>
    public static string Spin(int reelSetNo = 1, string identifier = "MG", int win = 0, long balance = 499_900, string blocks = "", string lines = "") =>
        ModuleHarness.ServerMessage("NewGameResponse", SpinData(reelSetNo, identifier, win, balance, blocks, lines));

    /// <summary>One winning line of a spin answer's "winningLines".</summary>
    public static string Line(int number, int win, params int[] tiles) =>
        "{\"lineNumber\":" + number + ",\"lineWinAmount\":" + win + ",\"winningCombination\":[" + string.Join(",", tiles) + "]}";

    /// <summary>A spin answer's "GameOver" block (comma first).</summary>
    public static string GameOver(long balance, int win) => ",\"GameOver\":{\"tableBalance\":" + balance + ",\"totalWin\":" + win + "}";

    /// <summary>A spin answer's "AutoPlayAllowed" block (comma first).</summary>
    public static string AutoPlayBlock(bool allowed, int next) =>
        ",\"AutoPlayAllowed\":{\"isAutoPlayAllowed\":" + (allowed ? "true" : "false") + ",\"nextGameCounter\":" + next + "}";

    /// <summary>The "data" of a spin answer.</summary>
    public static string SpinData(int reelSetNo = 1, string identifier = "MG", int win = 0, long balance = 499_900, string blocks = "", string lines = "") =>
        "{\"gameSequenceId\":\"r-1\",\"SlotView\":{\"slots\":[]},\"ReelStopPositions\":{\"reelSetNo\":" + reelSetNo + ",\"reelSetIdentifier\":\""
        + identifier + "\",\"reelStopPos\":[3,8,1,0,12],\"extendedReelAttributes\":{}},\"SlotGameResult\":{\"scatterDetails\":{\"scatterCombination\":[],\"scatterWinAmount\":0},\"tableBalance\":"
        + balance + ",\"totalSlotWinAmount\":" + win + ",\"winningLines\":[" + lines + "]},\"NumberType\":[],\"NumericArray\":[]" + blocks + "}";

    /// <summary>A "GambleResponse" with the given attributes object and any further blocks (comma first).</summary>
    public static string Gamble(string attributes = "{\"GambleIdentifier\":1}", int winAmount = 400, string blocks = "") =>
        ModuleHarness.ServerMessage("GambleResponse", "{\"GambleResponse\":{\"winAmount\":" + winAmount
            + ",\"gambleAmount\":800,\"resultCard\":1,\"previousCards\":[2,1],\"currGambleRound\":1,\"nextGambleRound\":2,\"gambleStage\":0,\"isPLayedByClient\":false,\"extendedAttributes\":"
            + attributes + "}" + blocks + "}");

    /// <summary>A wheel bonus's "FeatureType" answer.</summary>
    public static string WheelFeature(int multiplier = 5, int total = 1000) =>
        ModuleHarness.ServerMessage("FeatureType", "{\"PickResult\":{\"displayIdentifier\":" + multiplier + ",\"pickCellNumber\":2,\"winAmount\":" + total + "}}");

    /// <summary>A "Jackpot" push with the five pools.</summary>
    public static string Jackpot(int colossal = 5_000_000) =>
        ModuleHarness.ServerMessage("Jackpot", "{\"jpPoolInfos\":[{\"jackpotName\":\"Skyreach Colossal Cash\",\"poolAmount\":" + colossal
            + "},{\"jackpotName\":\"Skyreach Mega Cash\",\"poolAmount\":500000},{\"jackpotName\":\"Skyreach Super Cash\",\"poolAmount\":50000},"
            + "{\"jackpotName\":\"Skyreach Quick Cash\",\"poolAmount\":5000},{\"jackpotName\":\"Skyreach Blitz Cash\",\"poolAmount\":1000}]}");

    /// <summary>An "AutoPlayAllowed" answer.</summary>
    public static string AutoPlay(bool allowed, int next) =>
        ModuleHarness.ServerMessage("AutoPlayAllowed", "{\"isAutoPlayAllowed\":" + (allowed ? "true" : "false") + ",\"nextGameCounter\":" + next + "}");

    /// <summary>One complete jackpot winner of a spin or gamble answer's "JPWinnerInfo".</summary>
    public const string Winner =
        """{"gameName":"nyrastormhorn","jackpotInstanceId":9,"jackpotLevel":2,"message":{"templateId":4,"isLPElement":true,"params":["a","b"]},"winAmount":{"amount":50000,"currencyCode":"USD"}}""";

    /// <summary>Slot start data: levels 20 to 2000, minimum 20 (the total bet equals the level), $ with two digits.</summary>
    public const string StartArgs =
        """{"defaultBetIndex":2,"minBetAmount":20,"maxBetAmount":2000,"positionalParamters":[20,40,100,200,500,1000,2000],"gameCurrencyDetails":{"code":"USD","defaultFractionDigits":2,"symbol":"$"},"state_name":"nj","brandID":"KOTR","accountBalance":500000,"isBonusSpinGame":false,"hasUnfinishedGame":false}""";

    /// <summary>Five strips of sixteen symbols: reel k holds (k + 3p) mod 13 at position p, so every strip holds every symbol id once in its first thirteen.</summary>
    public static readonly int[][] Strips = [.. Enumerable.Range(0, 5).Select(static k => Enumerable.Range(0, 16).Select(p => (k + (3 * p)) % 13).ToArray())];

    private static string ReelsData(int number, string identifier) =>
        "{\"reelSetNo\":" + number + ",\"reelSetIdentifier\":\"" + identifier + "\",\"reelSet\":["
        + string.Join(",", Strips.Select(static (strip, k) => "{\"reelNo\":" + k + ",\"reel\":[" + string.Join(",", strip) + "]}")) + "]}";
}
