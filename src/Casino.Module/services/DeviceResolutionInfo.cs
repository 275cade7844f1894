namespace Casino.Utilities;

/// <summary>A portrait scale for one placement component and aspect class (only the class of <see cref="resolutionInfo"/> is used).</summary>
[Serializable]
public class DeviceResolutionInfo
{
    public IOrientationPlacement? transformChangeHelper;

    public ResolutionInfo resolutionInfo = new();

    public float scaleValue;
}
