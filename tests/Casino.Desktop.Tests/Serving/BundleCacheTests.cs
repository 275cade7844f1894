using Casino.Desktop;

using Casino.Engine;

namespace Casino.Desktop.Tests.Serving;

public sealed class BundleCacheTests : IDisposable
{
    private readonly ContentTestFolder _folder = new();
    private readonly ContentServer _server = new();
    private readonly BundleCache _cache;

    public BundleCacheTests()
    {
        _server.Start();
        _cache = new BundleCache(Path.Combine(_folder.Path, "cache"));
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("http://cdn/kotr/demo.bundle?versionId=abc123", "demo.bundle.versionId=abc123")]
    [InlineData("http://cdn/kotr/premiumbj?versionId=V.2-x_y", "premiumbj.versionId=V.2-x_y")]
    [InlineData("http://cdn/kotr/demo.bundle", "demo.bundle.versionId=")]
    [InlineData("http://cdn/a%20b/my%20file.bundle?x=1&versionId=a%2Fb%3Dc", "my_file.bundle.versionId=a_b_c")]
    [InlineData("http://cdn/x/..%2F..%2Fetc?versionId=1", "_._.._etc.versionId=1")]
    [InlineData("http://cdn/?versionId=1", null)]
    [InlineData("not an address", null)]
    public void The_folder_name_begins_with_the_file_name_and_ends_with_the_version(string url, string? expected)
    {
        Assert.Equal(expected, BundleCache.FolderNameFor(url));
        if (expected is not null)
        {
            var folder = _cache.GetFolderPath(url)!;
            Assert.Equal(_cache.Root, Path.GetDirectoryName(folder));
        }
    }

    [Fact]
    public async Task A_second_open_is_served_from_the_cache_without_a_request()
    {
        var url = PublishBundle("kotr/demo.bundle", "demo");
        var headers = new[] { new HttpHeader("X-Token", "t"), new HttpHeader("fileSize", "1") };

        var first = BundleDownload.Start(url, headers, _cache);
        await first.Completion;
        Assert.True(first.IsSuccess, first.Error);
        Assert.False(first.FromCache);
        Assert.Equal(["Table", "Popup"], first.Bundle!.TemplateNames);
        first.Bundle.Close();

        var second = BundleDownload.Start(url, headers, _cache);
        await second.Completion;

        Assert.True(second.IsSuccess, second.Error);
        Assert.True(second.FromCache);
        Assert.Equal(1f, second.Progress);
        Assert.Equal("Dealer stands on 17.", second.Bundle!.LoadAsset<string>("rules"));
        second.Bundle.Close();
        Assert.Equal(1, _server.RequestCount);
        Assert.Equal("t", _server.Requests[0].Header("X-Token"));
        var folder = Assert.Single(_cache.ListFolders());
        Assert.Equal("demo.bundle.versionId=" + _server.VersionOf("kotr/demo.bundle"), folder.Name);
        Assert.Empty(Directory.GetFiles(Path.Combine(_cache.Root, BundleCache.TemporaryFolderName)));
    }

    [Fact]
    public async Task A_damaged_cached_bundle_is_deleted_and_fetched_again()
    {
        var url = PublishBundle("kotr/demo.bundle", "demo");
        var first = BundleDownload.Start(url, cache: _cache);
        await first.Completion;
        first.Bundle!.Close();
        File.WriteAllBytes(_cache.GetFilePath(url)!, "garbage"u8.ToArray());
        using var log = new LogCapture();

        var again = BundleDownload.Start(url, cache: _cache);
        await again.Completion;

        Assert.True(again.IsSuccess, again.Error);
        Assert.False(again.FromCache);
        again.Bundle!.Close();
        Assert.Equal(2, _server.RequestCount);
        Assert.Contains("damaged and is fetched again", log.All);
        Assert.True(ContentBundle.TryOpen(_cache.GetFilePath(url)!, out var reopened, out _));
        reopened!.Close();
    }

