namespace Casino.BlackJack.Records;

/// <summary>One hand as the server sees it. Amounts are hundredths.</summary>
public class HandInfo
{
    /// <summary>The hand's main stake now, doubles included.</summary>
    public int betOnHand;

    /// <summary>The hand's total; over 21 means busted.</summary>
    public int cardSum;

    /// <summary>The hand's cards as card indexes, in the order dealt.</summary>
    public List<int>? cards;

    /// <summary>0 the main hand, 1 the split hand.</summary>
    public int handIndex;

    /// <summary>Result code; -1 while the hand is in play.</summary>
    public int handResult;

    /// <summary>The main stake as placed before the deal.</summary>
    public int initialBetOnHand;
    public int insuranceBet;
    public int payoff;

    /// <summary>When above 0, the lower total with every ace counted 1 (shown as "7/17").</summary>
    public int cardSumAce1;
    public int msgNumber;
}
