using System.Globalization;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>Sorts the screen's width-to-height ratio into an <see cref="AspectRatio"/> class.</summary>
public static class DeviceAspect
{
    // Upper bounds in single precision, first match wins; the classes repeat for landscape ratios.
    private static readonly (float Below, AspectRatio Class)[] Bands =
    [
        (0.45f, AspectRatio.SamsungzFoldAspect),
        (0.51f, AspectRatio.IPhoneXAspect),
        (0.6f, AspectRatio.SixteenNineAspect),
        (0.7f, AspectRatio.ThreeTwoAspect),
        (0.78f, AspectRatio.FourThreeAspect),
        (1.1f, AspectRatio.SamsungzFoldWideAspect),
        (1.25f, AspectRatio.None),
        (1.4f, AspectRatio.FourThreeAspect),
        (1.6f, AspectRatio.ThreeTwoAspect),
        (20f, AspectRatio.SixteenNineAspect),
    ];

    /// <summary>The class of the screen now, from its size in pixels; each call logs the ratio.</summary>
    public static AspectRatio Ratio
    {
        get
        {
            var width = Screen.Width;
            var height = Screen.Height;
            var ratio = Classify(width, height, out var x);
            Log.Debug("AspectRatioValue :" + x.ToString(CultureInfo.InvariantCulture) + "::" + width + "/" + height);
            return ratio;
        }
    }

    /// <summary>The class of a width and height in pixels; <paramref name="ratio"/> is width / height in single precision.</summary>
    public static AspectRatio Classify(int width, int height, out float ratio)
    {
        ratio = (float)width / height;
        return Classify(ratio);
    }

    /// <summary>The class of a width-to-height ratio: the first band whose bound the ratio is strictly below.</summary>
    public static AspectRatio Classify(float ratio)
    {
        foreach (var (below, aspect) in Bands)
        {
            if (ratio < below)
            {
                return aspect;
            }
        }

        return AspectRatio.IPhoneXAspect;
    }
}
