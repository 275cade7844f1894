namespace Casino.Slots;

/// <summary>The args of "GambleRequest".</summary>
public class GambleRequestInfoArgs
{
    public string messageType = "GambleRequest";
    public GambleRequestInfoData data = new();
}
