namespace Casino.Utilities;

/// <summary>The host's "loadGame" envelope: the start data every game reads (filled by field name).</summary>
public class GameInfo
{
    public string? type = "loadGame";
    public GameInfoArgs? args = new();
}
