namespace Casino.Slots;

/// <summary>An offer's attributes.</summary>
public class ExtendedAttributes
{
    public bool isWinSpin;
}
