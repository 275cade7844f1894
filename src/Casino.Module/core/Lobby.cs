using System.Numerics;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>
/// The development lobby: tabs of games, each with one button per game identifier. A button asks
/// the module for its game through the loopback bridge, which starts the normal availability and
/// loading road; when the module answers "gameAvailable" false, the status line says so.
/// </summary>
public sealed class Lobby : Component
{
    /// <summary>Width of a tab button while its tab is not chosen.</summary>
    public const float InactiveTabWidth = 0.8f;

    /// <summary>Hidden when the lobby is created.</summary>
    public SceneObject? parentObject;

    /// <summary>Background colour of the lobby's screen.</summary>
    public Color cameraColor = Color.Black;

    /// <summary>The tabs, in order.</summary>
    public LobbyUI[] options = [];

    /// <summary>The status line: what was asked for and what the module answered.</summary>
    public Label? statusText;

    private string? _askedFor;

    /// <summary>Lays the lobby out for a portrait (true) or landscape (false) window; called again when the window turns.</summary>
    public Action<bool>? arrange;

    private bool? _arrangedPortrait;

    /// <summary>The identifier asked for last and not answered yet, or null.</summary>
    public string? PendingGame => _askedFor;

    /// <summary>Asks the module for a game as the host would; nothing happens without a game manager.</summary>
    public void LoadGame(string gameName)
    {
        if (GameManager.instance is null)
        {
            ShowStatus("No game manager: start the program in the start scene " + StartScene.Name + " to open games.");
            Log.Warning("Lobby: no game manager; " + gameName + " is not asked for");
            return;
        }

        _askedFor = gameName;
        ShowStatus("Asking for " + gameName + "...");
        LocalBridgeManager.Instance.GetGameAvailableRequest(gameName);
    }

    /// <summary>Loads the scene of that name directly, without the host's road.</summary>
    public void LoadGameScene(string gameName) => SceneManager.LoadScene(gameName);

    /// <summary>Shows tab <paramref name="iOptionId"/> at full size and every other tab's button narrower, its window hidden.</summary>
    public void ClickTabOption(int iOptionId)
    {
        if (iOptionId < 0 || iOptionId >= options.Length)
        {
            Log.Warning("Lobby: no tab " + iOptionId + "; the tabs stay as they are");
            return;
        }

        foreach (var option in options)
        {
            if (option.OptionWindow != null)
            {
                option.OptionWindow.SetActive(false);
            }

            if (option.TabButton != null)
            {
                option.TabButton.LocalScale = new Vector3(InactiveTabWidth, 1f, 1f);
            }
        }

        var tab = options[iOptionId];
        if (tab.OptionWindow != null)
        {
            tab.OptionWindow.SetActive(true);
        }

        if (tab.TabButton is { } chosen && chosen.IsAlive())
        {
            chosen.LocalScale = Vector3.One;
        }
    }

    /// <summary>Puts a line in the status bar (escaped: identifiers come from outside).</summary>
    public void ShowStatus(string text)
    {
        if (statusText != null)
        {
            statusText.Text = RichText.Escape(text);
        }
    }

    protected override void Awake()
    {
        if (parentObject != null)
        {
            parentObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        BridgeManager.MessageSent += OnMessageSent;
        Arrange();
    }

    protected override void Update() => Arrange();

    private void Arrange()
    {
        if (arrange is null || _arrangedPortrait == Screen.IsPortrait)
        {
            return;
        }

        _arrangedPortrait = Screen.IsPortrait;
        arrange(Screen.IsPortrait);
    }

    protected override void OnDisable() => BridgeManager.MessageSent -= OnMessageSent;

    /// <summary>Watches the module's answers for the game asked for.</summary>
    private void OnMessageSent(string message)
    {
        if (_askedFor is null || !Json.TryParse(message, out var parsed, out _) || parsed is not OrderedDictionary<string, object?> envelope
            || envelope.GetValueOrDefault(Constants.MainMessageType) as string != Constants.GameAvailable
            || envelope.GetValueOrDefault(Constants.MessageArgs) is not OrderedDictionary<string, object?> args)
        {
            return;
        }

        var game = _askedFor;
        _askedFor = null;
        if (args.GetValueOrDefault("status") is true)
        {
            ShowStatus(game + " is available; loading...");
            return;
        }

        ShowStatus(game + " is not available in this build (gameAvailable false: no scene for it, or no bundle in the content).");
    }
}
