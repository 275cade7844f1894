using Casino.Engine;
using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// The slider blackjack's bundle, shared by its two game identifiers: the card faces as one sheet in
/// card-index order, the card back, the rack chips by rack position, the bet-amount plates, the
/// sound switch, the two result-banner backgrounds, the table's clips and its game template.
/// </summary>
public static class SliderBlackjackBundle
{
    public const string Name = "sliderblackjack";

    /// <summary>The sheet of the 52 faces; frame i is card index i.</summary>
    public const string CardSheetName = "cards";

    public const string GameTemplate = "SliderBlackJackGame";

    /// <summary>The identifiers this bundle serves.</summary>
    public static readonly IReadOnlyList<string> GameNames = ["nyrasliderperfectblackjackpro", "nyrasliderblackjack"];

    /// <summary>The table's clips, by the names the table plays them under.</summary>
    public static readonly IReadOnlyList<string> ClipNames =
        ["CardFlip", "SBJCard", "Card", "SBJchipselection", "SBJButClick", "SBJchips", "allButtonsSound", "insurance"];

    /// <summary>Rack chip colours by rack position ("chip_0" to "chip_4").</summary>
    private static readonly SKColor[] RackColours =
    [
        new(0xEE, 0xEE, 0xEE),
        new(0xC6, 0x28, 0x28),
        new(0x2E, 0x9A, 0x44),
        new(0x22, 0x22, 0x22),
        new(0x7B, 0x2F, 0xB0),
    ];

    public static BundleWriter Build()
    {
        var writer = new BundleWriter(Name)
            .AddSpriteSheet(CardSheetName, BlackjackArt.CardSheet(), Enumerable.Range(0, 52).Select(static index =>
            {
                var (x, y) = BlackjackArt.CardCell(index);
                return new SpriteFrame(BlackjackBundle.CardFrameName(index), x, y, BlackjackArt.CardWidth, BlackjackArt.CardHeight);
            }))
            .AddSprite("card_back", BlackjackArt.CardBack())
            .AddSprite("table_felt", TableArt.Felt())
            .AddSprite("bet_amount_dark", BlackjackArt.Plate(new SKColor(0x10, 0x20, 0x18, 0xE0)))
            .AddSprite("bet_amount_light", BlackjackArt.Plate(new SKColor(0x3C, 0x6E, 0x50, 0xE0)))
            .AddSprite("sound_on", BlackjackArt.SoundIcon(on: true))
            .AddSprite("sound_off", BlackjackArt.SoundIcon(on: false))
            .AddSprite("bustedBg", BlackjackArt.Banner(new SKColor(0x8E, 0x16, 0x16)))
            .AddSprite("BjBg", BlackjackArt.Banner(new SKColor(0x12, 0x2E, 0x6E)));
        for (var position = 0; position < RackColours.Length; position++)
        {
            writer.AddSprite("chip_" + position.ToString(System.Globalization.CultureInfo.InvariantCulture), BlackjackArt.Chip(RackColours[position]));
        }

        writer
            .AddAudio("CardFlip", Wav(SoundSynth.CardSwish()))
            .AddAudio("SBJCard", Wav(SoundSynth.CardSwish()))
            .AddAudio("Card", Wav(SoundSynth.CardSwish()))
            .AddAudio("SBJchipselection", Wav(SoundSynth.ChipClack()))
            .AddAudio("SBJButClick", Wav(SoundSynth.Click()))
            .AddAudio("SBJchips", Wav(SoundSynth.ChipClack()))
            .AddAudio("allButtonsSound", Wav(SoundSynth.Click()))
            .AddAudio("insurance", Wav(SoundSynth.WinJingle()))
            .AddTemplate(GameTemplate);
        return writer;
    }

    private static byte[] Wav(float[] samples) => WavWriter.Encode(samples, SoundSynth.SampleRate);
}
