/*
 * Plays the slider roulette through a real DealerRelay, on a European wheel of 37 pockets and a
 * mini wheel of 13. Open loads a game and returns the relay with the messages that loading
 * produced. A spin goes in through OnModuleMessage and its result comes out of a later Poll, while
 * a refusal comes back from the first call. Stakes travel as text keyed by spot number, and the
 * draws follow from the seed, so the tests can name exact pockets.
 */
using System.Text.Json;
using Casino.DemoServer.SliderRoulette;

namespace Casino.DemoServer.Tests.SliderRoulette;

/// <summary>The slider roulette's stand-in server through the relay: limits on load, seeded settled spins on both wheels, refusals and top-ups.</summary>
public class SliderRouletteServerTests
{
    private const string European = "nyraslidereuroroulette";
    private const string Mini = "nyraminislidereuroroulette";

    private static string Loaded(string game) => $"{{\"type\":\"gameLoaded\",\"args\":{{\"gameName\":\"{game}\",\"status\":true}}}}";

    private static string Spin(string betDetails) => Wire.Request("RouletteNewGameRequest", "{\"betDetails\":" + betDetails + "}");

    private static (DealerRelay Relay, IReadOnlyList<string> Opened) Open(string game, long seed = 3, long balance = DemoWallet.DefaultStartBalance)
    {
        var relay = new DealerRelay(new DealerRelayOptions { Seed = seed, StartBalance = balance });
        return (relay, relay.OnModuleMessage(Loaded(game), 0));
    }

    [Theory]
    [InlineData(European, 37)]
    [InlineData(Mini, 13)]
    public void Each_wheel_gets_its_start_data_and_the_twelve_limit_rows_when_it_loads(string game, int pockets)
    {
        var (relay, opened) = Open(game);
        Assert.Equal("BetLimitResponse", Wire.TypeOf(Assert.Single(opened)));
        Assert.Equal(Enumerable.Range(0, 12), Wire.Data(opened[0]).GetProperty("betLimits").EnumerateArray().Select(r => r.GetProperty("betId").GetInt32()));

        using var loadGame = JsonDocument.Parse(relay.BuildLoadGame(game)!);
        var args = loadGame.RootElement.GetProperty("args");
        Assert.Equal(game, args.GetProperty("gameName").GetString());
        Assert.Equal(DemoWallet.DefaultStartBalance, args.GetProperty("accountBalance").GetInt64());
        Assert.Equal([50, 100, 500, 1000, 2500, 10000], args.GetProperty("positionalParamters").EnumerateArray().Select(v => v.GetInt32()));
        Assert.Equal(pockets, relay.SessionOf<SliderRouletteTable>(game)!.Game.Pockets);
    }

    /// <summary>
    /// Follows the wallet through 300 spins and works out each win again from the pay table. When
    /// 36 falls on the European wheel only red wins: 1000 returns 2000, and with 1300 staked the
    /// balance rises by 700.
    /// </summary>
    [Theory]
    [InlineData(European, 37)]
    [InlineData(Mini, 13)]
    public void Every_spin_is_settled_from_the_pay_table_and_lands_on_a_pocket_of_its_wheel(string game, int pockets)
    {
        var (relay, _) = Open(game, seed: 11);
        var session = relay.SessionOf<SliderRouletteTable>(game)!;
        var balance = relay.Wallet.Balance;
        var seen = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            // A straight on 7, the first column and red.
            Assert.Empty(relay.OnModuleMessage(Spin("{\"7\":\"100\",\"39\":\"200\",\"49\":\"1E+03\"}"), i));
            // The result is held back until the clock moves on, so the call above returns nothing
            // and this poll, half a unit later, must return exactly one message.
            var data = Wire.Data(Assert.Single(relay.Poll(i + 0.5)));
            var pocket = data.GetProperty("spinResult").GetInt32();
            Assert.InRange(pocket, 0, pockets - 1);
            seen.Add(pocket);
            var spots = session.Game.Spots;
            var expected = session.Game.Return(spots["7"], 100, pocket) + session.Game.Return(spots["39"], 200, pocket) + session.Game.Return(spots["49"], 1000, pocket);
            balance += expected - 1300;
            Assert.Equal((expected, balance, 1300), (data.GetProperty("totalWin").GetInt64(), data.GetProperty("tableBalance").GetInt64(), data.GetProperty("bet").GetInt64()));
            Assert.Equal(i + 1, data.GetProperty("gameSequenceId").GetInt32());
        }

