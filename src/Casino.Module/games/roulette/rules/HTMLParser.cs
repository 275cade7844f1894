using System.Globalization;
using System.Net;
using System.Text;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;
using HtmlAgilityPack;

namespace Casino.Roulette;

/// <summary>
/// Turns a rules page's HTML into a column of rich-text labels and simple tables. It knows table,
/// p, h2, ul, li, strong, br and em; every other element passes its text through unformatted.
/// Only table, p, h2 and a top-level ul make visible output, so text outside them is not shown.
/// </summary>
/// <remarks>
/// The HTML's own text is shown as text: character entities are decoded and anything that would
/// read as a label tag is escaped, so the only markup on the labels is the converter's own (b,
/// size, indent). Placeholder values are escaped the same way.
/// </remarks>
public sealed class HTMLParser : Component
{
    public const float InchesToPointsConversionFactor = 72f;

    /// <summary>The HTML to convert.</summary>
    public string htmlContent = string.Empty;

    /// <summary>Template of one text label (a scene value, kept hidden).</summary>
    public Label? textPrefab;

    /// <summary>Template of one table (a scene value, kept hidden).</summary>
    public TableLayout? tablePrefab;

    /// <summary>Parent of the labels and tables, in document order.</summary>
    public SceneObject? container;

    /// <summary>Logo at the top of the page.</summary>
    public Image? gameLogo;

    /// <summary>The page's scroll view.</summary>
    public ScrollRect? scrollRect;

    /// <summary>The page's close button.</summary>
    public Button? closeBtn;

    /// <summary>Horizontal padding taken off the page width before tables are sized.</summary>
    public float totalPadding;

    /// <summary>Heading size relative to the label's font size.</summary>
    public float headingSizeMul = 1.2f;

    /// <summary>Placeholder (as written in an em element) to the text shown in its place.</summary>
    public Dictionary<string, string> ReplacementText = new(StringComparer.Ordinal);

    private Label? currentText;
    private TableLayout? currentTable;
    private bool isTable;
    private float containerWidth;
    private TextAnchor currentTextAlignment = TextAnchor.MiddleLeft;
    private int bulletListCount;

    /// <summary>Converts <paramref name="htmlData"/> for a page <paramref name="width"/> wide.</summary>
    public void SetUpHtmlDisplay(string htmlData, float width)
    {
        htmlContent = htmlData ?? string.Empty;
        containerWidth = width - totalPadding;
        LoadHTMLOnDoc();
    }

    /// <summary>Parses <see cref="htmlContent"/> and converts it; text directly under the root is dropped.</summary>
    public void LoadHTMLOnDoc()
    {
        isTable = false;
        var document = new HtmlDocument();
        document.LoadHtml(htmlContent ?? string.Empty);
        ParseAllChildNode(document.DocumentNode);
    }

    /// <summary>The converted text of the node's children, in document order.</summary>
    public string ParseAllChildNode(HtmlNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!node.HasChildNodes)
        {
            return string.Empty;
        }

        var result = new StringBuilder();
        foreach (var child in node.ChildNodes)
        {
            switch (child.NodeType)
            {
                case HtmlNodeType.Text:
                    var source = ((HtmlTextNode)child).Text ?? string.Empty;
                    if (isTable)
                    {
                        // Inside a cell neighbouring text nodes join without a space.
                        result.Append(Shown(source.Trim(' ', '\r', '\n')));
                    }
                    else if (!string.IsNullOrWhiteSpace(source))
                    {
                        result.Append(Shown(source.Trim('\r', '\n')));
                    }

                    break;
                case HtmlNodeType.Element:
                    result.Append(HandleTags(child));
                    break;
                default:
                    break;
            }
        }

