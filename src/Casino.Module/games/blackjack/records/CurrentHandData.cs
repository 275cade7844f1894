namespace Casino.BlackJack.Records;

/// <summary>The hand that just drew (after a split: the main hand, then the split hand).</summary>
public class CurrentHandData
{
    public List<HandInfo>? handInfo;
    public string? playerName;
    public int seatNo;
    public int msgNumber;
}
