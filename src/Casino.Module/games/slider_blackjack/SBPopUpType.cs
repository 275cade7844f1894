namespace Casino.SliderBlackJack;

/// <summary>Kinds of the timed result banner.</summary>
public enum SBPopUpType
{
    kBusted = 1,
    kBlackJack = 2,
    kPush = 3,
}
