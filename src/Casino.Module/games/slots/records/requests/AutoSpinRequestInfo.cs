namespace Casino.Slots;

/// <summary>"enableAutoPlay": starts or stops auto play on the server.</summary>
public class AutoSpinRequestInfo
{
    public string type = "message";
    public AutoSpinRequestInfoArgs args = new();
}
