using System.Numerics;
using Casino.DemoServer;
using Casino.Engine;
using Casino.Engine.Input;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Module.Tests.Harness;

/// <summary>
/// The module run headless on the virtual clock, as a host would drive it: a fresh runtime, the
/// start scene, preferences in a temporary folder, the log recorded, and a host channel that keeps
/// every outbound text with its time. Host and server texts go in through the message entry, at
/// once or at a virtual time; the scripted server answers outbound requests after a delay, always
/// on the loop and never from inside the module's own send.
/// </summary>
public class ModuleHarness : IDisposable
{
    private readonly Action<LogEntry> _previousSink;
    private readonly string _previousPreferences;
    private readonly IHostChannel? _previousChannel;
    private readonly BundleCache _previousCache;
    private readonly IHttpTransport _previousTransport;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-harness-" + Guid.NewGuid().ToString("N"));
    private readonly List<(double Time, long Order, string Text)> _pending = [];
    private readonly List<ScriptedAnswer> _answers = [];
    private readonly List<string> _unexpected = [];
    private long _order;
    private DealerRelay? _relay;

    /// <param name="loadStartScene">Loads the start scene and runs its first frame.</param>
    /// <param name="registerScenes">Registers scenes in the build before the start scene reads it (the module's own: <see cref="GameScenes.RegisterAll"/>).</param>
    public ModuleHarness(bool loadStartScene = true, Action? registerScenes = null)
    {
        Directory.CreateDirectory(_folder);
        _previousSink = Log.SetSink(entry =>
        {
            lock (LogLines)
            {
                LogLines.Add(entry);
            }
        });
        _previousPreferences = Preferences.FilePath;
        Preferences.FilePath = Path.Combine(_folder, "preferences.json");
        _previousCache = BundleCache.Default;
        BundleCache.Default = new BundleCache(Path.Combine(_folder, "cache"));
        _previousTransport = HttpRequest.DefaultTransport;
        HttpRequest.DefaultTransport = Content;
        Host = new HeadlessHost();
        Outbound = new TimedHostChannel(() => Now);
        Outbound.Sent += OnOutbound;
        _previousChannel = HostChannel.Current;
        HostChannel.Current = Outbound;
        Host.Runtime.AddSystem(FramePhase.Input, new DeliverySystem(this));
        AudioSystem.Current.UseBackend(Audio);
        registerScenes?.Invoke();
        if (loadStartScene)
        {
            StartScene.Load();
            Host.Step();
        }
    }

    public HeadlessHost Host { get; }

    /// <summary>Virtual seconds since the harness started.</summary>
    public double Now => Host.Runtime.Clock.UnscaledTime;

    /// <summary>Every text the module sent to its host, with its time.</summary>
    public TimedHostChannel Outbound { get; }

    public List<LogEntry> LogLines { get; } = [];

    /// <summary>The content-delivery network every download of the module reaches.</summary>
    public InMemoryContent Content { get; } = new();

    /// <summary>The audio backend: what played, when, and for how long.</summary>
    public NullAudioBackend Audio { get; } = new();

    /// <summary>The clips played so far, with their start times.</summary>
    public IEnumerable<(double Time, string Clip)> PlayedClips => Audio.Played.Select(static r => (r.StartTime, r.ClipName));

    public IEnumerable<LogEntry> Errors => Logged().Where(e => e.Level == LogLevel.Error);

    public IEnumerable<LogEntry> Warnings => Logged().Where(e => e.Level == LogLevel.Warning);

    /// <summary>The log lines so far (downloads may log from their own threads).</summary>
    public IReadOnlyList<LogEntry> Logged()
    {
        lock (LogLines)
        {
            return [.. LogLines];
        }
    }

    /// <summary>A folder of the harness's own, removed when it is disposed.</summary>
    public string Folder => _folder;

    public GameManager GameManager => GameManager.instance ?? throw new InvalidOperationException("No game manager in the scene.");

    /// <summary>Hands a text to the module's message entry now.</summary>
    public void Send(string text) => GameManager.messageFromNative(text);

    /// <summary>Hands a text to the message entry at a virtual time (now, when that has passed).</summary>
    public void SendAt(double time, string text) => _pending.Add((time, _order++, text));

    /// <summary>A game-server message envelope.</summary>
    public static string ServerMessage(string messageType, string dataJson) =>
        "{\"type\":\"message\",\"args\":{\"messageType\":\"" + messageType + "\",\"data\":" + dataJson + "}}";

