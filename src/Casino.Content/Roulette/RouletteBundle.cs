using Casino.Engine;
namespace Casino.Content;

/// <summary>
/// The table roulette's two bundles, "europeanroulette" (European and Emberline identifiers) and
/// "americanroulette": the table felt, the table's effects and the name of the game template its
/// asset mapper builds.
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

    public static BundleWriter BuildEuropean() => Build(EuropeanName, EuropeanGameTemplate);

    public static BundleWriter BuildAmerican() => Build(AmericanName, AmericanGameTemplate);

    private static BundleWriter Build(string name, string template) =>
        new BundleWriter(name)
            .AddSprite(FeltSpriteName, TableArt.Felt())
            .AddAudio("ButClick", Wav(SoundSynth.Click()))
            .AddAudio("chipPlacement", Wav(SoundSynth.ChipClack()))
            .AddAudio("ballRoll", Wav(SoundSynth.BallRoll()))
            .AddAudio("win", Wav(SoundSynth.WinJingle()))
            .AddTemplate(template);

    private static byte[] Wav(float[] samples) => WavWriter.Encode(samples, SoundSynth.SampleRate);
}
