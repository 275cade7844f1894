using System.Text;

namespace Casino.Engine;

/// <summary>
/// The on-disk cache of downloaded bundles: one folder per bundle version directly inside
/// <see cref="Root"/>, named after the whole download address (see <see cref="FolderNameFor"/>), holding
/// the bundle file. New files are written to a temporary file, checked as bundles and only then
/// moved into place, so a folder never holds half a download.
/// </summary>
public sealed class BundleCache
{
    /// <summary>The query parameter whose value names a bundle's version.</summary>
    public const string VersionParameter = "versionId";

    /// <summary>Folder (inside the root) for downloads in flight; its leading "." keeps clean-ups off it.</summary>
    public const string TemporaryFolderName = ".incoming";

    /// <summary>Files in the temporary folder older than this are left-overs of a crash or kill, removed when the cache opens.</summary>
    public static readonly TimeSpan StaleTemporaryAge = TimeSpan.FromMinutes(10);

    private const int MaxFilePartLength = 120;
    private const int MaxVersionPartLength = 64;

    private static BundleCache? _default;

    public BundleCache(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        RemoveStaleTemporaryFiles();
    }

    /// <summary>
    /// The process's cache. Unless the program sets another, it lives in the user's local data
    /// folder ("casino-module/bundle-cache").
    /// </summary>
    public static BundleCache Default
    {
        get => _default ??= new BundleCache(DefaultRoot);
        set => _default = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static string DefaultRoot => AppDataPath.Local("bundle-cache");

    /// <summary>The cache folder, as a full path.</summary>
    public string Root { get; }

    /// <summary>
    /// The folder name for a download address: the address's file name, ".", a short hash of the
    /// rest of the address (scheme, host, port and path), ".versionId=" and the value of its
    /// "versionId" query ("http://cdn/kotr/demo.bundle?versionId=3f2a" gives
    /// "demo.bundle.1a2b3c4d5e6f.versionId=3f2a"). So two hosts' bundles of the same file name and
    /// version never share a folder, and the name still begins with the bundle file's name and "."
    /// and ends with "=" and the version, which is what the clean-up of old versions reads.
    /// Characters that are unsafe in a folder name (and "=" inside the version) become "_", see
    /// <see cref="SafeNamePart"/>; an address without a file name gives null.
    /// </summary>
    public static string? FolderNameFor(string url)
    {
        if (!TryParse(url, out var fileName, out var version) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return null;
        }

        return fileName + "." + AddressHash(uri) + "." + VersionParameter + "=" + version;
    }

    /// <summary>12 hex digits of the SHA-256 of the address without its query: scheme, host and port in lower case, then the path.</summary>
    private static string AddressHash(Uri uri)
    {
        var key = uri.Scheme.ToLowerInvariant() + "://" + uri.IdnHost.ToLowerInvariant() + ":" + uri.Port.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + uri.AbsolutePath;
        var hash = System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(key));
        return Convert.ToHexStringLower(hash.AsSpan(0, 6));
    }

    /// <summary>
    /// A text made safe to stand in a folder name: letters, digits, "-", "_" and "." stay, every
    /// other character (and a leading ".") becomes "_", and it is cut to a bounded length. The
    /// clean-up compares cached versions with <c>SafeNamePart(versionId)</c>.
    /// </summary>
    public static string SafeNamePart(string text, int maxLength = MaxVersionPartLength)
    {
        var builder = new StringBuilder(Math.Min(text.Length, maxLength));
        foreach (var c in text)
        {
            if (builder.Length == maxLength)
            {
                break;
            }

            var keep = char.IsAsciiLetterOrDigit(c) || c is '-' or '_' || (c == '.' && builder.Length > 0);
            builder.Append(keep ? c : '_');
        }

        return builder.ToString();
    }

    /// <summary>The folder of an address's version inside the root, or null for an unusable address.</summary>
    public string? GetFolderPath(string url)
    {
        var name = FolderNameFor(url);
        return name is null ? null : ResolveChild(name);
    }

    /// <summary>Where the address's bundle file lies (or would lie) in the cache, or null.</summary>
    public string? GetFilePath(string url)
    {
        if (!TryParse(url, out var fileName, out _))
        {
            return null;
        }

        var folder = GetFolderPath(url);
        return folder is null ? null : Path.Combine(folder, fileName);
    }

