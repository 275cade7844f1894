/*
 * Runs whole European rounds by tapping the screen and compares three views of each: the messages
 * sent, the server's wallet and the texts shown. Wallet and request amounts are in hundredths, so
 * a $1.00 chip goes out as 100 and $5,174.00 is 517,400. Seed 12 draws 17 and then 2, which makes
 * the first round a win and the second a loss. Outbound is cleared between spins so that the waits
 * and the request checks see just the latest one.
 */
using Casino.Engine;
using Casino.SliderGames.Roulette;

namespace Casino.Module.Tests.games.slider_roulette;

/// <summary>Whole rounds from the screen against the stand-in server: bets, the spin, the wheel, the result, the next round.</summary>
public sealed class SliderRouletteRoundTests : SliderRouletteScreen
{
    [Fact]
    public void A_european_round_sends_the_bets_lands_on_the_servers_pocket_and_shows_the_result_then_the_next_round_starts_clean()
    {
        Open(European, seed: 12);
        // Messages sent before unityOpen are skipped; from there on the list must match exactly,
        // in order and with nothing extra.
        Assert.Equal(
            ["{\"type\":\"unityOpen\",\"args\":{\"gameName\":\"nyraslidereuroroulette\",\"status\":true}}",
             "{\"type\":\"gameLoading\",\"args\":{\"gameName\":\"nyraslidereuroroulette\",\"status\":true}}",
             "{\"type\":\"gameLoaded\",\"args\":{\"gameName\":\"nyraslidereuroroulette\",\"status\":true}}",
             "{\"type\":\"gameActive\",\"args\":{\"gameName\":\"nyraslidereuroroulette\",\"status\":true}}"],
            Outbound.Texts.SkipWhile(t => !t.Contains("unityOpen", StringComparison.Ordinal)));
        Assert.True(Globals.Instance!.isRoulette36);
        // Chip values in hundredths, largest first; the selected chip's label 1 stands for the
        // entry 100.
        Assert.Equal([10000, 2500, 1000, 500, 100, 50], Screen.currencyList);
        Assert.Equal("1", Screen.prevSelectedChipView!.chipAmountText!.Text);
        Assert.Equal(("$5,000.00", "$0.00", "Min : $1.00", "Max : $500.00"), (Screen.headerBalanceText!.Text, Screen.headerBetText!.Text, Screen.minBetLimit36Text!.Text, Screen.maxBetLimit36Text!.Text));
        Outbound.Clear();

        Bet("17", 5);
        Bet("49");
        Assert.Equal(("$4,994.00", "$6.00"), (Screen.headerBalanceText.Text, Screen.headerBetText.Text));
        // Five chips of 1 show as one coin of 5; the second object is hidden.
        Assert.Equal("5", Table.chipObjectsDict[17][0].GetComponentInChildren<Casino.Engine.UI.Label>()!.Text);
        Assert.False(Table.chipObjectsDict[17][1].ActiveSelf);

        SpinToRest();
        Assert.Equal([Request("{\"17\":\"500\",\"49\":\"100\"}")], SpinRequests);
        Assert.Equal(["GameStart", "SpinStart", "GameOver", "SpinEnded"], States());
        Assert.Single(SentOfType("updateAppBalance"));
        Assert.Equal(17, Wheel.winningNumber);
        Assert.Equal(17, Wheel.NumberUnderBall);

        // 17 is black: the straight pays 36 times 5, red loses.
        Assert.Equal(("$5,174.00", "$0.00", "$180.00"), (Screen.headerBalanceText.Text, Screen.headerBetText.Text, Screen.winText!.Text));
        Assert.Equal(517_400, Server!.Wallet.Balance);
        Assert.Equal("17", SceneObject.FindFirst<ResultNumberView>()!.resultNumberTextList[0].Text);
        var summary = Screen.spinResultPanelView!;
        Assert.Equal(("ODD", "13-24", "1-18"), (summary.evenOrOddText!.Text, summary.dozenText!.Text, summary.eighteenResultText!.Text));
        Assert.Equal(["17"], summary.middleScrollContent!.Children.Select(c => c.GetComponent<SelectedNumberCell>()!.numberText!.Text));
        Assert.True(summary.middleScrollContent.Children[0].GetComponent<SelectedNumberCell>()!.glowObject!.ActiveSelf);
        Assert.Single(summary.leftScrollContent!.Children);
        Assert.Empty(Errors);

        // New game: the table is cleared without a refund and betting opens again.
        Tap(ButtonPath("NewGameButton"));
        Advance(1.5);
        Assert.Empty(Table.betServerData);
        Assert.False(Screen.blocker36!.ActiveSelf);
        Assert.Equal("$5,174.00", Screen.headerBalanceText.Text);
        Outbound.Clear();

        Bet("0");
        SpinToRest();
        Assert.Equal([Request("{\"0\":\"100\"}")], SpinRequests);
        Assert.Equal(2, Wheel.winningNumber);
        Assert.Equal(517_300, Server.Wallet.Balance);
        Assert.Equal("$5,173.00", Screen.headerBalanceText.Text);
        // The newest result comes first, so 2 has pushed 17 to second place.
        Assert.Equal(["2", "17"], SceneObject.FindFirst<ResultNumberView>()!.resultNumberTextList.Take(2).Select(l => l.Text));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Spin_and_rebet_pressed_twice_send_the_bets_once()
    {
        Open(European, seed: 12);
        Bet("17");
        Outbound.Clear();
        Tap(SpinPath);
        // Calling the handler directly bypasses the pointer, so the guard against a second spin
        // has to hold in the handler itself and not just in the button's state.
        Screen.OnSpinButtonAction();
        WaitForRest();
        Assert.Single(SpinRequests);

        Outbound.Clear();
        var panel = Screen.sliderWheelPanelView!;
        // Three calls with no time between them: the first rebet wins. A second rebet getting
        // through would add a request, and a double getting through would send 200 instead of 100.
        panel.OnRebetSpinButtonAction();
        panel.OnRebetSpinButtonAction();
        panel.OnDoubleSpinButtonAction();
        WaitForRest();
        Assert.Equal([Request("{\"17\":\"100\"}")], SpinRequests);
        // The screen's balance must still agree with the server's after the ignored presses.
        Assert.Equal(Server!.Wallet.Balance, Globals.Instance!.balanceAmount);
    }
}
