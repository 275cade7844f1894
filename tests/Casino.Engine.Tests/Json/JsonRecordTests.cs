/*
 * Checks JsonRecord, which maps JSON objects onto the public fields and settable properties of
 * plain classes and back. Sample holds one member for each supported kind of type, and the theory
 * feeds it one small document at a time and compares a single member. The other tests cover the
 * order of writing, a round trip, and filling a record that already has values. Values are
 * compared as JSON text, which spares the records any equality of their own.
 */
using Casino.Engine;

namespace Casino.Engine.Tests.Json;

using Json = Casino.Engine.Json;

public class JsonRecordTests
{
    public enum Mood
    {
        Calm,
        Excited,
    }

    public class BaseRecord
    {
        public string kind = "base";
    }

    /// <summary>
    /// The initial values mostly differ from the type's defaults, so a member that was left alone
    /// can be told from one that was reset: count stays 7 rather than 0.
    /// </summary>
    public sealed class Sample : BaseRecord
    {
        public int count = 7;
        public long amount = 8;
        public float ratio = 0.5f;
        public double share = 1.5;
        public bool flag = true;
        public string? name = "initial";
        public List<int> levels = [1];
        public int[] codes = [9];
        public List<string> tags = ["t"];
        public Inner inner = new();
        public List<Inner> items = [];
        public OrderedDictionary<string, object?> extra = new();
        public Dictionary<string, object?> plain = new();
        public Dictionary<string, long> totals = new();
        public Mood mood = Mood.Calm;
        public int? maybe = 3;
        public object? raw;
        /// <summary>
        /// Written out like the other fields but not filled from JSON, because it is readonly.
        /// </summary>
        public readonly int fixedValue = 1;

        public string Title { get; set; } = "title";

        /// <summary>
        /// Has no setter, so it is neither read nor written.
        /// </summary>
        public int Computed => count * 2;
    }

    /// <summary>
    /// The label's initial value shows that nested records and list items also keep what the JSON
    /// leaves out: {"id":1} reads as id 1 with label "in".
    /// </summary>
    public sealed class Inner
    {
        public int id;
        public string label = "in";
    }

    /// <summary>
    /// A value of the wrong type leaves the member as it was: "5" does not become a number, while
    /// 5.0 counts as 5 because nothing is lost. 3000000000 is too large for an int. Null is taken
    /// by reference and nullable members but ignored by count. One bad element rejects a whole
    /// list, so items stays empty, whereas a nested record skips just the bad field.
    /// 9007199254740993 is 2^53 + 1, which a double cannot hold, so it must be read as an integer.
    /// </summary>
    [Theory]
    [InlineData("{}", "count", "7")]
    [InlineData("""{"count":5}""", "count", "5")]
    [InlineData("""{"count":"5"}""", "count", "7")]
    [InlineData("""{"count":5.0}""", "count", "5")]
    [InlineData("""{"count":5.5}""", "count", "7")]
    [InlineData("""{"count":3000000000}""", "count", "7")]
    [InlineData("""{"count":null}""", "count", "7")]
    [InlineData("""{"count":true}""", "count", "7")]
    [InlineData("""{"Count":5}""", "count", "7")]
    [InlineData("""{"amount":9007199254740993}""", "amount", "9007199254740993")]
    [InlineData("""{"amount":"9"}""", "amount", "8")]
    [InlineData("""{"ratio":2}""", "ratio", "2")]
    [InlineData("""{"ratio":0.25}""", "ratio", "0.25")]
    [InlineData("""{"ratio":"0.25"}""", "ratio", "0.5")]
    [InlineData("""{"share":3}""", "share", "3")]
    [InlineData("""{"flag":0}""", "flag", "true")]
    [InlineData("""{"flag":false}""", "flag", "false")]
    [InlineData("""{"name":5}""", "name", "\"initial\"")]
    [InlineData("""{"name":{}}""", "name", "\"initial\"")]
    [InlineData("""{"name":null}""", "name", "null")]
    [InlineData("""{"name":"x"}""", "name", "\"x\"")]
    [InlineData("""{"kind":"derived"}""", "kind", "\"derived\"")]
    [InlineData("""{"levels":[1,2,3]}""", "levels", "[1,2,3]")]
    [InlineData("""{"levels":[1,"2"]}""", "levels", "[1]")]
    [InlineData("""{"levels":[1,null]}""", "levels", "[1]")]
    [InlineData("""{"levels":{}}""", "levels", "[1]")]
    [InlineData("""{"levels":null}""", "levels", "null")]
    [InlineData("""{"codes":[4,5.0]}""", "codes", "[4,5]")]
    [InlineData("""{"tags":["a",null]}""", "tags", "[\"a\",null]")]
    [InlineData("""{"inner":{"id":2}}""", "inner", """{"id":2,"label":"in"}""")]
    [InlineData("""{"inner":{"id":"2","label":"x"}}""", "inner", """{"id":0,"label":"x"}""")]
    [InlineData("""{"inner":"x"}""", "inner", """{"id":0,"label":"in"}""")]
    [InlineData("""{"inner":[]}""", "inner", """{"id":0,"label":"in"}""")]
    [InlineData("""{"items":[{"id":1},{"id":2,"label":"b"}]}""", "items", """[{"id":1,"label":"in"},{"id":2,"label":"b"}]""")]
    [InlineData("""{"items":[{"id":1},3]}""", "items", "[]")]
    [InlineData("""{"extra":{"k":[1],"a":null}}""", "extra", """{"k":[1],"a":null}""")]
    [InlineData("""{"extra":[]}""", "extra", "{}")]
    [InlineData("""{"plain":{"k":1}}""", "plain", """{"k":1}""")]
    [InlineData("""{"totals":{"k":1,"j":2}}""", "totals", """{"k":1,"j":2}""")]
    [InlineData("""{"totals":{"k":"1"}}""", "totals", "{}")]
    [InlineData("""{"mood":1}""", "mood", "1")]
    [InlineData("""{"mood":"Excited"}""", "mood", "0")]
    [InlineData("""{"maybe":null}""", "maybe", "null")]
    [InlineData("""{"maybe":4}""", "maybe", "4")]
    [InlineData("""{"raw":{"any":[true]}}""", "raw", """{"any":[true]}""")]
    [InlineData("""{"fixedValue":5}""", "fixedValue", "1")]
    [InlineData("""{"Title":"new"}""", "Title", "\"new\"")]
    [InlineData("""{"Computed":1}""", "count", "7")]
    [InlineData("""{"unknown":1,"count":2}""", "count", "2")]
    public void Fills_fields_by_exact_name_and_type(string json, string member, string expected)
    {
        var record = JsonRecord.FromJson<Sample>(json);
        // A field holding null falls through to the property lookup, which finds nothing under
        // that name and gives null as well, so the expected text "null" still works.
        var value = typeof(Sample).GetField(member)?.GetValue(record) ?? typeof(Sample).GetProperty(member)?.GetValue(record);
        Assert.Equal(expected, Json.Serialize(value));
    }

