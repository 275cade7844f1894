/*
 * Feeds broken, random and valid host messages to the bridge, once directly through
 * messageFromNative and once as raw bytes through the line reader used for stream input. The
 * generators at the end build the inputs from the seed messages, key names and group names, and
 * share one random source. Inputs are checked for what must hold whatever they contain: no
 * exception escapes, the manager survives, and answers are of known types. Both fuzz tests finish
 * with AssertStillWorking, which sends one valid message and expects it to arrive intact.
 */
using System.Text;
using Casino.Desktop.Hosts;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>Thousands of random and mutated host messages: nothing escapes and the entry keeps working.</summary>
public sealed class MessageEntryFuzzTests : BridgeFixture
{
    /// <summary>
    /// Valid messages covering each group in Groups except "other". They are sent as they are and
    /// also serve as raw material for Truncate and Mutate, so a new message type is fuzzed well
    /// only when it is added here and to Groups.
    /// </summary>
    private static readonly string[] Seeds =
    [
        """{"type":"message","args":{"gameName":"nyrablackjack","messageType":"deal","data":{"seats":[{"seat":1,"bet":500}]}}}""",
        """{"type":"message","args":{"messageType":"error","data":{"errorTitle":"T","message":"K","actions":{"Close":1,"Retry":"3"},"amountObj":[150]}}}""",
        """{"type":"message","args":{"messageType":"bonusFreespinResponse","data":{"spins":5}}}""",
        """{"type":"message","args":{"messageType":"BetLimitResponse","data":{"limits":[1,2,3]}}}""",
        """{"type":"cloudFrontDetails","args":{"cloudFrontJsonUrl":"https://cdn.test","cloudFrontJsonFileName":"m.json","cloudFrontJsonVersionId":"v1","trackingInformation":{"Cookie":"a=b"}}}""",
        """{"type":"gameAvailable","args":{"gameName":"nyrastormhorn","cloudFrontBaseUrl":"https://cdn.test","brandID":"KOTR"}}""",
        """{"type":"loadGame","args":{"gameName":"nyrastormhorn","defaultBetIndex":1,"positionalParamters":[10,20],"gameCurrencyDetails":{"symbol":"$","defaultFractionDigits":2}}}""",
        """{"type":"localizationInfo","args":{"language":"DE"}}""",
        """{"type":"setAndroidOrientation","args":{"orientation":"2"}}""",
        """{"type":"slidersWindowOpen","args":{}}""",
        """{"type":"slidersWindowClose","args":{}}""",
        """{"type":"unloadGame","args":{"gameName":"nyrastormhorn"}}""",
        """{"type":"unityClose","args":{}}""",
    ];

    private static readonly string[] Keys = ["type", "args", "messageType", "gameName", "data", "orientation", "language", "trackingInformation", "actions", "cloudFrontJsonUrl", "cloudFrontJsonVersionId", "x"];
    private static readonly string[] Groups = ["message", "cloudFrontDetails", "gameAvailable", "loadGame", "localizationInfo", "setAndroidOrientation", "slidersWindowOpen", "slidersWindowClose", "unloadGame", "unityClose", "other"];

    /// <summary>
    /// The fixed seed makes a failing run repeatable. Each draw moves the sequence on, so adding or
    /// removing one anywhere changes all the inputs after it.
    /// </summary>
    private readonly Random _random = new(20240611);
    private int _raised;

    public MessageEntryFuzzTests()
    {
        // Drops the start-up "initialised" message, which is not among the answers accepted later.
        Channel.Clear();
        GameManager.OnServerMessageReceived += (group, total, _, data) =>
        {
            Assert.NotNull(group);
            Assert.NotNull(total);
            Assert.NotNull(data);
            // Counted after the null checks, so an event with a missing argument does not add to
            // the total.
            _raised++;
        };
    }

