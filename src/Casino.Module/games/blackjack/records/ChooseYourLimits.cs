namespace Casino.BlackJack.Records;

/// <summary>The stakes on offer: entry 2k the main-bet limits of stake k, entry 2k + 1 its side-bet limits.</summary>
public class ChooseYourLimits
{
    public List<betLimits>? betLimits;
}
