/*
 * Checks the lookups that turn a game identifier into a scene name, a bundle name and finally a
 * manifest entry, without any download. Tests put their own bundle table or manifest straight into
 * the handler's fields and then read back the state that each lookup leaves there. That state
 * carries over from one lookup to the next, so the order of calls within a test matters. The
 * remaining tests cover recorded versions, header conversion and the root object that lives
 * through scene loads.
 */
using Casino.Content;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>The bundle table, the manifest lookup and the identifier-to-scene map.</summary>
public sealed class ManifestLookupTests : BridgeFixture
{
    private CloudFrontUrlHandler Handler => CloudFrontUrlHandler.Instance!;

    /// <summary>
    /// Several identifiers can share one scene, and a name outside the map comes back unchanged.
    /// The upper-case case shows that matching is case-sensitive and that a "PA" ending is not
    /// simply cut off.
    /// </summary>
    [Theory]
    [InlineData(Constants.EMBERLINE_EUROPEAN_ROULETTE, Constants.EUROPEAN_ROULETTE)]
    [InlineData(Constants.MINI_SLIDER_EURO_ROULETTE, Constants.SLIDER_EURO_ROULETTE)]
    [InlineData(Constants.PREMIUM_BLACK_JACK_PRO_SP, "nyrapremiumblackjack")]
    [InlineData(Constants.MHPREMIUM_BLACK_JACK_PRO, "nyrapremiumblackjack")]
    [InlineData(Constants.AMERICAN_ROULETTE_PA, Constants.AMERICAN_ROULETTE)]
    [InlineData(Constants.STORMHORN_PA, Constants.STORMHORN)]
    [InlineData(Constants.VORN_HIGHCREST_PA, Constants.VORN_HIGHCREST)]
    [InlineData(Constants.CASTELMAR_GILDRUN_PA, Constants.CASTELMAR_GILDRUN)]
    [InlineData(Constants.BLACKJACK_ROW, Constants.BLACKJACK_ROW)]
    [InlineData("NYRAAMERICANROULETTEPA", "NYRAAMERICANROULETTEPA")]
    [InlineData("", "")]
    public void Identifiers_map_to_their_scene(string identifier, string scene) =>
        Assert.Equal(scene, GameManager.GetSceneNameToLoad(identifier));

    [Fact]
    public void The_shipped_bundle_table_is_the_content_catalogue_and_lists_every_offered_identifier()
    {
        // Line endings are evened out on both sides, so the comparison does not depend on how the
        // resource was stored.
        Assert.Equal(
            BundleTableWriter.ToJson(ContentCatalog.Bundles.Select(static b => (b.Name, b.GameNames))).ReplaceLineEndings(),
            Resources.LoadText(CloudFrontUrlHandler.BundleTableResource)!.ReplaceLineEndings());
        Assert.All(Manager.availableGames, game =>
            Assert.Equal(ContentCatalog.Bundles.First(b => b.GameNames.Contains(game)).Name, Handler.GetBundleKey(game)));
        Assert.Equal(RouletteBundle.EuropeanName, Handler.GetBundleKey(Constants.EMBERLINE_EUROPEAN_ROULETTE));
        Assert.Equal(RouletteBundle.AmericanName, Handler.GetBundleKey(Constants.AMERICAN_ROULETTE_PA));
        // The shared blackjack scene name is not an identifier in the table, so it yields an empty
        // bundle name, as null does.
        Assert.Equal(string.Empty, Handler.GetBundleKey("nyrapremiumblackjack"));
        Assert.Equal(string.Empty, Handler.GetBundleKey(null));
    }

    [Fact]
    public void The_first_bundle_listing_an_identifier_serves_it()
    {
        // "g1" stands in both A and B, and the earlier bundle wins. "g3" is listed by a bundle
        // without a name and gives an empty string, and "G1" fails because identifiers are
        // compared with their case.
        Handler._cloudFrontBundleDataInfo = JsonRecord.FromJson<CloudFrontBundleInfo>(
            """{"gameBundles":[{"bundleName":"A","gameNames":["g1","g1"]},{"bundleName":"B","gameNames":["g1","g2"]},{"gameNames":["g3"]}]}""");
        Assert.Equal("A", Handler.GetBundleKey("g1"));
        Assert.Equal("B", Handler.GetBundleKey("g2"));
        Assert.Equal(string.Empty, Handler.GetBundleKey("g3"));
        Assert.Equal(string.Empty, Handler.GetBundleKey("G1"));
    }

