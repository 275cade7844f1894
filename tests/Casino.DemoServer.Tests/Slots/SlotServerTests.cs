/*
 * Exercises the slot server mostly through a DealerRelay: what loading sends, how spins are
 * settled against the wallet, how auto play counts and stops, and which requests are refused. Open
 * creates the relay and loads the game, and Ask sends one request and advances the virtual clock
 * until its answer is due. Refusals come back at once, so those tests read the direct return value
 * and bypass Ask. The return and line-pay tests go beneath the relay, to the session and the
 * evaluator. Fixed seeds make the expected wins repeatable.
 */
using System.Text.Json;
using Casino.DemoServer.Slots;

namespace Casino.DemoServer.Tests.Slots;

/// <summary>The stand-in slot server through the relay: reel sets on load, seeded settled spins, auto play and refusals.</summary>
public class SlotServerTests
{
    private static (DealerRelay Relay, IReadOnlyList<string> Opened) Open(string game = "nyrastormhorn", long seed = 13, long balance = DemoWallet.DefaultStartBalance)
    {
        var relay = new DealerRelay(new DealerRelayOptions { Seed = seed, StartBalance = balance });
        return (relay, relay.OnModuleMessage(SlotWire.Loaded(game), 0));
    }

    private static string Ask(DealerRelay relay, string request, double at = 0)
    {
        Assert.Empty(relay.OnModuleMessage(request, at));
        // Together with the poll at 0.3 this pins the delay: nothing may arrive at 0.29 seconds,
        // and the answer must be there at 0.3.
        Assert.Empty(relay.Poll(at + 0.29));

        // The jackpot pools follow every spin's answer.
        var due = relay.Poll(at + 0.3);
        return Assert.Single(due, static m => Wire.TypeOf(m) != "Jackpot");
    }

    [Theory]
    [InlineData("nyrastormhorn")]
    [InlineData("nyrastormhornpa")]
    public void Each_identifier_gets_its_start_data_and_the_base_and_free_spin_reel_sets_when_it_loads(string game)
    {
        var (relay, opened) = Open(game);
        Assert.Equal(["reelset", "Jackpot"], opened.Select(Wire.TypeOf));
        var data = Wire.Data(opened[0]);
        var sets = data.GetProperty("reelsData").EnumerateArray().ToList();
        Assert.Equal([(1, "MG"), (2, "FS")], sets.Select(static s => (s.GetProperty("reelSetNo").GetInt32(), s.GetProperty("reelSetIdentifier").GetString()!)));
        // Both sets, base game and free spins, must describe five reels.
        Assert.All(sets, static s => Assert.Equal(5, s.GetProperty("reelSet").GetArrayLength()));

        // No scatter on Stormhorn's strips yet: its free spins come with its title screen.
        Assert.DoesNotContain(12, sets.SelectMany(static s => s.GetProperty("reelSet").EnumerateArray()).SelectMany(static r => r.GetProperty("reel").EnumerateArray()).Select(static v => v.GetInt32()));

        using var loadGame = JsonDocument.Parse(relay.BuildLoadGame(game)!);
        var args = loadGame.RootElement.GetProperty("args");
        // The smallest bet, 20, is also the first of the bet levels checked below.
        Assert.Equal((game, DemoWallet.DefaultStartBalance, 20, false), (args.GetProperty("gameName").GetString(), args.GetProperty("accountBalance").GetInt64(), args.GetProperty("minBetAmount").GetInt32(), args.GetProperty("hasUnfinishedGame").GetBoolean()));
        Assert.Equal([20, 40, 100, 200, 500, 1000, 2000], args.GetProperty("positionalParamters").EnumerateArray().Select(static v => v.GetInt32()));
    }

