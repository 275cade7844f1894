using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// The premium blackjack table's art: the 52 card faces as one sheet in card-index order (rank =
/// index mod 13 from ace to king along a row, one row per suit block: clubs, diamonds, hearts,
/// spades), the card back, the check-for-blackjack overlay and the rack chips.
/// </summary>
internal static class BlackjackArt
{
    public const int CardWidth = TableArt.CardWidth;
    public const int CardHeight = TableArt.CardHeight;
    public const int OverlayWidth = 420;
    public const int OverlayHeight = 140;

    /// <summary>Suit of each block of 13 card indexes.</summary>
    public static readonly string[] SuitBlocks = ["clubs", "diamonds", "hearts", "spades"];

    public static readonly string[] Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    private static readonly SKColor RedInk = new(0xD0, 0x1C, 0x1C);
    private static readonly SKColor BlackInk = new(0x15, 0x15, 0x15);

    // Pip centres of the number cards in a 120 x 168 card: three columns, rows from top to bottom.
    private const float Left = 45, Middle = 60, Right = 75;
    private const float Top = 42, Bottom = 126, Centre = 84;

    public static bool IsRed(int cardIndex) => cardIndex / 13 is 1 or 2;

    /// <summary>Where a card's face sits in the sheet.</summary>
    public static (int X, int Y) CardCell(int cardIndex) => (cardIndex % 13 * CardWidth, cardIndex / 13 * CardHeight);

    public static byte[] CardSheet()
    {
        using var typeface = CardTypeface.Load();
        return Painter.Png(CardWidth * 13, CardHeight * 4, canvas =>
        {
            for (var index = 0; index < 52; index++)
            {
                var (x, y) = CardCell(index);
                canvas.Save();
                canvas.Translate(x, y);
                DrawFace(canvas, index, typeface);
                canvas.Restore();
            }
        });
    }

    public static byte[] CardBack() => TableArt.CardBack();

    public static byte[] Chip(SKColor colour) => TableArt.Chip(colour);

