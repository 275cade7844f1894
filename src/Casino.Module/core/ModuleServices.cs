using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// Calls from the host bridge into services that are wired in by their own components or layers
/// (sound, music, localisation, tweens, the platform screen, the lobby's error popup). Each hook starts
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

    /// <summary>
    /// Changes the live localisation to a language code, raising its change notification when asked
    /// (the host's language: only when it is another than the one in force); does nothing without a
    /// localisation manager.
    /// </summary>
    public static Action<string?, bool> ChangeLanguage { get; set; } = null!;

    /// <summary>The live localisation's text for a key; "" without a localisation manager.</summary>
    public static Func<string, string> GetLocalizedText { get; set; } = null!;

    /// <summary>Switches full-screen mode (the platform screen).</summary>
    public static Action<bool> SetFullScreen { get; set; } = null!;

    /// <summary>Keeps the screen from sleeping while the module runs (the platform screen).</summary>
    public static Action KeepScreenAwake { get; set; } = null!;

    /// <summary>
    /// The platform part of the orientation policy, run while no orientation is forced: follow the
    /// device's auto-rotation setting, or fix the current orientation when it is off.
    /// </summary>
    public static Action<GameManager> InitLandscapeSupport { get; set; } = null!;

    /// <summary>Sets the screen for a forced orientation id the game manager accepted (1 portrait, 2 landscape left, 3 automatic).</summary>
    public static Action<GameManager, int> ForceChangeOrientation { get; set; } = null!;

    /// <summary>Stops the current music (music manager).</summary>
    public static Action StopMusic { get; set; } = null!;

    /// <summary>The sound manager's first preloaded clip, the fallback of a clip name a bundle lacks; null without one.</summary>
    public static Func<AudioClip?> GetFirstPreloadedClip { get; set; } = null!;

    /// <summary>Completes and kills every running tween, then resets the tween library (pools and settings included).</summary>
    public static Action CompleteAndResetTweens { get; set; } = null!;

    /// <summary>Shows a server error received in the start scene in the lobby's error popup, if the scene has one (its <see cref="LobbyErrorHandler"/>).</summary>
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
        ChangeLanguage = (_, _) => NotWired(nameof(ChangeLanguage));
        GetLocalizedText = _ =>
        {
            NotWired(nameof(GetLocalizedText));
            return string.Empty;
        };
        SetFullScreen = on => Screen.FullScreen = on;
        KeepScreenAwake = () => Screen.SleepTimeout = Screen.NeverSleep;
        InitLandscapeSupport = _ => OrientationPolicy.FollowDeviceSetting();
        ForceChangeOrientation = (_, id) => OrientationPolicy.Force(id);
        StopMusic = () => NotWired(nameof(StopMusic));
        GetFirstPreloadedClip = () =>
        {
            NotWired(nameof(GetFirstPreloadedClip));
            return null;
        };
        CompleteAndResetTweens = static () =>
        {
            Tweens.CompleteAll();
            Tweens.Reset();
        };
        ShowLobbyError = static info =>
        {
            if (SceneObject.FindFirst<LobbyErrorHandler>() is { } handler)
            {
                handler.ShowErrorMessage(info);
            }
            else
            {
                NotWired(nameof(ShowLobbyError));
            }
        };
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
