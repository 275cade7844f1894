namespace Casino.Engine;

/// <summary>The global pause and volume of everything heard, for the current runtime.</summary>
public static class AudioListener
{
    /// <summary>While set, every source pauses except those that ignore the listener pause.</summary>
    public static bool Pause
    {
        get => AudioSystem.Current.ListenerPaused;
        set => AudioSystem.Current.ListenerPaused = value;
    }

    /// <summary>Master volume, 0 to 1.</summary>
    public static float Volume
    {
        get => AudioSystem.Current.ListenerVolume;
        set => AudioSystem.Current.ListenerVolume = value;
    }
}
