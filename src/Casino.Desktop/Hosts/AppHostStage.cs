namespace Casino.Desktop.Hosts;

/// <summary>Where the in-process host stands on a game's road, for its log and the window.</summary>
public enum AppHostStage
{
    /// <summary>Waiting for the module's "initialised".</summary>
    Starting,

    /// <summary>The manifest's location was sent; waiting for "requestForGameAvailability".</summary>
    WaitingForManifest,

    /// <summary>No game open; the game choice is up to the player (or --game).</summary>
    ChoosingGame,

    /// <summary>"gameAvailable" sent; waiting for the answer.</summary>
    CheckingGame,

    /// <summary>The game's bundle is being downloaded.</summary>
    Downloading,

    /// <summary>"loadGame" sent; waiting for "gameLoaded".</summary>
    LoadingGame,

    /// <summary>The game is loaded.</summary>
    Playing,
}
