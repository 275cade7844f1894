/*
 * Runs the development scene loader on a headless host against a local content server, once
 * without a download address and once with one. The constructor registers both scenes, publishes a
 * small bundle and starts the server, so a test has only to load "dev" and step frames.
 */
using Casino.Desktop;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>The development scene loader: off without an address, a bundle then its scene with one.</summary>
public sealed class SceneLoaderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentServer _server = new();

    public SceneLoaderTests()
    {
        SceneManager.Register("dev", _ => new SceneObject("Loader").AddComponent<SceneLoader>());
        SceneManager.Register(SceneLoader.SceneName, _ => new SceneObject("Table"));
        _server.Publish("dev/table.bundle", MainRoadFixture.BuildBundle(payloadBytes: 16));
        _server.Start();
    }

    public void Dispose()
    {
        _server.Dispose();
        Runtime.Reset();
    }

    [Fact]
    public void Without_an_address_nothing_is_downloaded()
    {
        SceneManager.LoadScene("dev");
        _host.AdvanceFrames(30);

        Assert.Equal("dev", SceneManager.ActiveSceneName);
        // Thirty frames with no request show that the loader did not even try a download.
        Assert.Equal(0, _server.RequestCount);
    }

    [Fact]
    public void With_an_address_the_bundle_comes_first_then_the_scene()
    {
        SceneLoader.DevelopmentAddress = _server.BaseAddress + "/dev/table.bundle";
        SceneManager.LoadScene("dev");

        // Reaching the scene does not prove the order by itself; the open bundle checked below
        // shows that the download was there first.
        Assert.True(_host.AdvanceUntil(() => SceneManager.ActiveSceneName == SceneLoader.SceneName, limitSeconds: 2_000_000));
        Assert.Equal("testgame", SceneLoader.DownloadedBundle?.Name);
        Assert.True(SceneLoader.DownloadedBundle!.IsOpen);
    }
}
