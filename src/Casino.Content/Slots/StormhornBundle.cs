using System.Globalization;
using System.Numerics;
using Casino.Engine;
using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// The Stormhorn slot's bundle, shared by its two game identifiers: the machine's background, one
/// sprite per reel symbol, the reel frame, the card gamble's two faces, one clip per slot sound name (the per-symbol payline
/// sounds, the landing sound of each reel and the scatter sound of each count included), a text
/// asset the game never reads (its data file is built into the module) and the name of the game
/// template its asset mapper builds.
/// </summary>
public static class StormhornBundle
{
    public const string Name = "stormhorn";

    public const string GameTemplate = "StormhornGame";

    public const string BackgroundSpriteName = "stormhorn_background";

    public const string ReelFrameSpriteName = "reel_frame";

    /// <summary>A text asset left in the bundle, which the slot mapper does not load.</summary>
    public const string UnusedTextName = "stormhorn_notes";

    /// <summary>The identifiers this bundle serves.</summary>
    public static readonly IReadOnlyList<string> GameNames = ["nyrastormhorn", "nyrastormhornpa"];

    /// <summary>The sprite name of a symbol id.</summary>
    public static string SymbolSpriteName(int id) => "symbol_" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every clip of the bundle, by name, in bundle order.</summary>
    public static IEnumerable<(string Name, Func<float[]> Make)> Clips()
    {
        yield return ("GameIntro", () => SoundSynth.Chime(523.25f, 0.8f));
        yield return ("ButtonClick", SoundSynth.Click);
        yield return ("Main_BGM_Loop", SoundSynth.MusicLoop);
        yield return ("ReelSpinning", SoundSynth.ReelSpin);
        yield return ("SpinClick", SoundSynth.ChipClack);
        yield return ("Line", () => SoundSynth.Chime(880f, 0.3f));
        for (var id = 0; id < StormhornArt.SymbolNames.Count; id++)
        {
            var pitch = 440f * MathF.Pow(2f, id / 12f);
            yield return ("Payline" + StormhornArt.SymbolNames[id], () => SoundSynth.Chime(pitch, 0.5f));
        }

        yield return ("TotalWin", SoundSynth.WinJingle);
        for (var reel = 0; reel < 5; reel++)
        {
            var pitch = 90f + (12f * reel);
            yield return ("ReelLanding" + reel.ToString(CultureInfo.InvariantCulture), () => SoundSynth.Thud(pitch));
        }

        yield return ("WildOnReel", () => SoundSynth.Chime(1318.5f, 0.45f));
        for (var count = 1; count <= 5; count++)
        {
            var pitch = 587.33f * MathF.Pow(2f, (count - 1) * 2 / 12f);
            yield return ("ScatterOnReel" + count.ToString(CultureInfo.InvariantCulture), () => SoundSynth.Chime(pitch, 0.5f));
        }

        yield return ("Free_BGM_Loop", SoundSynth.MusicLoop);
        yield return ("FreeSpinTrigger", SoundSynth.WinJingle);
        yield return ("StickyWild", () => SoundSynth.Chime(987.77f, 0.4f));
        yield return ("PickaFeatueButton", SoundSynth.Click);
        yield return ("PickaFeatueCollect", SoundSynth.WinJingle);
    }

    public static BundleWriter Build()
    {
        var writer = new BundleWriter(Name)
            .AddSprite(BackgroundSpriteName, Background())
            .AddSprite(ReelFrameSpriteName, StormhornArt.ReelFrame(), border: new Vector4(24, 24, 24, 24));
        for (var id = 0; id < StormhornArt.SymbolNames.Count; id++)
        {
            writer.AddSprite(SymbolSpriteName(id), StormhornArt.Symbol(id));
        }

        StormhornGambleArt.AddTo(writer);
        foreach (var (name, make) in Clips())
        {
            writer.AddAudio(name, Wav(make()));
        }

        return writer
            .AddText(UnusedTextName, "Stormhorn: 5 reels, 20 lines\n")
            .AddTemplate(GameTemplate);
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
    });

    private static byte[] Wav(float[] samples) => WavWriter.Encode(samples, SoundSynth.SampleRate);
}
