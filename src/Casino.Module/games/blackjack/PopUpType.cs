namespace Casino.BlackJack;

/// <summary>Kinds of result banner.</summary>
public enum PopUpType
{
    kBusted = 1,
    kBlackJack = 2,
    kPush = 3,
    kLost = 4,
}