    /// <summary>
    /// Opens one cached bundle once as a cached open does (checked through, one asset of each kind
    /// decoded) and closes it, so that the first open of a game in this process finds the archive,
    /// index, check and decoder code compiled and set up. The bundle is the smallest of those large
    /// enough to be checked on several threads, or else the largest; it is only read. Returns the
    /// file warmed with, or null when that file is not a usable bundle or the cache holds none.
    /// </summary>
    public string? WarmUp()
    {
        string? chosen = null;
        try
        {
            var files = ListFolders()
                .SelectMany(folder => new DirectoryInfo(Path.Combine(Root, folder.Name)).EnumerateFiles())
                .OrderBy(static f => f.Length)
                .ToList();
            chosen = (files.FirstOrDefault(static f => f.Length >= ContentBundle.ParallelCheckBytes) ?? files.LastOrDefault())?.FullName;
            if (chosen is null || !ContentBundle.TryOpen(chosen, out var bundle, out _, verifyContents: true))
            {
                return null;
            }

            using (bundle)
            {
                foreach (var kind in Enum.GetValues<AssetKind>())
                {
                    if (bundle!.Index.Assets.FirstOrDefault(a => a.Kind == kind) is not { } asset)
                    {
                        continue;
                    }

                    switch (kind)
                    {
                        case AssetKind.Sprite:
                            bundle.LoadAsset<Rendering.Sprite>(asset.Name);
                            break;
                        case AssetKind.SpriteSheet:
                            bundle.LoadSubAssets<Rendering.Sprite>(asset.Name);
                            break;
                        case AssetKind.Audio:
                            bundle.LoadAsset<AudioClip>(asset.Name);
                            break;
                        case AssetKind.Text:
                            bundle.LoadAllAssets<TextAsset>();
                            break;
                        default:
                            bundle.LoadRaw(asset.Name, kind);
                            break;
                    }
                }
            }

            return chosen;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Warming is an optimisation; the real open reports its own trouble.
            return null;
        }
    }

    /// <summary>True when the address's version is in the cache (not yet checked as a bundle).</summary>
    public bool IsCached(string url) => GetFilePath(url) is { } file && File.Exists(file);

    /// <summary>
    /// The folders directly inside the root (the temporary one left out), or inside one named
    /// folder of it (such as a local bundle folder), oldest write first; none when the folder does
    /// not exist.
    /// </summary>
    public IReadOnlyList<BundleCacheFolder> ListFolders(string? subfolder = null)
    {
        var folder = subfolder is null ? Root : ResolveChild(subfolder);
        if (folder is null || !Directory.Exists(folder))
        {
            return [];
        }

        try
        {
            return new DirectoryInfo(folder).EnumerateDirectories()
                .Where(d => subfolder is not null || d.Name != TemporaryFolderName)
                .Select(static d => new BundleCacheFolder(d.Name, d.LastWriteTimeUtc))
                .OrderBy(static f => f.LastWriteTimeUtc)
                .ThenBy(static f => f.Name, StringComparer.Ordinal)
                .ToList();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Bundle cache folders of " + folder + " cannot be listed: " + exception.Message);
            return [];
        }
    }

    /// <summary>
    /// Deletes one folder directly inside the root (or inside <paramref name="subfolder"/>) with
    /// everything in it. A name that is not a plain folder name, or that would resolve outside, is
    /// refused; a folder that cannot be deleted gives false with a logged reason.
    /// </summary>
    public bool DeleteFolder(string name, string? subfolder = null)
    {
        var parent = subfolder is null ? Root : ResolveChild(subfolder);
        var target = parent is null ? null : ResolveChild(name, parent);
        if (target is null)
        {
            return false;
        }

        try
        {
            if (Directory.Exists(target))
            {
                Directory.Delete(target, recursive: true);
            }

            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Bundle cache folder " + name + " cannot be deleted: " + exception.Message);
            return false;
        }
    }

    /// <summary>Removes the cached version of an address, if any.</summary>
    public bool Remove(string url) => FolderNameFor(url) is { } name && DeleteFolder(name);

