using System.Globalization;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The shared state of one running slot game: the machine's size and symbol ids (scene values of
/// the title), the bet and balance, the spin, free-spin, auto-spin and gamble values the screens
/// and the server conversation read and write, and the player's stored sound and quick-spin
/// switches (keyed by the game identifier).
/// </summary>
public class SlotGlobals : Component
{
    public const string VolumeLevelSuffix = "VOLUME_LEVEL";
    public const string VolumeMutedSuffix = "VOLUME_MUTED";
    public const string SoundEffectsSuffix = "SOUND_EFFECTS";
    public const string AmbientEffectsSuffix = "AMBIENT_EFFECTS";
    public const string QuickSpinSuffix = "QUICK_SPIN";

    private static SlotGlobals? _instance;

    /// <summary>Raised on each gamble answer; a gamble screen subscribes before its request and unsubscribes in the callback.</summary>
    public Action? OnGambleResponseAction;

    /// <summary>The game identifier, from the start data; prefix of every stored switch.</summary>
    public string nameOfGame = string.Empty;

    public int noOfLines;
    public int NumberOfReels;
    public int NumberOfRows;
    public int RowCountForTileMapping = 4;
    public int TotalNumberOfTiles;
    public int TopRowId;

    /// <summary>Multiples of the total bet from which a win is big and super big.</summary>
    public int BigWinThreshold = 20;
    public int SuperBigWinThreshold = 40;

    public int Wild;
    public int Scatter = 12;
    public int MinimumScatterSymbolCount = 4;

    /// <summary>Anticipation symbol id; -1 none.</summary>
    public int Sym_Anticipation = -1;
    public int MinimumAnticipationSymbolCount = 2;
    public int TileSize;
    public int TileSizeOffset;

    /// <summary>The selected bet level in hundredths.</summary>
    public int betPerLineAmount;
    public int numberOfBetLine = 1024;

    /// <summary>The wallet balance shown, in hundredths.</summary>
    public long balanceAmount;

    /// <summary>The resource file has one variant per start-data state.</summary>
    public bool AutoSpinResponseWithStates;

    public bool IsStickyWildFeatureAvaliable;

    /// <summary>The title offers a gamble, and the player's gamble switch.</summary>
    public bool IsGambleFeatureAvaliable;
    public bool IsScatterAnimation;
    public bool IsScatterMultipleSymbols;
    public bool IsAnticipationAvailable;
    public bool DisableAnticipationOnSymbol;
    public bool ReelSpeedSlowDown;
    public bool IsMultipleSoundsAvailable = true;

    public bool IsFreeSpinTriggered;
    public bool IsDoingFreeSpin;
    public bool IsDoingBonusFreeSpin;
    public bool IsDoingBonusWinSpin;
    public bool IsFreeSpinRoundFinished;
    public bool IsAutoSpinning;
    public bool IsAutoSpinTillFeatureTrigger;
    public bool IsBigWinAvailable;
    public bool IsSuperBigWinAvailable;

    /// <summary>Index of the chosen host-granted offer; -1 none.</summary>
    public int BonusFreeSpinId = -1;
    public int BfsAvailableSpinsForUnityOnly;
    public int TotalFreeSpinWinAmount;

    public int autoSpinCount;
    public int maxAutoSpinCount = 5;

    /// <summary>-1: no win target.</summary>
    public int autoSpinWinTarget = -1;
    public int autoSpinLossLimit;

    /// <summary>Reel-set index of the last spin answer.</summary>
    public int reelSetIndexId;

    public int gambleRound;

    /// <summary>0 none, 1 red, 2 black.</summary>
    public int selectedCard;
    public int gambleAmount;

    /// <summary>0 gamble, 1 collect, 2 half collect.</summary>
    public int collectType;
    public int gambleType;

    /// <summary>The amount now at stake in a gamble.</summary>
    public int winAmount;
    public int halfCollectedValue;
    public int cappedValue;
    public int lossValue;
    public int winValue;
    public bool isHalfCollectEnabled;
    public bool isMysteryEnabled;
    public bool isInstantiated;

    /// <summary>Cards drawn in the card gamble.</summary>
    public List<int> previousCards = [];

    private int _featureRound;
    private Information? _information;
    private SlotGameUI? _screen;

    static SlotGlobals()
    {
        Runtime.Resetting += static () => _instance = null;
    }

