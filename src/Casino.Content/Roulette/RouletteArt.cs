using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// The table roulette's pictures: the number grid for landscape and for portrait (the same cells,
/// their captions turned a quarter so that they read upright once the table is turned for
/// portrait), the racetrack in both shapes, a wheel for the wheel view, and sliced buttons and
/// panels the screen tints.
/// </summary>
/// <remarks>
/// The grid's geometry is the screen's: cells of <see cref="Cell"/> pixels, the zero column, twelve
/// columns of three numbers (3 on top), the "2 to 1" column, then the dozens and the outside row.
/// </remarks>
internal static class RouletteArt
{
    public const int Cell = 100;
    public const int GridWidth = Cell * 14;
    public const int GridHeight = Cell * 5;

    private static readonly HashSet<int> Red = [1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36];

    private static readonly int[] EuropeanWheel = [0, 32, 15, 19, 4, 21, 2, 25, 17, 34, 6, 27, 13, 36, 11, 30, 8, 23, 10, 5, 24, 16, 33, 1, 20, 14, 31, 9, 22, 18, 29, 7, 28, 12, 35, 3, 26];

    private static readonly int[] AmericanWheel = [0, 28, 9, 26, 30, 11, 7, 20, 32, 17, 5, 22, 34, 15, 3, 24, 36, 13, 1, 555, 27, 10, 25, 29, 12, 8, 19, 31, 18, 6, 21, 33, 16, 4, 23, 35, 14, 2];

    private static readonly SKColor Felt = new(0x0E, 0x5C, 0x30);
    private static readonly SKColor RedCell = new(0xB3, 0x1B, 0x1E);
    private static readonly SKColor BlackCell = new(0x1A, 0x1A, 0x1E);
    private static readonly SKColor GreenCell = new(0x12, 0x8A, 0x45);
    private static readonly SKColor Line = new(0xF1, 0xE4, 0xC0);

    private static readonly Lazy<SKTypeface?> Face = new(CardTypeface.Load);

    /// <summary>The number grid; <paramref name="portrait"/> turns the captions a quarter to the left, all but the dozens.</summary>
    public static byte[] Grid(bool american, bool portrait) => Painter.Png(GridWidth, GridHeight, canvas =>
    {
        using var felt = Painter.Fill(Felt);
        canvas.DrawRect(0, 0, GridWidth, GridHeight, felt);
        if (american)
        {
            // The double zero beside 3 (the top row), the zero beside 1.
            Cell_(canvas, new SKRect(0, 0, Cell, Cell * 1.5f), GreenCell, "00", portrait);
            Cell_(canvas, new SKRect(0, Cell * 1.5f, Cell, Cell * 3), GreenCell, "0", portrait);
        }
        else
        {
            Cell_(canvas, new SKRect(0, 0, Cell, Cell * 3), GreenCell, "0", portrait);
        }

        for (var n = 1; n <= 36; n++)
        {
            var column = (n - 1) / 3;
            var row = 2 - ((n - 1) % 3);
            var x = Cell * (column + 1);
            Cell_(canvas, new SKRect(x, row * Cell, x + Cell, (row + 1) * Cell), Red.Contains(n) ? RedCell : BlackCell, n.ToString(System.Globalization.CultureInfo.InvariantCulture), portrait);
        }

        for (var row = 0; row < 3; row++)
        {
            Cell_(canvas, new SKRect(Cell * 13, row * Cell, Cell * 14, (row + 1) * Cell), Felt, "2:1", portrait);
        }

        // The dozens keep their captions along their length: turned, a dozen is too narrow for them.
        string[] dozens = ["1st 12", "2nd 12", "3rd 12"];
        for (var d = 0; d < 3; d++)
        {
            Cell_(canvas, new SKRect(Cell * (1 + (d * 4)), Cell * 3, Cell * (5 + (d * 4)), Cell * 4), Felt, dozens[d], portrait: false);
        }

        string[] outside = ["1-18", "EVEN", "", "", "ODD", "19-36"];
        for (var o = 0; o < 6; o++)
        {
            var rect = new SKRect(Cell * (1 + (o * 2)), Cell * 4, Cell * (3 + (o * 2)), Cell * 5);
            Cell_(canvas, rect, Felt, outside[o], portrait);
            if (o is 2 or 3)
            {
                using var diamond = Painter.Fill(o == 2 ? RedCell : BlackCell);
                using var path = Painter.Polygon((0, -1), (0.9f, 0), (0, 1), (-0.9f, 0));
                Painter.DrawUnitPath(canvas, path, rect.MidX, rect.MidY, Cell * 0.36f, diamond);
            }
        }

        using var edge = Painter.Stroke(Line, 6);
        canvas.DrawRect(3, 3, GridWidth - 6, GridHeight - 6, edge);
    });

