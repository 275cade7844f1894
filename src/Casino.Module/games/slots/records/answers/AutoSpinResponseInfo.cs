namespace Casino.Slots;

/// <summary>"AutoPlayAllowed": whether auto play goes on.</summary>
public class AutoSpinResponseInfo
{
    public string? type = "message";
    public AutoSpinResponseInfoArgs? args = new();
}
