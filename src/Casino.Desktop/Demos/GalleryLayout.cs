using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Desktop.Demos;

/// <summary>What the galleries build their screens on: a 1280 x 720 canvas with a background; the rest is built with <see cref="UiBuilding"/>.</summary>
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

        canvas.AddChild("Background").Stretch().AddImage(background);
        return canvas;
    }
}
