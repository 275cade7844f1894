namespace Casino.Slots;

/// <summary>The reel sets; a set's place in the list is the reel-set index spin answers map to.</summary>
public class ReelSetInfoData
{
    public List<ReelsData>? reelsData = [];
    public ReelSetInfoExtendedReelAttributes? extendedReelAttributes = new();
}
