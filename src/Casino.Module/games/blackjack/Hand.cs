using Casino.BlackJack.Records;
using Casino.Engine;

namespace Casino.BlackJack;

/// <summary>
/// One hand position on the table: the dealer's hand, a seat's hand, or a split copy. This holds
/// what the blackjack manager reads; the cards, bets, looks and settlement are filled in with the
/// hand's own pieces of the table.
/// </summary>
/// <remarks>Amounts are whole hundredths, as every amount inside the module.</remarks>
public sealed class Hand : Component, IBlackJackHand
{
    /// <summary>Dealer 0, seats 1 to 5 (the sibling index), split copies the parent's seat + 10.</summary>
    public int seatNumber;

    /// <summary>The hand's current total.</summary>
    public int cardSum;

    /// <summary>The hand's split is still waiting for the copy's record.</summary>
    public bool IsSplitActive;

    /// <summary>Main bet, hundredths.</summary>
    public long betAmount;

    /// <summary>Perfect-pair bet, hundredths (seats only).</summary>
    public long perfectBetAmount;

    /// <summary>21+3 bet; on the dealer's hand the dealer-pair bet. Hundredths.</summary>
    public long sideBetAmount;

    /// <summary>On the dealer's hand, the table's insurance total. Hundredths.</summary>
    public long insuranceBetAmount;

    public bool IsDealerHand;

    /// <summary>A bust banner was shown.</summary>
    public bool IsBusted;

    /// <summary>A push banner was shown.</summary>
    public bool IsPushed;

    /// <summary>0 main hand, 1 split copy.</summary>
    public int handIndex;

    /// <summary>The split copy made from this hand.</summary>
    public Hand? splithandInstance;

    /// <summary>On a split copy, the hand it was made from.</summary>
    public Hand? parentHandInstance;

    /// <summary>The hand is still in play on the table.</summary>
    public bool handExist = true;

    /// <summary>This hand's copy of the seat's server data; its first hand record is the hand's own.</summary>
    public GameData? handGameData;

    int IBlackJackHand.seatNumber => seatNumber;

    int IBlackJackHand.cardSum
    {
        get => cardSum;
        set => cardSum = value;
    }

    int IBlackJackHand.handIndex
    {
        get => handIndex;
        set => handIndex = value;
    }

    bool IBlackJackHand.IsSplitActive
    {
        get => IsSplitActive;
        set => IsSplitActive = value;
    }

    bool IBlackJackHand.IsBusted => IsBusted;

    bool IBlackJackHand.IsPushed => IsPushed;

    long IBlackJackHand.betAmount => betAmount;

    long IBlackJackHand.perfectBetAmount => perfectBetAmount;

    long IBlackJackHand.sideBetAmount => sideBetAmount;

    IBlackJackHand? IBlackJackHand.splithandInstance => splithandInstance == null ? null : splithandInstance;

    RectTransform? IBlackJackHand.HandNode => Transform;

    /// <summary>The table seat the server knows.</summary>
    public int GetSeatNumber() => seatNumber > 10 ? seatNumber - 10 : seatNumber;

    /// <summary>Replaces the hand's record list with the given record.</summary>
    public void SetHandsInfo(HandInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (handGameData is null)
        {
            handGameData = new GameData { seatNo = seatNumber };
        }
        else
        {
            cardSum = info.cardSum;
        }

        handGameData.handInfo = [info];
        handExist = true;
    }

    // The operations below are the hand's presentation; they are filled in with the table's hand pieces.
    public void ResetHand()
    {
    }

    public void SetSelectedHand(bool playSound)
    {
    }

    public void ResetSideBets(NewBJGameResponse? response)
    {
    }

    public void DrawSplitCard(CardDrawType type)
    {
    }

    public void PlaySelectedHandSound(int total)
    {
    }

    public void HandleDealerSideBetWinning(long win, int identifier)
    {
    }

    public void RevealCardForDealer(int newCardIndex, bool extraCards)
    {
    }

    public void SetSumTextEnable(bool enable)
    {
    }

    public void SetSumText(string text)
    {
    }

    protected override void Awake()
    {
        seatNumber = Owner.SiblingIndex;
        IsDealerHand = seatNumber == 0;
    }
}
