namespace Casino.Utilities;

/// <summary>The blackjack table's answer to an accepted bet.</summary>
public class SetBet
{
    /// <summary>The table balance after the bet, in hundredths.</summary>
    public long balance;
}
