using System.Globalization;
using System.Numerics;
using Casino.Engine;
using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// The Emberline skin of the European table, in its two colours, charcoal and ember: the result
/// number's black, zero and red backgrounds, the table background, the racetrack's bet-image
/// background, the wheel view's seven result pictures (the European segments, red pockets in
/// ember, black ones in charcoal, the zero in a light ember), and the panel and button pictures
/// of the images the skin repaints.
/// </summary>
internal static class EmberlineArt
{
    public const string BlackNumberSprite = "em_number_bg_black";
    public const string ZeroNumberSprite = "em_number_bg_zero";
    public const string RedNumberSprite = "em_number_bg_red";
    public const string TableSprite = "em_table_bg";
    public const string RacetrackSprite = "em_racetrack_bg";
    public const string PanelSprite = "em_panel";
    public const string ButtonSprite = "em_button";

    public static readonly SKColor Charcoal = new(0x16, 0x13, 0x14);
    public static readonly SKColor Ember = new(0xE4, 0x5A, 0x24);
    public static readonly SKColor LightEmber = new(0xF5, 0xA5, 0x5C);

    public static string ResultName(int position) => "em_wheel_result_" + position.ToString(CultureInfo.InvariantCulture);

    public static void AddTo(BundleWriter writer)
    {
        var slice = new Vector4(28, 28, 28, 28);
        writer.AddSprite(BlackNumberSprite, NumberBackground(Charcoal, Ember))
            .AddSprite(ZeroNumberSprite, NumberBackground(LightEmber, Charcoal))
            .AddSprite(RedNumberSprite, NumberBackground(Ember, Charcoal))
            .AddSprite(TableSprite, Table())
            .AddSprite(RacetrackSprite, Panel(Charcoal, Ember), border: slice)
            .AddSprite(PanelSprite, Panel(Charcoal, Ember), border: slice)
            .AddSprite(ButtonSprite, Panel(Ember, TableArt.Darker(Ember, 0.55f)), border: slice);
        for (var position = 0; position < RouletteWheelArt.EuropeanResults.Count; position++)
        {
            writer.AddSprite(ResultName(position), RouletteWheelArt.Result(american: false, position, Recolour, Ember, Charcoal));
        }
    }

    /// <summary>The pockets' colours in the skin's: red to ember, black to charcoal, green to light ember.</summary>
    public static SKColor Recolour(SKColor pocket) =>
        pocket == RouletteWheelArt.RedPocket ? Ember : pocket == RouletteWheelArt.BlackPocket ? Charcoal : LightEmber;

    /// <summary>A disc of one colour ringed in the other.</summary>
    public static byte[] NumberBackground(SKColor fill, SKColor ring) => Painter.Png(240, 240, canvas =>
    {
        using var disc = Painter.Fill(fill);
        canvas.DrawCircle(120, 120, 112, disc);
        using var edge = Painter.Stroke(ring, 10);
        canvas.DrawCircle(120, 120, 106, edge);
    });

    /// <summary>Charcoal with an ember glow in the middle.</summary>
    public static byte[] Table() => Painter.Png(256, 256, canvas =>
    {
        using var glow = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 190, [new SKColor(0x4A, 0x20, 0x12), Charcoal], [0f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, 256, 256, glow);
    });

    /// <summary>A rounded panel, sliced (24 px corners).</summary>
    public static byte[] Panel(SKColor fill, SKColor edge) => Painter.Png(96, 96, canvas =>
    {
        var rect = new SKRect(2, 2, 94, 94);
        using var body = Painter.Fill(fill);
        canvas.DrawRoundRect(rect, 24, 24, body);
        using var line = Painter.Stroke(edge, 3);
        canvas.DrawRoundRect(rect, 24, 24, line);
    });
}
