using System.Globalization;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>Host messages in: the entry, the groups the manager handles itself, and the server error records.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Every host message the game manager does not consume itself, with (group, whole message,
    /// message type, args). Subscribers run in subscription order on the loop's thread; one that
    /// throws is logged and the others still run.
    /// </summary>
    public static event ServerMessageHandler? OnServerMessageReceived;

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

        Log.Write(LogLevel.Info, "messageFromNative: ", HostMessageLog.SafeForm(jsonData));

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

        // Called for every host message: no closure, and the failure's wording only on a failure.
        var handlers = OnServerMessageReceived;
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(messageGroup, totalData, messageType, messageData);
            }
            catch (Exception exception)
            {
                Subscribers.LogFailure("Server message", handler, " on \"" + messageGroup + "\"", exception);
            }
        }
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
