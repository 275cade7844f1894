using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// Builds a slot title's game template from its bundle: the game state (with the title's scene
/// values), the dispatcher and the conversation on the root, the reels, screen and HUD, and a
/// "Canvas" with the machine's background and the title's name.
/// </summary>
/// <remarks>Laid out on a 1920 x 1080 reference canvas; the reels and HUD bring their own pieces later.</remarks>
public static class SlotGameTemplates
{
    public const string BackgroundSprite = "stormhorn_background";

    public static void Register(string templateName, SlotTitleSettings settings) =>
        BundleTemplates.Register(templateName, (root, bundle) => BuildGame(root, bundle, settings));

    public static void BuildGame(SceneObject root, ContentBundle bundle, SlotTitleSettings settings)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(bundle);
        ArgumentNullException.ThrowIfNull(settings);

        var canvasObject = new SceneObject("Canvas", root);
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        scaler.MatchWidthOrHeight = 0.5f;

        var background = new SceneObject("Background", canvasObject);
        background.Transform.AnchorMin = Vector2.Zero;
        background.Transform.AnchorMax = Vector2.One;
        background.Transform.SizeDelta = Vector2.Zero;
        var image = background.AddComponent<Image>();
        image.Sprite = bundle.LoadAsset<Sprite>(BackgroundSprite);
        image.Color = image.Sprite is null ? new Color(0.11f, 0.16f, 0.29f, 1f) : Color.White;
        image.RaycastTarget = false;
        if (image.Sprite is null)
        {
            Log.Error("Slot game: bundle " + bundle.Name + " has no sprite '" + BackgroundSprite + "'");
        }

        var title = new SceneObject("Title", canvasObject);
        title.Transform.AnchorMin = new Vector2(0.5f, 1f);
        title.Transform.AnchorMax = new Vector2(0.5f, 1f);
        title.Transform.AnchoredPosition = new Vector2(0, -80);
        title.Transform.SizeDelta = new Vector2(900, 110);
        var label = title.AddComponent<Label>();
        label.Text = "Stormhorn";
        label.FontSize = 72;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = new Color(0.88f, 0.69f, 0.25f, 1f);
        label.RaycastTarget = false;

        // The state first: the conversation reads it when it wakes.
        settings.ApplyTo(root.AddComponent<SlotGlobals>());
        root.AddComponent<Response>();
        root.AddComponent<SlotMachineManagerUI>();
        var hud = root.AddComponent<SlotHUDController>();
        var screen = root.AddComponent<SlotGameUI>();
        screen.mainCanvas = canvasObject;
        screen.HUD = hud;
        root.AddComponent<Information>();
    }
}