    [Fact]
    public void Every_answer_keeps_the_balance_at_the_previous_less_the_bet_plus_the_win_and_a_seed_repeats_its_spins()
    {
        var (relay, _) = Open(seed: 21);
        // A second relay with the same seed gets the same requests at the same times, so the two
        // answers can be compared as whole texts.
        var (again, _) = Open(seed: 21);
        var balance = DemoWallet.DefaultStartBalance;
        int[] levels = [20, 40, 100, 200, 500, 1000, 2000];
        for (var i = 0; i < 300; i++)
        {
            // Cycles through the levels, so spin 8 bets levels[1], which is 40. Mixed bets show
            // that the debit follows the level requested.
            var level = levels[i % levels.Length];
            var answer = Ask(relay, SlotWire.Spin(level), i);
            Assert.Equal(answer, Ask(again, SlotWire.Spin(level), i));
            var (win, after, stops, auto) = SlotWire.Read(answer);
            // The level is debited once, not once per line: a spin at 100 on 20 lines costs 100
            // cents. The jackpot is a separate term because the win leaves it out.
            Assert.Equal(balance - level + win + SlotWire.Jackpots(answer), after);
            // The total must be backed line by line; a win that no winning line accounts for fails
            // here.
            Assert.Equal(win, SlotWire.Lines(answer).EnumerateArray().Sum(static l => l.GetProperty("lineWinAmount").GetInt64()));
            // Stop positions count from 0, with 33 as the highest accepted.
            Assert.All(stops, static s => Assert.InRange(s, 0, 33));
            Assert.Null(auto);
            balance = after;
        }

        Assert.Equal(balance, relay.Wallet.Balance);
    }

    [Fact]
    public void A_hundred_thousand_seeded_spins_return_the_pay_tables_computed_return_within_three_hundredths()
    {
        var title = SlotData.Default.TitleOf("nyrastormhorn")!;
        var expected = SlotEvaluator.ExpectedReturn(title, title.BaseGame);
        // Pins the computed return to four decimals, so a change to the strips or pay table fails
        // here before the simulation runs.
        Assert.Equal(0.9005, expected, 4);

        // A spin returns 2.6 bets' standard deviation: 100,000 spins put the mean within about 0.008 per standard error.
        var session = new SlotMachineSession("nyrastormhorn", title, [20, 40, 100], 20, new DemoWallet(long.MaxValue / 4), 5);
        session.Open(0);
        // Clears the opening messages, so that First() in the loop gets a spin's answer.
        session.Poll(0);
        long won = 0;
        const int Spins = 100_000;
        for (var i = 0; i < Spins; i++)
        {
            session.Receive(SlotWire.Spin(), 0);
            // The answer comes before the pools, so First() picks it. Jackpots stay out of the
            // sum, as the computed return is compared with line wins alone.
            won += SlotWire.Read(session.Poll(1).First()).Win;
        }

        // Stakes are 100 cents a spin, and 100.0 keeps the division from being cut to whole
        // numbers. The tolerance of 0.03 is over three standard errors of 0.008.
        Assert.Equal(expected, won / (Spins * 100.0), 0.03);
    }

