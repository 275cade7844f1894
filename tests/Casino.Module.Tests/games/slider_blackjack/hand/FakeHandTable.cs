/*
 * Gives the hands an ISBJHandTable that writes calls to the journal as text and changes only the
 * state that the hands or the tests read back. Bet and insurance totals add up here, chips become
 * plain objects, and the button and turn calls leave nothing but their journal line. Tests compare
 * these strings exactly, so the wording and the order of entries must stay in step with them. A
 * test fills cardsPlaced, PlacedChips and Rack itself to set the scene.
 */
using System.Globalization;
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Module.Tests.games.blackjack;
using Casino.SliderBlackJack;

namespace Casino.Module.Tests.games.slider_blackjack.hand;

/// <summary>
/// The table as the hands see it, recording calls in the journal. Stacks and chips are plain
/// objects named as the table names them ("stack coin" and the value, "NewChip__" and the value,
/// "chipStack"); cards come from the game template's card and take their place at once.
/// </summary>
public sealed class FakeHandTable(TableJournal journal) : ISBJHandTable
{
    public bool cardsPlaced { get; set; }

    public OrderedDictionary<int, ISBJHand> activeHandsList { get; } = new();

    /// <summary>
    /// Amounts by seat number, with the main bet at index 0 and the perfect pair bet at index 1. No
    /// method here writes it, so a change seen in a test comes from the hand or from the test.
    /// </summary>
    public Dictionary<int, long[]> allBetAmountDict { get; } = [];

    /// <summary>
    /// The list a test fills; the hands see it only through the read-only placedChipRecords.
    /// </summary>
    public List<SBJChipType> PlacedChips { get; } = [];

    public IReadOnlyList<SBJChipType> placedChipRecords => PlacedChips;

    public List<SBJChip> Rack { get; } = [];

    public IReadOnlyList<SBJChip> allChipList => Rack;

    public SceneObject? screenBottomPosition { get; set; }

    public SceneObject? dealerHandCardLayout { get; set; }

    public SceneObject? cardPrefab { get; set; }

    public IReadOnlyList<Sprite>? allCardsSprite { get; set; }

    public float tableWidth { get; set; } = 1280f;

    public SBJHand? splitHandObject { get; set; }

    /// <summary>The bet total the hands moved.</summary>
    public long TotalBet { get; private set; }

    public long InsuredAmount { get; private set; }

    /// <summary>
    /// Amounts are in minor units and divided as decimal, so 250 gives "$2.50" with no rounding
    /// error.
    /// </summary>
    public string GetBetText(long amount) => "$" + (amount / 100m).ToString("N2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds a signed change, or replaces the total when setValue is true. Undoing 500 and 250 from
    /// a fresh table leaves -750.
    /// </summary>
    public void UpdateBet(long betValue, bool setValue)
    {
        journal.Add("UpdateBet(" + betValue + (setValue ? ", set" : string.Empty) + ")");
        TotalBet = setValue ? betValue : TotalBet + betValue;
    }

    public void StackTheChips(long amount, SceneObject parent)
    {
        journal.Add("StackTheChips(" + amount + ", " + parent.Name + ")");
        // The children are copied first so that destroying them cannot disturb the loop.
        foreach (var old in parent.Children.ToList())
        {
            SceneObject.Destroy(old);
        }

        // Added for any amount, so a stack of 0 still leaves a "stack coin0".
        _ = new SceneObject("stack coin" + amount, parent);
    }

    /// <summary>
    /// Leaves two journal lines, its own and then the one from StackTheChips for the new
    /// "chipStack".
    /// </summary>
    public SceneObject? GetChipStack(SceneObject parent, long amount)
    {
        journal.Add("GetChipStack(" + parent.Name + ", " + amount + ")");
        var stack = new SceneObject("chipStack", parent);
        StackTheChips(amount, stack);
        return stack;
    }

    public SceneObject? CreateNewChip(long chipAmount, SceneObject? parent, bool isStackChip)
    {
        journal.Add("CreateNewChip(" + chipAmount + ", " + parent?.Name + ")");
        return new SceneObject("NewChip__" + chipAmount, parent);
    }

    /// <summary>
    /// Accepts the full amount and leaves TotalBet alone, so the hand's own bookkeeping is what a
    /// test sees.
    /// </summary>
    public long BetAChipFromHolder(int index, SBJHand hand, int betType, BJConstants.HandBetType type, long betAmount)
    {
        journal.Add("BetAChipFromHolder(" + index + ", " + betType + ", " + type + ", " + betAmount + ")");
        return betAmount;
    }

    public void EnableButtons(IReadOnlyList<int>? buttonIds) => journal.Add("EnableButtons(" + string.Join(",", buttonIds ?? []) + ")");

    public void DisableAllButtons(bool needAnimation) => journal.Add("DisableAllButtons");

    public void SwitchActiveHandTurn(int seatToAssign, bool needButtonEnabling) => journal.Add("SwitchActiveHandTurn(" + seatToAssign + ")");

    public void AddSplitHandToActiveHands(SBJHand splitHand)
    {
        journal.Add("AddSplitHandToActiveHands(" + splitHand.seatNumber + ")");
        activeHandsList.TryAdd(splitHand.seatNumber, splitHand);
    }

    public void DrawCardsForSplitActions(ISBJHand splithand, ISBJHand hand) => journal.Add("DrawCardsForSplitActions(" + splithand.seatNumber + ", " + hand.seatNumber + ")");

    /// <summary>
    /// Writes no journal line. The card is added before it is placed, so Count - 1 is its own
    /// position: the third card lands at (80, 30).
    /// </summary>
    public void PlayCardAnimation(SBJHand hand, SceneObject card, bool noAnimation)
    {
        hand.handCards.Add(card);
        card.Transform.LocalPosition = new Vector3(40f, 15f, 0f) * (hand.handCards.Count - 1);
    }

    public void EnableSideBetEffect(int index) => journal.Add("EnableSideBetEffect(" + index + ")");

    /// <summary>
    /// Zero clears the insured amount; any other value is added to it.
    /// </summary>
    public void HandleInsuranceBet(long insuranceAmount)
    {
        journal.Add("HandleInsuranceBet(" + insuranceAmount + ")");
        InsuredAmount = insuranceAmount == 0 ? 0 : InsuredAmount + insuranceAmount;
    }

    public void TableMovement(ISBJHand hand) => journal.Add("TableMovement(" + hand.seatNumber + ")");
}
