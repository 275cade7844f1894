/*
 * Exercises AssetMapper through an empty subclass placed on a scene object, inside the runtime
 * that BridgeFixture sets up. Progress is judged by the messages left on the recording channel,
 * clip lookups by the instance returned, and a load without a template by the logged error and the
 * untouched bundle list.
 */
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>The asset mapper's progress reports and lookups, without a download.</summary>
public sealed class AssetMapperTests : BridgeFixture
{
    /// <summary>
    /// The percent is cut to a whole number and lowered by one: 0.5 gives 49 and 0.999 gives 98,
    /// while 1 gives 100. A reading under one percent sends nothing, nor does one that fails to
    /// pass the last sent value, such as 0.015 after 0.02. A jump from 0 straight to 1 sends
    /// nothing either.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.005f, 0.5f, 0.999f, 1f }, new[] { 49, 98, 100 })]
    [InlineData(new[] { 0f, 1f }, new int[0])]
    [InlineData(new[] { 0.01f, 0.01f, 0.02f, 0.015f, 0.5f }, new[] { 0, 1, 49 })]
    [InlineData(new[] { 0.3f, 0.2f, 0.25f, 0.31f }, new[] { 29, 30 })]
    [InlineData(new[] { 0.999f, 1f, 1f }, new[] { 98, 100 })]
    public void Progress_is_reported_as_strictly_rising_percents_minus_one_then_100(float[] readings, int[] sent)
    {
        var mapper = new SceneObject("Mapper").AddComponent<QuietMapper>();
        // Drops what the start scene sent, so only progress messages are compared.
        Channel.Clear();
        foreach (var reading in readings)
        {
            mapper.ReportProgress(reading);
        }

        // The parsed number is a boxed long, which must be unboxed as long before it can be
        // narrowed to int.
        Assert.Equal(sent, Channel.Sent.Select(m => (int)(long)MainRoadFixture.ArgsOf(m)["percent"]!));
        Assert.All(Channel.Sent, m => Assert.StartsWith("{\"type\":\"UnityGameBundleLoading\"", m));
    }

    [Fact]
    public void A_clip_the_bundle_lacks_falls_back_to_the_sound_managers_first_clip()
    {
        var fallback = AudioClip.CreateSilent("preloaded", 0.1f);
        var click = AudioClip.CreateSilent("click", 0.1f);
        ModuleServices.GetFirstPreloadedClip = () => fallback;
        var mapper = new SceneObject("Mapper").AddComponent<QuietMapper>();
        mapper.dist_SoundFiles["click"] = click;

        Assert.Same(click, mapper.GetAudioClip("click"));
        Assert.Same(fallback, mapper.GetAudioClip("missing"));
        Assert.Same(fallback, mapper.GetAudioClip("other"));
        Assert.Same(mapper, AssetMapper.Instance);

        ModuleServices.GetFirstPreloadedClip = () => null;
        Assert.Null(mapper.GetAudioClip("missing"));
    }

    [Fact]
    public void Without_a_template_no_game_is_made_and_the_cache_is_left_alone()
    {
        var mapper = new SceneObject("Mapper").AddComponent<QuietMapper>();
        // Puts an old entry on disk under the fixture's temporary cache; the version list staying
        // empty shows the failed load did not pick it up.
        Directory.CreateDirectory(Path.Combine(BundleCache.Default.Root, "demo.bundle.versionId=old"));
        mapper.LoadGamePrefab();

        Assert.Null(mapper.instantiatedGamePrefab);
        Assert.Contains("has no game template", Assert.Single(Errors).Text);
        Assert.Empty(BundleCacheHandler.Instance!.BundleVersionIds);
    }

    /// <summary>A mapper that downloads nothing.</summary>
    private sealed class QuietMapper : AssetMapper
    {
    }
}
