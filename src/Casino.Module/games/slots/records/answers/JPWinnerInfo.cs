namespace Casino.Slots;

/// <summary>One jackpot winner, read key by key.</summary>
public class JPWinnerInfo
{
    public string? gameName = string.Empty;
    public int jackpotInstanceId;

    /// <summary>1 to 5; the level less one is the jackpot type.</summary>
    public int jackpotLevel;
    public JPMessage? message = new();
    public JPWinAmount? winAmount = new();
}
