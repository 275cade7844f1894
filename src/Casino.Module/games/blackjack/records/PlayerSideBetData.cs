namespace Casino.BlackJack.Records;

/// <summary>The data of "PlayerBetNotify": a seat's bets, kept for resuming.</summary>
public class PlayerSideBetData
{
    /// <summary>The perfect-pair bet, hundredths.</summary>
    public int playerSideBet;
    public int totalBet;

    /// <summary>The 21+3 bet, hundredths.</summary>
    public int plusThreeBet;
    public int betType;
    public int msgNumber;
    public int bet;
    public int seatNo;
}
