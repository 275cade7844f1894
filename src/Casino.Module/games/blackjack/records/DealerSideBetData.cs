namespace Casino.BlackJack.Records;

/// <summary>The data of "DealerBetNotify": the dealer-pair bet, kept for resuming.</summary>
public class DealerSideBetData
{
    /// <summary>Hundredths; a negative value counts as none.</summary>
    public int dealerSideBet;
    public int betType;
    public int msgNumber;
}
