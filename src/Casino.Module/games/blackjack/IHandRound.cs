using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.BlackJack;

/// <summary>
/// What a hand reads and calls on the round controller: the betting flags, the selected chip, the
/// remembered bets, the chip flights and the table's shared pieces (skins, card faces, rack point,
/// decks). <see cref="AnimationManager"/> is the table's implementation; tests drive hands with fakes.
/// </summary>
public interface IHandRound
{
    /// <summary>Chips may be placed on the table.</summary>
    bool IsOpenToBet { get; }

    /// <summary>A round is under way.</summary>
    bool cardsPlaced { get; }

    /// <summary>The selected rack chip's value in hundredths; 0 when none is selected.</summary>
    long selectedChipValue { get; }

    /// <summary>How many records the undo stack holds.</summary>
    int PlacedChipCount { get; }

    /// <summary>Per seat [main, perfect pair, 21+3] in hundredths; seat 0 [0, 0, dealer pair].</summary>
    IDictionary<int, long[]> allBetAmountDict { get; }

    /// <summary>The skins of a hand's total background.</summary>
    Sprite? SelectedHand { get; }

    Sprite? NormalHand { get; }

    Sprite? LossHand { get; }

    /// <summary>What every chip is made from.</summary>
    SceneObject? chipsPrefab { get; }

    /// <summary>Where new chips appear and returned chips fly to.</summary>
    RectTransform? refferencePointForInstantiate { get; }

    /// <summary>The discard point folded cards fly to.</summary>
    RectTransform? leftDeck { get; }

    /// <summary>The dealer hand's node, where lost chips go.</summary>
    RectTransform? dealerHandTrans { get; }

    /// <summary>The table's insurance total.</summary>
    Label? insuranceAmountText { get; }

    /// <summary>Where the insurance chips lie.</summary>
    RectTransform? insuranceCoinPoint { get; }

    /// <summary>The round's return so far, hundredths; the hands add their side-bet wins.</summary>
    long WinAmount { get; set; }

    /// <summary>A chip of an amount under a parent (the insurance face when asked).</summary>
    SceneObject? GetChipFromHolder(long amount, SceneObject? parent, bool bInsuranceRequest);

    /// <summary>The face of a card index, or none.</summary>
    Sprite? CardFace(int cardIndex);

    /// <summary>Takes a seat out of the hands in play.</summary>
    void RemoveActiveHand(int seatNumber);

    void SwitchActiveHandTurn(int seatToAssign, bool needButtonEnabling);

    void EnableButtonsWithIds(List<int>? buttonIds);

    void DisableButtons();

    void ClearPreviousWinningChips();

    /// <summary>Scrolls the portrait table to a hand's position.</summary>
    void ScrollMoveForDeal(int position);

    /// <summary>Puts a split copy into play under its own seat (the seat + 10), once.</summary>
    void AddSplitHandToActiveHands(Hand splitHand);

    /// <summary>Draws the card or cards the latest hand data brought for a hand (and its split copy).</summary>
    void DrawSplitCard(Hand hand, CardDrawType type);

    /// <summary>
    /// Flies one chip to a spot and returns the amount it adds (hundredths). <paramref name="betAmount"/>
    /// <see cref="Hand.FromRack"/> takes the selected chip and records it for undo; any other amount flies
    /// without a record. Without a selected chip nothing happens and 0 comes back.
    /// </summary>
    long BetAChipFromHolder(int index, Vector3 whereToMove, int betType, SceneObject? whichParent, BJConstants.HandBetType type, long betAmount);
}
