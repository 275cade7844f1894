using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>Outbound: the spin request, and the table's own failure popup.</summary>
public sealed partial class RouletteManager
{
    /// <summary>A spin request went out and its answer (result or error) has not come yet.</summary>
    public bool IsSpinRequestPending { get; private set; }

    private string? CurrencySymbol => loadData?.args?.gameCurrencyDetails?.symbol;

    /// <summary>
    /// Sends the spin: spot name to the total stake on it in currency units, as text ("2.5"). Each
    /// stake goes out as whole hundredths in invariant integer text ("250"), in the map's order,
    /// straight through the bridge. A stake that is not a positive number of whole hundredths
    /// refuses the whole request (logged; nothing is sent) and so does an empty map.
    /// </summary>
    /// <returns>True when the request was sent.</returns>
    public bool SendNewRouletteSpinRequestToCore(IEnumerable<KeyValuePair<string, string>> betDict)
    {
        ArgumentNullException.ThrowIfNull(betDict);
        var details = new OrderedDictionary<string, object?>();
        foreach (var (spot, amount) in betDict)
        {
            if (string.IsNullOrEmpty(spot) || !RouletteMoney.TryParseStake(amount, out var hundredths))
            {
                Log.Error("RouletteManager: the stake \"" + amount + "\" on spot \"" + spot + "\" is not a whole number of hundredths; no spin sent");
                return false;
            }

            details[spot] = hundredths.ToString(CultureInfo.InvariantCulture);
        }

        if (details.Count == 0)
        {
            Log.Error("RouletteManager: a spin request without bets; no spin sent");
            return false;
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
        IsSpinRequestPending = true;
        BridgeManager.SendMessageToIOS(Json.Serialize(message));
        return true;
    }

    /// <summary>The table's failure popup over a spin that could not be played.</summary>
    private void ShowFailure(ErrorUIHandler.ErrorButtonId action)
    {
        if (MakeErrorPopup() is { } handler)
        {
            FillFailure(handler, action);
        }
    }

    private void FillFailure(ErrorUIHandler handler, ErrorUIHandler.ErrorButtonId action)
    {
        var caption = LanguageSelectManager.Instance?.GetJsonFileText("ok_text") is { Length: > 0 } ok ? ok : "OK";
        var record = new ErrorResponseInfoData
        {
            message = SomethingWentWrongKey,
            actions = [new ErrorResponseInfoAction { buttonName = caption, buttonActionID = (int)action }],
        };
        handler.SetData(record, CurrencySymbol, OnClickOkButton);
    }

    private ErrorUIHandler? MakeErrorPopup()
    {
        var template = uiManager?.errorMessageObject;
        if (template == null)
        {
            Log.Error("RouletteManager: no error popup template; the error is not shown");
            return null;
        }

        var canvas = SceneObject.Find("Canvas");
        if (canvas == null)
        {
            Log.Error("RouletteManager: no \"Canvas\" for the error popup; the error is not shown");
            return null;
        }

        var popup = SceneObject.Instantiate(template, canvas);
        popup.Transform.AnchoredPosition = Vector2.Zero;
        popup.SetActive(true);
        if (popup.GetComponent<ErrorUIHandler>() is not { } handler)
        {
            Log.Error("RouletteManager: the error popup template has no error handler; the error is not shown");
            SceneObject.Destroy(popup);
            return null;
        }

        return handler;
    }
}
