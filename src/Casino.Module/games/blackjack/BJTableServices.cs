using Casino.Engine;

namespace Casino.BlackJack;

/// <summary>
/// The presentation services the blackjack manager calls (effects by clip name, the error popup),
/// as hooks that the services set when they come up. Each starts as a no-op that logs once.
/// </summary>
/// <remarks>A runtime reset puts every hook back to its no-op.</remarks>
public static class BJTableServices
{
    private static readonly HashSet<string> Reported = [];

    static BJTableServices()
    {
        Runtime.Resetting += RestoreDefaults;
        RestoreDefaults();
    }

    /// <summary>Plays the effect of that name (the asset mapper's clip through the sound manager).</summary>
    public static Action<string> PlayEffect { get; set; } = null!;

    /// <summary>Fills a made error popup with the parsed "data" of a server error and the currency symbol.</summary>
    public static Action<SceneObject, OrderedDictionary<string, object?>, string?> FillErrorPopup { get; set; } = null!;

    /// <summary>Puts every hook back to its no-op.</summary>
    public static void RestoreDefaults()
    {
        lock (Reported)
        {
            Reported.Clear();
        }

        PlayEffect = _ => NotWired(nameof(PlayEffect));
        FillErrorPopup = (_, _, _) => NotWired(nameof(FillErrorPopup));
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
            Log.Debug("BJTableServices: " + hook + " is not wired yet; call ignored");
        }
    }
}