    /// <summary>
    /// The racetrack: the wheel's numbers around a stadium (the zero at the middle of the left end,
    /// on clockwise), the inner field in three sectors, Voisins by the zero, Orphelins, Tiers. The
    /// screen turns the racetrack a quarter for portrait, so the portrait picture turns its texts back.
    /// </summary>
    public static byte[] Racetrack(bool american, bool portrait) => Painter.Png(RacetrackWidth, RacetrackHeight, canvas =>
    {
        const float w = RacetrackWidth;
        const float h = RacetrackHeight;
        var order = american ? AmericanWheel : EuropeanWheel;
        var outer = new SKRect(10, 10, w - 10, h - 10);
        var radius = (h / 2f) - 10;
        using var track = Painter.Fill(Felt);
        canvas.DrawRoundRect(outer, radius, radius, track);
        using var edge = Painter.Stroke(Line, 5);
        canvas.DrawRoundRect(outer, radius, radius, edge);
        var inner = new SKRect(FieldInset, FieldInset, w - FieldInset, h - FieldInset);
        var innerRadius = inner.Height / 2f;
        using var centre = Painter.Fill(new SKColor(0x0A, 0x44, 0x24));
        canvas.DrawRoundRect(inner, innerRadius, innerRadius, centre);
        canvas.DrawRoundRect(inner, innerRadius, innerRadius, edge);
        var third = inner.Width / 3f;
        for (var i = 1; i < 3; i++)
        {
            canvas.DrawLine(inner.Left + (i * third), inner.Top, inner.Left + (i * third), inner.Bottom, edge);
        }

        for (var i = 0; i < order.Length; i++)
        {
            var (x, y) = RacetrackNumberCentre(i, order.Length);
            var number = order[i];
            var colour = number is 0 or 555 ? GreenCell : Red.Contains(number) ? RedCell : BlackCell;
            using var dot = Painter.Fill(colour);
            canvas.DrawCircle(x, y, 30, dot);
            Text(canvas, number == 555 ? "00" : number.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y, 26, SKColors.White, portrait);
        }

        string[] sectors = ["VOISINS", "ORPHELINS", "TIERS"];
        for (var s = 0; s < sectors.Length; s++)
        {
            Text(canvas, sectors[s], inner.Left + ((s + 0.5f) * third), h / 2f, portrait ? 30 : 38, Line, portrait);
        }
    });

    public const int RacetrackWidth = 1400;
    public const int RacetrackHeight = 560;
    private const float TrackInset = 60f;
    private const float FieldInset = 110f;

