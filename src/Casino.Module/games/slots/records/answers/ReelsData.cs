namespace Casino.Slots;

/// <summary>One reel set: "MG" base game, "FS" free spins (others ignored).</summary>
public class ReelsData
{
    public int reelSetNo;
    public string? reelSetIdentifier = string.Empty;
    public List<ReelSet>? reelSet = [];
}
