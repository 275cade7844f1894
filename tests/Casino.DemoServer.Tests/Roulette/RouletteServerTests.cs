using System.Text.Json;
using Casino.DemoServer.Roulette;

namespace Casino.DemoServer.Tests.Roulette;

/// <summary>The stand-in roulette server through the relay: limits on load, seeded spins, settlement, refusals and top-ups.</summary>
public class RouletteServerTests
{
    private static string Loaded(string game) => $"{{\"type\":\"gameLoaded\",\"args\":{{\"gameName\":\"{game}\",\"status\":true}}}}";

    private static string Spin(string betDetails) => Wire.Request("RouletteNewGameRequest", "{\"betDetails\":" + betDetails + "}");

    private static (DealerRelay Relay, IReadOnlyList<string> Opened) Open(string game, long seed = 3)
    {
        var relay = new DealerRelay(new DealerRelayOptions { Seed = seed });
        return (relay, relay.OnModuleMessage(Loaded(game), 0));
    }

    [Theory]
    [InlineData("nyraeuroroulettepro")]
    [InlineData("nyraemberlineroulette")]
    [InlineData("nyraamericanroulette")]
    [InlineData("nyraamericanroulettepa")]
    public void Each_table_gets_its_start_data_and_the_twelve_limit_rows_in_id_order_when_it_loads(string game)
    {
        var (relay, opened) = Open(game);
        var limits = Wire.Data(Assert.Single(opened)).GetProperty("betLimits").EnumerateArray().ToList();
        Assert.Equal("BetLimitResponse", Wire.TypeOf(opened[0]));
        Assert.Equal(Enumerable.Range(0, 12), limits.Select(r => r.GetProperty("betId").GetInt32()));
        Assert.Equal(["betId", "maxBet", "minBet"], limits[0].EnumerateObject().Select(p => p.Name));

        using var loadGame = JsonDocument.Parse(relay.BuildLoadGame(game)!);
        var args = loadGame.RootElement.GetProperty("args");
        Assert.Equal(game, args.GetProperty("gameName").GetString());
        Assert.Equal(DemoWallet.DefaultStartBalance, args.GetProperty("accountBalance").GetInt64());
        Assert.Equal(100000, args.GetProperty("maxBetAmount").GetInt64());
    }

    [Theory]
    [InlineData("nyraeuroroulettepro", new[] { 13, 23, 30 })]
    [InlineData("nyraamericanroulette", new[] { 5, 14, 16 })]
    public void The_seed_the_readme_suggests_draws_the_numbers_it_names(string game, int[] expected)
    {
        var (relay, _) = Open(game, seed: 7);
        var pockets = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            relay.OnModuleMessage(Spin("{\"17\":\"100\"}"), i);
            pockets.Add(Wire.Data(Assert.Single(relay.Poll(i + 0.5))).GetProperty("spinResult").GetInt32());
        }

