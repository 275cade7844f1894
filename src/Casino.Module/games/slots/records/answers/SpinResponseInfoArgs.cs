namespace Casino.Slots;

/// <summary>The args of "NewGameResponse".</summary>
public class SpinResponseInfoArgs
{
    public string? messageType = "NewGameResponse";
    public SpinResponseInfoData? data = new();
}
