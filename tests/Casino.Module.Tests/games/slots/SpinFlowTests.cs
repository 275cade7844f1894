/*
 * Plays spins against scripted answers and checks texts, wallet, animated tiles and timing at each
 * stage. A tap debits the stake and sends the request, the answer lands the reels, and then the
 * rounds run: a group win followed by the payline cycle, or the no-pay round. AdvanceUntilRounds
 * brings a test to the first round, and iCurrentBonusId tells which round is on. Time is the
 * harness's own clock, so waits are compared to within 0.05 seconds.
 */
using Casino.Module.Tests.Harness;
using Casino.Slots;

namespace Casino.Module.Tests.games.slots;

/// <summary>One spin of Stormhorn on the base screen, from the spin button's tap to the payline cycle, against scripted answers.</summary>
public sealed class SpinFlowTests : StormhornTable<SlotGameUI>
{
    /// <summary>
    /// The two lines pay 150 + 100 = 250, the win used below, and share tile 6.
    /// </summary>
    private static readonly string WinLines = SlotFixtures.Line(1, 150, 5, 6, 7) + "," + SlotFixtures.Line(4, 100, 0, 6, 12);

    /// <summary>
    /// The default balance is the start less the stake plus the win: 500,000 - 100 + 250 = 500,150.
    /// </summary>
    private static string Win(long balance = 500_150) =>
        SlotFixtures.Spin(win: 250, balance: balance, lines: WinLines, blocks: SlotFixtures.GameOver(balance, 250));

    [Fact]
    public void A_manual_winning_spin_sends_its_texts_in_order_then_shows_the_group_win_and_the_lines_one_by_one()
    {
        Strict = true;
        AnswerRequest("NewSpinRequest", 0.5, _ => Win());
        var tapped = Now;
        Tap(SpinPath);
        var start = SentOfType("updateAppBalance").Single().Time;
        Assert.Equal([UpdateAppBalance, SpinRequest(false), State("SpinStart"), State("GameStart")], Sent);
        // The four texts carry one and the same time, so they leave in a single step of the clock.
        Assert.All(Outbound.Messages, m => Assert.Equal(start, m.Time));
        Assert.True(start - tapped < 0.1);
        // The debit shows at once, although the answer is still half a second away: 500,000 - 100
        // = 499,900.
        Assert.Equal(("$4,999.00", "Good Luck!", false), (Wallet, Message, SpinEnabled));
        Assert.Contains(PlayedClips, c => c.Clip == "SpinClick" && c.Time == start);

        AdvanceUntilRounds();
        // The list is compared whole, so a repeated or additional text would fail here as well as
        // a wrong order.
        Assert.Equal([UpdateAppBalance, SpinRequest(false), State("SpinStart"), State("GameStart"), State("GameInProgress"), State("GameOver")], Sent);

        // Round 102: every winning tile at once, the amount, the balance after the win.
        Assert.Equal(SlotConstants.BONUS_GROUP_PAYLINE, Screen.iCurrentBonusId);
        // The union of both lines, 5, 6, 7 and 0, 6, 12, with the shared tile 6 listed once.
        Assert.Equal([0, 5, 6, 7, 12], AnimatedTiles);
        Assert.True(Screen.WinAmount!.ActiveSelf && Screen.blackOverlay!.ActiveSelf);
        Assert.Equal(("You have won $2.50", "$2.50", "$5,001.50"), (Message, Screen.winValuePromptTMPText!.Text, Wallet));
        Assert.Equal(500_150, Globals.balanceAmount);
        Assert.Contains(PlayedClips, c => c.Clip == "TotalWin");

        // 0.5 s of the prompt, then the longest animation (1 s): the lines one by one, the buttons back.
        var groupAt = Now;
        AdvanceUntil(() => Screen.iCurrentBonusId == SlotConstants.BONUS_PAYOUT, 3, "the payline cycle");
        Assert.Equal(1.5, Now - groupAt, 0.05);
        Assert.False(Screen.WinAmount!.ActiveSelf);
        Assert.Equal(("Line 1 wins $1.50", "$1.50"), (Message, Screen.payLinePromptTMPText!.Text));
        // The group's other tiles, 0 and 12, must have stopped: a line in the cycle animates its
        // own tiles alone.
        Assert.Equal([5, 6, 7], AnimatedTiles);
        Assert.True(Screen.PaylineAmount!.ActiveSelf);
        Assert.Equal(Screen.PaylineTransform[1]!.Position, Screen.PaylineAmount.Transform.Position);

        // The buttons return a little after the cycle starts, not together with it, hence the
        // extra wait.
        Advance(0.6);
        Assert.True(SpinEnabled);
        AdvanceUntil(() => Message.StartsWith("Line 4", StringComparison.Ordinal), 2, "line 4");
        Assert.Equal(("Line 4 wins $1.00", "$1.00"), (Message, Screen.payLinePromptTMPText!.Text));
        Assert.Equal([0, 6, 12], AnimatedTiles);
        Assert.Equal(Screen.PaylineTransform[2]!.Position, Screen.PaylineAmount.Transform.Position);

        // Without a pass limit the lines come round again until the next spin.
        AdvanceUntil(() => Message.StartsWith("Line 1", StringComparison.Ordinal), 2, "the second pass");
        Assert.Equal(0, Screen.loopCount);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_next_spin_cancels_the_payline_cycle_mid_line()
    {
        AnswerRequest("NewSpinRequest", 0.5, _ => Win());
        Tap(SpinPath);
        AdvanceUntilRounds();
        // Both conditions are needed: the cycle has to be running for there to be something to
        // cancel, and the button has to be on to take the tap.
        AdvanceUntil(() => Screen.iCurrentBonusId == SlotConstants.BONUS_PAYOUT && SpinEnabled, 4, "the cycle with the buttons on");
        Advance(0.3);
        // Index 0 is the first line, so the tap below falls in the middle of its display.
        Assert.Equal(0, Screen.iterateCount);

        Outbound.Clear();
        Tap(SpinPath);
        // An iterateCount of -1 marks that no line is being shown; the amount, the animations and
        // the line's message have to go with it.
        Assert.Equal((-1, false, "Good Luck!"), (Screen.iterateCount, Screen.PaylineAmount!.ActiveSelf, Message));
        Assert.Empty(AnimatedTiles);

        // The cancelled line's wait runs out and shows nothing.
        Advance(0.2);
        Assert.Equal((-1, "Good Luck!"), (Screen.iterateCount, Message));
        Assert.Equal([UpdateAppBalance, SpinRequest(false), State("SpinStart"), State("GameStart")], Sent.Take(4));
    }

    [Fact]
    public void A_losing_spin_ends_the_presentation_and_gives_the_buttons_back()
    {
        // The balance is 500,000 less the stake of 100, the same as the debit already shown, so
        // the wallet must not move when the answer comes.
        AnswerRequest("NewSpinRequest", 0.5, _ => SlotFixtures.Spin(win: 0, balance: 499_900, blocks: SlotFixtures.GameOver(499_900, 0)));
        Tap(SpinPath);
        AdvanceUntilRounds();
        Assert.Equal(SlotConstants.BONUS_NO_PAY, Screen.iCurrentBonusId);
        Assert.Equal(("Please place your bet", "$4,999.00"), (Message, Wallet));
        Advance(0.6);
        Assert.True(SpinEnabled);
        // The controls have to be back at their home position as well as enabled.
        Assert.Equal(SlotGameUI.SpinControlsHomeX, Screen.ButtonsPanel!.Transform.AnchoredPosition.X, 0.01);
        Assert.Equal(State("GameOver"), Sent[^1]);
    }
}
