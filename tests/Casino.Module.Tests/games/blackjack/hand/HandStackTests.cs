/*
 * Checks how an amount becomes a stack of chips and how chips leave it again through undo or
 * clear. UpdateChips rebuilds the main stack from the screen's chip values, so a test sets those
 * values and the hand's amount first. Undo lowers the amount and sends a loose chip back to the
 * rack, while clear zeroes the amount at once and lets the chips fly off afterwards. Expected chip
 * names are the value divided by 100.
 */
using Casino.BlackJack;
using Casino.Engine.UI;

namespace Casino.Module.Tests.games.blackjack.hand;

/// <summary>Stacks built from the chip values, their labels, and chips taken back by undo.</summary>
public sealed class HandStackTests : HandTable
{
    /// <summary>
    /// Chips are taken greedily from the largest value: 13700 = 10000 + 2500 + 2 × 500 + 2 × 100. A
    /// rest smaller than the smallest chip gets none, so 3150 shows 3100 and 30 shows no chips at
    /// all, though its label still appears.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 100, 500, 2500, 10000 }, 13700, new[] { "100", "25", "5", "5", "1", "1" })]
    [InlineData(new long[] { 50, 100 }, 30, new string[0])]
    [InlineData(new long[] { 50, 100 }, 150, new[] { "1", "0.5" })]
    [InlineData(new long[] { 100, 500, 2500 }, 3150, new[] { "25", "5", "1" })]
    public void A_stack_takes_the_largest_chips_first_two_units_apart(long[] values, long amount, string[] chips)
    {
        Screen.PositionalParamters = values;
        var seat = Hand(2);
        seat.betAmount = amount;

        seat.UpdateChips(0);

        Assert.Equal(chips.Select(c => "stack coin" + c), Names(seat.coinLayout));
        var basePoint = seat.chipsPos!.Transform.Position.Y;
        // The first chip already lies 2 above the base point, and each further one 2 higher.
        Assert.Equal(chips.Select((_, i) => 2f * (i + 1)), seat.allChips.Select(c => c.Transform.Position.Y - basePoint));
        Assert.Equal(amount > 0, seat.betAmountText!.Owner.Parent!.ActiveSelf);
    }

    /// <summary>
    /// The two forms differ in more than the letter's case: 1200 units are "1.2k" on a stack but
    /// "1200" on a returning chip, while 2500 units are shortened on both.
    /// </summary>
    [Theory]
    [InlineData(250000, "2.5k", "2.5K")]
    [InlineData(120000, "1.2k", "1200")]
    [InlineData(500, "5", "5")]
    public void Stack_and_undo_chips_are_labelled_in_their_own_forms(long value, string stacked, string returning)
    {
        Screen.PositionalParamters = [value];
        var seat = Hand(1);
        // Two chips' worth, so taking one back leaves a bet and does not clear the seat.
        seat.betAmount = 2 * value;
        seat.UpdateChips(0);
        Assert.All(seat.allChips, c => Assert.Equal(stacked, c.GetComponentInChildren<Label>()!.Text));

        seat.UpdateChipsValue(value, Casino.BlackJack.Hand.MainSpot);

        // The returning chip hangs directly under the hand's object, outside the stack's layout.
        var flying = seat.Owner.Children.Single(c => c.Name.StartsWith("Chip", StringComparison.Ordinal));
        Assert.Equal(returning, flying.GetComponentInChildren<Label>()!.Text);
        Assert.Equal(value, seat.betAmount);
        // The table total is lowered by adding a negative amount, not by setting a new total.
        Assert.Contains("UpdateBet(" + -value + ",True)", Screen.Calls);
        Advance(0.55);
        Assert.True(flying.IsDestroyed);
    }

    [Fact]
    public void Undoing_the_last_main_chip_clears_the_seat_and_forgets_its_bets()
    {
        var seat = Hand(3);
        Hand(3).BetButtonAction();
        Assert.Equal([500L, 0, 0], Round.allBetAmountDict[3]);
        // Forgets what the bet itself logged, so the RemoveActiveHand found below has to come from
        // the undo.
        Round.Calls.Clear();

        seat.UpdateChipsValue(500, Casino.BlackJack.Hand.MainSpot);

        Assert.Equal(0, seat.betAmount);
        // The whole entry is removed, not set to zeros, so a later doubling finds no bets for this
        // seat.
        Assert.False(Round.allBetAmountDict.ContainsKey(3));
        Assert.Contains("RemoveActiveHand(3)", Round.Calls);
        Assert.False(seat.betAmountText!.Owner.Parent!.ActiveSelf);
    }

    [Fact]
    public void Undo_of_a_double_halves_each_spot_of_a_seat_and_the_dealer_pair()
    {
        var seat = Hand(1);
        seat.betAmount = 1000;
        seat.sideBetAmount = 400;
        seat.perfectBetAmount = 200;
        Dealer.sideBetAmount = 600;

        seat.UpdateDoubleBetUNDOChips();
        Dealer.UpdateDoubleBetUNDOChips();

        Assert.Equal((500L, 200L, 100L, 300L), (seat.betAmount, seat.sideBetAmount, seat.perfectBetAmount, Dealer.sideBetAmount));
        // Stored as main, pair, side, which is not the order of the assignments above: the pair's
        // 200 becomes 100 in the middle, and the side bet's 400 becomes 200 at the end.
        Assert.Equal([500L, 100, 200], Round.allBetAmountDict[1]);
        Assert.Equal([0L, 0, 300], Round.allBetAmountDict[0]);
    }

    [Fact]
    public void Clear_returns_a_seats_main_chips_in_half_a_second_side_bets_in_0_9_s_and_pairs_in_0_7_s()
    {
        var seat = Hand(4);
        seat.betAmount = seat.sideBetAmount = seat.perfectBetAmount = 500;
        seat.UpdateChips(0);
        seat.UpdateSideBet(0);
        seat.UpdatePerfectPairBet(0);
        Host.Step();
        var main = seat.coinLayout!.Owner.Children.Single();
        var side = seat.sideBetReffPos!.Owner.Children.Single();
        var pair = seat.perfectBetReffPos!.Owner.Children.Single();

        seat.ResetAllChips(false);
        // The amount is gone at once, although the chips are still on their way.
        Assert.Equal(0, seat.betAmount);

        // The checks fall at 0.45, 0.55, 0.65, 0.75 and 0.95 s, on either side of the main and
        // pair arrivals and after that of the side bet.
        Advance(0.45);
        Assert.False(main.IsDestroyed);
        Advance(0.1);
        Assert.True(main.IsDestroyed);
        Advance(0.1);
        Assert.False(pair.IsDestroyed);
        Advance(0.1);
        Assert.True(pair.IsDestroyed);
        Assert.False(side.IsDestroyed);
        Advance(0.2);
        Assert.True(side.IsDestroyed);
    }
}
