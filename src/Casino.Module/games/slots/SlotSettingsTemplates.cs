/*
 * Builds the settings screens of a slot title in code, as objects under a "Templates" holder, and
 * hands them to the SettingsUIManager. Build is the entry point: it makes the pages one after
 * another, then completes the popup and buttons that the game screen already has. The page methods
 * start from the shared Page frame, fill its content through small helpers such as Row, Text and
 * Slider, and store the controls in the fields of a handler component on the page. Values and most
 * click actions are left open here; the handlers hold the references through which they can be
 * set. Object names and child order are part of the contract, since some parts are looked up by
 * them.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// Builds the settings screens of a slot title's game template: the pay-table, bet-settings,
/// settings and help page templates (the auto-spin page is the HUD's) (each a full-screen page with a title, its body and
/// the menu bar), the deposit popup, the parts of the in-game popup beyond its free-spin texts, and
/// the press feedback of the screen's buttons.
/// </summary>
/// <remarks>
/// Each page has the same frame: "Title" (child 0), then "Frame" (child 1) holding "Content" and
/// the "MenuBar". The body is laid out for the narrower of the two orientations (about 1080 units
/// wide) and centred, so it fits either way.
/// </remarks>
public static class SlotSettingsTemplates
{
    public const string PayTablePageName = "PayTablePage";
    public const string BetSettingsPageName = "BetSettingsPage";
    public const string SettingsPageName = "SettingsPage";
    public const string RulesPageName = "GameRulesPage";
    public const string DepositPopUpName = "DepositPopUp";

    /// <summary>The help page's rule texts in order (language keys); the jackpot rule is the tenth.</summary>
    public const int RuleCount = 12;
    /// <summary>
    /// Counted from 1, like the loop in RulesPage that compares against it, so it must lie between
    /// 1 and RuleCount or no cell becomes the jackpot rule.
    /// </summary>
    public const int JackpotRule = 10;

    /// <summary>
    /// Page moves the frame down by this height, so a taller title needs a larger band or it would
    /// cover the menu bar.
    /// </summary>
    private const float TitleBand = 110f;
    private const float MenuBand = 130f;
    /// <summary>
    /// The menu bar and the rules area add 80 to this, giving 1040, which still fits the narrow
    /// orientation of about 1080.
    /// </summary>
    private const float RowWidth = 960f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color PageColour = new(0.05f, 0.07f, 0.13f, 1f);
    private static readonly Color Gold = new(0.88f, 0.69f, 0.25f, 1f);
    private static readonly Color Ink = new(0.09f, 0.09f, 0.13f, 1f);
    private static readonly Color Pale = new(0.85f, 0.87f, 0.92f, 1f);
    private static readonly Color Slate = new(0.22f, 0.27f, 0.38f, 1f);
    private static readonly Color Track = new(0.12f, 0.15f, 0.22f, 1f);

    /// <summary>The menu bar's buttons: object name, language key and caption.</summary>
    private static readonly (string Name, string Key, string Caption)[] MenuButtons =
    [
        ("PaytableButton", "paytable_text", "Paytable"),
        ("BetSettingsButton", "bet_settings_text", "Bet Settings"),
        ("AutoSpinButton", "auto_spin_text", "Auto Spin"),
        ("SettingsButton", "settings_text", "Settings"),
        ("HelpButton", "help_text", "Help"),
        ("DepositButton", "popup_button_deposit", "Deposit"),
        ("BackButton", "back_text", "Back"),
    ];

    /// <summary>Fills the settings manager on <paramref name="root"/> with its canvas and templates, and completes the screen's popups and buttons.</summary>
    public static SettingsUIManager Build(SceneObject root, SceneObject canvas, SlotGameUI screen, ContentBundle bundle, SlotTitleSettings settings)
    {
        // All arguments are checked before the first object is added, so a null leaves the scene
        // untouched.
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(bundle);
        ArgumentNullException.ThrowIfNull(settings);

        // An existing "Templates" child is taken as it stands; its active flag is not touched
        // here.
        var holder = root.Child("Templates") ?? HiddenHolder(root);
        // A manager already on the root is filled again rather than joined by a second one.
        var manager = root.GetComponent<SettingsUIManager>() ?? root.AddComponent<SettingsUIManager>();
        manager.canvasRect = canvas;
        manager.payTablePrefab = PayTablePage(holder, bundle, settings);
        manager.betSettingsPrefab = BetSettingsPage(holder);
        manager.settingsPrefab = SettingsPage(holder);

        // Both rules variants read the same rules.
        var rules = RulesPage(holder);
        // Both entries are the same object, so a change made to one rules template shows in the
        // other.
        manager.gameRules = [rules, rules];
        manager.DepositPopUpPrefab = DepositPopUp(holder);

        CompleteInGamePopUp(screen.InGamePopUp);
        // A screen without an alert panel, or a panel without an "Ok" child, is simply passed
        // over.
        if (screen.AlertPanel?.Child("Ok") is { } ok)
        {
            ok.AddComponent<OnTapButtonAnimation>();
        }

        // A title may lack some of these buttons. The component check keeps a button that already
        // has the press feedback from getting it twice.
        foreach (var button in new[] { screen.spinButton, screen.autoSpinButton, screen.quickSpinButton, screen.MenuButton, screen.volumeButton })
        {
            if (button != null && button.Owner.GetComponent<OnTapButtonAnimation>() is null)
            {
                button.Owner.AddComponent<OnTapButtonAnimation>();
            }
        }

        return manager;
    }

    /// <summary>
    /// Switches off the parent only. The pages put under it keep their own active flag, so they
    /// need no switching on one by one.
    /// </summary>
    private static SceneObject HiddenHolder(SceneObject root)
    {
        var holder = new SceneObject("Templates", root);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>A page: the title band, then the frame with the body and the menu bar.</summary>
    private static (SceneObject Page, SceneObject Content, SettingsUIHandler Bar) Page(SceneObject holder, string name, string titleKey, string title)
    {
        // The opaque page takes every tap meant for the game below it.
        var page = holder.AddChild(name).Stretch();
        page.AddImage(PageColour);
        // Must be added before the frame, because the child order is relied on: anything added
        // ahead of it would push "Title" off index 0.
        var heading = page.AddChild("Title").Anchored(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, TitleBand));
        Localised(heading.AddLabel(title, 56f, TextAnchor.MiddleCenter, Gold), titleKey);

        var frame = page.AddChild("Frame").Stretch();
        // A negative top offset pulls the upper edge down. The frame starts 110 below the page's
        // top and the content another 130 + 20 below that, so the body begins 260 down, clear of
        // title and menu bar.
        frame.Transform.OffsetMax = new Vector2(0f, -TitleBand);
        var content = frame.AddChild("Content").Stretch();
        content.Transform.OffsetMax = new Vector2(0f, -MenuBand - 20f);
        // Added after the content, so "Content" stays the frame's first child and the bar its
        // second.
        var bar = MenuBar(frame);
        return (page, content, bar);
    }

    /// <summary>
    /// Lays the buttons out in equal shares of the bar's width, without click actions, and gives
    /// them to the SettingsUIHandler by field.
    /// </summary>
    private static SettingsUIHandler MenuBar(SceneObject frame)
    {
        var barObject = frame.AddChild("MenuBar").Anchored(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(RowWidth + 80f, MenuBand));
        var bar = barObject.AddComponent<SettingsUIHandler>();
        // Filled in the order of MenuButtons and then assigned to the handler's fields by
        // position. An entry that is moved, added or removed in that table needs the same change
        // in the assignment after the loop.
        var buttons = new Button[MenuButtons.Length];
        // Anchors are fractions of the bar: with seven buttons on 1040 units, a share is about 148
        // wide, and button 2 runs from 2/7 to 3/7.
        var width = 1f / MenuButtons.Length;
        for (var i = 0; i < MenuButtons.Length; i++)
        {
            var (name, key, caption) = MenuButtons[i];
            var item = barObject.AddChild(name).StretchOver(new Vector2(i * width, 0f), new Vector2((i + 1) * width, 1f), 6f);
            var image = item.AddImage(Slate);

            // Child 0: the highlight the manager lights for the page on screen.
            var highlight = item.AddChild("Selected").StretchOver(Vector2.Zero, new Vector2(1f, 0.08f)).AddImage(Gold, raycastTarget: false);
            // Starts unlit on every button, as no page is on screen while the template is built.
            highlight.Enabled = false;
            var label = item.AddChild("Caption").Stretch(6f).AddLabel(caption, 28f, TextAnchor.MiddleCenter, Pale);
            label.Wrap = true;
            // Lets a long translation shrink from 28 down to 16 in its narrow share instead of
            // spilling into the next button.
            label.BestFit = true;
            label.MinSize = 16;
            label.MaxSize = 28;
            // The caption lies over the button's image, so it must not take the taps meant for
            // that image.
            label.RaycastTarget = false;
            Localised(label, key);
            buttons[i] = item.AddButton(target: image);
            item.AddComponent<OnTapButtonAnimation>();
        }

        (bar.paytableButton, bar.betSettingsButton, bar.autospinButton, bar.settingsButton, bar.helpButton, bar.depositButton, bar.backButton) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5], buttons[6]);
        return bar;
    }

    /// <summary>
    /// Gives the SettingsPrefabHandler one volume row and four switches. The last argument of Row
    /// is the place from the top, so the numbers must stay distinct or rows overlap.
    /// </summary>
    private static SceneObject SettingsPage(SceneObject holder)
    {
        var (page, content, _) = Page(holder, SettingsPageName, "settings_text", "Settings");
        var handler = page.AddComponent<SettingsPrefabHandler>();

        var volume = Row(content, "Volume", "volume_text", "Volume", 0);
        // Positions count from the row's middle. The caption ends at -20, this button covers -5 to
        // 85 and the slider 150 to 450, all inside the row's half width of 480.
        var volumeButton = volume.AddChild("VolumeButton").Anchored(Middle, Middle, Middle, new Vector2(40f, 0f), new Vector2(90f, 90f));
        // The picture is the HUD's speaker, on or off.
        handler.volumeImage = volumeButton.AddImage(Color.White);
        handler.volumeImage.PreserveAspect = true;
        handler.volumeButton = volumeButton.AddButton(target: handler.volumeImage);
        volumeButton.AddComponent<OnTapButtonAnimation>();
        handler.volumeSlider = Slider(volume, "VolumeSlider", new Vector2(300f, 0f), 300f, wholeNumbers: false, handleButton: false);

        handler.soundEffectsSlider = Switch(Row(content, "SoundEffects", "sound_effects_text", "Sound Effects", 1));
        handler.ambientEffectsSlider = Switch(Row(content, "AmbientMusic", "ambient_sound_text", "Ambient Music", 2));
        handler.quickSpinSlider = Switch(Row(content, "QuickSpin", "quick_spin_text", "Quick Spin", 3));
        handler.gambleEffectsSlider = Switch(Row(content, "GambleFeature", "gamble_feature_text", "Gamble Feature", 4));
        return page;
    }

    /// <summary>
    /// Fills the BetSettingsUIHandler with captions as well as values, so that both can be
    /// rewritten later. Values start empty.
    /// </summary>
    private static SceneObject BetSettingsPage(SceneObject holder)
    {
        var (page, content, _) = Page(holder, BetSettingsPageName, "bet_settings_text", "Bet Settings");
        var handler = page.AddComponent<BetSettingsUIHandler>();

        var perLine = Row(content, "BetPerLine", "bet_per_line_text", "Bet per Line", 0);
        // The lookup relies on Row having made a "Caption", which it does only when given a key;
        // passing null for this row would break here.
        handler.betPerLinesText = perLine.Child("Caption")!.GetComponent<Label>();
        handler.betSliderValdisplyText = Value(perLine, "Value");

        // No key, so Row adds no caption and the full width is free: the slider covers -280 to 280
        // and the end numbers lie from 325 to 475 on either side.
        var levels = Row(content, "BetLevels", null, string.Empty, 1);
        handler.leftNumText = Text(levels, "Left", string.Empty, 30f, Pale, new Vector2(-400f, 0f), new Vector2(150f, 60f));
        // Moves in whole steps, but Slider leaves the range at 0 to 1, so there are just two stops
        // until MaxValue is raised.
        handler.betLineSlider = Slider(levels, "BetSlider", Vector2.Zero, 560f, wholeNumbers: true, handleButton: false);
        handler.rightNumText = Text(levels, "Right", string.Empty, 30f, Pale, new Vector2(400f, 0f), new Vector2(150f, 60f));

        var lines = Row(content, "Lines", "lines_text", "Lines", 2);
        handler.numOfLinesText = lines.Child("Caption")!.GetComponent<Label>();
        handler.numofLinesCountVal = Value(lines, "Value");

        var max = Row(content, "MaxBet", "max_bet_text", "Max Bet", 3);
        handler.maxBetText = max.Child("Caption")!.GetComponent<Label>();
        handler.maxBetSlider = Switch(max);

        var total = Row(content, "TotalBet", "total_bet_text", "Total Bet", 4);
        handler.betAmountText = total.Child("Caption")!.GetComponent<Label>();
        handler.betAmountVal = Value(total, "Value");
        return page;
    }

    /// <summary>
    /// Makes one cell per symbol of the title's pay table, with a picture and a line per paying
    /// run. The pay labels stay empty; each is paired with its base pay for the DynamicPayTable
    /// component.
    /// </summary>
    private static SceneObject PayTablePage(SceneObject holder, ContentBundle bundle, SlotTitleSettings settings)
    {
        var (page, content, _) = Page(holder, PayTablePageName, "paytable_text", "Paytable");
        var table = page.AddComponent<DynamicPayTable>();
        var grid = content.AddChild("Grid").Anchored(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 0f));
        // These offsets and the lower anchor replace the ones just given, stretching the grid over
        // the content with 40 free at the sides. The 90 at the bottom clears the "MinMax" line,
        // which reaches up to 20 + 60 = 80.
        grid.Transform.OffsetMin = new Vector2(40f, 90f);
        grid.Transform.OffsetMax = new Vector2(-40f, 0f);
        grid.Transform.AnchorMin = Vector2.Zero;
        var layout = grid.AddComponent<GridLayoutGroup>();
        // On a 1080 wide page the grid has 1000 units, so two columns fit (440 + 20 + 440 = 900)
        // and a third does not; a wider page may take more.
        layout.CellSize = new Vector2(440f, 200f);
        layout.Spacing = new Vector2(20f, 16f);
        layout.ChildAlignment = TextAnchor.UpperCenter;

        var rows = new List<PayTableTextData>();
        foreach (var (symbol, pays) in settings.PayTable)
        {
            var cell = grid.AddChild("Symbol" + symbol.ToString(CultureInfo.InvariantCulture));
            cell.AddImage(Track, raycastTarget: false);
            var picture = cell.AddChild("Picture").Anchored(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(150f, 150f))
                .AddImage(sprite: bundle.LoadAsset<Sprite>(SlotGameTemplates.SymbolSpriteName(symbol)), raycastTarget: false);
            picture.PreserveAspect = true;
            // Index 0 of pays is the pay for three symbols, and the longest run is shown on top.
            // With three entries, "5x" sits at y = 55, "4x" at 0 and "3x" at -55. A fourth line
            // would be centred at -110, past the cell's lower edge at -100.
            for (var run = pays.Length - 1; run >= 0; run--)
            {
                var line = pays.Length - 1 - run;
                var y = 55f - (line * 55f);
                Text(cell, "Run" + (run + 3).ToString(CultureInfo.InvariantCulture), (run + 3).ToString(CultureInfo.InvariantCulture) + "x", 30f, Gold, new Vector2(-30f, y), new Vector2(60f, 50f));
                var value = Text(cell, "Pay" + (run + 3).ToString(CultureInfo.InvariantCulture), string.Empty, 32f, Pale, new Vector2(105f, y), new Vector2(190f, 50f));
                value.Alignment = TextAnchor.MiddleLeft;
                // Keeps the label and its base value together, so the amount can be worked out
                // later without finding the symbol again.
                rows.Add(new PayTableTextData { PayTableValueTxt = value, BasePayValue = pays[run] });
            }
        }

        table.payTableTextData = [.. rows];
        // The width of -80 is relative to the stretched anchors and leaves 40 free on each side,
        // in line with the grid.
        var rule = content.AddChild("MinMax").Anchored(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(-80f, 60f));
        table.minMaxRuleText = rule.AddLabel(string.Empty, 30f, TextAnchor.MiddleCenter, Pale);
        return page;
    }

    /// <summary>The help page: the rule texts as wrapping cells in a scroll view, the jackpot rule among them, and a close control.</summary>
    private static SceneObject RulesPage(SceneObject holder)
    {
        var (page, content, _) = Page(holder, RulesPageName, "rules_text", "Game Rules");
        var rules = page.AddComponent<GameRulesUIHandler>();
        // Added to the page after "Frame", so the title and frame keep their indexes. It ends 10 +
        // 90 = 100 below the top, inside the title band of 110.
        var close = page.AddChild("CloseButton").Anchored(Vector2.One, Vector2.One, Vector2.One, new Vector2(-15f, -10f), new Vector2(90f, 90f));
        var closeImage = close.AddImage(Gold);
        // The close action is a method of the handler on this same page, so that component has to
        // exist before the button is made.
        close.AddButton(rules.CloseAction, closeImage);
        close.AddComponent<OnTapButtonAnimation>();
        close.AddChild("Caption").Stretch().AddLabel("<b>X</b>", 50f, TextAnchor.MiddleCenter, Ink).RaycastTarget = false;

        var area = content.AddChild("Rules").Anchored(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), Middle, Vector2.Zero, new Vector2(RowWidth + 80f, 0f));
        var scroll = RulesScroll.Build(area, new Vector2(0f, 20f), Vector2.Zero, 20f, 24f, sizeToContent: false);
        scroll.Column.ChildAlignment = TextAnchor.UpperCenter;

        // The content's size is its own (it grows by its cells), so it hangs from the top's middle.
        scroll.Content.Transform.AnchorMin = new Vector2(0.5f, 1f);
        scroll.Content.Transform.AnchorMax = new Vector2(0.5f, 1f);
        var handler = scroll.Content.AddComponent<GameRulesHandler>();
        handler.scrollCanvas = scroll.Scroll;
        handler.layoutGroup = scroll.Column;
        // Mind the crossing: contentTrans receives the viewport, while panelTrans receives the
        // content that holds the cells.
        handler.contentTrans = scroll.Viewport.Transform;
        handler.panelTrans = scroll.Content.Transform;
        handler.canUpdateWidth = true;
        // Runs from 1 up to and including RuleCount, giving the keys "slot_rule_1_text" to
        // "slot_rule_12_text"; the language texts must use the same numbering.
        for (var i = 1; i <= RuleCount; i++)
        {
            var key = "slot_rule_" + i.ToString(CultureInfo.InvariantCulture) + "_text";
            var cellObject = scroll.Content.AddChild("Rule" + i.ToString(CultureInfo.InvariantCulture));
            // The height of 60 is only a starting size; GameRuleCell gets both transforms and the
            // label below.
            cellObject.Transform.SizeDelta = new Vector2(RowWidth, 60f);
            var textObject = cellObject.AddChild("Text").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(RowWidth - GameRuleCell.TextInset, 60f));
            // The key itself stands in the label at first, as there is no built-in caption for a
            // rule.
            var text = textObject.AddLabel(key, 34f, TextAnchor.UpperLeft, Pale);
            text.Wrap = true;
            text.RaycastTarget = false;
            var id = textObject.AddComponent<LocalizationIdentifier>();
            id.keyId = key;
            id.extraText = "\u2022 ";
            var cell = cellObject.AddComponent<GameRuleCell>();
            cell.cellTrans = cellObject.Transform;
            cell.textTrans = textObject.Transform;
            cell.text = text;
            // Added in rule order, so the handler's list index is the rule number less one.
            handler.ruleCells.Add(cell);
            if (i == JackpotRule)
            {
                // Points to the whole cell, not just its text, so the rule can be dealt with
                // together with its space in the column.
                rules.jackPotRule = cellObject;
            }
        }

        return page;
    }

    /// <summary>
    /// Builds the panel with its message and two buttons; what the buttons do is not set here, only
    /// their references are stored in the DepositUIHandler.
    /// </summary>
    private static SceneObject DepositPopUp(SceneObject holder)
    {
        // A dimmed screen under the panel keeps taps off the game.
        var popup = holder.AddChild(DepositPopUpName).Stretch();
        popup.AddImage(new Color(0f, 0f, 0f, 0.6f));
        var handler = popup.AddComponent<DepositUIHandler>();
        var panel = popup.AddChild("Panel").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(860f, 440f));
        panel.AddImage(Track);
        // The message takes the upper 60 per cent of the 440 high panel, so it ends at y = -44,
        // above the buttons, whose tops are at -130 + 50 = -80.
        var message = panel.AddChild("Message").StretchOver(new Vector2(0f, 0.4f), Vector2.One, 40f).AddLabel("Your balance is too low for this bet. Would you like to make a deposit?", 36f, TextAnchor.MiddleCenter, Pale);
        message.Wrap = true;
        message.RaycastTarget = false;
        Localised(message, "deposit_popup_text");
        // The buttons are 320 wide and centred 200 to either side, which leaves a gap of 80
        // between them.
        handler.depositButton = PopupButton(panel, "DepositButton", "popup_button_deposit", "Deposit", new Vector2(-200f, -130f));
        handler.cancelButton = PopupButton(panel, "CancelButton", "cancel_text", "Cancel", new Vector2(200f, -130f));
        return popup;
    }

    /// <summary>The in-game popup's win, pick-a-tile and OK parts, and a place for its free-spin texts.</summary>
    private static void CompleteInGamePopUp(SceneObject? popup)
    {
        // A missing popup, or one without its handler, is left alone, so a screen may come without
        // this popup.
        if (popup?.GetComponent<InGamePopUpHandler>() is not { } handler)
        {
            return;
        }

        // The free-spin labels exist before this runs and are only moved: they get the upper 70
        // per cent so that the OK button has the rest. Either may be missing.
        foreach (var label in new[] { handler.trigger, handler.tally })
        {
            if (label != null)
            {
                label.Owner.StretchOver(new Vector2(0f, 0.3f), Vector2.One, 30f);
                label.Wrap = true;
            }
        }

        handler.winText = Text(popup, "WinText", "You Won", 44f, Gold, new Vector2(0f, 110f), new Vector2(700f, 70f));
        // The win, pick-a-tile and free-spin parts share the same space, so the new ones start
        // hidden and must be switched on when wanted.
        handler.winText.Owner.SetActive(false);
        handler.winAmountText = Text(popup, "WinAmount", string.Empty, 60f, Pale, new Vector2(0f, 20f), new Vector2(700f, 90f));
        handler.winAmountText.Owner.SetActive(false);

        handler.pickaFeatureTrigger = popup.AddChild("PickaFeatureTrigger").StretchOver(new Vector2(0f, 0.3f), Vector2.One, 30f);
        var welcome = handler.pickaFeatureTrigger.AddLabel("Pick a tile in each row to win free spins and a multiplier.", 40f, TextAnchor.MiddleCenter, Gold);
        welcome.Wrap = true;
        handler.pickaFeatureTrigger.SetActive(false);

        // The two result texts hang under one object, so a single switch shows or hides both.
        handler.pickaFeatureFreeSpins = popup.AddChild("PickaFeatureFreeSpins").StretchOver(new Vector2(0f, 0.3f), Vector2.One, 30f);
        handler.PickaFeatureFreeSpinsText = Text(handler.pickaFeatureFreeSpins, "FreeSpins", string.Empty, 48f, Gold, new Vector2(0f, 40f), new Vector2(700f, 70f));
        handler.PickaFeatureMultiplierText = Text(handler.pickaFeatureFreeSpins, "Multiplier", string.Empty, 40f, Pale, new Vector2(0f, -40f), new Vector2(700f, 70f));
        handler.pickaFeatureFreeSpins.SetActive(false);

        // Without a key the caption gets no LocalizationIdentifier, so a text written through
        // ButtonText is not tied to a language key.
        handler.okButton = PopupButton(popup, "OkButton", null, "OK", new Vector2(0f, -130f));
        handler.ButtonText = handler.okButton.Owner.Child("Caption")!.GetComponent<Label>();
    }

    /// <summary>One row of a page's body: a caption on the left half, its control placed by the caller.</summary>
    private static SceneObject Row(SceneObject content, string name, string? key, string caption, int index)
    {
        // Rows are 120 high and start every 140, leaving gaps of 20: row 0 starts 20 below the
        // content's top, and row 4 starts at 580 and ends at 700.
        var row = content.AddChild(name).Anchored(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -20f - (index * 140f)), new Vector2(RowWidth, 120f));
        row.AddImage(Track, raycastTarget: false);
        if (key is not null)
        {
            var label = Text(row, "Caption", caption, 36f, Pale, new Vector2(-240f, 0f), new Vector2(440f, 100f));
            label.Alignment = TextAnchor.MiddleLeft;
            Localised(label, key);
        }

        return row;
    }

    /// <summary>
    /// Covers 40 to 440 from the row's middle, to the right of the caption, which ends at -20.
    /// </summary>
    private static Label Value(SceneObject row, string name) => Text(row, name, string.Empty, 40f, Gold, new Vector2(240f, 0f), new Vector2(400f, 100f));

    /// <summary>An on/off switch: a whole-number slider 0 to 1 whose handle is a button.</summary>
    private static Slider Switch(SceneObject row) => Slider(row, "Switch", new Vector2(300f, 0f), 180f, wholeNumbers: true, handleButton: true);

    /// <summary>
    /// A slider. A switch's handle is a button, so it must not sit under the slider: the slider
    /// would take the press as the start of a drag and the button would never see its click. The
    /// switch's slider is therefore on a "Track" beside the handle's area.
    /// </summary>
    private static Slider Slider(SceneObject parent, string name, Vector2 position, float width, bool wholeNumbers, bool handleButton)
    {
        var sliderObject = parent.AddChild(name).Anchored(Middle, Middle, Middle, position, new Vector2(width, 60f));
        // For a switch the Slider component lands on the "Track" child, so the returned slider's
        // own object is not the one named "Switch". For a plain slider the two are the same
        // object.
        var trackObject = handleButton ? sliderObject.AddChild("Track").Stretch() : sliderObject;
        var track = trackObject.AddImage(Track);
        var fillArea = trackObject.AddChild("FillArea").Stretch();
        var fill = fillArea.AddChild("Fill").Stretch();
        fill.AddImage(Gold, raycastTarget: false);
        // The side inset of 30 is half the handle's width of 60, so at either end the knob stops
        // level with the track's edge.
        var handleArea = sliderObject.AddChild("HandleArea").Stretch(30f, 0f);
        var handle = handleArea.AddChild("Handle");
        handle.Transform.SizeDelta = new Vector2(60f, 16f);
        // Only a switch's knob takes presses, for its button. On a plain slider they must pass
        // through to the track, which starts the drag.
        var knob = handle.AddImage(Color.White, raycastTarget: handleButton);
        var slider = trackObject.AddComponent<Slider>();
        slider.TargetGraphic = track;
        slider.FillRect = fill.Transform;
        slider.HandleRect = handle.Transform;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.WholeNumbers = wholeNumbers;
        if (handleButton)
        {
            // No click action is given, so pressing the knob does not move the switch until a
            // handler attaches one.
            handle.AddButton(target: knob);
        }

        return slider;
    }

    /// <summary>
    /// Returns a button with press feedback but no click action. The child name "Caption" is relied
    /// on by CompleteInGamePopUp; a null key leaves the caption as given.
    /// </summary>
    private static Button PopupButton(SceneObject parent, string name, string? key, string caption, Vector2 position)
    {
        var buttonObject = parent.AddChild(name).Anchored(Middle, Middle, Middle, position, new Vector2(320f, 100f));
        var image = buttonObject.AddImage(Gold);
        var button = buttonObject.AddButton(target: image);
        buttonObject.AddComponent<OnTapButtonAnimation>();
        var label = buttonObject.AddChild("Caption").Stretch(8f).AddLabel(caption, 36f, TextAnchor.MiddleCenter, Ink);
        label.RaycastTarget = false;
        if (key is not null)
        {
            Localised(label, key);
        }

        return button;
    }

    /// <summary>
    /// Places a label by its distance from the parent's middle, with y counted upwards. It is
    /// centred and ignores taps; callers that want it left-aligned change Alignment afterwards.
    /// </summary>
    private static Label Text(SceneObject parent, string name, string text, float size, Color colour, Vector2 position, Vector2 box)
    {
        var label = parent.AddChild(name).Anchored(Middle, Middle, Middle, position, box).AddLabel(text, size, TextAnchor.MiddleCenter, colour);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Only attaches the key to the label's object; the caption already set stays until something
    /// replaces it.
    /// </summary>
    private static Label Localised(Label label, string key)
    {
        label.Owner.AddComponent<LocalizationIdentifier>().keyId = key;
        return label;
    }
}
