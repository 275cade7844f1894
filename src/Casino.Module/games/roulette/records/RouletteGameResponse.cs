namespace Casino.Roulette;

/// <summary>A result shape the table never reads.</summary>
public class RouletteGameResponse
{
    public int spinResult;
    public long totalWin;
    public WinMessage? winMessage;
    public int msgNumber;
}
