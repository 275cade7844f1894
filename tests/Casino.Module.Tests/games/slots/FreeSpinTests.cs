/*
 * Plays a whole free-spin feature against scripted server answers, from the trigger in the base
 * game back to the base game. The nested title turns a trigger in an answer into a queued bonus
 * round, and that round opens a popup when its turn comes. Play waits there until the test calls
 * the matching OK method, which sends the next FeatureRequest or ends the feature. The order of
 * rounds and of outgoing state messages is what the test holds fixed.
 */
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Slots;

namespace Casino.Module.Tests.games.slots;

/// <summary>Free spins through a title that queues the trigger (104) and the re-trigger (105): the popups, the free spins, the tally and the way back.</summary>
public sealed class FreeSpinTests : StormhornTable<FreeSpinTests.FreeSpinTitle>
{
    /// <summary>
    /// The HUD counter is written from these two numbers: current 1 with total 3 reads Free Spins
    /// 1/3.
    /// </summary>
    private static string Feature(int current, int total) =>
        ",\"FeatureType\":{\"currentRound\":" + current + ",\"featureSubType\":0,\"featureType\":4,\"totalRounds\":" + total + "}";

    private static string Trigger(bool on) => ",\"FeatureTrigger\":{\"isFeatureTriggered\":" + (on ? "true" : "false") + ",\"triggeringSymbols\":[" + (on ? "2,8,14" : string.Empty) + "]}";

    [Fact]
    public void A_trigger_plays_free_spins_with_a_re_trigger_then_the_tally_and_the_base_game_again()
    {
        Strict = true;
        AnswerRequest("NewSpinRequest", 0.3, _ => SlotFixtures.Spin(win: 0, balance: 499_900, blocks: Trigger(true) + Feature(0, 2)));
        var free = 0;
        // The first free spin triggers again and raises the total from 2 to 3, the second wins
        // 150, and the third carries the game over with a balance of 499,900 + 150 = 500,050.
        AnswerRequest("FeatureRequest", 0.3, _ => ++free switch
        {
            1 => SlotFixtures.Spin(7, "FS", win: 0, balance: 499_900, blocks: Trigger(true) + Feature(1, 3)),
            2 => SlotFixtures.Spin(7, "FS", win: 150, balance: 499_900, lines: SlotFixtures.Line(2, 150, 0, 1, 2), blocks: Trigger(false) + Feature(2, 3)),
            _ => SlotFixtures.Spin(7, "FS", win: 0, balance: 500_050, blocks: Trigger(false) + Feature(3, 3) + SlotFixtures.GameOver(500_050, 150)),
        });

        Tap(SpinPath);
        AdvanceUntilRounds();
        Assert.Equal([104], Screen.Rounds);
        Assert.Equal("You Won 8 Free Spins.", Popup()!.Text);
        // The game is not reported as over while its free spins are still to come.
        Assert.DoesNotContain(State("GameOver"), Sent);

        Outbound.Clear();
        // Popup() finds a popup by name, so renaming the one already checked keeps a later lookup
        // from returning it again.
        Popup()!.Owner.Name = "seen";
        Screen.OkClick(true);
        Assert.Equal([FreeSpinRequest, State("SpinStart"), State("GameStart"), State("FreeSpinMode")], Sent);
        Assert.Equal(("$4,999.00", "Free Spins 0/2"), (Wallet, Screen.FreeSpinText!.Text));
        Assert.True(Screen.FreeSpinsPanel!.ActiveSelf);

        // The first free spin re-triggers: the re-trigger popup, no round 100.
        AdvanceUntil(() => Screen.Rounds.Count == 2, 10, "the re-trigger");
        Assert.Equal([104, 105], Screen.Rounds);
        Assert.Equal("You Won 8 More Freespins.", Popup()!.Text);
        Popup()!.Owner.Name = "seen";
        Outbound.Clear();
        Screen.OkClickOnReTrigger();
        Assert.Equal([FreeSpinRequest, State("SpinStart"), State("GameStart")], Sent);
        Assert.Equal("Free Spins 1/3", Screen.FreeSpinText.Text);

        // The second wins (round 102 alone starts the next), the third ends the round with its game over.
        AdvanceUntil(() => Popup() is { popupType: InGamePopUpType.Tally }, 15, "the tally");
        Assert.Equal([104, 105, 102, 100], Screen.Rounds);
        Assert.Equal("Free Spins is completed\nYou Won\n$1.50", Popup()!.Text);
        Assert.Equal(3, free);
        // GameOver goes out once for the whole feature, before the completed popup is reported.
        Assert.Equal([State("GameOver"), State("FreeSpinCompletedPopup")], Sent.Where(t => t.Contains("GameOver", StringComparison.Ordinal) || t.Contains("Completed", StringComparison.Ordinal)));
        Assert.False(SpinEnabled);
        Assert.Equal(500_050, Globals.balanceAmount);

        Screen.OkClick(false);
        Assert.False(Globals.IsDoingFreeSpin);
        Assert.True(SpinEnabled);
        Assert.False(Screen.FreeSpinsPanel.ActiveSelf);
        Assert.Equal(("Free Spins 0/0", "Re - Spin"), (Screen.FreeSpinText.Text, Screen.ReSpinText!.Text));
        Assert.Empty(Errors);
    }

    private InGamePopUpHandler? Popup() => SceneObject.Find(Screen.mainCanvas!.GetPath() + "/" + SlotGameUI.InGamePopUpName)?.GetComponent<InGamePopUpHandler>();

    /// <summary>Queues 104 for a trigger in the base game and 105 during free spins (the HUD keeps the free-spin total).</summary>
    public sealed class FreeSpinTitle : SlotGameUI
    {
        public List<int> Rounds = [];

        /// <summary>
        /// Information may be null or lack a trigger block; the pattern then fails and nothing is
        /// queued.
        /// </summary>
        public override void AddPrePayBonusRoundsToQueue(float totalWin)
        {
            var globals = SlotGlobals.Instance!;
            if (Information?.FeatureTrigger is { isFeatureTriggered: true })
            {
                AddBonusRoundToQueue(globals.IsDoingFreeSpin ? SlotConstants.BONUS_SCATTER_RETRIGGER : SlotConstants.BONUS_SCATTER_TRIGGER);
                bAnyFeatureTrigger = true;
            }
        }

        /// <summary>
        /// Notes the round before acting on it, so Rounds keeps the order in which rounds started,
        /// including those left to the base class, such as 102 and 100 here.
        /// </summary>
        public override void InitBonusRound(int roundId)
        {
            Rounds.Add(roundId);
            switch (roundId)
            {
                case SlotConstants.BONUS_SCATTER_TRIGGER:
                    // The 8 is for the popup text; the counter takes its totals from the server,
                    // which is why the test sees 8 in the popup and 0/2 on the HUD.
                    ShowFreeSpinTriggerPopUp(8);
                    break;
                case SlotConstants.BONUS_SCATTER_RETRIGGER:
                    ShowFreeSpinReTriggerPopUp(8);
                    break;
                default:
                    base.InitBonusRound(roundId);
                    break;
            }
        }
    }
}
