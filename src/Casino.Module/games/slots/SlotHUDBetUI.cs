using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Slots;

/// <summary>
/// The HUD's two pill panels: one picks the bet level (bet per line), the other an auto-spin count
/// that starts auto play at once. A tapped pill is only a choice: the bet level and the count
/// change at the panel's confirm, and closing the panel drops an unconfirmed choice.
/// </summary>
public class SlotHUDBetUI : Component
{
    public const string Increase = "Increase";
    public const string Decrease = "Decrease";

    /// <summary>Seconds a popup takes to grow from its start object.</summary>
    public const float GrowSeconds = 0.5f;

    /// <summary>Seconds after the panel starts before its pills are built.</summary>
    public const float BuildDelaySeconds = 0.2f;

    public int noOfElementsPerRow = 4;
    public SceneObject? pill_Prefab;
    public SceneObject? row_Prefab;

    public SceneObject? autoSpinPoupup;
    public SceneObject? spinPoupup;
    public SceneObject? autoSpinContent;
    public SceneObject? betSelectionPoupup;
    public SceneObject? betPoupup;
    public SceneObject? betSelectionContent;
    public SceneObject? betPanelStartPos;
    public SceneObject? spinPanelStartPos;

    public Label? freeSpinsText;
    public Label? winningWaysText;
    public Button? betPanelCloseButton;
    public Button? spinPanelCloseButton;
    public Button? spinButton;
    public Button? volumeButton;
    public SceneObject? spinButtonObj;
    public SceneObject? autoSpinStopObj;

    /// <summary>Buttons switched on and off together with the HUD's.</summary>
    public List<Button?> allButtons = [];

    public int selectedBetId = -1;
    public int selectedSpinId = -1;

    /// <summary>The row being filled.</summary>
    public SceneObject? row;

    public List<PillButton> BetAmountButtons = [];
    public List<PillButton> SpinValueButtons = [];

    public int SelectedBetId => selectedBetId;

    public int SelectedAutoSpinId => selectedSpinId;

    private static SlotGlobals? Globals => SlotGlobals.Instance;

    private static SlotGameUI? Screen => SlotGameUI.Instance;

    private static IReadOnlyList<int> BetLevels => Information.Instance?.GameInfo?.positionalParamters ?? [];

    private static IReadOnlyList<int> SpinCounts => Information.Instance?.SlotGameDataParams?.autoSpinParamters ?? [];

    /// <summary>The label of a bet-level pill: "$" and the level in dollars with two decimals, whatever the game's currency.</summary>
    public static string BetPillText(int level) => "$" + (level * 0.01m).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>A bet pill steps the level one up ("Increase") or down ("Decrease"); at either end nothing changes. The bet text follows.</summary>
    public virtual void IncreaseOrDecreaseBet(string betType)
    {
        Screen?.OnButtonClick();
        var globals = Globals;
        if (globals is null)
        {
            return;
        }

        var levels = BetLevels;
        var index = IndexOf(levels, globals.betPerLineAmount);
        var target = betType switch
        {
            Increase when index >= 0 && index < levels.Count - 1 => index + 1,
            Decrease when index > 0 => index - 1,
            _ => -1,
        };
        if (target >= 0)
        {
            Deselect(BetAmountButtons, index);
            Select(BetAmountButtons, target);
            selectedBetId = target;
            globals.betPerLineAmount = levels[target];
        }
        else
        {
            selectedBetId = index;
        }

        ShowTotalBet(globals);
    }

    public void IncreaseBet() => IncreaseOrDecreaseBet(Increase);

    public void DecreaseBet() => IncreaseOrDecreaseBet(Decrease);

    public virtual void OnOpenBetPanel()
    {
        Screen?.OnButtonClick();
        betSelectionPoupup?.SetActive(true);
        Grow(betPoupup, betPanelStartPos);
        Deselect(BetAmountButtons, selectedBetId);
        selectedBetId = IndexOf(BetLevels, Globals?.betPerLineAmount ?? 0);
        Select(BetAmountButtons, selectedBetId);
    }

