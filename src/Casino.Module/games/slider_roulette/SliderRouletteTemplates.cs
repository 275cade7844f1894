using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.SliderGames.Roulette;

/// <summary>
/// Builds the slider roulette's game template from its bundle: the game's objects on the root
/// (<see cref="Globals"/>, <see cref="GameUI"/>, the table controller) and a "Canvas" with the felt,
/// the gameplay area (both tables and both wheels, one pair shown), the history strip, the top bar,
/// the bottom bar with the chip panel, Undo, Clear and Spin, the after-spin panel, the alert panel,
/// the rules pages; hidden templates for the error popup and the summary's cells;
/// <see cref="Information"/> last, so the game starts once everything is in place.
/// </summary>
/// <remarks>
/// The canvas matches a 1280 x 720 reference halfway between width and height, so at 1280 x 720
/// and 720 x 1280 one canvas unit is one pixel. The bars are anchored to the screen's edges; the
/// tables and wheels are sized to the canvas by <see cref="Measure"/>.
/// </remarks>
public static partial class SliderRouletteTemplates
{
    public const string SpotsName = "Spots";
    public const string WheelVisualName = "WheelVisual";

    public const float TopHudHeight = 96f;
    public const float HistoryHeight = 40f;
    public const float BottomHudHeight = 200f;
    public const float BottomHudHiddenY = -350f;

    /// <summary>The chip panel's anchored y, closed (only the selected chip in the bottom bar) and open (every chip above it).</summary>
    public const float ChipPanelClosedY = -80f;
    public const float ChipPanelOpenY = 226f;
    public const float ChipSize = 64f;
    public const float ChipSpacing = 8f;

    /// <summary>The wheel's own size, in its units (the ball runs between 155 and 225 from the centre).</summary>
    public const float WheelDesignSize = 500f;

