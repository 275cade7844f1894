using System.Numerics;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// Per-aspect-class layout tables. Each operation reads the screen's class once and applies the
/// entries of that class: a portrait height (the first match only), scales, or local heights.
/// </summary>
public sealed class ResolutionHandler : Component
{
    public TransformChanger? transformChanger;

    public ResolutionInfo[] resolutionInfo = [];

    public DeviceResolutionInfo[] deviceResolutionInfo = [];

    public DeviceResolutionInformation[] deviceResolutionInformation = [];

    /// <summary>Sets the changer's portrait y from the first entry of the screen's class; it shows the next time the portrait set is applied.</summary>
    public void SetTrasform()
    {
        var ratio = DeviceAspect.Ratio;
        if (transformChanger == null)
        {
            return;
        }

        foreach (var entry in resolutionInfo)
        {
            if (entry is not null && entry.ratio == ratio)
            {
                transformChanger.potraitPosition = transformChanger.potraitPosition with { Y = entry.YPosition };
                return;
            }
        }
    }

    /// <summary>Sets the portrait scale of the placement component of every entry of the screen's class.</summary>
    public void AdjustTransform()
    {
        var ratio = DeviceAspect.Ratio;
        foreach (var entry in deviceResolutionInfo)
        {
            if (entry?.transformChangeHelper is { } helper && entry.resolutionInfo?.ratio == ratio)
            {
                helper.localScale = new Vector3(entry.scaleValue, entry.scaleValue, entry.scaleValue);
            }
        }
    }

    /// <summary>Sets the local height of the transform of every entry of the screen's class.</summary>
    public void AdjustUITransform()
    {
        var ratio = DeviceAspect.Ratio;
        foreach (var entry in deviceResolutionInformation)
        {
            if (entry?.transform is { } target && target.IsAlive() && entry.ratio == ratio)
            {
                target.LocalPosition = target.LocalPosition with { Y = entry.positionY };
            }
        }
    }
}
