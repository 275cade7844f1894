using System.Numerics;

namespace Casino.Engine.UI;

/// <summary>
/// Scales a canvas to the screen. With a reference resolution, the scale is matched to the
/// screen's width, height or a blend of the two (<see cref="MatchWidthOrHeight"/>: 0 width, 1
/// height; blended on a logarithmic scale, so 0.5 treats growth in either direction alike).
/// </summary>
public sealed class CanvasScaler : Component
{
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The scale in constant-pixel-size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height; animatable.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale for a screen of the given size in pixels.</summary>
    public float ComputeScale(float screenWidth, float screenHeight)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
        {
            return ScaleFactor > 0f ? ScaleFactor : 1f;
        }

        var widthRatio = screenWidth / ReferenceResolution.X;
        var heightRatio = screenHeight / ReferenceResolution.Y;
        var scale = ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(widthRatio, heightRatio),
            ScreenMatchMode.Shrink => MathF.Max(widthRatio, heightRatio),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(widthRatio), MathF.Log2(heightRatio), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
        };
        return scale > 0f && float.IsFinite(scale) ? scale : 1f;
    }
}
