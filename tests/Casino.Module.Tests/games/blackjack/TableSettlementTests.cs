/*
 * Plays complete rounds against the seeded dealer and checks that the money agrees at the end.
 * After the deal a loop answers whatever panel or button is visible, advances a tenth of a second
 * and looks again, until RoundOpen says that bets are open and rebet is on offer. The balance on
 * screen is then compared with the dealer's wallet, two figures that must meet once the round is
 * settled. Later rounds start from the round-end buttons, so they need a finished round before
 * them.
 */
using Casino.BlackJack;
using Casino.Content;
using Casino.DemoServer;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Utilities;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>Whole rounds on the premium tables against the stand-in dealer: insurance, results, the round end and the next round.</summary>
public sealed class TableSettlementTests : PremiumTableHarness
{
    private const string G = "nyrapremiumblackjackprosp";
    private const string Game = "PremiumBlackJackGame/Canvas/";
    private const string Buttons = Game + "ActionButtons/";

    /// <summary>
    /// Puts one chip of 500 on each given seat, with a short wait after each tap, and then deals.
    /// It returns at once, so callers have to wait for the state they need.
    /// </summary>
    private void BetAndDeal(params int[] seats)
    {
        foreach (var seat in seats)
        {
            Tap(Game + "TableView/HandRoot/Seat" + seat + "/MainBetSpot");
            Advance(0.4);
        }

        Tap(Buttons + "DealGroup/DealButton");
    }

    /// <summary>
    /// Both parts are required: bets being open is not enough, as the rebet button must also be up
    /// before a test can tap the round-end buttons.
    /// </summary>
    private bool RoundOpen => Round.IsOpenToBet && Round.rebetButton!.Owner.ActiveInHierarchy;

    /// <summary>Stands every hand that gets its options until the round opens again.</summary>
    private void StandUntilRoundEnd(string root = Game, double limit = 60)
    {
        // The limit is counted on the harness clock that Advance moves, so it bounds game time and
        // not the time the test takes to run.
        var end = Now + limit;
        while (!RoundOpen)
        {
            if (Now > end)
            {
                throw new Xunit.Sdk.XunitException("the round did not end; errors: " + string.Join(" | ", Errors.Select(e => e.ToString())));
            }

            // Panels are checked before the stand button, so an open question is answered first.
            // One pass taps at most one button, and the next pass looks at the table afresh.
            if (Round.insurancePopUp!.Owner.ActiveInHierarchy)
            {
                Tap(root + "InsurancePanel/DeclineButton");
            }
            else if (Round.evenMoneyPopUp!.Owner.ActiveInHierarchy)
            {
                Tap(root + "EvenMoneyPanel/DeclineButton");
            }
            else if (Round.alertPopUp!.ActiveInHierarchy)
            {
                // This is the question raised by a stand on a low hand; yes lets the stand go
                // through.
                Tap(root + "AlertPopUp/Panel/Buttons/YesButton");
            }
            else if (Round.standButton!.Owner.ActiveInHierarchy)
            {
                Tap(root + "ActionButtons/StandButton");
            }

            // Time moves on even when nothing was tapped; otherwise neither the animations nor the
            // time limit would make progress.
            Advance(0.1);
        }
    }

    [Fact]
    public void Seed_1_offers_insurance_and_an_accepted_insurance_is_lost_then_the_round_ends_with_the_wallet_shown()
    {
        var relay = OpenWithDealer(seed: 1);
        var before = relay.Wallet.Balance;
        BetAndDeal(1);
        AdvanceUntil(() => Round.insurancePopUp!.Owner.ActiveInHierarchy, 15, "the insurance panel");
        // Marks the place in the message list so that only what the accept tap sends is compared,
        // in order.
        var mark = Outbound.Texts.Count();
        Tap(Game + "InsurancePanel/AcceptButton");
        Assert.Equal(
            ["{\"type\":\"updateAppBalance\",\"args\":{\"gameName\":\"" + G + "\",\"status\":true}}",
                "{\"type\":\"message\",\"args\":{\"messageType\":\"MPGameInsurance\",\"data\":{\"seatNo\":1,\"insure\":true,\"displayedOptionsForSecs\":\"0\",\"optionSelectedAt\":\"-1\",\"optionSetId\":-1}}}"],
            Outbound.Texts.Skip(mark));
        // Insurance costs half the main bet: 500 for the hand and 250 for the insurance leave the
        // balance 750 lower.
        Assert.Equal(before - 500 - 250, Screen.currentBalance);
        Assert.Equal(250, Round.DealerHand!.insuranceBetAmount);

        StandUntilRoundEnd();
        // The insurance is lost, so agreement with the wallet shows that the settlement reached
        // the screen; the stake and win figures below must be back at zero for the next round.
        Assert.Equal(relay.Wallet.Balance, Screen.currentBalance);
        Assert.Equal(0, Round.DealerHand!.insuranceBetAmount);
        Assert.Equal(0, Round.WinAmount);
        Assert.True(Round.doubleAndDeal!.Owner.ActiveInHierarchy);
        Assert.True(Round.rebetAndDeal!.Owner.ActiveInHierarchy);
        Assert.Empty(Errors);

        // The next round: rebet and deal.
        Tap(Buttons + "RebetAndDealGroup/RebetAndDealButton");
        AdvanceUntil(() => Round.cardsPlaced && Seat(1).handCards.Count >= 2, 10, "the next deal");
        Assert.Empty(Errors);
    }

