namespace Casino.Engine;

/// <summary>
/// The process's built-in resources. Unless the program sets another <see cref="Store"/>, they are
/// read from the "Resources" folder beside the program.
/// </summary>
public static class Resources
{
    private static ResourceStore? _store;

    public static ResourceStore Store
    {
        get => _store ??= new ResourceStore(new FolderResourceProvider(Path.Combine(AppContext.BaseDirectory, "Resources")));
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static T? Load<T>(string path)
        where T : class => Store.Load<T>(path);

    public static string? LoadText(string path) => Store.LoadText(path);

    public static byte[]? LoadBytes(string path) => Store.LoadBytes(path);

    public static ResourceRequest<T> LoadAsync<T>(string path)
        where T : class => Store.LoadAsync<T>(path);

    public static bool Exists(string path) => Store.Exists(path);

    /// <summary>
    /// Raised by <see cref="UnloadUnusedAssets"/> first: layers that keep native copies of assets
    /// (textures, sound buffers) release the ones nothing uses any more.
    /// </summary>
    public static event Action? UnloadingUnusedAssets;

    /// <summary>Releases every loaded asset that nothing references any more (after a game is unloaded).</summary>
    public static void UnloadUnusedAssets()
    {
        try
        {
            UnloadingUnusedAssets?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception("Releasing unused assets failed", exception);
        }

        // Assets are managed objects: the ones no longer referenced go with the collector's own
        // next collection. Forcing a blocking one here stalled the loop on every unload.
    }
}
