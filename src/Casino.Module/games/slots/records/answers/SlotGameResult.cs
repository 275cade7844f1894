namespace Casino.Slots;

/// <summary>The spin's wins and the balance after it.</summary>
public class SlotGameResult
{
    public ScatterDetails? scatterDetails = new();
    public long tableBalance;
    public int totalSlotWinAmount;
    public List<WinningLine>? winningLines = [];
}
