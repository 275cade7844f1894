namespace Casino.Content;

/// <summary>
/// Which bundles the content build makes and which game identifiers each serves. Until the games
/// bring bundles of their own, the sample bundle stands in for every identifier, so each game's
/// scene can be reached end to end; a game's own bundle takes its identifiers over.
/// </summary>
public static class ContentCatalog
{
    /// <summary>The twenty game identifiers the module offers, in its own order.</summary>
    public static readonly IReadOnlyList<string> GameIdentifiers =
    [
        "nyrasliderperfectblackjackpro",
        "nyrasliderblackjack",
        "nyraslidereuroroulette",
        "nyraminislidereuroroulette",
        "nyraamericanroulettepa",
        "nyraamericanroulette",
        "nyrapremiumblackjackprosp",
        "nyramhpremiumblackjack",
        "nyrastormhorn",
        "nyrastormhornpa",
        "nyravornhighcrestspa",
        "nyravornhighcrests",
        "nyracastelmargildrunpa",
        "nyracastelmargildrun",
        "nyraeuroroulettepro",
        "nyraemberlineroulette",
        "nyradunesgold",
        "nyrablackjackpro",
        "nyrablackjack",
        "nyrablackjackluckmoor",
    ];

    /// <summary>The brands the loopback content serves; "kotr" is the loopback host's brand.</summary>
    public static readonly IReadOnlyList<string> Brands = ["kotr"];

    public static IReadOnlyList<BundleRecipe> Bundles { get; } =
    [
        new BundleRecipe(SampleBundle.Name, [.. GameIdentifiers.Except(BlackjackBundle.GameNames).Except(RouletteBundle.EuropeanGameNames).Except(RouletteBundle.AmericanGameNames).Except(StormhornBundle.GameNames).Except(SliderBlackjackBundle.GameNames).Except(SliderRouletteBundle.GameNames)], SampleBundle.Build),
        new BundleRecipe(BlackjackBundle.Name, BlackjackBundle.GameNames, BlackjackBundle.Build),
        new BundleRecipe(RouletteBundle.EuropeanName, RouletteBundle.EuropeanGameNames, RouletteBundle.BuildEuropean),
        new BundleRecipe(RouletteBundle.AmericanName, RouletteBundle.AmericanGameNames, RouletteBundle.BuildAmerican),
        new BundleRecipe(StormhornBundle.Name, StormhornBundle.GameNames, StormhornBundle.Build),
        new BundleRecipe(SliderBlackjackBundle.Name, SliderBlackjackBundle.GameNames, SliderBlackjackBundle.Build),
        new BundleRecipe(SliderRouletteBundle.Name, SliderRouletteBundle.GameNames, SliderRouletteBundle.Build),
    ];
}
