namespace Casino.BlackJack.Records;

/// <summary>One seat's side-bet outcome. Wins are hundredths, 0 when lost.</summary>
public class BJSideBetResult
{
    public int seatNo;
    public int dealerPairWinAmount;
    public int playerPairWinAmount;
    public int plusThreeWinAmount;

    /// <summary>-1 when no pair bet was placed; above 0 the winning pair kind.</summary>
    public int pairSideBetResultIdentifier;

    /// <summary>-1 when no 21+3 bet was placed; above 0 the winning 21+3 kind.</summary>
    public int plusThreeSideBetResultIdentifier;
}
