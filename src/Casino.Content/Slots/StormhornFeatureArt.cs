using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// Pictures of Stormhorn's feature panels: the celebration's glow and coin, the jackpot wheel (five
/// wedges, Colossal to Blitz, each centred where the panel's wedge labels stand) and one emblem per
/// jackpot level.
/// </summary>
public static class StormhornFeatureArt
{
    public const string GlowSprite = "celebration_glow";
    public const string CoinSprite = "celebration_coin";
    public const string WheelSprite = "jackpot_wheel";
    public const string PointerSprite = "jackpot_pointer";

    /// <summary>The level colours, Colossal to Blitz.</summary>
    public static readonly IReadOnlyList<SKColor> LevelColours =
    [
        new(0xC8, 0x32, 0x3A), new(0x8A, 0x3F, 0xC0), new(0x2C, 0x6E, 0xC9), new(0x2E, 0x9A, 0x52), new(0xE0, 0x82, 0x1C),
    ];

    public static string LevelSprite(int level) => "jackpot_level_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A soft golden disc that fades to clear at its rim.</summary>
    public static byte[] Glow() => Painter.Png(256, 256, static canvas =>
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128, [new SKColor(0xFF, 0xE0, 0x7A, 0xE0), new SKColor(0xF6, 0xB0, 0x2C, 0x00)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(128, 128, 128, paint);
    });

    public static byte[] Coin() => Painter.Png(64, 64, static canvas =>
    {
        using var gold = Painter.Fill(new SKColor(0xF6, 0xC8, 0x3C));
        using var rim = Painter.Stroke(new SKColor(0xA8, 0x74, 0x10), 5);
        canvas.DrawCircle(32, 32, 28, gold);
        canvas.DrawCircle(32, 32, 20, rim);
    });

    /// <summary>
    /// The wheel: wedge i spans 72° centred on 5 + 72 i degrees counter-clockwise from the right (the
    /// picture is drawn y-down, so those angles are negated here).
    /// </summary>
    public static byte[] Wheel() => Painter.Png(512, 512, static canvas =>
    {
        const float c = 256;
        var oval = new SKRect(16, 16, 496, 496);
        for (var i = 0; i < LevelColours.Count; i++)
        {
            using var fill = Painter.Fill(LevelColours[i]);
            var centre = 5f + (72f * i);
            canvas.DrawArc(oval, -(centre + 36f), 72f, true, fill);
        }

        using var spoke = Painter.Stroke(new SKColor(0xF4, 0xD0, 0x6A), 6);
        for (var i = 0; i < LevelColours.Count; i++)
        {
            var angle = (5f + 36f + (72f * i)) * MathF.PI / 180f;
            canvas.DrawLine(c, c, c + (240f * MathF.Cos(angle)), c - (240f * MathF.Sin(angle)), spoke);
        }

        using var rim = Painter.Stroke(new SKColor(0xF4, 0xD0, 0x6A), 14);
        canvas.DrawOval(oval, rim);
        using var hub = Painter.Fill(new SKColor(0x20, 0x20, 0x28));
        canvas.DrawCircle(c, c, 46, hub);
        canvas.DrawCircle(c, c, 46, rim);
    });

    /// <summary>A downward gold pointer.</summary>
    public static byte[] Pointer() => Painter.Png(96, 120, static canvas =>
    {
        using var gold = Painter.Fill(new SKColor(0xF6, 0xC8, 0x3C));
        using var path = new SKPath();
        path.MoveTo(8, 8);
        path.LineTo(88, 8);
        path.LineTo(48, 112);
        path.Close();
        canvas.DrawPath(path, gold);
        using var rim = Painter.Stroke(new SKColor(0x60, 0x40, 0x08), 5);
        canvas.DrawPath(path, rim);
    });

    /// <summary>A level's emblem: a star on the level's colour in a gold ring.</summary>
    public static byte[] Level(int level) => Painter.Png(256, 256, canvas =>
    {
        using var back = Painter.Fill(LevelColours[level]);
        using var ring = Painter.Stroke(new SKColor(0xF4, 0xD0, 0x6A), 12);
        canvas.DrawCircle(128, 128, 116, back);
        canvas.DrawCircle(128, 128, 116, ring);
        using var star = Painter.Star(5, 0.45f);
        using var gold = Painter.Fill(new SKColor(0xF6, 0xC8, 0x3C));
        Painter.DrawUnitPath(canvas, star, 128, 128, 86 - (8 * level), gold);
    });
}
