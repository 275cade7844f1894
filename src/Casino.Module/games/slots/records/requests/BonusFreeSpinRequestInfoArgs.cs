/*
 * Forms the middle layer between the BonusFreeSpinRequestInfo envelope and the offer's fields.
 */
namespace Casino.Slots;

/// <summary>The args of "BonusSpinInfo".</summary>
public class BonusFreeSpinRequestInfoArgs
{
    public string messageType = "BonusSpinInfo";
    public BonusFreeSpinRequestInfoData data = new();
}
