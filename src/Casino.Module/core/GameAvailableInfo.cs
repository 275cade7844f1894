namespace Casino.Utilities;

/// <summary>The host's "gameAvailable" request.</summary>
public class GameAvailableInfo
{
    public string? type = "gameAvailable";
    public GameAvailableInfoArgs? args = new();
}
