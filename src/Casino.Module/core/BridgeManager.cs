using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The module's one way out: every outbound message is logged here and handed to the host's
/// native entry, which on this platform is the host channel chosen by the program.
/// </summary>
public sealed class BridgeManager : Component
{
    /// <summary>The host's class that takes the module's messages.</summary>
    public const string HostClassName = "com.corvane.bridge.NotificationMessageCenter";

    /// <summary>Its static method, taking the message text as its only argument.</summary>
    public const string HostMethodName = "messageFromUnity";

    static BridgeManager()
    {
        Runtime.Resetting += static () => MessageSent = null;
    }

    /// <summary>
    /// Raised with every text after it went to the host, on the sender's thread. The local lobby
    /// watches it for the module's answers; a failing subscriber is logged and never stops a send.
    /// </summary>
    public static event Action<string>? MessageSent;

    /// <summary>Logs the text and passes it to the host unchanged.</summary>
    public static void SendMessageToIOS(string messageToHub)
    {
        if (messageToHub is null)
        {
            Log.Error("messageToNative: no text; nothing sent");
            return;
        }

        Log.Write(LogLevel.Info, "messageToNative: ", HostMessageLog.SafeForm(messageToHub));
        messageToAndroid(messageToHub);
        Subscribers.Raise(MessageSent, "Sent-message", handler => handler(messageToHub));
    }

    /// <summary>
    /// Calls the host's entry with the text. Nothing comes back on this path; when the host side is
    /// missing or fails, the error is logged and the text is lost (nothing is queued or retried).
    /// </summary>
    public static void messageToAndroid(string message)
    {
        var channel = HostChannel.Current;
        if (channel is null)
        {
            Log.Error("messageToAndroid: no host channel for " + HostClassName + "." + HostMethodName + "; message lost");
            return;
        }

        try
        {
            channel.Send(message);
        }
        catch (Exception exception)
        {
            Log.Error("messageToAndroid: " + HostClassName + "." + HostMethodName + " failed (" + exception.GetType().Name + ": " + exception.Message + "); message lost");
        }
    }
}
