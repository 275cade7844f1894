/*
 * Pins the exact text the module sends to its host, because the receiver sees only strings: key
 * order, escaping and omitted fields all count. Most tests call an operation on the manager and
 * read the result from the recording channel. The others swap the static HostChannel.Current to
 * see what happens when sending fails, or check that a setting is stored.
 */
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

public sealed class OutboundMessageTests : BridgeFixture
{
    /// <summary>
    /// Drops what the fixture sent while starting, so Assert.Single can count from zero.
    /// </summary>
    public OutboundMessageTests() => Channel.Clear();

    /// <summary>
    /// The method name is passed as text and called by reflection, so an operation listed here has
    /// to be public, free of parameters and not overloaded. "unFinishedGameStart" is the odd one
    /// out, being sent without "args".
    /// </summary>
    public static TheoryData<string, string> Operations => new()
    {
        { nameof(GameManager.SendUnityOpenStatus), """{"type":"unityOpen","args":{"gameName":"G","status":true}}""" },
        { nameof(GameManager.SendUnfinishedGameStartStatus), """{"type":"unFinishedGameStart"}""" },
        { nameof(GameManager.SendRequestForDepositeUrl), """{"type":"openDepositeUrl","args":{"gameName":"G","status":true}}""" },
        { nameof(GameManager.UpdateAppBalance), """{"type":"updateAppBalance","args":{"gameName":"G","status":true}}""" },
        { nameof(GameManager.BalanceDetailReq), """{"type":"BalanceDetailReq","args":{"gameName":"G","status":true}}""" },
        { nameof(GameManager.SendReloadGame), """{"type":"reloadGame","args":{"gameName":"G","status":true}}""" },
        { nameof(GameManager.SendUnityCloseStatus), """{"type":"unityClose","args":{"gameName":"G","status":true}}""" },
        { nameof(GameManager.SendGameUnloadedStatus), """{"type":"gameUnloaded","args":{"gameName":"G","status":true}}""" },
        { nameof(GameManager.SendActiveGameStatus), """{"type":"gameActive","args":{"gameName":"G","status":true}}""" },
        { nameof(GameManager.SendIdleGameStatus), """{"type":"gameIdle","args":{"gameName":"G","status":true}}""" },
        { nameof(GameManager.UnfinishedOkayButtonAction), """{"type":"unfinishedOkayButtonAction","args":{"gameName":"G","status":true}}""" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Status_operations_send_their_exact_text(string operation, string expected)
    {
        // Sets the game name the way the host does. This message causes no reply, so the one text
        // on the channel comes from the operation.
        Manager.messageFromNative("""{"type":"message","args":{"gameName":"G","messageType":"x"}}""");
        typeof(GameManager).GetMethod(operation)!.Invoke(Manager, null);
        Assert.Equal(expected, Assert.Single(Channel.Sent));
        Assert.Contains(LogLines, e => e.Text == "CasinoModule messageToNative: " + expected);
    }

    [Fact]
    public void Operations_with_arguments_send_their_exact_text()
    {
        // Sent before any name has arrived, so the first expected text has an empty gameName. The
        // next message brings a name with a quote in it, which must come out escaped from then on.
        Manager.SendGameState(nameof(SliderStates.GameStart));
        Manager.messageFromNative("""{"type":"unloadGame","args":{"gameName":"nyra\"x"}}""");
        Manager.SendGameAvailabilityStatus(false);
        Manager.SendGameAvailabilityStatus(true);
        Manager.SendGameLoadingStatus("gameLoaded");
        Manager.SendGameState(nameof(AmericanRouletteGameStates.RebetandSpin));
        Manager.SendBundleLoadingStatus(nameof(BundleStates.UnityGameBundleLoading), 0);
        Manager.SendBundleLoadingStatus(nameof(BundleStates.UnityGameBundleLoading), 57);
        // A percent of -1 leaves the field out, while 0 is a real value and is written.
        Manager.SendBundleLoadingStatus(nameof(BundleStates.UnityGameBundleDownloaded), -1);

        Assert.Equal(
            [
                """{"type":"GameState","args":{"state":"GameStart","gameName":""}}""",
                """{"type":"gameUnloaded","args":{"gameName":"nyra\"x","status":true}}""",
                """{"type":"gameAvailable","args":{"gameName":"nyra\"x","status":false}}""",
                """{"type":"gameAvailable","args":{"gameName":"nyra\"x","status":true}}""",
                """{"type":"gameLoaded","args":{"gameName":"nyra\"x","status":true}}""",
                """{"type":"GameState","args":{"state":"RebetandSpin","gameName":"nyra\"x"}}""",
                """{"type":"UnityGameBundleLoading","args":{"gameName":"nyra\"x","percent":0}}""",
                """{"type":"UnityGameBundleLoading","args":{"gameName":"nyra\"x","percent":57}}""",
                """{"type":"UnityGameBundleDownloaded","args":{"gameName":"nyra\"x"}}""",
            ],
            Channel.Sent);
        // The crash metadata holds a single entry with the raw name, not the escaped form used in
        // the messages.
        Assert.Equal([new KeyValuePair<string, string>("Game Name:", "nyra\"x")], CrashReporter.Metadata);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"type\":\"message\",  \"args\" : {\"messageType\":\"deal\"}}")]
    [InlineData("")]
    public void Game_requests_pass_byte_for_byte(string request)
    {
        // The request is neither parsed nor reformatted: invalid JSON, double spaces and even an
        // empty text must arrive unchanged.
        Manager.SendMessageToHub(request);
        Assert.Equal(request, Assert.Single(Channel.Sent));
        Assert.Contains(LogLines, e => e.Text == "CasinoModule messageToNative: " + request);
    }

    [Fact]
    public void A_missing_or_failing_channel_loses_the_text_with_a_logged_error()
    {
        // Without a channel the call must not throw. The text is lost and the error names the
        // target it was meant for.
        HostChannel.Current = null;
        Manager.SendIdleGameStatus();
        Assert.Contains("no host channel for com.corvane.bridge.NotificationMessageCenter.messageFromUnity; message lost", Assert.Single(Errors).Text);

        // An exception thrown by the channel is caught and logged with its type and message, so
        // the caller does not see it.
        HostChannel.Current = new FailingChannel();
        BridgeManager.SendMessageToIOS("{}");
        Assert.Contains("failed (IOException: pipe closed); message lost", Errors.Last().Text);

        HostChannel.Current = Channel;
        Manager.SendIdleGameStatus();
        // One text after the channel is restored shows that the two lost ones were not queued for
        // a later attempt.
        Assert.Single(Channel.Sent);
    }

    [Fact]
    public void Sound_effects_switch_is_stored()
    {
        Assert.True(Manager.IsSoundEffectsEnabled);
        Manager.IsSoundEffectsEnabled = false;
        Runtime.Reset();
        // The fallback is 1, so reading 0 proves that the value was stored and that it outlives
        // the reset.
        Assert.Equal(0, Preferences.GetInt(GameManager.SoundEffectsKey, 1));
    }

    private sealed class FailingChannel : IHostChannel
    {
        public void Send(string message) => throw new IOException("pipe closed");
    }
}
