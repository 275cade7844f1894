namespace Casino.Engine.UI;

/// <summary>How the reference resolution is matched to a screen of another shape.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend between matching the width and the height by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference area stays visible (the canvas grows on one axis).</summary>
    Expand,

    /// <summary>The canvas fills the screen, cropping the reference area on one axis.</summary>
    Shrink,
}
