using System.IO.Compression;
using System.Numerics;
using System.Text;

namespace Casino.Engine;

/// <summary>
/// Writes a content bundle: a zip holding each asset's file and the index that
/// <see cref="ContentBundle"/> reads. The same assets always give the same bytes (fixed entry
/// times, index order as added), so a bundle's version changes only when its content does.
/// </summary>
public sealed class BundleWriter
{
    private static readonly DateTimeOffset EntryTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private readonly List<(BundleAssetInfo Info, byte[] Bytes)> _assets = [];
    private readonly List<string> _templates = [];
    private readonly HashSet<string> _paths = new(StringComparer.Ordinal);

    public BundleWriter(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public BundleWriter AddSprite(string name, byte[] png, Vector2? pivot = null, Vector4? border = null) =>
        Add(new BundleAssetInfo(name, AssetKind.Sprite, PathFor("sprites", name, ".png"), pivot ?? new Vector2(0.5f, 0.5f), border ?? Vector4.Zero, []), png);

    /// <summary>Adds a sheet; its frames keep the order given.</summary>
    public BundleWriter AddSpriteSheet(string name, byte[] png, IEnumerable<SpriteFrame> frames) =>
        Add(new BundleAssetInfo(name, AssetKind.SpriteSheet, PathFor("sheets", name, ".png"), new Vector2(0.5f, 0.5f), Vector4.Zero, frames.ToList()), png);

    public BundleWriter AddAudio(string name, byte[] file, string extension = ".wav") =>
        Add(new BundleAssetInfo(name, AssetKind.Audio, PathFor("audio", name, extension)), file);

    public BundleWriter AddText(string name, string text, string extension = ".txt") =>
        Add(new BundleAssetInfo(name, AssetKind.Text, PathFor("text", name, extension)), Encoding.UTF8.GetBytes(text));

    public BundleWriter AddFont(string name, byte[] file, string extension = ".ttf") =>
        Add(new BundleAssetInfo(name, AssetKind.Font, PathFor("fonts", name, extension)), file);

    public BundleWriter AddBinary(string name, byte[] bytes, string extension = ".bytes") =>
        Add(new BundleAssetInfo(name, AssetKind.Binary, PathFor("data", name, extension)), bytes);

    /// <summary>Lists a template the bundle provides (templates themselves are built in code).</summary>
    public BundleWriter AddTemplate(string name)
    {
        if (_templates.Contains(name, StringComparer.Ordinal))
        {
            throw new ArgumentException("Template " + name + " is already in bundle " + Name, nameof(name));
        }

        _templates.Add(name);
        return this;
    }

    public BundleIndex BuildIndex() => new(Name, _assets.Select(static a => a.Info).ToList(), _templates.ToList());

    public byte[] ToBytes()
    {
        using var buffer = new MemoryStream();
        WriteTo(buffer);
        return buffer.ToArray();
    }

    public void WriteTo(Stream destination)
    {
        using var zip = new ZipArchive(destination, ZipArchiveMode.Create, leaveOpen: true);
        WriteEntry(zip, BundleIndex.EntryName, Encoding.UTF8.GetBytes(BuildIndex().ToJson()), CompressionLevel.Optimal);
        foreach (var (info, bytes) in _assets)
        {
            // Images and compressed sounds do not shrink further; storing them keeps loads cheap.
            var level = info.Path.EndsWith(".png", StringComparison.Ordinal) || info.Path.EndsWith(".ogg", StringComparison.Ordinal)
                ? CompressionLevel.NoCompression
                : CompressionLevel.Optimal;
            WriteEntry(zip, info.Path, bytes, level);
        }
    }

    /// <summary>Writes the bundle to a file through a temporary file, so readers never see half of it.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        using (var file = File.Create(temporary))
        {
            WriteTo(file);
        }

        File.Move(temporary, path, overwrite: true);
    }

    private static void WriteEntry(ZipArchive zip, string path, byte[] bytes, CompressionLevel level)
    {
        var entry = zip.CreateEntry(path, level);
        entry.LastWriteTime = EntryTime;
        using var stream = entry.Open();
        stream.Write(bytes);
    }

    private BundleWriter Add(BundleAssetInfo info, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (_assets.Any(a => a.Info.Kind == info.Kind && a.Info.Name == info.Name))
        {
            throw new ArgumentException("Bundle " + Name + " already has a " + BundleIndex.KindName(info.Kind) + " named " + info.Name);
        }

        _assets.Add((info, bytes));
        return this;
    }

    /// <summary>An archive path made from the asset's name, unique within the bundle.</summary>
    private string PathFor(string folder, string name, string extension)
    {
        var stem = BundleCache.SafeNamePart(name, 100);
        if (stem.Length == 0)
        {
            stem = "asset";
        }

        var path = folder + "/" + stem + extension;
        for (var n = 2; !_paths.Add(path); n++)
        {
            path = folder + "/" + stem + "_" + n + extension;
        }

        return path;
    }
}