    [Fact]
    public void Random_and_mutated_messages_never_escape_and_leave_the_entry_working()
    {
        for (var i = 0; i < 6000; i++)
        {
            // The six kinds take turns, which gives 1,000 messages of each; the last kind sends
            // seeds unchanged, so damaged and valid messages are mixed.
            var text = (i % 6) switch
            {
                0 => Truncate(Pick(Seeds)),
                1 => Mutate(Pick(Seeds)),
                2 => Json.Serialize(RandomEnvelope()),
                3 => Nest(_random.Next(1, 2000)),
                4 => RandomText(),
                _ => Pick(Seeds),
            };

            // The log length before the call is the index of the first entry the call adds. When
            // the header part of the message is still intact, that entry must exist and must not
            // show the cookie value.
            var logged = Logged().Count;
            Manager.messageFromNative(text);
            if (text.Contains("\"trackingInformation\":{\"Cookie\"", StringComparison.Ordinal))
            {
                Assert.DoesNotContain("a=b", Logged()[logged].Text, StringComparison.Ordinal);
            }

            Assert.True(Manager.IsAlive());
            Assert.NotNull(Manager.bonusFreeSpinsData);
            Assert.NotNull(Manager.CloudFrontHeader);
        }

        // Guards against an empty success: if almost all inputs were turned away early, the checks
        // in the event handler would prove little.
        Assert.True(_raised > 500, "only " + _raised + " messages reached the event");

        // The consumed groups answer with their own status messages, and with nothing else.
        string[] answers = ["gameAvailable", "unityOpen", "gameLoading", "gameUnloaded", "unityClose"];
        foreach (var sent in Channel.Sent)
        {
            var envelope = Assert.IsType<OrderedDictionary<string, object?>>(Json.Parse(sent));
            Assert.Contains(Assert.IsType<string>(envelope["type"]), answers);
        }

        // No game may be offered during the run, whatever the message claimed.
        Assert.DoesNotContain(Channel.Sent, m => m.Contains("\"status\":true", StringComparison.Ordinal) && m.Contains("gameAvailable", StringComparison.Ordinal));
        AssertStillWorking();
    }

    [Fact]
    public void Random_bytes_through_the_line_reader_are_split_checked_and_never_escape()
    {
        var bytes = new List<byte>();
        for (var i = 0; i < 3000; i++)
        {
            // Truncate is not used here because it can return an empty text, and a blank line
            // would be neither delivered nor dropped, which breaks the sum checked below. Mutate
            // keeps the length and never inserts a line break, so each entry stays exactly one
            // line.
            var line = Encoding.UTF8.GetBytes(i % 3 == 0 ? Mutate(Pick(Seeds)) : Pick(Seeds));
            if (i % 4 == 1)
            {
                // Bytes that are never valid UTF-8, or a sequence cut short.
                line[_random.Next(line.Length)] = (byte)(i % 8 == 1 ? 0xFF : 0xC3);
            }

            bytes.AddRange(line);
            // Both kinds of line break occur, and the callback checks that neither leaves a trace
            // in the text.
            bytes.AddRange(i % 5 == 0 ? "\r\n"u8.ToArray() : "\n"u8.ToArray());
        }

        var delivered = 0;
        var lines = new HostLineReader(new MemoryStream([.. bytes])).ReadAll(text =>
        {
            delivered++;
            Assert.DoesNotContain('\n', text);
            Assert.False(text.EndsWith('\r'));
            StdioHost.Deliver(text);
        });

        Assert.Equal(3000, lines);
        var dropped = Logged().Count(e => e.Text.Contains("is not valid UTF-8; dropped", StringComparison.Ordinal));
        // The 0xFF lines alone number 3,000 / 8 = 375, which is why more than 300 drops can be
        // demanded.
        Assert.True(dropped > 300, "only " + dropped + " lines dropped as not UTF-8");
        Assert.Equal(3000, delivered + dropped);
        AssertStillWorking();
    }

    [Fact]
    public void Line_reader_takes_a_last_line_without_break_and_skips_blank_and_overlong_lines()
    {
        // Five lines: an empty one, one of spaces, the object, one a single byte over the limit,
        // and "last" without a break. The returned count includes the skipped lines, so it is 5
        // although two are delivered.
        var input = new MemoryStream([.. "\n  \n{\"a\":1}\r\n"u8, .. new byte[HostLineReader.MaxLineBytes + 1], .. "\nlast"u8]);
        var seen = new List<string>();
        Assert.Equal(5, new HostLineReader(input).ReadAll(seen.Add));
        Assert.Equal(["{\"a\":1}", "last"], seen);
        Assert.Contains(Logged(), e => e.Text.Contains("line 4 is longer than", StringComparison.Ordinal));
    }

