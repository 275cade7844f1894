namespace Casino.Engine;

/// <summary>
/// Scenes of the build: registered by name in build order, each with the code that builds its
/// objects. Loading one replaces the active scene; objects kept across loads stay.
/// </summary>
public static class SceneManager
{
    /// <summary>Name of the scene that holds objects kept across scene loads.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    /// <summary>Registers a scene at the end of the build list; a name can be registered once.</summary>
    public static void Register(string name, Action<Scene> build) => Runtime.Current.SceneList.Register(name, build);

    /// <summary>The names of the scenes in the build, in build order.</summary>
    public static IReadOnlyList<string> SceneNames => Runtime.Current.SceneList.Names;

    public static int SceneCountInBuild => Runtime.Current.SceneList.Names.Count;

    public static bool IsInBuild(string name) => Runtime.Current.SceneList.Contains(name);

    public static Scene ActiveScene => Runtime.Current.ActiveSceneInternal;

    public static string ActiveSceneName => Runtime.Current.ActiveSceneInternal.Name;

    /// <summary>
    /// Loads the named scene in place of the active one. Inside a frame the load happens at the end
    /// of that frame; outside one (set-up code, tests) it happens at once. An unknown name is logged
    /// and changes nothing.
    /// </summary>
    public static SceneLoad LoadScene(string name) => Runtime.Current.RequestSceneLoad(name);

    /// <summary>Raised after a scene has been loaded and built.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => Runtime.Current.SceneLoadedHandlers += value;
        remove => Runtime.Current.SceneLoadedHandlers -= value;
    }
}
