using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>
/// The premium table's link to the game server: reads the start data, works out the table's
/// variant, maps every game-server message onto its record and starts the matching step of the
/// round, builds the table's four requests, and holds back messages that arrive while cards are
/// still moving so that the round plays in order.
/// </summary>
/// <remarks>
/// The round controller, the screen and the hands are reached through <see cref="IBlackJackRound"/>,
/// <see cref="IBlackJackScreen"/> and <see cref="IBlackJackHand"/>: by default the scene's
/// <see cref="AnimationManager"/> and <see cref="BJUIManager"/>.
/// </remarks>
public sealed partial class BlackJackManager : Component
{
    /// <summary>Stored preference of the table's sound switch ("ON" or "OFF").</summary>
    public const string SoundPreferenceKey = "PREMIUMBJ_SOUND";

    /// <summary>The table screen (a scene value).</summary>
    public BJUIManager? uiManager;

    /// <summary>"currentHandData" messages not yet applied; the head is the one being applied.</summary>
    public Queue<MPBJCurrentPlayerHandData> CurrentPlayerHandQueue = new();

    /// <summary>Game identifier to games id (logo, table-info panel, rules page).</summary>
    public Dictionary<string, int> gamesDictionary = new(StringComparer.Ordinal);

    /// <summary>Resource folder of the chip images (a scene value).</summary>
    public string ChipPath = string.Empty;

    /// <summary>Table layout (a scene value).</summary>
    public BJConstants.CurrentGame CurrentGame = BJConstants.CurrentGame.PremiumBlackJackPro;

    /// <summary>Variant from the game identifier.</summary>
    public GameType CurrentGameType;

    /// <summary>The dealer's result banner that stays up until the cards are folded.</summary>
    public GamePopUp? DealerGamePopUp;

    public MPGameOption? currentGameOptions;
    public MPBJGameResult? currentGameResult;

    /// <summary>The start data.</summary>
    public GameInfo? loadData;

    /// <summary>The round's deal message.</summary>
    public NewBJGameResponse? dealResponse;

    /// <summary>The stakes on offer.</summary>
    public ChooseYourLimits? chooseBetLimits;

    /// <summary>The last "currentHandData" since the last request.</summary>
    public MPBJCurrentPlayerHandData? curHandData;

    /// <summary>The dealer's cards of the round.</summary>
    public BJSetCards? cardsInfo;

    /// <summary>The last seat change.</summary>
    public CurrentSeatNumber? seatInfo;

    /// <summary>The last balance message; cleared by every deal request.</summary>
    public SetBet? finalbet;

    /// <summary>Hands in play: set at the deal, raised by a split, lowered as results are shown.</summary>
    public int activeHandsCount;

    /// <summary>The option last sent; 0 after a deal request or after a drawn card has been settled.</summary>
    public int CurrentClickOptionId;

    /// <summary>The round being played was resumed.</summary>
    public bool IsUnfinishedGame;

    /// <summary>The dealer-pair bet, from "DealerBetNotify".</summary>
    public DealerSideBetData? dealerSideBetResponse;

    /// <summary>The seats' bets, from "PlayerBetNotify".</summary>
    public List<PlayerSideBetData>? allSeatData;

    /// <summary>Seats offered insurance or even money in this round, in arrival order.</summary>
    public List<int>? UnFinishedInsuredHands;

    /// <summary>A "BJSetCards" is waiting to be shown.</summary>
    public bool hasCardsInfo;

    /// <summary>An options message is waiting to be shown.</summary>
    public bool _enableButtons;

    /// <summary>The last result was not the final payoff: the next turn change waits longer.</summary>
    public bool _bAddDelay;

    /// <summary>No seat change is pending.</summary>
    public bool isCurrentSeatChanged = true;

    /// <summary>Results are being shown (set by the round controller).</summary>
    public bool IsMPGameResultShow;

    /// <summary>The game identifier the manager started with.</summary>
    public string gameName = string.Empty;

    private IBlackJackRound? _round;
    private IBlackJackScreen? _screen;

    /// <summary>The scene's one manager, found by type on first use and kept; it can also be set.</summary>
    public static BlackJackManager? Instance
    {
        get => SceneSingleton<BlackJackManager>.Instance;
        set => SceneSingleton<BlackJackManager>.Set(value);
    }

    /// <summary>The round controller: the one set here, else the scene's.</summary>
    public IBlackJackRound? RoundController
    {
        get => _round ?? AnimationManager.Instance;
        set => _round = value;
    }

    /// <summary>The table screen: the one set here, else <see cref="uiManager"/>, else the scene's.</summary>
    public IBlackJackScreen? Screen
    {
        get => _screen ?? (uiManager != null ? uiManager : BJUIManager.Instance);
        set => _screen = value;
    }

    /// <summary>The games id of the identifier the manager started with; -1 when it has none.</summary>
    public int GetGamesId() => gamesDictionary.TryGetValue(gameName, out var id) ? id : -1;

    /// <summary>The card of a card index: rank = index mod 13, suit = index div 13.</summary>
    public Card GetCardForValue(int value) => new()
    {
        cardValue = (BJConstants.BJCardValues)(value % BJConstants.CARDS_IN_SUIT),
        cardType = (BJConstants.BJCardTypes)(value / BJConstants.CARDS_IN_SUIT),
    };

