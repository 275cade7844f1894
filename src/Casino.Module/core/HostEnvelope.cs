using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// Reads the envelope every host and server message comes in: a JSON object with a string "type"
/// (the group) and an object "args"; a "message" also needs a "messageType". A text that is none
/// is dropped with one logged error that names the entry it came through.
/// </summary>
internal static class HostEnvelope
{
    /// <summary>The whole message and its group and "args"; false, logged as "<paramref name="entry"/>: dropped, …", otherwise.</summary>
    public static bool TryRead(
        string text,
        string entry,
        out OrderedDictionary<string, object?> totalData,
        out string messageGroup,
        out OrderedDictionary<string, object?> messageData)
    {
        totalData = [];
        messageGroup = string.Empty;
        messageData = [];
        if (!Json.TryParse(text, out var parsed, out var error))
        {
            Log.Error(entry + ": dropped, " + error);
            return false;
        }

        if (parsed is not OrderedDictionary<string, object?> whole)
        {
            Log.Error(entry + ": dropped, the message is not a JSON object");
            return false;
        }

        if (!whole.TryGetValue(Constants.MainMessageType, out var groupValue) || groupValue is not string group)
        {
            Log.Error(entry + ": dropped, \"type\" is missing or not a string");
            return false;
        }

        if (!whole.TryGetValue(Constants.MessageArgs, out var argsValue) || argsValue is not OrderedDictionary<string, object?> args)
        {
            Log.Error(entry + ": dropped, \"args\" is missing or not an object (type \"" + Log.Quote(group, 200) + "\")");
            return false;
        }

        totalData = whole;
        messageGroup = group;
        messageData = args;
        return true;
    }

    /// <summary>
    /// The message type: "" outside the group "message"; inside it the "messageType" value when it
    /// is a text, else null. False, logged, when a "message" has no "messageType" at all.
    /// </summary>
    public static bool TryReadMessageType(string messageGroup, OrderedDictionary<string, object?> messageData, string entry, out string? messageType)
    {
        messageType = string.Empty;
        if (messageGroup != Constants.Message)
        {
            return true;
        }

        if (!messageData.TryGetValue(Constants.SubMessageType, out var typeValue))
        {
            Log.Error(entry + ": dropped, a \"message\" without \"messageType\"");
            return false;
        }

        messageType = typeValue as string;
        return true;
    }
}
