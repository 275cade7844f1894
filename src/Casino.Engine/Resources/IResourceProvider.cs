namespace Casino.Engine;

/// <summary>A place built-in resources are read from: a folder, or files embedded in an assembly.</summary>
public interface IResourceProvider
{
    /// <summary>
    /// Finds a resource by its checked relative path ("core/settings.json"), or by that path
    /// without its extension ("core/settings"); gives the provider's own path of the match.
    /// </summary>
    bool TryFind(string path, out string found);

    /// <summary>The bytes of a resource that <see cref="TryFind"/> found.</summary>
    byte[] Read(string found);
}
