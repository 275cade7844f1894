/*
 * Checks the shorthands that build interface objects in code. The theory places one child per
 * shorthand and compares its rectangle with numbers worked out in the parent's space; the other
 * test chains the helpers for images, buttons and labels, then looks children up by path.
 */
using System.Numerics;
using Casino.Engine.UI;

namespace Casino.Engine.Tests.UI;

public class UiBuildingTests
{
    // Parent: 400 x 200, pivot at its centre; its rect is (-200, -100) to (200, 100) in its own space.
    public static TheoryData<string, float, float, float, float> Shorthands => new()
    {
        { "top-left 10 right, 20 down, 100 x 50", -190f, 30f, 100f, 50f },
        { "stretch inset 8", -192f, -92f, 384f, 184f },
        { "stretch 12 across, 4 up and down", -188f, -96f, 376f, 192f },
        { "stretch over the lower third, inset 5", -195f, -95f, 390f, 56.67f },
    };

    /// <summary>
    /// From the top left, x is -200 + 10 = -190 and the lower edge is 100 - 20 - 50 = 30. Over the
    /// lower third, the height is 200 / 3 less 5 on both sides, 56.67.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shorthands))]
    public void Each_shorthand_places_the_rectangle_in_the_parent(string form, float x, float y, float width, float height)
    {
        _ = new HeadlessHost();
        var parent = new SceneObject("Parent");
        parent.Transform.SizeDelta = new Vector2(400f, 200f);
        var child = parent.AddChild("Child");
        _ = form switch
        {
            "top-left 10 right, 20 down, 100 x 50" => child.PlaceTopLeft(10f, 20f, 100f, 50f),
            "stretch inset 8" => child.Stretch(8f),
            "stretch 12 across, 4 up and down" => child.Stretch(12f, 4f),
            _ => child.StretchOver(Vector2.Zero, new Vector2(1f, 1f / 3f), 5f),
        };

        var rect = child.Transform.Rect;
        // Rect is relative to the child's own pivot, so adding the local position moves its lower
        // left corner into the parent's space.
        var min = child.Transform.LocalPosition + new Vector3(rect.XMin, rect.YMin, 0f);
        Assert.Equal(x, min.X, 2);
        Assert.Equal(y, min.Y, 2);
        Assert.Equal(width, rect.Width, 2);
        Assert.Equal(height, rect.Height, 2);
    }

    [Fact]
    public void A_button_tints_the_objects_graphic_and_a_missing_child_is_logged()
    {
        _ = new HeadlessHost();
        var root = new SceneObject("Root");
        var item = root.AddChild("Item");
        var image = item.AddImage(Color.Black);
        var clicks = 0;
        var button = item.AddButton(() => clicks++);
        item.AddChild("Caption").AddLabel("Deal", 20f).FitOneLine(10, 20);
        button.Press();

        Assert.Same(image, button.TargetGraphic);
        Assert.Equal(1, clicks);
        Assert.Same(item, root.Child("Item"));
        Assert.Equal("Deal", root.Child("Item/Caption")!.GetComponent<Label>()!.Text);
        // Capture starts after the lookups that succeed, just before the one that must log.
        using var log = new LogCapture();
        Assert.Null(root.Child("Item/Nothing"));
        Assert.Contains("Root has no child \"Item/Nothing\"", log.All);
    }
}
