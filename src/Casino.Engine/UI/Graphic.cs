using System.Numerics;

namespace Casino.Engine.UI;

/// <summary>
/// Base of everything a canvas draws (images, labels, lines). Drawn in tree order: a later sibling
/// covers an earlier one. A graphic that is a raycast target takes the pointer events over its
/// rectangle.
/// </summary>
public abstract class Graphic : Component, IColorTarget
{
    private Color _color = Color.White;

    /// <summary>The graphic's colour (its alpha fades it).</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether pointer events over this graphic hit it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Colour a selectable's transition multiplies in (kept apart from <see cref="Color"/>, which tweens own).</summary>
    public Color TintColor { get; internal set; } = Color.White;

    /// <summary>The colour drawn: own colour times the widget tint.</summary>
    protected Color DrawColor => _color * TintColor;

    /// <summary>The local rectangle (relative to the pivot).</summary>
    public Rect Rect => Transform.Rect;

    /// <summary>Adds the graphic's quads to the frame.</summary>
    protected internal abstract void Populate(DrawContext context);

    /// <summary>True when the world point (canvas space, y up) lies on the graphic.</summary>
    public virtual bool HitTest(Vector2 worldPoint) =>
        Transform.TryScreenToLocal(worldPoint, out var local) && Transform.Rect.Contains(local);

    /// <summary>The graphic's preferred size for layout (zero when it has none).</summary>
    protected internal virtual float PreferredSize(RectAxis axis) => 0f;
}
