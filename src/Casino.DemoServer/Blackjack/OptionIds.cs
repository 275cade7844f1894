namespace Casino.DemoServer.Blackjack;

/// <summary>The decision ids of the blackjack wire and the two insurance option sets.</summary>
public static class OptionIds
{
    public const int Hit = 3;
    public const int Stand = 4;
    public const int Surrender = 5;
    public const int Double = 6;
    public const int Split = 8;

    public const int InsuranceSet = -1;
    public const int EvenMoneySet = 11;
}
