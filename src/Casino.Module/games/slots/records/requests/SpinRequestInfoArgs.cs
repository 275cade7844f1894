namespace Casino.Slots;

/// <summary>The args of "NewSpinRequest".</summary>
public class SpinRequestInfoArgs
{
    public string messageType = "NewSpinRequest";
    public SpinRequestInfoData data = new();
}
