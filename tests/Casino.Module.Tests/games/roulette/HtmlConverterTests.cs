/*
 * Feeds HTML fragments to the parser and compares the labels and table cells that come out. Each
 * test makes its own HtmlConverterPage, so templates, placeholder values and built content are not
 * shared. Most go through Convert and compare its lines; alignment and literal text are read from
 * the labels themselves, because the lines do not show them. Row supplies the table markup around
 * single cells.
 */
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Module.Tests.games.roulette;

public sealed class HtmlConverterTests
{
    /// <summary>
    /// The bullet character put before each list item.
    /// </summary>
    private const string B = "\u2022";

    /// <summary>HTML and the page it becomes (labels, and tables as rows of "text@width").</summary>
    public static TheoryData<string, string, string[]> Pages => new()
    {
        { "an empty paragraph's label is used again", "<p>First</p>\n<p> </p>\n<p>Third</p>", ["First", "Third"] },
        { "a top-level list is one label", "<ul>\n  <li>One</li>\n  <li>Two</li>\n</ul>", [B + "<indent=1em>One</indent>\\n" + B + "<indent=1em>Two</indent>"] },
        { "a nested list indents further", "<ul><li>A<ul><li>B</li></ul></li></ul>", [B + "<indent=1em>A" + B + "<indent=2em>B</indent></indent>"] },
        { "an empty item adds nothing", "<ul><li> </li><li>X</li></ul>", [B + "<indent=1em>X</indent>"] },
        { "root text and text in other blocks are not shown", "Intro <div>aside</div><p>Body</p>", ["Body"] },
        { "inline elements", "<p>a<strong>b</strong><br>c <span>d</span> <b>e</b></p>", ["a<b>b</b>\\nc de"] },
        { "a line break in the source stays", "<p>\r\n  one\r\n  two\r\n</p>", ["  one\r\\n  two"] },
        { "unclosed tags are tolerated", "<p>Open <strong>bold", ["Open <b>bold</b>"] },
        { "a heading in a cell takes the cell's size", "<table><tbody><tr><td><h2>Pays</h2></td></tr></tbody></table>", ["[<b><size=20>Pays</size></b>@600]"] },
        { "50 %, none and colspan 2", Row("<td style=\"width:50%\">a</td><td>b</td><td colspan=\"2\">c</td>"), ["[a@300|b@100|c@200]"] },
        { "pixel widths count as spans", Row("<td style=\"width:120px\">a</td><th style=\"width: 3em;\" colspan=\"3\">b</th>"), ["[a@150|b@450]"] },
        { "unreadable widths and colspans fall back", Row("<td style=\"width:abc%; width:25%\">a</td><td style=\"width:x%\" colspan=\"two\">b</td><td>c</td>"), ["[a@150|b@225|c@225]"] },
        { "inches without a table width share by size", Row("<td style=\"width:1in\">a</td><td style=\"width: 2in\">b</td>"), ["[a@200|b@400]"] },
        { "percentages past 100 leave no width to share", Row("<td style=\"width:80%\">a</td><td style=\"width:40%\">b</td><td>c</td>"), ["[a@480|b@240|c@0]"] },
        { "text nodes in a cell join", Row("<td>  Hello <!-- note -->\n  World  </td>"), ["[HelloWorld@600]"] },
        { "paragraphs in a cell are lines", Row("<td><p>A</p><p></p><p>B</p>\n</td>"), ["[A\\nB@600]"] },
        { "two rows, th and td", "<table><tbody><tr><th>H1</th><th>H2</th></tr><tr><td>1</td><td>2</td></tr></tbody></table>", ["[H1@300|H2@300][1@300|2@300]"] },
        { "no tbody means no rows", "<table><tr><td>x</td></tr></table><p>after</p>", ["", "after"] },
        { "blocks keep document order", "<p>before</p><table><tbody><tr></tr></tbody></table><h2>after</h2>", ["before", "[]", "<b><size=36>after</size></b>"] },
    };

    /// <summary>
    /// Cell widths come out of 600. Percentages are taken first, and the remainder is split by
    /// colspan: after 50 % there are 300 left for three spans, giving b 100 and c 200. Pixel and em
    /// widths are not used as sizes, so spans 1 and 3 give 150 and 450. Inches share in proportion,
    /// 1 to 2 giving 200 and 400. With 80 % and 40 % the sum is already 720, so the third cell gets
    /// 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pages))]
    public void Html_becomes_labels_and_table_cells(string name, string html, string[] expected)
    {
        // The name only identifies the row in the test output; the discard marks it as
        // deliberately unused.
        _ = name;
        var page = new HtmlConverterPage();
        Assert.Equal(expected, page.Convert(html));
    }

