using Casino.Engine;

namespace Casino.Slots.Stormhorn;

/// <summary>
/// Stormhorn's game screen: the base screen with the title's own rounds — the big-win
/// celebration (103), the free-spin trigger (104) and the re-trigger (105).
/// </summary>
public class StormhornGameUI : SlotGameUI
{
    public const string CelebrationPanelName = "CelebrationPanel";

    private static SlotGlobals? Globals => SlotGlobals.Instance;

    /// <summary>Queued after the reels stop, before the wins are paid: the trigger rounds, then the celebration (never in auto play).</summary>
    public override void AddPrePayBonusRoundsToQueue(float totalWin)
    {
        bAnyFeatureTrigger = false;
        var globals = Globals;
        if (globals is null)
        {
            return;
        }

        if (globals.IsDoingFreeSpin)
        {
            UpdateStickyWildValueToWildPaylineCycle();
        }

        if (globals.IsFreeSpinTriggered)
        {
            bAnyFeatureTrigger = true;
            AddBonusRoundToQueue(globals.IsDoingFreeSpin ? SlotConstants.BONUS_SCATTER_RETRIGGER : SlotConstants.BONUS_SCATTER_TRIGGER);
        }

        if (totalWin > 0 && (globals.IsBigWinAvailable || globals.IsSuperBigWinAvailable) && !globals.IsAutoSpinning)
        {
            bAnyFeatureTrigger = true;
            AddBonusRoundToQueue(SlotConstants.BONUS_CELEBRATION);
        }
    }

    public override void InitBonusRound(int roundId)
    {
        base.InitBonusRound(roundId);
        switch (roundId)
        {
            case SlotConstants.BONUS_CELEBRATION:
                InitCelebration();
                break;
            case SlotConstants.BONUS_SCATTER_TRIGGER:
                InitFreeSpinTrigger();
                break;
            case SlotConstants.BONUS_SCATTER_RETRIGGER:
                InitFreeSpinReTrigger();
                break;
        }
    }

    /// <summary>The celebration panel over the game; the base screen destroys it when the celebration reports its end.</summary>
    public void InitCelebration()
    {
        if (Celebration == null || mainCanvas == null)
        {
            Log.Error("StormhornGameUI: no celebration template or main canvas; the celebration is skipped");
            BigWinAndSuperWinAnimationFinished(true);
            return;
        }

        celebrationPanel = SceneObject.Instantiate(Celebration, mainCanvas);
        celebrationPanel.Name = CelebrationPanelName;
        celebrationPanel.SetActive(true);
        ChangeDisplayMessage("Congratulation");
    }

    public void InitFreeSpinTrigger()
    {
        if (Globals is { } globals)
        {
            globals.TotalFreeSpinWinAmount = 0;
            globals.IsFreeSpinRoundFinished = false;
        }

        Information?.ClearFreeSpinCounter();
        AnimateTrigger("You have triggered feature", () => ShowFreeSpinTriggerPopUp(Information?.FeatureType?.totalRounds ?? 0));
    }

    public void InitFreeSpinReTrigger()
    {
        var scatters = Information?.FeatureTrigger?.triggeringSymbols?.Count ?? 0;
        AnimateTrigger("You have retriggered feature", () => ShowFreeSpinReTriggerPopUp(GetMoreFreeSpinCount(scatters)));
    }

    /// <summary>The overlay and line sound, every triggering tile's win animation, the message, then the popup after the longest animation.</summary>
    private void AnimateTrigger(string message, Action popup)
    {
        blackOverlay?.SetActive(true);
        SlotSoundHandler.Play(SlotSoundHandler.Instance?.Line);
        ForEachTile(Information?.FeatureTrigger?.triggeringSymbols, cell =>
        {
            if (cell.slotAnimation is { } animation)
            {
                GetLongestAnimationDuration(animation.GetDuration());
                animation.OnStartPaylineAnimation();
            }
        });

        ChangeDisplayMessage(message);
        if (IsActiveAndEnabled)
        {
            Schedule(popup, fLongestAnimationDuration);
        }
        else
        {
            popup();
        }
    }
}
