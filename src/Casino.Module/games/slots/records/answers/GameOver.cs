namespace Casino.Slots;

/// <summary>The round is over: the balance after it and its total win.</summary>
public class GameOver
{
    public long tableBalance;
    public int totalWin;
}
