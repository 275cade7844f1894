namespace Casino.SliderGames.Roulette;

/// <summary>The "args" of a "BetLimitResponse".</summary>
public class BetLimitResponseInfoArgs
{
    public string? messageType = "BetLimitResponse";
    public BetLimitResponseInfoData? data = new();
}
