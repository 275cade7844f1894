using System.Collections;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.SliderBlackJack;

/// <summary>
/// What the slider's manager and small components read and call on the table controller.
/// <see cref="SBJUIManager"/> is the table's implementation; its flags keep server messages from
/// overtaking the cards.
/// </summary>
public interface ISBJTable
{
    /// <summary>Every dealt card is face up.</summary>
    bool allCardsOpened { get; set; }

    /// <summary>A split is being animated.</summary>
    bool isSplitAnimating { get; }

    /// <summary>A deal or an action is under way; bets are closed.</summary>
    bool cardsPlaced { get; set; }

    bool isOpenToBet { get; set; }

    /// <summary>The hand whose turn it is.</summary>
    ISBJHand? currentHand { get; set; }

    ISBJHand? mainHand { get; }

    ISBJHand? dealerHand { get; }

    /// <summary>The split copy while one exists.</summary>
    ISBJHand? splitHandObject { get; }

    /// <summary>The player's hands in play by seat number (a split copy under seat + 10), in the order they were put in play.</summary>
    OrderedDictionary<int, ISBJHand> activeHandsList { get; }

    /// <summary>Side-bet wins of the round, whole hundredths.</summary>
    long winAmount { get; set; }

    /// <summary>The error popup template, made under "Canvas" for a server error.</summary>
    SceneObject? errorMessagePopup { get; }

    /// <summary>The rack chips, in child order.</summary>
    IReadOnlyList<SBJChip> allChipList { get; }

    SceneObject? selectedChip { get; set; }

    /// <summary>Whole hundredths.</summary>
    long selectedChipValue { get; set; }

    int selectedChipId { get; set; }

    void SetGameData(GameInfoArgs? args);

    /// <summary>Announces "gameLoaded" (and an unfinished round) and opens the table.</summary>
    void OnStart();

    /// <summary>Shows the balance, whole hundredths.</summary>
    void UpdateLatestBalance(long balance);

    void CheckAndAssignCurrentHand();

    /// <summary>Shows exactly the listed buttons; none hides them all.</summary>
    void EnableButtons(IReadOnlyList<int>? buttonIds);

    void SwitchActiveHandTurn(int seatToAssign, bool needButtonEnabling);

    /// <summary>Deals the round from the manager's deal answer, or draws the current hand's new card.</summary>
    void PerformHitOrDealActionFromServer();

    /// <summary>Deals the two split cards; ends by replaying the stored options.</summary>
    void DrawCardsForSplitActions(ISBJHand splithand, ISBJHand hand);

    void AddInsuredHand(MPBJInsuranceResponse result);

    void AddEvenMoneyHand(MPBJInsuranceResponse result);

    void ShowInsuranceOrEvenMoney();

    /// <summary>Slides the table so that the hand stands in the middle.</summary>
    void TableMovement(ISBJHand hand);

    /// <summary>One extra dealer card; the caller runs it to its end.</summary>
    IEnumerator AddCardForDealer(int index, bool canPlaySum);

    void ShowNormalResultPanel(MPBJGameResult? gameResult);

    /// <summary>The dealer-bust walk; the caller starts it.</summary>
    IEnumerator ShowBustedResult(MPBJGameResult gameResult);

    /// <summary>The result without the panel; the caller starts it.</summary>
    IEnumerator ShowResultFromServer(MPBJGameResult resultfromServer);

    /// <summary>Game over: the result shows and the round ends.</summary>
    void OnForceResultShow();

    /// <summary>The dealer-pair win, whole hundredths.</summary>
    void UpdateDealerHandWinAmount(long amount);

    /// <summary>Re-sorts the hands in play by seat.</summary>
    void UpdateSortedDictionary();
}
