using Casino.Engine;
using Casino.Slots.Stormhorn;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The Stormhorn slot's scene "nyrastormhorn", shared by "nyrastormhorn" and "nyrastormhornpa".
/// The scene holds only its asset mapper with the game template's name; the game itself is the
/// template, made on "loadGame".
/// </summary>
public static class StormhornScenes
{
    public const string SceneName = Constants.STORMHORN;

    public const string GameTemplate = "StormhornGame";

    /// <summary>Registers the game template (with the title's own screen) and, unless it is there, the scene in the build.</summary>
    public static void Register()
    {
        BundleTemplates.Register(GameTemplate, static (root, bundle) => SlotGameTemplates.BuildGame<StormhornGameUI>(root, bundle, SlotTitleSettings.Stormhorn));
        if (!SceneManager.IsInBuild(SceneName))
        {
            SceneManager.Register(SceneName, BuildScene);
        }
    }

    public static void BuildScene(Scene scene)
    {
        // Filled while inactive: the download starts when the mapper is enabled, with its name in place.
        var holder = new SceneObject(nameof(SlotAssetMapper));
        holder.SetActive(false);
        holder.AddComponent<SlotAssetMapper>().gameTemplateName = GameTemplate;
        holder.SetActive(true);
    }
}
