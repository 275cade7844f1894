using Casino.Engine;
namespace Casino.Content;

/// <summary>
/// The table roulette's two bundles, "europeanroulette" (European and Emberline identifiers) and
/// "americanroulette": the table felt, the table's effects, the rules pages of each of its game
/// identifiers (HTML per language for the brand "KOTR", and a logo) and the name of the game
/// template its asset mapper builds.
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

    public static BundleWriter BuildEuropean() => Build(EuropeanName, EuropeanGameTemplate, EuropeanGameNames);

    public static BundleWriter BuildAmerican() => Build(AmericanName, AmericanGameTemplate, AmericanGameNames);

    /// <summary>The text asset of a game's rules page for a brand and language.</summary>
    public static string RulesAssetName(string gameName, string brand, string language) => RouletteRulesHtml.AssetName(gameName, brand, language);

    private static BundleWriter Build(string name, string template, IReadOnlyList<string> gameNames)
    {
        var writer = new BundleWriter(name)
            .AddSprite(FeltSpriteName, TableArt.Felt())
            .AddAudio("ButClick", Wav(SoundSynth.Click()))
            .AddAudio("chipPlacement", Wav(SoundSynth.ChipClack()))
            .AddAudio("ballRoll", Wav(SoundSynth.BallRoll()))
            .AddAudio("win", Wav(SoundSynth.WinJingle()));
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

    private static byte[] Wav(float[] samples) => WavWriter.Encode(samples, SoundSynth.SampleRate);
}
