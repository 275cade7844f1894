/*
 * Assembles a playable slot screen in code instead of loading a stored layout. Register ties a
 * template name to one title's settings, and BuildGame then creates the canvas, the state and the
 * machine before it adds the screen component. That screen is the shared hub: the later helpers
 * receive it and store the objects they create in its fields, so a helper that reads a field must
 * run after the one that fills it. Button, Text, Place and Sprite are the small builders the rest
 * is made from. A sprite missing from the bundle is logged and replaced by a flat colour or a
 * hidden image, so the build carries on.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// Builds a slot title's game template from its bundle: the game state (with the title's scene
/// values), the dispatcher and the conversation on the root, and under a "Canvas" the machine (a
/// frame around five reels of <c>NumberOfRows</c> + 2 cells, the anticipation object and the
/// payline drawings), the message line, the win and payline prompts, the spin controls, the HUD,
/// the free-spin panel and the templates of the panels the screen opens; <see cref="GambleTemplates"/>
/// builds the gamble offer and the gamble panels.
/// </summary>
/// <remarks>
/// Laid out on a 1920 x 1080 reference canvas that matches width and height halfway, so a
/// landscape window gives about 1920 x 1080 units and a portrait one about 1080 x 1920; the machine,
/// the spin controls and the HUD move between a landscape and a portrait placement.
/// </remarks>
public static partial class SlotGameTemplates
{
    /// <summary>
    /// Looked up by this exact name in the bundle of each title built here; without it the
    /// background becomes a plain blue fill.
    /// </summary>
    public const string BackgroundSprite = "stormhorn_background";

    /// <summary>
    /// Drawn as a sliced image, so one picture fits any grid size.
    /// </summary>
    public const string ReelFrameSprite = "reel_frame";

    /// <summary>Name of the bone that carries a symbol's picture in its win animation.</summary>
    public const string SymbolBone = "symbol";

    /// <summary>The win animation of every symbol, and the wild's steps after it.</summary>
    public const string WinClip = "win";

    /// <summary>
    /// Base edge length in canvas units. Spin and Stop add 50 (200), Menu and Volume subtract 40
    /// (110). Button switches to the larger caption font above 160, so changing this value can also
    /// change font sizes.
    /// </summary>
    public const float ButtonSize = 150f;

    /// <summary>
    /// Passed three times to Anchored wherever a rectangle is centred on its parent.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Gold = new(0.88f, 0.69f, 0.25f, 1f);
    private static readonly Color Ink = new(0.09f, 0.09f, 0.13f, 1f);

    /// <summary>The colour of a winning cell's frame.</summary>
    public static readonly Color GlowColour = new(1f, 0.84f, 0.2f, 1f);

    /// <summary>The four edges of a winning cell's frame, as anchor rectangles of the cell.</summary>
    private static readonly (Vector2 Min, Vector2 Max)[] GlowEdges =
    [
        (new Vector2(0.02f, 0.95f), new Vector2(0.98f, 0.98f)),
        (new Vector2(0.02f, 0.02f), new Vector2(0.98f, 0.05f)),
        (new Vector2(0.02f, 0.02f), new Vector2(0.05f, 0.98f)),
        (new Vector2(0.95f, 0.02f), new Vector2(0.98f, 0.98f)),
    ];

    /// <summary>The y of each line drawing's ends, then for lines from 3 on the three points between them.</summary>
    private static readonly float[][] PaylineMiddles = [[5], [188], [-170], [320, 188, -170, 188], [-300, -170, 188, -170]];

    /// <summary>
    /// The lambda captures the settings object, so each build from this template reads that same
    /// instance. It uses the overload that fixes the screen to SlotGameUI; a title with its own
    /// screen class has to reach the generic BuildGame instead.
    /// </summary>
    public static void Register(string templateName, SlotTitleSettings settings) =>
        BundleTemplates.Register(templateName, (root, bundle) => BuildGame(root, bundle, settings));

    /// <summary>The sprite name of a symbol id in the bundle.</summary>
    public static string SymbolSpriteName(int id) => "symbol_" + id.ToString(CultureInfo.InvariantCulture);

    public static void BuildGame(SceneObject root, ContentBundle bundle, SlotTitleSettings settings) =>
        BuildGame<SlotGameUI>(root, bundle, settings);

    /// <summary>The game with a title's own screen (a subclass of the base screen).</summary>
    public static void BuildGame<TScreen>(SceneObject root, ContentBundle bundle, SlotTitleSettings settings)
        where TScreen : SlotGameUI, new()
    {
        // All three checks come before the first object is created, so a null argument throws
        // while the root is still untouched.
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(bundle);
        ArgumentNullException.ThrowIfNull(settings);

        var canvasObject = new SceneObject("Canvas", root);
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        scaler.MatchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<DeviceResolution>();
        canvasObject.AddComponent<DeviceOrientation>();

        var background = canvasObject.AddChild("Background").Stretch();
        var image = background.AddComponent<Image>();
        image.Sprite = Sprite(bundle, BackgroundSprite);
        // White leaves the sprite's own colours unchanged; the blue is seen only when the bundle
        // has no background.
        image.Color = image.Sprite is null ? new Color(0.11f, 0.16f, 0.29f, 1f) : Color.White;
        image.RaycastTarget = false;

        var title = Text(canvasObject, "Title", settings.Title, 64, Gold);
        Place(title.Owner, new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(0, -70), new Vector2(900, 90));

        // The state first: the conversation reads it when it wakes.
        settings.ApplyTo(root.AddComponent<SlotGlobals>());
        root.AddComponent<Response>();
        var sounds = root.AddComponent<SlotSoundHandler>();
        sounds.IsMultipleLandingSound = settings.IsMultipleLandingSound;
        // Built before the screen, which takes a reference to it, and before the overlay, which
        // takes its sibling index.
        var machine = BuildMachine(canvasObject, bundle, settings);
        // The screen's fields are still empty here. They are filled by the assignments below and
        // by the helpers that receive the screen, so code that runs as the component is added
        // cannot count on them.
        var screen = root.AddComponent<TScreen>();
        screen.mainCanvas = canvasObject;
        screen.slotMachineManagerUI = machine;
        // One available gamble is enough to switch the feature on in the screen.
        screen.IsGambleFeatureEnabledInUI = settings.IsCardGambleAvailable || settings.IsLadderGambleAvailable;
        screen.StickyWild = root.AddComponent<StickyWildUIHandler>();
        // Kept in a local because the spin listener, the HUD controls and the gamble templates
        // below all need it.
        var actions = root.AddComponent<ButtonActions>();
        root.AddComponent<ExpandingReel>();
        root.AddComponent<SettingsUIManager>();

        screen.blackOverlay = canvasObject.AddChild("BlackOverlay").Stretch();
        screen.blackOverlay.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        screen.blackOverlay.SetActive(false);
        // The overlay was added after the machine, so it would stay behind it in the child order.
        // With Background at 0, Title at 1 and Machine at 2, this moves it from 3 to 2, ahead of
        // the prompts, buttons and panels added later.
        screen.blackOverlay.SiblingIndex = machine.Owner.SiblingIndex;

        screen.displayTMPText = Text(canvasObject, "MessageLine", SlotGameUI.PlaceYourBetMessage, 40, Color.White);
        // Shares the machine's x in both orientations (-140 and 0), and sits 345 units below its
        // centre in landscape and 365 in portrait. Move the two together.
        Place(screen.displayTMPText.Owner, new Vector2(0.5f, 0.5f), new Vector2(-140, -305), new Vector2(0, -135), new Vector2(940, 60));

        BuildPrompts(canvasObject, machine, screen);
        BuildButtons(canvasObject, screen);
        // BuildButtons has just set spinButton, which is what the null-forgiving operator relies
        // on; this line must stay after that call.
        screen.spinButton!.OnClick.AddListener(actions.StartSpin);
        // The background image is handed over because the HUD controller keeps a reference to it
        // along with its sprites.
        screen.HudController = BuildHud(canvasObject, image);
        BuildPanels(canvasObject, screen);
        BuildHudControls(root, canvasObject, screen, actions);
        BuildTemplates(root, screen);
        GambleTemplates.Build(root, canvasObject, bundle, settings, screen, actions);
        BuildSettingsScreens(root, canvasObject, screen, bundle, settings);

        root.AddComponent<Information>();
    }

    /// <summary>
    /// Sizes everything from the grid: for example, 5 reels and 3 rows of 200-unit tiles give a
    /// 1000 x 600 machine. Frame, mask and anticipation glow derive from that size, while the
    /// payline points are fixed numbers.
    /// </summary>
    private static SlotMachineManagerUI BuildMachine(SceneObject canvas, ContentBundle bundle, SlotTitleSettings settings)
    {
        var reels = settings.NumberOfReels;
        var rows = settings.NumberOfRows;
        var tile = (float)settings.TileSize;
        var width = reels * tile;
        var height = rows * tile;

        var machineObject = new SceneObject("Machine", canvas);
        Place(machineObject, new Vector2(0.5f, 0.5f), new Vector2(-140, 40), new Vector2(0, 230), new Vector2(width, height));
        var machine = machineObject.AddComponent<SlotMachineManagerUI>();
        // Must be set before the reel loop, because BuildCell reads this list to choose each
        // cell's first picture.
        machine.symbolInfo = BuildSymbols(bundle, settings);

        // The extra 60 units leave a 30-unit rim on each side of the reels.
        var frame = machineObject.AddChild("ReelFrame").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(width + 60, height + 60));
        var frameImage = frame.AddComponent<Image>();
        frameImage.Sprite = Sprite(bundle, ReelFrameSprite);
        frameImage.Type = ImageType.Sliced;
        frameImage.RaycastTarget = false;
        if (frameImage.Sprite is null)
        {
            // Stands in for the missing frame picture with a dark, slightly transparent box.
            frameImage.Color = new Color(0.05f, 0.07f, 0.13f, 0.9f);
        }

        // Exactly as tall as the visible rows, so the two extra cells of each reel, one below and
        // one above, are clipped until a reel moves.
        var mask = machineObject.AddChild("Reels").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(width, height));
        mask.AddComponent<RectMask>();
        var cells = rows + 2;
        for (var k = 0; k < reels; k++)
        {
            // The reel's origin sits a tile offset below its top visible row's centre, as the cells' resting places expect.
            var reelObject = new SceneObject("Reel" + k.ToString(CultureInfo.InvariantCulture), mask);
            // Centres the reel in its share of the mask's width: with 5 reels the anchors are 0.1,
            // 0.3, 0.5, 0.7 and 0.9.
            reelObject.Transform.AnchorMin = new Vector2((k + 0.5f) / reels, 0f);
            reelObject.Transform.AnchorMax = reelObject.Transform.AnchorMin;
            reelObject.Transform.SizeDelta = Vector2.Zero;
            reelObject.Transform.AnchoredPosition = new Vector2(0, (tile * rows) - (tile / 2) - settings.TileSizeOffset);
            var reel = reelObject.AddComponent<SlotLineUI>();
            reel.columnIndex = k;
            for (var row = 0; row < rows; row++)
            {
                // View ids number the grid row by row, so a reel holds every reels-th id: reel 2
                // of 5 with 3 rows gets 2, 7 and 12.
                reel.slotViewIds.Add((row * reels) + k);
            }

            for (var i = 0; i < cells; i++)
            {
                // Appended in index order, which makes the first entry of slotCells the lowest
                // cell of the reel.
                reel.slotCells.Add(BuildCell(reelObject, settings, k, i, machine));
            }

            // Reels are added from left to right, so the position in slotReels equals columnIndex.
            machine.slotReels.Add(reel);
        }

        // A single glow, one reel wide with 10 units to spare on each side and 20 above and below.
        // It starts at the machine's centre and switched off; the machine holds the reference for
        // showing it.
        var anticipation = machineObject.AddChild("Anticipation").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(tile + 20, height + 40));
        var glow = anticipation.AddComponent<Image>();
        glow.Color = new Color(1f, 0.85f, 0.3f, 0.35f);
        glow.RaycastTarget = false;
        anticipation.SetActive(false);
        machine.anticipateAnimation = anticipation;

        var lines = new SceneObject("Paylines", machineObject);
        lines.Transform.SizeDelta = Vector2.Zero;
        var adjuster = lines.AddComponent<PaylinesEndPositionAdjuster>();
        // The first number of an entry is the height of both ends. [188] gives a straight line
        // from (-635, 188) to (635, 188); [320, 188, -170, 188] gives five points at x -635, -270,
        // 0, 270 and 635 with heights 320, 188, -170, 188 and 320.
        foreach (var middle in PaylineMiddles)
        {
            // The count is read before this line is added, so the number in the name equals its
            // index in lineRenderers.
            var lineObject = new SceneObject("Payline" + adjuster.lineRenderers.Count.ToString(CultureInfo.InvariantCulture), lines);
            var line = lineObject.AddComponent<Line>();
            line.Color = new Color(1f, 0.84f, 0.2f, 0.9f);
            line.Points.Add(new Vector2(-635, middle[0]));
            for (var i = 1; i < middle.Length; i++)
            {
                line.Points.Add(new Vector2(-270 + (270 * (i - 1)), middle[i]));
            }

            line.Points.Add(new Vector2(635, middle[0]));
            adjuster.lineRenderers.Add(line);
            lineObject.SetActive(false);
        }

        return machine;
    }

    /// <summary>
    /// Creates one cell with two overlapping children, the still picture and the win animation; the
    /// second starts inactive. Needs machine.symbolInfo to be filled already.
    /// </summary>
    private static SlotUI BuildCell(SceneObject reel, SlotTitleSettings settings, int reelIndex, int cellIndex, SlotMachineManagerUI machine)
    {
        var cellObject = new SceneObject("Cell" + cellIndex.ToString(CultureInfo.InvariantCulture), reel);
        cellObject.Transform.SizeDelta = new Vector2(settings.TileSize, settings.TileSize);
        // Cells are stacked upwards, and the offset cancels the one subtracted from the reel's
        // origin. With 3 rows of 200, cells 0 to 4 have their centres at -100, 100, 300, 500 and
        // 700 above the mask's bottom edge: cell 0 is hidden below, 1 to 3 are visible, and 4 is
        // hidden above.
        cellObject.Transform.LocalPosition = new Vector3(0, settings.TileSizeOffset + (settings.TileSize * (cellIndex - settings.NumberOfRows)), 0);
        var cell = cellObject.AddComponent<SlotUI>();
        cell.SlotReelIndex = reelIndex;

        var symbolObject = cellObject.AddChild("Symbol").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(160, 160));
        var symbol = symbolObject.AddComponent<Image>();
        symbol.RaycastTarget = false;
        symbol.PreserveAspect = true;

        var winObject = cellObject.AddChild("WinAnimation").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(160, 160));
        var skeleton = winObject.AddComponent<SkeletonAnimation>();
        winObject.AddComponent<SkeletonGraphic>().DrawsCurrentSprite = false;

        // The box glow: a gold frame round the cell while its win animation shows.
        foreach (var (min, max) in GlowEdges)
        {
            // Parented to the win object, so the frame appears and disappears with it and needs no
            // switching of its own. The anchors span that 160-unit square, making each edge 0.03 x
            // 160 = 4.8 units thick.
            var edge = winObject.AddChild("Glow").StretchOver(min, max);
            var glow = edge.AddComponent<Image>();
            glow.Color = GlowColour;
            glow.RaycastTarget = false;
        }

        winObject.SetActive(false);

        var animation = cellObject.AddComponent<SlotAnimation>();
        // Gives the animation direct references to the parts of its cell; GrandParent is the reel,
        // two levels above the symbol picture.
        animation.TileInformation = new TileInfo
        {
            GrandParent = reel,
            Tile = symbolObject.Transform,
            Symbol = symbol,
            DefaultLayer = 0,
            WinningAnimation = skeleton,
        };
        animation.Machine = machine;
        cell.slotAnimation = animation;

        // Until the first spin the machine shows a fixed spread of symbols.
        var id = ((reelIndex * 3) + (cellIndex * 2)) % Math.Max(settings.SymbolNames.Count, 1);
        // The id repeats across the grid: reel 2, cell 3 gives 6 + 6 = 12, which is 2 with ten
        // symbols. Math.Max avoids a division by zero when no symbols are named; the id is then 0,
        // the list is empty and info stays null.
        var info = id < machine.symbolInfo.Count ? machine.symbolInfo[id] : null;
        symbol.Sprite = info?.Symbol;
        // An image without a sprite serves elsewhere here as a coloured box, so it is switched off
        // when there is no picture to show.
        symbol.Enabled = info?.Symbol is not null;
        cell.SlotType = id;
        return cell;
    }

    /// <summary>One entry per symbol id: its sprite, its payline sound name and a pulsing stand-in win animation (the wild with its steps).</summary>
    private static List<SymbolInfo?> BuildSymbols(ContentBundle bundle, SlotTitleSettings settings)
    {
        // The position in this list is the symbol id, which is how BuildCell looks entries up. An
        // entry is added even when its sprite is missing, so later ids do not shift.
        var symbols = new List<SymbolInfo?>();
        for (var id = 0; id < settings.SymbolNames.Count; id++)
        {
            var sprite = Sprite(bundle, SymbolSpriteName(id));
            var skeleton = new SkeletonData(SymbolSpriteName(id)).AddBone(SymbolBone, Vector3.Zero);
            skeleton.SetupSprite = sprite;
            // The wild gets the clips win, win_1 and win_2, with peak scales of 1.12, 1.18 and
            // 1.24; other symbols get only win.
            var steps = id == settings.Wild ? 3 : 1;
            var info = new SymbolInfo { Name = settings.SymbolNames[id], Symbol = sprite, Skeleton = skeleton };
            for (var step = 0; step < steps; step++)
            {
                var name = step == 0 ? WinClip : WinClip + "_" + step.ToString(CultureInfo.InvariantCulture);
                var peak = 1.12f + (0.06f * step);
                // Starts and ends at normal size with the peak halfway, so a repeat or a following
                // step begins without a jump.
                skeleton.AddAnimation(new SkeletonClip(name, 1f)
                    .AddKey(SymbolBone, 0f, new BonePose(Vector3.Zero, 0f, Vector3.One))
                    .AddKey(SymbolBone, 0.5f, new BonePose(Vector3.Zero, 0f, new Vector3(peak, peak, 1f)))
                    .AddKey(SymbolBone, 1f, new BonePose(Vector3.Zero, 0f, Vector3.One)));
                // Repeats the clip's name and its length of one second; change both places
                // together, or the payline entry no longer matches the clip.
                info.Payline.Add(new SkeletonInfo { Name = name, Duration = 1f });
            }

            symbols.Add(info);
        }

        return symbols;
    }

    /// <summary>
    /// Both amount boxes are children of the machine, so they follow it between orientations
    /// without a placement of their own. They start hidden with empty text.
    /// </summary>
    private static void BuildPrompts(SceneObject canvas, SlotMachineManagerUI machine, SlotGameUI screen)
    {
        var machineObject = machine.Owner;
        screen.WinAmount = machineObject.AddChild("WinAmount").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(620, 150));
        screen.WinAmount.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.75f);
        screen.winValuePromptTMPText = Text(screen.WinAmount, "Amount", string.Empty, 72, Gold);
        screen.winValuePromptTMPText.Owner.Stretch();
        screen.WinAmount.SetActive(false);

        screen.PaylineAmount = machineObject.AddChild("PaylineAmount").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(300, 80));
        screen.PaylineAmount.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.75f);
        screen.payLinePromptTMPText = Text(screen.PaylineAmount, "Amount", string.Empty, 40, Gold);
        screen.payLinePromptTMPText.Owner.Stretch();
        screen.PaylineAmount.SetActive(false);

        // Top, middle, bottom and a fourth row below.
        float[] rows = [180, 0, -180, -360];
        for (var i = 0; i < rows.Length; i++)
        {
            // Empty, zero-sized markers for positions on the machine, stored by row index. Their
            // heights are fixed at 180 units apart and do not follow TileSize or NumberOfRows.
            var anchor = new SceneObject("PaylineAnchor" + i.ToString(CultureInfo.InvariantCulture), machineObject);
            anchor.Transform.SizeDelta = Vector2.Zero;
            anchor.Transform.AnchoredPosition = new Vector2(0, rows[i]);
            screen.PaylineTransform[i] = anchor.Transform;
        }

        screen.WinningWaysText = Text(canvas, "WinningWays", string.Empty, 28, Color.White);
        screen.WinningWaysText.Owner.SetActive(false);
    }

    /// <summary>
    /// The controls form a column in landscape and a row in portrait, with the spin button at the
    /// centre. Around the 200-unit spin button, a 150-unit neighbour at 190 leaves a gap of 190 -
    /// 100 - 75 = 15 units in the column, and at 200 a gap of 25 in the row.
    /// </summary>
    private static void BuildButtons(SceneObject canvas, SlotGameUI screen)
    {
        var panel = new SceneObject("ButtonsPanel", canvas);
        Place(panel, new Vector2(0.5f, 0.5f), new Vector2(SlotGameUI.SpinControlsHomeX, 40), new Vector2(0, -420), new Vector2(ButtonSize, ButtonSize));
        screen.ButtonsPanel = panel;

        // SpinButton is the container object, while spinButton is the clickable component on a
        // child inside it, so hiding the container hides the whole control.
        screen.SpinButton = new SceneObject("SpinButton", panel);
        screen.spinButton = Button(screen.SpinButton, "Spin", "spin_text", "SPIN", new Color(0.2f, 0.62f, 0.3f, 1f), Vector2.Zero, Vector2.Zero, ButtonSize + 50);
        // Occupies the same place and size as the spin button and starts inactive, so the two
        // containers should be swapped and not shown together.
        screen.AutoSpinStopButton = new SceneObject("AutoSpinStopButton", panel);
        Button(screen.AutoSpinStopButton, "Stop", "stop_text", "STOP", new Color(0.75f, 0.2f, 0.2f, 1f), Vector2.Zero, Vector2.Zero, ButtonSize + 50);
        screen.AutoSpinStopButton.SetActive(false);
        screen.autoSpinButton = Button(panel, "AutoSpin", "auto_spin_text", "Auto Spin", Gold, new Vector2(0, 190), new Vector2(-200, 0), ButtonSize);
        screen.quickSpinButton = Button(panel, "QuickSpin", "quick_spin_text", "Quick Spin", Gold, new Vector2(0, -190), new Vector2(200, 0), ButtonSize);
        screen.MenuButton = Button(panel, "Menu", "menu_text", "Menu", new Color(0.55f, 0.6f, 0.7f, 1f), new Vector2(0, 350), new Vector2(-380, 0), ButtonSize - 40);
        screen.volumeButton = Button(panel, "Volume", "volume_text", "Volume", new Color(0.55f, 0.6f, 0.7f, 1f), new Vector2(0, -350), new Vector2(380, 0), ButtonSize - 40);
    }

    /// <summary>
    /// The bar spans the canvas width along its bottom edge. With the pivot at the bottom, its 110
    /// units of height extend upwards.
    /// </summary>
    private static SlotHUDController BuildHud(SceneObject canvas, Image background)
    {
        var bar = new SceneObject("HUD", canvas);
        bar.Transform.AnchorMin = Vector2.Zero;
        bar.Transform.AnchorMax = new Vector2(1f, 0f);
        bar.Transform.Pivot = new Vector2(0.5f, 0f);
        bar.Transform.SizeDelta = new Vector2(0, 110);
        bar.AddComponent<Image>().Color = new Color(0.04f, 0.06f, 0.11f, 0.85f);
        var hud = bar.AddComponent<SlotHUDController>();
        hud.BackGround = background;
        // Both slots hold the same sprite, so choosing either one keeps the current picture; both
        // are null when the bundle had no background.
        hud.BackGroundSprites = [background.Sprite, background.Sprite];
        hud.walletAmountText = HudField(bar, "Balance", "balance_text", "Balance", 0f);
        hud.betAmount = HudField(bar, "Bet", "bet_text", "Bet", 1f / 3f);
        hud.winAmount = HudField(bar, "Win", "win_text", "Win", 2f / 3f);
        // Only the number is switched off; the Win caption beside it stays visible.
        hud.winAmount.Enabled = false;
        return hud;
    }

    /// <summary>
    /// Fills one third of the bar, starting at the given fraction of its width. Only the caption
    /// carries a localisation key; the returned label is the empty value below it, which the HUD
    /// controller keeps.
    /// </summary>
    private static Label HudField(SceneObject bar, string name, string key, string caption, float from)
    {
        var field = new SceneObject(name, bar);
        field.Transform.AnchorMin = new Vector2(from, 0f);
        field.Transform.AnchorMax = new Vector2(from + (1f / 3f), 1f);
        field.Transform.SizeDelta = Vector2.Zero;
        var label = Text(field, "Caption", caption, 26, new Color(0.75f, 0.78f, 0.85f, 1f));
        label.Owner.AddComponent<LocalizationIdentifier>().keyId = key;
        label.Owner.StretchOver(new Vector2(0f, 0.55f), new Vector2(1f, 1f));
        var value = Text(field, "Value", string.Empty, 36, Color.White);
        value.Owner.StretchOver(new Vector2(0f, 0f), new Vector2(1f, 0.6f));
        return value;
    }

    private static void BuildPanels(SceneObject canvas, SlotGameUI screen)
    {
        screen.FreeSpinsPanel = canvas.AddChild("FreeSpinsPanel").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(700, 70));
        // Anchored has just centred the panel; these lines re-anchor it to the top edge, with its
        // centre 150 units below, and keep the size of 700 x 70.
        screen.FreeSpinsPanel.Transform.AnchorMin = new Vector2(0.5f, 1f);
        screen.FreeSpinsPanel.Transform.AnchorMax = new Vector2(0.5f, 1f);
        screen.FreeSpinsPanel.Transform.AnchoredPosition = new Vector2(0, -150);
        screen.FreeSpinText = Text(screen.FreeSpinsPanel, "FreeSpins", "Free Spins 0/0", 36, Gold);
        screen.FreeSpinText.Owner.StretchOver(new Vector2(0f, 0f), new Vector2(0.5f, 1f));
        screen.ReSpinText = Text(screen.FreeSpinsPanel, "ReSpins", "Re - Spin", 36, Gold);
        screen.ReSpinText.Owner.StretchOver(new Vector2(0.5f, 0f), new Vector2(1f, 1f));
        screen.FreeSpinsPanel.SetActive(false);

        screen.IntroPage = canvas.AddChild("IntroPage").Stretch();
        // Fully opaque, so the page covers what lies behind it when it is shown.
        screen.IntroPage.AddComponent<Image>().Color = new Color(0.05f, 0.07f, 0.13f, 1f);
        screen.IntroPage.SetActive(false);

        var info = new SceneObject("InfoPanel", canvas);
        // The position comes from the screen, so a change to the resting place belongs there and
        // not here.
        info.Transform.AnchoredPosition = screen.InfoPanelAnchoredPosition;
        screen.InfoPanel = info.Transform;

        var ticker = canvas.AddChild("BFSTicker").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(260, 260));
        var bfs = ticker.AddComponent<BFSTickerHandler>();
        bfs.CircleHole = ticker.AddComponent<Image>();
        // A filled image can be drawn in part, which lets the handler show it as a partial shape
        // through CircleHole.
        bfs.CircleHole.Type = ImageType.Filled;
        bfs.RemainingText = Text(ticker, "Remaining", "Free Spins Remaining", 24, Color.White);
        bfs.NumberOfFreeSpin = Text(ticker, "Count", string.Empty, 48, Color.White);
        bfs.BFSTotalWinAmount = Text(ticker, "TotalWin", string.Empty, 28, Gold);
        ticker.SetActive(false);
        screen.BFSTickerPanel = bfs;
    }

    /// <summary>The panels the screen opens, kept inactive under one holder outside the canvas.</summary>
    private static void BuildTemplates(SceneObject root, SlotGameUI screen)
    {
        var holder = new SceneObject("Templates", root);
        // The boxes made by Popup keep their own active flag on; only this inactive holder keeps
        // them from showing. A panel placed under an active parent is therefore visible without
        // being switched on.
        holder.SetActive(false);
        screen.ErrorPanel = ErrorPopupTemplate.Build(holder).Owner;
        screen.InGamePopUp = Popup(holder, "InGamePopUp");
        screen.InGamePopUp.AddComponent<InGamePopUpHandler>();
        var popupHandler = screen.InGamePopUp.GetComponent<InGamePopUpHandler>()!;
        popupHandler.trigger = Text(screen.InGamePopUp, "Trigger", string.Empty, 44, Gold);
        popupHandler.tally = Text(screen.InGamePopUp, "Tally", string.Empty, 44, Gold);
        // These two labels overlap in the same box and are switched off individually, so opening
        // the popup shows neither until one is enabled.
        popupHandler.trigger.Owner.SetActive(false);
        popupHandler.tally.Owner.SetActive(false);

        screen.AlertPanel = Popup(holder, "AlertPanel");
        var alert = screen.AlertPanel.AddComponent<AlertUIHandler>();
        alert.titleText = Text(screen.AlertPanel, "Title", string.Empty, 44, Gold);
        alert.titleText.Owner.StretchOver(new Vector2(0f, 0.7f), new Vector2(1f, 1f));
        alert.descriptionText = Text(screen.AlertPanel, "Description", string.Empty, 32, Color.White);
        alert.descriptionText.Owner.StretchOver(new Vector2(0f, 0.35f), new Vector2(1f, 0.7f));
        var ok = Button(screen.AlertPanel, "Ok", "alert_popup_okButton", "OK", Gold, new Vector2(0, -120), new Vector2(0, -120), 110);
        // Wired to the handler on this same panel, so alert must be added before the button.
        ok.OnClick.AddListener(alert.OkayAction);

        screen.JackPotPanel = Popup(holder, "JackPotPanel");
        screen.JackPotPanel.AddComponent<JackpotUIHandler>();
        screen.PickaFeauturePanel = Popup(holder, "PickaFeauturePanel");
        screen.PickaFeauturePanel.AddComponent<PickaTileFeature>();
        screen.Celebration = Popup(holder, "Celebration");
        screen.BonusFreeSpinPrefab = Popup(holder, "BonusFreeSpin");
    }

    /// <summary>The settings pages, the rules page and the deposit popup the settings manager opens, and the popups' remaining parts.</summary>
    private static void BuildSettingsScreens(SceneObject root, SceneObject canvas, SlotGameUI screen, ContentBundle bundle, SlotTitleSettings settings) =>
        SlotSettingsTemplates.Build(root, canvas, screen, bundle, settings);

    /// <summary>
    /// Returns a centred dark box that is left active; the caller adds the contents and decides its
    /// visibility.
    /// </summary>
    internal static SceneObject Popup(SceneObject holder, string name)
    {
        var popup = holder.AddChild(name).Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(760, 420));
        popup.AddComponent<Image>().Color = new Color(0.05f, 0.07f, 0.13f, 0.96f);
        return popup;
    }

    /// <summary>A square button with a localised caption, placed per orientation; returns its button.</summary>
    internal static Button Button(SceneObject parent, string name, string key, string caption, Color colour, Vector2 landscape, Vector2 portrait, float size)
    {
        var buttonObject = new SceneObject(name, parent);
        // The position is relative to the parent's centre. Equal landscape and portrait values
        // give a button that does not react to orientation.
        Place(buttonObject, new Vector2(0.5f, 0.5f), landscape, portrait, new Vector2(size, size));
        var image = buttonObject.AddComponent<Image>();
        image.Color = colour;
        var button = buttonObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = Text(buttonObject, "Caption", caption, size > 160 ? 40 : 26, Ink);
        // Lets the font shrink as far as 14, so a longer translated caption can still fit; the
        // 8-unit margin below keeps it off the button's edge.
        label.BestFit = true;
        label.MinSize = 14;
        label.MaxSize = size > 160 ? 40 : 26;
        label.Wrap = true;
        label.Owner.Stretch(8f);
        label.Owner.AddComponent<LocalizationIdentifier>().keyId = key;
        return button;
    }

    /// <summary>
    /// The method shares its name with no component, but Button and Sprite do: in
    /// AddComponent&lt;Button&gt; or LoadAsset&lt;Sprite&gt; the compiler looks for a type, so the
    /// methods do not get in the way.
    /// </summary>
    internal static Label Text(SceneObject parent, string name, string text, float size, Color colour)
    {
        var labelObject = new SceneObject(name, parent);
        var label = labelObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = colour;
        // Keeps the label from catching clicks meant for the button or panel under it.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A landscape and a portrait placement of a centred rectangle, applied on every orientation change.</summary>
    internal static void Place(SceneObject target, Vector2 anchor, Vector2 landscape, Vector2 portrait, Vector2 size)
    {
        var t = target.Transform;
        t.AnchorMin = anchor;
        t.AnchorMax = anchor;
        t.SizeDelta = size;
        // Landscape is the starting position in either case; a portrait position takes effect only
        // through the component added below.
        t.AnchoredPosition = landscape;
        if (landscape == portrait)
        {
            return;
        }

        // Only the position may change with orientation. Anchor, size and scale are turned off so
        // that the changer leaves the values set above alone.
        var changer = target.AddComponent<TransformChanger>();
        changer.canChangeAnchor = false;
        changer.canChangeSizeDelta = false;
        changer.canChangeScale = false;
        changer.landscapePosition = landscape;
        changer.potraitPosition = portrait;
    }




    /// <summary>
    /// Returns null after logging when the bundle has no such sprite, so callers must be ready to
    /// show something else.
    /// </summary>
    internal static Sprite? Sprite(ContentBundle bundle, string name)
    {
        var sprite = bundle.LoadAsset<Sprite>(name);
        if (sprite is null)
        {
            Log.Error("Slot game: bundle " + bundle.Name + " has no sprite '" + name + "'");
        }

        return sprite;
    }
}
