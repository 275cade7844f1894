/*
 * Stacks children along one axis and lines them up across it, with IsVertical choosing which axis
 * is which. CalculateLayoutInput adds up the children's sizes along the stack and takes the
 * largest across it, padding included. SetLayout reads those totals back to decide how far each
 * child sits between its minimum and preferred size and how spare room is shared. Both get their
 * figures from GetChildSizes with the same control and expand flags, which keeps the totals in
 * step with the placement.
 */
namespace Casino.Engine.UI;

/// <summary>
/// Children in a row or a column with <see cref="Spacing"/> between them. With child control on
/// an axis the group sets the children's sizes from their min, preferred and flexible sizes;
/// with force-expand they share out the spare room.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>Lays the children out from last to first.</summary>
    public bool ReverseArrangement { get; set; }

    protected abstract bool IsVertical { get; }

    protected override void CalculateLayoutInput(RectAxis axis)
    {
        var padding = axis == RectAxis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        var control = axis == RectAxis.Horizontal ? ChildControlWidth : ChildControlHeight;
        var expand = axis == RectAxis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
        // True when the axis crosses the stack: the horizontal axis of a column or the vertical
        // axis of a row.
        var alongOtherAxis = IsVertical ^ (axis == RectAxis.Vertical);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, control, expand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }

        if (!alongOtherAxis && children.Count > 0)
        {
            // The loop added a gap after each child, so the one after the last is taken off again.
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }

        SetTotals(axis, totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    protected internal override void SetLayout(RectAxis axis)
    {
        EnsureInput(axis);
        var size = axis == RectAxis.Horizontal ? Transform.Rect.Width : Transform.Rect.Height;
        var control = axis == RectAxis.Horizontal ? ChildControlWidth : ChildControlHeight;
        var expand = axis == RectAxis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
        var alignment = AlignmentOnAxis(axis);
        var alongOtherAxis = IsVertical ^ (axis == RectAxis.Vertical);
        var children = Children;
        if (alongOtherAxis)
        {
            var inner = size - (axis == RectAxis.Horizontal ? Padding.Horizontal : Padding.Vertical);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
                // The child fills the inner size within its limits. With an inner size of 200, a
                // minimum of 50 and a preferred size of 120 it gets 120, or the full 200 once it
                // has any flexible size.
                var required = Math.Clamp(inner, min, flexible > 0f ? size : preferred);
                var start = GetStartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // An uncontrolled child keeps its own size and is only shifted within its
                    // slot: a child of 100 in a slot of 200 at alignment 0.5 moves by 50.
                    var offset = (required - Get(child.SizeDelta, axis)) * alignment;
                    SetChildAlongAxis(child, axis, start + offset);
                }
            }

            return;
        }

        var position = axis == RectAxis.Horizontal ? Padding.Left : Padding.Top;
        var totalMin = TotalMin(axis);
        var totalPreferred = TotalPreferred(axis);
        var totalFlexible = TotalFlexible(axis);
        var flexibleMultiplier = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            // With no flexible child the spare room stays empty and the whole block is aligned in
            // it. The totals include padding, which is taken off here to leave the content's size.
            if (totalFlexible == 0f)
            {
                position = GetStartOffset(axis, totalPreferred - (axis == RectAxis.Horizontal ? Padding.Horizontal : Padding.Vertical));
            }
            else
            {
                // Spare room per unit of flexible size: a surplus of 200 over two children of
                // flexible size 1 gives each 100 more.
                flexibleMultiplier = surplus / totalFlexible;
            }
        }

        // Places the size between the totals: a size of 200 between 100 and 300 gives 0.5, so each
        // child gets halfway from minimum to preferred. Below the minimum it stays 0 and the
        // children overflow. Equal totals are handled apart to avoid dividing by zero.
        var minMaxLerp = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        for (var n = 0; n < children.Count; n++)
        {
            var child = children[ReverseArrangement ? children.Count - 1 - n : n];
            GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            var childSize = float.Lerp(min, preferred, minMaxLerp) + (flexible * flexibleMultiplier);
            if (control)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                var offset = (childSize - Get(child.SizeDelta, axis)) * alignment;
                SetChildAlongAxis(child, axis, position + offset);
            }

            // Advances by the slot, not by the child's own size, so uncontrolled children spread
            // out under force-expand.
            position += childSize + Spacing;
        }
    }

    private static void GetChildSizes(RectTransform child, RectAxis axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        if (!control)
        {
            min = Get(child.SizeDelta, axis);
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }

        if (expand)
        {
            // Force-expand gives even a rigid child one share, while a child with a larger
            // flexible size keeps its larger share.
            flexible = MathF.Max(flexible, 1f);
        }
    }
}
