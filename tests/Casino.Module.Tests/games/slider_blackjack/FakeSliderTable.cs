/*
 * Gives the blackjack manager a table without animation, so a test can check which calls reach it
 * and in what order. The interface methods write their name and chosen arguments to the shared
 * journal, and the flags and hands are plain properties that anyone may set.
 * CheckAndAssignCurrentHand also picks a hand, and AddCardForDealer also waits. A test brackets a
 * deal with StartDeal and EndDeal; EndDeal calls back into Manager, which must be assigned by
 * then.
 */
using System.Collections;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Module.Tests.games.blackjack;
using Casino.SliderBlackJack;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slider_blackjack;

/// <summary>
/// A table whose routines are fixed waits, recording calls in the journal. The test moves its
/// flags as the real table would (deal start and end, split).
/// </summary>
public sealed class FakeSliderTable(TableJournal journal) : ISBJTable
{
    /// <summary>One extra dealer card's routine.</summary>
    public const float DealerCardSeconds = 0.25f;

    private readonly List<SBJChip> _chips = [];

    public bool allCardsOpened { get; set; }

    public bool isSplitAnimating { get; set; }

    public bool cardsPlaced { get; set; }

    public bool isOpenToBet { get; set; }

    public ISBJHand? currentHand { get; set; }

    public FakeSliderHand? Main { get; set; }

    public FakeSliderHand? Dealer { get; set; }

    public ISBJHand? mainHand => Main;

    public ISBJHand? dealerHand => Dealer;

    /// <summary>
    /// Looked up through Main on each read, so a split hand given to Main in mid-test shows here at
    /// once; null while there is no Main or no split.
    /// </summary>
    public ISBJHand? splitHandObject => Main?.Split;

    public OrderedDictionary<int, ISBJHand> activeHandsList { get; } = new();

    public long winAmount { get; set; }

    public SceneObject? errorMessagePopup { get; set; }

    /// <summary>
    /// The same list that allChipList exposes, so a chip added here is also seen through the
    /// interface.
    /// </summary>
    public List<SBJChip> Chips => _chips;

    public IReadOnlyList<SBJChip> allChipList => _chips;

    public SceneObject? selectedChip { get; set; }

    public long selectedChipValue { get; set; }

    public int selectedChipId { get; set; }

    public SBJBlackJackManager? Manager { get; set; }

    public void SetGameData(GameInfoArgs? args) => journal.Add("SetGameData(" + args?.minBetAmount + ")");

    public void OnStart() => journal.Add("OnStart");

    public void UpdateLatestBalance(long balance) => journal.Add("UpdateLatestBalance(" + balance + ")");

    public void CheckAndAssignCurrentHand()
    {
        journal.Add("CheckAndAssignCurrentHand");
        // Sorted by key because the dictionary enumerates in insertion order: with 11 added before
        // 1, the hand at 1 is chosen. An empty list sets the current hand to null.
        currentHand = activeHandsList.OrderBy(static p => p.Key).Select(static p => p.Value).FirstOrDefault();
    }

    /// <summary>
    /// A null list is written as "none" and an empty one as nothing between the parentheses, so a
    /// test can tell them apart; 3 and 4 give "EnableButtons(3,4)".
    /// </summary>
    public void EnableButtons(IReadOnlyList<int>? buttonIds) =>
        journal.Add("EnableButtons(" + (buttonIds is null ? "none" : string.Join(",", buttonIds)) + ")");

    public void SwitchActiveHandTurn(int seatToAssign, bool needButtonEnabling) => journal.Add("SwitchActiveHandTurn(" + seatToAssign + ")");

    public void PerformHitOrDealActionFromServer() => journal.Add("PerformHitOrDealActionFromServer");

    public void DrawCardsForSplitActions(ISBJHand splithand, ISBJHand hand) =>
        journal.Add("DrawCardsForSplitActions(" + splithand.seatNumber + "," + hand.seatNumber + ")");

    public void AddInsuredHand(MPBJInsuranceResponse result) => journal.Add("AddInsuredHand(" + result.seatNumber + ")");

    public void AddEvenMoneyHand(MPBJInsuranceResponse result) => journal.Add("AddEvenMoneyHand(" + result.seatNumber + ")");

    public void ShowInsuranceOrEvenMoney() => journal.Add("ShowInsuranceOrEvenMoney");

    public void TableMovement(ISBJHand hand) => journal.Add("TableMovement(" + hand.seatNumber + ")");

    /// <summary>
    /// As an iterator it writes its entry when the routine is first advanced, not when the method
    /// is called.
    /// </summary>
    public IEnumerator AddCardForDealer(int index, bool canPlaySum)
    {
        journal.Add("AddCardForDealer(" + index + "," + canPlaySum + ")");
        yield return new WaitSeconds(DealerCardSeconds);
    }

    public void ShowNormalResultPanel(MPBJGameResult? gameResult) => journal.Add("ShowNormalResultPanel(" + gameResult?.resultType + ")");

    /// <summary>
    /// The yield break makes this an iterator that journals on its first advance and then ends
    /// without a wait.
    /// </summary>
    public IEnumerator ShowBustedResult(MPBJGameResult gameResult)
    {
        journal.Add("ShowBustedResult");
        yield break;
    }

    public IEnumerator ShowResultFromServer(MPBJGameResult resultfromServer)
    {
        journal.Add("ShowResultFromServer(" + resultfromServer.resultType + ")");
        yield break;
    }

    public void OnForceResultShow() => journal.Add("OnForceResultShow");

    public void UpdateDealerHandWinAmount(long amount) => journal.Add("UpdateDealerHandWinAmount(" + amount + ")");

    public void UpdateSortedDictionary() => journal.Add("UpdateSortedDictionary");

    /// <summary>The deal animation starts: cards move and are not yet face up.</summary>
    public void StartDeal() => allCardsOpened = false;

    /// <summary>The deal animation ends as the real table ends it: the player's hand current, then the finish check.</summary>
    public void EndDeal()
    {
        allCardsOpened = true;
        // Keeps a hand the test has already made current and falls back to Main otherwise. This
        // and the flag come before the finish check, which may read both.
        currentHand ??= Main;
        Manager!.CheckForGameFinish();
    }
}
