using SkiaSharp;

namespace Casino.Content;

/// <summary>The sample bundle's art: chips, a card back, a sliced button, card faces and reel symbols.</summary>
internal static class DemoArt
{
    public const int CardWidth = 120;
    public const int CardHeight = 168;
    public const int SymbolSize = 96;

    public static readonly string[] Suits = ["spades", "hearts", "diamonds", "clubs"];

    public static readonly string[] Symbols = ["cherry", "bell", "seven", "star", "gem"];

    public static byte[] Chip(SKColor body)
    {
        return Painter.Png(128, 128, canvas =>
        {
            using var shadow = Painter.Fill(new SKColor(0, 0, 0, 70));
            canvas.DrawCircle(66, 68, 60, shadow);
            using var fill = Painter.Fill(body);
            canvas.DrawCircle(64, 64, 60, fill);
            using var white = Painter.Fill(SKColors.White);
            for (var i = 0; i < 8; i++)
            {
                canvas.Save();
                canvas.RotateDegrees(i * 45f, 64, 64);
                canvas.DrawRoundRect(new SKRect(56, 5, 72, 22), 3, 3, white);
                canvas.Restore();
            }

            using var ring = Painter.Stroke(SKColors.White.WithAlpha(220), 4);
            canvas.DrawCircle(64, 64, 38, ring);
            using var centre = Painter.Fill(Darker(body, 0.8f));
            canvas.DrawCircle(64, 64, 34, centre);
        });
    }