    public virtual void OnCloseBetPanel()
    {
        Screen?.OnButtonClick();
        betSelectionPoupup?.SetActive(false);
        Deselect(BetAmountButtons, selectedBetId);
        selectedBetId = IndexOf(BetLevels, Globals?.betPerLineAmount ?? 0);
        Select(BetAmountButtons, selectedBetId);
    }

    /// <summary>The bet panel's confirm: the chosen level becomes the bet and the panel closes.</summary>
    public virtual void SelectBetAmountButton()
    {
        Screen?.OnButtonClick();
        var levels = BetLevels;
        if (Globals is not { } globals || selectedBetId < 0 || selectedBetId >= levels.Count)
        {
            // The stored level is not one of the levels: no pill is chosen, so nothing is confirmed.
            Log.Error("SlotHUDBetUI: no bet level is chosen (" + selectedBetId + " of " + levels.Count + "); the bet stays");
            return;
        }

        globals.betPerLineAmount = levels[selectedBetId];
        ShowTotalBet(globals);
        betSelectionPoupup?.SetActive(false);
    }

    public virtual void OnOpenSpinPanel()
    {
        Screen?.OnButtonClick();
        autoSpinPoupup?.SetActive(true);
        Grow(spinPoupup, spinPanelStartPos);
        Deselect(SpinValueButtons, selectedSpinId);
        selectedSpinId = IndexOf(SpinCounts, Globals?.maxAutoSpinCount ?? 0);
        Select(SpinValueButtons, selectedSpinId);
    }

    public virtual void OnCloseAutoSpinPanel()
    {
        Screen?.OnButtonClick();
        autoSpinPoupup?.SetActive(false);
        Deselect(SpinValueButtons, selectedSpinId);
        selectedSpinId = IndexOf(SpinCounts, Globals?.maxAutoSpinCount ?? 0);
        Select(SpinValueButtons, selectedSpinId);
    }

    /// <summary>The auto-spin panel's confirm: the chosen count is played automatically from now, within the limits already set.</summary>
    public virtual void SelectAutoSpinButton()
    {
        Screen?.OnButtonClick();
        var counts = SpinCounts;
        if (Globals is not { } globals || selectedSpinId < 0 || selectedSpinId >= counts.Count)
        {
            Log.Error("SlotHUDBetUI: no auto-spin count is chosen (" + selectedSpinId + " of " + counts.Count + "); auto play does not start");
            return;
        }

        globals.maxAutoSpinCount = counts[selectedSpinId];
        Screen?.OnButtonInteraction(false, true, true);
        globals.autoSpinCount = 0;
        globals.IsAutoSpinning = true;
        Information.Instance?.SendAutoSpinRequest(true);
        autoSpinPoupup?.SetActive(false);
    }

    public virtual void StartSpinButton() => ButtonActions.Instance?.StartSpin();

    public virtual void AutoSpinStop() => Screen?.OnAutoSpinStopButtonClick();

    public virtual void Buttoninteraction(bool enabled)
    {
        foreach (var button in allButtons)
        {
            if (button != null)
            {
                button.Interactable = enabled;
            }
        }
    }

    /// <summary>A pill of this panel was tapped: it replaces the chosen one of its list.</summary>
    public void Choose(PillButton pill)
    {
        ArgumentNullException.ThrowIfNull(pill);
        if (pill.isBetButton)
        {
            Deselect(BetAmountButtons, selectedBetId);
            selectedBetId = pill.id;
        }
        else
        {
            Deselect(SpinValueButtons, selectedSpinId);
            selectedSpinId = pill.id;
        }

        pill.OnButtonSelect();
    }

    protected override void Awake()
    {
        // A copy of the game template shares the template's lists; each game needs its own.
        allButtons = [.. allButtons];
        BetAmountButtons = [];
        SpinValueButtons = [];
    }

