using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Games.Shared;

/// <summary>
/// A table's alert popup bound to its parts: the message label and the Yes, No, Ok, Deposit and
/// No-deposit buttons, found once by path below the alert's object. Showing the alert replaces the
/// buttons' listeners, so a button never runs an earlier alert's action.
/// </summary>
public sealed class AlertBinder
{
    private AlertBinder(SceneObject? root, Label? message, Button? yes, Button? no, Button? ok, Button? deposit, Button? noDeposit)
    {
        Root = root;
        Message = message;
        Yes = yes;
        No = no;
        Ok = ok;
        Deposit = deposit;
        NoDeposit = noDeposit;
    }

    /// <summary>Raised after the alert is closed by one of its buttons or by <see cref="Close"/>.</summary>
    public event Action? Closed;

    public SceneObject? Root { get; }

    public Label? Message { get; }

    public Button? Yes { get; }

    public Button? No { get; }

    public Button? Ok { get; }

    public Button? Deposit { get; }

    public Button? NoDeposit { get; }

    /// <summary>Whether the alert is showing.</summary>
    public bool IsShown => Root != null && Root.ActiveSelf;

    /// <summary>Finds the parts below <paramref name="root"/>; a part named in the paths but not found is logged and stays null.</summary>
    public static AlertBinder Bind(SceneObject? root, AlertPaths paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        if (root == null)
        {
            Log.Error("Alert: no alert object to bind");
            return new AlertBinder(null, null, null, null, null, null, null);
        }

        return new AlertBinder(
            root,
            Part<Label>(root, paths.Message),
            Part<Button>(root, paths.Yes),
            Part<Button>(root, paths.No),
            Part<Button>(root, paths.Ok),
            Part<Button>(root, paths.Deposit),
            Part<Button>(root, paths.NoDeposit));
    }

    /// <summary>
    /// Shows <paramref name="text"/> with one set of buttons; the others are hidden. Ok and Yes and
    /// Deposit run <paramref name="confirm"/>, No and No-deposit <paramref name="decline"/>; each then
    /// closes the alert.
    /// </summary>
    public void Show(string text, AlertButtons buttons, Action? confirm = null, Action? decline = null)
    {
        if (Root == null)
        {
            Log.Error("Alert: \"" + text + "\" not shown, the alert is missing");
            return;
        }

        if (Message != null)
        {
            Message.Text = text;
        }

        SetButton(Yes, false, null);
        SetButton(No, false, null);
        SetButton(Ok, false, null);
        SetButton(Deposit, false, null);
        SetButton(NoDeposit, false, null);
        var shown = buttons switch
        {
            AlertButtons.YesNo => SetButton(Yes, true, confirm) | SetButton(No, true, decline),
            AlertButtons.Deposit => SetButton(Deposit, true, confirm) | SetButton(NoDeposit, true, decline),
            _ => SetButton(Ok, true, confirm),
        };
        if (!shown)
        {
            Log.Error("Alert: none of the " + buttons + " buttons exists; the alert cannot be answered");
        }

        Root.SetActive(true);
    }

    /// <summary>Hides the alert.</summary>
    public void Close()
    {
        if (Root != null)
        {
            Root.SetActive(false);
        }

        Closed?.Invoke();
    }

    private static T? Part<T>(SceneObject root, string? path)
        where T : Component
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        var part = root.FindChild(path)?.GetComponent<T>();
        if (part == null)
        {
            Log.Error("Alert: no " + typeof(T).Name + " at \"" + path + "\" under " + root.Name);
        }

        return part;
    }

    private bool SetButton(Button? button, bool show, Action? action)
    {
        if (button == null)
        {
            return false;
        }

        button.OnClick.RemoveAllListeners();
        if (show)
        {
            button.OnClick.AddListener(() =>
            {
                try
                {
                    action?.Invoke();
                }
                finally
                {
                    Close();
                }
            });
        }

        button.Owner.SetActive(show);
        return true;
    }
}
