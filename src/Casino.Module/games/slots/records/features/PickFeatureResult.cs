namespace Casino.Slots;

/// <summary>The result of a pick feature round.</summary>
public class PickFeatureResult
{
    public List<PickWinDetail>? pickWinDetails = [];
    public int roundWin;
    public int tableBalance;
    public int totalFeatureWin;
}
