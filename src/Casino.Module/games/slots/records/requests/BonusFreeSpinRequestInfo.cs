namespace Casino.Slots;

/// <summary>"BonusSpinInfo": the host-granted offer the player chose to play.</summary>
public class BonusFreeSpinRequestInfo
{
    public string type = "message";
    public BonusFreeSpinRequestInfoArgs args = new();
}
