using System.Globalization;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.SliderGames.Roulette;

/// <summary>
/// The slider roulette's screen: lays out the 37- or 13-pocket table and wheel, sets up the chip
/// buttons and the sliding chip panel, shows the header balance, bet, currency code, user line,
/// clock and the limit texts, starts a spin with the layout slide, pulses the limit texts and
/// shows the alert panel, shows the balance and win when a spin ends, opens the error popup, and
/// handles the sound, help and home buttons.
/// </summary>
public sealed partial class GameUI : Component
{
    /// <summary>After the start data, the chip buttons are labelled this much later.</summary>
    public const float ChipLabelDelay = 0.2f;

    /// <summary>The chip button that starts selected, by its place among the chip buttons.</summary>
    public const int DefaultChipSibling = 4;

    public const string OutOfFundsTextKey = "minandmax_betlimit_content";
    public const string DepositButtonKey = "popup_button_deposit";
    public const string OkButtonKey = "sbj_popup_panel_ok_button";

    // Scene objects.
    public SceneObject? mainCanvas;
    public Button? okLimitButton;
    public Button? okDepositButton;
    public Button? cancelButton;
    public Button? spinButton;
    public Image? soundImage;
    public Sprite? soundOnSprite;
    public Sprite? soundOffSprite;
    public List<Sprite> chipSprites = [];
    public Label? currencyCodeText;
    public Label? userIDText;
    public Label? infoText;
    public Label? minBetLimit36Text;
    public Label? maxBetLimit36Text;
    public Label? minBetLimit12Text;
    public Label? maxBetLimit12Text;
    public Label? alertDescriptionText;
    public Label? alertOkText;
    public Label? alertDepositText;
    public Label? winText;
    public Label? headerBalanceText;
    public Label? headerBetText;
    public Label? localTimeText;
    public RectTransform? hudParent;
    public RectTransform? betPanelTransform;
    public RectTransform? gameplayArea;
    public RectTransform? table12Transform;
    public RectTransform? wheel12Transform;
    public RectTransform? bottomHud;
    public SceneObject? europeanRulesPage;
    public SceneObject? miniRulesPage;
    public SceneObject? undoButton;
    public SceneObject? clearButton;
    public SceneObject? logo36;
    public SceneObject? table36;
    public SceneObject? wheel36Object;
    public SceneObject? blocker36;
    public SceneObject? logo12;
    public SceneObject? table12;
    public SceneObject? wheel12Object;
    public SceneObject? blocker12;
    public SceneObject? topHudBlocker;
    public SceneObject? bottomHudObject;
    public SceneObject? alertPanel;
    public SceneObject? outOfFundsTitle;
    public SceneObject? errorPopupTemplate;
    public RouletteWheel? rouletteWheel36;
    public RouletteWheel? rouletteWheel12;
    public SliderWheelPanelView? sliderWheelPanelView;
    public RouletteTableController? tableController;
    public SpinResultPanelView? spinResultPanelView;
    public List<SliderRouletteChipView> betChipsList = [];

    /// <summary>The chip values, hundredths: the start data's values in reverse order.</summary>
    public List<int> currencyList = [];

    public List<BetLimit> _betLimits = [];
    public SpinResponseInfoArgs? spinResponseInfoArgs;
    public bool isBetPanelSelected;
    public SliderRouletteChipView? prevSelectedChipView;

    /// <summary>Seconds a spin waits for the server's answer (on the game clock).</summary>
    public float spinAnswerTimeout = 20f;

    private GameInfoArgs? _gameInfo;

    public static GameUI? Instance => SceneSingleton<GameUI>.Instance;

    /// <summary>The 37-pocket game is on the screen.</summary>
    public bool IsRoulette36 => Globals.Instance?.isRoulette36 ?? true;

    /// <summary>The wheel of the game being played.</summary>
    public RouletteWheel? CurrentWheel => IsRoulette36 ? rouletteWheel36 : rouletteWheel12;

    public static void PlayClip(string name) => SoundManager.PlaySound(AssetMapper.Instance?.GetAudioClip(name));

