namespace Casino.Roulette;

/// <summary>The table's preference suffixes (prefixed with the game name) and its sound key (used as it stands).</summary>
public class RouletteGameInfo
{
    public string TurboMode = string.Empty;
    public string Dragtobet = string.Empty;
    public string featuresShow = string.Empty;
    public string soundKey = string.Empty;
}
