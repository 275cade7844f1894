/*
 * Measures turning a generated rules page into labels and tables, in three steps of growing scope:
 * the HTML parse alone, the conversion, and the conversion with text layout. Setup builds one
 * canvas, one hidden page template and one HTML text, which the benchmarks share and leave
 * unchanged. Each conversion clones the template, fills it through HTMLParser, counts what came
 * out and destroys the clone, so that every run starts from an empty page.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Roulette;

namespace Casino.Benchmarks;

/// <summary>
/// A large roulette rules page (12 sections, each a heading, two paragraphs with placeholders and
/// entities, a list of six items and a pay table of 14 rows, about 40 KB of HTML) converted into
/// labels and tables on a fresh page, with and without laying out every label's text.
/// Target: well within one 16 ms frame.
/// </summary>
[MemoryDiagnoser]
public class HtmlRulesBenchmark
{
    private HeadlessHost _host = null!;
    private SceneObject _canvas = null!;
    /// <summary>
    /// The template that ConvertPage clones; it is never filled itself, or later runs would start
    /// with content.
    /// </summary>
    private SceneObject _page = null!;
    private string _html = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        Log.MinimumLevel = LogLevel.Warning;
        _host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
        _page = BuildPageTemplate(_canvas);
        _html = BuildHtml();
    }

    /// <summary>The HTML parser's share: the document tree alone.</summary>
    [Benchmark]
    public int Parse()
    {
        var document = new HtmlAgilityPack.HtmlDocument();
        document.LoadHtml(_html);
        return document.DocumentNode.ChildNodes.Count;
    }

    [Benchmark]
    public int Convert() => ConvertPage(layOut: false);

    [Benchmark]
    public int ConvertAndLayOut() => ConvertPage(layOut: true);

    /// <summary>
    /// The measured time also covers cloning and destroying the page, in both variants alike, so
    /// the difference between them is the cost of the layout.
    /// </summary>
    private int ConvertPage(bool layOut)
    {
        var page = SceneObject.Instantiate(_page, _canvas);
        page.SetActive(true);
        var parser = page.GetComponent<HTMLParser>()!;
        for (var i = 0; i <= 5; i++)
        {
            // Covers {maxBet_0} to {maxBet_5}, from €500.00 to €3,000.00; the invariant culture
            // keeps the text, and so the work, the same on every machine.
            parser.ReplacementText["{maxBet_" + i + "}"] = "€" + (500 * (i + 1)).ToString("n", CultureInfo.InvariantCulture);
        }

        // The HTML also uses index 9, which the loop above does not reach.
        parser.ReplacementText["{maxBet_9}"] = "€10,000.00";
        parser.SetUpHtmlDisplay(_html, 1200f);
        var glyphs = 0;
        if (layOut)
        {
            foreach (var label in page.GetComponentsInChildren<Label>())
            {
                // Reading Layout is what brings about the text layout; the sum is of lines, not of
                // single glyphs.
                glyphs += label.Layout.Lines.Count;
            }
        }

        var count = parser.container!.ChildCount + glyphs;
        // Destroyed at once rather than left for a later frame, because no frame is stepped
        // between invocations and pages would pile up on the canvas.
        SceneObject.DestroyImmediate(page);
        return count;
    }

    private static SceneObject BuildPageTemplate(SceneObject canvas)
    {
        var templates = new SceneObject("Templates", canvas);
        // An inactive parent keeps the prefabs and the template page out of the live scene; clones
        // go under the canvas instead.
        templates.SetActive(false);
        // The 1160 width equals the 1200 passed to SetUpHtmlDisplay less the totalPadding of 40.
        var text = Sized(new SceneObject("Text", templates), 1160f, 40f).AddComponent<Label>();
        text.FontSize = 24f;
        var row = Sized(new SceneObject("Row", templates), 1160f, 40f);
        var cell = Sized(new SceneObject("Cell", templates), 10f, 40f).AddComponent<Label>();
        cell.FontSize = 20f;
        var tableObject = new SceneObject("Table", templates);
        var table = tableObject.AddComponent<TableLayout>();
        table.tableContainer = tableObject;
        table.rowPrefab = row;
        table.cellPrefab = cell;

        var page = new SceneObject("RulesPage", templates);
        var content = new SceneObject("Content", page);
        var parser = page.AddComponent<HTMLParser>();
        parser.textPrefab = text;
        parser.tablePrefab = table;
        parser.container = content;
        parser.totalPadding = 40f;
        return page;
    }

    /// <summary>
    /// Sets both anchors to the same point, (0, 1), and returns the object so that AddComponent can
    /// be chained onto the call.
    /// </summary>
    private static SceneObject Sized(SceneObject obj, float width, float height)
    {
        obj.Transform.AnchorMin = obj.Transform.AnchorMax = new Vector2(0f, 1f);
        obj.Transform.SizeDelta = new Vector2(width, height);
        return obj;
    }

    private static string BuildHtml()
    {
        var html = new StringBuilder();
        for (var section = 0; section < 12; section++)
        {
            html.Append("<h2>Section ").Append(section + 1).Append(": Bets &amp; payouts</h2>\n");
            html.Append("<p>A <strong>straight</strong> bet covers one number and pays 35 to 1; the most on one number is <em>{maxBet_0}</em>.\n")
                .Append("Bets on red &amp; black, odd &amp; even or 1&ndash;18 &amp; 19&ndash;36 pay even money, up to <em>{maxBet_9}</em>.</p>\n");
            html.Append("<p>When the ball lands on zero, every outside bet loses. Limits: <em>{maxBet_1}</em>, <em>{maxBet_2}</em>, <em>{maxBet_3}</em>.</p>\n");
            html.Append("<ul>\n");
            for (var item = 0; item < 6; item++)
            {
                html.Append("  <li>Rule ").Append(item + 1).Append(": place chips on the layout before the timer ends; <strong>no more bets</strong> once the wheel spins.</li>\n");
            }

            // Each row fills four columns, 1 + 1 + 2 with the colspan, and the body rows below
            // must keep to the same split.
            html.Append("</ul>\n<table style=\"width:100%\">\n<tbody>\n<tr><th style=\"width:40%\">Bet</th><th style=\"text-align:center\">Pays</th><th colspan=\"2\" style=\"text-align:right\">Maximum</th></tr>\n");
            for (var row = 0; row < 13; row++)
            {
                // Over the 13 rows the payout falls from 35 to 23, and row % 6 keeps the
                // placeholder within the six that ConvertPage fills in: row 12 uses {maxBet_0}
                // again.
                html.Append("<tr><td style=\"width:40%\"><p>Bet type ").Append(row + 1).Append("</p></td><td style=\"text-align:center\">")
                    .Append(35 - row).Append(" to 1</td><td colspan=\"2\" style=\"text-align:right\"><em>{maxBet_")
                    .Append(row % 6).Append("}</em></td></tr>\n");
            }

            html.Append("</tbody>\n</table>\n");
        }

        return html.ToString();
    }
}
