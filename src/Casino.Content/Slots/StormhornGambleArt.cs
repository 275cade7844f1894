using Casino.Engine;
using SkiaSharp;

namespace Casino.Content;

/// <summary>The card gamble's two faces: a red card with a heart and a black card with a spade, gold-rimmed.</summary>
public static class StormhornGambleArt
{
    public const string RedCardSpriteName = "gamble_card_red";
    public const string BlackCardSpriteName = "gamble_card_black";

    public const int Width = 220;
    public const int Height = 308;

    /// <summary>Adds both faces to a bundle.</summary>
    public static BundleWriter AddTo(BundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        return writer
            .AddSprite(RedCardSpriteName, Card(red: true))
            .AddSprite(BlackCardSpriteName, Card(red: false));
    }

    /// <summary>One face: the colour's background, a gold rim and the suit in white.</summary>
    public static byte[] Card(bool red) => Painter.Png(Width, Height, canvas =>
    {
        var colour = red ? new SKColor(0xC4, 0x1E, 0x2A) : new SKColor(0x1C, 0x1C, 0x24);
        using var back = Painter.Fill(colour);
        canvas.DrawRoundRect(6, 6, Width - 12, Height - 12, 22, 22, back);
        using var rim = Painter.Stroke(new SKColor(0xF4, 0xD0, 0x6A), 8);
        canvas.DrawRoundRect(6, 6, Width - 12, Height - 12, 22, 22, rim);
        using var white = Painter.Fill(new SKColor(0xFF, 0xFF, 0xFF));
        using var suit = new SKPath();
        if (red)
        {
            // A heart in the unit square around the centre.
            suit.MoveTo(0f, 0.85f);
            suit.CubicTo(-1.1f, 0.05f, -0.75f, -0.95f, 0f, -0.4f);
            suit.CubicTo(0.75f, -0.95f, 1.1f, 0.05f, 0f, 0.85f);
        }
        else
        {
            // A spade: an upturned heart and its stem.
            suit.MoveTo(0f, -0.9f);
            suit.CubicTo(1.1f, -0.1f, 0.75f, 0.75f, 0.08f, 0.35f);
            suit.LineTo(0.3f, 0.9f);
            suit.LineTo(-0.3f, 0.9f);
            suit.LineTo(-0.08f, 0.35f);
            suit.CubicTo(-0.75f, 0.75f, -1.1f, -0.1f, 0f, -0.9f);
        }

        suit.Close();
        Painter.DrawUnitPath(canvas, suit, Width / 2f, Height / 2f, Width * 0.34f, white);
    });
}
