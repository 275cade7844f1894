using System.Numerics;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>
/// The default error popup: a dimmed backdrop that takes every press, a panel with the message
/// label and a row of three buttons with captions, all hidden until an error gives them an action.
/// Games keep one (inactive) as their popup template and instantiate it over their screen.
/// </summary>
public static class ErrorPopupTemplate
{
    public const string ObjectName = "ErrorPopup";

    /// <summary>Number of buttons the template has.</summary>
    public const int ButtonCount = 3;

    /// <summary>Builds the popup as the last child of <paramref name="parent"/> (a canvas or a panel on one), covering it.</summary>
    public static ErrorUIHandler Build(SceneObject parent, bool active = true)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Built inactive, so the handler wakes (and wires its buttons) once everything is in place.
        var root = new SceneObject(ObjectName, parent);
        root.SetActive(false);
        Stretch(root.Transform, Vector2.Zero, Vector2.One);
        root.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);

        var panel = new SceneObject("Panel", root);
        panel.Transform.SizeDelta = new Vector2(640f, 380f);
        panel.AddComponent<Image>().Color = Color.FromBytes(34, 38, 52);

        var message = new SceneObject("Message", panel);
        Stretch(message.Transform, new Vector2(0f, 0.32f), Vector2.One, 28f);
        var label = message.AddComponent<Label>();
        label.FontSize = 28f;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;

        var row = new SceneObject("Buttons", panel);
        Stretch(row.Transform, Vector2.Zero, new Vector2(1f, 0.32f), 20f);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;

        var handler = root.AddComponent<ErrorUIHandler>();
        handler.messageText = label;
        for (var i = 0; i < ButtonCount; i++)
        {
            var buttonObject = new SceneObject("Button" + i, row);
            buttonObject.Transform.SizeDelta = new Vector2(170f, 64f);
            var element = buttonObject.AddComponent<LayoutElement>();
            element.PreferredWidth = 170f;
            element.PreferredHeight = 64f;
            var image = buttonObject.AddComponent<Image>();
            image.Color = Color.FromBytes(214, 170, 60);
            var button = buttonObject.AddComponent<Button>();
            button.TargetGraphic = image;

            var captionObject = new SceneObject("Caption", buttonObject);
            Stretch(captionObject.Transform, Vector2.Zero, Vector2.One, 6f);
            var caption = captionObject.AddComponent<Label>();
            caption.FontSize = 26f;
            caption.Alignment = TextAnchor.MiddleCenter;
            caption.Color = Color.FromBytes(24, 24, 32);
            caption.Wrap = false;
            caption.BestFit = true;
            caption.MinSize = 12;
            caption.MaxSize = 26;

            buttonObject.SetActive(false);
            handler.buttons.Add(button);
            handler.buttonsText.Add(caption);
        }

        root.SetActive(active);
        return handler;
    }

    private static void Stretch(RectTransform transform, Vector2 anchorMin, Vector2 anchorMax, float margin = 0f)
    {
        transform.AnchorMin = anchorMin;
        transform.AnchorMax = anchorMax;
        transform.OffsetMin = new Vector2(margin, margin);
        transform.OffsetMax = new Vector2(-margin, -margin);
    }
}
