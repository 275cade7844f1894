using Casino.BlackJack.Records;
using Casino.Engine;

namespace Casino.BlackJack;

/// <summary>
/// What the blackjack manager reads and calls on one hand position. <see cref="Hand"/> is the
/// table's implementation; tests hold the manager's timing against fakes of it.
/// </summary>
public interface IBlackJackHand
{
    /// <summary>Dealer 0, seats 1 to 5, split copies 11 to 15.</summary>
    int seatNumber { get; }

    /// <summary>The hand's current total.</summary>
    int cardSum { get; set; }

    /// <summary>0 the main hand, 1 the split copy; set again from each hand record.</summary>
    int handIndex { get; set; }

    /// <summary>The hand's split is still waiting for the copy's record.</summary>
    bool IsSplitActive { get; set; }

    bool IsBusted { get; }

    bool IsPushed { get; }

    /// <summary>Main bet, in hundredths.</summary>
    long betAmount { get; }

    /// <summary>Perfect-pair bet, in hundredths.</summary>
    long perfectBetAmount { get; }

    /// <summary>21+3 bet (on the dealer's hand the dealer pair), in hundredths.</summary>
    long sideBetAmount { get; }

    /// <summary>The split copy made from this hand, if any.</summary>
    IBlackJackHand? splithandInstance { get; }

    /// <summary>The hand's node on the table, where its banners go; none for a hand that is not on screen.</summary>
    RectTransform? HandNode { get; }

    /// <summary>The table seat the server knows (a split copy reports its parent's seat).</summary>
    int GetSeatNumber();

    void ResetHand();

    void SetSelectedHand(bool playSound);

    /// <summary>Starts the settlement of the seat's perfect-pair and 21+3 bets (once per round).</summary>
    void ResetSideBets(NewBJGameResponse? response);

    void SetHandsInfo(HandInfo info);

    void DrawSplitCard(CardDrawType type);

    void PlaySelectedHandSound(int total);

    /// <summary>Settles the dealer-pair bet with the win in hundredths and the pair kind.</summary>
    void HandleDealerSideBetWinning(long win, int identifier);

    /// <summary>Turns the dealer's hole card face up; <paramref name="extraCards"/> when more cards follow.</summary>
    void RevealCardForDealer(int newCardIndex, bool extraCards);

    /// <summary>Shows or hides the total background.</summary>
    void SetSumTextEnable(bool enable);

    /// <summary>Writes the total label.</summary>
    void SetSumText(string text);
}