    /// <summary>
    /// The blackjack total of the first <paramref name="lastIndex"/> dealer cards of the round: aces
    /// count 11 and drop to 1, one at a time, for as long as the total is over 21.
    /// </summary>
    public int GetDealerCardSum(int lastIndex)
    {
        var cards = cardsInfo?.cards;
        if (cards is null)
        {
            return 0;
        }

        var total = 0;
        var softAces = 0;
        var count = Math.Min(lastIndex, cards.Count);
        for (var i = 0; i < count; i++)
        {
            var rank = cards[i] % BJConstants.CARDS_IN_SUIT;
            if (rank == 0)
            {
                total += 11;
                softAces++;
            }
            else if (rank <= 8)
            {
                total += rank + 1;
            }
            else
            {
                total += 10;
            }

            while (total > 21 && softAces > 0)
            {
                total -= 10;
                softAces--;
            }
        }

        return total;
    }

    /// <summary>In variant 0, starts the check-for-blackjack overlay when the dealer's up card reaches the threshold.</summary>
    public void ShowCheckingForBJPopUp(int dealerCardSum, float delay)
    {
        if (CurrentGameType == GameType.Nyrapremiumblackjackprosp_694 && dealResponse is not null && dealResponse.dealerCardSum >= dealerCardSum)
        {
            Screen?.ShowCheckingForBJPopUp(delay);
        }
    }

    /// <summary>Shows the last balance message's balance; nothing before the first one.</summary>
    public void PerformSetBetAction()
    {
        if (finalbet is not null)
        {
            Screen?.UpdateLatestBalance(finalbet.balance);
        }
    }

    /// <summary>Makes the screen's error popup under "Canvas" and fills it with the server's error.</summary>
    public void ShowErrorMessage(OrderedDictionary<string, object?> errorData)
    {
        var template = Screen?.errorMessagePopup;
        if (template == null)
        {
            Log.Error("BlackJackManager: no error popup template; server error not shown");
            return;
        }

        var canvas = SceneObject.Find("Canvas");
        if (canvas == null)
        {
            Log.Error("BlackJackManager: no \"Canvas\" for the error popup; server error not shown");
            return;
        }

        var popup = SceneObject.Instantiate(template, canvas);
        popup.Transform.AnchoredPosition = System.Numerics.Vector2.Zero;

        // The template is kept hidden in the scene; its copy is the one on screen.
        popup.SetActive(true);
        if (popup.GetComponent<ErrorUIHandler>() is not { } handler)
        {
            Log.Error("BlackJackManager: the error popup template has no error handler; server error not shown");
            SceneObject.Destroy(popup);
            return;
        }

        if (!handler.SetErrorMessageData(errorData, loadData?.args?.gameCurrencyDetails?.symbol, null))
        {
            SceneObject.Destroy(popup);
        }
    }

    protected override void Awake()
    {
        // A clone of the game template shares the template's queue; each manager needs its own.
        CurrentPlayerHandQueue = new Queue<MPBJCurrentPlayerHandData>();
        gamesDictionary = new Dictionary<string, int>(StringComparer.Ordinal);

        if (!Preferences.HasKey(SoundPreferenceKey))
        {
            Preferences.SetString(SoundPreferenceKey, "ON");
            Preferences.Save();
        }

        if (GameManager.instance is { } gameManager)
        {
            gamesDictionary.Clear();
            gameName = gameManager.gameName ?? string.Empty;
            ClassifyGame(gameManager.GameBrandId, gameManager.GameState);
        }
    }

    protected override void Start()
    {
        IsUnfinishedGame = false;
        UnFinishedInsuredHands = [];
        if (GameManager.instance is { } gameManager)
        {
            LoadDataFromHub();

            // Only now: the host may forward a message at once, and its amounts need the start data's currency.
            gameManager.SendGameLoadingStatus("gameLoaded");

            // The screen's balance ("updateAppBalance") follows the host's cue, never precedes it.
            if (loadData is not null)
            {
                Screen?.SetGameData(loadData.args);
            }
        }

        Screen?.OnStart();
    }

    protected override void OnEnable() => GameManager.OnServerMessageReceived += OnServerMessageReceived;

    protected override void OnDisable() => GameManager.OnServerMessageReceived -= OnServerMessageReceived;

    private void ClassifyGame(string? brand, string? state)
    {
        switch (gameName)
        {
            case Constants.PREMIUM_BLACK_JACK_PRO_SP:
                CurrentGameType = GameType.Nyrapremiumblackjackprosp_694;
                gamesDictionary[gameName] = 0;
                break;
            case Constants.MHPREMIUM_BLACK_JACK_PRO:
                CurrentGameType = GameType.Nyramhpremiumblackjack_421;
                if (string.Equals(brand, Constants.PLAYVORN, StringComparison.OrdinalIgnoreCase)
                    && string.Equals(state, Constants.STATE_NEW_JERSEY, StringComparison.OrdinalIgnoreCase))
                {
                    gamesDictionary[gameName] = 2;
                }
                else if (string.Equals(brand, Constants.KOTR, StringComparison.OrdinalIgnoreCase))
                {
                    gamesDictionary[gameName] = 3;
                }
                else
                {
                    gamesDictionary[gameName] = 1;
                }

                break;
            case Constants.BLACK_JACK_PRO:
                CurrentGameType = GameType.NyrablackJackPro;
                gamesDictionary[gameName] = 0;
                break;
            default:
                Log.Warning("BlackJackManager: \"" + gameName + "\" is not a premium-table identifier; no variant or games id");
                break;
        }
    }

    private void LoadDataFromHub()
    {
        var data = GameManager.instance?.gameLoadData;
        if (data is null)
        {
            return;
        }

        loadData = ReadRecord<GameInfo>(data, Constants.LoadGame);
        IsUnfinishedGame = loadData.args?.hasUnfinishedGame ?? false;
    }
}
