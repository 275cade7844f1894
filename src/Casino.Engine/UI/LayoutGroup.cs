using System.Numerics;
using Casino.Engine.Text;

namespace Casino.Engine.UI;

/// <summary>
/// Base of the layout groups: places the object's active children (those not ignoring layout)
/// inside its rectangle less <see cref="Padding"/>, aligned by <see cref="ChildAlignment"/>, and
/// reports the size the arrangement wants. Runs each frame after the late updates.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly float[] _totalMin = new float[2];
    private readonly float[] _totalPreferred = new float[2];
    private readonly float[] _totalFlexible = new float[2];
    private readonly int[] _inputPass = [-1, -1];
    private readonly List<RectTransform> _children = [];

    public RectOffset Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The children laid out, in order (refreshed on each pass).</summary>
    protected List<RectTransform> Children => _children;

    public float TotalMin(RectAxis axis)
    {
        EnsureInput(axis);
        return _totalMin[(int)axis];
    }

    public float TotalPreferred(RectAxis axis)
    {
        EnsureInput(axis);
        return _totalPreferred[(int)axis];
    }

    public float TotalFlexible(RectAxis axis)
    {
        EnsureInput(axis);
        return _totalFlexible[(int)axis];
    }

    /// <summary>Works out the totals of one axis from the children.</summary>
    protected abstract void CalculateLayoutInput(RectAxis axis);

    /// <summary>Sizes and places the children along one axis.</summary>
    protected internal abstract void SetLayout(RectAxis axis);

    protected void SetTotals(RectAxis axis, float min, float preferred, float flexible)
    {
        _totalMin[(int)axis] = min;
        _totalPreferred[(int)axis] = preferred;
        _totalFlexible[(int)axis] = flexible;
    }

    /// <summary>Where content of the given size starts along the axis, after padding and alignment.</summary>
    protected float GetStartOffset(RectAxis axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == RectAxis.Horizontal ? Padding.Horizontal : Padding.Vertical);
        var available = axis == RectAxis.Horizontal ? Transform.Rect.Width : Transform.Rect.Height;
        var surplus = available - required;
        return (axis == RectAxis.Horizontal ? Padding.Left : Padding.Top) + (surplus * AlignmentOnAxis(axis));
    }

    /// <summary>0, 0.5 or 1: where the alignment puts content along the axis (vertical counts from the top).</summary>
    protected float AlignmentOnAxis(RectAxis axis) =>
        axis == RectAxis.Horizontal ? ((int)ChildAlignment % 3) * 0.5f : ((int)ChildAlignment / 3) * 0.5f;

    /// <summary>Places a child <paramref name="position"/> from the left (or top) edge with the given size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, RectAxis axis, float position, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == RectAxis.Horizontal ? RectEdge.Left : RectEdge.Top, position, size);

    /// <summary>Places a child keeping its size (scaled sizes counted as the layout sees them).</summary>
    protected static void SetChildAlongAxis(RectTransform child, RectAxis axis, float position)
    {
        var size = axis == RectAxis.Horizontal ? child.SizeDelta.X : child.SizeDelta.Y;
        child.SetInsetAndSizeFromParentEdge(axis == RectAxis.Horizontal ? RectEdge.Left : RectEdge.Top, position, size);
    }

    protected static float Get(Vector2 value, RectAxis axis) => axis == RectAxis.Horizontal ? value.X : value.Y;

    internal void EnsureInput(RectAxis axis)
    {
        var pass = LayoutRebuilder.Pass;
        if (_inputPass[(int)axis] == pass && pass != 0)
        {
            return;
        }

        _inputPass[(int)axis] = pass;
        CollectChildren();
        CalculateLayoutInput(axis);
    }

    private void CollectChildren()
    {
        _children.Clear();
        var children = Owner.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchyField && !LayoutUtility.Ignores(child))
            {
                _children.Add(child.Transform);
            }
        }
    }
}
