namespace Casino.Slots;

/// <summary>A wheel spin: the wedge's multiplier and the feature total so far.</summary>
public class PickResult
{
    public int displayIdentifier;
    public int pickCellNumber;
    public int winAmount;
}
