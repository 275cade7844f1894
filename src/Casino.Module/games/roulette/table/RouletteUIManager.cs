using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The table roulette's screen: everything the player sees on the table, its three views (the
/// betting table, the wheel, the racetrack) and the navigation between them, the control-button
/// layout chosen from the view state, orientation, canvas scaling, the clock, the menu, help and
/// the feature pop-up. Money is whole hundredths.
/// </summary>
public sealed partial class RouletteUIManager : Component
{
    public CanvasScaler? mainCanvas;
    public bool IsAmericanRoulette;
    public bool IsEuropeanRoulette;

    /// <summary>Orientation of the current layout; the window's shape when the screen is made.</summary>
    public bool IsLandscape = true;

    public bool IsSpecialNonZeroBetIdsExist;
    public Wheel2D? wheel2DManager;
    public OrientationChangeHelper? orientationHelper;
    public RouletteWheelResult wheelResultInfo = new();

    /// <summary>The start data's "args".</summary>
    public GameInfoArgs? gameData;

    public Sprite? portNeighborsSprite;
    public Sprite? landNeighborsSprite;
    public Sprite? blackNumberBG;
    public Sprite? zeroNumberBG;
    public Sprite? redNumberBG;
    public Sprite? TableBG;
    public Sprite[] currencyImages = [];
    public Sprite? rebetSprite;
    public Sprite? doubleSpinSprite;
    public Sprite? rebetSpinSprite;
    public Sprite? landNumbersSprite;
    public Sprite? portNumberSpritr;
    public Sprite? neighborsBGSprite;

    public Label? localTimeText;
    public Label? winAmountText;
    public Label? totalBet;
    public Label? balanceText;
    public Label? winText;
    public Label? progressText;
    public Label? numberText;
    public Label? middleNumberText;
    public Label? leftNumberText;
    public Label? rightNumberText;
    public Label? resultedText;
    public Label? landClearText;
    public Label? portUndoText;
    public Label? landUndoText;
    public Label? portClearText;
    public Label? overAllMinBetText;
    public Label? overAllMaxBetText;
    public Label? betLimitDescriptionText;
    public Label? profeaturesDescriptionText;
    public Label? descriptionTextWithoutTurboMode;

    /// <summary>The table picture the launch portrait view turns.</summary>
    public RectTransform? rouletteTable;
    public RectTransform? resultHudParent;
    public RectTransform? neighborsPanel;
    public RectTransform? betProgressBar;

    public Image? neighborsImage;
    public Image? numberBG;
    public Image? wheelSideImage;
    public Image? landNumbersImage;
    public Image? betImage;
    public Image? rouletteTableBG;

    public RectTransform? winAmountPanel;

    /// <summary>Parent of the chip selector's chips.</summary>
    public RectTransform? content;
    public RectTransform? betPlacer;
    public RectTransform? betPlacerForZero;
    public RectTransform? rectTransNumberBG;
    public RectTransform? numberGridTable;
    public RectTransform? looseAnimTargetPosition;
    public RectTransform? winAnimTargetPosition;

    /// <summary>The three views.</summary>
    public SceneObject? wheelPanel;
    public SceneObject? rouletteTablePanel;
    public SceneObject? neighboursPanel;

    public SceneObject? chipPrefab;
    public SceneObject? betSelectionChip;

    /// <summary>The error popup template the manager copies for each server error.</summary>
    public SceneObject? errorMessageObject;
    public SceneObject? betLimitPanel;
    public SceneObject? fundsOutTitleBG;
    public Button? noButton;
    public Button? okButton;
    public Button? depositeButton;

    /// <summary>The fixed rules pages, one per rules-variant index.</summary>
    public SceneObject[] gameRules = [];
    public SceneObject? numbersGridPanel;
    public SceneObject? betPanel;
    public SceneObject? minMax;
    public SceneObject? menuPanel;
    public SceneObject? resultDisplayObject;
    public SceneObject? winAnimObject;
    public SceneObject? featureePopUpObject;
    public SceneObject? zeroChipParent;
    public SceneObject? zeroZeroChipParent;

    /// <summary>Shown only on the table "nyraamericanroulette".</summary>
    public SceneObject[] AdjacentBetObject = [];
    public SceneObject? viosnsTextObject;
    public SceneObject? orphinesTextObject;
    public SceneObject? tierTextObject;

    public Button? wheelButton;
    public Button? neighboursButton;
    public Button? menuButton;

    /// <summary>Spot name to the total stake on it in currency units, as text.</summary>
    public Dictionary<string, string> betServerData = new(StringComparer.Ordinal);

