namespace Casino.Engine;

/// <summary>
/// The module's one way out to the host app: a text message handed over as it is. The way in is
/// the module's message entry, which the host (or a channel's reader) calls on the loop's thread.
/// </summary>
public interface IHostChannel
{
    /// <summary>Hands one message to the host. May throw when the host side is gone.</summary>
    void Send(string message);
}
