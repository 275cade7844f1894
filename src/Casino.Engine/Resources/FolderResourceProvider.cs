namespace Casino.Engine;

/// <summary>Resources as files under one root folder; nothing outside the root is ever read.</summary>
public sealed class FolderResourceProvider : IResourceProvider
{
    public FolderResourceProvider(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
    }

    public string Root { get; }

    public bool TryFind(string path, out string found)
    {
        found = string.Empty;
        var full = SafePath.Resolve(Root, path);
        if (full is null)
        {
            return false;
        }

        if (File.Exists(full))
        {
            found = full;
            return true;
        }

        // A path given without its extension: the first file of that name, in name order.
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder))
        {
            return false;
        }

        var wanted = Path.GetFileName(full);
        var match = Directory.EnumerateFiles(folder)
            .Where(f => Path.GetFileNameWithoutExtension(f) == wanted)
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
        if (match is null || !SafePath.IsInside(Root, match))
        {
            return false;
        }

        found = match;
        return true;
    }

    public byte[] Read(string found) => File.ReadAllBytes(found);

    public override string ToString() => "resource folder " + Root;
}
