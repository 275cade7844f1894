using System.Numerics;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>When it starts, shrinks its panel to 0.875 on 4:3 screens and leaves it at 1 elsewhere.</summary>
public sealed class PanelFitter : Component
{
    public const float DEFAULT_SCALE = 1f;

    public const float MIN_SCALE = 0.875f;

    protected override void Start()
    {
        var scale = DeviceAspect.Ratio == AspectRatio.FourThreeAspect ? MIN_SCALE : DEFAULT_SCALE;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
