namespace Casino.Slots;

/// <summary>"FeatureRequest": a free spin (item 0) or a feature pick.</summary>
public class FreeSpinRequestInfo
{
    public string type = "message";
    public FreeSpinRequestInfoArgs args = new();
}
