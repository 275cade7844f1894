using System.Collections;
using Casino.BlackJack.Records;
using Casino.Engine;

namespace Casino.SliderBlackJack;

/// <summary>
/// What the table controller reads and calls on a hand beyond what the manager does: its bets and
/// their chips and labels, its card places, and the steps it takes when cards land, a bet doubles or
/// a pair splits. <see cref="SBJHand"/> is the table's implementation; tests use stand-ins.
/// Amounts are whole hundredths.
/// </summary>
public interface ISBJTableHand : ISBJHand
{
    /// <summary>Main bet, whole hundredths.</summary>
    new long betAmount { get; set; }

    /// <summary>Side bet (perfect pair; the dealer pair on the dealer's hand), whole hundredths.</summary>
    new long perfectBetAmount { get; set; }

    /// <summary>The dealer's hand (sibling 0 of the hand root).</summary>
    bool isDealerHand { get; }

    /// <summary>Blocks chip changes and doubling once the hand has stood.</summary>
    bool standCompleted { get; set; }

    /// <summary>Double is still allowed.</summary>
    bool isDoubleEnabled { get; set; }

    /// <summary>Parent of the card objects, in dealing order.</summary>
    SceneObject? cardLayout { get; }

    /// <summary>Parent of the main-bet chip stack.</summary>
    SceneObject? coinLayout { get; }

    /// <summary>Parent of the side-bet chip stack.</summary>
    SceneObject? perfectBetReffPos { get; }

    /// <summary>The card objects of the hand.</summary>
    List<SceneObject> handCards { get; }

    /// <summary>The total label (the result colours it).</summary>
    Engine.UI.Label? sumText { get; }

    /// <summary>The split copy of a main hand.</summary>
    new ISBJTableHand? splithandInstance { get; }

    /// <summary>Shows the main bet's label (above 0) or hides it.</summary>
    void HandleBetAmountText(long value);

    /// <summary>Shows the side bet's label (above 0) or hides it.</summary>
    void HandlePairBetAmountText(long value);

    /// <summary>Rebuilds the main stack, for <paramref name="prevBetAmount"/> when above 0.</summary>
    void UpdateChips(long prevBetAmount);

    /// <summary>Rebuilds the side stack, for <paramref name="prevBetAmount"/> when above 0.</summary>
    void UpdatePerfectPairBet(long prevBetAmount);

    /// <summary>Takes an undone chip back off the main (0) or side (1) stack.</summary>
    void UpdateChipsValue(long amountToDeduct, int type);

    /// <summary>Undoes one doubling of every bet: half of each stake goes back.</summary>
    void UpdateDoubleBetUNDOChips();

    /// <summary>Every chip of the hand goes back off the table.</summary>
    void ResetAllChips(bool isClearing);

    /// <summary>The hand leaves play and forgets its round.</summary>
    void ClearHand(bool needSwitch);

    /// <summary>A dealt card lands: face up it shows card <paramref name="dealIndex"/> of the hand's data.</summary>
    void FoldCardsInDealAction(SceneObject cardObject, bool isShowingFaceValue, int dealIndex);

    /// <summary>A hit card lands showing <paramref name="cardIndex"/>.</summary>
    void FoldCardsInHitAction(SceneObject cardObject, int cardIndex);

    /// <summary>An extra dealer card lands showing <paramref name="index"/>.</summary>
    void FoldRandomCardForDealer(SceneObject cardObject, int index);

    /// <summary>Writes the total shown for the card just shown.</summary>
    void CalculateCardsSum(int cardIndex, int dealIndex);

    /// <summary>Starts the hand's perfect-pair settlement from the deal answer.</summary>
    void ResetSideBets(NewBJGameResponse? result);

    /// <summary>Doubles the bet during the turn.</summary>
    void PlaceDoubleBet();

    /// <summary>Doubles the seat's kept bets before a deal (double and deal).</summary>
    void DoubleBetAction();

    /// <summary>Splits the pair into this hand and a copy.</summary>
    void SplitAction();

    /// <summary>The second card of the hand's first hand info (the split card); -1 when there is none.</summary>
    int GetSplitCardIndex();

    /// <summary>The round's end: the cards fold off the table one by one; the caller runs it.</summary>
    IEnumerator CardsFoldAnimation();
}
