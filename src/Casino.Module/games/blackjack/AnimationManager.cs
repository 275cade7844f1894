using System.Collections;
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>
/// The table's round controller: which hands are in play and in which order, what was bet, whose
/// turn it is, which animation phase runs. It owns the chip rack, the action buttons and the alert,
/// and turns the player's presses into the round's operations. Amounts are whole hundredths.
/// </summary>
/// <remarks>
/// The round's animated steps (bets and chips, dealing, decisions, insurance, results) are the
/// partial operations below; the buttons are bound to them at the table's start.
/// </remarks>
public sealed partial class AnimationManager : Component, IBlackJackRound, IHandRound
{
    /// <summary>Where the rack's chips are, under the controller's object.</summary>
    public const string ChipContentPath = "Scroll View/Viewport/Content";

    /// <summary>Where new chips appear and returned chips fly to, under the controller's object.</summary>
    public const string ReferencePointPath = "RefferencePoint";

    /// <summary>The alert's parts below <see cref="alertPopUp"/>.</summary>
    public static readonly AlertPaths AlertParts = new(
        Message: "Panel/Discription",
        Yes: "Panel/Buttons/YesButton",
        No: "Panel/Buttons/NoButton",
        Ok: "Panel/OkButton",
        Deposit: "Panel/ButtonsOutOfFund/Deposit",
        NoDeposit: "Panel/ButtonsOutOfFund/NoDeposit");

    /// <summary>The player hands in play this round, by seat (split copies at seat + 10); insertion order is significant.</summary>
    public OrderedDictionary<int, SceneObject> activeHandsList = new();

    /// <summary>The bets of the round being prepared or of the last: [main, perfect pair, 21+3]; seat 0 [0, 0, dealer pair]. Hundredths.</summary>
    public Dictionary<int, long[]> allBetAmountDict = new();

    /// <summary><see cref="activeHandsList"/> in ascending seat order: the order of dealing and of the insurance phase.</summary>
    public SortedDictionary<int, SceneObject> sortedDictionary = new();

    /// <summary>The rack's content node.</summary>
    public SceneObject? chipContent;

    /// <summary>The selected rack chip.</summary>
    public SceneObject? selectedChip;

    /// <summary>The rack's chip objects in rack order (set with the scene).</summary>
    public List<SceneObject> allChips = [];

    /// <summary>Parent of the hands: child 0 the dealer, children 1 to 5 the seats.</summary>
    public SceneObject? handRoot;

    /// <summary>The deck that dealt cards fly from.</summary>
    public SceneObject? rightDeck;

    /// <summary>The discard point folded cards fly to.</summary>
    public SceneObject? leftDeck;

    public SceneObject? alertPopUp;

    /// <summary>The last round's win display (chip stack and amount label).</summary>
    public SceneObject? prevWinChipsObject;

    /// <summary>What every card is made from.</summary>
    public SceneObject? cardPrefab;

    /// <summary>What every chip is made from.</summary>
    public SceneObject? chipPrefab;

    public RectTransform? refferencePointForInstantiate;
    public RectTransform? dealerHandTrans;
    public RectTransform? insurancePopUp;
    public RectTransform? evenMoneyPopUp;

    public Button? dealButton;
    public Button? hitButton;
    public Button? clearButton;
    public Button? standButton;
    public Button? rebetButton;
    public Button? rebetAndDeal;
    public Button? doubleAndDeal;

    /// <summary>Doubles every bet before the deal.</summary>
    public Button? doubleButton;

    /// <summary>The in-turn double.</summary>
    public Button? doubleButton2;
    public Button? splitButton;
    public Button? surrunderButton;
    public Button? undoButton;
    public Button? dealerPairButton;

    /// <summary>Card faces by card index 0 to 51.</summary>
    public Sprite?[] allCardsSprite = new Sprite?[BJConstants.CARDS_IN_DECK];

    /// <summary>The apply-to-all toggle off and on.</summary>
    public Sprite? toggleRed;
    public Sprite? toggleGreen;

