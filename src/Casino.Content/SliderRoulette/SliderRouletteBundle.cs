using System.Globalization;
using Casino.Engine;
using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// The slider roulette's bundle, shared by its two identifiers: the felt, the 37- and 13-pocket
/// rings, the wheel's handle, shadow and ball, the chip pictures by chip position, the cell and
/// chip glows, buttons and panels, the sound switch, the game's clips and its game template.
/// </summary>
public static class SliderRouletteBundle
{
    public const string Name = "sliderroulette";

    public const string GameTemplate = "SliderRouletteGame";

    public static readonly IReadOnlyList<string> GameNames = ["nyraslidereuroroulette", "nyraminislidereuroroulette"];

    /// <summary>The game's clips, by the names it plays them under.</summary>
    public static readonly IReadOnlyList<string> ClipNames =
        ["chipPlacement", "chipSelection", "allButtonsSound", "BallSpinOnRoulette", "BallStopOnRoulette", "tapSound"];

    /// <summary>The mini wheel's pocket order and its red numbers.</summary>
    public static readonly IReadOnlyList<int> MiniOrder = [0, 4, 11, 6, 7, 2, 9, 8, 1, 10, 3, 12, 5];
    public static readonly IReadOnlyList<int> MiniRed = [1, 3, 5, 7, 9, 11];

    /// <summary>The 37-pocket ring's order, anticlockwise.</summary>
    public static readonly IReadOnlyList<int> EuropeanOrder = [0, 26, 3, 35, 12, 28, 7, 29, 18, 22, 9, 31, 14, 20, 1, 33, 16, 24, 5, 10, 23, 8, 30, 11, 36, 13, 27, 6, 34, 17, 25, 2, 21, 4, 19, 15, 32];

    /// <summary>Chip colours by chip position ("chip_0" to "chip_5"), the largest value first.</summary>
    private static readonly SKColor[] ChipColours =
    [
        new(0x7B, 0x2F, 0xB0),
        new(0x22, 0x22, 0x22),
        new(0x1E, 0x6F, 0xC8),
        new(0x2E, 0x9A, 0x44),
        new(0xC6, 0x28, 0x28),
        new(0xEE, 0xEE, 0xEE),
    ];

    public static string ChipSprite(int position) => "chip_" + position.ToString(CultureInfo.InvariantCulture);

    public static int ChipCount => ChipColours.Length;

    public static BundleWriter Build()
    {
        var border = new System.Numerics.Vector4(28, 28, 28, 28);
        var writer = new BundleWriter(Name)
            .AddSprite("table_felt", TableArt.Felt())
            .AddSprite("wheel_ring_37", SliderRouletteArt.Ring(EuropeanOrder, RouletteWheelArt.PocketColour))
            .AddSprite("wheel_ring_13", SliderRouletteArt.Ring(MiniOrder, n => n == 0 ? RouletteWheelArt.GreenPocket : MiniRed.Contains(n) ? RouletteWheelArt.RedPocket : RouletteWheelArt.BlackPocket))
            .AddSprite("wheel_handle", RouletteWheelArt.Pole())
            .AddSprite("wheel_shadow", SliderRouletteArt.Shadow())
            .AddSprite("ball", RouletteWheelArt.Ball())
            .AddSprite("cell_glow", SliderRouletteArt.CellGlow(), border: new System.Numerics.Vector4(16, 16, 16, 16))
            .AddSprite("chip_glow", SliderRouletteArt.ChipGlow())
            .AddSprite("button", RouletteArt.Button(), border: border)
            .AddSprite("panel", RouletteArt.Panel(), border: border)
            .AddSprite("button_spin", RouletteArt.SpinButton())
            .AddSprite("sound_on", BlackjackArt.SoundIcon(on: true))
            .AddSprite("sound_off", BlackjackArt.SoundIcon(on: false));
        for (var position = 0; position < ChipColours.Length; position++)
        {
            writer.AddSprite(ChipSprite(position), TableArt.Chip(ChipColours[position]));
        }

        writer
            .AddAudio("chipPlacement", Wav(SoundSynth.ChipClack()))
            .AddAudio("chipSelection", Wav(SoundSynth.Chime(1320f, 0.12f)))
            .AddAudio("allButtonsSound", Wav(SoundSynth.Click()))
            .AddAudio("BallSpinOnRoulette", Wav(SoundSynth.BallRoll()))
            .AddAudio("BallStopOnRoulette", Wav(SoundSynth.BallSettle()))
            .AddAudio("tapSound", Wav(SoundSynth.Click()))
            .AddTemplate(GameTemplate);
        return writer;
    }

    private static byte[] Wav(float[] samples) => WavWriter.Encode(samples, SoundSynth.SampleRate);
}
