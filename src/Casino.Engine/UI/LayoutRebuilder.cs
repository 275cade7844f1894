namespace Casino.Engine.UI;

/// <summary>
/// Runs the size fitters and layout groups of a tree: the horizontal axis for the whole tree
/// first, then the vertical one (heights of wrapped text depend on the widths just set). Parents
/// are handled before their children.
/// </summary>
internal static class LayoutRebuilder
{
    /// <summary>Changes on every axis pass, so that groups work their totals out once per pass.</summary>
    public static int Pass { get; private set; }

    public static void Run(SceneObject root)
    {
        Pass++;
        RunAxis(root, RectAxis.Horizontal);
        Pass++;
        RunAxis(root, RectAxis.Vertical);
    }

    private static void RunAxis(SceneObject obj, RectAxis axis)
    {
        if (!obj.ActiveInHierarchyField)
        {
            return;
        }

        var components = obj.ComponentList;
        for (var i = 1; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter { EnabledField: true } fitter && !fitter.IsDestroyed)
            {
                fitter.SetLayout(axis);
            }
        }

        for (var i = 1; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { EnabledField: true } group && !group.IsDestroyed)
            {
                try
                {
                    group.SetLayout(axis);
                }
                catch (Exception exception)
                {
                    Log.Exception("Layout of " + group + " failed", exception);
                }
            }
        }

        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            RunAxis(children[i], axis);
        }
    }
}
