/*
 * Decides between reusing and rebuilding a content folder. Build has TryReuse compare the stamp
 * file with the text StampText makes from the options and then check the files the manifest lists;
 * if both hold, the result is read back from disk. Otherwise each recipe is run and its bytes are
 * written once per brand, followed by the manifest, the bundle table and finally the stamp. That
 * order matters: the stamp is removed first and written last, so an interrupted build is not taken
 * for a finished one.
 */
using System.Globalization;
using System.Text.Json;
using Casino.Engine;

namespace Casino.Content;

/// <summary>
/// Builds the module's content into a folder laid out as the content-delivery network would hold
/// it: the manifest ("cloudfront.json"), one bundle file per bundle and brand
/// ("kotr/demo.bundle"), and the start scene's bundle table. A stamp records the content version;
/// while it matches and the files are there, a build does nothing, so starting the program does
/// not redraw the art every time.
/// </summary>
public static class ContentBuilder
{
    /// <summary>Raise when the art, sounds or layout change, so existing outputs are rebuilt.</summary>
    public const string ContentVersion = "21";

    public const string ManifestFileName = "cloudfront.json";

    public const string BundleTableFileName = "games-bundle-table.json";

    public const string BundleExtension = ".bundle";

    private const string StampFileName = "content-version.txt";

    /// <summary>
    /// The default output: the user's local data folder ("casino-module/content"), which survives
    /// clean builds and needs no write access beside the program.
    /// </summary>
    public static string DefaultOutputFolder => AppDataPath.Local("content");

    /// <summary>
    /// Null options mean the defaults. A refused bundle or brand name throws ArgumentException,
    /// possibly after files of earlier recipes were written, but with the stamp gone, so the next
    /// call rebuilds.
    /// </summary>
    public static ContentBuildResult Build(ContentBuildOptions? options = null)
    {
        options ??= new ContentBuildOptions();
        var output = Path.GetFullPath(options.OutputFolder);
        var stamp = StampText(options);
        if (!options.Force && TryReuse(output, stamp, out var reused))
        {
            Log.Info("Content " + ContentVersion + " is up to date in " + output);
            return reused!;
        }

        Directory.CreateDirectory(output);
        File.Delete(Path.Combine(output, StampFileName));
        var entries = new List<ManifestEntry>();
        foreach (var recipe in options.Bundles)
        {
            if (!SafePath.IsSafeName(recipe.Name, out var error))
            {
                throw new ArgumentException("Bundle name refused: " + error);
            }

            var bytes = recipe.Build().ToBytes();
            var versionId = ContentHash.VersionOf(bytes);
            foreach (var brand in options.Brands)
            {
                if (!SafePath.IsSafeName(brand, out error))
                {
                    throw new ArgumentException("Brand name refused: " + error);
                }

                // The manifest path has a forward slash on every platform, while the disk path
                // below goes through Path.Combine and takes the platform's separator.
                var filePath = brand + "/" + recipe.Name + BundleExtension;
                WriteAtomically(Path.Combine(output, brand, recipe.Name + BundleExtension), bytes);
                entries.Add(new ManifestEntry(brand, recipe.Name, recipe.Name, filePath, bytes.LongLength, versionId, Version: ContentVersion));
            }
        }

        var manifest = System.Text.Encoding.UTF8.GetBytes(ManifestWriter.ToJson(entries));
        WriteAtomically(Path.Combine(output, ManifestFileName), manifest);
        var tablePath = Path.Combine(output, BundleTableFileName);
        WriteAtomically(tablePath, System.Text.Encoding.UTF8.GetBytes(BundleTableWriter.ToJson(options.Bundles.Select(static b => (b.Name, b.GameNames)))));
        WriteAtomically(Path.Combine(output, StampFileName), System.Text.Encoding.UTF8.GetBytes(stamp));
        Log.Info("Content " + ContentVersion + " built in " + output + ": " + entries.Count + " bundle files");
        return new ContentBuildResult(output, ManifestFileName, ContentHash.VersionOf(manifest), tablePath, entries, Rebuilt: true);
    }

    /// <summary>
    /// Brands and bundle names are joined in list order, so adding, removing or reordering one
    /// forces a rebuild. Game identifiers are not included: a change to them alone needs a new
    /// ContentVersion or Force.
    /// </summary>
    private static string StampText(ContentBuildOptions options) =>
        ContentVersion + "\n" + string.Join(",", options.Brands) + "\n" + string.Join(",", options.Bundles.Select(static b => b.Name)) + "\n";

    /// <summary>
    /// The caller must go by the return value: when only the bundle table is missing, this returns
    /// false with the result already set.
    /// </summary>
    private static bool TryReuse(string output, string stamp, out ContentBuildResult? result)
    {
        result = null;
        var stampPath = Path.Combine(output, StampFileName);
        var manifestPath = Path.Combine(output, ManifestFileName);
        if (!File.Exists(stampPath) || !File.Exists(manifestPath) || File.ReadAllText(stampPath) != stamp)
        {
            return false;
        }

        try
        {
            var manifest = File.ReadAllBytes(manifestPath);
            var entries = ReadManifest(manifest);
            foreach (var entry in entries)
            {
                // Entry paths come from a file on disk, so each is checked before it is resolved
                // under the output folder; a refused path counts as a missing file. Presence and
                // length are compared, not hashes, which spares reading the bundles.
                var file = SafePath.IsSafeRelativePath(entry.FilePath, out _) ? SafePath.Resolve(output, entry.FilePath) : null;
                if (file is null || !File.Exists(file) || new FileInfo(file).Length != entry.FileSize)
                {
                    return false;
                }
            }

            result = new ContentBuildResult(
                output,
                ManifestFileName,
                ContentHash.VersionOf(manifest),
                Path.Combine(output, BundleTableFileName),
                entries,
                Rebuilt: false);
            return File.Exists(result.BundleTablePath);
        }
        catch (Exception exception) when (exception is IOException or JsonException or FormatException or InvalidOperationException)
        {
            // Damaged JSON, a size that is not a number or a value of the wrong kind ends here and
            // leads to a rebuild instead of failing the call.
            Log.Warning("Built content in " + output + " is unreadable and is built again: " + exception.Message);
            return false;
        }
    }

    private static List<ManifestEntry> ReadManifest(byte[] manifest)
    {
        using var document = JsonDocument.Parse(manifest);
        var entries = new List<ManifestEntry>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            // Keys have the form brand/name: kotr/demo has its slash at index 4, giving kotr and
            // demo.
            var slash = property.Name.IndexOf('/');
            var value = property.Value;
            entries.Add(new ManifestEntry(
                property.Name[..slash],
                property.Name[(slash + 1)..],
                value.GetProperty("fileName").GetString()!,
                value.GetProperty("filePath").GetString()!,
                long.Parse(value.GetProperty("fileSize").GetString()!, CultureInfo.InvariantCulture),
                value.GetProperty("versionId").GetString()!,
                value.GetProperty("gameVersion").GetString()!,
                value.GetProperty("version").GetString()!,
                value.GetProperty("variantName").GetString()!));
        }

        return entries;
    }

    /// <summary>
    /// The bytes go to a neighbouring file that is then moved over the target, so an interrupted
    /// write leaves the target as it was; a leftover .tmp is overwritten next time.
    /// </summary>
    private static void WriteAtomically(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
