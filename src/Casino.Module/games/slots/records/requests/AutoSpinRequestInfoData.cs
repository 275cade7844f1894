/*
 * Carries the auto-play switch, the stake and the stop conditions, wrapped by
 * AutoSpinRequestInfoArgs.
 */
namespace Casino.Slots;

/// <summary>The body of "enableAutoPlay"; -1 means no limit.</summary>
public class AutoSpinRequestInfoData
{
    public bool enableAutoPlay;
    public int noOfGames;
    public int winTarget = -1;
    public bool playTillAnyWin;
    public bool playTillFeature;
    public int maxBalanceTarget = -1;
    public int minBalanceTarget = -1;
    /// <summary>
    /// Starts at 0, unlike the win and balance targets, which start at -1.
    /// </summary>
    public int LossLimit;
    public bool playTillJackpot;
    public int betPerLine;
    public int noOfLines;
}
