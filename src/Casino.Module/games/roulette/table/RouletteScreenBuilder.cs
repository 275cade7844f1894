/*
 * Builds the scene objects of one table screen from code and hands them to the RouletteUIManager
 * and OrientationChangeHelper passed in, which work with them from then on. Build is the entry: it
 * loads the pictures through Art, fills the screen's sprite fields, then calls one method per
 * piece, some of which read fields that earlier steps have set. Moves gives a piece its two
 * placements and leaves it in the landscape one. Caption ties a label to a language key. Siblings
 * draw in the order they are added, so reordering the steps changes what covers what.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// Builds the table roulette's screen under its canvas: the three views, the minimum and maximum
/// panel, the chip panel, the totals, both control-button sets, the view and menu buttons, the
/// clock, the menu, the fixed rules pages and the feature pop-up, each piece that moves with a
/// landscape and a portrait placement. The canvas is 1920 x 1080 in landscape and 1080 x 1920 in
/// portrait (the scaler keeps the scale between the two).
/// </summary>
internal static partial class RouletteScreenBuilder
{
    /// <summary>
    /// The table's size before any turn or scale; the portrait placement keeps the same two numbers
    /// and lets the rotation swap them on screen.
    /// </summary>
    public const float GridWidth = 1400f;
    public const float GridHeight = 500f;

    /// <summary>
    /// Anchor and pivot points as fractions of the parent, with y rising from 0 at the bottom to 1
    /// at the top. An offset from Top is therefore negative to go down: (0, -20) lies 20 units
    /// below the upper edge.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    private static readonly Color Gold = Color.FromBytes(214, 170, 60);
    private static readonly Color Ink = Color.FromBytes(24, 24, 32);
    private static readonly Color Cream = Color.FromBytes(241, 228, 192);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    /// <summary>Fills <paramref name="screen"/>'s fields with the objects built under <paramref name="canvas"/>.</summary>
    public static void Build(SceneObject canvas, ContentBundle bundle, RouletteUIManager screen, OrientationChangeHelper helper, bool american)
    {
        // A picture the bundle lacks comes back as null, so the code below takes nullable sprites
        // and in places picks a plain colour instead.
        var art = new Art(bundle);
        screen.TableBG = art.Felt;
        // Set before the views are built, because BuildTableView reads landNumbersSprite both for
        // its image and to decide on the fallback colour.
        screen.landNumbersSprite = art.Get("numbers_land");
        screen.portNumberSpritr = art.Get("numbers_port");
        screen.landNeighborsSprite = art.Get("racetrack_land");
        screen.portNeighborsSprite = art.Get("racetrack_port");
        screen.neighborsBGSprite = art.Panel;

        var background = canvas.AddChild("Background").Stretch();
        // White leaves the felt picture's own colours as they are; without a picture the image is
        // a plain green area.
        screen.rouletteTableBG = background.AddImage(art.Felt is null ? Color.FromBytes(14, 92, 48) : Color.White, art.Felt, raycastTarget: false);

        BuildWheelView(canvas, screen, art);
        BuildRacetrackView(canvas, screen, art);
        BuildTableView(canvas, screen, art, american);
        BuildTopBar(canvas, screen, art);
        BuildResultHistory(canvas, screen);
        BuildTotals(canvas, screen);
        BuildChipPanel(canvas, screen, art);
        BuildViewButtons(canvas, screen, art);
        BuildControlButtons(canvas, screen, helper, art);
        BuildMenu(canvas, screen, art);
        BuildBetting(canvas, screen, art, american);
        BuildRacetrack(screen, art, american);
        BuildSettlement(canvas, screen, american);
        // RouletteUIManager picks a page from this array by the game's rules index, so the order
        // of the pages matters.
        screen.gameRules = FixedRulesPages.Build(canvas);
        // Added after the other pieces so that the pop-up and its dimmed backdrop lie over them.
        BuildFeaturePopUp(canvas, screen, art);
    }

    /// <summary>
    /// Builds the neighbours view: a backing panel, the racetrack picture and three empty holders
    /// for the sector names. The track is added after the backing so that it draws on top of it.
    /// </summary>
    private static void BuildRacetrackView(SceneObject canvas, RouletteUIManager screen, Art art)
    {
        var panel = canvas.AddChild("NeighboursPanel").Stretch();
        screen.neighboursPanel = panel;

        var betImage = panel.AddChild("BetImage");
        screen.betImage = betImage.AddImage(Color.White, art.Panel, raycastTarget: false);
        screen.betImage.Type = ImageType.Sliced;
        Moves(betImage, new(Centre, Centre, Centre, new(0, 60), new(1500, 660)), new(Centre, Centre, Centre, new(0, -20), new(620, 1300)));

        var track = panel.AddChild("Racetrack");
        screen.neighborsImage = track.AddImage(Color.White, art.Get("racetrack_land"), raycastTarget: false);
        screen.neighborsPanel = track.Transform;
        Moves(track, new(Centre, Centre, Centre, new(0, 60), new(1400, 560)), new(Centre, Centre, Centre, new(0, -20), new(480, 1200)));

        // The second value is a share of 1000 units from the track's centre: -0.3 becomes x =
        // -300, which is inside the landscape track's half width of 700.
        foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[("TierText", -0.3f), ("OrphelinsText", 0f), ("VoisinsText", 0.3f)])
        {
            var holder = track.AddChild(name).Anchored(Centre, Centre, Centre, new(x * 1000, 0), new(10, 10));
            switch (name)
            {
                case "TierText":
                    screen.tierTextObject = holder;
                    break;
                case "OrphelinsText":
                    screen.orphinesTextObject = holder;
                    break;
                // With the three names above, just "VoisinsText" gets here. A fourth name added to
                // the list without its own case would replace this holder without any error.
                default:
                    screen.viosnsTextObject = holder;
                    break;
            }
        }

        // The view starts hidden; its children are built all the same, so the screen's fields are
        // filled before it is first shown.
        panel.SetActive(false);
    }

    /// <summary>
    /// Builds the betting table. Grid, spots and markers are all children of one table object, so
    /// turning or scaling that object for portrait carries them along and their own coordinates
    /// stay in landscape terms.
    /// </summary>
    private static void BuildTableView(SceneObject canvas, RouletteUIManager screen, Art art, bool american)
    {
        var panel = canvas.AddChild("RouletteTablePanel").Stretch();
        // Both placements are the same full stretch, so the panel fills the canvas in either
        // orientation.
        Moves(panel, Stretched, Stretched);
        screen.rouletteTablePanel = panel;

        // Turned a quarter for portrait, so the numbers run top to bottom; the portrait picture's captions are turned back.
        var table = panel.AddChild("RouletteTable");
        table.Anchored(Centre, Centre, Centre, new(0, 80), new(GridWidth, GridHeight));
        var turn = Moves(table, new(Centre, Centre, Centre, new(0, 80), new(GridWidth, GridHeight)), new(Centre, Centre, Centre, RouletteUIManager.PortraitTablePosition, new(GridWidth, GridHeight)));
        // Moves switches on anchors, position and size only, so rotation and scale have to be
        // enabled here or the table would stay unturned in portrait.
        turn.canChangeRotation = true;
        turn.canChangeScale = true;
        turn.rotation = RouletteUIManager.PortraitTableRotation;
        turn.landRotation = Vector3.Zero;
        // The fields without "land" in their name hold the portrait values. At 0.8 the 1400 x 500
        // table becomes 1120 x 400, and after the quarter turn it stands 1120 high and 400 wide on
        // the 1080 x 1920 canvas.
        turn.localScale = new Vector3(0.8f, 0.8f, 1f);
        turn.landLocalScale = Vector3.One;
        screen.rouletteTable = table.Transform;

        var numbers = table.AddChild("Numbers").Stretch();
        screen.landNumbersImage = numbers.AddImage(Color.White, screen.landNumbersSprite, raycastTarget: false);
        // Without the picture a white image would be a blank white block, so it is coloured as
        // dark green cloth.
        if (screen.landNumbersSprite is null)
        {
            screen.landNumbersImage.Color = Color.FromBytes(10, 70, 36);
        }

        var grid = table.AddChild("NumbersGridPanel").Stretch();
        screen.numbersGridPanel = grid;
        screen.numberGridTable = grid.Transform;
        // The double zero sits beside 3 (the top row), the zero beside 1.
        screen.zeroChipParent = grid.AddChild("ZeroSpot").PlaceTopLeft(0, american ? 150 : 0, 100, american ? 150 : 300);
        // Two spots of 150 fill the same 300 units of height that the single zero takes on the
        // other table. On that table zeroZeroChipParent is not set here, so code using it has to
        // allow for that.
        if (american)
        {
            screen.zeroZeroChipParent = grid.AddChild("ZeroZeroSpot").PlaceTopLeft(0, 0, 100, 150);
        }

        // The American five-number spot (0, 00, 1, 2, 3) where the zero column meets the first dozen;
        // its picture lies under the layout's spots, so the touch and the chip are the spot's.
        var adjacent = table.AddChild("AdjacentBet").PlaceTopLeft(70, 270, 60, 60);
        adjacent.AddImage(Gold, art.Button, raycastTarget: false);
        // Taking the grid's own index moves the picture ahead of the grid among the table's
        // children. The label below keeps its later place and so draws over the grid.
        adjacent.SiblingIndex = grid.SiblingIndex;
        var adjacentLabel = table.AddChild("AdjacentBetLabel").PlaceTopLeft(0, 330, 100, 160);
        var five = adjacentLabel.AddLabel("0\n00\n1 2 3", 26, color: Cream);
        five.RaycastTarget = false;
        screen.AdjacentBetObject = [adjacent, adjacentLabel];

        // Added last, so the result markers draw over the grid and turn with the table.
        screen.betPlacer = Marker(table, "BetPlacer", art);
        screen.betPlacerForZero = Marker(table, "BetPlacerForZero", art);
    }

    /// <summary>
    /// Makes a hidden 60 x 60 marker at the table's centre and returns its transform for the screen
    /// to move. It takes no touches, so a tap on a marked number still reaches the spot beneath.
    /// </summary>
    private static RectTransform Marker(SceneObject table, string name, Art art)
    {
        var marker = table.AddChild(name).Anchored(Centre, Centre, Centre, Vector2.Zero, new(60, 60));
        marker.AddImage(Color.White, art.Button, raycastTarget: false);
        marker.SetActive(false);
        return marker.Transform;
    }

    private static void BuildTopBar(SceneObject canvas, RouletteUIManager screen, Art art)
    {
        var minMax = canvas.AddChild("MinMax");
        minMax.AddImage(Color.White, art.Panel, raycastTarget: false).Type = ImageType.Sliced;
        // In portrait the panel drops to 130 because at 20 it would run into its neighbours:
        // centred on 1080 it spans x 180 to 900, while the menu button covers 250 to 450 and the
        // clock starts at 810. In landscape it spans 600 to 1320, between the two.
        Moves(minMax, new(Top, Top, Top, new(0, -20), new(720, 80)), new(Top, Top, Top, new(0, -130), new(720, 80)));
        screen.minMax = minMax;
        screen.overAllMinBetText = LimitText(minMax, "OverAllMinBet", "Content_min", 0f);
        screen.overAllMaxBetText = LimitText(minMax, "OverAllMaxBet", "content_max", 0.5f);

        var clock = canvas.AddChild("Clock");
        Moves(clock, new(TopRight, TopRight, TopRight, new(-30, -20), new(240, 80)), new(TopRight, TopRight, TopRight, new(-30, -20), new(240, 80)));
        screen.localTimeText = clock.AddLabel("00:00", 44, TextAnchor.MiddleRight, Cream);
        screen.localTimeText.RaycastTarget = false;
        var clockLabel = clock.AddComponent<ClockLabel>();
        clockLabel.label = screen.localTimeText;
        // Handing the component over spares RouletteUIManager.UpdateTime its own search, which
        // runs only while this field is null; it then sets the format and time source on this one.
        screen.clock = clockLabel;

        var menu = canvas.AddChild("MenuButton");
        Moves(menu, new(TopLeft, TopLeft, TopLeft, new(250, -30), new(200, 80)), new(TopLeft, TopLeft, TopLeft, new(250, -30), new(200, 80)));
        screen.menuButton = CaptionButton(menu, art, "menu_text", Gold, 34);
    }

    /// <summary>
    /// Lays out one limit in half of the panel, starting at the share given by from. For 0.5 the
    /// caption covers 0.5 to 0.66 and the value 0.67 to 1, so two calls with 0 and 0.5 fill the
    /// width without overlap. Returns the value label, empty until the screen writes to it.
    /// </summary>
    private static Label LimitText(SceneObject panel, string name, string key, float from)
    {
        var caption = panel.AddChild(name + "Caption").StretchOver(new(from, 0f), new(from + 0.16f, 1f));
        // The key is compared with its exact capitals, and any other key gives "Max". That word
        // stays on screen if the language sheet has no text for the key.
        Caption(caption.AddLabel(key == "Content_min" ? "Min" : "Max", 30, TextAnchor.MiddleRight, Gold), key);
        var value = panel.AddChild(name).StretchOver(new(from + 0.17f, 0f), new(from + 0.5f, 1f));
        var label = value.AddLabel(string.Empty, 32, TextAnchor.MiddleLeft, Color.White);
        label.RaycastTarget = false;
        return label;
    }

    private static void BuildTotals(SceneObject canvas, RouletteUIManager screen)
    {
        var totals = canvas.AddChild("Totals");
        Moves(totals, new(BottomLeft, BottomLeft, BottomLeft, new(20, 30), new(540, 130)), new(Top, Top, Top, new(0, -220), new(1040, 80)));
        // The group sizes and spaces the three holders itself, which is why Total gives them no
        // placement and why they adapt to the 540 and 1040 wide panels.
        var layout = totals.AddComponent<HorizontalLayoutGroup>();
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        screen.balanceText = Total(totals, "Balance", "balance_text");
        screen.totalBet = Total(totals, "TotalBet", "total_bet_text");
        screen.winText = Total(totals, "Win", "win_text");
    }

    /// <summary>
    /// Builds one total with its caption in the upper half and its amount in the lower, and returns
    /// the amount's label. The raw key is the caption's first text and remains if the sheet lacks
    /// it.
    /// </summary>
    private static Label Total(SceneObject parent, string name, string key)
    {
        var holder = parent.AddChild(name);
        var caption = holder.AddChild("Caption").StretchOver(new(0f, 0.5f), Vector2.One);
        Caption(caption.AddLabel(key, 28, color: Gold), key);
        var value = holder.AddChild("Value").StretchOver(Vector2.Zero, new(1f, 0.5f));
        var label = value.AddLabel("0.00", 32, color: Color.White);
        // A long amount shrinks from size 32 down to 16 to stay on one line.
        label.FitOneLine(16, 32);
        label.RaycastTarget = false;
        return label;
    }

    private static void BuildChipPanel(SceneObject canvas, RouletteUIManager screen, Art art)
    {
        var panel = canvas.AddChild("BetPanel");
        panel.AddImage(Color.White, art.Panel).Type = ImageType.Sliced;
        // In landscape the panel covers x 580 to 1100, between the totals, which end at 560, and
        // the rebet panel, which starts at 1125. In portrait it sits at 220, just above the button
        // row that ends at 200.
        Moves(panel, new(BottomLeft, BottomLeft, BottomLeft, new(580, 20), new(520, 150)), new(Bottom, Bottom, Bottom, new(0, 220), new(1040, 130)));
        screen.betPanel = panel;

        var viewport = panel.AddChild("Viewport").Stretch(16, 10);
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var chips = viewport.AddChild("Content");
        // The width starts at zero and the fitter below widens it to the row's preferred width.
        // Being pinned at the left, the row grows to the right, and the mask cuts off what passes
        // the viewport until it is scrolled in.
        chips.Anchored(Left, Left, Left, Vector2.Zero, new(0, 120));
        var row = chips.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12;
        chips.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        scroll.Content = chips.Transform;
        screen.content = chips.Transform;
    }

    private static void BuildViewButtons(SceneObject canvas, RouletteUIManager screen, Art art)
    {
        var wheel = canvas.AddChild("WheelButton");
        Moves(wheel, new(Left, Left, Left, new(30, 80), new(200, 110)), new(Left, Left, Left, new(30, 0), new(200, 110)));
        // A null key leaves the caption empty and without a RouletteCaption, so a language change
        // does not overwrite text the screen puts there.
        screen.wheelButton = CaptionButton(wheel, art, null, Gold, 34);

        var neighbours = canvas.AddChild("NeighboursButton");
        Moves(neighbours, new(Right, Right, Right, new(-30, 80), new(200, 110)), new(Right, Right, Right, new(-30, 0), new(200, 110)));
        screen.neighboursButton = CaptionButton(neighbours, art, null, Gold, 30);
    }

    /// <summary>
    /// Builds a landscape and a portrait set of the same buttons, each split into a control and a
    /// rebet panel. The helper receives the panels and button objects it shows and hides; the
    /// screen receives only the clear and undo captions.
    /// </summary>
    private static void BuildControlButtons(SceneObject canvas, RouletteUIManager screen, OrientationChangeHelper helper, Art art)
    {
        // Landscape: the rebet set left of the clear, undo and spin set, both along the bottom right.
        var land = canvas.AddChild("LandControlPanel").Anchored(BottomRight, BottomRight, BottomRight, new(-20, 20), new(340, 190));
        helper.landControlPanel = land;
        helper.landClearObject = ControlButton(land, "ClearButton", "clear_button_text", art, new(0, 100), new(150, 80), Cream, out var landClear);
        helper.landUndoObject = ControlButton(land, "UndoButton", "undo_button_text", art, new(0, 10), new(150, 80), Cream, out var landUndo);
        helper.landSpinObject = SpinButton(land, art, new(170, 5), 180);
        screen.landClearText = landClear;
        screen.landUndoText = landUndo;

        // The right edge lies at 1920 - 375 = 1545, leaving 15 units to the control panel, which
        // starts at 1560. Widening either panel means moving this offset.
        var landRebet = canvas.AddChild("LandRebetPanel").Anchored(BottomRight, BottomRight, BottomRight, new(-375, 20), new(420, 190));
        helper.landRebetPanel = landRebet;
        helper.landRebetButtonObject = ControlButton(landRebet, "RebetButton", "rebet_button_text", art, new(0, 100), new(200, 80), Gold, out _);
        helper.landDoubleObject = ControlButton(landRebet, "DoubleButton", "double_and_spin_text", art, new(210, 100), new(210, 80), Gold, out _);
        helper.landRebetSpinObject = ControlButton(landRebet, "RebetSpinButton", "rebet_and_spin_text", art, new(0, 10), new(420, 80), Gold, out _);

        // Portrait: both sets share the bottom row, rebet on the left.
        var port = canvas.AddChild("PortControlPanel").Anchored(BottomRight, BottomRight, BottomRight, new(-20, 20), new(500, 180));
        helper.portControlPanel = port;
        helper.portClearObject = ControlButton(port, "ClearButton", "clear_button_text", art, new(0, 50), new(150, 80), Cream, out var portClear);
        helper.portUndoObject = ControlButton(port, "UndoButton", "undo_button_text", art, new(160, 50), new(150, 80), Cream, out var portUndo);
        helper.portSpinObject = SpinButton(port, art, new(320, 0), 180);
        screen.portClearText = portClear;
        screen.portUndoText = portUndo;

        // Covers x 20 to 540, while the control panel starts at 1080 - 20 - 500 = 560, so both fit
        // in one row.
        var portRebet = canvas.AddChild("PortRebetPanel").Anchored(BottomLeft, BottomLeft, BottomLeft, new(20, 20), new(520, 180));
        helper.portRebetPanel = portRebet;
        helper.portRebetButtonObject = ControlButton(portRebet, "RebetButton", "rebet_button_text", art, new(0, 95), new(250, 80), Gold, out _);
        helper.portDoubleObject = ControlButton(portRebet, "DoubleButton", "double_and_spin_text", art, new(260, 95), new(260, 80), Gold, out _);
        helper.portRebetSpinObject = ControlButton(portRebet, "RebetSpinButton", "rebet_and_spin_text", art, new(0, 5), new(520, 80), Gold, out _);

        // Only the landscape control panel starts visible, matching the landscape placement in
        // which Moves leaves the other pieces.
        land.SetActive(true);
        landRebet.SetActive(false);
        port.SetActive(false);
        portRebet.SetActive(false);
    }

    /// <summary>
    /// Places a captioned button at an offset measured right and up from its panel's lower left
    /// corner. The returned object carries the Button itself, which matters because
    /// RouletteUIManager.SetInteractable looks for it on that very object.
    /// </summary>
    private static SceneObject ControlButton(SceneObject panel, string name, string key, Art art, Vector2 bottomLeft, Vector2 size, Color tint, out Label caption)
    {
        var holder = panel.AddChild(name).Anchored(BottomLeft, BottomLeft, BottomLeft, bottomLeft, size);
        CaptionButton(holder, art, key, tint, 28);
        // CaptionButton has just added this holder's one label, so the search finds it and the
        // result is not null.
        caption = holder.GetComponentInChildren<Label>()!;
        return holder;
    }

    /// <summary>
    /// Builds the square spin button without CaptionButton, since it has its own unsliced picture
    /// and falls back to a gold square when that is missing. "SPIN" stays as the text if the sheet
    /// lacks the key.
    /// </summary>
    private static SceneObject SpinButton(SceneObject panel, Art art, Vector2 bottomLeft, float size)
    {
        var holder = panel.AddChild("SpinButton").Anchored(BottomLeft, BottomLeft, BottomLeft, bottomLeft, new(size, size));
        var image = holder.AddImage(art.Spin is null ? Gold : Color.White, art.Spin);
        holder.AddButton(target: image);
        var caption = holder.AddChild("Caption").Stretch(10).AddLabel("SPIN", 38, color: Ink);
        caption.FitOneLine(18, 38);
        caption.RaycastTarget = false;
        Caption(caption, "spin_button_text");
        return holder;
    }

    private static void BuildMenu(SceneObject canvas, RouletteUIManager screen, Art art)
    {
        var menu = canvas.AddChild("MenuPanel").Stretch();
        screen.menuPanel = menu;
        // Fills the canvas behind the menu box so that a tap beside the box lands here and closes
        // the menu. It must be added before the box, or it would cover the box and take its taps
        // too.
        var blocker = menu.AddChild("Close").Stretch();
        screen.menuCloseButton = blocker.AddButton(target: blocker.AddImage(new Color(0f, 0f, 0f, 0.35f)));

        // Starts 120 below the top edge, 10 under the menu button, and shares that button's left
        // edge at 250.
        var box = menu.AddChild("Menu").Anchored(TopLeft, TopLeft, TopLeft, new(250, -120), new(360, 300));
        box.AddImage(Color.White, art.Panel).Type = ImageType.Sliced;
        var title = box.AddChild("Title").PlaceTopLeft(20, 16, 320, 60).AddLabel("Menu", 36, color: Gold);
        title.RaycastTarget = false;
        Caption(title, "menu_text");
        var help = box.AddChild("HelpButton").PlaceTopLeft(30, 100, 300, 90);
        screen.helpButton = CaptionButton(help, art, "help_text", Gold, 34);
        menu.SetActive(false);
    }

    private static void BuildFeaturePopUp(SceneObject canvas, RouletteUIManager screen, Art art)
    {
        var popup = canvas.AddChild("FeaturePopUp").Stretch();
        // The full-screen image dims the table and also catches touches, so nothing behind the
        // pop-up can be tapped while it is open.
        popup.AddImage(Dim);
        var box = popup.AddChild("Box").Anchored(Centre, Centre, Centre, Vector2.Zero, new(900, 620));
        box.AddImage(Color.White, art.Panel).Type = ImageType.Sliced;
        var title = box.AddChild("Title").PlaceTopLeft(40, 30, 820, 80).AddLabel("New Features", 48, color: Gold);
        title.RaycastTarget = false;
        Caption(title, "pro_features_title");

        screen.profeaturesDescriptionText = Description(box, "Description", "pro_features_description");
        screen.descriptionTextWithoutTurboMode = Description(box, "DescriptionWithoutTurbo", "pro_features_description_no_turbo");

        // The whole row takes the tap, caption included.
        var toggleHolder = box.AddChild("DontShowAgain").PlaceTopLeft(60, 400, 560, 70);
        // Invisible, but an image is needed here to give the row an area that can be touched, as
        // the caption lets touches through.
        toggleHolder.AddImage(new Color(0f, 0f, 0f, 0f));
        var boxImage = toggleHolder.AddChild("Box").Anchored(Left, Left, Left, Vector2.Zero, new(60, 60)).AddImage(Color.White, art.Button);
        var check = boxImage.Owner.AddChild("Check").Stretch(14).AddImage(Gold, art.Button, raycastTarget: false);
        var toggle = toggleHolder.AddComponent<Toggle>();
        toggle.TargetGraphic = boxImage;
        toggle.Graphic = check;
        // Starts unticked: OnOkayButtonAction stores the choice only when the toggle is on, so a
        // plain OK lets the pop-up appear again.
        toggle.IsOn = false;
        var label = toggleHolder.AddChild("Label").StretchOver(Vector2.Zero, Vector2.One);
        // Starts the text 80 units in, which leaves 20 after the 60 wide box.
        label.Transform.OffsetMin = new Vector2(80, 0);
        var caption = label.AddLabel("Don't show this again", 30, TextAnchor.MiddleLeft, Color.White);
        caption.RaycastTarget = false;
        Caption(caption, "dont_show_again_text");
        screen.featureToggle = toggle;

        var ok = box.AddChild("OkButton").PlaceTopLeft(640, 500, 200, 90);
        screen.featureOkButton = CaptionButton(ok, art, "ok_text", Gold, 36);
        // Stays hidden until ShowFeaturePopUpIfDue decides that it is due.
        popup.SetActive(false);
        screen.featureePopUpObject = popup;
    }

    /// <summary>
    /// Both descriptions take the same place in the box, so only one may be active at a time;
    /// ShowFeaturePopUpIfDue picks it by turbo mode.
    /// </summary>
    private static Label Description(SceneObject box, string name, string key)
    {
        var label = box.AddChild(name).PlaceTopLeft(60, 130, 780, 250).AddLabel(key, 32, TextAnchor.UpperLeft, Color.White);
        label.Wrap = true;
        label.RaycastTarget = false;
        Caption(label, key);
        return label;
    }

    /// <summary>
    /// Turns the holder itself into the button and adds the caption as its child. The caption
    /// ignores touches, so a tap on the words still reaches the button.
    /// </summary>
    private static Button CaptionButton(SceneObject holder, Art art, string? key, Color tint, float fontSize)
    {
        var image = holder.AddImage(art.Button is null ? tint : tint, art.Button);
        image.Type = ImageType.Sliced;
        var button = holder.AddButton(target: image);
        var label = holder.AddChild("Caption").Stretch(12, 6).AddLabel(key ?? string.Empty, fontSize, color: Ink);
        label.FitOneLine(14, (int)fontSize);
        label.RaycastTarget = false;
        if (key is not null)
        {
            Caption(label, key);
        }

        return button;
    }

    /// <summary>
    /// Makes the label follow a language key. The fields can be set after the component is added
    /// because its Awake only subscribes to language changes; Refresh is what reads them. The
    /// label's present text serves as the fallback for a key without text.
    /// </summary>
    private static void Caption(Label label, string key)
    {
        var caption = label.Owner.AddComponent<RouletteCaption>();
        caption.key = key;
        caption.label = label;
    }

    /// <summary>
    /// Static fields are initialised in textual order, so this has to stay below Centre and in the
    /// same file; placed above it, the pivot would be read as (0, 0).
    /// </summary>
    private static readonly Placement Stretched = new(Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero);

    /// <summary>Gives the object its landscape and portrait placements (anchors, position and size) and puts it in the landscape one.</summary>
    private static TransformChangeHelper Moves(SceneObject obj, Placement land, Placement port)
    {
        // Applied directly, so the object is already in place before the helper reacts to any
        // orientation.
        obj.Anchored(land.AnchorMin, land.AnchorMax, land.Pivot, land.Position, land.Size);
        var helper = obj.AddComponent<TransformChangeHelper>();
        helper.canChangeAnchor = helper.canChangePosition = helper.canChangeSizeDelta = true;
        (helper.landMinAnchor, helper.landMaxAnchor, helper.landPivotPoint, helper.landPosition, helper.landSizeDelta) = (land.AnchorMin, land.AnchorMax, land.Pivot, land.Position, land.Size);
        (helper.minAnchor, helper.maxAnchor, helper.pivotPoint, helper.position, helper.sizeDelta) = (port.AnchorMin, port.AnchorMax, port.Pivot, port.Position, port.Size);
        // Returned so that a caller can add further changes, as the table does with rotation and
        // scale.
        return helper;
    }

    /// <summary>
    /// Size is added to the span between the anchors: with equal anchors it is the full size, and
    /// with anchors from 0 to 1 a size of zero fills the parent exactly.
    /// </summary>
    private readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size);

    /// <summary>The bundle's pictures, each looked up once.</summary>
    private sealed class Art(ContentBundle bundle)
    {
        /// <summary>
        /// This and the other properties are loaded when Art is constructed, then reused by every
        /// button and panel.
        /// </summary>
        public Sprite? Felt { get; } = bundle.LoadAsset<Sprite>(RouletteTemplates.FeltSprite);

        public Sprite? Button { get; } = bundle.LoadAsset<Sprite>("button");

        public Sprite? Panel { get; } = bundle.LoadAsset<Sprite>("panel");

        public Sprite? Spin { get; } = bundle.LoadAsset<Sprite>("button_spin");

        /// <summary>
        /// Asks the bundle at each call, so it suits pictures needed once or twice; null means the
        /// bundle has none of that name.
        /// </summary>
        public Sprite? Get(string name) => bundle.LoadAsset<Sprite>(name);
    }
}
