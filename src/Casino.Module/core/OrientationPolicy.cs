using Casino.Engine;

namespace Casino.Utilities;

/// <summary>The screen side of the game manager's orientation commands and its per-frame policy.</summary>
public static class OrientationPolicy
{
    /// <summary>1 portrait, 2 landscape left, 3 automatic rotation; other ids change nothing.</summary>
    public static void Force(int orientationId)
    {
        switch (orientationId)
        {
            case Constants.ORIENTATION_POTRAIT:
                Screen.Orientation = ScreenOrientation.Portrait;
                break;
            case Constants.ORIENTATION_LANDSCAPE:
                Screen.Orientation = ScreenOrientation.LandscapeLeft;
                break;
            case Constants.ORIENTATION_AUTO:
                Screen.Orientation = ScreenOrientation.AutoRotation;
                break;
        }
    }

    /// <summary>
    /// With the device's auto-rotation on, rotation is automatic into all four orientations;
    /// otherwise a portrait or landscape-left screen is fixed where it is and no rotation is allowed.
    /// </summary>
    public static void FollowDeviceSetting()
    {
        var allow = Screen.DeviceAutoRotation;
        if (allow)
        {
            Screen.Orientation = ScreenOrientation.AutoRotation;
        }
        else
        {
            var current = Screen.Orientation;
            if (current is ScreenOrientation.Portrait or ScreenOrientation.LandscapeLeft)
            {
                Screen.Orientation = current;
            }
        }

        Screen.AutorotateToPortrait = allow;
        Screen.AutorotateToPortraitUpsideDown = allow;
        Screen.AutorotateToLandscapeLeft = allow;
        Screen.AutorotateToLandscapeRight = allow;
    }
}
