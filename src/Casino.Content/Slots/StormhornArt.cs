/*
 * Paints the slot's square symbol tiles and the frame for its reels, each returned as picture
 * bytes. Symbol takes an id, paints the shared background and rim, then either hands a rank text
 * to StrokeGlyphs and stops, or picks a picture by the symbol's name. The id links three lists,
 * names, colours and ranks, so their order must stay in step. Pictures are built from unit shapes
 * placed by Painter.DrawUnitPath and from plain circles and bars sized by the same radius.
 */
using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// The Stormhorn slot's pictures: one tile per symbol id (five card ranks, five storm-and-horn
/// pictures, the wild and the scatter), each on a background of its own colour so the reels read
/// at a glance, and the reel frame.
/// </summary>
public static class StormhornArt
{
    /// <summary>
    /// Glyphs and pictures scale with this size, but the rim's inset, corner radius and stroke in
    /// Symbol are fixed pixels.
    /// </summary>
    public const int SymbolSize = 160;

    /// <summary>Symbol names by id (11 is the wild, 12 the scatter).</summary>
    public static readonly IReadOnlyList<string> SymbolNames =
        ["Ten", "Jack", "Queen", "King", "Ace", "Horn", "Axe", "Shield", "Raven", "Bolt", "Helm", "Wild", "Scatter"];

    /// <summary>Each symbol's background colour, by id.</summary>
    public static readonly IReadOnlyList<SKColor> SymbolColours =
    [
        new(0x2C, 0x6E, 0xC9), new(0x2E, 0x9A, 0x52), new(0x8A, 0x3F, 0xC0), new(0xC8, 0x32, 0x3A), new(0xE0, 0x82, 0x1C),
        new(0xC9, 0x9A, 0x2E), new(0x6D, 0x7B, 0x8C), new(0xA8, 0x24, 0x2E), new(0x3A, 0x3A, 0x52), new(0x1E, 0x8C, 0xA8),
        new(0x8C, 0x5A, 0x2C), new(0x1F, 0xB0, 0x7A), new(0x23, 0x3C, 0x9A),
    ];

    /// <summary>
    /// Indexed by symbol id, so ranks must hold the lowest ids. The length also decides in Symbol
    /// which ids are drawn as text.
    /// </summary>
    private static readonly string[] Ranks = ["10", "J", "Q", "K", "A"];

