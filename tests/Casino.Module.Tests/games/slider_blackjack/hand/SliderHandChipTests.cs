/*
 * Covers the chip side of a slider hand: undo, doubling, restacking and clearing. A bet lives in
 * the hand's own amount, in its label and in the table's allBetAmountDict, and the tests check
 * that an action keeps them in step. Calls to the table are matched through the journal, while
 * flights are followed on the virtual clock. Amounts are in minor units, so 500 shows as "$5.00".
 */
using System.Numerics;
using Casino.Engine;
using Casino.SliderBlackJack;

namespace Casino.Module.Tests.games.slider_blackjack.hand;

/// <summary>A slider hand's chips: stacks rebuilt, doubles, undo flights back to the rack, clearing.</summary>
public sealed class SliderHandChipTests : SliderHandTable
{
    /// <summary>
    /// The rack position depends on the scene: 10,000 is position 4 in one and 3 in the other. A
    /// value with no chip of its own, such as 250, gives -1.
    /// </summary>
    [Theory]
    [InlineData(50, SliderBlackJackScenes.SliderSceneName, 0)]
    [InlineData(100, SliderBlackJackScenes.PerfectProSceneName, 0)]
    [InlineData(500, SliderBlackJackScenes.SliderSceneName, 1)]
    [InlineData(2_500, SliderBlackJackScenes.SliderSceneName, 2)]
    [InlineData(5_000, SliderBlackJackScenes.PerfectProSceneName, 3)]
    [InlineData(10_000, SliderBlackJackScenes.SliderSceneName, 4)]
    [InlineData(10_000, SliderBlackJackScenes.PerfectProSceneName, 3)]
    [InlineData(50_000, SliderBlackJackScenes.PerfectProSceneName, 4)]
    [InlineData(250, SliderBlackJackScenes.SliderSceneName, -1)]
    [InlineData(100_000, SliderBlackJackScenes.SliderSceneName, -1)]
    public void An_undone_chip_goes_back_to_the_rack_chip_of_its_value(long amount, string scene, int target)
    {
        Assert.Equal(target, SBJHand.RackTarget(amount, scene));
    }

    /// <summary>
    /// The bottom of the screen is the target in two cases: 250 has no rack position, and 2,500
    /// belongs at position 2, which a rack cut to two chips does not have.
    /// </summary>
    [Theory]
    [InlineData(500, 5, 1)]
    [InlineData(250, 5, -1)]
    [InlineData(2_500, 2, -1)]
    public void An_undo_flies_a_chip_of_the_amount_from_the_stack_to_its_rack_chip_or_the_bottom_and_restacks_the_rest(long amount, int rackSize, int rackChip)
    {
        Table.Rack.RemoveRange(rackSize, Table.Rack.Count - rackSize);
        Player.betAmount = 3_000;
        Table.StackTheChips(3_000, Player.coinLayout!);
        // Stacking the chips above wrote its own line, which would break the exact list of calls
        // below.
        Journal.Entries.Clear();

        Player.UpdateChipsValue(amount, 0);

        // The chip is created under CoinLayout but must end up under the hand's owner. Restacking
        // destroys what lies in CoinLayout and would take the flying chip with it.
        var flyer = Assert.Single(Player.Owner.Children, c => c.Name == "NewChip__" + amount);
        Assert.Equal(["UpdateBet(-" + amount + ")", "CreateNewChip(" + amount + ", CoinLayout)", "StackTheChips(" + (3_000 - amount) + ", CoinLayout)"], Journal.Calls);
        Assert.Equal(3_000 - amount, Player.betAmount);
        Assert.Equal(Table.GetBetText(3_000 - amount), Shown(Player._betAmountText));
        Assert.Equal([3_000 - amount, 0, 0], Table.allBetAmountDict[1]);

        var target = rackChip >= 0 ? Table.Rack[rackChip].Transform.Position : Bottom.Transform.Position;
        AssertLandsAt(target, flyer);
        Assert.Equal(["stack coin" + (3_000 - amount)], Live(Player.coinLayout));
    }

