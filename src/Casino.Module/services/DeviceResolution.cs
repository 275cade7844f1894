using Casino.Engine;

namespace Casino.Utilities;

/// <summary>The size of the main canvas it sits on, in canvas units.</summary>
public sealed class DeviceResolution : Component
{
    /// <summary>The canvas's own rectangle, found when the component is created.</summary>
    public RectTransform? canvasRectTransform;

    /// <summary>The one instance of the loaded scenes (searched for once it is gone), or null.</summary>
    public static DeviceResolution? Instance => SceneSingleton<DeviceResolution>.Instance;

    public float ScreenWidth => canvasRectTransform == null ? 0f : canvasRectTransform.Rect.Width;

    public float ScreenHeight => canvasRectTransform == null ? 0f : canvasRectTransform.Rect.Height;

    /// <summary>The canvas width when the device is in landscape, else its height: the width the canvas has in landscape.</summary>
    public float ScreenWidthInLandscape => DeviceOrientation.Instance is { isLandscapeMode: true } ? ScreenWidth : ScreenHeight;

    /// <summary>The width when it is strictly smaller than the height, else the height.</summary>
    public float SmallestLength => ScreenWidth < ScreenHeight ? ScreenWidth : ScreenHeight;

    protected override void Awake() => canvasRectTransform = Transform;

    protected override void OnDestroy()
    {
        SceneSingleton<DeviceResolution>.Forget(this);
    }
}
