namespace Casino.Slots;

/// <summary>The jackpot winners of the last spin or gamble answer.</summary>
public class JackpotWinnerInfo
{
    public List<JPWinnerInfo>? JPWinnerInfo = [];
}
