using System.Globalization;
using Casino.Engine;
namespace Casino.Content;

/// <summary>
/// The table roulette's two bundles, "europeanroulette" (European and Emberline identifiers) and
/// "americanroulette": the table felt, the screen's grid, racetrack, wheel, button and panel art for
/// both orientations, the table's effects, the rules pages of each of its game identifiers (HTML per
/// language for the brand "KOTR", and a logo) and the name of the game template its asset mapper builds.
/// </summary>
public static class RouletteBundle
{
    public const string EuropeanName = "europeanroulette";
    public const string AmericanName = "americanroulette";

    public const string FeltSpriteName = "table_felt";

    public const string EuropeanGameTemplate = "EuropeanRouletteGame";
    public const string AmericanGameTemplate = "AmericanRouletteGame";

    public static readonly IReadOnlyList<string> EuropeanGameNames = ["nyraeuroroulettepro", "nyraemberlineroulette"];

    public static readonly IReadOnlyList<string> AmericanGameNames = ["nyraamericanroulettepa", "nyraamericanroulette"];

    /// <summary>Number grid and racetrack pictures for each orientation, buttons and panels.</summary>
    public const string LandNumbersSprite = "numbers_land";
    public const string PortNumbersSprite = "numbers_port";
    public const string LandRacetrackSprite = "racetrack_land";
    public const string PortRacetrackSprite = "racetrack_port";
    public const string ButtonSprite = "button";
    public const string PanelSprite = "panel";
    public const string SpinButtonSprite = "button_spin";

    /// <summary>The clip every button of the table's screen plays.</summary>
    public const string ButtonClip = "allButtonsSound";

    /// <summary>The clip of the spin buttons.</summary>
    public const string SpinButtonClip = "spinButtonClick";

    /// <summary>The clip of the clear button: the chips swept off the table.</summary>
    public const string ClearClip = "clearAll";

    /// <summary>The clip of choosing a chip in the selector.</summary>
    public const string ChipSelectionClip = "chipSelectionRoulette";

    /// <summary>The selector's chip pictures "roulette_chip_0" to "roulette_chip_5", each in the colour of a typical value.</summary>
    public static readonly IReadOnlyList<long> ChipPictureValues = [10, 100, 2_500, 10_000, 50_000, 100_000];

    public static BundleWriter BuildEuropean() => Build(EuropeanName, EuropeanGameTemplate, EuropeanGameNames, american: false);

    public static BundleWriter BuildAmerican() => Build(AmericanName, AmericanGameTemplate, AmericanGameNames, american: true);

    /// <summary>The text asset of a game's rules page for a brand and language.</summary>
    public static string RulesAssetName(string gameName, string brand, string language) => RouletteRulesHtml.AssetName(gameName, brand, language);

    private static BundleWriter Build(string name, string template, IReadOnlyList<string> gameNames, bool american)
    {
        var writer = new BundleWriter(name)
            .AddSprite(FeltSpriteName, TableArt.Felt())
            .AddSprite(LandNumbersSprite, RouletteArt.Grid(american, portrait: false))
            .AddSprite(PortNumbersSprite, RouletteArt.Grid(american, portrait: true))
            .AddSprite(LandRacetrackSprite, RouletteArt.Racetrack(american, portrait: false))
            .AddSprite(PortRacetrackSprite, RouletteArt.Racetrack(american, portrait: true))
            .AddSprite(ButtonSprite, RouletteArt.Button(), border: new System.Numerics.Vector4(28, 28, 28, 28))
            .AddSprite(PanelSprite, RouletteArt.Panel(), border: new System.Numerics.Vector4(28, 28, 28, 28))
            .AddSprite(SpinButtonSprite, RouletteArt.SpinButton())
            .AddAudio(ButtonClip, Wav(SoundSynth.Click()))
            .AddAudio(ChipSelectionClip, Wav(SoundSynth.Chime(1320f, 0.12f)))
            .AddAudio("ButClick", Wav(SoundSynth.Click()))
            .AddAudio("chipPlacement", Wav(SoundSynth.ChipClack()))
            .AddAudio(ClearClip, Wav(SoundSynth.CardSwish()))
            .AddAudio("ballRoll", Wav(SoundSynth.BallRoll()))
            .AddAudio("win", Wav(SoundSynth.WinJingle()));
        AddWheel(writer, american);
        AddResult(writer);

        for (var i = 0; i < ChipPictureValues.Count; i++)
        {
            writer.AddSprite("roulette_chip_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), ChipFaceArt.Face(ChipPictureValues[i]));
        }

        foreach (var game in gameNames)
        {
            writer.AddSprite(RouletteRulesHtml.LogoName(game), RouletteRulesArt.Logo(game));
            foreach (var language in RouletteRulesHtml.Languages)
            {
                writer.AddText(RouletteRulesHtml.AssetName(game, RouletteRulesHtml.Brand, language), RouletteRulesHtml.Page(game, language), ".html");
            }
        }

        return writer.AddTemplate(template);
    }

    /// <summary>The wheel's pictures, its result pictures and the ball's three clips.</summary>
    private static void AddWheel(BundleWriter writer, bool american)
    {
        for (var frame = 0; frame < 4; frame++)
        {
            writer.AddSprite("wheel_frame_" + frame.ToString(CultureInfo.InvariantCulture), RouletteWheelArt.Frame(frame));
        }

        writer.AddSprite("wheel_ring", RouletteWheelArt.Ring(american))
            .AddSprite("wheel_pole", RouletteWheelArt.Pole())
            .AddSprite("wheel_ball", RouletteWheelArt.Ball());
        if (!american)
        {
            writer.AddSprite("wheel_dome", RouletteWheelArt.Dome());
        }

        var results = american ? RouletteWheelArt.AmericanResults : RouletteWheelArt.EuropeanResults;
        for (var position = 0; position < results.Count; position++)
        {
            writer.AddSprite(ResultSpriteName(position), RouletteWheelArt.Result(american, position));
        }

        writer.AddAudio("ballSpinStartLong", Wav(SoundSynth.BallRoll()))
            .AddAudio("ballStop", Wav(SoundSynth.BallSettle()))
            .AddAudio("numberWheelPass3", Wav(SoundSynth.BallBounces()));
    }

    /// <summary>The result number's backgrounds, the win panel and the spin button's clip.</summary>
    private static void AddResult(BundleWriter writer) =>
        writer.AddSprite("number_bg_red", RouletteResultArt.NumberBackground(RouletteWheelArt.RedPocket))
            .AddSprite("number_bg_black", RouletteResultArt.NumberBackground(RouletteWheelArt.BlackPocket))
            .AddSprite("number_bg_zero", RouletteResultArt.NumberBackground(RouletteWheelArt.GreenPocket))
            .AddSprite("win_panel", RouletteResultArt.WinPanel(), border: new System.Numerics.Vector4(36, 36, 36, 36))
            .AddAudio(SpinButtonClip, Wav(SoundSynth.Chime(660f, 0.18f)));

    /// <summary>The wheel view's result picture at a position.</summary>
    public static string ResultSpriteName(int position) => "wheel_result_" + position.ToString(CultureInfo.InvariantCulture);

    private static byte[] Wav(float[] samples) => WavWriter.Encode(samples, SoundSynth.SampleRate);
}
