using System.Diagnostics;
using System.Globalization;
using Casino.Content;
using Casino.DemoServer;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Desktop.Hosts;

/// <summary>
/// The default host: an in-process stand-in for the casino app around the module. It serves the
/// built content on loopback and answers the module the way the app does: the language and the
/// manifest's location after "initialised" (with a tracking header for every download), the game
/// choice after "requestForGameAvailability" (--game, or else the module's lobby, whose buttons
/// ask for a game through the loopback bridge), "loadGame" with the game's start data once it is
/// available, demo funds on "openDepositeUrl", and the game-server conversation through the
/// stand-in dealer. Back at the game choice (a game closed or not available) the lobby shows
/// again. Every step is logged.
/// </summary>
/// <remarks>
/// The module's sends arrive inside its send call; everything the host answers is queued and
/// delivered to the message entry at the start of the next frame, never from inside that call.
/// </remarks>
public sealed class AppHost : IHostChannel, IDisposable
{
    private const string LogPrefix = "App host: ";

    private readonly Runtime _runtime;
    private readonly AppHostOptions _options;
    private readonly LoopbackContent _content;
    private readonly DealerRelay _relay;
    private readonly string _trackingValue = "desktop-" + Guid.NewGuid().ToString("N")[..12];
    private List<string> _outbox = [];
    private string? _askText;
    private long _askedAt;
    private bool _closeAsked;

    private AppHost(Runtime runtime, AppHostOptions options, LoopbackContent content)
    {
        _runtime = runtime;
        _options = options;
        _content = content;
        _relay = new DealerRelay(new DealerRelayOptions { Seed = options.Seed, BonusFreeSpins = options.BonusSpins }, Say);
        var speed = options.BundleBytesPerSecond ?? options.Data.BundleBytesPerSecond;
        if (speed > 0)
        {
            // A loopback transfer is instant; at a network's pace the progress can be watched.
            content.Server.Fault = new ContentFault { PathContains = ContentBuilder.BundleExtension, BytesPerSecond = speed };
        }

        HostChannel.Current = this;
        runtime.AddSystem(FramePhase.Input, new Deliverer(this));
        Say("serving content at " + content.ManifestFolderUrl + ", language " + options.Language
            + (options.Game is null ? string.Empty : ", game " + options.Game) + ", dealer seed " + options.Seed);
    }

    public AppHostStage Stage { get; private set; } = AppHostStage.Starting;

    /// <summary>The game asked for last, or none.</summary>
    public string? CurrentGame { get; private set; }

    /// <summary>The last download percent the module reported (0 to 100), or -1.</summary>
    public int DownloadPercent { get; private set; } = -1;

    /// <summary>The demo wallet's balance in hundredths.</summary>
    public long Balance => _relay.Wallet.Balance;

    /// <summary>The stand-in dealer the game-server messages go to.</summary>
    public DealerRelay Relay => _relay;

    public LoopbackContent Content => _content;

    /// <summary>Builds and serves the content, then becomes the module's host channel.</summary>
    public static AppHost Attach(Runtime runtime, AppHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        var content = LoopbackContent.Start(options.Content);
        return new AppHost(runtime, options, content);
    }

    /// <summary>A message from the module (inside its send call): logged, and the host's answers queued.</summary>
    public void Send(string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!Json.TryParse(message, out var parsed, out _) || parsed is not OrderedDictionary<string, object?> envelope
            || envelope.GetValueOrDefault("type") is not string type)
        {
            Say("ignored a module text that is not a message envelope");
            return;
        }

        var args = envelope.GetValueOrDefault("args") as OrderedDictionary<string, object?>;
        var answers = new List<string>();
        React(type, args, answers);
        answers.AddRange(_relay.OnModuleMessage(message, _runtime.Clock.UnscaledTime));
        if (type == "reloadGame" && answers.Count == 0 && CurrentGame is not null)
        {
            Say("reloading " + CurrentGame + " with fresh start data");
            answers.Add(BuildLoadGame(CurrentGame));
        }

