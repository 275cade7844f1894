namespace Casino.SliderGames.Roulette;

/// <summary>
/// A spin's result: the winning number (0 to 36, or 0 to 12 on the mini wheel), the balance after
/// the round and the amount won (0 when nothing was won), all in hundredths where they are money.
/// </summary>
public class RouletteGameResponse
{
    public int totalWin;
    public int tableBalance;
    public int spinResult;
    public int gameSequenceId;
    public int bonusBet;
    public int actionId;
    public int bet;
}
