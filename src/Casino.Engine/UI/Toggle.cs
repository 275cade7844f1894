using Casino.Engine.Input;

namespace Casino.Engine.UI;

/// <summary>
/// An on/off widget: a click flips <see cref="IsOn"/> and raises <see cref="OnValueChanged"/>; its
/// <see cref="Graphic"/> (the check mark) shows only while on. In a <see cref="ToggleGroup"/> at most
/// one toggle is on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;
    private ToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.Register(this);
                if (_isOn)
                {
                    value.NotifyToggleOn(this, notify: true);
                }
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _group?.Register(this);
        if (_isOn)
        {
            _group?.NotifyToggleOn(this, notify: true);
        }

        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        _group?.Unregister(this);
        base.OnDisable();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        // The last toggle on in a group that needs one on stays on.
        if (!value && _group is { AllowSwitchOff: false } group && group.IsOnlyToggleOn(this) && IsActiveAndEnabled)
        {
            return;
        }

        _isOn = value;
        if (value && _group is not null && IsActiveAndEnabled)
        {
            _group.NotifyToggleOn(this, notify);
        }

        ShowGraphic();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (Graphic is { } graphic && !graphic.IsDestroyed)
        {
            graphic.Enabled = _isOn;
        }
    }
}
