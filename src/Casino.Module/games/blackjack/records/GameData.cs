namespace Casino.BlackJack.Records;

/// <summary>One seat of a round: its hands (index 0 the main hand, 1 the split hand).</summary>
public class GameData
{
    public List<HandInfo>? handInfo;
    public string? playerName;

    /// <summary>The seat, 1 to 5.</summary>
    public int seatNo;
    public int msgNumber;
}
