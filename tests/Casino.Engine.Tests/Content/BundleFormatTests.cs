/*
 * Writes content bundles to a temporary folder and checks how they open, load, close and fail.
 * TestBundles supplies either a proper sample bundle or a raw zip with a handwritten index, so
 * that bad indexes can reach the reader. ContentBundle.Open is used where success is expected and
 * TryOpen where an error text is checked. Loads ask for a type, and the private sprite decoder
 * below, registered for the life of each test, serves the sprite and sheet requests.
 */
using System.Numerics;
using System.Text;

namespace Casino.Engine.Tests.Content;

public sealed class BundleFormatTests : IDisposable
{
    private readonly ContentTestFolder _folder = new();

    /// <summary>
    /// Decoders are registered statically, outside the test instance, so Dispose removes this one
    /// again; otherwise it would stay visible to tests elsewhere.
    /// </summary>
    public BundleFormatTests()
    {
        AssetDecoders.Register(new TestSpriteDecoder());
    }

    public void Dispose()
    {
        AssetDecoders.Remove<TestSprite>();
        _folder.Dispose();
    }

    [Fact]
    public void A_written_bundle_reads_back_by_name_and_type_with_sheet_frames_in_order()
    {
        var path = _folder.File("sample.bundle");
        TestBundles.Sample().Save(path);
        using var bundle = ContentBundle.Open(path, verifyContents: true);

        Assert.Equal("sample", bundle.Name);
        Assert.Equal(["Table", "Popup"], bundle.TemplateNames);
        Assert.Equal("Dealer stands on 17.", bundle.LoadAsset<string>("rules"));
        Assert.Equal("{\"a\":1}", bundle.LoadAsset<TextAsset>("table")!.Text);
        // The same store serves text as a string, as a TextAsset or as bytes, depending on the
        // type asked for.
        Assert.Equal([1, 2, 3, 4], bundle.LoadAsset<byte[]>("body"));
        Assert.Equal([9, 8, 7], bundle.LoadRaw("blob", AssetKind.Binary)!.Bytes);

        // "chip" is both a sprite and a clip: the requested type picks the kind.
        var chip = bundle.LoadAsset<TestSprite>("chip")!;
        Assert.Equal(("chip", new Vector2(0.5f, 0f), new Vector4(4, 5, 6, 7)), (chip.Name, chip.Pivot, chip.Border));
        Assert.Equal(AssetKind.Audio, bundle.LoadRaw("chip", AssetKind.Audio)!.Kind);
        // A repeated load returns the same instance, so callers share one decoded object while the
        // bundle is open.
        Assert.Same(chip, bundle.LoadAsset<TestSprite>("chip"));

        var frames = bundle.LoadSubAssets<TestSprite>("cards");
        // The order is neither alphabetical nor reversed, so this proves that frames keep the
        // order in which they were written.
        Assert.Equal(["king", "ace", "queen"], frames.Select(f => f.Name));
        Assert.Equal(new Vector2(0f, 1f), frames[1].Pivot);
        Assert.Equal((30, 0, 30, 40), (frames[1].Frame!.X, frames[1].Frame!.Y, frames[1].Frame!.Width, frames[1].Frame!.Height));

        Assert.Equal(["rules", "table"], bundle.LoadAllAssets<string>().Select(p => p.Key));
        // An unknown name gives null or an empty list, not an exception.
        Assert.Null(bundle.LoadAsset<string>("missing"));
        Assert.Empty(bundle.LoadSubAssets<TestSprite>("missing"));
    }