    /// <summary>The dealer peeking under the hole card: a dark panel with a lifted card and a lens.</summary>
    public static byte[] CheckingOverlay()
    {
        return Painter.Png(OverlayWidth, OverlayHeight, canvas =>
        {
            var panel = new SKRect(3, 3, OverlayWidth - 3, OverlayHeight - 3);
            using var fill = Painter.Fill(new SKColor(0x08, 0x1A, 0x10, 0xE0));
            canvas.DrawRoundRect(panel, 22, 22, fill);
            using var rim = Painter.Stroke(new SKColor(0xE8, 0xC3, 0x5A), 4);
            canvas.DrawRoundRect(panel, 22, 22, rim);

            // A face-down card with its corner lifted, and a lens over the corner.
            var card = new SKRect(34, 26, 96, 114);
            using var back = Painter.Fill(new SKColor(0x1B, 0x2A, 0x6B));
            canvas.DrawRoundRect(card, 6, 6, back);
            using var white = Painter.Stroke(SKColors.White, 3);
            canvas.DrawRoundRect(card, 6, 6, white);
            using var corner = Painter.Polygon((96, 78), (96, 114), (62, 114));
            using var face = Painter.Fill(SKColors.White);
            canvas.DrawPath(corner, face);
            using var glass = Painter.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x50));
            using var lensRim = Painter.Stroke(new SKColor(0xE8, 0xC3, 0x5A), 6);
            canvas.DrawCircle(104, 92, 22, glass);
            canvas.DrawCircle(104, 92, 22, lensRim);
            using var handle = Painter.Stroke(new SKColor(0xE8, 0xC3, 0x5A), 9);
            handle.StrokeCap = SKStrokeCap.Round;
            canvas.DrawLine(120, 108, 138, 126, handle);

            // Three dots for "in progress"; the words are a label of the overlay template.
            using var dot = Painter.Fill(new SKColor(0xE8, 0xC3, 0x5A));
            for (var i = 0; i < 3; i++)
            {
                canvas.DrawCircle(330 + (i * 24), 70, 7, dot);
            }
        });
    }

    /// <summary>A rounded plate behind a bet amount.</summary>
    public static byte[] Plate(SKColor fill)
    {
        return Painter.Png(200, 56, canvas =>
        {
            var rect = new SKRect(2, 2, 198, 54);
            using var body = Painter.Fill(fill);
            canvas.DrawRoundRect(rect, 26, 26, body);
            using var rim = Painter.Stroke(new SKColor(0xE8, 0xC3, 0x5A), 3);
            canvas.DrawRoundRect(rect, 26, 26, rim);
        });
    }

    /// <summary>The sound switch: a speaker with waves when on, crossed out when off.</summary>
    public static byte[] SoundIcon(bool on)
    {
        return Painter.Png(64, 64, canvas =>
        {
            using var ink = Painter.Fill(new SKColor(0xE8, 0xC3, 0x5A));
            using var speaker = Painter.Polygon((10, 24), (22, 24), (36, 12), (36, 52), (22, 40), (10, 40));
            canvas.DrawPath(speaker, ink);
            using var line = Painter.Stroke(new SKColor(0xE8, 0xC3, 0x5A), 4);
            line.StrokeCap = SKStrokeCap.Round;
            if (on)
            {
                using var arc = new SKPath();
                arc.AddArc(new SKRect(30, 20, 50, 44), -50, 100);
                arc.AddArc(new SKRect(30, 12, 58, 52), -50, 100);
                canvas.DrawPath(arc, line);
            }
            else
            {
                canvas.DrawLine(42, 22, 58, 42, line);
                canvas.DrawLine(58, 22, 42, 42, line);
            }
        });
    }

    /// <summary>A result banner's ribbon in the given colour.</summary>
    public static byte[] Banner(SKColor fill)
    {
        return Painter.Png(360, 90, canvas =>
        {
            using var ribbon = Painter.Polygon((0, 8), (360, 8), (336, 45), (360, 82), (0, 82), (24, 45));
            using var body = Painter.Fill(fill);
            canvas.DrawPath(ribbon, body);
            using var rim = Painter.Stroke(new SKColor(0xE8, 0xC3, 0x5A), 3);
            canvas.DrawPath(ribbon, rim);
        });
    }

    private static void DrawFace(SKCanvas canvas, int index, SKTypeface? typeface)
    {
        var rank = index % 13;
        var suit = SuitBlocks[index / 13];
        var card = new SKRect(2, 2, CardWidth - 2, CardHeight - 2);
        using var paper = Painter.Fill(SKColors.White);
        canvas.DrawRoundRect(card, 10, 10, paper);
        using var edge = Painter.Stroke(new SKColor(0xB0, 0xB0, 0xB0), 2);
        canvas.DrawRoundRect(card, 10, 10, edge);
        using var ink = Painter.Fill(IsRed(index) ? RedInk : BlackInk);

        // Corner index, and the same turned half a turn in the opposite corner.
        for (var turn = 0; turn < 2; turn++)
        {
            canvas.Save();
            canvas.RotateDegrees(turn * 180f, CardWidth / 2f, CardHeight / 2f);
            DrawRank(canvas, Ranks[rank], 17, 10, 22, ink, typeface);
            DrawSuit(canvas, suit, 17, 45, 8, ink);
            canvas.Restore();
        }

        if (rank == 0)
        {
            DrawSuit(canvas, suit, Middle, Centre, 30, ink);
        }
        else if (rank >= 10)
        {
            DrawCourt(canvas, Ranks[rank], suit, ink, typeface);
        }
        else
        {
            foreach (var (x, y) in Pips(rank + 1))
            {
                DrawSuit(canvas, suit, x, y, 9.5f, ink);
            }
        }
    }

    private static void DrawCourt(SKCanvas canvas, string letter, string suit, SKPaint ink, SKTypeface? typeface)
    {
        var frame = new SKRect(34, 28, CardWidth - 34, CardHeight - 28);
        using var tint = Painter.Fill(ink.Color.WithAlpha(0x22));
        canvas.DrawRoundRect(frame, 6, 6, tint);
        using var border = Painter.Stroke(ink.Color, 2.5f);
        canvas.DrawRoundRect(frame, 6, 6, border);
        DrawRank(canvas, letter, Middle, 46, 42, ink, typeface);
        DrawSuit(canvas, suit, Middle, 118, 14, ink);
    }

    /// <summary>Pip centres of a number card, in a classic layout.</summary>
    private static IEnumerable<(float X, float Y)> Pips(int count)
    {
        float[] four = [Top, 70, 98, Bottom];
        switch (count)
        {
            case 2:
                return [(Middle, Top), (Middle, Bottom)];
            case 3:
                return [(Middle, Top), (Middle, Centre), (Middle, Bottom)];
            case 4:
                return [(Left, Top), (Right, Top), (Left, Bottom), (Right, Bottom)];
            case 5:
                return [(Left, Top), (Right, Top), (Middle, Centre), (Left, Bottom), (Right, Bottom)];
            case 6:
                return [(Left, Top), (Right, Top), (Left, Centre), (Right, Centre), (Left, Bottom), (Right, Bottom)];
            case 7:
                return [(Left, Top), (Right, Top), (Middle, 63), (Left, Centre), (Right, Centre), (Left, Bottom), (Right, Bottom)];
            case 8:
                return [(Left, Top), (Right, Top), (Middle, 63), (Left, Centre), (Right, Centre), (Middle, 105), (Left, Bottom), (Right, Bottom)];
            case 9:
                return [.. four.SelectMany(y => new[] { (Left, y), (Right, y) }), (Middle, Centre)];
            default:
                return [.. four.SelectMany(y => new[] { (Left, y), (Right, y) }), (Middle, 56), (Middle, 112)];
        }
    }

    private static void DrawSuit(SKCanvas canvas, string suit, float x, float y, float r, SKPaint ink) =>
        TableArt.DrawSuit(canvas, suit, x, y, r, ink);

    /// <summary>A rank centred on x with its cap top at y; strokes stand in when no font is found.</summary>
    private static void DrawRank(SKCanvas canvas, string text, float x, float top, float height, SKPaint ink, SKTypeface? typeface)
    {
        if (typeface is not null)
        {
            using var font = new SKFont(typeface, height * 1.36f) { Edging = SKFontEdging.Antialias };
            if (text == "10")
            {
                // Two digits fit the corner only when drawn narrower.
                font.ScaleX = 0.7f;
            }

            font.MeasureText(text, out var bounds, ink);
            canvas.DrawText(text, x - bounds.MidX, top - bounds.Top, SKTextAlign.Left, font, ink);
            return;
        }

        StrokeGlyphs.Draw(canvas, text, x, top, height, ink.Color);
    }
}
