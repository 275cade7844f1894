namespace Casino.Slots;

/// <summary>The state of the host-granted free spins being played.</summary>
public class BonusSpinDetails
{
    public int totalSpins;
    public int availableSpins;
    public int totalWin;
    public string? accountCurrency = string.Empty;
    public bool isBonusSpinsCompleted;
    public int userBonusSpinId;
    public string? bonusSpinName = string.Empty;
    public List<UnfinishedBFSGames>? unfinishedBFSGames = [];
}