    /// <summary>
    /// One seat with 5.00 on each of its spots plays to the end, standing (a stand on 9 or less
    /// confirmed) or hitting, insurance and even money taken: the round ends on the round-end
    /// buttons, the shown balance is the wallet's, and the win panel showed exactly when something came back.
    /// </summary>
    [Theory]
    [InlineData(1, false, 5, false)] // insurance lost, the hand loses
    [InlineData(2, false, 7, true)] // insurance paid on the dealer's blackjack
    [InlineData(5, false, 1, true)] // a push returns the bet
    [InlineData(12, false, 6, true)] // the dealer busts
    [InlineData(14, false, 6, true)] // a perfect pair and a dealer bust
    [InlineData(17, false, 2, true)] // a blackjack
    [InlineData(88, false, 7, false)] // a ten up and a dealer blackjack
    [InlineData(3, true, 4, false)] // hits to a bust
    public void A_round_plays_to_its_end_with_the_money_right(int seed, bool hit, int code, bool returns)
    {
        var relay = OpenWithDealer(seed);
        foreach (var spot in (string[])["MainBetSpot", "PerfectPairSpot", "SideBetSpot"])
        {
            Tap(Game + "TableView/HandRoot/Seat1/" + spot);
            Advance(0.4);
        }

        Tap(Buttons + "DealGroup/DealButton");
        // The win panel has to be watched during the loop, because by the end of the round the win
        // amount is already reset to zero.
        var sawWin = false;
        var end = Now + 60;
        // Unlike StandUntilRoundEnd, this loop simply stops at its limit; the RoundOpen assertion
        // after it turns a stuck round into a failure.
        while (!RoundOpen && Now < end)
        {
            if (Round.insurancePopUp!.Owner.ActiveInHierarchy)
            {
                Tap(Game + "InsurancePanel/AcceptButton");
            }
            else if (Round.evenMoneyPopUp!.Owner.ActiveInHierarchy)
            {
                Tap(Game + "EvenMoneyPanel/AcceptButton");
            }
            else if (Round.alertPopUp!.ActiveInHierarchy)
            {
                Tap(Game + "AlertPopUp/Panel/Buttons/YesButton");
            }
            else if (hit && Round.hitButton!.Owner.ActiveInHierarchy)
            {
                // Hitting comes before standing, so a hitting row draws for as long as the button
                // is offered and stands only when it is not.
                Tap(Buttons + "HitGroup/HitButton");
            }
            else if (Round.standButton!.Owner.ActiveInHierarchy)
            {
                Tap(Buttons + "StandButton");
            }

            sawWin |= Screen.winAmtText!.Owner.Parent!.ActiveSelf;
            Advance(0.1);
        }

        Assert.True(RoundOpen, "the round did not end");
        // The result code is read from the first hand of the first seat in the payoff data, the
        // only hand played here.
        Assert.Equal(code, BlackJackManager.Instance!.currentGameResult!.playerHandsPayoffData![0].playerHandInfo![0].handResult);
        Assert.Equal(relay.Wallet.Balance, Screen.currentBalance);
        Assert.Equal(returns, sawWin);
        Assert.Equal((0L, 0L), (Round.WinAmount, Screen.totalBetValue));
        // Destroyed coins may still be listed as children, so only those both alive and active
        // count as left on the table.
        Assert.DoesNotContain(Seat(1).coinLayout!.Owner.Children, c => !c.IsDestroyed && c.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("nyrablackjackpro", "BlackJackProGame/Canvas/")]
    [InlineData("nyramhpremiumblackjack", Game)]
    public void Three_rounds_follow_each_other_by_rebet_rebet_and_deal_and_double_and_deal_with_the_money_right(string identifier, string root)
    {
        var relay = OpenWithDealer(12, identifier);
        Tap(root + "TableView/HandRoot/Seat1/MainBetSpot");
        Tap(root + "TableView/HandRoot/Seat3/MainBetSpot");
        Advance(0.4);
        Tap(root + "ActionButtons/DealGroup/DealButton");
        // The scene root is passed along because the two tables of this theory keep their buttons
        // under different roots.
        StandUntilRoundEnd(root);
        Assert.Equal(relay.Wallet.Balance, Screen.currentBalance);

        Tap(root + "ActionButtons/RebetGroup/RebetButton");
        Advance(0.5);
        // Rebet restores both seats' bets, 2 x 500 = 1000, but does not deal, so the deal button
        // is tapped next.
        Assert.Equal(1000, Screen.totalBetValue);
        Tap(root + "ActionButtons/DealGroup/DealButton");
        StandUntilRoundEnd(root);
        Assert.Equal(relay.Wallet.Balance, Screen.currentBalance);

        Tap(root + "ActionButtons/RebetAndDealGroup/RebetAndDealButton");
        StandUntilRoundEnd(root);
        Assert.Equal(relay.Wallet.Balance, Screen.currentBalance);

        // Taken after the third round has settled, so the difference below is the doubled stake
        // alone: two seats x 500 x 2 = 2000.
        var before = relay.Wallet.Balance;
        Tap(root + "ActionButtons/DoubleAndDealButton");
        AdvanceUntil(() => Round.cardsPlaced && Seat(1).handCards.Count >= 2, 10, "the doubled deal");
        Assert.Equal(before - 2000, relay.Wallet.Balance);
        StandUntilRoundEnd(root);
        Assert.Equal(relay.Wallet.Balance, Screen.currentBalance);
        Assert.Empty(Errors);
    }
}
