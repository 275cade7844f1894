/*
 * Turns a string and a TextSettings into positioned glyphs and lines inside a rectangle. Layout
 * parses the text once into Chars, then Place finds the line breaks, PlaceLine emits each line's
 * glyphs, and Finish stacks and aligns the lines. Best fit repeats the placement at several sizes
 * over the same Chars, so sizes and indents are scaled while placing and not stored. Results stay
 * in the lists and properties until the next Layout call overwrites them.
 */
using System.Numerics;

namespace Casino.Engine.Text;

/// <summary>
/// Lays rich text out in a rectangle: parsing, line breaking at spaces (a word longer than the
/// line breaks between characters), alignment, best fit and preferred size. Uses only the font's
/// metrics, so the result is the same headless and in the window. The lists are reused between
/// calls.
/// </summary>
[Serializable]
public sealed class TextLayout
{
    /// <summary>
    /// Slack in canvas units for float rounding: at a width of 100, a line measuring 100.005 still
    /// fits.
    /// </summary>
    private const float Epsilon = 0.01f;

    public List<StyledChar> Chars { get; } = [];

    public List<LaidGlyph> Glyphs { get; } = [];

    public List<TextLine> Lines { get; } = [];

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height { get; private set; }

    /// <summary>The font size used (the chosen size under best fit).</summary>
    public float FontSize { get; private set; }

