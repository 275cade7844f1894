using Casino.BlackJack.Records;

namespace Casino.SliderBlackJack;

/// <summary>A card's suit and rank, made from a card index by <see cref="SBJBlackJackManager.GetCardForValue"/>.</summary>
public sealed class SBJCard
{
    public BJConstants.BJCardTypes cardType;
    public BJConstants.BJCardValues cardValue = BJConstants.BJCardValues.Card_Empty;
}
