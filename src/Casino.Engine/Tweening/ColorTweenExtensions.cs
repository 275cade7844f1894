namespace Casino.Engine;

/// <summary>Fades and colour tweens of images, labels and canvas groups; the tween's target is the graphic.</summary>
public static class ColorTweenExtensions
{
    /// <summary>Tweens the whole colour, alpha included.</summary>
    public static Tweener ColorTo(this IColorTarget graphic, Color end, float duration) =>
        Make(graphic, null, TweenProperty.Color, Tweener.ToVector(end), duration);

    /// <summary>Tweens the colour's alpha only.</summary>
    public static Tweener FadeTo(this IColorTarget graphic, float alpha, float duration) =>
        Make(graphic, null, TweenProperty.ColorAlpha, new(alpha, 0f, 0f, 0f), duration);

    /// <summary>Tweens a canvas group's alpha.</summary>
    public static Tweener FadeTo(this IAlphaTarget group, float alpha, float duration) =>
        Make(null, group, TweenProperty.GroupAlpha, new(alpha, 0f, 0f, 0f), duration);

    private static Tweener Make(IColorTarget? graphic, IAlphaTarget? group, TweenProperty property, System.Numerics.Vector4 end, float duration)
    {
        var target = (object?)graphic ?? group;
        ArgumentNullException.ThrowIfNull(target);
        var tweener = Tweener.Generic(property, null, null, duration);
        tweener.ColorTarget = graphic;
        tweener.AlphaTarget = group;
        tweener.TargetObject = target;
        tweener.EndRequest = end;
        return tweener;
    }
}
