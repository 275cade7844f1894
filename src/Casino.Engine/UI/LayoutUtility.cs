/*
 * Answers size queries for one axis by scanning an object's components in list order. Minimum and
 * flexible sizes share one scan; the preferred size has its own, because it also asks graphics and
 * must not fall below the minimum. Asking a layout group for a total can make it collect its
 * children and calculate first, which it then skips for the rest of that rebuilder pass. The class
 * itself keeps no state.
 */
namespace Casino.Engine.UI;

/// <summary>
/// The minimum, preferred and flexible sizes of an object as layout sees them: a layout element's
/// values when set, otherwise the largest of what its layout group and graphics report.
/// </summary>
public static class LayoutUtility
{
    /// <summary>
    /// Graphics are not consulted, so an object with only text on it has a minimum of 0 until a
    /// layout element sets one.
    /// </summary>
    public static float GetMinSize(RectTransform rect, RectAxis axis) =>
        GetSetOrGroupSize(rect, axis, static (e, a) => a == RectAxis.Horizontal ? e.MinWidth : e.MinHeight, static (g, a) => g.TotalMin(a));

    public static float GetPreferredSize(RectTransform rect, RectAxis axis)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var min = GetMinSize(rect, axis);
        var value = 0f;
        var components = rect.Owner.ComponentList;
        for (var i = 1; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.EnabledField || component.IsDestroyed)
            {
                continue;
            }

            switch (component)
            {
                case LayoutElement element:
                    var set = axis == RectAxis.Horizontal ? element.PreferredWidth : element.PreferredHeight;
                    // Zero counts as set, a negative value as unset. The first set value ends the
                    // scan and discards what groups or graphics earlier in the list gave. A
                    // preferred 30 with a minimum of 50 returns 50.
                    if (set >= 0f)
                    {
                        return MathF.Max(set, min);
                    }

                    break;
                case LayoutGroup group:
                    value = MathF.Max(value, group.TotalPreferred(axis));
                    break;
                case Graphic graphic:
                    value = MathF.Max(value, graphic.PreferredSize(axis));
                    break;
            }
        }

        // A group wanting 80 and a graphic wanting 120 give 120 here, or 150 when the minimum is
        // 150.
        return MathF.Max(value, min);
    }

    public static float GetFlexibleSize(RectTransform rect, RectAxis axis) =>
        GetSetOrGroupSize(rect, axis, static (e, a) => a == RectAxis.Horizontal ? e.FlexibleWidth : e.FlexibleHeight, static (g, a) => g.TotalFlexible(a));

    internal static bool Ignores(SceneObject obj)
    {
        // Layout groups ask this while collecting children; a disabled element does not take its
        // object out of the arrangement.
        var components = obj.ComponentList;
        for (var i = 1; i < components.Count; i++)
        {
            if (components[i] is LayoutElement { EnabledField: true, IgnoreLayout: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A layout element's value when it sets one (zero or more), otherwise the largest its layout
    /// groups report. The selectors are static lambdas, so no call allocates.
    /// </summary>
    private static float GetSetOrGroupSize(
        RectTransform rect,
        RectAxis axis,
        Func<LayoutElement, RectAxis, float> elementValue,
        Func<LayoutGroup, RectAxis, float> groupValue)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var value = 0f;
        var components = rect.Owner.ComponentList;
        // Starts at 1, like the other component loops here, so the component at index 0 is never
        // considered.
        for (var i = 1; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.EnabledField || component.IsDestroyed)
            {
                continue;
            }

            if (component is LayoutElement element)
            {
                var set = elementValue(element, axis);
                // The first set value wins even if a group already reported more; an unset one
                // lets the scan go on.
                if (set >= 0f)
                {
                    return set;
                }
            }
            else if (component is LayoutGroup group)
            {
                value = MathF.Max(value, groupValue(group, axis));
            }
        }

        return value;
    }
}
