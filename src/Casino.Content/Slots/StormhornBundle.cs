using Casino.Engine;
using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// The Stormhorn slot's bundle, shared by its two game identifiers: the machine's background, the
/// reel symbols as one sheet, the reel and win sounds, a text asset the game never reads (its
/// data file is built into the module) and the name of the game template its asset mapper builds.
/// </summary>
public static class StormhornBundle
{
    public const string Name = "stormhorn";

    public const string GameTemplate = "StormhornGame";

    public const string BackgroundSpriteName = "stormhorn_background";

    public const string SymbolSheetName = "symbols";

    /// <summary>A text asset left in the bundle, which the slot mapper does not load.</summary>
    public const string UnusedTextName = "stormhorn_notes";

    /// <summary>The identifiers this bundle serves.</summary>
    public static readonly IReadOnlyList<string> GameNames = ["nyrastormhorn", "nyrastormhornpa"];

    public static BundleWriter Build()
    {
        var writer = new BundleWriter(Name)
            .AddSprite(BackgroundSpriteName, Background())
            .AddSpriteSheet(SymbolSheetName, DemoArt.SymbolSheet(), DemoArt.Symbols.Select(static (symbol, i) =>
            {
                var (x, y) = DemoArt.SymbolCell(i);
                return new Casino.Engine.SpriteFrame("symbol_" + symbol, x, y, DemoArt.SymbolSize, DemoArt.SymbolSize);
            }))
            .AddAudio("ReelSpin", Wav(SoundSynth.ReelSpin()))
            .AddAudio("Win", Wav(SoundSynth.WinJingle()))
            .AddAudio("ButtonClick", Wav(SoundSynth.Click()))
            .AddText(UnusedTextName, "Stormhorn: 5 reels, 20 lines\n")
            .AddTemplate(GameTemplate);
        return writer;
    }

    /// <summary>A storm-blue sky fading to slate, with a pale band where the reels stand.</summary>
    private static byte[] Background() => Painter.Png(480, 270, static canvas =>
    {
        using var sky = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(0, 270), [new SKColor(0x1B, 0x2A, 0x4A), new SKColor(0x3A, 0x44, 0x58)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, 480, 270, sky);
        using var band = Painter.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x22));
        canvas.DrawRoundRect(40, 50, 400, 170, 12, 12, band);
        using var rim = Painter.Stroke(new SKColor(0xE0, 0xB0, 0x40), 4);
        canvas.DrawRoundRect(40, 50, 400, 170, 12, 12, rim);
    });

    private static byte[] Wav(float[] samples) => WavWriter.Encode(samples, SoundSynth.SampleRate);
}
