using System.Collections;
using Casino.BlackJack.Records;

namespace Casino.BlackJack;

/// <summary>
/// The round's operations that the buttons and the blackjack manager call: bets and chips, the
/// deal, the decisions, insurance and the results. Each is filled in with its part of the round;
/// until then it leaves the table as it is.
/// </summary>
public sealed partial class AnimationManager
{
    /// <summary>Starts the animation the server's answer asks for (the deal, or the drawn card).</summary>
    public void PerformHitOrDealActionFromServer()
    {
    }

    public void AddInsuredHand(MPBJInsuranceResponse result)
    {
    }

    public void AddEvenMoneyHand(MPBJInsuranceResponse result)
    {
    }

    /// <summary>Gives the turn to a seat; marks the manager's seat change done.</summary>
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

    /// <summary>The deal (work index 0) or hit (1) request; <paramref name="updateEvent"/> sends it.</summary>
    public void DealCardStart(int workIndex, bool updateEvent)
    {
        tempWorkIndex = workIndex;
        tempSplitAction = false;
    }

    /// <summary>Hit, with its confirmation on a high total (the click is played by the button).</summary>
    public void HitButtonAction()
    {
    }

    /// <summary>Stand, with its confirmation on a low total (the click is played by the button).</summary>
    public void StandButtonAction()
    {
    }

    /// <summary>The stand itself.</summary>
    public void StandAction()
    {
    }

    /// <summary>The in-turn double.</summary>
    public void DoubleBetAndStandAction()
    {
    }

    public void SplitAction()
    {
    }

    public void SurrunderCoin()
    {
    }

    public void RebetAndDealButtonAction()
    {
    }

    public void DoubleAndDealAction()
    {
    }

    /// <summary>Scrolls the portrait table to a position 1 to 5 (landscape does not scroll).</summary>
    public void ScrollMoveForDeal(int index)
    {
    }
}
