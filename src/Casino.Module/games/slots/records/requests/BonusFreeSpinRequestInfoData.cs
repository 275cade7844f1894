namespace Casino.Slots;

/// <summary>The body of "BonusSpinInfo": a copy of the chosen offer.</summary>
public class BonusFreeSpinRequestInfoData
{
    public int userBonusSpinId;
    public int totalSpins;
    public int availableSpins;
    public BetPerLineRequest betPerLine = new();
    public string accountCurrency = string.Empty;
    public long expiryDate;
    public string bonusSpinName = string.Empty;

    /// <summary>A whole number on the server's side, written as a JSON number.</summary>
    public double totalWin;
    public ExtendedAttributesRequest extendedAttributes = new();
}
