using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// The wheel view's result pieces: the result number's round background in the pocket colours
/// (also the history entries' pictures) and the win panel.
/// </summary>
public static class RouletteResultArt
{
    public const int NumberSize = 220;

    private static readonly SKColor Gold = new(0xE2, 0xB8, 0x4E);
    private static readonly SKColor DarkGold = new(0x8A, 0x62, 0x1C);

    /// <summary>A pocket-coloured disc with a gold rim.</summary>
    public static byte[] NumberBackground(SKColor pocket) => Painter.Png(NumberSize, NumberSize, canvas =>
    {
        const float c = NumberSize / 2f;
        using var shadow = Painter.Fill(new SKColor(0, 0, 0, 110));
        canvas.DrawCircle(c + 3, c + 5, c - 6, shadow);
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, NumberSize), [Gold, DarkGold], [0f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, c - 8, rim);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c * 0.8f, c * 0.7f), c, [Lighter(pocket), pocket], [0f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, c - 22, fill);
    });

    /// <summary>A dark panel with a double gold border, sliced (32 px corners).</summary>
    public static byte[] WinPanel() => Painter.Png(128, 128, canvas =>
    {
        var rect = new SKRect(3, 3, 125, 125);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 128), [new SKColor(0x2A, 0x12, 0x3A, 0xF4), new SKColor(0x0C, 0x06, 0x14, 0xF4)], [0f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(rect, 30, 30, fill);
        using var outer = Painter.Stroke(Gold, 4);
        canvas.DrawRoundRect(rect, 30, 30, outer);
        using var inner = Painter.Stroke(DarkGold, 2);
        canvas.DrawRoundRect(new SKRect(11, 11, 117, 117), 22, 22, inner);
    });

    private static SKColor Lighter(SKColor colour) =>
        new((byte)Math.Min(255, colour.Red + 60), (byte)Math.Min(255, colour.Green + 60), (byte)Math.Min(255, colour.Blue + 60));
}
