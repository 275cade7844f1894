namespace Casino.Slots;

/// <summary>The args of "enableAutoPlay".</summary>
public class AutoSpinRequestInfoArgs
{
    public string messageType = "enableAutoPlay";
    public AutoSpinRequestInfoData data = new();
}
