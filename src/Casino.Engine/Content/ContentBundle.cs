using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Casino.Engine;

/// <summary>
/// An open content bundle: a zip file with an index of named assets (see <see cref="BundleIndex"/>).
/// Assets are taken by name and type while it is open; <see cref="Close"/> releases the file and
/// keeps every asset already taken. Loads are serialised, so the bundle may be opened on a worker
/// thread and used on the frame loop's.
/// </summary>
public sealed class ContentBundle : IDisposable
{
    /// <summary>Largest single asset accepted, in bytes (uncompressed).</summary>
    public const long MaxAssetBytes = 512L * 1024 * 1024;

    /// <summary>
    /// Largest sum of all entries a bundle may unpack to, in bytes (256 MiB): checked from the
    /// archive's sizes before anything is inflated, and against what inflating really yields.
    /// </summary>
    public const long MaxUnpackedBytes = 256L * 1024 * 1024;

    private readonly object _gate = new();
    private readonly Dictionary<(AssetKind Kind, string Name), BundleAssetInfo> _byName = [];
    private readonly Dictionary<(Type Type, AssetKind Kind, string Name, bool Frames), object> _taken = [];
    private ZipArchive? _archive;

    /// <summary>From this many unpacked bytes a checked open reads its entries on several threads at once.</summary>
    internal const long ParallelCheckBytes = 256 * 1024;

    private const int MaxCheckThreads = 4;

    private ContentBundle(ZipArchive archive, BundleIndex index, string label)
    {
        _archive = archive;
        Index = index;
        Label = label;
        Name = index.Name.Length > 0 ? index.Name : label;
        foreach (var asset in index.Assets)
        {
            _byName[(asset.Kind, asset.Name)] = asset;
        }
    }

    /// <summary>The bundle's name from its index (the file name when the index gives none).</summary>
    public string Name { get; }

    /// <summary>What log lines call the bundle: its file name.</summary>
    public string Label { get; }

    public BundleIndex Index { get; }

    /// <summary>The names of the templates the bundle provides, in order.</summary>
    public IReadOnlyList<string> TemplateNames => Index.Templates;

    public bool IsOpen
    {
        get
        {
            lock (_gate)
            {
                return _archive is not null;
            }
        }
    }

