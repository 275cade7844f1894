/*
 * Holds one line's win; SlotGameResult lists these beside the scatter win.
 */
namespace Casino.Slots;

/// <summary>One paying line.</summary>
public class WinningLine
{
    public int lineNumber;
    public int lineWinAmount;
    public List<int>? winningCombination = [];
}
