namespace Casino.BlackJack.Records;

/// <summary>The turn passes to another seat.</summary>
public class CurrentSeatNumber
{
    public int currentSeatNumber;
    public int msgNumber;
}
