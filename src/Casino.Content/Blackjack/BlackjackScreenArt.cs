using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// The premium table screen's own art: bet spots, buttons and panels (drawn for nine-slice
/// scaling), the selection glow, the banner backgrounds, the hand-total skins, the toggles and the
/// sound icons.
/// </summary>
internal static class BlackjackScreenArt
{
    /// <summary>The nine-slice border of the panels, buttons and spots, in pixels.</summary>
    public const int SliceBorder = 22;

    public static byte[] Panel(SKColor fill, SKColor rim) => Painter.Png(96, 96, canvas =>
    {
        var box = new SKRect(3, 3, 93, 93);
        using var body = Painter.Fill(fill);
        canvas.DrawRoundRect(box, 18, 18, body);
        using var edge = Painter.Stroke(rim, 4);
        canvas.DrawRoundRect(box, 18, 18, edge);
    });

    public static byte[] Glow() => Painter.Png(128, 128, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 64, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(0, 0, 128, 128), paint);
    });

    public static byte[] Toggle(bool on) => Painter.Png(64, 64, canvas =>
    {
        using var box = Painter.Fill(on ? new SKColor(0x2E, 0x9A, 0x44) : new SKColor(0xC6, 0x28, 0x28));
        canvas.DrawRoundRect(new SKRect(4, 4, 60, 60), 10, 10, box);
        using var mark = Painter.Stroke(SKColors.White, 7);
        mark.StrokeCap = SKStrokeCap.Round;
        if (on)
        {
            canvas.DrawLine(16, 34, 28, 46, mark);
            canvas.DrawLine(28, 46, 48, 20, mark);
        }
        else
        {
            canvas.DrawLine(20, 20, 44, 44, mark);
            canvas.DrawLine(44, 20, 20, 44, mark);
        }
    });

    /// <summary>A speaker, with sound waves when on and a cross when off.</summary>
    public static byte[] Sound(bool on) => Painter.Png(80, 80, canvas =>
    {
        using var ink = Painter.Fill(SKColors.White);
        using var speaker = Painter.Polygon((14, 30), (26, 30), (42, 16), (42, 64), (26, 50), (14, 50));
        canvas.DrawPath(speaker, ink);
        using var line = Painter.Stroke(SKColors.White, 5);
        line.StrokeCap = SKStrokeCap.Round;
        if (on)
        {
            using var wave = Painter.Stroke(SKColors.White, 5);
            wave.StrokeCap = SKStrokeCap.Round;
            canvas.DrawArc(new SKRect(36, 26, 56, 54), -50, 100, false, wave);
            canvas.DrawArc(new SKRect(36, 16, 70, 64), -50, 100, false, wave);
        }
        else
        {
            canvas.DrawLine(50, 28, 68, 52, line);
            canvas.DrawLine(68, 28, 50, 52, line);
        }
    });
}
