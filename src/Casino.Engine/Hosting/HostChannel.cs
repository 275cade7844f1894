namespace Casino.Engine;

/// <summary>
/// Where the module's outbound messages go. The program chooses the channel once at start (the
/// stdio host, the in-process host, a test's recorder); it is host configuration, so a runtime
/// reset keeps it.
/// </summary>
public static class HostChannel
{
    private static volatile IHostChannel? _current;

    /// <summary>The channel in use; null when none was set (messages are then logged as lost).</summary>
    public static IHostChannel? Current
    {
        get => _current;
        set => _current = value;
    }
}
