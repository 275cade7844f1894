using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.SliderBlackJack;

/// <summary>
/// The slider table's view and controller: the chip rack, the three bet spots (main bet and
/// perfect pair on the player's hand, dealer pair on the dealer's), the limit checks with their
/// popups and the local debit of the balance, chip stacks, undo and clear, the button sets, the
/// money texts, and the round's deal and decisions. The server conversation is
/// <see cref="SBJBlackJackManager"/>; the hands are reached through <see cref="ISBJTableHand"/>.
/// </summary>
/// <remarks>Every amount on the table is whole hundredths.</remarks>
public sealed partial class SBJUIManager : Component, ISBJTable
{
    public const string ScreenTopName = "ScreenTopPosition";
    public const string ScreenBottomName = "ScreenBottomPosition";

    /// <summary>After start, the rack's default chip is pressed this much later.</summary>
    public const float DefaultChipDelay = 1f;

    // Hands and companions.
    public ISBJTableHand? dealerHand;
    public ISBJTableHand? mainHand;
    public SBJInGamePopUpHandler? InGamePopupInfo;
    public ISBJTableHand? splitHandObject;
    public SBJAssetMapper? assetMapper;

    // Buttons.
    public Button? soundButton;
    public Button? infoButton;
    public Button? betButton;
    public Button? PerfectPairBetButton;
    public Button? dealerPairBetButton;
    public Button? dealButton;
    public Button? clearButton;
    public Button? undoButton;
    public Button? hitButton;
    public Button? doubleButton;
    public Button? standButton;
    public Button? splitButton;
    public Button? doubleAndDealBetButton;
    public Button? rebetAndDealButton;
    public Button? newStakeButton;

    // Places.
    public SceneObject? moveablePanel;
    public SceneObject? uiPanelTransform;
    public SceneObject? chipPanelTransform;
    public SceneObject? usercardSpawnReff;
    public SceneObject? dealerCardSpawnReff;
    public SceneObject? userHandCardLayout;
    public SceneObject? dealerHandCardLayout;
    public SceneObject? chipStackParent;
    public SceneObject? insuranceBetHolder;
    public SceneObject? rebetPanelTransform;
    public SceneObject? insurancePopUp;
    public SceneObject? evenMoneyPopUp;
    public SceneObject? splitHandCardLayout;
    public SceneObject? handRootRectTransform;

    // Effects and art.
    public SceneObject? dealerPairAnimator;
    public SceneObject? perfectPairAnimator;
    public SceneObject? coloredPairAnimator;
    public SceneObject? redBlackPairAnimator;

    /// <summary>Chip pictures by rack position.</summary>
    public List<Sprite> chipSpriteSheet = [];
    public Sprite? betAmountDarkSprite;
    public Sprite? betAmountLightSprite;
    public Sprite? soundEnabledSprite;
    public Sprite? soundDisabledSprite;
    public Image? soundImage;
    public Image? betAmountImage;
    public SceneObject? errorMessagePopup;
    public SceneObject? chipPrefab;
    public SceneObject? cardPrefab;
    public SceneObject? gamePopUpSBJ;

    // Texts.

    /// <summary>The currency symbol, escaped for the labels ("$" until the start data name one).</summary>
    public string currencyCode = MoneyText.DefaultSymbol;
    public Label? minBetText;
    public Label? maxBetText;
    public Label? insuranceAmountText;
    public Label? resultText;
    public Label? hudBetText;
    public Label? hudWinText;
    public Label? hudBalanceText;

    // Amounts, whole hundredths.

    /// <summary>The bet shown.</summary>
    public long totalBetValue;
    public long currentBalance;
    public long insuranceBetAmount;

    // Objects.
    public SceneObject? alertPopUp;
    public SceneObject? insufficientPopUp;

    /// <summary>Parent of the hands: child 0 the dealer, 1 the player, 2 a split copy.</summary>
    public SceneObject? handRoot;
    public SceneObject? betAmountBg;

    // Lists.

    /// <summary>The chip values of the start data, whole hundredths.</summary>
    public List<int> chipsToEnable = [];

    /// <summary>The results shown this round.</summary>
    public List<int> handResultIndex = [];

    // State.
    public int currentHandIndex;
    public bool isHelpPageEnabled;
    public bool isSoundEnabled = true;
    public int defaultChipIndex;
    public int maxBetAmount;
    public int minBetAmount;
    public int maxSideBetAmount;
    public int minSideBetAmount;

    // Maps.

    /// <summary>The bets of the round by seat, [main, side] in hundredths, kept for a rebet.</summary>
    public Dictionary<int, long[]> allBetAmountDict { get; } = [];

    /// <summary>The undo stack.</summary>
    public List<SBJChipType> placedChips = [];
    public List<MPBJInsuranceResponse> insuredHands = [];
    public List<MPBJInsuranceResponse> evenMoneyHands = [];

    /// <summary>The active hands by ascending seat.</summary>
    public List<ISBJTableHand> sortedDictionary = [];

