namespace Casino.SliderGames.Roulette;

/// <summary>The limit rows of a "BetLimitResponse".</summary>
public class BetLimitResponseInfoData
{
    public List<BetLimit>? betLimits = [];
}
