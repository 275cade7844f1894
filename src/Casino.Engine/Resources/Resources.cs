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
}