        _outbox.AddRange(answers);
    }

    public void Dispose()
    {
        if (ReferenceEquals(HostChannel.Current, this))
        {
            HostChannel.Current = null;
        }

        _content.Dispose();
    }

    private static string Envelope(string type, OrderedDictionary<string, object?> args) =>
        Json.Serialize(new OrderedDictionary<string, object?> { ["type"] = type, ["args"] = args });

    private static void Say(string text) => Log.Info(LogPrefix + text);

    private static string Money(long hundredths) =>
        "$" + (hundredths / 100m).ToString("#,0.00", FixedCultures.EnUs);

    private void React(string type, OrderedDictionary<string, object?>? args, List<string> answers)
    {
        switch (type)
        {
            case "initialised":
                Say("the module is up; sending the language and the manifest's location");
                answers.Add(Envelope(Constants.LocalizationInfo, new() { ["language"] = _options.Language }));
                answers.Add(Envelope(Constants.CloudFrontDetails, new()
                {
                    ["cloudFrontJsonUrl"] = _content.ManifestFolderUrl,
                    ["cloudFrontJsonFileName"] = _content.ManifestFileName,
                    ["cloudFrontJsonVersionId"] = _content.ManifestVersionId,
                    ["trackingInformation"] = new OrderedDictionary<string, object?> { [_options.Data.TrackingHeaderName] = _trackingValue },
                }));
                Stage = AppHostStage.WaitingForManifest;
                break;
            case "requestForGameAvailability":
                OfferGames(answers);
                break;
            case Constants.GameAvailable:
                OnAvailability(args, answers);
                break;
            case nameof(BundleStates.UnityGameBundleLoading):
                // A game asked for in the lobby is first heard of here (or, cached, at its download's end).
                CurrentGame = args?.GetValueOrDefault("gameName") as string ?? CurrentGame;
                DownloadPercent = args?.GetValueOrDefault("percent") is long percent ? (int)Math.Clamp(percent, 0, 100) : DownloadPercent;
                Stage = AppHostStage.Downloading;
                Say("downloading " + CurrentGame + ": " + DownloadPercent + "%");
                break;
            case nameof(BundleStates.UnityGameBundleDownloaded):
                CurrentGame = args?.GetValueOrDefault("gameName") as string ?? CurrentGame;
                DownloadPercent = 100;
                Say(CurrentGame + " is downloaded");
                break;
            case "gameLoaded":
                Stage = AppHostStage.Playing;
                Say(CurrentGame + " is loaded; balance " + Money(Balance));
                break;
            case Constants.GameUnloaded:
                Say(CurrentGame + " is unloaded");
                BackToGameChoice();
                break;
            case Constants.UnityClose:
                if (_closeAsked)
                {
                    _closeAsked = false;
                    Say("the module has closed " + CurrentGame);
                    BackToGameChoice();
                }
                else
                {
                    // The module asks to be closed (its error popup); the app closes it.
                    _closeAsked = true;
                    Say("the module asks to close " + CurrentGame + "; closing it");
                    answers.Add(Envelope(Constants.UnityClose, new() { ["gameName"] = CurrentGame }));
                }

                break;
            case Constants.OpenDepositeUrl:
                Say("deposit page asked for; the demo wallet gets " + Money(_relay.Wallet.TopUpAmount));
                break;
            default:
                Say("module says " + type + (args?.GetValueOrDefault("gameName") is string game ? " (" + game + ")" : string.Empty));
                break;
        }
    }

    private void OfferGames(List<string> answers)
    {
        if (_options.Game is not { } game)
        {
            Stage = AppHostStage.ChoosingGame;
            Say("the module asks for a game; on offer: " + string.Join(", ", ContentCatalog.GameIdentifiers)
                + ". Pick one in the lobby, or start with --game ID.");
            ShowLobby();
            return;
        }

        CurrentGame = game;
        DownloadPercent = -1;
        Stage = AppHostStage.CheckingGame;
        Say("asking for " + game + " (brand " + _options.Data.BrandId + ")");
        _askText = Envelope(Constants.GameAvailable, new()
        {
            ["gameName"] = game,
            ["cloudFrontBaseUrl"] = _content.ManifestFolderUrl,
            ["brandID"] = _options.Data.BrandId,
        });
        answers.Add(_askText);
    }

    private void OnAvailability(OrderedDictionary<string, object?>? args, List<string> answers)
    {
        var game = args?.GetValueOrDefault("gameName") as string ?? CurrentGame;
        if (args?.GetValueOrDefault("status") is not true || game is null)
        {
            Say((game ?? "the game") + " is not available (its scene is not in this build, or the content has no bundle for it)");
            BackToGameChoice();
            return;
        }

        CurrentGame = game;
        Stage = AppHostStage.LoadingGame;

        // How long the open took, from handing the module the request to its answer (the opening
        // speed a player feels; the README's measurements quote it).
        var took = _askedAt == 0 ? string.Empty : " (answered in " + Stopwatch.GetElapsedTime(_askedAt).TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture) + " ms)";
        _askedAt = 0;
        Say(game + " is available" + took + "; sending its start data (balance " + Money(Balance) + ")");
        if (_relay.BuildBonusOffers(game) is { } offers)
        {
            // The app hands the game its granted free-spin offers before the start data.
            Say("granting " + game + " its free-spin offers");
            answers.Add(offers);
        }

        answers.Add(BuildLoadGame(game));
    }

    private string BuildLoadGame(string game) =>
        _relay.BuildLoadGame(game) ?? _options.Data.BuildLoadGame(game, _relay.Wallet.Balance);

    private void BackToGameChoice()
    {
        Stage = AppHostStage.ChoosingGame;
        DownloadPercent = -1;
        Say("back at the game choice; on offer: " + string.Join(", ", ContentCatalog.GameIdentifiers));
        ShowLobby();
    }

    /// <summary>
    /// The game choice is the module's lobby. Its loopback bridge asks for games with the content
    /// handler's base address, which this host gives it, as the app's own requests would.
    /// </summary>
    private void ShowLobby()
    {
        if (CloudFrontUrlHandler.Instance is { } handler && string.IsNullOrEmpty(handler.CloudFrontBaseUrl))
        {
            handler.CloudFrontBaseUrl = _content.ManifestFolderUrl;
        }

        if (SceneManager.ActiveSceneName != LobbyScene.Name && SceneManager.IsInBuild(LobbyScene.Name))
        {
            SceneManager.LoadScene(LobbyScene.Name);
        }
    }

    private void Deliver(string text)
    {
        if (GameManager.instance is not { } manager)
        {
            Say("no game manager to take a message; dropped");
            return;
        }

        if (ReferenceEquals(text, _askText))
        {
            _askText = null;
            _askedAt = Stopwatch.GetTimestamp();
        }

        manager.messageFromNative(text);
    }

    /// <summary>Hands the queued answers and the dealer's due messages to the module at each frame's start.</summary>
    private sealed class Deliverer(AppHost host) : IFrameSystem
    {
        public void Tick(Runtime runtime)
        {
            if (host._outbox.Count > 0)
            {
                var due = host._outbox;
                host._outbox = [];
                foreach (var text in due)
                {
                    host.Deliver(text);
                }
            }

            // Indexed: an enumerator through the interface would be made every frame.
            var arrived = host._relay.Poll(runtime.Clock.UnscaledTime);
            for (var i = 0; i < arrived.Count; i++)
            {
                host.Deliver(arrived[i]);
            }
        }
    }
}