    /// <summary>
    /// A step back from a double takes half of each bet: 500 of 1,000 and 250 of 500, which makes
    /// the -750 in the total.
    /// </summary>
    [Fact]
    public void Undoing_a_double_all_step_returns_half_of_the_main_and_half_of_the_side_bet()
    {
        Player.betAmount = 1_000;
        Player.perfectBetAmount = 250 * 2;

        Player.UpdateDoubleBetUNDOChips();

        Assert.Equal((500, 250), (Player.betAmount, Player.perfectBetAmount));
        Assert.Equal(-750, Table.TotalBet);
        Assert.Contains("CreateNewChip(500, CoinLayout)", Journal.Calls);
        Assert.Contains("CreateNewChip(250, PerfectBetReffPos)", Journal.Calls);
        Assert.Equal([500, 250, 0], Table.allBetAmountDict[1]);
        Assert.Equal(("$5.00", "$2.50"), (Shown(Player._betAmountText), Shown(Player.perfectPairBetAmtTxt)));
    }

    [Fact]
    public void Taking_back_the_last_chip_clears_the_seat_and_sends_its_chips_off()
    {
        Player.betAmount = 500;
        Table.allBetAmountDict[1] = [500, 0, 0];
        Table.StackTheChips(500, Player.coinLayout!);
        var stacked = Player.coinLayout!.GetChild(0);

        Player.UpdateChipsValue(500, 0);

        // At zero the seat's entry is removed, not kept as a row of zeros.
        Assert.False(Table.allBetAmountDict.ContainsKey(1));
        Assert.Null(Shown(Player._betAmountText));
        Advance(0.6);
        Assert.True(stacked.IsDestroyed);
        Assert.Empty(Live(Player.coinLayout));
    }

    /// <summary>
    /// The doubling starts from the kept amounts in the dictionary, as the hand's own fields are
    /// not set here. Each chip call carries the new total, 1,000 and 200, not the part that was
    /// added.
    /// </summary>
    [Fact]
    public void A_double_all_doubles_both_kept_bets_and_places_a_chip_of_each()
    {
        Table.allBetAmountDict[1] = [500, 100, 0];

        Player.DoubleBetAction();

        Assert.Equal([1_000, 200, 0], Table.allBetAmountDict[1]);
        Assert.Equal((1_000, 200), (Player.betAmount, Player.perfectBetAmount));
        Assert.Equal(
            ["BetAChipFromHolder(1, 0, kMainBet, 1000)", "BetAChipFromHolder(1, 1, kPerfectPair, 200)", "DisableAllButtons"],
            Journal.Calls);
        Assert.Equal(("$10.00", "$2.00"), (Shown(Player._betAmountText), Shown(Player.perfectPairBetAmtTxt)));
    }

    /// <summary>
    /// The player is refused for having stood and the dealer because cards are out. Without any
    /// journal line, neither a chip nor a button has changed.
    /// </summary>
    [Fact]
    public void A_stood_hand_and_the_dealer_once_cards_are_out_do_not_double_and_a_stood_hand_keeps_its_stack()
    {
        Table.allBetAmountDict[1] = [500, 0, 0];
        Table.allBetAmountDict[0] = [0, 100, 0];
        Player.standCompleted = true;
        Table.cardsPlaced = true;

        Player.DoubleBetAction();
        Dealer.DoubleBetAction();
        Player.UpdateChips(900);

        Assert.Empty(Journal.Calls);
        Assert.Equal([500, 0, 0], Table.allBetAmountDict[1]);
        Assert.Equal(0, Player.betAmount);
    }

    /// <summary>
    /// Unlike a double of all bets, this starts from betAmount and passes only the added 250 to the
    /// table.
    /// </summary>
    [Fact]
    public void A_double_in_the_turn_doubles_the_bet_with_one_chip_of_the_added_half()
    {
        Player.betAmount = 250;

        Player.PlaceDoubleBet();

        Assert.Equal(500, Player.betAmount);
        Assert.False(Player.isDoubleEnabled);
        Assert.Equal("BetAChipFromHolder(1, 0, kMainBet, 250)", Assert.Single(Journal.Calls));
        Assert.Equal("$5.00", Shown(Player._betAmountText));
    }