    /// <summary>
    /// Answers each later outbound text that <paramref name="matches"/> accepts with the texts
    /// <paramref name="replies"/> makes of it, <paramref name="delay"/> seconds after it was sent.
    /// </summary>
    public void Answer(Func<string, bool> matches, double delay, Func<string, IEnumerable<string>> replies) =>
        _answers.Add(new ScriptedAnswer(matches, delay, replies));

    /// <summary>Answers outbound texts of a group or game-server message type.</summary>
    public void Answer(string typeOrMessageType, double delay, params string[] replies) =>
        Answer(text => IsOfType(text, typeOrMessageType), delay, _ => replies);

    /// <summary>True when the text's group or its game-server message type is the given one.</summary>
    public static bool IsOfType(string text, string typeOrMessageType) =>
        Json.TryParseObject(text, out var message, out _)
        && (Equals(message.GetValueOrDefault("type"), typeOrMessageType)
            || (message.GetValueOrDefault("args") is OrderedDictionary<string, object?> args
                && Equals(args.GetValueOrDefault("messageType"), typeOrMessageType)));

    /// <summary>
    /// When set, a game-server request (group "message") that no scripted answer expects is kept
    /// in <see cref="UnexpectedRequests"/> and fails the test when the harness is disposed.
    /// </summary>
    public bool Strict { get; set; }

    /// <summary>Game-server requests sent in strict mode that no answer expected.</summary>
    public IReadOnlyList<string> UnexpectedRequests => _unexpected;

    /// <summary>Answers each later game-server request of that message type with one server message built from its text.</summary>
    public void AnswerRequest(string messageType, double delay, Func<string, string> reply) =>
        Answer(text => IsOfType(text, Constants.Message) && IsOfType(text, messageType), delay, text => [reply(text)]);

    public void Advance(double seconds) => Host.AdvanceSeconds(seconds);

    /// <summary>The object at a path ("Canvas/Panel/OkButton"); fails the test when there is none.</summary>
    public static SceneObject At(string path) =>
        SceneObject.Find(path) ?? throw new Xunit.Sdk.XunitException("No object at \"" + path + "\".");

    /// <summary>
    /// Taps the object at a path as a finger would: down and up at its centre, one frame each,
    /// through the pointer dispatcher. Fails when something else lies on top at that point.
    /// </summary>
    public void Tap(string path)
    {
        var target = At(path);
        Host.Step();
        Span<Vector3> corners = stackalloc Vector3[4];
        target.Transform.GetWorldCorners(corners);
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        var hit = UiRenderSystem.Current.Raycast(centre);
        if (hit is null || !(hit == target || hit.IsChildOf(target)))
        {
            throw new Xunit.Sdk.XunitException("Tap on \"" + path + "\" lands on " + (hit is null ? "nothing" : "\"" + hit.GetPath() + "\"") + ".");
        }

        EventSystem.Current.PointerDown(centre);
        Host.Step();
        EventSystem.Current.PointerUp(centre);
        Host.Step();
    }

    /// <summary>
    /// Drags a finger from the centre of one object to the centre of another: down, <paramref name="moves"/>
    /// moves along the line, up, one frame each, through the pointer dispatcher.
    /// </summary>
    public void Drag(string fromPath, string toPath, int moves = 5)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(moves);
        var from = CentreOf(At(fromPath));
        var to = CentreOf(At(toPath));
        Host.Step();
        EventSystem.Current.PointerDown(from);
        Host.Step();
        for (var i = 1; i <= moves; i++)
        {
            EventSystem.Current.PointerMove(Vector2.Lerp(from, to, i / (float)moves));
            Host.Step();
        }

