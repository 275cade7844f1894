namespace Casino.Utilities;

/// <summary>A game-server error: {"type":"message","args":{"messageType":"error","data":{…}}}.</summary>
/// <remarks>
/// On the wire "actions" is an object of caption to action id, which the record reader cannot put
/// into the list; <see cref="GameManager.SetAdditionalErrorResponseInfos"/> converts it.
/// </remarks>
public class ErrorResponseInfo
{
    public string? type = "message";
    public ErrorResponseInfoArgs? args = new();

    /// <summary>Appends a button with this caption and action id.</summary>
    public void AddAction(string name, int actionID)
    {
        args ??= new ErrorResponseInfoArgs();
        args.data ??= new ErrorResponseInfoData();
        args.data.actions ??= [];
        args.data.actions.Add(new ErrorResponseInfoAction { buttonName = name, buttonActionID = actionID });
    }
}
