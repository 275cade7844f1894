/*
 * Builds the fixed controls around the tables and wheels and connects them to the objects that run
 * them. Each Build method creates scene objects under the parent it is given, binds the button
 * clicks to methods of GameUI or SliderWheelPanelView, and stores the labels, buttons and objects
 * in their fields and in those of RouletteTableController. So the GameUI and controller must exist
 * before these methods run. What should not show at first is left inactive or at zero scale, and
 * the code holding the reference has to reveal it.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.SliderGames.Roulette;

/// <summary>The top and bottom bars, the chip panel, the after-spin panel, the alert and the rules pages.</summary>
public static partial class SliderRouletteTemplates
{
    /// <summary>
    /// The odds follow from the 36 numbers without the zero: 36 divided by the numbers covered,
    /// less 1. One number gives 35, a column or dozen of 12 gives 2, and a half of 18 gives 1. This
    /// is display text, so a change to the bets has to be repeated here by hand.
    /// </summary>
    public const string EuropeanRulesText =
        "European roulette, one zero. Put chips on numbers and on the outside bets, then SPIN. "
        + "A number pays 35 to 1, a column or a dozen 2 to 1, red, black, odd, even, 1-18 and 19-36 1 to 1. "
        + "A 0 loses every outside bet. After the spin: NEW GAME clears the table, REBET & SPIN plays the same bets again, "
        + "DOUBLE SPIN plays them doubled.";

    /// <summary>
    /// The same rule with 12 numbers: 12 / 1 - 1 = 11, a column of 4 gives 2, and a half of 6 gives
    /// 1.
    /// </summary>
    public const string MiniRulesText =
        "Mini roulette: thirteen pockets, 0 to 12. A number pays 11 to 1, a column (four numbers) 2 to 1, "
        + "red, black, odd, even, 1-6 and 7-12 1 to 1. A 0 loses every outside bet. After the spin: NEW GAME, "
        + "REBET & SPIN or DOUBLE SPIN.";

    /// <summary>
    /// Anchors the bar across the full width of the top edge, so child offsets run downwards as
    /// negative y. Each child is anchored left, centre or right, which keeps it at its own edge
    /// when the screen width changes.
    /// </summary>
    private static void BuildTopHud(SceneObject canvas, ContentBundle bundle, GameUI ui)
    {
        var bar = new SceneObject("TopHUD", canvas).Anchored(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0, TopHudHeight));
        bar.AddImage(BarColour);
        var top = new Vector2(0.5f, 1f);
        var left = new Vector2(0f, 1f);
        var right = new Vector2(1f, 1f);

        TextButton(bar, "HomeButton", "HOME", new Vector2(56, -26), new Vector2(92, 40), ButtonRed, bundle, ui.OnHomeButtonAction, left, 18);
        // Both logos sit at the same place, so just one may be active. The European one starts on
        // and the mini one off; GameUI gets the owning objects, not the labels, so that it can
        // switch them.
        ui.logo36 = Text(bar, "Logo36", "EUROPEAN ROULETTE", 24, new Vector2(0, -26), new Vector2(330, 36), TextAnchor.MiddleCenter, Gold, top).Owner;
        ui.logo12 = Text(bar, "Logo12", "MINI ROULETTE", 24, new Vector2(0, -26), new Vector2(330, 36), TextAnchor.MiddleCenter, Gold, top).Owner;
        ui.logo12.SetActive(false);
        ui.localTimeText = Text(bar, "Clock", "00:00", 20, new Vector2(-178, -26), new Vector2(70, 36), TextAnchor.MiddleCenter, Color.White, right);
        TextButton(bar, "HelpButton", "?", new Vector2(-110, -26), new Vector2(44, 40), ButtonBlue, bundle, ui.OnHelpButtonAction, right);
        var sound = Box(bar, "SoundButton", new Vector2(-50, -26), new Vector2(44, 44), right);
        ui.soundImage = sound.AddImage(sprite: Sprite(bundle, "sound_on"));
        sound.AddButton(ui.OnSoundButtonAction);
        ui.soundOnSprite = Sprite(bundle, "sound_on");
        ui.soundOffSprite = Sprite(bundle, "sound_off");

        // The pivot at the left middle makes the offset mark the text's left edge, 14 units in
        // from the side. The currency and user labels mirror this with a right pivot.
        Text(bar, "BalanceCaption", "BALANCE", 14, new Vector2(14, -58), new Vector2(120, 18), TextAnchor.MiddleLeft, Gold, left, new Vector2(0f, 0.5f));
        ui.headerBalanceText = Text(bar, "Balance", string.Empty, 22, new Vector2(14, -80), new Vector2(220, 26), TextAnchor.MiddleLeft, Color.White, left, new Vector2(0f, 0.5f));
        ui.headerBalanceText.FitOneLine(12, 22);
        Text(bar, "BetCaption", "BET", 14, new Vector2(0, -58), new Vector2(120, 18), TextAnchor.MiddleCenter, Gold, top);
        ui.headerBetText = Text(bar, "Bet", string.Empty, 22, new Vector2(0, -80), new Vector2(180, 26), TextAnchor.MiddleCenter, Color.White, top);
        ui.headerBetText.FitOneLine(12, 22);
        ui.currencyCodeText = Text(bar, "CurrencyCode", string.Empty, 16, new Vector2(-14, -58), new Vector2(140, 18), TextAnchor.MiddleRight, Gold, right, new Vector2(1f, 0.5f));
        ui.userIDText = Text(bar, "UserId", string.Empty, 16, new Vector2(-14, -80), new Vector2(200, 22), TextAnchor.MiddleRight, Color.White, right, new Vector2(1f, 0.5f));
        ui.userIDText.FitOneLine(10, 16);
        ui.topHudBlocker = Blocker(bar, "TopHUDBlocker");
    }

    /// <summary>
    /// Fills fields on both GameUI and the table controller, and leaves the whole bar inactive at
    /// the end, so nothing in it shows until the bar object is switched on.
    /// </summary>
    private static void BuildBottomHud(SceneObject canvas, ContentBundle bundle, GameUI ui, RouletteTableController controller)
    {
        var bar = new SceneObject("BottomHUD", canvas).Anchored(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0, BottomHudHeight));
        bar.AddImage(new Color(BarColour.R, BarColour.G, BarColour.B, 0.92f));
        ui.bottomHud = bar.Transform;
        ui.bottomHudObject = bar;
        var bottom = new Vector2(0.5f, 0f);

        ui.infoText = Text(bar, "InfoText", "PLACE YOUR BETS", 18, new Vector2(-50, 46), new Vector2(300, 26), TextAnchor.MiddleCenter, Gold, bottom);
        var undo = TextButton(bar, "UndoButton", "UNDO", new Vector2(-125, 120), new Vector2(140, 56), ButtonBlue, bundle, ui.OnUndoButtonAction, bottom);
        var clear = TextButton(bar, "ClearButton", "CLEAR", new Vector2(30, 120), new Vector2(140, 56), ButtonRed, bundle, ui.OnClearAllButtonAction, bottom);
        // Undo and clear start hidden. GameUI receives their scene objects while the controller
        // receives the Button components, so two classes hold the same controls and a replacement
        // must be given to both.
        undo.Owner.SetActive(false);
        clear.Owner.SetActive(false);
        ui.undoButton = undo.Owner;
        ui.clearButton = clear.Owner;
        controller.undoButton = undo;
        controller.clearButton = clear;

        var spin = Box(bar, "SpinButton", new Vector2(215, 100), new Vector2(140, 140), bottom);
        spin.AddImage(sprite: Sprite(bundle, "button_spin"));
        ui.spinButton = spin.AddButton(ui.OnSpinButtonAction);
        controller.spinButton = ui.spinButton;
        Text(spin, "Text", "SPIN", 30, Vector2.Zero, new Vector2(120, 50), TextAnchor.MiddleCenter, Color.White);

        // The chip panel: closed it shows the selected chip in the bar; open, every chip stands above it.
        var panelHeight = (6 * ChipSize) + (5 * ChipSpacing) + 12;
        var panel = Box(bar, "ChipPanel", new Vector2(-300, ChipPanelClosedY), new Vector2(ChipSize + 20, panelHeight), bottom);
        var backing = panel.AddImage(PanelColour, Sprite(bundle, "panel"), raycastTarget: false);
        backing.Type = ImageType.Sliced;
        // The panel is built in its closed state, so its backing is off and takes no clicks.
        backing.Enabled = false;
        var layout = panel.AddComponent<VerticalLayoutGroup>();
        // With size control and forced expansion off, the layout only positions the chips, and
        // each keeps its ChipSize square.
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.Spacing = ChipSpacing;
        layout.Padding = new RectOffset(0, 0, 6, 6);
        ui.betPanelTransform = panel.Transform;
        for (var i = 0; i < 6; i++)
        {
            // Chips are added in rising position, so a chip's list index equals its defaultIndex.
            ui.betChipsList.Add(BuildChip(panel, i, bundle));
        }

        bar.SetActive(false);
    }

    /// <summary>
    /// The position gives the chip its object name, its sprite name and its defaultIndex: position
    /// 2 makes "Chip_2" with sprite "chip_2". The value text stays empty here because the amounts
    /// are not known to this builder.
    /// </summary>
    private static SliderRouletteChipView BuildChip(SceneObject panel, int position, ContentBundle bundle)
    {
        var chip = Box(panel, "Chip_" + position.ToString(CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(ChipSize, ChipSize));
        var image = chip.AddImage(sprite: Sprite(bundle, "chip_" + position.ToString(CultureInfo.InvariantCulture)));
        // No action is passed, because SliderRouletteChipView looks up this Button on its own
        // object in Start and adds its click listener there. Without the button the chip would
        // ignore taps.
        chip.AddButton();
        var glow = Box(chip, "Glow", Vector2.Zero, new Vector2(ChipSize + 16, ChipSize + 16));
        // The glow, the selection marker and the amount cover the chip, so they are kept out of
        // raycasts and the tap reaches the button beneath.
        glow.AddImage(sprite: Sprite(bundle, "chip_glow"), raycastTarget: false);
        glow.SetActive(false);
        var selection = Box(chip, "Selection", Vector2.Zero, new Vector2(ChipSize + 8, ChipSize + 8));
        selection.AddImage(new Color(1f, 0.85f, 0.3f, 0.35f), raycastTarget: false);
        selection.SetActive(false);
        var amount = new SceneObject("Amount", chip).Stretch(10).AddLabel(string.Empty, 20, TextAnchor.MiddleCenter, Color.White).FitOneLine(10, 20);
        amount.RaycastTarget = false;
        amount.OutlineWidth = 2;
        var view = chip.AddComponent<SliderRouletteChipView>();
        view.chipImage = image;
        view.chipAmountText = amount;
        view.selectionObject = selection;
        view.defaultIndex = position;
        return view;
    }

    /// <summary>
    /// Creates the after-spin panel with its own view and returns that view to the caller. The
    /// outer object stays active and unscaled, while the inner one holds all that is visible.
    /// </summary>
    private static SliderWheelPanelView BuildFeaturesPanel(SceneObject hudParent, GameUI ui, RouletteTableController controller)
    {
        var features = Box(hudParent, "FeaturesPanel", Vector2.Zero, new Vector2(520, 290));
        var view = features.AddComponent<SliderWheelPanelView>();
        view.featuresPanelObject = features;
        view.tableController = controller;
        var buttons = Box(features, "ButtonsPanel", Vector2.Zero, new Vector2(520, 290));
        // Zero scale hides the buttons without deactivating them; the view holds this transform
        // and can grow it to full size.
        buttons.Transform.LocalScale = Vector3.Zero;
        view.buttonaPanelTrans = buttons.Transform;
        Box(buttons, "ButtonsBacking", new Vector2(0, -108), new Vector2(500, 66)).AddImage(new Color(0f, 0f, 0f, 0.6f), raycastTarget: false);

        var win = Box(buttons, "WinAmount", new Vector2(0, 112), new Vector2(260, 40));
        win.AddImage(new Color(0f, 0f, 0f, 0.7f), raycastTarget: false);
        // Ownership is split: GameUI writes the amount, while the view holds the surrounding box,
        // which starts inactive.
        ui.winText = Text(win, "WinText", string.Empty, 26, Vector2.Zero, new Vector2(250, 36), TextAnchor.MiddleCenter, Gold);
        win.SetActive(false);
        view.winAmountDisplayObject = win;

        // The three buttons are 150 wide and 160 apart, which leaves gaps of 10. The view gets the
        // transforms of the outer two, but not of NEW GAME in the centre.
        TextButton(buttons, "NewGameButton", "NEW GAME", new Vector2(0, -108), new Vector2(150, 50), ButtonRed, null, view.OnNewGameButtonAction, null, 20);
        view.doubleSpinTrans = TextButton(buttons, "DoubleSpinButton", "DOUBLE SPIN", new Vector2(-160, -108), new Vector2(150, 50), ButtonBlue, null, view.OnDoubleSpinButtonAction, null, 20).Transform;
        view.rebetSpinTrans = TextButton(buttons, "RebetSpinButton", "REBET & SPIN", new Vector2(160, -108), new Vector2(150, 50), ButtonGreen, null, view.OnRebetSpinButtonAction, null, 20).Transform;
        return view;
    }

    /// <summary>
    /// Builds one dialog for several messages. The OK button spans -80 to 80 and overlaps both
    /// Deposit (-175 to -15) and Cancel (15 to 175), so OK is an alternative to that pair, not a
    /// third choice beside it.
    /// </summary>
    private static void BuildAlert(SceneObject canvas, GameUI ui)
    {
        var alert = new SceneObject("AlertPanel", canvas).Stretch();
        alert.AddImage(Dim);
        var box = Box(alert, "Box", Vector2.Zero, new Vector2(520, 300));
        box.AddImage(PanelColour);
        ui.outOfFundsTitle = Text(box, "OutOfFundsTitle", "INSUFFICIENT FUNDS", 26, new Vector2(0, 104), new Vector2(480, 40), TextAnchor.MiddleCenter, Gold).Owner;
        ui.alertDescriptionText = Text(box, "Description", string.Empty, 22, new Vector2(0, 14), new Vector2(470, 130), TextAnchor.MiddleCenter, Color.White);
        ui.alertDescriptionText.Wrap = true;
        // These three buttons are made without a click action, so an action has to be attached
        // before the alert can respond.
        ui.okLimitButton = TextButton(box, "OkButton", "OK", new Vector2(0, -104), new Vector2(160, 52), ButtonGreen, null, null);
        // Relies on TextButton naming its caption object "Text". The "!" only quiets the compiler:
        // if that child were renamed, this would throw while the screen is being built.
        ui.alertOkText = ui.okLimitButton.Owner.FindChild("Text")!.GetComponent<Label>();
        ui.okDepositButton = TextButton(box, "DepositButton", "Deposit", new Vector2(-95, -104), new Vector2(160, 52), ButtonGreen, null, null);
        ui.alertDepositText = ui.okDepositButton.Owner.FindChild("Text")!.GetComponent<Label>();
        ui.cancelButton = TextButton(box, "CancelButton", "Cancel", new Vector2(95, -104), new Vector2(160, 52), ButtonRed, null, null);
        alert.SetActive(false);
        ui.alertPanel = alert;
    }

    /// <summary>
    /// Makes a full-screen page that starts inactive and hands it back, leaving the caller to store
    /// it. Every page closes through the same GameUI action.
    /// </summary>
    private static SceneObject RulesPage(SceneObject canvas, string name, string title, string text, GameUI ui)
    {
        var page = new SceneObject(name, canvas).Stretch();
        page.AddImage(Dim);
        var box = Box(page, "Box", Vector2.Zero, new Vector2(600, 420));
        box.AddImage(PanelColour);
        Text(box, "Title", title, 26, new Vector2(0, 172), new Vector2(560, 40), TextAnchor.MiddleCenter, Gold);
        var body = Text(box, "Text", text, 20, new Vector2(0, 10), new Vector2(560, 270), TextAnchor.UpperLeft, Color.White);
        // Wrapping is needed because the rules are one long string without line breaks.
        body.Wrap = true;
        TextButton(box, "CloseButton", "CLOSE", new Vector2(0, -172), new Vector2(160, 50), ButtonRed, null, ui.OnHelpCloseAction);
        page.SetActive(false);
        return page;
    }
}