    // Round flags and data.
    public List<Sprite> allCardsSprite = [];
    public GameInfoArgs? gameData;
    public SceneObject? screenTopPosition;
    public SceneObject? screenBottomPosition;

    /// <summary>A result is on show: button changes are made at once and the table does not slide.</summary>
    public bool _bShowResult;
    public int iCurrentScreenWidth;

    /// <summary>Local y of the next stacked chip.</summary>
    public float chipOffset;
    public Vector3 handCardOffset = new(40, 15, 0);

    /// <summary>What the next card message completes: 0 a deal, 1 a hit (-1 none yet).</summary>
    public int tempWorkIndex = -1;
    public bool tempSplitAction;

    /// <summary>Bets may be placed: cleared while the table is zoomed in.</summary>
    public bool canPlaceBet;
    public List<GameData>? gameDataList;
    public bool resultShown;
    public int currentInsuredhandIndex;
    public ISBJTableHand? _insuranceHand;
    public ISBJTableHand? evenMoneyHand;

    // Popup keys.
    public string jsonKeypopup_want_to_hit = "popup_want_to_hit";
    public string jsonKeyalert_popup_Panel = "alert_popup_Panel";
    public string jsonKeyunfinished_popup = "unfinished_popup";
    public string jsonKeyinsufficient_balance_to_play_game_40381 = "insufficient_balance_to_play_game_40381";
    public string jsonKeysbj_popup_panel = "sbj_popup_panel";
    public string jsonKeysidebet_rule_popup = "sidebet_rule_popup";
    public string jsonKeysidebet_popup = "sidebet_popup";

    private readonly List<SBJChip> _chips = [];

    /// <summary>The scene's one table, found by type on first use.</summary>
    public static SBJUIManager? Instance => SceneSingleton<SBJUIManager>.Instance;

    public bool allCardsOpened { get; set; }

    public bool isSplitAnimating { get; set; }

    public bool cardsPlaced { get; set; }

    public bool isOpenToBet { get; set; }

    public bool cardsAnimating { get; set; }

    /// <summary>The hand whose turn it is.</summary>
    public ISBJHand? currentHand { get; set; }

    /// <summary>The player's hands in play by seat (a split copy under seat + 10), in the order they came into play.</summary>
    public OrderedDictionary<int, ISBJHand> activeHandsList { get; } = new();

    /// <summary>The round's wins as counted here, whole hundredths.</summary>
    public long winAmount { get; set; }

    /// <summary>The rack chips in child order.</summary>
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

    /// <summary>Whole hundredths.</summary>
    public long selectedChipValue { get; set; }

    /// <summary>Rack position of the selected chip.</summary>
    public int selectedChipId { get; set; }

    ISBJHand? ISBJTable.mainHand => mainHand;

    ISBJHand? ISBJTable.dealerHand => dealerHand;

    ISBJHand? ISBJTable.splitHandObject => splitHandObject ?? mainHand?.splithandInstance;

    SceneObject? ISBJTable.errorMessagePopup => errorMessagePopup;

    private static SBJBlackJackManager? Manager => SBJBlackJackManager.Instance;

    /// <summary>
    /// Takes the start data: limits, currency, balance, the default chip and the rack. Rack position i
    /// shows when it has a chip picture and a start-data value; its label is the value's short form
    /// ("0.25", "2.5k"). One second later the default chip is pressed.
    /// </summary>
    public void SetGameData(GameInfoArgs? args)
    {
        gameData = args;
        if (args is null)
        {
            Log.Error("SBJUIManager: no start data; the table keeps its defaults");
            return;
        }

        minBetAmount = args.minBetAmount;
        maxBetAmount = args.maxBetAmount;
        minSideBetAmount = args.minSideBetAmount;
        maxSideBetAmount = args.maxSideBetAmount;
        currencyCode = RichText.Escape(args.gameCurrencyDetails?.symbol ?? string.Empty);
        currentBalance = Hundredths.InRange(args.accountBalance) ? args.accountBalance : 0;
        ShowBalance();
        defaultChipIndex = args.defaultBetIndex;
        UpdateMinMaxText();
        chipsToEnable = args.positionalParamters is { } values ? [.. values] : [];

        var shown = SetUpRack();
        if (shown == 0)
        {
            Log.Error("SBJUIManager: the start data give no chip for the rack; no bet can be placed");
        }
        else
        {
            if (defaultChipIndex < 0 || defaultChipIndex >= shown)
            {
                Log.Error("SBJUIManager: default chip " + defaultChipIndex + " is not on the rack of " + shown + "; chip 0 is selected");
                defaultChipIndex = 0;
            }

            var chip = allChipList[defaultChipIndex];
            Schedule(
                () =>
                {
                    if (chip != null)
                    {
                        chip.ChipButtonAction();
                    }
                },
                DefaultChipDelay);
        }

        UpdateBet(0, true);
        if (hudWinText != null)
        {
            hudWinText.Text = currencyCode + " 0.00";
        }
    }

