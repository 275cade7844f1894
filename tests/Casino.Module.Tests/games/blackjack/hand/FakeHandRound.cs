/*
 * Plays the round controller for hands under test: a test sets the flags, prefab and anchor
 * points, the hand reads them, and its requests land in two logs. Chip flights go to Flights with
 * their typed values; the other commands go to Calls as text. A command is recorded and not
 * carried out, so no buttons, turns or bets change here by themselves. The tests compare the Calls
 * texts literally, so a changed format or order of parts breaks them.
 */
using System.Numerics;
using Casino.BlackJack;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.Module.Tests.games.blackjack.hand;

/// <summary>The round controller as the hands see it: flags and pieces to set, and a record of what they asked.</summary>
public sealed class FakeHandRound : IHandRound
{
    public bool IsOpenToBet { get; set; } = true;

    public bool cardsPlaced { get; set; }

    public long selectedChipValue { get; set; } = 500;

    public int PlacedChipCount { get; set; }

    /// <summary>
    /// Sorted by seat number, so enumeration runs from the dealer's entry 0 upwards whatever order
    /// the bets were placed in.
    /// </summary>
    public IDictionary<int, long[]> allBetAmountDict { get; } = new SortedDictionary<int, long[]>();

    public Sprite? SelectedHand { get; set; }

    public Sprite? NormalHand { get; set; }

    public Sprite? LossHand { get; set; }

    public SceneObject? chipsPrefab { get; set; }

    public RectTransform? refferencePointForInstantiate { get; set; }

    public RectTransform? leftDeck { get; set; }

    public RectTransform? dealerHandTrans { get; set; }

    public Label? insuranceAmountText { get; set; }

    public RectTransform? insuranceCoinPoint { get; set; }

    public long WinAmount { get; set; }

    public List<Sprite> Faces { get; } = [];

    public List<string> Calls { get; } = [];

    /// <summary>Every chip flight asked for: seat, landing point, undo type, parent, spot kind, amount asked.</summary>
    public List<(int Seat, Vector3 Where, int BetType, SceneObject? Parent, BJConstants.HandBetType Type, long Amount)> Flights { get; } = [];

    /// <summary>
    /// Faces starts empty, so an index gives null until a test adds sprites. Out-of-range indexes
    /// give null too instead of throwing, and lookups are not recorded.
    /// </summary>
    public Sprite? CardFace(int cardIndex) => cardIndex >= 0 && cardIndex < Faces.Count ? Faces[cardIndex] : null;

    public void RemoveActiveHand(int seatNumber) => Calls.Add("RemoveActiveHand(" + seatNumber + ")");

    /// <summary>
    /// The text leaves out needButtonEnabling, so a test that reads Calls can't tell the two forms
    /// of the request apart.
    /// </summary>
    public void SwitchActiveHandTurn(int seatToAssign, bool needButtonEnabling) => Calls.Add("SwitchActiveHandTurn(" + seatToAssign + ")");

    public void EnableButtonsWithIds(List<int>? buttonIds) => Calls.Add("EnableButtonsWithIds(" + (buttonIds is null ? "none" : string.Join(",", buttonIds)) + ")");

    public void DisableButtons() => Calls.Add("DisableButtons");

    public void ClearPreviousWinningChips() => Calls.Add("ClearPreviousWinningChips");

    public void ScrollMoveForDeal(int position) => Calls.Add("ScrollMoveForDeal(" + position + ")");

    public void AddSplitHandToActiveHands(Hand splitHand) => Calls.Add("AddSplitHandToActiveHands(" + splitHand.seatNumber + ")");

    public void DrawSplitCard(Hand hand, CardDrawType type) => Calls.Add("DrawSplitCard(" + hand.seatNumber + "," + type + ")");

    public long BetAChipFromHolder(int index, Vector3 whereToMove, int betType, SceneObject? whichParent, BJConstants.HandBetType type, long betAmount)
    {
        Flights.Add((index, whereToMove, betType, whichParent, type, betAmount));
        // The hand adds up what this returns. Hand.FromRack stands for the selected chip, so with
        // the default selection the answer is 500; another amount, say 250 for a doubled bet,
        // comes back unchanged.
        return betAmount == Hand.FromRack ? selectedChipValue : betAmount;
    }

    /// <summary>A chip from <see cref="chipsPrefab"/>, recorded.</summary>
    public SceneObject? GetChipFromHolder(long amount, SceneObject? parent, bool bInsuranceRequest)
    {
        // Recorded before the prefab check, so the request shows in Calls even when the answer is
        // null.
        Calls.Add("GetChipFromHolder(" + amount + "," + bInsuranceRequest + ")");
        if (chipsPrefab is null)
        {
            return null;
        }

        var chip = SceneObject.Instantiate(chipsPrefab, parent);
        chip.SetActive(true);
        // The amount in the name marks this clone apart from the chips of a stack, which tests
        // look up as "stack coin…".
        chip.Name = "Flying" + amount;
        return chip;
    }
}
