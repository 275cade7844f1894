using Casino.Engine;

namespace Casino.SliderBlackJack;

/// <summary>
/// The slider blackjack's two scenes, one game: "nyrasliderblackjack" and
/// "nyrasliderperfectblackjackpro". Each holds only its asset mapper; the table is the game
/// template, made on "loadGame". The table tells the two apart by the scene's name.
/// </summary>
public static class SliderBlackJackScenes
{
    public const string SliderSceneName = "nyrasliderblackjack";
    public const string PerfectProSceneName = "nyrasliderperfectblackjackpro";
    public const string GameTemplate = "SliderBlackJackGame";
    public const string CardSheetName = "cards";

    /// <summary>Side bets have a maximum everywhere but in the plain slider.</summary>
    public static bool HasSideBetMaximum(string? sceneName) => sceneName != SliderSceneName;

    /// <summary>The rack position a returned chip of value 100 units flies back to.</summary>
    public static int RackTargetOfHundred(string? sceneName) => sceneName == SliderSceneName ? 4 : 3;

    /// <summary>Registers the table's template and, unless they are there, both scenes in the build.</summary>
    public static void Register()
    {
        SliderBlackJackTemplates.Register();
        foreach (var name in (string[])[SliderSceneName, PerfectProSceneName])
        {
            if (!SceneManager.IsInBuild(name))
            {
                SceneManager.Register(name, BuildScene);
            }
        }
    }

    public static void BuildScene(Scene scene)
    {
        // Filled while inactive: the download starts when the mapper is enabled, with its names in place.
        var holder = new SceneObject("SBJAssetMapper");
        holder.SetActive(false);
        var mapper = holder.AddComponent<SBJAssetMapper>();
        mapper.gameTemplateName = GameTemplate;
        mapper.cardsSpriteSheetName = CardSheetName;
        holder.SetActive(true);
    }
}
