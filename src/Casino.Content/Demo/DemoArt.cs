/*
 * Draws three PNG images in code: a button, a row of card faces and a grid of reel symbols. The
 * two sheets walk Suits and Symbols by index, so an entry's position in its array fixes its cell,
 * and its name selects what is drawn there. SymbolSheet gets each cell's corner from SymbolCell
 * and hands the cell's centre and a radius to DrawSymbol. Frames cut from the symbol sheet have to
 * follow SymbolCell too, or they will not line up with the drawing.
 */
using SkiaSharp;

namespace Casino.Content;

/// <summary>The sample bundle's own art: a sliced button, card faces and reel symbols (chips, card back and felt are <see cref="TableArt"/>).</summary>
internal static class DemoArt
{
    public const int SymbolSize = 96;

    public static readonly string[] Suits = ["spades", "hearts", "diamonds", "clubs"];

    /// <summary>
    /// A new name needs its own case in DrawSymbol; gem is drawn by the default branch, as any
    /// unknown name would be. The grid has six cells, so a seventh entry would fall below the
    /// sheet.
    /// </summary>
    public static readonly string[] Symbols = ["cherry", "bell", "seven", "star", "gem"];

    /// <summary>A button drawn to be sliced: 16-pixel corners, a stretchable middle.</summary>
    public static byte[] Button()
    {
        return Painter.Png(96, 48, canvas =>
        {
            // The one-pixel inset leaves room for the outer half of the 2-pixel outline. Inset
            // plus the radius of 14 makes 15, so the rounding stays inside the 16-pixel corners.
            var rect = new SKRect(1, 1, 95, 47);
            using var fill = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0),
                    new SKPoint(0, 48),
                    [new SKColor(0xFF, 0xD8, 0x6B), new SKColor(0xC8, 0x8A, 0x12)],
                    [0f, 1f],
                    SKShaderTileMode.Clamp),
            };
            canvas.DrawRoundRect(rect, 14, 14, fill);
            using var edge = Painter.Stroke(new SKColor(0x7A, 0x4E, 0x00), 2);
            canvas.DrawRoundRect(rect, 14, 14, edge);
        });
    }

    /// <summary>Four card faces side by side, one per suit, in <see cref="Suits"/> order.</summary>
    public static byte[] CardSheet()
    {
        return Painter.Png(TableArt.CardWidth * Suits.Length, TableArt.CardHeight, canvas =>
        {
            for (var i = 0; i < Suits.Length; i++)
            {
                var left = i * TableArt.CardWidth;
                // Each card stays 2 pixels inside its cell, leaving 4 pixels between neighbours,
                // so a frame cut at the cell edge does not pick up the next card's outline.
                var card = new SKRect(left + 2, 2, left + TableArt.CardWidth - 2, TableArt.CardHeight - 2);
                using var face = Painter.Fill(SKColors.White);
                canvas.DrawRoundRect(card, 10, 10, face);
                using var edge = Painter.Stroke(new SKColor(0xB0, 0xB0, 0xB0), 2);
                canvas.DrawRoundRect(card, 10, 10, edge);
                var red = Suits[i] is "hearts" or "diamonds";
                using var ink = Painter.Fill(red ? new SKColor(0xD0, 0x1C, 0x1C) : new SKColor(0x15, 0x15, 0x15));
                TableArt.DrawSuit(canvas, Suits[i], left + (TableArt.CardWidth / 2f), TableArt.CardHeight / 2f, 34, ink);
                TableArt.DrawSuit(canvas, Suits[i], left + 18, 22, 10, ink);
                TableArt.DrawSuit(canvas, Suits[i], left + TableArt.CardWidth - 18, TableArt.CardHeight - 22, 10, ink);
            }
        });
    }

    /// <summary>Reel symbols in a 3-by-2 grid, in <see cref="Symbols"/> order (the last cell stays empty).</summary>
    public static byte[] SymbolSheet()
    {
        return Painter.Png(SymbolSize * 3, SymbolSize * 2, canvas =>
        {
            for (var i = 0; i < Symbols.Length; i++)
            {
                var (x, y) = SymbolCell(i);
                // With 96-pixel cells the radius is 38.4 around a centre 48 from each side,
                // leaving 9.6 pixels of margin for a shape that reaches the full radius.
                DrawSymbol(canvas, Symbols[i], x + (SymbolSize / 2f), y + (SymbolSize / 2f), SymbolSize * 0.4f);
            }
        });
    }

    /// <summary>
    /// Column is the remainder and row the quotient: index 4 gives 1 and 1, so the corner is (96,
    /// 96).
    /// </summary>
    public static (int X, int Y) SymbolCell(int index) => (index % 3 * SymbolSize, index / 3 * SymbolSize);

    private static void DrawSymbol(SKCanvas canvas, string symbol, float x, float y, float r)
    {
        switch (symbol)
        {
            case "cherry":
                {
                    // The cherry is worked out in canvas pixels, with each offset multiplied by r;
                    // the other symbols use unit coordinates and leave the placing to
                    // DrawUnitPath.
                    using var stem = Painter.Stroke(new SKColor(0x2E, 0x8B, 0x2E), r * 0.09f);
                    using (var path = new SKPath())
                    {
                        path.MoveTo(x - (0.4f * r), y + (0.3f * r));
                        path.QuadTo(x - (0.2f * r), y - (0.6f * r), x + (0.3f * r), y - (0.9f * r));
                        path.MoveTo(x + (0.45f * r), y + (0.35f * r));
                        path.QuadTo(x + (0.3f * r), y - (0.4f * r), x + (0.3f * r), y - (0.9f * r));
                        canvas.DrawPath(path, stem);
                    }

                    // Drawn after the stems so that the fruit covers their lower ends, which start
                    // inside the circles.
                    using var fruit = Painter.Fill(new SKColor(0xD4, 0x10, 0x2A));
                    canvas.DrawCircle(x - (0.4f * r), y + (0.5f * r), 0.4f * r, fruit);
                    canvas.DrawCircle(x + (0.45f * r), y + (0.55f * r), 0.4f * r, fruit);
                    break;
                }

            case "bell":
                {
                    using var gold = Painter.Fill(new SKColor(0xF2, 0xB8, 0x1D));
                    using var path = new SKPath();
                    path.MoveTo(-0.7f, 0.5f);
                    path.CubicTo(-0.7f, -0.2f, -0.5f, -0.85f, 0, -0.85f);
                    path.CubicTo(0.5f, -0.85f, 0.7f, -0.2f, 0.7f, 0.5f);
                    path.LineTo(0.88f, 0.66f);
                    path.LineTo(-0.88f, 0.66f);
                    path.Close();
                    // The circle's top at 0.64 lies just above the rim at 0.66, so the clapper
                    // joins the bell.
                    path.AddCircle(0, 0.8f, 0.16f);
                    Painter.DrawUnitPath(canvas, path, x, y, r, gold);
                    break;
                }

            case "seven":
                {
                    using var red = Painter.Fill(new SKColor(0xE0, 0x20, 0x20));
                    using var path = Painter.Polygon((-0.6f, -0.85f), (0.65f, -0.85f), (0.65f, -0.58f), (-0.02f, 0.9f), (-0.42f, 0.9f), (0.22f, -0.52f), (-0.6f, -0.52f));
                    Painter.DrawUnitPath(canvas, path, x, y, r, red);
                    break;
                }

            case "star":
                {
                    using var yellow = Painter.Fill(new SKColor(0xFF, 0xD7, 0x00));
                    using var path = Painter.Star(5, 0.45f);
                    Painter.DrawUnitPath(canvas, path, x, y, r, yellow);
                    break;
                }

            default:
                {
                    using var cyan = Painter.Fill(new SKColor(0x22, 0xC7, 0xE8));
                    using var path = Painter.Polygon((-0.55f, -0.7f), (0.55f, -0.7f), (0.95f, -0.2f), (0, 0.95f), (-0.95f, -0.2f));
                    Painter.DrawUnitPath(canvas, path, x, y, r, cyan);
                    using var shine = Painter.Stroke(SKColors.White.WithAlpha(160), 0.06f);
                    // These three points are also corners of the gem, so the stroke draws the line
                    // across its widest part and retraces the two lower sides.
                    using var facets = Painter.Polygon((-0.95f, -0.2f), (0.95f, -0.2f), (0, 0.95f));
                    Painter.DrawUnitPath(canvas, facets, x, y, r, shine);
                    break;
                }
        }
    }
}
