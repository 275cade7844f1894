namespace Casino.BlackJack;

/// <summary>How many cards a hand's latest record brought: one for the hand, or one for each of two split hands.</summary>
public enum CardDrawType
{
    OneCard = 0,
    TwoCard = 1,
}
