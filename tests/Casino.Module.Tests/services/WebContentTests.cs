/*
 * Covers reading of CMS text and the fetching around it: the XML parser and batch body builder are
 * called directly, while the label and the fetch routines talk to a content server on the local
 * machine. Those routines advance only as the host runs frames, so tests advance it until a result
 * has arrived. Log lines are captured through a replaced sink, both to check messages and to prove
 * that the access id is not among them. The runtime, the log sink and the CMS address are shared
 * state, which makes the order of set-up matter.
 */
using System.Text;
using Casino.Desktop;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Module.Tests.services;

/// <summary>The XML reader, batch bodies, and the label and fetches against a loopback server.</summary>
public sealed class WebContentTests : IDisposable
{
    private const string AccessId = "acc3ss-1d-value";
    private readonly XMLParser _parser = new();
    private readonly DataFetcher _fetcher = new();
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Reached only under its own lock, since entries may be logged from a thread other than the
    /// test's.
    /// </summary>
    private readonly List<LogEntry> _log = [];
    private readonly Action<LogEntry> _previousSink;

    public WebContentTests()
    {
        // Setting a sink returns the one it replaces, which is kept so that disposal can put it
        // back.
        _previousSink = Log.SetSink(e =>
        {
            lock (_log)
            {
                _log.Add(e);
            }
        });
    }

    public void Dispose()
    {
        Runtime.Reset();
        Log.SetSink(_previousSink);
    }

    [Fact]
    public void Fields_are_read_in_document_order_with_none_for_a_field_without_content()
    {
        const string xml = """
            <root><group>
              <field key="title"><content>Roulette</content></field>
              <field key="rules"><note>no content here</note></field>
              <inner><field key="title"><content>Again</content></field></inner>
            </group></root>
            """;

        // An empty key selects all fields, nested ones included, and a field without content holds
        // its place as null. With a key, repeated matches are all kept in order.
        Assert.Equal(["Roulette", null, "Again"], _parser.ParseXML(xml, string.Empty));
        Assert.Equal(["Roulette", "Again"], _parser.ParseXML(xml, "title"));
        Assert.Empty(_parser.ParseXML(xml, "missing")!);
    }

