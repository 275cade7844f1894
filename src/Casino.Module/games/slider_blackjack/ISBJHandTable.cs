using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.Rendering;

namespace Casino.SliderBlackJack;

/// <summary>
/// What a hand asks of the slider table: money texts, chip stacks and flights from the rack, the
/// bet total and buttons, the undo records and kept bets, card motion, the side-bet effects and the
/// insurance display. <see cref="SBJUIManager"/> is the table's implementation; amounts are whole
/// hundredths.
/// </summary>
public interface ISBJHandTable
{
    /// <summary>A deal or an action is under way; bets are closed.</summary>
    bool cardsPlaced { get; }

    /// <summary>The player's hands in play by seat number (a split copy under seat + 10).</summary>
    OrderedDictionary<int, ISBJHand> activeHandsList { get; }

    /// <summary>The bets of the round by seat: [main, side, 0], kept for a rebet.</summary>
    Dictionary<int, long[]> allBetAmountDict { get; }

    /// <summary>The undo records of the betting phase.</summary>
    IReadOnlyList<SBJChipType> placedChipRecords { get; }

    /// <summary>The rack chips, in child order.</summary>
    IReadOnlyList<SBJChip> allChipList { get; }

    /// <summary>Where chips leave the table.</summary>
    SceneObject? screenBottomPosition { get; }

    /// <summary>The dealer's card layout: where won side bets come from and lost ones go.</summary>
    SceneObject? dealerHandCardLayout { get; }

    /// <summary>The card template: a card object with its face image child "CardFace".</summary>
    SceneObject? cardPrefab { get; }

    /// <summary>The 52 card faces by card index.</summary>
    IReadOnlyList<Sprite>? allCardsSprite { get; }

    /// <summary>The width of the table controller's rectangle, in canvas units.</summary>
    float tableWidth { get; }

    /// <summary>The split copy while one exists.</summary>
    SBJHand? splitHandObject { get; set; }

    /// <summary>An amount as the table shows it ("$2.50").</summary>
    string GetBetText(long amount);

    /// <summary>Adds <paramref name="betValue"/> to the bet total, or sets it with <paramref name="setValue"/>.</summary>
    void UpdateBet(long betValue, bool setValue);

    /// <summary>Rebuilds the chip stack under <paramref name="parent"/> for the amount.</summary>
    void StackTheChips(long amount, SceneObject parent);

    /// <summary>A new object under <paramref name="parent"/> holding a stack for the amount.</summary>
    SceneObject? GetChipStack(SceneObject parent, long amount);

    /// <summary>One chip object of the amount under <paramref name="parent"/>, at the selected rack chip.</summary>
    SceneObject? CreateNewChip(long chipAmount, SceneObject? parent, bool isStackChip);

    /// <summary>
    /// A stack of <paramref name="betAmount"/> flies from the rack onto the hand's main (betType 0) or
    /// side (1) stack; on landing the hand rebuilds the stack <paramref name="type"/> names. Returns the amount placed.
    /// </summary>
    long BetAChipFromHolder(int index, SBJHand hand, int betType, BJConstants.HandBetType type, long betAmount);

    /// <summary>Shows exactly the listed buttons.</summary>
    void EnableButtons(IReadOnlyList<int>? buttonIds);

    void DisableAllButtons(bool needAnimation);

    void SwitchActiveHandTurn(int seatToAssign, bool needButtonEnabling);

    /// <summary>Puts a split copy in play under its seat, unless it is there.</summary>
    void AddSplitHandToActiveHands(SBJHand splitHand);

    /// <summary>Deals the two split cards for a hand and its copy.</summary>
    void DrawCardsForSplitActions(ISBJHand splithand, ISBJHand hand);

    /// <summary>Appends the card to the hand's cards and moves it to its place.</summary>
    void PlayCardAnimation(SBJHand hand, SceneObject card, bool noAnimation);

    /// <summary>Lights the side-bet effect of a winning row (1 red/black, 2 coloured, 3 perfect, 4 dealer pair).</summary>
    void EnableSideBetEffect(int index);

    /// <summary>0 closes the insurance display; otherwise adds to the insured amount.</summary>
    void HandleInsuranceBet(long insuranceAmount);

    /// <summary>Slides the table so that the hand stands in the middle.</summary>
    void TableMovement(ISBJHand hand);
}
