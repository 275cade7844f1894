namespace Casino.Slots;

/// <summary>One jackpot pool, named as one of the five levels of <see cref="SlotConstants"/>.</summary>
public class JpPoolInfo
{
    public string? jackpotName = string.Empty;
    public int poolAmount;
}
