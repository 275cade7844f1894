/*
 * Keeps one number within limits and shows it by moving anchors. A press or drag goes to MoveTo,
 * which turns the pointer position into a fraction and passes it through NormalizedValue and Value
 * to Set; the limit setters end there too. Set is where _value changes: it clamps, rounds, redraws
 * and, if asked, raises OnValueChanged.
 */
using System.Numerics;
using Casino.Engine.Input;

namespace Casino.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers optionally),
/// set by pressing or dragging along the slider; shows it by stretching <see cref="FillRect"/> and
/// placing <see cref="HandleRect"/>.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>
    /// Assigning this, or either rectangle above, redraws nothing; the change shows at the next Set
    /// or when the slider is enabled.
    /// </summary>
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => _minValue;
        set
        {
            // The value is re-clamped at once, so changing both limits can raise two events: from
            // 0..1 at value 0, MinValue 5 gives value 1, then MaxValue 10 gives 5.
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        // Also works for a reversed range: from 10 to 0, value 7.5 gives -2.5 / -10 = 0.25. Equal
        // limits give 0 instead of dividing by zero.
        get => MathF.Abs(_maxValue - _minValue) < 1e-6f ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = float.Lerp(_minValue, _maxValue, Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            MoveTo(eventData.Position);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            MoveTo(eventData.Position);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Applies the limits silently, so enabling the slider does not raise the event.
        Set(_value, notify: false);
        UpdateVisuals();
    }

    private void MoveTo(Vector2 pointer)
    {
        // Anchors are fractions of the parent's rectangle, so the pointer is measured against that
        // same rectangle.
        var area = (HandleRect?.Parent ?? FillRect?.Parent) ?? Transform;
        if (!area.TryScreenToLocal(pointer, out var local))
        {
            return;
        }

        var rect = area.Rect;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        // In an area 200 wide starting at -100, a pointer at 50 gives 150 / 200 = 0.75, or 0.25
        // once reversed. NormalizedValue clamps results outside 0 to 1.
        var t = horizontal
            ? (rect.Width > 0f ? (local.X - rect.XMin) / rect.Width : 0f)
            : (rect.Height > 0f ? (local.Y - rect.YMin) / rect.Height : 0f);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
        {
            t = 1f - t;
        }

        NormalizedValue = t;
    }

    private void Set(float value, bool notify)
    {
        // Sorted because Math.Clamp throws when its lower limit is above the upper one.
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        var clamped = Math.Clamp(float.IsFinite(value) ? value : low, low, high);
        if (_wholeNumbers)
        {
            // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
            clamped = MathF.Round(clamped);
        }

        // The limits may have moved although the value did not, so the visuals are still redrawn.
        if (clamped == _value)
        {
            UpdateVisuals();
            return;
        }

        // Stored and drawn before the event, so a handler reads the new value.
        _value = clamped;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var axis = horizontal ? 0 : 1;
        if (FillRect is { IsDestroyed: false } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (reversed)
            {
                // At t = 0.25 a reversed fill spans 0.75 to 1 of its parent.
                min = With(min, axis, 1f - t);
            }
            else
            {
                max = With(max, axis, t);
            }

            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }

        if (HandleRect is { IsDestroyed: false } handle)
        {
            var position = reversed ? 1f - t : t;
            // Both anchors share one point along the slider and span the whole parent across it.
            handle.AnchorMin = horizontal ? new Vector2(position, 0f) : new Vector2(0f, position);
            handle.AnchorMax = horizontal ? new Vector2(position, 1f) : new Vector2(1f, position);
        }
    }

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