    public static readonly Color Gold = new(0.91f, 0.76f, 0.35f, 1f);
    public static readonly Color PanelColour = new(0.06f, 0.11f, 0.09f, 0.96f);
    public static readonly Color BarColour = new(0.04f, 0.07f, 0.06f, 1f);
    public static readonly Color ButtonGreen = new(0.12f, 0.45f, 0.25f, 1f);
    public static readonly Color ButtonRed = new(0.55f, 0.14f, 0.14f, 1f);
    public static readonly Color ButtonBlue = new(0.14f, 0.26f, 0.55f, 1f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    public static void Register() => BundleTemplates.Register(SliderRouletteScenes.GameTemplate, BuildGame);

    /// <summary>Where the table and wheel go on a canvas of <paramref name="canvas"/> units (table and wheel pivots at their bottom and centre).</summary>
    public static (float TableY, float TableScale, float WheelY, float WheelScale) Measure(Vector2 canvas, bool is36)
    {
        var (tw, th) = is36 ? (Table36Width, Table36Height) : (Table12Width, Table12Height);
        var maxTable = is36 ? 1.1f : 1.4f;
        var w = Math.Max(canvas.X, 200f);
        var h = Math.Max(canvas.Y, 400f);
        var tableScale = Math.Max(0.3f, Math.Min(maxTable, Math.Min((w - 16f) / tw, (h - TopHudHeight - HistoryHeight - 316f) / th)));
        var tableHeight = th * tableScale;
        var top = h - TopHudHeight - HistoryHeight - 8f;

        // Betting, the wheel stands above the table when there is room; otherwise it shows whole once the layout slides for the spin.
        var bottomBetting = BottomHudHeight + 16f + tableHeight;
        var bottom = top - bottomBetting >= 400f ? bottomBetting : 16f + tableHeight;
        var space = top - bottom;
        var wheelScale = Math.Max(0.3f, Math.Min(1.3f, Math.Min(space, w - 16f) / WheelDesignSize));
        var wheelY = (bottom == bottomBetting ? 0f : BottomHudHeight) + ((bottom + top) / 2f);
        return (BottomHudHeight + 8f, tableScale, wheelY, wheelScale);
    }

    public static void BuildGame(SceneObject root, ContentBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(bundle);

        var globals = root.AddComponent<Globals>();
        var ui = root.AddComponent<GameUI>();

        var canvasObject = new SceneObject("Canvas", root);
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.MatchWidthOrHeight = 0.5f;
        ui.mainCanvas = canvasObject;

        new SceneObject("Table", canvasObject).Stretch().AddImage(sprite: Sprite(bundle, "table_felt"), raycastTarget: false);

        // The gameplay area: its origin is the bottom centre of the screen; it slides down for a spin.
        var gameplay = new SceneObject("GameplayArea", canvasObject);
        gameplay.Anchored(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        ui.gameplayArea = gameplay.Transform;

        var controllerObject = new SceneObject("TableController", gameplay);
        controllerObject.Anchored(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var controller = controllerObject.AddComponent<RouletteTableController>();
        ui.tableController = controller;

        BuildWheel(gameplay, bundle, "Wheel36", 37, "wheel_ring_37", out ui.wheel36Object, out ui.rouletteWheel36);
        BuildWheel(gameplay, bundle, "Wheel12", 13, "wheel_ring_13", out ui.wheel12Object, out ui.rouletteWheel12);
        ui.wheel12Transform = ui.wheel12Object.Transform;
        ui.table36 = BuildTable36(gameplay, bundle, controller, out ui.minBetLimit36Text, out ui.maxBetLimit36Text, out ui.blocker36);
        ui.table12 = BuildTable12(gameplay, bundle, controller, out ui.minBetLimit12Text, out ui.maxBetLimit12Text, out ui.blocker12);
        ui.table12Transform = ui.table12.Transform;

        var summary = BuildSummary(ui.wheel36Object, bundle, controller);
        ui.spinResultPanelView = summary;

        BuildHistory(canvasObject);
        BuildTopHud(canvasObject, bundle, ui);
        BuildBottomHud(canvasObject, bundle, ui, controller);

        // The after-spin panel rests under the HUD parent until a round ends.
        var hudParent = new SceneObject("HUDParent", canvasObject);
        hudParent.Anchored(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        ui.hudParent = hudParent.Transform;
        var wheelPanel = BuildFeaturesPanel(hudParent, ui, controller);
        wheelPanel.spinResultPanel = summary.Owner;
        wheelPanel.hudParent = hudParent;
        wheelPanel.wheel36Object = ui.wheel36Object;
        wheelPanel.wheel12Object = ui.wheel12Object;
        ui.sliderWheelPanelView = wheelPanel;

        BuildAlert(canvasObject, ui);
        ui.europeanRulesPage = RulesPage(canvasObject, "EuropeanRules", "EUROPEAN ROULETTE", EuropeanRulesText, ui);
        ui.miniRulesPage = RulesPage(canvasObject, "MiniRules", "MINI ROULETTE", MiniRulesText, ui);

        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        ui.errorPopupTemplate = ErrorPopupTemplate.Build(templates, active: false).Owner;

        ui.chipSprites = [];
        for (var i = 0; i < 6; i++)
        {
            if (Sprite(bundle, "chip_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } chip)
            {
                ui.chipSprites.Add(chip);
            }
        }

        controller.currencySprites = ui.chipSprites;

        // Last: its creation reads the start data and reports the game loaded.
        var information = new SceneObject("Information", root).AddComponent<Information>();
        information.globals = globals;
        information.screen = ui;
    }

    internal static Sprite? Sprite(ContentBundle bundle, string name)
    {
        var sprite = bundle.LoadAsset<Sprite>(name);
        if (sprite is null)
        {
            Log.Error("Slider roulette: bundle " + bundle.Name + " has no sprite '" + name + "'");
        }

        return sprite;
    }

    internal static SceneObject Box(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null) =>
        new SceneObject(name, parent).Anchored(anchor ?? new Vector2(0.5f, 0.5f), anchor ?? new Vector2(0.5f, 0.5f), pivot ?? new Vector2(0.5f, 0.5f), position, size);

    internal static Label Text(SceneObject parent, string name, string text, float size, Vector2 position, Vector2 box, TextAnchor align = TextAnchor.MiddleCenter, Color? colour = null, Vector2? anchor = null, Vector2? pivot = null)
    {
        var label = Box(parent, name, position, box, anchor, pivot).AddLabel(text, size, align, colour);
        label.RaycastTarget = false;
        return label;
    }

    internal static Button TextButton(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Color colour, ContentBundle? bundle, Action? onClick, Vector2? anchor = null, float fontSize = 22)
    {
        var obj = Box(parent, name, position, size, anchor);
        var image = obj.AddImage(colour, bundle is null ? null : bundle.LoadAsset<Sprite>("button"));
        image.Type = image.Sprite is null ? ImageType.Simple : ImageType.Sliced;
        var button = obj.AddButton(onClick);
        var label = new SceneObject("Text", obj).Stretch(6, 2).AddLabel(caption, fontSize, TextAnchor.MiddleCenter, Color.White).FitOneLine(12, (int)fontSize);
        label.RaycastTarget = false;
        return button;
    }

    /// <summary>A full-rectangle catcher of taps, off at first.</summary>
    internal static SceneObject Blocker(SceneObject parent, string name)
    {
        var blocker = new SceneObject(name, parent).Stretch();
        blocker.AddImage(Color.Clear);
        blocker.SetActive(false);
        return blocker;
    }
}