    protected override void Start()
    {
        if (Screen is { } screen)
        {
            screen.spinButton = spinButton ?? screen.spinButton;
            screen.volumeButton = volumeButton ?? screen.volumeButton;
            screen.SpinButton = spinButtonObj ?? screen.SpinButton;
            screen.AutoSpinStopButton = autoSpinStopObj ?? screen.AutoSpinStopButton;
            screen.WinningWaysText = winningWaysText ?? screen.WinningWaysText;
        }

        Schedule(BuildPills, BuildDelaySeconds);
    }

    /// <summary>One pill per bet level and per auto-spin count, in rows; the stored choices are highlighted.</summary>
    public void BuildPills()
    {
        var perRow = Math.Max(noOfElementsPerRow, 1);
        var levels = BetLevels;
        row = null;
        for (var i = 0; i < levels.Count; i++)
        {
            AddPill(betSelectionContent, BetAmountButtons, i, perRow, true, BetPillText(levels[i]));
        }

        var counts = SpinCounts;
        row = null;
        for (var i = 0; i < counts.Count; i++)
        {
            AddPill(autoSpinContent, SpinValueButtons, i, perRow, false, counts[i].ToString(CultureInfo.InvariantCulture));
        }

        selectedBetId = IndexOf(levels, Globals?.betPerLineAmount ?? 0);
        Select(BetAmountButtons, selectedBetId);
        selectedSpinId = IndexOf(counts, Globals?.maxAutoSpinCount ?? 0);
        Select(SpinValueButtons, selectedSpinId);
    }

    private void AddPill(SceneObject? content, List<PillButton> pills, int index, int perRow, bool bet, string text)
    {
        if (pill_Prefab is null || row_Prefab is null || content is null)
        {
            Log.Error("SlotHUDBetUI: the pill panel has no pill or row template; no pills");
            return;
        }

        if (index % perRow == 0 || row is null)
        {
            row = SceneObject.Instantiate(row_Prefab, content);
            row.Name = "Row" + (index / perRow).ToString(CultureInfo.InvariantCulture);
            row.SetActive(true);
        }

        var pillObject = SceneObject.Instantiate(pill_Prefab, row);
        pillObject.Name = (bet ? "Bet" : "Spins") + index.ToString(CultureInfo.InvariantCulture);
        pillObject.SetActive(true);
        var pill = pillObject.GetComponent<PillButton>() ?? pillObject.AddComponent<PillButton>();
        pill.id = index;
        pill.isBetButton = bet;
        pill.slotBetUIPanel = Screen?.HudController?.SlotBetUIPanel ?? this;
        pill.SetText(text);
        pill.OnButtonDeselect();
        pillObject.GetComponent<Button>()?.OnClick.AddListener(pill.OnClick);
        pills.Add(pill);
    }

    private void Grow(SceneObject? popup, SceneObject? start)
    {
        SetInteractable(betPanelCloseButton, false);
        SetInteractable(spinPanelCloseButton, false);
        if (popup is null)
        {
            return;
        }

        var t = popup.Transform;
        if (start is not null)
        {
            t.Position = start.Transform.Position;
        }

        t.LocalScale = Vector3.Zero;
        t.MoveLocal(Vector3.Zero, GrowSeconds).OnComplete(() =>
        {
            SetInteractable(betPanelCloseButton, true);
            SetInteractable(spinPanelCloseButton, true);
        });
        t.ScaleTo(1f, GrowSeconds);
    }

    /// <summary>The HUD's bet text in the same form as everywhere else (with the currency symbol).</summary>
    private static void ShowTotalBet(SlotGlobals globals) => Screen?.HudController?.SetBetAmountData(globals.GetTotalBetAmount());

    private static int IndexOf(IReadOnlyList<int> values, int value)
    {
        for (var i = 0; i < values.Count; i++)
        {
            if (values[i] == value)
            {
                return i;
            }
        }

        return -1;
    }

    private static void Select(List<PillButton> pills, int index)
    {
        if (index >= 0 && index < pills.Count)
        {
            pills[index].OnButtonSelect();
        }
    }

    private static void Deselect(List<PillButton> pills, int index)
    {
        if (index >= 0 && index < pills.Count)
        {
            pills[index].OnButtonDeselect();
        }
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button != null)
        {
            button.Interactable = on;
        }
    }
}
