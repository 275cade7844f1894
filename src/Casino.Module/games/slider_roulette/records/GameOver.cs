namespace Casino.SliderGames.Roulette;

/// <summary>The balance and win at the end of a round.</summary>
public class GameOver
{
    public long tableBalance;
    public int totalWin;
}
