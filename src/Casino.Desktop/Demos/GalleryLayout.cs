using System.Numerics;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Desktop.Demos;

/// <summary>What the galleries build their screens from: a 1280 x 720 canvas with a background, labels and placement by the top-left corner.</summary>
internal static class GalleryLayout
{
    /// <summary>A canvas scaled from 1280 x 720 (width and height weighed alike) with a full-screen background.</summary>
    public static SceneObject CanvasWithBackground(string name, Color background)
    {
        var canvas = new SceneObject(name);
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.MatchWidthOrHeight = 0.5f;

        var backdrop = new SceneObject("Background", canvas);
        Stretch(backdrop.Transform);
        backdrop.AddComponent<Image>().Color = background;
        return canvas;
    }

    public static Label Text(SceneObject obj, string text, float size, TextAnchor alignment)
    {
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>An object placed by its top-left corner, x right and y down from the parent's top-left.</summary>
    public static SceneObject Place(string name, SceneObject parent, float x, float y, float width, float height)
    {
        var obj = new SceneObject(name, parent);
        var t = obj.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(0, 1);
        t.Pivot = new Vector2(0, 1);
        t.SizeDelta = new Vector2(width, height);
        t.AnchoredPosition = new Vector2(x, -y);
        return obj;
    }

    /// <summary>Fills the parent, inset by left, bottom, right, top.</summary>
    public static void Stretch(RectTransform t, Vector4 inset = default)
    {
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        t.OffsetMin = new Vector2(inset.X, inset.Y);
        t.OffsetMax = new Vector2(-inset.Z, -inset.W);
    }
}
