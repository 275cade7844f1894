namespace Casino.BlackJack.Records;

/// <summary>Results of single hands during play, or of the whole round.</summary>
public class MPBJGameResult
{
    public bool dealerBust;

    /// <summary>One per seat, in the order the results are shown.</summary>
    public List<PlayerHandsPayoffData>? playerHandsPayoffData;

    /// <summary>2 the round's final payoff, 4 results of single hands; -1 until the server says.</summary>
    public int resultType = -1;
    public int msgNumber;
}
