/*
 * Checks what a hand does with its winnings and losses after the cards are played: side bets, the
 * dealer pair, insurance and, in the second class, the result flags of layout 2. The tests first
 * draw the bets as chip stacks, then hand over a result and step the virtual clock to just before
 * and just after the moments when chips land, effects end or popups appear. Wins are also added to
 * the round's WinAmount. The times form a sequence, so a changed delay shifts the checks that
 * follow it.
 */
using Casino.BlackJack;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Module.Tests.games.blackjack.hand;

/// <summary>What a hand shows of the settlement: side bets, the dealer pair, the insurance chips and layout 2's flags.</summary>
public sealed class HandSettlementTests : HandTable
{
    /// <summary>
    /// Builds a response for a single seat. A win amount of 0 means that bet was lost, and the pair
    /// identifier is the number passed on to the screen's effect.
    /// </summary>
    private static NewBJGameResponse SideBets(int seat, int pairWin, int pairId, int plusWin, int plusId) => new()
    {
        sideBetResult = [new BJSideBetResult { seatNo = seat, playerPairWinAmount = pairWin, pairSideBetResultIdentifier = pairId, plusThreeWinAmount = plusWin, plusThreeSideBetResultIdentifier = plusId }],
    };

    /// <summary>
    /// Leaves out destroyed objects, because a spot can still list them as children.
    /// </summary>
    private static IEnumerable<SceneObject> Live(RectTransform? spot) => spot!.Owner.Children.Where(c => !c.IsDestroyed);

    [Fact]
    public void A_pair_win_flies_a_chip_to_the_pair_spot_and_a_lost_21_plus_3_goes_to_the_dealer_0_2_s_later_once_per_game()
    {
        // Lost chips travel to this point, so it has to be set before a result is handed over.
        Round.dealerHandTrans = Dealer.Transform;
        var seat = Hand(2);
        seat.perfectBetAmount = seat.sideBetAmount = 500;
        seat.UpdatePerfectPairBet(0);
        seat.UpdateSideBet(0);
        Host.Step();
        var plusChip = Live(seat.sideBetReffPos).Single();

        seat.ResetSideBets(SideBets(2, 2500, 3, 0, 0));
        Host.Step();
        // The screen's whole log is compared here, so the win lights effect 3 and asks nothing
        // else of the screen up to this moment.
        Assert.Equal(["EnableSideBetEffect(3)", "GetChipFromHolder(2500,False)"], Screen.Calls.Concat(Round.Calls.Where(c => c.StartsWith("GetChip", StringComparison.Ordinal))));
        Assert.Equal(2500, Round.WinAmount);

        // The chip lands in 0.25 s: the pair spot shows 25 and a stack of 25.
        Advance(0.27);
        Assert.Equal(["stack coin25"], HandTable.Names(seat.perfectBetReffPos));
        Assert.Equal("$25.00", seat.perfectPairBetAmtTxt!.Text);
        Assert.False(plusChip.IsDestroyed);

        // The 21+3 chips leave 0.2 s after the start and land 0.5 s later.
        Advance(0.5);
        Assert.True(plusChip.IsDestroyed);
        Assert.False(seat.sidebetAmtTxt!.Owner.Parent!.ActiveSelf);

        // The same result again, as if reported twice. An unchanged WinAmount and one single chip
        // request show that the seat handles its side bets once per game.
        seat.ResetSideBets(SideBets(2, 2500, 3, 0, 0));
        Advance(0.5);
        Assert.Equal(2500, Round.WinAmount);
        Assert.Single(Round.Calls, c => c.StartsWith("GetChip", StringComparison.Ordinal));
    }

    [Fact]
    public void A_dealer_pair_win_builds_the_win_over_the_bet_chips_and_lights_its_effect_for_0_7_s()
    {
        Round.dealerHandTrans = Dealer.Transform;
        Dealer.sideBetAmount = 500;
        Dealer.UpdateSideBet(0);
        Host.Step();
        var bet = Live(Dealer.sideBetReffPos).Single();

        // The win is stacked on top of the 500 already lying there: the first coin5 is the bet,
        // and 2 × 2500 + 2 × 500 make the 6000.
        Dealer.HandleDealerSideBetWinning(6000, 4);
        Host.Step();
        Advance(0.3);
        Assert.False(bet.IsDestroyed);
        Assert.Equal(["stack coin5", "stack coin25", "stack coin25", "stack coin5", "stack coin5"], HandTable.Names(Dealer.sideBetReffPos));
        Assert.Equal(6000, Round.WinAmount);
        Assert.DoesNotContain("DisableSideBetResult", Screen.Calls);
        // Brings the clock to 0.75 s, just past the 0.7 s for which the effect stays lit. At 0.3 s
        // it must not have been switched off yet.
        Advance(0.45);
        Assert.Equal(["EnableSideBetEffect(4)", "DisableSideBetResult"], Screen.Calls);
    }

