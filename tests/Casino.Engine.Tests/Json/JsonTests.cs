/*
 * Checks the engine's JSON reader and writer from both sides. Parsed text becomes ordered
 * dictionaries, lists, longs, doubles, strings, booleans and nulls, and serializing such a tree
 * has to give compact text in the same key order. Bad input is sent through the Try methods, which
 * report a message, and through Parse, which throws JsonFormatException. The tests share no state
 * of their own, so their order does not matter.
 */
using System.Text;
using Casino.Engine;

namespace Casino.Engine.Tests.Json;

using Json = Casino.Engine.Json;

public class JsonTests
{
    /// <summary>
    /// The result is compared character by character, so a new case must already be compact,
    /// without spaces between tokens.
    /// </summary>
    [Theory]
    [InlineData("""{"z":1,"a":{"y":[1,2.5,"x",true,false,null],"b":{}},"m":[],"k":-7}""")]
    [InlineData("""{"type":"message","args":{"gameName":"nyrablackjack","messageType":"deal","data":{"seats":[{"seat":1,"bet":500}]}}}""")]
    [InlineData("""[{"b":1,"a":2},[],"",0]""")]
    public void Round_trip_keeps_key_order_and_text(string text) => Assert.Equal(text, Json.Serialize(Json.Parse(text)));

    [Fact]
    public void Numbers_read_as_long_when_integral_text_else_double()
    {
        // The spelling decides the type, not the value: 1.0 and 1e2 are whole numbers but become
        // doubles. The last number is integral text too long for a long, so it falls back to the
        // nearest double.
        var values = (List<object?>)Json.Parse("[1,-9223372036854775808,1.0,1e2,0.25,123456789012345678901234567890]")!;
        Assert.Equal([typeof(long), typeof(long), typeof(double), typeof(double), typeof(double), typeof(double)], values.Select(v => v!.GetType()));
        Assert.Equal(long.MinValue, values[1]);
        Assert.Equal(1.2345678901234568E+29, values[5]);
    }

    [Fact]
    public void Duplicate_key_keeps_first_position_and_last_value()
    {
        var data = (OrderedDictionary<string, object?>)Json.Parse("""{"a":1,"b":2,"a":3}""")!;
        Assert.Equal(["a", "b"], data.Keys);
        Assert.Equal(3L, data["a"]);
    }

    [Fact]
    public void Writes_built_messages_compactly_in_insertion_order_with_standard_escaping()
    {
        // The values mix types on purpose: a float, an array and a plain dictionary must be
        // written as well as what the parser produces. NaN has no JSON form and comes out as null.
        var args = new OrderedDictionary<string, object?>
        {
            ["state"] = "quote\" back\\ line\n tab\t ctl\u0001 <&> € 日本",
            ["gameName"] = null,
            ["percent"] = 0,
            ["ratio"] = 0.5f,
            ["nan"] = double.NaN,
            ["flags"] = new[] { true, false },
            ["plain"] = new Dictionary<string, int> { ["x"] = 1 },
        };
        var message = new OrderedDictionary<string, object?> { ["type"] = "GameState", ["args"] = args };

        Assert.Equal(
            """{"type":"GameState","args":{"state":"quote\" back\\ line\n tab\t ctl\u0001 <&> € 日本","gameName":null,"percent":0,"ratio":0.5,"nan":null,"flags":[true,false],"plain":{"x":1}}}""",
            Json.Serialize(message));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("{\"a\":1")]
    [InlineData("{} x")]
    [InlineData("[1,]")]
    [InlineData("{'a':1}")]
    [InlineData("{\"a\":1 /* c */}")]
    [InlineData("nul")]
    [InlineData("1e400")]
    [InlineData("\"\\ud800\"x")]
    public void Invalid_text_is_a_clear_error_not_a_crash(string text)
    {
        Assert.False(Json.TryParse(text, out var value, out var error));
        Assert.Null(value);
        Assert.StartsWith("Invalid JSON", error);
        Assert.Throws<JsonFormatException>(() => Json.Parse(text));
    }

    [Fact]
    public void Depth_limit_is_enforced()
    {
        static string Nested(int depth) => new string('[', depth) + new string(']', depth);

        Assert.True(Json.TryParse(Nested(Json.MaxDepth), out _, out _));
        Assert.False(Json.TryParse(Nested(Json.MaxDepth + 1), out _, out var error));
        Assert.Contains("depth", error);
        // Far deeper input must also come back as an ordinary failure, not exhaust the stack.
        Assert.False(Json.TryParse(Nested(100_000), out _, out _));
    }

    [Fact]
    public void Invalid_utf8_is_an_error_and_a_byte_order_mark_is_skipped()
    {
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is not a continuation byte.
        byte[] bad = [(byte)'{', (byte)'"', (byte)'a', (byte)'"', (byte)':', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)'}'];
        Assert.False(Json.TryParse(bad, out _, out var error));
        Assert.StartsWith("Invalid JSON", error);

        var withMark = Encoding.UTF8.GetPreamble().Concat("{\"a\":1}"u8.ToArray()).ToArray();
        Assert.True(Json.TryParse(withMark, out var value, out _));
        Assert.Equal(1L, ((OrderedDictionary<string, object?>)value!)["a"]);
    }

    [Fact]
    public void TryParseObject_rejects_other_values()
    {
        Assert.True(Json.TryParseObject("{}", out _, out _));
        Assert.False(Json.TryParseObject("[]", out _, out var error));
        Assert.Equal("JSON text is not an object.", error);
    }

    [Fact]
    public void A_value_that_contains_itself_cannot_be_written()
    {
        var list = new List<object?>();
        list.Add(list);
        Assert.Throws<JsonFormatException>(() => Json.Serialize(list));

        // The writer is usable again afterwards.
        Assert.Equal("[1]", Json.Serialize(new List<object?> { 1L }));
    }
}
