using System.Globalization;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.SliderGames.Roulette;

/// <summary>
/// The slider roulette's link to the host and the game server: reads the start data and reports
/// the game loaded, takes the bet limits (stored at start or live), sends the spin request, takes
/// the spin's result and server errors, and asks for the unload. Every arrival goes through
/// <see cref="Globals"/> to the screen.
/// </summary>
public sealed class Information : Component
{
    public const string Tag = "LOQ";

    /// <summary>After start, the bet limits stored by the start scene are taken this much later.</summary>
    public const float BetLimitDelay = 3f;

    public const float MIN_RESPONSE_TIME = 0f;
    public const float MAX_RESPONSE_TIME = 1.0f;

    public GameManager? gameManager;
    public GameInfo gameInfo;
    public BetLimitResponseInfo betLimitResponseInfo;
    public SpinResponseInfo spinResponseInfo;
    public ErrorResponseInfo errorResponseInfo;

    /// <summary>Resource folder of the offline test responses (a scene value).</summary>
    public string JsonFilePath = string.Empty;

    public GameOver GameOver = new();

    /// <summary>The game's state and screen (scene values): a reloaded game claims them before the one it replaces is gone.</summary>
    public Globals? globals;
    public GameUI? screen;

    public Information()
    {
        gameInfo = new GameInfo();
        betLimitResponseInfo = new BetLimitResponseInfo();
        spinResponseInfo = new SpinResponseInfo();
        errorResponseInfo = new ErrorResponseInfo();
        Log.Info(Tag + " : ^^^ Information::Information() constructor is called^^^");
    }

    public static Information? Instance => SceneSingleton<Information>.Instance;

    public GameInfoArgs GameInfoArgs => gameInfo.args ??= new GameInfoArgs();

    public BetLimitResponseInfoArgs BetLimitArgs => betLimitResponseInfo.args ??= new BetLimitResponseInfoArgs();

    public SpinResponseInfoArgs SpinArgs => spinResponseInfo.args ??= new SpinResponseInfoArgs();

    public ErrorResponseInfoData ErrorData => (errorResponseInfo.args ??= new ErrorResponseInfoArgs()).data ??= new ErrorResponseInfoData();

    public void SetGameInfo(OrderedDictionary<string, object?> data)
    {
        gameInfo = Read<GameInfo>(data, "loadGame");
        Globals.Instance?.OnGameInfoAvailable();
    }

    public void OnBetLimitData()
    {
        if (gameManager?.betLimitData is not { } stored)
        {
            return;
        }

        betLimitResponseInfo.args = Read<BetLimitResponseInfoArgs>(stored, Constants.BetLimitRes);
        Globals.Instance?.OnBetLimitResponseInfoAvailable();
    }

    public void SetBetLimitResponseInfo(OrderedDictionary<string, object?> envelope)
    {
        betLimitResponseInfo = Read<BetLimitResponseInfo>(envelope, Constants.BetLimitRes);
        Globals.Instance?.OnBetLimitResponseInfoAvailable();
    }

    public void SetSpinResponseInfo(OrderedDictionary<string, object?> envelope)
    {
        spinResponseInfo = Read<SpinResponseInfo>(envelope, Constants.RouletteNewGameResponse);
        Globals.Instance?.OnSpinResponseInfoAvailable();
    }

    public void SetErrorResponseInfo(OrderedDictionary<string, object?> envelope, OrderedDictionary<string, object?> args)
    {
        errorResponseInfo = Read<ErrorResponseInfo>(envelope, Constants.ErrorMessage);
        SetAdditionalErrorResponseInfos(args);
        Globals.Instance?.OnErrorResponseInfoAvailable();
    }

    /// <summary>The error's "actions" object (caption → action id) becomes the popup's buttons, in its order.</summary>
    public void SetAdditionalErrorResponseInfos(OrderedDictionary<string, object?>? args)
    {
        if (args is not { Count: > 0 } || !args.TryGetValue("data", out var data) || data is not OrderedDictionary<string, object?> { Count: > 0 } body
            || !body.TryGetValue("actions", out var actions) || actions is not OrderedDictionary<string, object?> pairs)
        {
            return;
        }

        foreach (var (caption, id) in pairs)
        {
            if (TryActionId(id, out var actionId))
            {
                errorResponseInfo.AddAction(caption, actionId);
            }
            else
            {
                Log.Error(Tag + " : Information: the error action \"" + caption + "\" has no usable id; left out");
            }
        }
    }

