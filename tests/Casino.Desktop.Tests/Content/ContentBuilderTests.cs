/*
 * Runs the content build into a temporary folder and checks its output from the outside: the JSON
 * manifest, the bundle table that maps games to bundles, and the sample bundle itself. Two further
 * tests build repeatedly into the same folder to pin when output is reused, when it is rebuilt,
 * and that a rebuild gives identical entries. The last test needs no build; it encodes a
 * synthesised sound and reads the WAV header back by byte offset.
 */
using System.Buffers.Binary;
using System.Text.Json;
using Casino.Content;

using Casino.Engine;

namespace Casino.Desktop.Tests.Content;

public sealed class ContentBuilderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with its own
    /// folder and Dispose runs after it.
    /// </summary>
    private readonly ContentTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_build_writes_a_manifest_a_bundle_table_and_a_usable_sample_bundle()
    {
        var result = ContentBuilder.Build(new ContentBuildOptions { OutputFolder = _folder.Path });

        Assert.True(result.Rebuilt);
        using var manifest = JsonDocument.Parse(File.ReadAllText(result.ManifestPath));
        var entry = manifest.RootElement.GetProperty("kotr/demo");
        // Names and order are both compared, so adding or reordering a manifest field breaks this
        // test. The order here is alphabetical.
        string[] fields = ["fileName", "filePath", "fileSize", "gameVersion", "key", "variantName", "version", "versionId"];
        Assert.Equal(fields, entry.EnumerateObject().Select(p => p.Name));
        // Every value is a JSON string, numbers included, which is why the file size below is
        // compared as text.
        Assert.All(entry.EnumerateObject(), p => Assert.Equal(JsonValueKind.String, p.Value.ValueKind));
        Assert.Equal("demo", entry.GetProperty("fileName").GetString());
        var bundlePath = Path.Combine(_folder.Path, entry.GetProperty("filePath").GetString()!);
        Assert.Equal(new FileInfo(bundlePath).Length.ToString(), entry.GetProperty("fileSize").GetString());
        // The version id is recomputed from the bundle on disk, so the manifest must describe the
        // bytes actually written. The manifest's own id is checked the same way.
        Assert.Equal(ContentHash.VersionOfFile(bundlePath), entry.GetProperty("versionId").GetString());
        Assert.Equal(ContentHash.VersionOfFile(result.ManifestPath), result.ManifestVersionId);

        using var table = JsonDocument.Parse(File.ReadAllText(result.BundleTablePath));
        var games = table.RootElement.GetProperty("gameBundles")[0];
        Assert.Equal("demo", games.GetProperty("bundleName").GetString());
        // The demo bundle, first in the catalog, takes every game identifier that no later bundle
        // claims. Giving a game its own bundle therefore removes it from this list without a
        // change here.
        Assert.Equal(
            ContentCatalog.GameIdentifiers.Except(ContentCatalog.Bundles.Skip(1).SelectMany(static b => b.GameNames)),
            games.GetProperty("gameNames").EnumerateArray().Select(g => g.GetString()));
        var blackjack = table.RootElement.GetProperty("gameBundles")[1];
        Assert.Equal(BlackjackBundle.Name, blackjack.GetProperty("bundleName").GetString());
        Assert.Equal(["nyrapremiumblackjackprosp", "nyramhpremiumblackjack", "nyrablackjackpro", "nyrablackjack", "nyrablackjackluckmoor"], blackjack.GetProperty("gameNames").EnumerateArray().Select(g => g.GetString()));
        // Game names are joined into one string because arrays inside a tuple would compare by
        // reference and never match.
        Assert.Equal(
            [(RouletteBundle.EuropeanName, "nyraeuroroulettepro,nyraemberlineroulette"), (RouletteBundle.AmericanName, "nyraamericanroulettepa,nyraamericanroulette")],
            table.RootElement.GetProperty("gameBundles").EnumerateArray().Skip(2).Take(2)
                .Select(b => (b.GetProperty("bundleName").GetString(), string.Join(",", b.GetProperty("gameNames").EnumerateArray().Select(g => g.GetString())))));
        // Single makes the test fail on a missing entry and on a duplicate one; unlike the entries
        // above, this one may sit anywhere in the table.
        var slider = table.RootElement.GetProperty("gameBundles").EnumerateArray().Single(b => b.GetProperty("bundleName").GetString() == SliderBlackjackBundle.Name);
        Assert.Equal(["nyrasliderperfectblackjackpro", "nyrasliderblackjack"], slider.GetProperty("gameNames").EnumerateArray().Select(g => g.GetString()));
        var sliderRoulette = table.RootElement.GetProperty("gameBundles").EnumerateArray().Single(b => b.GetProperty("bundleName").GetString() == SliderRouletteBundle.Name);
        Assert.Equal(["nyraslidereuroroulette", "nyraminislidereuroroulette"], sliderRoulette.GetProperty("gameNames").EnumerateArray().Select(g => g.GetString()));

        using var bundle = ContentBundle.Open(bundlePath, verifyContents: true);
        Assert.Equal(SampleBundle.TemplateNames, bundle.TemplateNames);
        var cards = bundle.LoadRaw("cards", AssetKind.SpriteSheet)!;
        Assert.Equal(["card_spades", "card_hearts", "card_diamonds", "card_clubs"], cards.Frames.Select(f => f.Name));
        Assert.True(ContentBundle.TryReadPngSize(cards.Bytes, out var width, out var height));
        // Four card faces side by side, each 120 by 168, make a sheet of 480 by 168.
        Assert.Equal((4 * 120, 168), (width, height));
        Assert.Equal(
            ["click", "chip_clack", "card_swish", "ball_roll", "reel_spin", "win_jingle", "music_loop"],
            bundle.GetAssetNames(AssetKind.Audio));
        Assert.Equal("10,25,50,100\n", bundle.LoadAsset<string>("autospin_options"));
    }

    [Fact]
    public void A_second_build_reuses_the_output_and_a_forced_one_gives_the_same_versions()
    {
        var options = new ContentBuildOptions { OutputFolder = _folder.Path };
        var first = ContentBuilder.Build(options);

        var second = ContentBuilder.Build(options);
        // The record copy differs only in Force, so a changed version could come only from output
        // that is not repeatable.
        var forced = ContentBuilder.Build(options with { Force = true });

        Assert.False(second.Rebuilt);
        Assert.True(forced.Rebuilt);
        Assert.Equal(first.Entries, second.Entries);
        Assert.Equal(first.Entries, forced.Entries);
        Assert.Equal(first.ManifestVersionId, forced.ManifestVersionId);
    }

    [Fact]
    public void A_damaged_output_is_built_again()
    {
        var options = new ContentBuildOptions { OutputFolder = _folder.Path };
        var first = ContentBuilder.Build(options);
        // Three characters replace the bundle while the manifest still describes the full file.
        // The next build has to notice the mismatch rather than trust that the file exists.
        File.WriteAllText(Path.Combine(_folder.Path, first.Entries[0].FilePath), "cut");

        var again = ContentBuilder.Build(options);

        Assert.True(again.Rebuilt);
        Assert.Equal(first.Entries, again.Entries);
    }

    [Fact]
    public void Synthesised_sounds_are_16_bit_mono_wav_whose_header_gives_their_length()
    {
        var samples = SoundSynth.WinJingle();
        var wav = WavWriter.Encode(samples, SoundSynth.SampleRate);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        // Offsets in the plain 44-byte PCM header: 22 holds the channel count, 24 the sample rate,
        // 34 the bits per sample and 40 the size of the data. An extra chunk before the data would
        // shift the last one.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(SoundSynth.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40));
        // Two bytes make one mono sample, so bytes / 2 / rate is the length in seconds, compared
        // to two decimals.
        Assert.Equal(0.9, dataBytes / 2.0 / SoundSynth.SampleRate, 2);
        // Guards against a silent clip, which would pass the header and range checks.
        Assert.Contains(samples, s => Math.Abs(s) > 0.1f);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
    }
}
