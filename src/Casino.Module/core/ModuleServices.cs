using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// Calls from the host bridge into services that are wired in by their own components (sound,
/// music, localisation, game loading, content delivery, the lobby's error popup). Each hook starts
/// as a no-op that logs once that nothing is wired, so the bridge's calls and their order stand
/// before the services do; a service sets its hook when it comes up.
/// </summary>
/// <remarks>A runtime reset puts every hook back to its no-op.</remarks>
public static class ModuleServices
{
    private static readonly HashSet<string> Reported = [];

    static ModuleServices()
    {
        Runtime.Resetting += RestoreDefaults;
        RestoreDefaults();
    }

    /// <summary>Stops every pausable sound effect (sound manager).</summary>
    public static Action StopAllPausableSounds { get; set; } = null!;

    /// <summary>Mutes (true) or unmutes the current music (music manager).</summary>
    public static Action<bool> SetMusicMuteStatus { get; set; } = null!;

    /// <summary>Fades the current music out and forgets it (music manager).</summary>
    public static Action StopMusic { get; set; } = null!;

    /// <summary>Changes the live localisation to a language code, raising its change notification when asked; does nothing without a localisation manager.</summary>
    public static Action<string?, bool> ChangeLanguage { get; set; } = null!;

    /// <summary>The live localisation's text for a key; "" without a localisation manager.</summary>
    public static Func<string, string> GetLocalizedText { get; set; } = null!;

    /// <summary>Switches full-screen mode (the platform screen).</summary>
    public static Action<bool> SetFullScreen { get; set; } = null!;

    /// <summary>The orientation policy that follows the device's auto-rotation setting.</summary>
    public static Action<GameManager> InitLandscapeSupport { get; set; } = null!;

    /// <summary>Handles "gameAvailable": (game identifier, content base address, brand).</summary>
    public static Action<GameManager, string?, string?, string?> CheckGameAvailability { get; set; } = null!;

    /// <summary>Handles "loadGame" with the whole parsed envelope.</summary>
    public static Action<GameManager, OrderedDictionary<string, object?>> StartGame { get; set; } = null!;

    /// <summary>Handles "unloadGame" (and the games' exit buttons).</summary>
    public static Action<GameManager> UnloadGame { get; set; } = null!;

    /// <summary>Handles "unityClose".</summary>
    public static Action<GameManager> CloseUnity { get; set; } = null!;

    /// <summary>Applies a forced orientation id (1 portrait, 2 landscape, 3 automatic).</summary>
    public static Action<GameManager, int> ForceChangeOrientation { get; set; } = null!;

    /// <summary>Starts fetching the content-delivery manifest from an address.</summary>
    public static Action<string> InitFetchCloudFrontJson { get; set; } = null!;

    /// <summary>Shows a server error received in the start scene in the lobby's error popup, if the scene has one.</summary>
    public static Action<ErrorResponseInfo> ShowLobbyError { get; set; } = null!;

    /// <summary>Puts every hook back to its no-op.</summary>
    public static void RestoreDefaults()
    {
        lock (Reported)
        {
            Reported.Clear();
        }

        StopAllPausableSounds = () => NotWired(nameof(StopAllPausableSounds));
        SetMusicMuteStatus = _ => NotWired(nameof(SetMusicMuteStatus));
        StopMusic = () => NotWired(nameof(StopMusic));
        ChangeLanguage = (_, _) => NotWired(nameof(ChangeLanguage));
        GetLocalizedText = _ =>
        {
            NotWired(nameof(GetLocalizedText));
            return string.Empty;
        };
        SetFullScreen = _ => NotWired(nameof(SetFullScreen));
        InitLandscapeSupport = _ => NotWired(nameof(InitLandscapeSupport));
        CheckGameAvailability = (_, _, _, _) => NotWired(nameof(CheckGameAvailability));
        StartGame = (_, _) => NotWired(nameof(StartGame));
        UnloadGame = _ => NotWired(nameof(UnloadGame));
        CloseUnity = _ => NotWired(nameof(CloseUnity));
        ForceChangeOrientation = (_, _) => NotWired(nameof(ForceChangeOrientation));
        InitFetchCloudFrontJson = _ => NotWired(nameof(InitFetchCloudFrontJson));
        ShowLobbyError = _ => NotWired(nameof(ShowLobbyError));
    }

    private static void NotWired(string hook)
    {
        bool first;
        lock (Reported)
        {
            first = Reported.Add(hook);
        }

        if (first)
        {
            Log.Debug("ModuleServices: " + hook + " is not wired yet; call ignored");
        }
    }
}
