namespace Casino.Slots;

/// <summary>"NewSpinRequest": one spin of the base game.</summary>
public class SpinRequestInfo
{
    public string type = "message";
    public SpinRequestInfoArgs args = new();
}
