namespace Casino.BlackJack.Records;

/// <summary>The options offered to the hand whose turn it is.</summary>
public class MPGameOption
{
    /// <summary>The hand (0 main, 1 split) whose decision it is.</summary>
    public int currentHandIndex;
    public int displayedOptionsForSecs;

    /// <summary>The option ids the hand may choose (the server's spelling).</summary>
    public List<int>? enabaledOptionIds;
    public int optionSelectedAt;
    public int optionSetId;

    /// <summary>The seat whose decision it is.</summary>
    public int seatNo;
    public int selectedOptionId;
    public int msgNumber;
}
