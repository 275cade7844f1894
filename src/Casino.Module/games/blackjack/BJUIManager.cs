using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>
/// The table screen: the chip rack from the start data, the stakes and the limits in force, the
/// bet checks, the balance, bet, win and clock texts, the limits panel or scrolling line, the More,
/// Help, Settings and Sound controls, the result banners, the side-bet effects and the
/// check-for-blackjack overlay. Amounts are whole hundredths; text is made only here, in en-US.
/// </summary>
public sealed partial class BJUIManager : Component, IBlackJackScreen, IHandScreen
{
    /// <summary>The smallest chip value the table accepts, hundredths.</summary>
    public const long SmallestChip = 10;

    /// <summary>Tag of the objects whose first child's image pulses.</summary>
    public const string GlowParentTag = "GlowParent";

    public const string NotEnoughFunds = "You do not have enough funds for placing this bet.";
    public const string NoMainBet = "You cannot place a side bet without placing main bet.";

    /// <summary>Adjusts the screen when the component is created.</summary>
    public ResolutionHandler? resolutionHandler;

    /// <summary>One logo per games id.</summary>
    public List<SceneObject?> gameLogo = [];

    /// <summary>One table-info panel per games id.</summary>
    public List<SceneObject?> tableInfoMaxMin = [];

    /// <summary>One rules page per games id.</summary>
    public List<BJGameRules?> gameRules = [];

    /// <summary>The stake popup, its close button and its tiles.</summary>
    public SceneObject? BetLimitPopUps;
    public Button? closeButton;
    public List<TableBetLimitInfo> tableBetLimitInfo = [];

    /// <summary>The chosen stake's name and limits.</summary>
    public Label? tableInfoTitle;
    public Label? tableInfoMin;
    public Label? tableInfoMax;
    public Label? tableInfoMaxSide;

    /// <summary>The limits panel of variant 1.</summary>
    public Label? tableInfoValueMaxMin;

    /// <summary>The scrolling limits line of variant 2.</summary>
    public SceneObject? maxMinScrollTextParent;
    public Label? maxMinScrollText;

    public Label? balanceText;
    public Label? betText;

    /// <summary>The win amount; its parent is the win panel.</summary>
    public Label? winAmtText;
    public Label? timeText;

    /// <summary>The place-your-bets prompt.</summary>
    public SceneObject? PlacebetsObj;

    public SceneObject? morePanel;

    /// <summary>The settings panel's template.</summary>
    public SceneObject? settingsPanelPrefab;

    /// <summary>The sound button and its two pictures: sound on, sound off.</summary>
    public SceneObject? soundButtonObject;
    public Sprite?[] soundToggleImages = new Sprite?[2];

    /// <summary>The error popup template (made under "Canvas" for a server error).</summary>
    public SceneObject? errorMessagePopup;

    /// <summary>The result banner template.</summary>
    public SceneObject? gamePopUpRef;

    /// <summary>The height the win panel moves to.</summary>
    public SceneObject? coinsCollectObj;

    /// <summary>The chip rack's container; its first child is the rack.</summary>
    public RectTransform? chipHolder;

    /// <summary>The table's scroll view in portrait; may be absent.</summary>
    public ScrollRect? tableScrollView;

    /// <summary>The seats' portrait positions, spread while the table scrolls.</summary>
    public SeatSpread? seatSpread;

    public KeyframeAnimator? dealerPairAnimator;
    public KeyframeAnimator? perfectPairAnimator;
    public KeyframeAnimator? coloredPairAnimator;
    public KeyframeAnimator? redBlackPairAnimator;
    public KeyframeAnimator? flushAnimator;
    public KeyframeAnimator? straightAnimator;
    public KeyframeAnimator? threeOfAKindAnimator;
    public KeyframeAnimator? straightFlushAnimator;
    public KeyframeAnimator? suitedThreeOfAKindAnimator;

    /// <summary>The felt's logo (a layout target): the theme tints it, the scrolling line starts at it.</summary>
    public Image? backgroundLogo;

    /// <summary>The table's asset mapper, set when the game is made from its template.</summary>
    public PBJAssetMapper? assetMapper;

    /// <summary>The start data's arguments.</summary>
    public GameInfoArgs? gameData;

    /// <summary>The chip values in rack order, hundredths.</summary>
    public List<long> PositionalParamters = [];

    /// <summary>The start data's default chip position.</summary>
    public int defaultChipIndex;

    /// <summary>Shown before every amount.</summary>
    public string currencySymbol = MoneyText.DefaultSymbol;

    /// <summary>The balance as the table knows it, hundredths.</summary>
    public long currentBalance;

