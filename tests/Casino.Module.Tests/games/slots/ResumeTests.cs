/*
 * Covers two ways into a spin: resuming a game that was left unfinished, and the balance check
 * before a new one. The resume test starts the table with the unfinished flag set, accepts the
 * alert, and lets two prepared answers carry the stopped round into the next free spin. The
 * balance tests tap spin at the exact limit and just below it, then start a bonus spin with no
 * money at all. The messages sent and Globals.balanceAmount show whether a bet was taken.
 */
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Slots;

namespace Casino.Module.Tests.games.slots;

/// <summary>An unfinished game: the alert, the resume request and a stopped free spin played out.</summary>
public sealed class ResumeTests : StormhornTable<SlotGameUI>
{
    /// <summary>
    /// Only the one flag in the shared start data changes. If that text were not found, Replace
    /// would return the data as it was, no alert would appear, and the lookup of the alert would
    /// fail.
    /// </summary>
    public ResumeTests()
        : base(SlotFixtures.StartArgs.Replace("\"hasUnfinishedGame\":false", "\"hasUnfinishedGame\":true", StringComparison.Ordinal))
    {
    }

    [Fact]
    public void A_resumed_free_spin_restores_bet_balance_and_free_spin_mode_and_plays_the_stopped_round()
    {
        var alert = Screen.mainCanvas!.Children.Select(static c => c.GetComponent<AlertUIHandler>()).Single(static a => a is not null)!;
        Assert.Equal(("Info", "You have unfinished game to finish."), (alert.titleText!.Text, alert.descriptionText!.Text));
        // Both answers are registered before the alert is accepted, as accepting it sends the
        // first request.
        Answer(
            "unFinishedGameStart",
            0.3,
            SlotFixtures.Spin(
                7,
                "FS",
                win: 300,
                balance: 480_300,
                lines: SlotFixtures.Line(3, 300, 10, 11, 12),
                blocks: ",\"FeatureType\":{\"currentRound\":2,\"featureSubType\":0,\"featureType\":4,\"totalRounds\":5},\"UnfSlotBetInfo\":{\"betPerLine\":200,\"tableBalance\":480000,\"linesSelected\":20}"));
        Answer("FeatureRequest", 0.3, SlotFixtures.Spin(7, "FS", win: 0, balance: 480_300, blocks: ",\"FeatureType\":{\"currentRound\":3,\"featureSubType\":0,\"featureType\":4,\"totalRounds\":5}"));

        alert.OkayAction();
        Host.Step();
        Assert.Equal(["""{"type":"unFinishedGameStart"}"""], Sent);
        AdvanceUntil(() => Screen.iCurrentBonusId == SlotConstants.BONUS_GROUP_PAYLINE, 2, "the stopped round");

        // Bet and balance come from UnfSlotBetInfo, 200 and 480,000, and not from the spin's own
        // balance of 480,300. The total bet equals betPerLine and is not multiplied by the 20
        // lines.
        Assert.Equal((200, 480_000L, true, 200), (Globals.betPerLineAmount, Globals.balanceAmount, Globals.IsDoingFreeSpin, Globals.GetTotalBetAmount()));
        Assert.Contains(State("FreeSpinMode"), Sent);
        // The resumed round was already started earlier, so it is played out without being
        // reported as a new spin.
        Assert.DoesNotContain(Sent, static t => t.Contains("\"SpinStart\"", StringComparison.Ordinal));
        Assert.True(Screen.FreeSpinsPanel!.ActiveSelf);
        Assert.Equal("Free Spins 2/5", Screen.FreeSpinText!.Text);
        Assert.Equal([10, 11, 12], AnimatedTiles);

        // The group win ends the presentation and the next free spin goes out, with no debit.
        AdvanceUntil(() => Sent.Contains(FreeSpinRequest), 3, "the next free spin");
        // Still the restored table balance when the next request goes out: nothing has been taken
        // for the free spin.
        Assert.Equal(480_000, Globals.balanceAmount);
        Assert.DoesNotContain(UpdateAppBalance, Sent);
        Assert.Empty(Errors);
    }
}

/// <summary>The balance check before a spin.</summary>
public sealed class BalanceCheckTests : StormhornTable<SlotGameUI>
{
    [Fact]
    public void A_balance_equal_to_the_bet_spins_and_one_hundredth_less_is_refused()
    {
        Globals.balanceAmount = 100;
        Tap(SpinPath);
        // The order counts: the debit is reported first, then the spin request, then the two state
        // changes.
        Assert.Equal([UpdateAppBalance, SpinRequest(false), State("SpinStart"), State("GameStart")], Sent);
        Assert.Equal(0, Globals.balanceAmount);

        // A losing result ends the first spin, and its rounds are run out before the next tap. The
        // messages are then cleared, so the empty Sent below speaks for the refused spin alone.
        Send(SlotFixtures.Spin(win: 0, balance: 0, blocks: SlotFixtures.GameOver(0, 0)));
        AdvanceUntilRounds();
        Advance(1);
        Outbound.Clear();
        Globals.balanceAmount = 99;
        Tap(SpinPath);
        Assert.Empty(Sent);
        // A refusal leaves the spin button enabled, so the player can try again after a deposit or
        // a lower bet.
        Assert.True(SpinEnabled);
        Assert.Equal(99, Globals.balanceAmount);
        Assert.True(SettingsUIManager.Instance!.depositPopUp!.ActiveInHierarchy);
    }

    [Fact]
    public void Host_granted_bonus_spins_cost_nothing_and_skip_the_balance_check()
    {
        // With a balance of zero, an ordinary spin would be refused. Only the bonus flag lets the
        // request out, and the balance must not drop below zero.
        Globals.balanceAmount = 0;
        Globals.IsDoingBonusFreeSpin = true;
        Machine.StartSlotMachine();
        Assert.Contains(Sent, static t => t.Contains("NewSpinRequest", StringComparison.Ordinal));
        Assert.DoesNotContain(UpdateAppBalance, Sent);
        Assert.Equal(0, Globals.balanceAmount);
    }
}
