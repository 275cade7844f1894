/*
 * Describes one entry of BonusFreeSpinResponseData; BonusFreeSpinRequestInfoData has the same
 * field names for sending the chosen offer back.
 */
namespace Casino.Slots;

/// <summary>One host-granted free-spin offer.</summary>
public class bonusSpins
{
    public int userBonusSpinId;
    public int totalSpins;
    public int availableSpins;
    public BetPerLine? betPerLine = new();
    public string? accountCurrency = string.Empty;

    /// <summary>Unix time in milliseconds.</summary>
    public long expiryDate;
    public string? bonusSpinName = string.Empty;
    /// <summary>
    /// An int here, but a double in BonusFreeSpinRequestInfoData.
    /// </summary>
    public int totalWin;
    public ExtendedAttributes? extendedAttributes = new();
}