        Assert.Equal(expected, pockets);
    }

    [Fact]
    public void A_seed_draws_the_same_pockets_every_time_and_the_answer_comes_half_a_second_later()
    {
        static List<int> Draws(long seed)
        {
            var (relay, _) = Open("nyraamericanroulette", seed);
            var pockets = new List<int>();
            for (var i = 0; i < 40; i++)
            {
                Assert.Empty(relay.OnModuleMessage(Spin("{\"17\":\"100\"}"), i));
                Assert.Empty(relay.Poll(i + 0.49));
                var answer = Assert.Single(relay.Poll(i + 0.5));
                pockets.Add(Wire.Data(answer).GetProperty("spinResult").GetInt32());
            }

            return pockets;
        }

        var first = Draws(11);
        Assert.Equal(first, Draws(11));
        Assert.NotEqual(first, Draws(12));
        Assert.All(first, p => Assert.True(p is >= 0 and <= 36 or 38, "pocket " + p));
    }

    public static TheoryData<string, string, int, long> Settlements => new()
    {
        // spot (European table unless noted), stake, pocket → whole return
        { "eu", "17", 17, 36 * 100 },
        { "eu", "17", 18, 0 },
        { "eu", "100", 0, 18 * 100 },      // 0-1 split
        { "eu", "105", 1, 9 * 100 },       // 0-1-2-3 basket
        { "am", "108", 38, 7 * 100 },      // 0-00-1-2-3 five numbers
        { "am", "37", 38, 36 * 100 },      // 00 straight
        { "eu", "39", 34, 3 * 100 },       // first column
        { "eu", "49", 0, 50 },             // red on 0: half back (la partage)
        { "eu", "47", 0, 50 },             // odd on 0: half back
        { "eu", "42", 0, 0 },              // a dozen on 0 loses
        { "am", "49", 0, 0 },              // no la partage on the American table
        { "am", "45", 38, 0 },
    };

    [Theory]
    [MemberData(nameof(Settlements))]
    public void A_winning_spot_returns_its_stake_times_36_over_the_numbers_it_covers(string kind, string spot, int pocket, long expected)
    {
        var layout = RouletteData.Default.Layouts[kind == "eu" ? RouletteTables.European : RouletteTables.American];
        Assert.Equal(expected, RouletteSettlement.Return(layout.Spots[spot], 100, pocket, laPartage: kind == "eu"));
    }

    [Fact]
    public void A_spin_debits_the_stakes_credits_the_return_and_reports_the_balance_after_it()
    {
        var (relay, _) = Open("nyraeuroroulettepro", seed: 5);
        var start = relay.Wallet.Balance;
        relay.OnModuleMessage(Spin("{\"17\":\"250\",\"49\":\"101\",\"39\":\"100\"}"), 0);
        var answer = Assert.Single(relay.Poll(1));
        var data = Wire.Data(answer);
        Assert.Equal(["gameSequenceId", "actionId", "bet", "bonusBet", "spinResult", "tableBalance", "totalWin"], data.EnumerateObject().Select(p => p.Name));

        var pocket = data.GetProperty("spinResult").GetInt32();
        var spots = RouletteData.Default.Layouts[RouletteTables.European].Spots;
        var expected = RouletteSettlement.Return(spots["17"], 250, pocket, true) + RouletteSettlement.Return(spots["49"], 101, pocket, true)
            + RouletteSettlement.Return(spots["39"], 100, pocket, true);
        Assert.Equal(451, data.GetProperty("bet").GetInt64());
        Assert.Equal(expected, data.GetProperty("totalWin").GetInt64());
        Assert.Equal(start - 451 + expected, data.GetProperty("tableBalance").GetInt64());
        Assert.Equal(relay.Wallet.Balance, data.GetProperty("tableBalance").GetInt64());
    }

    [Theory]
    [InlineData("{\"17\":\"2.5\"}", "dealer_invalid_request_error", "Reload", 3)]
    [InlineData("{\"17\":\"1E+07\"}", "dealer_invalid_request_error", "Reload", 3)]
    [InlineData("{\"17\":\"-100\"}", "dealer_invalid_request_error", "Reload", 3)]
    [InlineData("{\"17\":\"0\"}", "dealer_invalid_request_error", "Reload", 3)]
    [InlineData("{\"17\":100}", "dealer_invalid_request_error", "Reload", 3)]
    [InlineData("{\"38\":\"100\"}", "dealer_invalid_request_error", "Reload", 3)]
    [InlineData("{\"37\":\"100\"}", "dealer_invalid_request_error", "Reload", 3)]
    [InlineData("{}", "dealer_invalid_request_error", "Reload", 3)]
    [InlineData("[]", "dealer_invalid_request_error", "Reload", 3)]
    [InlineData("{\"17\":\"10001\"}", "dealer_bet_limits_error", "OK", 2)]
    [InlineData("{\"17\":\"99\"}", "dealer_bet_limits_error", "OK", 2)]
    [InlineData("{\"39\":\"60000\",\"40\":\"40001\"}", "dealer_bet_limits_error", "OK", 2)]
    public void A_refused_spin_leaves_the_wallet_and_says_why(string betDetails, string key, string caption, int action)
    {
        var (relay, _) = Open("nyraeuroroulettepro");
        var start = relay.Wallet.Balance;
        var answer = Assert.Single(relay.OnModuleMessage(Spin(betDetails), 0));

        Assert.Equal("error", Wire.TypeOf(answer));
        var data = Wire.Data(answer);
        Assert.Equal(key, data.GetProperty("message").GetString());
        Assert.Equal(action, data.GetProperty("actions").GetProperty(caption).GetInt32());
        Assert.Equal(start, relay.Wallet.Balance);
        Assert.Empty(relay.Poll(5));
    }

    [Fact]
    public void A_stake_over_the_balance_is_refused_and_a_top_up_rebuilds_the_table_with_a_fresh_load_game()
    {
        var relay = new DealerRelay(new DealerRelayOptions { StartBalance = 300 });
        relay.OnModuleMessage(Loaded("nyraamericanroulette"), 0);
        var refusal = Wire.Data(Assert.Single(relay.OnModuleMessage(Spin("{\"1\":\"200\",\"2\":\"200\"}"), 1)));
        Assert.Equal("dealer_insufficient_funds_error", refusal.GetProperty("message").GetString());
        Assert.Equal([300, 400], refusal.GetProperty("amountObj").EnumerateArray().Select(a => a.GetInt64()));
        Assert.Equal(2, refusal.GetProperty("actions").GetProperty("OK").GetInt32());
        Assert.Equal(300, relay.Wallet.Balance);

        var answers = relay.OnModuleMessage("""{"type":"openDepositeUrl","args":{"gameName":"nyraamericanroulette","status":true}}""", 2);
        using var loadGame = JsonDocument.Parse(Assert.Single(answers));
        Assert.Equal("loadGame", loadGame.RootElement.GetProperty("type").GetString());
        Assert.Equal(300 + DemoWallet.DefaultTopUp, loadGame.RootElement.GetProperty("args").GetProperty("accountBalance").GetInt64());
        Assert.False(relay.SessionOf("nyraamericanroulette")!.IsRoundOpen);
    }
}
