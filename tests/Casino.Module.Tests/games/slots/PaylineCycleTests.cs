/*
 * Plays winning spins through the slot screen and watches how the payline presentation ends. The
 * first two tests queue a server answer with AnswerRequest, tap the spin button, and step the
 * harness clock until the screen's bonus id and iterateCount show where the presentation stands.
 * The last test skips the spin button: it sends a result directly, calls ApplyBoxGlow, and
 * compares the amount prompt's position with the anchor that PaylineAnchorOf picks.
 */
using Casino.Module.Tests.Harness;
using Casino.Slots;

namespace Casino.Module.Tests.games.slots;

/// <summary>The payline cycle's ends: a pass limit, jackpot winners, and where the amount prompt goes.</summary>
public sealed class PaylineCycleTests : StormhornTable<SlotGameUI>
{
    /// <summary>
    /// The two line wins add up to the spin's total, 150 + 100 = 250, which is the win both spin
    /// tests pass in.
    /// </summary>
    private static readonly string TwoLines = SlotFixtures.Line(1, 150, 5, 6, 7) + "," + SlotFixtures.Line(2, 100, 0, 1);

    [Fact]
    public void With_a_limit_of_one_pass_every_line_shows_once_then_the_presentation_ends()
    {
        Screen.bPaylineShowLimitedCount = true;
        Screen.NormalSpinPaylineLoopCount = 1;
        AnswerRequest("NewSpinRequest", 0.3, _ => SlotFixtures.Spin(win: 250, balance: 500_150, lines: TwoLines, blocks: SlotFixtures.GameOver(500_150, 250)));
        Tap(SpinPath);
        AdvanceUntilRounds();
        var shown = new List<string>();
        // The condition is polled, so it doubles as a recorder. A message stays up over many
        // polls, and only a change from the last recorded text is added.
        AdvanceUntil(
            () =>
            {
                if (Message.StartsWith("Line", StringComparison.Ordinal) && (shown.Count == 0 || shown[^1] != Message))
                {
                    shown.Add(Message);
                }

                // Both parts are needed: the payout round is current, and iterateCount at -1 means
                // no line is being shown any more.
                return Screen.iCurrentBonusId == SlotConstants.BONUS_PAYOUT && Screen.iterateCount == -1;
            },
            10,
            "the end of the pass");
        Assert.Equal(["Line 1 wins $1.50", "Line 2 wins $1.00"], shown);
        Assert.Equal(("You have won $2.50", 0), (Message, Screen.loopCount));
        Assert.False(Screen.PaylineAmount!.ActiveSelf);
        Assert.Empty(AnimatedTiles);
    }

    [Fact]
    public void Jackpot_winners_open_the_jackpot_panel_after_the_first_pass()
    {
        AnswerRequest("NewSpinRequest", 0.3, _ => SlotFixtures.Spin(win: 250, balance: 500_150, lines: TwoLines, blocks: SlotFixtures.GameOver(500_150, 250) + ",\"JPWinnerInfo\":[" + SlotFixtures.Winner + "]"));
        Tap(SpinPath);
        AdvanceUntilRounds();
        AdvanceUntil(() => Screen.iCurrentBonusId == SlotConstants.BONUS_PAYOUT, 3, "the cycle");
        var cycleAt = Now;
        AdvanceUntil(() => Screen.bJackpotFeatureEnabled, 10, "the jackpot panel");
        // The panel may open only after the lines have been shown, so the wait is measured from
        // the start of the payout round.
        Assert.Equal(3, Now - cycleAt, 0.1);
        Assert.NotNull(Screen.jackpotObject);
        Assert.True(Screen.bFeatureEnabled);
        Assert.Equal(-1, Screen.iterateCount);
        Assert.Empty(AnimatedTiles);
        // A request to enable the buttons must not bring back the spin button while the jackpot
        // panel is up, though volume stays usable.
        Screen.EnablingButtons(true);
        Assert.False(SpinEnabled);
        Assert.True(Screen.volumeButton!.Interactable);
    }

    [Theory]
    [InlineData(new[] { 5, 6, 7 }, 1, 0f)]
    [InlineData(new[] { 0, 1, 2, 3 }, 0, 0f)]
    [InlineData(new[] { 10, 11, 12 }, 2, 0f)]
    [InlineData(new[] { 10, 11 }, 2, -265f)]
    [InlineData(new[] { 15, 16, 17 }, 3, 0f)]
    [InlineData(new[] { 7 }, 1, 0f)]
    public void The_amount_prompt_goes_to_the_row_of_the_lines_second_or_third_tile(int[] tiles, int anchor, float x)
    {
        Send(SlotFixtures.Spin(win: 100, lines: SlotFixtures.Line(1, 100, tiles)));
        Host.Step();
        Screen.ApplyBoxGlow(0);
        // The expected anchors fit a row of five tiles: 16 / 5 gives row 3, and a lone tile 7
        // gives row 1.
        Assert.Equal(anchor, SlotGameUI.PaylineAnchorOf(tiles));
        // Only the two-tile line expects a shifted anchor, at x = -265.
        Assert.Equal(x, Screen.PaylineTransform[anchor]!.AnchoredPosition.X);
        Assert.True(System.Numerics.Vector3.Distance(Screen.PaylineTransform[anchor]!.Position, Screen.PaylineAmount!.Transform.Position) < 0.01f);
    }
}
