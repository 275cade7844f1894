/*
 * Covers the text shown around a table: money amounts, limits received as doubles, a clock label
 * and the JSON of a server request. Amounts are whole hundredths, and a value outside the accepted
 * range is refused and logged while the label keeps its text. The clock test drives a settable
 * time source and steps the host once per expected update. The request test compares the exact
 * string, so key order and a null payload both count.
 */
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Module.Tests.Harness;
using Casino.Utilities;

namespace Casino.Module.Tests.games.shared;

public sealed class TableTextTests : ModuleHarness
{
    public TableTextTests()
        : base(loadStartScene: false)
    {
    }

    /// <summary>
    /// The full form groups thousands and has two decimals; the short form drops the separators and
    /// trailing zeros, so 50 reads $0.50 or $0.5.
    /// </summary>
    [Theory]
    [InlineData(125000, "$1,250.00", "$1250")]
    [InlineData(50, "$0.50", "$0.5")]
    [InlineData(0, "$0.00", "$0")]
    [InlineData(123456789, "$1,234,567.89", "$1234567.89")]
    public void Money_reads_the_symbol_and_the_amount_in_the_fixed_culture(long amount, string full, string shortForm)
    {
        var money = new MoneyText(new GameCurrencyDetails { symbol = "$" });
        Assert.Equal(full, money.Format(amount));
        Assert.Equal(shortForm, money.Short(amount));
        Assert.Equal("€1.00", new MoneyText(new GameCurrencyDetails { symbol = "€" }).Format(100));
        // A null symbol falls back to the dollar sign.
        Assert.Equal("$1.00", new MoneyText(new GameCurrencyDetails { symbol = null }).Format(100));
    }

    [Fact]
    public void A_money_label_refuses_a_negative_or_out_of_range_amount_and_keeps_its_text()
    {
        var label = new SceneObject("Balance").AddComponent<Label>();
        var money = new MoneyText();
        // Holds the last amount put on the label, passed by reference; a refused amount must leave
        // it at 500 so that it still agrees with the text.
        long? shown = null;
        Assert.True(money.Show(label, 500, ref shown));
        Assert.Equal("$5.00", label.Text);

        Assert.False(money.Show(label, -1, ref shown));
        Assert.False(money.Show(label, Hundredths.MaxAmount + 1, ref shown));
        Assert.Equal("$5.00", label.Text);
        Assert.Equal(500, shown);
        Assert.Equal(2, Errors.Count());
    }

    /// <summary>
    /// A half rounds up, so 250.5 gives 251 where rounding to even would give 250. Negative, NaN
    /// and oversized values return false with an amount of 0.
    /// </summary>
    [Theory]
    [InlineData(250.5, true, 251L)]
    [InlineData(250.4, true, 250L)]
    [InlineData(50000.0, true, 50000L)]
    [InlineData(-1.0, false, 0L)]
    [InlineData(double.NaN, false, 0L)]
    [InlineData(1e300, false, 0L)]
    public void Limits_from_the_wire_round_fractions_and_refuse_the_rest(double wire, bool accepted, long expected)
    {
        Assert.Equal(accepted, Hundredths.TryRounded(wire, "limit", out var amount));
        Assert.Equal(expected, amount);
        // Errors are counted before TryWhole runs below, so its own refusals cannot enter this
        // count.
        Assert.Equal(accepted ? 0 : 1, Errors.Count());
        // TryWhole takes only values that have no fraction and are in range: 50000.0 passes, 250.4
        // does not, and NaN fails because it never equals itself.
        Assert.Equal(wire == Math.Floor(wire) && accepted, Hundredths.TryWhole(wire, "amount", out _));
    }

    [Fact]
    public void The_clock_shows_the_time_source_in_its_pattern_and_follows_it()
    {
        var time = new StillClock(new DateTimeOffset(2024, 3, 9, 21, 5, 7, TimeSpan.Zero));
        var holder = new SceneObject("Clock");
        var label = holder.AddComponent<Label>();
        var clock = holder.AddComponent<ClockLabel>();
        clock.TimeSource = time;
        Host.Step();
        Assert.Equal("21:05", label.Text);

        // A second that does not change what is shown leaves the text as it was.
        var shown = label.Text;
        time.Now = time.Now.AddSeconds(1);
        Host.Step();
        // Compares references, so replacing the text with an equal new string would fail; 21:05:07
        // and 21:05:08 both show 21:05.
        Assert.Same(shown, label.Text);

        clock.format = "HH:mm:ss";
        time.Now = time.Now.AddSeconds(1);
        Host.Step();
        Assert.Equal("21:05:09", label.Text);

        // An unusable pattern is logged, keeps the last good text and sets the format to HH:mm,
        // not to the HH:mm:ss used just before.
        clock.format = "not {a} pattern %";
        Host.Step();
        Assert.Equal("21:05:09", label.Text);
        Assert.Single(Errors);
        Assert.Equal("HH:mm", clock.format);
    }

    [Fact]
    public void A_game_server_request_keeps_the_wire_key_order()
    {
        var data = new OrderedDictionary<string, object?> { ["requestName"] = "FeatureRequest", ["itemNo"] = 2 };
        Assert.Equal(
            """{"type":"message","args":{"messageType":"ChooseYourLimits","data":{"requestName":"FeatureRequest","itemNo":2}}}""",
            GameServerRequest.Write("ChooseYourLimits", data));
        Assert.Equal("""{"type":"message","args":{"messageType":"ping","data":null}}""", GameServerRequest.Write("ping", null));
    }

    /// <summary>
    /// Time moves only when a test sets Now, and the local zone is fixed to UTC so the expected
    /// text does not depend on the machine's time zone.
    /// </summary>
    private sealed class StillClock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