    private void AssertStillWorking()
    {
        // Recording starts only now, on an emptied list, so the single call found can only come
        // from the message sent here.
        Calls.Clear();
        RecordEvents();
        Manager.messageFromNative("""{"type":"message","args":{"gameName":"nyrablackjack","messageType":"deal","data":{}}}""");
        Assert.Equal("nyrablackjack", Manager.gameName);
        Assert.Equal("""event message|deal|{"gameName":"nyrablackjack","messageType":"deal","data":{}}""", Assert.Single(Calls));
        Assert.Same(Manager, GameManager.instance);
    }

    private T Pick<T>(T[] items) => items[_random.Next(items.Length)];

    /// <summary>
    /// The upper bound is exclusive, so the result is always shorter than the input and may be
    /// empty.
    /// </summary>
    private string Truncate(string text) => text[.._random.Next(text.Length)];

    private string Mutate(string text)
    {
        var chars = text.ToCharArray();
        // Replaces one to three characters. A position may be hit twice or receive the character
        // it already had, so some results are still valid JSON.
        for (var n = _random.Next(1, 4); n > 0; n--)
        {
            chars[_random.Next(chars.Length)] = Pick(['"', '{', '}', '[', ']', ',', ':', '\\', '0', 'e', '-', '\u0000', '\ud800', 'é']);
        }

        return new string(chars);
    }

    /// <summary>
    /// Valid JSON, but the root is an array rather than a message object; it tests deep nesting of
    /// up to 1,999 levels.
    /// </summary>
    private static string Nest(int depth) => new string('[', depth) + "{\"type\":\"message\"}" + new string(']', depth);

    private string RandomText()
    {
        var chars = new char[_random.Next(0, 64)];
        for (var i = 0; i < chars.Length; i++)
        {
            // The range takes in control characters and stops well below the surrogates, so lone
            // surrogates come from Mutate alone.
            chars[i] = (char)_random.Next(0, 0x3000);
        }

        return new string(chars);
    }

    private OrderedDictionary<string, object?> RandomEnvelope()
    {
        var args = RandomObject(3);
        if (_random.Next(3) > 0)
        {
            // Overwrites any messageType that RandomObject happened to produce. Two times in three
            // a value is set here, and it in turn is a known name at least two times in three.
            args["messageType"] = RandomValue(1, Pick(["deal", "error", "bonusFreespinResponse", "BetLimitResponse"]));
        }

        var envelope = new OrderedDictionary<string, object?> { ["type"] = RandomValue(1, Pick(Groups)) };
        if (_random.Next(6) > 0)
        {
            // One envelope in six has no args at all, and one in eight of the others carries an
            // arbitrary value in their place.
            envelope["args"] = _random.Next(8) > 0 ? args : RandomValue(1, null);
        }

        return envelope;
    }

    private OrderedDictionary<string, object?> RandomObject(int depth)
    {
        var result = new OrderedDictionary<string, object?>();
        for (var n = _random.Next(0, 5); n > 0; n--)
        {
            // A key drawn twice overwrites its earlier value, so the object can have fewer entries
            // than there were rounds.
            result[Pick(Keys)] = RandomValue(depth - 1, null);
        }

        return result;
    }

    private object? RandomValue(int depth, string? likely)
    {
        if (likely is not null && _random.Next(3) > 0)
        {
            return likely;
        }

        // Objects and lists are the last two choices and are open only while depth is above zero.
        // Each level passes on a smaller depth, so the recursion ends: RandomObject(3) holds
        // values of depth 2, then 1, then 0, where only plain values remain.
        return _random.Next(depth > 0 ? 10 : 8) switch
        {
            0 => null,
            1 => _random.Next(2) == 0,
            2 => (long)_random.Next(-5, 5),
            3 => long.MaxValue,
            4 => _random.NextDouble() * 1e300,
            5 => Pick(["", "2", "x", "nyrablackjack", "1.5"]),
            6 => 2.0,
            7 => "trackingInformation",
            8 => RandomObject(depth),
            _ => Enumerable.Range(0, _random.Next(4)).Select(_ => RandomValue(depth - 1, null)).ToList(),
        };
    }
}
