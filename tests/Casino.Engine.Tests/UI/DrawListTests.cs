/*
 * Checks the geometry, texture coordinates, colours and clipping that UI graphics put into the
 * draw list. Each test builds a scene in canvas units with y up, calls `Frame` to fill the list,
 * then reads quads in window pixels with y down. The window is 600 high, so a canvas height h
 * appears as 600 - h. Changes to an image or transform are followed by another `Frame` and a fresh
 * read of `Quads` before they are checked.
 */
using System.Numerics;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.Engine.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// At 100 x 100 pixels, a texture coordinate is simply the pixel position divided by 100. The
    /// buffer holds four bytes per pixel.
    /// </summary>
    private static readonly Texture Atlas = Texture.FromPixels("Atlas", 100, 100, new byte[100 * 100 * 4]);

    [Fact]
    public void Quads_come_in_tree_order_in_window_pixels_with_sprite_uvs()
    {
        var ui = new UiScene();
        var back = UiScene.ImageOn(ui.Box("Back", 0, 0, 800, 600), Color.Blue);
        var front = UiScene.ImageOn(ui.Box("Front", 100, 50, 200, 100));
        // The sprite rectangle is measured from the top of the texture: it covers x 10 to 60 and y
        // 20 to 60. Its bottom edge therefore has v = 0.6 and its top edge v = 0.2, as the checks
        // on `Uv0` and `Uv2` expect.
        front.Sprite = Sprite.Create(Atlas, new Rect(10, 20, 50, 40));
        ui.Frame();

        var quads = ui.Ui.DrawList.Quads;
        Assert.Equal(2, quads.Length);
        Assert.Equal(Color.Blue, quads[0].Color);
        Assert.Equal(DrawKind.Solid, quads[0].Kind);
        var q = quads[1];
        Assert.Same(Atlas, q.Texture);
        // Lower-left of the rectangle is 50 px above the window's bottom: y = 600 - 50.
        Assert.Equal(new Vector2(100f, 550f), q.P0);
        // `P2` is the corner diagonally opposite `P0`: x = 100 + 200 and y = 600 - (50 + 100).
        Assert.Equal(new Vector2(300f, 450f), q.P2);
        Assert.Equal(new Vector2(0.1f, 0.6f), q.Uv0);
        Assert.Equal(new Vector2(0.6f, 0.2f), q.Uv2);

        // Moving the front object to first sibling swaps the drawing order without changing either
        // rectangle, so the textured quad must now come before the coloured one.
        front.Owner.SetAsFirstSibling();
        back.Color = Color.Red;
        ui.Frame();
        Assert.Same(Atlas, ui.Ui.DrawList.Quads[0].Texture);
        Assert.Equal(Color.Red, ui.Ui.DrawList.Quads[1].Color);
    }

    [Fact]
    public void Sliced_image_keeps_its_border_unstretched()
    {
        var ui = new UiScene();
        var image = UiScene.ImageOn(ui.Box("Panel", 0, 0, 300, 100));
        // The border reads left, bottom, right, top. On a 300 x 100 panel the cuts fall at x = 10
        // and 300 - 30 = 270, and at y = 20 and 100 - 40 = 60.
        image.Sprite = Sprite.Create(Atlas, border: new Vector4(10f, 20f, 30f, 40f));
        image.Type = ImageType.Sliced;
        ui.Frame();

        var quads = ui.Ui.DrawList.Quads;
        Assert.Equal(9, quads.Length);
        // `P0` is a piece's lower-left corner, so the distinct values are the starts of the three
        // columns and three rows. A stretched border would shift the second or third value.
        var xs = quads.ToArray().Select(q => q.P0.X).Distinct().Order().ToArray();
        var ys = quads.ToArray().Select(q => 600f - q.P0.Y).Distinct().Order().ToArray();
        Assert.Equal([0f, 10f, 270f], xs);
        Assert.Equal([0f, 20f, 60f], ys);

        // Only the middle of the nine pieces goes away; the eight border pieces remain.
        image.FillCenter = false;
        ui.Frame();
        Assert.Equal(8, ui.Ui.DrawList.Count);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 200f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 100f)]
    [InlineData(FillMethod.Radial360, 2, 0.625f, 250f)]
    public void Filled_images_cover_the_fill_amount(FillMethod method, int origin, float amount, float expectedArea)
    {
        // The box measures 20 x 20, or 400 square units, so the expected area is 400 times the
        // amount: 0.625 gives 250. Area is the same for every origin, so these cases pin how much
        // is filled, not where.
        var ui = new UiScene();
        var image = UiScene.ImageOn(ui.Box("Fill", 0, 0, 20, 20));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        ui.Frame();

        var area = 0f;
        foreach (var q in ui.Ui.DrawList.Quads)
        {
            area += QuadArea(q);
        }

        Assert.Equal(expectedArea, area, 1);
    }

    [Fact]
    public void Radial_fill_from_the_bottom_sweeps_clockwise_into_the_left_half()
    {
        var ui = new UiScene();
        // Neither the fill method nor the origin is set, so the expected quarter also depends on
        // the defaults of a filled image: radial, starting at the bottom.
        var image = UiScene.ImageOn(ui.Box("Timer", 0, 0, 20, 20));
        image.Type = ImageType.Filled;
        image.FillAmount = 0.25f;
        ui.Frame();

        // Clockwise on screen from six o'clock reaches nine o'clock: the lower-left quarter.
        foreach (var q in ui.Ui.DrawList.Quads)
        {
            foreach (var p in new[] { q.P0, q.P1, q.P2, q.P3 })
            {
                Assert.InRange(p.X, 0f, 10.001f);
                // Subtracting from 600 turns window y back into height above the bottom. The box's
                // centre is at 10, and the extra 0.001 absorbs float rounding.
                Assert.InRange(600f - p.Y, 0f, 10.001f);
            }
        }
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_shape()
    {
        var ui = new UiScene();
        var image = UiScene.ImageOn(ui.Box("Logo", 0, 0, 200, 100));
        // A square sprite in a 200 x 100 box is limited by the height: the scale is min(200 / 50,
        // 100 / 50) = 2, giving 100 x 100.
        image.Sprite = Sprite.Create(Atlas, new Rect(0, 0, 50, 50));
        image.PreserveAspect = true;
        ui.Frame();

        var q = ui.Ui.DrawList.Quads[0];
        Assert.Equal(100f, q.P2.X - q.P0.X, 3);
        Assert.Equal(100f, q.P0.Y - q.P2.Y, 3);
    }

    [Fact]
    public void Mask_clips_children_and_drops_what_lies_outside()
    {
        var ui = new UiScene();
        var viewport = ui.Box("Viewport", 100, 100, 200, 100);
        // Padding shrinks the clip from the left and right by 10 each: x 100 to 300 becomes 110 to
        // 290. Heights 100 to 200 become window y 400 to 500.
        viewport.AddComponent<RectMask>().Padding = new Vector4(10f, 0f, 10f, 0f);
        UiScene.ImageOn(UiScene.Box("Inside", viewport, 0, 0, 50, 50), Color.Green);
        // This box starts 300 up in a viewport only 100 high, so it lies wholly outside and yields
        // no quad at all, while the green one is kept and carries the clip rectangle.
        UiScene.ImageOn(UiScene.Box("Outside", viewport, 0, 300, 50, 50), Color.Red);
        ui.Frame();

        var quads = ui.Ui.DrawList.Quads;
        var quad = Assert.Single(quads.ToArray());
        Assert.Equal(Color.Green, quad.Color);
        Assert.True(quad.Clipped);
        Assert.Equal(Rect.MinMax(110f, 400f, 290f, 500f), quad.Clip);
    }

    [Fact]
    public void Canvas_groups_multiply_alpha_and_canvases_draw_by_sort_order()
    {
        var ui = new UiScene();
        var panel = ui.Box("Panel", 0, 0, 100, 100);
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // The image's own alpha is multiplied by the group's: 0.5 x 0.5 = 0.25.
        UiScene.ImageOn(UiScene.Box("Half", panel, 0, 0, 10, 10), new Color(1f, 1f, 1f, 0.5f));
        var popupRoot = new SceneObject("Popup");
        popupRoot.AddComponent<Canvas>().SortOrder = 10;
        UiScene.ImageOn(UiScene.Box("Top", popupRoot, 0, 0, 10, 10), Color.Red);
        // The popup has order 10 and the main canvas 20, so the popup is drawn first and its red
        // quad is at index 0.
        ui.Canvas.SortOrder = 20;
        ui.Frame();

        var quads = ui.Ui.DrawList.Quads;
        Assert.Equal(Color.Red, quads[0].Color);
        Assert.Equal(0.25f, quads[1].Color.A, 3);

        // A group at zero alpha contributes no quads, rather than invisible ones, which leaves
        // only the popup's.
        panel.GetComponent<CanvasGroup>()!.Alpha = 0f;
        ui.Frame();
        Assert.Equal(1, ui.Ui.DrawList.Count);
    }

    [Fact]
    public void Tilted_wheel_draws_as_a_foreshortened_quad_that_turns()
    {
        var ui = new UiScene();
        var tilt = ui.Box("Tilt", 400, 300, 0, 0);
        // Tilting about x shortens heights by cos 50°, about 0.643, so 200 becomes about 128.6.
        // The width stays 200 because there is no perspective.
        tilt.Transform.LocalEulerAngles = new Vector3(-50f, 0f, 0f);
        var wheel = new SceneObject("Wheel", tilt);
        wheel.Transform.SizeDelta = new Vector2(200f, 200f);
        UiScene.ImageOn(wheel);
        ui.Frame();

        var flat = ui.Ui.DrawList.Quads[0];
        Assert.Equal(200f, flat.P2.X - flat.P0.X, 2);
        Assert.Equal(200f * MathF.Cos(50f * MathF.PI / 180f), flat.P0.Y - flat.P2.Y, 2);

        // The wheel turns inside the already tilted plane. Its corners are 100 x √2, about 141.4,
        // from the centre, so the furthest right reaches x = 541.4 and the lowest y = 390.9.
        wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        ui.Frame();
        var turned = ui.Ui.DrawList.Quads[0];
        // A corner of the turned square now points straight right, at full radius; vertical extents shrink.
        var maxX = new[] { turned.P0.X, turned.P1.X, turned.P2.X, turned.P3.X }.Max();
        var maxY = new[] { turned.P0.Y, turned.P1.Y, turned.P2.Y, turned.P3.Y }.Max();
        Assert.Equal(400f + (100f * MathF.Sqrt(2f)), maxX, 1);
        Assert.Equal(300f + (100f * MathF.Sqrt(2f) * MathF.Cos(50f * MathF.PI / 180f)), maxY, 1);
    }

    private static float QuadArea(DrawQuad q)
    {
        // Shoelace over the four corners (two of them may coincide).
        var p = new[] { q.P0, q.P1, q.P2, q.P3 };
        var sum = 0f;
        for (var i = 0; i < 4; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % 4];
            // Two coinciding corners add zero here, so a quad collapsed to a triangle still gets
            // its true area.
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        // The sign of the sum depends only on which way round the corners run, so it is dropped.
        return MathF.Abs(sum) * 0.5f;
    }
}
