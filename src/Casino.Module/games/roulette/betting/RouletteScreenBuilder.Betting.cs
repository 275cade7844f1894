/*
 * Builds the betting layer of the roulette screen in code and leaves references to its parts on
 * the RouletteUIManager it is given. BuildBetting runs four steps: highlights and spots, chip
 * templates, coverage bar, limit alert. Geometry is worked out in the grid's own units: SpotRect
 * picks a rectangle by bet type and hands splits, streets, corners and six lines to InsideSpot,
 * which derives them from the number cells of CellRect. The components attached here do the live
 * work later: ButtonListener takes the clicks, OnBetPlaced fades the cells and BetIdHandler writes
 * the maximums.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Roulette;

/// <summary>
/// The betting pieces of the screen: the spots of the table's layout over the grid (with their
/// listener), a highlight cell per number, the chip templates and their pictures, the coverage bar
/// and the bet-limit alert.
/// </summary>
internal static partial class RouletteScreenBuilder
{
    /// <summary>The pictures of the selector's chips, by position.</summary>
    public const int ChipPictureCount = 6;

    /// <summary>
    /// The grid is 14 cells wide: the zero column, twelve number columns and the "2 to 1" column.
    /// All spot geometry scales with this value except the two spot sizes below.
    /// </summary>
    private const float Cell = GridWidth / 14f;
    /// <summary>
    /// Small spots are centred on a line, so 30 units reach 15 into the cell on each side. The 60
    /// of a long spot runs along the shared edge and leaves 20 units free at both ends of a
    /// 100-unit cell.
    /// </summary>
    private const float EdgeSpot = 30f;
    private const float LongSpot = 60f;

    /// <summary>
    /// White at zero alpha rather than black, because OnBetPlaced fades only the alpha: a touched
    /// cell becomes a half-transparent white veil.
    /// </summary>
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>The picture of the selector's chip at <paramref name="index"/>.</summary>
    public static string ChipSprite(int index) => "roulette_chip_" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Where a spot lies on the landscape grid (top-left origin, 100-unit cells: the zero column, twelve number columns, the "2 to 1" column, the dozens row and the outside row).</summary>
    public static Rect SpotRect(RouletteSpotLayout spot, bool american)
    {
        // A layout entry without numbers counts as empty; the single number then falls back to 0,
        // the column and the dozen to 1.
        var numbers = spot.numbers ?? [];
        switch (spot.betType)
        {
            case 0:
                return CellRect(numbers.Count > 0 ? numbers[0] : 0, american);
            case 5:
                // Columns end in the "2 to 1" cell of the row of their first number.
                return new Rect(Cell * 13, Row(numbers.Count > 0 ? numbers[0] : 1) * Cell, Cell, Cell);
            case 6:
                {
                    // The integer division comes before the multiplication and gives the dozen's
                    // index. A first number of 13 gives 12 / 12 * 4 = 4, so the spot starts at x =
                    // 500 and spans four cells.
                    var first = numbers.Count > 0 ? numbers.Min() : 1;
                    return new Rect(Cell * (1 + ((first - 1) / 12 * 4)), Cell * 3, Cell * 4, Cell);
                }

            // Types 7, 8 and 9 are pairs of opposite bets, and the bet of a pair that holds number
            // 1 tells which is which. Of the six slots, type 7 takes the middle two, type 9 the
            // outer two and type 8 those between.
            case 7:
                return Outside(numbers.Contains(1) ? 2 : 3);
            case 8:
                return Outside(numbers.Contains(1) ? 4 : 1);
            case 9:
                return Outside(numbers.Contains(1) ? 0 : 5);
            case 10:
                // The basket and the five-number bet: where the zero column meets the first dozen's foot.
                return Centred(new Vector2(Cell, Cell * 3), EdgeSpot, EdgeSpot);
            default:
                return InsideSpot(numbers, spot.betType, american);
        }
    }

    /// <summary>
    /// The table and the grid must already be set on the screen, as BuildSpots reads them. The
    /// alert is added to the canvas last so that it lies over the other pieces.
    /// </summary>
    private static void BuildBetting(SceneObject canvas, RouletteUIManager screen, Art art, bool american)
    {
        BuildSpots(screen, american);
        BuildChipTemplates(canvas, screen, art);
        BuildCoverageBar(canvas, screen, art);
        BuildBetLimitAlert(canvas, screen, art);
    }

    private static void BuildSpots(RouletteUIManager screen, bool american)
    {
        var table = screen.rouletteTable?.Owner;
        var grid = screen.numbersGridPanel;
        // Without a table, a grid or a layout the screen gets no highlights, no spots and no
        // listener; the other betting pieces are still built.
        if (table == null || grid == null || RouletteLayouts.Load(american) is not { } layout)
        {
            return;
        }

        // Number cells first, so the spots above them take the touches.
        var cells = table.AddChild("Highlights").Stretch();
        cells.SiblingIndex = grid.SiblingIndex;
        foreach (var number in Numbers(american))
        {
            var cell = cells.AddChild("Cell" + number.ToString(CultureInfo.InvariantCulture)).Place(CellRect(number, american));
            var highlight = cell.AddComponent<OnBetPlaced>();
            highlight.buttonNumber = number;
            highlight.highlightImage = cell.AddImage(Clear, raycastTarget: false);
        }

        // Its Start searches the grid's children for buttons, so the spots added below are found
        // although they come later. It has to sit on an ancestor of the spots, and a button added
        // after Start gets no listener.
        var listener = grid.AddComponent<ButtonListener>();

        // Large spots first: the small edge and corner spots lie over them and win the touch.
        foreach (var entry in layout.spots!.OrderBy(static s => s.betType is 0 or >= 5 and <= 9 ? 0 : 1))
        {
            if (string.IsNullOrEmpty(entry.name))
            {
                continue;
            }

            // The name is more than a label: RouletteManager.NumbersOf parses it as a number when
            // it decides whether a spot highlights its neighbour numbers.
            var spotObject = grid.AddChild(entry.name).Place(SpotRect(entry, american));
            spotObject.AddImage(Clear);
            spotObject.AddButton(target: null);
            var spot = spotObject.AddComponent<RouletteSelectedNumbers>();
            spot.buttonListener = listener;
            spot.betId = entry.betType;
            spot.rectTrans = spotObject.Transform;
            // The spot gets a list of its own, so changing it leaves the layout's entry as it was.
            // With no neighbour numbers set, BetPlacedOn books exactly these.
            spot.selectedNumbers = [.. entry.numbers ?? []];
            if (entry.betType is >= 5 and <= 9)
            {
                MaximumLabel(spotObject, entry.betType);
            }
        }
    }

    /// <summary>The bet type's maximum along the foot of an outside spot.</summary>
    private static void MaximumLabel(SceneObject spot, int betId)
    {
        var holder = spot.AddChild("MaxBet").Anchored(Vector2.Zero, new(1f, 0f), Bottom, new(0, 4), new(-8, 22));
        var label = holder.AddLabel(string.Empty, 18, TextAnchor.MiddleCenter, Cream with { A = 0.8f });
        label.FitOneLine(10, 18);
        label.RaycastTarget = false;
        // The fallback limit stays 0 here, so the label remains empty until the server has sent a
        // maximum for this bet type.
        var handler = holder.AddComponent<BetIdHandler>();
        handler.maxBetText = label;
        handler.betId = betId;
    }

    private static void BuildChipTemplates(SceneObject canvas, RouletteUIManager screen, Art art)
    {
        // A picture that is missing is dropped, not kept as a gap: without the third one, the
        // fourth moves to index 2 and the list has five entries.
        screen.currencyImages = [.. Enumerable.Range(0, ChipPictureCount).Select(i => art.Get(ChipSprite(i))).OfType<Sprite>()];
        var templates = canvas.AddChild("ChipTemplates");
        // The inactive parent keeps both templates off the screen; they exist only to be copied.
        templates.SetActive(false);

        // A chip of the selector: its glow behind it, its picture and its label; its button chooses it.
        var selector = templates.AddChild("BetSelectionChip").Anchored(Centre, Centre, Centre, Vector2.Zero, new(110, 110));
        var glow = selector.AddChild("Glow").Stretch(-10);
        glow.AddImage(Gold, art.Button, raycastTarget: false).Type = ImageType.Sliced;
        glow.SetActive(false);
        var face = selector.AddChild("Face").Stretch();
        var faceImage = face.AddImage(Color.White, screen.currencyImages.FirstOrDefault());
        var faceLabel = face.AddChild("Value").Stretch(18).AddLabel(string.Empty, 34, color: Ink);
        faceLabel.FitOneLine(14, 34);
        faceLabel.RaycastTarget = false;
        // RouletteChip hooks its click in Awake only when the chip has both a label and a button,
        // so a selector chip needs this button to be choosable.
        selector.AddButton(target: faceImage);
        // The size UpdateChipView gives a chip that is not chosen, so a fresh chip matches the
        // others before its first tween.
        selector.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        var chip = selector.AddComponent<RouletteChip>();
        (chip.chipGlow, chip.chipImage, chip.chipAmountText) = (glow, faceImage, faceLabel);
        screen.betSelectionChip = selector;

        // A chip on a spot: the same face, no button, and the amount display above it.
        var placed = templates.AddChild("ChipPrefab").Anchored(Centre, Centre, Centre, Vector2.Zero, new(170, 170));
        var placedFace = placed.AddImage(Color.White, screen.currencyImages.FirstOrDefault(), raycastTarget: false);
        placedFace.PreserveAspect = true;
        var placedLabel = placed.AddChild("Value").Stretch(18).AddLabel(string.Empty, 52, color: Ink);
        placedLabel.FitOneLine(14, 52);
        placedLabel.RaycastTarget = false;
        var display = placed.AddChild(RouletteUIManager.AmountDisplayName).Anchored(Centre, Centre, Bottom, new(0, 90), new(420, 110));
        display.AddImage(Color.White with { A = 0f }, art.Panel, raycastTarget: false).Type = ImageType.Sliced;
        var amount = display.AddChild("Amount").Stretch(10).AddLabel(string.Empty, 60, color: Gold);
        amount.FitOneLine(20, 60);
        amount.RaycastTarget = false;
        display.SetActive(false);
        var placedChip = placed.AddComponent<RouletteChip>();
        (placedChip.chipImage, placedChip.chipAmountText, placedChip.currentAmountText) = (placedFace, placedLabel, amount);
        screen.chipPrefab = placed;
    }

    private static void BuildCoverageBar(SceneObject canvas, RouletteUIManager screen, Art art)
    {
        var holder = canvas.AddChild("TableCoverage");
        Moves(holder, new(BottomLeft, BottomLeft, BottomLeft, new(580, 185), new(520, 44)), new(Top, Top, Top, new(0, -350), new(760, 44)));
        var caption = holder.AddChild("Caption").Anchored(Vector2.Zero, new(0.45f, 1f), Left, Vector2.Zero, Vector2.Zero).AddLabel("table_coverage_text", 26, TextAnchor.MiddleLeft, Cream);
        caption.FitOneLine(12, 26);
        caption.RaycastTarget = false;
        Caption(caption, "table_coverage_text");

        var track = holder.AddChild("Track").Anchored(new(0.45f, 0.2f), new(0.85f, 0.8f), Left, Vector2.Zero, Vector2.Zero);
        track.AddImage(Ink, art.Panel, raycastTarget: false).Type = ImageType.Sliced;
        var bar = track.AddChild("Bar").Stretch();
        // UpdateProgressBar tweens only the X scale, and with the pivot at the left the bar grows
        // rightwards. The track is 0.4 of the holder, 208 of 520 units, so half coverage fills
        // 104.
        bar.Transform.Pivot = Left;
        bar.AddImage(Gold, raycastTarget: false);
        bar.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        screen.betProgressBar = bar.Transform;
        screen.progressText = holder.AddChild("Percent").Anchored(new(0.85f, 0f), Vector2.One, Right, Vector2.Zero, Vector2.Zero).AddLabel("0%", 28, TextAnchor.MiddleRight, Color.White);
        screen.progressText.RaycastTarget = false;
    }

    private static void BuildBetLimitAlert(SceneObject canvas, RouletteUIManager screen, Art art)
    {
        var panel = canvas.AddChild("BetLimitPanel").Stretch();
        panel.AddImage(Dim);
        var box = panel.AddChild("Box").Anchored(Centre, Centre, Centre, Vector2.Zero, new(900, 520));
        box.AddImage(Color.White, art.Panel).Type = ImageType.Sliced;
        var title = box.AddChild("FundsOutTitle").PlaceTopLeft(0, 30, 900, 80);
        var titleLabel = title.AddLabel("out_of_funds_title", 46, color: Gold);
        titleLabel.RaycastTarget = false;
        Caption(titleLabel, "out_of_funds_title");
        screen.fundsOutTitleBG = title;
        var text = box.AddChild("Description").PlaceTopLeft(60, 120, 780, 240).AddLabel(string.Empty, 34, TextAnchor.MiddleCenter, Color.White);
        text.Wrap = true;
        text.RaycastTarget = false;
        screen.betLimitDescriptionText = text;

        screen.noButton = CaptionButton(box.AddChild("NoButton").PlaceTopLeft(90, 400, 330, 90), art, "alert_popup_noButton", Cream, 34);
        screen.depositeButton = CaptionButton(box.AddChild("DepositButton").PlaceTopLeft(480, 400, 330, 90), art, "popup_button_deposit", Gold, 34);
        // This button spans x 285 to 615 and overlaps both others, so it cannot be shown together
        // with them.
        screen.okButton = CaptionButton(box.AddChild("OkButton").PlaceTopLeft(285, 400, 330, 90), art, "alert_popup_okButton", Gold, 34);
        screen.betLimitPanel = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// The second argument of Range is a count: 0 to 36 makes 37 cells, and the double zero makes
    /// 38.
    /// </summary>
    private static IEnumerable<int> Numbers(bool american) =>
        american ? [RouletteManager.BETID_555, .. Enumerable.Range(0, 37)] : Enumerable.Range(0, 37);

    /// <summary>
    /// Holds for 1 to 36 only; CellRect treats the zeros apart. Row 0 is the top: 3 gives 0, 2
    /// gives 1 and 1 gives 2.
    /// </summary>
    private static int Row(int number) => 2 - ((number - 1) % 3);

    private static int Column(int number) => (number - 1) / 3;

    /// <summary>
    /// The American zero column is halved, double zero above zero; otherwise the zero takes all
    /// three rows. Number 17 lies in column 5 and row 1, so its cell starts at (600, 100).
    /// </summary>
    private static Rect CellRect(int number, bool american) => number switch
    {
        0 => american ? new Rect(0, Cell * 1.5f, Cell, Cell * 1.5f) : new Rect(0, 0, Cell, Cell * 3),
        RouletteManager.BETID_555 => new Rect(0, 0, Cell, Cell * 1.5f),
        _ => new Rect(Cell * (Column(number) + 1), Row(number) * Cell, Cell, Cell),
    };

    private static Rect Outside(int slot) => new(Cell * (1 + (slot * 2)), Cell * 4, Cell * 2, Cell);

    private static Rect Centred(Vector2 centre, float width, float height) => new(centre.X - (width / 2f), centre.Y - (height / 2f), width, height);

    private static Vector2 Centre_(Rect rect) => new(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));

    /// <summary>Splits, streets, corners and six lines on the lines between their numbers; those beside the zero on the zero column's edge.</summary>
    private static Rect InsideSpot(List<int> numbers, int betType, bool american)
    {
        // The zeros are set apart because their cells are taller than a number's, and averaging
        // their centres would move the spot off the line. This test comes before the bet type, so
        // a street with a zero also lands on the zero column's edge.
        var others = numbers.Where(static n => n is not 0 and not RouletteManager.BETID_555).ToList();
        if (others.Count < numbers.Count)
        {
            if (others.Count == 0)
            {
                // The split of the two zeros, on the line between them.
                return Centred(new Vector2(Cell / 2f, Cell * 1.5f), LongSpot, EdgeSpot);
            }

            float y;
            if (others.Count >= 2)
            {
                // For 0, 1 and 2 the centres 250 and 150 average to 200, the line between the
                // cells of 1 and 2.
                y = others.Average(n => Centre_(CellRect(n, american)).Y);
            }
            else
            {
                // Where the number's edge meets the zeros it is split with.
                var zeros = numbers.Where(static n => n is 0 or RouletteManager.BETID_555).Select(n => CellRect(n, american)).ToList();
                var own = CellRect(others[0], american);
                // The middle of the stretch where both edges overlap. On the American table 2
                // spans 100 to 200 and the zero 150 to 300, so the spot sits at 175; with the
                // double zero it sits at 125.
                var top = Math.Max(own.Y, zeros.Min(static r => r.Y));
                var bottom = Math.Min(own.Y + own.Height, zeros.Max(static r => r.Y + r.Height));
                y = (top + bottom) / 2f;
            }

            return Centred(new Vector2(Cell, y), EdgeSpot, EdgeSpot);
        }

        // The mean of the cell centres is the point the numbers share. At least one number is
        // needed, as Average throws on an empty list.
        var centres = numbers.Select(n => Centre_(CellRect(n, american))).ToList();
        var x = centres.Average(static c => c.X);
        switch (betType)
        {
            case 2:
                // A street at the foot of its column, a six line where two columns meet.
                return Centred(new Vector2(x, Cell * 3), LongSpot, EdgeSpot);
            case 4:
                return Centred(new Vector2(x, Cell * 3), EdgeSpot, EdgeSpot);
        }

        var centre = new Vector2(x, centres.Average(static c => c.Y));
        if (numbers.Count == 2)
        {
            // Numbers of one column are stacked and share a horizontal edge, so the spot is wide:
            // 1 and 2 meet at (150, 200). Neighbours across columns share a vertical edge and get
            // a tall one: 1 and 4 meet at (200, 250).
            var sameColumn = Column(numbers[0]) == Column(numbers[1]);
            return sameColumn ? Centred(centre, LongSpot, EdgeSpot) : Centred(centre, EdgeSpot, LongSpot);
        }

        return Centred(centre, EdgeSpot, EdgeSpot);
    }

    private static SceneObject Place(this SceneObject obj, Rect rect) => obj.PlaceTopLeft(rect.X, rect.Y, rect.Width, rect.Height);
}