    /// <summary>Skins of a hand's total background.</summary>
    public Sprite? SelectedHand;
    public Sprite? NormalHand;
    public Sprite? LossHand;
    public Sprite? WinHand;

    public RectTransform? insuranceCoinPoint;
    public Label? insuranceAmountText;

    /// <summary>The undo stack.</summary>
    public List<ChipType> placedChips = [];

    /// <summary>The rack chips, collected at the table's start.</summary>
    public List<Chip> allChipList = [];

    /// <summary>The cards dealt this round.</summary>
    public List<SceneObject> dealtCardList = [];

    public List<MPBJInsuranceResponse> insuredHands = [];
    public List<MPBJInsuranceResponse> evenMoneyHands = [];

    /// <summary>The selected chip's value, hundredths.</summary>
    public long selectedChipValue;

    /// <summary>Chips may be placed on the table.</summary>
    public bool IsOpenToBet;

    /// <summary>A round is under way.</summary>
    public bool cardsPlaced;

    /// <summary>The deal animation or the insurance phase is running.</summary>
    public bool cardsAnimating;

    /// <summary>The initial deal has finished.</summary>
    public bool allCardsOpened;

    /// <summary>A split is being animated.</summary>
    public bool isSplitAnimating;

    /// <summary>The deal response's seat records, taken when the deal animation starts.</summary>
    public List<GameData> gameData = [];

    /// <summary>The flight path of the last card that flew along waypoints.</summary>
    public Vector3[] controlPath = [];

    /// <summary>The apply-to-all toggle of the panel showing.</summary>
    public Toggle? applyToAll;

    /// <summary>Split flag remembered with the last deal or hit request.</summary>
    public bool tempSplitAction;

    public Hand? _insuranceHand;
    public Hand? evenMoneyHand;

    /// <summary>The dealer's hand.</summary>
    public Hand? DealerHand;

    /// <summary>Height of the chip stack being built.</summary>
    public int chipOffset;

    /// <summary>The last request: 0 deal, 1 hit or double; -1 before any.</summary>
    public int tempWorkIndex = -1;

    public int currentInsuredhandIndex;

    /// <summary>While set, the final result also settles each hand's side bets.</summary>
    public bool handlePlayerSideBetAtResult;

    /// <summary>Number of active hands, counted when the seat order is rebuilt.</summary>
    public int TotalInHand;

    /// <summary>Cards in the first row of a hand.</summary>
    public int numOfCardsInRow = 5;

    /// <summary>Normalised horizontal scroll positions of the portrait table for positions 1 to 5.</summary>
    public float[] ContentXPosition = [1f, 1f, 0.5f, 0f, 0f];

    private Hand? _currentHand;
    private long _winAmount;
    private bool _tableStarted;
    private AlertBinder? _alert;

    /// <summary>The scene's round controller, found by type on first use.</summary>
    public static AnimationManager? Instance => SceneSingleton<AnimationManager>.Instance;

    /// <summary>The hand that has the turn, or that the running operation acts on.</summary>
    public Hand? currentHand
    {
        get => _currentHand == null ? null : _currentHand;
        set => _currentHand = value;
    }

    /// <summary>The round's total return, hundredths, summed during the results.</summary>
    public long WinAmount
    {
        get => _winAmount;
        set => _winAmount = value;
    }

    /// <summary>The alert bound to its parts (bound on first use).</summary>
    public AlertBinder Alert => _alert ??= AlertBinder.Bind(alertPopUp, AlertParts);

    bool IHandRound.IsOpenToBet => IsOpenToBet;

    bool IHandRound.cardsPlaced => cardsPlaced;

    long IHandRound.selectedChipValue => selectedChipValue;

    int IHandRound.PlacedChipCount => placedChips.Count;

    IDictionary<int, long[]> IHandRound.allBetAmountDict => allBetAmountDict;

    Sprite? IHandRound.SelectedHand => SelectedHand;

    Sprite? IHandRound.NormalHand => NormalHand;

    Sprite? IHandRound.LossHand => LossHand;

    SceneObject? IHandRound.chipsPrefab => chipPrefab;

