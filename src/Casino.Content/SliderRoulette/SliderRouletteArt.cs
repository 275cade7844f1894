using System.Globalization;
using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// The slider roulette's wheel art: a ring for each pocket order with pocket i centred i steps
/// anticlockwise from the top (the way the game turns its ring), the ball track outside the
/// number band and the pockets inside it; a translucent shadow disc; the two tables' cell glow.
/// </summary>
public static class SliderRouletteArt
{
    /// <summary>The ring's picture is this many pixels across, one pixel per unit of the wheel.</summary>
    public const int RingSize = 500;

    public const float TrackOuter = 246f;
    public const float TrackInner = 214f;
    public const float NumbersInner = 178f;
    public const float PocketsInner = 136f;

    private static readonly SKColor Gold = new(0xE2, 0xB8, 0x4E);
    private static readonly SKColor Wood = new(0x6B, 0x3A, 0x16);
    private static readonly SKColor DarkWood = new(0x3A, 0x1E, 0x0A);
    private static readonly SKColor Track = new(0x2A, 0x18, 0x0C);

    /// <summary>The ring of <paramref name="order"/>, pockets coloured by <paramref name="colour"/>.</summary>
    public static byte[] Ring(IReadOnlyList<int> order, Func<int, SKColor> colour) => Painter.Png(RingSize, RingSize, canvas =>
    {
        const float c = RingSize / 2f;
        var step = 360f / order.Count;
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c, [Track, new SKColor(0x5A, 0x34, 0x18), DarkWood], [0.86f, 0.93f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, TrackOuter + 3, rim);
        var fontSize = order.Count > 20 ? 20f : 30f;
        for (var k = 0; k < order.Count; k++)
        {
            // Anticlockwise from the top on screen: the canvas measures angles clockwise from +x.
            var centre = -90f - (k * step);
            var from = centre - (step / 2f);
            RouletteWheelArt.Sector(canvas, c, TrackInner, NumbersInner, from, step, colour(order[k]));
            RouletteWheelArt.Sector(canvas, c, NumbersInner, PocketsInner, from, step, TableArt.Darker(colour(order[k]), 0.65f));
            var mid = centre * MathF.PI / 180f;
            var radius = (TrackInner + NumbersInner) / 2f;
            canvas.Save();
            canvas.Translate(c + (MathF.Cos(mid) * radius), c + (MathF.Sin(mid) * radius));
            canvas.RotateDegrees(centre + 90f);
            RouletteWheelArt.Text(canvas, order[k].ToString(CultureInfo.InvariantCulture), 0, 0, fontSize, SKColors.White);
            canvas.Restore();
        }

        using var fret = Painter.Stroke(Gold, 2f);
        for (var k = 0; k < order.Count; k++)
        {
            var a = (-90f - (k * step) - (step / 2f)) * MathF.PI / 180f;
            canvas.DrawLine(c + (MathF.Cos(a) * PocketsInner), c + (MathF.Sin(a) * PocketsInner), c + (MathF.Cos(a) * TrackInner), c + (MathF.Sin(a) * TrackInner), fret);
        }

        canvas.DrawCircle(c, c, TrackInner, fret);
        canvas.DrawCircle(c, c, NumbersInner, fret);
        using var cone = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), PocketsInner, [new SKColor(0xA8, 0x6A, 0x2C), Wood, DarkWood], [0f, 0.7f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, PocketsInner, cone);
        canvas.DrawCircle(c, c, PocketsInner, fret);
    });

    /// <summary>A soft dark disc under a wheel part.</summary>
    public static byte[] Shadow() => Painter.Png(128, 128, canvas =>
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 64, [new SKColor(0, 0, 0, 0x90), new SKColor(0, 0, 0, 0)], [0.7f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(64, 64, 64, paint);
    });

    /// <summary>A cell's glow: a bright frame that lights a number on the table.</summary>
    public static byte[] CellGlow() => Painter.Png(64, 64, canvas =>
    {
        using var paint = Painter.Stroke(SKColors.White, 6f);
        canvas.DrawRoundRect(3, 3, 58, 58, 8, 8, paint);
    });

    /// <summary>The glow ring that turns around a winning chip.</summary>
    public static byte[] ChipGlow() => Painter.Png(128, 128, canvas =>
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 10,
            Shader = SKShader.CreateSweepGradient(new SKPoint(64, 64), [new SKColor(0xFF, 0xE0, 0x60, 0), new SKColor(0xFF, 0xE0, 0x60, 0xFF)]),
        };
        canvas.DrawCircle(64, 64, 56, paint);
    });
}