    /// <summary>The start data are in: the header, the limit texts, the table and wheel of this game, the chips.</summary>
    public void OnGameInfoAvailable()
    {
        _gameInfo = Information.Instance?.GameInfoArgs;
        var args = _gameInfo ?? new GameInfoArgs();
        if (currencyCodeText != null)
        {
            currencyCodeText.Text = args.gameCurrencyDetails?.code ?? string.Empty;
        }

        SetHeaderTexts(args.accountBalance, 0);
        lastServerBalance = args.accountBalance;
        if (userIDText != null)
        {
            userIDText.Text = "ID: " + (args.extendedAttributes?.MAX_BUY_IN_AMOUNT ?? string.Empty);
        }

        UpdateMinMaxText();
        var is36 = IsRoulette36;
        logo36?.SetActive(is36);
        table36?.SetActive(is36);
        wheel36Object?.SetActive(is36);
        logo12?.SetActive(!is36);
        table12?.SetActive(!is36);
        wheel12Object?.SetActive(!is36);
        if (tableController != null)
        {
            tableController.spotsRoot = is36 ? table36?.FindChild(SliderRouletteTemplates.SpotsName) : table12?.FindChild(SliderRouletteTemplates.SpotsName);
        }

        EnableBlocker(true);
        foreach (var chip in betChipsList)
        {
            chip.defaultIndex = chip.Owner.SiblingIndex;
        }

        Schedule(LabelChips, ChipLabelDelay);
        currencyList = [.. args.positionalParamters ?? []];
        currencyList.Reverse();
        if (tableController != null)
        {
            tableController.currencyList = currencyList;
            tableController.currencySprites = chipSprites;
        }

        ApplyLayout();
    }

    /// <summary>The limits are in: betting opens.</summary>
    public void OnBetLimitResponseInfoAvailable()
    {
        bottomHudObject?.SetActive(true);
        _betLimits = [.. Information.Instance?.BetLimitArgs.data?.betLimits ?? []];
        Information.Instance?.gameManager?.SendActiveGameStatus();
        EnableBlocker(false);
    }

    /// <summary>[minBet, maxBet] of the first limit row of <paramref name="betId"/>, or empty when there is none.</summary>
    public List<int> GetMinAndMaxBetLimits(int betId)
    {
        foreach (var limit in _betLimits)
        {
            if (limit is not null && limit.betId == betId)
            {
                return [limit.minBet, limit.maxBet];
            }
        }

        return [];
    }

    /// <summary>The current table's "Min : $1.00" and "Max : $1,000.00" in the live language.</summary>
    public void UpdateMinMaxText()
    {
        var min = IsRoulette36 ? minBetLimit36Text : minBetLimit12Text;
        var max = IsRoulette36 ? maxBetLimit36Text : maxBetLimit12Text;
        var minAmount = _gameInfo is null ? string.Empty : _gameInfo.minBetAmount.ToCurrency();
        var maxAmount = _gameInfo is null ? string.Empty : _gameInfo.maxBetAmount.ToCurrency();
        if (min != null)
        {
            min.Text = (ExtensionMethods.GetLocalizedValue("Content_min") + " : " + minAmount).Replace("***", string.Empty, StringComparison.Ordinal);
        }

        if (max != null)
        {
            max.Text = (ExtensionMethods.GetLocalizedValue("content_max") + " : " + maxAmount).Replace("***", string.Empty, StringComparison.Ordinal);
        }
    }

    /// <summary>The header's balance and bet texts.</summary>
    public void SetHeaderTexts(long balance, long bet)
    {
        if (headerBalanceText != null)
        {
            headerBalanceText.Text = balance.ToCurrency().Replace("***", string.Empty, StringComparison.Ordinal);
        }

        if (headerBetText != null)
        {
            headerBetText.Text = bet.ToCurrency().Replace("***", string.Empty, StringComparison.Ordinal);
        }
    }

    /// <summary>Both table blockers and the top bar's blocker on or off.</summary>
    public void EnableBlocker(bool on)
    {
        blocker36?.SetActive(on);
        blocker12?.SetActive(on);
        topHudBlocker?.SetActive(on);
    }

    protected override void Awake()
    {
        LanguageSelectManager.OnLanguageChange += OnLanguageChanged;
        setSoundState(false);
    }

    protected override void Start()
    {
        if (localTimeText != null)
        {
            localTimeText.Owner.GetOrAddComponent<ClockLabel>().label = localTimeText;
        }
    }

    protected override void Update()
    {
        // The window reacts to resizing: the layout follows the canvas.
        if (mainCanvas != null && mainCanvas.Transform.Rect.Size != _laidOutFor)
        {
            ApplyLayout();
        }
    }

    protected override void OnDestroy() => LanguageSelectManager.OnLanguageChange -= OnLanguageChanged;

    private void OnLanguageChanged() => UpdateMinMaxText();

    private void LabelChips()
    {
        if (betChipsList.Count != currencyList.Count)
        {
            return;
        }

        for (var i = 0; i < betChipsList.Count; i++)
        {
            var chip = betChipsList[i];
            if (chip.chipAmountText != null)
            {
                chip.chipAmountText.Text = (currencyList[i] / 100f).ToString(CultureInfo.InvariantCulture);
            }

            if (chip.chipImage != null && i < chipSprites.Count)
            {
                chip.chipImage.Sprite = chipSprites[i];
            }
        }

        var selected = betChipsList.FirstOrDefault(c => c.Owner.SiblingIndex == DefaultChipSibling) ?? betChipsList[^1];
        selected.Owner.SetAsFirstSibling();
        SelectChip(selected);
        selected.selectionObject?.SetActive(false);
        ArrangeChipPanel();
    }
}
