namespace Casino.BlackJack.Records;

/// <summary>The variant of the premium table, from the game identifier.</summary>
public enum GameType
{
    Nyrapremiumblackjackprosp_694 = 0,
    Nyramhpremiumblackjack_421 = 1,
    NyrablackJackPro = 2,
}
