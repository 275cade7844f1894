namespace Casino.Utilities;

/// <summary>The resumed bet-limit choice of an unfinished blackjack game (in <see cref="number"/>).</summary>
public class NumberType
{
    public int action;
    public int number;
    public int numberSubType;
    public int numberType;
}
