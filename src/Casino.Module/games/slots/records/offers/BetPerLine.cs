namespace Casino.Slots;

/// <summary>An offer's bet.</summary>
public class BetPerLine
{
    public int amount;
    public string? currencyCode = string.Empty;
}
