namespace Casino.SliderBlackJack;

/// <summary>One step of the table's undo list: a chip placed, or a double-all or rebet step.</summary>
public sealed class SBJChipType
{
    /// <summary>Seat of a double-all or rebet step.</summary>
    public const int WholeTableStep = -1;

    /// <summary>Whole hundredths.</summary>
    public long amount;

    /// <summary>The stack it went on: 0 main bet, 1 side bet.</summary>
    public int type;

    /// <summary>0 the dealer, 1 the player, <see cref="WholeTableStep"/> a double-all or rebet step.</summary>
    public int seatNumber;

    public SBJChipType()
    {
    }

    public SBJChipType(int seatNumber, long amount, int type)
    {
        this.seatNumber = seatNumber;
        this.amount = amount;
        this.type = type;
    }

    /// <summary>The step doubled or rebet every bet at once rather than placing one chip.</summary>
    public bool IsWholeTableStep => seatNumber == WholeTableStep;
}