    /// <summary>
    /// Symbol 11 is the wild. In the third row four of symbol 0 would pay 1.00, as in the second,
    /// but the three leading wilds pay 5.00 and so win, with three tiles. The last row has four
    /// equal symbols that do not start on the first reel, so it pays nothing.
    /// </summary>
    public static TheoryData<int[], int, int[], double> Lines => new()
    {
        // The middle row's symbols, the line paid (0 none), its tiles, its multiple.
        { [0, 0, 0, 5, 6], 1, [5, 6, 7], 0.50 },
        { [11, 0, 11, 0, 6], 1, [5, 6, 7, 8], 1.00 },
        { [11, 11, 11, 0, 6], 1, [5, 6, 7], 5.00 },
        { [11, 11, 11, 11, 11], 1, [5, 6, 7, 8, 9], 100.0 },
        { [11, 11, 10, 10, 10], 1, [5, 6, 7, 8, 9], 50.0 },
        { [0, 0, 5, 0, 0], 0, [], 0 },
        { [5, 0, 0, 0, 0], 0, [], 0 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_pays_its_leftmost_run_with_wilds_standing_in_or_the_wilds_own_run_when_that_pays_more(int[] middle, int paid, int[] tiles, double multiple)
    {
        var title = SlotData.Default.TitleOf("nyrastormhorn")!;

        // Top and bottom rows of symbols that pay nothing on any line.
        int[] view = [.. Enumerable.Repeat(9, 5), .. middle, .. Enumerable.Repeat(8, 5)];
        // Changing the first tile of the top row, and of the bottom row below, breaks the runs of
        // equal symbols that would otherwise start at the left.
        view[0] = 7;
        view[10] = 6;
        var win = SlotEvaluator.Evaluate(title, view).SingleOrDefault(static w => w.LineNumber == 1);
        Assert.Equal(paid, win?.LineNumber ?? 0);
        Assert.Equal(tiles, win?.Tiles ?? []);
        Assert.Equal((decimal)multiple, win?.Multiple ?? 0m);
    }

    [Fact]
    public void Auto_play_answers_each_auto_spin_until_its_number_of_games()
    {
        var (relay, _) = Open();
        Assert.Equal("""{"type":"message","args":{"messageType":"AutoPlayAllowed","data":{"isAutoPlayAllowed":true,"nextGameCounter":1}}}""", Ask(relay, SlotWire.AutoPlay(true, 3)));
        // The counter names the next game, so it starts at 1 and reads 2 after the first spin.
        // With three games the third answer says false and 4.
        Assert.Equal(
            [(true, 2), (true, 3), (false, 4)],
            Enumerable.Range(0, 3).Select(i => SlotWire.Read(Ask(relay, SlotWire.Spin(auto: true), i)).Auto!.Value));

        // Auto play is over: a further auto spin is a plain one.
        Assert.Null(SlotWire.Read(Ask(relay, SlotWire.Spin(auto: true), 5)).Auto);
    }

    /// <summary>
    /// One limit is active per case: -1 switches the win target off and 0 the loss limit. With 250,
    /// three spins without a win lose 300 and end the run, while two lose 200 and do not.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 250)]
    public void Auto_play_ends_at_its_win_target_or_its_loss_limit(int winTarget, int lossLimit)
    {
        var (relay, _) = Open(seed: 1);
        Ask(relay, SlotWire.AutoPlay(true, 50, winTarget, lossLimit));
        var played = 0;
        long staked = 0;
        long won = 0;
        (bool Allowed, int Next) auto;
        do
        {
            // The block must be present in each of these answers, including the closing one, where
            // Allowed is false and ends the loop.
            var (win, _, _, block) = SlotWire.Read(Ask(relay, SlotWire.Spin(auto: true), played));
            (auto, played, staked, won) = (block!.Value, played + 1, staked + 100, won + win);
        }
        while (auto.Allowed);

        Assert.Equal(played + 1, auto.Next);
        // Fewer than 50 games shows that the limit ended the run and not the number of games.
        Assert.True(played < 50);
        Assert.True(winTarget > 0 ? won >= winTarget : staked - won >= lossLimit);
    }

    [Fact]
    public void A_spin_the_wallet_cannot_cover_or_at_a_level_not_offered_is_refused_with_reload_and_moves_nothing()
    {
        var (relay, _) = Open(balance: 99);
        var refusal = Wire.Data(Assert.Single(relay.OnModuleMessage(SlotWire.Spin(), 0)));
        Assert.Equal(("dealer_insufficient_funds_error", 3), (refusal.GetProperty("message").GetString(), refusal.GetProperty("actions").GetProperty("Reload").GetInt32()));
        // The amounts are the balance and then the bet: 99 cents against a spin of 100, one cent
        // short.
        Assert.Equal([99, 100], refusal.GetProperty("amountObj").EnumerateArray().Select(static a => a.GetInt32()));
        Assert.Equal(99, relay.Wallet.Balance);

        var (other, _) = Open();
        // A level of 30 is not among those offered, and below it 10 lines are not the 20 the game
        // plays. Both give the same message, unlike a lack of funds.
        Assert.Equal("dealer_invalid_request_error", Wire.Data(Assert.Single(other.OnModuleMessage(SlotWire.Spin(betPerLine: 30), 0))).GetProperty("message").GetString());
        Assert.Equal("dealer_invalid_request_error", Wire.Data(Assert.Single(other.OnModuleMessage(SlotWire.Spin(lines: 10), 0))).GetProperty("message").GetString());
        Assert.Equal(DemoWallet.DefaultStartBalance, other.Wallet.Balance);
    }

    [Theory]
    [InlineData(13, 420, 6)]
    [InlineData(0, 100, 2)]
    [InlineData(1, 0, 0)]
    [InlineData(680, 5000, 1)]
    public void The_readme_seeds_open_with_their_first_spin(long seed, long win, int lines)
    {
        var (relay, _) = Open(seed: seed);
        var answer = Ask(relay, SlotWire.Spin());
        // These are line wins as Read gives them, so a jackpot on the same spin would not show in
        // the number.
        Assert.Equal((win, lines), (SlotWire.Read(answer).Win, SlotWire.Lines(answer).GetArrayLength()));
    }
}
