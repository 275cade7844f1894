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
    public static byte[] Face(long hundredths) => TableArt.Chip(ColourOf(hundredths));

    /// <summary>The insurance chip: white with a gold rim.</summary>
    public static byte[] Insurance() => TableArt.Chip(new SKColor(0xE8, 0xC3, 0x5A));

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
