/*
 * Stands in for a hand in manager tests by writing the calls it receives to a journal as text,
 * with their main arguments. The state properties hold whatever a test assigns and do not react to
 * those calls. A split hand is created with the same journal, so entries from both hands appear in
 * one sequence and their order can be checked.
 */
using Casino.BlackJack.Records;
using Casino.Module.Tests.games.blackjack;
using Casino.SliderBlackJack;

namespace Casino.Module.Tests.games.slider_blackjack;

/// <summary>A hand that records what the manager asks of it.</summary>
public sealed class FakeSliderHand(int seat, TableJournal journal) : ISBJHand
{
    public int seatNumber { get; } = seat;

    public int handIndex { get; set; }

    public int cardSum { get; set; }

    public bool isSplithand { get; set; }

    public bool handExist { get; set; } = true;

    public long betAmount { get; set; }

    public long perfectBetAmount { get; set; }

    public FakeSliderHand? Split { get; set; }

    public FakeSliderHand? Parent { get; set; }

    public ISBJHand? splithandInstance => Split;

    public ISBJHand? parentHandInstance => Parent;

    public GameData? Data { get; private set; }

    /// <summary>
    /// Uses the raw seat number, so the split of seat 3 is journalled as hand13 and can be told
    /// from hand3.
    /// </summary>
    private string Name => "hand" + seatNumber;

    /// <summary>
    /// Maps a split back to its table seat: 13 gives 3, while 10 itself stays 10.
    /// </summary>
    public int GetSeatNumber() => seatNumber > 10 ? seatNumber - 10 : seatNumber;

    /// <summary>Links a split copy (seat + 10, hand index 1) to this hand.</summary>
    public FakeSliderHand MakeSplit()
    {
        // Both directions are linked here, but isSplithand stays false unless a test sets it.
        Split = new FakeSliderHand(seatNumber + 10, journal) { handIndex = 1, Parent = this };
        return Split;
    }

    /// <summary>
    /// A null card list is written as empty parentheses, the same as an empty list.
    /// </summary>
    public void SetHandsInfo(HandInfo info) => journal.Add(Name + ".SetHandsInfo(" + string.Join(",", info.cards ?? []) + ")");

    public void SetSelectedHand(bool needButtonEnabling) => journal.Add(Name + ".SetSelectedHand");

    public void RevealCardForDealer(int newCardIndex, bool extraCards) => journal.Add(Name + ".RevealCardForDealer(" + newCardIndex + "," + extraCards + ")");

    public void SetSumText(string text) => journal.Add(Name + ".SetSumText(" + text + ")");

    public void AssignServerDataToHand(GameData gameData)
    {
        Data = gameData;
        // Commas separate the cards of one hand and spaces separate hands, so two hands read like
        // 4,7 9,2.
        journal.Add(Name + ".AssignServerDataToHand(" + string.Join(" ", (gameData.handInfo ?? []).Select(h => string.Join(",", h.cards ?? []))) + ")");
    }

    /// <summary>
    /// The invariant culture keeps the entry the same on every machine; missing side bet data is
    /// written as none.
    /// </summary>
    public void ResumeHand(PlayerSideBetData? sideBetData) =>
        journal.Add(Name + ".ResumeHand(" + (sideBetData?.playerSideBet.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none") + ")");

    public ISBJHand? CreateSplitHand(GameData gameData)
    {
        journal.Add(Name + ".CreateSplitHand");
        // Each call builds a new split and replaces the one held before.
        return MakeSplit();
    }

    /// <summary>
    /// The sum follows the cards after a plain comma: cards 3 and 12 with sum 15 and no side bet
    /// end in (3,12,15,none).
    /// </summary>
    public void SetDealerCards(List<int>? cards, int cardsSum, DealerSideBetData? sideBetData) =>
        journal.Add(Name + ".SetDealerCards(" + string.Join(",", cards ?? []) + "," + cardsSum + "," + (sideBetData?.dealerSideBet.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none") + ")");
}
