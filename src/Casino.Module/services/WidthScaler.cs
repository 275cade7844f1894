using System.Numerics;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>When it starts, scales a landscape-width panel to the canvas's short side in its changer's portrait set (no upper bound).</summary>
public sealed class WidthScaler : Component
{
    public TransformChanger? transformChanger;

    /// <summary>Taken off the landscape width before the scale is worked out.</summary>
    public float portraitSizeReduction;

    protected override void Start()
    {
        if (transformChanger == null || DeviceResolution.Instance is not { } resolution)
        {
            return;
        }

        var s = resolution.SmallestLength / (transformChanger.landscapeSizeDelta.X - portraitSizeReduction);
        if (!float.IsFinite(s) || s <= 0f)
        {
            Log.Error("WidthScaler on " + Owner.Name + ": the landscape width leaves no room (" + transformChanger.landscapeSizeDelta.X + " - " + portraitSizeReduction + "); scale kept");
            return;
        }

        transformChanger.potraitScale = new Vector3(s, s, 1f);
    }
}
