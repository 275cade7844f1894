using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>
/// A fresh runtime with the start scene loaded and its first frame run, a recording host channel,
/// preferences and the bundle cache in a temporary folder, the log recorded, and every service
/// hook recording its calls in <see cref="Calls"/>. Unless told otherwise, HTTP fails at once
/// without touching the network (manifest fetches started by host messages go nowhere).
/// </summary>
public class BridgeFixture : IDisposable
{
    private readonly Action<LogEntry> _previousSink;
    private readonly string _previousPreferences;
    private readonly BundleCache _previousCache;

    public BridgeFixture()
        : this(offline: true)
    {
    }

    /// <param name="offline">HTTP requests fail at once instead of going to the network.</param>
    /// <param name="registerScenes">Registers test scenes in the build before the start scene's first frame reads it.</param>
    /// <param name="recordHooks">False leaves the hooks as the start scene's services filled them.</param>
    protected BridgeFixture(bool offline, Action? registerScenes = null, bool recordHooks = true)
    {
        Directory.CreateDirectory(Folder);
        _previousSink = Log.SetSink(entry =>
        {
            lock (LogLines)
            {
                LogLines.Add(entry);
            }
        });
        _previousPreferences = Preferences.FilePath;
        Preferences.FilePath = Path.Combine(Folder, "preferences.json");
        _previousCache = BundleCache.Default;
        BundleCache.Default = new BundleCache(Path.Combine(Folder, "cache"));
        HttpRequest.DefaultTransport = offline ? new OfflineTransport() : SystemHttpTransport.Shared;
        HostChannel.Current = Channel;

        Host = new HeadlessHost();
        registerScenes?.Invoke();
        StartScene.Load();
        Host.Step();
        Manager = GameManager.instance!;

        // After the start scene's services came up and filled their hooks with the real ones.
        if (recordHooks)
        {
            ModuleServices.StopAllPausableSounds = () => Calls.Add("StopAllPausableSounds");
            ModuleServices.SetMusicMuteStatus = mute => Calls.Add("SetMusicMuteStatus(" + mute + ")");
            ModuleServices.ChangeLanguage = (code, raise) => Calls.Add("ChangeLanguage(" + code + "," + raise + ")");
            ModuleServices.StopMusic = () => Calls.Add("StopMusic");
            ModuleServices.CompleteAndResetTweens = () => Calls.Add("CompleteAndResetTweens");
            ModuleServices.ForceChangeOrientation = (_, id) => Calls.Add("ForceChangeOrientation(" + id + ")");
            ModuleServices.ShowLobbyError = info => Calls.Add("ShowLobbyError(" + JsonRecord.ToJson(info) + ")");
        }
    }

    public HeadlessHost Host { get; private set; }

    public GameManager Manager { get; private set; }

    public RecordingHostChannel Channel { get; } = new();

    public List<string> Calls { get; } = [];

    public List<LogEntry> LogLines { get; } = [];

    public IEnumerable<LogEntry> Errors => Logged().Where(e => e.Level == LogLevel.Error);

    /// <summary>The test's own temporary folder (preferences, the bundle cache under "cache").</summary>
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "casino-bridge-" + Guid.NewGuid().ToString("N"));

    /// <summary>The log lines so far (lines may also come from transfer threads).</summary>
    public IReadOnlyList<LogEntry> Logged()
    {
        lock (LogLines)
        {
            return LogLines.ToArray();
        }
    }

    /// <summary>
    /// Saves the preferences and starts a fresh runtime with the start scene on the same preferences
    /// file, as the program's next run would; the hooks are those the services fill.
    /// </summary>
    public void Restart()
    {
        Preferences.Save();
        Host = new HeadlessHost();
        StartScene.Load();
        Host.Step();
        Manager = GameManager.instance!;
    }

    public virtual void Dispose()
    {
        Runtime.Reset();
        HostChannel.Current = null;
        HttpRequest.DefaultTransport = SystemHttpTransport.Shared;
        BundleCache.Default = _previousCache;
        Log.SetSink(_previousSink);
        Preferences.FilePath = _previousPreferences;
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Records every raise of the server-message event in <see cref="Calls"/> as "event group|type|args".</summary>
    public void RecordEvents() =>
        GameManager.OnServerMessageReceived += (group, _, type, data) =>
            Calls.Add("event " + group + "|" + (type ?? "(none)") + "|" + Json.Serialize(data));

    /// <summary>Every request fails at once, as with no network.</summary>
    private sealed class OfflineTransport : IHttpTransport
    {
        public Task<HttpTransportResponse> SendAsync(HttpTransportRequest request, Stream body, HttpTransferProgress progress, CancellationToken cancel) =>
            Task.FromException<HttpTransportResponse>(new HttpRequestException("offline (test)"));
    }
}
