namespace Casino.BlackJack.Records;

/// <summary>The offer of insurance or even money to one seat.</summary>
public class MPBJInsuranceResponse
{
    /// <summary>The offer stands; false makes the message a no-op.</summary>
    public bool insuranceValid;

    /// <summary>11 even money; any other value insurance.</summary>
    public int optionSetId;
    public int seatNumber;
    public int msgNumber;
}
