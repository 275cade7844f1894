using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The start scene "0SplashScreen": a persistent root that carries the game manager and the bridge
/// across scene loads. Services that live on the same root add themselves to <see cref="Build"/>.
/// </summary>
public static class StartScene
{
    public const string Name = GameManager.StartSceneName;

    /// <summary>Name of the root object kept across scene loads.</summary>
    public const string RootName = "DontDestroyOnLoadObjects";

    /// <summary>Registers the start scene first in the build, unless it is there already.</summary>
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
        var root = new SceneObject(RootName);
        SceneObject.DontDestroyOnLoad(root);
        root.AddComponent<BridgeManager>();
        var manager = root.AddComponent<GameManager>();
        root.AddComponent<SoundManager>();
        root.AddComponent<LanguageSelectManager>();

        // This program has no sliding window over a host screen: the game window is always open.
        manager.IsSliderGameOpen = true;
    }
}
