using Casino.Engine;

namespace Casino.SliderBlackJack;

/// <summary>
/// The card index of a card object on a slider hand, kept whatever the object is named (a resumed
/// card is "card7", a revealed one "7"), so that any pair can be split. −1 is a face-down card.
/// </summary>
public sealed class SBJHandCard : Component
{
    public int cardIndex = -1;
}
