namespace Casino.Slots;

/// <summary>The bet and balance of an unfinished game this answer resumes.</summary>
public class UnfinishedGameInfo
{
    public int betPerLine;
    public long tableBalance;
    public int linesSelected;
}
