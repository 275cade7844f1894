using Casino.Engine;
using Casino.Engine.Input;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// One bet spot of the layout: its bet type, the numbers it covers, its listener, the spot-maximum
/// check, and the pointer handling that places chips by tap, by press-and-release on another spot
/// and, with drag-to-bet on, by sweeping over spots.
/// </summary>
public sealed class RouletteSelectedNumbers : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The bet type named for a neighbour bet that covers 0.</summary>
    public const int ZERO_BET_ID = 11;

    public ButtonListener? buttonListener;
    public int betId;
    public RectTransform? rectTrans;
    public List<int> selectedNumbers = [];
    public List<int> neighbourNumbers = [];
    public bool showNeighbourButtonTapHighlight;
    public bool specialNeighbourButtonTapHighlight;
    public RouletteManager? _rouletteManager;
    public int tempBetID;

    private SceneObject? _lastHighlighted;

    private RouletteManager? Manager => _rouletteManager ??= RouletteManager.Instance;

    /// <summary>
    /// The table check, then this spot's maximum: <paramref name="betValue"/> hundredths about to
    /// be added to the <paramref name="dictSavedValue"/> the spot holds. A refusal shows its alert
    /// and clears the screen's <see cref="RouletteUIManager.CanIncreamentBet"/>.
    /// </summary>
    public bool CanIncreamentBet(long betValue, long dictSavedValue)
    {
        var manager = Manager;
        var screen = manager?.uiManager;
        if (manager == null || screen == null)
        {
            return false;
        }

        var maximum = manager.GetMinAndMaxBetLimits(betId)[1];
        tempBetID = betId;
        if (manager.IsNeighborsIndividual && (screen.allNumbersIndexWise?.numbers.Contains(0) ?? false))
        {
            // A neighbour bet around the zero is named as one.
            betId = ZERO_BET_ID;
        }

        var message = MaximumMessage(manager, screen, maximum);
        betId = tempBetID;

        screen.CheckMaximumBetLimit(betValue);
        if (!screen.CanIncreamentBet)
        {
            return false;
        }

        if (maximum >= betValue + dictSavedValue)
        {
            screen.CanIncreamentBet = true;
            return true;
        }

        screen.CreatBetLimitAlert(false, message, false);
        screen.CanIncreamentBet = false;
        return false;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        var manager = Manager;
        if (showNeighbourButtonTapHighlight && Neighbours is { } track)
        {
            track.HighLightNeighbourNumbers(track.IndexOf(Owner.Name));
        }
        else
        {
            manager?.SetHighlightView(Owner);
        }

        _lastHighlighted = Owner;
        if (manager == null)
        {
            return;
        }

        manager.lastEnteredObject = Owner;

        // A finger places on entering; a mouse only while its button is down (passing over the
        // table places nothing, and the press itself places on the spot it starts on).
        if (manager.IsDragToBetOn && (eventData.IsTouch || eventData.IsPressed) && !IsRacetrackShown(manager))
        {
            buttonListener?.Betplacement(Owner);
        }
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        var manager = Manager;
        if (showNeighbourButtonTapHighlight && Neighbours is { } track)
        {
            track.ResetHighLightedNeighbourNumbers();
        }
        else if (_lastHighlighted != null)
        {
            manager?.ResetHighlightView(_lastHighlighted);
        }

        if (manager != null)
        {
            manager.lastEnteredObject = null;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Manager is not { } manager)
        {
            return;
        }

        manager.pointerDownObject = Owner;
        if (manager.IsDragToBetOn && !eventData.IsTouch && !IsRacetrackShown(manager))
        {
            buttonListener?.Betplacement(Owner);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        var manager = Manager;
        if (manager == null)
        {
            return;
        }

        var racetrack = IsRacetrackShown(manager);
        if (!racetrack && _lastHighlighted != null)
        {
            manager.ResetHighlightView(_lastHighlighted);
        }

        if (manager.lastEnteredObject is { } over && over.IsAlive() && over != manager.pointerDownObject
            && over.GetComponent<RouletteSelectedNumbers>() is { } spot)
        {
            if (racetrack)
            {
                if (spot.selectedNumbers.Count == 1 && spot.Neighbours is { } track)
                {
                    // Released over a racetrack number: the neighbour bet around it.
                    track.OnBetReceive(track.IndexOf(over.Name));
                    spot.buttonListener?.Betplacement(over);
                }
                else if (spot.selectedNumbers.Count > 1)
                {
                    over.GetComponent<Engine.UI.Button>()?.OnClick.Invoke();
                }
            }
            else if (!manager.IsDragToBetOn)
            {
                // Pressed on one spot, released on another: the chip goes where the finger lifted.
                spot.buttonListener?.Betplacement(over);
            }
        }

        GameManager.instance?.SendGameState(nameof(AmericanRouletteGameStates.Betplaced));
    }

    /// <summary>The racetrack's wheel order, for a spot under the racetrack's listener.</summary>
    private NeighboursSelectedNumbers? Neighbours => buttonListener?.allSelectedNumbers;

    private static bool IsRacetrackShown(RouletteManager manager) => manager.uiManager?.IsNeighborsScreen ?? false;

    /// <summary>"You have reached the maximum bet of $100.00 for STRAIGHT.", with the type's localised name or, lacking one, its own.</summary>
    private string MaximumMessage(RouletteManager manager, RouletteUIManager screen, long maximum)
    {
        var name = Text(manager.GetBetTypeLocalizedText(betId));
        if (name.Length == 0)
        {
            name = manager.GetBetTypeText(betId);
        }

        return Text("you_have_reached_max_bet_text") + "\n" + screen.currencySymbol + RouletteMoney.Text(maximum)
            + " " + Text("for_text") + " " + name + ".";
    }

    private static string Text(string key) => LanguageSelectManager.Instance?.GetJsonFileText(key) ?? string.Empty;
}
