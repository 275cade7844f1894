using Casino.Engine;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The slot game's conversation with the server: reads the start data, subscribes to the
/// server-message event while enabled, builds and sends every slot request, reads every slot
/// answer into its record and keeps the last one of each kind for the screens to read.
/// </summary>
/// <remarks>
/// Each answer hands its step to <see cref="Response"/>, which forwards to the game state, the
/// reels, the screen and the HUD. The kept records are present and empty from the start; the
/// optional blocks of a spin or gamble answer are null until an answer carries them.
/// </remarks>
public partial class Information : Component
{
    public const string ReelSetMessage = "reelset";
    public const string MessageGroup = "message";
    public const string JackpotMessage = "Jackpot";
    public const string SpinResponseMessage = "NewGameResponse";
    public const string GambleResponseMessage = "GambleResponse";
    public const string AutoPlayMessage = "AutoPlayAllowed";
    public const string ErrorMessage = "error";
    public const string FeatureTypeMessage = "FeatureType";

    /// <summary>Folder of the per-game resource file under the game's name.</summary>
    public const string ResourceFolder = "/JSONs/";

    private static Information? _instance;

    /// <summary>The start data's args.</summary>
    public GameInfoArgs GameInfo = new();

    /// <summary>Body of the last "NewGameResponse".</summary>
    public SpinResponseInfoData SpinResponseInfo = new();

    /// <summary>Body of the last "reelset".</summary>
    public ReelSetInfoData ReelSetInfo = new();
    public JackpotInfoData JackpotInfo = new();

    /// <summary>Body of the last "AutoPlayAllowed" (or of a spin answer's block); null after a spin answer without one.</summary>
    public AutoSpinResponseInfoData? AutoSpinResponseInfo = new();
    public GambleResponseInfoData GambleResponseInfo = new();

    /// <summary>The last server error, with its buttons.</summary>
    public ErrorResponseInfo ErrorResponseInfo = new();

    /// <summary>The host-granted free-spin offers.</summary>
    public BonusFreeSpinResponseData BonusFreeSpinResponse = new();

    public FeatureTrigger? FeatureTrigger;
    public FeatureType? FeatureType;
    public GambleDetails? GambleDetails;
    public JackpotWinnerInfo? JackpotWinnerInfo;
    public GameOver? GameOver;
    public BonusSpinDetails? BonusSpinDetailsInfo;
    public PickFeatureResult? PickFeatureResult;
    public UnfinishedGameInfo? UnfinishedGameInfo;

    /// <summary>The start data's unfinished-game flag; the screen clears it once the resumed round is settled.</summary>
    public bool hasUnfinishedGame;

    /// <summary>The per-game resource file.</summary>
    public SlotGameData SlotGameDataParams = new();

    /// <summary>Index of the rules-page template: 0 for the "pa" identifiers, 1 for their siblings.</summary>
    public int CurrentGameId;

    /// <summary>Base name of the per-game resource file.</summary>
    public string jsonSlotGameData = "SlotGameData";

    /// <summary>Reel-set index to (number, identifier), in the order of mapping; an index keeps its first mapping.</summary>
    public OrderedDictionary<int, (int reelSetNo, string reelSetIdentifier)> reelSetIndexMap = new();

    /// <summary>Free spins and pick rounds counted by the title screens.</summary>
    public int freeSpinCounter;
    public int pickRoundCounter;

    private Response? _response;
    private SlotGlobals? _globals;

    static Information()
    {
        Runtime.Resetting += static () => _instance = null;
    }

