using Casino.Engine;
using Casino.Utilities;

namespace Casino.Desktop;

/// <summary>
/// Every scene the desktop build knows, registered in build order. The first one is where the
/// program starts unless --scene names another. Demo scenes add one line here each.
/// </summary>
public static class DemoScenes
{
    /// <summary>The normal start: the placeholder start screen until the lobby exists.</summary>
    public const string Start = "start";

    public static void RegisterAll()
    {
        SceneManager.Register(Start, BuildStart);

        // The module's own start scene: the game manager and the bridge that hosts talk to.
        StartScene.Register();

        MotionGallery.Register();
        Demos.UiGallery.Register();
    }

    private static void BuildStart(Scene scene)
    {
        _ = new SceneObject("StartScreen");
    }
}
