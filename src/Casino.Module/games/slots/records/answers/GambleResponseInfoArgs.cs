namespace Casino.Slots;

/// <summary>The args of "GambleResponse".</summary>
public class GambleResponseInfoArgs
{
    public string? messageType = "GambleResponse";
    public GambleResponseInfoData? data = new();
}
