using System.Globalization;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The table roulette's screen, so far with what its manager calls: the start data, the table
/// minimum and maximum texts, the spin and table buttons' interactability, the result record, the
/// rules page's maximum-bet values and the start that reports "gameLoaded". The views, chips and
/// spin presentation join with the table screen.
/// </summary>
public sealed class RouletteUIManager : Component
{
    /// <summary>The screen's canvas scaler.</summary>
    public CanvasScaler? mainCanvas;

    /// <summary>American table: the double zero exists (555, shown "00").</summary>
    public bool IsAmericanRoulette;

    /// <summary>European table (also the Emberline one).</summary>
    public bool IsEuropeanRoulette;

    /// <summary>Orientation of the current layout.</summary>
    public bool IsLandscape = true;

    /// <summary>The wheel and ball.</summary>
    public Wheel2D? wheel2DManager;

    /// <summary>Result pictures and colour lists of the wheel view.</summary>
    public RouletteWheelResult wheelResultInfo = new();

    /// <summary>The start data's "args".</summary>
    public GameInfoArgs? gameData;

    /// <summary>The currency symbol of the start data ("$" until they arrive).</summary>
    public string currencySymbol = "$";

    /// <summary>Table minimum and maximum texts.</summary>
    public Label? overAllMinBetText;
    public Label? overAllMaxBetText;

    /// <summary>The error popup template the manager copies for each server error.</summary>
    public SceneObject? errorMessageObject;

    /// <summary>The home button: back to the lobby.</summary>
    public Button? homeButton;

    /// <summary>The spin buttons take taps.</summary>
    public bool spinButtonsInteractable = true;

    /// <summary>The table's other buttons take taps (false while an error is up).</summary>
    public bool buttonsInteractable = true;

    /// <summary>The last spin result handed over by the manager.</summary>
    public WinArgs? _winResponse;

    /// <summary>A spin is running.</summary>
    public bool _isSpinning;

    private Action? _homeListener;

    /// <summary>The start: the layout's orientation to its listeners, then "gameLoaded".</summary>
    public void OnStart(string gameName)
    {
        if (GameManager.instance is { } manager)
        {
            Subscribers.Raise(manager.action, "Layout orientation", handler => handler(IsLandscape));
            manager.SendGameLoadingStatus("gameLoaded");
        }
    }

    /// <summary>Takes the start data's "args".</summary>
    public void SetGameData(GameInfoArgs? args)
    {
        gameData = args;
        if (args?.gameCurrencyDetails?.symbol is { Length: > 0 } symbol)
        {
            currencySymbol = symbol;
        }
    }

    /// <summary>The table minimum and maximum texts from the start data.</summary>
    public void UpdateOverAllBetLimitView()
    {
        if (gameData is null)
        {
            return;
        }

        SetText(overAllMinBetText, gameData.minBetAmount);
        SetText(overAllMaxBetText, gameData.maxBetAmount);
    }

    /// <summary>The landscape and portrait spin buttons take taps (true) or not.</summary>
    public void InteractWithSpinButton(bool hide) => spinButtonsInteractable = hide;

    /// <summary>The table's buttons take taps again (true) or not; a spin is no longer running.</summary>
    public void InteractWithButtons(bool canEnable)
    {
        buttonsInteractable = canEnable;
        _isSpinning = false;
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
        // A copy of the template drops the listeners its template had.
        if (homeButton != null)
        {
            _homeListener = () => Owner.GetComponent<RouletteManager>()?.GoToLobbyButton();
            homeButton.OnClick.AddListener(_homeListener);
        }
    }

    protected override void OnDestroy()
    {
        if (homeButton is { } button && button.IsAlive() && _homeListener is not null)
        {
            button.OnClick.RemoveListener(_homeListener);
        }
    }

    private void SetText(Label? label, long hundredths)
    {
        if (label != null)
        {
            label.Text = RichText.Escape(currencySymbol + RouletteMoney.Text(hundredths));
        }
    }
}
