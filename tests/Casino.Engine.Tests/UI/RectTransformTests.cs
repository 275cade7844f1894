/*
 * Checks how anchors, pivot, size, scale, rotation and parent combine into rectangles and world
 * positions. The tests set transform values and read the results straight away, with no frame in
 * between, so derived values must be current on every read. Each test creates a `HeadlessHost`
 * before its first `SceneObject` and discards the reference.
 */
using System.Numerics;

namespace Casino.Engine.Tests.UI;

public class RectTransformTests
{
    // Parent: 400 x 200, pivot at its centre, at the origin; its rect is (-200, -100) to (200, 100).
    [Theory]
    // anchors min.x, min.y, max.x, max.y, pivot x, y, anchored x, y, sizeDelta x, y => rect min x, y, size w, h (parent space)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, -190f, -80f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 90f, 30f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, -200f, -100f, 400f, 200f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, -190f, -80f, 380f, 160f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 5f, -100f, 30f, -150f, -95f, 300f, 30f)]
    [InlineData(0f, 1f, 1f, 1f, 0f, 1f, 0f, 0f, 0f, 60f, -200f, 40f, 400f, 60f)]
    public void Anchors_pivot_and_size_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float deltaX, float deltaY,
        float expectedX, float expectedY, float expectedW, float expectedH)
    {
        _ = new HeadlessHost();
        var parent = new SceneObject("Parent");
        parent.Transform.SizeDelta = new Vector2(400f, 200f);
        var child = new SceneObject("Child", parent).Transform;
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        // The offset runs from a point inside the anchor area, chosen by the pivot, to the child's
        // pivot. With anchors and pivot all at 1, that point is (200, 100); an offset of (-10,
        // -20) puts the pivot at (190, 80).
        child.AnchoredPosition = new Vector2(posX, posY);
        // Size is the anchor span times the parent's size, plus this delta. Anchors from 0 to 1
        // across a width of 400 with a delta of -100 give 300, while equal anchors make the delta
        // the whole size.
        child.SizeDelta = new Vector2(deltaX, deltaY);

        var rect = child.Rect;
        // `Rect` is relative to the child's own pivot, so adding the pivot's local position gives
        // the corner in parent space. For the pivot at (190, 80) and a size of 100 x 50, this is
        // (90, 30).
        var min = child.LocalPosition + new Vector3(rect.XMin, rect.YMin, 0f);
        Assert.Equal(expectedX, min.X, 3);
        Assert.Equal(expectedY, min.Y, 3);
        Assert.Equal(expectedW, rect.Width, 3);
        Assert.Equal(expectedH, rect.Height, 3);
    }

    [Fact]
    public void Nested_scale_and_stretch_follow_the_parent_and_update_when_it_changes()
    {
        _ = new HeadlessHost();
        var root = new SceneObject("Root");
        root.Transform.SizeDelta = new Vector2(200f, 100f);
        root.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        root.Transform.LocalPosition = new Vector3(500f, 300f, 0f);
        var middle = new SceneObject("Middle", root).Transform;
        middle.AnchorMin = Vector2.Zero;
        middle.AnchorMax = Vector2.One;
        middle.SizeDelta = Vector2.Zero;
        middle.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var leaf = new SceneObject("Leaf", middle.Owner).Transform;
        // Both anchors lie on the parent's top-right corner and no offset is set, so the leaf's
        // pivot must follow that corner whatever its own size.
        leaf.AnchorMin = leaf.AnchorMax = Vector2.One;
        leaf.SizeDelta = new Vector2(10f, 10f);

        Span<Vector3> corners = stackalloc Vector3[4];
        middle.GetWorldCorners(corners);
        // 200 x 100 under scale 2, then 0.5: the same 200 x 100 in the world, centred on the root.
        Assert.Equal(new Vector3(400f, 250f, 0f), corners[0]);
        Assert.Equal(new Vector3(600f, 350f, 0f), corners[2]);
        // The leaf's pivot sits on the middle's top-right corner.
        Assert.Equal(new Vector3(600f, 350f, 0f), leaf.Position);

        // The root's right edge is now 150 units from its centre, and the two scales cancel out,
        // so the corner moves to 500 + 150 = 650.
        root.Transform.SizeDelta = new Vector2(300f, 100f);
        Assert.Equal(new Vector3(650f, 350f, 0f), leaf.Position);
        // Moving the root shifts the leaf by the same amount, leaving only its offset from the
        // root, (150, 50).
        root.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        Assert.Equal(new Vector3(150f, 50f, 0f), leaf.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_values()
    {
        _ = new HeadlessHost();
        var a = new SceneObject("A");
        a.Transform.LocalPosition = new Vector3(100f, 50f, 0f);
        var b = new SceneObject("B");
        b.Transform.LocalPosition = new Vector3(-40f, 10f, 0f);
        b.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        b.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var chip = new SceneObject("Chip", a).Transform;
        chip.AnchoredPosition = new Vector2(20f, 0f);
        // Read before the parent changes, as this is the pose that has to survive: (100, 50) plus
        // the offset (20, 0).
        var world = chip.Position;

        chip.SetParent(b, keepWorldPose: true);
        AssertClose(world, chip.Position);
        // To stay the same size in the world, the local scale must undo the new parent's scale of
        // 2, just as the local rotation undoes its 90 degrees.
        AssertClose(new Vector3(0.5f, 0.5f, 1f), chip.LocalScale);
        Assert.Equal(0f, chip.EulerAngles.Z, 2);

        // Here the local values are kept instead, so the chip may jump in the world while its
        // anchored position carries over unchanged to the next parent.
        chip.SetParent(a, keepWorldPose: false);
        var anchored = chip.AnchoredPosition;
        chip.SetParent(b, keepWorldPose: false);
        Assert.Equal(anchored, chip.AnchoredPosition);
        AssertClose(Vector3.Transform(new Vector3(anchored, 0f), b.Transform.LocalToWorld), chip.Position);
    }

    [Fact]
    public void World_position_setter_and_tilt_give_a_foreshortened_plane()
    {
        _ = new HeadlessHost();
        var tilt = new SceneObject("Tilt").Transform;
        tilt.LocalEulerAngles = new Vector3(-50f, 0f, 0f);
        var wheel = new SceneObject("Wheel", tilt.Owner).Transform;
        wheel.SizeDelta = new Vector2(200f, 200f);

        Span<Vector3> corners = stackalloc Vector3[4];
        wheel.GetWorldCorners(corners);
        Assert.Equal(200f, corners[2].X - corners[0].X, 3);
        Assert.Equal(200f * MathF.Cos(50f * MathF.PI / 180f), corners[2].Y - corners[0].Y, 3);

        // The parent is tilted, so this world point lies off its plane, and the setter has to
        // convert through the inverse of the parent's transform for the same point to be read
        // back.
        wheel.Position = new Vector3(30f, 40f, 0f);
        AssertClose(new Vector3(30f, 40f, 0f), wheel.Position);
        // A screen point meets the tilted plane further from the pivot than it looks: 50 local
        // units appear as 50 x cos 50°, about 32.14. The conversion back must return 50.
        Assert.True(wheel.TryScreenToLocal(new Vector2(30f, 40f + (0.6428f * 50f)), out var local));
        Assert.Equal(50f, local.Y, 1);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // Rotations and inverse transforms leave small rounding errors, so points within 0.01
        // units count as equal.
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, "expected " + expected + " but was " + actual);
    }
}
