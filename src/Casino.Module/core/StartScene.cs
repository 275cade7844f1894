using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The start scene "0SplashScreen": one persistent root (<see cref="DontDestroyOnLoadObjects"/>)
/// that carries the bridge, the game manager, the content-delivery handler with its bundle table,
/// the bundle cache handler and the bundle count limit across scene loads, and the connectivity
/// checker's own persistent object "Internet". Services that live on the same root (the sound and
/// language managers) add themselves to <see cref="Build"/>. Each visit also gets the lobby's error
/// popup (<see cref="LobbyErrorHandler"/>), which is not kept.
/// </summary>
public static class StartScene
{
    public const string Name = GameManager.StartSceneName;

    /// <summary>Name of the root object kept across scene loads.</summary>
    public const string RootName = "DontDestroyOnLoadObjects";

    /// <summary>Registers the start scene in the build, unless it is there already.</summary>
    public static void Register()
    {
        if (!SceneManager.IsInBuild(Name))
        {
            SceneManager.Register(Name, Build);
        }
    }

    /// <summary>Registers the start scene if needed and loads it.</summary>
    public static void Load()
    {
        Register();
        SceneManager.LoadScene(Name);
    }

    public static void Build(Scene scene)
    {
        // The error popup for errors that arrive in the start scene belongs to each visit of it.
        LobbyErrorHandler.Build();

        if (DontDestroyOnLoadObjects.Instance is not null)
        {
            // Back in the start scene: the root from the first visit still carries everything.
            Log.Info("Start scene: the persistent root survives from before; nothing new is made but the error popup");
            return;
        }

        // The root is filled while inactive, so every component wakes with its settings in place.
        var root = new SceneObject(RootName);
        root.SetActive(false);
        root.AddComponent<DontDestroyOnLoadObjects>();
        root.AddComponent<BridgeManager>();
        var manager = root.AddComponent<GameManager>();
        root.AddComponent<SoundManager>();
        root.AddComponent<LanguageSelectManager>();

        // This program has no sliding window over a host screen: the game window is always open.
        manager.IsSliderGameOpen = true;

        var content = root.AddComponent<CloudFrontUrlHandler>();
        content.GamesBundleFile = Resources.Load<TextAsset>(CloudFrontUrlHandler.BundleTableResource);
        root.AddComponent<BundleCacheHandler>();
        root.AddComponent<LRUManager>();
        root.SetActive(true);

        // The connectivity checker keeps an object of its own, found by its name.
        new SceneObject(InternetValidator.ObjectName).AddComponent<InternetValidator>();
    }
}
