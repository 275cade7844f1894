/*
 * Tests the components that place, scale, hide or bend canvas elements according to the screen.
 * The constructor builds a landscape canvas with the resolution and orientation components, and
 * tests add their elements below it, often through the Changer helper. They then change the screen
 * size and advance frames so that the components can react before the rectangles, scales, logs or
 * drawn quads are checked.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Module.Tests.services;

public sealed class LayoutComponentTests : ServicesFixture
{
    /// <summary>
    /// The two placements differ in both coordinates, so a mix of the two sets cannot pass for
    /// either one.
    /// </summary>
    private static readonly Vector2 PortraitAt = new(10f, 400f);
    private static readonly Vector2 LandscapeAt = new(300f, -20f);

    private readonly SceneObject _canvas;

    public LayoutComponentTests()
    {
        // The size is set before the canvas is built, so tests start in landscape unless they
        // choose another size.
        Screen.SetSize(1280, 720);
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
        var scaler = _canvas.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ConstantPixelSize;
        _canvas.AddComponent<DeviceResolution>();
        _canvas.AddComponent<DeviceOrientation>();
    }

    // Tweens of the rectangle itself; one nested in a sequence belongs to its sequence and is not ended by target.
    public static TheoryData<string> Tweens => new("move", "scale", "size", "jump", "punch");

    [Theory]
    [MemberData(nameof(Tweens))]
    public void A_rectangle_tweened_when_the_orientation_changes_ends_on_the_new_placement(string tween)
    {
        var changer = Changer();
        Host.AdvanceFrames(2);
        Assert.Equal(LandscapeAt, changer.Transform.AnchoredPosition);

        var t = changer.Transform;
        // The cast on the first arm gives the switch a common type, since the discard supplies
        // none. The last arm stands for "punch".
        _ = tween switch
        {
            "move" => (Tween)t.MoveAnchored(new Vector2(900f, 900f), 3f),
            "scale" => t.ScaleTo(4f, 3f),
            "size" => t.SizeTo(new Vector2(5f, 5f), 3f),
            "jump" => t.JumpAnchored(new Vector2(-500f, 0f), 200f, 2, 3f),
            _ => t.PunchScale(new Vector3(2f, 2f, 0f), 3f),
        };
        Host.AdvanceSeconds(1);
        // One second into a three-second tween, at least one of position, scale and size must have
        // left the landscape set. Otherwise the test would pass with a tween that did nothing.
        Assert.NotEqual((LandscapeAt, Vector3.One, new Vector2(200f, 100f)), (t.AnchoredPosition, t.LocalScale, t.SizeDelta));

        Screen.SetSize(720, 1280);
        Host.Step();
        AssertPortraitSet(t);

        // The tween would have ended within these 3 seconds, so one that survived the change would
        // have overwritten the portrait values by now.
        Host.AdvanceSeconds(3);
        AssertPortraitSet(t);
    }

    [Fact]
    public void Each_orientation_change_applies_its_set_with_only_the_switched_parts()
    {
        var changer = Changer();
        changer.canChangeRotation = true;
        changer.canChangeSizeDelta = false;
        changer.potraitRotation = new Vector3(0f, 0f, 90f);
        Host.AdvanceFrames(2);
        var t = changer.Transform;
        // Size changes are switched off, so the rectangle keeps whatever size it has here, not the
        // 100 x 40 of the portrait set.
        var size = t.SizeDelta;
        Assert.Equal(Vector3.Zero, t.LocalEulerAngles);

        Screen.SetSize(720, 1280);
        Host.Step();

        Assert.Equal(PortraitAt, t.AnchoredPosition);
        Assert.Equal(90f, t.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector2(0.5f, 1f), t.AnchorMin);
        Assert.Equal(size, t.SizeDelta);
    }

    [Fact]
    public void An_ignored_changer_never_moves_its_rectangle_not_even_when_it_starts()
    {
        // The flag is set through configure, before the object becomes active, because the changer
        // places its rectangle when it starts.
        var changer = Changer(configure: c => c.ignoreOrientation = true);
        var t = changer.Transform;
        t.AnchoredPosition = new Vector2(1f, 2f);

        Host.AdvanceFrames(2);
        Screen.SetSize(720, 1280);
        Host.AdvanceFrames(2);

        Assert.Equal(new Vector2(1f, 2f), t.AnchoredPosition);
        // The sets would have given a scale of 0.5 in portrait, so a scale of one shows that the
        // portrait set was not applied.
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void A_status_changer_shows_its_object_per_orientation_and_stays_subscribed_while_hidden()
    {
        var badge = new SceneObject("Badge", _canvas);
        var status = badge.AddComponent<StatusChanger>();
        status.isEnabledInLandscape = false;

        Host.AdvanceFrames(2);
        Assert.False(badge.ActiveSelf);

        Screen.SetSize(720, 1280);
        // The badge is inactive at this point, so it can only come back if its orientation
        // subscription outlives being hidden.
        Host.Step();
        Assert.True(badge.ActiveSelf);
    }

    [Fact]
    public void The_resolution_handler_applies_the_entries_of_the_screen_class()
    {
        Screen.SetSize(1080, 1920);
        var changer = Changer();
        var first = new SceneObject("First", _canvas).Transform;
        var second = new SceneObject("Second", _canvas).Transform;
        var other = new SceneObject("Other", _canvas).Transform;
        // Distinct X, Y and Z values show later that only Y is replaced: (7, 1, 3) becomes (7, 50,
        // 3).
        first.LocalPosition = second.LocalPosition = other.LocalPosition = new Vector3(7f, 1f, 3f);
        var helper = new ScaleTarget();
        var handler = _canvas.AddComponent<ResolutionHandler>();
        handler.transformChanger = changer;
        // Two entries match the 16:9 screen. The first one wins, so the portrait position gets Y
        // 22 and not 33.
        handler.resolutionInfo =
        [
            new ResolutionInfo { ratio = AspectRatio.FourThreeAspect, YPosition = 11f },
            new ResolutionInfo { ratio = AspectRatio.SixteenNineAspect, YPosition = 22f },
            new ResolutionInfo { ratio = AspectRatio.SixteenNineAspect, YPosition = 33f },
        ];
        // Here each matching entry is applied to its own transform, so first and second both move,
        // while other belongs to another class and keeps Y 1.
        handler.deviceResolutionInformation =
        [
            new DeviceResolutionInformation { ratio = AspectRatio.SixteenNineAspect, transform = first, positionY = 50f },
            new DeviceResolutionInformation { ratio = AspectRatio.SixteenNineAspect, transform = second, positionY = 60f },
            new DeviceResolutionInformation { ratio = AspectRatio.IPhoneXAspect, transform = other, positionY = 70f },
        ];
        handler.deviceResolutionInfo =
        [
            new DeviceResolutionInfo { transformChangeHelper = helper, resolutionInfo = new ResolutionInfo { ratio = AspectRatio.SixteenNineAspect }, scaleValue = 0.9f },
        ];

        handler.SetTrasform();
        handler.AdjustUITransform();
        handler.AdjustTransform();

        Assert.Equal(new Vector2(PortraitAt.X, 22f), changer.potraitPosition);
        Assert.Equal((50f, 60f, 1f), (first.LocalPosition.Y, second.LocalPosition.Y, other.LocalPosition.Y));
        Assert.Equal(new Vector3(7f, 50f, 3f), first.LocalPosition);
        Assert.Equal(new Vector3(0.9f), helper.localScale);

        // A ratio of 1.2 belongs to no class, so no entry matches and the values from the earlier
        // calls stay in place.
        Screen.SetSize(1200, 1000);
        handler.SetTrasform();
        handler.AdjustTransform();
        Assert.Equal(22f, changer.potraitPosition.Y);
        Assert.Equal(new Vector3(0.9f), helper.localScale);
    }

    /// <summary>
    /// The canvas is 1080 wide. A machine of 1400 has to shrink to fit, while one of 900 would have
    /// room to grow but is held at a scale of one.
    /// </summary>
    [Theory]
    [InlineData(1400f, 0.745f)]
    [InlineData(900f, 1f)]
    public void The_machine_scale_follows_the_short_side_of_the_canvas_and_stops_at_one(float machineWidth, float scale)
    {
        Screen.SetSize(1080, 1920);
        Host.Step();
        var changer = Changer(configure: c => c.potraitSizeDelta = new Vector2(machineWidth, 500f));
        var machine = changer.Owner.AddComponent<MachineScaler>();
        machine.transformChanger = changer;
        // The changer is assigned only after the component was added, so switching it off and on
        // makes it compute the scale again with the changer in place.
        machine.Enabled = false;
        machine.Enabled = true;

        Assert.Equal(scale, changer.potraitScale.X, 3);
        Assert.Equal(new Vector3(changer.potraitScale.X, changer.potraitScale.X, 1f), changer.potraitScale);
    }

    [Fact]
    public void The_width_scale_has_no_upper_bound_and_a_panel_shrinks_on_four_to_three()
    {
        Screen.SetSize(1080, 1920);
        Host.Step();
        var changer = Changer(configure: c => c.landscapeSizeDelta = new Vector2(1000f, 100f));
        var width = changer.Owner.AddComponent<WidthScaler>();
        width.transformChanger = changer;
        width.portraitSizeReduction = 100f;
        var panel = new SceneObject("Panel", _canvas).AddComponent<PanelFitter>();
        Host.Step();
        // The scale equals 1080 / (1000 - 100) = 1.2: the canvas width over the landscape width
        // less the reduction. A capped scale would have stopped at one.
        Assert.Equal(new Vector3(1.2f, 1.2f, 1f), changer.potraitScale);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);

        Screen.SetSize(1536, 2048);
        // 1536 / 2048 is 0.75, which is the 4:3 class. A new panel is added after the size change,
        // so that its first frame already sees that screen.
        var tablet = new SceneObject("TabletPanel", _canvas).AddComponent<PanelFitter>();
        Host.Step();
        Assert.Equal(new Vector3(0.875f, 0.875f, 1f), tablet.Transform.LocalScale);
    }

    /// <summary>
    /// 1080 / 2340 is about 0.46 and counts as tall, while 1080 / 1920 is about 0.56 and leaves the
    /// safe area unapplied.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0)]
    [InlineData(1920, 1080, 0)]
    [InlineData(1080, 2340, 1)]
    public void The_safe_area_is_applied_on_tall_screens_once_per_change(int width, int height, int applied)
    {
        Screen.SetSize(width, height);
        var area = new SceneObject("Safe", _canvas).AddComponent<SafeArea>();
        Host.AdvanceFrames(5);

        // Five frames have passed, so a count of one also shows that an unchanged area is not
        // applied again in each frame.
        Assert.Equal(applied, AppliedLines());
        if (applied == 1)
        {
            // The safe area here equals the whole screen, so the anchors run from zero to one.
            Assert.Equal((Vector2.Zero, Vector2.One), (area.Panel!.AnchorMin, area.Panel.AnchorMax));
            Assert.Equal(new Rect(0f, 0f, width, height), area.LastSafeArea);
            Assert.Contains("New safe area applied to Safe: x=0, y=0, w=1080, h=2340 on full extents w=1080, h=2340", LogLines.Select(l => l.Text).Single(t => t.Contains("safe area", StringComparison.Ordinal)));

            // Swapping the sides changes the area, which must add exactly one more log line over
            // the next frames.
            Screen.SetSize(height, width);
            Host.AdvanceFrames(5);
            Assert.Equal(2, AppliedLines());
        }

        int AppliedLines() => LogLines.Count(l => l.Text.Contains("New safe area applied", StringComparison.Ordinal));
    }

    [Fact]
    public void Curved_text_spans_its_curve_over_the_width_and_raises_the_right_edge_by_ten()
    {
        var text = new SceneObject("Curved", _canvas);
        text.Transform.SizeDelta = new Vector2(200f, 50f);
        text.AddComponent<Label>().Text = "curve";
        var curved = text.AddComponent<CurvedText>();

        curved.FitCurveToWidth();

        Assert.Equal(200f, curved.curveForText.Keys[^1].Time);
        // The last key sits at time 200, the width of the rectangle, with a value of 10. The other
        // two numbers are its tangents.
        Assert.Equal(new CurveKey(200f, 10f, 10f, 10f), curved.curveForText.Keys[^1]);
        // Offsets are asked for in local X, measured from the centre. On a width of 200, X 100 is
        // the right edge and reads the curve's end, and X -100 is the left edge and reads its
        // start.
        Assert.Equal(10f, curved.OffsetAt(100f), 4);
        Assert.Equal(0f, curved.OffsetAt(-100f), 4);

        text.Transform.SizeDelta = new Vector2(300f, 50f);
        // FitCurveToWidth is not called again after the resize, so OffsetAt has to refit the curve
        // first. That is why the key time is checked after this call.
        Assert.Equal(10f, curved.OffsetAt(150f), 4);
        Assert.Equal(300f, curved.curveForText.Keys[^1].Time);
    }

    [Fact]
    public void Curved_text_moves_the_label_quads_as_they_are_drawn_while_it_is_enabled()
    {
        var text = new SceneObject("Curved", _canvas);
        text.Transform.SizeDelta = new Vector2(400f, 60f);
        text.AddComponent<Label>().Text = "Lift";
        var curved = text.AddComponent<CurvedText>();
        // Both keys hold 5 with flat tangents, so the curve is constant and, with the multiplier
        // of 2, shifts each character by 10.
        curved.curveForText = new TextCurve(new CurveKey(0f, 5f, 0f, 0f), new CurveKey(1f, 5f, 0f, 0f));
        curved.curveMultiplier = 2f;

        curved.Enabled = false;
        Host.Step();
        // ToArray copies the quads, so this frame can be compared with the next one after the list
        // has been drawn anew.
        var flat = UiRenderSystem.Current.DrawList.Quads.ToArray();
        curved.Enabled = true;
        Host.Step();
        var lifted = UiRenderSystem.Current.DrawList.Quads.ToArray();

        // Without this check an empty draw list would skip the loop below and let the test pass.
        Assert.NotEmpty(flat);
        Assert.Equal(flat.Length, lifted.Length);
        for (var i = 0; i < flat.Length; i++)
        {
            Assert.Equal(flat[i].P0.X, lifted[i].P0.X, 3);
            // Y falls by 10 in the draw list at both checked corners while X stays, so the quads
            // are moved and not stretched.
            Assert.Equal(flat[i].P0.Y - 10f, lifted[i].P0.Y, 3);
            Assert.Equal(flat[i].P2.Y - 10f, lifted[i].P2.Y, 3);
        }
    }

    /// <summary>
    /// The expected values are the portrait defaults of Changer, so the two have to be edited
    /// together.
    /// </summary>
    private static void AssertPortraitSet(RectTransform t)
    {
        Assert.Equal(PortraitAt, t.AnchoredPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), t.LocalScale);
        Assert.Equal(new Vector2(100f, 40f), t.SizeDelta);
        Assert.Equal(new Vector2(0.5f, 1f), t.AnchorMax);
    }

    private TransformChanger Changer(Action<TransformChanger>? configure = null)
    {
        var obj = new SceneObject("Placed", _canvas);
        // The object stays inactive while its values are filled in, so the changer cannot start
        // with a half-configured set. The configure callback runs last and can override the
        // defaults before activation.
        obj.SetActive(false);
        var changer = obj.AddComponent<TransformChanger>();
        changer.potraitPosition = PortraitAt;
        changer.potraitSizeDelta = new Vector2(100f, 40f);
        changer.potraitMinAnchor = changer.potraitMaxAnchor = new Vector2(0.5f, 1f);
        changer.potraitPivotPoint = new Vector2(0.5f, 0.5f);
        changer.potraitScale = new Vector3(0.5f, 0.5f, 1f);
        changer.landscapePosition = LandscapeAt;
        changer.landscapeSizeDelta = new Vector2(200f, 100f);
        changer.landscapeMinAnchor = changer.landscapeMaxAnchor = new Vector2(0f, 0.5f);
        changer.landscapePivotPoint = new Vector2(0f, 0.5f);
        changer.landscapeScale = Vector3.One;
        configure?.Invoke(changer);
        obj.SetActive(true);
        return changer;
    }

    /// <summary>
    /// Holds just a scale, starting at one, so the resolution handler can be checked against a
    /// target that is not a scene object.
    /// </summary>
    private sealed class ScaleTarget : IOrientationPlacement
    {
        public Vector3 localScale { get; set; } = Vector3.One;
    }
}
