namespace Casino.Slots;

/// <summary>Where each reel of the named reel set stops.</summary>
public class ReelStopPositions
{
    public int reelSetNo;
    public string? reelSetIdentifier = string.Empty;
    public List<int>? reelStopPos = [];
    public SpinResponseInfoExtendedReelAttributes? extendedReelAttributes = new();
}