    /// <summary>True when some word had to be broken between characters to fit the width.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>Lays the text out; with best fit, at the largest whole size in range that fits.</summary>
    public void Layout(string text, in TextSettings settings)
    {
        Chars.Clear();
        RichText.Parse(text ?? string.Empty, settings.FontSize, settings.RichText, Chars);
        var baseSize = settings.FontSize;
        if (!settings.BestFit)
        {
            Place(settings, baseSize, 1f);
            return;
        }

        // Swapped bounds collapse to the smaller one, and sizes start at 1: a MinSize of 40 with a
        // MaxSize of 10 tries only 10.
        var low = Math.Max(1, Math.Min(settings.MinSize, settings.MaxSize));
        var high = Math.Max(low, settings.MaxSize);
        var best = low;
        // Binary search, which relies on smaller sizes fitting whenever a larger one does. With 10
        // to 40 and 27 as the largest fit, it tries 25, 33, 29, 27 and 28. When nothing fits, the
        // lower bound is kept.
        while (low <= high)
        {
            var middle = (low + high) / 2;
            Place(settings, middle, baseSize > 0 ? middle / baseSize : 1f);
            if (Fits(settings))
            {
                best = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        // The last size tried may be one that failed (28 in that search), so the lists are rebuilt
        // at the chosen size.
        Place(settings, best, baseSize > 0 ? best / baseSize : 1f);
    }

    /// <summary>Width of the text on one line per paragraph (no wrapping), at the settings' size.</summary>
    public static float MeasureWidth(TextLayout scratch, string text, in TextSettings settings)
    {
        var unwrapped = settings with { Wrap = false, BestFit = false };
        scratch.Layout(text, unwrapped);
        return scratch.Width;
    }

    /// <summary>
    /// BrokeWord can only be set while wrapping, where the line breaking itself deals with the
    /// width, so the width test is left to unwrapped text.
    /// </summary>
    private bool Fits(in TextSettings settings) =>
        Height <= settings.Extents.Y + Epsilon && !BrokeWord && (settings.Wrap || Width <= settings.Extents.X + Epsilon);

    private void Place(in TextSettings settings, float size, float scale)
    {
        Glyphs.Clear();
        Lines.Clear();
        FontSize = size;
        BrokeWord = false;
        var width = settings.Extents.X;
        var chars = Chars;
        var count = chars.Count;
        var lineStart = 0;
        while (true)
        {
            var end = -1;
            // One past the count means no further line. A value equal to the count still starts
            // one, so a text ending in a newline gets an empty last line.
            var next = count + 1;
            var x = IndentOf(chars, lineStart, scale, width);
            var lastSpace = -1;
            var indent = x;
            var i = lineStart;
            for (; i < count; i++)
            {
                var c = chars[i];
                if (c.Codepoint == '\n')
                {
                    end = i;
                    next = i + 1;
                    break;
                }

                var charIndent = (c.Indent * scale) + (c.IndentFraction * width);
                if (charIndent != indent)
                {
                    indent = charIndent;
                    // An indent change within a line moves the pen forward to the new indent, but
                    // not back over characters already placed.
                    x = MathF.Max(x, charIndent);
                }

                var advance = Face(settings.Font, c).Advance(c.Codepoint) * c.Size * scale;
                // White space may run past the edge without wrapping. The i > lineStart test keeps
                // at least one character on a line; without it, a character wider than the
                // rectangle would be retried forever.
                if (settings.Wrap && !c.IsWhiteSpace && x + advance > width + Epsilon && i > lineStart)
                {
                    if (lastSpace >= lineStart)
                    {
                        end = lastSpace;
                        next = lastSpace + 1;
                        // Spaces after the break are dropped so that they do not push the next
                        // line in; spaces before it stay on the old line but do not count in its
                        // width.
                        while (next < count && chars[next].Codepoint == ' ')
                        {
                            next++;
                        }
                    }
                    else
                    {
                        end = i;
                        next = i;
                        BrokeWord = true;
                    }

                    break;
                }

                x += advance;
                if (c.IsWhiteSpace)
                {
                    lastSpace = i;
                }
            }

            if (end < 0)
            {
                end = count;
                next = count + 1;
            }

            PlaceLine(settings, lineStart, end, scale, width);
            if (next > count)
            {
                break;
            }

            lineStart = next;
        }

        Finish(settings, size);
    }

    /// <summary>
    /// Walks the characters with the same indent and advance arithmetic as Place; the two must stay
    /// in step, or glyphs will not land where the breaks were computed. X is relative to the line's
    /// start until Finish adds the alignment offset.
    /// </summary>
    private void PlaceLine(in TextSettings settings, int start, int end, float scale, float width)
    {
        var chars = Chars;
        var line = new TextLine { FirstGlyph = Glyphs.Count };
        var x = IndentOf(chars, start, scale, width);
        var indent = x;
        var visibleEnd = 0f;
        for (var i = start; i < end; i++)
        {
            var c = chars[i];
            var charIndent = (c.Indent * scale) + (c.IndentFraction * width);
            if (charIndent != indent)
            {
                indent = charIndent;
                x = MathF.Max(x, charIndent);
            }

            var face = Face(settings.Font, c);
            var size = c.Size * scale;
            line.Ascent = MathF.Max(line.Ascent, face.Ascent * size);
            line.Descent = MathF.Max(line.Descent, (face.Descent + face.LineGap) * size);
            Glyphs.Add(new LaidGlyph
            {
                Codepoint = c.Codepoint,
                Face = face,
                X = x,
                Size = size,
                Color = c.Color,
                HasColor = c.HasColor,
                SyntheticBold = c.Bold && settings.Font.Bold is null,
                Line = Lines.Count,
            });
            x += face.Advance(c.Codepoint) * size;
            if (!c.IsWhiteSpace)
            {
                visibleEnd = x;
            }
        }

        if (end == start)
        {
            // An empty line still takes the height of the size in force there.
            var size = (start < chars.Count ? chars[start].Size : settings.FontSize) * scale;
            line.Ascent = settings.Font.Ascent * size;
            line.Descent = (settings.Font.Descent + settings.Font.LineGap) * size;
        }

        line.GlyphCount = Glyphs.Count - line.FirstGlyph;
        line.Width = visibleEnd;
        // The first character's align tag decides for the whole line; an empty line at the end of
        // the text uses the settings.
        line.Align = start < chars.Count && chars[start].Align is { } align ? align : HorizontalOf(settings.Alignment);
        Lines.Add(line);
    }

    private void Finish(in TextSettings settings, float size)
    {
        var spacing = settings.LineSpacing <= 0f ? 1f : settings.LineSpacing;
        var top = 0f;
        var widest = 0f;
        var lines = Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // Y falls as lines go down. Two lines of ascent 8 and descent 2 at spacing 1.5 get
            // baselines -8 and -23.
            line.Baseline = top - line.Ascent;
            top -= (line.Ascent + line.Descent) * spacing;
            widest = MathF.Max(widest, line.Width);
            lines[i] = line;
        }

        Width = widest;
        // Measured to the last line's descent, so spacing adds nothing after it: 25 in that
        // example.
        Height = lines.Count == 0 ? 0f : -(lines[^1].Baseline - lines[^1].Descent);
        var extents = settings.Extents;
        // Relies on TextAnchor's order, three to a row: MiddleRight is 5, giving row 1 here and
        // column 2 in HorizontalOf.
        var vertical = (int)settings.Alignment / 3;
        var yOffset = vertical switch
        {
            0 => 0f,
            1 => -(extents.Y - Height) * 0.5f,
            _ => -(extents.Y - Height),
        };
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            line.X = line.Align switch
            {
                HorizontalAlignment.Center => (extents.X - line.Width) * 0.5f,
                HorizontalAlignment.Right => extents.X - line.Width,
                _ => 0f,
            };
            line.Baseline += yOffset;
            lines[i] = line;
            for (var g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
            {
                var glyph = Glyphs[g];
                glyph.X += line.X;
                glyph.Baseline = line.Baseline;
                Glyphs[g] = glyph;
            }
        }

        FontSize = size;
    }

    private static float IndentOf(List<StyledChar> chars, int index, float scale, float width) =>
        index < chars.Count ? (chars[index].Indent * scale) + (chars[index].IndentFraction * width) : 0f;

    private static Font Face(Font font, in StyledChar c) => c.Bold && font.Bold is { } bold ? bold : font;

    private static HorizontalAlignment HorizontalOf(TextAnchor anchor) => (HorizontalAlignment)((int)anchor % 3);

    /// <summary>The size the text would take, unwrapped (x) and wrapped at the given width (y).</summary>
    public Vector2 LastSize => new(Width, Height);
}
