using Casino.BlackJack.Records;
using Casino.Engine;

namespace Casino.BlackJack;

/// <summary>The value of a card on the table; every card object carries one, and the manager makes loose ones.</summary>
public sealed class Card : Component
{
    public BJConstants.BJCardTypes cardType;
    public BJConstants.BJCardValues cardValue = BJConstants.BJCardValues.Card_Empty;
}
