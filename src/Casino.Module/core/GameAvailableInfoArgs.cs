namespace Casino.Utilities;

/// <summary>The "args" of "gameAvailable".</summary>
public class GameAvailableInfoArgs
{
    public string? gameName;

    /// <summary>Base address of the content bundles.</summary>
    public string? cloudFrontBaseUrl;
    public string? brandID;
}
