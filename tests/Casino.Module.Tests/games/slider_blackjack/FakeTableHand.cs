/*
 * Records the calls made on a hand and holds just enough state for the caller to read back: bets,
 * card sum, server data and revealed cards. Recorded methods go through Note, which fills Calls
 * and Timed side by side, so a test can assert on the text, the order or the time of a call. Bets
 * change in UpdateChipsValue, PlaceDoubleBet and ClearHand, or when a test sets them. The test
 * assigns seat, split hand and Clock itself.
 */
using System.Collections;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.SliderBlackJack;

namespace Casino.Module.Tests.games.slider_blackjack;

/// <summary>A hand on the table's seam that records what the table asks of it and keeps its bets as told.</summary>
public sealed class FakeTableHand : Component, ISBJTableHand
{
    public List<string> Calls { get; } = [];

    /// <summary>Each call with the virtual time it was made at.</summary>
    public List<(double Time, string Call)> Timed { get; } = [];

    /// <summary>
    /// Source of the times in Timed; while it is null, calls are stamped 0 and TimeOf can't tell
    /// them apart.
    /// </summary>
    public Func<double>? Clock { get; set; }

    /// <summary>Time of the first call that starts with the text.</summary>
    public double TimeOf(string callStart) =>
        Timed.First(t => t.Call.StartsWith(callStart, StringComparison.Ordinal)).Time;

    /// <summary>
    /// Seat 0 makes this the dealer's hand, and a value above 10 is mapped back by GetSeatNumber.
    /// </summary>
    public int seatNumber { get; set; }

    public int handIndex { get; set; }

    public int cardSum { get; set; }

    public bool isSplithand { get; set; }

    public bool handExist { get; set; } = true;

    public long betAmount { get; set; }

    public long perfectBetAmount { get; set; }

    public bool isDealerHand => seatNumber == 0;

    public bool standCompleted { get; set; }

    public bool isDoubleEnabled { get; set; } = true;

    public SceneObject? cardLayout { get; set; }

    public SceneObject? coinLayout { get; set; }

    public SceneObject? perfectBetReffPos { get; set; }

    public List<SceneObject> handCards { get; } = [];

    public FakeTableHand? Split { get; set; }

    public GameData? Data { get; private set; }

    /// <summary>
    /// Two interfaces declare this property with different types, so each is implemented
    /// explicitly; both read Split and can't disagree.
    /// </summary>
    ISBJTableHand? ISBJTableHand.splithandInstance => Split;

    ISBJHand? ISBJHand.splithandInstance => Split;

    public ISBJHand? parentHandInstance { get; set; }

    /// <summary>The cards shown, by index, as the table revealed them.</summary>
    public List<int> Revealed { get; } = [];

    public void Note(string call)
    {
        Calls.Add(call);
        Timed.Add((Clock?.Invoke() ?? 0, call));
    }

    /// <summary>
    /// Takes 10 off seats above 10: 11 gives 1, while 1 and 10 come back unchanged.
    /// </summary>
    public int GetSeatNumber() => seatNumber > 10 ? seatNumber - 10 : seatNumber;

    public void SetHandsInfo(HandInfo info)
    {
        // The single record is wrapped in a GameData, so later card lookups read Data the same way
        // as after AssignServerDataToHand.
        Data = new GameData { handInfo = [info], seatNo = GetSeatNumber() };
        cardSum = info.cardSum;
        Note("SetHandsInfo");
    }

    public void SetSelectedHand(bool needButtonEnabling) => Note("SetSelectedHand");

    public void RevealCardForDealer(int newCardIndex, bool extraCards) => Note("RevealCardForDealer(" + newCardIndex + ")");

    public void SetSumText(string text) => Note("SetSumText(" + text + ")");

    public void AssignServerDataToHand(GameData gameData)
    {
        // Replaces the data but leaves cardSum as it was, unlike SetHandsInfo.
        Data = gameData;
        Note("AssignServerDataToHand");
    }

