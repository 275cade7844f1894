/*
 * Enforces the one-on rule for toggles that enter and leave the list themselves as they are
 * enabled, disabled or regrouped. A toggle turning on calls NotifyToggleOn, which switches the
 * others off. One turning off asks IsOnlyToggleOn first, and stays on if it is the last and
 * AllowSwitchOff is false.
 */
namespace Casino.Engine.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>
    /// In registration order, which decides the toggle that Start switches on.
    /// </summary>
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether the toggle that is on may be switched off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn()
    {
        foreach (var toggle in _toggles)
        {
            if (toggle.IsOn)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle()
    {
        foreach (var toggle in _toggles)
        {
            if (toggle.IsOn)
            {
                return toggle;
            }
        }

        return null;
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        var allow = AllowSwitchOff;
        // Toggle.Set refuses to turn off the only toggle on while this is false, so the last one
        // would otherwise stay on.
        AllowSwitchOff = true;
        // Loops over a copy because a value listener may disable or regroup a toggle, which
        // changes the list.
        foreach (var toggle in _toggles.ToArray())
        {
            if (notify)
            {
                toggle.IsOn = false;
            }
            else
            {
                toggle.SetIsOnWithoutNotify(false);
            }
        }

        AllowSwitchOff = allow;
    }

    internal void Register(Toggle toggle)
    {
        // A toggle registers both when its group is set and when it is enabled; the second call
        // must not add it twice.
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsOnlyToggleOn(Toggle toggle)
    {
        foreach (var other in _toggles)
        {
            if (!ReferenceEquals(other, toggle) && other.IsOn)
            {
                return false;
            }
        }

        return toggle.IsOn;
    }

    /// <summary>
    /// The caller is already on when it calls this. With A on and B clicked, A turns off and raises
    /// its event before B raises its own.
    /// </summary>
    internal void NotifyToggleOn(Toggle toggle, bool notify)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var other in _toggles.ToArray())
        {
            if (ReferenceEquals(other, toggle) || !other.IsOn)
            {
                continue;
            }

            if (notify)
            {
                other.IsOn = false;
            }
            else
            {
                other.SetIsOnWithoutNotify(false);
            }
        }

        AllowSwitchOff = allow;
    }

    protected internal override void Start()
    {
        // A group that needs one toggle on starts with the first registered one on.
        if (!AllowSwitchOff && !AnyTogglesOn() && _toggles.Count > 0)
        {
            _toggles[0].IsOn = true;
        }
    }
}
