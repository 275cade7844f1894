/*
 * Drives the version clean-up of BundleCacheHandler and the count limit of LRUManager against real
 * folders below the cache root. CacheFolder lays down a folder with a chosen age, Look feeds a
 * manifest entry for one file name and version, and the tests then read the folders left and the
 * version kept in Preferences. Look has to come before CleanUpPreviousBundle, because the clean-up
 * works from the version that the lookup brought in.
 */
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>The version clean-up and the count limit on a real temporary cache folder.</summary>
public sealed class BundleCacheCleanUpTests : BridgeFixture
{
    /// <summary>
    /// A fixed UTC base; folder ages are minutes added to it, so their order does not depend on how
    /// fast a test creates them.
    /// </summary>
    private static readonly DateTime Epoch = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private string Root => BundleCache.Default.Root;

    [Fact]
    public void A_first_run_records_its_version_and_deletes_nothing()
    {
        CacheFolder("demo.bundle.versionId=A", 0);
        CacheFolder("other.bundle.versionId=B", 1);
        // With no earlier record, the lookup itself stores the version, so "A" is readable before
        // any clean-up has run.
        Look("demo", "A");
        Assert.Equal("A", Preferences.GetString("kotr_demo"));

        BundleCacheHandler.Instance!.CleanUpPreviousBundle();
        Assert.Equal("A", Preferences.GetString("kotr_demo"));
        Assert.Equal(2, Directory.GetDirectories(Root).Length);
    }