        return result.ToString();
    }

    /// <summary>Converts one element; returns the text it adds to its parent's.</summary>
    public string HandleTags(HtmlNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        switch (node.Name)
        {
            case "table":
                ConvertTable(node);
                return string.Empty;
            case "p":
                return isTable ? CellParagraph(node) : Block(node, static (_, inner) => inner);
            case "h2":
                if (isTable)
                {
                    var cellSize = currentTable != null ? currentTable.GetCurrentFontSize() : 0f;
                    return Heading(cellSize, Trimmed(ParseAllChildNode(node)));
                }

                return Block(node, (label, inner) => Heading(label.FontSize * headingSizeMul, inner));
            case "ul":
                return List(node);
            case "li":
                var item = ParseAllChildNode(node);
                return string.IsNullOrWhiteSpace(item)
                    ? item
                    : "\u2022<indent=" + bulletListCount.ToString(CultureInfo.InvariantCulture) + "em>" + item + "</indent>\n";
            case "strong":
                return "<b>" + ParseAllChildNode(node) + "</b>";
            case "br":
                return "\n";
            case "em":
                return GetReplacedText(ParseAllChildNode(node));
            default:
                return ParseAllChildNode(node);
        }
    }

    /// <summary>Makes <c>currentText</c> ready for a new block, reusing the current label while it is still empty.</summary>
    public void GenerateNewText()
    {
        if (currentText != null && string.IsNullOrWhiteSpace(currentText.Text))
        {
            return;
        }

        if (textPrefab == null || container == null)
        {
            Log.Error("HTMLParser on " + Owner.Name + ": no text template or container; the text is left out");
            currentText = null;
            return;
        }

        var copy = SceneObject.Instantiate(textPrefab.Owner, container);
        copy.SetActive(true);
        currentText = copy.GetComponent<Label>();
    }

    /// <summary>Makes a new table under the container and fills it next.</summary>
    public void GenerateTable()
    {
        currentTable = null;
        if (tablePrefab == null || container == null)
        {
            Log.Error("HTMLParser on " + Owner.Name + ": no table template or container; the table is left out");
            return;
        }

        var copy = SceneObject.Instantiate(tablePrefab.Owner, container);
        copy.SetActive(true);
        currentTable = copy.GetComponent<TableLayout>();
    }

    /// <summary>The registered replacement of the placeholder (looked up without surrounding spaces), else the text unchanged.</summary>
    public string GetReplacedText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return ReplacementText.TryGetValue(text.Trim(' '), out var replacement) ? RichText.Escape(replacement) : text;
    }

    /// <summary>
    /// The width value of a table or cell from its style: inches and points measured against
    /// <paramref name="totalWidth"/>, a percentage as it stands; otherwise minus its column span.
    /// </summary>
    public float GetWidthAttributePercent(HtmlNode node, float totalWidth)
    {
        ArgumentNullException.ThrowIfNull(node);
        foreach (var part in node.GetAttributeValue("style", string.Empty).Split(';'))
        {
            var item = part.Trim();
            if (!item.StartsWith("width:", StringComparison.Ordinal))
            {
                continue;
            }

            var number = item.Replace("width:", string.Empty, StringComparison.Ordinal);
            float? result = null;
            if (item.Contains("in", StringComparison.Ordinal))
            {
                result = Read(number, "in") is { } v ? v * InchesToPointsConversionFactor / totalWidth : null;
            }
            else if (item.Contains("pt", StringComparison.Ordinal))
            {
                result = Read(number, "pt") is { } v ? v / totalWidth : null;
            }
            else if (item.Contains('%', StringComparison.Ordinal))
            {
                result = Read(number, "%");
            }

            // An unreadable width (or one that cannot be measured, such as a table 0 wide) is skipped.
            if (result is { } width && float.IsFinite(width))
            {
                return width;
            }
        }

        return -GetColSpan(node);
    }

    /// <summary>The <c>text-align</c> of the node's style, or "" when it has none.</summary>
    public string GetAttributeAlignment(HtmlNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        const string key = "text-align:";
        foreach (var part in node.GetAttributeValue("style", string.Empty).Split(';'))
        {
            var item = part.Trim();
            if (item.StartsWith(key, StringComparison.Ordinal))
            {
                return item[key.Length..].Trim(' ');
            }
        }

        return string.Empty;
    }

    /// <summary>"left", "center" or "right" (exactly); anything else is left. Always vertically centred.</summary>
    public TextAnchor GetAlignmentValue(string alignment) => alignment switch
    {
        "center" => TextAnchor.MiddleCenter,
        "right" => TextAnchor.MiddleRight,
        _ => TextAnchor.MiddleLeft,
    };

    /// <summary>The node's <c>colspan</c> as a whole number; 1 when missing or not a whole number.</summary>
    public int GetColSpan(HtmlNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var value = node.Attributes["colspan"]?.Value;
        return int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var span) ? span : 1;
    }

    // HTML text as the label should show it: entities decoded, nothing read as a tag. The standard
    // decoder is used because it leaves an entity it cannot read exactly as written and knows
    // characters beyond the first plane.
    private static string Shown(string source) =>
        source.Length == 0 ? source : RichText.Escape(source.Contains('&') ? WebUtility.HtmlDecode(source) : source);

    private static string Trimmed(string text) => text.TrimEnd('\r', '\n');

    private static string Heading(float size, string inner) =>
        "<b><size=" + size.ToString("G7", CultureInfo.InvariantCulture) + ">" + inner + "</size></b>";

    private static float? Read(string number, string unit) =>
        float.TryParse(number.Replace(unit, string.Empty, StringComparison.Ordinal), NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v
            : null;

    /// <summary>
    /// A block of its own label (a paragraph, heading or top-level list). The label is made ready
    /// before the children are converted and again after, so a table or block nested inside stays
    /// in document order and never overwrites this block's text.
    /// </summary>
    private string Block(HtmlNode node, Func<Label, string, string> format)
    {
        GenerateNewText();
        var inner = Trimmed(ParseAllChildNode(node));
        GenerateNewText();
        if (currentText != null)
        {
            currentText.Text = format(currentText, inner);
        }

        return string.Empty;
    }

    private string CellParagraph(HtmlNode node)
    {
        var alignment = GetAttributeAlignment(node);
        if (!string.IsNullOrWhiteSpace(alignment))
        {
            currentTextAlignment = GetAlignmentValue(alignment);
        }

        var inner = Trimmed(ParseAllChildNode(node));
        return string.IsNullOrWhiteSpace(inner) ? inner : inner + "\n";
    }

    private string List(HtmlNode node)
    {
        var depth = bulletListCount;
        bulletListCount++;
        try
        {
            return depth == 0 && !isTable ? Block(node, static (_, inner) => inner) : Trimmed(ParseAllChildNode(node));
        }
        finally
        {
            bulletListCount = depth;
        }
    }

    private void ConvertTable(HtmlNode node)
    {
        // A table written inside a cell gets its own table; the outer one carries on after it.
        var outerIsTable = isTable;
        var outerTable = currentTable;
        isTable = true;
        GenerateTable();
        var table = currentTable;
        var tableWidth = GetWidthAttributePercent(node, 1f);
        var rows = node.SelectNodes("tbody/tr");
        if (table != null && rows != null)
        {
            foreach (var row in rows)
            {
                table.NewRow();
                var cells = row.SelectNodes("th|td");
                if (cells != null)
                {
                    foreach (var cell in cells)
                    {
                        table.AddCell(GetWidthAttributePercent(cell, tableWidth));
                        currentTextAlignment = GetAlignmentValue(GetAttributeAlignment(cell));

                        // A paragraph in the cell may change the alignment while its text is converted.
                        var text = Trimmed(ParseAllChildNode(cell));
                        table.AddText(text, currentTextAlignment);
                    }
                }

                table.UpdateAllCellWidth(containerWidth);
            }
        }

        isTable = outerIsTable;
        currentTable = outerTable;
    }
}
