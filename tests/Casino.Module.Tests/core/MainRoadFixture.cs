using Casino.Content;
using Casino.Desktop;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>
/// The bridge with a test game scene in the build and a loopback content server on 127.0.0.1
/// serving a manifest and one bundle. The test scene list puts the test scene under the scene of
/// "nyraamericanroulette" (and so "nyraamericanroulettepa"), and an empty scene under the premium
/// blackjack scene name; the module's own bundle table maps both American identifiers to the bundle "americanroulette".
/// </summary>
public class MainRoadFixture : BridgeFixture
{
    public const string GameScene = Constants.AMERICAN_ROULETTE;
    public const string BundlePath = "kotr/testgame.bundle";
    public const string ManifestPath = "cloudfront.json";
    public const string TrackingHeader = "X-Tracking";
    public const string TrackingValue = "t0k3n-value";

    /// <summary>Bytes of filler in the bundle, so a throttled transfer takes a while.</summary>
    public const int PayloadBytes = 300_000;

    public MainRoadFixture()
        : base(offline: false, RegisterTestScenes)
    {
        Server.Start();
        BundleVersion = Server.Publish(BundlePath, BuildBundle());
        PublishManifest(ManifestFor(BundleVersion));
        Channel.Clear();
    }

    public ContentServer Server { get; } = new();

    public string BundleVersion { get; }

    public string ManifestVersion { get; private set; } = string.Empty;

    /// <summary>The outbound message types, in order.</summary>
    public IEnumerable<string> SentTypes => Channel.Sent.Select(TypeOf);

    public static byte[] BuildBundle(int payloadBytes = PayloadBytes)
    {
        var payload = new byte[payloadBytes];
        new Random(7).NextBytes(payload);
        return new BundleWriter("testgame")
            .AddAudio("click", WavWriter.Encode(new float[800], 8000))
            .AddAudio("win", WavWriter.Encode(new float[1600], 8000))
            .AddText("rules", "Test rules")
            .AddText("info", "{\"a\":1}", ".json")
            .AddBinary("payload", payload)
            .AddTemplate(TestGameMapper.TemplateName)
            .ToBytes();
    }

    /// <summary>A manifest whose key differs from the lookup key in case only.</summary>
    public static string ManifestFor(string versionId, string fileName = "testgame", string key = "KOTR/AmericanRoulette") =>
        Json.Serialize(new OrderedDictionary<string, object?>
        {
            ["other/demo"] = new OrderedDictionary<string, object?> { ["fileName"] = "x", ["filePath"] = "x", ["versionId"] = "x" },
            [key] = new OrderedDictionary<string, object?>
            {
                ["fileName"] = fileName,
                ["filePath"] = BundlePath,
                ["fileSize"] = (PayloadBytes + 4000).ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["gameVersion"] = "1.0",
                ["key"] = BundlePath,
                ["variantName"] = "",
                ["version"] = "1",
                ["versionId"] = versionId,
            },
        });

    public static string TypeOf(string message) =>
        ((OrderedDictionary<string, object?>)Json.Parse(message)!)["type"] as string ?? "?";

    public static OrderedDictionary<string, object?> ArgsOf(string message) =>
        (OrderedDictionary<string, object?>)((OrderedDictionary<string, object?>)Json.Parse(message)!)["args"]!;

    public void PublishManifest(string text) => ManifestVersion = Server.Publish(ManifestPath, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>"cloudFrontDetails" for the served manifest, with one tracking header.</summary>
    public void SendCloudFrontDetails() =>
        Manager.messageFromNative(Json.Serialize(new OrderedDictionary<string, object?>
        {
            ["type"] = "cloudFrontDetails",
            ["args"] = new OrderedDictionary<string, object?>
            {
                ["cloudFrontJsonUrl"] = Server.BaseAddress,
                ["cloudFrontJsonFileName"] = ManifestPath,
                ["cloudFrontJsonVersionId"] = ManifestVersion,
                ["trackingInformation"] = new OrderedDictionary<string, object?> { [TrackingHeader] = TrackingValue },
            },
        }));

    /// <summary>Sends "cloudFrontDetails" and runs frames until the manifest has been read.</summary>
    public void ReadManifest()
    {
        SendCloudFrontDetails();
        Assert.True(Until(() => SentTypes.Contains("requestForGameAvailability") || ManifestFetchFailed()), "the manifest fetch never ended");
    }

    public void AskFor(string game, string? brand = "KOTR") =>
        Manager.messageFromNative(Json.Serialize(new OrderedDictionary<string, object?>
        {
            ["type"] = "gameAvailable",
            ["args"] = new OrderedDictionary<string, object?> { ["gameName"] = game, ["cloudFrontBaseUrl"] = Server.BaseAddress, ["brandID"] = brand },
        }));

    public void SendLoadGame(string game) =>
        Manager.messageFromNative("{\"type\":\"loadGame\",\"args\":{\"gameName\":\"" + game + "\",\"brandID\":\"KOTR\",\"state_name\":\"nj\",\"accountBalance\":123456}}");

    /// <summary>
    /// Runs frames until the condition holds. Transfers happen on real sockets while the frames
    /// run on the virtual clock as fast as they can, so the frame limit is generous.
    /// </summary>
    public bool Until(Func<bool> condition) => Host.AdvanceUntil(condition, limitSeconds: 2_000_000);

    public bool ManifestFetchFailed() => Errors.Any(e => e.Text.Contains("the manifest could not be fetched", StringComparison.Ordinal));

    public TestGameMapper Mapper => Assert.IsType<TestGameMapper>(AssetMapper.Instance);

    public int BundleRequests => Server.Requests.Count(r => r.Path == BundlePath);

    public override void Dispose()
    {
        Server.Dispose();
        TestGameMapper.DownloadOnEnable = true;
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    private static void RegisterTestScenes()
    {
        BundleTemplates.Register(TestGameMapper.TemplateName, static (root, bundle) =>
            root.AddComponent<TestGame>().payload = bundle.LoadRaw("payload", AssetKind.Binary));
        SceneManager.Register(GameScene, static _ => new SceneObject("TestGameMapper").AddComponent<TestGameMapper>());
        SceneManager.Register(GameManager.PremiumBlackjackScene, static _ => { });
    }
}
