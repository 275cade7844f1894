namespace Casino.Slots;

/// <summary>One reel's strip: symbol ids in order.</summary>
public class ReelSet
{
    public int reelNo;
    public List<int>? reel = [];
}
