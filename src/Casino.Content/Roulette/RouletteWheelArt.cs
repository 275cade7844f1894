using System.Globalization;
using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// The table wheel's pictures: the wooden frame in four lighting frames, the number ring in wheel
/// order (37 or 38 pockets, pocket k painted k pockets clockwise from the top), the pole, the glass
/// dome of the European wheel, the ball, and the wheel view's result pictures, each the five-pocket
/// segment it stands for.
/// </summary>
/// <remarks>
/// The ring's radii match the wheel template: pocket centres at 196 and the ball's track at 278 on a
/// 600-pixel ring. Result picture cells are centred at <see cref="ResultCellCentre"/>.
/// </remarks>
public static class RouletteWheelArt
{
    public const int FrameSize = 760;
    public const int RingSize = 600;
    public const int PoleSize = 240;
    public const int DomeSize = 340;
    public const int BallSize = 64;
    public const int ResultWidth = 520;
    public const int ResultHeight = 190;

    public static readonly IReadOnlyList<int> EuropeanOrder = [0, 32, 15, 19, 4, 21, 2, 25, 17, 34, 6, 27, 13, 36, 11, 30, 8, 23, 10, 5, 24, 16, 33, 1, 20, 14, 31, 9, 22, 18, 29, 7, 28, 12, 35, 3, 26];

    public static readonly IReadOnlyList<int> AmericanOrder = [0, 28, 9, 26, 30, 11, 7, 20, 32, 17, 5, 22, 34, 15, 3, 24, 36, 13, 1, 555, 27, 10, 25, 29, 12, 8, 19, 31, 18, 6, 21, 33, 16, 4, 23, 35, 14, 2];

    /// <summary>
    /// The number whose segment each result picture shows, by position; -1 and -2 are the plain
    /// alternating pictures with a black and a red centre.
    /// </summary>
    public static readonly IReadOnlyList<int> EuropeanResults = [0, -2, -1, 3, 15, 26, 32];

    public static readonly IReadOnlyList<int> AmericanResults = [0, 555, 1, 2, 9, 10, 13, 14, 27, 28, -1, -2];

    public static readonly SKColor RedPocket = new(0xB8, 0x1C, 0x20);
    public static readonly SKColor BlackPocket = new(0x16, 0x16, 0x1A);
    public static readonly SKColor GreenPocket = new(0x12, 0x8A, 0x45);

    private static readonly HashSet<int> Red = [1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36];

    private static readonly SKColor Gold = new(0xE2, 0xB8, 0x4E);
    private static readonly SKColor DarkGold = new(0x8A, 0x62, 0x1C);
    private static readonly SKColor Wood = new(0x6B, 0x3A, 0x16);
    private static readonly SKColor DarkWood = new(0x3A, 0x1E, 0x0A);
    private static readonly SKColor Track = new(0x2A, 0x18, 0x0C);

    private static readonly Lazy<SKTypeface?> Face = new(CardTypeface.Load);

    public static SKColor PocketColour(int number) => number is 0 or 555 ? GreenPocket : Red.Contains(number) ? RedPocket : BlackPocket;

