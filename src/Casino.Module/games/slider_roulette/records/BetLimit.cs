namespace Casino.SliderGames.Roulette;

/// <summary>The limits of one bet type (a <c>RouletteBetType</c> id), in hundredths.</summary>
public class BetLimit
{
    public int betId;
    public int minBet;
    public int maxBet;
}
