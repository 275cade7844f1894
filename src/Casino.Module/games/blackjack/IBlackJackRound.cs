using System.Collections;
using Casino.BlackJack.Records;

namespace Casino.BlackJack;

/// <summary>
/// What the blackjack manager reads and calls on the round controller. <see cref="AnimationManager"/>
/// is the table's implementation; the flags are what keep server messages from overtaking the cards.
/// </summary>
public interface IBlackJackRound
{
    /// <summary>The deal animation or the insurance phase is running.</summary>
    bool cardsAnimating { get; }

    /// <summary>A round is under way (from the deal request to the round end).</summary>
    bool cardsPlaced { get; }

    /// <summary>The initial deal has finished.</summary>
    bool allCardsOpened { get; }

    /// <summary>A split is being animated.</summary>
    bool isSplitAnimating { get; }

    /// <summary>Number of active hands, counted when the seat order was last rebuilt.</summary>
    int TotalInHand { get; }

    /// <summary>While set, the final result also settles each hand's side bets.</summary>
    bool handlePlayerSideBetAtResult { get; set; }

    /// <summary>The hand that has the turn.</summary>
    IBlackJackHand? currentHand { get; set; }

    /// <summary>The dealer's hand (child 0 of the hand root).</summary>
    IBlackJackHand? DealerHand { get; }

    /// <summary>The player hands in play, in the order they were put in play.</summary>
    IReadOnlyList<IBlackJackHand> ActiveHands { get; }

    /// <summary>The hand in play under a seat number (split copies under seat + 10), or none.</summary>
    IBlackJackHand? GetActiveHand(int seatNumber);

    void CheckAndAssignCurrentHand();

    /// <summary>Starts the animation the server's answer asks for (the deal, or the drawn card).</summary>
    void PerformHitOrDealActionFromServer();

    /// <summary>Shows exactly the listed action buttons; none hides them all.</summary>
    void EnableButtonsWithIds(List<int>? buttonIds);

    void AddInsuredHand(MPBJInsuranceResponse result);

    void AddEvenMoneyHand(MPBJInsuranceResponse result);

    /// <summary>Gives the turn to a seat; marks the manager's seat change done when it is.</summary>
    void SwitchActiveHandTurn(int seatToAssign, bool needButtonEnabling);

    /// <summary>One extra dealer card; the caller runs it to its end.</summary>
    IEnumerator QueueAddCardForDealer(int index, bool canPlaySum);

    /// <summary>The result walk of one result message; the caller runs it.</summary>
    IEnumerator QueueShowResultFromServer(MPBJGameResult resultfromServer);
}
