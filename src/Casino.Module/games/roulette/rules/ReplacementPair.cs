namespace Casino.Roulette;

/// <summary>A placeholder as written in the rules HTML ("{maxBet_0}") and the text shown in its place.</summary>
public sealed class ReplacementPair(string oldValue, string newValue)
{
    public string oldValue = oldValue;

    public string newValue = newValue;
}
