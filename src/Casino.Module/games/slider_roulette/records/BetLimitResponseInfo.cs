/*
 * Nests the bet limits under args, with defaults already filled in.
 */
namespace Casino.SliderGames.Roulette;

/// <summary>The "BetLimitResponse" envelope.</summary>
public class BetLimitResponseInfo
{
    public string? type = "message";
    public BetLimitResponseInfoArgs? args = new();
}
