namespace Casino.Engine;

/// <summary>
/// The module's built-in resources (settings, per-game text files, language sheets), looked up by
/// relative path in its providers, first match wins. Paths from outside are checked before any
/// provider sees them. What a file becomes follows its extension: .png a sprite, .wav/.ogg/.mp3
/// audio, .ttf/.otf a font, .bytes/.bin binary, anything else text.
/// </summary>
public sealed class ResourceStore
{
    private readonly List<IResourceProvider> _providers = [];
    private readonly object _gate = new();

    public ResourceStore(params IResourceProvider[] providers)
    {
        _providers.AddRange(providers);
    }

    public IReadOnlyList<IResourceProvider> Providers
    {
        get
        {
            lock (_gate)
            {
                return _providers.ToArray();
            }
        }
    }

    public void AddProvider(IResourceProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        lock (_gate)
        {
            _providers.Add(provider);
        }
    }

    /// <summary>The kind a resource file is taken as, from its extension.</summary>
    public static AssetKind KindOf(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".png" => AssetKind.Sprite,
        ".wav" or ".ogg" or ".mp3" => AssetKind.Audio,
        ".ttf" or ".otf" => AssetKind.Font,
        ".bytes" or ".bin" => AssetKind.Binary,
        _ => AssetKind.Text,
    };

    public bool Exists(string path) => Locate(path, quiet: true) is not null;

    /// <summary>The resource's raw bytes and kind, or null (logged) when it is missing or the path is refused.</summary>
    public RawAsset? LoadRaw(string path)
    {
        var located = Locate(path, quiet: false);
        if (located is not { } hit)
        {
            return null;
        }

        try
        {
            var bytes = hit.Provider.Read(hit.Found);
            return new RawAsset(Path.GetFileNameWithoutExtension(hit.Found), KindOf(hit.Found), path, bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Resource " + path + " cannot be read: " + exception.Message);
            return null;
        }
    }

    /// <summary>The resource made into <typeparamref name="T"/> by its registered decoder, or null.</summary>
    public T? Load<T>(string path)
        where T : class => Decode<T>(LoadRaw(path), path);

    /// <summary>The resource as text, or null.</summary>
    public string? LoadText(string path) => LoadRaw(path)?.ReadText();

    /// <summary>The resource's bytes, or null.</summary>
    public byte[]? LoadBytes(string path) => LoadRaw(path)?.Bytes;

    /// <summary>Reads the resource on a worker thread; the value is made when first asked for.</summary>
    public ResourceRequest<T> LoadAsync<T>(string path)
        where T : class
    {
        var request = new ResourceRequest<T>(path, raw => Decode<T>(raw, path));
        _ = Task.Run(() => request.Complete(LoadRaw(path)));
        return request;
    }

    internal static T? Decode<T>(RawAsset? raw, string path)
        where T : class
    {
        if (raw is null)
        {
            return null;
        }

        var decoder = AssetDecoders.Find<T>();
        if (decoder is null)
        {
            Log.Error("No asset decoder is registered for " + typeof(T).Name + " (resource " + path + ")");
            return null;
        }

        if (!decoder.Kinds.Contains(raw.Kind))
        {
            Log.Error("Resource " + path + " is " + raw.Kind + ", which does not make a " + typeof(T).Name);
            return null;
        }

        try
        {
            return decoder.Decode(raw);
        }
        catch (Exception exception)
        {
            Log.Exception("Resource " + path + " could not be made into " + typeof(T).Name, exception);
            return null;
        }
    }

    private (IResourceProvider Provider, string Found)? Locate(string path, bool quiet)
    {
        if (!SafePath.IsSafeRelativePath(path, out var error))
        {
            Log.Error("Resource path refused: " + error);
            return null;
        }

        foreach (var provider in Providers)
        {
            try
            {
                if (provider.TryFind(path, out var found))
                {
                    return (provider, found);
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error("Resource " + path + " cannot be looked up in " + provider + ": " + exception.Message);
            }
        }

        if (!quiet)
        {
            Log.Warning("Resource not found: " + path);
        }

        return null;
    }
}
