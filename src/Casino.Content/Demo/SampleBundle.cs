/*
 * Assembles the demo bundle in one fluent chain: sprites and sheets drawn in code, sounds
 * synthesised and encoded as WAV, then two texts. Template names are added last, from the same
 * public array that callers can read. The writer is returned still open to additions, so
 * serialising it is left to the caller.
 */
using System.Numerics;
using Casino.Engine;
using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// The sample bundle of the demo scenes: a few sprites, two sprite sheets with named frames, the
/// module's synthesised sounds, two text assets and the names of the templates built from them.
/// </summary>
public static class SampleBundle
{
    public const string Name = "demo";

    /// <summary>
    /// Build registers exactly these names, so an entry added here enters the bundle without
    /// another edit.
    /// </summary>
    public static readonly string[] TemplateNames = ["DemoTable", "DemoSlot"];

    public static BundleWriter Build()
    {
        // Sheet frames take their position from the index in Suits or Symbols, so the order of
        // those lists must match the drawing order; the third suit, i = 2, starts at x = 2 *
        // CardWidth.
        var writer = new BundleWriter(Name)
            .AddSprite("chip_red", TableArt.Chip(new SKColor(0xC6, 0x28, 0x28)))
            .AddSprite("chip_blue", TableArt.Chip(new SKColor(0x1E, 0x5A, 0xC8)))
            .AddSprite("chip_green", TableArt.Chip(new SKColor(0x2E, 0x9A, 0x44)))
            .AddSprite("card_back", TableArt.CardBack())
            .AddSprite("button", DemoArt.Button(), border: new Vector4(16, 16, 16, 16))
            .AddSprite("table_felt", TableArt.Felt())
            .AddSpriteSheet("cards", DemoArt.CardSheet(), DemoArt.Suits.Select(static (suit, i) =>
                new SpriteFrame("card_" + suit, i * TableArt.CardWidth, 0, TableArt.CardWidth, TableArt.CardHeight)))
            .AddSpriteSheet("symbols", DemoArt.SymbolSheet(), DemoArt.Symbols.Select(static (symbol, i) =>
            {
                // The cell's corner comes from the art class, which keeps the sheet's layout out
                // of this code.
                var (x, y) = DemoArt.SymbolCell(i);
                return new SpriteFrame("symbol_" + symbol, x, y, DemoArt.SymbolSize, DemoArt.SymbolSize);
            }))
            .AddAudio("click", Wav(SoundSynth.Click()))
            .AddAudio("chip_clack", Wav(SoundSynth.ChipClack()))
            .AddAudio("card_swish", Wav(SoundSynth.CardSwish()))
            .AddAudio("ball_roll", Wav(SoundSynth.BallRoll()))
            .AddAudio("reel_spin", Wav(SoundSynth.ReelSpin()))
            .AddAudio("win_jingle", Wav(SoundSynth.WinJingle()))
            .AddAudio("music_loop", Wav(SoundSynth.MusicLoop()))
            .AddText("autospin_options", "10,25,50,100\n")
            .AddText("demo_info", "{\"title\":\"Demo content\",\"version\":\"" + ContentBuilder.ContentVersion + "\"}\n", ".json");
        foreach (var template in TemplateNames)
        {
            writer.AddTemplate(template);
        }

        return writer;
    }

    /// <summary>
    /// Encodes at the synthesiser's own rate; a different rate would shift pitch and duration.
    /// </summary>
    private static byte[] Wav(float[] samples) => WavWriter.Encode(samples, SoundSynth.SampleRate);
}
