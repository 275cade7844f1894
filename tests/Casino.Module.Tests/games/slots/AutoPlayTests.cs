using Casino.Module.Tests.Harness;
using Casino.Slots;

namespace Casino.Module.Tests.games.slots;

/// <summary>Auto play started by the server's "AutoPlayAllowed", three spins, each answer saying whether the next may follow.</summary>
public sealed class AutoPlayTests : StormhornTable<SlotGameUI>
{
    [Fact]
    public void Three_auto_spins_pause_a_second_between_them_report_game_start_first_from_the_second_and_stop_at_the_count()
    {
        Strict = true;
        Globals.maxAutoSpinCount = 3;
        var spins = 0;
        AnswerRequest("NewSpinRequest", 0.5, _ =>
        {
            spins++;
            var win = spins == 2 ? 150 : 0;
            var balance = 500_000 - (100 * spins) + (spins >= 2 ? 150 : 0);
            return SlotFixtures.Spin(
                win: win,
                balance: balance,
                lines: win > 0 ? SlotFixtures.Line(1, win, 5, 6, 7) : string.Empty,
                blocks: SlotFixtures.GameOver(balance, win) + SlotFixtures.AutoPlayBlock(spins < 3, spins + 1));
        });
        Send(SlotFixtures.AutoPlay(true, 1));
        Host.Step();
        Assert.True(Screen.AutoSpinStopButton!.ActiveSelf);
        Assert.Equal("Auto spin 1/3", Message);
        AdvanceUntil(() => spins == 3 && Sent.Count(t => t == State("GameOver")) == 3 && Screen.iCurrentBonusId == SlotConstants.BONUS_NO_PAY, 20, "three spins");
        Advance(2);

        var messages = Outbound.Messages.ToList();
        var starts = messages.Where(m => m.Text == UpdateAppBalance).Select(m => m.Time).ToList();
        Assert.Equal(3, starts.Count);
        string[] first = [UpdateAppBalance, SpinRequest(true), State("SpinStart"), State("GameStart")];
        string[] later = [UpdateAppBalance, SpinRequest(true), State("GameStart")];
        string[] end = [State("GameInProgress"), State("GameOver")];
        // The answers (0.5 s) come before the paused reels start.
        string[] laterEnd = [State("GameInProgress"), State("SpinStart"), State("GameOver")];
        Assert.Equal([.. first, .. end, .. later, .. laterEnd, .. later, .. laterEnd], messages.Select(m => m.Text));

        // From the second spin on, the reels start a second after the request.
        var spinStarts = messages.Where(m => m.Text == State("SpinStart")).Select(m => m.Time).ToList();
        Assert.Equal(0, spinStarts[0] - starts[0], 3);
        Assert.Equal(1, spinStarts[1] - starts[1], 2);
        Assert.Equal(1, spinStarts[2] - starts[2], 2);

        // The second spin's win is shown once (round 102 only) and ends the presentation, which starts the third.
        var overs = messages.Where(m => m.Text == State("GameOver")).Select(m => m.Time).ToList();
        Assert.Equal(0, starts[1] - overs[0], 0.1);
        Assert.Equal(1.5, starts[2] - overs[1], 0.1);

        // The count is reached: auto play is off, the spin button is back and on.
        Assert.False(Globals.IsAutoSpinning);
        Assert.True(Screen.SpinButton!.ActiveSelf);
        Assert.False(Screen.AutoSpinStopButton!.ActiveSelf);
        Assert.True(SpinEnabled);
        Assert.Equal(("$4,998.50", "Please place your bet"), (Wallet, Message));
        // Auto spins make no spin click.
        Assert.DoesNotContain(PlayedClips, static c => c.Clip == "SpinClick");
        Assert.Empty(Errors);
    }
}