    /// <summary>The bets on the table, hundredths.</summary>
    public long totalBetValue;

    /// <summary>The limits in force, hundredths.</summary>
    public long minBetAmount;
    public long maxBetAmount;
    public long minSideBetAmount;
    public long maxSideBetAmount;

    /// <summary>Stake names by limit entry.</summary>
    public string[] StakeName = ["Low Stake", "Low Stake", "Expert Stake", "Expert Stake", "VIP Stake", "VIP Stake"];

    /// <summary>Pattern of the scrolling limits line.</summary>
    public string maxMinScrollTextPerHand = "Tap on the spot to place a bet. Min: Max: per hand.";

    /// <summary>The limits line scrolls.</summary>
    public bool showMinMaxLimitScroll;

    /// <summary>The clock's pattern.</summary>
    public string dateFormat = string.Empty;

    public ThemeType selectedTheme = ThemeType.Green;

    /// <summary>The start-up failure text.</summary>
    public string _somethingWentWrong = "Oops! Something went wrong.\nPlease press OK button to reload the game.";

    public bool IsLandscape;
    public AspectResolution deviceResolution;

    private readonly List<long> _ascendingChips = [];
    private ScheduledCall? _defaultChip;
    private ScheduledCall? _promptHide;

    /// <summary>The scene's one screen, found by type on first use.</summary>
    public static BJUIManager? Instance => SceneSingleton<BJUIManager>.Instance;

    /// <summary>Where the clock takes the time from; the machine's clock unless replaced (tests and pictures hold it still).</summary>
    public TimeProvider TimeSource
    {
        get => Clock?.TimeSource ?? TimeProvider.System;
        set
        {
            if (Clock is { } clock)
            {
                clock.TimeSource = value;
            }
        }
    }

    SceneObject? IBlackJackScreen.errorMessagePopup => errorMessagePopup;

    long IHandScreen.totalBetValue => totalBetValue;

    IReadOnlyList<long> IHandScreen.PositionalParamters
    {
        get
        {
            // Stacks are built from the largest chip down, whatever order the rack shows them in.
            _ascendingChips.Clear();
            _ascendingChips.AddRange(PositionalParamters);
            _ascendingChips.Sort();
            return _ascendingChips;
        }
    }

    RectTransform? IHandScreen.coinsCollectObj => coinsCollectObj == null ? null : coinsCollectObj.Transform;

    bool IHandScreen.IsLandscape => IsLandscape;

    SceneObject? IHandScreen.CardBackTemplate => assetMapper == null ? null : assetMapper.AM_Card;

    private ClockLabel? Clock => timeText == null ? null : timeText.Owner.GetOrAddComponent<ClockLabel>();

    private static BlackJackManager? Manager => BlackJackManager.Instance;

    private static AnimationManager? Round => AnimationManager.Instance;

    /// <summary>The money text of an amount: the symbol and the amount with group separators and two decimals ($1,250.00).</summary>
    public string GetBetText(long amount) => currencySymbol + MoneyText.Plain(amount);

    /// <summary>
    /// Takes the start data: currency, default chip and balance; the rack's chips from the chip
    /// values (hidden beyond them); the default chip is selected, silently, 1 s later.
    /// </summary>
    public void SetGameData(GameInfoArgs? args)
    {
        gameData = args;
        if (args is null)
        {
            Log.Error("BJUIManager: no start data");
            return;
        }

        currencySymbol = args.gameCurrencyDetails?.symbol ?? MoneyText.DefaultSymbol;
        defaultChipIndex = args.defaultBetIndex;
        UpdateLatestBalance(args.accountBalance);

        _defaultChip?.Cancel();
        _defaultChip = Schedule(SelectDefaultChip, 1f);

        var chips = RackChips();
        foreach (var chip in chips)
        {
            chip.Owner.SetActive(false);
        }

        PositionalParamters.Clear();
        var values = args.positionalParamters;
        if (values is { Count: > 0 })
        {
            if (values.Count > chips.Count)
            {
                Log.Warning("BJUIManager: " + values.Count + " chip values for a rack of " + chips.Count + "; the rest are not offered");
            }

            for (var i = 0; i < chips.Count && i < values.Count; i++)
            {
                if (values[i] < SmallestChip)
                {
                    Log.Error("BJUIManager: chip value " + i + " is " + values[i] + " hundredths, below " + SmallestChip + "; asking for a reload");
                    GameManager.instance?.SendReloadGame();
                    return;
                }

                SetRackChip(chips[i], values[i]);
                PositionalParamters.Add(values[i]);
            }

            LayOutRack();
        }

        UpdateBet(0, true, true);
    }

