using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>
/// The error popup every game shows for a game-server error: the live language's text for the
/// error's key with its amounts filled in, and one button per action (close the game, dismiss,
/// reload), captioned as the server sent it. A popup is made for one error and destroyed by the
/// first press that finds a game manager. Captions and the currency symbol come from outside and
/// are escaped before they reach the rich-text labels.
/// </summary>
public sealed class ErrorUIHandler : Component
{
    /// <summary>Shows the error text.</summary>
    public Label? messageText;

    /// <summary>The popup's buttons in order; button i presses <see cref="OnErrorButtonClick"/> with i.</summary>
    public List<Button> buttons = [];

    /// <summary>Caption label of each button, in the same order.</summary>
    public List<Label> buttonsText = [];

    /// <summary>The error being shown.</summary>
    public ErrorResponseInfoData _errorResponseInfo = new();

    private readonly List<Button> _wiredButtons = [];
    private readonly List<Action> _wiredListeners = [];
    private Action? _callback;
    private bool _closed;

    /// <summary>The action ids of the buttons.</summary>
    public enum ErrorButtonId
    {
        CLOSE = 1,
        DISMISS = 2,
        RELOAD = 3,
    }

    /// <summary>Shows an error record that already holds its actions.</summary>
    /// <param name="errorResponseInfo">The error.</param>
    /// <param name="gameSymbol">The currency symbol put before amounts.</param>
    /// <param name="callback">Run by the dismiss action.</param>
    public void SetData(ErrorResponseInfoData? errorResponseInfo, string? gameSymbol, Action? callback)
    {
        _errorResponseInfo = errorResponseInfo ?? new ErrorResponseInfoData();
        _callback = callback;
        Fill(gameSymbol);
    }

    /// <summary>
    /// Shows the parsed "data" object of a server error: its fields by name, and its "actions"
    /// object (caption to action id) as buttons in the object's order. False, with a logged error
    /// and nothing filled, when an action id is not a number or numeric text.
    /// </summary>
    public bool SetErrorMessageData(OrderedDictionary<string, object?>? errorData, string? gameSymbol, Action? callback)
    {
        var record = new ErrorResponseInfo
        {
            args = new ErrorResponseInfoArgs { data = JsonRecord.FromDictionary<ErrorResponseInfoData>(errorData) },
        };
        if (errorData is not null)
        {
            var wrapper = new OrderedDictionary<string, object?>(1) { ["data"] = errorData };
            if (!GameManager.SetAdditionalErrorResponseInfos(record, wrapper))
            {
                return false;
            }
        }

        _errorResponseInfo = record.args.data ?? new ErrorResponseInfoData();
        _callback = callback;
        Fill(gameSymbol);
        return true;
    }

    /// <summary>
    /// Acts on the press of button <paramref name="id"/>: reload (3) asks the host to reload,
    /// dismiss (2) runs the callback, close (1) asks the host to close the game; then the popup
    /// goes. A press without an action, or with no game manager, leaves the popup open.
    /// </summary>
    public void OnErrorButtonClick(int id)
    {
        var actions = _errorResponseInfo.actions;
        if (_closed || actions is null || id < 0 || id >= actions.Count || actions[id] is null)
        {
            return;
        }

        var actionId = actions[id].buttonActionID;
        var manager = GameManager.instance;
        if (manager is null)
        {
            return;
        }

        switch ((ErrorButtonId)actionId)
        {
            case ErrorButtonId.RELOAD:
                manager.SendReloadGame();
                break;
            case ErrorButtonId.DISMISS:
                RunCallback();
                break;
            case ErrorButtonId.CLOSE:
                manager.SendUnityCloseStatus();
                break;
        }

        _closed = true;
        SceneObject.Destroy(Owner);
    }

    protected override void Awake() => WireButtons();

    /// <summary>Button i calls <see cref="OnErrorButtonClick"/> with i (a clone drops the listeners its template had).</summary>
    private void WireButtons()
    {
        for (var i = 0; i < _wiredButtons.Count; i++)
        {
            if (_wiredButtons[i] is { } wired && wired.IsAlive())
            {
                wired.OnClick.RemoveListener(_wiredListeners[i]);
            }
        }

        _wiredButtons.Clear();
        _wiredListeners.Clear();
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] is not { } button || !button.IsAlive())
            {
                continue;
            }

            var index = i;
            Action listener = () => OnErrorButtonClick(index);
            button.OnClick.AddListener(listener);
            _wiredButtons.Add(button);
            _wiredListeners.Add(listener);
        }
    }

    private void Fill(string? gameSymbol)
    {
        if (messageText != null)
        {
            messageText.Text = ExtensionMethods.GetLocalizedValue(_errorResponseInfo.message ?? string.Empty, _errorResponseInfo.amountObj, RichText.Escape(gameSymbol));
        }

        var actions = _errorResponseInfo.actions ?? [];
        var shown = Math.Min(actions.Count, Math.Min(buttons.Count, buttonsText.Count));
        for (var i = 0; i < shown; i++)
        {
            if (buttonsText[i] is { } caption && caption.IsAlive())
            {
                caption.Text = RichText.Escape(actions[i]?.buttonName);
            }

            if (buttons[i] is { } button && button.IsAlive())
            {
                button.Owner.SetActive(true);
            }
        }
    }

    private void RunCallback()
    {
        if (_callback is null)
        {
            return;
        }

        try
        {
            _callback();
        }
        catch (Exception exception)
        {
            Log.Exception("Error popup dismiss callback failed", exception);
        }
    }
}
