namespace Casino.Utilities;

/// <summary>The "args" of a server error.</summary>
public class ErrorResponseInfoArgs
{
    public string? messageType = "error";
    public ErrorResponseInfoData? data = new();
}
