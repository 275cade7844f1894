namespace Casino.Roulette;

/// <summary>The whole "RouletteNewGameResponse" envelope; never read as such.</summary>
public class WinResponse
{
    public string? type;
    public WinArgs? args;
}