    public void ResumeHand(PlayerSideBetData? sideBetData) => Note("ResumeHand");

    /// <summary>
    /// Creates nothing and leaves no record; a test that needs a split hand sets Split.
    /// </summary>
    public ISBJHand? CreateSplitHand(GameData gameData) => null;

    public void SetDealerCards(List<int>? cards, int cardsSum, DealerSideBetData? sideBetData) => Note("SetDealerCards");

    public void HandleBetAmountText(long value) => Note("HandleBetAmountText(" + value + ")");

    public void HandlePairBetAmountText(long value) => Note("HandlePairBetAmountText(" + value + ")");

    public void UpdateChips(long prevBetAmount) => Note("UpdateChips(" + prevBetAmount + ")");

    public void UpdatePerfectPairBet(long prevBetAmount) => Note("UpdatePerfectPairBet(" + prevBetAmount + ")");

    /// <summary>
    /// Type 0 takes the amount from the main bet and any other type from the side bet. There is no
    /// lower bound: a bet of 100 less 250 becomes -150.
    /// </summary>
    public void UpdateChipsValue(long amountToDeduct, int type)
    {
        Note("UpdateChipsValue(" + amountToDeduct + "," + type + ")");
        if (type == 0)
        {
            betAmount -= amountToDeduct;
        }
        else
        {
            perfectBetAmount -= amountToDeduct;
        }
    }

    public void UpdateDoubleBetUNDOChips() => Note("UpdateDoubleBetUNDOChips");

    public void ResetAllChips(bool isClearing) => Note("ResetAllChips(" + isClearing + ")");

    /// <summary>
    /// Zeroes both bets but keeps Data, cardSum and the revealed cards, so these still show the
    /// last round.
    /// </summary>
    public void ClearHand(bool needSwitch)
    {
        Note("ClearHand(" + needSwitch + ")");
        betAmount = 0;
        perfectBetAmount = 0;
    }

    public void FoldCardsInDealAction(SceneObject cardObject, bool isShowingFaceValue, int dealIndex)
    {
        // With the face shown, this is the card at dealIndex: cards 5 and 24 with index 1 give 24.
        // A face-down card, or missing data, gives -1. An empty handInfo list or an index past the
        // cards throws.
        var index = isShowingFaceValue ? Data?.handInfo?[0].cards?[dealIndex] ?? -1 : -1;
        Revealed.Add(index);
        Note("FoldCardsInDealAction(" + isShowingFaceValue + "," + dealIndex + ")");
    }

    public void FoldCardsInHitAction(SceneObject cardObject, int cardIndex)
    {
        // Stores the number it was given, without a lookup in Data as the deal version does.
        Revealed.Add(cardIndex);
        Note("FoldCardsInHitAction(" + cardIndex + ")");
    }

    public void FoldRandomCardForDealer(SceneObject cardObject, int index) => Note("FoldRandomCardForDealer(" + index + ")");

    public void CalculateCardsSum(int cardIndex, int dealIndex) => Note("CalculateCardsSum(" + cardIndex + "," + dealIndex + ")");

    public void ResetSideBets(NewBJGameResponse? result) => Note("ResetSideBets");

    public Casino.Engine.UI.Label? sumText { get; set; }

    public void DoubleBetAction() => Note("DoubleBetAction");

    public void PlaceDoubleBet()
    {
        Note("PlaceDoubleBet");
        betAmount *= 2;
    }

    public void SplitAction() => Note("SplitAction");

    public IEnumerator CardsFoldAnimation()
    {
        Note("CardsFoldAnimation");
        yield break;
    }

    /// <summary>
    /// The second card's value, so 5 and 24 give 24; -1 when there is no data or fewer than two
    /// cards.
    /// </summary>
    public int GetSplitCardIndex() => Data?.handInfo?[0].cards is { Count: > 1 } cards ? cards[1] : -1;
}
