/*
 * Checks how orientation ids and the device's rotation switch end up as the requested orientation
 * on the static Screen, which keeps its values from one test to the next.
 */
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

public class OrientationPolicyTests
{
    [Theory]
    [InlineData(1, ScreenOrientation.Portrait)]
    [InlineData(2, ScreenOrientation.LandscapeLeft)]
    [InlineData(3, ScreenOrientation.AutoRotation)]
    public void Forced_ids_set_the_requested_orientation(int id, ScreenOrientation expected)
    {
        // Starts from an orientation that none of the cases expects, so a call that did nothing
        // could not pass.
        Screen.Orientation = ScreenOrientation.PortraitUpsideDown;
        OrientationPolicy.Force(id);
        Assert.Equal(expected, Screen.RequestedOrientation);
    }

    [Fact]
    public void Unknown_id_changes_nothing()
    {
        Screen.Orientation = ScreenOrientation.LandscapeRight;
        OrientationPolicy.Force(7);
        Assert.Equal(ScreenOrientation.LandscapeRight, Screen.RequestedOrientation);
    }

    [Fact]
    public void Device_setting_decides_whether_the_screen_may_rotate()
    {
        try
        {
            // At 720 by 1280 the screen is taller than wide, so with rotation switched off it must
            // lock to portrait and clear the autorotate flags.
            Screen.SetSize(720, 1280);
            Screen.DeviceAutoRotation = false;
            OrientationPolicy.FollowDeviceSetting();
            Assert.Equal(ScreenOrientation.Portrait, Screen.RequestedOrientation);
            Assert.False(Screen.AutorotateToLandscapeLeft || Screen.AutorotateToPortrait);

            Screen.DeviceAutoRotation = true;
            OrientationPolicy.FollowDeviceSetting();
            Assert.Equal(ScreenOrientation.AutoRotation, Screen.RequestedOrientation);
            Assert.True(Screen.AutorotateToLandscapeRight && Screen.AutorotateToPortraitUpsideDown);
        }
        finally
        {
            // Screen is shared, so the landscape size and the rotation switch are put back even
            // when an assertion fails.
            Screen.DeviceAutoRotation = true;
            Screen.SetSize(1280, 720);
        }
    }
}
