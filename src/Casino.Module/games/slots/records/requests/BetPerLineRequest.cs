namespace Casino.Slots;

/// <summary>The offer's bet as sent back to the server.</summary>
public class BetPerLineRequest
{
    public int amount;
    public string currencyCode = string.Empty;
}
