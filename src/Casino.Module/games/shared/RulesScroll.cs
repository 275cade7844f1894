using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.Games.Shared;

/// <summary>
/// The scrolling column of a rules page: a masked view port over <paramref name="panel"/> (inset
/// by the given offsets) that scrolls vertically only, and a content column pinned to its top
/// that stacks the page's blocks.
/// </summary>
public static class RulesScroll
{
    /// <summary>The parts the page builder goes on with.</summary>
    public sealed record Parts(SceneObject Viewport, ScrollRect Scroll, SceneObject Content, VerticalLayoutGroup Column);

    /// <summary>
    /// Builds the view port and its content. With <paramref name="sizeToContent"/> the column sizes
    /// its blocks and grows to them; without it the blocks keep their own sizes and the page sizes
    /// the content itself.
    /// </summary>
    public static Parts Build(SceneObject panel, Vector2 offsetMin, Vector2 offsetMax, float padding, float spacing, bool sizeToContent)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var viewport = panel.AddChild("Viewport");
        viewport.Transform.AnchorMin = Vector2.Zero;
        viewport.Transform.AnchorMax = Vector2.One;
        viewport.Transform.OffsetMin = offsetMin;
        viewport.Transform.OffsetMax = offsetMax;

        // Nearly clear, but a raycast target, so a drag anywhere on the text scrolls.
        viewport.AddImage(new Color(1f, 1f, 1f, 0.02f));
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 60f;

        var content = viewport.AddChild("Content").Anchored(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(padding, padding, padding, padding);
        column.Spacing = spacing;
        column.ChildControlWidth = sizeToContent;
        column.ChildControlHeight = sizeToContent;
        column.ChildForceExpandWidth = sizeToContent;
        column.ChildForceExpandHeight = false;
        if (sizeToContent)
        {
            content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        }

        scroll.Content = content.Transform;
        return new Parts(viewport, scroll, content, column);
    }
}
