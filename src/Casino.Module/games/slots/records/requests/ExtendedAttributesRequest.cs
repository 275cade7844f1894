namespace Casino.Slots;

/// <summary>The offer's attributes as sent back to the server.</summary>
public class ExtendedAttributesRequest
{
    public bool isWinSpin;
}
