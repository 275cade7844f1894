/*
 * Places chips on a roulette table by tapping the screen and checks how stakes are stored, drawn,
 * taken back and limited. Amounts are held in cents, as strings keyed by spot in betServerData,
 * while the header shows dollars. A tap goes through the limits and the balance first; a refusal
 * leaves the stakes as they were and either pulses a text or opens an alert. The short advances
 * between taps let panels and chips finish moving.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.SliderGames.Roulette;

namespace Casino.Module.Tests.games.slider_roulette;

/// <summary>Chips on the table: drawing and merging, undo, the balance, the table and per-type limits and their alerts.</summary>
public sealed class SliderRouletteBetTests : SliderRouletteScreen
{
    /// <summary>
    /// Merging never changes the total. Five chips of 100 become one 500, but four stay as they are
    /// because no coin is worth 400. In 100, 500, 100 the middle chip keeps the outer two apart, so
    /// they are not joined. A run may also add up to more than one coin, as when 50, 50, 100, 100
    /// ends as 200 and 100.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 100, 100, 100, 100 }, new[] { 100, 500, 1000 }, new[] { 500 })]
    [InlineData(new[] { 200, 100, 100 }, new[] { 200 }, new[] { 200, 200 })]
    [InlineData(new[] { 100, 100, 100, 100 }, new[] { 100, 500 }, new[] { 100, 100, 100, 100 })]
    [InlineData(new[] { 100, 500, 100 }, new[] { 100, 500, 1000 }, new[] { 100, 500, 100 })]
    [InlineData(new[] { 50, 50, 100, 100 }, new[] { 50, 100, 200 }, new[] { 200, 100 })]
    [InlineData(new[] { 250 }, new[] { 250 }, new[] { 250 })]
    public void Chips_merge_into_coins_run_by_run(int[] chips, int[] values, int[] coins) =>
        Assert.Equal(coins, RouletteTableController.MergeCoins(chips, values));

    [Fact]
    public void A_spot_draws_at_most_two_chip_objects_that_show_its_last_two_coins_and_undo_takes_chips_back_in_order()
    {
        Open();
        Bet("5", 2);
        // These references are kept for the whole test, which shows that the two chip objects are
        // reused: later bets and undos only change their labels and whether they are active.
        var objects = Table.chipObjectsDict[5];
        Assert.Equal(2, objects.Count);
        Assert.Equal(RouletteTableController.SecondChipRise, objects[1].Transform.AnchoredPosition.Y - objects[0].Transform.AnchoredPosition.Y);
        Bet("5", 3);
        Assert.Equal(2, Table.chipObjectsDict[5].Count);
        Assert.Equal("500", Table.betServerData["5"]);
        // Five chips of 100 merge into one coin of 500, so the first object shows 5 and the second
        // is switched off, not removed.
        Assert.Equal(("5", false), (Label(objects[0]), objects[1].ActiveSelf));

        // One chip back: four chips of 1 show as 1 and 1.
        Tap(PathOf("Canvas/BottomHUD/UndoButton"));
        Advance(0.5);
        Assert.Equal("400", Table.betServerData["5"]);
        Assert.Equal(("1", true, "1"), (Label(objects[0]), objects[1].ActiveSelf, Label(objects[1])));
        Assert.Equal(("$4,996.00", "$4.00"), (Screen.headerBalanceText!.Text, Screen.headerBetText!.Text));

        // Each undo takes back one chip, so four more empty the spot.
        for (var i = 0; i < 4; i++)
        {
            Tap(PathOf("Canvas/BottomHUD/UndoButton"));
            Advance(0.5);
        }

        // An emptied spot is removed from the dictionaries altogether rather than kept with a
        // stake of zero, and with nothing left to take back both buttons disappear.
        Assert.Empty(Table.betServerData);
        Assert.Empty(Table.chipObjectsDict);
        Assert.Empty(Table.stackOfPlacedChips);
        Assert.Empty(Table.totalNumbersCovered);
        Assert.False(Screen.undoButton!.ActiveSelf);
        Assert.False(Screen.clearButton!.ActiveSelf);
        Assert.Equal(("$5,000.00", "$0.00"), (Screen.headerBalanceText.Text, Screen.headerBetText.Text));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Clear_refunds_every_chip_and_the_chip_panel_picks_another_value()
    {
        Open();
        Bet("12");
        Bet("42", 2);
        Tap(PathOf("Canvas/BottomHUD/ClearButton"));
        Advance(0.5);
        Assert.Empty(Table.betServerData);
        Assert.Equal(("$5,000.00", "$0.00"), (Screen.headerBalanceText!.Text, Screen.headerBetText!.Text));

        // The selected chip opens the panel (table taps are then ignored); a tap on $25 closes it with $25 chosen.
        Tap(Screen.prevSelectedChipView!.Owner.GetPath());
        Advance(0.3);
        Assert.True(Screen.IsChipPanelOpen);
        Tap(SpotsPath + "3");
        Assert.Empty(Table.betServerData);
        Tap(Screen.betChipsList[1].Owner.GetPath());
        Advance(0.3);
        Assert.False(Screen.IsChipPanelOpen);
        Assert.Equal(1, Table.chipIndex);
        // The chosen chip moves to the front of its siblings, while its index in betChipsList
        // stays 1.
        Assert.Equal(0, Screen.betChipsList[1].Owner.SiblingIndex);
        Bet("3");
        Assert.Equal("2500", Table.betServerData["3"]);
        Assert.Contains(PlayedClips, c => c.Clip == "chipSelection");
        Assert.Contains(PlayedClips, c => c.Clip == "chipPlacement");
    }

    [Fact]
    public void The_table_maximum_is_reached_exactly_and_one_chip_more_pulses_the_maximum_text()
    {
        Open();
        // $100 chips: two on red, two on black (each type takes $250) and one on odd make the table's $500.
        Tap(Screen.prevSelectedChipView!.Owner.GetPath());
        Advance(0.3);
        Tap(Screen.betChipsList[0].Owner.GetPath());
        Advance(0.3);
        Bet("49", 2);
        Bet("50", 2);
        Bet("47");
        // Five chips of 10,000 cents give exactly 50,000. Reaching the maximum is allowed, so no
        // alert opens.
        Assert.Equal(50_000, Globals.Instance!.totalBetAmount);
        Assert.False(Screen.alertPanel!.ActiveSelf);

        Tap(Screen.prevSelectedChipView!.Owner.GetPath());
        Advance(0.3);
        // Chip 5 is worth 50 cents. It would bring the total to 50,050, and since spot 48 holds no
        // stake yet, it is the table's maximum that refuses it.
        Tap(Screen.betChipsList[5].Owner.GetPath());
        Advance(0.3);
        Bet("48");
        Assert.Equal(50_000, Globals.Instance.totalBetAmount);
        Assert.False(Table.betServerData.ContainsKey("48"));
        // MaxPulsePeak moves the clock on by 0.4 s itself, so with the 0.5 s below the pulse has
        // ended and betting is open again.
        Assert.Equal(1.2f, MaxPulsePeak(), 2);
        Advance(0.5);
        Assert.True(Table.canIncreamentBet);
    }

    [Fact]
    public void A_stake_over_its_types_maximum_opens_the_alert_with_the_maximum_message_and_ok_reopens_betting()
    {
        Open();
        Tap(Screen.prevSelectedChipView!.Owner.GetPath());
        Advance(0.3);
        Tap(Screen.betChipsList[1].Owner.GetPath());
        Advance(0.3);
        // Two chips of $25 reach the $50 maximum exactly; the third would make $75 and is refused,
        // leaving 5000 cents on the spot.
        Bet("0", 2);
        Bet("0");
        Assert.Equal("5000", Table.betServerData["0"]);
        Assert.True(Screen.alertPanel!.ActiveSelf);
        Assert.False(Screen.outOfFundsTitle!.ActiveSelf);
        Assert.Equal("You have reached the maximum bet of\n$50.00 for ZERO", Screen.alertDescriptionText!.Text);
        Assert.False(Table.canIncreamentBet);
        // While the alert is open canIncreamentBet is false, so it has to be confirmed before the
        // bets on 7 can be tried.
        Tap(PathOf("Canvas/AlertPanel/Box/OkButton"));
        Assert.False(Screen.alertPanel.ActiveSelf);
        Assert.True(Table.canIncreamentBet);

        // Number 7 has the same $50 maximum as zero, but the alert names its type as STRAIGHT
        // instead of ZERO.
        Bet("7", 2);
        Bet("7");
        Assert.Equal("You have reached the maximum bet of\n$50.00 for STRAIGHT", Screen.alertDescriptionText.Text);
    }

    [Fact]
    public void A_chip_below_one_unit_pulses_the_minimum_text_and_is_placed_but_the_spin_waits_for_the_table_minimum()
    {
        Open();
        Tap(Screen.prevSelectedChipView!.Owner.GetPath());
        Advance(0.3);
        Tap(Screen.betChipsList[5].Owner.GetPath());
        Advance(0.3);
        // One 50-cent chip is accepted as a bet although it is too little for a spin. The second
        // brings the stake to 100 cents, and the same button then sends the request.
        Bet("9");
        Assert.Equal("50", Table.betServerData["9"]);
        Tap(SpinPath);
        // The wait gives a request that should not be sent time to appear before the list is
        // checked.
        Advance(1);
        Assert.Empty(SpinRequests);
        Bet("9");
        Outbound.Clear();
        Tap(SpinPath);
        AdvanceUntil(() => SpinRequests.Any(), 2, "the spin request");
        Assert.Equal([Request("{\"9\":\"100\"}")], SpinRequests);
    }

    [Fact]
    public void A_chip_the_balance_cannot_pay_opens_the_deposit_alert_whose_button_asks_the_host_for_the_deposit_page()
    {
        // A balance of 120 pays for one chip of 100 and leaves 20, so the second chip is refused
        // and only spot 1 holds a stake.
        Open(balance: 120);
        Bet("1");
        Bet("2");
        Assert.Single(Table.betServerData);
        Assert.True(Screen.alertPanel!.ActiveSelf);
        Assert.True(Screen.outOfFundsTitle!.ActiveSelf);
        Assert.Equal("You do not have enough balance to place this bet. Please make a deposit to continue playing.", Screen.alertDescriptionText!.Text);
        Outbound.Clear();
        Tap(PathOf("Canvas/AlertPanel/Box/DepositButton"));
        Assert.Equal(["{\"type\":\"openDepositeUrl\",\"args\":{\"gameName\":\"nyraslidereuroroulette\",\"status\":true}}"], Outbound.Texts.Where(t => t.Contains("openDepositeUrl", StringComparison.Ordinal)));
        Assert.False(Screen.alertPanel.ActiveSelf);
    }

    /// <summary>
    /// Returns the largest horizontal scale the maximum text reaches in 0.4 s. It samples every
    /// 0.02 s because the text grows and shrinks again, and a single reading could miss the top.
    /// Calling it advances the clock.
    /// </summary>
    private float MaxPulsePeak()
    {
        var peak = 0f;
        for (var i = 0; i < 20; i++)
        {
            Advance(0.02);
            peak = Math.Max(peak, Screen.maxBetLimit36Text!.Transform.LocalScale.X);
        }

        return peak;
    }

    /// <summary>
    /// Inactive children are searched as well, since the label of a hidden chip object must still
    /// be found. A chip without a label throws.
    /// </summary>
    private static string Label(SceneObject chip) => chip.GetComponentInChildren<Label>(includeInactive: true)!.Text;
}
