using Casino.Engine;

namespace Casino.Utilities;

/// <summary>A local height for one scene transform and aspect class.</summary>
[Serializable]
public class DeviceResolutionInformation
{
    public AspectRatio ratio;

    public RectTransform? transform;

    public float positionY;
}
