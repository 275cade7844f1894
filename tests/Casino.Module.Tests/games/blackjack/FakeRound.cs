using System.Collections;
using Casino.BlackJack;
using Casino.BlackJack.Records;
using Casino.Engine;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>
/// A round controller whose animations are fixed waits, recording calls in the journal. The test
/// moves its flags as the real controller would (deal start and end, split).
/// </summary>
public sealed class FakeRound(TableJournal journal) : IBlackJackRound
{
    public const float DealerCardSeconds = 0.3f;
    public const float ResultSeconds = 0.5f;

    public bool cardsAnimating { get; set; }

    public bool cardsPlaced { get; set; } = true;

    public bool allCardsOpened { get; set; }

    public bool isSplitAnimating { get; set; }

    public int TotalInHand { get; set; }

    public bool handlePlayerSideBetAtResult { get; set; }

    public IBlackJackHand? currentHand { get; set; }

    public FakeHand? Dealer { get; set; }

    public IBlackJackHand? DealerHand => Dealer;

    public List<FakeHand> Hands { get; } = [];

    public IReadOnlyList<IBlackJackHand> ActiveHands => Hands;

    public BlackJackManager? Manager { get; set; }

    public IBlackJackHand? GetActiveHand(int seatNumber) => Hands.FirstOrDefault(h => h.seatNumber == seatNumber);

    public void CheckAndAssignCurrentHand()
    {
        journal.Add("CheckAndAssignCurrentHand");
        currentHand = Hands.FirstOrDefault();
    }

    /// <summary>Makes the deal step fail, as a broken animation would.</summary>
    public bool ThrowOnDeal { get; set; }

    public void PerformHitOrDealActionFromServer()
    {
        journal.Add("PerformHitOrDealActionFromServer");
        if (ThrowOnDeal)
        {
            throw new InvalidOperationException("deal animation broke");
        }
    }

    public void EnableButtonsWithIds(List<int>? buttonIds) =>
        journal.Add("EnableButtonsWithIds(" + (buttonIds is null ? "none" : string.Join(",", buttonIds)) + ")");

    public void AddInsuredHand(MPBJInsuranceResponse result) => journal.Add("AddInsuredHand(" + result.seatNumber + ")");

    public void AddEvenMoneyHand(MPBJInsuranceResponse result) => journal.Add("AddEvenMoneyHand(" + result.seatNumber + ")");

    public void SwitchActiveHandTurn(int seatToAssign, bool needButtonEnabling)
    {
        journal.Add("SwitchActiveHandTurn(" + seatToAssign + ")");
        currentHand = GetActiveHand(seatToAssign) ?? currentHand;
        Manager!.isCurrentSeatChanged = true;
    }

    public IEnumerator QueueAddCardForDealer(int index, bool canPlaySum)
    {
        journal.Add("QueueAddCardForDealer(" + index + "," + canPlaySum + ")");
        yield return new WaitSeconds(DealerCardSeconds);
    }

    public IEnumerator QueueShowResultFromServer(MPBJGameResult resultfromServer)
    {
        journal.Add("QueueShowResultFromServer(" + resultfromServer.resultType + ")");
        Manager!.IsMPGameResultShow = true;
        yield return new WaitSeconds(ResultSeconds);
        Manager.IsMPGameResultShow = false;
    }

    /// <summary>The deal animation starts: cards move and are not yet face up.</summary>
    public void StartDeal()
    {
        cardsAnimating = true;
        allCardsOpened = false;
    }

    /// <summary>The deal animation ends as the real controller ends it: options replayed, then the finish check.</summary>
    public void EndDeal()
    {
        allCardsOpened = true;
        cardsAnimating = false;
        currentHand ??= Hands.FirstOrDefault();
        Manager!.PerFormGameOptionsAction(false);
        Manager.CheckForGameFinish();
    }
}
