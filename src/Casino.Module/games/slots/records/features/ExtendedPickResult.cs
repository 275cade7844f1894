namespace Casino.Slots;

/// <summary>A picked tile: free spins and multiplier won.</summary>
public class ExtendedPickResult
{
    public int displayIdentifier;
    public int extendedDisplayIdentifier;
    public int pickCellNumber;
    public int winAmount;
}
