using Casino.Engine;
using Casino.Engine.Input;
using Casino.Engine.UI;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.SliderGames.Roulette;

/// <summary>
/// One spot of the slider table: its bet type, the numbers it covers and the cell it lights; a
/// press lights every covered number's cell, and the spot decides whether a chip may go on it.
/// </summary>
public sealed class RouletteNumbersView : Component, IPointerClickHandler, IPointerExitHandler, IPointerUpHandler
{
    public int betId;
    public List<int> selectedNumbers = [];

    /// <summary>The number of this cell, lit when a spot covering it is pressed; -1 for a spot without a number cell.</summary>
    public int buttonNumber = -1;

    public Image? highlightImage;
    public SceneObject? lastTappedSpot;
    public RouletteTableController? tableController;
    public int tempBetID;

    /// <summary>The spot key: the object's name.</summary>
    public string Key => Owner.Name;

    public static string GetBetTypeText(int betId) => betId switch
    {
        0 => "STRAIGHT",
        1 => "SPLIT",
        2 => "STREET",
        3 => "CORNER",
        4 => "SIX LINES",
        5 => "COLUMN",
        6 => "DOZEN",
        7 => "RED/BLACK",
        8 => "ODD/EVEN",
        9 => "HI/LO",
        10 => "BASKET",
        11 => "ZERO",
        _ => string.Empty,
    };

    /// <summary>
    /// The spot's check before a chip of <paramref name="betValue"/> joins <paramref name="savedValue"/>
    /// already on it: the bet type must have limits; the table maximum (pulse) and the type's maximum
    /// (alert with the maximum message) refuse the chip. There is no per-type minimum.
    /// </summary>
    public bool CanIncreamentBet(float betValue, float savedValue)
    {
        var limits = GameUI.Instance?.GetMinAndMaxBetLimits(betId) ?? [];
        if (limits.Count < 2)
        {
            return false;
        }

        var maxBet = limits[1];
        tempBetID = betId;
        var nameId = selectedNumbers is [0] ? RouletteBetType.ZERO : betId;
        var name = BetTypeName(nameId);
        var message = ExtensionMethods.GetLocalizedValue("you_have_reached_max_bet_text") + "\n" + maxBet.ToCurrency() + " "
            + ExtensionMethods.GetLocalizedValue("for_text") + " " + name;

        var table = tableController ?? RouletteTableController.Instance;
        if (table is null)
        {
            return false;
        }

        table.CheckMaximumBetLimit(betValue);
        if (!table.canIncreamentBet)
        {
            return false;
        }

        var allowed = maxBet >= betValue + savedValue;
        if (!allowed)
        {
            GameUI.Instance?.CreatBetLimitAlert(false, message, betId);
        }

        table.canIncreamentBet = allowed;
        return allowed;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (GameUI.Instance?.IsChipPanelOpen == true)
        {
            return;
        }

        Highlight(true);
        lastTappedSpot = Owner;
    }

    public void OnPointerExit(PointerEventData eventData) => Highlight(false);

    public void OnPointerUp(PointerEventData eventData) => Highlight(false);

    protected override void Start() => RouletteTableController.onBetPlaced += OnBetReceived;

    protected override void OnDestroy() => RouletteTableController.onBetPlaced -= OnBetReceived;

    private void OnBetReceived(int number, bool isSet)
    {
        if (number != buttonNumber || highlightImage == null)
        {
            return;
        }

        Tweens.Kill(highlightImage);
        highlightImage.FadeTo(isSet ? 1f : 0f, 0.5f).SetTarget(highlightImage);
    }

    private void Highlight(bool isSet)
    {
        foreach (var number in selectedNumbers)
        {
            RouletteTableController.RaiseBetPlaced(number, isSet);
        }
    }

    private static string BetTypeName(int id)
    {
        if (RouletteManager.Instance is { } manager)
        {
            var text = ExtensionMethods.GetLocalizedValue(manager.GetBetTypeLocalizedText(id));
            if (!string.IsNullOrEmpty(text))
            {
                return text;
            }
        }

        return GetBetTypeText(id);
    }
}
