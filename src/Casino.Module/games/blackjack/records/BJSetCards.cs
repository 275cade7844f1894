namespace Casino.BlackJack.Records;

/// <summary>The dealer's hand at the end of the players' turns.</summary>
public class BJSetCards
{
    public int betOnHand;

    /// <summary>The dealer's final total (despite its name).</summary>
    public int cardCount;

    /// <summary>All the dealer's cards: 0 the up card, 1 the hole card, then the cards drawn.</summary>
    public List<int>? cards;
    public int dealerOrPlayer;
    public int handIndex;
    public int msgNumber;
}
