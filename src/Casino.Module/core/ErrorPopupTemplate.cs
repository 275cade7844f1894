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
        var root = parent.AddChild(ObjectName);
        root.SetActive(false);
        root.Stretch().AddImage(new Color(0f, 0f, 0f, 0.6f));

        var panel = root.AddChild("Panel");
        panel.Transform.SizeDelta = new Vector2(640f, 380f);
        panel.AddImage(Color.FromBytes(34, 38, 52));

        var label = panel.AddChild("Message").StretchOver(new Vector2(0f, 0.32f), Vector2.One, 28f).AddLabel(string.Empty, 28f);

        var row = panel.AddChild("Buttons").StretchOver(Vector2.Zero, new Vector2(1f, 0.32f), 20f);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;

        var handler = root.AddComponent<ErrorUIHandler>();
        handler.messageText = label;
        for (var i = 0; i < ButtonCount; i++)
        {
            var buttonObject = row.AddChild("Button" + i);
            buttonObject.Transform.SizeDelta = new Vector2(170f, 64f);
            var element = buttonObject.AddComponent<LayoutElement>();
            element.PreferredWidth = 170f;
            element.PreferredHeight = 64f;
            buttonObject.AddImage(Color.FromBytes(214, 170, 60));
            var button = buttonObject.AddButton();
            var caption = buttonObject.AddChild("Caption").Stretch(6f).AddLabel(string.Empty, 26f, color: Color.FromBytes(24, 24, 32)).FitOneLine(12, 26);

            buttonObject.SetActive(false);
            handler.buttons.Add(button);
            handler.buttonsText.Add(caption);
        }

        root.SetActive(active);
        return handler;
    }
}
