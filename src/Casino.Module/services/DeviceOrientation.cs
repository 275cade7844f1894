using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// Follows the device's orientation each frame and announces each change once, through
/// <see cref="OnLandscapeMode"/> or <see cref="OnPortraitMode"/>; the first check always raises one.
/// The physical orientation wins over the screen's shape; on the desktop the physical orientation
/// is the window's shape (<see cref="ReadPhysicalOrientation"/>).
/// </summary>
public sealed class DeviceOrientation : Component
{
    /// <summary>0 before the first check, 1 landscape, 2 portrait.</summary>
    public int orientationID;

    /// <summary>The last detected orientation; false (portrait) until the first check.</summary>
    public bool isLandscapeMode;

    /// <summary>While false the component never checks and never raises an event.</summary>
    public bool IsOrientationSwitchingRequired = true;

    static DeviceOrientation()
    {
        Runtime.Resetting += static () =>
        {
            OnLandscapeMode = null;
            OnPortraitMode = null;
            ReadPhysicalOrientation = FromWindowShape;
        };
    }

    public static event Action? OnLandscapeMode;

    public static event Action? OnPortraitMode;

    /// <summary>The device's physical orientation; the window's shape unless a platform (or a test) sets another source.</summary>
    public static Func<PhysicalOrientation> ReadPhysicalOrientation { get; set; } = FromWindowShape;

    /// <summary>The one instance of the loaded scenes (searched for once it is gone), or null.</summary>
    public static DeviceOrientation? Instance => SceneSingleton<DeviceOrientation>.Instance;

    public bool IsPortraitMode => !isLandscapeMode;

    /// <summary>Landscape when the window is wider than tall, else portrait.</summary>
    public static PhysicalOrientation FromWindowShape() =>
        Screen.Width > Screen.Height ? PhysicalOrientation.LandscapeLeft : PhysicalOrientation.Portrait;

    /// <summary>One orientation check (run each frame while switching is required).</summary>
    public void CheckOrientation()
    {
        isLandscapeMode = Screen.Width > Screen.Height;
        PhysicalOrientation physical;
        try
        {
            physical = ReadPhysicalOrientation();
        }
        catch (Exception exception)
        {
            Log.Exception("Reading the device orientation failed", exception);
            physical = PhysicalOrientation.Unknown;
        }

        bool landscape;
        switch (physical)
        {
            case PhysicalOrientation.Portrait or PhysicalOrientation.PortraitUpsideDown:
                isLandscapeMode = false;
                landscape = false;
                break;
            case PhysicalOrientation.LandscapeLeft or PhysicalOrientation.LandscapeRight:
                isLandscapeMode = true;
                landscape = true;
                break;
            default:
                landscape = isLandscapeMode;
                break;
        }

        if (!landscape && orientationID is 0 or 1)
        {
            orientationID = 2;
            Subscribers.Raise(OnPortraitMode, nameof(OnPortraitMode), static handler => handler());
        }
        else if (landscape && orientationID is 0 or 2)
        {
            orientationID = 1;
            Subscribers.Raise(OnLandscapeMode, nameof(OnLandscapeMode), static handler => handler());
        }
    }

    protected override void Update()
    {
        if (IsOrientationSwitchingRequired)
        {
            CheckOrientation();
        }
    }

    protected override void OnDestroy()
    {
        SceneSingleton<DeviceOrientation>.Forget(this);
    }
}
