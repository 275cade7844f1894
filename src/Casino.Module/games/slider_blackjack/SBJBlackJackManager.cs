using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.SliderBlackJack;

/// <summary>
/// The one-seat blackjack's link to the game server: reads the start data, maps every
/// game-server message onto its blackjack record and starts the matching step, holds back the
/// dealer's cards, the result and game over until the dealt cards are face up and options while a
/// split animates, rebuilds an unfinished round, and builds the slider's three requests.
/// </summary>
/// <remarks>
/// The table and its hands are reached through <see cref="ISBJTable"/> and <see cref="ISBJHand"/>:
/// by default the scene's <see cref="SBJUIManager"/>. Amounts are whole hundredths throughout.
/// </remarks>
public sealed partial class SBJBlackJackManager : Component
{
    /// <summary>The debug tag of the manager's log lines.</summary>
    public const string Tag = "SBJBlackJackManager";

    /// <summary>The one seat of the table.</summary>
    public const int PlayerSeat = 1;

    /// <summary>The table (a scene value).</summary>
    public SBJUIManager? uiManager;

    /// <summary>Name of the active scene when the manager started.</summary>
    public string gameName = string.Empty;

    /// <summary>The game's start data.</summary>
    public GameInfo? loadData;

    /// <summary>The last options offered and not yet answered; kept for the replay after a split.</summary>
    public MPGameOption? currentGameOptions;

    public MPBJGameResult? currentGameResult;

    /// <summary>The last "NewGameResponse"; the hands read their cards from it.</summary>
    public NewBJGameResponse? dealResponse;

    public MPBJCurrentPlayerHandData? curHandData;

    /// <summary>The last "BJSetCards".</summary>
    public BJSetCards? cardsInfo;

    public CurrentSeatNumber? seatInfo;

    /// <summary>First element of the last "BJSideBetResults".</summary>
    public BJSideBetResult? sideBetResult;

    /// <summary>The last balance message.</summary>
    public SetBet? finalbet;

    public MPBJInsuranceResponse? insuranceResponse;

    /// <summary>Hands in the table's active-hand map when "deal" was sent (the table adds one after a split).</summary>
    public int activeHandsCount;

    /// <summary>The start data announced an unfinished round; cleared at game over.</summary>
    public bool IsUnfinishedGame;

    /// <summary>The dealer-pair bet of an unfinished round ("DealerBetNotify").</summary>
    public DealerSideBetData? dealerSideBetResponse;

    /// <summary>The player's bets of an unfinished round ("PlayerBetNotify").</summary>
    public List<PlayerSideBetData>? allSeatData;

    /// <summary>The round result may be shown: a hand busted or the dealer's reveal has ended; the table clears it.</summary>
    public bool canShowresult;

    /// <summary>A "BJSetCards" is waiting or being revealed.</summary>
    public bool hasCardsInfo;

    /// <summary>The dealer cards that the reveal uses and a late finish replays.</summary>
    public BJSetCards? setCardsInfo;

    private ISBJTable? _table;

    /// <summary>The scene's one manager, found by type on first use and kept.</summary>
    public static SBJBlackJackManager? Instance => SceneSingleton<SBJBlackJackManager>.Instance;

    /// <summary>The table: the one set here, else <see cref="uiManager"/>, else the scene's.</summary>
    public ISBJTable? Table
    {
        get => _table ?? (uiManager != null ? uiManager : SBJUIManager.Instance);
        set => _table = value;
    }

    /// <summary>The suit and rank of a card index; none (logged) outside 0 to 51.</summary>
    public SBJCard? GetCardForValue(int value)
    {
        if (!CardFaces.IsCard(value))
        {
            Log.Error(Tag + ": no card for index " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return null;
        }

        return new SBJCard
        {
            cardValue = (BJConstants.BJCardValues)(value % BJConstants.CARDS_IN_SUIT),
            cardType = (BJConstants.BJCardTypes)(value / BJConstants.CARDS_IN_SUIT),
        };
    }

    /// <summary>Makes the table's error popup under "Canvas" and fills it with the server's error; the round is kept.</summary>
    public void ShowErrorMessage(OrderedDictionary<string, object?> errorData)
    {
        var template = Table?.errorMessagePopup;
        if (template == null)
        {
            Log.Error(Tag + ": no error popup template; server error not shown");
            return;
        }

        var canvas = SceneObject.Find("Canvas");
        if (canvas == null)
        {
            Log.Error(Tag + ": no \"Canvas\" for the error popup; server error not shown");
            return;
        }

        var popup = SceneObject.Instantiate(template, canvas);
        popup.Transform.AnchoredPosition = System.Numerics.Vector2.Zero;

        // The template is kept hidden; its copy is the one on screen.
        popup.SetActive(true);
        if (popup.GetComponent<ErrorUIHandler>() is not { } handler)
        {
            Log.Error(Tag + ": the error popup template has no error handler; server error not shown");
            SceneObject.Destroy(popup);
            return;
        }

        if (!handler.SetErrorMessageData(errorData, loadData?.args?.gameCurrencyDetails?.symbol, null))
        {
            SceneObject.Destroy(popup);
        }
    }

    protected override void Start()
    {
        gameName = SceneManager.ActiveSceneName;
        IsUnfinishedGame = false;
        var table = Table;
        if (GameManager.instance?.gameLoadData is { } data)
        {
            loadData = ReadRecord<GameInfo>(data, Constants.LoadGame);
            table?.SetGameData(loadData.args);
            IsUnfinishedGame = loadData.args?.hasUnfinishedGame ?? false;
        }

        if (table is null)
        {
            Log.Error(Tag + ": no table; the game cannot start");
            return;
        }

        table.OnStart();
    }

    protected override void OnEnable() => GameManager.OnServerMessageReceived += OnServerMessageReceived;

    protected override void OnDisable() => GameManager.OnServerMessageReceived -= OnServerMessageReceived;
}
