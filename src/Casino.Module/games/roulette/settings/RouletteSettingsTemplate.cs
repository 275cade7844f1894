/*
 * Extends the menu panel of a finished screen and prepares the popup that its settings button
 * opens. Build puts a MenuHandler on the panel, has IconButton make the sound and settings rows,
 * and stores their buttons and icon in the handler's fields. BuildPopup then makes the popup
 * template with its own SettingsHandler, and MenuHandler.OnClickSettings instantiates that
 * template. No click listeners are set here: each handler's Awake sets them from whichever button
 * fields are filled by then. The screen's menu panel must therefore exist before Build is called.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Roulette;

/// <summary>
/// The menu's sound and settings rows, and the settings popup template (its two switches with
/// their ticks and captions, and OK), built from a table's bundle. The popup template is kept
/// hidden; the menu copies it beside itself each time settings are opened.
/// </summary>
public static class RouletteSettingsTemplate
{
    public const string SoundOnSprite = "roulette_sound_on";
    public const string SoundOffSprite = "roulette_sound_off";
    public const string SettingsSprite = "roulette_settings";
    public const string TickSprite = "roulette_tick";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Color Gold = Color.FromBytes(214, 170, 60);
    private static readonly Color Ink = Color.FromBytes(24, 24, 32);

    /// <summary>Adds the rows to the screen's menu panel and the popup template under <paramref name="templates"/>.</summary>
    public static MenuHandler Build(RouletteUIManager screen, SceneObject templates, ContentBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(bundle);
        // Checked before the scene is touched, so a screen without a menu panel throws and leaves
        // nothing half built.
        var menu = screen.menuPanel ?? throw new InvalidOperationException("The screen has no menu panel.");
        // The rows and the new height go to the inner "Menu" box, or to the panel itself when it
        // has no such child; the handler always sits on the panel, which is the object
        // OnClickSettings hides.
        var box = menu.FindChild("Menu") ?? menu;
        var button = bundle.LoadAsset<Sprite>("button");

        // The menu grows by the two rows below help, and lies over everything the table shows
        // (in portrait its box reaches the coverage bar); the popups made later lie over it.
        box.Transform.SizeDelta = new Vector2(box.Transform.SizeDelta.X, 420);
        menu.SetAsLastSibling();
        var handler = menu.AddComponent<MenuHandler>();
        handler.soundOnSprite = bundle.LoadAsset<Sprite>(SoundOnSprite);
        handler.soundOffSprite = bundle.LoadAsset<Sprite>(SoundOffSprite);
        // Rows are 90 high, so tops of 200 and 300 fill 200 to 290 and 300 to 390, leaving 30 of
        // the 420 height below.
        handler.soundButton = IconButton(box, "SoundButton", 200, button, handler.soundOnSprite, "sound_text", "Sound", out var soundIcon);
        handler.soundSymbol = soundIcon;
        handler.settingsButton = IconButton(box, "SettingsButton", 300, button, bundle.LoadAsset<Sprite>(SettingsSprite), "settings_text", "Settings", out _);
        handler.settingsPopup = BuildPopup(templates, bundle, button);
        return handler;
    }

    private static Button IconButton(SceneObject box, string name, float top, Sprite? face, Sprite? icon, string key, string fallback, out Image iconImage)
    {
        var holder = box.AddChild(name).PlaceTopLeft(30, top, 300, 90);
        var image = holder.AddImage(Gold, face);
        image.Type = ImageType.Sliced;
        var button = holder.AddButton(target: image);
        iconImage = holder.AddChild("Icon").Anchored(Left, Left, Left, new Vector2(14, 0), new Vector2(62, 62)).AddImage(Color.White, icon, raycastTarget: false);
        var caption = holder.AddChild("Caption").StretchOver(Vector2.Zero, Vector2.One);
        // The icon ends at 14 + 62 = 76, so a left inset of 84 keeps the caption 8 clear of it.
        caption.Transform.OffsetMin = new Vector2(84, 6);
        caption.Transform.OffsetMax = new Vector2(-10, -6);
        Caption(caption.AddLabel(fallback, 34, TextAnchor.MiddleLeft, Ink).FitOneLine(14, 34), key);
        return button;
    }

    private static SceneObject BuildPopup(SceneObject templates, ContentBundle bundle, Sprite? button)
    {
        // The popup is not switched off here, so it stays hidden only while its parent is
        // inactive; OnClickSettings activates the copy.
        var popup = templates.AddChild(SettingsHandler.PopupName).Stretch();
        popup.AddImage(new Color(0f, 0f, 0f, 0.6f));
        var box = popup.AddChild("Box").Anchored(Centre, Centre, Centre, Vector2.Zero, new Vector2(820, 560));
        box.AddImage(Color.White, bundle.LoadAsset<Sprite>("panel")).Type = ImageType.Sliced;
        var title = box.AddChild("Title").PlaceTopLeft(40, 30, 740, 80).AddLabel("Settings", 48, color: Gold);
        title.RaycastTarget = false;
        Caption(title, "settings_text");

        var handler = popup.AddComponent<SettingsHandler>();
        var tick = bundle.LoadAsset<Sprite>(TickSprite);
        // The drag-to-bet caption is dropped because SettingsHandler greys only the turbo one,
        // when turbo is not offered.
        handler.dragToBetButton = Switch(box, "DragToBet", 140, button, tick, "drag_to_bet_text", "Drag to bet", out var dragTick, out _);
        handler.dragtobetTickMark = dragTick;
        handler.turboModeButton = Switch(box, "TurboMode", 260, button, tick, "turbo_mode_text", "Turbo mode", out var turboTick, out var turboCaption);
        handler.turboModeTickMark = turboTick;
        handler.turboModeText = turboCaption;

        // Centred in the 820 wide box: (820 - 200) / 2 = 310.
        var ok = box.AddChild("OkButton").PlaceTopLeft(310, 420, 200, 90);
        var okImage = ok.AddImage(Gold, button);
        okImage.Type = ImageType.Sliced;
        handler.okButton = ok.AddButton(target: okImage);
        Caption(ok.AddChild("Caption").Stretch(12, 6).AddLabel("OK", 36, color: Ink).FitOneLine(14, 36), "ok_text");
        return popup;
    }

    /// <summary>A switch row: the whole row takes the tap; a tick box on the left, the caption beside it.</summary>
    private static Button Switch(SceneObject box, string name, float top, Sprite? face, Sprite? tick, string key, string fallback, out SceneObject tickMark, out Label caption)
    {
        var row = box.AddChild(name).PlaceTopLeft(80, top, 660, 90);
        // Fully transparent, yet it is the button's target and the row's tap area; the tick box,
        // tick and caption ignore raycasts so they do not block it.
        var hit = row.AddImage(new Color(0f, 0f, 0f, 0f));
        var button = row.AddButton(target: hit);
        var frame = row.AddChild("TickBox").Anchored(Left, Left, Left, Vector2.Zero, new Vector2(76, 76));
        frame.AddImage(Color.White, face, raycastTarget: false).Type = ImageType.Sliced;
        tickMark = frame.AddChild("Tick").Stretch(8);
        tickMark.AddImage(Color.White, tick, raycastTarget: false);
        // Starts off; SettingsHandler.Awake sets it from the manager's flag in each copy.
        tickMark.SetActive(false);
        var text = row.AddChild("Caption").StretchOver(Vector2.Zero, Vector2.One);
        // The 76 wide tick box plus a gap of 24.
        text.Transform.OffsetMin = new Vector2(100, 0);
        caption = text.AddLabel(fallback, 36, TextAnchor.MiddleLeft, Color.White).FitOneLine(16, 36);
        caption.RaycastTarget = false;
        Caption(caption, key);
        return button;
    }

    /// <summary>
    /// Pairs a label with its language key through a RouletteCaption on the label's own object; the
    /// label keeps its fallback text here. Raycasts are turned off so that a caption over a button
    /// lets the tap through.
    /// </summary>
    private static void Caption(Label label, string key)
    {
        label.RaycastTarget = false;
        var caption = label.Owner.AddComponent<RouletteCaption>();
        caption.key = key;
        caption.label = label;
    }
}
