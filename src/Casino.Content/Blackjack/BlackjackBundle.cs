using Casino.Engine;
using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// The premium blackjack table's bundle, shared by its three game identifiers: the card faces as
/// one sheet in card-index order, the card back, the check-for-blackjack overlay, the rack chips,
/// the table's effects and the names of the templates its asset mapper builds.
/// </summary>
public static class BlackjackBundle
{
    public const string Name = "premiumblackjack";

    /// <summary>The sheet of the 52 faces; frame i is card index i.</summary>
    public const string CardSheetName = "cards";

    public const string CardBackSpriteName = "card_back";

    public const string OverlaySpriteName = "checking_for_bj";

    public const string FeltSpriteName = "table_felt";

    /// <summary>The game template of the premium table (variants 0 and 1).</summary>
    public const string PremiumGameTemplate = "PremiumBlackJackGame";

    /// <summary>The game template of the pro table (variant 2).</summary>
    public const string ProGameTemplate = "BlackJackProGame";

    /// <summary>The PerfectBlackJack table's game template ("nyrablackjack", "nyrablackjackluckmoor").</summary>
    public const string PerfectGameTemplate = "PerfectBlackJackGame";

    /// <summary>The card-back template (cards swept off the table).</summary>
    public const string CardBackTemplate = "AM_Card";

    /// <summary>The check-for-blackjack overlay template.</summary>
    public const string OverlayTemplate = "CheckingForBJ";

    /// <summary>The identifiers this bundle serves.</summary>
    public static readonly IReadOnlyList<string> GameNames = ["nyrapremiumblackjackprosp", "nyramhpremiumblackjack", "nyrablackjackpro", "nyrablackjack", "nyrablackjackluckmoor"];

    /// <summary>The rack chips: sprite name and colour, smallest value first.</summary>
    public static readonly IReadOnlyList<(string Name, SKColor Colour)> Chips =
    [
        ("chip_1", new SKColor(0xEE, 0xEE, 0xEE)),
        ("chip_5", new SKColor(0xC6, 0x28, 0x28)),
        ("chip_25", new SKColor(0x2E, 0x9A, 0x44)),
        ("chip_100", new SKColor(0x22, 0x22, 0x22)),
        ("chip_500", new SKColor(0x7B, 0x2F, 0xB0)),
        ("chip_1000", new SKColor(0xE0, 0xA8, 0x10)),
    ];

    /// <summary>The frame name of a card index in the sheet.</summary>
    public static string CardFrameName(int cardIndex) => "card_" + cardIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static BundleWriter Build()
    {
        var writer = new BundleWriter(Name)
            .AddSpriteSheet(CardSheetName, BlackjackArt.CardSheet(), Enumerable.Range(0, 52).Select(static index =>
            {
                var (x, y) = BlackjackArt.CardCell(index);
                return new Casino.Engine.SpriteFrame(CardFrameName(index), x, y, BlackjackArt.CardWidth, BlackjackArt.CardHeight);
            }))
            .AddSprite(CardBackSpriteName, BlackjackArt.CardBack())
            .AddSprite(OverlaySpriteName, BlackjackArt.CheckingOverlay())
            .AddSprite(FeltSpriteName, TableArt.Felt());
        foreach (var (name, colour) in Chips)
        {
            writer.AddSprite(name, BlackjackArt.Chip(colour));
        }

        writer
            .AddAudio("Bust", Wav(SoundSynth.Bust()))
            .AddAudio("Card", Wav(SoundSynth.CardSwish()))
            .AddAudio("ButClick", Wav(SoundSynth.Click()))
            .AddAudio("chipselection", Wav(SoundSynth.ChipClack()))
            .AddAudio("blackjack", Wav(SoundSynth.WinJingle()))
            .AddAudio("placeYourBets", Wav(SoundSynth.Chime(12)))
            .AddAudio("Bonus_win", Wav(SoundSynth.WinJingle()))
            .AddAudio("chips", Wav(SoundSynth.ChipClack()))
            .AddAudio("double", Wav(SoundSynth.Chime(7)))
            .AddAudio("split", Wav(SoundSynth.Chime(5)))
            .AddAudio("insurance", Wav(SoundSynth.Chime(9)))
            .AddAudio("push", Wav(SoundSynth.Chime(3)))
            .AddAudio("youwin", Wav(SoundSynth.WinJingle()));

        // The hand totals, "01" to "30": one chime each, climbing with the total.
        for (var total = 1; total <= 30; total++)
        {
            writer.AddAudio(total.ToString("00", System.Globalization.CultureInfo.InvariantCulture), Wav(SoundSynth.Chime(total)));
        }

        AddScreenSprites(writer);
        foreach (var template in (string[])[PremiumGameTemplate, ProGameTemplate, PerfectGameTemplate, CardBackTemplate, OverlayTemplate])
        {
            writer.AddTemplate(template);
        }

        return writer;
    }

    /// <summary>The screen's spots, buttons, panels, banners, hand skins, toggles and sound icons.</summary>
    private static void AddScreenSprites(BundleWriter writer)
    {
        var border = new System.Numerics.Vector4(BlackjackScreenArt.SliceBorder);
        var gold = new SKColor(0xE8, 0xC3, 0x5A);
        writer
            .AddSprite("spot", BlackjackScreenArt.Panel(new SKColor(0xF4, 0xEB, 0xD0), gold), border: border)
            .AddSprite("button_action", BlackjackScreenArt.Panel(new SKColor(0xE8, 0xC3, 0x5A), new SKColor(0x8A, 0x6A, 0x1E)), border: border)
            .AddSprite("panel", BlackjackScreenArt.Panel(SKColors.White, new SKColor(0xE8, 0xC3, 0x5A, 0xC0)), border: border)
            .AddSprite("glow", BlackjackScreenArt.Glow())
            .AddSprite("banner_bust", BlackjackScreenArt.Panel(new SKColor(0xB0, 0x22, 0x22), gold), border: border)
            .AddSprite("banner_blackjack", BlackjackScreenArt.Panel(new SKColor(0x1E, 0x4F, 0x2E), gold), border: border)
            .AddSprite("banner_lost", BlackjackScreenArt.Panel(new SKColor(0x44, 0x44, 0x44), gold), border: border)
            .AddSprite("hand_selected", BlackjackScreenArt.Panel(new SKColor(0xE8, 0xC3, 0x5A), SKColors.White), border: border)
            .AddSprite("hand_normal", BlackjackScreenArt.Panel(new SKColor(0x10, 0x10, 0x10, 0xC0), gold), border: border)
            .AddSprite("hand_loss", BlackjackScreenArt.Panel(new SKColor(0x8A, 0x1C, 0x1C), SKColors.White), border: border)
            .AddSprite("hand_win", BlackjackScreenArt.Panel(new SKColor(0x2E, 0x9A, 0x44), SKColors.White), border: border)
            .AddSprite("toggle_red", BlackjackScreenArt.Toggle(false))
            .AddSprite("toggle_green", BlackjackScreenArt.Toggle(true))
            .AddSprite("sound_on", BlackjackScreenArt.Sound(true))
            .AddSprite("sound_off", BlackjackScreenArt.Sound(false));
    }

    private static byte[] Wav(float[] samples) => WavWriter.Encode(samples, SoundSynth.SampleRate);
}
