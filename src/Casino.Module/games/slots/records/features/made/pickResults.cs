namespace Casino.Slots;

/// <summary>One pick already made in an unfinished pick-a-tile round.</summary>
public class pickResults
{
    public int displayIdentifier;
    public int pickCellNumber;
    public int winAmount;
}
