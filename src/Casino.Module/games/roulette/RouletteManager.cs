using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The table roulette's game manager, one per table scene (American; European and Emberline):
/// reads the start data, turns the server's bet limits into per-type limits, sends the spin
/// request, takes the result for the wheel, shows server errors, and decides per identifier and
/// brand the rules variant and whether turbo mode is offered.
/// </summary>
public sealed partial class RouletteManager : Component
{
    /// <summary>The double zero's text.</summary>
    public const string NUMBER_00 = "00";

    /// <summary>The double zero's number everywhere on the table.</summary>
    public const int BETID_555 = 555;

    private static RouletteManager? _instance;

    /// <summary>The Emberline skin, shown only for "nyraemberlineroulette".</summary>
    public SceneObject? emberlineRoulette;

    /// <summary>Resource folder of canned server answers (development hook).</summary>
    public string JsonFilePath = string.Empty;

    /// <summary>Rules-variant index by game identifier.</summary>
    public Dictionary<string, int> gamesDictionary = new(StringComparer.Ordinal);

    /// <summary>Numbers on the wheel: 37 or 38.</summary>
    public int totalNumbers = 37;

    /// <summary>The screen.</summary>
    public RouletteUIManager? uiManager;

    /// <summary>The control-button layouts.</summary>
    public OrientationChangeHelper? orientationHelper;

    /// <summary>Preference suffixes and the sound key.</summary>
    public RouletteGameInfo gameInfo = new();

    /// <summary>Scaler of the scene object named "Canvas".</summary>
    public CanvasScaler? _canvasScaler;

    /// <summary>Entry i: the position in the server's list of the row that applies to bet type i.</summary>
    public int[] ReferanceBetIds = [];

    /// <summary>One row per bet type, row position = bet-type id.</summary>
    public List<BetLimitInfo> betLimitsInfo = [];

    /// <summary>The last limits received.</summary>
    public BetLimitResponseArgs? BetLimitResponseServer;

    /// <summary>The last spin result.</summary>
    public WinArgs? _winResponse;

    /// <summary>Turbo mode as the player chose it (stored); it plays only where <see cref="enableTurboMode"/> offers it.</summary>
    public bool IsTurboModeSpin;

    /// <summary>Drag-to-bet as the player chose it (stored).</summary>
    public bool IsDragToBetOn;

    /// <summary>The start data.</summary>
    public GameInfo? loadData;

    /// <summary>The game identifier, from the game manager.</summary>
    public string gameName = string.Empty;

    /// <summary>Turbo mode is offered for this game and brand.</summary>
    public bool enableTurboMode = true;

    /// <summary>The sound key's stored value is "OFF".</summary>
    public bool isSoundMuted;

    /// <summary>The chips placed on table spots this round.</summary>
    public Stack<SceneObject> chipObjectsStack = new();

    /// <summary>The screen may return to the table view after the result.</summary>
    public bool CanSetRouletteTableView;

    /// <summary>The racetrack placement in progress is an individual neighbour bet.</summary>
    public bool IsNeighborsIndividual;

    private bool _subscribed;

    static RouletteManager()
    {
        Runtime.Resetting += static () => _instance = null;
    }

