namespace Casino.Utilities;

/// <summary>A list of per-class heights; kept for the games' data, no component holds one.</summary>
[Serializable]
public class DeviceSpecificResolutionInfo
{
    public DeviceResolutionInformation[] deviceResolutionInformation = [];
}
