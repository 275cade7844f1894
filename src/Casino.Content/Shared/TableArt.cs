/*
 * Paints shared casino table pictures in code. Chip, CardBack and Felt each paint a whole picture
 * through Painter.Png and return its bytes, while DrawSuit and its helper DrawStem add a mark to a
 * canvas the caller is already painting. Nothing is kept between calls. Within a picture the order
 * of drawing matters, as later shapes cover earlier ones.
 */
using SkiaSharp;

namespace Casino.Content;

/// <summary>Table art more than one bundle draws: chips, the card back, the felt and the suit marks, on cards of one size.</summary>
internal static class TableArt
{
    /// <summary>
    /// CardBack derives its outline, clip and lattice from these two sizes, so they can change
    /// without touching its drawing code.
    /// </summary>
    public const int CardWidth = 120;
    public const int CardHeight = 168;

    public static byte[] Chip(SKColor body)
    {
        return Painter.Png(128, 128, canvas =>
        {
            using var shadow = Painter.Fill(new SKColor(0, 0, 0, 70));
            // Drawn first and shifted 2 right and 4 down, so only a crescent shows past the chip.
            // Its lowest point, 68 + 60 = 128, just touches the picture's edge.
            canvas.DrawCircle(66, 68, 60, shadow);
            using var fill = Painter.Fill(body);
            canvas.DrawCircle(64, 64, 60, fill);
            using var white = Painter.Fill(SKColors.White);
            for (var i = 0; i < 8; i++)
            {
                // Save and Restore keep the turns from adding up: mark i sits at exactly i * 45
                // degrees about the centre, upright only for i = 0.
                canvas.Save();
                canvas.RotateDegrees(i * 45f, 64, 64);
                canvas.DrawRoundRect(new SKRect(56, 5, 72, 22), 3, 3, white);
                canvas.Restore();
            }

            using var ring = Painter.Stroke(SKColors.White.WithAlpha(220), 4);
            canvas.DrawCircle(64, 64, 38, ring);
            using var centre = Painter.Fill(Darker(body, 0.8f));
            canvas.DrawCircle(64, 64, 34, centre);
        });
    }

    public static byte[] CardBack()
    {
        return Painter.Png(CardWidth, CardHeight, canvas =>
        {
            var card = new SKRect(2, 2, CardWidth - 2, CardHeight - 2);
            using var fill = Painter.Fill(new SKColor(0x1B, 0x2A, 0x6B));
            canvas.DrawRoundRect(card, 10, 10, fill);
            using var lattice = Painter.Stroke(new SKColor(0x4A, 0x63, 0xC8), 2);
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(new SKRect(10, 10, CardWidth - 10, CardHeight - 10), 6), antialias: true);
            // Diagonals start a full card height left of the card, because a line from (d, 0) has
            // moved 168 to the right by the bottom edge. The first one, d = -168, ends at the
            // lower left corner.
            for (var d = -CardHeight; d < CardWidth + CardHeight; d += 14)
            {
                canvas.DrawLine(d, 0, d + CardHeight, CardHeight, lattice);
                canvas.DrawLine(d, CardHeight, d + CardHeight, 0, lattice);
            }

            // The clip must be lifted before the border is drawn: the border covers pixels 0 to 4
            // at the edge, wholly outside the clip that starts at 10.
            canvas.Restore();
            using var border = Painter.Stroke(SKColors.White, 4);
            canvas.DrawRoundRect(card, 10, 10, border);
        });
    }

    public static byte[] Felt()
    {
        return Painter.Png(256, 256, canvas =>
        {
            // The corners lie about 181 from the centre, just past the radius of 180, so the fade
            // spans the whole tile and Clamp holds the dark green there.
            using var paint = new SKPaint
            {
                Shader = SKShader.CreateRadialGradient(
                    new SKPoint(128, 128),
                    180,
                    [new SKColor(0x1E, 0x8C, 0x4A), new SKColor(0x0B, 0x4A, 0x26)],
                    [0f, 1f],
                    SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(0, 0, 256, 256, paint);
        });
    }

    /// <summary>
    /// Draws one suit mark about (x, y) at size r with the caller's ink, which stays the caller's
    /// to dispose. Shapes are laid out around (0, 0), roughly within -1 to 1, with y down. Suit
    /// names must match exactly, in lower case; any other string gets the three-leaf mark of the
    /// default case.
    /// </summary>
    public static void DrawSuit(SKCanvas canvas, string suit, float x, float y, float r, SKPaint ink)
    {
        switch (suit)
        {
            case "diamonds":
                using (var path = Painter.Polygon((0, -1), (0.72f, 0), (0, 1), (-0.72f, 0)))
                {
                    Painter.DrawUnitPath(canvas, path, x, y, r, ink);
                }

                break;
            case "hearts":
                using (var path = new SKPath())
                {
                    path.MoveTo(0, 0.9f);
                    path.CubicTo(-1.25f, 0f, -0.75f, -1.05f, 0, -0.4f);
                    path.CubicTo(0.75f, -1.05f, 1.25f, 0f, 0, 0.9f);
                    path.Close();
                    Painter.DrawUnitPath(canvas, path, x, y, r, ink);
                }

                break;
            case "spades":
                using (var path = new SKPath())
                {
                    path.MoveTo(0, -0.95f);
                    // Mirrored curves from the top point to the notch at y 0.35 and back, much
                    // like the heart upside down.
                    path.CubicTo(-1.25f, -0.05f, -0.75f, 0.9f, 0, 0.35f);
                    path.CubicTo(0.75f, 0.9f, 1.25f, -0.05f, 0, -0.95f);
                    path.Close();
                    Painter.DrawUnitPath(canvas, path, x, y, r, ink);
                }

                // The stem's tip at y 0.1 lies inside the body, above the notch, so the two join
                // without a gap.
                DrawStem(canvas, x, y, r, ink);
                break;
            default:
                using (var path = new SKPath())
                {
                    path.AddCircle(0, -0.45f, 0.38f);
                    path.AddCircle(-0.45f, 0.12f, 0.38f);
                    path.AddCircle(0.45f, 0.12f, 0.38f);
                    Painter.DrawUnitPath(canvas, path, x, y, r, ink);
                }

                DrawStem(canvas, x, y, r, ink);
                break;
        }
    }

    private static void DrawStem(SKCanvas canvas, float x, float y, float r, SKPaint ink)
    {
        using var stem = Painter.Polygon((0, 0.1f), (0.32f, 0.95f), (-0.32f, 0.95f));
        Painter.DrawUnitPath(canvas, stem, x, y, r, ink);
    }

    /// <summary>
    /// Scales the colour channels, dropping fractions, and keeps alpha: red 123 at 0.8 becomes 98.
    /// Keep factor within 0 to 1, since the byte cast does not clamp.
    /// </summary>
    public static SKColor Darker(SKColor color, float factor) =>
        new((byte)(color.Red * factor), (byte)(color.Green * factor), (byte)(color.Blue * factor), color.Alpha);
}
