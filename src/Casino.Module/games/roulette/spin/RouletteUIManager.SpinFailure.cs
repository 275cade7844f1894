using Casino.Engine;

namespace Casino.Roulette;

/// <summary>
/// A spin that ends without a result. A failed spin (the server's error, an answer the manager
/// refuses, a request that could not go out) leaves the bets and chips on the table; a spin whose
/// answer never comes takes the bets off the table without a report and offers a reload.
/// Either way the ball and the wheel rest and the screen is back at the table.
/// </summary>
public sealed partial class RouletteUIManager
{
    /// <summary>Seconds a spin waits for the server's answer (on the game clock).</summary>
    public float spinAnswerTimeout = 20f;

    private ScheduledCall? _spinAnswerWatch;

    /// <summary>The spin waiting on the server failed: no result, the table back with its bets.</summary>
    public void OnSpinFailed() => EndFailedSpin();

    /// <summary>The answer did not come in time: the spin ends, the bets come off, the connection-lost popup.</summary>
    public void OnSpinAnswerTimeout()
    {
        _spinAnswerWatch = null;
        if (RouletteManager.Instance is not { IsSpinRequestPending: true } manager)
        {
            return;
        }

        manager.AbandonPendingSpin();
        EndFailedSpin();
        RemoveBetsWithoutReport(manager);
        manager.ShowConnectionLost();
    }

    private void WatchSpinAnswer()
    {
        _spinAnswerWatch?.Cancel();
        _spinAnswerWatch = Schedule(OnSpinAnswerTimeout, spinAnswerTimeout);
    }

    private void EndFailedSpin()
    {
        _spinAnswerWatch?.Cancel();
        _spinAnswerWatch = null;
        StopRoutine(_spinStart);
        _spinStart = null;
        if (wheel2DManager is { Enabled: true } wheel)
        {
            // Off and on: the ball and the wheel come to rest.
            wheel.Enabled = false;
            wheel.Enabled = true;
        }

        _isSpinning = false;
        if (_isInWheelScreen)
        {
            if (rouletteTablePanel != null)
            {
                Tweens.Kill(rouletteTablePanel.Transform);
            }

            OnClickBackButton();
        }
        else
        {
            OnDeviceOrietation(IsLandscape);
        }
    }

    /// <summary>The round's chips and books go; the totals show the last balance the server gave.</summary>
    private void RemoveBetsWithoutReport(RouletteManager manager)
    {
        while (manager.chipObjectsStack.Count > 0)
        {
            Destroy(manager.chipObjectsStack.Pop());
        }

        foreach (var chip in chipObjectsList)
        {
            Destroy(chip);
        }

        chipObjectsList.Clear();
        ClearRoundBooks(manager);
        manager.UpdateProgressBar(false, false);
        totalBetValue = 0;
        TotalBetDisplay(0, false);
        OnDeviceOrietation(IsLandscape);
    }

    /// <summary>The round's bet record and covered numbers are emptied: the next spin starts from an empty table.</summary>
    private void ClearRoundBooks(RouletteManager manager)
    {
        betOnNumObjects.Clear();
        stackOfPlacedChips.Clear();
        betServerData.Clear();
        betRefernceDict.Clear();
        manager.selectedNumbers.Clear();
        manager.selectedNumbersList.Clear();
        manager.totalNumbersCovered.Clear();
        IsSpinCompleted = false;
    }

    private static void Destroy(SceneObject? target)
    {
        if (target.IsAlive())
        {
            SceneObject.Destroy(target);
        }
    }
}