    /// <summary>
    /// The loaded table's manager: the one held, else (none held, or it was destroyed) the scene's
    /// active one, searched for again on each call while there is none.
    /// </summary>
    public static RouletteManager? Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = SceneObject.FindFirst<RouletteManager>();
            }

            return _instance;
        }
    }

    /// <summary>The double zero's table: 38 numbers.</summary>
    public bool IsAmericanTable => totalNumbers == 38;

    /// <summary>The language key of a bet type's name; a bad id throws <see cref="ArgumentOutOfRangeException"/>.</summary>
    public string GetBetTypeLocalizedText(int betId) => Row(betId).localizationKey ?? string.Empty;

    /// <summary>The bet type's fallback name; a bad id throws <see cref="ArgumentOutOfRangeException"/>.</summary>
    public string GetBetTypeText(int betId) => Row(betId).betName ?? string.Empty;

    /// <summary>The type's minimum, then maximum, in hundredths; a bad id throws <see cref="ArgumentOutOfRangeException"/>.</summary>
    public IReadOnlyList<long> GetMinAndMaxBetLimits(int betId)
    {
        var row = Row(betId);
        return [row.minBet, row.maxBet];
    }

    /// <summary>The rules-variant index of the game; 0 (the first page) for an identifier without one.</summary>
    public int GetGamesRulesIndex() => gamesDictionary.GetValueOrDefault(gameName);

    /// <summary>The home button: the game manager unloads the game.</summary>
    public void GoToLobbyButton() => GameManager.instance?.UnloadGame();

    /// <summary>The error popup's confirm: the table's buttons take taps again, the spin buttons too once the limits are known.</summary>
    public void OnClickOkButton()
    {
        uiManager?.InteractWithButtons(true);
        if (BetLimitResponseServer is not null)
        {
            uiManager?.InteractWithSpinButton(true);
        }
    }

    /// <summary>Development hook bound to no control: replays a canned result as if the host had sent it.</summary>
    public void OnNewGameResponse()
    {
        var text = Resources.LoadText(JsonFilePath + Constants.RouletteNewGameResponse);
        if (text is null)
        {
            Log.Error("RouletteManager: no canned answer at \"" + JsonFilePath + Constants.RouletteNewGameResponse + "\"");
            return;
        }

        GameManager.instance?.messageFromNative(text);
    }

    protected override void Awake()
    {
        // A copy of the game template shares the template's collections; each manager needs its own.
        gamesDictionary = new Dictionary<string, int>(StringComparer.Ordinal);
        chipObjectsStack = new Stack<SceneObject>();
        selectedNumbers = [];
        totalNumbersCovered = [];
        selectedNumbersList = new Stack<List<int>>();
        onBetPlaced = [];
        onResetBetPlaced = [];
        neighbourBetNumberIds = [.. neighbourBetNumberIds];
        betLimitsInfo = [.. betLimitsInfo.Select(static row => new BetLimitInfo
        {
            betName = row.betName,
            betId = row.betId,
            maxBet = row.maxBet,
            minBet = row.minBet,
            localizationKey = row.localizationKey,
        })];

        var gameManager = GameManager.instance;
        if (gameManager is not null)
        {
            gameName = gameManager.gameName ?? string.Empty;
        }

        Subscribe();
        InitPreferences();
        LoadDataFromHub(gameManager);
        if (gameManager?.betLimitData is { } kept)
        {
            LoadBetLimitFromHub(kept);
        }
        else
        {
            uiManager?.InteractWithSpinButton(false);
        }

        InitVariables(gameManager?.GameBrandId);
    }

    protected override void OnEnable()
    {
        // Subscribed at creation; a table enabled again after being disabled listens again.
        Subscribe();
    }

    protected override void Start()
    {
        _canvasScaler = SceneObject.Find("Canvas")?.GetComponent<CanvasScaler>();
        uiManager?.OnStart(gameName);
        if (_canvasScaler != null)
        {
            _canvasScaler.MatchWidthOrHeight = Screen.Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight ? 0.64f : 0.5f;
        }

        if (GameManager.instance is { } gameManager)
        {
            Subscribers.Raise(gameManager.action, "Layout orientation", handler => handler(uiManager?.IsLandscape ?? true));
        }
    }

    protected override void OnDisable()
    {
        if (_subscribed)
        {
            GameManager.OnServerMessageReceived -= OnServerMessageReceived;
            _subscribed = false;
        }
    }

    private void Subscribe()
    {
        if (!_subscribed)
        {
            GameManager.OnServerMessageReceived += OnServerMessageReceived;
            _subscribed = true;
        }
    }

    /// <summary>The table's four preference keys into <see cref="Constants"/>, their defaults, and the stored choices.</summary>
    private void InitPreferences()
    {
        Constants.TurboMode = gameName + "_" + gameInfo.TurboMode;
        Constants.Dragtobet = gameName + "_" + gameInfo.Dragtobet;
        Constants.featuresShow = gameName + "_" + gameInfo.featuresShow;
        Constants.soundKey = gameInfo.soundKey;

        isSoundMuted = Preferences.GetString(Constants.soundKey) == "OFF";
        var changed = false;
        foreach (var key in (string[])[Constants.Dragtobet, Constants.TurboMode])
        {
            if (!Preferences.HasKey(key))
            {
                Preferences.SetInt(key, 0);
                changed = true;
            }
        }

        if (!Preferences.HasKey(Constants.featuresShow))
        {
            Preferences.SetString(Constants.featuresShow, "false");
            changed = true;
        }

        if (changed)
        {
            Preferences.Save();
        }

        IsTurboModeSpin = Preferences.GetInt(Constants.TurboMode) == 1;
        IsDragToBetOn = Preferences.GetInt(Constants.Dragtobet) == 1;
        SoundManager.SetSoundMuted(isSoundMuted);
        SoundManager.SetSoundVolume(1f);
    }

    private void LoadDataFromHub(GameManager? gameManager)
    {
        if (gameManager?.gameLoadData is not { } data)
        {
            return;
        }

        loadData = ReadRecord<GameInfo>(data, Constants.LoadGame);
        uiManager?.SetGameData(loadData.args);
        uiManager?.UpdateOverAllBetLimitView();
    }

    /// <summary>The rules variant and turbo availability of the game and brand (brands compared without case).</summary>
    private void InitVariables(string? brand)
    {
        var spain = string.Equals(brand, Constants.CORVANEES, StringComparison.OrdinalIgnoreCase);
        switch (gameName)
        {
            case Constants.AMERICAN_ROULETTE_PA:
                gamesDictionary[gameName] = 0;
                break;
            case Constants.AMERICAN_ROULETTE:
                gamesDictionary[gameName] = spain ? 2 : 1;
                enableTurboMode = !spain;
                break;
            case Constants.EUROPEAN_ROULETTE:
                gamesDictionary[gameName] = !spain && string.Equals(brand, Constants.KOTR, StringComparison.OrdinalIgnoreCase) ? 2 : 0;
                enableTurboMode = !spain;
                break;
            case Constants.EMBERLINE_EUROPEAN_ROULETTE:
                gamesDictionary[gameName] = 1;
                enableTurboMode = !spain;
                if (emberlineRoulette != null)
                {
                    emberlineRoulette.SetActive(true);
                    emberlineRoulette.GetComponent<EmberlineRouletteUIManager>()?.SetUIBasedOnGameVariant(Constants.EMBERLINE_EUROPEAN_ROULETTE);
                }

                break;
            default:
                Log.Warning("RouletteManager: \"" + gameName + "\" is not a table-roulette identifier; no rules variant");
                break;
        }
    }

    private BetLimitInfo Row(int betId)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(betId);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(betId, betLimitsInfo.Count);
        return betLimitsInfo[betId];
    }
}
