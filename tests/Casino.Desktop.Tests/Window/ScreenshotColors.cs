/*
 * Compares packed 0xRRGGBB screenshot pixels with engine colours by breaking both into channels of
 * 0 to 255, and formats pixels as hex for failure messages.
 */
using Casino.Engine;

namespace Casino.Desktop.Tests.Window;

/// <summary>Colour checks on screenshot pixels (0xRRGGBB): near enough to allow for blending and smoothing.</summary>
internal static class ScreenshotColors
{
    public static bool Near(int rgb, Color expected)
    {
        var (r, g, b) = Split(rgb);
        var (er, eg, eb) = Split(Bytes(expected));
        // The channel differences are summed: 13 off in each channel passes (39), while 40 off in
        // a single channel fails.
        return Math.Abs(r - er) + Math.Abs(g - eg) + Math.Abs(b - eb) < 40;
    }

    public static void AssertNear(Color expected, int rgb, string where) =>
        Assert.True(Near(rgb, expected), where + ": expected about " + Hex(Bytes(expected)) + " but found " + Hex(rgb));

    public static string Hex(int rgb) => rgb.ToString("X6");

    public static int Bytes(Color colour)
    {
        var (r, g, b, _) = colour.ToBytes();
        return (r << 16) | (g << 8) | b;
    }

    public static (int R, int G, int B) Split(int rgb) => (rgb >> 16, (rgb >> 8) & 0xFF, rgb & 0xFF);
}
