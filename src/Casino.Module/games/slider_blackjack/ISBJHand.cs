using Casino.BlackJack.Records;

namespace Casino.SliderBlackJack;

/// <summary>
/// What the slider's manager reads and calls on one hand: the dealer's, the player's, or the
/// copy a split makes. <see cref="SBJHand"/> is the table's implementation; tests use fakes.
/// </summary>
public interface ISBJHand
{
    /// <summary>0 the dealer, 1 the player, 11 the split copy.</summary>
    int seatNumber { get; }

    /// <summary>0 the main hand, 1 the split copy.</summary>
    int handIndex { get; set; }

    /// <summary>The total the hand shows.</summary>
    int cardSum { get; set; }

    /// <summary>The hand has just been split and waits for the split answer.</summary>
    bool isSplithand { get; set; }

    /// <summary>The hand holds or may hold cards.</summary>
    bool handExist { get; }

    /// <summary>Main bet, whole hundredths.</summary>
    long betAmount { get; }

    /// <summary>Side bet (perfect pair; the dealer pair on the dealer's hand), whole hundredths.</summary>
    long perfectBetAmount { get; }

    /// <summary>The split copy of a main hand.</summary>
    ISBJHand? splithandInstance { get; }

    /// <summary>The main hand of a split copy.</summary>
    ISBJHand? parentHandInstance { get; }

    /// <summary>The seat the server knows: the seat number with 10 removed.</summary>
    int GetSeatNumber();

    /// <summary>Takes a hand record from the server as this hand's first hand info.</summary>
    void SetHandsInfo(HandInfo info);

    /// <summary>The table slides to this hand and its total shows.</summary>
    void SetSelectedHand(bool needButtonEnabling);

    /// <summary>Turns the dealer's hole card up; <paramref name="extraCards"/> when more cards follow.</summary>
    void RevealCardForDealer(int newCardIndex, bool extraCards);

    /// <summary>Writes and shows the total label.</summary>
    void SetSumText(string text);

    /// <summary>Takes a seat's server data (the hand-info list is shared with the record).</summary>
    void AssignServerDataToHand(GameData gameData);

    /// <summary>Rebuilds a resumed hand: its cards, total and stacks.</summary>
    void ResumeHand(PlayerSideBetData? sideBetData);

    /// <summary>Makes this hand's split copy for a resumed round, keyed under seat + 10.</summary>
    ISBJHand? CreateSplitHand(GameData gameData);

    /// <summary>The dealer's cards and dealer-pair bet of a resumed round.</summary>
    void SetDealerCards(List<int>? cards, int cardsSum, DealerSideBetData? sideBetData);
}
