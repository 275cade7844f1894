using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// Plays the host's part when the module runs without one: it delivers a text to the game
/// manager's message entry as if the host had sent it, or, with no game manager, hands a canned
/// game-server message straight to the caller's handler. Every answer it delivers is a text its
/// caller supplies; it adds nothing of its own.
/// </summary>
public sealed class LocalBridgeManager : Component
{
    /// <summary>Name of the persistent object made on first use.</summary>
    public const string ObjectName = "LocalBridgeManager";

    private static LocalBridgeManager? _instance;

    static LocalBridgeManager()
    {
        Runtime.Resetting += static () => _instance = null;
    }

    /// <summary>The bridge, made on a persistent object of its own the first time it is asked for.</summary>
    public static LocalBridgeManager Instance
    {
        get
        {
            if (_instance == null)
            {
                var owner = new SceneObject(ObjectName);
                SceneObject.DontDestroyOnLoad(owner);
                _instance = owner.AddComponent<LocalBridgeManager>();
            }

            return _instance;
        }
    }

    /// <summary>
    /// Asks the module for a game as the host would: a "gameAvailable" with the content-delivery
    /// handler's base address and brand. Without a game manager nothing happens (false).
    /// </summary>
    public bool GetGameAvailableRequest(string nameOfGame)
    {
        var handler = CloudFrontUrlHandler.Instance;
        var args = new OrderedDictionary<string, object?>(3)
        {
            ["gameName"] = nameOfGame,
            ["cloudFrontBaseUrl"] = handler?.CloudFrontBaseUrl,
            ["brandID"] = handler?.BrandID ?? "kotr",
        };
        var message = new OrderedDictionary<string, object?>(2)
        {
            [Constants.MainMessageType] = Constants.GameAvailable,
            [Constants.MessageArgs] = args,
        };
        return SendMessage(Json.Serialize(message));
    }

    /// <summary>
    /// Delivers a canned message. With a game manager the text goes to its message entry, and the
    /// event reaches every subscriber (the handler only if it subscribed). Without one, the text is
    /// parsed and handed to <paramref name="OnServerMessageReceived"/> with the event's four
    /// arguments; a text that is no message envelope is dropped with a logged error. Without game
    /// manager and handler nothing happens.
    /// </summary>
    public void GetResponse(string jsonResponse, ServerMessageHandler? OnServerMessageReceived = null)
    {
        if (SendMessage(jsonResponse) || OnServerMessageReceived is null)
        {
            return;
        }

        if (jsonResponse is null)
        {
            Log.Error("LocalBridgeManager.GetResponse: no text; dropped");
            return;
        }

        const string Entry = "LocalBridgeManager.GetResponse";
        if (!HostEnvelope.TryRead(jsonResponse, Entry, out var totalData, out var messageGroup, out var messageData)
            || !HostEnvelope.TryReadMessageType(messageGroup, messageData, Entry, out var messageType))
        {
            return;
        }

        try
        {
            OnServerMessageReceived(messageGroup, totalData, messageType, messageData);
        }
        catch (Exception exception)
        {
            Log.Exception("LocalBridgeManager.GetResponse: the handler failed on \"" + messageGroup + "\"", exception);
        }
    }

    /// <summary>Hands the text to the game manager's message entry; false when there is none.</summary>
    internal static bool SendMessage(string message)
    {
        if (GameManager.instance is not { } manager)
        {
            return false;
        }

        manager.messageFromNative(message);
        return true;
    }
}
