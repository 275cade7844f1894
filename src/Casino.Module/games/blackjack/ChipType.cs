namespace Casino.BlackJack;

/// <summary>
/// One record of the round controller's undo stack: the seat of the spot (1 to 5 a seat, 0 the
/// dealer-pair spot, -1 the marker of a double of all bets or of a rebet), the spot (1 main, 2 21+3,
/// 3 perfect pair, 4 dealer pair; 0 in the marker) and the chip's value in hundredths (0 in the marker).
/// </summary>
public sealed record ChipType(int SeatNumber, int Type, long Amount)
{
    /// <summary>The seat of the marker record.</summary>
    public const int MarkerSeat = -1;

    /// <summary>The record pushed by a double of all bets or a rebet.</summary>
    public static readonly ChipType Marker = new(MarkerSeat, 0, 0);
}