    /// <summary>The scene's one game state, found on first use and kept; it can also be set.</summary>
    public static SlotGlobals? Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = SceneObject.FindFirst<SlotGlobals>();
            }

            return _instance;
        }
        set => _instance = value;
    }

    /// <summary>The conversation whose records this state reads: the one set here, else the scene's.</summary>
    public Information? Information
    {
        get => _information != null ? _information : Information.Instance;
        set => _information = value;
    }

    /// <summary>The game screen: the one set here, else the scene's.</summary>
    public SlotGameUI? Screen
    {
        get => _screen != null ? _screen : SlotGameUI.Instance;
        set => _screen = value;
    }

    /// <summary>Master volume 0 to 1.</summary>
    public float VolumeLevel
    {
        get => Preferences.GetFloat(nameOfGame + VolumeLevelSuffix, 1f);
        set => Store(VolumeLevelSuffix, value);
    }

    /// <summary>Sound is on (the key holds 1 while it is).</summary>
    public bool IsVolumeEnabled
    {
        get => GetSwitch(VolumeMutedSuffix);
        set => SetSwitch(VolumeMutedSuffix, value);
    }

    public bool IsSoundEffectEnabled
    {
        get => GetSwitch(SoundEffectsSuffix);
        set => SetSwitch(SoundEffectsSuffix, value);
    }

    /// <summary>Music is on.</summary>
    public bool IsAmbientEffectEnabled
    {
        get => GetSwitch(AmbientEffectsSuffix);
        set => SetSwitch(AmbientEffectsSuffix, value);
    }

    public bool IsQuickSpinEnabled
    {
        get => GetSwitch(QuickSpinSuffix);
        set => SetSwitch(QuickSpinSuffix, value);
    }

    private GameInfoArgs? StartData => Information?.GameInfo;

    /// <summary>
    /// The total bet in hundredths. During host-granted free spins the current offer's bet (the
    /// start data's minimum when there is no offer); otherwise the level scaled by the minimum over
    /// the first level, computed in 64 bits and truncated toward zero (0 when the first level is 0).
    /// </summary>
    public virtual int GetTotalBetAmount()
    {
        var start = StartData;
        if (IsDoingBonusFreeSpin)
        {
            var offer = Information?.GetCurrentBonusSpins();
            return offer?.betPerLine is { } bet ? bet.amount : start?.minBetAmount ?? 0;
        }

        var levels = start?.positionalParamters;
        if (levels is not { Count: > 0 } || levels[0] == 0)
        {
            return 0;
        }

        var total = (long)betPerLineAmount * (start!.minBetAmount) / levels[0];
        if (total is > int.MaxValue or < int.MinValue)
        {
            Log.Error("SlotGlobals: total bet " + total.ToString(CultureInfo.InvariantCulture) + " is out of range; capped");
            return total > 0 ? int.MaxValue : int.MinValue;
        }

        return (int)total;
    }

    /// <summary>The last positive feature round seen.</summary>
    public virtual int GetCurrentFreeSpinRound()
    {
        if (Information?.FeatureType is { currentRound: > 0 } feature)
        {
            _featureRound = feature.currentRound;
        }

        return _featureRound;
    }

    /// <summary>The start data was read: the preselected bet level and the balance.</summary>
    public virtual void OnGameInfoAvailable()
    {
        var start = StartData;
        if (start is null)
        {
            return;
        }

        var levels = start.positionalParamters;
        var index = start.defaultBetIndex;
        if (levels is { Count: > 0 } && index >= 0 && index < levels.Count)
        {
            betPerLineAmount = levels[index];
        }
        else if (levels is { Count: > 0 })
        {
            // A bet of 0 would go out with every spin: the first level is the safe choice.
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Exception: {0}", "defaultBetIndex " + index + " is outside the " + levels.Count + " bet levels; the first level is taken"));
            betPerLineAmount = levels[0];
        }
        else
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Exception: {0}", "the start data has no bet levels; the bet stays " + betPerLineAmount));
        }

        balanceAmount = start.accountBalance;
    }

    /// <summary>An unfinished game resumes: its bet, balance and free-spin mode.</summary>
    public virtual void OnUnfinishedGameInfoAvailable()
    {
        var information = Information;
        if (information?.UnfinishedGameInfo is { } unfinished)
        {
            betPerLineAmount = unfinished.betPerLine;
            balanceAmount = unfinished.tableBalance;
        }

        IsDoingFreeSpin = information?.SpinResponseInfo.ReelStopPositions?.reelSetIdentifier == SlotConstants.FREE_GAME;
        IsFreeSpinTriggered = information?.FeatureTrigger?.isFeatureTriggered ?? false;
    }

    /// <summary>A spin answer (not a resume): big-win flags, the feature trigger, and auto play's stop at a feature.</summary>
    public virtual void OnSpinResponseInfoAvailable()
    {
        IsBigWinAvailable = false;
        IsSuperBigWinAvailable = false;
        var information = Information;
        long win = information?.SpinResponseInfo.SlotGameResult?.totalSlotWinAmount ?? 0;
        long bet = GetTotalBetAmount();
        IsBigWinAvailable = win >= BigWinThreshold * bet;
        IsSuperBigWinAvailable = win >= SuperBigWinThreshold * bet;
        IsFreeSpinTriggered = information?.FeatureTrigger?.isFeatureTriggered ?? false;
        if (IsAutoSpinTillFeatureTrigger && IsFreeSpinTriggered && !IsDoingFreeSpin)
        {
            Screen?.OnAutoSpinStopButtonClick();
        }
    }

    /// <summary>An auto-play answer: play goes on while allowed and below the chosen count.</summary>
    public virtual void OnAutoSpinResponseInfoAvailable()
    {
        var answer = Information?.AutoSpinResponseInfo;
        var allowed = answer?.isAutoPlayAllowed ?? false;
        IsAutoSpinning = allowed && autoSpinCount < maxAutoSpinCount;
        if (allowed)
        {
            autoSpinCount = answer!.nextGameCounter;
        }
    }

    /// <summary>True when the win reaches the threshold times the total bet.</summary>
    public bool IsCelebrationTrigger(long win, int threshold) => win >= (long)threshold * GetTotalBetAmount();

    protected override void Awake()
    {
        // A copy of the game template shares the template's list; each game needs its own.
        previousCards = [.. previousCards];
    }

    protected override void Start()
    {
        TotalNumberOfTiles = NumberOfReels * NumberOfRows;
        if (!IsAmbientEffectEnabled)
        {
            SoundManager.SetMusicMuted(true, true);
        }

        if (!IsSoundEffectEnabled)
        {
            SoundManager.SetSoundMuted(true);
        }
    }

    private bool GetSwitch(string suffix) => Preferences.GetInt(nameOfGame + suffix, 1) == 1;

    private void SetSwitch(string suffix, bool on)
    {
        Preferences.SetInt(nameOfGame + suffix, on ? 1 : 0);
        Preferences.Save();
    }

    private void Store(string suffix, float value)
    {
        Preferences.SetFloat(nameOfGame + suffix, value);
        Preferences.Save();
    }
}
