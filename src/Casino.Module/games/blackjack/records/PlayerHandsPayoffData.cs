namespace Casino.BlackJack.Records;

/// <summary>One seat's results: element 0 the main hand, element 1 the split hand.</summary>
public class PlayerHandsPayoffData
{
    public List<PlayerHandInfo>? playerHandInfo;
    public int seatNumber;
    public int msgNumber;
}