        EventSystem.Current.PointerUp(to);
        Host.Step();
    }

    /// <summary>
    /// Answers with the real stand-in server: every later outbound text goes to <paramref name="relay"/>
    /// at its send time, and what it returns or has due is delivered on the loop.
    /// </summary>
    public void UseRelay(DealerRelay relay) => _relay = relay ?? throw new ArgumentNullException(nameof(relay));

    /// <summary>Advances to a virtual time (nothing when it has passed).</summary>
    public void AdvanceTo(double time)
    {
        if (time > Now)
        {
            Host.AdvanceSeconds(time - Now);
        }
    }

    /// <summary>Steps frames until the condition holds; fails the test when the limit runs out.</summary>
    public void AdvanceUntil(Func<bool> condition, double limitSeconds = 30, string? what = null)
    {
        if (!Host.AdvanceUntil(condition, limitSeconds))
        {
            throw new Xunit.Sdk.XunitException("Timed out after " + limitSeconds + " virtual seconds waiting for " + (what ?? "the condition")
                + ". Sent: " + string.Join(" | ", Outbound.Texts) + ". Errors: " + string.Join(" | ", Errors.Select(e => e.Text)));
        }
    }

    /// <summary>The outbound texts of a group or game-server message type, in order.</summary>
    public IEnumerable<(double Time, string Text)> SentOfType(string typeOrMessageType) =>
        Outbound.Messages.Where(m => IsOfType(m.Text, typeOrMessageType));

    /// <summary>
    /// Virtual-second limit of waits for work off the loop (downloads, the bundle cache's files):
    /// frames run as fast as they can while that work takes wall time, so the limit is generous.
    /// </summary>
    public const double OffLoopLimitSeconds = 1_000_000;

    /// <summary>
    /// Takes a game the whole road a host takes it: "cloudFrontDetails" for the published manifest,
    /// "gameAvailable" (answered true once the bundle is in), then "loadGame" with the start data's
    /// "args" (an object's JSON, "gameName" added in front); <paramref name="beforeLoad"/>, when given,
    /// goes in just before "loadGame" (a host's granted offers).
    /// </summary>
    public void OpenGame(string identifier, string brand = "KOTR", string startArgs = "{}", string? beforeLoad = null)
    {
        Send(Content.CloudFrontDetails());
        AdvanceUntil(() => SentOfType("requestForGameAvailability").Any(), OffLoopLimitSeconds, "the manifest");
        var availableBefore = SentOfType(Constants.GameAvailable).Count();
        Send("{\"type\":\"gameAvailable\",\"args\":{\"gameName\":\"" + identifier + "\",\"cloudFrontBaseUrl\":\"" + InMemoryContent.BaseAddress
            + "\",\"brandID\":\"" + brand + "\"}}");
        AdvanceUntil(() => SentOfType(Constants.GameAvailable).Count() > availableBefore, OffLoopLimitSeconds, "the answer to \"gameAvailable\"");
        if (beforeLoad is not null)
        {
            Send(beforeLoad);
        }

        var args = (OrderedDictionary<string, object?>)Json.Parse(startArgs)!;
        args.Insert(0, "gameName", identifier);
        Send(Json.Serialize(new OrderedDictionary<string, object?> { ["type"] = Constants.LoadGame, ["args"] = args }));
        Host.Step();
    }

    public virtual void Dispose()
    {
        Runtime.Reset();
        HttpRequest.DefaultTransport = _previousTransport;
        BundleCache.Default = _previousCache;
        HostChannel.Current = _previousChannel;
        Log.SetSink(_previousSink);
        Preferences.FilePath = _previousPreferences;
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by a finished download is left for the system to clean up.
        }

        GC.SuppressFinalize(this);
        if (_unexpected.Count > 0)
        {
            throw new Xunit.Sdk.XunitException("Game-server requests no answer expected: " + string.Join(" | ", _unexpected));
        }
    }

    public static Vector2 CentreOf(SceneObject target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.Transform.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    private void OnOutbound(double time, string text)
    {
        var expected = false;
        if (_relay is not null)
        {
            // The real server is the answer to every request.
            expected = true;
            foreach (var reply in _relay.OnModuleMessage(text, time))
            {
                _pending.Add((time, _order++, reply));
            }
        }

        foreach (var answer in _answers)
        {
            if (answer.Matches(text))
            {
                expected = true;
                foreach (var reply in answer.Replies(text))
                {
                    _pending.Add((time + answer.Delay, _order++, reply));
                }
            }
        }

        if (Strict && !expected && Json.TryParseObject(text, out var message, out _) && Equals(message.GetValueOrDefault("type"), Constants.Message))
        {
            _unexpected.Add(text);
        }
    }

    private void DeliverDue()
    {
        if (_relay is not null)
        {
            foreach (var due in _relay.Poll(Now))
            {
                _pending.Add((Now, _order++, due));
            }
        }

        while (true)
        {
            var index = -1;
            for (var i = 0; i < _pending.Count; i++)
            {
                var entry = _pending[i];
                if (entry.Time <= Now + 1e-9 && (index < 0 || entry.Time < _pending[index].Time
                    || (entry.Time == _pending[index].Time && entry.Order < _pending[index].Order)))
                {
                    index = i;
                }
            }

            if (index < 0)
            {
                return;
            }

            var text = _pending[index].Text;
            _pending.RemoveAt(index);
            Send(text);
        }
    }

    private sealed record ScriptedAnswer(Func<string, bool> Matches, double Delay, Func<string, IEnumerable<string>> Replies);

    private sealed class DeliverySystem(ModuleHarness harness) : IFrameSystem
    {
        public void Tick(Runtime runtime) => harness.DeliverDue();
    }
}
