using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The start scene's root object, which carries the game manager, the content-delivery handler and
/// the bundle cache handler across scene loads (game scenes find them by type after they replaced
/// the start scene). The first instance survives; a later one destroys its own object.
/// </summary>
public sealed class DontDestroyOnLoadObjects : Component
{
    private static DontDestroyOnLoadObjects? _instance;

    static DontDestroyOnLoadObjects()
    {
        Runtime.Resetting += static () => _instance = null;
    }

    /// <summary>The surviving root, or null while there is none.</summary>
    public static DontDestroyOnLoadObjects? Instance => _instance == null ? null : _instance;

    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Log.Warning("DontDestroyOnLoadObjects: a root already survives; this copy is destroyed");
            SceneObject.Destroy(Owner);
            return;
        }

        _instance = this;
        SceneObject.DontDestroyOnLoad(Owner);
        ModuleServices.KeepScreenAwake();
    }
}