    /// <summary>Wheel position <paramref name="index"/> of <paramref name="count"/> on the track's centre line, evenly spaced, clockwise from the middle of the left end.</summary>
    public static (float X, float Y) RacetrackNumberCentre(int index, int count)
    {
        const float radius = (RacetrackHeight / 2f) - TrackInset;
        const float straight = RacetrackWidth - RacetrackHeight;
        var perimeter = (2f * straight) + (2f * MathF.PI * radius);
        var s = perimeter * index / count;
        var (leftX, rightX, midY) = (TrackInset + radius, RacetrackWidth - TrackInset - radius, RacetrackHeight / 2f);
        var halfArc = MathF.PI * radius / 2f;
        if (s < halfArc)
        {
            var a = MathF.PI + (s / radius);
            return (leftX + (radius * MathF.Cos(a)), midY + (radius * MathF.Sin(a)));
        }

        s -= halfArc;
        if (s < straight)
        {
            return (leftX + s, TrackInset);
        }

        s -= straight;
        if (s < 2f * halfArc)
        {
            var a = (-MathF.PI / 2f) + (s / radius);
            return (rightX + (radius * MathF.Cos(a)), midY + (radius * MathF.Sin(a)));
        }

        s -= 2f * halfArc;
        if (s < straight)
        {
            return (rightX - s, RacetrackHeight - TrackInset);
        }

        s -= straight;
        var last = (MathF.PI / 2f) + (s / radius);
        return (leftX + (radius * MathF.Cos(last)), midY + (radius * MathF.Sin(last)));
    }

    /// <summary>A white rounded button, sliced (24 px corners), tinted by the screen.</summary>
    public static byte[] Button() => Painter.Png(96, 96, canvas =>
    {
        var rect = new SKRect(2, 2, 94, 94);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 96), [SKColors.White, new SKColor(0xC8, 0xC8, 0xC8)], [0f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(rect, 24, 24, fill);
        using var edge = Painter.Stroke(new SKColor(0x60, 0x60, 0x60), 3);
        canvas.DrawRoundRect(rect, 24, 24, edge);
    });

    /// <summary>A dark translucent rounded panel, sliced (24 px corners).</summary>
    public static byte[] Panel() => Painter.Png(96, 96, canvas =>
    {
        var rect = new SKRect(2, 2, 94, 94);
        using var fill = Painter.Fill(new SKColor(0x08, 0x14, 0x10, 0xF6));
        canvas.DrawRoundRect(rect, 24, 24, fill);
        using var edge = Painter.Stroke(new SKColor(0xD6, 0xAA, 0x3C), 3);
        canvas.DrawRoundRect(rect, 24, 24, edge);
    });

    /// <summary>The round spin button: a gold disc with a turning arrow.</summary>
    public static byte[] SpinButton() => Painter.Png(200, 200, canvas =>
    {
        using var shadow = Painter.Fill(new SKColor(0, 0, 0, 90));
        canvas.DrawCircle(102, 104, 94, shadow);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(90, 80), 120, [new SKColor(0xFF, 0xE0, 0x7A), new SKColor(0xC0, 0x80, 0x10)], [0f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(100, 100, 94, fill);
        using var edge = Painter.Stroke(new SKColor(0x6A, 0x40, 0x00), 5);
        canvas.DrawCircle(100, 100, 94, edge);
    });

    private static void Cell_(SKCanvas canvas, SKRect rect, SKColor fill, string caption, bool portrait)
    {
        using var paint = Painter.Fill(fill);
        canvas.DrawRect(rect, paint);
        using var line = Painter.Stroke(Line, 3);
        canvas.DrawRect(rect, line);
        if (caption.Length > 0)
        {
            Text(canvas, caption, rect.MidX, rect.MidY, caption.Length > 3 ? 30 : 40, SKColors.White, portrait);
        }
    }

    /// <summary>Centred text; turned a quarter to the left for portrait. Without a font, digits are stroked and words left out.</summary>
    private static void Text(SKCanvas canvas, string text, float x, float y, float size, SKColor colour, bool portrait)
    {
        canvas.Save();
        canvas.Translate(x, y);
        if (portrait)
        {
            canvas.RotateDegrees(-90);
        }

        if (Face.Value is { } face)
        {
            using var font = new SKFont(face, size);
            using var paint = Painter.Fill(colour);
            var width = font.MeasureText(text);
            font.GetFontMetrics(out var metrics);
            canvas.DrawText(text, -width / 2f, -(metrics.Ascent + metrics.Descent) / 2f, SKTextAlign.Left, font, paint);
        }
        else if (text.All(char.IsAsciiDigit))
        {
            StrokeGlyphs.Draw(canvas, text, 0, -size / 2f, size * 0.8f, colour);
        }

        canvas.Restore();
    }
}