    /// <summary>
    /// A total of 21 is a blackjack only with the first two cards, so 21 reached by drawing does
    /// not pay and neither does 19.
    /// </summary>
    [Theory]
    [InlineData(21, false, true)]
    [InlineData(21, true, false)]
    [InlineData(19, false, false)]
    public void Insurance_pays_only_on_a_dealer_blackjack(int dealerTotal, bool drewCards, bool paid)
    {
        DealCard(Dealer);
        DealCard(Dealer);
        Dealer.cardSum = dealerTotal;
        Dealer.RevealCardForDealer(12, drewCards);
        Assert.Equal(paid, Dealer.IsInsurancePaid);
    }

    [Fact]
    public void Lost_insurance_shows_LOST_half_a_second_after_the_reveal_and_the_chips_leave_half_a_second_later()
    {
        var point = Game.AddChild("InsurancePoint").Transform;
        Round.insuranceCoinPoint = point;
        // The label gets a parent of its own because settling hides that parent and not just the
        // text.
        var holder = Game.AddChild("InsuranceAmount");
        Round.insuranceAmountText = holder.AddChild("Text").AddLabel(string.Empty, 20);
        Dealer.HandleInsuranceBet(250);
        // A chip put under the insurance point by the test itself, so its removal can be watched.
        var chip = SceneObject.Instantiate(Round.chipsPrefab!, point.Owner);
        DealCard(Dealer);
        DealCard(Dealer);
        // 18 with no further cards is no blackjack, so the insurance is lost.
        Dealer.cardSum = 18;
        Dealer.RevealCardForDealer(12, false);

        // Counted from the reveal: nothing at 0.45 s, the popup by 0.55 s, the amount cleared and
        // its holder hidden by 1.05 s, and the chip gone by 1.6 s.
        Advance(0.45);
        Assert.DoesNotContain(Screen.Calls, c => c.StartsWith("ShowPopUp", StringComparison.Ordinal));
        Advance(0.1);
        Assert.Contains("ShowPopUp(kLost,LOST)", Screen.Calls);
        Advance(0.5);
        Assert.Equal(0, Dealer.insuranceBetAmount);
        Assert.False(holder.ActiveSelf);
        Advance(0.55);
        Assert.True(chip.IsDestroyed);

        // At game over nothing more happens.
        Dealer.PerformInsuranceResult(false);
        Advance(1);
        Assert.Single(Screen.Calls, c => c.StartsWith("ShowPopUp", StringComparison.Ordinal));
    }
}

/// <summary>Layout 2's result flags.</summary>
public sealed class HandResultFlagTests() : HandTable(BJConstants.CurrentGame.PerfectBlackJack)
{
    /// <summary>
    /// The code picks the word and the flag: 3 and 2 raise the win flag with the amount, 1550 as
    /// $15.50, and 4 raises the red flag with a single space for an amount. Code 6 shows nothing,
    /// even though a win of 1000 is passed with it.
    /// </summary>
    [Theory]
    [InlineData(3, 1550, "WIN", "$15.50", "WinFlag")]
    [InlineData(2, 750, "BLACKJACK", "$7.50", "WinFlag")]
    [InlineData(4, 0, "TOO MANY CARDS", " ", "RedFlag")]
    [InlineData(6, 1000, "", "", null)]
    public void Layout_two_flags_show_the_result_for_1_2_s(int code, int win, string word, string amount, string? flag)
    {
        var seat = Hand(1);
        Assert.NotNull(seat.winFlag);

        seat.ShowGameResultForPerfectBlackJack(code, win);
        Assert.Equal(word, seat.winTypeText!.Text);
        Assert.Equal(amount, seat.winAmountText!.Text);
        Assert.Equal(flag == "WinFlag", seat.winFlag.ActiveSelf);
        Assert.Equal(flag == "RedFlag", seat.redFlag!.ActiveSelf);
        // Just past the 1.2 s for which a flag stays up. For code 6 both flags were down from the
        // start.
        Advance(1.25);
        Assert.False(seat.winFlag.ActiveSelf || seat.redFlag.ActiveSelf);
    }
}
