using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Slots;
using Casino.Slots.Stormhorn;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slots;

/// <summary>Stormhorn's big-win celebration (round 103): the count-up over the celebration sound, the pulses, the super stage and the hand-back to the queue.</summary>
public sealed class CelebrationTests : StormhornTable<SlotGameUI>
{
    private string PanelPath => Screen.mainCanvas!.GetPath() + "/" + StormhornGameUI.CelebrationPanelName;

    private CelebrationHandler? Celebration => SceneObject.Find(PanelPath)?.GetComponent<CelebrationHandler>();

    private static string BigWin(int win) => SlotFixtures.Spin(win: win, balance: 499_900 + win, lines: SlotFixtures.Line(1, win, 5, 6, 7, 8, 9), blocks: SlotFixtures.GameOver(499_900 + win, win));

    [Theory]
    // Big win ($20 is 20 x the $1 bet): scale-in 1.25 s, pulses of 2 s; the first pulse has ended (3.25 s) when the 4 s count-up ends, so 1 s after that.
    [InlineData(2_000, "TQ_CelebrationBigWin", 5.0)]
    // Super big win ($40): the big stage pulses once (3.25 s), the super stage scales in again (4.5 s) and pulses; the 6 s count-up ends inside the pulse that ends at 6.5 s.
    [InlineData(4_000, "TQ_CelebrationSuperBigWin", 7.5)]
    public void A_big_win_celebrates_before_the_group_win_and_hands_back_when_the_count_up_and_a_pulse_are_done(int win, string sound, double end)
    {
        Assert.IsType<StormhornGameUI>(Screen);
        AnswerRequest("NewSpinRequest", 0.3, _ => BigWin(win));
        Tap(SpinPath);
        AdvanceUntil(() => Celebration is { _fSoundDuration: > 0 }, 10, "the celebration");
        var start = Now;
        Assert.Equal(SlotConstants.BONUS_CELEBRATION, Screen.iCurrentBonusId);
        Assert.Equal([SlotConstants.BONUS_GROUP_PAYLINE, SlotConstants.BONUS_PAYOUT], Screen.mBonusRoundIds);
        Assert.Equal("Congratulation", Message);
        Assert.Equal(sound, PlayedClips.Last().Clip);
        var celebration = Celebration!;
        Assert.True(celebration.bigWin!.ActiveSelf);

        // Half way through the count-up the label is between the bet and the win.
        Advance(celebration._fSoundDuration / 2);
        var halfway = celebration.WinAmount!.Text;
        Assert.NotEqual(MathExtensions.ToCurrency(win), halfway);
        Assert.StartsWith("$", halfway, StringComparison.Ordinal);

        AdvanceUntil(() => Celebration is null, 12, "the celebration's end");
        Assert.Equal(end, Now - start, 0.1);
        Assert.Equal(SlotConstants.BONUS_GROUP_PAYLINE, Screen.iCurrentBonusId);
        Assert.Equal(MathExtensions.ToCurrency(win), Screen.winValuePromptTMPText!.Text);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_count_up_runs_from_the_total_bet_to_the_total_win_once_through_the_stage_change()
    {
        AnswerRequest("NewSpinRequest", 0.3, _ => BigWin(4_000));
        Tap(SpinPath);
        AdvanceUntil(() => Celebration is { WinAmount.Text.Length: > 0 }, 10, "the celebration");
        var celebration = Celebration!;
        Assert.InRange(MoneyOf(celebration.WinAmount!.Text), 100, 130);
        AdvanceUntil(() => celebration.superBigWin!.ActiveSelf, 5, "the super stage");
        var atChange = MoneyOf(celebration.WinAmount.Text);
        Assert.InRange(atChange, 100 + ((4_000 - 100) * 3.1 / 6), 100 + ((4_000 - 100) * 3.4 / 6));
        AdvanceUntil(() => celebration.tempCoinsVal == 4_000, 5, "the count-up's end");
        Assert.Equal("$40.00", celebration.WinAmount.Text);
    }

    [Fact]
    public void In_auto_play_a_big_win_pays_out_without_a_celebration()
    {
        AnswerRequest("NewSpinRequest", 0.3, _ => BigWin(2_000).Replace("\"NumericArray\":[]", "\"NumericArray\":[]" + SlotFixtures.AutoPlayBlock(true, 2), StringComparison.Ordinal));
        Send(SlotFixtures.AutoPlay(true, 1));
        Host.Step();
        Assert.True(Globals.IsAutoSpinning);
        AdvanceUntilRounds();
        Assert.True(Globals.IsBigWinAvailable);
        Assert.Equal(SlotConstants.BONUS_GROUP_PAYLINE, Screen.iCurrentBonusId);
        Assert.Null(Celebration);
        Assert.DoesNotContain(PlayedClips, static c => c.Clip.StartsWith("TQ_Celebration", StringComparison.Ordinal));
    }

    private static double MoneyOf(string text) => double.Parse(text.TrimStart('$').Replace(",", string.Empty, StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture) * 100;
}
