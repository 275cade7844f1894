namespace Casino.Slots;

/// <summary>The host's "bonusFreespinResponse": the free-spin offers granted to the player.</summary>
public class BonusFreeSpinResponseInfo
{
    public string? type = "message";
    public BonusFreeSpinResponseInfoArgs? args = new();
}