    /// <summary>
    /// Clears what stands where the address's bundle belongs but is not a bundle file (a folder
    /// in place of the file, a file in place of its folder), so it can be fetched again.
    /// </summary>
    internal void RemoveObstacles(string url)
    {
        var folder = GetFolderPath(url);
        var file = GetFilePath(url);
        if (folder is null || file is null)
        {
            return;
        }

        try
        {
            if (File.Exists(folder))
            {
                Log.Warning("Bundle cache: a file stands in place of the folder " + folder + "; removed, the bundle is fetched again");
                File.Delete(folder);
            }
            else if (Directory.Exists(file))
            {
                Log.Warning("Bundle cache: a folder stands in place of the bundle " + file + "; removed, the bundle is fetched again");
                Directory.Delete(file, recursive: true);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Bundle cache: " + file + " cannot be cleared: " + exception.Message);
        }
    }

    /// <summary>A fresh temporary file path for a download in flight (its folder is made).</summary>
    internal string NewTemporaryFile()
    {
        var folder = Path.Combine(Root, TemporaryFolderName);
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, Guid.NewGuid().ToString("N") + ".part");
    }

    /// <summary>
    /// Checks a downloaded file as a bundle and moves it into the address's folder. On failure the
    /// file is deleted and the reason returned.
    /// </summary>
    internal bool Commit(string url, string temporaryFile, out string finalPath, out string error)
    {
        finalPath = GetFilePath(url) ?? string.Empty;
        if (finalPath.Length == 0)
        {
            error = "no cache folder can be named for " + url;
            DeleteQuietly(temporaryFile);
            return false;
        }

        ContentBundle? check;
        try
        {
            if (!ContentBundle.TryOpen(temporaryFile, out check, out error, verifyContents: true))
            {
                DeleteQuietly(temporaryFile);
                return false;
            }
        }
        catch (Exception exception)
        {
            // Whatever the check trips over, the download is refused and nothing of it stays.
            error = "the bundle could not be checked: " + exception.Message;
            DeleteQuietly(temporaryFile);
            return false;
        }

        check!.Close();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(finalPath)!);
            File.Move(temporaryFile, finalPath, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error = "the download could not be moved into the cache: " + exception.Message;
            DeleteQuietly(temporaryFile);
            return false;
        }
    }

    private static bool TryParse(string url, out string fileName, out string version)
    {
        fileName = version = string.Empty;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return false;
        }

        var segments = uri.AbsolutePath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0)
        {
            return false;
        }

        fileName = SafeNamePart(Uri.UnescapeDataString(segments[^1]), MaxFilePartLength);
        version = SafeNamePart(QueryValue(uri.Query, VersionParameter) ?? string.Empty);
        return fileName.Length > 0;
    }

    private static string? QueryValue(string query, string key)
    {
        foreach (var pair in query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=');
            var name = equals < 0 ? pair : pair[..equals];
            if (name == key)
            {
                return equals < 0 ? string.Empty : Uri.UnescapeDataString(pair[(equals + 1)..].Replace('+', ' '));
            }
        }

        return null;
    }

    /// <summary>The full path of a plain name directly inside <paramref name="parent"/> (the root by default), or null.</summary>
    private string? ResolveChild(string name, string? parent = null)
    {
        parent ??= Root;
        if (!SafePath.IsSafeName(name, out var error))
        {
            Log.Error("Bundle cache name refused: " + error);
            return null;
        }

        var full = SafePath.Resolve(parent, name);
        if (full is null || !string.Equals(Path.GetDirectoryName(full), Path.TrimEndingDirectorySeparator(parent), StringComparison.Ordinal))
        {
            Log.Error("Bundle cache name refused: \"" + name + "\" leaves the cache folder");
            return null;
        }

        return full;
    }

    private static void DeleteQuietly(string path)
    {
        if (!FileCleanup.TryDelete(path, out var failure))
        {
            Log.Warning("Temporary download " + path + " could not be removed: " + failure);
        }
    }

    private void RemoveStaleTemporaryFiles()
    {
        var folder = Path.Combine(Root, TemporaryFolderName);
        try
        {
            if (!Directory.Exists(folder))
            {
                return;
            }

            var cutoff = DateTime.UtcNow - StaleTemporaryAge;
            foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos())
            {
                if (entry.LastWriteTimeUtc >= cutoff)
                {
                    continue;
                }

                if (entry is DirectoryInfo directory)
                {
                    directory.Delete(recursive: true);
                }
                else
                {
                    entry.Delete();
                }

                Log.Info("Bundle cache: left-over download " + entry.Name + " removed");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Bundle cache: left-over downloads in " + folder + " cannot be removed: " + exception.Message);
        }
    }
}
