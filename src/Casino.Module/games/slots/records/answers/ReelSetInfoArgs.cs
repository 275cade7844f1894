namespace Casino.Slots;

/// <summary>The args of "reelset".</summary>
public class ReelSetInfoArgs
{
    public string? messageType = "reelset";
    public ReelSetInfoData? data = new();
}
