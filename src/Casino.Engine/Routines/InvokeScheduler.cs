/*
 * Runs parameterless methods, looked up by name through reflection, at times on the scaled clock.
 * Schedule resolves the method at once, so a wrong name is logged there and not when the call
 * falls due. Cancel only marks entries, which lets an invoked method cancel calls while Tick is
 * looping; Tick skips marked entries and removes them at its end.
 */
using System.Reflection;

namespace Casino.Engine;

/// <summary>Calls of a component's own method by name after a delay, optionally repeated.</summary>
internal sealed class InvokeScheduler(Runtime runtime)
{
    private readonly List<Entry> _entries = [];

    public void Schedule(Component target, string methodName, float delay, float repeat)
    {
        // Non-public methods are found too, but reflection does not return private methods
        // declared in a base class.
        var method = target.GetType().GetMethod(
            methodName,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes);
        if (method is null)
        {
            Log.Error("Invoke: " + target.GetType().Name + " has no method " + methodName + "()");
            return;
        }

        _entries.Add(new Entry(target, methodName, method, runtime.Clock.Time + Math.Max(delay, 0f), repeat));
    }

    /// <summary>
    /// A null name cancels all of the target's calls.
    /// </summary>
    public void Cancel(Component target, string? methodName)
    {
        foreach (var entry in _entries)
        {
            if (ReferenceEquals(entry.Target, target) && (methodName is null || entry.Name == methodName))
            {
                entry.Cancelled = true;
            }
        }
    }

    public bool IsPending(Component target, string? methodName)
    {
        foreach (var entry in _entries)
        {
            if (!entry.Cancelled && ReferenceEquals(entry.Target, target) && (methodName is null || entry.Name == methodName))
            {
                return true;
            }
        }

        return false;
    }

    public void Tick()
    {
        if (_entries.Count == 0)
        {
            return;
        }

        var now = runtime.Clock.Time + 1e-7;
        // Entries added by an invoked method lie past this count and wait for the next Tick.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = _entries[i];
            if (entry.Cancelled || entry.Due > now)
            {
                continue;
            }

            if (entry.Target.IsDestroyed)
            {
                entry.Cancelled = true;
                continue;
            }

            if (entry.Repeat > 0f)
            {
                // Counted from the previous due time, not from now, so a repeat does not drift. It
                // runs once per Tick at most: due 1.0, repeat 0.5 and a Tick at 1.7 give one run
                // and a due time of 1.5, so the next Tick runs it again.
                entry.Due += entry.Repeat;
            }
            else
            {
                entry.Cancelled = true;
            }

            // An inactive target skips its repeating calls, though their due times keep advancing;
            // a one-time call runs even then.
            if (entry.Target.IsActiveAndEnabled || entry.Repeat <= 0f)
            {
                try
                {
                    entry.Method.Invoke(entry.Target, null);
                }
                catch (TargetInvocationException exception)
                {
                    // Reflection wraps what the method throws, so the inner exception is the one
                    // logged. A repeating entry stays scheduled after a failure.
                    Log.Exception("Invoked " + entry.Name + " of " + entry.Target + " failed", exception.InnerException ?? exception);
                }
            }
        }

        _entries.RemoveAll(static e => e.Cancelled);
    }

    private sealed class Entry(Component target, string name, MethodInfo method, double due, float repeat)
    {
        public Component Target { get; } = target;

        public string Name { get; } = name;

        public MethodInfo Method { get; } = method;

        public double Due { get; set; } = due;

        public float Repeat { get; } = repeat;

        public bool Cancelled { get; set; }
    }
}
