/*
 * Indexes an assembly's manifest names once, at construction, and serves lookups from that index.
 * The constructor maps each slash-normalised, prefix-stripped path to its manifest name; TryFind
 * returns that manifest name, and Read expects it back rather than the path.
 */
using System.Reflection;

namespace Casino.Engine;

/// <summary>
/// Resources embedded in an assembly. Their manifest names are taken as relative paths (the
/// project gives each a LogicalName such as "Resources/core/settings.json"); only names under
/// <see cref="Prefix"/> count, with the prefix removed.
/// </summary>
public sealed class EmbeddedResourceProvider : IResourceProvider
{
    private readonly Assembly _assembly;
    private readonly Dictionary<string, string> _byPath = new(StringComparer.Ordinal);

    public EmbeddedResourceProvider(Assembly assembly, string prefix = "")
    {
        ArgumentNullException.ThrowIfNull(assembly);
        _assembly = assembly;
        Prefix = prefix;
        // Two names that differ only in slash direction give the same path; the ordinal order
        // makes TryAdd keep the "/" form, whatever order the assembly lists them in.
        foreach (var name in assembly.GetManifestResourceNames().Order(StringComparer.Ordinal))
        {
            var path = name.Replace('\\', '/');
            if (path.StartsWith(prefix, StringComparison.Ordinal))
            {
                _byPath.TryAdd(path[prefix.Length..], name);
            }
        }
    }

    public string Prefix { get; }

    public bool TryFind(string path, out string found)
    {
        if (_byPath.TryGetValue(path, out var exact))
        {
            found = exact;
            return true;
        }

        foreach (var (candidate, name) in _byPath)
        {
            var slash = candidate.LastIndexOf('/');
            var dot = candidate.LastIndexOf('.');
            // The last dot must sit exactly where the asked path ends: "core/settings" (13
            // characters) matches "core/settings.json" but not "core/settings.v2.json", whose last
            // dot is at 16. A file name that starts with its only dot never matches.
            if (dot > slash + 1 && candidate.Length > path.Length && dot == path.Length && candidate.StartsWith(path, StringComparison.Ordinal))
            {
                found = name;
                return true;
            }
        }

        found = string.Empty;
        return false;
    }

    public byte[] Read(string found)
    {
        using var stream = _assembly.GetManifestResourceStream(found)
            ?? throw new FileNotFoundException("Embedded resource " + found + " is missing");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public override string ToString() => "resources embedded in " + _assembly.GetName().Name;
}
