using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>
/// The premium table's two scenes: "nyrapremiumblackjack" (the identifiers of variants 0 and 1)
/// and "nyrablackjackpro" (variant 2), both in the layout <see cref="BJConstants.CurrentGame.PremiumBlackJackPro"/>;
/// "nyrablackjack" and "nyrablackjackluckmoor", each in a scene of its name, in the layout
/// <see cref="BJConstants.CurrentGame.PerfectBlackJack"/> (variant 0, no games id).
/// Each scene holds only its asset mapper with the names of what it takes from the table's bundle;
/// the table itself is the game template, made on "loadGame".
/// </summary>
public static class PremiumBlackJackScenes
{
    /// <summary>Scene of "nyrapremiumblackjackprosp" and "nyramhpremiumblackjack".</summary>
    public const string PremiumSceneName = GameManager.PremiumBlackjackScene;

    /// <summary>Scene of "nyrablackjackpro".</summary>
    public const string ProSceneName = Constants.BLACK_JACK_PRO;

    public const string CardSheetName = "cards";
    public const string CardBackTemplate = "AM_Card";
    public const string OverlayTemplate = "CheckingForBJ";
    public const string PremiumGameTemplate = "PremiumBlackJackGame";
    public const string ProGameTemplate = "BlackJackProGame";
    public const string PerfectGameTemplate = "PerfectBlackJackGame";

    /// <summary>The scenes of the PerfectBlackJack table, one per identifier.</summary>
    public static readonly string[] PerfectSceneNames = [Constants.BLACKJACK_ROW, Constants.BJ_LUCKMOOR];

    /// <summary>Resource folder of the rack's chip images.</summary>
    public const string ChipPath = "BlackJack/Chips";

    /// <summary>Registers the table's templates and, unless they are there, its scenes in the build.</summary>
    public static void Register()
    {
        PremiumBlackJackTemplates.Register();
        if (!SceneManager.IsInBuild(PremiumSceneName))
        {
            SceneManager.Register(PremiumSceneName, BuildPremiumScene);
        }

        if (!SceneManager.IsInBuild(ProSceneName))
        {
            SceneManager.Register(ProSceneName, BuildProScene);
        }

        foreach (var name in PerfectSceneNames)
        {
            if (!SceneManager.IsInBuild(name))
            {
                SceneManager.Register(name, BuildPerfectScene);
            }
        }
    }

    public static void BuildPremiumScene(Scene scene) => AddAssetMapper(PremiumGameTemplate);

    public static void BuildProScene(Scene scene) => AddAssetMapper(ProGameTemplate);

    public static void BuildPerfectScene(Scene scene) => AddAssetMapper(PerfectGameTemplate);

    private static void AddAssetMapper(string gameTemplate)
    {
        // Filled while inactive: the download starts when the mapper is enabled, with its names in place.
        var holder = new SceneObject("PBJAssetMapper");
        holder.SetActive(false);
        var mapper = holder.AddComponent<PBJAssetMapper>();
        mapper.gameTemplateName = gameTemplate;
        mapper.cardsSpriteSheetName = CardSheetName;
        mapper.cardBackTemplateName = CardBackTemplate;
        mapper.overlayTemplateName = OverlayTemplate;
        holder.SetActive(true);
    }
}
