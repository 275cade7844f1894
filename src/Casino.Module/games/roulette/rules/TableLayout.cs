using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Roulette;

/// <summary>
/// A table of a rules page, filled row by row: each row is a copy of the row template holding
/// copies of the cell template (rich-text labels), sized from the widths the HTML gave them.
/// </summary>
public sealed class TableLayout : Component
{
    private const float MaxSpan = 10000f;

    /// <summary>Parent of the rows (a scene value).</summary>
    public SceneObject? tableContainer;

    /// <summary>Template of one row; its copies hold only the cells added to them.</summary>
    public SceneObject? rowPrefab;

    /// <summary>Template of one cell.</summary>
    public Label? cellPrefab;

    /// <summary>The row being filled.</summary>
    public SceneObject? currentRow;

    /// <summary>The cell added last.</summary>
    public Label? currentCell;

    /// <summary>
    /// The width value of each cell of the current row, in cell order: a percentage of the row
    /// (above 0), or minus the number of columns the cell spans (0 or less).
    /// </summary>
    public List<float> cellWidthList = [];

    /// <summary>Starts a new row under <see cref="tableContainer"/>.</summary>
    public void NewRow()
    {
        cellWidthList.Clear();
        currentCell = null;
        currentRow = null;
        if (rowPrefab == null || tableContainer == null)
        {
            Log.Error("TableLayout on " + Owner.Name + ": no row template or row container; the row is left out");
            return;
        }

        currentRow = SceneObject.Instantiate(rowPrefab, tableContainer);

        // The template's own cells, if it has any, are not part of the table.
        for (var i = currentRow.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(currentRow.GetChild(i));
        }

        currentRow.SetActive(true);
    }

    /// <summary>Adds a cell with the width value <paramref name="width"/> to the current row.</summary>
    public void AddCell(float width)
    {
        currentCell = null;
        if (currentRow == null || cellPrefab == null)
        {
            Log.Error("TableLayout on " + Owner.Name + ": no row or no cell template; the cell is left out");
            return;
        }

        var cell = SceneObject.Instantiate(cellPrefab.Owner, currentRow);
        cell.SetActive(true);
        currentCell = cell.GetComponent<Label>();
        cellWidthList.Add(width);
    }

    /// <summary>The font size of the cell added last (0 without one).</summary>
    public float GetCurrentFontSize() => currentCell != null ? currentCell.FontSize : 0f;

    /// <summary>Sets the text and the alignment of the cell added last.</summary>
    public void AddText(string text, TextAnchor alignment)
    {
        if (currentCell != null)
        {
            currentCell.Text = text;
            currentCell.Alignment = alignment;
        }
    }

    /// <summary>
    /// Sizes the cells of the current row for a row <paramref name="tWidth"/> wide: percentages
    /// first, then what remains is shared among the other cells by the columns they span.
    /// </summary>
    public void UpdateAllCellWidth(float tWidth)
    {
        if (currentRow == null)
        {
            return;
        }

        var remaining = 100f;
        var spans = 0;
        foreach (var w in cellWidthList)
        {
            if (w > 0f)
            {
                remaining -= w;
            }
            else
            {
                spans += Span(w);
            }
        }

        // Percentages past 100 leave nothing to share, never a negative width.
        remaining = Math.Max(0f, remaining);
        var count = Math.Min(currentRow.ChildCount, cellWidthList.Count);
        for (var i = 0; i < count; i++)
        {
            var w = cellWidthList[i];
            var share = w > 0f ? 0 : Span(w);
            var width = w > 0f ? w * 0.01f * tWidth : share == 0 ? 0f : remaining / spans * 0.01f * share * tWidth;
            currentRow.GetChild(i).Transform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);
        }
    }

    // Capped so that an absurd width in the data cannot overflow the sum of spans.
    private static int Span(float w) => (int)Math.Clamp(Math.Round(-w, MidpointRounding.ToEven), 0f, MaxSpan);
}