    [Fact]
    public void Lookups_lower_the_manifest_keys_take_the_first_match_and_a_miss_keeps_the_earlier_entry()
    {
        // The first two keys become equal once lowered, so the result shows which one is taken:
        // "v1" from the first, not "v2". Lookup keys must already be in lower case when they are
        // passed in.
        Handler._cloudFrontResponseInfo = (OrderedDictionary<string, object?>)Json.Parse(
            """
            {
              "KOTR/PremiumBJ": {"fileName":"premiumbj","filePath":"kotr/premiumbj.bundle","versionId":"v1","fileSize":"10"},
              "kotr/premiumbj": {"fileName":"second","filePath":"second","versionId":"v2"},
              "kotr/nopath": {"fileName":"n"},
              "kotr/broken": 5
            }
            """)!;

        // The brand and the bundle name are lowered together.
        Handler.OnCloudFrontResponse(("KOTR" + "/" + "PremiumBJ").ToLowerInvariant());
        Assert.Equal(("kotr/premiumbj.bundle", "v1", "kotr_premiumbj", "premiumbj"), (Handler.CloudFrontBundleUrl, Handler.CloudFrontVersionId, Handler.BundleKey, Handler.CloudFrontInfo.fileName));
        // A hit also records the version in the preferences, under the lookup key with its slash
        // turned into an underscore.
        Assert.Equal("v1", Preferences.GetString("kotr_premiumbj"));

        Handler.OnCloudFrontResponse("kotr/missing");
        // A miss empties just the address and the version. BundleKey and CloudFrontInfo still
        // describe the previous hit, so they don't tell whether the latest lookup succeeded.
        Assert.Equal((string.Empty, string.Empty, "kotr_premiumbj", "premiumbj"), (Handler.CloudFrontBundleUrl, Handler.CloudFrontVersionId, Handler.BundleKey, Handler.CloudFrontInfo.fileName));

        // Absent values pass the availability test; the download address then has empty parts.
        Handler.OnCloudFrontResponse("kotr/nopath");
        Assert.Null(Handler.CloudFrontBundleUrl);
        Assert.True(GameManager.IsValidateUrl(Handler.CloudFrontBundleUrl, Handler.CloudFrontVersionId));

        // An entry that isn't an object counts as a miss: the address goes from null back to empty
        // and one error is logged. The earlier miss and the entry without a path log no error, or
        // Single would fail.
        Handler.OnCloudFrontResponse("kotr/broken");
        Assert.Equal(string.Empty, Handler.CloudFrontBundleUrl);
        Assert.Contains("\"kotr/broken\" is not an object", Assert.Single(Errors).Text);
    }

    [Fact]
    public void A_recorded_version_is_kept_until_the_clean_up_replaces_it()
    {
        var cache = BundleCacheHandler.Instance!;
        cache.InitBundleKey("kotr_demo", "A");
        // InitBundleKey leaves an existing record alone, so the second call with "B" has no
        // effect.
        cache.InitBundleKey("kotr_demo", "B");
        Assert.Equal("A", Preferences.GetString("kotr_demo"));
    }

    [Fact]
    public void Download_headers_keep_their_order_and_take_each_value_as_text()
    {
        // One value of each JSON kind: the number becomes "3", the boolean takes the .NET spelling
        // "True", the nested object is written back as JSON, and the null is left out with a log
        // line.
        var headers = CloudFrontUrlHandler.HeadersFrom((OrderedDictionary<string, object?>)Json.Parse(
            """{"Cookie":"a=b","X-Count":3,"X-Flag":true,"X-None":null,"X-Obj":{"k":1}}""")!);
        Assert.Equal(
            [new HttpHeader("Cookie", "a=b"), new HttpHeader("X-Count", "3"), new HttpHeader("X-Flag", "True"), new HttpHeader("X-Obj", "{\"k\":1}")],
            headers);
        Assert.Contains(Logged(), e => e.Text.Contains("\"X-None\" has no value; skipped", StringComparison.Ordinal));
    }

    [Fact]
    public void The_start_scene_root_survives_loads_and_a_second_start_scene_adds_nothing()
    {
        var root = Manager.Owner;
        Assert.Equal(SceneManager.PersistentSceneName, root.Scene!.Name);
        Assert.NotNull(root.GetComponent<CloudFrontUrlHandler>());
        Assert.NotNull(root.GetComponent<BundleCacheHandler>());
        Assert.NotNull(root.GetComponent<LRUManager>());
        Assert.NotNull(Handler.GamesBundleFile);

        // The start scene is loaded a second time, and after two frames there must still be one
        // manager, the same as before. The single "initialised" message shows that the second load
        // did not announce itself to the host.
        SceneManager.LoadScene(StartScene.Name);
        Host.AdvanceFrames(2);
        Assert.Single(SceneObject.FindAll<GameManager>());
        Assert.Same(Manager, GameManager.instance);
        Assert.Equal(["{\"type\":\"initialised\"}"], Channel.Sent);

        // A stray copy of the root component destroys its own object.
        var stray = new SceneObject("Stray");
        stray.AddComponent<DontDestroyOnLoadObjects>();
        // The stray object is checked after a frame has run; the first root stays the registered
        // instance.
        Host.Step();
        Assert.False(stray.IsAlive());
        Assert.Same(root, DontDestroyOnLoadObjects.Instance!.Owner);
    }
}