    [Fact]
    public void Writes_records_base_first_then_fields_then_properties_in_declaration_order()
    {
        // The null name must be written as null rather than left out. The enum appears as its
        // number, and the base class's kind comes before the class's own fields.
        var record = new Sample { name = null };
        record.items.Add(new Inner { id = 4 });
        Assert.Equal(
            """{"kind":"base","count":7,"amount":8,"ratio":0.5,"share":1.5,"flag":true,"name":null,"levels":[1],"codes":[9],"tags":["t"],"inner":{"id":0,"label":"in"},"items":[{"id":4,"label":"in"}],"extra":{},"plain":{},"totals":{},"mood":0,"maybe":3,"raw":null,"fixedValue":1,"Title":"title"}""",
            JsonRecord.ToJson(record));
    }

    [Fact]
    public void Written_record_reads_back_equal()
    {
        // Picks values that are easily damaged on the way: the largest long, a float without an
        // exact binary form, a small exponent, and a string with an accent and a quote.
        var record = new Sample { count = -3, amount = long.MaxValue, ratio = 0.1f, share = 1e-7, name = "é\"", mood = Mood.Excited, maybe = null, Title = "T" };
        record.items.Add(new Inner { id = 1, label = "x" });
        // Has b before a, so a writer or reader that sorted keys would change the order.
        record.extra["nested"] = new OrderedDictionary<string, object?> { ["b"] = 1L, ["a"] = "2" };

        var text = JsonRecord.ToJson(record);
        // Compares the two texts, which covers each written member at once.
        Assert.Equal(text, JsonRecord.ToJson(JsonRecord.FromJson<Sample>(text)));
    }

    [Fact]
    public void Populating_keeps_the_values_of_absent_keys_and_null_data_changes_nothing()
    {
        var record = new Sample { count = 1, name = "kept" };
        // Null data is accepted and leaves the record untouched, so count is still 1 before the
        // next line sets it to 2.
        JsonRecord.Populate(record, null);
        JsonRecord.Populate(record, (OrderedDictionary<string, object?>)Json.Parse("""{"count":2}""")!);
        Assert.Equal((2, "kept"), (record.count, record.name));
        // A root that is not an object, or text that breaks off, throws. Only wrong values inside
        // a valid object are passed over quietly.
        Assert.Throws<JsonFormatException>(() => JsonRecord.FromJson<Sample>("[1]"));
        Assert.Throws<JsonFormatException>(() => JsonRecord.FromJson<Sample>("{"));
    }
}
