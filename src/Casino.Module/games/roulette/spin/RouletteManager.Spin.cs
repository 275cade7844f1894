using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>The spin that ends without a result: the pending request given up, and the popups of a failed or lost spin.</summary>
public sealed partial class RouletteManager
{
    /// <summary>Language key of the popup over a spin whose answer never came.</summary>
    public const string ConnectionLostKey = "server_connection_lost_3001";

    /// <summary>The reload button's caption on that popup.</summary>
    public const string ReloadCaption = "Reload";

    /// <summary>No answer is awaited any more: one that still comes finds no spin waiting and is dropped.</summary>
    public void AbandonPendingSpin() => IsSpinRequestPending = false;

    /// <summary>The table's failure popup over a spin whose request could not go out; its dismiss frees the table.</summary>
    public void ShowSpinFailure() => ShowFailure(ErrorUIHandler.ErrorButtonId.DISMISS);

    /// <summary>The connection-lost popup with its one reload button.</summary>
    public void ShowConnectionLost()
    {
        if (MakeErrorPopup() is not { } handler)
        {
            return;
        }

        var record = new ErrorResponseInfoData
        {
            message = ConnectionLostKey,
            actions = [new ErrorResponseInfoAction { buttonName = ReloadCaption, buttonActionID = (int)ErrorUIHandler.ErrorButtonId.RELOAD }],
        };
        handler.SetData(record, CurrencySymbol, OnClickOkButton);
    }
}