    /// <summary>The tile of one symbol id.</summary>
    public static byte[] Symbol(int id) => Painter.Png(SymbolSize, SymbolSize, canvas =>
    {
        const float s = SymbolSize;
        // An id outside the list fails here, before anything is painted.
        var colour = SymbolColours[id];
        using var back = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, s), [Lighten(colour, 0.35f), colour], SKShaderTileMode.Clamp),
        };
        // The 6-pixel inset leaves room for the rim: its 5-pixel stroke is centred on this edge
        // and covers 3.5 to 8.5.
        canvas.DrawRoundRect(6, 6, s - 12, s - 12, 22, 22, back);
        using var rim = Painter.Stroke(new SKColor(0xF4, 0xD0, 0x6A), 5);
        canvas.DrawRoundRect(6, 6, s - 12, s - 12, 22, 22, rim);
        var white = new SKColor(0xFF, 0xFF, 0xFF);
        if (id < Ranks.Length)
        {
            // The text is centred vertically too, as the top at 0.22 plus half of 0.56 makes 0.5.
            // On a 160-pixel tile it runs from 35.2 to 124.8.
            StrokeGlyphs.Draw(canvas, Ranks[id], s / 2, s * 0.22f, s * 0.56f, white);
            return;
        }

        using var fill = Painter.Fill(white);
        using var gold = Painter.Fill(new SKColor(0xF6, 0xC8, 0x3C));
        using var dark = Painter.Fill(new SKColor(0x20, 0x20, 0x28));
        // Centre and radius for the pictures: on a 160-pixel tile r is 57.6, so a shape from -1 to
        // 1 spans 22.4 to 137.6, well inside the rim.
        var (x, y, r) = (s / 2, s / 2, s * 0.36f);
        // The names serve as keys here, so renaming an entry in SymbolNames without its case sends
        // that symbol to the default picture.
        switch (SymbolNames[id])
        {
            case "Horn":
                {
                    // The braces give path its own scope, so it is disposed when this case ends.
                    using var path = new SKPath();
                    path.MoveTo(-0.9f, -0.5f);
                    // One curve runs along the horn's lower side and the other returns along the
                    // upper side; the short line and Close form its two blunt ends.
                    path.QuadTo(0.1f, 0.9f, 0.9f, 0.2f);
                    path.LineTo(0.75f, -0.2f);
                    path.QuadTo(0.1f, 0.35f, -0.6f, -0.75f);
                    path.Close();
                    Painter.DrawUnitPath(canvas, path, x, y, r, gold);
                    break;
                }

            case "Axe":
                // The handle goes first so that the blade, whose inner edge at 0.05 lies within
                // the handle's half width of 0.08, overlaps it.
                canvas.DrawRect(x - (0.08f * r), y - (0.9f * r), 0.16f * r, 1.8f * r, dark);
                using (var blade = Painter.Polygon((0.05f, -0.8f), (0.9f, -0.95f), (0.75f, 0f), (0.9f, 0.4f), (0.05f, 0.1f)))
                {
                    Painter.DrawUnitPath(canvas, blade, x, y, r, fill);
                }

                break;
            case "Shield":
                using (var shield = Painter.Polygon((-0.8f, -0.85f), (0.8f, -0.85f), (0.75f, 0.2f), (0f, 0.95f), (-0.75f, 0.2f)))
                {
                    Painter.DrawUnitPath(canvas, shield, x, y, r, gold);
                }

                canvas.DrawCircle(x, y - (0.1f * r), 0.3f * r, dark);
                break;
            case "Raven":
                using (var bird = Painter.Polygon((-0.95f, -0.2f), (-0.2f, -0.35f), (0.2f, -0.8f), (0.35f, -0.3f), (0.95f, -0.1f), (0.2f, 0.2f), (0f, 0.85f), (-0.2f, 0.2f)))
                {
                    Painter.DrawUnitPath(canvas, bird, x, y, r, dark);
                }

                break;
            case "Bolt":
                using (var bolt = Painter.Polygon((0.15f, -0.95f), (-0.55f, 0.1f), (-0.05f, 0.1f), (-0.25f, 0.95f), (0.55f, -0.2f), (0.05f, -0.2f), (0.35f, -0.95f)))
                {
                    Painter.DrawUnitPath(canvas, bolt, x, y, r, gold);
                }

                break;
            case "Helm":
                canvas.DrawCircle(x, y, 0.75f * r, fill);
                // The band is as wide as the dome's diameter, 1.5 * r, and starts at its middle,
                // so it must be drawn after the dome.
                canvas.DrawRect(x - (0.75f * r), y, 1.5f * r, 0.25f * r, dark);
                using (var horn = Painter.Polygon((-0.7f, -0.3f), (-1f, -0.95f), (-0.45f, -0.55f)))
                {
                    Painter.DrawUnitPath(canvas, horn, x, y, r, gold);
                }

                // Same points as the left horn with x negated; change both together to keep the
                // helm symmetrical.
                using (var horn = Painter.Polygon((0.7f, -0.3f), (1f, -0.95f), (0.45f, -0.55f)))
                {
                    Painter.DrawUnitPath(canvas, horn, x, y, r, gold);
                }

                break;
            case "Wild":
                using (var star = Painter.Star(8, 0.5f))
                {
                    // Slightly larger than the other pictures: 63.36 on a 160-pixel tile, which
                    // still clears the rim.
                    Painter.DrawUnitPath(canvas, star, x, y, r * 1.1f, gold);
                }

                canvas.DrawCircle(x, y, 0.35f * r, fill);
                break;
            // Reached by "Scatter", the one picture name without a case: two rings around a gold
            // disc. With its stroke the outer ring ends at 0.92 * r.
            default:
                using (var ring = Painter.Stroke(white, 0.14f * r))
                {
                    canvas.DrawCircle(x, y, 0.85f * r, ring);
                    canvas.DrawCircle(x, y, 0.5f * r, ring);
                }

                canvas.DrawCircle(x, y, 0.2f * r, gold);
                break;
        }
    });

    /// <summary>The frame around the reels: a dark window with a gold rim (9-sliced by the game).</summary>
    public static byte[] ReelFrame() => Painter.Png(96, 96, static canvas =>
    {
        // Alpha 0xE6 leaves the window slightly see-through.
        using var glass = Painter.Fill(new SKColor(0x0C, 0x12, 0x22, 0xE6));
        canvas.DrawRoundRect(4, 4, 88, 88, 18, 18, glass);
        using var rim = Painter.Stroke(new SKColor(0xE0, 0xB0, 0x40), 7);
        canvas.DrawRoundRect(4, 4, 88, 88, 18, 18, rim);
    });

    /// <summary>
    /// Moves each channel the given share of the way to 255, dropping fractions: 44 at 0.35 becomes
    /// 44 + 73.85, stored as 117. Amount 0 keeps the colour and 1 gives white; the result is opaque
    /// whatever the input's alpha.
    /// </summary>
    private static SKColor Lighten(SKColor colour, float amount) => new(
        (byte)(colour.Red + ((255 - colour.Red) * amount)),
        (byte)(colour.Green + ((255 - colour.Green) * amount)),
        (byte)(colour.Blue + ((255 - colour.Blue) * amount)));
}
