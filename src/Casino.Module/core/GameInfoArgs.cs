namespace Casino.Utilities;

/// <summary>The "args" of "loadGame". Amounts are integer hundredths of the currency unit.</summary>
public class GameInfoArgs
{
    /// <summary>Index into <see cref="positionalParamters"/> of the level or chip preselected at start.</summary>
    public int defaultBetIndex;
    public int maxBetAmount;
    public int maxSideBetAmount;
    public int minBetAmount;
    public int minSideBetAmount;

    /// <summary>How many game bundles the device cache may keep.</summary>
    public int unityGameBundleCount_LRU;

    /// <summary>The game's bet levels or chip values.</summary>
    public List<int>? positionalParamters = [];
    public GameInfoExtendedAttributes? extendedAttributes = new();
    public GameCurrencyDetails? gameCurrencyDetails = new();
    public string? gameName;

    /// <summary>Jurisdiction state of the player (such as "nj").</summary>
    public string? state_name = "default";
    public string? brandID = "default";
    public long accountBalance;
    public bool isBonusSpinGame;
    public bool hasUnfinishedGame;
    public bool hasSlotJackpotFeature = true;
}
