/*
 * Draws the logo for a game's rules page as a PNG, choosing banner colour and pocket count from
 * the game name alone. The picture is painted back to front: banner, stars, wheel rim, pocket
 * wedges, hub, ball. Each layer covers part of the one before, so the order of the drawing calls
 * matters.
 */
using SkiaSharp;

namespace Casino.Content;

/// <summary>The rules pages' logos: a wheel seen from above on a banner in the table's colours.</summary>
internal static class RouletteRulesArt
{
    public const int LogoWidth = 480;
    public const int LogoHeight = 160;

    public static byte[] Logo(string gameName)
    {
        // The match is case-sensitive; a name without "american" gets 37 pockets, and the green
        // banner unless it is the emberline name.
        var american = gameName.Contains("american", StringComparison.Ordinal);
        var banner = gameName switch
        {
            "nyraemberlineroulette" => new SKColor(0xB4, 0x4A, 0x12),
            _ when american => new SKColor(0x8E, 0x1B, 0x22),
            _ => new SKColor(0x0E, 0x5A, 0x34),
        };
        var pockets = american ? 38 : 37;
        return Painter.Png(LogoWidth, LogoHeight, canvas =>
        {
            var gold = new SKColor(0xE8, 0xC2, 0x5A);
            using var fill = Painter.Fill(banner);
            using var edge = Painter.Stroke(gold, 5);
            // The band is 88 px high, so the corner radius of 44 makes its ends half circles.
            var band = new SKRect(20, 36, LogoWidth - 20, LogoHeight - 36);
            canvas.DrawRoundRect(band, 44, 44, fill);
            canvas.DrawRoundRect(band, 44, 44, edge);

            // Stars either side of the wheel.
            using var star = Painter.Fill(gold);
            using var starPath = Painter.Star(5, 0.45f);
            Painter.DrawUnitPath(canvas, starPath, 110, LogoHeight / 2f, 22, star);
            Painter.DrawUnitPath(canvas, starPath, LogoWidth - 110, LogoHeight / 2f, 22, star);

            const float cx = LogoWidth / 2f;
            const float cy = LogoHeight / 2f;
            using var rim = Painter.Fill(new SKColor(0x5A, 0x34, 0x18));
            canvas.DrawCircle(cx, cy, 74, rim);
            canvas.DrawCircle(cx, cy, 74, edge);
            // About 9.73 degrees for 37 pockets and 9.47 for 38.
            var sweep = 360f / pockets;
            var oval = new SKRect(cx - 64, cy - 64, cx + 64, cy + 64);
            for (var i = 0; i < pockets; i++)
            {
                // With 38 pockets the second green is i = 19, directly opposite the first.
                var green = i == 0 || (american && i == pockets / 2);
                var colour = green ? new SKColor(0x1E, 0x9A, 0x4E) : i % 2 == 0 ? new SKColor(0x16, 0x16, 0x1A) : new SKColor(0xC8, 0x1E, 0x28);
                using var pocket = Painter.Fill(colour);
                // Skia measures angles clockwise from three o'clock, so -90 starts pocket 0 at the
                // top.
                canvas.DrawArc(oval, (i * sweep) - 90f, sweep, true, pocket);
            }

            // Hides the wedges' inner tips, leaving a pocket ring from radius 36 to 64.
            using var hub = Painter.Fill(new SKColor(0x6E, 0x44, 0x20));
            canvas.DrawCircle(cx, cy, 36, hub);
            canvas.DrawCircle(cx, cy, 12, star);
            using var ball = Painter.Fill(SKColors.White);
            // Lies about 54 px from the centre, inside the pocket ring.
            canvas.DrawCircle(cx + 20, cy - 50, 7, ball);
        });
    }
}
