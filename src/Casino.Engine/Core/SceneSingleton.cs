namespace Casino.Engine;

/// <summary>
/// The one component of type <typeparamref name="T"/> in the loaded scenes: looked up on first
/// ask, kept, and looked up again once the kept one is destroyed; forgotten when the runtime
/// resets. A manager's accessor is one line: <c>public static Foo? Instance =&gt; SceneSingleton&lt;Foo&gt;.Instance;</c>.
/// </summary>
public static class SceneSingleton<T>
    where T : Component
{
    private static T? _kept;

    static SceneSingleton() => Runtime.Resetting += static () => _kept = null;

    /// <summary>The kept instance, or the first active one in the loaded scenes, or null.</summary>
    public static T? Instance
    {
        get
        {
            // A destroyed component compares equal to null, so a gone instance is looked up again.
            if (_kept == null)
            {
                _kept = SceneObject.FindFirst<T>();
            }

            return _kept;
        }
    }

    /// <summary>Makes <paramref name="instance"/> the kept one (for managers that claim the place in Awake).</summary>
    public static void Set(T? instance) => _kept = instance;

    /// <summary>Forgets the kept instance when it is <paramref name="instance"/> (for OnDestroy).</summary>
    public static void Forget(T instance)
    {
        if (ReferenceEquals(_kept, instance))
        {
            _kept = null;
        }
    }
}