    /// <summary>
    /// The multiplier is 1.2: 30 gives 36 and 24 gives 28.8, written with a decimal point. The line
    /// break at the end of the heading is trimmed.
    /// </summary>
    [Theory]
    [InlineData(30f, "36")]
    [InlineData(24f, "28.8")]
    public void A_heading_is_bold_at_the_label_size_times_the_multiplier(float textSize, string size)
    {
        var page = new HtmlConverterPage(textSize);
        Assert.Equal(["<b><size=" + size + ">Rules</size></b>"], page.Convert("<h2>Rules\r\n</h2>"));
    }

    [Fact]
    public void Cells_are_aligned_by_their_style_or_a_paragraph_inside_them()
    {
        var page = new HtmlConverterPage();
        // The second cell asks for right, but its first paragraph asks for center and wins; the
        // unstyled paragraph after it does not undo that. "Right" with a capital is not recognised
        // and ends up left, just like the cell without a style.
        page.Convert(Row("<td style=\"text-align: center\">a</td><td style=\"text-align:right\"><p style=\"text-align:center\">b</p><p>c</p></td><td style=\"text-align:Right\">d</td><td>e</td>"));
        var cells = page.Container.GetChild(0).GetChild(0).Children.Select(c => c.GetComponent<Label>()!.Alignment);
        Assert.Equal([TextAnchor.MiddleCenter, TextAnchor.MiddleCenter, TextAnchor.MiddleLeft, TextAnchor.MiddleLeft], cells);
    }

    /// <summary>
    /// The lookup ignores the spaces around the key, and a registered value replaces them too.
    /// Without a value the inner text stays with its spaces, hence the two blanks after "Max".
    /// </summary>
    [Theory]
    [InlineData(true, "Max 500.00 EUR")]
    [InlineData(false, "Max  {maxBet_0} ")]
    public void An_em_placeholder_shows_its_registered_value(bool registered, string expected)
    {
        var page = new HtmlConverterPage();
        if (registered)
        {
            page.Parser.ReplacementText["{maxBet_0}"] = "500.00 EUR";
        }

        Assert.Equal([expected], page.Convert("<p>Max <em> {maxBet_0} </em></p>"));
    }

    [Fact]
    public void Html_text_and_placeholder_values_show_literally()
    {
        var page = new HtmlConverterPage();
        // The value looks like a size tag on purpose: it must appear as text and not change the
        // font size.
        page.Parser.ReplacementText["{maxBet_9}"] = "<size=90>9</size>";
        page.Convert(
            "<p>Red &amp; Black &lt;b&gt;x&lt;/b&gt; 1&nbsp;&euro; &#8364;&#x20AC;</p>"
            + "<p>1 < 2 and <size=80>big</size></p>"
            + "<p>Limit <em>{maxBet_9}</em> &bogus; &#99999999; &#x1F600;</p>"
            + Row("<td>a &lt;b&gt; &amp; c</td>"));

        // Labels come back in page order, so indices 0 to 2 are the three paragraphs. The table is
        // the fourth child of the container and is reached separately below.
        var labels = page.Labels();
        Assert.Equal("Red & Black <b>x</b> 1\u00a0€ €€", HtmlConverterPage.Shown(labels[0]));
        // A lone "<" remains text, while the unknown size element is dropped as a tag and only its
        // content is kept.
        Assert.Equal("1 < 2 and big", HtmlConverterPage.Shown(labels[1]));
        // An unknown entity and a code beyond the Unicode limit of 1114111 stay as written, while
        // a valid code above 16 bits is decoded.
        Assert.Equal("Limit <size=90>9</size> &bogus; &#99999999; \U0001F600", HtmlConverterPage.Shown(labels[2]));
        var cell = page.Container.GetChild(3).GetChild(0).GetChild(0).GetComponent<Label>()!;
        Assert.Equal("a <b> & c", HtmlConverterPage.Shown(cell));
    }

    [Fact]
    public void Missing_templates_are_logged_and_the_rest_of_the_page_is_built()
    {
        var page = new HtmlConverterPage();
        page.Parser.tablePrefab = null;
        var lines = new List<LogEntry>();
        // SetSink returns the sink it replaces. It is put back in the finally block, so a failed
        // assertion does not leave later log entries going to this list.
        var previous = Log.SetSink(lines.Add);
        try
        {
            // Only the table is missing; the paragraphs on either side are built in their usual
            // order.
            Assert.Equal(["before", "after"], page.Convert("<p>before</p>" + Row("<td>x</td>") + "<p>after</p>"));
        }
        finally
        {
            Log.SetSink(previous);
        }

        Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Text.Contains("no table template", StringComparison.Ordinal));
    }

    /// <summary>
    /// Wraps cells in a one-row table. The tbody is required, since rows outside one are not built,
    /// and the line feeds add whitespace between the tags that the parser has to skip.
    /// </summary>
    private static string Row(string cells) => "<table>\n<tbody>\n<tr>" + cells + "</tr>\n</tbody>\n</table>";
}