    /// <summary>The table's start, after <see cref="SetGameData"/>: card images, logo, limits, clock, glow, sound and layout.</summary>
    public void OnStart()
    {
        var round = Round;
        round?.StartTable();
        if (gameData?.positionalParamters is not { Count: > 0 })
        {
            Log.Error("BJUIManager: start data without chip values; asking the player to reload");
            round?.ShowAlertPopUp(_somethingWentWrong, ButtonType.Ok, true);
            return;
        }

        var manager = Manager;
        var type = manager?.CurrentGameType ?? GameType.Nyrapremiumblackjackprosp_694;
        var gamesId = manager?.GetGamesId() ?? -1;
        if (type != GameType.NyrablackJackPro)
        {
            if (round != null && assetMapper != null && assetMapper.cards.Count == BJConstants.CARDS_IN_DECK)
            {
                round.allCardsSprite = [.. assetMapper.cards];
            }

            ShowEntry(gameLogo, gamesId);
            ShowEntry(tableInfoMaxMin, gamesId);
        }

        switch (type)
        {
            case GameType.NyrablackJackPro:
                ShowScrollingLimits(StartLimit(gameData.minBetAmount, "minBetAmount"), StartLimit(gameData.maxBetAmount, "maxBetAmount"));
                break;
            case GameType.Nyramhpremiumblackjack_421:
                ShowLimitsPanel();
                break;
        }

        deviceResolution = GetDeviceResolution();

        Tweens.KillAll();
        Tweens.Reset();
        Tweens.Initialize();
        round?.EnableButtonsWithIds(null);

        foreach (var glowParent in SceneObject.FindAllWithTag(GlowParentTag))
        {
            if (glowParent.ChildCount > 0 && glowParent.GetChild(0).GetComponent<Image>() is { } glow)
            {
                glow.FadeTo(0.2f, 0.7f).SetLoops(-1, LoopType.Yoyo);
            }
        }

        dateFormat = string.Equals(GameManager.instance?.GameBrandId, Constants.KOTR, StringComparison.OrdinalIgnoreCase) ? "HH:mm:ss" : "HH:mm";
        if (Clock is { } clock)
        {
            clock.format = dateFormat;
            clock.Refresh();
        }

        StartResumedRound();
        if (round != null)
        {
            round.IsOpenToBet = manager is not { IsUnfinishedGame: true };
        }

        var soundOn = Preferences.GetString(BlackJackManager.SoundPreferenceKey) == "ON";
        SoundManager.SetSoundMuted(!soundOn);
        SoundManager.SetSoundVolume(1f);
        ShowSoundImage(soundOn);

        CheckScreenResolution(true);
    }

    /// <summary>
    /// The balance check and the limit checks of a bet of <paramref name="betAmount"/> hundredths:
    /// kind 0 the balance (an accepted bet is debited at once), 1 the main maximum, 2 the side
    /// maximum, 3 the main bet at the deal. A refused bet shows its alert and changes nothing.
    /// </summary>
    public bool CanPlaceBet(int index, long betAmount)
    {
        if (betAmount < 0)
        {
            Log.Error("BJUIManager: a bet of " + betAmount + " hundredths is refused");
            return false;
        }

        switch (index)
        {
            case 0:
                if (currentBalance < betAmount)
                {
                    Round?.ShowAlertPopUp(NotEnoughFunds, ButtonType.Deposit, false);
                    return false;
                }

                UpdateLatestBalance(currentBalance - betAmount);
                return true;
            case 1:
                if (betAmount > maxBetAmount)
                {
                    Round?.ShowAlertPopUp(MainRangeText(), ButtonType.Ok, false);
                    return false;
                }

                return true;
            case 2:
                if (betAmount > maxSideBetAmount)
                {
                    Round?.ShowAlertPopUp(SideRangeText(), ButtonType.Ok, false);
                    return false;
                }

                return true;
            case 3:
                if (betAmount == 0)
                {
                    Round?.ShowAlertPopUp(NoMainBet, ButtonType.Ok, false);
                    return false;
                }

                if (betAmount < minBetAmount)
                {
                    Round?.ShowAlertPopUp(MainRangeText(), ButtonType.Ok, false);
                    return false;
                }

                return true;
            default:
                return true;
        }
    }

