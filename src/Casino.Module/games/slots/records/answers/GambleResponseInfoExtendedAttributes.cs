namespace Casino.Slots;

/// <summary>A gamble answer's attributes, read key by key; the ladder's rungs arrive as one text of integers.</summary>
public class GambleResponseInfoExtendedAttributes
{
    /// <summary>1 card, 3 ladder.</summary>
    public int GambleIdentifier;
    public int CappedValue;
    public bool isHalfCollectEnabled;
    public int halfCollectedValue;
    public List<int>? Ladder_Values = [];
    public bool isMystryEnabled;
    public int win_Value;
    public int loss_Value;
    public int collect_Value;
}
