namespace Casino.Slots;

/// <summary>The args of "FeatureRequest".</summary>
public class FreeSpinRequestInfoArgs
{
    public string messageType = "FeatureRequest";
    public FreeSpinRequestInfoData data = new();
}