    /// <summary>Sets or adds to the bet total (hundredths) and, when asked, shows it.</summary>
    public void UpdateBet(long betValue, bool setValue, bool textValueSet)
    {
        var total = setValue ? betValue : totalBetValue + betValue;
        if (!Hundredths.Check(total, "BJUIManager: bet total"))
        {
            return;
        }

        totalBetValue = total;
        if (textValueSet && betText != null)
        {
            betText.Text = GetBetText(totalBetValue);
        }
    }

    void IHandScreen.UpdateBet(long amount, bool add) => UpdateBet(amount, !add, true);

    /// <summary>Shows the balance (hundredths) and tells the host; a negative or out-of-range balance is refused.</summary>
    public void UpdateLatestBalance(long balance)
    {
        if (!Hundredths.Check(balance, "BJUIManager: balance"))
        {
            return;
        }

        currentBalance = balance;
        if (balanceText != null)
        {
            balanceText.Text = GetBetText(balance);
        }

        GameManager.instance?.UpdateAppBalance();
    }

    /// <summary>Shows or hides the chip rack (the first child of the holder).</summary>
    public void EnableChipHolder(bool isEnable)
    {
        if (chipHolder != null && chipHolder.Owner.ChildCount > 0)
        {
            chipHolder.Owner.GetChild(0).SetActive(isEnable);
        }
    }

    /// <summary>Passes to the round controller.</summary>
    public void EnableButtonsWithIds(List<int>? buttonIds) => Round?.EnableButtonsWithIds(buttonIds);

    protected override void Awake()
    {
        // A clone of the game template shares the template's lists; each screen needs its own.
        PositionalParamters = [];
        StakeName = [.. StakeName];
        if (resolutionHandler != null)
        {
            resolutionHandler.AdjustUITransform();
        }
    }

    protected override void Update() => ScrollLimitsLine(Time.DeltaTime);

    private static void ShowEntry(List<SceneObject?> entries, int gamesId)
    {
        if (gamesId >= 0 && gamesId < entries.Count && entries[gamesId] is { } entry)
        {
            entry.SetActive(true);
        }
    }

    private static long StartLimit(int value, string what)
    {
        if (value >= 0)
        {
            return value;
        }

        Log.Error("BJUIManager: the start data's " + what + " is " + value + "; taken as 0");
        return 0;
    }

    private string MainRangeText() =>
        "Your bet should be between minimum " + GetBetText(minBetAmount) + " and maximum " + GetBetText(maxBetAmount) + " bet.";

    private string SideRangeText() =>
        "Your side bet should be between minimum " + GetBetText(minSideBetAmount) + " and maximum " + GetBetText(maxSideBetAmount) + " bet.";

    /// <summary>The rack's chips in rack order (the round controller's configured list).</summary>
    private List<Chip> RackChips()
    {
        var chips = new List<Chip>();
        if (Round is { } round)
        {
            foreach (var chipObject in round.allChips)
            {
                if (chipObject != null && chipObject.GetComponent<Chip>() is { } chip)
                {
                    chips.Add(chip);
                }
            }
        }

        return chips;
    }

    /// <summary>A rack chip's value, exact in hundredths, with its label and face.</summary>
    private void SetRackChip(Chip chip, long value)
    {
        chip.chipAmount = value;
        chip.UpdateText(ChipLabel.Format(value));
        if (Manager is { ChipPath.Length: > 0 } manager)
        {
            new ChipPictures(manager.ChipPath).Apply(chip.CoinImage, value);
        }

        chip.Owner.SetActive(true);
    }

    /// <summary>Centres the shown rack chips side by side; the rack keeps no gaps for hidden ones.</summary>
    private void LayOutRack()
    {
        var shown = 0;
        var chips = RackChips();
        foreach (var chip in chips)
        {
            if (chip.Owner.ActiveSelf)
            {
                shown++;
            }
        }

        var slot = 0;
        foreach (var chip in chips)
        {
            if (!chip.Owner.ActiveSelf)
            {
                continue;
            }

            var width = chip.Transform.SizeDelta.X + 16f;
            var position = chip.Transform.AnchoredPosition;
            chip.Transform.AnchoredPosition = position with { X = (slot - ((shown - 1) / 2f)) * width };
            slot++;
        }
    }

    /// <summary>The default chip of the start data, selected as if tapped but without its sound.</summary>
    private void SelectDefaultChip()
    {
        var chips = Round?.allChips;
        if (chips is null || defaultChipIndex < 0 || defaultChipIndex >= chips.Count)
        {
            Log.Error("BJUIManager: the default chip position " + defaultChipIndex + " is outside the rack; no chip selected");
            return;
        }

        if (chips[defaultChipIndex]?.GetComponent<Chip>() is { } chip)
        {
            chip.ChipButtonAction();
        }
    }
}
