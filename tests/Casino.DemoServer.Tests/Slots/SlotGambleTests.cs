/*
 * Plays a slot session against its own wallet and follows won spins through the gamble that may
 * come after them. Ask sends one request and insists on a single answer, and WinASpin uses it to
 * spin until a win is held. From there a test opens a card or ladder gamble, steps it by sending
 * the current stake back, and ends it by a loss, the top or a payout. A held win stays out of the
 * wallet until it is paid. The test framework makes a new instance for each case, so wallet,
 * session and clock start afresh.
 */
using System.Text.Json;
using Casino.DemoServer.Slots;

namespace Casino.DemoServer.Tests.Slots;

/// <summary>The stand-in slot server's gambles: a won spin held back, card and ladder steps, half collects, collects and refusals.</summary>
public sealed class SlotGambleTests
{
    private const long Start = 500_000;

    private readonly DemoWallet _wallet = new(Start);
    private readonly SlotMachineSession _session;
    private double _now;

    public SlotGambleTests()
    {
        _session = new SlotMachineSession("nyrastormhorn", SlotData.Default.TitleOf("nyrastormhorn")!, [20, 40, 100], 20, _wallet, 3);
        _session.Open(0);
        // Drains whatever opening the game queued, so that the first Ask finds its own answer
        // alone.
        _session.Poll(0);
    }

    /// <summary>
    /// A spin costs 100 in all: the wallet checks below see 100 leave, not 100 for each of the 20
    /// lines.
    /// </summary>
    private static string Spin(bool gamble = true, bool auto = false) =>
        Wire.Request("NewSpinRequest", "{\"betPerLine\":100,\"noOfLines\":20,\"extendedAttributes\":{\"GM\":\"" + (gamble ? "True" : "False") + "\"},\"isAutoSpin\":" + (auto ? "true" : "false") + "}");

    /// <summary>
    /// Collect 0 opens or steps a gamble, 1 takes the whole win and 2 takes part of it. A card
    /// gamble is opened in round 0 without a card, and later rounds carry the guessed colour, 1 or
    /// 2.
    /// </summary>
    private static string Gamble(long amount, int type, int collect = 0, int card = 0, int round = 0) =>
        Wire.Request("GambleRequest", $"{{\"selectedCard\":{card},\"gambleAmount\":{amount},\"gambleType\":{type},\"collectType\":{collect},\"gambleRound\":{round},\"isAutoSpin\":false}}");

    /// <summary>
    /// Time only goes forward: a request sent at _now is polled at _now + 1, which is also the time
    /// of the next request.
    /// </summary>
    private JsonElement Ask(string request)
    {
        _now += 1;
        _session.Receive(request, _now);
        return Wire.Data(Assert.Single(_session.Poll(_now + 1)));
    }

    private string AskType(string request)
    {
        _now += 1;
        _session.Receive(request, _now);
        return Wire.TypeOf(Assert.Single(_session.Poll(_now + 1)));
    }

    /// <summary>Spins with the gamble on until one wins; returns the held win.</summary>
    private long WinASpin()
    {
        for (var i = 0; i < 200; i++)
        {
            var before = _wallet.Balance;
            var answer = Ask(Spin());
            var win = answer.GetProperty("SlotGameResult").GetProperty("totalSlotWinAmount").GetInt64();
            if (win == 0)
            {
                Assert.Equal(before - 100, answer.GetProperty("GameOver").GetProperty("tableBalance").GetInt64());
                continue;
            }

            Assert.False(answer.TryGetProperty("GameOver", out _));
            var details = answer.GetProperty("GambleDetails");
            Assert.True(details.GetProperty("isGambleEnabled").GetBoolean());
            Assert.Equal(win, details.GetProperty("slotWin").GetInt64());
            // The stake has left but the win has not come in, and the missing GameOver tells that
            // the round is still open.
            Assert.Equal(before - 100, _wallet.Balance);
            Assert.True(_session.IsGambleOpen);
            return win;
        }

        throw new Xunit.Sdk.XunitException("No win in 200 spins.");
    }

    private static JsonElement Result(JsonElement data) => data.GetProperty("GambleResponse");

    private static JsonElement Attributes(JsonElement data) => Result(data).GetProperty("extendedAttributes");

