using Casino.DemoServer.Blackjack;

namespace Casino.DemoServer.Tests;

/// <summary>The one-seat tables of the sliding window: their offers, their split and their results during play.</summary>
public class OneSeatTableTests
{
    [Fact]
    public void A_split_keeps_the_first_card_on_hand_0_and_a_bust_during_play_is_an_interim_result()
    {
        // 8c 8d against 6h Ts; the split draws 3c to hand 0 and 4d to hand 1; hand 1 hits Kc and busts; the dealer draws Ks.
        var table = new TestTable("8c 6h 8d Ts 3c 4d Kc Ks", profile: DealerProfile.OneSeat);

        var deal = table.SendSummaries(Wire.Deal((1, 500)));
        var split = table.SendSummaries(Wire.Option(1, 0, OptionIds.Split));
        var stand = table.SendSummaries(Wire.Option(1, 0, OptionIds.Stand));
        var bust = table.SendSummaries(Wire.Option(1, 1, OptionIds.Hit));

        // No surrender at this table.
        Assert.Equal(["NewGameResponse up 6h | 1: 8c 8d =16", "CurrentSeatNumber 1", "MPGameOption 1.0 [3,4,6,8]"], deal);
        Assert.Equal(["currentHandData 1: 8c 3c =11 / 8d 4d =12 next 1", "MPGameOption 1.0 [3,4,6]"], split);
        Assert.Equal(["MPGameOption 1.1 [3,4,6]"], stand);
        Assert.Equal(
            [
                "currentHandData 1: 8d 4d Kc =22 next 0",
                "MPBJGameResult 1 | 1: -2/0 4/0",
                "BJSetCards 6h Ts Ks =26",
                "MPBJGameResult 2 dealer bust | 1: 6/1000 4/0",
                $"SetBet {TestTable.StartBalance}",
                "GameOver",
            ],
            bust);
    }

    [Theory]
    [InlineData("seat 2", 2, 0L, 0L, DealerErrorKeys.InvalidSeat)]
    [InlineData("a 21+3 bet", 1, 0L, 100L, DealerErrorKeys.OptionNotOffered)]
    [InlineData("a pair bet above the side maximum", 1, 10_100L, 0L, DealerErrorKeys.SideBetLimit)]
    public void The_one_seat_table_refuses(string what, int seat, long pair, long plusThree, string key)
    {
        var table = new TestTable("9c 6h 7d Ts", profile: DealerProfile.OneSeat);

        var answer = table.SendSummaries(Wire.Deal(0, (seat, 500, pair, plusThree)));

        Assert.True(answer.Count == 1 && answer[0].StartsWith("error " + key, StringComparison.Ordinal), what + ": " + string.Join(" | ", answer));
        Assert.False(table.Dealer.IsRoundOpen);
        Assert.Equal(TestTable.StartBalance, table.Wallet.Balance);
    }

    [Fact]
    public void Surrender_is_refused_and_the_plain_slider_takes_side_bets_of_any_size()
    {
        var proTable = new TestTable("9c 6h 7d Ts", profile: DealerProfile.OneSeat);
        proTable.Send(Wire.Deal((1, 500)));
        Assert.StartsWith("error " + DealerErrorKeys.OptionNotOffered, Assert.Single(proTable.SendSummaries(Wire.Option(1, 0, OptionIds.Surrender))), StringComparison.Ordinal);
        Assert.True(proTable.Dealer.IsRoundOpen);

        var plain = new TestTable("9c 6h 7d Ts", profile: DealerProfile.OneSeatWithoutSideMaximum);
        var deal = plain.SendSummaries(Wire.Deal(20_000, (1, 500, 20_000, 0)));
        Assert.StartsWith("NewGameResponse", deal[0], StringComparison.Ordinal);
        Assert.Equal(TestTable.StartBalance - 40_500, plain.Wallet.Balance);
    }

    [Theory]
    [InlineData(BlackjackTables.SliderPerfectBlackjackPro, true)]
    [InlineData(BlackjackTables.SliderBlackjack, false)]
    public void Both_sliders_are_served_from_the_dealer_start_data(string identifier, bool sideMaximum)
    {
        var server = new BlackjackServer();
        Assert.True(server.Handles(identifier));
        var profile = BlackjackTables.ProfileFor(identifier)!;
        Assert.Equal((1, 1, false, false, 1, sideMaximum), (profile.FirstSeat, profile.LastSeat, profile.OffersPlusThree, profile.OffersSurrender, profile.InterimResultType, profile.HasSideMaximum));
        Assert.Empty(profile.Stakes);
        Assert.Equal(new BetLimits(100, 25_000, 2_500), BlackjackStartData.Default.LimitsOf(identifier));

        using var document = System.Text.Json.JsonDocument.Parse(server.BuildLoadGame(identifier, 12_345, hasUnfinishedGame: true));
        var loadGame = document.RootElement.GetProperty("args");
        Assert.Equal(identifier, loadGame.GetProperty("gameName").GetString());
        Assert.Equal(12_345, loadGame.GetProperty("accountBalance").GetInt64());
        Assert.True(loadGame.GetProperty("hasUnfinishedGame").GetBoolean());
    }
}
