/*
 * Follows text from markup to the screen: RichText splits it into styled runs, TextLayout breaks
 * and places them as lines and glyphs, and Label turns the glyphs into quads. The layout tests use
 * the built-in font, whose fixed metrics let the expected numbers be worked out by hand. The last
 * tests cover font lookup and loading; those that replace the static log sink or font family put
 * the old value back in a finally block, so a failed assertion cannot leak it into other tests.
 */
using System.Numerics;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>
    /// Each expected run is written as Describe prints it: text, size, colour as RRGGBBAA, b or n
    /// for bold, indent, alignment, with "-" for a value the markup leaves unset. The base size is
    /// 20, so "+5" gives 25, "50%" gives 10 and an indent of 1em gives 20. Unknown tags and
    /// unreadable colours stay in the text as written.
    /// </summary>
    public static TheoryData<string, string[]> RunCases => new()
    {
        { "plain", ["plain|20|-|n|0|-"] },
        { "a<b>bold</b>c", ["a|20|-|n|0|-", "bold|20|-|b|0|-", "c|20|-|n|0|-"] },
        { "<size=30>big</size><size=+5>up</size><size=50%>half</size>", ["big|30|-|n|0|-", "up|25|-|n|0|-", "half|10|-|n|0|-"] },
        { "<color=#FF0000>red</color><color=white>w</color>", ["red|20|FF0000FF|n|0|-", "w|20|FFFFFFFF|n|0|-"] },
        { "\u2022<indent=1em>item</indent>", ["\u2022|20|-|n|0|-", "item|20|-|n|20|-"] },
        { "<align=right>r</align>l", ["r|20|-|n|0|Right", "l|20|-|n|0|-"] },
        { "<b><size=28.8>Head</size></b>", ["Head|28.8|-|b|0|-"] },
        { "1 < 2 <unknown> <color=nope>x", ["1 < 2 <unknown> <color=nope>x|20|-|n|0|-"] },
        { "<noparse><b></noparse>", ["<b>|20|-|n|0|-"] },
    };

    [Theory]
    [MemberData(nameof(RunCases))]
    public void Rich_text_parses_into_styled_runs(string text, string[] expected)
    {
        var runs = RichText.ParseRuns(text, 20f);

        Assert.Equal(expected, runs.Select(Describe));
    }

    /// <summary>
    /// The escaped text sits inside a real colour tag. If its own "&lt;/noparse&gt;" or
    /// "&lt;color=red&gt;" were read as markup, those characters would be missing from the joined
    /// runs. The runs are joined because escaping may split the text into several.
    /// </summary>
    [Theory]
    [InlineData("<b>Jackpot</b>")]
    [InlineData("a < b > c </noparse> <color=red>")]
    [InlineData("plain")]
    public void Escaped_text_shows_exactly_as_written(string outside)
    {
        var runs = RichText.ParseRuns("<color=red>" + RichText.Escape(outside) + "</color>", 20f);

        Assert.Equal(outside, string.Concat(runs.Select(r => r.Text)));
        Assert.All(runs, r => Assert.Equal(Color.Red, r.Color));
    }

    [Fact]
    public void Lines_break_at_spaces_and_long_words_between_characters()
    {
        // Built-in metrics: every character half an em, so 10 units at size 20; 100 units hold 10 characters.
        var layout = Lay("the quick brown fox\njumps overlongwordhere", new Vector2(100, 500), wrap: true);

        // The space at a break belongs to neither line: "the quick" is 9 characters, so 90 wide.
        // "overlongwordhere" has 16 characters and fits no line, so it starts a new one and is cut
        // after 10, which sets BrokeWord.
        Assert.Equal(["the quick", "brown fox", "jumps", "overlongwo", "rdhere"], Texts(layout));
        Assert.Equal([90f, 90f, 50f, 100f, 60f], layout.Lines.Select(l => l.Width));
        Assert.True(layout.BrokeWord);
        // Each line is ascent + descent = one em of 20 high.
        Assert.Equal(100f, layout.Height, 3);
        // Baselines count upwards from the top edge, so they are negative: the built-in ascent is
        // 0.8 em, 16 at size 20.
        Assert.Equal(-16f, layout.Lines[0].Baseline, 3);
    }

    [Fact]
    public void Alignment_places_lines_and_block_in_the_rectangle()
    {
        var layout = Lay("ab\n<align=left>abcd</align>", new Vector2(100, 100), wrap: false, TextAnchor.LowerRight);

        // The anchor's right alignment puts "ab", 20 wide, at 100 - 20 = 80; the align tag
        // overrides it for its own line only.
        Assert.Equal([80f, 0f], layout.Lines.Select(l => l.X));
        // Two lines of 20 sit at the bottom of 100: the first baseline 60 + 16 below the top.
        Assert.Equal(-76f, layout.Lines[0].Baseline, 3);
    }

    [Fact]
    public void Indent_holds_for_wrapped_lines_and_sizes_change_line_height()
    {
        var layout = Lay("\u2022<indent=1em>aaaa bbbb</indent>\n<size=40>X</size>", new Vector2(80, 500), wrap: true);

        Assert.Equal(["\u2022aaaa", "bbbb", "X"], Texts(layout));
        // The indent is a position from the left edge, not a gap after the bullet: the bullet ends
        // at 10, yet the next glyph starts at 20. From there "aaaa" ends at 60, and " bbbb" would
        // reach 110 of 80, so it wraps and starts at 20 again.
        Assert.Equal(20f, layout.Glyphs[1].X, 3);
        Assert.Equal(20f, layout.Glyphs[layout.Lines[1].FirstGlyph].X, 3);
        Assert.Equal(20f + 20f + 40f, layout.Height, 3);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        var layout = new TextLayout();
        var settings = new TextSettings(Font.BuiltIn, 30f, TextAnchor.UpperLeft, Wrap: true, RichText: true, new Vector2(200, 60), BestFit: true, MinSize: 8, MaxSize: 40);

        layout.Layout("one two three four", settings);

        // At 30 "one two three" is 195 wide and two lines of 30 fill the 60; at 31 the lines are 62 high.
        Assert.Equal(30f, layout.FontSize);
        Assert.Equal(2, layout.Lines.Count);
        // Even one line at the minimum size is higher than 5, so the search ends at MinSize rather
        // than below it. The same layout object is used again, so the second call must replace the
        // first result.
        layout.Layout("one two three four", settings with { Extents = new Vector2(200, 5) });
        Assert.Equal(8f, layout.FontSize);
    }

    [Fact]
    public void Label_draws_glyph_quads_with_rich_colours_and_outline()
    {
        var ui = new UiScene();
        var label = ui.Box("Title", 0, 0, 400, 100).AddComponent<Label>();
        label.Font = Font.BuiltIn;
        label.FontSize = 20;
        label.Color = Color.White;
        label.Text = "A <color=#00FF00>B</color>";
        label.OutlineWidth = 0.2f;
        ui.Frame();

        var quads = ui.Ui.DrawList.Quads.ToArray();
        // The space takes up width but draws no quad, so B is the second quad and starts at 20,
        // after two advances of 10.
        Assert.Equal(['A', 'B'], quads.Select(q => (char)q.Codepoint));
        Assert.Equal(Color.White, quads[0].Color);
        Assert.Equal(new Color(0f, 1f, 0f), quads[1].Color);
        Assert.Equal(0.2f, quads[1].OutlineWidth);
        Assert.Equal(20f, quads[1].P0.X, 3);
    }

    [Fact]
    public void System_font_metrics_are_read_from_the_file()
    {
        var font = FontLibrary.FindSystemFont(FontLibrary.DefaultFamily);
        if (font is null)
        {
            return; // The font package is missing here; CI installs it.
        }

        Assert.Equal("DejaVu Sans", font.FamilyName);
        Assert.NotNull(font.Bold);
        Assert.InRange(font.Ascent, 0.9f, 0.95f);
        Assert.True(font.Advance('W') > font.Advance('i'));
        // Every character here fits in one UTF-16 unit, so stepping through chars visits whole
        // characters.
        foreach (var c in "Aλж♠♥♦♣•€")
        {
            Assert.True(font.HasGlyph(c), "missing " + c);
        }

        Assert.True(font.Bold!.Advance('m') > font.Advance('m'));
    }

    [Fact]
    public void A_font_setting_that_names_nothing_falls_back_with_a_warning()
    {
        var lines = new List<string>();
        var previous = Log.SetSink(e => lines.Add(e.Text));
        var family = FontLibrary.Family;
        try
        {
            FontLibrary.Family = "/no/such/folder/Missing.ttf";
            var font = FontLibrary.Default;
            Assert.NotNull(font);
            // Which font comes back depends on the machine: the default family where it is
            // installed, otherwise the built-in one.
            Assert.True(font.IsBuiltIn || font.FamilyName == FontLibrary.DefaultFamily);
        }
        finally
        {
            FontLibrary.Family = family;
            Log.SetSink(previous);
        }

        Assert.Contains(lines, l => l.Contains("Missing.ttf", StringComparison.Ordinal));
    }

    [Fact]
    public void Damaged_font_bytes_are_refused_with_a_log_line()
    {
        var lines = new List<string>();
        var previous = Log.SetSink(e => lines.Add(e.Text));
        try
        {
            // Refusal means a null result, not an exception, and the log line carries the name
            // passed in.
            Assert.Null(Font.TryFromBytes("broken", [0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0, 1, 2, 3]));
        }
        finally
        {
            Log.SetSink(previous);
        }

        Assert.Contains(lines, l => l.Contains("broken", StringComparison.Ordinal));
    }

    /// <summary>
    /// The results are dropped on purpose: a null and a usable font are both accepted, and only an
    /// exception fails the test. Without the font file there is nothing to damage and the test
    /// returns early.
    /// </summary>
    [Fact]
    public void Truncated_or_scrambled_font_files_never_throw()
    {
        var path = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        if (!File.Exists(path))
        {
            return;
        }

        var bytes = File.ReadAllBytes(path);
        var previous = Log.SetSink(_ => { });
        try
        {
            foreach (var length in new[] { 12, 100, 1000, 20000, bytes.Length / 2 })
            {
                _ = Font.TryFromBytes("cut", bytes[..length]);
            }

            var scrambled = (byte[])bytes.Clone();
            // The fixed seed damages the same bytes on every run, so a failure can be repeated.
            // Offsets start at 12, which leaves the file's 12-byte header whole and lets the
            // reader get as far as the damaged tables.
            var random = new Random(7);
            for (var i = 0; i < 400; i++)
            {
                scrambled[random.Next(12, 2000)] = (byte)random.Next(256);
            }

            _ = Font.TryFromBytes("scrambled", scrambled);
        }
        finally
        {
            Log.SetSink(previous);
        }
    }

    private static TextLayout Lay(string text, Vector2 extents, bool wrap, TextAnchor anchor = TextAnchor.UpperLeft)
    {
        var layout = new TextLayout();
        layout.Layout(text, new TextSettings(Font.BuiltIn, 20f, anchor, wrap, RichText: true, extents));
        return layout;
    }

    /// <summary>
    /// Glyphs are kept in one list for the whole layout; each line is the slice given by its first
    /// glyph and count.
    /// </summary>
    private static string[] Texts(TextLayout layout) =>
        [.. layout.Lines.Select(l => string.Concat(layout.Glyphs.Skip(l.FirstGlyph).Take(l.GlyphCount).Select(g => char.ConvertFromUtf32(g.Codepoint))))];

    private static string Describe(TextRun run)
    {
        // The invariant culture keeps 28.8 written with a point whatever the machine's locale.
        var color = run.Color is { } c ? ToHex(c) : "-";
        return run.Text + "|" + run.Size.ToString(System.Globalization.CultureInfo.InvariantCulture) + "|" + color + "|" + (run.Bold ? "b" : "n") + "|" + run.Indent + "|" + (run.Align?.ToString() ?? "-");
    }

    private static string ToHex(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return r.ToString("X2") + g.ToString("X2") + b.ToString("X2") + a.ToString("X2");
    }
}