    /// <summary>
    /// Collecting needs no opened gamble: collect 1 in round 0 goes straight from the held win to
    /// the payout.
    /// </summary>
    [Fact]
    public void A_won_spin_is_held_for_its_gamble_and_a_collect_credits_it_with_the_game_over()
    {
        var win = WinASpin();
        var held = _wallet.Balance;
        var answer = Ask(Gamble(win, SlotMachineSession.CardGamble, collect: 1));
        Assert.Equal((held + win, win), (answer.GetProperty("GameOver").GetProperty("tableBalance").GetInt64(), answer.GetProperty("GameOver").GetProperty("totalWin").GetInt64()));
        Assert.Equal(held + win, _wallet.Balance);
        Assert.False(_session.IsGambleOpen);
    }

    /// <summary>
    /// The gamble flag alone does not hold a win back: an auto spin is paid at once even with the
    /// flag on.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void With_the_gamble_off_or_in_auto_play_a_win_is_paid_at_once(bool gamble, bool auto)
    {
        for (var i = 0; i < 100; i++)
        {
            var before = _wallet.Balance;
            var answer = Ask(Spin(gamble, auto));
            var win = answer.GetProperty("SlotGameResult").GetProperty("totalSlotWinAmount").GetInt64();
            Assert.Equal(before - 100 + win, answer.GetProperty("GameOver").GetProperty("tableBalance").GetInt64());
            Assert.False(answer.TryGetProperty("GambleDetails", out _));
            Assert.False(_session.IsGambleOpen);
        }
    }

    /// <summary>
    /// Four right colours in a row reach the cap: a win of 50 goes 100, 200, 400, 800, and at 16 *
    /// 50 the gamble ends and pays by itself. After a wrong colour the wallet stays at the balance
    /// it had while the win was held, so only the win is lost.
    /// </summary>
    [Fact]
    public void Card_rounds_double_a_right_colour_end_a_wrong_one_at_nothing_and_stop_at_the_cap()
    {
        int[] drawn = [0, 0, 0];
        var capped = 0;
        for (var gamble = 0; gamble < 120; gamble++)
        {
            var win = WinASpin();
            var held = _wallet.Balance;
            var opened = Ask(Gamble(win, SlotMachineSession.CardGamble));
            Assert.Equal((win, win * 2, 16 * win), (Result(opened).GetProperty("winAmount").GetInt64(), Result(opened).GetProperty("gambleAmount").GetInt64(), Attributes(opened).GetProperty("CappedValue").GetInt64()));
            Assert.InRange(Result(opened).GetProperty("previousCards").GetArrayLength(), 0, 5);
            var stake = win;
            for (var round = 1; ; round++)
            {
                // Guesses 2 in odd rounds and 1 in even ones, so both colours are played against
                // the draws.
                var guess = (round % 2) + 1;
                var answer = Ask(Gamble(stake, SlotMachineSession.CardGamble, card: guess, round: round));
                var colour = Result(answer).GetProperty("resultCard").GetInt32();
                drawn[colour]++;
                Assert.Equal(colour, Result(answer).GetProperty("previousCards").EnumerateArray().Last().GetInt32());
                if (colour != guess)
                {
                    Assert.Equal(0, Result(answer).GetProperty("winAmount").GetInt64());
                    Assert.Equal((held, 0L), (answer.GetProperty("GameOver").GetProperty("tableBalance").GetInt64(), answer.GetProperty("GameOver").GetProperty("totalWin").GetInt64()));
                    break;
                }

                stake *= 2;
                Assert.Equal(stake, Result(answer).GetProperty("winAmount").GetInt64());
                if (stake == 16 * win)
                {
                    capped++;
                    Assert.Equal(held + stake, answer.GetProperty("GameOver").GetProperty("tableBalance").GetInt64());
                    break;
                }

                Assert.False(answer.TryGetProperty("GameOver", out _));
            }

            Assert.False(_session.IsGambleOpen);
        }

        // About half of the draws red: 26 of 52 cards.
        Assert.InRange(drawn[1] / (double)(drawn[1] + drawn[2]), 0.4, 0.6);
        Assert.True(capped > 0, "no gamble reached the cap");
    }

