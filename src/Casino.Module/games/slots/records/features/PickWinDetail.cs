namespace Casino.Slots;

/// <summary>One pick of a feature result.</summary>
public class PickWinDetail
{
    public int winAmount;
    public int winningPick;
    public int winningPickCount;
}