    [Fact]
    public void The_entry_checksum_matches_what_the_zip_writer_stores_at_every_length_and_split()
    {
        // This is the published CRC-32 check value for the digits 1 to 9; it pins the algorithm
        // independently of the zip library used below.
        Assert.Equal(0xCBF43926u, ZipCrc32.Append(0, "123456789"u8));
        Assert.Equal(0u, ZipCrc32.Append(0, []));

        var random = new Random(7);
        // The lengths sit on and around multiples of 8, 16 and 64, and just past 65536, where code
        // that works in blocks or buffers changes path.
        foreach (var length in (int[])[1, 7, 8, 9, 15, 16, 17, 63, 64, 1000, 65537])
        {
            var data = new byte[length];
            random.NextBytes(data);
            using var zip = new MemoryStream();
            // The archive must be disposed before it is read back, because the zip directory is
            // written then; leaveOpen keeps the memory stream usable afterwards.
            using (var archive = new System.IO.Compression.ZipArchive(zip, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
            {
                using var entry = archive.CreateEntry("data").Open();
                entry.Write(data);
            }

            zip.Position = 0;
            using var read = new System.IO.Compression.ZipArchive(zip);
            var stored = read.GetEntry("data")!.Crc32;
            Assert.Equal(stored, ZipCrc32.Append(0, data));

            // Continued over pieces, as a bundle check reads an entry buffer by buffer.
            var split = random.Next(length + 1);
            // Next excludes its upper bound, so the split lies between 0 and the full length and
            // either piece may be empty. The first piece's checksum seeds the second, and the
            // result must equal that of the whole.
            Assert.Equal(stored, ZipCrc32.Append(ZipCrc32.Append(0, data.AsSpan(0, split)), data.AsSpan(split)));
        }
    }

    [Fact]
    public void A_large_bundle_is_checked_on_several_threads_and_damage_anywhere_is_still_found()
    {
        // Compressible parts, so that a flipped byte lands in deflated data, and enough of them to split the check.
        var writer = TestBundles.Sample("large");
        // A fixed seed gives the same data, and so the same damaged bytes, in every run.
        var random = new Random(3);
        // Six parts of a quarter each come to 1.5 times ParallelCheckBytes before compression.
        for (var i = 0; i < 6; i++)
        {
            var part = new byte[ContentBundle.ParallelCheckBytes / 4];
            for (var j = 0; j < part.Length; j++)
            {
                // Values stay between 0 and 9 (0 to 3 plus 0 to 6), few enough to compress well
                // without being a plain repetition.
                part[j] = (byte)(random.Next(4) + (j % 7));
            }

            writer.AddBinary("part" + i, part);
        }

        var path = _folder.File("large.bundle");
        writer.Save(path);
        using (var bundle = ContentBundle.Open(path, verifyContents: true))
        {
            // The undamaged file must pass the full check first, otherwise the refusals below
            // would prove nothing.
            Assert.Equal(ContentBundle.ParallelCheckBytes / 4, bundle.LoadAsset<byte[]>("part5")!.Length);
        }

        var bytes = File.ReadAllBytes(path);
        foreach (var at in (double[])[0.2, 0.5, 0.8])
        {
            var damaged = (byte[])bytes.Clone();
            // XOR with a nonzero value always changes the byte. Each round starts from a fresh
            // copy, so exactly one byte differs from the good file.
            damaged[(int)(damaged.Length * at)] ^= 0x55;
            var file = _folder.File("damaged.bundle");
            File.WriteAllBytes(file, damaged);
            Assert.False(ContentBundle.TryOpen(file, out _, out var error, verifyContents: true));
            Assert.Contains("damaged", error, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Closing_keeps_what_was_taken_and_later_loads_find_nothing()
    {
        var path = _folder.File("sample.bundle");
        TestBundles.Sample().Save(path);
        var bundle = ContentBundle.Open(path);
        var rules = bundle.LoadAsset<TextAsset>("rules");
        var frames = bundle.LoadSubAssets<TestSprite>("cards");
        using var log = new LogCapture();

        bundle.Close();

        Assert.False(bundle.IsOpen);
        // Assets taken before closing hold their own data and stay usable.
        Assert.Equal("Dealer stands on 17.", rules!.Text);
        Assert.Equal(3, frames.Count);
        // "table" was not loaded before the close, so this request would need the archive; it
        // returns null and logs instead of throwing.
        Assert.Null(bundle.LoadAsset<TextAsset>("table"));
        Assert.Contains("is closed", log.All);

        // The file is free again: it can be replaced.
        File.WriteAllBytes(path, [0]);
    }

    /// <summary>
    /// Each row pairs an index with a fragment of the expected error. The path rows cover climbing
    /// out directly, climbing out after entering a folder (x/../../a.png ends one level above the
    /// root), absolute paths, a drive letter and a backslash.
    /// </summary>
    [Theory]
    [InlineData("{\"format\":1,", "not valid JSON")]
    [InlineData("[1,2]", "not a JSON object")]
    [InlineData("{\"format\":2,\"assets\":[]}", "format 2 is not supported")]
    [InlineData("{\"format\":1,\"assets\":[{\"name\":\"a\",\"type\":\"movie\",\"path\":\"a.png\"}]}", "unknown type 'movie'")]
    [InlineData("{\"format\":1,\"assets\":[{\"name\":\"a\",\"type\":\"text\",\"path\":\"a.png\"},{\"name\":\"a\",\"type\":\"text\",\"path\":\"b.txt\"}]}", "duplicate text name 'a'")]
    [InlineData("{\"format\":1,\"assets\":[{\"name\":\"a\",\"type\":\"text\",\"path\":\"../a.png\"}]}", "points outside the archive")]
    [InlineData("{\"format\":1,\"assets\":[{\"name\":\"a\",\"type\":\"text\",\"path\":\"x/../../a.png\"}]}", "points outside the archive")]
    [InlineData("{\"format\":1,\"assets\":[{\"name\":\"a\",\"type\":\"text\",\"path\":\"/etc/passwd\"}]}", "points outside the archive")]
    [InlineData("{\"format\":1,\"assets\":[{\"name\":\"a\",\"type\":\"text\",\"path\":\"C:/a.png\"}]}", "points outside the archive")]
    [InlineData("{\"format\":1,\"assets\":[{\"name\":\"a\",\"type\":\"text\",\"path\":\"x\\\\a.png\"}]}", "points outside the archive")]
    [InlineData("{\"format\":1,\"assets\":[{\"name\":\"a\",\"type\":\"text\",\"path\":\"missing.txt\"}]}", "which the archive lacks")]
    [InlineData("{\"format\":1,\"assets\":[{\"name\":\"s\",\"type\":\"spriteSheet\",\"path\":\"a.png\",\"frames\":[{\"name\":\"f\"}]}]}", "needs \"rect\"")]
    [InlineData("{\"format\":1,\"assets\":[{\"name\":\"s\",\"type\":\"spriteSheet\",\"path\":\"a.png\",\"frames\":[{\"name\":\"f\",\"rect\":[0,0,1,1]},{\"name\":\"f\",\"rect\":[1,0,1,1]}]}]}", "duplicate frame name 'f'")]
    [InlineData("{\"format\":1,\"templates\":[\"T\",\"T\"]}", "duplicate template name 'T'")]
    public void A_bad_index_is_refused_with_a_clear_error(string index, string expected)
    {
        var path = _folder.File("bad.bundle");
        // The archive really contains an entry called "../a.png", so refusing that path comes from
        // the path rule and not from a missing entry.
        File.WriteAllBytes(path, TestBundles.RawZip(index, ("a.png", TestBundles.PngHeader(4, 4)), ("b.txt", [65]), ("../a.png", [1])));

        Assert.False(ContentBundle.TryOpen(path, out var bundle, out var error));
        Assert.Null(bundle);
        // The message names the file, so a failure can be traced to its bundle.
        Assert.StartsWith("Bundle bad.bundle: ", error);
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Names_repeat_across_kinds_but_not_within_one()
    {
        // Both entries also share one archive path. Uniqueness applies to the pair of name and
        // kind, and opening does not try to decode the text byte as audio.
        var index = "{\"format\":1,\"assets\":[{\"name\":\"a\",\"type\":\"text\",\"path\":\"b.txt\"},{\"name\":\"a\",\"type\":\"audio\",\"path\":\"b.txt\"}]}";
        var path = _folder.File("ok.bundle");
        File.WriteAllBytes(path, TestBundles.RawZip(index, ("b.txt", [65])));

        using var bundle = ContentBundle.Open(path);
        Assert.True(bundle.Contains("a", AssetKind.Text) && bundle.Contains("a", AssetKind.Audio));
    }

    [Fact]
    public void Files_that_are_not_whole_bundles_are_refused()
    {
        // A zip keeps its directory at the end, so cutting the file in half removes it. The other
        // two cases are a file that is no zip at all and a valid zip without an index.
        var good = TestBundles.Sample().ToBytes();
        var cases = new Dictionary<string, byte[]>
        {
            ["text.bundle"] = Encoding.UTF8.GetBytes("<html>not found</html>"),
            ["noindex.bundle"] = TestBundles.RawZip(null, ("a.txt", [1])),
            ["cut.bundle"] = good[..(good.Length / 2)],
        };

        foreach (var (name, bytes) in cases)
        {
            var path = _folder.File(name);
            File.WriteAllBytes(path, bytes);
            Assert.False(ContentBundle.TryOpen(path, out _, out var error), name);
            Assert.Contains(name, error);
        }
    }

    [Fact]
    public void Sheet_frames_outside_their_image_are_refused_when_loaded()
    {
        // The frame starts at 2 and is 4 wide, so it reaches 6 in an image only 4 pixels wide, and
        // likewise in height.
        var index = "{\"format\":1,\"assets\":[{\"name\":\"s\",\"type\":\"spriteSheet\",\"path\":\"a.png\",\"frames\":[{\"name\":\"f\",\"rect\":[2,2,4,4]}]}]}";
        var path = _folder.File("sheet.bundle");
        File.WriteAllBytes(path, TestBundles.RawZip(index, ("a.png", TestBundles.PngHeader(4, 4))));
        using var log = new LogCapture();
        // Opening succeeds, because the frame is compared with the image size only when the sheet
        // is loaded.
        using var bundle = ContentBundle.Open(path);

        Assert.Empty(bundle.LoadSubAssets<TestSprite>("s"));
        Assert.Contains("lies outside its 4x4 image", log.All);
    }

    [Fact]
    public void A_type_without_a_decoder_gives_nothing_and_says_so()
    {
        var path = _folder.File("sample.bundle");
        TestBundles.Sample().Save(path);
        using var bundle = ContentBundle.Open(path);
        using var log = new LogCapture();

        // The name exists, so the null result is due to the requested type alone.
        Assert.Null(bundle.LoadAsset<Uri>("rules"));
        Assert.Contains("No asset decoder is registered for Uri", log.All);
    }

    /// <summary>
    /// Carries only the metadata the tests compare. Frame is null for a single sprite and set for a
    /// sheet frame.
    /// </summary>
    private sealed record TestSprite(string Name, Vector2 Pivot, Vector4 Border, SpriteFrame? Frame);

    /// <summary>
    /// Never looks at the image bytes, which is why a bare PNG header is enough as sprite content
    /// in these tests.
    /// </summary>
    private sealed class TestSpriteDecoder : IAssetDecoder<TestSprite>
    {
        public IReadOnlyList<AssetKind> Kinds { get; } = [AssetKind.Sprite, AssetKind.SpriteSheet];

        public TestSprite? Decode(RawAsset asset) => new(asset.Name, asset.Pivot, asset.Border, null);

        /// <summary>
        /// Maps frames in the order the asset lists them, so the order checked in the tests comes
        /// from the bundle.
        /// </summary>
        public IReadOnlyList<TestSprite> DecodeFrames(RawAsset asset) =>
            asset.Frames.Select(f => new TestSprite(f.Name, f.Pivot, f.Border, f)).ToList();
    }
}
