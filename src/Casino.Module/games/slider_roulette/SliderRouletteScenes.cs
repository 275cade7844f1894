using Casino.Engine;

namespace Casino.SliderGames.Roulette;

/// <summary>
/// The slider roulette's two scenes, one game: "nyraslidereuroroulette" (37 pockets) and
/// "nyraminislidereuroroulette" (13 pockets). Each holds only its asset mapper; the screen is the
/// game template, made on "loadGame", and the start data's game name picks the wheel.
/// </summary>
public static class SliderRouletteScenes
{
    public const string EuropeanSceneName = "nyraslidereuroroulette";
    public const string MiniSceneName = "nyraminislidereuroroulette";
    public const string GameTemplate = "SliderRouletteGame";

    public static void Register()
    {
        SliderRouletteTemplates.Register();
        foreach (var name in (string[])[EuropeanSceneName, MiniSceneName])
        {
            if (!SceneManager.IsInBuild(name))
            {
                SceneManager.Register(name, BuildScene);
            }
        }
    }

    public static void BuildScene(Scene scene)
    {
        // Filled while inactive: the download starts when the mapper is enabled, with its name in place.
        var holder = new SceneObject("RouletteAssetMapper");
        holder.SetActive(false);
        holder.AddComponent<RouletteAssetMapper>().gameTemplateName = GameTemplate;
        holder.SetActive(true);
    }
}