    /// <summary>
    /// Sends {"type":"message","args":{"messageType":"RouletteNewGameRequest","data":{"betDetails":{…}}}}:
    /// each spot's amount text read as a single-precision number and written back in its general
    /// form of seven significant digits, in the dictionary's order.
    /// </summary>
    public void SendNewRouletteSpinRequestToCore(IEnumerable<KeyValuePair<string, string>> bets)
    {
        ArgumentNullException.ThrowIfNull(bets);
        var details = new OrderedDictionary<string, object?>();
        foreach (var (spot, amount) in bets)
        {
            details[spot] = float.TryParse(amount, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                ? value.ToString("G7", CultureInfo.InvariantCulture)
                : amount;
        }

        var message = new OrderedDictionary<string, object?>(2)
        {
            [Constants.MainMessageType] = Constants.Message,
            [Constants.MessageArgs] = new OrderedDictionary<string, object?>(2)
            {
                [Constants.SubMessageType] = Constants.RltNewGameRequest,
                ["data"] = new OrderedDictionary<string, object?>(1) { ["betDetails"] = details },
            },
        };
        SendRequestInfo(Json.Serialize(message));
    }

    public void SendRequestInfo(string text) => gameManager?.SendMessageToHub(text);

    public void SendUnloadGameRequest()
    {
        if (gameManager != null)
        {
            gameManager.UnloadGame();
            return;
        }

        // Without a host the game goes home to the local lobby.
        SceneManager.LoadScene(LobbyScene.Name);
    }

    public void GetSpinResponse() => GetTestResponse("SpinInfo");

    public void GetBetLimitResponse() => GetTestResponse("BetLimitInfo");

    public void GetErrorResponse() => GetTestResponse("ErrorInfo");

    protected override void Awake()
    {
        // A new "loadGame" makes a new game while the old one lives to the end of the frame: this
        // game's objects take the singletons' places at once.
        SceneSingleton<Information>.Set(this);
        SceneSingleton<Globals>.Set(globals);
        SceneSingleton<GameUI>.Set(screen);
        if (screen != null)
        {
            SceneSingleton<RouletteTableController>.Set(screen.tableController);
            SceneSingleton<SliderWheelPanelView>.Set(screen.sliderWheelPanelView);
        }

        gameManager = GameManager.instance;
        if (gameManager?.gameLoadData is { } data)
        {
            SetGameInfo(data);
            gameManager.SendGameLoadingStatus("gameLoaded");
        }
        else
        {
            Log.Info(Tag + " : Information: the start data is null");
        }

        Schedule(OnBetLimitData, BetLimitDelay);
    }

    protected override void OnEnable() => GameManager.OnServerMessageReceived += OnServerMessageReceived;

    protected override void OnDisable() => GameManager.OnServerMessageReceived -= OnServerMessageReceived;

    protected override void OnDestroy() => Log.Info(Tag + " : ^^^ Information::OnDestroy() is called^^^");

    private void OnServerMessageReceived(string group, OrderedDictionary<string, object?> envelope, string? messageType, OrderedDictionary<string, object?> args)
    {
        Log.Info(Tag + " :Information::OnServerMessageReceived " + messageType);
        if (group != Constants.Message)
        {
            return;
        }

        switch (messageType)
        {
            case Constants.BetLimitRes:
                SetBetLimitResponseInfo(envelope);
                break;
            case Constants.RouletteNewGameResponse:
                SetSpinResponseInfo(envelope);
                break;
            case Constants.ErrorMessage:
                SetErrorResponseInfo(envelope, args);
                break;
        }
    }

    private void GetTestResponse(string name)
    {
        var delay = MIN_RESPONSE_TIME + ((float)Random.Shared.NextDouble() * (MAX_RESPONSE_TIME - MIN_RESPONSE_TIME));
        Execution.Instance.Wait(delay, () =>
        {
            var text = Resources.LoadText(JsonFilePath + name);
            if (text is not null)
            {
                LocalBridgeManager.Instance.GetResponse(text, OnServerMessageReceived);
            }
        }, false);
    }

    private static bool TryActionId(object? id, out int actionId)
    {
        actionId = 0;
        switch (id)
        {
            case long whole when whole is >= int.MinValue and <= int.MaxValue:
                actionId = (int)whole;
                return true;
            case int small:
                actionId = small;
                return true;
            case double number when number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue:
                actionId = (int)number;
                return true;
            case string text:
                return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out actionId);
            default:
                return false;
        }
    }

    private static T Read<T>(OrderedDictionary<string, object?> data, string what)
        where T : class, new()
    {
        var skipped = new List<string>();
        var record = JsonRecord.FromDictionary<T>(data, skipped);
        if (skipped.Count > 0)
        {
            Log.Warning(Tag + " : Information: \"" + what + "\": left at their defaults, values of the wrong type or range: " + string.Join(", ", skipped));
        }

        return record;
    }
}
