/*
 * Build makes one grid object under the given table and computes a centre and size for each cell
 * from the two pitch constants. It hands these to Number, which creates the cell's coloured
 * background and its caption. No state is kept between calls, so a second Build on the same table
 * adds a second grid.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Roulette;

/// <summary>
/// The number grid drawn on the placeholder table: the zero (and the double zero) and 1 to 36 in
/// three rows, red and black, taking no taps. The real betting spots come with the table screen.
/// </summary>
internal static class PlaceholderGrid
{
    private const float Cell = 100f;
    private const float RowHeight = 110f;

    private static readonly HashSet<int> Red = [1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36];

    public static void Build(SceneObject table, bool american)
    {
        var grid = new SceneObject("NumberGrid", table);
        grid.Transform.SizeDelta = new Vector2(Cell * 13, RowHeight * 3);
        grid.Transform.AnchoredPosition = new Vector2(0, 40);
        // Cell positions are offsets from the grid's middle: 13 columns (one for zero, twelve for
        // numbers) put the left edge at -650, and three rows put the top at 165.
        var left = -Cell * 6.5f;
        var top = RowHeight * 1.5f;
        if (american)
        {
            // Two zeros share the three-row height, so each is 1.5 rows tall, centred at y 82.5
            // and -82.5; the 6 subtracted leaves a gap between neighbours.
            Number(grid, "0", new Vector2(left + (Cell / 2), top - (RowHeight * 0.75f)), new Vector2(Cell - 6, (RowHeight * 1.5f) - 6), Green);
            Number(grid, "00", new Vector2(left + (Cell / 2), top - (RowHeight * 2.25f)), new Vector2(Cell - 6, (RowHeight * 1.5f) - 6), Green);
        }
        else
        {
            Number(grid, "0", new Vector2(left + (Cell / 2), 0), new Vector2(Cell - 6, (RowHeight * 3) - 6), Green);
        }

        for (var number = 1; number <= 36; number++)
        {
            var column = (number - 1) / 3;
            // Numbers run upwards within a column: 1 gets column 0, row 2 (bottom), centre (-500,
            // -110); 36 gets column 11, row 0, centre (600, 110).
            var row = 2 - ((number - 1) % 3);
            var centre = new Vector2(left + Cell + (column * Cell) + (Cell / 2), top - (row * RowHeight) - (RowHeight / 2));
            Number(grid, number.ToString(CultureInfo.InvariantCulture), centre, new Vector2(Cell - 6, RowHeight - 6), Red.Contains(number) ? RedColour : Black);
        }
    }

    private static Color Green => new(0.1f, 0.55f, 0.25f, 1f);

    private static Color RedColour => new(0.75f, 0.1f, 0.12f, 1f);

    private static Color Black => new(0.08f, 0.08f, 0.1f, 1f);

    private static void Number(SceneObject grid, string text, Vector2 centre, Vector2 size, Color colour)
    {
        var cell = new SceneObject("Cell" + text, grid);
        cell.Transform.AnchoredPosition = centre;
        cell.Transform.SizeDelta = size;
        var image = cell.AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = false;

        var label = RouletteTemplates.Stretched(new SceneObject("Text", cell)).AddComponent<Label>();
        label.Text = text;
        label.FontSize = 40;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        // Background and caption are separate raycast targets, so both must be off for taps to
        // pass through.
        label.RaycastTarget = false;
    }
}
