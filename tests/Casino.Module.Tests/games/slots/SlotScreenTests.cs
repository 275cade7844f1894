/*
 * Exercises screen operations that need no spinning reels: button switching, the bonus round
 * queue, the gamble switch, the canvas tween and the pay table. The constructor opens a SlotTable
 * game, and its RecordingScreen overrides none of the methods called here, so the base screen's
 * code runs. Tests attach just the scene parts they need under Root, set the screen's public
 * fields and then call the operation. Only the tween needs the clock to advance.
 */
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Slots;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slots;

/// <summary>The base screen's own operations and the pay table, on a bare screen with buttons.</summary>
public sealed class SlotScreenTests : SlotTable
{
    public SlotScreenTests()
    {
        Open();
    }

    [Fact]
    public void With_the_jackpot_panel_open_enabling_the_buttons_turns_on_only_volume()
    {
        var screen = Screen;
        // Keyed by name so that the assertion below can say which buttons are on.
        var buttons = new[] { "spin", "auto", "menu", "quick", "volume" }.ToDictionary(n => n, n => new SceneObject(n, Root).AddComponent<Button>());
        (screen.spinButton, screen.autoSpinButton, screen.MenuButton, screen.quickSpinButton, screen.volumeButton) =
            (buttons["spin"], buttons["auto"], buttons["menu"], buttons["quick"], buttons["volume"]);

        screen.bJackpotFeatureEnabled = true;
        // Passing true does not win over the jackpot flag: the other four must end up not
        // interactable. The flag is read on each call, so clearing it and calling again turns them
        // all on.
        screen.EnablingButtons(true);
        Assert.Equal(["volume"], buttons.Where(b => b.Value.Interactable).Select(b => b.Key));

        screen.bJackpotFeatureEnabled = false;
        screen.EnablingButtons(true);
        Assert.All(buttons.Values, b => Assert.True(b.Interactable));
    }

    [Fact]
    public void The_round_queue_runs_first_in_first_out_and_an_empty_queue_runs_nothing()
    {
        var screen = Screen;
        screen.CheckoutBonus();
        Assert.Equal(SlotGameUI.DEFAULT_BONUS_ID, screen.iCurrentBonusId);

        screen.AddBonusRoundToQueue(104);
        screen.AddBonusRoundToQueue(SlotConstants.BONUS_GROUP_PAYLINE);
        // Checkout moves the oldest id out of the queue into iCurrentBonusId, so 104 becomes
        // current and one id stays queued. Clearing then resets both the current id and the queue.
        screen.CheckoutBonus();
        Assert.Equal((104, 1), (screen.iCurrentBonusId, screen.mBonusRoundIds.Count));
        screen.ClearBonusRound();
        Assert.Equal((SlotGameUI.DEFAULT_BONUS_ID, 0), (screen.iCurrentBonusId, screen.mBonusRoundIds.Count));
        // Counts of 3, 4 and 5 give 8, 20 and 50 more spins, and a count outside them, here 0,
        // gives the same 8 as three.
        Assert.Equal([8, 20, 50, 8], new[] { 3, 4, 5, 0 }.Select(screen.GetMoreFreeSpinCount));
    }

    [Fact]
    public void The_gamble_offer_follows_the_scene_switch_at_start()
    {
        var screen = Screen;
        screen.IsGambleFeatureEnabledInUI = true;
        screen.InitDeclareVariable();
        Assert.True(screen.bCardGambleFeature);
        // The second round shows that InitDeclareVariable copies the switch on each call and can
        // also take the offer away.
        screen.IsGambleFeatureEnabledInUI = false;
        screen.InitDeclareVariable();
        Assert.False(screen.bCardGambleFeature);
    }

    [Theory]
    [InlineData(AspectRatio.SixteenNineAspect, 0.5f)]
    [InlineData(AspectRatio.SamsungzFoldAspect, 1f)]
    public void The_canvas_match_tween_runs_only_on_the_narrow_folding_class(AspectRatio ratio, float after)
    {
        var screen = Screen;
        var scaler = screen.mainCanvas!.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 0.5f;
        screen._CanvasScaler = scaler;
        screen._CurrentRatio = ratio;
        screen.SetCanvasScalerMatchWidthOrHeight(1f, 0.5f);
        // One second is well past the half-second tween, so the folding class has reached its
        // target of 1 while 16:9 still holds its starting 0.5.
        Advance(1);
        Assert.Equal(after, scaler.MatchWidthOrHeight, 3);
    }

    /// <summary>
    /// As a float 1.05 is stored slightly below its value, so multiplying the widened number and
    /// cutting it off would give 104, not 105. The cut goes toward zero: 6.66 becomes 6 and -4.5
    /// becomes -4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 100, 250)]
    [InlineData(1.05f, 100, 105)]
    [InlineData(0.333f, 20, 6)]
    [InlineData(-1.5f, 3, -4)]
    public void Pay_rows_multiply_exactly_and_truncate_to_whole_hundredths(float basePay, long totalBet, long expected) =>
        Assert.Equal(expected, DynamicPayTable.RowAmount(basePay, totalBet));

    [Fact]
    public void The_pay_table_fills_its_rows_and_the_rule_text_only_when_it_has_one()
    {
        Globals.betPerLineAmount = 100;
        var holder = new SceneObject("PayTable", Root);
        // The holder stays inactive until the row data is set, because activating it is what fills
        // the rows. A pay of 2.5 on a total bet of 100 is 250 hundredths, shown as $2.50.
        holder.SetActive(false);
        var table = holder.AddComponent<DynamicPayTable>();
        var row = new SceneObject("Row", holder).AddComponent<Label>();
        table.payTableTextData = [new PayTableTextData { PayTableValueTxt = row, BasePayValue = 2.5f }];
        holder.SetActive(true);
        Assert.Equal("$2.50", row.Text);

        // Until here the rule label was null and the table filled its rows without it. A label
        // added later gets its text only through another Refresh.
        table.minMaxRuleText = new SceneObject("Rule", holder).AddComponent<Label>();
        table.Refresh();
        Assert.Equal("The min bet is $0.20 and the max bet is $20.00.", table.minMaxRuleText.Text);
    }
}
