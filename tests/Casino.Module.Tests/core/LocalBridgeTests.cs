/*
 * Passes host messages through LocalBridgeManager and checks where they end up. With a game
 * manager, GetResponse hands the text to the manager's message entry, and handlers hear of it only
 * through the OnServerMessageReceived event. Without one, the bridge parses the envelope itself
 * and calls the handler it was given, or drops the text with an error. Record writes such calls
 * into _calls as one line each, so a test can compare their order and content.
 */
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>The loopback bridge with and without the start scene's game manager.</summary>
public sealed class LocalBridgeTests : IDisposable
{
    private const string BetLimits = """{"type":"message","args":{"messageType":"BetLimitResponse","data":{"min":50}}}""";

    /// <summary>
    /// Filled by the handlers in the tests; an empty list proves that no handler was called.
    /// </summary>
    private readonly List<string> _calls = [];
    private BridgeFixture? _bridge;

    public void Dispose()
    {
        if (_bridge is null)
        {
            Runtime.Reset();
        }
        else
        {
            _bridge.Dispose();
        }
    }

    [Fact]
    public void With_a_game_manager_the_text_goes_to_the_message_entry_and_reaches_only_subscribers()
    {
        _bridge = new BridgeFixture();
        _bridge.RecordEvents();
        var subscribed = new ServerMessageHandler((group, _, type, _) => _calls.Add("subscribed " + group + "|" + type));
        GameManager.OnServerMessageReceived += subscribed;

        // This handler is both subscribed and passed in, yet it must be called once per text. The
        // next call passes Record, which is not subscribed and so must stay silent.
        LocalBridgeManager.Instance.GetResponse(BetLimits, subscribed);
        LocalBridgeManager.Instance.GetResponse(BetLimits, Record);

        // Each text reached the event once; the handler that never subscribed was not called.
        Assert.Equal(["subscribed message|BetLimitResponse", "subscribed message|BetLimitResponse"], _calls);
        Assert.Equal(2, _bridge.Calls.Count(c => c.StartsWith("event message|BetLimitResponse", StringComparison.Ordinal)));
        Assert.Equal(2, _bridge.Logged().Count(e => e.Text.Contains("messageFromNative: " + BetLimits, StringComparison.Ordinal)));
    }

    [Fact]
    public void GetGameAvailableRequest_delivers_the_hosts_envelope_with_the_handlers_address_and_brand()
    {
        _bridge = new BridgeFixture();
        // Set on the handler, not passed to the request: the envelope below must pick it up from
        // there.
        CloudFrontUrlHandler.Instance!.CloudFrontBaseUrl = "http://127.0.0.1:9/content";

        Assert.True(LocalBridgeManager.Instance.GetGameAvailableRequest(Constants.STORMHORN));

        Assert.Contains(_bridge.Logged(), e => e.Text.EndsWith(
            """messageFromNative: {"type":"gameAvailable","args":{"gameName":"nyrastormhorn","cloudFrontBaseUrl":"http://127.0.0.1:9/content","brandID":"kotr"}}""",
            StringComparison.Ordinal));
        // The request returned true because it was delivered; whether the game is available is a
        // separate answer, here false.
        Assert.Equal("""{"type":"gameAvailable","args":{"gameName":"nyrastormhorn","status":false}}""", _bridge.Channel.Sent.Last());
    }

    [Fact]
    public void Without_a_game_manager_the_handler_gets_the_parsed_message()
    {
        // Only the runtime is created, so there is no game manager and the bridge has to parse for
        // itself.
        _ = new HeadlessHost();

        LocalBridgeManager.Instance.GetResponse(BetLimits, Record);
        LocalBridgeManager.Instance.GetResponse("""{"type":"slidersWindowOpen","args":{"gameName":"x"}}""", Record);
        // A messageType that is not a string is delivered with a null type, shown as "(none)". The
        // message above, which is not of type "message", gives an empty type instead.
        LocalBridgeManager.Instance.GetResponse("""{"type":"message","args":{"messageType":7}}""", Record);
        // Without a handler the message is parsed and goes nowhere; it must not throw or add a
        // fourth entry.
        LocalBridgeManager.Instance.GetResponse(BetLimits);

        Assert.Equal(
            [
                "message|BetLimitResponse|{\"messageType\":\"BetLimitResponse\",\"data\":{\"min\":50}}|" + BetLimits,
                "slidersWindowOpen||{\"gameName\":\"x\"}|{\"type\":\"slidersWindowOpen\",\"args\":{\"gameName\":\"x\"}}",
                "message|(none)|{\"messageType\":7}|{\"type\":\"message\",\"args\":{\"messageType\":7}}",
            ],
            _calls);
        Assert.Null(GameManager.instance);
    }

    /// <summary>
    /// In turn: no JSON, no object, no type, args that are no object, and a "message" without
    /// messageType. A messageType of the wrong kind, such as 7, is still delivered; only a missing
    /// one is dropped.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"args":{}}""")]
    [InlineData("""{"type":"message","args":[]}""")]
    [InlineData("""{"type":"message","args":{"data":{}}}""")]
    public void Without_a_game_manager_a_text_that_is_no_envelope_is_dropped_with_an_error(string text)
    {
        _ = new HeadlessHost();
        var errors = new List<string>();
        // SetSink returns the sink it replaces, which the finally block puts back so that later
        // tests log as before.
        var previous = Log.SetSink(e =>
        {
            if (e.Level == LogLevel.Error)
            {
                errors.Add(e.Text);
            }
        });
        try
        {
            LocalBridgeManager.Instance.GetResponse(text, Record);
        }
        finally
        {
            Log.SetSink(previous);
        }

        Assert.Empty(_calls);
        Assert.Single(errors, e => e.Contains("GetResponse: dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bridge_makes_its_own_persistent_object_once()
    {
        var host = new HeadlessHost();
        SceneManager.Register("a", _ => { });
        SceneManager.Register("b", _ => { });
        SceneManager.LoadScene("a");

        // The first access creates the object; the scene change after it would destroy an ordinary
        // scene object.
        var bridge = LocalBridgeManager.Instance;
        // False, because there is no game manager to deliver the envelope to.
        Assert.False(bridge.GetGameAvailableRequest(Constants.STORMHORN));
        SceneManager.LoadScene("b");
        host.Step();

        Assert.Same(bridge, LocalBridgeManager.Instance);
        Assert.True(bridge.IsAlive());
        Assert.Equal(LocalBridgeManager.ObjectName, bridge.Name);
        Assert.Single(SceneObject.FindAll<LocalBridgeManager>());
    }

    /// <summary>
    /// Writes the data before the whole message, unlike the parameter order, and spells a null type
    /// as "(none)" to keep it apart from an empty one.
    /// </summary>
    private void Record(string group, OrderedDictionary<string, object?> total, string? type, OrderedDictionary<string, object?> data) =>
        _calls.Add(group + "|" + (type ?? "(none)") + "|" + Json.Serialize(data) + "|" + Json.Serialize(total));
}