    /// <summary>
    /// Null, broken and DOCTYPE input all give a null list plus a log line. The entity document is
    /// refused as a whole, so no entity is expanded into a result.
    /// </summary>
    [Theory]
    [InlineData(null, "XML data is empty!")]
    [InlineData("<root><field>", "XML document does not parse")]
    [InlineData("""<!DOCTYPE r [<!ENTITY e SYSTEM "file:///etc/passwd">]><r>&e;</r>""", "XML document does not parse")]
    public void Missing_broken_or_entity_laden_documents_give_none(string? xml, string logged)
    {
        Assert.Null(_parser.ParseXML(xml, string.Empty));
        Assert.Contains(Logged(), t => t.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void Entries_with_the_same_key_keep_the_later_text_and_entries_without_a_key_are_skipped()
    {
        var map = _parser.ParseInnerXMLToDictionary("""
            <entries><entry key="a">first</entry><entry>no key</entry><sub><entry key="a">second</entry></sub><entry key="b"/></entries>
            """);

        // The nested entry comes later and replaces "first"; an entry with a key but no text gives
        // an empty string.
        Assert.Equal(new Dictionary<string, string> { ["a"] = "second", ["b"] = string.Empty }, map);
        // Text that is not XML gives an empty dictionary here, where ParseXML gives null.
        Assert.Empty(_parser.ParseInnerXMLToDictionary("not xml"));
    }

    [Fact]
    public void Batch_bodies_list_one_get_per_address()
    {
        // The builder takes a list, an array or a single string. No addresses still gives a valid
        // body with an empty list, and a number is written as text with a point.
        Assert.Equal("""{"Entries":[]}""", _fetcher.GetJsonContent(Array.Empty<string>()));
        Assert.Equal("""{"Entries":[{"method":"GET","relativeUri":"/a?b=1"}]}""", _fetcher.GetJsonContent("/a?b=1"));
        Assert.Equal(
            """{"Entries":[{"method":"GET","relativeUri":"x"},{"method":"GET","relativeUri":"1.5"}]}""",
            _fetcher.GetJsonContent(new List<object?> { "x", 1.5 }));
    }

    /// <summary>
    /// Null means that there is nothing to show, either because the text is a whole number, such as
    /// 42, or because the nested element is not there.
    /// </summary>
    [Theory]
    [InlineData("<r><a><b><c>first</c><d>Spin the wheel</d></b></a></r>", "Spin the wheel")]
    [InlineData("<r><a><b><d>42</d></b></a></r>", null)]
    [InlineData("<r><a/></r>", null)]
    [InlineData("<r/>", null)]
    public void A_literal_shows_unless_it_reads_as_a_whole_number(string xml, string? shown) =>
        Assert.Equal(shown, XMLParsingURL.TextOf(xml));

    [Fact]
    public void The_label_fetches_its_literal_from_the_set_service_and_is_left_alone_without_one()
    {
        using var server = new ContentServer();
        server.Publish("V5/literals/html5games/slider roulette/spin_label.aspx", "<r><a><b><d>Gira &lt;b&gt;ora</d></b></a></r>"u8.ToArray());
        server.Start();

        // Made before the address is set, so it has none, and it must still show its own text at
        // the end.
        var unset = MakeLabel("spin_label");
        Assert.Null(unset.GetComponent<XMLParsingURL>()!.Address);

        WebServiceSettings.CmsAddress = server.BaseAddress;
        var label = MakeLabel("spin_label");
        // The limit is in virtual seconds, which pass far faster than the real network request, so
        // it has to be huge to leave the request enough real time.
        Assert.True(_host.AdvanceUntil(() => label.Text != "spin_label", limitSeconds: 2_000_000));

        // The XML entities decode to literal angle brackets, which are then escaped so that the
        // label shows them as text and does not read them as markup.
        Assert.Equal(RichText.Escape("Gira <b>ora"), label.Text);
        var request = server.Requests.Single();
        Assert.Equal("culture=it&sc_lang=it", request.Query[request.Query.IndexOf("culture", StringComparison.Ordinal)..request.Query.IndexOf("&sc_mode", StringComparison.Ordinal)]);
        Assert.Equal("spin_label", unset.Text);
    }

    [Fact]
    public void Fetches_send_the_access_id_as_a_header_never_log_it_and_report_errors()
    {
        using var server = new ContentServer();
        server.Publish("items", "{\"items\":[]}"u8.ToArray());
        server.Start();
        // The image serves only as a component on which routines can be started.
        var runner = new SceneObject("Runner").AddComponent<Image>();
        var results = new List<string>();

        runner.StartRoutine(_fetcher.FetchData(server.BaseAddress + "/items", AccessId, results.Add, e => results.Add("error " + e)));
        Assert.True(_host.AdvanceUntil(() => results.Count == 1, limitSeconds: 2_000_000));
        Assert.Equal("{\"items\":[]}", results[0]);
        Assert.Equal(AccessId, server.Requests[^1].Header("x-corvane-accessid"));

        // The batch POST goes to the batch path below the address; this server does not take posts there.
        var body = _fetcher.GetJsonContent("/items");
        runner.StartRoutine(_fetcher.FetchData(server.BaseAddress, AccessId, body, results.Add, e => results.Add("error " + e)));
        Assert.True(_host.AdvanceUntil(() => results.Count == 2, limitSeconds: 2_000_000));
        // A refused request reaches the error callback with its status, and the success callback
        // is not called: the list grows by exactly one entry.
        Assert.Equal("error HTTP 405 Method Not Allowed", results[1]);
        var post = server.Requests[^1];
        Assert.Equal(("POST", "V3/Batch.svc/", body), (post.Method, post.Path, Encoding.UTF8.GetString(post.Body)));
        // The header is looked up here in another casing than above, so the lookup has to ignore
        // case.
        Assert.Equal((AccessId, "application/json"), (post.Header("x-corvane-accessId"), post.Header("Content-Type")));

        // Checked last, so that it covers the log of both the successful fetch and the failed one.
        Assert.DoesNotContain(Logged(), t => t.Contains(AccessId, StringComparison.Ordinal));
    }

    /// <summary>
    /// The label's text doubles as the name of the literal to fetch, so it is set while the object
    /// is inactive, before the fetching component can start.
    /// </summary>
    private static Label MakeLabel(string literal)
    {
        var obj = new SceneObject("Literal");
        obj.SetActive(false);
        obj.AddComponent<Label>().Text = literal;
        obj.AddComponent<XMLParsingURL>();
        obj.SetActive(true);
        return obj.GetComponent<Label>()!;
    }

    /// <summary>
    /// Returns a copy made under the lock, so callers can go through it while further entries
    /// arrive.
    /// </summary>
    private List<string> Logged()
    {
        lock (_log)
        {
            return _log.Select(e => e.Text).ToList();
        }
    }
}
