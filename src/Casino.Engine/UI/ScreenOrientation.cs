namespace Casino.Engine;

/// <summary>How the screen is held; on the desktop it follows the window's shape.</summary>
public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}
