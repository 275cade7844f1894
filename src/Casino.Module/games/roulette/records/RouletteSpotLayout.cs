namespace Casino.Roulette;

/// <summary>One bet spot: its name (the spin request's key), its bet type and the numbers it covers.</summary>
public class RouletteSpotLayout
{
    public string? name;
    public int betType;
    public List<int>? numbers = [];
}
