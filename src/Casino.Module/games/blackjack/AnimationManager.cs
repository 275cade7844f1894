using System.Collections;
using Casino.BlackJack.Records;
using Casino.Engine;

namespace Casino.BlackJack;

/// <summary>
/// The table's round controller: which hands are in play, whose turn it is, which animation phase
/// runs. This holds the state the blackjack manager reads; the animated steps of the round (deal,
/// drawn cards, dealer cards, results, clearing) are filled in with the round's own pieces.
/// </summary>
public sealed class AnimationManager : Component, IBlackJackRound
{
    /// <summary>The player hands in play, by seat number; insertion order is the order of the deal request.</summary>
    public OrderedDictionary<int, SceneObject> activeHandsList = new();

    /// <summary>Parent of the hands: child 0 the dealer, children 1 to 5 the seats.</summary>
    public SceneObject? handRoot;

    /// <summary>The deal animation or the insurance phase is running.</summary>
    public bool cardsAnimating;

    /// <summary>The initial deal has finished.</summary>
    public bool allCardsOpened;

    /// <summary>A split is being animated.</summary>
    public bool isSplitAnimating;

    /// <summary>A round is under way.</summary>
    public bool cardsPlaced;

    /// <summary>Chips may be placed on the table.</summary>
    public bool IsOpenToBet;

    /// <summary>While set, the final result also settles each hand's side bets.</summary>
    public bool handlePlayerSideBetAtResult;

    /// <summary>Number of active hands, counted when the seat order is rebuilt.</summary>
    public int TotalInHand;

    /// <summary>The dealer's hand.</summary>
    public Hand? DealerHand;

    private Hand? _currentHand;

    /// <summary>The scene's round controller, found by type on first use.</summary>
    public static AnimationManager? Instance => SceneSingleton<AnimationManager>.Instance;

    /// <summary>The hand that has the turn, or that the running operation acts on.</summary>
    public Hand? currentHand
    {
        get => _currentHand == null ? null : _currentHand;
        set => _currentHand = value;
    }

    bool IBlackJackRound.cardsAnimating => cardsAnimating;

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

    IBlackJackHand? IBlackJackRound.GetActiveHand(int seatNumber) =>
        activeHandsList.TryGetValue(seatNumber, out var handObject) && handObject != null ? handObject.GetComponent<Hand>() : null;

    /// <summary>When the seat order holds any hand, makes its first hand current.</summary>
    public void CheckAndAssignCurrentHand()
    {
        foreach (var (_, handObject) in activeHandsList)
        {
            if (handObject != null && handObject.GetComponent<Hand>() is { } hand)
            {
                currentHand = hand;
                return;
            }
        }
    }

    // The animated steps below belong to the round's own pieces and are filled in with them.
    public void PerformHitOrDealActionFromServer()
    {
    }

    public void EnableButtonsWithIds(List<int>? buttonIds)
    {
    }

    public void AddInsuredHand(MPBJInsuranceResponse result)
    {
    }

    public void AddEvenMoneyHand(MPBJInsuranceResponse result)
    {
    }

    public void SwitchActiveHandTurn(int seatToAssign, bool needButtonEnabling)
    {
        if (BlackJackManager.Instance is { } manager)
        {
            manager.isCurrentSeatChanged = true;
        }
    }

    public IEnumerator QueueAddCardForDealer(int index, bool canPlaySum)
    {
        yield break;
    }

    public IEnumerator QueueShowResultFromServer(MPBJGameResult resultfromServer)
    {
        yield break;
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
