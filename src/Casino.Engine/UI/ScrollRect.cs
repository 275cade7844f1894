/*
 * Moves a content rectangle behind a fixed view in answer to drags, wheel steps and code. The
 * pointer handlers and the normalised setters write the content's anchored position at once, while
 * LateUpdate does what needs time: springing back, coasting, sampling the drag speed and raising
 * OnValueChanged. Both paths find the ends from the live rectangles through TryGetBounds, so a
 * resized view or content needs no notice. A drag has to pass OnBeginDrag, which stores the start
 * points and sets _dragging; until OnEndDrag clears it, LateUpdate neither coasts nor springs.
 */
using System.Numerics;
using Casino.Engine.Input;

namespace Casino.Engine.UI;

/// <summary>
/// A scroll view: <see cref="Content"/> moves inside <see cref="Viewport"/> (usually masked) when
/// dragged or scrolled, horizontally and/or vertically, with inertia and an elastic or clamped
/// end. <see cref="NormalizedPosition"/> reads and sets the position (0 left/bottom, 1 right/top),
/// so tweens can drive it. The content is expected to be a direct child of the viewport.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Where the drag began, in the view's local space, which stays put while the content moves.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Content position at the end of the last LateUpdate; the next one derives the drag speed from
    /// the difference.
    /// </summary>
    private Vector2 _previousPosition;
    /// <summary>
    /// NaN means no position is recorded yet, so the first LateUpdate stores one without raising
    /// the event.
    /// </summary>
    private Vector2 _previousNormalized = new(float.NaN, float.NaN);
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>
    /// When off, drags, wheel and coasting keep the content's X; setting the normalised position
    /// still moves it.
    /// </summary>
    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>
    /// Elastic lets the content past its ends and springs it back, Clamped stops it there, and
    /// Unrestricted has no ends because CalculateOffset then returns zero.
    /// </summary>
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the elastic end takes to spring back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>
    /// When off, drag speed is not sampled and LateUpdate clears leftover speed, though an elastic
    /// end still springs back.
    /// </summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 30f;

    /// <summary>Current coasting speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Raised with the normalised position whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    public bool IsDragging => _dragging;

    /// <summary>
    /// Not clamped: while the content is past an end, reading gives less than 0 or more than 1.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform ViewRect => Viewport is { IsDestroyed: false } viewport ? viewport : Transform;

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is not { } content || !ViewRect.TryScreenToLocal(eventData.Position, out var local))
        {
            return;
        }

        _pointerStart = local;
        _contentStart = content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !IsActiveAndEnabled || Content is not { } content || !ViewRect.TryScreenToLocal(eventData.Position, out var local))
        {
            return;
        }

        // Measured from the start points rather than added up move by move, so rounding errors do
        // not build up.
        var position = _contentStart + (local - _pointerStart);
        var current = content.AnchoredPosition;
        position = Restrict(position, current);
        // The correction is first applied in full, which puts the content exactly at its end;
        // elastic mode then gives part of the overshoot back.
        var offset = CalculateOffset(position - current);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewRect.Rect;
            if (offset.X != 0f)
            {
                // The offset points back inside, so subtracting moves outward. Pulling 100 units
                // past the end of a 400-unit view shows about 48.
                position.X -= RubberDelta(offset.X, view.Width);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, view.Height);
            }
        }
        else if (MovementType == MovementType.Unrestricted)
        {
            position -= offset;
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is not { } content)
        {
            return;
        }

        // Y is negated so that a positive wheel step lowers the content and brings its upper part
        // into view.
        var delta = new Vector2(eventData.ScrollDelta.X, -eventData.ScrollDelta.Y);
        // With one axis enabled the stronger wheel direction drives it, so a sideways wheel still
        // scrolls a vertical list.
        if (Vertical && !Horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y))
        {
            delta.Y = delta.X;
        }

        if (Horizontal && !Vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X))
        {
            delta.X = delta.Y;
        }

        var current = content.AnchoredPosition;
        var position = Restrict(current + (delta * ScrollSensitivity), current);
        if (MovementType == MovementType.Clamped)
        {
            position += CalculateOffset(position - current);
        }

        SetContentPosition(position);
    }

    protected internal override void LateUpdate()
    {
        if (Content is not { IsDestroyed: false } content)
        {
            return;
        }

        var dt = (float)Time.UnscaledDeltaTime;
        // A zero delta asks how far out the content is as it stands. A nonzero answer enters the
        // block even at zero speed, so content left outside by a resize is brought back.
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0f && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var p = axis == 0 ? position.X : position.Y;
                var o = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                if (MovementType == MovementType.Elastic && o != 0f)
                {
                    // p + o is the resting place at the end. The spring takes over the coasting
                    // speed through v, so there is no jolt on reaching the end.
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                }
                else if (Inertia)
                {
                    // The power of dt makes the decay independent of frame rate: at 0.135, a speed
                    // of 1000 is 135 after one second, however many frames that took.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }

                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }

                if (axis == 0)
                {
                    position.X = p;
                    velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    velocity.Y = v;
                }
            }

            Velocity = velocity;
            // The loop computes both axes; this drops the movement on a disabled one.
            position = Restrict(position, content.AnchoredPosition);
            if (MovementType == MovementType.Clamped)
            {
                position += CalculateOffset(position - content.AnchoredPosition);
            }

            SetContentPosition(position);
        }

        if (_dragging && Inertia && dt > 0f)
        {
            var fresh = (content.AnchoredPosition - _previousPosition) / dt;
            // Blends towards the newest sample to smooth jitter: a 0.02 s frame takes a fifth of
            // it, a frame of 0.1 s or longer takes it whole.
            Velocity = Vector2.Lerp(Velocity, fresh, Math.Min(1f, dt * 10f));
        }

        _previousPosition = content.AnchoredPosition;
        var normalized = NormalizedPosition;
        // Comparing here reports movement from setters and resizes as well as from the pointer, at
        // most once per LateUpdate.
        if (normalized != _previousNormalized)
        {
            var first = float.IsNaN(_previousNormalized.X);
            _previousNormalized = normalized;
            if (!first)
            {
                OnValueChanged.Invoke(normalized);
            }
        }
    }

    private Vector2 Restrict(Vector2 position, Vector2 current) =>
        new(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);

    private void SetContentPosition(Vector2 position)
    {
        if (Content is { } content && content.AnchoredPosition != position)
        {
            content.AnchoredPosition = position;
        }
    }

    private float GetNormalized(int axis)
    {
        if (!TryGetBounds(out var view, out var content))
        {
            return 0f;
        }

        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var contentMin = axis == 0 ? content.XMin : content.YMin;
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        // With nothing to scroll the division below would be meaningless, so the answer is 1 when
        // the content starts before the view and otherwise 0.
        if (hidden <= 0.001f)
        {
            return viewMin > contentMin + 0.001f ? 1f : 0f;
        }

        // With a view from 0 to 400 and content from -150 to 850, 600 units are hidden and the
        // result is 150 / 600 = 0.25.
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { } rect || !TryGetBounds(out var view, out var content))
        {
            return;
        }

        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (hidden <= 0.001f)
        {
            // Nothing hidden on this axis: the content rests where it is.
            return;
        }

        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var contentMin = axis == 0 ? content.XMin : content.YMin;
        // The GetNormalized formula solved for the move: view and content both starting at 0, 600
        // hidden and value 0.25 give -150.
        var delta = viewMin - (value * hidden) - contentMin;
        if (MathF.Abs(delta) < 0.001f)
        {
            return;
        }

        var position = rect.AnchoredPosition;
        // The move is in the view's units but is added to an anchored position, hence the need for
        // the content to be a direct child.
        rect.AnchoredPosition = axis == 0 ? position with { X = position.X + delta } : position with { Y = position.Y + delta };
        // Clears both axes, so leftover coasting does not carry the content off the position just
        // set.
        Velocity = Vector2.Zero;
    }

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's local space.</summary>
    private bool TryGetBounds(out Rect view, out Rect content)
    {
        view = ViewRect.Rect;
        content = default;
        if (Content is not { IsDestroyed: false } rect)
        {
            return false;
        }

        // Row-vector order: content to world first, then world to the view's local space.
        var toView = rect.LocalToWorld * ViewRect.WorldToLocal;
        var r = rect.Rect;
        // Two opposite corners are enough as long as the content is not rotated against the view;
        // sorting them keeps the size positive under a negative scale.
        var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), toView);
        var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), toView);
        content = Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        return true;
    }

    /// <summary>How far the content would be past its ends after moving by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || !TryGetBounds(out var view, out var content))
        {
            return Vector2.Zero;
        }

        // Content smaller than the view is treated as view-sized around its pivot, so it rests at its start.
        var pivot = Content!.Pivot;
        if (content.Width < view.Width)
        {
            // Content 300 wide in a 400-unit view has an excess of 100: pivot 0 keeps the left
            // edge in place, pivot 1 the right edge.
            var excess = view.Width - content.Width;
            content = new Rect(content.X - (excess * pivot.X), content.Y, view.Width, content.Height);
        }

        if (content.Height < view.Height)
        {
            var excess = view.Height - content.Height;
            content = new Rect(content.X, content.Y - (excess * pivot.Y), content.Width, view.Height);
        }

        // The result is the move that brings the content back, so callers add it. The content is
        // now at least view-sized, so a gap can open at one end at most.
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            // Negative means a gap before the content: view start 0 and content start 50 give -50.
            var minOffset = view.XMin - (content.XMin + delta.X);
            var maxOffset = view.XMax - (content.XMax + delta.X);
            if (minOffset < -0.001f)
            {
                offset.X = minOffset;
            }
            else if (maxOffset > 0.001f)
            {
                offset.X = maxOffset;
            }
        }

        if (Vertical)
        {
            var minOffset = view.YMin - (content.YMin + delta.Y);
            var maxOffset = view.YMax - (content.YMax + delta.Y);
            if (maxOffset > 0.001f)
            {
                offset.Y = maxOffset;
            }
            else if (minOffset < -0.001f)
            {
                offset.Y = minOffset;
            }
        }

        return offset;
    }

    /// <summary>
    /// Resistance grows with the overshoot, and the result stays below viewSize however far the
    /// pointer goes.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Steps a critically damped spring and leaves its new speed in velocity for the next call.
    /// From rest at 0 towards 50, with smoothTime 0.1 and dt 0.02, it returns about 3.1 with a
    /// speed of about 268.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps an Elasticity of zero from causing a division by zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        // Polynomial approximation of e^-x: about 0.670 at x = 0.4.
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        return target + ((change + temp) * exp);
    }
}
