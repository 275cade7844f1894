using System.Globalization;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The start scene's component through which the host drives the module: every host message
/// enters at <see cref="messageFromNative"/>; the groups that concern the module's life are handled
/// here, everything else reaches the games through <see cref="OnServerMessageReceived"/>. It also
/// holds what every game reads at start, and offers one send operation per status message.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>Name of the start scene, where server errors and bet limits are captured here.</summary>
    public const string StartSceneName = "0SplashScreen";

    /// <summary>Preference key of the sound-effects switch.</summary>
    public const string SoundEffectsKey = "SOUND_EFFECTS";

    /// <summary>The scene of the premium blackjack identifiers (itself not an identifier).</summary>
    public const string PremiumBlackjackScene = "nyrapremiumblackjack";

    /// <summary>Preference key of the stored music mute.</summary>
    public const string MusicMuteKey = "SM_MusicMute";

    private static GameManager? _instance;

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
            _instance = null;
            sLocale = "EN";
            OnServerMessageReceived = null;
        };
    }

    /// <summary>
    /// Every host message the game manager does not consume itself, with (group, whole message,
    /// message type, args). Subscribers run in subscription order on the loop's thread; one that
    /// throws is logged and the others still run.
    /// </summary>
    public static event ServerMessageHandler? OnServerMessageReceived;

    /// <summary>The one game manager of the loaded scenes (found again once it is destroyed), or null.</summary>
    public static GameManager? instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = SceneObject.FindFirst<GameManager>();
            }

            return _instance;
        }
    }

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

    /// <summary>Stores the language code and has the live localisation change to it, with its notification.</summary>
    public static void setLocale(string? locale)
    {
        sLocale = locale;
        ModuleServices.ChangeLanguage(sLocale, true);
    }

    /// <summary>True when neither value is the empty text (an absent value passes).</summary>
    public static bool IsValidateUrl(string? urlPath, string? versionId) => urlPath != string.Empty && versionId != string.Empty;

    /// <summary>
    /// Adds the buttons of an error's wire "actions" object (caption to action id, a number or a
    /// numeric text) to the record, in the object's order. Returns false, with a logged error, at the
    /// first value that is neither: the buttons added before it stay, and the caller drops the error.
    /// </summary>
    public static bool SetAdditionalErrorResponseInfos(ErrorResponseInfo errorResponseInfo, OrderedDictionary<string, object?>? messageData)
    {
        ArgumentNullException.ThrowIfNull(errorResponseInfo);
        if (messageData is null || messageData.Count == 0)
        {
            return true;
        }

        if (!messageData.TryGetValue("data", out var data) || data is not OrderedDictionary<string, object?> dataObject
            || dataObject.Count == 0 || !dataObject.TryGetValue("actions", out var actions))
        {
            return true;
        }

        if (actions is not OrderedDictionary<string, object?> entries)
        {
            // Only an object of caption to id carries buttons.
            return true;
        }

        foreach (var (caption, value) in entries)
        {
            if (!TryReadActionId(value, out var id))
            {
                Log.Error("error actions: \"" + caption + "\" has no numeric action id (" + Json.Serialize(value) + "); error dropped");
                return false;
            }

            errorResponseInfo.AddAction(caption, id);
        }

        return true;
    }

    /// <summary>The host's entry for every message.</summary>
    /// <remarks>
    /// In order: the text is logged; it is parsed, and dropped with one logged error unless it is an
    /// object with a string "type" and an object "args"; a "gameName" in "args" becomes
    /// <see cref="gameName"/> (for every group); a "message" needs a "messageType" (a
    /// "bonusFreespinResponse" is kept in <see cref="bonusFreeSpinsData"/>); the sliding-window groups
    /// set <see cref="IsSliderGameOpen"/> and the music mute; then "cloudFrontDetails", "unityClose",
    /// "gameAvailable", "localizationInfo", "loadGame" and "unloadGame" are handled here and go no
    /// further, and every other group ("setAndroidOrientation" after its orientation is applied)
    /// goes to <see cref="OnServerMessageAvailable"/>. Group names compare exactly, case included.
    /// </remarks>
    public void messageFromNative(string jsonData)
    {
        if (jsonData is null)
        {
            Log.Error("messageFromNative: no text; dropped");
            return;
        }

        Log.Info("messageFromNative: " + HostMessageLog.SafeForm(jsonData));

        if (!HostEnvelope.TryRead(jsonData, nameof(messageFromNative), out var totalData, out var messageGroup, out var messageData))
        {
            return;
        }

        if (messageData.TryGetValue("gameName", out var name))
        {
            gameName = name as string;
        }

        if (!HostEnvelope.TryReadMessageType(messageGroup, messageData, nameof(messageFromNative), out var messageType))
        {
            return;
        }

        if (messageType == Constants.BonusFreespinResponse)
        {
            bonusFreeSpinsData.Clear();
            bonusFreeSpinsData = totalData;
        }

        if (messageGroup == Constants.SlidersWindowClose)
        {
            IsSliderGameOpen = false;
            ModuleServices.SetMusicMuteStatus(true);
            ModuleServices.StopAllPausableSounds();
        }
        else if (messageGroup == Constants.SlidersWindowOpen)
        {
            IsSliderGameOpen = true;
            ModuleServices.SetMusicMuteStatus(Preferences.GetInt(MusicMuteKey, 0) == 1);
        }

        switch (messageGroup)
        {
            case Constants.CloudFrontDetails:
                OnCloudFrontDetails(totalData, messageData);
                break;
            case Constants.UnityClose:
                CloseUnity();
                break;
            case Constants.GameAvailable:
                _gameAvailableResponseInfo = JsonRecord.FromDictionary<GameAvailableInfo>(totalData);
                var request = _gameAvailableResponseInfo.args;
                CheckGameAvailability(request?.gameName, request?.cloudFrontBaseUrl, request?.brandID);
                break;
            case Constants.LocalizationInfo:
                if (messageData.TryGetValue("language", out var language))
                {
                    if (TryReadText(language, out var code))
                    {
                        setLocale(code);
                    }
                    else
                    {
                        Log.Error("localizationInfo: \"language\" is not a text; ignored");
                    }
                }

                break;
            case Constants.LoadGame:
                StartGame(totalData);
                break;
            case Constants.UnloadGame:
                UnloadGame();
                break;
            default:
                if (messageGroup == Constants.SET_ANDROID_ORIENTATION)
                {
                    if (!messageData.TryGetValue("orientation", out var orientation) || !TryReadDecimal(orientation, out var orientationId))
                    {
                        Log.Error("messageFromNative: dropped, \"setAndroidOrientation\" without a decimal \"orientation\"");
                        return;
                    }

                    ForceChangeOrientation(orientationId);
                }

                OnServerMessageAvailable(messageGroup, totalData, messageType, messageData);
                break;
        }
    }

    /// <summary>Captures bet limits and errors while the start scene is active, then raises the event.</summary>
    public void OnServerMessageAvailable(
        string messageGroup,
        OrderedDictionary<string, object?> totalData,
        string? messageType,
        OrderedDictionary<string, object?> messageData)
    {
        if (SceneManager.ActiveSceneName == StartSceneName && messageGroup == Constants.Message)
        {
            if (messageType == Constants.BetLimitRes)
            {
                betLimitData = messageData;
            }
            else if (messageType == Constants.ErrorMessage && !SetErrorResponseInfo(totalData, messageData))
            {
                return;
            }
        }

        Subscribers.Raise(
            OnServerMessageReceived,
            "Server message",
            handler => handler(messageGroup, totalData, messageType, messageData),
            " on \"" + messageGroup + "\"");
    }

    /// <summary>
    /// Turns a server error received in the start scene into a record and has the lobby's error
    /// popup show it. False when its actions could not be read (the error is then dropped).
    /// </summary>
    public bool SetErrorResponseInfo(OrderedDictionary<string, object?> totalData, OrderedDictionary<string, object?> messageData)
    {
        var errorResponseInfo = JsonRecord.FromDictionary<ErrorResponseInfo>(totalData);
        if (!SetAdditionalErrorResponseInfos(errorResponseInfo, messageData))
        {
            return false;
        }

        ModuleServices.ShowLobbyError(errorResponseInfo);
        return true;
    }

    /// <summary>Reads the names of the scenes in the build, in build order.</summary>
    public void InitBuildSettingsInfo()
    {
        availableSceneInBuild.Clear();
        availableSceneInBuild.AddRange(SceneManager.SceneNames);
    }

    /// <summary>Sets whether a host-granted bonus offer is being played and empties its stored envelope.</summary>
    public void ResetBonusSpinFeature(bool bBonusSpinFeatureEnable)
    {
        IsBonusSpinFeatureActive = bBonusSpinFeatureEnable;
        bonusFreeSpinsData.Clear();
    }

    /// <summary>The scene that holds a game: eight variants share their base game's scene, every other text is its own (exact comparison).</summary>
    public static string? GetSceneNameToLoad(string? responseGameName) => responseGameName switch
    {
        Constants.MINI_SLIDER_EURO_ROULETTE => Constants.SLIDER_EURO_ROULETTE,
        Constants.AMERICAN_ROULETTE_PA => Constants.AMERICAN_ROULETTE,
        Constants.PREMIUM_BLACK_JACK_PRO_SP or Constants.MHPREMIUM_BLACK_JACK_PRO => PremiumBlackjackScene,
        Constants.STORMHORN_PA => Constants.STORMHORN,
        Constants.VORN_HIGHCREST_PA => Constants.VORN_HIGHCREST,
        Constants.CASTELMAR_GILDRUN_PA => Constants.CASTELMAR_GILDRUN,
        Constants.EMBERLINE_EUROPEAN_ROULETTE => Constants.EUROPEAN_ROULETTE,
        _ => responseGameName,
    };

    /// <summary>
    /// Handles "gameAvailable": stops the sounds and music, maps the identifier to its scene and,
    /// when the scene is in the build, the identifier is offered and the manifest has the brand's
    /// bundle for it, loads that scene (whose asset mapper answers once the bundle is in); otherwise
    /// answers "gameAvailable" false.
    /// </summary>
    public void CheckGameAvailability(string? gameAvailableGameName, string? baseUrl, string? brandId)
    {
        ModuleServices.StopAllPausableSounds();
        ModuleServices.StopMusic();
        ResetBonusSpinFeature(false);

        _sceneNameToLoad = GetSceneNameToLoad(gameAvailableGameName);
        _bSceneAvailable = _sceneNameToLoad is not null && availableSceneInBuild.Contains(_sceneNameToLoad);
        _bGameAvailable = gameAvailableGameName is not null && availableGames.Contains(gameAvailableGameName);
        if (_bSceneAvailable && _bGameAvailable)
        {
            var handler = CloudFrontUrlHandler.Instance;
            if (handler is null)
            {
                Log.Error("CheckGameAvailability: no content-delivery handler; " + gameAvailableGameName + " cannot be found");
            }
            else
            {
                handler.CloudFrontBaseUrl = baseUrl;
                var key = (brandId + "/" + handler.GetBundleKey(gameAvailableGameName)).ToLowerInvariant();
                handler.OnCloudFrontResponse(key);
                if (IsValidateUrl(handler.CloudFrontBundleUrl, handler.CloudFrontVersionId))
                {
                    Log.Info("CheckGameAvailability: " + gameAvailableGameName + " loads scene " + _sceneNameToLoad + " with bundle " + key);
                    SceneManager.LoadScene(_sceneNameToLoad!);
                    return;
                }

                Log.Info("CheckGameAvailability: no manifest entry for " + key);
            }
        }
        else
        {
            Log.Info("CheckGameAvailability: " + gameAvailableGameName + (_bGameAvailable ? string.Empty : " is not offered")
                + (_bSceneAvailable ? string.Empty : (_bGameAvailable ? string.Empty : " and") + " has no scene in the build (" + _sceneNameToLoad + ")"));
        }

        SendGameAvailabilityStatus(false);
    }

    /// <summary>
    /// Handles "loadGame": "unityOpen" and "gameLoading" go out, the start data is kept where the
    /// games read it, and the scene's asset mapper makes the game (not again while a host-granted
    /// bonus offer is being played).
    /// </summary>
    public void StartGame(OrderedDictionary<string, object?> totalData)
    {
        SendUnityOpenStatus();
        SendGameLoadingStatus(Constants.GameLoading);

        var info = JsonRecord.FromDictionary<GameInfo>(totalData);
        GameBrandId = info.args?.brandID;
        gameLoadData = totalData;
        GameState = info.args?.state_name;
        if (IsBonusSpinFeatureActive)
        {
            return;
        }

        if (AssetMapper.Instance is not { } mapper)
        {
            Log.Warning("StartGame: the scene " + SceneManager.ActiveSceneName + " has no asset mapper; no game is shown");
            return;
        }

        try
        {
            mapper.LoadGamePrefab();
        }
        catch (Exception exception)
        {
            Log.Exception("StartGame: making the game failed", exception);
        }
    }

    /// <summary>Handles "unloadGame" (and the games' exit buttons): cleans up and answers "gameUnloaded". The scene stays until the next "gameAvailable".</summary>
    public void UnloadGame()
    {
        CleanUpGame();
        SendGameUnloadedStatus();
    }

    /// <summary>Handles "unityClose": cleans up as <see cref="UnloadGame"/> does and answers "unityClose".</summary>
    public void CloseUnity()
    {
        CleanUpGame();
        SendUnityCloseStatus();
    }

    /// <summary>Applies a forced orientation: 1 portrait, 2 landscape left (both forced), 3 back to automatic; other ids change nothing.</summary>
    public void ForceChangeOrientation(int orientationId)
    {
        switch (orientationId)
        {
            case Constants.ORIENTATION_POTRAIT or Constants.ORIENTATION_LANDSCAPE:
                IsForceOrientation = true;
                break;
            case Constants.ORIENTATION_AUTO:
                IsForceOrientation = false;
                break;
            default:
                return;
        }

        ModuleServices.ForceChangeOrientation(this, orientationId);
    }

    /// <summary>The orientation policy, run at creation and every frame; it leaves a forced orientation alone.</summary>
    public void InitLandscapeSupport()
    {
        if (!IsForceOrientation)
        {
            ModuleServices.InitLandscapeSupport(this);
        }
    }

    // Outbound status messages. Each builds "args" first, then the envelope, in the key order the host expects.
    public void SendGameAvailabilityStatus(bool hasGame) => SendStatus(Constants.GameAvailable, hasGame);

    public void SendUnityOpenStatus() => SendStatus("unityOpen", true);

    public void SendGameLoadingStatus(string loadingType) => SendStatus(loadingType, true);

    /// <summary>Bundle progress; "percent" is left out when negative. Records the game in the crash reporter's metadata.</summary>
    public void SendBundleLoadingStatus(string bundleType, int percentVal)
    {
        var args = new OrderedDictionary<string, object?>(2) { ["gameName"] = gameName };
        if (percentVal >= 0)
        {
            args["percent"] = percentVal;
        }

        Send(bundleType, args);
        CrashReporter.SetUserMetadata("Game Name:", gameName);
    }

    public void SendUnfinishedGameStartStatus() => Send("unFinishedGameStart", null);

    public void SendRequestForDepositeUrl() => SendStatus(Constants.OpenDepositeUrl, true);

    public void UpdateAppBalance() => SendStatus(Constants.UpdateAppBalance, true);

    public void BalanceDetailReq() => SendStatus("BalanceDetailReq", true);

    public void SendReloadGame() => SendStatus("reloadGame", true);

    public void SendUnityCloseStatus() => SendStatus(Constants.UnityClose, true);

    public void SendGameUnloadedStatus() => SendStatus(Constants.GameUnloaded, true);

    public void SendActiveGameStatus() => SendStatus("gameActive", true);

    public void SendIdleGameStatus() => SendStatus("gameIdle", true);

    public void UnfinishedOkayButtonAction() => SendStatus("unfinishedOkayButtonAction", true);

    /// <summary>Reports a game state by its value name, state first.</summary>
    public void SendGameState(string gameState)
    {
        var args = new OrderedDictionary<string, object?>(2) { ["state"] = gameState, ["gameName"] = gameName };
        Send("GameState", args);
    }

    /// <summary>Passes a game's own request to the host unchanged.</summary>
    public void SendMessageToHub(string jsonRequest) => BridgeManager.SendMessageToIOS(jsonRequest);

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

    private void OnCloudFrontDetails(OrderedDictionary<string, object?> totalData, OrderedDictionary<string, object?> messageData)
    {
        _cloudFrontJsonResponseInfo = JsonRecord.FromDictionary<CloudFrontInfo>(totalData);
        var details = _cloudFrontJsonResponseInfo.args;
        var url = details?.cloudFrontJsonUrl;
        var versionId = details?.cloudFrontJsonVersionId;
        var address = url + "/" + details?.cloudFrontJsonFileName + "?versionId=" + versionId;
        if (messageData.TryGetValue("trackingInformation", out var headers))
        {
            CloudFrontHeader = headers as OrderedDictionary<string, object?> ?? [];
        }

        if (!IsValidateUrl(url, versionId))
        {
            Log.Warning("cloudFrontDetails: the manifest address or version is empty; nothing fetched");
            return;
        }

        if (CloudFrontUrlHandler.Instance is { } handler)
        {
            handler.InitFetchCloudFrontJson(address);
        }
        else
        {
            Log.Error("cloudFrontDetails: no content-delivery handler; the manifest is not fetched");
        }
    }

    /// <summary>What unloading and closing share: music stopped, tweens completed and reset, unreferenced assets released.</summary>
    private static void CleanUpGame()
    {
        ModuleServices.StopMusic();
        ModuleServices.CompleteAndResetTweens();
        Resources.UnloadUnusedAssets();
    }

    private void SendStatus(string type, bool status)
    {
        var args = new OrderedDictionary<string, object?>(2) { ["gameName"] = gameName, ["status"] = status };
        Send(type, args);
    }

    private static void Send(string type, OrderedDictionary<string, object?>? args)
    {
        var message = new OrderedDictionary<string, object?>(2) { [Constants.MainMessageType] = type };
        if (args is not null)
        {
            message[Constants.MessageArgs] = args;
        }

        BridgeManager.SendMessageToIOS(Json.Serialize(message));
    }

    private static bool TryReadActionId(object? value, out int id)
    {
        switch (value)
        {
            case long integer when integer is >= int.MinValue and <= int.MaxValue:
                id = (int)integer;
                return true;
            case double number when Math.Round(number) is >= int.MinValue and <= int.MaxValue:
                // As a numeric conversion does: to the nearest whole number, halves to even.
                id = (int)Math.Round(number);
                return true;
            case string text:
                return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out id);
            default:
                id = 0;
                return false;
        }
    }

    /// <summary>The value as text: a string as it is, a number or flag in its invariant form; false for null, objects and arrays.</summary>
    private static bool TryReadText(object? value, out string text)
    {
        switch (value)
        {
            case string s:
                text = s;
                return true;
            case long or double or bool:
                text = Convert.ToString(value, CultureInfo.InvariantCulture)!;
                return true;
            default:
                text = string.Empty;
                return false;
        }
    }

    /// <summary>The value read as text and parsed as a decimal 32-bit integer ("2", 2 and 2.0 all give 2).</summary>
    private static bool TryReadDecimal(object? value, out int result)
    {
        result = 0;
        return TryReadText(value, out var text)
            && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out result);
    }
}
