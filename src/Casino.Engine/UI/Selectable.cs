using Casino.Engine.Input;
using Casino.Engine.Rendering;

namespace Casino.Engine.UI;

/// <summary>
/// Base of the widgets the pointer works: tracks hover and press and shows the state on its
/// target graphic (colour tint or sprite swap). A widget is interactable when its own flag is set
/// and no canvas group above it says otherwise.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private Sprite? _normalSprite;
    private SelectionState _shown = (SelectionState)(-1);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshState();
        }
    }

    public Transition Transition { get; set; } = Transition.ColorTint;

    /// <summary>The graphic that shows the state (usually the widget's background image).</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SpriteState SpriteState { get; set; }

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>Own flag and every canvas group above.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(Owner);

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown && IsPointerInside ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        RefreshState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        IsPointerDown = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        RefreshState();
    }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => RefreshState();

    protected internal override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        Apply(_shown, SelectionState.Normal);
        _shown = (SelectionState)(-1);
    }

    // A canvas group above may change without telling the widget; the state is checked each frame.
    protected internal override void LateUpdate() => RefreshState();

    /// <summary>Shows the current state if it changed.</summary>
    protected void RefreshState()
    {
        var state = CurrentState;
        if (state != _shown)
        {
            var previous = _shown;
            _shown = state;
            Apply(previous, state);
        }
    }

    private void Apply(SelectionState previous, SelectionState state)
    {
        var target = TargetGraphic;
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        switch (Transition)
        {
            case Transition.ColorTint:
                var colors = Colors;
                var tint = state switch
                {
                    SelectionState.Highlighted => colors.HighlightedColor,
                    SelectionState.Pressed => colors.PressedColor,
                    SelectionState.Disabled => colors.DisabledColor,
                    _ => colors.NormalColor,
                };
                target.TintColor = tint * new Color(colors.ColorMultiplier, colors.ColorMultiplier, colors.ColorMultiplier);
                break;
            case Transition.SpriteSwap when target is Image image:
                // The sprite shown while normal is whatever the game last put there.
                if (previous is SelectionState.Normal || (int)previous < 0)
                {
                    _normalSprite = image.Sprite;
                }

                image.Sprite = state switch
                {
                    SelectionState.Highlighted => SpriteState.HighlightedSprite ?? _normalSprite,
                    SelectionState.Pressed => SpriteState.PressedSprite ?? _normalSprite,
                    SelectionState.Disabled => SpriteState.DisabledSprite ?? _normalSprite,
                    _ => _normalSprite,
                };
                break;
        }
    }
}
