namespace Casino.Slots;

/// <summary>The amount of a jackpot win.</summary>
public class JPWinAmount
{
    public int amount;
    public string? currencyCode = string.Empty;
}
