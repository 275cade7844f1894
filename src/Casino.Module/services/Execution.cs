using System.Collections;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// Calls a piece of code once after a delay: on game time, dropped when the active scene has
/// changed meanwhile, or on real time whatever the time scale and the scene. It makes its own
/// persistent object on first use. A pending call can be neither listed nor cancelled.
/// </summary>
public sealed class Execution : Component
{
    /// <summary>Name of the object the service lives on.</summary>
    public const string ObjectName = "Execution";

    private static Execution? instance;

    static Execution()
    {
        Runtime.Resetting += static () => instance = null;
    }

    /// <summary>The service, made on a persistent object of its own when there is none.</summary>
    public static Execution Instance
    {
        get
        {
            if (instance == null)
            {
                var obj = new SceneObject(ObjectName);
                SceneObject.DontDestroyOnLoad(obj);
                instance = obj.AddComponent<Execution>();
            }

            return instance;
        }
    }

    /// <summary>
    /// Calls <paramref name="callback"/> after <paramref name="delay"/> seconds: at once inside this
    /// call when the delay is zero; on real time (a tween interval, run even if the scene changes)
    /// when <paramref name="independently"/> is set; otherwise on game time, and only if the active
    /// scene still has the name it had now.
    /// </summary>
    public void Wait(float delay, Action? callback, bool independently)
    {
        if (MathF.Abs(delay) < float.Epsilon)
        {
            Run(callback);
            return;
        }

        if (independently)
        {
            Tween.Sequence()
                .AppendInterval(delay)
                .OnComplete(() => Run(callback))
                .SetUpdate(true);
            return;
        }

        StartRoutine(WaitOnGameTime(delay, callback));
    }

    private static IEnumerator WaitOnGameTime(float delay, Action? callback)
    {
        var scene = SceneManager.ActiveSceneName;
        yield return new WaitSeconds(delay);
        if (string.Equals(SceneManager.ActiveSceneName, scene, StringComparison.Ordinal))
        {
            Run(callback);
        }
    }

    private static void Run(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Exception("Delayed call " + callback.Method.DeclaringType?.Name + "." + callback.Method.Name + " failed", exception);
        }
    }
}
