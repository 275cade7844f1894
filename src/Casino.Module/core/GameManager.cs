using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The start scene's component through which the host drives the module: every host message
/// enters at <see cref="messageFromNative"/>; the groups that concern the module's life are handled
/// here, everything else reaches the games through <see cref="OnServerMessageReceived"/>. It also
/// holds what every game reads at start, and offers one send operation per status message.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>Name of the start scene, where server errors and bet limits are captured here.</summary>
    public const string StartSceneName = "0SplashScreen";

    /// <summary>Preference key of the sound-effects switch.</summary>
    public const string SoundEffectsKey = "SOUND_EFFECTS";

    /// <summary>The scene of the premium blackjack identifiers (itself not an identifier).</summary>
    public const string PremiumBlackjackScene = "nyrapremiumblackjack";

    /// <summary>Preference key of the stored music mute.</summary>
    public const string MusicMuteKey = "SM_MusicMute";

    /// <summary>Language code last given by the host.</summary>
    public static string? sLocale = "EN";

    /// <summary>
    /// Carries whether the layout is now landscape. Raised only by the table roulette when it starts
    /// and subscribed by its screen and control-button layouts; the game manager never raises it.
    /// </summary>
    public Action<bool>? action;

    /// <summary>The last "gameName" found in the "args" of any host message; every status message carries it.</summary>
    public string? gameName = string.Empty;

    /// <summary>True while the host's sliding game window is open; until then effects by clip are refused and new music starts muted.</summary>
    public bool IsSliderGameOpen;

    /// <summary>The whole parsed "loadGame" envelope, read by every game at start.</summary>
    public OrderedDictionary<string, object?>? gameLoadData;

    /// <summary>The "args" of the last "BetLimitResponse" received while the start scene was active.</summary>
    public OrderedDictionary<string, object?>? betLimitData;

    /// <summary>The last "cloudFrontDetails" message.</summary>
    internal CloudFrontInfo _cloudFrontJsonResponseInfo = new();

    /// <summary>The "trackingInformation" of "cloudFrontDetails": header name to value, sent with every download.</summary>
    public OrderedDictionary<string, object?> CloudFrontHeader = new();

    /// <summary>The last "gameAvailable" request.</summary>
    internal GameAvailableInfo _gameAvailableResponseInfo = new();

    /// <summary>True while a host-granted bonus free-spin offer is being played.</summary>
    public bool IsBonusSpinFeatureActive;

    /// <summary>The whole parsed envelope of the last "bonusFreespinResponse".</summary>
    public OrderedDictionary<string, object?> bonusFreeSpinsData = new();

    /// <summary>Names of the scenes the build contains, in build order.</summary>
    public List<string> availableSceneInBuild = [];

    /// <summary>Scene chosen for the last "gameAvailable".</summary>
    internal string? _sceneNameToLoad;

    /// <summary>That scene is in the build.</summary>
    internal bool _bSceneAvailable;

    /// <summary>The identifier is in <see cref="availableGames"/>.</summary>
    internal bool _bGameAvailable;

    /// <summary>The identifiers the module offers.</summary>
    public List<string> availableGames =
    [
        "nyrasliderperfectblackjackpro",
        "nyrasliderblackjack",
        Constants.SLIDER_EURO_ROULETTE,
        Constants.MINI_SLIDER_EURO_ROULETTE,
        Constants.AMERICAN_ROULETTE_PA,
        Constants.AMERICAN_ROULETTE,
        Constants.PREMIUM_BLACK_JACK_PRO_SP,
        Constants.MHPREMIUM_BLACK_JACK_PRO,
        Constants.STORMHORN,
        Constants.STORMHORN_PA,
        Constants.VORN_HIGHCREST_PA,
        Constants.VORN_HIGHCREST,
        Constants.CASTELMAR_GILDRUN_PA,
        Constants.CASTELMAR_GILDRUN,
        Constants.EUROPEAN_ROULETTE,
        Constants.EMBERLINE_EUROPEAN_ROULETTE,
        Constants.DUNESGOLD,
        Constants.BLACK_JACK_PRO,
        Constants.BLACKJACK_ROW,
        Constants.BJ_LUCKMOOR,
    ];

    /// <summary>A forced orientation from the host is in force.</summary>
    public bool IsForceOrientation;

    static GameManager()
    {
        Runtime.Resetting += static () =>
        {
            sLocale = "EN";
            OnServerMessageReceived = null;
        };
    }

    /// <summary>The one game manager of the loaded scenes (found again once it is destroyed), or null.</summary>
    public static GameManager? instance => SceneSingleton<GameManager>.Instance;

    /// <summary>"brandID" of the last "loadGame".</summary>
    public string? GameBrandId { get; set; }

    /// <summary>"state_name" (jurisdiction state, such as "nj") of the last "loadGame".</summary>
    public string? GameState { get; set; }

    /// <summary>The stored sound-effects switch (on unless stored as something other than 1).</summary>
    public bool IsSoundEffectsEnabled
    {
        get => Preferences.GetInt(SoundEffectsKey, 1) == 1;
        set
        {
            Preferences.SetInt(SoundEffectsKey, value ? 1 : 0);
            Preferences.Save();
        }
    }

    protected override void Awake()
    {
        ModuleServices.SetFullScreen(false);
        InitLandscapeSupport();
    }

    protected override void Start()
    {
        InitBuildSettingsInfo();
        Send("initialised", null);
    }

    protected override void Update() => InitLandscapeSupport();

    protected override void OnDestroy() => Log.Debug("GameManager destroyed");
}
