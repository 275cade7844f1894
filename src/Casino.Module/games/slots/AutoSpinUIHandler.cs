/*
 * Lets the player set up auto play, holding each limit in the page's fields, its texts and
 * SlotGlobals. Awake binds the controls, and Start loads the stored values silently before it lets
 * slider events through. OpenKeypad swaps the page for the keypad, whose keys build enteredValue;
 * ShowEntered turns that into an amount, and ApplyLoss or ApplyWin stores it at once.
 * OnNumOkayClick brings the page back, and a layout change closes an open keypad the same way.
 * OnOkayClick checks the limits, fills SlotGlobals and only then sends the request.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The auto-spin page of the settings screens: how many spins to play, a loss limit and a win
/// limit typed on an on-screen keypad, and whether to stop at a feature. Its start button checks
/// the limits, writes them into <see cref="SlotGlobals"/>, closes the settings and asks the server
/// for auto play. The page is made each time it opens; its values live in the game state.
/// </summary>
public class AutoSpinUIHandler : Component
{
    /// <summary>Seconds the keypad takes to slide in or out.</summary>
    public const float KeypadSeconds = 0.5f;

    /// <summary>Where the keypad waits, out of sight, while it is closed.</summary>
    public static readonly Vector2 KeypadParked = new(0, -1200);

    public Label? spinSliderValdisplyText;
    public Label? spinSliderLeftTextRef;
    public Label? spinSliderRightTextRef;
    public Label? lossLimitTextRef;
    public Label? WinLimitTextRef;
    public Label? featureTriggerTextRef;

    /// <summary>Keypad headers: which limit is being typed.</summary>
    public SceneObject? spinLossDummyObject;
    public SceneObject? spinWinDummyObject;

    /// <summary>The page body, hidden while the keypad is up.</summary>
    public SceneObject? settingsPanel;
    /// <summary>
    /// Shown and hidden together with the keypad header of the same limit.
    /// </summary>
    public SceneObject? spinLossObject;
    public SceneObject? spinWinObject;

    /// <summary>The keypad's OK key and its grid.</summary>
    public Button? numCloseButton;
    public GridLayoutGroup? numLayout;

    public Slider? spinsSlider;
    public Toggle? lossLimitToggle;
    public Toggle? WinLimitToggle;
    public Toggle? featureTriggerToggle;

    public SceneObject? numPanel;
    public RectTransform? lossLimitTrans;
    public RectTransform? winLimitTrans;

    /// <summary>The keypad's display row.</summary>
    public RectTransform? referenceTrans;
    public RectTransform? contentRect;
    public RectTransform? viewPortTrans;

    /// <summary>
    /// The keypad's own switch and text for each limit. OpenKeypad copies the page row's state into
    /// them, and changes made here are passed back to the page.
    /// </summary>
    public Toggle? WinEqualsOrExceedsToggle;
    public Label? WinLimitRectangleText;
    public Toggle? LossNotExceedsToggle;
    public Label? LossLimitRectangleText;

    /// <summary>The page's start button, the limit rows' buttons and the keypad's keys (bound when the page is made).</summary>
    public Button? okayButton;
    public Button? lossLimitButton;
    public Button? winLimitButton;
    public Button? cancelNumberButton;
    public Button? clearButton;
    public Button? backButton;
    /// <summary>
    /// The position in the list is the digit the key types, so the order must be 0, 1, 2 and so on.
    /// </summary>
    public List<Button?> numberButtons = [];

    /// <summary>The limit row that opened the keypad.</summary>
    public SceneObject? clickedObject;
    /// <summary>
    /// Used as it stands only when there is no SlotGlobals; otherwise Start replaces it with the
    /// stored count.
    /// </summary>
    public int maxSpinCount = 5;
    /// <summary>
    /// True until the end of Start, so that events raised while the slider's range is being set do
    /// not change the spin count.
    /// </summary>
    public bool stopSliderMovmntTillStartComplete = true;
    /// <summary>
    /// Both limits are whole hundredths, and 0 means none here. SlotGlobals stores a missing win
    /// limit as -1 instead, so the two forms are converted on the way in and out.
    /// </summary>
    public int lossLimit;
    public int winLimit;
    /// <summary>
    /// A digit is refused once the length exceeds this, so with 8 the ninth digit is still taken
    /// and the tenth is not. Nine digits, at most 999999999, fit an int.
    /// </summary>
    public int maxTextLimit = 8;
    public Vector2 middleAnchor = new(0.5f, 0.5f);
    public Vector2 bottomAnchor = new(0.5f, 0f);
    /// <summary>
    /// The page's scroll position when the keypad opened, put back on closing unless the layout
    /// changed meanwhile.
    /// </summary>
    public Vector2 contentPosOnClick;
    /// <summary>
    /// Set by every layout change and cleared when a keypad close completes; while set, closing
    /// puts the content at zero.
    /// </summary>
    public bool isOrientationChanged;
    /// <summary>
    /// True from OpenKeypad until OK is pressed, which is before the slide-out has finished.
    /// </summary>
    public bool isKeypadEnabled;
    public bool isFeatureTriggerOn;
    /// <summary>
    /// The typed digits as hundredths, without separators or a leading zero; empty stands for 0.
    /// </summary>
    public string enteredValue = string.Empty;
    /// <summary>
    /// The switch inside the keypad, not the one on the page row.
    /// </summary>
    public Toggle? clickedToggle;
    public Label? clickedObjectText;
    public double enteredLimitAmount;
    /// <summary>
    /// Where the opened row stood; the display row starts from here and slides back here on
    /// closing.
    /// </summary>
    public Vector3 position;

    private static readonly Color LimitInk = Color.Black;
    private static readonly Color LimitError = Color.Red;

    /// <summary>
    /// Kept in a field because removing the listener later needs the same delegate instance.
    /// </summary>
    private Action<bool>? _keypadToggleListener;

    private static SlotGlobals? Globals => SlotGlobals.Instance;

    /// <summary>
    /// The spin counts on offer, one slider step each; empty while the game data is missing, which
    /// leaves the slider with the single step 0.
    /// </summary>
    private static IReadOnlyList<int> Counts => Information.Instance?.SlotGameDataParams?.autoSpinParamters ?? [];

    /// <summary>
    /// Reads the slider value as an index into the counts, not as a number of spins: with counts 5,
    /// 10, 25 a value of 1 selects 10. The choice stays on the page until the start button copies
    /// it to SlotGlobals.
    /// </summary>
    public virtual void OnAutoSpinSliderValueChanged(float value)
    {
        if (stopSliderMovmntTillStartComplete)
        {
            return;
        }

        var counts = Counts;
        var index = (int)value;
        if (index < 0 || index >= counts.Count)
        {
            return;
        }

        maxSpinCount = counts[index];
        SetText(spinSliderValdisplyText, maxSpinCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Switching off clears the limit to 0. Switching on keeps whatever is stored, and the start
    /// button decides whether it is high enough.
    /// </summary>
    public virtual void LossLimitToggleAction(Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        Click();
        if (!toggle.IsOn)
        {
            ApplyLoss(0);
        }
    }

    /// <summary>
    /// Switching off also empties the typed digits, so that the next key starts a new amount
    /// instead of extending the old one.
    /// </summary>
    public virtual void WinLimitToggleAction(Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        Click();
        if (!toggle.IsOn)
        {
            ApplyWin(0);
            SetText(WinLimitRectangleText, MathExtensions.ToFloat(0));
            enteredValue = string.Empty;
        }
    }

    public virtual void FeatureTriggerToggleAction(Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        Click();
        isFeatureTriggerOn = toggle.IsOn;
    }

    public virtual void OnLossLimitClick(SceneObject row) => OpenKeypad(row, loss: true);

    public virtual void OnWinLimitClick(SceneObject row) => OpenKeypad(row, loss: false);

    /// <summary>A digit key: no leading zero, at most nine digits; the limit follows what is typed.</summary>
    public virtual void OnNumbersButtonAction(int digit)
    {
        if ((enteredValue.Length == 0 && digit == 0) || enteredValue.Length > maxTextLimit || digit is < 0 or > 9)
        {
            return;
        }

        // Typing an amount implies the limit is wanted. Turning the switch on runs the listener
        // from OpenKeypad, which turns on the page's switch too, before the digit is added.
        if (clickedToggle is { IsOn: false } toggle)
        {
            toggle.IsOn = true;
        }

        enteredValue += digit.ToString(CultureInfo.InvariantCulture);
        ShowEntered();
    }

    /// <summary>Backspace: the last digit goes.</summary>
    public virtual void OnCancelNumberButtonAction()
    {
        if (enteredValue.Length == 0)
        {
            return;
        }

        enteredValue = enteredValue[..^1];
        ShowEntered();
    }

    public virtual void OnClearButtonAction()
    {
        enteredValue = string.Empty;
        ShowEntered();
    }

    /// <summary>The keypad's OK: it slides away and the page comes back.</summary>
    public virtual void OnNumOkayClick()
    {
        // Cleared before the slide starts, while the rest of the keypad state must last until the
        // completion callback has used it.
        isKeypadEnabled = false;
        // Held in a local so that the callback shows the row that was open when OK was pressed.
        var row = clickedObject;
        numPanel?.Transform.MoveAnchoredY(KeypadParked.Y, KeypadSeconds).OnComplete(() =>
        {
            numPanel?.SetActive(false);
            spinLossDummyObject?.SetActive(false);
            spinWinDummyObject?.SetActive(false);
            row?.SetActive(true);
            if (contentRect != null)
            {
                contentRect.AnchoredPosition = isOrientationChanged ? Vector2.Zero : contentPosOnClick;
            }

            settingsPanel?.SetActive(true);
            // The keypad's switch must stop driving this page row before the references are
            // dropped; OpenKeypad attaches a new listener next time.
            if (clickedToggle != null && _keypadToggleListener != null)
            {
                clickedToggle.OnValueChanged.RemoveListener(_keypadToggleListener);
            }

            _keypadToggleListener = null;
            clickedToggle = null;
            clickedObjectText = null;
            isOrientationChanged = false;
            enteredValue = string.Empty;
            spinLossObject?.SetActive(false);
            spinWinObject?.SetActive(false);
        });
        viewPortTrans?.MoveAnchoredY(0, KeypadSeconds);
        if (referenceTrans != null)
        {
            // Reverses the opening move: the display row returns to the place of the row it stood
            // in for.
            referenceTrans.MoveTo(position, KeypadSeconds);
        }
    }

    /// <summary>The page's start button: the limits are checked, then auto play is asked for.</summary>
    public virtual void OnOkayClick()
    {
        Click();
        var globals = Globals;
        if (globals is null)
        {
            return;
        }

        // A limit is checked only while its switch is on. The loss limit must cover at least one
        // spin: with a total bet of 100, a limit of 99 is refused and 100 passes.
        if (lossLimitToggle is { IsOn: true } && lossLimit < globals.GetTotalBetAmount())
        {
            Shake(lossLimitTrans, lossLimitTextRef);
            return;
        }

        if (WinLimitToggle is { IsOn: true } && winLimit <= 0)
        {
            Shake(winLimitTrans, WinLimitTextRef);
            return;
        }

        // Closing comes after both checks, so a refused limit leaves the page open with the faulty
        // row in view.
        if (SettingsUIManager.Instance is { } settings)
        {
            settings.selectedScreen = SettingsUIManager.SETTINGS_SCREEN.BACK;
            settings.previousScreen = SettingsUIManager.SETTINGS_SCREEN.BACK;
            settings.GoToScreen();
        }

        SlotGameUI.Instance?.OnButtonInteraction(false, true, true);
        // The counters, limits and flags are all in place before the request goes out. A win limit
        // of 0 is stored as -1, the value for no target, while a loss limit of 0 is stored
        // unchanged.
        globals.autoSpinCount = 0;
        globals.maxAutoSpinCount = maxSpinCount;
        globals.autoSpinWinTarget = winLimit == 0 ? -1 : winLimit;
        globals.autoSpinLossLimit = lossLimit;
        globals.IsAutoSpinTillFeatureTrigger = isFeatureTriggerOn;
        globals.IsAutoSpinning = true;
        Information.Instance?.SendAutoSpinRequest(true);
    }

    /// <summary>The page's back button: the settings close and nothing is asked for.</summary>
    public virtual void OnBackClick()
    {
        Click();
        // Ignored while the settings are still moving between screens, so a second tap cannot
        // start another change.
        if (SettingsUIManager.Instance is { isTweening: false } settings)
        {
            settings.selectedScreen = SettingsUIManager.SETTINGS_SCREEN.BACK;
            settings.GoToScreen();
        }
    }

    /// <summary>Wide screens: the keypad in six columns, centred.</summary>
    public virtual void SetLandscapeLayout() => SetLayout(middleAnchor, 6, 180, 20, 5);

    /// <summary>Tall screens: the keypad in three columns, from the bottom.</summary>
    public virtual void SetPortraitLayout() => SetLayout(bottomAnchor, 3, 250, 50, 9);

    /// <summary>
    /// Binds the controls in code. The two orientation events are static and outlive the page, so
    /// OnDestroy must remove these same handlers.
    /// </summary>
    protected override void Awake()
    {
        numberButtons = [.. numberButtons];
        DeviceOrientation.OnLandscapeMode += SetLandscapeLayout;
        DeviceOrientation.OnPortraitMode += SetPortraitLayout;
        spinsSlider?.OnValueChanged.AddListener(OnAutoSpinSliderValueChanged);
        if (lossLimitToggle is { } loss)
        {
            loss.OnValueChanged.AddListener(_ => LossLimitToggleAction(loss));
        }

        if (WinLimitToggle is { } win)
        {
            win.OnValueChanged.AddListener(_ => WinLimitToggleAction(win));
        }

        if (featureTriggerToggle is { } feature)
        {
            feature.OnValueChanged.AddListener(_ => FeatureTriggerToggleAction(feature));
        }

        // The row that gets hidden is the owner of the limit's transform; the button's own object
        // stands in when that is not set.
        lossLimitButton?.OnClick.AddListener(() => OnLossLimitClick(lossLimitTrans?.Owner ?? lossLimitButton.Owner));
        winLimitButton?.OnClick.AddListener(() => OnWinLimitClick(winLimitTrans?.Owner ?? winLimitButton.Owner));
        for (var digit = 0; digit < numberButtons.Count; digit++)
        {
            // A copy per key is needed: the lambdas would otherwise share the loop variable and
            // pass its final value, the number of keys, whichever key was pressed.
            var d = digit;
            numberButtons[digit]?.OnClick.AddListener(() => OnNumbersButtonAction(d));
        }

        cancelNumberButton?.OnClick.AddListener(OnCancelNumberButtonAction);
        clearButton?.OnClick.AddListener(OnClearButtonAction);
        numCloseButton?.OnClick.AddListener(OnNumOkayClick);
        okayButton?.OnClick.AddListener(OnOkayClick);
        backButton?.OnClick.AddListener(OnBackClick);
    }

    /// <summary>
    /// The layout comes first, then the slider's range, then the stored values. The stored values
    /// are set without notifying, because the switch handlers would play a click and could reset a
    /// limit to 0.
    /// </summary>
    protected override void Start()
    {
        if (DeviceOrientation.Instance is { isLandscapeMode: false })
        {
            SetPortraitLayout();
        }
        else
        {
            SetLandscapeLayout();
        }

        var counts = Counts;
        if (spinsSlider != null)
        {
            spinsSlider.WholeNumbers = true;
            spinsSlider.MinValue = 0;
            spinsSlider.MaxValue = Math.Max(counts.Count - 1, 0);
        }

        if (counts.Count > 0)
        {
            var first = counts[0].ToString(CultureInfo.InvariantCulture);
            SetText(spinSliderValdisplyText, first);
            SetText(spinSliderLeftTextRef, first);
            SetText(spinSliderRightTextRef, counts[^1].ToString(CultureInfo.InvariantCulture));
        }

        if (Globals is { } globals)
        {
            maxSpinCount = globals.maxAutoSpinCount;
            SetText(spinSliderValdisplyText, maxSpinCount.ToString(CultureInfo.InvariantCulture));
            // A stored count that is not on offer gives -1: the label still shows it, and the
            // slider keeps its position.
            var index = IndexOf(counts, maxSpinCount);
            if (index >= 0)
            {
                spinsSlider?.SetValueWithoutNotify(index);
            }

            featureTriggerToggle?.SetIsOnWithoutNotify(globals.IsAutoSpinTillFeatureTrigger);
            isFeatureTriggerOn = globals.IsAutoSpinTillFeatureTrigger;
            lossLimit = globals.autoSpinLossLimit;
            winLimit = globals.autoSpinWinTarget;
            SetText(lossLimitTextRef, MathExtensions.ToFloat(lossLimit));
            SetText(WinLimitTextRef, MathExtensions.ToFloat(winLimit == -1 ? 0 : winLimit));
            lossLimitToggle?.SetIsOnWithoutNotify(lossLimit > 0);
            WinLimitToggle?.SetIsOnWithoutNotify(winLimit > 0);

            // A win target of -1 means none: the page keeps 0 so that the start button sends -1 again.
            if (winLimit < 0)
            {
                winLimit = 0;
            }
        }

        // Last step: from here on, slider moves come from the player and may change the count.
        stopSliderMovmntTillStartComplete = false;
    }

    protected override void OnDestroy()
    {
        DeviceOrientation.OnLandscapeMode -= SetLandscapeLayout;
        DeviceOrientation.OnPortraitMode -= SetPortraitLayout;
    }

    /// <summary>
    /// Opens the one keypad for either limit. It does nothing while the keypad is already up, since
    /// a second row would overwrite the state needed to restore the first.
    /// </summary>
    private void OpenKeypad(SceneObject row, bool loss)
    {
        if (isKeypadEnabled || row is null)
        {
            return;
        }

        (loss ? spinLossDummyObject : spinWinDummyObject)?.SetActive(true);
        (loss ? spinLossObject : spinWinObject)?.SetActive(true);
        var pageToggle = loss ? lossLimitToggle : WinLimitToggle;
        var keypadToggle = loss ? LossNotExceedsToggle : WinEqualsOrExceedsToggle;
        clickedToggle = keypadToggle;
        if (keypadToggle != null)
        {
            // Listeners are cleared and the state is copied silently, so that opening the keypad
            // does not count as a change by the player.
            keypadToggle.OnValueChanged.RemoveAllListeners();
            keypadToggle.SetIsOnWithoutNotify(pageToggle?.IsOn ?? false);
            var keypadText = loss ? LossLimitRectangleText : WinLimitRectangleText;
            _keypadToggleListener = on =>
            {
                if (pageToggle != null)
                {
                    // The page switch is set silently and its action called directly; notifying as
                    // well would run the action twice.
                    pageToggle.SetIsOnWithoutNotify(on);
                    if (loss)
                    {
                        LossLimitToggleAction(pageToggle);
                    }
                    else
                    {
                        WinLimitToggleAction(pageToggle);
                    }
                }

                if (!on)
                {
                    SetText(keypadText, MathExtensions.ToFloat(0));
                }
            };
            keypadToggle.OnValueChanged.AddListener(_keypadToggleListener);
        }

        clickedObjectText = loss ? LossLimitRectangleText : WinLimitRectangleText;
        var pageText = loss ? lossLimitTextRef : WinLimitTextRef;
        SetText(clickedObjectText, pageText?.Text ?? string.Empty);
        var limit = loss ? lossLimit : winLimit;

        // The shown limit is the amount in hundredths once its separators are gone.
        enteredValue = limit <= 0 ? string.Empty : new string([.. (pageText?.Text ?? string.Empty).Where(char.IsAsciiDigit)]).TrimStart('0');

        isKeypadEnabled = true;
        numPanel?.SetActive(true);
        if (referenceTrans != null)
        {
            position = row.Transform.Position;
            referenceTrans.Position = position;
        }

        if (contentRect != null)
        {
            contentPosOnClick = contentRect.AnchoredPosition;
        }

        settingsPanel?.SetActive(false);
        row.SetActive(false);
        clickedObject = row;
        // Decided from the current screen size; a square screen, or no DeviceResolution, counts as
        // wide.
        var wide = DeviceResolution.Instance is not { } resolution || resolution.ScreenWidth >= resolution.ScreenHeight;
        var anchor = wide ? middleAnchor : bottomAnchor;
        SetAnchors(numPanel?.Transform, anchor);
        SetAnchors(referenceTrans, anchor);
        numPanel?.Transform.MoveAnchoredY(wide ? 0 : 658, KeypadSeconds);
        referenceTrans?.MoveAnchoredY(wide ? 235 : 1450, KeypadSeconds);
        viewPortTrans?.MoveAnchoredY(2148, KeypadSeconds);
    }

    /// <summary>
    /// Runs after every key. It rebuilds the amount from the digits, shows it in the keypad, then
    /// hands it to the limit whose header is showing: the loss limit if the loss header is active,
    /// otherwise the win limit.
    /// </summary>
    private void ShowEntered()
    {
        enteredLimitAmount = enteredValue.Length == 0 ? 0 : double.Parse(enteredValue, CultureInfo.InvariantCulture);
        var amount = (long)enteredLimitAmount;
        SetText(clickedObjectText, MathExtensions.ToFloat(amount));
        if (spinLossDummyObject is { ActiveSelf: true })
        {
            ApplyLoss(enteredLimitAmount);
        }
        else
        {
            ApplyWin(enteredLimitAmount);
        }
    }

    /// <summary>
    /// Stores the limit in SlotGlobals with every key, not only on start, so leaving by the back
    /// button keeps it. Amounts above the int range are capped, and the black ink clears the red of
    /// an earlier refusal.
    /// </summary>
    private void ApplyLoss(double value)
    {
        lossLimit = (int)Math.Min(value, int.MaxValue);
        SetText(lossLimitTextRef, MathExtensions.ToFloat(lossLimit), LimitInk);
        if (Globals is { } globals)
        {
            globals.autoSpinLossLimit = lossLimit;
        }
    }

    private void ApplyWin(double value)
    {
        winLimit = (int)Math.Min(value, int.MaxValue);
        SetText(WinLimitTextRef, MathExtensions.ToFloat(winLimit), LimitInk);
        if (Globals is { } globals)
        {
            // An amount of 0 is stored as -1, the form Start and OnOkayClick use for no target.
            globals.autoSpinWinTarget = winLimit == 0 ? -1 : winLimit;
        }
    }

    /// <summary>
    /// Applies one orientation's anchors, grid and parked position. An open keypad is closed rather
    /// than rearranged.
    /// </summary>
    private void SetLayout(Vector2 anchor, int columns, float cell, float spacing, int okIndex)
    {
        SetAnchors(referenceTrans, anchor);
        if (contentRect != null)
        {
            contentRect.AnchoredPosition = Vector2.Zero;
        }

        // Set before the close below, whose callback reads it: the saved scroll position belongs
        // to the old layout, so the content goes to zero.
        isOrientationChanged = true;
        if (clickedObject != null && isKeypadEnabled)
        {
            OnNumOkayClick();
        }

        if (numLayout != null)
        {
            numLayout.Constraint = GridConstraint.FixedColumnCount;
            numLayout.ConstraintCount = columns;
            numLayout.CellSize = new Vector2(cell, cell);
            numLayout.Spacing = new Vector2(spacing, spacing);
        }

        if (numCloseButton != null)
        {
            // Places OK among the keys. Filled row by row and counted from 0, index 5 ends the
            // first row of six columns, and index 9 starts the fourth row of three.
            numCloseButton.Owner.SiblingIndex = okIndex;
        }

        if (numPanel != null)
        {
            SetAnchors(numPanel.Transform, anchor);
            numPanel.Transform.AnchoredPosition = KeypadParked;
        }
    }

    /// <summary>A refused limit: its row shakes sideways three times and its value turns red; nothing is sent.</summary>
    private static void Shake(RectTransform? row, Label? text)
    {
        if (text != null)
        {
            text.Color = LimitError;
        }

        if (row == null)
        {
            return;
        }

        var start = row.AnchoredPosition;
        var sequence = Tween.Sequence();
        for (var i = 0; i < 3; i++)
        {
            // Each round jumps back to the start and slides to x 30 in 0.1 seconds, so the jump
            // gives the shake its snap.
            sequence.AppendCallback(() => row.AnchoredPosition = start);
            sequence.Append(row.MoveAnchoredX(30, 0.1f));
        }

        sequence.Append(row.MoveAnchoredX(0, 0.1f));
    }

    private static void SetAnchors(RectTransform? t, Vector2 anchor)
    {
        if (t != null)
        {
            t.AnchorMin = anchor;
            t.AnchorMax = anchor;
        }
    }

    private static void Click() => SlotGameUI.Instance?.OnButtonClick();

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

    /// <summary>
    /// A null colour leaves the label's colour alone, so a refused limit stays red until a call
    /// passes one.
    /// </summary>
    private static void SetText(Label? label, string text, Color? colour = null)
    {
        if (label == null)
        {
            return;
        }

        label.Text = text;
        if (colour is { } c)
        {
            label.Color = c;
        }
    }
}
