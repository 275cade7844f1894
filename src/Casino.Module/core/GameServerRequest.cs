using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The envelope of a request to the game server, in the key order the wire expects:
/// {"type":"message","args":{"messageType":…,"data":…}}.
/// </summary>
public static class GameServerRequest
{
    /// <summary>The compact JSON text of a request of <paramref name="messageType"/> carrying <paramref name="data"/>.</summary>
    public static string Write(string messageType, object? data)
    {
        ArgumentNullException.ThrowIfNull(messageType);
        var args = new OrderedDictionary<string, object?>(2)
        {
            [Constants.SubMessageType] = messageType,
            ["data"] = data,
        };
        var message = new OrderedDictionary<string, object?>(2)
        {
            [Constants.MainMessageType] = Constants.Message,
            [Constants.MessageArgs] = args,
        };
        return Json.Serialize(message);
    }
}
