/*
 * Sets up a small scene in which an HTMLParser can turn a rules text into labels and tables, and
 * reads the outcome back as plain strings. The constructor builds the templates and gives them to
 * the parser; Convert then runs the parser and returns Describe's lines, one per child of
 * Container. Tests that need more than text and widths go through Parser, Container or Labels
 * directly.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Roulette;

namespace Casino.Module.Tests.games.roulette;

/// <summary>
/// A rules page on a fresh headless runtime: a parser with a container and hidden text, table,
/// row and cell templates (text size 30, cells size 20), 640 wide with 40 of padding, so a table
/// row is 600 wide.
/// </summary>
internal sealed class HtmlConverterPage
{
    /// <summary>
    /// Less the padding of 40 this leaves 600 for a table row, so a 50 % cell comes out at 300.
    /// </summary>
    public const float PageWidth = 640f;

    public HtmlConverterPage(float textSize = 30f)
    {
        Host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var templates = new SceneObject("Templates", canvas);
        // Keeps the templates themselves out of the displayed page.
        templates.SetActive(false);

        var text = Fixed(new SceneObject("Text", templates), 600f, 40f).AddComponent<Label>();
        text.FontSize = textSize;
        var row = Fixed(new SceneObject("Row", templates), 600f, 40f);
        var cell = Fixed(new SceneObject("Cell", templates), 10f, 40f).AddComponent<Label>();
        cell.FontSize = 20f;
        var tableObject = new SceneObject("Table", templates);
        var table = tableObject.AddComponent<TableLayout>();
        // The table object is its own row container, so rows are its direct children and a test
        // can reach a cell by GetChild calls alone.
        table.tableContainer = tableObject;
        table.rowPrefab = row;
        table.cellPrefab = cell;

        var page = new SceneObject("Page", canvas);
        Container = new SceneObject("Content", page);
        Parser = page.AddComponent<HTMLParser>();
        Parser.textPrefab = text;
        Parser.tablePrefab = table;
        Parser.container = Container;
        Parser.totalPadding = 40f;
    }

    public HeadlessHost Host { get; }

    public HTMLParser Parser { get; }

    public SceneObject Container { get; }

    public string[] Convert(string html)
    {
        Parser.SetUpHtmlDisplay(html, PageWidth);
        return Describe();
    }

    /// <summary>
    /// The page as lines: a label's text, or a table as "[cell@width|cell@width][…]" per row, with
    /// line feeds written as "\n".
    /// </summary>
    public string[] Describe()
    {
        var lines = new List<string>();
        foreach (var child in Container.Children)
        {
            // A child without a TableLayout is taken to be a label; one with neither component
            // would fail with a null reference. A table without rows gives an empty line, and a
            // row without cells gives "[]".
            if (child.GetComponent<TableLayout>() is { } table)
            {
                var builder = new StringBuilder();
                foreach (var row in table.tableContainer!.Children)
                {
                    builder.Append('[');
                    // Widths are written with at most two decimals and always a point, so the
                    // expected strings do not depend on the machine's culture.
                    builder.AppendJoin('|', row.Children.Select(c =>
                        Escaped(c.GetComponent<Label>()!.Text) + "@" + c.Transform.SizeDelta.X.ToString("0.##", CultureInfo.InvariantCulture)));
                    builder.Append(']');
                }

                lines.Add(builder.ToString());
            }
            else
            {
                lines.Add(Escaped(child.GetComponent<Label>()!.Text));
            }
        }

        return [.. lines];
    }

    /// <summary>What a label shows once its rich-text tags are applied.</summary>
    public static string Shown(Label label)
    {
        var chars = new List<StyledChar>();
        RichText.Parse(label.Text, label.FontSize, true, chars);
        // Works on code points, so a character beyond 16 bits, such as U+1F600, comes back as a
        // proper surrogate pair.
        return string.Concat(chars.Select(c => char.ConvertFromUtf32(c.Codepoint)));
    }

    /// <summary>
    /// Tables are filtered out, so an index here counts labels only and can differ from the child's
    /// index in Container.
    /// </summary>
    public Label[] Labels() => Container.Children.Select(c => c.GetComponent<Label>()).OfType<Label>().ToArray();

    /// <summary>
    /// Only line feeds are escaped. A carriage return stays as it is, which is why an expected text
    /// can contain "\r" followed by a written-out "\n".
    /// </summary>
    private static string Escaped(string text) => text.Replace("\n", "\\n", StringComparison.Ordinal);

    private static SceneObject Fixed(SceneObject obj, float width, float height)
    {
        // With both anchors on the same point the object does not stretch with its parent, so
        // SizeDelta is its actual width and height.
        obj.Transform.AnchorMin = obj.Transform.AnchorMax = new Vector2(0f, 1f);
        obj.Transform.SizeDelta = new Vector2(width, height);
        return obj;
    }
}
