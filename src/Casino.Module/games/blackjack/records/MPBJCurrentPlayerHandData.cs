namespace Casino.BlackJack.Records;

/// <summary>The data of "currentHandData": the current hand after a hit, double or split.</summary>
public class MPBJCurrentPlayerHandData
{
    /// <summary>Only element 0 is read.</summary>
    public List<CurrentHandData>? currentHandData;

    /// <summary>The seat that plays after this card.</summary>
    public int currentSeatNumber;
    public int currentHandIndex;
}