    /// <summary>
    /// Half is rounded down and the rest stays at stake: a win of 75 credits 37 now and leaves 38.
    /// The closing GameOver still reports the whole 75 as its total win, both parts together.
    /// </summary>
    [Fact]
    public void The_card_half_collect_credits_half_at_once_and_the_collect_the_rest()
    {
        var win = WinASpin();
        var held = _wallet.Balance;
        var opened = Ask(Gamble(win, SlotMachineSession.CardGamble));
        Assert.Equal(win >= 2, Attributes(opened).GetProperty("isHalfCollectEnabled").GetBoolean());
        var half = Ask(Gamble(win, SlotMachineSession.CardGamble, collect: 2, round: 1));
        var rest = win - (win / 2);
        Assert.Equal((rest, win / 2), (Result(half).GetProperty("winAmount").GetInt64(), Attributes(half).GetProperty("halfCollectedValue").GetInt64()));
        Assert.Equal(held + (win / 2), _wallet.Balance);
        var collected = Ask(Gamble(rest, SlotMachineSession.CardGamble, collect: 1, round: 1));
        Assert.Equal((held + win, win), (collected.GetProperty("GameOver").GetProperty("tableBalance").GetInt64(), collected.GetProperty("GameOver").GetProperty("totalWin").GetInt64()));
    }

    /// <summary>
    /// Rungs 0 to 8 hold 0, 1, 2, 4, 8, 16, mystery, 32 and 64 times the win, and play starts on
    /// rung 1. An ordinary step climbs one rung or ends at nothing. Rung 6 has no amount of its
    /// own: it reports -1, cannot be collected, and its next step can jump to rung 3, 4, 5, 7 or 8.
    /// </summary>
    [Fact]
    public void Ladder_steps_climb_a_rung_or_fall_to_nothing_the_mystery_rung_only_gambles_and_the_top_ends_it()
    {
        var seen = new HashSet<string>();
        for (var gamble = 0; gamble < 150 && seen.Count < 4; gamble++)
        {
            var win = WinASpin();
            var held = _wallet.Balance;
            var opened = Ask(Gamble(win, SlotMachineSession.LadderGamble));
            var a = Attributes(opened);
            Assert.Equal(string.Join(",", new long[] { 0, 1, 2, 4, 8, 16, -1, 32, 64 }.Select(m => m == -1 ? -1 : m * win)), a.GetProperty("Ladder_Values").GetString());
            Assert.Equal((1, 2, 0, 64 * win), (a.GetProperty("collect_Value").GetInt32(), a.GetProperty("win_Value").GetInt32(), a.GetProperty("loss_Value").GetInt32(), a.GetProperty("CappedValue").GetInt64()));
            var stake = win;
            var rung = 1;
            while (true)
            {
                // The amount sent must be the winAmount of the last answer, which is -1 while the
                // ladder stands on the mystery rung.
                var answer = Ask(Gamble(stake, SlotMachineSession.LadderGamble, round: 1));
                var at = Attributes(answer);
                stake = Result(answer).GetProperty("winAmount").GetInt64();
                if (answer.TryGetProperty("GameOver", out var over))
                {
                    Assert.True(stake == 0 || stake == 64 * win, "ended on " + stake);
                    Assert.Equal(held + stake, over.GetProperty("tableBalance").GetInt64());
                    seen.Add(stake == 0 ? "fell" : "top");
                    break;
                }

                // Here rung still holds the place before the step, since it is updated below. Rung
                // 8 is missing from the list because reaching it ends the gamble, which the
                // GameOver branch has already handled.
                if (rung == 6)
                {
                    seen.Add("mystery");
                    Assert.Contains(at.GetProperty("collect_Value").GetInt32(), new[] { 3, 4, 5, 7 });
                }
                else
                {
                    Assert.Equal(rung + 1, at.GetProperty("collect_Value").GetInt32());
                    seen.Add("climbed");
                }

                rung = at.GetProperty("collect_Value").GetInt32();
                if (rung == 6)
                {
                    Assert.True(at.GetProperty("isMystryEnabled").GetBoolean());
                    Assert.Equal(-1, stake);
                    Assert.Equal([3, 4, 5, 7, 8], Result(answer).GetProperty("previousCards").EnumerateArray().Select(static v => v.GetInt32()));
                    Assert.Equal("error", AskType(Gamble(-1, SlotMachineSession.LadderGamble, collect: 1)));
                }
                else
                {
                    // Up to rung 5 the factor is a power of two, so rung 4 gives 1 << 3 = 8 times
                    // the win. The mystery rung takes up a place without doubling, so rung 7 needs
                    // its own case: the shift would give 64 there instead of 32.
                    Assert.Equal(stake, rung switch { 7 => 32, 8 => 64, _ => 1 << (rung - 1) } * win);
                }
            }
        }

        // Reaching the top is not demanded, because a limited number of gambles need not get
        // there.
        Assert.Superset(new HashSet<string> { "fell", "climbed", "mystery" }, seen);
    }