    RectTransform? IHandRound.refferencePointForInstantiate => refferencePointForInstantiate;

    RectTransform? IHandRound.leftDeck => leftDeck == null ? null : leftDeck.Transform;

    RectTransform? IHandRound.dealerHandTrans => dealerHandTrans;

    Label? IHandRound.insuranceAmountText => insuranceAmountText;

    RectTransform? IHandRound.insuranceCoinPoint => insuranceCoinPoint;

    bool IBlackJackRound.cardsAnimating => cardsAnimating;

    bool IBlackJackRound.cardsPlaced => cardsPlaced;

    bool IBlackJackRound.allCardsOpened => allCardsOpened;

    bool IBlackJackRound.isSplitAnimating => isSplitAnimating;

    int IBlackJackRound.TotalInHand => TotalInHand;

    bool IBlackJackRound.handlePlayerSideBetAtResult
    {
        get => handlePlayerSideBetAtResult;
        set => handlePlayerSideBetAtResult = value;
    }

    IBlackJackHand? IBlackJackRound.currentHand
    {
        get => currentHand;
        set => currentHand = value as Hand;
    }

    IBlackJackHand? IBlackJackRound.DealerHand => DealerHandOnTable();

    IReadOnlyList<IBlackJackHand> IBlackJackRound.ActiveHands
    {
        get
        {
            var hands = new List<IBlackJackHand>(activeHandsList.Count);
            foreach (var (_, handObject) in activeHandsList)
            {
                if (handObject != null && handObject.GetComponent<Hand>() is { } hand)
                {
                    hands.Add(hand);
                }
            }

            return hands;
        }
    }

    /// <summary>Whether the insurance or the even-money panel is showing.</summary>
    public bool IsOfferShowing =>
        (insurancePopUp != null && insurancePopUp.Owner.ActiveInHierarchy) || (evenMoneyPopUp != null && evenMoneyPopUp.Owner.ActiveInHierarchy);

    IBlackJackHand? IBlackJackRound.GetActiveHand(int seatNumber) =>
        activeHandsList.TryGetValue(seatNumber, out var handObject) && handObject != null ? handObject.GetComponent<Hand>() : null;

    /// <summary>The face of a card index, or none.</summary>
    public Sprite? CardFace(int cardIndex) => cardIndex >= 0 && cardIndex < allCardsSprite.Length ? allCardsSprite[cardIndex] : null;

    /// <summary>Takes a seat (or a split copy's seat + 10) out of the hands in play.</summary>
    public void RemoveActiveHand(int seatNumber) => activeHandsList.Remove(seatNumber);

    /// <summary>When the seat order holds any hand, makes its first hand current.</summary>
    public void CheckAndAssignCurrentHand()
    {
        foreach (var (_, handObject) in sortedDictionary)
        {
            if (handObject != null && handObject.GetComponent<Hand>() is { } hand)
            {
                currentHand = hand;
                return;
            }
        }
    }

    /// <summary>Rebuilds the seat order from the hands in play and counts them.</summary>
    public void UpdateSortedDictionary()
    {
        sortedDictionary.Clear();
        foreach (var (seat, handObject) in activeHandsList)
        {
            sortedDictionary[seat] = handObject;
        }

        TotalInHand = activeHandsList.Count;
    }

    /// <summary>Leaves the game (the table's home button).</summary>
    public void HomeButtonAction() => GameManager.instance?.UnloadGame();

    /// <summary>Hides all action buttons.</summary>
    public void DisableButtons() => EnableButtonsWithIds(null);

    /// <summary>
    /// Shows exactly the listed action buttons, in list order; none hides them all. While the
    /// insurance or even-money panel shows the request is dropped. The dealer-pair button keeps its state.
    /// </summary>
    public void EnableButtonsWithIds(List<int>? buttonIds)
    {
        if (IsOfferShowing)
        {
            return;
        }

        SetGroup(dealButton, false);
        SetGroup(hitButton, false);
        SetGroup(rebetButton, false);
        foreach (var button in (ReadOnlySpan<Button?>)[dealButton, doubleButton, doubleButton2, doubleAndDeal, clearButton, hitButton, undoButton, standButton, splitButton, rebetButton, rebetAndDeal, surrunderButton])
        {
            Show(button, false);
        }

        if (buttonIds is null)
        {
            return;
        }

        foreach (var id in buttonIds)
        {
            EnableButtonWithIndex(id);
        }
    }

