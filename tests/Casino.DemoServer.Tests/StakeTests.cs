/*
 * Checks how a blackjack dealer with the stakes profile offers table limits, applies the chosen
 * one and refuses others. The first test builds the dealer directly to control the clock to the
 * hundredth of a second; the rest use TestTable, whose Send moves the clock on a minute and
 * returns what was said. An accepted choice is silent, so an empty list means success.
 */
using Casino.DemoServer.Blackjack;

namespace Casino.DemoServer.Tests;

public class StakeTests
{
    private const string Round = "9c 6h 7d Ts 3c Kd";

    [Fact]
    public void Three_stakes_go_out_after_a_pause_when_the_session_opens()
    {
        var dealer = new BlackjackDealer(
            "stakes", DealerProfile.TableWithStakes, new BetLimits(500, 50_000, 10_000), new DemoWallet(), Shoe.Shuffled(1));

        dealer.Open(10);

        Assert.Empty(dealer.Poll(10.49));
        // The session opened at 10, so the offer is due half a second later and not at 10.49.
        var offer = Assert.Single(dealer.Poll(10.5));
        Assert.Equal(
            """{"type":"message","args":{"messageType":"ChooseYourLimits","data":{"betLimits":["""
            + """{"betType":"MainBet","betId":0,"minBet":100,"maxBet":10000,"betsArray":[],"msgNumber":1},"""
            + """{"betType":"SideBet","betId":1,"minBet":0,"maxBet":2500,"betsArray":[],"msgNumber":1},"""
            + """{"betType":"MainBet","betId":2,"minBet":500,"maxBet":50000,"betsArray":[],"msgNumber":1},"""
            + """{"betType":"SideBet","betId":3,"minBet":0,"maxBet":10000,"betsArray":[],"msgNumber":1},"""
            + """{"betType":"MainBet","betId":4,"minBet":2500,"maxBet":250000,"betsArray":[],"msgNumber":1},"""
            + """{"betType":"SideBet","betId":5,"minBet":0,"maxBet":50000,"betsArray":[],"msgNumber":1}]}}}""",
            offer);
    }

    [Fact]
    public void The_chosen_stake_sets_the_limits_and_the_expert_stake_holds_until_then()
    {
        var table = new TestTable(Round, profile: DealerProfile.TableWithStakes);
        Assert.Equal(BlackjackDealer.DefaultStakeItem, table.Dealer.StakeItem);
        // TestTable passes a minimum of 100, yet 500 is in force: under this profile the default
        // stake's limits replace those given to the constructor.
        Assert.Equal(new BetLimits(500, 50_000, 10_000), table.Dealer.Limits);

        Assert.Empty(table.Send(Wire.Stake(0)));
        // A bet of 20,000 fits the default stake's maximum of 50,000 but not the 10,000 of stake
        // 0, so the refusal proves the switch. The next deal, at exactly 10,000, shows that the
        // maximum is allowed.
        var refused = table.SendSummaries(Wire.Deal((1, 20_000)));
        var dealt = table.SendSummaries(Wire.Deal((1, 10_000)));

        Assert.Equal(["error dealer_bet_limits_error [100,10000]"], refused);
        Assert.StartsWith("NewGameResponse", dealt[0]);
    }

    /// <summary>
    /// Stakes go by the betId of their main bet: 0, 2 or 4. So 1 is a side bet's number, 6 lies
    /// past the end and -2 below the start.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(-2)]
    public void A_stake_that_is_not_offered_is_refused(int itemNo)
    {
        var table = new TestTable(Round, profile: DealerProfile.TableWithStakes);

        Assert.Equal(["error dealer_invalid_stake_error []"], table.SendSummaries(Wire.Stake(itemNo)));
        Assert.Equal(BlackjackDealer.DefaultStakeItem, table.Dealer.StakeItem);
    }

    [Fact]
    public void During_a_round_the_stake_in_force_is_confirmed_and_another_is_refused()
    {
        var table = new TestTable(Round, profile: DealerProfile.TableWithStakes);
        // The round is still waiting for the player after this, which the next two requests depend
        // on.
        table.Send(Wire.Deal((1, 500)));

        Assert.Empty(table.Send(Wire.Stake(2)));
        // Stake 4 is on offer, so the error is about the moment and not the number.
        Assert.Equal(["error dealer_out_of_turn_error []"], table.SendSummaries(Wire.Stake(4)));
        Assert.Equal(2, table.Dealer.StakeItem);
    }
}
