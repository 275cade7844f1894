using System.Collections;
using System.Globalization;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.SliderBlackJack;

/// <summary>
/// The slider table's controller: the flags and maps the server conversation reads, the hands, the
/// rack and the balance. It announces "gameLoaded" when it starts. Cards are laid out at once,
/// without motion; the table's bets, buttons, motion, results and popups join it with the
/// table's screen.
/// </summary>
public sealed partial class SBJUIManager : Component, ISBJTable, ISBJHandTable
{
    private readonly List<SBJChip> _chips = [];

    public SBJHand? dealerHand;

    public SBJHand? mainHand;

    public SBJHand? splitHandObject;

    public SBJAssetMapper? assetMapper;

    public SBJInGamePopUpHandler? InGamePopupInfo;

    /// <summary>The error popup template (made under "Canvas" for a server error).</summary>
    public SceneObject? errorMessagePopup;

    /// <summary>Parent of the hands: child 0 the dealer, 1 the player, then a split copy.</summary>
    public SceneObject? handRoot;

    /// <summary>The rack: its children carry the chips.</summary>
    public SceneObject? chipPanelTransform;

    public SceneObject? screenTopPosition;

    public SceneObject? screenBottomPosition;

    /// <summary>The face-down card's picture.</summary>
    public Sprite? cardBack;

    /// <summary>The balance line.</summary>
    public Label? hudBalanceText;

    /// <summary>The line that names the offered options.</summary>
    public Label? statusText;

    public GameInfoArgs? gameData;

    public string currencyCode = MoneyText.DefaultSymbol;

    /// <summary>Whole hundredths.</summary>
    public long currentBalance;

    public int minBetAmount;
    public int maxBetAmount;
    public int minSideBetAmount;
    public int maxSideBetAmount;
    public int defaultChipIndex;
    public int currentHandIndex;

    public List<MPBJInsuranceResponse> insuredHands = [];
    public List<MPBJInsuranceResponse> evenMoneyHands = [];
    public List<SBJChipType> placedChips = [];

    /// <summary>The active hands by ascending seat.</summary>
    public List<ISBJHand> sortedDictionary = [];

    /// <summary>The buttons shown last, by id.</summary>
    public List<int> EnabledButtons { get; } = [];

    /// <summary>The dealer-pair win last shown, whole hundredths.</summary>
    public long DealerWinAmount { get; private set; }

    /// <summary>The last result shown (panel, busted walk or without the panel).</summary>
    public MPBJGameResult? ShownResult { get; private set; }

    /// <summary>Rounds ended by "GameOver".</summary>
    public int RoundsEnded { get; private set; }

    /// <summary>The scene's one table, found by type on first use.</summary>
    public static SBJUIManager? Instance => SceneSingleton<SBJUIManager>.Instance;

    public bool allCardsOpened { get; set; }

    public bool isSplitAnimating { get; set; }

    public bool cardsPlaced { get; set; }

    public bool isOpenToBet { get; set; }

    public bool cardsAnimating { get; set; }

    public ISBJHand? currentHand { get; set; }

    public OrderedDictionary<int, ISBJHand> activeHandsList { get; } = new();

    public long winAmount { get; set; }

    public IReadOnlyList<SBJChip> allChipList
    {
        get
        {
            if (_chips.Count == 0)
            {
                CollectChips();
            }

            return _chips;
        }
    }

    public SceneObject? selectedChip { get; set; }

    public long selectedChipValue { get; set; }

    public int selectedChipId { get; set; }

    ISBJHand? ISBJTable.mainHand => mainHand;

    ISBJHand? ISBJTable.dealerHand => dealerHand;

    ISBJHand? ISBJTable.splitHandObject => splitHandObject ?? mainHand?.splithandInstance;

    SceneObject? ISBJTable.errorMessagePopup => errorMessagePopup;

    public void SetGameData(GameInfoArgs? args)
    {
        gameData = args;
        if (args is null)
        {
            return;
        }

        minBetAmount = args.minBetAmount;
        maxBetAmount = args.maxBetAmount;
        minSideBetAmount = args.minSideBetAmount;
        maxSideBetAmount = args.maxSideBetAmount;
        currencyCode = args.gameCurrencyDetails?.symbol ?? currencyCode;
        defaultChipIndex = args.defaultBetIndex;
        UpdateLatestBalance(args.accountBalance);
    }

    public void OnStart()
    {
        insuredHands = [];
        evenMoneyHands = [];
        placedChips = [];
        InGamePopupInfo?.OnResetPopupInfo();
        cardsPlaced = false;
        screenTopPosition = SceneObject.Find("ScreenTopPosition");
        screenBottomPosition = SceneObject.Find("ScreenBottomPosition");
        currentHandIndex = 0;
        isOpenToBet = true;
        if (GameManager.instance is { } gameManager)
        {
            gameManager.SendGameLoadingStatus("gameLoaded");
            if (SBJBlackJackManager.Instance is { IsUnfinishedGame: true })
            {
                gameManager.SendUnfinishedGameStartStatus();
                InGamePopupInfo?.OnSetPopupInfo(SBJInGamePopUpType.Unfinished, "unfinished_popup", null, null);
            }
        }
    }

    public void UpdateLatestBalance(long balance)
    {
        if (!Hundredths.Check(balance, "SBJUIManager: balance"))
        {
            return;
        }

        currentBalance = balance;
        if (hudBalanceText != null)
        {
            hudBalanceText.Text = new MoneyText(gameData?.gameCurrencyDetails).Format(balance);
        }
    }

    public void UpdateSortedDictionary() =>
        sortedDictionary = [.. activeHandsList.OrderBy(static pair => pair.Key).Select(static pair => pair.Value)];

