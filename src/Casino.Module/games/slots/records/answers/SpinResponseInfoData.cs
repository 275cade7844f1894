namespace Casino.Slots;

/// <summary>The body of a spin answer; its optional blocks are read on their own by <see cref="Information"/>.</summary>
public class SpinResponseInfoData
{
    /// <summary>The server's round id (kept, not used).</summary>
    public string? gameSequenceId = string.Empty;
    public SlotView? SlotView = new();
    public ReelStopPositions? ReelStopPositions = new();
    public SlotGameResult? SlotGameResult = new();
    public List<NumberType>? NumberType = [];
    public List<NumericArray>? NumericArray = [];
}
