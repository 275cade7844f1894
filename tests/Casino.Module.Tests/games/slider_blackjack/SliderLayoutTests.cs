/*
 * Runs the table's interface as built from its bundle: Open loads it, buttons and host messages
 * drive it, and Advance lets its animations and delays finish before the checks. Several tests
 * call the table's own methods directly, and Run at the end plays those that are coroutines.
 * Amounts are in hundredths, so 500 is $5.00. The slide test and the split result test use fake
 * hands, the others work with the real ones or with none.
 */
using System.Collections;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.SliderBlackJack;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slider_blackjack;

/// <summary>The table's slide, canvas match, popups, language and sound switch, and its result steps, on the table built from its bundle.</summary>
public sealed class SliderLayoutTests : SliderScreen
{
    [Fact]
    public void Selecting_the_split_copy_slides_the_table_to_minus_220_and_the_buttons_to_220_and_the_reveal_brings_both_back()
    {
        Open();
        // These hands only tell TableMovement where to go: seat 1, its split copy, and seat 0 for
        // the dealer. Their clock stays at zero because no times are read from them.
        var main = new FakeSliderHand(1, new(() => 0));
        var copy = main.MakeSplit();
        var dealer = new FakeSliderHand(0, new(() => 0));
        Table.ActionPanel!.SetActive(true);

        // The copy moves the table to -220, the main hand to 220 and the dealer to 0. The button
        // panels move by the opposite amount.
        Table.TableMovement(copy);
        // A little more than the slide's length, so the positions are read at rest.
        Advance(SBJUIManager.SlideSeconds + 0.05);
        Assert.Equal(-220, Table.moveablePanel!.Transform.LocalPosition.X, 3);
        Assert.Equal(220, Table.ActionPanel.Transform.LocalPosition.X, 3);
        Assert.Equal(220, Table.rebetPanelTransform!.Transform.LocalPosition.X, 3);

        Table.TableMovement(main);
        Advance(SBJUIManager.SlideSeconds + 0.05);
        Assert.Equal(220, Table.moveablePanel.Transform.LocalPosition.X, 3);
        Assert.Equal(-220, Table.ActionPanel.Transform.LocalPosition.X, 3);

        Table.TableMovement(dealer);
        Advance(SBJUIManager.SlideSeconds + 0.05);
        Assert.Equal(0, Table.moveablePanel.Transform.LocalPosition.X, 3);
        Assert.Equal(0, Table.ActionPanel.Transform.LocalPosition.X, 3);

        // While a result shows the table stays put.
        Table._bShowResult = true;
        Table.TableMovement(copy);
        Advance(SBJUIManager.SlideSeconds + 0.05);
        Assert.Equal(0, Table.moveablePanel.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// The help page changes the match only at 960 pixels, from 0.45 to 0.3. At 1108 the match is 0
    /// either way, and 1280 and 720 both give 0.4.
    /// </summary>
    [Theory]
    [InlineData(960, false, 0.45f)]
    [InlineData(960, true, 0.3f)]
    [InlineData(1108, false, 0f)]
    [InlineData(1108, true, 0f)]
    [InlineData(1280, false, 0.4f)]
    [InlineData(720, true, 0.4f)]
    public void The_canvas_match_follows_the_screen_width_and_the_help_page(int width, bool help, float match) =>
        Assert.Equal(match, SBJUIManager.CanvasMatchFor(width, help));

    [Fact]
    public void At_960_pixels_the_help_page_switches_the_match_and_a_width_change_is_picked_up_on_the_next_frame()
    {
        Open();
        // Nothing tells the table about the new size; it compares the width on its next frame,
        // which is why the clock has to move before the check.
        Screen.SetSize(960, 540);
        Advance(0.05);
        Assert.Equal(960, Table.iCurrentScreenWidth);
        Assert.Equal(0.45f, Table.canvasScaler!.MatchWidthOrHeight);

        // Opening and closing the help page sets the match directly, so no frame is needed in
        // between.
        Press(Table.helpButton!.Owner);
        Assert.True(Table.helpPage!.ActiveSelf);
        Assert.Equal(0.3f, Table.canvasScaler.MatchWidthOrHeight);
        Press(Table.helpCloseButton!.Owner);
        Assert.False(Table.helpPage.ActiveSelf);
        Assert.Equal(0.45f, Table.canvasScaler.MatchWidthOrHeight);

        Screen.SetSize(1108, 720);
        Advance(0.05);
        Assert.Equal(0f, Table.canvasScaler.MatchWidthOrHeight);
    }

    [Fact]
    public void A_language_change_with_the_bet_limits_alert_open_rewrites_it_with_the_same_minimum_and_maximum()
    {
        // The maximum is $5.00 and BetMain(6) stakes $6.00, which opens the alert once the chips
        // have landed.
        Open(StartArgs(max: 500));
        BetMain(6);
        Land();
        Assert.True(AlertShown);
        Assert.Equal(SBJInGamePopUpType.MainBet, Table.InGamePopupInfo!.PopupType);
        Assert.Equal("Your bet should be between minimum $1.00 and maximum $5.00.", AlertText);

        Send("""{"type":"localizationInfo","args":{"language":"DE"}}""");
        Advance(0.1);
        var german = LanguageSelectManager.Instance!.GetJsonFileText("sbj_popup_panel");
        // Makes sure a translation was really loaded. If the English text came back, the
        // comparison below would prove nothing about the language change.
        Assert.NotEqual("Your bet should be between minimum #.# and maximum ###.", german);
        // #.# stands for the minimum and ### for the maximum. The open popup's record keeps its
        // text key and both amounts, which is enough to write it again in another language.
        Assert.Equal(german.Replace("#.#", "$1.00", StringComparison.Ordinal).Replace("###", "$5.00", StringComparison.Ordinal), AlertText);
        Assert.Equal(LanguageSelectManager.Instance.GetJsonFileText("content_max") + " : $5.00", Table.maxBetText!.Text);

        // Its OK reports to the host, as every OK-only alert does.
        Outbound.Clear();
        Press(Table.Alert.Ok!.Owner);
        Assert.False(AlertShown);
        Assert.Equal(SBJInGamePopUpType.None, Table.InGamePopupInfo.PopupType);
        Assert.Equal(["""{"type":"unfinishedOkayButtonAction","args":{"gameName":"nyrasliderblackjack","status":true}}"""], Outbound.Texts);
    }

    [Fact]
    public void Sound_off_and_on_again_within_the_mute_delay_leaves_effects_unmuted_at_full_volume()
    {
        Open();
        Press(Table.soundButton!.Owner);
        Assert.False(Table.isSoundEnabled);
        // The volume drops at the press; the mute itself follows only after SoundOffDelay.
        Assert.Equal(0f, SoundManager.CurrentSettings!._volumeSound);
        Advance(0.1);
        Press(Table.soundButton.Owner);
        // Waits beyond the moment the first press would have muted the sound, so a pending mute
        // that was not called off would show here.
        Advance(SBJUIManager.SoundOffDelay + 0.2);
        Assert.True(Table.isSoundEnabled);
        Assert.False(SoundManager.GetSoundMuted());
        Assert.Equal(1f, SoundManager.CurrentSettings._volumeSound);

        // Off and left off: muted once the delay has passed.
        Press(Table.soundButton.Owner);
        // Straight after the press the mute is still pending; it takes hold only when the delay
        // runs out undisturbed.
        Assert.False(SoundManager.GetSoundMuted());
        Advance(SBJUIManager.SoundOffDelay + 0.05);
        Assert.True(SoundManager.GetSoundMuted());
    }

    [Fact]
    public void Popups_open_at_half_size_then_grow_and_close_at_once()
    {
        Open();
        var panel = Table.rebetPanelTransform!;
        Table.ButtonScalingEffect(panel, true);
        // Opening is not immediate: the panel is still hidden right after the call and appears
        // within the next 0.05 seconds. Closing, at the end, needs no time.
        Assert.False(panel.ActiveSelf);
        Advance(0.05);
        Assert.True(panel.ActiveSelf);
        Advance(0.3);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 3);
        Table.ButtonScalingEffect(panel, false);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Rebet_and_deal_with_five_main_and_one_side_needs_six_hundred_hundredths_and_debits_it_once()
    {
        // One hundredth short of the 600 needed, so a check that counted only the main bet of 500
        // would wrongly let the deal through.
        Open(StartArgs(balance: 599), PerfectPro);
        // The last bets of seat 1, with the main bet first and the side bet after it.
        Table.allBetAmountDict[1] = [500, 100];
        var result = new MPBJGameResult { resultType = 2, playerHandsPayoffData = [] };
        Outbound.Clear();
        Run(Table.RebetAndDealButtonAction(result));
        Assert.True(InsufficientShown);
        // A refused rebet must leave the balance whole: neither the main bet nor the side bet may
        // be taken alone.
        Assert.Equal(599, Table.currentBalance);
        Assert.Empty(SentOfType("deal"));

        Press(Table.Insufficient.NoDeposit!.Owner);
        Table.UpdateLatestBalance(600);
        Outbound.Clear();
        Run(Table.RebetAndDealButtonAction(result));
        Assert.Equal(0, Table.currentBalance);
        // Two balance notices go out with the one deal request, yet the balance falls by 600 in
        // all, from 600 to exactly zero.
        Assert.Equal(2, SentOfType("updateAppBalance").Count());
        Assert.Equal(
            """{"type":"message","args":{"messageType":"deal","data":{"playersInfo":[{"seatNo":1,"bet":500,"playerSideBet":100,"plusThreeBet":0}],"dealerSideBet":0}}}""",
            Assert.Single(SentOfType("deal")).Text);
        Assert.False(InsufficientShown);
    }

    [Fact]
    public void A_result_of_type_one_without_the_panel_changes_nothing()
    {
        Open();
        BetMain(2);
        Land();
        // The stack is recorded before the call so that any chip moved or paid out by the result
        // would show.
        var before = StackOf(Player.coinLayout);
        Run(Table.ShowResultFromServer(new MPBJGameResult { resultType = 1 }, false));
        Assert.False(Table.resultShown);
        Assert.Equal(before, StackOf(Player.coinLayout));
        Assert.Equal(200, Table.totalBetValue);
    }

    [Fact]
    public void A_result_without_payoffs_or_with_an_unknown_result_is_logged_and_changes_nothing_else()
    {
        Open();
        // No payoff list is set, so the table must log the problem and carry on.
        Table.ShowNormalResultPanel(new MPBJGameResult { resultType = 2 });
        Assert.Contains(Errors, static e => e.Text.Contains("without a payoff list", StringComparison.Ordinal));

        Table.activeHandsList[1] = Player;
        Table.ResetResultTextUI();
        // Seat 1 brings the unknown result 42, and seat 3 has no hand at the table. The win of 500
        // at seat 3 must therefore not be counted.
        Table.ShowNormalResultPanel(new MPBJGameResult
        {
            resultType = 2,
            playerHandsPayoffData = [new() { seatNumber = 1, playerHandInfo = [new() { handResult = 42, winOnHand = 0 }] }, new() { seatNumber = 3, playerHandInfo = [new() { handResult = 3, winOnHand = 500 }] }],
        });
        Advance(1);
        Assert.Contains(Errors, static e => e.Text.Contains("hand result 42", StringComparison.Ordinal));
        Assert.Equal(string.Empty, Table.resultText!.Text);
        // The unknown number is still recorded for the hand, though it gives no text and no win.
        Assert.Equal([42], Table.handResultIndex);
        Assert.Equal(0, Table.winAmount);
    }

    [Fact]
    public void After_a_split_won_then_lost_the_second_hand_shows_green_with_the_rounds_total()
    {
        Open();
        var (_, player) = UseFakeHands();
        var copyObject = new SceneObject("PlayerHandSplit", Table.handRoot);
        var copy = copyObject.AddComponent<FakeTableHand>();
        // The second payoff entry of seat 1 belongs to this copy, seat 11, which the main hand
        // holds as its split.
        copy.seatNumber = 11;
        copy.coinLayout = new SceneObject("CoinLayout", copyObject);
        player.Split = copy;
        Table.activeHandsList[1] = player;
        // Two entries for one seat are the two hands of a split, in hand order: 1000 on the first
        // and 500 on the second.
        Table.ShowNormalResultPanel(new MPBJGameResult
        {
            resultType = 2,
            playerHandsPayoffData = [new() { seatNumber = 1, playerHandInfo = [new() { handResult = 3, winOnHand = 1000 }, new() { handResult = 5, winOnHand = 500 }] }],
        });
        Advance(1.5);
        Assert.Equal([3, 5], Table.handResultIndex);
        Assert.Equal(1500, Table.winAmount);
        // The text and colour follow the round's total, 1000 + 500 = 1500, rather than the second
        // hand's own result. That hand's 500 goes to the copy alone.
        Assert.Equal("YOU WIN\n$15.00", Table.resultText!.Text);
        Assert.Equal(SBJUIManager.ResultGreen, Table.resultText.Color);
        Assert.Contains("HandleBetAmountText(500)", copy.Calls);
    }

    [Fact]
    public void The_dealers_side_bet_win_counts_at_once_and_shows_a_second_later_and_each_row_lights_its_glow()
    {
        Open();
        Table.UpdateDealerHandWinAmount(1100);
        Assert.Equal(1100, Table.winAmount);
        // The checks at 0.9 and 1.1 seconds enclose the one-second wait before the amount is
        // written on the dealer's hand.
        Advance(0.9);
        Assert.NotEqual("$11.00", Dealer._betAmountText!.Text);
        Advance(0.2);
        Assert.Equal("$11.00", Dealer._betAmountText.Text);

        // The array is in index order, so side bet index 1 is the first glow and 4 the last. Index
        // 7 matches none and must light nothing.
        var glows = new[] { Table.redBlackPairAnimator!, Table.coloredPairAnimator!, Table.perfectPairAnimator!, Table.dealerPairAnimator! };
        Table.EnableSideBetEffect(7);
        Assert.All(glows, static g => Assert.False(g.ActiveSelf));
        for (var index = 1; index <= 4; index++)
        {
            Table.EnableSideBetEffect(index);
            Assert.True(glows[index - 1].ActiveSelf);
            Assert.True(glows[index - 1].GetComponent<KeyframeAnimator>()!.Enabled);
        }
    }

    /// <summary>
    /// Starts the coroutine and gives it two seconds, so the caller can check the result straight
    /// away. A routine that took longer would still be running at that point.
    /// </summary>
    private void Run(IEnumerator routine)
    {
        Table.StartRoutine(routine);
        Advance(2);
    }
}
