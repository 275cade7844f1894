using Casino.Engine;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The table roulette's two scenes: "nyraeuroroulettepro" (also "nyraemberlineroulette") and
/// "nyraamericanroulette" (also "nyraamericanroulettepa"). Each holds only its asset mapper with
/// the name of the game template in the table's bundle; the table is made on "loadGame".
/// </summary>
public static class RouletteScenes
{
    public const string EuropeanSceneName = Constants.EUROPEAN_ROULETTE;
    public const string AmericanSceneName = Constants.AMERICAN_ROULETTE;

    public const string EuropeanGameTemplate = "EuropeanRouletteGame";
    public const string AmericanGameTemplate = "AmericanRouletteGame";

    /// <summary>Registers the tables' templates and, unless they are there, both scenes in the build.</summary>
    public static void Register()
    {
        RouletteTemplates.Register();
        if (!SceneManager.IsInBuild(EuropeanSceneName))
        {
            SceneManager.Register(EuropeanSceneName, BuildEuropeanScene);
        }

        if (!SceneManager.IsInBuild(AmericanSceneName))
        {
            SceneManager.Register(AmericanSceneName, BuildAmericanScene);
        }
    }

    public static void BuildEuropeanScene(Scene scene)
    {
        // Filled while inactive: the download starts when the mapper is enabled, with its name in place.
        var holder = new SceneObject(nameof(EuropeanRouletteAssetMapper));
        holder.SetActive(false);
        holder.AddComponent<EuropeanRouletteAssetMapper>().gameTemplateName = EuropeanGameTemplate;
        holder.SetActive(true);
    }

    public static void BuildAmericanScene(Scene scene)
    {
        var holder = new SceneObject(nameof(AmericanRouletteAssetMapper));
        holder.SetActive(false);
        holder.AddComponent<AmericanRouletteAssetMapper>().gameTemplateName = AmericanGameTemplate;
        holder.SetActive(true);
    }
}