    /// <summary>The bowl around the ring; <paramref name="frame"/> 0 to 3 moves its highlight a quarter of a gap on.</summary>
    public static byte[] Frame(int frame) => Painter.Png(FrameSize, FrameSize, canvas =>
    {
        const float c = FrameSize / 2f;
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c, [DarkWood, Wood, new SKColor(0x8E, 0x52, 0x22), DarkWood], [0.78f, 0.86f, 0.94f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, c - 2, rim);
        using var edge = Painter.Stroke(Gold, 6);
        canvas.DrawCircle(c, c, c - 5, edge);
        using var inner = Painter.Stroke(DarkGold, 4);
        canvas.DrawCircle(c, c, 304, inner);

        // Eight deflectors, the light catching every other one in turn.
        using var path = Painter.Polygon((0, -1), (0.45f, 0), (0, 1), (-0.45f, 0));
        for (var i = 0; i < 8; i++)
        {
            var angle = ((i * 45f) - 90f) * MathF.PI / 180f;
            var lit = (i + frame) % 4 == 0;
            using var diamond = Painter.Fill(lit ? new SKColor(0xFF, 0xF0, 0xB0) : Gold);
            Painter.DrawUnitPath(canvas, path, c + (MathF.Cos(angle) * 340), c + (MathF.Sin(angle) * 340), 18, diamond);
        }

        using var glint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = new SKColor(0xFF, 0xFF, 0xFF, 70), StrokeCap = SKStrokeCap.Round };
        var start = -120f + (frame * 22.5f);
        canvas.DrawArc(new SKRect(c - 356, c - 356, c + 356, c + 356), start, 40, false, glint);
    });

    /// <summary>The number ring: ball track, numbered band and pockets in wheel order, and the wooden cone.</summary>
    public static byte[] Ring(bool american) => Painter.Png(RingSize, RingSize, canvas =>
    {
        const float c = RingSize / 2f;
        var order = american ? AmericanOrder : EuropeanOrder;
        var step = 360f / order.Count;
        using var track = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c, [Track, new SKColor(0x5A, 0x34, 0x18), Track], [0.86f, 0.93f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, c - 1, track);

        for (var k = 0; k < order.Count; k++)
        {
            // Pocket k centred k steps clockwise from the top (the canvas measures angles from +x, y down).
            var from = (k * step) - 90f - (step / 2f);
            Sector(canvas, c, 262, 172, from, step, PocketColour(order[k]));
            Sector(canvas, c, 215, 172, from, step, TableArt.Darker(PocketColour(order[k]), 0.7f));
            var mid = ((k * step) - 90f) * MathF.PI / 180f;
            canvas.Save();
            canvas.Translate(c + (MathF.Cos(mid) * 238), c + (MathF.Sin(mid) * 238));
            canvas.RotateDegrees(k * step);
            Text(canvas, order[k] == 555 ? "00" : order[k].ToString(CultureInfo.InvariantCulture), 0, 0, 24, SKColors.White);
            canvas.Restore();
        }

        using var fret = Painter.Stroke(Gold, 2.5f);
        for (var k = 0; k < order.Count; k++)
        {
            var a = ((k * step) - 90f - (step / 2f)) * MathF.PI / 180f;
            canvas.DrawLine(c + (MathF.Cos(a) * 172), c + (MathF.Sin(a) * 172), c + (MathF.Cos(a) * 262), c + (MathF.Sin(a) * 262), fret);
        }

        canvas.DrawCircle(c, c, 262, fret);
        canvas.DrawCircle(c, c, 215, fret);
        using var cone = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), 172, [new SKColor(0xA8, 0x6A, 0x2C), Wood, DarkWood], [0f, 0.7f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, 172, cone);
        canvas.DrawCircle(c, c, 172, fret);
        using var spoke = Painter.Stroke(DarkGold, 5);
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45f * MathF.PI / 180f;
            canvas.DrawLine(c + (MathF.Cos(a) * 70), c + (MathF.Sin(a) * 70), c + (MathF.Cos(a) * 165), c + (MathF.Sin(a) * 165), spoke);
        }
    });

    /// <summary>The turret in the centre: a gold hub with four arms.</summary>
    public static byte[] Pole() => Painter.Png(PoleSize, PoleSize, canvas =>
    {
        const float c = PoleSize / 2f;
        using var arm = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, StrokeCap = SKStrokeCap.Round, Color = Gold };
        canvas.DrawLine(c - 104, c, c + 104, c, arm);
        canvas.DrawLine(c, c - 104, c, c + 104, arm);
        using var knob = Painter.Fill(new SKColor(0xFF, 0xE2, 0x8A));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(c - 104, c), (c + 104, c), (c, c - 104), (c, c + 104)])
        {
            canvas.DrawCircle(x, y, 14, knob);
        }

        using var hub = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c - 12, c - 12), 60, [new SKColor(0xFF, 0xF0, 0xB8), Gold, DarkGold], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, 50, hub);
    });

    /// <summary>The European wheel's glass dome over the centre: a faint disc with two highlights.</summary>
    public static byte[] Dome() => Painter.Png(DomeSize, DomeSize, canvas =>
    {
        const float c = DomeSize / 2f;
        using var glass = Painter.Fill(new SKColor(0xE8, 0xF4, 0xFF, 40));
        canvas.DrawCircle(c, c, c - 4, glass);
        using var rim = Painter.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 110), 4);
        canvas.DrawCircle(c, c, c - 4, rim);
        using var glint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0xFF, 0xFF, 0xFF, 120) };
        canvas.DrawArc(new SKRect(30, 30, DomeSize - 30, DomeSize - 30), 200, 50, false, glint);
        canvas.DrawArc(new SKRect(30, 30, DomeSize - 30, DomeSize - 30), 20, 30, false, glint);
    });

    /// <summary>The ivory ball, lit from the upper left.</summary>
    public static byte[] Ball() => Painter.Png(BallSize, BallSize, canvas =>
    {
        const float c = BallSize / 2f;
        using var shadow = Painter.Fill(new SKColor(0, 0, 0, 80));
        canvas.DrawCircle(c + 2, c + 3, c - 4, shadow);
        using var ball = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c - 9, c - 10), c, [SKColors.White, new SKColor(0xE8, 0xE6, 0xDC), new SKColor(0x9A, 0x96, 0x8A)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, c - 5, ball);
    });

    /// <summary>The five pocket colours a result picture shows, from the left: the segment of a number, or a plain one.</summary>
    public static SKColor[] ResultColours(bool american, int position)
    {
        var stands = (american ? AmericanResults : EuropeanResults)[position];
        if (stands < 0)
        {
            var centreRed = stands == -2;
            return [.. Enumerable.Range(-2, 5).Select(d => (d % 2 == 0) == centreRed ? RedPocket : BlackPocket)];
        }

        var order = american ? AmericanOrder : EuropeanOrder;
        var index = IndexOf(order, stands);
        return [.. Enumerable.Range(-2, 5).Select(d => PocketColour(order[(index + d + order.Count) % order.Count]))];
    }

    /// <summary>The centre of cell <paramref name="cell"/> (0 to 4, left to right) of a result picture, in pixels from the top left.</summary>
    public static (float X, float Y) ResultCellCentre(int cell)
    {
        var angle = ResultAngle(cell) * MathF.PI / 180f;
        var (cx, cy, r) = ResultGeometry();
        return (cx + (MathF.Cos(angle) * r.Mid), cy + (MathF.Sin(angle) * r.Mid));
    }

    /// <summary>A result picture: five pockets on an arc of the wheel, gold frets between them.</summary>
    public static byte[] Result(bool american, int position) => Result(american, position, static colour => colour, Gold, DarkWood);

    /// <summary>A result picture in other colours: each pocket colour through <paramref name="recolour"/>, the frets and the backing as given.</summary>
    public static byte[] Result(bool american, int position, Func<SKColor, SKColor> recolour, SKColor fretColour, SKColor backColour) => Painter.Png(ResultWidth, ResultHeight, canvas =>
    {
        ArgumentNullException.ThrowIfNull(recolour);
        var colours = ResultColours(american, position).Select(recolour).ToArray();
        var (cx, cy, r) = ResultGeometry();
        using var back = Painter.Fill(backColour);
        using var backPath = new SKPath();
        backPath.AddArc(new SKRect(cx - r.Outer - 8, cy - r.Outer - 8, cx + r.Outer + 8, cy + r.Outer + 8), ResultAngle(0) - (ResultStep / 2f) - 1.5f, (ResultStep * 5f) + 3f);
        backPath.ArcTo(new SKRect(cx - r.Inner + 8, cy - r.Inner + 8, cx + r.Inner - 8, cy + r.Inner - 8), ResultAngle(4) + (ResultStep / 2f) + 1.5f, -((ResultStep * 5f) + 3f), false);
        backPath.Close();
        canvas.DrawPath(backPath, back);
        for (var i = 0; i < 5; i++)
        {
            using var cell = new SKPath();
            var from = ResultAngle(i) - (ResultStep / 2f);
            cell.AddArc(new SKRect(cx - r.Outer, cy - r.Outer, cx + r.Outer, cy + r.Outer), from, ResultStep);
            cell.ArcTo(new SKRect(cx - r.Inner, cy - r.Inner, cx + r.Inner, cy + r.Inner), from + ResultStep, -ResultStep, false);
            cell.Close();
            using var fill = Painter.Fill(colours[i]);
            canvas.DrawPath(cell, fill);
            using var fret = Painter.Stroke(fretColour, 3);
            canvas.DrawPath(cell, fret);
        }
    });

    private const float ResultStep = 7.4f;

    private static float ResultAngle(int cell) => -90f + ((cell - 2) * ResultStep);

    private static (float X, float Y, (float Inner, float Mid, float Outer) R) ResultGeometry() =>
        (ResultWidth / 2f, 750f, (610f, 670f, 730f));

    private static int IndexOf(IReadOnlyList<int> order, int number)
    {
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i] == number)
            {
                return i;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(number), number, "Not a pocket of the wheel.");
    }

    internal static void Sector(SKCanvas canvas, float c, float outer, float inner, float from, float sweep, SKColor colour)
    {
        using var path = new SKPath();
        path.AddArc(new SKRect(c - outer, c - outer, c + outer, c + outer), from, sweep);
        path.ArcTo(new SKRect(c - inner, c - inner, c + inner, c + inner), from + sweep, -sweep, false);
        path.Close();
        using var paint = Painter.Fill(colour);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Centred text; without a font, digits are stroked.</summary>
    internal static void Text(SKCanvas canvas, string text, float x, float y, float size, SKColor colour)
    {
        if (Face.Value is { } face)
        {
            using var font = new SKFont(face, size);
            using var paint = Painter.Fill(colour);
            var width = font.MeasureText(text);
            font.GetFontMetrics(out var metrics);
            canvas.DrawText(text, x - (width / 2f), y - ((metrics.Ascent + metrics.Descent) / 2f), SKTextAlign.Left, font, paint);
        }
        else if (text.All(char.IsAsciiDigit))
        {
            StrokeGlyphs.Draw(canvas, text, x, y - (size / 2f), size * 0.8f, colour);
        }
    }
}
