namespace Casino.Engine.UI;

/// <summary>Sizes the object to its own content (a label's text, a layout group's children) on each axis it fits.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;

    public FitMode VerticalFit { get; set; } = FitMode.Unconstrained;

    internal void SetLayout(RectAxis axis)
    {
        var fit = axis == RectAxis.Horizontal ? HorizontalFit : VerticalFit;
        if (fit == FitMode.Unconstrained)
        {
            return;
        }

        var size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(Transform, axis) : LayoutUtility.GetPreferredSize(Transform, axis);
        var current = axis == RectAxis.Horizontal ? Transform.Rect.Width : Transform.Rect.Height;
        if (MathF.Abs(current - size) > 0.001f)
        {
            Transform.SetSizeWithCurrentAnchors(axis, size);
        }
    }
}