    /// <summary>
    /// Where the card gamble halves the amount, the ladder moves one rung down and credits the
    /// difference: from rung 2 with 2 * win it goes to rung 1, pays win and keeps win at stake.
    /// Rung 1 has no paying rung below it, so a half collect there is an error.
    /// </summary>
    [Fact]
    public void The_ladder_half_collect_steps_one_rung_down_and_is_not_offered_on_the_start_rung()
    {
        var win = WinASpin();
        var held = _wallet.Balance;
        var opened = Ask(Gamble(win, SlotMachineSession.LadderGamble));
        Assert.False(Attributes(opened).GetProperty("isHalfCollectEnabled").GetBoolean());
        Assert.Equal("error", AskType(Gamble(win, SlotMachineSession.LadderGamble, collect: 2)));
        Assert.Equal(held, _wallet.Balance);

        // Climb until the ladder stands above its start, or start again after a fall.
        var stake = win;
        while (true)
        {
            var answer = Ask(Gamble(stake, SlotMachineSession.LadderGamble, round: 1));
            stake = Result(answer).GetProperty("winAmount").GetInt64();
            if (!answer.TryGetProperty("GameOver", out _))
            {
                break;
            }

            // The fall lost the earlier win, so a new one is spun, and held is read again because
            // the spins in between have changed the balance.
            win = WinASpin();
            held = _wallet.Balance;
            Ask(Gamble(win, SlotMachineSession.LadderGamble));
            stake = win;
        }

        Assert.Equal(2 * win, stake);
        var half = Ask(Gamble(stake, SlotMachineSession.LadderGamble, collect: 2));
        Assert.Equal((win, 1, win), (Result(half).GetProperty("winAmount").GetInt64(), Attributes(half).GetProperty("collect_Value").GetInt32(), Attributes(half).GetProperty("halfCollectedValue").GetInt64()));
        Assert.Equal(held + win, _wallet.Balance);
    }

    /// <summary>
    /// Without a held win nothing can be gambled. With one, the amount must equal it, the type must
    /// be known, and a colour may be named only after the gamble is open. Once open, a card round
    /// needs a colour, and the gamble cannot change over to the ladder.
    /// </summary>
    [Fact]
    public void Requests_that_do_not_fit_are_refused_and_change_neither_the_wallet_nor_the_gamble()
    {
        Assert.Equal("error", AskType(Gamble(100, SlotMachineSession.CardGamble)));
        var win = WinASpin();
        var held = _wallet.Balance;
        Assert.Equal("error", AskType(Gamble(win + 1, SlotMachineSession.CardGamble)));
        Assert.Equal("error", AskType(Gamble(win, SlotMachineSession.CardGamble, card: 1)));
        Assert.Equal("error", AskType(Gamble(win, 2)));
        Assert.Equal("error", AskType(Wire.Request("GambleRequest", "{\"selectedCard\":0}")));
        Ask(Gamble(win, SlotMachineSession.CardGamble));
        Assert.Equal("error", AskType(Gamble(win, SlotMachineSession.CardGamble, card: 0, round: 1)));
        Assert.Equal("error", AskType(Gamble(win, SlotMachineSession.LadderGamble, round: 1)));
        Assert.Equal((held, true, win), (_wallet.Balance, _session.IsGambleOpen, _session.GambleStake));
    }

    /// <summary>
    /// The next spin pays the held win as well as taking its own 100, and with its gamble off it
    /// credits its own win at once; hence the sum of held, win, -100 and won.
    /// </summary>
    [Fact]
    public void A_gamble_left_open_is_collected_by_the_next_spin_or_when_the_game_goes_away()
    {
        var win = WinASpin();
        var held = _wallet.Balance;
        var next = Ask(Spin(gamble: false));
        var won = next.GetProperty("SlotGameResult").GetProperty("totalSlotWinAmount").GetInt64();
        Assert.Equal(held + win - 100 + won, _wallet.Balance);

        win = WinASpin();
        held = _wallet.Balance;
        // Suspend pays the held win itself, without a request or a poll.
        _session.Suspend();
        Assert.Equal(held + win, _wallet.Balance);
        Assert.False(_session.IsGambleOpen);
    }
}