    [Theory]
    [InlineData("status")]
    [InlineData("drop")]
    [InlineData("truncate")]
    [InlineData("not a bundle")]
    public async Task A_failed_download_never_yields_a_bundle_nor_a_cache_entry(string fault)
    {
        var url = PublishBundle("kotr/demo.bundle", "demo");
        if (fault == "not a bundle")
        {
            _server.Publish("kotr/demo.bundle", new byte[50_000]);
            url = _server.AddressOf("kotr/demo.bundle");
        }

        _server.Fault = fault switch
        {
            "status" => new ContentFault { Status = 500 },
            "drop" => new ContentFault { DropConnection = true },
            "truncate" => new ContentFault { TruncateAfter = 300 },
            _ => null,
        };

        var download = BundleDownload.Start(url, cache: _cache);
        await download.Completion;

        Assert.False(download.IsSuccess);
        Assert.Null(download.Bundle);
        Assert.NotEqual(string.Empty, download.Error);
        Assert.True(download.Progress < 1f);
        Assert.Equal(fault == "not a bundle" ? HttpResult.DataError : fault == "status" ? HttpResult.ProtocolError : HttpResult.ConnectionError, download.Result);
        Assert.False(_cache.IsCached(url));
        Assert.Empty(_cache.ListFolders());
        Assert.Empty(Directory.GetFiles(Path.Combine(_cache.Root, BundleCache.TemporaryFolderName)));
    }

    [Fact]
    public async Task A_new_version_gets_a_folder_of_its_own_and_the_server_refuses_the_old_one()
    {
        var oldUrl = PublishBundle("kotr/demo.bundle", "demo");
        await BundleDownload.Start(oldUrl, cache: _cache).Completion;
        var newUrl = PublishBundle("kotr/demo.bundle", "demo", extraTemplate: "Bonus");
        Assert.NotEqual(oldUrl, newUrl);

        var fresh = BundleDownload.Start(newUrl, cache: _cache);
        await fresh.Completion;
        Assert.Contains("Bonus", fresh.Bundle!.TemplateNames);
        fresh.Bundle.Close();

        Assert.Equal(2, _cache.ListFolders().Count);
        _cache.Remove(oldUrl);
        var stale = BundleDownload.Start(oldUrl, cache: _cache);
        await stale.Completion;
        Assert.Equal(404, stale.StatusCode);
    }

    [Fact]
    public void Folders_list_oldest_first_and_delete_only_by_plain_name_inside_the_root()
    {
        var root = _cache.Root;
        foreach (var (name, age) in new[] { ("b.v=2", 1), ("a.v=1", 3), ("c.v=3", 2) })
        {
            Directory.CreateDirectory(Path.Combine(root, name));
            Directory.SetLastWriteTimeUtc(Path.Combine(root, name), DateTime.UtcNow.AddHours(-age));
        }

        Directory.CreateDirectory(Path.Combine(root, "unitygamesDev", "x1"));
        Directory.CreateDirectory(Path.Combine(_folder.Path, "outside"));
        Assert.Equal(["a.v=1", "c.v=3", "b.v=2", "unitygamesDev"], _cache.ListFolders().Select(f => f.Name));
        Assert.Equal(["x1"], _cache.ListFolders("unitygamesDev").Select(f => f.Name));

        using var log = new LogCapture();
        foreach (var bad in new[] { "..", "../outside", "a/b", string.Empty, "/tmp", "c.v=3/../../outside" })
        {
            Assert.False(_cache.DeleteFolder(bad), bad);
        }

        Assert.True(Directory.Exists(Path.Combine(_folder.Path, "outside")));
        Assert.Contains("Bundle cache name refused", log.All);
        Assert.True(_cache.DeleteFolder("c.v=3"));
        Assert.True(_cache.DeleteFolder("x1", "unitygamesDev"));
        Assert.Equal(["a.v=1", "b.v=2", "unitygamesDev"], _cache.ListFolders().Select(f => f.Name).Order());
        Assert.Empty(_cache.ListFolders("unitygamesDev"));
    }

    private string PublishBundle(string path, string name, string? extraTemplate = null)
    {
        var writer = TestBundles.Sample(name);
        if (extraTemplate is not null)
        {
            writer.AddTemplate(extraTemplate);
        }

        _server.Publish(path, writer.ToBytes());
        return _server.AddressOf(path);
    }
}
