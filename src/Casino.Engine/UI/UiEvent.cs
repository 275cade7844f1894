namespace Casino.Engine.UI;

/// <summary>
/// A list of listeners a widget calls (a button's click). Listeners can be added, removed and
/// replaced while it is being raised; a failing listener is logged and the others still run.
/// </summary>
[Serializable]
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];
    private Action[] _snapshot = [];
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action listener)
    {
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
    public void SetListener(Action listener)
    {
        RemoveAllListeners();
        AddListener(listener);
    }

    public void Invoke()
    {
        if (_changed)
        {
            _snapshot = [.. _listeners];
            _changed = false;
        }

        foreach (var listener in _snapshot)
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                Log.Exception("UI listener failed", exception);
            }
        }
    }
}
