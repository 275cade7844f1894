using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>
/// A fresh runtime with the start scene loaded and its first frame run, a recording host channel,
/// preferences in a temporary folder, the log recorded, and every service hook recording its calls
/// in <see cref="Calls"/>.
/// </summary>
public class BridgeFixture : IDisposable
{
    private readonly Action<LogEntry> _previousSink;
    private readonly string _previousPreferences;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-bridge-" + Guid.NewGuid().ToString("N"));

    public BridgeFixture()
        : this(recordHooks: true)
    {
    }

    /// <summary>With <paramref name="recordHooks"/> false the hooks stay as the start scene's services filled them.</summary>
    protected BridgeFixture(bool recordHooks)
    {
        Directory.CreateDirectory(_folder);
        _previousSink = Log.SetSink(entry => LogLines.Add(entry));
        _previousPreferences = Preferences.FilePath;
        Preferences.FilePath = Path.Combine(_folder, "preferences.json");
        HostChannel.Current = Channel;

        Host = new HeadlessHost();
        StartScene.Load();
        Host.Step();
        Manager = GameManager.instance!;

        // After the start scene's services came up (and filled their hooks with the real ones).
        if (!recordHooks)
        {
            return;
        }

        ModuleServices.StopAllPausableSounds = () => Calls.Add("StopAllPausableSounds");
        ModuleServices.SetMusicMuteStatus = mute => Calls.Add("SetMusicMuteStatus(" + mute + ")");
        ModuleServices.StopMusic = () => Calls.Add("StopMusic");
        ModuleServices.ChangeLanguage = (code, raise) => Calls.Add("ChangeLanguage(" + code + "," + raise + ")");
        ModuleServices.CheckGameAvailability = (_, name, url, brand) => Calls.Add("CheckGameAvailability(" + name + "," + url + "," + brand + ")");
        ModuleServices.StartGame = (_, data) => Calls.Add("StartGame(" + Json.Serialize(data) + ")");
        ModuleServices.UnloadGame = _ => Calls.Add("UnloadGame");
        ModuleServices.CloseUnity = _ => Calls.Add("CloseUnity");
        ModuleServices.ForceChangeOrientation = (_, id) => Calls.Add("ForceChangeOrientation(" + id + ")");
        ModuleServices.InitFetchCloudFrontJson = url => Calls.Add("InitFetchCloudFrontJson(" + url + ")");
        ModuleServices.ShowLobbyError = info => Calls.Add("ShowLobbyError(" + JsonRecord.ToJson(info) + ")");
    }

    public HeadlessHost Host { get; private set; }

    public GameManager Manager { get; private set; }

    public RecordingHostChannel Channel { get; } = new();

    public List<string> Calls { get; } = [];

    public List<LogEntry> LogLines { get; } = [];

    public IEnumerable<LogEntry> Errors => LogLines.Where(e => e.Level == LogLevel.Error);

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

    public void Dispose()
    {
        Runtime.Reset();
        HostChannel.Current = null;
        Log.SetSink(_previousSink);
        Preferences.FilePath = _previousPreferences;
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Records every raise of the server-message event in <see cref="Calls"/> as "event group|type|args".</summary>
    public void RecordEvents() =>
        GameManager.OnServerMessageReceived += (group, _, type, data) =>
            Calls.Add("event " + group + "|" + (type ?? "(none)") + "|" + Json.Serialize(data));
}
