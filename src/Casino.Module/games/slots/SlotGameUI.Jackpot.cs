using Casino.Engine;

namespace Casino.Slots;

/// <summary>The way back from the jackpot panel.</summary>
public partial class SlotGameUI
{
    private JackpotWinnerInfo? _jackpotShown;

    /// <summary>
    /// The panel has shown the answer's winners: they are not shown again; the wallet shows the
    /// balance with the jackpots paid; and what the panel held up goes on — the next auto spin or
    /// free spin — or the buttons come back.
    /// </summary>
    /// <remarks>
    /// Opened before the next spin, the panel stood where that spin would have started; without this
    /// an auto play or a free-spin round would stop at the panel, and in landscape the spin button
    /// would stay off.
    /// </remarks>
    protected virtual void ResumeAfterJackpot()
    {
        _jackpotShown = Information?.JackpotWinnerInfo;
        var globals = Globals;
        if (globals is null)
        {
            return;
        }

        HudController?.SetWalletBalanceData(globals.balanceAmount);
        if (Information?.GameOver is { } over)
        {
            HudController?.SetWinAmountData(over.totalWin);
        }

        if (globals.IsDoingFreeSpin)
        {
            if (!globals.IsFreeSpinRoundFinished)
            {
                Machine?.FreeSpinSlotMachine();
            }

            return;
        }

        if (globals.IsAutoSpinning)
        {
            Machine?.StartAutoSpin();
            return;
        }

        EnablingButtons(true);
    }
}
