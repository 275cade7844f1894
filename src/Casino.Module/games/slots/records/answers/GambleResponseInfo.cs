namespace Casino.Slots;

/// <summary>"GambleResponse": the result of a gamble step.</summary>
public class GambleResponseInfo
{
    public string? type = "message";
    public GambleResponseInfoArgs? args = new();
}
