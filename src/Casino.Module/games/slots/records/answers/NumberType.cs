namespace Casino.Slots;

/// <summary>A numbered value of a spin answer (kept, not used); the number is 64-bit, unlike the blackjack one.</summary>
public class NumberType
{
    public int action;
    public long number;
    public int numberSubType;
    public int numberType;
}
