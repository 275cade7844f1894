namespace Casino.Engine;

/// <summary>
/// The screen the module draws on: the window's size in pixels, the orientation that follows from
/// its shape (portrait when taller than wide), resize events and the safe area (the whole window
/// on the desktop). Phone settings that the desktop does not have (sleep, full screen, rotation
/// permissions) are kept and logged, and change nothing.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The screen never dims while the module runs.</summary>
    public const int NeverSleep = -1;

    private static int _width = DefaultWidth;
    private static int _height = DefaultHeight;
    private static int _sleepTimeout = -2;
    private static bool _fullScreen;
    private static ScreenOrientation _requested = ScreenOrientation.AutoRotation;

    static Screen() => Runtime.Resetting += Reset;

    /// <summary>Raised with the new width and height when the window changes size.</summary>
    public static event Action<int, int>? Resized;

    public static int Width => _width;

    public static int Height => _height;

    public static bool IsPortrait => _height > _width;

    /// <summary>The orientation read from the window's shape; setting it only records the request.</summary>
    public static ScreenOrientation Orientation
    {
        get => IsPortrait ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
        set
        {
            if (_requested != value)
            {
                _requested = value;
                Log.Debug("Screen orientation " + value + " requested; the window's shape decides on the desktop.");
            }
        }
    }

    /// <summary>The last orientation asked for through <see cref="Orientation"/>.</summary>
    public static ScreenOrientation RequestedOrientation => _requested;

    /// <summary>The device's own auto-rotation switch; a desktop window may always take either shape.</summary>
    public static bool DeviceAutoRotation { get; set; } = true;

    public static bool AutorotateToPortrait { get; set; } = true;

    public static bool AutorotateToPortraitUpsideDown { get; set; } = true;

    public static bool AutorotateToLandscapeLeft { get; set; } = true;

    public static bool AutorotateToLandscapeRight { get; set; } = true;

    /// <summary>The part of the screen not covered by notches or bars, in pixels: all of it here.</summary>
    public static Rect SafeArea => new(0f, 0f, _width, _height);

    /// <summary>Seconds before the screen dims, or <see cref="NeverSleep"/>. Kept only.</summary>
    public static int SleepTimeout
    {
        get => _sleepTimeout;
        set
        {
            if (_sleepTimeout != value)
            {
                _sleepTimeout = value;
                Log.Debug("Screen sleep timeout " + value + " noted; a desktop window does not sleep.");
            }
        }
    }

    /// <summary>Full-screen mode as asked for. Kept only: the window stays as the user made it.</summary>
    public static bool FullScreen
    {
        get => _fullScreen;
        set
        {
            if (_fullScreen != value)
            {
                _fullScreen = value;
                Log.Debug("Full-screen " + (value ? "on" : "off") + " noted; the desktop window is left as it is.");
            }
        }
    }

    /// <summary>Called by the window (or a test) with the drawable size; raises <see cref="Resized"/> on a change.</summary>
    public static void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == _width && height == _height)
        {
            return;
        }

        _width = width;
        _height = height;
        try
        {
            Resized?.Invoke(width, height);
        }
        catch (Exception exception)
        {
            Log.Exception("Screen resize handler failed", exception);
        }
    }

    private static void Reset()
    {
        Resized = null;
        _width = DefaultWidth;
        _height = DefaultHeight;
        _sleepTimeout = -2;
        _fullScreen = false;
        _requested = ScreenOrientation.AutoRotation;
        AutorotateToPortrait = AutorotateToPortraitUpsideDown = AutorotateToLandscapeLeft = AutorotateToLandscapeRight = true;
    }
}
