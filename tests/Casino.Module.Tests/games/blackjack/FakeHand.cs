/*
 * Stands in for a blackjack hand so that tests can read what the manager asked of it, in order.
 * Its commands write a line to the shared journal, and SetHandsInfo also keeps the record. Nothing
 * here animates or calls the manager back, so a test must report a landed card itself.
 */
using Casino.BlackJack;
using Casino.BlackJack.Records;
using Casino.Engine;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>A hand that records what the manager asks of it in the table's journal.</summary>
public sealed class FakeHand(int seat, TableJournal journal) : IBlackJackHand
{
    public int seatNumber { get; set; } = seat;

    public int cardSum { get; set; }

    public int handIndex { get; set; }

    public bool IsSplitActive { get; set; }

    public bool IsBusted { get; set; }

    public bool IsPushed { get; set; }

    public long betAmount { get; set; }

    public long perfectBetAmount { get; set; }

    public long sideBetAmount { get; set; }

    /// <summary>
    /// Set by a test to give the seat a second hand; the manager sees the same object through
    /// splithandInstance.
    /// </summary>
    public FakeHand? Split { get; set; }

    public IBlackJackHand? splithandInstance => Split;

    public RectTransform? HandNode => null;

    public List<HandInfo> Records { get; } = [];

    /// <summary>
    /// Uses the raw seat number, so a split hand appears as "hand11" beside "hand1", and the dealer
    /// as "hand0".
    /// </summary>
    private string Id => "hand" + seatNumber;

    /// <summary>
    /// Split hands carry their seat plus 10, so 11 gives 1, while 10 itself comes back unchanged.
    /// </summary>
    public int GetSeatNumber() => seatNumber > 10 ? seatNumber - 10 : seatNumber;

    public void ResetHand() => journal.Add(Id + ".ResetHand");

    public void SetSelectedHand(bool playSound) => journal.Add(Id + ".SetSelectedHand(" + playSound + ")");

    public void ResetSideBets(NewBJGameResponse? response) => journal.Add(Id + ".ResetSideBets");

    /// <summary>
    /// Takes over the sum but not the hand index, so a changed handIndex is the manager's doing. A
    /// null card list is journaled as empty brackets.
    /// </summary>
    public void SetHandsInfo(HandInfo info)
    {
        Records.Add(info);
        cardSum = info.cardSum;
        journal.Add(Id + ".SetHandsInfo(" + string.Join(",", info.cards ?? []) + ")");
    }

    public void DrawSplitCard(CardDrawType type) => journal.Add(Id + ".DrawSplitCard(" + type + ")");

    public void PlaySelectedHandSound(int total) => journal.Add(Id + ".PlaySelectedHandSound(" + total + ")");

    public void HandleDealerSideBetWinning(long win, int identifier) =>
        journal.Add(Id + ".HandleDealerSideBetWinning(" + win + "," + identifier + ")");

    public void RevealCardForDealer(int newCardIndex, bool extraCards) =>
        journal.Add(Id + ".RevealCardForDealer(" + newCardIndex + "," + extraCards + ")");

    public void SetSumTextEnable(bool enable) => journal.Add(Id + ".SetSumTextEnable(" + enable + ")");

    public void SetSumText(string text) => journal.Add(Id + ".SetSumText(" + text + ")");
}
