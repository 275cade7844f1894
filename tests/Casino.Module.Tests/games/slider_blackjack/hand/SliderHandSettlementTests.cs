/*
 * Plays out the side-bet and insurance settlement of blackjack hands on a virtual clock and checks
 * three things: which calls the hand makes on the table, where the chips fly, and what the labels
 * show. The base class builds and starts the game, and xUnit creates a new instance for each test,
 * so no chips carry over. The perfect-pair tests lay chips first and then clear the journal, so
 * that it holds only the settlement's own calls. Flights are checked twice: just before they end,
 * for the position, and just after, when the moving chips must be destroyed.
 */
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.SliderBlackJack;

namespace Casino.Module.Tests.games.slider_blackjack.hand;

/// <summary>The perfect-pair settlement on the player's hand and the insurance chips on the dealer's.</summary>
public sealed class SliderHandSettlementTests : SliderHandTable
{
    private static NewBJGameResponse Result(params BJSideBetResult[] results) => new() { sideBetResult = [.. results] };

    [Fact]
    public void A_won_perfect_pair_lights_its_effect_and_a_stack_of_the_win_flies_from_the_dealer_to_the_side_spot()
    {
        // Lays a stake of 500 through the table itself. The final assertion expects this stack to
        // be the only object left on the spot once the flying win has gone.
        Table.StackTheChips(500, Player.perfectBetReffPos!);
        Journal.Entries.Clear();
        // The player sits in seat 1, and the expected calls carry the values of the third record:
        // effect 3 and a win of 12,500. Neither the 900 of seat 2 nor the earlier seat 1 record
        // with its 100 may show up.
        Ui.StartRoutine(Player.ResetSideBets(Result(
            new BJSideBetResult { seatNo = 1, pairSideBetResultIdentifier = 1, playerPairWinAmount = 100 },
            new BJSideBetResult { seatNo = 2, pairSideBetResultIdentifier = 2, playerPairWinAmount = 900 },
            new BJSideBetResult { seatNo = 1, pairSideBetResultIdentifier = 3, playerPairWinAmount = 12_500, plusThreeSideBetResultIdentifier = 4 })));
        Assert.Empty(Journal.Calls);

        // A single frame starts the flight, so the new stack may already have left the dealer's
        // cards by a little; hence the tolerance of 40 units.
        Advance(1.0 / 60);
        Assert.Equal(["EnableSideBetEffect(3)", "GetChipStack(PerfectBetReffPos, 12500)", "StackTheChips(12500, chipStack)"], Journal.Calls);
        var stack = Player.perfectBetReffPos!.Children.Single(c => c.Name == "chipStack");
        Assert.InRange(Vector3.Distance(Dealer.cardLayout!.Transform.Position, stack.Transform.Position), 0, 40);
        Assert.Null(Shown(Player.perfectPairBetAmtTxt));

        // About 0.487 s have now passed, and the stack is almost at the spot. The next 0.05 s
        // carry it past the end, and only then does the label show the win, 12,500 as $125.00.
        Advance(0.47);
        Assert.InRange(Vector3.Distance(Player.perfectBetReffPos.Transform.Position, stack.Transform.Position), 0, 3);
        Advance(0.05);
        Assert.True(stack.IsDestroyed);
        Assert.Equal("$125.00", Shown(Player.perfectPairBetAmtTxt));
        Assert.Equal(["stack coin500"], Live(Player.perfectBetReffPos));
    }

    [Fact]
    public void A_lost_perfect_pair_sends_the_side_chips_to_the_dealer_and_hides_the_side_label()
    {
        Player.UpdatePerfectPairBet(500);
        // The list is copied now because the flight ends with these objects destroyed, and the
        // test still needs to reach them.
        var chips = Player.perfectBetReffPos!.Children.ToList();
        Journal.Entries.Clear();

        // A record for the seat that has no win amount counts as a loss.
        Ui.StartRoutine(Player.ResetSideBets(Result(new BJSideBetResult { seatNo = 1 })));
        Advance(1.0 / 60);

        Assert.Empty(Journal.Calls);
        Assert.Null(Shown(Player.perfectPairBetAmtTxt));
        Advance(0.47);
        Assert.All(chips, c => Assert.InRange(Vector3.Distance(Dealer.cardLayout!.Transform.Position, c.Transform.Position), 0, 3));
        Advance(0.05);
        Assert.All(chips, c => Assert.True(c.IsDestroyed));
    }

    /// <summary>
    /// The three rows are a missing list, an empty list and a list with a record for seat 2 only.
    /// Advancing 0.6 s outlasts a chip flight, so chips that had wrongly set off would be gone by
    /// the time of the checks.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[]")]
    [InlineData("other seat")]
    public void No_side_bet_result_for_the_seat_settles_nothing(string? results)
    {
        Player.UpdatePerfectPairBet(500);
        Journal.Entries.Clear();
        var response = new NewBJGameResponse
        {
            sideBetResult = results switch
            {
                null => null,
                "[]" => [],
                _ => [new BJSideBetResult { seatNo = 2, playerPairWinAmount = 100, pairSideBetResultIdentifier = 3 }],
            },
        };

        Ui.StartRoutine(Player.ResetSideBets(response));
        Advance(0.6);

        Assert.Empty(Journal.Calls);
        Assert.Equal("$5.00", Shown(Player.perfectPairBetAmtTxt));
        Assert.Equal(["stack coin500"], Live(Player.perfectBetReffPos));
    }

    /// <summary>
    /// A total of 21 counts as a blackjack only without extra cards: the first row sends the chip
    /// down to y = -1000, while 21 with extra cards and a plain 20 both send it up to y = 1000.
    /// </summary>
    [Theory]
    [InlineData(21, false, -1000)]
    [InlineData(21, true, 1000)]
    [InlineData(20, false, 1000)]
    public void Insurance_chips_go_to_the_player_only_on_a_dealer_blackjack(int dealerTotal, bool extraCards, float y)
    {
        var chip = Dealer.insuranceReffePoint!.AddChild("insured");
        Dealer.RevealingTheCard(DealCard(Dealer), 0, 0);
        Dealer.FoldCardsInDealAction(DealCard(Dealer), false, 1);
        // The total is set by hand, so each row gets its value whatever the two dealt cards would
        // add up to.
        Dealer.cardSum = dealerTotal;

        Dealer.RevealCardForDealer(12, extraCards);

        Assert.Equal(dealerTotal, Dealer.dealerCardSum);
        // The table is told about the insurance once in each row, whichever way the chip goes.
        Assert.Equal("HandleInsuranceBet(0)", Assert.Single(Journal.Calls));
        Advance(0.485);
        Assert.InRange(Vector3.Distance(new Vector3(0, y, 0), chip.Transform.Position), 0, 3);
        Advance(0.03);
        Assert.True(chip.IsDestroyed);
    }

    [Fact]
    public void A_player_hand_settles_no_insurance()
    {
        Player.PerformInsuranceResult(false);

        Assert.Empty(Journal.Calls);
    }
}