    /// <summary>
    /// Opens and checks a bundle file. With <paramref name="verifyContents"/> every asset is also
    /// read through once, so a damaged archive fails here rather than at its first use.
    /// </summary>
    /// <exception cref="BundleFormatException">The file is not a usable bundle.</exception>
    public static ContentBundle Open(string path, bool verifyContents = false)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 1 << 16);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new BundleFormatException("Bundle " + Path.GetFileName(path) + ": cannot be read: " + exception.Message, exception);
        }

        return Open(stream, Path.GetFileName(path), verifyContents, path);
    }

    /// <summary>Opens a bundle from a seekable stream, which the bundle then owns.</summary>
    /// <exception cref="BundleFormatException">The stream is not a usable bundle.</exception>
    public static ContentBundle Open(Stream stream, string label, bool verifyContents = false) =>
        Open(stream, label, verifyContents, path: null);

    private static ContentBundle Open(Stream stream, string label, bool verifyContents, string? path)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ZipArchive archive;
        try
        {
            archive = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or ArgumentException)
        {
            stream.Dispose();
            throw new BundleFormatException("Bundle " + label + ": not a zip archive (" + exception.Message + ")", exception);
        }

        try
        {
            CheckUnpackedSize(archive, label);
            var index = ReadIndex(archive, label);
            var bundle = new ContentBundle(archive, index, label);
            bundle.CheckEntries(verifyContents, path);
            return bundle;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            archive.Dispose();
            throw new BundleFormatException("Bundle " + label + ": damaged archive (" + exception.Message + ")", exception);
        }
        catch
        {
            archive.Dispose();
            throw;
        }
    }

    /// <summary>Opens a bundle file, or gives the reason it cannot be used.</summary>
    public static bool TryOpen(string path, out ContentBundle? bundle, out string error, bool verifyContents = false)
    {
        try
        {
            bundle = Open(path, verifyContents);
            error = string.Empty;
            return true;
        }
        catch (BundleFormatException exception)
        {
            bundle = null;
            error = exception.Message;
            return false;
        }
    }

    public bool Contains(string name, AssetKind kind) => _byName.ContainsKey((kind, name));

    /// <summary>The index entry of an asset, or null.</summary>
    public BundleAssetInfo? Find(string name, AssetKind kind) => _byName.GetValueOrDefault((kind, name));

    /// <summary>Names of the assets of one kind, in the index's order.</summary>
    public IReadOnlyList<string> GetAssetNames(AssetKind kind) =>
        Index.Assets.Where(a => a.Kind == kind).Select(static a => a.Name).ToList();

    /// <summary>The asset's bytes and index data, or null when the bundle lacks it or is closed.</summary>
    public RawAsset? LoadRaw(string name, AssetKind kind)
    {
        var info = Find(name, kind);
        return info is null ? null : ReadRaw(info);
    }

    /// <summary>
    /// The asset of that name made into <typeparamref name="T"/> by its registered decoder (looked
    /// up in the decoder's kinds, in order), or null when the bundle has no such asset. The same
    /// object is returned for the same name while the bundle is open.
    /// </summary>
    public T? LoadAsset<T>(string name)
        where T : class
    {
        var decoder = FindDecoder<T>();
        if (decoder is null)
        {
            return null;
        }

        foreach (var kind in decoder.Kinds)
        {
            var info = Find(name, kind);
            if (info is not null)
            {
                return Take(info, decoder, frames: false) is IReadOnlyList<T> { Count: > 0 } made ? made[0] : null;
            }
        }

        return null;
    }

    /// <summary>
    /// The sub-assets of the named asset (a sheet's sprites, in the sheet's order), or an empty list
    /// when the bundle has no such asset.
    /// </summary>
    public IReadOnlyList<T> LoadSubAssets<T>(string name)
        where T : class
    {
        var decoder = FindDecoder<T>();
        if (decoder is null)
        {
            return [];
        }

        foreach (var kind in decoder.Kinds)
        {
            var info = Find(name, kind);
            if (info is not null)
            {
                return Take(info, decoder, frames: true) ?? [];
            }
        }

        return [];
    }

    /// <summary>Every asset that <typeparamref name="T"/> is made from, with its name, in index order.</summary>
    public IReadOnlyList<KeyValuePair<string, T>> LoadAllAssets<T>()
        where T : class
    {
        var decoder = FindDecoder<T>();
        var result = new List<KeyValuePair<string, T>>();
        if (decoder is null)
        {
            return result;
        }

        foreach (var info in Index.Assets)
        {
            if (decoder.Kinds.Contains(info.Kind) && Take(info, decoder, frames: false) is { Count: > 0 } made)
            {
                result.Add(new KeyValuePair<string, T>(info.Name, made[0]));
            }
        }

        return result;
    }

    /// <summary>Releases the file. Assets already taken stay usable; later loads find nothing.</summary>
    public void Close()
    {
        lock (_gate)
        {
            _archive?.Dispose();
            _archive = null;
            _taken.Clear();
        }
    }

    public void Dispose() => Close();

    public override string ToString() => "bundle " + Name + " (" + Label + ")";

    private static BundleIndex ReadIndex(ZipArchive archive, string label)
    {
        var entry = archive.GetEntry(BundleIndex.EntryName)
            ?? throw new BundleFormatException("Bundle " + label + ": no " + BundleIndex.EntryName + " in the archive");
        if (entry.Length > BundleIndex.MaxIndexBytes)
        {
            throw new BundleFormatException("Bundle " + label + ": index larger than " + BundleIndex.MaxIndexBytes + " bytes");
        }

        var bytes = new byte[entry.Length];
        using (var stream = entry.Open())
        {
            stream.ReadExactly(bytes);
        }

        if (ZipCrc32.Append(0, bytes) != entry.Crc32)
        {
            throw new BundleFormatException("Bundle " + label + ": " + BundleIndex.EntryName + " fails its CRC-32 check (damaged)");
        }

        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return BundleIndex.Parse(reader.ReadToEnd(), label);
    }

    /// <summary>Refuses an archive whose entries together would unpack past <see cref="MaxUnpackedBytes"/>.</summary>
    private static void CheckUnpackedSize(ZipArchive archive, string label)
    {
        long total = 0;
        foreach (var entry in archive.Entries)
        {
            total += entry.Length;
            if (entry.Length < 0 || total > MaxUnpackedBytes)
            {
                throw new BundleFormatException("Bundle " + label + ": its entries unpack to more than the limit of " + MaxUnpackedBytes + " bytes");
            }
        }
    }

    /// <summary>Throws when an asset's entry is missing or too large; with verify, reads each through.</summary>
    private void CheckEntries(bool verifyContents, string? path)
    {
        var entries = new List<(ZipArchiveEntry Entry, string Name)>(Index.Assets.Count);
        long total = 0;
        foreach (var asset in Index.Assets)
        {
            var entry = _archive!.GetEntry(asset.Path)
                ?? throw new BundleFormatException(
                    "Bundle " + Label + ": " + BundleIndex.KindName(asset.Kind) + " '" + asset.Name + "' points at " + asset.Path + ", which the archive lacks");
            if (entry.Length > MaxAssetBytes)
            {
                throw new BundleFormatException("Bundle " + Label + ": '" + asset.Name + "' is larger than " + MaxAssetBytes + " bytes");
            }

            entries.Add((entry, asset.Name));
            total += entry.Length;
        }

        if (!verifyContents)
        {
            return;
        }

        var groups = path is null || total < ParallelCheckBytes ? 1 : Math.Min(MaxCheckThreads, Environment.ProcessorCount);
        if (groups <= 1)
        {
            var buffer = new byte[1 << 16];
            foreach (var (entry, name) in entries)
            {
                Verify(entry, name, buffer);
            }

            return;
        }

        VerifyInParallel(entries, groups, path!);
    }

    /// <summary>
    /// Reads the entries through in <paramref name="groups"/> groups of about equal size at once,
    /// each over its own handle on the file (a zip archive reads one entry at a time): a cached
    /// bundle's check stands between the player and the game, and inflating is most of it.
    /// </summary>
    private void VerifyInParallel(List<(ZipArchiveEntry Entry, string Name)> entries, int groups, string path)
    {
        var members = new List<(string FullName, string Name)>[groups];
        var sizes = new long[groups];
        for (var i = 0; i < groups; i++)
        {
            members[i] = [];
        }

        // The largest first, each to the lightest group so far.
        foreach (var (entry, name) in entries.OrderByDescending(static e => e.Entry.Length))
        {
            var lightest = Array.IndexOf(sizes, sizes.Min());
            members[lightest].Add((entry.FullName, name));
            sizes[lightest] += entry.Length;
        }

        try
        {
            Parallel.For(0, groups, group =>
            {
                var buffer = new byte[1 << 16];
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 1 << 16);
                using var archive = new ZipArchive(stream, ZipArchiveMode.Read);
                foreach (var (fullName, name) in members[group])
                {
                    var entry = archive.GetEntry(fullName)
                        ?? throw new BundleFormatException("Bundle " + Label + ": " + fullName + " went missing while it was checked");
                    Verify(entry, name, buffer);
                }
            });
        }
        catch (AggregateException failed)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failed.InnerExceptions[0]).Throw();
        }
    }

    /// <summary>Reads an entry through: it must inflate to exactly its stated size and match its CRC-32.</summary>
    private void Verify(ZipArchiveEntry entry, string name, byte[] buffer)
    {
        using var stream = entry.Open();
        long total = 0;
        uint crc = 0;
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            total += read;
            if (total > entry.Length)
            {
                throw new BundleFormatException("Bundle " + Label + ": '" + name + "' inflates past its stated " + entry.Length + " bytes (damaged)");
            }

            crc = ZipCrc32.Append(crc, buffer.AsSpan(0, read));
        }

        if (total != entry.Length)
        {
            throw new BundleFormatException("Bundle " + Label + ": '" + name + "' is cut short");
        }

        if (crc != entry.Crc32)
        {
            throw new BundleFormatException("Bundle " + Label + ": '" + name + "' fails its CRC-32 check (damaged)");
        }
    }

    private static IAssetDecoder<T>? FindDecoder<T>()
        where T : class
    {
        var decoder = AssetDecoders.Find<T>();
        if (decoder is null)
        {
            Log.Error("No asset decoder is registered for " + typeof(T).Name);
        }

        return decoder;
    }

    private IReadOnlyList<T>? Take<T>(BundleAssetInfo info, IAssetDecoder<T> decoder, bool frames)
        where T : class
    {
        var key = (typeof(T), info.Kind, info.Name, frames);
        lock (_gate)
        {
            if (_taken.TryGetValue(key, out var cached))
            {
                return (IReadOnlyList<T>)cached;
            }
        }

        var raw = ReadRaw(info);
        if (raw is null)
        {
            return null;
        }

        IReadOnlyList<T> made;
        try
        {
            made = frames ? decoder.DecodeFrames(raw) : decoder.Decode(raw) is { } one ? [one] : [];
        }
        catch (Exception exception)
        {
            Log.Exception("Bundle " + Label + ": " + raw + " could not be made into " + typeof(T).Name, exception);
            return null;
        }

        lock (_gate)
        {
            if (_archive is not null)
            {
                _taken[key] = made;
            }
        }

        return made;
    }

    private RawAsset? ReadRaw(BundleAssetInfo info)
    {
        byte[] bytes;
        lock (_gate)
        {
            if (_archive is null)
            {
                Log.Error("Bundle " + Label + " is closed; '" + info.Name + "' cannot be taken any more");
                return null;
            }

            try
            {
                var entry = _archive.GetEntry(info.Path)!;
                bytes = new byte[entry.Length];
                using var stream = entry.Open();
                stream.ReadExactly(bytes);
                if (stream.ReadByte() >= 0 || ZipCrc32.Append(0, bytes) != entry.Crc32)
                {
                    Log.Error("Bundle " + Label + ": '" + info.Name + "' fails its CRC-32 check (damaged); not taken");
                    return null;
                }
            }
            catch (Exception exception) when (exception is InvalidDataException or IOException)
            {
                Log.Error("Bundle " + Label + ": '" + info.Name + "' cannot be read: " + exception.Message);
                return null;
            }
        }

        if (info.Kind == AssetKind.SpriteSheet && TryReadPngSize(bytes, out var width, out var height))
        {
            foreach (var frame in info.Frames)
            {
                if (frame.X + frame.Width > width || frame.Y + frame.Height > height)
                {
                    Log.Error("Bundle " + Label + ": frame '" + frame.Name + "' of sheet '" + info.Name + "' lies outside its "
                        + width + "x" + height + " image");
                    return null;
                }
            }
        }

        return new RawAsset(info.Name, info.Kind, info.Path, bytes, info.Pivot, info.Border, info.Frames);
    }

    /// <summary>Width and height from a PNG's header chunk, when the bytes are a PNG.</summary>
    internal static bool TryReadPngSize(ReadOnlySpan<byte> png, out int width, out int height)
    {
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 24 || !png[..8].SequenceEqual(signature) || !png.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            width = height = 0;
            return false;
        }

        width = BinaryPrimitives.ReadInt32BigEndian(png.Slice(16, 4));
        height = BinaryPrimitives.ReadInt32BigEndian(png.Slice(20, 4));
        return width > 0 && height > 0;
    }
}
