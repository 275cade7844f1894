using System.Numerics;
using Casino.Engine.Rendering;
using Casino.Engine.Text;

namespace Casino.Engine.UI;

/// <summary>
/// The words templates written in code are built with: a child by path, the anchored form of a
/// rectangle, two shorthands (stretch with an inset, place by the top-left corner) and adding an
/// image, a label and a button with their usual fields.
/// </summary>
/// <remarks>
/// One coordinate habit: the anchored form is the engine's own. Anchors and pivot are fractions of
/// the parent's and the object's rectangle (0,0 bottom-left, 1,1 top-right); position is the
/// pivot's offset in pixels from the anchor point, x right and y up; size is the anchors' span
/// plus the size given. <see cref="PlaceTopLeft(SceneObject, float, float, float, float)"/> is the
/// only shorthand that reads otherwise, and says so: x right and y down from the parent's
/// top-left corner, as layouts are drawn on a page.
/// </remarks>
public static class UiBuilding
{
    /// <summary>The descendant at <paramref name="path"/> ("A/B", names compared exactly); a missing one is logged and null.</summary>
    public static SceneObject? Child(this SceneObject parent, string path)
    {
        var child = parent.FindChild(path);
        if (child is null)
        {
            Log.Error("UI: " + parent.Name + " has no child \"" + path + "\"");
        }

        return child;
    }

    /// <summary>A new object named <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static SceneObject AddChild(this SceneObject parent, string name) => new(name, parent);

    /// <summary>Sets the whole anchored form at once (see the type's remarks for the habit).</summary>
    public static RectTransform Anchored(this RectTransform t, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        t.AnchorMin = anchorMin;
        t.AnchorMax = anchorMax;
        t.Pivot = pivot;
        t.SizeDelta = size;
        t.AnchoredPosition = position;
        return t;
    }

    /// <inheritdoc cref="Anchored(RectTransform, Vector2, Vector2, Vector2, Vector2, Vector2)"/>
    public static SceneObject Anchored(this SceneObject obj, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        obj.Transform.Anchored(anchorMin, anchorMax, pivot, position, size);
        return obj;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> pixels on every side.</summary>
    public static RectTransform Stretch(this RectTransform t, float inset = 0f) => t.StretchOver(Vector2.Zero, Vector2.One, inset, inset);

    /// <summary>Fills the parent, inset by <paramref name="horizontal"/> pixels left and right and <paramref name="vertical"/> top and bottom.</summary>
    public static RectTransform Stretch(this RectTransform t, float horizontal, float vertical) => t.StretchOver(Vector2.Zero, Vector2.One, horizontal, vertical);

    /// <summary>Fills the box between two anchors of the parent, inset by <paramref name="inset"/> pixels on every side.</summary>
    public static RectTransform StretchOver(this RectTransform t, Vector2 anchorMin, Vector2 anchorMax, float inset = 0f) => t.StretchOver(anchorMin, anchorMax, inset, inset);

    /// <inheritdoc cref="Stretch(RectTransform, float)"/>
    public static SceneObject Stretch(this SceneObject obj, float inset = 0f)
    {
        obj.Transform.Stretch(inset);
        return obj;
    }

    /// <inheritdoc cref="Stretch(RectTransform, float, float)"/>
    public static SceneObject Stretch(this SceneObject obj, float horizontal, float vertical)
    {
        obj.Transform.Stretch(horizontal, vertical);
        return obj;
    }

    /// <inheritdoc cref="StretchOver(RectTransform, Vector2, Vector2, float)"/>
    public static SceneObject StretchOver(this SceneObject obj, Vector2 anchorMin, Vector2 anchorMax, float inset = 0f)
    {
        obj.Transform.StretchOver(anchorMin, anchorMax, inset);
        return obj;
    }

    /// <summary>A fixed-size rectangle whose top-left corner is <paramref name="x"/> right and <paramref name="y"/> down from the parent's top-left corner.</summary>
    public static RectTransform PlaceTopLeft(this RectTransform t, float x, float y, float width, float height) =>
        t.Anchored(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(width, height));

    /// <inheritdoc cref="PlaceTopLeft(RectTransform, float, float, float, float)"/>
    public static SceneObject PlaceTopLeft(this SceneObject obj, float x, float y, float width, float height)
    {
        obj.Transform.PlaceTopLeft(x, y, width, height);
        return obj;
    }

    /// <summary>Adds an image; null leaves the field at its default (white, no sprite, a raycast target).</summary>
    public static Image AddImage(this SceneObject obj, Color? color = null, Sprite? sprite = null, bool raycastTarget = true)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = raycastTarget;
        if (color is { } tint)
        {
            image.Color = tint;
        }

        return image;
    }

    /// <summary>Adds a label; a null colour leaves the default (white).</summary>
    public static Label AddLabel(this SceneObject obj, string text, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        if (color is { } tint)
        {
            label.Color = tint;
        }

        return label;
    }

    /// <summary>One line of text shrunk to fit: no wrapping, best fit between the two sizes.</summary>
    public static Label FitOneLine(this Label label, int minSize, int maxSize)
    {
        label.Wrap = false;
        label.BestFit = true;
        label.MinSize = minSize;
        label.MaxSize = maxSize;
        return label;
    }

    /// <summary>Adds a button tinting <paramref name="target"/> (the object's own graphic when null) and calling <paramref name="onClick"/>.</summary>
    public static Button AddButton(this SceneObject obj, Action? onClick = null, Graphic? target = null)
    {
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = target ?? obj.GetComponent<Graphic>();
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        return button;
    }

    private static RectTransform StretchOver(this RectTransform t, Vector2 anchorMin, Vector2 anchorMax, float horizontal, float vertical)
    {
        t.AnchorMin = anchorMin;
        t.AnchorMax = anchorMax;
        t.OffsetMin = new Vector2(horizontal, vertical);
        t.OffsetMax = new Vector2(-horizontal, -vertical);
        return t;
    }
}
