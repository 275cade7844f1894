/*
 * Feeds the Stormhorn screen answers that do not fit the table and checks both the recovery and
 * the entry left in Errors. An answer arrives either as the scripted reply to a tapped spin, or
 * through Send and a Host.Step, after which the test calls the screen's method directly. The
 * closing theory needs no answer, as it checks the arithmetic of BonusTickerFill alone.
 */
using Casino.Module.Tests.Harness;
using Casino.Slots;

namespace Casino.Module.Tests.games.slots;

/// <summary>Server data the spin flow cannot use: each is logged, and the presentation goes on with the buttons back.</summary>
public sealed class SpinBadInputTests : StormhornTable<SlotGameUI>
{
    [Fact]
    public void A_winning_line_with_a_tile_outside_the_map_is_shown_without_it()
    {
        // The table has tiles 0 to 14, so 40 has no cell, while 5 and 7 of the same line do and
        // must still animate.
        AnswerRequest("NewSpinRequest", 0.3, _ => SlotFixtures.Spin(win: 100, balance: 500_000, lines: SlotFixtures.Line(1, 100, 5, 40, 7), blocks: SlotFixtures.GameOver(500_000, 100)));
        Tap(SpinPath);
        AdvanceUntilRounds();
        Assert.Equal([5, 7], AnimatedTiles);
        AdvanceUntil(() => Message == "Line 1 wins $1.00", 3, "the line");
        Advance(1);
        Assert.True(SpinEnabled);
        Assert.Contains(Errors, static e => e.Text.Contains("tile id 40", StringComparison.Ordinal));
    }

    [Fact]
    public void Sticky_wilds_without_steps_or_a_number_record_keep_the_re_spin_text_and_use_step_zero()
    {
        // Two sticky tiles (2 and 7) get a single step, 1, and no NumberType record is added.
        // Replace changes nothing if the fixture's empty NumericArray is written differently.
        Send(SlotFixtures.Spin(7, "FS", blocks: string.Empty).Replace("\"NumericArray\":[]", "\"NumericArray\":[{\"arrayType\":0,\"data\":[2,7]},{\"arrayType\":1,\"data\":[1]}]", StringComparison.Ordinal));
        Host.Step();
        Screen.ReSpinText!.Text = "Re - Spin";
        Screen.UpdateStickyWildValueToWildPaylineCycle();
        Assert.Equal("Re - Spin", Screen.ReSpinText.Text);
        Assert.Contains(State("ReSpinMode"), Sent);
        Assert.True(Screen.TryGetTile(2, out var second));
        Assert.True(Screen.TryGetTile(7, out var seventh));
        // The animation is numbered one above the step: tile 2 has step 1 and shows win_2, tile 7
        // has none, falls back to step 0 and shows win_1.
        Assert.Equal(("win_2", "win_1"), (second.slotAnimation!.TileInformation.AnimationName, seventh.slotAnimation!.TileInformation.AnimationName));
        Assert.Contains(Errors, static e => e.Text.Contains("1 wild steps for 2 sticky tiles", StringComparison.Ordinal));
        Assert.Contains(Errors, static e => e.Text.Contains("number-type record", StringComparison.Ordinal));
    }

    [Fact]
    public void A_resumed_gamble_of_an_unknown_kind_opens_nothing_and_gives_the_buttons_back()
    {
        Send(SlotFixtures.Gamble("{\"GambleIdentifier\":2}"));
        Host.Step();
        // The buttons go off first, so that finding the spin button enabled afterwards proves the
        // resumed gamble gave them back.
        Screen.OnButtonInteraction(false, false, false);
        Screen.UnFinishedGambleFeature();
        Assert.True(SpinEnabled);
        Assert.DoesNotContain(Screen.mainCanvas!.Children, static c => c.GetComponent<CardGambleUIHandler>() is not null || c.GetComponent<LadderGambleUIHandler>() is not null);
        Assert.Contains(Errors, static e => e.Text.Contains("kind 2", StringComparison.Ordinal));
    }

    /// <summary>
    /// A total of 0 must give 0 rather than a division by zero; otherwise 1 of 4 gives 0.25 and 4
    /// of 4 a full ring.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0f)]
    [InlineData(1, 4, 0.25f)]
    [InlineData(4, 4, 1f)]
    public void The_bonus_ticker_fills_available_over_total_and_nothing_for_no_spins(int available, int total, float fill) =>
        Assert.Equal(fill, SlotGameUI.BonusTickerFill(available, total));
}
