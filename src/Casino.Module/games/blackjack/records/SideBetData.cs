namespace Casino.BlackJack.Records;

/// <summary>The data of "BJSideBetResults"; only the first element settles the dealer-pair bet.</summary>
public class SideBetData
{
    public List<BJSideBetResult>? sideBetResult;
}