    public static byte[] CardBack()
    {
        return Painter.Png(CardWidth, CardHeight, canvas =>
        {
            var card = new SKRect(2, 2, CardWidth - 2, CardHeight - 2);
            using var fill = Painter.Fill(new SKColor(0x1B, 0x2A, 0x6B));
            canvas.DrawRoundRect(card, 10, 10, fill);
            using var lattice = Painter.Stroke(new SKColor(0x4A, 0x63, 0xC8), 2);
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(new SKRect(10, 10, CardWidth - 10, CardHeight - 10), 6), antialias: true);
            for (var d = -CardHeight; d < CardWidth + CardHeight; d += 14)
            {
                canvas.DrawLine(d, 0, d + CardHeight, CardHeight, lattice);
                canvas.DrawLine(d, CardHeight, d + CardHeight, 0, lattice);
            }

            canvas.Restore();
            using var border = Painter.Stroke(SKColors.White, 4);
            canvas.DrawRoundRect(card, 10, 10, border);
        });
    }

    /// <summary>A button drawn to be sliced: 16-pixel corners, a stretchable middle.</summary>
    public static byte[] Button()
    {
        return Painter.Png(96, 48, canvas =>
        {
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

    public static byte[] Felt()
    {
        return Painter.Png(256, 256, canvas =>
        {
            using var paint = new SKPaint
            {
                Shader = SKShader.CreateRadialGradient(
                    new SKPoint(128, 128),
                    180,
                    [new SKColor(0x1E, 0x8C, 0x4A), new SKColor(0x0B, 0x4A, 0x26)],
                    [0f, 1f],
                    SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(0, 0, 256, 256, paint);
        });
    }

    /// <summary>Four card faces side by side, one per suit, in <see cref="Suits"/> order.</summary>
    public static byte[] CardSheet()
    {
        return Painter.Png(CardWidth * Suits.Length, CardHeight, canvas =>
        {
            for (var i = 0; i < Suits.Length; i++)
            {
                var left = i * CardWidth;
                var card = new SKRect(left + 2, 2, left + CardWidth - 2, CardHeight - 2);
                using var face = Painter.Fill(SKColors.White);
                canvas.DrawRoundRect(card, 10, 10, face);
                using var edge = Painter.Stroke(new SKColor(0xB0, 0xB0, 0xB0), 2);
                canvas.DrawRoundRect(card, 10, 10, edge);
                var red = Suits[i] is "hearts" or "diamonds";
                using var ink = Painter.Fill(red ? new SKColor(0xD0, 0x1C, 0x1C) : new SKColor(0x15, 0x15, 0x15));
                DrawSuit(canvas, Suits[i], left + (CardWidth / 2f), CardHeight / 2f, 34, ink);
                DrawSuit(canvas, Suits[i], left + 18, 22, 10, ink);
                DrawSuit(canvas, Suits[i], left + CardWidth - 18, CardHeight - 22, 10, ink);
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
                DrawSymbol(canvas, Symbols[i], x + (SymbolSize / 2f), y + (SymbolSize / 2f), SymbolSize * 0.4f);
            }
        });
    }

    public static (int X, int Y) SymbolCell(int index) => (index % 3 * SymbolSize, index / 3 * SymbolSize);

    internal static void DrawSuit(SKCanvas canvas, string suit, float x, float y, float r, SKPaint ink)
    {
        switch (suit)
        {
            case "diamonds":
                using (var path = Painter.Polygon((0, -1), (0.72f, 0), (0, 1), (-0.72f, 0)))
                {
                    Painter.DrawUnitPath(canvas, path, x, y, r, ink);
                }

                break;
            case "hearts":
                using (var path = new SKPath())
                {
                    path.MoveTo(0, 0.9f);
                    path.CubicTo(-1.25f, 0f, -0.75f, -1.05f, 0, -0.4f);
                    path.CubicTo(0.75f, -1.05f, 1.25f, 0f, 0, 0.9f);
                    path.Close();
                    Painter.DrawUnitPath(canvas, path, x, y, r, ink);
                }

                break;
            case "spades":
                using (var path = new SKPath())
                {
                    path.MoveTo(0, -0.95f);
                    path.CubicTo(-1.25f, -0.05f, -0.75f, 0.9f, 0, 0.35f);
                    path.CubicTo(0.75f, 0.9f, 1.25f, -0.05f, 0, -0.95f);
                    path.Close();
                    Painter.DrawUnitPath(canvas, path, x, y, r, ink);
                }

                DrawStem(canvas, x, y, r, ink);
                break;
            default:
                using (var path = new SKPath())
                {
                    path.AddCircle(0, -0.45f, 0.38f);
                    path.AddCircle(-0.45f, 0.12f, 0.38f);
                    path.AddCircle(0.45f, 0.12f, 0.38f);
                    Painter.DrawUnitPath(canvas, path, x, y, r, ink);
                }

                DrawStem(canvas, x, y, r, ink);
                break;
        }
    }

    private static void DrawStem(SKCanvas canvas, float x, float y, float r, SKPaint ink)
    {
        using var stem = Painter.Polygon((0, 0.1f), (0.32f, 0.95f), (-0.32f, 0.95f));
        Painter.DrawUnitPath(canvas, stem, x, y, r, ink);
    }

    private static void DrawSymbol(SKCanvas canvas, string symbol, float x, float y, float r)
    {
        switch (symbol)
        {
            case "cherry":
                {
                    using var stem = Painter.Stroke(new SKColor(0x2E, 0x8B, 0x2E), r * 0.09f);
                    using (var path = new SKPath())
                    {
                        path.MoveTo(x - (0.4f * r), y + (0.3f * r));
                        path.QuadTo(x - (0.2f * r), y - (0.6f * r), x + (0.3f * r), y - (0.9f * r));
                        path.MoveTo(x + (0.45f * r), y + (0.35f * r));
                        path.QuadTo(x + (0.3f * r), y - (0.4f * r), x + (0.3f * r), y - (0.9f * r));
                        canvas.DrawPath(path, stem);
                    }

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
                    using var facets = Painter.Polygon((-0.95f, -0.2f), (0.95f, -0.2f), (0, 0.95f));
                    Painter.DrawUnitPath(canvas, facets, x, y, r, shine);
                    break;
                }
        }
    }

    internal static SKColor Darker(SKColor color, float factor) =>
        new((byte)(color.Red * factor), (byte)(color.Green * factor), (byte)(color.Blue * factor), color.Alpha);
}
