/*
 * Draws short rank texts such as "10" or "Q" as plain lines, with no font involved. Draw looks up
 * each character in a fixed table of polylines, sets the glyphs side by side in slots of equal
 * width and strokes them with one round-ended pen. The table is only read, so calls share no
 * changing state.
 */
using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// Card ranks drawn as strokes, for machines without a usable font: each glyph is polylines in a
/// unit box (x 0 to 0.6, y 0 to 1, y down).
/// </summary>
internal static class StrokeGlyphs
{
    private const float GlyphWidth = 0.6f;
    private const float Gap = 0.14f;

    private static readonly Dictionary<char, (float X, float Y)[][]> Glyphs = new()
    {
        ['A'] = [[(0f, 1f), (0.3f, 0f), (0.6f, 1f)], [(0.1f, 0.66f), (0.5f, 0.66f)]],
        ['J'] = [[(0.6f, 0f), (0.6f, 0.78f), (0.45f, 1f), (0.15f, 1f), (0f, 0.8f)]],
        ['Q'] = [[(0.3f, 0f), (0.6f, 0.2f), (0.6f, 0.8f), (0.3f, 1f), (0f, 0.8f), (0f, 0.2f), (0.3f, 0f)], [(0.35f, 0.7f), (0.65f, 1.05f)]],
        ['K'] = [[(0f, 0f), (0f, 1f)], [(0.6f, 0f), (0f, 0.55f)], [(0.18f, 0.4f), (0.6f, 1f)]],
        ['0'] = [[(0f, 0f), (0.6f, 0f), (0.6f, 1f), (0f, 1f), (0f, 0f)]],
        ['1'] = [[(0.12f, 0.2f), (0.35f, 0f), (0.35f, 1f)], [(0.1f, 1f), (0.6f, 1f)]],
        ['2'] = [[(0f, 0f), (0.6f, 0f), (0.6f, 0.5f), (0f, 0.5f), (0f, 1f), (0.6f, 1f)]],
        ['3'] = [[(0f, 0f), (0.6f, 0f), (0.6f, 1f), (0f, 1f)], [(0.1f, 0.5f), (0.6f, 0.5f)]],
        ['4'] = [[(0f, 0f), (0f, 0.5f), (0.6f, 0.5f)], [(0.6f, 0f), (0.6f, 1f)]],
        ['5'] = [[(0.6f, 0f), (0f, 0f), (0f, 0.5f), (0.6f, 0.5f), (0.6f, 1f), (0f, 1f)]],
        ['6'] = [[(0.6f, 0f), (0f, 0f), (0f, 1f), (0.6f, 1f), (0.6f, 0.5f), (0f, 0.5f)]],
        ['7'] = [[(0f, 0f), (0.6f, 0f), (0.25f, 1f)]],
        ['8'] = [[(0f, 0f), (0.6f, 0f), (0.6f, 1f), (0f, 1f), (0f, 0f)], [(0f, 0.5f), (0.6f, 0.5f)]],
        ['9'] = [[(0.6f, 0.5f), (0f, 0.5f), (0f, 0f), (0.6f, 0f), (0.6f, 1f), (0f, 1f)]],
    };

    /// <summary>Draws the text centred on x with its top at y and the given height.</summary>
    public static void Draw(SKCanvas canvas, string text, float x, float top, float height, SKColor colour)
    {
        // Gaps lie only between glyphs, so "10" is 2 * 0.6 + 0.14 = 1.34 units wide. For empty
        // text the loop draws nothing.
        var width = (text.Length * GlyphWidth) + ((text.Length - 1) * Gap);
        // The pen is centred on the polyline, so ink reaches about 0.065 of the height above top
        // and below the baseline.
        using var pen = Painter.Stroke(colour, height * 0.13f);
        pen.StrokeCap = SKStrokeCap.Round;
        pen.StrokeJoin = SKStrokeJoin.Round;
        // Longer texts are narrowed, not shortened: scale acts on x alone, while y keeps the full
        // height. At height 100, "10" spans 1.34 * 80 = 107.2 pixels instead of 134.
        var scale = text.Length > 1 ? height * 0.8f : height;
        var left = x - (width * scale / 2f);
        for (var i = 0; i < text.Length; i++)
        {
            if (!Glyphs.TryGetValue(text[i], out var strokes))
            {
                // A character missing from the table leaves its slot blank, because origin depends
                // on i and not on the glyphs drawn.
                continue;
            }

            var origin = left + (i * (GlyphWidth + Gap) * scale);
            foreach (var stroke in strokes)
            {
                using var path = new SKPath();
                path.MoveTo(origin + (stroke[0].X * scale), top + (stroke[0].Y * height));
                foreach (var (px, py) in stroke.Skip(1))
                {
                    path.LineTo(origin + (px * scale), top + (py * height));
                }

                canvas.DrawPath(path, pen);
            }
        }
    }
}
