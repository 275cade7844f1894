/*
 * Numeric codes for how a hand ended, plus the negative InPlay, which HandState reports for as
 * long as the hand has no outcome.
 */
namespace Casino.DemoServer.Blackjack;

/// <summary>The hand result codes of the blackjack wire.</summary>
public static class ResultCodes
{
    public const int InPlay = -1;
    public const int Push = 1;
    public const int Blackjack = 2;
    public const int HigherTotal = 3;
    public const int Bust = 4;
    public const int LowerTotal = 5;
    public const int DealerBust = 6;
    public const int DealerBlackjack = 7;
    public const int Surrender = 9;
    public const int InsurancePaid = 10;
}
