/*
 * Draws four square icons in code and hands them to a bundle writer as PNG bytes. AddTo is the
 * entry point: it calls each drawing method once and stores the result under the matching sprite
 * name. The methods share only constants and fixed colours, so they can also be called alone and
 * in any order.
 */
using Casino.Engine;
using SkiaSharp;

namespace Casino.Content;

/// <summary>The table roulette's menu and settings icons: the speaker with sound on and off, the settings gear and the switches' tick.</summary>
internal static class RouletteSettingsArt
{
    public const string SoundOnSprite = "roulette_sound_on";
    public const string SoundOffSprite = "roulette_sound_off";
    public const string SettingsSprite = "roulette_settings";
    public const string TickSprite = "roulette_tick";

    /// <summary>
    /// The drawing methods use literal pixel positions meant for 96, so changing this alone resizes
    /// the canvas but not the pictures.
    /// </summary>
    private const int Size = 96;
    private static readonly SKColor Ink = new(0x18, 0x18, 0x20);
    private static readonly SKColor Off = new(0xB3, 0x1B, 0x1E);
    private static readonly SKColor Gold = new(0xE2, 0xB8, 0x4E);

    public static void AddTo(BundleWriter writer)
    {
        writer.AddSprite(SoundOnSprite, Speaker(on: true))
            .AddSprite(SoundOffSprite, Speaker(on: false))
            .AddSprite(SettingsSprite, Gear())
            .AddSprite(TickSprite, Tick());
    }

    /// <summary>A speaker; with sound on, two waves beside it; with sound off, a red cross.</summary>
    public static byte[] Speaker(bool on) => Painter.Png(Size, Size, canvas =>
    {
        using var ink = Painter.Fill(Ink);
        using var body = Painter.Polygon((-0.9f, -0.3f), (-0.45f, -0.3f), (0.05f, -0.75f), (0.05f, 0.75f), (-0.45f, 0.3f), (-0.9f, 0.3f));
        // Scaled by 34 around (40, 48), the body spans about x 9 to 42, which leaves the right
        // side for the waves or the cross.
        Painter.DrawUnitPath(canvas, body, 40, 48, 34, ink);
        if (on)
        {
            using var wave = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round, Color = Ink };
            // Angles run clockwise from the right, so -50 with a sweep of 100 opens each wave
            // evenly about the horizontal.
            canvas.DrawArc(new SKRect(30, 30, 66, 66), -50, 100, false, wave);
            canvas.DrawArc(new SKRect(18, 16, 86, 80), -50, 100, false, wave);
        }
        else
        {
            using var cross = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, Color = Off };
            canvas.DrawLine(58, 32, 84, 64, cross);
            canvas.DrawLine(84, 32, 58, 64, cross);
        }
    });

    /// <summary>A gear of eight teeth with a hole.</summary>
    public static byte[] Gear() => Painter.Png(Size, Size, canvas =>
    {
        using var ink = Painter.Fill(Ink);
        // Scaled by 42, the tips lie 42 pixels from the centre and the notches 42 * 0.72, about
        // 30.
        using var teeth = Painter.Star(8, 0.72f);
        Painter.DrawUnitPath(canvas, teeth, 48, 48, 42, ink);
        canvas.DrawCircle(48, 48, 30, ink);
        // The hole is painted gold, not cut out, so it must come last.
        using var hole = Painter.Fill(Gold);
        canvas.DrawCircle(48, 48, 12, hole);
    });

    /// <summary>A gold tick.</summary>
    public static byte[] Tick() => Painter.Png(Size, Size, canvas =>
    {
        // Round caps add 8 pixels around the line, so the end at (80, 24) reaches x 88, still
        // inside the canvas.
        using var tick = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = Gold };
        using var path = new SKPath();
        path.MoveTo(18, 50);
        path.LineTo(40, 72);
        path.LineTo(80, 24);
        canvas.DrawPath(path, tick);
    });
}
