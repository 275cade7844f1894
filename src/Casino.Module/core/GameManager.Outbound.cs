using Casino.Engine;

namespace Casino.Utilities;

/// <summary>Outbound status messages to the host.</summary>
public sealed partial class GameManager
{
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
}
