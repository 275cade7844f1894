using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// The chip faces the module keeps among its own resources (not in a bundle): one face per chip
/// value, coloured by value, and the insurance chip. The value is written on the chip by its label.
/// </summary>
public static class ChipFaceArt
{
    /// <summary>The values a face is made for, in hundredths.</summary>
    public static readonly IReadOnlyList<long> Values =
        [10, 25, 50, 100, 200, 250, 500, 1_000, 2_000, 2_500, 5_000, 10_000, 25_000, 50_000, 100_000, 250_000, 500_000];

    /// <summary>The face of a chip worth <paramref name="hundredths"/>.</summary>
    public static byte[] Face(long hundredths) => Draw(ColourOf(hundredths));

    /// <summary>The insurance chip: gold.</summary>
    public static byte[] Insurance() => Draw(new SKColor(0xE8, 0xC3, 0x5A));

    /// <summary>A chip with a light inlay in the middle, where the black label is read on every colour.</summary>
    private static byte[] Draw(SKColor body) => Painter.Png(128, 128, canvas =>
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

        using var ring = Painter.Stroke(TableArt.Darker(body, 0.7f), 4);
        canvas.DrawCircle(64, 64, 38, ring);
        using var inlay = Painter.Fill(new SKColor(0xF6, 0xF1, 0xE4));
        canvas.DrawCircle(64, 64, 35, inlay);
    });

    /// <summary>The colour a value's chip has: the usual casino colours, light chips for the small values.</summary>
    public static SKColor ColourOf(long hundredths) => hundredths switch
    {
        < 100 => new SKColor(0x8F, 0xB8, 0xDE),
        < 500 => new SKColor(0xEE, 0xEE, 0xEE),
        < 2_500 => new SKColor(0xC6, 0x28, 0x28),
        < 10_000 => new SKColor(0x2E, 0x9A, 0x44),
        < 50_000 => new SKColor(0x22, 0x22, 0x22),
        < 100_000 => new SKColor(0x7B, 0x2F, 0xB0),
        _ => new SKColor(0xE0, 0xA8, 0x10),
    };
}
