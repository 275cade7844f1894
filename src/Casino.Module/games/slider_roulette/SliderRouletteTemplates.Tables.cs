/*
 * Lays out the 36-number and 12-number betting tables from arithmetic on cell sizes. Each builder
 * first calls TableFrame for the outer object, the limit labels and the spots area, then calls
 * Spot once per number and outside bet, and lastly adds a click handler and a blocker. Both tables
 * share one key scheme, which is also the spot's object name: the number itself for a single
 * number, 39 to 41 for columns and 45 to 50 for the even-money bets, with 42 to 44 for dozens on
 * the larger table alone. Of the two builders, the larger one also gives the controller its
 * outside-bet views.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.SliderGames.Roulette;

/// <summary>The two betting tables: every spot an object named by its key, with its bet type and covered numbers.</summary>
public static partial class SliderRouletteTemplates
{
    /// <summary>
    /// 14 cells of 50: the zero, twelve number columns and the column bets. The height is five rows
    /// of 50 plus the limit row of 32.
    /// </summary>
    public const float Table36Width = 700f;
    public const float Table36Height = 282f;
    /// <summary>
    /// Six cells of 70: the zero, four number columns and the column bets.
    /// </summary>
    public const float Table12Width = 420f;
    public const float Table12Height = 252f;
    private const float LimitRowHeight = 32f;

    /// <summary>
    /// Decides both the cell colours and the numbers covered by red; black is whatever remains of 1
    /// to 36, so an edit here moves a number between the two bets.
    /// </summary>
    public static readonly int[] Red36 = [1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36];
    /// <summary>
    /// These are exactly the odd numbers up to 12, so on the mini table red covers the same numbers
    /// as odd, and black the same as even.
    /// </summary>
    public static readonly int[] Red12 = [1, 3, 5, 7, 9, 11];

    private static readonly Color RedCell = new(0.72f, 0.11f, 0.13f, 1f);
    private static readonly Color BlackCell = new(0.09f, 0.09f, 0.1f, 1f);
    private static readonly Color GreenCell = new(0.07f, 0.54f, 0.27f, 1f);
    private static readonly Color OutsideCell = new(0f, 0.25f, 0.12f, 0.85f);

    private static SceneObject BuildTable36(SceneObject parent, ContentBundle bundle, RouletteTableController controller, out Label min, out Label max, out SceneObject blocker)
    {
        var glow = Sprite(bundle, "cell_glow");
        var table = TableFrame(parent, "Table36", Table36Width, Table36Height, out var spots, out min, out max);
        const float cell = 50f;
        const float top = 250f;
        // The zero is three rows tall: centred at y 175 with height 150, it runs from 100 to 250
        // beside the number rows.
        Spot(spots, glow, 0, RouletteBetType.STRAIGHT, [0], new Vector2(25, top - 75), new Vector2(cell, cell * 3), "0", GreenCell, 0, 24);
        for (var c = 0; c < 12; c++)
        {
            for (var r = 0; r < 3; r++)
            {
                // Numbers rise from the bottom row to the top and then move one column right.
                // Column 0 reads 3, 2, 1 downwards, and column 11 with row 0 gives 33 + 3 = 36.
                var n = (3 * c) + (3 - r);
                Spot(spots, glow, n, RouletteBetType.STRAIGHT, [n], new Vector2(75 + (c * cell), top - 25 - (r * cell)), new Vector2(cell, cell), n.ToString(CultureInfo.InvariantCulture), Red36.Contains(n) ? RedCell : BlackCell, n, 22);
            }
        }

        var views = new List<RouletteNumbersView>();
        for (var k = 0; k < 3; k++)
        {
            // 39 is the first column (1, 4, … 34), on the bottom row.
            var covered = Enumerable.Range(0, 12).Select(c => (3 * c) + 1 + k).ToList();
            // Here y grows with k, so each bet lines up with its own row: k = 2 is key 41 at y
            // 225, beside 3, 6, … 36.
            views.Add(Spot(spots, glow, 39 + k, RouletteBetType.COLUMN, covered, new Vector2(675, top - 125 + (k * cell)), new Vector2(cell, cell), "2:1", OutsideCell, -1, 18));
        }

        for (var k = 0; k < 3; k++)
        {
            // For k = 1 this is 13 to 24, key 43, captioned "2nd 12" and centred at x 350,
            // directly below the four columns that hold those numbers.
            var covered = Enumerable.Range((12 * k) + 1, 12).ToList();
            views.Add(Spot(spots, glow, 42 + k, RouletteBetType.DOZEN, covered, new Vector2(150 + (k * 200), 75), new Vector2(200, cell), (k + 1) + Ordinal(k + 1) + " 12", OutsideCell, -1, 20));
        }

        // The ranges start at 1, so zero is in no outside bet and loses them all. The black filter
        // depends on this too, since 0 is not in Red36 and would otherwise count as black.
        var low = Enumerable.Range(1, 18).ToList();
        var high = Enumerable.Range(19, 18).ToList();
        var even = Enumerable.Range(1, 36).Where(n => n % 2 == 0).ToList();
        var odd = Enumerable.Range(1, 36).Where(n => n % 2 == 1).ToList();
        var black = Enumerable.Range(1, 36).Where(n => !Red36.Contains(n)).ToList();
        // Keys do not follow the screen order. From left to right the row reads 45, 48, 49, 50,
        // 47, 46, as the x positions show.
        views.Add(Spot(spots, glow, 45, RouletteBetType.HI_LO, low, new Vector2(100, 25), new Vector2(100, cell), "1-18", OutsideCell, -1, 20));
        views.Add(Spot(spots, glow, 46, RouletteBetType.HI_LO, high, new Vector2(600, 25), new Vector2(100, cell), "19-36", OutsideCell, -1, 20));
        views.Add(Spot(spots, glow, 47, RouletteBetType.ODD_EVEN, odd, new Vector2(500, 25), new Vector2(100, cell), "ODD", OutsideCell, -1, 20));
        views.Add(Spot(spots, glow, 48, RouletteBetType.ODD_EVEN, even, new Vector2(200, 25), new Vector2(100, cell), "EVEN", OutsideCell, -1, 20));
        // The spread makes a new list, so the view does not share the public array.
        views.Add(Spot(spots, glow, 49, RouletteBetType.RED_BLACK, [.. Red36], new Vector2(300, 25), new Vector2(100, cell), string.Empty, RedCell, -1, 20));
        views.Add(Spot(spots, glow, 50, RouletteBetType.RED_BLACK, black, new Vector2(400, 25), new Vector2(100, cell), string.Empty, BlackCell, -1, 20));
        // Sorted by the number in the object name, so index i holds key 39 + i, from 39 at 0 to 50
        // at 11. A name that is not a whole number would make the parse throw.
        controller.combinationNumberView = [.. views.OrderBy(v => int.Parse(v.Owner.Name, CultureInfo.InvariantCulture))];

        spots.AddComponent<RouletteNumbersButtonHandler>().tableController = controller;
        blocker = Blocker(table, "Blocker36");
        return table;
    }

    /// <summary>
    /// Repeats the larger layout with cells of 70 by 56 and no dozen row, and leaves the table
    /// inactive. It takes the same place as the larger table, so one is shown in the other's stead.
    /// </summary>
    private static SceneObject BuildTable12(SceneObject parent, ContentBundle bundle, RouletteTableController controller, out Label min, out Label max, out SceneObject blocker)
    {
        var glow = Sprite(bundle, "cell_glow");
        var table = TableFrame(parent, "Table12", Table12Width, Table12Height, out var spots, out min, out max);
        const float w = 70f;
        const float h = 56f;
        const float top = 224f;
        Spot(spots, glow, 0, RouletteBetType.STRAIGHT, [0], new Vector2(w / 2, top - (h * 1.5f)), new Vector2(w, h * 3), "0", GreenCell, 0, 28);
        for (var c = 0; c < 4; c++)
        {
            for (var r = 0; r < 3; r++)
            {
                // Same order as on the larger table: column 3 runs 12, 11, 10 downwards.
                var n = (3 * c) + (3 - r);
                Spot(spots, glow, n, RouletteBetType.STRAIGHT, [n], new Vector2(w * 1.5f + (c * w), top - (h / 2) - (r * h)), new Vector2(w, h), n.ToString(CultureInfo.InvariantCulture), Red12.Contains(n) ? RedCell : BlackCell, n, 26);
            }
        }

        for (var k = 0; k < 3; k++)
        {
            var covered = Enumerable.Range(0, 4).Select(c => (3 * c) + 1 + k).ToList();
            Spot(spots, glow, 39 + k, RouletteBetType.COLUMN, covered, new Vector2(w * 5.5f, top - (h * 2.5f) + (k * h)), new Vector2(w, h), "2:1", OutsideCell, -1, 20);
        }

        // Listed in screen order, since the index sets the x position: black at index 3 is centred
        // at 35 + 210 = 245. The keys keep the meaning they have on the larger table.
        var labels = new (int Key, int Bet, string Text, Color Colour, Func<int, bool> Covers)[]
        {
            (45, RouletteBetType.HI_LO, "1-6", OutsideCell, n => n is >= 1 and <= 6),
            (48, RouletteBetType.ODD_EVEN, "EVEN", OutsideCell, n => n > 0 && n % 2 == 0),
            (49, RouletteBetType.RED_BLACK, string.Empty, RedCell, n => Red12.Contains(n)),
            (50, RouletteBetType.RED_BLACK, string.Empty, BlackCell, n => n > 0 && !Red12.Contains(n)),
            (47, RouletteBetType.ODD_EVEN, "ODD", OutsideCell, n => n % 2 == 1),
            (46, RouletteBetType.HI_LO, "7-12", OutsideCell, n => n is >= 7 and <= 12),
        };
        for (var i = 0; i < labels.Length; i++)
        {
            var (key, bet, text, colour, covers) = labels[i];
            Spot(spots, glow, key, bet, [.. Enumerable.Range(1, 12).Where(covers)], new Vector2((w / 2) + (i * w), h / 2), new Vector2(w, h), text, colour, -1, 22);
        }

        spots.AddComponent<RouletteNumbersButtonHandler>().tableController = controller;
        blocker = Blocker(table, "Blocker12");
        table.SetActive(false);
        return table;
    }

    /// <summary>
    /// Reserves the top strip for the limits and puts the spots area below it. The area is anchored
    /// and pivoted at the bottom left, so spot centres are measured from that corner, with y
    /// upwards.
    /// </summary>
    private static SceneObject TableFrame(SceneObject parent, string name, float width, float height, out SceneObject spots, out Label min, out Label max)
    {
        var table = Box(parent, name, new Vector2(0, BottomHudHeight + 8), new Vector2(width, height), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f));
        min = Text(table, "MinText", string.Empty, 20, new Vector2(8, -LimitRowHeight / 2), new Vector2((width / 2) - 16, LimitRowHeight), TextAnchor.MiddleLeft, Color.White, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        max = Text(table, "MaxText", string.Empty, 20, new Vector2(-8, -LimitRowHeight / 2), new Vector2((width / 2) - 16, LimitRowHeight), TextAnchor.MiddleRight, Color.White, new Vector2(1f, 1f), new Vector2(1f, 0.5f));
        spots = new SceneObject(SpotsName, table).Anchored(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(width, height - LimitRowHeight));
        return table;
    }

    /// <summary>
    /// Builds one clickable spot. A single number passes itself as buttonNumber, and outside bets
    /// pass -1. Taking 2 off the size leaves a thin gap between neighbours, and the overlays ignore
    /// raycasts so that the spot itself receives the tap.
    /// </summary>
    private static RouletteNumbersView Spot(SceneObject spots, Sprite? glowSprite, int key, int betId, List<int> covered, Vector2 centre, Vector2 size, string caption, Color colour, int buttonNumber, float fontSize)
    {
        var spot = new SceneObject(key.ToString(CultureInfo.InvariantCulture), spots)
            .Anchored(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), centre, size - new Vector2(2, 2));
        spot.AddImage(colour);
        spot.AddButton();
        // The result cell's glow: a bright frame, so the number stays readable.
        var glow = new SceneObject("WinImage_" + key.ToString(CultureInfo.InvariantCulture), spot).Stretch(-1);
        var frame = glow.AddImage(Color.White, glowSprite, raycastTarget: false);
        frame.Type = ImageType.Sliced;
        glow.SetActive(false);
        // Starts fully transparent, so it is present but unseen until the view raises its alpha.
        var highlight = new SceneObject("Highlight", spot).Stretch(1).AddImage(new Color(1f, 1f, 1f, 0f), raycastTarget: false);
        // Red and black have no caption; their cell colour says enough, so no label is made.
        if (caption.Length > 0)
        {
            var label = new SceneObject("Text", spot).Stretch(2).AddLabel(caption, fontSize, TextAnchor.MiddleCenter, Color.White).FitOneLine(10, (int)fontSize);
            label.RaycastTarget = false;
        }

        var view = spot.AddComponent<RouletteNumbersView>();
        view.betId = betId;
        view.selectedNumbers = covered;
        view.buttonNumber = buttonNumber;
        view.highlightImage = highlight;
        return view;
    }

    /// <summary>
    /// Compares the whole number, not its last digit, which is enough for the dozens 1 to 3.
    /// </summary>
    private static string Ordinal(int n) => n switch
    {
        1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };
}
