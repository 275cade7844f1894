/*
 * Tests the folder cache for downloaded bundles together with the downloads that fill it, against
 * a real local HTTP server. A test publishes bytes, starts a download with the cache and awaits
 * its Completion; then it checks the result, the server's request count and what lies on disk. The
 * request count tells a cache hit from a fetch, so it matters as much as FromCache. Faults are
 * made in two ways: by the server while sending, or by writing bad bytes over a cached file. The
 * helpers at the end build the bundles, the noise and the damage.
 */
using Casino.Desktop;

using Casino.Engine;

namespace Casino.Desktop.Tests.Serving;

public sealed class BundleCacheTests : IDisposable
{
    private readonly ContentTestFolder _folder = new();
    private readonly ContentServer _server = new();
    private readonly BundleCache _cache;

    /// <summary>
    /// Runs before each test, so server, folder and cache start empty. The cache root is a
    /// subfolder of the test folder, which leaves room beside it for a folder the cache must not
    /// touch.
    /// </summary>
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

    /// <summary>
    /// The name is the cleaned file name, 12 hex digits and the version. Escapes are decoded first
    /// and then cleaned: "my%20file.bundle" gives "my_file.bundle", and version "a%2Fb%3Dc" gives
    /// "a_b_c". "..%2F..%2Fetc" decodes to "../../etc" and becomes "_._.._etc", with the leading
    /// dot and both slashes replaced. An address with no file name, or text that is no address,
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData("http://cdn/kotr/demo.bundle?versionId=abc123", "demo.bundle.", ".versionId=abc123")]
    [InlineData("http://cdn/kotr/premiumbj?versionId=V.2-x_y", "premiumbj.", ".versionId=V.2-x_y")]
    [InlineData("http://cdn/kotr/demo.bundle", "demo.bundle.", ".versionId=")]
    [InlineData("http://cdn/a%20b/my%20file.bundle?x=1&versionId=a%2Fb%3Dc", "my_file.bundle.", ".versionId=a_b_c")]
    [InlineData("http://cdn/x/..%2F..%2Fetc?versionId=1", "_._.._etc.", ".versionId=1")]
    [InlineData("http://cdn/?versionId=1", null, null)]
    [InlineData("not an address", null, null)]
    public void The_folder_name_begins_with_the_file_name_and_ends_with_the_version(string url, string? begins, string? ends)
    {
        var name = BundleCache.FolderNameFor(url);
        if (begins is null)
        {
            Assert.Null(name);
            return;
        }

        Assert.Matches("^" + System.Text.RegularExpressions.Regex.Escape(begins) + "[0-9a-f]{12}" + System.Text.RegularExpressions.Regex.Escape(ends!) + "$", name);
        // Common file systems allow at most 255 characters or bytes in one name.
        Assert.True(name!.Length < 255);
        // The folder must lie directly under the root, which shows that an address with ".." in it
        // adds no level and climbs none.
        Assert.Equal(_cache.Root, Path.GetDirectoryName(_cache.GetFolderPath(url)!));
    }

    [Fact]
    public void Every_part_of_the_address_but_the_query_keys_its_folder()
    {
        // The addresses differ from the first in scheme, port, host or folder, one at a time,
        // while file name and version stay equal. Only the hex digits can then tell them apart.
        var names = new[]
        {
            "http://cdn/kotr/demo.bundle?versionId=1",
            "https://cdn/kotr/demo.bundle?versionId=1",
            "http://cdn:8080/kotr/demo.bundle?versionId=1",
            "http://other/kotr/demo.bundle?versionId=1",
            "http://cdn/brand/demo.bundle?versionId=1",
        }.Select(BundleCache.FolderNameFor).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        // Scheme and host ignore case, 80 is the default port of http, and a query value other
        // than versionId does not count, so this is the same address as the first.
        Assert.Equal(names[0], BundleCache.FolderNameFor("HTTP://CDN:80/kotr/demo.bundle?x=2&versionId=1"));
    }

    [Fact]
    public async Task Two_hosts_with_the_same_file_name_and_version_are_both_fetched()
    {
        using var other = new ContentServer();
        other.Start();
        _server.Publish("kotr/demo.bundle", TestBundles.Sample("one").ToBytes());
        other.Publish("kotr/demo.bundle", TestBundles.Sample("two").ToBytes());

        // The same file name and the same (empty) version on both: the second must not be taken for the first.
        var first = BundleDownload.Start(_server.BaseAddress + "/kotr/demo.bundle", cache: _cache);
        await first.Completion;
        var second = BundleDownload.Start(other.BaseAddress + "/kotr/demo.bundle", cache: _cache);
        await second.Completion;

        Assert.Equal("one", first.Bundle!.Name);
        // The name alone could be right by chance of order; this and the request count below show
        // that the second host was really asked.
        Assert.False(second.FromCache);
        Assert.Equal("two", second.Bundle!.Name);
        first.Bundle.Close();
        second.Bundle.Close();
        Assert.Equal(1, other.RequestCount);
    }

    [Fact]
    public async Task A_second_open_is_served_from_the_cache_without_a_request()
    {
        // The address carries the version of the published bytes, and that version ends the folder
        // name checked below.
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
        // A bundle from the cache reports full progress although nothing was transferred.
        Assert.Equal(1f, second.Progress);
        Assert.Equal("Dealer stands on 17.", second.Bundle!.LoadAsset<string>("rules"));
        second.Bundle.Close();
        // Still one after two opens: the second never reached the server.
        Assert.Equal(1, _server.RequestCount);
        Assert.Equal("t", _server.Requests[0].Header("X-Token"));
        // The folder for unfinished downloads also lies under the root but is not listed, so
        // exactly one entry is expected.
        var folder = Assert.Single(_cache.ListFolders());
        Assert.Equal(BundleCache.FolderNameFor(url), folder.Name);
        Assert.EndsWith(".versionId=" + _server.VersionOf("kotr/demo.bundle"), folder.Name, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(Path.Combine(_cache.Root, BundleCache.TemporaryFolderName)));
    }

    [Fact]
    public async Task A_damaged_cached_bundle_is_deleted_and_fetched_again()
    {
        var url = PublishBundle("kotr/demo.bundle", "demo");
        var first = BundleDownload.Start(url, cache: _cache);
        await first.Completion;
        first.Bundle!.Close();
        // Seven bytes that are no bundle replace the cached file while its name stays valid, so
        // the damage can only be found by opening it.
        File.WriteAllBytes(_cache.GetFilePath(url)!, "garbage"u8.ToArray());
        using var log = new LogCapture();

        var again = BundleDownload.Start(url, cache: _cache);
        await again.Completion;

        Assert.True(again.IsSuccess, again.Error);
        Assert.False(again.FromCache);
        again.Bundle!.Close();
        // One request for the first download and one for the replacement.
        Assert.Equal(2, _server.RequestCount);
        Assert.Contains("damaged and is fetched again", log.All);
        // Opening the file directly proves that the good copy took the damaged one's place on
        // disk, and was not just handed to the caller.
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
        // New content gets a new version, so the address has to be read again after publishing;
        // the old one would be answered with 404 and test the wrong fault.
        if (fault == "not a bundle")
        {
            _server.Publish("kotr/demo.bundle", new byte[50_000]);
            url = _server.AddressOf("kotr/demo.bundle");
        }

        // For "not a bundle" the server works normally and the fault lies in the 50,000 zero bytes
        // it sends.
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
        // The three results tell the causes apart: status 500 is a protocol error, a dropped or
        // cut-off transfer a connection error, and a complete answer that is no bundle a data
        // error.
        Assert.Equal(fault == "not a bundle" ? HttpResult.DataError : fault == "status" ? HttpResult.ProtocolError : HttpResult.ConnectionError, download.Result);
        Assert.False(_cache.IsCached(url));
        Assert.Empty(_cache.ListFolders());
        // A partly received file must not stay behind in the temporary folder either.
        Assert.Empty(Directory.GetFiles(Path.Combine(_cache.Root, BundleCache.TemporaryFolderName)));
    }

    [Theory]
    [InlineData("stored entry", "fails its CRC-32 check")]
    [InlineData("deflated entry", "fails its CRC-32 check")]
    [InlineData("format text", "index format 0 is not supported")]
    [InlineData("format null", "index format 0 is not supported")]
    [InlineData("unpacks past the limit", "unpack to more than the limit of 268435456 bytes")]
    public async Task A_damaged_or_oversized_bundle_is_refused_at_download_and_leaves_nothing(string damage, string reason)
    {
        // The two flips leave the zip's structure intact, so only the checksum reveals them. A
        // format given as the text "1" or as null is read as 0 and refused. Six entries of 50 MiB
        // make 314,572,800 bytes, over the limit of 268,435,456, though no single entry exceeds
        // it.
        var bytes = damage switch
        {
            "stored entry" => Flip(DamageableBundle(), StoredMarker),
            "deflated entry" => Flip(DamageableBundle(), DeflatedMarker),
            "format text" => TestBundles.RawZip("""{"format":"1","name":"x","assets":[]}"""),
            "format null" => TestBundles.RawZip("""{"format":null,"name":"x","assets":[]}"""),
            _ => ZeroFilled(entries: 6, entryBytes: 50L << 20),
        };
        _server.Publish("kotr/bad.bundle", bytes);
        var url = _server.AddressOf("kotr/bad.bundle");
        using var log = new LogCapture();
        // Taken after the test bytes are built, so their cost is left out. The counter covers the
        // whole process, not just this thread, which is why the bound below is a generous 64 MiB
        // and not an exact figure.
        var allocated = GC.GetTotalAllocatedBytes(precise: true);

        var download = BundleDownload.Start(url, cache: _cache);
        await download.Completion;

        // Six entries of 50 MiB of zeros arrive as a few hundred kilobytes; none of them is inflated into memory.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, 64L << 20);
        Assert.Equal(HttpResult.DataError, download.Result);
        // The server did answer; what it sent was unusable. This sets the case apart from a failed
        // connection.
        Assert.True(download.AnsweredWithoutBundle);
        Assert.Null(download.Bundle);
        Assert.Contains(reason, download.Error, StringComparison.Ordinal);
        Assert.False(_cache.IsCached(url));
        Assert.Empty(Directory.GetFiles(Path.Combine(_cache.Root, BundleCache.TemporaryFolderName)));

        // The next good request works.
        var good = BundleDownload.Start(PublishBundle("kotr/demo.bundle", "demo"), cache: _cache);
        await good.Completion;
        Assert.True(good.IsSuccess, good.Error);
        good.Bundle!.Close();
    }

    /// <summary>
    /// The same damage as at download, but done to a file already accepted into the cache. Here the
    /// caller gets a good bundle, because the cache drops the file and fetches it again.
    /// </summary>
    [Theory]
    [InlineData("stored")]
    [InlineData("deflated")]
    public async Task A_cached_bundle_with_a_damaged_entry_is_fetched_again(string entry)
    {
        _server.Publish("kotr/crc.bundle", DamageableBundle());
        var url = _server.AddressOf("kotr/crc.bundle");
        var first = BundleDownload.Start(url, cache: _cache);
        await first.Completion;
        Assert.True(first.IsSuccess, first.Error);
        first.Bundle!.Close();
        var file = _cache.GetFilePath(url)!;
        // One changed bit keeps the file's length and layout, so a check of size or index would
        // pass it.
        File.WriteAllBytes(file, Flip(File.ReadAllBytes(file), entry == "stored" ? StoredMarker : DeflatedMarker));
        using var log = new LogCapture();

        var again = BundleDownload.Start(url, cache: _cache);
        await again.Completion;

        Assert.True(again.IsSuccess, again.Error);
        Assert.False(again.FromCache);
        again.Bundle!.Close();
        Assert.Equal(2, _server.RequestCount);
        Assert.Contains("damaged and is fetched again", log.All);
        Assert.Contains("fails its CRC-32 check", log.All);
    }

    [Fact]
    public void Opening_the_cache_removes_left_over_downloads_older_than_ten_minutes()
    {
        var incoming = Path.Combine(_cache.Root, BundleCache.TemporaryFolderName);
        Directory.CreateDirectory(incoming);
        var old = Path.Combine(incoming, "old.part");
        var fresh = Path.Combine(incoming, "fresh.part");
        File.WriteAllBytes(old, [1, 2, 3]);
        File.WriteAllBytes(fresh, [1, 2, 3]);
        // Eleven minutes is just past the limit of ten; the other file has just been written and
        // could belong to a download still running.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddMinutes(-11));

        // The clean-up runs in the constructor. The cache made for this test was built before
        // these files existed, so a second one is opened on the same root.
        _ = new BundleCache(_cache.Root);

        Assert.False(File.Exists(old));
        Assert.True(File.Exists(fresh));
    }

    [Theory]
    [InlineData("folder in place of the file")]
    [InlineData("file in place of the folder")]
    public async Task Something_else_in_the_place_of_a_cached_bundle_is_removed_and_the_bundle_fetched(string obstacle)
    {
        var url = PublishBundle("kotr/demo.bundle", "demo");
        if (obstacle == "folder in place of the file")
        {
            // The inner folder makes the obstacle non-empty, so a plain delete that expects an
            // empty folder would not remove it.
            Directory.CreateDirectory(Path.Combine(_cache.GetFilePath(url)!, "inner"));
        }
        else
        {
            Directory.CreateDirectory(_cache.Root);
            // Here the bundle's own folder cannot be created until this file is gone.
            File.WriteAllBytes(_cache.GetFolderPath(url)!, [1]);
        }

        var download = BundleDownload.Start(url, cache: _cache);
        await download.Completion;

        Assert.True(download.IsSuccess, download.Error);
        download.Bundle!.Close();
        Assert.True(File.Exists(_cache.GetFilePath(url)));
        Assert.Equal(1, _server.RequestCount);
    }

    [Fact]
    public async Task A_new_version_gets_a_folder_of_its_own_and_the_server_refuses_the_old_one()
    {
        var oldUrl = PublishBundle("kotr/demo.bundle", "demo");
        await BundleDownload.Start(oldUrl, cache: _cache).Completion;
        var newUrl = PublishBundle("kotr/demo.bundle", "demo", extraTemplate: "Bonus");
        // The version follows the content, so the added template alone changes the address.
        Assert.NotEqual(oldUrl, newUrl);

        var fresh = BundleDownload.Start(newUrl, cache: _cache);
        await fresh.Completion;
        Assert.Contains("Bonus", fresh.Bundle!.TemplateNames);
        fresh.Bundle.Close();

        Assert.Equal(2, _cache.ListFolders().Count);
        // Without this the old bundle would come from the cache and the server would not be asked.
        _cache.Remove(oldUrl);
        var stale = BundleDownload.Start(oldUrl, cache: _cache);
        await stale.Completion;
        Assert.Equal(404, stale.StatusCode);
    }

    /// <summary>
    /// WarmUp returns the path of the file it opened, or null. It prefers the smallest file that is
    /// large enough for the parallel check, and takes a small one only if there is none of that
    /// size.
    /// </summary>
    [Fact]
    public void Warming_up_opens_the_smallest_bundle_that_is_checked_in_parallel_and_changes_nothing()
    {
        // An empty cache is no error; there is just nothing to open.
        Assert.Null(_cache.WarmUp());

        var tiny = CacheFile("tiny.bundle.0123456789ab.versionId=1", "tiny.bundle", TestBundles.Sample("tiny").ToBytes());
        Assert.Equal(tiny, _cache.WarmUp());

        var large = CacheFile("large.bundle.0123456789ab.versionId=1", "large.bundle", WithNoise("large", 600_000));
        var middle = CacheFile("middle.bundle.0123456789ab.versionId=1", "middle.bundle", WithNoise("middle", 300_000));
        var before = Directory.GetFiles(_cache.Root, "*", SearchOption.AllDirectories).Order().ToList();
        // The tiny bundle is smaller but is passed over, as the 300,000 bytes of noise make this
        // one the smallest of sufficient size.
        Assert.Equal(middle, _cache.WarmUp());

        // A damaged file is left for the real open to deal with.
        File.WriteAllBytes(middle, "garbage"u8.ToArray());
        // The middle file now has seven bytes and is passed over, which leaves the large one.
        Assert.Equal(large, _cache.WarmUp());
        // Still 400,000 bytes, so it is chosen by size, but it does not open. The result is null,
        // with no second try on the tiny bundle.
        File.WriteAllBytes(large, Noise(3, 400_000));
        Assert.Null(_cache.WarmUp());
        // The same files as before, the two damaged ones included: warming up deletes nothing and
        // leaves nothing new.
        Assert.Equal(before, Directory.GetFiles(_cache.Root, "*", SearchOption.AllDirectories).Order());
    }

    /// <summary>
    /// Random bytes do not compress, so the bundle's file is at least about as long as asked for.
    /// The length doubles as the seed, which keeps the content the same from run to run.
    /// </summary>
    private static byte[] WithNoise(string name, int length) => TestBundles.Sample(name).AddBinary("noise", Noise(length, length)).ToBytes();

    [Fact]
    public void Folders_list_oldest_first_and_delete_only_by_plain_name_inside_the_root()
    {
        var root = _cache.Root;
        // The ages are in hours and out of step with the names: a is 3, c is 2 and b is 1 hour
        // old. Oldest first is therefore a, c, b, which neither the alphabet nor the order of
        // creation would give.
        foreach (var (name, age) in new[] { ("b.v=2", 1), ("a.v=1", 3), ("c.v=3", 2) })
        {
            Directory.CreateDirectory(Path.Combine(root, name));
            Directory.SetLastWriteTimeUtc(Path.Combine(root, name), DateTime.UtcNow.AddHours(-age));
        }

        // Created last and so the newest, it ends the list. It also serves as a subfolder whose
        // own content is listed and deleted through the second argument.
        Directory.CreateDirectory(Path.Combine(root, "unitygamesDev", "x1"));
        Directory.CreateDirectory(Path.Combine(_folder.Path, "outside"));
        Assert.Equal(["a.v=1", "c.v=3", "b.v=2", "unitygamesDev"], _cache.ListFolders().Select(f => f.Name));
        Assert.Equal(["x1"], _cache.ListFolders("unitygamesDev").Select(f => f.Name));

        using var log = new LogCapture();
        // An empty name would mean the root itself, and the last one begins with a folder that
        // exists before it climbs out. Each is refused with false and not with an exception.
        foreach (var bad in new[] { "..", "../outside", "a/b", string.Empty, "/tmp", "c.v=3/../../outside" })
        {
            Assert.False(_cache.DeleteFolder(bad), bad);
        }

        Assert.True(Directory.Exists(Path.Combine(_folder.Path, "outside")));
        Assert.Contains("Bundle cache name refused", log.All);
        Assert.True(_cache.DeleteFolder("c.v=3"));
        Assert.True(_cache.DeleteFolder("x1", "unitygamesDev"));
        // Sorted by name, because deleting x1 changes the write time of its parent and with it the
        // listing order.
        Assert.Equal(["a.v=1", "b.v=2", "unitygamesDev"], _cache.ListFolders().Select(f => f.Name).Order());
        Assert.Empty(_cache.ListFolders("unitygamesDev"));
    }

    /// <summary>
    /// Puts a file into the cache without a download, so a test can choose its size. The folder
    /// names passed in follow the cache's own pattern, with twelve hex digits before the version.
    /// </summary>
    private string CacheFile(string folder, string name, byte[] bytes)
    {
        var path = Path.Combine(_cache.Root, folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Returns the address with the version of these very bytes. Publishing other content under the
    /// same path makes earlier addresses stale.
    /// </summary>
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

    /// <summary>
    /// The two markers use different seeds, so a search for one cannot hit the other. Flip reads
    /// bytes 1000 to 1063, so a marker must have at least 1064.
    /// </summary>
    private static readonly byte[] StoredMarker = Noise(1, 4000);

    private static readonly byte[] DeflatedMarker = Noise(2, 20000);

    /// <summary>
    /// A fixed seed gives the same bytes on each call, which lets a marker be found again in a
    /// finished bundle.
    /// </summary>
    private static byte[] Noise(int seed, int length)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>A bundle with a stored sprite and a deflated binary whose bytes (random, so deflate keeps them as they are) can be found in the file.</summary>
    private static byte[] DamageableBundle() =>
        new Casino.Engine.BundleWriter("crc")
            .AddSprite("chip", [.. TestBundles.PngHeader(4, 4), .. StoredMarker])
            .AddBinary("blob", DeflatedMarker)
            .ToBytes();

    /// <summary>The bundle with one bit changed in the middle of the marker's bytes.</summary>
    private static byte[] Flip(byte[] bundle, byte[] marker)
    {
        // Sixty-four random bytes are enough to find the entry without reading the zip's
        // structure, and starting 1000 bytes in keeps the change clear of its headers.
        var at = bundle.AsSpan().IndexOf(marker.AsSpan(1000, 64));
        // If the writer compressed these bytes, the search would give -1 and the flip would land
        // somewhere else in the file.
        Assert.True(at >= 0, "the entry's bytes are not stored as they are");
        var damaged = (byte[])bundle.Clone();
        // Flips a single bit of the marker's byte 1010. The recorded checksum stays as it was and
        // no longer matches. The change is made in a copy, so the caller's array stays good.
        damaged[at + 10] ^= 0x10;
        return damaged;
    }

    /// <summary>A zip of deflated zero-filled entries, written as it is.</summary>
    private static byte[] ZeroFilled(int entries, long entryBytes)
    {
        using var buffer = new MemoryStream();
        // The zip's directory is written only when the archive is disposed, so this block must end
        // before the buffer is read; leaveOpen keeps the buffer usable after that.
        using (var zip = new System.IO.Compression.ZipArchive(buffer, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
        {
            // The index names each entry as an asset, so the file is a well-formed bundle and only
            // its unpacked size is wrong.
            var index = "{\"format\":1,\"assets\":[" + string.Join(",", Enumerable.Range(0, entries).Select(i => "{\"name\":\"a" + i + "\",\"type\":\"binary\",\"path\":\"a" + i + ".bin\"}")) + "]}";
            // An archive in Create mode allows one open entry at a time, so the index stream is
            // closed before the first asset is begun.
            using (var stream = zip.CreateEntry("index.json").Open())
            {
                stream.Write(System.Text.Encoding.UTF8.GetBytes(index));
            }

            // One block of 1 MiB is written again and again, 50 times for an entry of 50 MiB, so
            // the full size is never held in memory.
            var zeros = new byte[1 << 20];
            for (var i = 0; i < entries; i++)
            {
                using var stream = zip.CreateEntry("a" + i + ".bin", System.IO.Compression.CompressionLevel.SmallestSize).Open();
                for (long written = 0; written < entryBytes; written += zeros.Length)
                {
                    stream.Write(zeros);
                }
            }
        }

        return buffer.ToArray();
    }
}
