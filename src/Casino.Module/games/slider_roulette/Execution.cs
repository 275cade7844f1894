using System.Collections;
using Casino.Engine;

namespace Casino.SliderGames.Roulette;

/// <summary>
/// The slider roulette's delayed calls and pause: a callback after a delay, on game time (dropped
/// when the active scene changed meanwhile) or on real time; and a pause that stops game time and
/// gives the time scale back on resume. It lives on a persistent object of its own.
/// </summary>
public sealed class Execution : Component
{
    public const string ObjectName = "Execution";

    private static Execution? instance;

    static Execution()
    {
        Runtime.Resetting += static () => instance = null;
    }

    public bool IsPaused { get; private set; }

    /// <summary>The time scale in force before the last pause.</summary>
    public float TimeScale { get; private set; } = 1f;

    /// <summary>The service, made on a persistent object when there is none (or the held one is gone).</summary>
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

    public void Pause()
    {
        TimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        IsPaused = true;
    }

    public void Resume()
    {
        Time.TimeScale = TimeScale;
        IsPaused = false;
    }

    /// <summary>
    /// Calls <paramref name="callback"/> after <paramref name="delay"/> seconds: at once when the
    /// delay is zero; on real time when <paramref name="independently"/> is set; otherwise on game
    /// time and only if the active scene is still the one active now.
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
            Tween.Sequence().AppendInterval(delay).OnComplete(() => Run(callback)).SetUpdate(true);
            return;
        }

        Wait(new WaitSeconds(delay), callback);
    }

    /// <summary>Calls <paramref name="callback"/> once <paramref name="wait"/> is over, if the active scene is still the one active now.</summary>
    public void Wait(object wait, Action? callback) => StartRoutine(WaitInScene(wait, callback));

    protected override void Awake() => TimeScale = Time.TimeScale;

    private static IEnumerator WaitInScene(object wait, Action? callback)
    {
        var scene = SceneManager.ActiveSceneName;
        yield return wait;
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
