/*
 * Builds the HUD's controls in code and hands them to the components that run them.
 * BuildHudControls is the entry: it makes a switched-off holder for templates, adds the top strip
 * and the two pill popups to the canvas, then adds the bet steps and binds the screen's existing
 * buttons. The pill row, the pill and the auto-spin page stay under the holder as templates, while
 * the strip and popups are live objects. The bet panels come before the bet steps because they
 * create the SlotHUDBetUI whose methods the steps call. The two icons are painted pixel by pixel
 * into textures.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The HUD's own controls: the top strip (home, jackpot ticker, clock, quick-spin and volume
/// indicators), the bet steps on the HUD's bet field, the two pill panels (bet level, auto-spin
/// count), the auto-spin settings page, and the spin controls' bindings to them.
/// </summary>
public static partial class SlotGameTemplates
{
    /// <summary>Pills per row of the pill panels.</summary>
    public const int PillsPerRow = 4;

    private static readonly Color Slate = new(0.55f, 0.6f, 0.7f, 1f);
    private static readonly Color PanelColour = new(0.05f, 0.07f, 0.13f, 0.97f);
    private static readonly Color FieldColour = new(0.92f, 0.93f, 0.96f, 1f);

    /// <summary>Builds the HUD's controls and binds the spin controls' buttons to them.</summary>
    private static void BuildHudControls(SceneObject root, SceneObject canvas, SlotGameUI screen, ButtonActions actions)
    {
        // The screen must already have its HUD controller, spin controls and labels when this
        // runs. The "!" marks below silence the compiler and check nothing, so a missing piece
        // fails here with a null reference while the scene is being built.
        var hud = screen.HudController!;
        // Switched off before anything is added, so the templates built under it do not show or
        // take input in the scene.
        var holder = new SceneObject("HudTemplates", root);
        holder.SetActive(false);

        BuildTopStrip(canvas, hud, screen);
        var bet = BuildBetPanels(canvas, holder, hud, screen);
        // Needs the component returned by BuildBetPanels, since the step buttons bind straight to
        // its methods.
        BuildBetSteps(hud, bet);

        // The spin controls.
        screen.autoSpinButton!.OnClick.AddListener(bet.OnOpenSpinPanel);
        screen.quickSpinButton!.OnClick.AddListener(actions.OnQuickSpinClick);
        screen.MenuButton!.OnClick.AddListener(hud.OnMenuButton);
        screen.volumeButton!.OnClick.AddListener(hud.UpdateVolumeControl);
        // The stop button is looked up by name: the auto-spin stop object needs a child called
        // "Stop" that carries a Button, so renaming that child breaks this line.
        screen.AutoSpinStopButton!.FindChild("Stop")!.GetComponent<Button>()!.OnClick.AddListener(bet.AutoSpinStop);

        // The manager must already sit on the root. Its Start creates the deposit popup under
        // canvasRect and skips it when the canvas is null, so the canvas has to be set before
        // Start runs.
        var settings = root.GetComponent<SettingsUIManager>()!;
        settings.canvasRect = canvas;
        // SettingsUIManager instantiates this object under the canvas when the page opens and
        // later destroys the copy, so the template itself stays under the holder and the page can
        // be opened again.
        settings.autoSpinPrefab = BuildAutoSpinPage(holder);
    }

    private static void BuildTopStrip(SceneObject canvas, SlotHUDController hud, SlotGameUI screen)
    {
        // Both anchors lie on the canvas's top edge, from the left corner to the right one, so a
        // width delta of 0 means full canvas width. The pivot at the top makes the 100 units of
        // height hang downwards.
        var strip = new SceneObject("HUDTop", canvas);
        strip.Transform.AnchorMin = new Vector2(0f, 1f);
        strip.Transform.AnchorMax = Vector2.One;
        strip.Transform.Pivot = new Vector2(0.5f, 1f);
        strip.Transform.SizeDelta = new Vector2(0, 100);

        // The strip is laid out by fixed offsets, so a changed width means moving the neighbours.
        // From the left edge, Home covers 24 to 164 and the ticker 190 to 530. From the right
        // edge, the clock covers 24 to 144, the volume sign 164 to 228 and the quick-spin sign 248
        // to 312.
        var home = strip.AddChild("Home").Anchored(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(140, 70));
        home.AddImage(Slate);
        home.AddButton(hud.HomeButtonAction);
        home.AddChild("Caption").Stretch(6f).AddLabel("Home", 28, color: Ink).FitOneLine(14, 28);

        // The jackpot ticker shows from the first jackpot message on.
        var ticker = strip.AddChild("JackpotTicker").Anchored(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(190, 0), new Vector2(340, 70));
        hud.jackpotCanvasGroup = ticker.AddComponent<CanvasGroup>();
        hud.jackpotPrizeBg = ticker.AddChild("PrizeBg").Stretch();
        hud.jackpotPrizeBg.AddImage(new Color(0f, 0f, 0f, 0.6f), raycastTarget: false);
        hud.jackpotLogo = ticker.AddChild("Logo").Anchored(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(6, 0), new Vector2(60, 60));
        hud.jackpotImage = hud.jackpotLogo.AddImage(Gold, raycastTarget: false);
        hud.jackpotAmountText = ticker.AddChild("Amount").StretchOver(new Vector2(0.22f, 0f), Vector2.One).AddLabel(string.Empty, 30, color: Gold).FitOneLine(14, 30);
        // The background and logo start hidden and the amount starts as an empty text, so the
        // ticker takes up its place in the strip but draws nothing yet.
        hud.jackpotPrizeBg.SetActive(false);
        hud.jackpotLogo.SetActive(false);
        // Five empty entries, as many as there are jackpot pool names in SlotConstants. An index
        // from 0 to 4 is therefore in range but gives null until a picture is put there.
        screen.JackpotInfoSprites = [null, null, null, null, null];

        var right = new Vector2(1f, 0.5f);
        hud.timeText = strip.AddChild("Clock").Anchored(right, right, right, new Vector2(-24, 0), new Vector2(120, 70)).AddLabel(string.Empty, 34, TextAnchor.MiddleRight, Color.White);
        hud.timeText.RaycastTarget = false;

        hud.volumeSymbol = strip.AddChild("VolumeIndicator").Anchored(right, right, right, new Vector2(-164, 0), new Vector2(64, 64)).AddImage(Color.White, SpeakerIcon(true), raycastTarget: false);
        hud.volumeSymbol.PreserveAspect = true;
        // The order is on, then off, which agrees with SOUND_ON = 0 and SOUND_OFF = 1 in
        // SlotConstants. The first entry reuses the picture already on the indicator instead of
        // painting a second one.
        hud.SoundSprite = [hud.volumeSymbol.Sprite, SpeakerIcon(false)];

        hud.turboSpeedImage = strip.AddChild("QuickSpinIndicator").Anchored(right, right, right, new Vector2(-248, 0), new Vector2(64, 64)).AddImage(Color.White, BoltIcon(), raycastTarget: false);
        hud.turboSpeedImage.PreserveAspect = true;
    }

    /// <summary>The HUD's bet field gets a step down and a step up at its ends and opens the bet pills when tapped.</summary>
    private static void BuildBetSteps(SlotHUDController hud, SlotHUDBetUI bet)
    {
        // The field is reached through its amount label, so that label must have a parent. The tap
        // area covers the middle 56 percent of the field and leaves both ends to the step buttons.
        var field = hud.betAmount!.Owner.Parent!;
        var tap = field.AddChild("BetButton").StretchOver(new Vector2(0.22f, 0f), new Vector2(0.78f, 1f));
        // A clear image draws nothing but gives the pointer something to hit, so the amount stays
        // visible under the tap area.
        tap.AddImage(Color.Clear);
        hud.betButton = tap.AddButton(bet.OnOpenBetPanel);
        var left = new Vector2(0f, 0.5f);
        var right = new Vector2(1f, 0.5f);
        var down = StepButton(field, "BetDown", "\u2212", left, new Vector2(16, 0), bet.DecreaseBet);
        var up = StepButton(field, "BetUp", "+", right, new Vector2(-16, 0), bet.IncreaseBet);
        bet.allButtons = [down, up, hud.betButton];
    }

    /// <summary>
    /// One point serves as both anchors and the pivot, so the button hugs that end of its parent
    /// and the offset has to point inwards: +16 on the left, -16 on the right. With the 80-unit
    /// size a step reaches 96 units into the field, which stays clear of the tap area at 22 percent
    /// once the field is about 437 units wide.
    /// </summary>
    private static Button StepButton(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 offset, Action onClick)
    {
        var step = parent.AddChild(name).Anchored(anchor, anchor, anchor, offset, new Vector2(80, 80));
        step.AddImage(Gold);
        var button = step.AddButton(onClick);
        // The caption lies over the button's image, so it is taken out of hit testing and presses
        // land on the button itself.
        step.AddChild("Caption").Stretch().AddLabel(caption, 48, color: Ink).RaycastTarget = false;
        return button;
    }

    /// <summary>The bet-level and auto-spin-count popups, hidden until their buttons open them.</summary>
    private static SlotHUDBetUI BuildBetPanels(SceneObject canvas, SceneObject holder, SlotHUDController hud, SlotGameUI screen)
    {
        // The component goes on the HUD controller's own object, not on a popup. The popups are
        // switched off while closed, and their owner has to stay active to open them.
        var bet = hud.Owner.AddComponent<SlotHUDBetUI>();
        hud.IsNewBetUIPanel = true;
        hud.SlotBetUIPanel = bet;
        // Four pills fit one row: 4 x 170 plus 3 gaps of 20 is 740 units, within the 846 units of
        // the popup's content (94 percent of 900). Five would need 930, so check these sizes
        // together when changing the count.
        bet.noOfElementsPerRow = PillsPerRow;
        bet.spinButton = screen.spinButton;
        bet.volumeButton = screen.volumeButton;
        bet.spinButtonObj = screen.SpinButton;
        bet.autoSpinStopObj = screen.AutoSpinStopButton;
        bet.winningWaysText = screen.WinningWaysText;

        var rowTemplate = holder.AddChild("PillRow");
        rowTemplate.Transform.SizeDelta = new Vector2(0, 90);
        var rowLayout = rowTemplate.AddComponent<HorizontalLayoutGroup>();
        rowLayout.Spacing = 20;
        rowLayout.ChildAlignment = TextAnchor.MiddleCenter;
        // With forced expansion off, the pills are not spread over the row's spare width, so a row
        // with fewer than four pills stays grouped in the centre.
        rowLayout.ChildForceExpandWidth = false;
        rowLayout.ChildForceExpandHeight = false;
        var rowElement = rowTemplate.AddComponent<LayoutElement>();
        // The popup's content is a vertical layout that reads the preferred height, so the row
        // states 90 here as well as in its size. Two rows with the 16-unit gap take 196 of the
        // content's 280 units.
        rowElement.PreferredHeight = 90;
        bet.row_Prefab = rowTemplate;

        var pillTemplate = holder.AddChild("Pill");
        pillTemplate.Transform.SizeDelta = new Vector2(170, 80);
        var pillElement = pillTemplate.AddComponent<LayoutElement>();
        pillElement.PreferredWidth = 170;
        pillElement.PreferredHeight = 80;
        var pillImage = pillTemplate.AddImage(Slate);
        pillTemplate.AddButton(target: pillImage);
        var pill = pillTemplate.AddComponent<PillButton>();
        // The gold picture is added before the caption, so it covers the slate image but is drawn
        // beneath the text. Selecting a pill can then be shown by switching this child and the
        // text colour, without touching the button's own image.
        pill.selectImage = pillTemplate.AddChild("Selected").Stretch();
        pill.selectImage.AddImage(Gold, raycastTarget: false);
        pill.MyText = pillTemplate.AddChild("Caption").Stretch(6f).AddLabel(string.Empty, 32, color: Color.White).FitOneLine(14, 32);
        pill.MyText.RaycastTarget = false;
        pill.SelectedTextColor = Ink;
        pill.DeselectedTextColor = Color.White;
        pill.selectImage.SetActive(false);
        bet.pill_Prefab = pillTemplate;

        var (betOverlay, betPanel, betContent, betClose) = PillPopup(canvas, "BetPanel", "Bet per Line", "bet_per_line_text");
        bet.betSelectionPoupup = betOverlay;
        bet.betPoupup = betPanel;
        bet.betSelectionContent = betContent;
        bet.betPanelCloseButton = betClose;
        // The bet popup takes the amount label as its start position, and the auto-spin popup
        // below takes the auto-spin button, so each is tied to the control that opens it.
        bet.betPanelStartPos = hud.betAmount!.Owner;
        betClose.OnClick.AddListener(bet.OnCloseBetPanel);
        PopupButton(betPanel, "Confirm", "OK", "ok_text", new Vector2(120, -200), Gold, bet.SelectBetAmountButton);
        // This button has two click actions: closing the popup is added first, then the HUD's
        // action for the bet limit. Its centre at -180 and the OK button's at 120, both 280 wide,
        // leave a 20-unit gap between them.
        PopupButton(betPanel, "BetSettings", "Bet Settings", "bet_settings_text", new Vector2(-180, -200), Slate, bet.OnCloseBetPanel).OnClick.AddListener(hud.OnBetLimitButton);

        var (spinOverlay, spinPanel, spinContent, spinClose) = PillPopup(canvas, "AutoSpinPanel", "Auto Spin", "auto_spin_text");
        bet.autoSpinPoupup = spinOverlay;
        bet.spinPoupup = spinPanel;
        bet.autoSpinContent = spinContent;
        bet.spinPanelCloseButton = spinClose;
        bet.spinPanelStartPos = screen.autoSpinButton!.Owner;
        spinClose.OnClick.AddListener(bet.OnCloseAutoSpinPanel);
        PopupButton(spinPanel, "Start", "Start", "start_auto_spin_text", new Vector2(120, -200), Gold, bet.SelectAutoSpinButton);
        // The null key leaves this caption without a LocalizationIdentifier, so it keeps the text
        // given here.
        PopupButton(spinPanel, "Limits", "Set Limits", null, new Vector2(-180, -200), Slate, bet.OnCloseAutoSpinPanel).OnClick.AddListener(hud.OnAutoSpinButton);

        // Anchored to the panel's right edge with its own pivot on the left, so the label sits 10
        // units outside the panel. As a child it still shows and hides with the panel.
        bet.freeSpinsText = screen.FreeSpinsPanel!.AddChild("Left").Anchored(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(100, 70)).AddLabel(string.Empty, 36, color: Gold);
        return bet;
    }

    /// <summary>A dimmed overlay with a centred panel: a title, a close button and a container for pill rows.</summary>
    private static (SceneObject Overlay, SceneObject Panel, SceneObject Content, Button Close) PillPopup(SceneObject canvas, string name, string title, string key)
    {
        // The overlay fills the canvas and its image can be hit, so while a popup is open, taps
        // beside the panel do not reach the game below. Showing or hiding the overlay takes the
        // whole popup with it.
        var overlay = canvas.AddChild(name).Stretch();
        overlay.AddImage(new Color(0f, 0f, 0f, 0.55f));
        var panel = overlay.AddChild("Panel").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(900, 560));
        panel.AddImage(PanelColour);
        var heading = panel.AddChild("Title").StretchOver(new Vector2(0f, 0.82f), Vector2.One).AddLabel(title, 44, color: Gold);
        heading.RaycastTarget = false;
        heading.Owner.AddComponent<LocalizationIdentifier>().keyId = key;

        // The rows' area spans 30 to 80 percent of the panel's height. That leaves the title its
        // strip above and the caller's buttons, centred 200 units below the middle, their room
        // underneath.
        var content = panel.AddChild("Content").StretchOver(new Vector2(0.03f, 0.3f), new Vector2(0.97f, 0.8f));
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 16;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;

        var closeObject = panel.AddChild("Close").Anchored(Vector2.One, Vector2.One, Vector2.One, new Vector2(-14, -14), new Vector2(70, 70));
        closeObject.AddImage(Slate);
        // No click action is given here, because the two popups close through different
        // SlotHUDBetUI methods; the caller adds its own to the returned button.
        var close = closeObject.AddButton();
        closeObject.AddChild("Caption").Stretch().AddLabel("X", 36, color: Ink).RaycastTarget = false;
        overlay.SetActive(false);
        return (overlay, panel, content, close);
    }

    /// <summary>
    /// Position is measured from the parent's centre. The button is returned so that a caller can
    /// add a second click action after the first. A null key means the caption is not localized.
    /// </summary>
    private static Button PopupButton(SceneObject parent, string name, string caption, string? key, Vector2 position, Color colour, Action onClick)
    {
        var buttonObject = parent.AddChild(name).Anchored(Middle, Middle, Middle, position, new Vector2(280, 90));
        buttonObject.AddImage(colour);
        var button = buttonObject.AddButton(onClick);
        var label = buttonObject.AddChild("Caption").Stretch(8f).AddLabel(caption, 32, color: Ink).FitOneLine(14, 32);
        label.RaycastTarget = false;
        if (key is not null)
        {
            label.Owner.AddComponent<LocalizationIdentifier>().keyId = key;
        }

        return button;
    }

    /// <summary>The auto-spin settings page: spins, a loss and a win limit on a keypad, stop at a feature, and Start.</summary>
    private static SceneObject BuildAutoSpinPage(SceneObject holder)
    {
        var page = holder.AddChild("AutoSpinPage").Stretch();
        // The shared panel colour is slightly see-through at 0.97. This page covers the full
        // screen, so the copy made by "with" raises alpha to 1 to keep the game from showing
        // through; the shared value is unchanged.
        page.AddImage(PanelColour with { A = 1f });
        var handler = page.AddComponent<AutoSpinUIHandler>();

        var title = page.AddChild("Title").Anchored(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(700, 90)).AddLabel("Auto Spin", 56, color: Gold);
        title.RaycastTarget = false;
        title.Owner.AddComponent<LocalizationIdentifier>().keyId = "auto_spin_text";
        var back = page.AddChild("Back").Anchored(Vector2.One, Vector2.One, Vector2.One, new Vector2(-24, -24), new Vector2(160, 80));
        back.AddImage(Slate);
        // The page's buttons, toggles and slider get no actions in this builder. They are only
        // stored in the handler's fields, so a control added here does nothing until
        // AutoSpinUIHandler uses it.
        handler.backButton = back.AddButton();
        var backLabel = back.AddChild("Caption").Stretch(6f).AddLabel("Close", 30, color: Ink).FitOneLine(14, 30);
        backLabel.Owner.AddComponent<LocalizationIdentifier>().keyId = "close_text";

        // The title and the back button are siblings of the view port, not children of it, so they
        // stay in place when the handler moves or hides the content.
        var viewPort = page.AddChild("ViewPort").Stretch();
        handler.viewPortTrans = viewPort.Transform;
        var content = viewPort.AddChild("Content").Stretch();
        handler.contentRect = content.Transform;
        var body = content.AddChild("Body").Stretch();
        handler.settingsPanel = body;

        // The number of spins.
        var spins = PageRow(body, "Spins", 260);
        PageCaption(spins, "Number of Spins", "number_of_spins_text", 0f, 0.36f);
        // The slider's range and value are not set here, and the two end labels and the value
        // label start empty. The row is divided by fractions: caption up to 0.36, slider 0.38 to
        // 0.84, value from 0.86.
        handler.spinsSlider = PageSlider(spins, out handler.spinSliderLeftTextRef, out handler.spinSliderRightTextRef);
        handler.spinSliderValdisplyText = spins.AddChild("Value").StretchOver(new Vector2(0.86f, 0f), Vector2.One).AddLabel(string.Empty, 40, color: Gold);

        // The limits: a switch, a caption and the value, which opens the keypad.
        var loss = PageRow(body, "LossLimit", 110);
        handler.lossLimitTrans = loss.Transform;
        handler.lossLimitToggle = PageToggle(loss, "Toggle", 0f);
        PageCaption(loss, "Loss Limit", "loss_limit_text", 0.1f, 0.55f);
        (handler.lossLimitButton, handler.lossLimitTextRef) = LimitField(loss);

        var win = PageRow(body, "WinLimit", -40);
        handler.winLimitTrans = win.Transform;
        handler.WinLimitToggle = PageToggle(win, "Toggle", 0f);
        PageCaption(win, "Win Limit", "win_limit_text", 0.1f, 0.55f);
        (handler.winLimitButton, handler.WinLimitTextRef) = LimitField(win);

        var feature = PageRow(body, "Feature", -190);
        handler.featureTriggerToggle = PageToggle(feature, "Toggle", 0f);
        handler.featureTriggerTextRef = PageCaption(feature, "Stop when a feature is triggered", "stop_on_feature_text", 0.1f, 1f);

        var start = body.AddChild("Start").Anchored(Middle, Middle, Middle, new Vector2(0, -360), new Vector2(320, 100));
        start.AddImage(Gold);
        handler.okayButton = start.AddButton();
        var startLabel = start.AddChild("Caption").Stretch(8f).AddLabel("Start", 40, color: Ink).FitOneLine(14, 40);
        startLabel.Owner.AddComponent<LocalizationIdentifier>().keyId = "start_auto_spin_text";

        // Built after the view port, so the keypad and its display row are later siblings and are
        // drawn over the settings rows.
        BuildKeypad(page, handler);
        return page;
    }

    private static void BuildKeypad(SceneObject page, AutoSpinUIHandler handler)
    {
        // The display row: which limit is typed, its switch and its value.
        var display = page.AddChild("KeypadDisplay").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(700, 80));
        handler.referenceTrans = display.Transform;
        // The loss and win headers share one rectangle, and so do the two value parts. They are
        // meant to be shown as a pair, either loss or win; showing both pairs would draw them on
        // top of each other.
        handler.spinLossDummyObject = display.AddChild("LossHeader").StretchOver(Vector2.Zero, new Vector2(0.38f, 1f));
        handler.spinLossDummyObject.AddLabel("Loss Limit", 34, TextAnchor.MiddleLeft, Color.White);
        handler.spinLossDummyObject.AddComponent<LocalizationIdentifier>().keyId = "loss_limit_text";
        handler.spinWinDummyObject = display.AddChild("WinHeader").StretchOver(Vector2.Zero, new Vector2(0.38f, 1f));
        handler.spinWinDummyObject.AddLabel("Win Limit", 34, TextAnchor.MiddleLeft, Color.White);
        handler.spinWinDummyObject.AddComponent<LocalizationIdentifier>().keyId = "win_limit_text";
        handler.spinLossObject = display.AddChild("LossValue").StretchOver(new Vector2(0.38f, 0f), Vector2.One);
        handler.LossNotExceedsToggle = PageToggle(handler.spinLossObject, "Toggle", 0f);
        handler.LossLimitRectangleText = ValueBox(handler.spinLossObject);
        handler.spinWinObject = display.AddChild("WinValue").StretchOver(new Vector2(0.38f, 0f), Vector2.One);
        handler.WinEqualsOrExceedsToggle = PageToggle(handler.spinWinObject, "Toggle", 0f);
        handler.WinLimitRectangleText = ValueBox(handler.spinWinObject);
        foreach (var part in new[] { handler.spinLossDummyObject, handler.spinWinDummyObject, handler.spinLossObject, handler.spinWinObject })
        {
            // The four parts start hidden while the display row itself stays active, so switching
            // on one header and its value part is enough to show that limit.
            part.SetActive(false);
        }

        // The keypad starts at the parked position defined by AutoSpinUIHandler, so the builder
        // and the handler agree on where it rests.
        var keypad = page.AddChild("Keypad").Anchored(Middle, Middle, Middle, AutoSpinUIHandler.KeypadParked, new Vector2(1200, 1200));
        handler.numPanel = keypad;
        var grid = keypad.AddChild("Keys").Stretch();
        handler.numLayout = grid.AddComponent<GridLayoutGroup>();
        handler.numLayout.ChildAlignment = TextAnchor.MiddleCenter;

        // Keys in grid order, the OK key moved to its place by the page's layout.
        var digits = new Button?[10];
        foreach (var digit in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })
        {
            // The array index is the digit itself, not the key's place in the grid, so
            // numberButtons[7] is the key that types 7.
            digits[digit] = Key(grid, "Key" + digit.ToString(System.Globalization.CultureInfo.InvariantCulture), digit.ToString(System.Globalization.CultureInfo.InvariantCulture), Slate);
        }

        // Creation order is grid order: OK is the tenth child, 0 the eleventh and the back key the
        // twelfth. Adding a key between them shifts the ones after it.
        handler.numCloseButton = Key(grid, "KeyOk", "OK", Gold);
        digits[0] = Key(grid, "Key0", "0", Slate);
        handler.cancelNumberButton = Key(grid, "KeyBack", "<", Slate);
        // The list is copied after the 0 key exists. Slot 0 is filled last, so copying any earlier
        // would leave a null as its first entry.
        handler.numberButtons = [.. digits];

        // Clear is a child of the keypad and not of the grid, because the grid layout would
        // otherwise arrange it as a thirteenth key.
        var clear = keypad.AddChild("Clear");
        Place(clear, Middle, new Vector2(450, 235), new Vector2(430, 792), new Vector2(140, 80));
        clear.AddImage(Slate);
        handler.clearButton = clear.AddButton();
        clear.AddChild("Caption").Stretch(6f).AddLabel("C", 40, color: Ink).RaycastTarget = false;
        keypad.SetActive(false);
    }

    /// <summary>
    /// No size or position is set, since the grid layout provides both; the key's place follows
    /// from the order of the calls.
    /// </summary>
    private static Button Key(SceneObject grid, string name, string caption, Color colour)
    {
        var key = grid.AddChild(name);
        key.AddImage(colour);
        var button = key.AddButton();
        key.AddChild("Caption").Stretch().AddLabel(caption, 64, color: Ink).RaycastTarget = false;
        return button;
    }

    /// <summary>
    /// The y value is the row's centre, measured from the middle of the body with up as positive.
    /// The rows stand 150 apart (260, 110, -40, -190) and are 110 high, which leaves 40 units
    /// between them.
    /// </summary>
    private static SceneObject PageRow(SceneObject body, string name, float y) =>
        body.AddChild(name).Anchored(Middle, Middle, Middle, new Vector2(0, y), new Vector2(960, 110));

    /// <summary>
    /// The from and to values are fractions of the row's width. Limit rows start the caption at
    /// 0.1, which is 96 of 960 units and so clear of the 70-unit toggle at the left.
    /// </summary>
    private static Label PageCaption(SceneObject row, string caption, string key, float from, float to)
    {
        var label = row.AddChild("Caption").StretchOver(new Vector2(from, 0f), new Vector2(to, 1f)).AddLabel(caption, 34, TextAnchor.MiddleLeft, Color.White).FitOneLine(16, 34);
        label.RaycastTarget = false;
        label.Owner.AddComponent<LocalizationIdentifier>().keyId = key;
        return label;
    }

    private static Toggle PageToggle(SceneObject row, string name, float from)
    {
        var box = row.AddChild(name).Anchored(new Vector2(from, 0.5f), new Vector2(from, 0.5f), new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(70, 70));
        var frame = box.AddImage(FieldColour);
        var check = box.AddChild("Check").Stretch(12f).AddImage(Gold, raycastTarget: false);
        var toggle = box.AddComponent<Toggle>();
        toggle.TargetGraphic = frame;
        toggle.Graphic = check;
        // Set after the tick is assigned as the toggle's graphic, so switching off applies to the
        // tick too and the box starts empty.
        toggle.IsOn = false;
        return toggle;
    }

    /// <summary>A limit's value on a light field that opens the keypad.</summary>
    private static (Button Button, Label Text) LimitField(SceneObject row)
    {
        var field = row.AddChild("Value").StretchOver(new Vector2(0.58f, 0.08f), new Vector2(1f, 0.92f));
        field.AddImage(FieldColour);
        var button = field.AddButton();
        // ToFloat supplies the label's text for an amount of zero, so the field is not blank
        // before a limit is typed.
        var text = field.AddChild("Text").Stretch(12f, 0f).AddLabel(MathExtensions.ToFloat(0), 38, TextAnchor.MiddleRight, Color.Black);
        text.RaycastTarget = false;
        return (button, text);
    }

    /// <summary>
    /// The keypad's counterpart of LimitField, without a button and ignored by the pointer. It
    /// starts at 0.2 of its parent to clear the toggle: the parent is 62 percent of 700, or 434
    /// units, so the box begins near 87 and the toggle ends at 70.
    /// </summary>
    private static Label ValueBox(SceneObject parent)
    {
        var field = parent.AddChild("Value").StretchOver(new Vector2(0.2f, 0.08f), new Vector2(1f, 0.92f));
        field.AddImage(FieldColour, raycastTarget: false);
        var text = field.AddChild("Text").Stretch(12f, 0f).AddLabel(MathExtensions.ToFloat(0), 40, TextAnchor.MiddleRight, Color.Black);
        text.RaycastTarget = false;
        return text;
    }

    private static Slider PageSlider(SceneObject row, out Label? left, out Label? right)
    {
        var sliderObject = row.AddChild("Slider").StretchOver(new Vector2(0.38f, 0.35f), new Vector2(0.84f, 0.85f));
        // Children are drawn in the order they are added, so the track comes first, then the fill,
        // then the handle on top.
        sliderObject.AddChild("Track").Stretch(0f, 14f).AddImage(FieldColour, raycastTarget: false);
        var fillArea = sliderObject.AddChild("FillArea").Stretch(0f, 14f);
        var fill = fillArea.AddChild("Fill").Stretch();
        fill.AddImage(Gold, raycastTarget: false);
        var handleArea = sliderObject.AddChild("HandleArea").Stretch();
        var handle = handleArea.AddChild("Handle");
        handle.Transform.SizeDelta = new Vector2(36, 0);
        var handleImage = handle.AddImage(Color.White);
        // The transparent image on the slider's own object catches presses along its whole area,
        // not just on the handle. The track and fill are left out of hit testing for the same
        // reason.
        var hit = sliderObject.AddImage(Color.Clear);
        hit.RaycastTarget = true;
        var slider = sliderObject.AddComponent<Slider>();
        slider.TargetGraphic = handleImage;
        slider.FillRect = fill.Transform;
        slider.HandleRect = handle.Transform;
        // The slider picks a number of spins, so fractions are ruled out.
        slider.WholeNumbers = true;
        // The end labels use the lower 35 percent of the row, directly below the slider, which
        // starts at 0.35. They are handed back through the out parameters for the handler's
        // fields.
        left = row.AddChild("Left").StretchOver(new Vector2(0.38f, 0f), new Vector2(0.6f, 0.35f)).AddLabel(string.Empty, 26, TextAnchor.MiddleLeft, Slate);
        right = row.AddChild("Right").StretchOver(new Vector2(0.62f, 0f), new Vector2(0.84f, 0.35f)).AddLabel(string.Empty, 26, TextAnchor.MiddleRight, Slate);
        return slider;
    }

    /// <summary>A speaker, with sound waves when on and a cross when off.</summary>
    private static Sprite SpeakerIcon(bool on)
    {
        const int size = 64;
        // A new array is all zeros, which means transparent pixels, so the loops write just the
        // painted ones.
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var body = x is >= 8 and < 20 && y is >= 24 and < 40;
                // The cone widens by one pixel on either side per column: 8 pixels from the centre
                // line at x = 20, 21 at x = 33.
                var cone = x is >= 20 and < 34 && Math.Abs(y - 32) <= 8 + (x - 20);
                var paint = body || cone;
                if (on)
                {
                    var d = MathF.Sqrt(((x - 30) * (x - 30)) + ((y - 32) * (y - 32)));
                    // The waves are two rings of radius 14 and 24 around (30, 32), cut to a wedge
                    // opening to the right. On the centre line, x = 44 has distance 14 and is
                    // painted, x = 49 has distance 19 and stays empty, and x = 54 has distance 24
                    // and is painted.
                    var wave = x > 38 && (Math.Abs(d - 14) < 2.2f || Math.Abs(d - 24) < 2.2f) && Math.Abs(y - 32) < x - 30;
                    paint |= wave;
                }
                else
                {
                    // Two diagonals, each five pixels wide across a row, in a 20 x 20 box starting
                    // at (40, 22). The corner (59, 22) lies on the second one, since 59 - 40 and
                    // 41 - 22 are both 19.
                    var cross = x is >= 40 and < 60 && y is >= 22 and < 42 && (Math.Abs((x - 40) - (y - 22)) < 3 || Math.Abs((x - 40) - (41 - y)) < 3);
                    paint |= cross;
                }

                if (paint)
                {
                    // Four bytes per pixel, row after row: pixel (44, 32) starts at (32 x 64 + 44)
                    // x 4 = 8368. White is written so that the image's colour can tint the icon.
                    var i = ((y * size) + x) * 4;
                    pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = 255;
                }
            }
        }

        return Engine.Rendering.Sprite.Create(Texture.FromPixels(on ? "hud_sound_on" : "hud_sound_off", size, size, pixels));
    }

    /// <summary>A lightning bolt, the quick-spin sign.</summary>
    private static Sprite BoltIcon()
    {
        const int size = 64;
        // The corners are in pixel coordinates and must follow the outline in order, because
        // Inside joins neighbours and closes the shape from the last point to the first.
        Vector2[] bolt = [new(38, 2), new(14, 36), new(30, 36), new(22, 62), new(50, 26), new(34, 26), new(44, 2)];
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Testing the pixel's centre, half a pixel in, keeps the sample's height off the
                // corners' whole-number heights, so no sample is level with a corner.
                if (Inside(bolt, new Vector2(x + 0.5f, y + 0.5f)))
                {
                    var i = ((y * size) + x) * 4;
                    pixels[i] = 255;
                    pixels[i + 1] = 214;
                    pixels[i + 2] = 64;
                    pixels[i + 3] = 255;
                }
            }
        }

        return Engine.Rendering.Sprite.Create(Texture.FromPixels("hud_quick_spin", size, size, pixels));
    }

    /// <summary>
    /// Even-odd test: it counts the edges to the right of the point at its height, and an odd count
    /// means inside. For the bolt at height 30.5 the edges lie at x of about 17.9 and 46.5. A point
    /// at 32.5 has one of them to its right and is inside; a point at 10.5 has both and is outside.
    /// An empty polygon gives false.
    /// </summary>
    private static bool Inside(Vector2[] polygon, Vector2 point)
    {
        var inside = false;
        // The index j trails i by one and starts at the last corner, so the first edge checked is
        // the one that closes the outline.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // The first condition holds just for edges whose ends lie on different sides of the
            // point's height. It also skips horizontal edges, and since && stops there, the
            // division by b.Y - a.Y cannot be by zero.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
