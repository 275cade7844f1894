using Casino.Engine;
using Casino.Utilities;

namespace Casino.Desktop;

/// <summary>
/// Every scene the desktop build knows, registered in build order: the module's own scenes first
/// (its start scene, where the program starts unless --scene names another), then the desktop's
/// demo scenes. Demo scenes add one line here each.
/// </summary>
public static class DemoScenes
{
    /// <summary>The placeholder start screen, without the module.</summary>
    public const string Start = "start";

    public static void RegisterAll()
    {
        GameScenes.RegisterAll();
        SceneManager.Register(Start, BuildStart);

        Demos.MotionGallery.Register();
        Demos.UiGallery.Register();
        Demos.ServicesDemo.Register();
    }

    private static void BuildStart(Scene scene)
    {
        _ = new SceneObject("StartScreen");
    }
}