    public void CheckAndAssignCurrentHand()
    {
        UpdateSortedDictionary();
        currentHand = sortedDictionary.FirstOrDefault();
        currentHandIndex = currentHand?.GetSeatNumber() ?? 0;
    }

    public void EnableButtons(IReadOnlyList<int>? buttonIds)
    {
        EnabledButtons.Clear();
        EnabledButtons.AddRange(buttonIds ?? []);
        if (statusText != null)
        {
            statusText.Text = EnabledButtons.Count == 0 ? string.Empty : "Options: " + string.Join(", ", EnabledButtons.Select(OptionName));
        }
    }

    public void SwitchActiveHandTurn(int seatToAssign, bool needButtonEnabling)
    {
        if (activeHandsList.Count > 0)
        {
            currentHand?.SetSelectedHand(false);
            return;
        }

        EnableButtons(null);
        currentHand = null;
    }

    public void PerformHitOrDealActionFromServer()
    {
        var manager = SBJBlackJackManager.Instance;
        if (cardsPlaced)
        {
            // The current hand's new card: its record is already in.
            if (currentHand is SBJHand hand && hand.HandData?.handInfo is { Count: > 0 } infos && infos[0]?.cards is { Count: > 0 } cards)
            {
                hand.FoldCardsInHitAction(DealCard(hand), cards[^1]);
            }

            return;
        }

        var response = manager?.dealResponse;
        cardsPlaced = true;
        isOpenToBet = false;
        allCardsOpened = false;
        UpdateSortedDictionary();
        for (var round = 0; round < 2; round++)
        {
            foreach (var hand in sortedDictionary)
            {
                if (round == 0 && response?.gameData?.Find(g => g is not null && g.seatNo == hand.GetSeatNumber()) is { } entry)
                {
                    hand.AssignServerDataToHand(entry);
                }

                if (hand is SBJHand seat)
                {
                    seat.FoldCardsInDealAction(DealCard(seat), true, round);
                }
            }

            // The up card, then the hole card face down until the dealer's reveal.
            if (dealerHand is not null && response?.dealerCardInfo is { Count: > 0 })
            {
                dealerHand.FoldCardsInDealAction(DealCard(dealerHand), round == 0, round);
            }
        }

        currentHand ??= sortedDictionary.FirstOrDefault();
        currentHand?.SetSelectedHand(false);
        if (currentHand is SBJHand current && response is not null)
        {
            StartRoutine(current.ResetSideBets(response));
        }

        cardsAnimating = false;
        if (insuredHands.Count > 0 || evenMoneyHands.Count > 0)
        {
            ShowInsuranceOrEvenMoney();
        }

        allCardsOpened = true;
        manager?.CheckForGameFinish();
    }

    public void DrawCardsForSplitActions(ISBJHand splithand, ISBJHand hand)
    {
        ArgumentNullException.ThrowIfNull(splithand);
        ArgumentNullException.ThrowIfNull(hand);
        var manager = SBJBlackJackManager.Instance;
        if (manager is not null)
        {
            manager.activeHandsCount++;
        }

        if (hand is SBJHand main && main.splithandInstance is { } copy)
        {
            DealSplitCard(main);
            DealSplitCard(copy);
            splithand = copy;
        }

        isSplitAnimating = false;
        currentHand = splithand;
        splithand.SetSelectedHand(false);
        manager?.PerFormGameOptionsAction(null, false);
    }

    public void AddInsuredHand(MPBJInsuranceResponse result) => insuredHands.Add(result);

    public void AddEvenMoneyHand(MPBJInsuranceResponse result) => evenMoneyHands.Add(result);

    public void ShowInsuranceOrEvenMoney()
    {
        if (insuredHands.Count > 0 || evenMoneyHands.Count > 0)
        {
            Log.Info("SBJUIManager: " + (evenMoneyHands.Count > 0 ? "even money" : "insurance") + " is on offer");
        }
    }

    public void TableMovement(ISBJHand hand)
    {
    }

    public IEnumerator AddCardForDealer(int index, bool canPlaySum)
    {
        if (dealerHand is not null)
        {
            dealerHand.FoldRandomCardForDealer(DealCard(dealerHand), index);
            if (canPlaySum)
            {
                dealerHand.CalculateCardsSum(index, SBJHand.DealerLastCardDealIndex);
            }
        }

        yield break;
    }

    public void ShowNormalResultPanel(MPBJGameResult? gameResult) => ShownResult = gameResult;

    public IEnumerator ShowBustedResult(MPBJGameResult gameResult)
    {
        ShownResult = gameResult;
        yield break;
    }

    public IEnumerator ShowResultFromServer(MPBJGameResult resultfromServer)
    {
        ShownResult = resultfromServer;
        yield break;
    }

    public void OnForceResultShow()
    {
        Log.Debug("SBJUIManager : ^^^ OnForceResultShow ^^^");
        EnableButtons(null);
        RoundsEnded++;
        cardsPlaced = false;
        isOpenToBet = true;
    }

    public void UpdateDealerHandWinAmount(long amount) => DealerWinAmount = amount;

    protected override void Awake() => CollectChips();

    private void CollectChips()
    {
        _chips.Clear();
        if (chipPanelTransform != null)
        {
            foreach (var child in chipPanelTransform.Children)
            {
                if (child.GetComponent<SBJChip>() is { } chip)
                {
                    _chips.Add(chip);
                }
            }
        }
    }

    private static string OptionName(int id) => id switch
    {
        3 => "hit",
        4 => "stand",
        6 => "double",
        8 => "split",
        _ => id.ToString(CultureInfo.InvariantCulture),
    };
}
