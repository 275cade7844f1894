/*
 * Checks how a pixel size becomes a canvas scale and size, and how often a frame redoes its
 * layout. The scaler theory calls the calculation directly; the other tests change the scene or
 * the static Screen, run a frame, and then read sizes, glyphs or quads, because the frame applies
 * the change.
 */
using System.Collections;
using System.Numerics;
using Casino.Engine.UI;

namespace Casino.Engine.Tests.UI;

public class ScreenAndCanvasTests
{
    /// <summary>
    /// The scale blends width / 1280 and height / 720 in log space, weighted by the match. 2560 x
    /// 720 gives 2 and 1, so halfway is 2^0.5 = 1.41421, not the mean 1.5. 720 x 1280 gives 0.5625
    /// and 1.7778, whose product is 1, so halfway is 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 1f)]
    [InlineData(1280, 720, 1f, 1f)]
    [InlineData(2560, 720, 0f, 2f)]
    [InlineData(2560, 720, 1f, 1f)]
    [InlineData(2560, 720, 0.5f, 1.41421f)]
    [InlineData(720, 1280, 0f, 0.5625f)]
    [InlineData(720, 1280, 0.5f, 1f)]
    public void Scaler_matches_width_height_or_a_log_blend(int width, int height, float match, float expected)
    {
        var scaler = new SceneObjectHost().Scaler;
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.MatchWidthOrHeight = match;

        Assert.Equal(expected, scaler.ComputeScale(width, height), 4);
    }

    [Fact]
    public void Root_canvas_covers_the_screen_in_canvas_units_and_follows_resizes()
    {
        _ = new HeadlessHost();
        var resizes = new List<(int, int)>();
        Screen.Resized += (w, h) => resizes.Add((w, h));
        Screen.SetSize(1920, 1080);
        var obj = new SceneObject("Canvas");
        var canvas = obj.AddComponent<Canvas>();
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 720);
        Runtime.Current.Step(0.016);

        Assert.Equal(new Vector2(1280, 720), canvas.Size);
        // Both 1920 / 1280 and 1080 / 720 are 1.5, so the match has no influence yet. The size is
        // in canvas units, while the position is the screen's centre in pixels.
        Assert.Equal(1.5f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector3(960, 540, 0), obj.Transform.Position);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);

        Screen.SetSize(1080, 1920);
        scaler.MatchWidthOrHeight = 0f;
        Runtime.Current.Step(0.016);
        // Matching the width alone gives 1080 / 1280 = 0.84375, and 1080 / 0.84375 is 1280 units
        // again.
        Assert.Equal(1280f, canvas.Size.X, 3);
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        Assert.Equal(new Rect(0, 0, 1080, 1920), Screen.SafeArea);
        Assert.Equal([(1920, 1080), (1080, 1920)], resizes);
    }

    [Fact]
    public void Cloned_labels_keep_their_own_layout()
    {
        var ui = new UiScene();
        var template = ui.Box("Row", 0, 0, 200, 40);
        var label = template.AddComponent<Label>();
        label.Font = Casino.Engine.Text.Font.BuiltIn;
        label.Text = "first";
        ui.Frame();

        // The template has been laid out by now, so a layout shared with the copy would show ten
        // glyphs in both. The space counts as a glyph here: 6 + 1 + 3.
        var copy = SceneObject.Instantiate(template, ui.CanvasObject).GetComponent<Label>()!;
        copy.Text = "second one";
        ui.Frame();

        Assert.Equal(5, label.Layout.Glyphs.Count);
        Assert.Equal(10, copy.Layout.Glyphs.Count);
    }

    /// <summary>
    /// The pass counter rises once per axis, so one layout costs 2 and a second in the same frame
    /// makes 4.
    /// </summary>
    [Theory]
    [InlineData("steady", 50f, 2)]
    [InlineData("resized at the end of the frame", 80f, 4)]
    [InlineData("destroyed", 0f, 4)]
    public void A_frame_lays_out_once_unless_work_after_the_late_phase_changes_the_tree(string change, float secondRowTop, int axisPasses)
    {
        var ui = new UiScene();
        var list = ui.Box("List", 0, 0, 300, 600);
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.ChildControlHeight = false;
        layout.ChildForceExpandHeight = false;
        var first = UiScene.Box("First", list, 0, 0, 300, 50);
        UiScene.ImageOn(first);
        UiScene.ImageOn(UiScene.Box("Second", list, 0, 0, 300, 50));
        ui.Frame();

        var driver = list.AddComponent<Driver>();
        switch (change)
        {
            case "resized at the end of the frame":
                driver.StartRoutine(ResizeAtEndOfFrame(first.Transform));
                break;
            case "destroyed":
                SceneObject.Destroy(first);
                break;
        }

        var passes = LayoutRebuilder.Pass;
        ui.Frame();

        Assert.Equal(axisPasses, LayoutRebuilder.Pass - passes);
        // The last quad is the second row's image, in window pixels from the top.
        var quads = ui.Ui.DrawList.Quads;
        Assert.Equal(secondRowTop, quads[^1].P1.Y, 2);
    }

    private static IEnumerator ResizeAtEndOfFrame(RectTransform row)
    {
        // The row grows only after the late phase, so the second row can be drawn at 80 in this
        // frame only if the layout runs again.
        yield return WaitEndOfFrame.Instance;
        row.SizeDelta = new Vector2(300, 80);
    }

    /// <summary>
    /// Adds no behaviour; it gives the coroutine a component to run on.
    /// </summary>
    private sealed class Driver : Component
    {
    }

    private sealed class SceneObjectHost
    {
        public SceneObjectHost()
        {
            _ = new HeadlessHost();
            Scaler = new SceneObject("Canvas").AddComponent<CanvasScaler>();
        }

        public CanvasScaler Scaler { get; }
    }
}