    [Fact]
    public void The_manifest_moving_to_a_new_version_keeps_the_old_record_until_the_clean_up()
    {
        // Six names that look alike: only the first and the last belong to the file "demo" with a
        // version other than "B". The others are the new version itself, another file, a name
        // without a version part, and a name with a leading dot.
        CacheFolder("demo.bundle.versionId=A", 0);
        Look("demo", "A");
        CacheFolder("demo.bundle.versionId=B", 1);
        CacheFolder("other.bundle.versionId=A", 2);
        CacheFolder("demo", 3);
        CacheFolder(".demo.bundle.versionId=A", 4);
        CacheFolder("demo.bundle.versionId=", 5);

        Look("demo", "B");
        // An existing record is not overwritten by the lookup, unlike a first one; the clean-up
        // moves it from "A" to "B" along with the deletions.
        Assert.Equal("A", Preferences.GetString("kotr_demo"));

        BundleCacheHandler.Instance!.CleanUpPreviousBundle();
        Assert.Equal("B", Preferences.GetString("kotr_demo"));
        Assert.Equal(
            [".demo.bundle.versionId=A", "demo", "demo.bundle.versionId=B", "other.bundle.versionId=A"],
            Directory.GetDirectories(Root).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // The handler's list still has six entries after two folders were deleted. Each value is
        // the text behind "=", so a trailing "=" gives an empty text, and a name without "=" gives
        // the whole name, here "demo".
        Assert.Equal(["A", "B", "A", "demo", "A", ""], BundleCacheHandler.Instance.BundleVersionIds.Values);
    }

    [Fact]
    public void Versions_are_compared_in_their_folder_safe_form()
    {
        // "v=2/b" cannot stand in a folder name; the cache names its folder with "v_2_b".
        CacheFolder("demo.bundle.versionId=v_2_b", 0);
        CacheFolder("demo.bundle.versionId=A", 1);
        // The manifest gives the raw version. Compared as it stands it would match neither folder,
        // and the current one would be deleted with the old one.
        Look("demo", "v=2/b");
        BundleCacheHandler.Instance!.CleanUpPreviousBundle();
        Assert.Equal(["demo.bundle.versionId=v_2_b"], Directory.GetDirectories(Root).Select(Path.GetFileName));
    }

    /// <summary>
    /// Two cache folders exist, both at version "B", while the manifest says "C". A plain name such
    /// as "outside" or "_" removes its own folder and leaves 1; a name with a path part, or an
    /// empty one, removes nothing and leaves 2.
    /// </summary>
    [Theory]
    [InlineData("outside", 1)]
    [InlineData("..", 2)]
    [InlineData("../outside", 2)]
    [InlineData("_", 1)]
    [InlineData("/", 2)]
    [InlineData("", 2)]
    public void Manifest_file_names_never_reach_outside_the_cache(string fileName, int left)
    {
        // A folder with a matching name pattern and an old version, placed in the fixture folder
        // and not in the cache root; it must survive each of the names.
        var outside = Path.Combine(Folder, "outside.bundle.versionId=A");
        Directory.CreateDirectory(outside);
        CacheFolder("outside.bundle.versionId=B", 0);
        CacheFolder("_.bundle.versionId=B", 1);
        Look(fileName, "C");
        BundleCacheHandler.Instance!.CleanUpPreviousBundle();
        Assert.True(Directory.Exists(outside));
        Assert.Equal(left, Directory.GetDirectories(Root).Length);
    }

    [Fact]
    public void No_cache_folder_means_nothing_to_clean()
    {
        Look("demo", "A");
        BundleCacheHandler.Instance!.CleanUpPreviousBundle();
        // Looking up a version creates no folder, so the handler finds no versions to list, and
        // the absent root is not logged as an error.
        Assert.Empty(BundleCacheHandler.Instance.BundleVersionIds);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// With 7 folders the minutes for b0 to b6 are 1, 4, 0, 3, 6, 2, 5, so b2 is the oldest. Limit
    /// 0 falls back to 5, yet one check takes 7 folders to 6, not to 5. Limit 7 is not exceeded and
    /// removes none, and neither do 5 folders under the default.
    /// </summary>
    [Theory]
    [InlineData(7, 0, new[] { "b0", "b5", "b3", "b1", "b6", "b4" })]
    [InlineData(7, 6, new[] { "b0", "b5", "b3", "b1", "b6", "b4" })]
    [InlineData(7, 7, new[] { "b2", "b0", "b5", "b3", "b1", "b6", "b4" })]
    [InlineData(5, 0, new[] { "b3", "b0", "b2", "b4", "b1" })]
    public void The_count_limit_removes_only_the_oldest_folder_per_check(int folders, int limit, string[] left)
    {
        // Write times out of name order, so the age decides which folder goes.
        for (var i = 0; i < folders; i++)
        {
            // The step of 3 shares no factor with 7 or 5, so no two folders get the same minute
            // and the oldest one is unambiguous.
            CacheFolder(Path.Combine("unitygamesDev", "b" + i), ((i * 3) + 1) % folders);
        }

        Manager.gameLoadData = (OrderedDictionary<string, object?>)Json.Parse("{\"type\":\"loadGame\",\"args\":{\"unityGameBundleCount_LRU\":" + limit + "}}")!;
        var lru = LRUManager.Instance!;
        lru.CheckBundlesCache();
        Assert.Equal(limit == 0 ? 5 : limit, lru.MaxGameBundles);
        Assert.Equal(5, LRUManager.DefaultMaxGameBundles);
        // Bundles is compared in order, oldest first; the folders on disk are sorted on both
        // sides, since a directory listing promises no order.
        Assert.Equal(left, lru.Bundles);
        Assert.Equal(left.Order(StringComparer.Ordinal), Directory.GetDirectories(Path.Combine(Root, "unitygamesDev")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    private void CacheFolder(string name, int minutes)
    {
        var path = Path.Combine(Root, name);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "file"), "x");
        // Set last, because writing the file inside changes the folder's own write time.
        Directory.SetLastWriteTimeUtc(path, Epoch.AddMinutes(minutes));
    }

    /// <summary>The manifest lookup of the kotr "demo" bundle for a file name and version.</summary>
    private static void Look(string fileName, string versionId)
    {
        var handler = CloudFrontUrlHandler.Instance!;
        // Each call replaces the whole response, so only the latest version is known. The key
        // stays "kotr/demo" whatever the file name is, which lets a test vary the name alone.
        handler._cloudFrontResponseInfo = new OrderedDictionary<string, object?>
        {
            ["kotr/demo"] = new OrderedDictionary<string, object?> { ["fileName"] = fileName, ["filePath"] = "kotr/demo.bundle", ["versionId"] = versionId },
        };
        handler.OnCloudFrontResponse("kotr/demo");
    }
}