        // With this seed 300 spins reach each pocket, which shows that neither zero nor the
        // highest number is cut off from the draw.
        Assert.Equal(pockets, seen.Count);
        Assert.Equal(balance, relay.Wallet.Balance);
    }

    /// <summary>
    /// Returns include the stake: a straight gives 36 times the bet on 37 pockets and 12 times on
    /// 13, so the one extra pocket is the house's edge. The rows with pocket 0 show outside spots
    /// losing when zero falls.
    /// </summary>
    [Theory]
    [InlineData(European, "7", 7, 3600)]
    [InlineData(European, "39", 34, 300)]
    [InlineData(European, "44", 25, 300)]
    [InlineData(European, "49", 36, 200)]
    [InlineData(European, "49", 0, 0)]
    [InlineData(European, "47", 0, 0)]
    [InlineData(Mini, "7", 7, 1200)]
    [InlineData(Mini, "41", 12, 300)]
    [InlineData(Mini, "49", 11, 200)]
    [InlineData(Mini, "50", 11, 0)]
    [InlineData(Mini, "46", 0, 0)]
    public void The_pay_tables_return_true_odds_of_their_wheel_with_the_zero_for_the_house(string game, string spot, int pocket, long returned)
    {
        var session = Open(game).Relay.SessionOf<SliderRouletteTable>(game)!;
        Assert.Equal(returned, session.Game.Return(session.Game.Spots[spot], 100, pocket));
    }

    /// <summary>
    /// An unknown spot, a fraction, a negative stake, a number where text is expected and an empty
    /// bet all count as invalid requests. Limits are checked before funds: the row that stakes
    /// 50,100 exceeds the 30,000 wallet too, yet gets the limits key, while 40,000 passes the
    /// limits and fails on funds.
    /// </summary>
    [Theory]
    [InlineData("{\"37\":\"100\"}", "dealer_invalid_request_error")]
    [InlineData("{\"7\":\"1.5\"}", "dealer_invalid_request_error")]
    [InlineData("{\"7\":\"-100\"}", "dealer_invalid_request_error")]
    [InlineData("{\"7\":100}", "dealer_invalid_request_error")]
    [InlineData("{}", "dealer_invalid_request_error")]
    [InlineData("{\"7\":\"5050\"}", "dealer_bet_limits_error")]
    [InlineData("{\"7\":\"50\"}", "dealer_bet_limits_error")]
    [InlineData("{\"7\":\"30\",\"8\":\"100\"}", "dealer_bet_limits_error")]
    [InlineData("{\"49\":\"25000\",\"50\":\"25000\",\"47\":\"100\"}", "dealer_bet_limits_error")]
    [InlineData("{\"49\":\"20000\",\"50\":\"20000\"}", "dealer_insufficient_funds_error")]
    public void A_spin_that_cannot_be_played_is_refused_at_once_and_keeps_the_wallet(string bets, string key)
    {
        var (relay, _) = Open(European, balance: 30_000);
        var refusal = Assert.Single(relay.OnModuleMessage(Spin(bets), 1));
        Assert.Equal("error", Wire.TypeOf(refusal));
        Assert.Equal(key, Wire.Data(refusal).GetProperty("message").GetString());
        Assert.Equal(30_000, relay.Wallet.Balance);
        // Nothing may be left waiting, or a refused spin would still bring a result later.
        Assert.Empty(relay.Poll(5));
    }

    [Fact]
    public void The_mini_wheel_knows_no_number_above_twelve_and_a_top_up_rebuilds_the_game_with_the_new_balance()
    {
        var (relay, _) = Open(Mini);
        Assert.Equal("error", Wire.TypeOf(Assert.Single(relay.OnModuleMessage(Spin("{\"13\":\"100\"}"), 1))));
        // The top-up is answered with a whole loadGame message, and the new balance travels in its
        // arguments.
        var answers = relay.OnModuleMessage("""{"type":"openDepositeUrl","args":{"gameName":"nyraminislidereuroroulette","status":true}}""", 2);
        using var loadGame = JsonDocument.Parse(Assert.Single(answers));
        Assert.Equal("loadGame", loadGame.RootElement.GetProperty("type").GetString());
        Assert.Equal(DemoWallet.DefaultStartBalance + DemoWallet.DefaultTopUp, loadGame.RootElement.GetProperty("args").GetProperty("accountBalance").GetInt64());
    }

    /// <summary>
    /// Pins the order of the random draws: a change to the generator, or to how many numbers a spin
    /// takes from it, changes these sequences and makes the suggested seeds wrong.
    /// </summary>
    [Theory]
    [InlineData(European, 12, new[] { 17, 2, 29 })]
    [InlineData(European, 43, new[] { 0, 22, 32 })]
    [InlineData(European, 256, new[] { 0, 0, 22 })]
    [InlineData(Mini, 4, new[] { 7, 3, 3 })]
    [InlineData(Mini, 109, new[] { 0, 3, 6 })]
    public void The_seeds_the_readme_suggests_draw_the_numbers_it_names(string game, long seed, int[] expected)
    {
        var (relay, _) = Open(game, seed);
        var pockets = new List<int>();
        for (var i = 0; i < expected.Length; i++)
        {
            // The mini wheel has no number 17 and would refuse the spin, so the key becomes 7
            // there. The replacement leaves the stake alone, since 100 does not contain 17.
            relay.OnModuleMessage(Spin("{\"17\":\"100\"}".Replace("17", game == Mini ? "7" : "17", StringComparison.Ordinal)), i);
            pockets.Add(Wire.Data(Assert.Single(relay.Poll(i + 0.5))).GetProperty("spinResult").GetInt32());
        }

        Assert.Equal(expected, pockets);
    }

    /// <summary>
    /// A refused text is mapped to -1, which no accepted stake equals. Exponent forms are fine as
    /// long as they give a whole number, so 1.234568E+07 is 12,345,680, while zero, fractions, NaN
    /// and the far too large 1e400 are refused.
    /// </summary>
    [Theory]
    [InlineData("250", 250L)]
    [InlineData("1E+07", 10_000_000L)]
    [InlineData("1.234568E+07", 12_345_680L)]
    [InlineData("0", -1L)]
    [InlineData("2.5", -1L)]
    [InlineData("1e400", -1L)]
    [InlineData("NaN", -1L)]
    public void Stakes_are_read_in_the_form_the_game_writes_them(string text, long expected)
    {
        Assert.Equal(expected, SliderRouletteTable.TryParseStake(text, out var value) ? value : -1);
    }
}
