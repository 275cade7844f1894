/*
 * Covers how a screen size becomes an aspect class, how orientation changes are detected and
 * raised as events, and how the canvas size is reported in canvas units. The tests set the screen
 * size, advance frames where a component has to notice it, and read the result. The constructor
 * subscribes to the static orientation events, so the recorded list shows both their order and
 * their number.
 */
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Module.Tests.services;

public sealed class DeviceTests : ServicesFixture
{
    private readonly List<string> _events = [];

    public DeviceTests()
    {
        DeviceOrientation.OnLandscapeMode += () => _events.Add("landscape");
        DeviceOrientation.OnPortraitMode += () => _events.Add("portrait");
    }

    /// <summary>
    /// The ratio is width over height: 1080 / 2500 is 0.432, 1920 / 1080 is about 1.78 and 1200 /
    /// 1000 is 1.2, which lies between 1.1 and 1.25 where no class applies. Landscape sizes have
    /// ranges of their own, so 1920 x 1080 and 1080 x 1920 can share a class.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, AspectRatio.IPhoneXAspect)]
    [InlineData(1080, 2500, AspectRatio.SamsungzFoldAspect)]
    [InlineData(1080, 1920, AspectRatio.SixteenNineAspect)]
    [InlineData(1920, 1080, AspectRatio.SixteenNineAspect)]
    [InlineData(1536, 2048, AspectRatio.FourThreeAspect)]
    [InlineData(2048, 1536, AspectRatio.FourThreeAspect)]
    [InlineData(1200, 1000, AspectRatio.None)]
    [InlineData(1000, 1000, AspectRatio.SamsungzFoldWideAspect)]
    [InlineData(1280, 720, AspectRatio.SixteenNineAspect)]
    [InlineData(2000, 100, AspectRatio.IPhoneXAspect)]
    public void Screens_fall_into_their_aspect_class(int width, int height, AspectRatio expected)
    {
        Screen.SetSize(width, height);

        Assert.Equal(expected, DeviceAspect.Ratio);
        Assert.Contains(LogLines, l => l.Text.Contains("AspectRatioValue :", StringComparison.Ordinal) && l.Text.EndsWith("::" + width + "/" + height, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each bound is the inclusive start of the next class. For 0.45 the nearest smaller float is
    /// still SamsungzFoldAspect, while 0.45 itself and the nearest larger float are IPhoneXAspect.
    /// </summary>
    [Theory]
    [InlineData(0.45f, AspectRatio.SamsungzFoldAspect, AspectRatio.IPhoneXAspect)]
    [InlineData(0.51f, AspectRatio.IPhoneXAspect, AspectRatio.SixteenNineAspect)]
    [InlineData(0.6f, AspectRatio.SixteenNineAspect, AspectRatio.ThreeTwoAspect)]
    [InlineData(0.7f, AspectRatio.ThreeTwoAspect, AspectRatio.FourThreeAspect)]
    [InlineData(0.78f, AspectRatio.FourThreeAspect, AspectRatio.SamsungzFoldWideAspect)]
    [InlineData(1.1f, AspectRatio.SamsungzFoldWideAspect, AspectRatio.None)]
    [InlineData(1.25f, AspectRatio.None, AspectRatio.FourThreeAspect)]
    [InlineData(1.4f, AspectRatio.FourThreeAspect, AspectRatio.ThreeTwoAspect)]
    [InlineData(1.6f, AspectRatio.ThreeTwoAspect, AspectRatio.SixteenNineAspect)]
    [InlineData(20f, AspectRatio.SixteenNineAspect, AspectRatio.IPhoneXAspect)]
    public void A_ratio_on_a_single_precision_bound_belongs_to_the_next_class(float bound, AspectRatio below, AspectRatio onAndAbove)
    {
        Assert.Equal(below, DeviceAspect.Classify(MathF.BitDecrement(bound)));
        Assert.Equal(onAndAbove, DeviceAspect.Classify(bound));
        Assert.Equal(onAndAbove, DeviceAspect.Classify(MathF.BitIncrement(bound)));
    }

    [Fact]
    public void The_stored_bounds_are_the_single_precision_values()
    {
        // 1080 / 2400 in single precision is 0.449999988, the stored bound itself.
        Assert.Equal(AspectRatio.IPhoneXAspect, DeviceAspect.Classify(1080, 2400, out var ratio));
        // A bound held in double precision would lie slightly above this ratio and put a 1080 x
        // 2400 screen one class too low.
        Assert.Equal(0.45f, ratio);
        Assert.Equal(0.449999988f, 0.45f);
        Assert.Equal(0.779999971f, 0.78f);
    }

    [Fact]
    public void The_first_check_raises_one_event_and_each_change_of_the_window_shape_one_more()
    {
        var orientation = NewOrientation();
        // Before its first frame the component reports portrait whatever the window shape is,
        // because the first check runs in a frame.
        Assert.True(orientation.IsPortraitMode);
        Assert.Equal(0, orientation.orientationID);

        Host.AdvanceFrames(3);
        // Three frames passed but the shape stayed the same, so only the first check raised an
        // event.
        Assert.Equal(["landscape"], _events);
        Assert.Equal((1, true), (orientation.orientationID, orientation.isLandscapeMode));

        Screen.SetSize(720, 1280);
        Host.AdvanceFrames(3);
        Screen.SetSize(1280, 720);
        // Two sizes are set without a frame between them, and both are landscape, so the component
        // sees one change and raises one event.
        Screen.SetSize(1280, 700);
        Host.AdvanceFrames(3);

        Assert.Equal(["landscape", "portrait", "landscape"], _events);
        Assert.False(orientation.IsPortraitMode);
    }

    /// <summary>
    /// Face up, face down and unknown say nothing about rotation, so the window shape decides.
    /// LandscapeRight on a 720 x 1280 window still raises landscape, and PortraitUpsideDown on 1280
    /// x 720 raises portrait.
    /// </summary>
    [Theory]
    [InlineData(PhysicalOrientation.FaceUp, 720, 1280, "portrait", false)]
    [InlineData(PhysicalOrientation.FaceDown, 1280, 720, "landscape", true)]
    [InlineData(PhysicalOrientation.Unknown, 1280, 720, "landscape", true)]
    [InlineData(PhysicalOrientation.LandscapeRight, 720, 1280, "landscape", true)]
    [InlineData(PhysicalOrientation.PortraitUpsideDown, 1280, 720, "portrait", false)]
    public void The_physical_orientation_wins_over_the_shape_unless_it_is_undetermined(PhysicalOrientation held, int width, int height, string raised, bool landscape)
    {
        // The reader is replaced before the component exists, so the first check already uses it.
        DeviceOrientation.ReadPhysicalOrientation = () => held;
        Screen.SetSize(width, height);
        var orientation = NewOrientation();

        Host.AdvanceFrames(5);

        Assert.Equal([raised], _events);
        Assert.Equal(landscape, orientation.isLandscapeMode);
    }

    [Fact]
    public void Without_switching_the_component_stays_portrait_and_raises_nothing()
    {
        var orientation = NewOrientation(switching: false);
        Host.AdvanceFrames(3);
        Screen.SetSize(720, 1280);
        Host.AdvanceFrames(3);

        Assert.Empty(_events);
        Assert.True(orientation.IsPortraitMode);
        Assert.Equal(0, orientation.orientationID);
    }

    [Fact]
    public void Device_resolution_reports_the_canvas_in_canvas_units()
    {
        Screen.SetSize(1080, 1920);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ConstantPixelSize;
        // With a factor of 2, one canvas unit is two pixels, so 1080 x 1920 pixels become 540 x
        // 960 units.
        scaler.ScaleFactor = 2f;
        var resolution = canvas.AddComponent<DeviceResolution>();
        var orientation = canvas.AddComponent<DeviceOrientation>();
        Host.Step();

        Assert.Same(resolution, DeviceResolution.Instance);
        Assert.Equal((540f, 960f, 540f), (resolution.ScreenWidth, resolution.ScreenHeight, resolution.SmallestLength));
        Assert.Equal(960f, resolution.ScreenWidthInLandscape);

        Screen.SetSize(1920, 1080);
        Host.Step();
        Assert.True(orientation.isLandscapeMode);
        // After turning, the width becomes 960, while the landscape width and the smallest length
        // stay the same because they follow the long and the short side.
        Assert.Equal((960f, 960f, 540f), (resolution.ScreenWidth, resolution.ScreenWidthInLandscape, resolution.SmallestLength));
    }

    private static DeviceOrientation NewOrientation(bool switching = true)
    {
        var orientation = new SceneObject("Orientation").AddComponent<DeviceOrientation>();
        // The flag has to be set before the next frame, since that is when the first check reads
        // it.
        orientation.IsOrientationSwitchingRequired = switching;
        return orientation;
    }
}