    /// <summary>The scene's one conversation, found on first use and kept; it can also be set.</summary>
    public static Information? Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = SceneObject.FindFirst<Information>();
            }

            return _instance;
        }
        set => _instance = value;
    }

    /// <summary>The dispatcher: the one set here, else the scene's.</summary>
    public Response? Response
    {
        get => _response != null ? _response : Response.Instance;
        set => _response = value;
    }

    /// <summary>The game state: the one set here, else the scene's.</summary>
    public SlotGlobals? Globals
    {
        get => _globals != null ? _globals : SlotGlobals.Instance;
        set => _globals = value;
    }

    /// <summary>Sets <see cref="CurrentGameId"/> from the game identifier.</summary>
    public virtual void InitVariables(string? gameName)
    {
        switch (gameName)
        {
            case Constants.STORMHORN_PA or Constants.CASTELMAR_GILDRUN_PA or Constants.VORN_HIGHCREST_PA:
                CurrentGameId = 0;
                break;
            case Constants.STORMHORN or Constants.CASTELMAR_GILDRUN or Constants.VORN_HIGHCREST:
                CurrentGameId = 1;
                break;
        }
    }

    /// <summary>The offer at <see cref="SlotGlobals.BonusFreeSpinId"/>, or null.</summary>
    public bonusSpins? GetCurrentBonusSpins()
    {
        var offers = BonusFreeSpinResponse.bonusSpins;
        var index = Globals?.BonusFreeSpinId ?? -1;
        return offers is not null && index >= 0 && index < offers.Count ? offers[index] : null;
    }

    /// <summary>Resets the title screens' round counters.</summary>
    public void ClearFreeSpinCounter()
    {
        freeSpinCounter = 0;
        pickRoundCounter = 0;
    }

    protected override void Awake()
    {
        // A copy of the game template shares the template's collections; each game needs its own.
        reelSetIndexMap = new OrderedDictionary<int, (int reelSetNo, string reelSetIdentifier)>();
        GameInfo = new GameInfoArgs();
        SpinResponseInfo = new SpinResponseInfoData();
        ReelSetInfo = new ReelSetInfoData();
        JackpotInfo = new JackpotInfoData();
        AutoSpinResponseInfo = new AutoSpinResponseInfoData();
        GambleResponseInfo = new GambleResponseInfoData();
        ErrorResponseInfo = new ErrorResponseInfo();
        BonusFreeSpinResponse = new BonusFreeSpinResponseData();
        SlotGameDataParams = new SlotGameData();
        var manager = GameManager.instance;
        var globals = Globals;
        if (globals is not null)
        {
            globals.nameOfGame = manager?.gameName ?? string.Empty;
        }

        InitVariables(globals?.nameOfGame ?? manager?.gameName);
        if (manager?.gameLoadData is { } loadData)
        {
            GameInfo = ReadRecord<GameInfo>(loadData, Constants.LoadGame).args ?? new GameInfoArgs();
            hasUnfinishedGame = GameInfo.hasUnfinishedGame;
        }

        Response?.OnGameInfoAvailable();

        if (!hasUnfinishedGame && manager is not null && manager.bonusFreeSpinsData.Count > 0)
        {
            BonusFreeSpinResponse = ReadRecord<BonusFreeSpinResponseInfo>(manager.bonusFreeSpinsData, Constants.BonusFreespinResponse).args?.data
                ?? new BonusFreeSpinResponseData();
            Response?.OnBonusFreeSpinResponseInfoAvailable();
        }
    }

    protected override void Start()
    {
        GameManager.instance?.SendGameLoadingStatus("gameLoaded");
        var globals = Globals;
        if (globals is { AutoSpinResponseWithStates: true })
        {
            jsonSlotGameData += "_" + GameInfo.state_name;
        }

        LoadSlotGameData(globals?.nameOfGame ?? string.Empty);
    }

    protected override void OnEnable() => GameManager.OnServerMessageReceived += OnServerMessageReceived;

    protected override void OnDisable() => GameManager.OnServerMessageReceived -= OnServerMessageReceived;

    /// <summary>Reads the per-game resource file; both names must be single plain names, since they come from the host.</summary>
    private void LoadSlotGameData(string gameName)
    {
        if (!SafePath.IsSafeName(gameName, out var error) || !SafePath.IsSafeName(jsonSlotGameData, out error))
        {
            Log.Error("Information: the resource file \"" + gameName + ResourceFolder + jsonSlotGameData + "\" is refused (" + error + "); no auto-spin counts");
            return;
        }

        var path = gameName + ResourceFolder + jsonSlotGameData;
        var text = Resources.LoadText(path);
        if (text is null)
        {
            Log.Error("Information: no resource file " + path + "; no auto-spin counts");
            return;
        }

        if (!Json.TryParseObject(text, out var data, out var parseError))
        {
            Log.Error("Information: the resource file " + path + " is not a JSON object (" + parseError + "); no auto-spin counts");
            return;
        }

        SlotGameDataParams = ReadRecord<SlotGameData>(data, path);
    }

    private static T ReadRecord<T>(IReadOnlyDictionary<string, object?> data, string what)
        where T : class, new()
    {
        var skipped = new List<string>();
        var record = JsonRecord.FromDictionary<T>(data, skipped);

        // The gamble attributes and the error's actions are read key by key afterwards, with their own logs.
        skipped.RemoveAll(static s => s.StartsWith("GambleResponseInfoExtendedAttributes.", StringComparison.Ordinal) || s == "ErrorResponseInfoData.actions");
        if (skipped.Count > 0)
        {
            Log.Warning("Information: \"" + what + "\": left at their defaults, values of the wrong type or range: " + string.Join(", ", skipped));
        }

        return record;
    }
}