    /// <summary>Shows one action button by id (with its group where it has one); other ids show nothing.</summary>
    public void EnableButtonWithIndex(int index)
    {
        switch ((BJConstants.BJPButtonIds)index)
        {
            case BJConstants.BJPButtonIds.Deal:
                SetGroup(dealButton, true);
                Show(dealButton, true);
                break;
            case BJConstants.BJPButtonIds.Clear:
                Show(clearButton, true);
                break;
            case BJConstants.BJPButtonIds.Hit:
                SetGroup(hitButton, true);
                Show(hitButton, true);
                break;
            case BJConstants.BJPButtonIds.Stand:
                Show(standButton, true);
                break;
            case BJConstants.BJPButtonIds.Surrender:
                Show(surrunderButton, true);
                break;
            case BJConstants.BJPButtonIds.Double:
                // Each double sits in its own group (deal's or hit's), so only one of them can be reached.
                Show(doubleButton, true);
                Show(doubleButton2, true);
                break;
            case BJConstants.BJPButtonIds.Split:
                Show(splitButton, true);
                break;
            case BJConstants.BJPButtonIds.DoubleAndDeal:
                Show(doubleAndDeal, true);
                break;
            case BJConstants.BJPButtonIds.RebetAndDeal:
                SetGroup(rebetAndDeal, true);
                Show(rebetAndDeal, true);
                ScrollMoveForDeal(3);
                break;
            case BJConstants.BJPButtonIds.Rebet:
                SetGroup(rebetButton, true);
                Show(rebetButton, true);
                break;
            case BJConstants.BJPButtonIds.Undo:
                Show(undoButton, true);
                break;
        }
    }