    /// <summary>Chip values (hundredths) per table spot, their copy at the last spin, and per racetrack spot.</summary>
    public Dictionary<string, List<long>> betRefernceDict = new(StringComparer.Ordinal);
    public Dictionary<string, List<long>> previousBetRefernceDict = new(StringComparer.Ordinal);
    public Dictionary<string, List<long>> betRefernceDictForNeighbors = new(StringComparer.Ordinal);
    public Dictionary<string, string> betNeighborsData = new(StringComparer.Ordinal);
    public Dictionary<string, Sprite> chipDetailsDict = new(StringComparer.Ordinal);
    public List<SceneObject> specialNonZeroBetIdObjects = [];
    public List<string> specialNonZeroBetIds = [];
    public List<SceneObject> stackOfPlacedChips = [];
    public List<List<SceneObject>> neighborChipObjects = [];
    public List<SceneObject> chipObjectsOfNeighbors = [];
    public List<SceneObject> betOnNeighborsObjects = [];
    public List<SceneObject> stackOfNeighborsChips = [];
    public List<SceneObject> betOnNumObjects = [];

    /// <summary>Chips of the last spun round still lying on the table.</summary>
    public List<SceneObject> chipObjectsList = [];
    public SceneObject? selectedBetChip;
    public Label? selectedButtonText;
    public Sprite? chipSprite;

    /// <summary>The currency symbol of the start data ("$" until they arrive).</summary>
    public string currencySymbol = MoneyText.DefaultSymbol;

    /// <summary>Stakes and balance, in hundredths.</summary>
    public long totalBetValue;
    public long updateBetValueOfNeighbors;
    public long totalTableBalance;
    public long totalBetValueForRebet;

    public int chipIndex;
    public int winningNumber;
    public int neighborsBetType;
    public bool IsNeighborsScreen;
    public bool IsSpinCompleted;
    public bool CanIncreamentBet = true;
    public bool IsSpinWheelWithBets;

    /// <summary>The last spin result handed over by the manager.</summary>
    public WinArgs? _winResponse;

    public List<SceneObject> _betSelectionChipList = [];
    public List<SceneObject> _resultNumberObjects = [];
    public List<SceneObject> _objects = [];
    public SceneObject? _betAmountChip;
    public Vector2 _resultNumberPosition;
    public List<long> _currencyList = [];
    public List<int> _redNumbers = [1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36];
    public float _offSetValue = 130f;
    public float _moveWheel = 0.3f;
    public float _screenWidth;
    public float _currentSelectedBetPrice;
    public long _value;
    public bool _isSpinCompletedWithoutBets;
    public bool _isInWheelScreen;
    public bool _isBetPlacedAfterSpin;
    public bool _isLaunchOrientationSet;
    public bool _isSpinning;
    public bool _winLooseAnimFlag;
    public ResolutionHandler? resolutionHandler;
    public Routine? disableBetChipsCoroutine;
    public Label[] bgtexts = [];

    /// <summary>The clock's time pattern.</summary>
    public string dateFormat = string.Empty;
    public int _iCurrentScreenWidth;

    /// <summary>The home button: back to the lobby.</summary>
    public Button? homeButton;

    /// <summary>The spin buttons take taps.</summary>
    public bool spinButtonsInteractable = true;

    /// <summary>The table's other buttons take taps (false while an error is up).</summary>
    public bool buttonsInteractable = true;

    private Action? _homeListener;
    private GameManager? _actionOwner;
    private bool _languageSubscribed;
    private bool _orientationSubscribed;

    /// <summary>
    /// The start, once the manager has read the start data: language listener, tweens reset, the
    /// table's own pieces, the clock, the empty totals, the side views off screen, the view
    /// buttons, the layout's orientation to its listeners and "gameLoaded".
    /// </summary>
    public void OnStart(string gameName)
    {
        if (!_languageSubscribed)
        {
            LanguageSelectManager.OnLanguageChange += UpdateOverAllBetLimitView;
            _languageSubscribed = true;
        }

        Tweens.KillAll();
        Tweens.Reset();

        foreach (var adjacent in AdjacentBetObject)
        {
            adjacent?.SetActive(gameName == Constants.AMERICAN_ROULETTE);
        }

        SetSprite(rouletteTableBG, TableBG);
        SetSprite(betImage, neighborsBGSprite);

        dateFormat = string.Equals(GameManager.instance?.GameBrandId, Constants.KOTR, StringComparison.OrdinalIgnoreCase) ? "HH:mm:ss" : "HH:mm";
        UpdateTime();

        SetPlain(winText, "0.00");
        SetPlain(totalBet, "0.00");
        _currentSelectedBetPrice = 0.2f;

        _screenWidth = Screen.Width;
        if (wheelPanel != null)
        {
            var y = wheelPanel.Transform.LocalPosition.Y;
            wheelPanel.Transform.LocalPosition = new Vector3(-_screenWidth, y, 0f);
            if (neighboursPanel != null)
            {
                neighboursPanel.Transform.LocalPosition = new Vector3(_screenWidth, y, 0f);
            }
        }

        SetViewListeners(wheel: OnClickWheelButton, neighbours: OnClickNeighboursButton);
        RaiseLayoutOrientation();
        if (resultDisplayObject != null)
        {
            _resultNumberPosition = resultDisplayObject.Transform.AnchoredPosition;
        }

        GameManager.instance?.SendGameLoadingStatus("gameLoaded");
        UpdateLocalisedTexts();
        if (_betSelectionChipList.Count == 0)
        {
            UpdateBetSelectionServerData();
        }

        ShowFeaturePopUpIfDue();
    }

