namespace Casino.Slots;

/// <summary>"NewGameResponse": the result of a spin.</summary>
public class SpinResponseInfo
{
    public string? type = "message";
    public SpinResponseInfoArgs? args = new();
}
