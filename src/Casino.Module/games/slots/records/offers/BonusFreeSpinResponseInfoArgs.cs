/*
 * Sits between the BonusFreeSpinResponseInfo envelope and the offer list, naming the message.
 */
namespace Casino.Slots;

/// <summary>The args of "bonusFreespinResponse".</summary>
public class BonusFreeSpinResponseInfoArgs
{
    public string? messageType = "bonusFreespinResponse";
    public BonusFreeSpinResponseData? data = new();
}
