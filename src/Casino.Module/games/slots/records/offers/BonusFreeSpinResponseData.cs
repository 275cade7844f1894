namespace Casino.Slots;

/// <summary>The offers, in the host's order.</summary>
public class BonusFreeSpinResponseData
{
    public List<bonusSpins>? bonusSpins = [];
}