    /// <summary>
    /// The alert: the message with one set of buttons (Yes and No for a stand or a hit, Ok, or
    /// Deposit and No deposit), each replacing its earlier action; reports "LimitPopup".
    /// </summary>
    public void ShowAlertPopUp(string popUpMessage, ButtonType buttonId, bool isReloadGame)
    {
        var alert = Alert;
        switch (buttonId)
        {
            case ButtonType.Deposit:
                alert.Show(popUpMessage, AlertButtons.Deposit, static () => GameManager.instance?.SendRequestForDepositeUrl());
                break;
            case ButtonType.Stand:
                alert.Show(popUpMessage, AlertButtons.YesNo, StandAction);
                break;
            case ButtonType.Hit:
                alert.Show(popUpMessage, AlertButtons.YesNo, () => DealCardStart(1, true));
                break;
            default:
                alert.Show(popUpMessage, AlertButtons.Ok, () => AcknowledgeAlert(isReloadGame));
                break;
        }

        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.LimitPopup));
    }

    /// <summary>Every rack chip that is selected goes back to rest.</summary>
    public void ResetChipPosition()
    {
        foreach (var chip in allChipList)
        {
            if (chip != null && chip.IsClicked)
            {
                chip.OnResetClick();
            }
        }
    }

    /// <summary>
    /// The table's start, once before its first frame: the rack, the reference point and the
    /// dealer's hand are found, the buttons bound, the first chip selected and the card template
    /// put at the deck. Also run by the screen's start when it comes first.
    /// </summary>
    public void StartTable()
    {
        if (_tableStarted)
        {
            return;
        }

        _tableStarted = true;
        chipContent = Owner.FindChild(ChipContentPath);
        if (chipContent == null)
        {
            Log.Error("AnimationManager: no chip rack at \"" + ChipContentPath + "\"");
        }

        refferencePointForInstantiate = Owner.FindChild(ReferencePointPath)?.Transform;
        if (refferencePointForInstantiate == null)
        {
            Log.Error("AnimationManager: no \"" + ReferencePointPath + "\"");
        }

        if (dealerHandTrans != null)
        {
            DealerHand = dealerHandTrans.Owner.GetComponent<Hand>() ?? DealerHand;
        }

        Bind(dealButton, "ButClick", () => DealCardStart(0, true));
        Bind(hitButton, "ButClick", HitButtonAction);
        Bind(doubleButton, null, DoubleAction);
        Bind(doubleButton2, null, DoubleBetAndStandAction);
        Bind(undoButton, "ButClick", UndoAction);
        Bind(splitButton, "split", SplitAction);
        allChipList.Clear();
        if (chipContent != null)
        {
            foreach (var child in chipContent.Children)
            {
                var chip = child.GetOrAddComponent<Chip>();
                chip.chipAnimationReff = this;
                allChipList.Add(chip);
            }
        }

        Bind(clearButton, "ButClick", ClearButtonAction);
        Bind(standButton, "ButClick", StandButtonAction);
        Bind(surrunderButton, "ButClick", () =>
        {
            DisableButtons();
            SurrunderCoin();
        });
        Bind(rebetButton, "ButClick", RebetButtonAction);
        Bind(rebetAndDeal, "ButClick", RebetAndDealButtonAction);
        Bind(doubleAndDeal, "ButClick", DoubleAndDealAction);
        if (dealerPairButton != null)
        {
            dealerPairButton.OnClick.RemoveAllListeners();
            dealerPairButton.OnClick.AddListener(() =>
            {
                // Closed bets: the spot neither sounds nor takes a chip.
                if (IsOpenToBet)
                {
                    PlayEffect("chips");
                    DealerPairButtonAction();
                }
            });
        }

        if (allChipList.Count > 0)
        {
            selectedChip = allChipList[0].Owner;
            selectedChipValue = allChipList[0].chipAmount;
        }

        if (cardPrefab != null && rightDeck != null)
        {
            cardPrefab.Transform.Position = rightDeck.Transform.Position;
        }

        if (handRoot != null && handRoot.ChildCount > 0)
        {
            dealerHandTrans = handRoot.GetChild(0).Transform;
        }
    }

    /// <summary>Plays an effect from the table's bundle.</summary>
    internal static void PlayEffect(string clip) => SoundManager.PlaySound(AssetMapper.Instance?.GetAudioClip(clip));

    protected override void Awake()
    {
        // A clone of the game template shares the template's collections; each controller needs its own.
        insuredHands = [];
        evenMoneyHands = [];
        placedChips = [];
        sortedDictionary = new SortedDictionary<int, SceneObject>();
        activeHandsList = new OrderedDictionary<int, SceneObject>();
        allBetAmountDict = new Dictionary<int, long[]>();
        allChipList = [];
        dealtCardList = [];
        cardsPlaced = false;
    }

    protected override void Start() => StartTable();

    private static void Bind(Button? button, string? effect, Action operation)
    {
        if (button == null)
        {
            return;
        }

        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            if (effect is not null)
            {
                PlayEffect(effect);
            }

            operation();
        });
    }

    private static void Show(Button? button, bool show)
    {
        if (button != null)
        {
            button.Owner.SetActive(show);
        }
    }

    private static void SetGroup(Button? button, bool show)
    {
        if (button != null && button.Owner.Parent is { } group)
        {
            group.SetActive(show);
        }
    }

    private void AcknowledgeAlert(bool isReloadGame)
    {
        if (GameManager.instance is not { } gameManager)
        {
            return;
        }

        if (BlackJackManager.Instance is { IsUnfinishedGame: true })
        {
            gameManager.UnfinishedOkayButtonAction();
        }

        if (isReloadGame)
        {
            gameManager.SendReloadGame();
        }
    }

    private Hand? DealerHandOnTable()
    {
        if (DealerHand != null)
        {
            return DealerHand;
        }

        return handRoot != null && handRoot.ChildCount > 0 ? handRoot.GetChild(0).GetComponent<Hand>() : null;
    }
}
