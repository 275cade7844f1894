/*
 * Plays slider roulette through taps on a virtual clock, then checks what the table, the wheel,
 * the server's wallet and the sent messages hold once a spin has ended. The seed given to Open
 * fixes the draws, so a test can bet for a known win or loss: on the European wheel seed 43 draws
 * 0 first and seed 12 draws 17. WaitForRest looks for SpinEnded in the outbound log, so Outbound
 * has to be cleared before a further spin is awaited, or the earlier message meets that half of
 * the condition at once.
 */
using Casino.Engine;
using Casino.SliderGames.Roulette;

namespace Casino.Module.Tests.games.slider_roulette;

/// <summary>After the wheel stops: chips away and in, the glow, the after-spin choices, the history, and spins that end without a result.</summary>
public sealed class SliderRouletteRoundEndTests : SliderRouletteScreen
{
    [Fact]
    public void Two_double_spins_send_four_times_the_first_bets_while_the_table_keeps_the_first_chips()
    {
        Open(European, seed: 43);
        Bet("17");
        Bet("45");
        SpinToRest();
        Assert.Equal(0, Wheel.winningNumber);
        Outbound.Clear();
        Tap(ButtonPath("DoubleSpinButton"));
        WaitForRest();
        Outbound.Clear();
        Tap(ButtonPath("DoubleSpinButton"));
        WaitForRest();
        // The second double builds on the first double's request, not on the chips still lying on
        // the table: 100 becomes 200, then 400, while each spot keeps one chip object worth 100.
        Assert.Equal([Request("{\"17\":\"400\",\"45\":\"400\"}")], SpinRequests);
        Assert.Equal([100, 100], Table.betRefernceDict.Values.Select(v => v.Sum()));
        Assert.Equal([1, 1], Table.chipObjectsDict.Values.Select(v => v.Count));
        Assert.Equal(Server!.Wallet.Balance, Globals.Instance!.balanceAmount);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_zero_takes_every_chip_off_lights_only_the_result_cell_and_leaves_the_summary_texts_empty()
    {
        Open(European, seed: 43);
        Bet("17");
        Bet("47");
        Tap(SpinPath);
        AdvanceUntil(() => Table.chipsUnderLooseObjects.Count > 0, 60, "the losing chips");
        Assert.Equal(2, Table.chipsUnderLooseObjects.Count);
        Assert.Empty(Table.winobjects);
        Assert.All(Table.chipObjectsDict.Values.SelectMany(v => v), c => Assert.False(c.ActiveSelf));
        Advance(1.5);
        // Holds when the list has been emptied as well as when its entries compare equal to null,
        // so either way of removing the chips passes.
        Assert.All(Table.chipsUnderLooseObjects, c => Assert.True(c == null));
        Assert.True(Table.spotsRoot!.FindChild("0/WinImage_0")!.ActiveSelf);
        var summary = Screen.spinResultPanelView!;
        Assert.Equal((string.Empty, string.Empty, string.Empty), (summary.evenOrOddText!.Text, summary.dozenText!.Text, summary.eighteenResultText!.Text));
        Assert.False(Screen.sliderWheelPanelView!.winAmountDisplayObject!.ActiveSelf);

        // New game puts the cell out and clears the table without a refund.
        Tap(ButtonPath("NewGameButton"));
        Advance(1);
        Assert.False(Table.spotsRoot!.FindChild("0/WinImage_0")!.ActiveSelf);
        Assert.Empty(Table.chipObjectsDict);
        // $5,000.00 less two bets of $1.00; a refund on clearing would bring it back to $5,000.00.
        Assert.Equal("$4,998.00", Screen.headerBalanceText!.Text);
    }

    [Fact]
    public void A_win_brings_the_winnings_in_from_the_top_and_sets_the_winning_chip_glowing_until_new_game()
    {
        Open(European, seed: 12);
        Bet("17");
        Bet("1");
        Tap(SpinPath);
        AdvanceUntil(() => Table.objects.Count > 0, 60, "the winnings");
        // The draw is 17, so the chip on 1 loses and must not appear among the winning chips.
        Assert.Equal([Table.chipObjectsDict[17][0]], Table._chipObjectsUnderWinObj);
        Advance(1);
        var glow = Table.chipObjectsDict[17][0].GetChild(0);
        Assert.True(glow.ActiveSelf);
        // The glow turns while it is lit, so its angle is read twice, 0.3 s apart.
        var angle = glow.Transform.LocalEulerAngles.Z;
        Advance(0.3);
        Assert.NotEqual(angle, glow.Transform.LocalEulerAngles.Z);

        Tap(ButtonPath("NewGameButton"));
        Assert.False(glow.ActiveSelf);
        Advance(1.5);
        Assert.Empty(Table.chipObjectsDict);
        Assert.Empty(Table._chipObjectsUnderWinObj);
        Assert.True(Table.spinButton!.Interactable);
    }

    [Fact]
    public void The_mini_history_fills_its_thirteen_texts_from_the_last_before_it_rotates()
    {
        Open(Mini, seed: 4);
        var history = SceneObject.FindFirst<ResultNumberView>()!;
        // The copy keeps the starting order, because the view reorders its own list once it is
        // full.
        var texts = history.resultNumberTextList.ToList();
        history.OnResult(7);
        history.OnResult(3);
        Assert.Equal(["7", "3"], new[] { texts[12].Text, texts[11].Text });
        // Two results are in already, so these eleven (0 to 10) make thirteen; the last of them,
        // 10, lands at index 0.
        for (var i = 0; i < 11; i++)
        {
            history.OnResult(i);
        }

        Assert.Equal(0, history.maxIndexFor12);
        Assert.Equal("10", texts[0].Text);
        // With no empty text left, the one at the far end, which held the oldest result 7, moves
        // to the front and is rewritten as 12.
        history.OnResult(12);
        Assert.Equal("12", history.resultNumberTextList[0].Text);
        Assert.Same(texts[12], history.resultNumberTextList[0]);
        Assert.Equal(0, history.resultNumberTextList[0].Owner.SiblingIndex);
    }

    [Fact]
    public void A_mini_round_shows_its_buttons_over_the_mini_wheel_and_a_rebet_needs_the_balance()
    {
        // Staking 500 of 700 leaves 200, too little for a rebet of 500. The win pays 12 times 500,
        // so 200 + 6,000 gives the 6,200 below and the rebet can go out.
        Open(Mini, seed: 4, balance: 700);
        Bet("7", 5);
        SpinToRest();
        Assert.Equal(7, Wheel.winningNumber);
        Assert.Same(Screen.wheel12Object, Screen.sliderWheelPanelView!.featuresPanelObject!.Parent);
        Assert.True(Table.spotsRoot!.FindChild("7/WinImage_7")!.ActiveSelf);
        Assert.Equal("$60.00", Screen.winText!.Text);
        Assert.Equal(6_200, Server!.Wallet.Balance);

        Outbound.Clear();
        Tap(ButtonPath("RebetSpinButton"));
        WaitForRest();
        Assert.Equal([Request("{\"7\":\"500\"}")], SpinRequests);
    }

    [Fact]
    public void A_double_the_balance_cannot_pay_opens_the_deposit_alert_and_spins_nothing()
    {
        // Staking 200 of 300 and losing to the 0 leaves 100, while the double needs 400.
        Open(European, seed: 43, balance: 300);
        Bet("20", 2);
        SpinToRest();
        Outbound.Clear();
        Tap(ButtonPath("DoubleSpinButton"));
        Advance(0.5);
        Assert.True(Screen.alertPanel!.ActiveSelf);
        Assert.True(Screen.outOfFundsTitle!.ActiveSelf);
        Assert.Empty(SpinRequests);
    }

    [Fact]
    public void A_refused_spin_ends_the_spin_with_the_bets_kept_and_shows_the_servers_error()
    {
        Open(European, seed: 12);
        Bet("17", 3);
        // With the session suspended the test supplies the refusal itself, and the second spin
        // further down can run into its time-out.
        Server!.SessionOf<DemoServer.SliderRoulette.SliderRouletteTable>(European)!.Suspend();
        Tap(SpinPath);
        Advance(1);
        Send(ServerMessage("error", "{\"errorTitle\":\"Request refused\",\"message\":\"dealer_bet_limits_error\",\"actions\":{\"OK\":2},\"amountObj\":[100,50000]}"));
        Advance(1);
        Assert.False(Wheel.spinWheel);
        Assert.False(Screen.blocker36!.ActiveSelf);
        Assert.Equal("300", Table.betServerData["17"]);
        var refusal = Assert.Single(SceneObject.FindAll<Casino.Utilities.ErrorUIHandler>(), h => h.Owner.ActiveInHierarchy);
        Assert.Equal("OK", refusal.buttonsText[0].Text);
        refusal.buttons[0].Press();
        Advance(0.1);

        // The answer never comes: after the time-out the bets come off and Reload is offered.
        Tap(SpinPath);
        // The extra second carries the clock past the time-out. The $3.00 stake is then back in
        // the balance, unlike after the refusal, where the bets stay on the table.
        Advance(Screen.spinAnswerTimeout + 1);
        Assert.False(Wheel.spinWheel);
        Assert.Empty(Table.betServerData);
        Assert.Equal(("$5,000.00", "$0.00"), (Screen.headerBalanceText!.Text, Screen.headerBetText!.Text));
        var popup = SceneObject.FindAll<Casino.Utilities.ErrorUIHandler>().Last(h => h.Owner.ActiveInHierarchy);
        Assert.Equal("Reload", popup.buttonsText[0].Text);
    }
}
