namespace Casino.Utilities;

/// <summary>
/// A subscriber of <see cref="GameManager.OnServerMessageReceived"/>: the message group, the whole
/// parsed message, its message type ("" for groups other than "message"; null when the message's
/// "messageType" is not a string) and the parsed "args".
/// </summary>
public delegate void ServerMessageHandler(
    string messageGroup,
    OrderedDictionary<string, object?> totalData,
    string? messageType,
    OrderedDictionary<string, object?> messageData);
