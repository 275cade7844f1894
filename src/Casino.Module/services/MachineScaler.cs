using System.Numerics;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>Each time it is enabled, scales a slot machine to the canvas's short side (at most 1) in its changer's portrait set.</summary>
public sealed class MachineScaler : Component
{
    public const float DEFAULT_SCALE = 1f;

    public TransformChanger? transformChanger;

    /// <summary>Room kept beside the machine, in canvas units.</summary>
    public float SlotSpacer = 50f;

    protected override void OnEnable()
    {
        if (transformChanger == null || DeviceResolution.Instance is not { } resolution)
        {
            return;
        }

        var s = resolution.SmallestLength / (transformChanger.potraitSizeDelta.X + SlotSpacer);
        if (!float.IsFinite(s) || s <= 0f)
        {
            Log.Error("MachineScaler on " + Owner.Name + ": the machine has no width (" + transformChanger.potraitSizeDelta.X + " + " + SlotSpacer + "); scale kept");
            return;
        }

        var scale = MathF.Min(s, DEFAULT_SCALE);
        transformChanger.potraitScale = new Vector3(scale, scale, 1f);
    }
}
