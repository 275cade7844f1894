namespace Casino.Slots;

/// <summary>The scatter win of a spin.</summary>
public class ScatterDetails
{
    public List<int>? scatterCombination = [];
    public int scatterWinAmount;
}