    /// <summary>
    /// Button 15 joins the others from the second placed chip on. Once cards are placed the buttons
    /// are left alone, but the stacks are still rebuilt. Each rebuild asks for the buttons again.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "EnableButtons(0,1,6)")]
    [InlineData(false, 2, "EnableButtons(0,1,6,15)")]
    [InlineData(true, 3, null)]
    public void Rebuilding_a_stack_while_bets_are_open_shows_the_bet_buttons(bool cardsPlaced, int records, string? buttons)
    {
        Table.cardsPlaced = cardsPlaced;
        for (var i = 0; i < records; i++)
        {
            Table.PlacedChips.Add(new SBJChipType());
        }

        Player.UpdateChips(700);
        Player.UpdatePerfectPairBet(300);

        Assert.Equal(
            buttons is null
                ? ["StackTheChips(700, CoinLayout)", "StackTheChips(300, PerfectBetReffPos)"]
                : [buttons, "StackTheChips(700, CoinLayout)", buttons, "StackTheChips(300, PerfectBetReffPos)"],
            Journal.Calls);
        Assert.Equal(("$7.00", "$3.00"), (Shown(Player._betAmountText), Shown(Player.perfectPairBetAmtTxt)));
    }

    [Fact]
    public void Clearing_empties_the_hand_removes_its_seat_and_its_split_copy()
    {
        // Cards 11 and 24 are 13 apart, so they share a rank and form a pair to split.
        foreach (var index in new[] { 11, 24 })
        {
            Player.RevealingTheCard(DealCard(Player), index, 0);
        }

        Player.betAmount = 500;
        Table.activeHandsList[1] = Player;
        Player.SplitAction();
        var copy = Player.splithandInstance!;
        // Set so that the check for false below proves that clearing resets it.
        Player.standCompleted = true;
        Advance(0.6);

        Player.ClearHand(needSwitch: true);
        Advance(0.02);

        Assert.Empty(Table.activeHandsList);
        Assert.Contains("SwitchActiveHandTurn(1)", Journal.Calls);
        Assert.True(copy.Owner.IsDestroyed);
        Assert.Null(Player.splithandInstance);
        Assert.Null(Table.splitHandObject);
        Assert.Equal((0L, 0L, 0), (Player.betAmount, Player.perfectBetAmount, Player.cardSum));
        Assert.False(Player.standCompleted || Player.isSplithand);
        Assert.True(Player.isDoubleEnabled && Player.handExist);
        Assert.Empty(Player.handCards);
        Assert.Null(Shown(Player.sumText));
        Assert.Null(Shown(Player._betAmountText));
        Assert.Equal(Vector3.Zero, Player.splitObject!.Transform.LocalPosition);
    }

    [Fact]
    public void Clearing_away_chips_sends_both_stacks_to_the_bottom_of_the_screen()
    {
        Table.StackTheChips(500, Player.coinLayout!);
        Table.StackTheChips(100, Player.perfectBetReffPos!);
        // Hidden first, so finding it active afterwards shows that the reset turned it on again.
        Player.coinLayout!.SetActive(false);
        // Collected before the reset, which sends these chips off their stacks.
        var chips = Player.coinLayout.Children.Concat(Player.perfectBetReffPos!.Children).ToList();

        Player.ResetAllChips(true);

        Assert.True(Player.coinLayout.ActiveSelf);
        AssertLandsAt(Bottom.Transform.Position, [.. chips]);
    }

    /// <summary>Chips near their world target on the last frame of the 0.5 s flight, then gone.</summary>
    private void AssertLandsAt(Vector3 target, params SceneObject[] chips)
    {
        // Must follow the action with no clock time between. 0.485 s is just short of the landing
        // at 0.5 s, and 0.03 s more goes past it, so the chips are seen first near the target and
        // then destroyed.
        Advance(0.485);
        Assert.All(chips, c => Assert.InRange(Vector3.Distance(target, c.Transform.Position), 0, 3));
        Advance(0.03);
        Assert.All(chips, c => Assert.True(c.IsDestroyed));
    }
}