    /// <summary>Takes the start data's "args".</summary>
    public void SetGameData(GameInfoArgs? args)
    {
        gameData = args;
        if (args?.gameCurrencyDetails?.symbol is { Length: > 0 } symbol)
        {
            currencySymbol = symbol;
        }

        if (args is not null)
        {
            totalTableBalance = args.accountBalance;
            if (balanceText != null)
            {
                balanceText.Text = RichText.Escape(currencySymbol + MoneyText.Plain(Math.Max(0, totalTableBalance - totalBetValue)));
            }
        }
    }

    /// <summary>After a language change: the view buttons' captions, then the table minimum and maximum texts.</summary>
    public void UpdateOverAllBetLimitView()
    {
        UpdateLocalisedTexts();
        if (gameData is null)
        {
            return;
        }

        SetMoney(overAllMinBetText, gameData.minBetAmount);
        SetMoney(overAllMaxBetText, gameData.maxBetAmount);
    }

    /// <summary>True when the manager holds a limit message whose list is empty.</summary>
    public bool IsBetLimitsBucketEmpty() =>
        RouletteManager.Instance?.BetLimitResponseServer is { } limits && limits.data?.betLimits is not { Count: > 0 };

    /// <summary>The rules page's "{maxBet_…}" values from the limits now applied.</summary>
    public void SetBetValueToGameRule()
    {
        if (HTMLGameRule.Instance is not { } rules)
        {
            return;
        }

        foreach (var id in (int[])[0, 1, 2, 3, 4, 5, 9])
        {
            rules.AddTextToReplace("{maxBet_" + id.ToString(CultureInfo.InvariantCulture) + "}", GetMaxBetLimitValue(id));
        }

        rules.GenerateGameRule();
    }

    /// <summary>A type's maximum in currency units and the currency code ("500 USD"); empty without a manager.</summary>
    public string GetMaxBetLimitValue(int id)
    {
        if (RouletteManager.Instance is not { } manager)
        {
            return string.Empty;
        }

        var maximum = manager.GetMinAndMaxBetLimits(id)[1];
        return RouletteMoney.Units(maximum) + " " + (manager.loadData?.args?.gameCurrencyDetails?.code ?? string.Empty);
    }

    protected override void Awake()
    {
        IsLandscape = !IsPortraitWindow(IsLandscape);
        resolutionHandler?.AdjustTransform();

        // A copy of the template drops the listeners its template had.
        if (homeButton != null)
        {
            _homeListener = () => Owner.GetComponent<RouletteManager>()?.GoToLobbyButton();
            homeButton.OnClick.AddListener(_homeListener);
        }

        WireControls();
        WireSpinButtons();
        WireRoundEndButtons();
        DeviceOrientation.OnLandscapeMode += OnWindowLandscape;
        DeviceOrientation.OnPortraitMode += OnWindowPortrait;
        _orientationSubscribed = true;
    }

    protected override void OnEnable()
    {
        // Listed once: the game manager outlives the table, and a second entry would run twice.
        if (_actionOwner is null && GameManager.instance is { } manager)
        {
            manager.action += OnDeviceOrietation;
            _actionOwner = manager;
        }
    }

    protected override void Update()
    {
        if (Screen.Width != _iCurrentScreenWidth)
        {
            SetCanvasScalerMatch();
        }
    }

    protected override void OnDestroy()
    {
        if (_actionOwner is { } manager)
        {
            manager.action -= OnDeviceOrietation;
            _actionOwner = null;
        }

        if (_languageSubscribed)
        {
            LanguageSelectManager.OnLanguageChange -= UpdateOverAllBetLimitView;
            _languageSubscribed = false;
        }

        if (_orientationSubscribed)
        {
            DeviceOrientation.OnLandscapeMode -= OnWindowLandscape;
            DeviceOrientation.OnPortraitMode -= OnWindowPortrait;
            _orientationSubscribed = false;
        }

        if (homeButton is { } button && button.IsAlive() && _homeListener is not null)
        {
            button.OnClick.RemoveListener(_homeListener);
        }
    }

    /// <summary>The canvas's width-or-height match for the aspect class: 1 wide fold, 0.2 narrow fold, else 0.5.</summary>
    public void SetCanvasScalerMatch()
    {
        _iCurrentScreenWidth = Screen.Width;
        if (mainCanvas == null)
        {
            return;
        }

        mainCanvas.MatchWidthOrHeight = DeviceAspect.Ratio switch
        {
            AspectRatio.SamsungzFoldWideAspect => 1f,
            AspectRatio.SamsungzFoldAspect => 0.2f,
            _ => 0.5f,
        };
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image != null && sprite is not null)
        {
            image.Sprite = sprite;
        }
    }

    private static void SetPlain(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private void SetMoney(Label? label, long hundredths)
    {
        if (label != null)
        {
            label.Text = RichText.Escape(currencySymbol + RouletteMoney.Text(hundredths));
        }
    }
}
