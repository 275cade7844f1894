namespace Casino.BlackJack.Records;

/// <summary>The data of "NewGameResponse": the deal of a new round, or the state of a resumed one.</summary>
public class NewBJGameResponse
{
    /// <summary>The round's identifier; not read.</summary>
    public string? gameSequenceId;

    /// <summary>Perfect-pair and 21+3 outcome of every seat, known at the deal.</summary>
    public List<BJSideBetResult>? sideBetResult;

    /// <summary>The dealer's visible cards as card indexes, in deal order.</summary>
    public List<int>? dealerCardInfo;

    /// <summary>Total of the dealer's visible cards, an ace counting 1.</summary>
    public int dealerCardSum;

    /// <summary>One entry per seat that plays the round.</summary>
    public List<GameData>? gameData;
    public bool gameInit;
    public int dealerCardSumA;

    /// <summary>The seat whose turn it is.</summary>
    public int currentSeatNumber;
    public int currentHandIndex;
}
