namespace Casino.BlackJack.Records;

/// <summary>One hand's result. Amounts are hundredths.</summary>
public class PlayerHandInfo
{
    public int betOnHand;
    public int handIndex;

    /// <summary>Result code (-2 nothing to settle, -1 in play, 1 push, 2 and 14 blackjack, …).</summary>
    public int handResult;
    public int totalWin;

    /// <summary>What the hand is paid; for code 10 the insurance or even-money payout.</summary>
    public int winOnHand;
    public int msgNumber;
}
