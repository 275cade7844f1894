using System.Globalization;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// Inbound: the limits, the spin result, errors and the unload. Every message that breaks the
/// table's expectations is logged once and dropped; none leaves the table locked.
/// </summary>
public sealed partial class RouletteManager
{
    /// <summary>Language key of the table's own failure text.</summary>
    public const string SomethingWentWrongKey = "somethingWentWrong";

    /// <summary>The subscriber of the game manager's server-message event; only the group "message" is read.</summary>
    public void OnServerMessageReceived(
        string messageGroup,
        OrderedDictionary<string, object?> totalData,
        string? messageType,
        OrderedDictionary<string, object?> messageData)
    {
        if (messageGroup != Constants.Message || messageData is null)
        {
            return;
        }

        try
        {
            switch (messageType)
            {
                case Constants.BetLimitRes:
                    LoadBetLimitFromHub(messageData);
                    break;
                case Constants.RouletteNewGameResponse:
                    WinResponseFromHUB(messageData);
                    break;
                case Constants.ErrorMessage:
                    // A refusal answers the spin it refused, which ends without a result.
                    if (IsSpinRequestPending)
                    {
                        IsSpinRequestPending = false;
                        uiManager?.OnSpinFailed();
                    }

                    ShowErrorMessage(messageData.GetValueOrDefault("data") as OrderedDictionary<string, object?>);
                    break;
                case Constants.UnloadGame:
                    GameManager.instance?.UnloadGame();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception("RouletteManager: \"" + messageType + "\" failed", exception);
        }
    }

    /// <summary>
    /// Applies a "BetLimitResponse"'s "args": row i of <see cref="betLimitsInfo"/> takes the limits of
    /// the server row at position <see cref="ReferanceBetIds"/>[i], whatever that row's id. A missing
    /// or mistyped list counts as empty, and so does one too short for the positions: nothing is
    /// applied and the limit alerts ask for a reload. The spin buttons take taps again in every case.
    /// </summary>
    public void LoadBetLimitFromHub(OrderedDictionary<string, object?> messageData)
    {
        ArgumentNullException.ThrowIfNull(messageData);
        var limits = ReadRecord<BetLimitResponseArgs>(messageData, Constants.BetLimitRes);
        limits.data ??= new RouletteBetLimitData();
        if (limits.data.betLimits is null || !(messageData.GetValueOrDefault("data") is OrderedDictionary<string, object?> data
            && data.GetValueOrDefault("betLimits") is List<object?>))
        {
            Log.Error("RouletteManager: \"BetLimitResponse\" without a \"data.betLimits\" list; no limits applied");
            limits.data.betLimits = [];
        }

        var rows = limits.data.betLimits;
        if (rows.Count > 0 && !CoversEveryRow(rows))
        {
            Log.Error("RouletteManager: \"BetLimitResponse\" has " + rows.Count + " rows, too few for the table's "
                + betLimitsInfo.Count + " bet types; no limits applied");
            limits.data.betLimits = [];
            rows = limits.data.betLimits;
        }

        BetLimitResponseServer = limits;
        if (rows.Count > 0)
        {
            for (var i = 0; i < betLimitsInfo.Count; i++)
            {
                var source = rows[ReferanceBetIds[i]];
                var row = betLimitsInfo[i];
                row.betId = i;
                row.maxBet = source.maxBet;
                row.minBet = source.minBet;
            }

            Log.Info("RouletteManager: applied " + betLimitsInfo.Count + " limit rows");
        }

        uiManager?.InteractWithSpinButton(true);
        uiManager?.SetBetValueToGameRule();

        // The layout's maximum labels show the limits just applied, not only those of their first frame.
        foreach (var label in SceneObject.FindAll<BetIdHandler>())
        {
            label.Refresh();
        }
    }

    /// <summary>
    /// Takes a "RouletteNewGameResponse"'s "args" for the spin waiting on it: the pocket (38 and -1
    /// are the double zero, 555, on the American table) goes to the wheel and the record to the
    /// screen. An answer with no spin waiting is dropped; one without a usable pocket fails the
    /// waiting spin with the table's failure popup.
    /// </summary>
    public void WinResponseFromHUB(OrderedDictionary<string, object?> messageData)
    {
        ArgumentNullException.ThrowIfNull(messageData);
        if (!IsSpinRequestPending)
        {
            Log.Error("RouletteManager: \"RouletteNewGameResponse\" with no spin waiting; dropped");
            return;
        }

        IsSpinRequestPending = false;
        if (!TryReadPocket(messageData, out var number, out var problem))
        {
            Log.Error("RouletteManager: \"RouletteNewGameResponse\" " + problem + "; the spin failed");
            uiManager?.OnSpinFailed();
            ShowFailure(ErrorUIHandler.ErrorButtonId.RELOAD);
            return;
        }

        GameManager.instance?.SendActiveGameStatus();
        _winResponse = ReadRecord<WinArgs>(messageData, Constants.RouletteNewGameResponse);
        uiManager?.wheel2DManager?.SetWinningNumber(number);
        if (uiManager != null)
        {
            uiManager._winResponse = _winResponse;
        }

        if (IsTurboModeSpin && enableTurboMode)
        {
            uiManager?.wheel2DManager?.OnTurboModeSelection();
        }
    }

    /// <summary>
    /// A copy of the screen's error popup under "Canvas", filled with the server's error "data";
    /// its dismiss re-enables the table. Without a "data" object, or with actions that do not
    /// convert, the popup shows the table's failure text with one dismiss button.
    /// </summary>
    public void ShowErrorMessage(OrderedDictionary<string, object?>? errorData)
    {
        if (MakeErrorPopup() is not { } handler)
        {
            return;
        }

        if (errorData is null)
        {
            Log.Error("RouletteManager: \"error\" without a \"data\" object; showing the failure text");
            FillFailure(handler, ErrorUIHandler.ErrorButtonId.DISMISS);
            return;
        }

        if (!handler.SetErrorMessageData(errorData, CurrencySymbol, OnClickOkButton))
        {
            FillFailure(handler, ErrorUIHandler.ErrorButtonId.DISMISS);
        }
    }

    private static T ReadRecord<T>(OrderedDictionary<string, object?> data, string messageType)
        where T : class, new()
    {
        var skipped = new List<string>();
        var record = JsonRecord.FromDictionary<T>(data, skipped);
        if (skipped.Count > 0)
        {
            Log.Warning("RouletteManager: \"" + messageType + "\": left at their defaults, values of the wrong type or range: " + string.Join(", ", skipped));
        }

        return record;
    }

    private bool CoversEveryRow(List<BetLimit> rows)
    {
        if (ReferanceBetIds.Length < betLimitsInfo.Count)
        {
            return false;
        }

        for (var i = 0; i < betLimitsInfo.Count; i++)
        {
            if (ReferanceBetIds[i] < 0 || ReferanceBetIds[i] >= rows.Count || rows[ReferanceBetIds[i]] is null)
            {
                return false;
            }
        }

        return true;
    }

    private bool TryReadPocket(OrderedDictionary<string, object?> messageData, out int number, out string problem)
    {
        number = -1;
        if (messageData.GetValueOrDefault("data") is not OrderedDictionary<string, object?> data)
        {
            problem = "without a \"data\" object";
            return false;
        }

        if (data.GetValueOrDefault("spinResult") is not long result)
        {
            problem = "without a whole-number \"spinResult\"";
            return false;
        }

        if (result is >= 0 and <= 36)
        {
            number = (int)result;
            problem = string.Empty;
            return true;
        }

        if (IsAmericanTable && result is 38 or -1)
        {
            number = BETID_555;
            problem = string.Empty;
            return true;
        }

        problem = "with \"spinResult\" " + result.ToString(CultureInfo.InvariantCulture) + ", no pocket of this table";
        return false;
    }
}