    /// <summary>
    /// Opens the table: the round's lists new, every button bound, the sound switch from the mute
    /// state, "gameLoaded" reported, the rack's entrance; an unfinished round is announced with its
    /// popup on a zoomed table.
    /// </summary>
    public void OnStart()
    {
        insuredHands = [];
        evenMoneyHands = [];
        placedChips = [];
        InGamePopupInfo?.OnResetPopupInfo();
        cardsPlaced = false;
        canPlaceBet = true;
        allCardsSprite = assetMapper?.cards is { } cards ? [.. cards] : [];
        screenTopPosition = SceneObject.Find(ScreenTopName) ?? screenTopPosition;
        screenBottomPosition = SceneObject.Find(ScreenBottomName) ?? screenBottomPosition;

        Bind(betButton, () => BetButtonAction(mainHand, 0));
        Bind(PerfectPairBetButton, () => BetButtonAction(mainHand, 1));
        Bind(dealerPairBetButton, () => BetButtonAction(dealerHand, 1));
        Bind(dealButton, () =>
        {
            ButtonClickEffect(dealButton!.Owner);
            DealCardStart(0, 0, true, false);
        });
        Bind(undoButton, () =>
        {
            ButtonClickEffect(undoButton!.Owner);
            UndoAction();
        });
        Bind(clearButton, () =>
        {
            ButtonClickEffect(clearButton!.Owner);
            allBetAmountDict.Clear();
            ClearBetButtonAction(false);
        });
        Bind(soundButton, SoundButtonAction);
        Bind(infoButton, infoButtonPressedAction);
        Bind(helpButton, () => OnHelpButtonAction(true));
        Bind(helpCloseButton, () => OnHelpButtonAction(false));
        Bind(homeButton, HomeButtonAction);
        Bind(hitButton, HitButtonAction);
        Bind(doubleButton, DoubleButtonAction);
        Bind(standButton, StandButtonAction);
        Bind(splitButton, SplitButtonAction);

        var muted = SoundManager.GetSoundMuted();
        isSoundEnabled = !muted;
        if (soundImage != null)
        {
            soundImage.Sprite = muted ? soundDisabledSprite : soundEnabledSprite;
        }

        if (GameManager.instance is { } soundSetting)
        {
            soundSetting.IsSoundEffectsEnabled = isSoundEnabled;
        }

        currentHandIndex = 0;
        isOpenToBet = true;
        GameManager.instance?.SendGameLoadingStatus("gameLoaded");
        ChipPanelMovement();

        if (Manager is { IsUnfinishedGame: true })
        {
            GameManager.instance?.SendUnfinishedGameStartStatus();
            ShowAlertPopUp(GetValueFromJson(jsonKeyunfinished_popup), AlertOkOnly);
            InGamePopupInfo?.OnSetPopupInfo(SBJInGamePopUpType.Unfinished, jsonKeyunfinished_popup, null, null);
            SetZoomUIPanel(true);
        }
    }

    void ISBJTable.CheckAndAssignCurrentHand() => CheckAndAssignCurrentHand();

    void ISBJTable.TableMovement(ISBJHand hand) => TableMovement(hand);

    void ISBJTable.DrawCardsForSplitActions(ISBJHand splithand, ISBJHand hand) =>
        StartRoutine(DrawCardsForSplitActions(splithand as ISBJTableHand, hand as ISBJTableHand));

    /// <summary>Plays one of the table's clips from the game's bundle.</summary>
    internal static void PlayClip(string name) => SoundManager.PlaySound(AssetMapper.Instance?.GetAudioClip(name));

    protected override void Awake()
    {
        LanguageSelectManager.OnLanguageChange += UpdateMinMaxText;
        CollectChips();
    }

    protected override void OnDestroy() => LanguageSelectManager.OnLanguageChange -= UpdateMinMaxText;

    private static void Bind(Button? button, Action action)
    {
        if (button != null)
        {
            button.OnClick.SetListener(action);
        }
    }

    /// <summary>Hides every rack chip, then shows and labels those with a picture and a value; returns how many show.</summary>
    private int SetUpRack()
    {
        var chips = allChipList;
        foreach (var chip in chips)
        {
            if (chip != null)
            {
                chip.Owner.SetActive(false);
            }
        }

        var shown = 0;
        var positions = Math.Min(chipSpriteSheet.Count, chips.Count);
        for (var i = 0; i < positions && i < chipsToEnable.Count; i++)
        {
            long value = chipsToEnable[i];
            if (value <= 0 || !Hundredths.InRange(value))
            {
                Log.Error("SBJUIManager: chip value " + value + " at rack position " + i + " is not a stake; the rack ends there");
                break;
            }

            var chip = chips[i];
            chip.chipAmount = value;
            chip.UpdateText(ChipLabel.Format(value));
            chip.Owner.SetActive(true);
            shown++;
        }

        return shown;
    }

    private void CollectChips()
    {
        _chips.Clear();
        if (chipPanelTransform == null)
        {
            return;
        }

        foreach (var child in chipPanelTransform.Children)
        {
            if (child.GetComponent<SBJChip>() is { } chip)
            {
                _chips.Add(chip);
            }
        }
    }
}
