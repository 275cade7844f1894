/*
 * Calls listeners in the order they were added, walking an array snapshot instead of the live
 * list. Adding or removing only marks the snapshot stale, and the next Invoke rebuilds it, so
 * repeated raises without changes allocate no new array.
 */
namespace Casino.Engine.UI;

/// <summary>A list of listeners that receive a value (a toggle's state, a slider's value).</summary>
[Serializable]
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];
    private Action<T>[] _snapshot = [];
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Drops one matching entry per call, so a listener added twice still runs once.
        if (_listeners.Remove(listener))
        {
            _changed = true;
        }
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    /// <summary>Removes every listener and adds this one.</summary>
    public void SetListener(Action<T> listener)
    {
        RemoveAllListeners();
        AddListener(listener);
    }

    public void Invoke(T value)
    {
        if (_changed)
        {
            // Makes a new array, so a nested Invoke cannot disturb an outer loop; listeners
            // changed during a raise count from the next Invoke.
            _snapshot = [.. _listeners];
            _changed = false;
        }

        foreach (var listener in _snapshot)
        {
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                Log.Exception("UI listener failed", exception);
            }
        }
    }
}
